namespace SkullStudy.Service;

/// <summary>One uploaded question bank, kept for good; <see cref="id"/> grows with every upload.</summary>
internal sealed record StoredBank(long id, float versionNumber, string uploadedBy, DateTimeOffset uploadedAt, string sha256, byte[] content);
