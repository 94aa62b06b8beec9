namespace SkullStudy.Service;

/// <summary>One stored run as the class view lists it.</summary>
internal sealed record RunSummary(DateTimeOffset at, string userName, string kind, int correct, int asked, IReadOnlyList<string> categories);
