/*
 * Handles two separate records of a log-in: the session row that a token hash is checked against,
 * and the history row that outlives it. Adding a session also clears expired ones, and ending a
 * session deletes its row without touching the history. A history row starts with the log-in time
 * alone and is completed at most once, using the id returned when it was started. The two tables
 * share no key except the account, so the caller must keep the history id itself.
 */
namespace SkullStudy.Service;

internal abstract partial class SqlServiceStore
{
    /// <summary>
    /// Times are stored as Unix milliseconds, so expiry is a plain number comparison on either
    /// database.
    /// </summary>
    public async Task AddSessionAsync(string tokenHash, long accountId, DateTimeOffset now, DateTimeOffset expires)
    {
        await using var connection = await OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        // Clearing expired rows here keeps the table from growing with sessions nobody ended. It
        // shares the insert's transaction, so a failed insert, such as a repeated token hash,
        // undoes it.
        await ExecuteAsync(connection, transaction, "DELETE FROM sessions WHERE expires_at <= @now;", ("@now", now.ToUnixTimeMilliseconds()));
        await ExecuteAsync(connection, transaction, "INSERT INTO sessions (token_hash, account_id, created_at, expires_at) VALUES (@token, @account, @now, @expires);",
            ("@token", tokenHash), ("@account", accountId), ("@now", now.ToUnixTimeMilliseconds()), ("@expires", expires.ToUnixTimeMilliseconds()));
        await transaction.CommitAsync();
    }

    /// <summary>
    /// An unknown token and an expired one both match no row. A session expiring at 1000 is found
    /// at 999 but not at 1000, the same moment from which AddSessionAsync may delete it.
    /// </summary>
    public async Task<Account?> FindSessionAccountAsync(string tokenHash, DateTimeOffset now)
    {
        await using var connection = await OpenConnectionAsync();
        return await FirstAccountAsync(connection,
            $"SELECT {AccountColumns} FROM accounts JOIN sessions ON sessions.account_id = accounts.id WHERE sessions.token_hash = @token AND sessions.expires_at > @now;",
            ("@token", tokenHash), ("@now", now.ToUnixTimeMilliseconds()));
    }

    /// <summary>
    /// The returned id is what WriteHistoryAsync needs later, together with the same account. The
    /// row starts with written false, by the schema's default.
    /// </summary>
    public async Task<long> StartHistoryAsync(long accountId, string loggedIn)
    {
        await using var connection = await OpenConnectionAsync();
        return await ScalarLongAsync(connection, null, "INSERT INTO session_history (account_id, logged_in) VALUES (@account, @in) RETURNING id;",
            ("@account", accountId), ("@in", loggedIn)) ?? throw new InvalidOperationException("The session record was not stored.");
    }

    /// <summary>
    /// The token hash is the primary key, so the delete removes one row or none; ending the same
    /// session twice gives true, then false. Expiry is not checked, so an expired row still present
    /// also gives true.
    /// </summary>
    public async Task<bool> EndSessionAsync(string tokenHash)
    {
        await using var connection = await OpenConnectionAsync();
        return await ExecuteAsync(connection, null, "DELETE FROM sessions WHERE token_hash = @token;", ("@token", tokenHash)) == 1;
    }

    /// <summary>
    /// The service's loggedOut goes into logged_out, while the times the client reports go into
    /// columns of their own and leave logged_in unchanged.
    /// </summary>
    public async Task<HistoryWrite> WriteHistoryAsync(long historyId, long accountId, string loggedOut, SessionRecord client)
    {
        await using var connection = await OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        // "written = false" in the update itself: of two records sent at once, exactly one finds it so.
        int changed = await ExecuteAsync(connection, transaction,
            """
            UPDATE session_history SET logged_out = @out, client_logged_in = @clientIn, client_logged_out = @clientOut,
                browser_info = @browser, version = @version, platform = @platform, written = @yes
            WHERE id = @id AND account_id = @account AND written = @no;
            """,
            ("@out", loggedOut), ("@clientIn", client.loggedIn), ("@clientOut", client.loggedOut), ("@browser", client.browserInfo),
            ("@version", client.version), ("@platform", client.platform), ("@yes", true), ("@no", false), ("@id", historyId), ("@account", accountId));
        // When nothing was updated, the count tells why: 1 means the row belongs to this account
        // but was written before, and 0 means the id is unknown or another account's, which are
        // both reported as NotYours.
        var outcome = changed == 1 ? HistoryWrite.Written
            : await ScalarLongAsync(connection, transaction, "SELECT COUNT(*) FROM session_history WHERE id = @id AND account_id = @account;",
                ("@id", historyId), ("@account", accountId)) == 1 ? HistoryWrite.AlreadyWritten : HistoryWrite.NotYours;
        await transaction.CommitAsync();
        return outcome;
    }

    /// <summary>
    /// Looks up by id alone, without checking the account, and gives null when there is no such
    /// row. The client's record is null until the row is written, so its empty column defaults are
    /// not taken for a real report.
    /// </summary>
    public async Task<HistoryEntry?> FindHistoryAsync(long historyId)
    {
        await using var connection = await OpenConnectionAsync();
        var rows = await RowsAsync(connection,
            """
            SELECT logged_in, logged_out, written, client_logged_in, client_logged_out, browser_info, version, platform
            FROM session_history WHERE id = @id;
            """,
            r => new HistoryEntry(r.GetString(0), r.GetString(1),
                r.GetBoolean(2) ? new SessionRecord(r.GetString(3), r.GetString(4), r.GetString(5), r.GetString(6), r.GetString(7)) : null),
            ("@id", historyId));
        return rows.FirstOrDefault();
    }
}
