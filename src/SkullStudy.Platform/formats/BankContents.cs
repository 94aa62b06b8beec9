namespace SkullStudy.Platform;

/// <summary>What a question bank file holds: its version, the category names and the questions in their text form.</summary>
public sealed record BankContents(float versionNumber, IReadOnlyList<string> categories, IReadOnlyList<string> questions);
