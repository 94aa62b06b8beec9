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

    public async Task<(long? id, float served)> AddBankIfNewerAsync(float versionNumber, float servedWithoutUploads, string uploadedBy,
        DateTimeOffset uploadedAt, string sha256, byte[] content)
    {
        await using var connection = await OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        await LockAsync(connection, transaction, "bank upload");
        await using var latest = Command(connection, transaction, "SELECT version_number FROM bank_versions ORDER BY id DESC LIMIT 1;");
        object? stored = await latest.ExecuteScalarAsync();
        float served = stored is null or DBNull ? servedWithoutUploads : (float)Convert.ToDouble(stored, System.Globalization.CultureInfo.InvariantCulture);
        if (!(versionNumber > served)) return (null, served);
        long? id = await ScalarLongAsync(connection, transaction,
            "INSERT INTO bank_versions (version_number, uploaded_by, uploaded_at, sha256, content) VALUES (@v, @by, @at, @sha, @content) RETURNING id;",
            ("@v", (double)versionNumber), ("@by", uploadedBy), ("@at", TimeValue(uploadedAt)), ("@sha", sha256), ("@content", content));
        await transaction.CommitAsync();
        return (id, served);
    }

    public async Task<StoredBank?> LatestBankAsync()
    {
        await using var connection = await OpenConnectionAsync();
        var rows = await RowsAsync(connection,
            "SELECT id, version_number, uploaded_by, uploaded_at, sha256, content FROM bank_versions ORDER BY id DESC LIMIT 1;",
            r => new StoredBank(r.GetInt64(0), (float)r.GetDouble(1), r.GetString(2), ReadTime(r, 3), r.GetString(4), (byte[])r.GetValue(5)));
        return rows.FirstOrDefault();
    }

    public async Task<long?> LatestBankIdAsync()
    {
        await using var connection = await OpenConnectionAsync();
        return await ScalarLongAsync(connection, null, "SELECT MAX(id) FROM bank_versions;");
    }

    public async Task<int> CountBanksAsync()
    {
        await using var connection = await OpenConnectionAsync();
        return (int)(await ScalarLongAsync(connection, null, "SELECT COUNT(*) FROM bank_versions;") ?? 0);
    }
}
