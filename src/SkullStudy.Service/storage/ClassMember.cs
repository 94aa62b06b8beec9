namespace SkullStudy.Service;

/// <summary>An account as the class view lists it; <see cref="lastLoggedIn"/> is the last session start ("" when none).</summary>
internal sealed record ClassMember(long accountId, string userName, string? nickname, string firstName, string lastName, bool isAdmin,
    string lastLoggedIn);
