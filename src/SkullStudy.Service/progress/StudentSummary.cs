namespace SkullStudy.Service;

/// <summary>One student's line of the class view.</summary>
internal sealed record StudentSummary(string userName, string? nickname, string fullName, DateTimeOffset? lastActivity, int runs, int answers,
    IReadOnlyList<CategoryScore> scores);
