/*
 * Holds the account queries of the SQL store, written once for both databases; what differs, such
 * as opening a connection, time values and recognising a unique violation, goes through members
 * that the database's own class overrides. Each public method opens its own connection and
 * disposes it on return, and those that must change several rows together add a transaction.
 * Uniqueness of user names and nicknames is left to the database's keys instead of a prior read,
 * so instances that share a database cannot both win the same name.
 */
using System.Data.Common;

namespace SkullStudy.Service;

internal abstract partial class SqlServiceStore
{
    /// <summary>
    /// The order is a contract with FirstAccountAsync, which reads these columns by position 0 to
    /// 9; a column added or moved here must change there too. The table prefix keeps names such as
    /// id unambiguous when a query joins another table.
    /// </summary>
    private const string AccountColumns =
        "accounts.id, accounts.user_name, accounts.password_hash, accounts.is_admin, accounts.email, accounts.first_name, " +
        "accounts.last_name, accounts.graduation_year, accounts.nickname, accounts.sound_volume";

    public async Task<Account?> FindAccountAsync(string userKey)
    {
        await using var connection = await OpenConnectionAsync();
        return await FirstAccountAsync(connection, $"SELECT {AccountColumns} FROM accounts WHERE user_key = @key;", ("@key", userKey));
    }

    /// <summary>
    /// Runs as a batch of one, so the single slot is the new account, or null when the key is
    /// taken.
    /// </summary>
    public async Task<Account?> AddAccountAsync(string userName, string userKey, string passwordHash, bool isAdmin, AccountProfile profile, DateTimeOffset now) =>
        (await AddAccountsAsync([new NewAccount(userName, userKey, passwordHash, isAdmin, profile)], now))[0];

    public async Task<IReadOnlyList<Account?>> AddAccountsAsync(IReadOnlyList<NewAccount> accounts, DateTimeOffset now)
    {
        // Slot i answers accounts[i] and starts as null. For the keys ann, bob, ann with none
        // stored yet, the result is an account, an account and null.
        var added = new Account?[accounts.Count];
        if (accounts.Count == 0) return added;
        await using var connection = await OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        for (int i = 0; i < accounts.Count; i++)
        {
            var a = accounts[i];
            // A taken key inserts nothing and returns no row, in this batch as against earlier ones; no read-then-write.
            long? id = await ScalarLongAsync(connection, transaction,
                """
                INSERT INTO accounts (user_name, user_key, password_hash, is_admin, email, first_name, last_name, graduation_year, sound_volume, created_at)
                VALUES (@name, @key, @hash, @admin, @email, @first, @last, @year, @volume, @now)
                ON CONFLICT (user_key) DO NOTHING
                RETURNING id;
                """,
                ("@name", a.userName), ("@key", a.userKey), ("@hash", a.passwordHash), ("@admin", a.isAdmin),
                ("@email", a.profile.email), ("@first", a.profile.firstName), ("@last", a.profile.lastName),
                ("@year", a.profile.graduationYear), ("@volume", (double)DefaultSoundVolume), ("@now", TimeValue(now)));
            // The account is built from the input and the new id, without reading the row back, so
            // these values must match what the INSERT wrote, including the null nickname and the
            // default volume.
            if (id is { } newId)
                added[i] = new Account(newId, a.userName, a.passwordHash, a.isAdmin, a.profile.email, a.profile.firstName,
                    a.profile.lastName, a.profile.graduationYear, null, DefaultSoundVolume);
        }
        // An exception before this point disposes the transaction uncommitted, which rolls back
        // the whole batch; a taken name is no exception and leaves the other accounts in place.
        await transaction.CommitAsync();
        return added;
    }

