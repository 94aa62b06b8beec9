namespace SkullStudy.Service;

/// <summary>A kept bank version without its content, as the operator's list shows it.</summary>
internal sealed record StoredBankInfo(long id, float versionNumber, string uploadedBy, DateTimeOffset uploadedAt, string sha256, long size);
