namespace SkullStudy.Service;

internal abstract partial class SqlServiceStore
{
    public async Task AddSessionAsync(string tokenHash, long accountId, DateTimeOffset now, DateTimeOffset expires)
    {
        await using var connection = await OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        await ExecuteAsync(connection, transaction, "DELETE FROM sessions WHERE expires_at <= @now;", ("@now", now.ToUnixTimeMilliseconds()));
        await ExecuteAsync(connection, transaction, "INSERT INTO sessions (token_hash, account_id, created_at, expires_at) VALUES (@token, @account, @now, @expires);",
            ("@token", tokenHash), ("@account", accountId), ("@now", now.ToUnixTimeMilliseconds()), ("@expires", expires.ToUnixTimeMilliseconds()));
        await transaction.CommitAsync();
    }

    public async Task<Account?> FindSessionAccountAsync(string tokenHash, DateTimeOffset now)
    {
        await using var connection = await OpenConnectionAsync();
        return await FirstAccountAsync(connection,
            $"SELECT {AccountColumns} FROM accounts JOIN sessions ON sessions.account_id = accounts.id WHERE sessions.token_hash = @token AND sessions.expires_at > @now;",
            ("@token", tokenHash), ("@now", now.ToUnixTimeMilliseconds()));
    }

    public async Task<long> StartHistoryAsync(long accountId, string loggedIn)
    {
        await using var connection = await OpenConnectionAsync();
        return await ScalarLongAsync(connection, null, "INSERT INTO session_history (account_id, logged_in) VALUES (@account, @in) RETURNING id;",
            ("@account", accountId), ("@in", loggedIn)) ?? throw new InvalidOperationException("The session record was not stored.");
    }

    public async Task<bool> UpdateHistoryAsync(long historyId, long accountId, SessionRecord record)
    {
        await using var connection = await OpenConnectionAsync();
        int changed = await ExecuteAsync(connection, null,
            """
            UPDATE session_history SET logged_in = @in, logged_out = @out, browser_info = @browser, version = @version, platform = @platform
            WHERE id = @id AND account_id = @account;
            """,
            ("@in", record.loggedIn), ("@out", record.loggedOut), ("@browser", record.browserInfo), ("@version", record.version),
            ("@platform", record.platform), ("@id", historyId), ("@account", accountId));
        return changed == 1;
    }

    public async Task<SessionRecord?> FindHistoryAsync(long historyId)
    {
        await using var connection = await OpenConnectionAsync();
        var rows = await RowsAsync(connection, "SELECT logged_in, logged_out, browser_info, version, platform FROM session_history WHERE id = @id;",
            r => new SessionRecord(r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3), r.GetString(4)), ("@id", historyId));
        return rows.FirstOrDefault();
    }
}
