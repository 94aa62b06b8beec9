namespace SkullStudy.Service;

/// <summary>One uploaded question bank; <see cref="id"/> grows with every upload. The newest few are kept.</summary>
internal sealed record StoredBank(long id, float versionNumber, string uploadedBy, DateTimeOffset uploadedAt, string sha256, byte[] content);
