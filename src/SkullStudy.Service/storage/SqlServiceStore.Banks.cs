namespace SkullStudy.Service;

internal abstract partial class SqlServiceStore
{
    public async Task<long> AddBankAsync(float versionNumber, string uploadedBy, DateTimeOffset uploadedAt, string sha256, byte[] content)
    {
        await using var connection = await OpenConnectionAsync();
        return await ScalarLongAsync(connection, null,
            "INSERT INTO bank_versions (version_number, uploaded_by, uploaded_at, sha256, content) VALUES (@v, @by, @at, @sha, @content) RETURNING id;",
            ("@v", (double)versionNumber), ("@by", uploadedBy), ("@at", TimeValue(uploadedAt)), ("@sha", sha256), ("@content", content))
            ?? throw new InvalidOperationException("The bank was not stored.");
    }

    public async Task<StoredBank?> LatestBankAsync()
    {
        await using var connection = await OpenConnectionAsync();
        var rows = await RowsAsync(connection,
            "SELECT id, version_number, uploaded_by, uploaded_at, sha256, content FROM bank_versions ORDER BY id DESC LIMIT 1;",
            r => new StoredBank(r.GetInt64(0), (float)r.GetDouble(1), r.GetString(2), ReadTime(r, 3), r.GetString(4), (byte[])r.GetValue(5)));
        return rows.FirstOrDefault();
    }

    public async Task<int> CountBanksAsync()
    {
        await using var connection = await OpenConnectionAsync();
        return (int)(await ScalarLongAsync(connection, null, "SELECT COUNT(*) FROM bank_versions;") ?? 0);
    }
}