    /// <summary>
    /// False when no account has this key; the session delete then matches nothing either.
    /// </summary>
    public async Task<bool> SetPasswordHashAsync(string userKey, string passwordHash)
    {
        await using var connection = await OpenConnectionAsync();
        await using var transaction = await connection.BeginTransactionAsync();
        int changed = await ExecuteAsync(connection, transaction, "UPDATE accounts SET password_hash = @hash WHERE user_key = @key;",
            ("@hash", passwordHash), ("@key", userKey));
        // A new password ends every session that the old one opened.
        await ExecuteAsync(connection, transaction, "DELETE FROM sessions WHERE account_id IN (SELECT id FROM accounts WHERE user_key = @key);", ("@key", userKey));
        // Hash and sessions change in one commit, so a failure between the two cannot leave the
        // new password beside sessions of the old one.
        await transaction.CommitAsync();
        return changed == 1;
    }

    public async Task<bool> SetAdminAsync(string userKey, bool isAdmin)
    {
        await using var connection = await OpenConnectionAsync();
        return await ExecuteAsync(connection, null, "UPDATE accounts SET is_admin = @admin WHERE user_key = @key;", ("@admin", isAdmin), ("@key", userKey)) == 1;
    }

    public async Task<IReadOnlyList<string>> ListNicknamesAsync()
    {
        await using var connection = await OpenConnectionAsync();
        return await RowsAsync(connection, "SELECT nickname FROM accounts WHERE nickname IS NOT NULL ORDER BY id;", r => r.GetString(0));
    }

    /// <summary>
    /// The second comparison finds stored names whose spaces were removed: the key "bonehead"
    /// matches a stored "bone head" through nickname_spaceless. At most ten names come back, so the
    /// result shows that there is a clash, not how many.
    /// </summary>
    public async Task<IReadOnlyList<string>> FindNicknameClashesAsync(string nicknameKey)
    {
        await using var connection = await OpenConnectionAsync();
        return await RowsAsync(connection, "SELECT nickname FROM accounts WHERE nickname_key = @key OR nickname_spaceless = @key ORDER BY id LIMIT 10;",
            r => r.GetString(0), ("@key", nicknameKey));
    }

    /// <summary>
    /// The three nickname columns are written in one statement, because FindNicknameClashesAsync
    /// searches the two derived ones and they must agree with the nickname.
    /// </summary>
    public async Task<NicknameOutcome> SetNicknameAsync(long accountId, string nickname, string nicknameKey)
    {
        await using var connection = await OpenConnectionAsync();
        try
        {
            // The unique key on nickname_key decides between two students who ask at once, on any instance.
            await ExecuteAsync(connection, null, "UPDATE accounts SET nickname = @nick, nickname_key = @key, nickname_spaceless = replace(@key, ' ', '') WHERE id = @id;",
                ("@nick", nickname), ("@key", nicknameKey), ("@id", accountId));
            return NicknameOutcome.Stored;
        }
        catch (DbException e) when (IsUniqueViolation(e))
        {
            // Only a unique violation becomes this answer; other database errors pass the filter
            // and reach the caller.
            return NicknameOutcome.TakenByAnother;
        }
    }

    public async Task SetSoundVolumeAsync(long accountId, float volume)
    {
        await using var connection = await OpenConnectionAsync();
        // Widening a float to double loses nothing, and FirstAccountAsync casts it back, so the
        // same volume is read again.
        await ExecuteAsync(connection, null, "UPDATE accounts SET sound_volume = @volume WHERE id = @id;", ("@volume", (double)volume), ("@id", accountId));
    }

    /// <summary>
    /// Expects a query that selects AccountColumns first and in their order. Reads at most one row
    /// and gives null when there is none.
    /// </summary>
    protected static async Task<Account?> FirstAccountAsync(DbConnection connection, string sql, params (string name, object? value)[] parameters)
    {
        await using var command = Command(connection, null, sql, parameters);
        await using var reader = await command.ExecuteReaderAsync();
        if (!await reader.ReadAsync()) return null;
        // Nickname, at position 8, is the one column checked for NULL, since an account has none
        // until it is set.
        return new Account(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetBoolean(3), reader.GetString(4),
            reader.GetString(5), reader.GetString(6), reader.GetString(7), reader.IsDBNull(8) ? null : reader.GetString(8), (float)reader.GetDouble(9));
    }
}
