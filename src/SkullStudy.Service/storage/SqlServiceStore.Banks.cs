/*
 * Keeps uploaded banks as rows of bank_versions, where the highest id, not the highest version
 * number, marks the latest one. A bank enters by a plain insert or by one that compares versions
 * under a lock first. Reads that need the content go through FirstBankAsync, while the listing,
 * the latest id and the count leave it in the database. Pruning follows the same id order, so it
 * never removes the latest bank.
 */
namespace SkullStudy.Service;

internal abstract partial class SqlServiceStore
{
    /// <summary>
    /// Inserts without comparing versions, so a lower or equal number still becomes the latest
    /// bank; AddBankIfNewerAsync is the guarded way in.
    /// </summary>
    public async Task<long> AddBankAsync(float versionNumber, string uploadedBy, DateTimeOffset uploadedAt, string sha256, byte[] content)
    {
        await using var connection = await OpenConnectionAsync();
        return await ScalarLongAsync(connection, null,
            "INSERT INTO bank_versions (version_number, uploaded_by, uploaded_at, sha256, content) VALUES (@v, @by, @at, @sha, @content) RETURNING id;",
            ("@v", (double)versionNumber), ("@by", uploadedBy), ("@at", TimeValue(uploadedAt)), ("@sha", sha256), ("@content", content))
            ?? throw new InvalidOperationException("The bank was not stored.");
    }

    /// <summary>
    /// The returned served value is the version before this upload, also on success: with 1.5
    /// stored, uploading 2 gives the new id and 1.5, while uploading 1.5 gives a null id and 1.5.
    /// </summary>
    public async Task<(long? id, float served)> AddBankIfNewerAsync(float versionNumber, float servedWithoutUploads, string uploadedBy,
        DateTimeOffset uploadedAt, string sha256, byte[] content)
    {
        await using var connection = await OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        // The lock has to come before the read below; otherwise two uploads could both compare
        // against the same old version and both be inserted.
        await LockAsync(connection, transaction, "bank upload");
        await using var latest = Command(connection, transaction, "SELECT version_number FROM bank_versions ORDER BY id DESC LIMIT 1;");
        object? stored = await latest.ExecuteScalarAsync();
        float served = stored is null or DBNull ? servedWithoutUploads : (float)Convert.ToDouble(stored, System.Globalization.CultureInfo.InvariantCulture);
        // Written as a negated "greater than" so that NaN is refused too. Returning here disposes
        // the uncommitted transaction, with nothing written.
        if (!(versionNumber > served)) return (null, served);
        long? id = await ScalarLongAsync(connection, transaction,
            "INSERT INTO bank_versions (version_number, uploaded_by, uploaded_at, sha256, content) VALUES (@v, @by, @at, @sha, @content) RETURNING id;",
            ("@v", (double)versionNumber), ("@by", uploadedBy), ("@at", TimeValue(uploadedAt)), ("@sha", sha256), ("@content", content));
        await transaction.CommitAsync();
        return (id, served);
    }

    public Task<StoredBank?> LatestBankAsync() =>
        FirstBankAsync("SELECT id, version_number, uploaded_by, uploaded_at, sha256, content FROM bank_versions ORDER BY id DESC LIMIT 1;");

    public Task<StoredBank?> FindBankAsync(long id) =>
        FirstBankAsync("SELECT id, version_number, uploaded_by, uploaded_at, sha256, content FROM bank_versions WHERE id = @id;", ("@id", id));

    /// <summary>
    /// The database measures the content, so listing loads no bank bytes; the cast makes the length
    /// a 64-bit value for GetInt64.
    /// </summary>
    public async Task<IReadOnlyList<StoredBankInfo>> ListBanksAsync()
    {
        await using var connection = await OpenConnectionAsync();
        return await RowsAsync(connection,
            "SELECT id, version_number, uploaded_by, uploaded_at, sha256, CAST(length(content) AS BIGINT) FROM bank_versions ORDER BY id DESC;",
            r => new StoredBankInfo(r.GetInt64(0), (float)r.GetDouble(1), r.GetString(2), ReadTime(r, 3), r.GetString(4), r.GetInt64(5)));
    }

    /// <summary>
    /// Returns the number of banks deleted. With ids 3, 5, 8 and 9, keeping 2 deletes 3 and 5; a
    /// keep of zero or less counts as 1.
    /// </summary>
    public async Task<int> PruneBanksAsync(int keep)
    {
        await using var connection = await OpenConnectionAsync();
        return await ExecuteAsync(connection, null,
            "DELETE FROM bank_versions WHERE id NOT IN (SELECT id FROM bank_versions ORDER BY id DESC LIMIT @keep);", ("@keep", (long)Math.Max(keep, 1)));
    }

    /// <summary>
    /// The reader goes by position, so a query passed here must select these six columns in this
    /// order. It reads all rows before taking the first, so callers match at most one.
    /// </summary>
    private async Task<StoredBank?> FirstBankAsync(string sql, params (string name, object? value)[] parameters)
    {
        await using var connection = await OpenConnectionAsync();
        var rows = await RowsAsync(connection, sql,
            r => new StoredBank(r.GetInt64(0), (float)r.GetDouble(1), r.GetString(2), ReadTime(r, 3), r.GetString(4), (byte[])r.GetValue(5)), parameters);
        return rows.FirstOrDefault();
    }

    /// <summary>
    /// MAX over an empty table yields NULL, which ScalarLongAsync turns into null.
    /// </summary>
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
