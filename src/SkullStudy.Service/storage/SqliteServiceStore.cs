using System.Globalization;
using Microsoft.Data.Sqlite;
using SkullStudy.Platform;

namespace SkullStudy.Service;

/// <summary>
/// The default store: one SQLite file in WAL mode, a pooled connection per call, parameters for every value.
/// </summary>
internal sealed class SqliteServiceStore : IServiceStore
{
    public const string FileName = "skullstudy.db";

    private readonly string connectionString;

    public SqliteServiceStore(string dataDirectory)
    {
        OwnerOnly.CreateFolder(dataDirectory);
        DatabasePath = Path.Combine(dataDirectory, FileName);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = DatabasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            ForeignKeys = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    public string DatabasePath { get; }

    public void Initialise()
    {
        // SQLite gives the -wal and -shm files the database file's mode, so owner-only here covers all three.
        OwnerOnly.PrepareFile(DatabasePath);
        foreach (string companion in new[] { "-wal", "-shm" }) OwnerOnly.RestrictFile(DatabasePath + companion);
        using var connection = Open();
        Execute(connection, null, "PRAGMA journal_mode=WAL;");
        Execute(connection, null, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL);");
        long reached = Scalar<long?>(connection, null, "SELECT MAX(version) FROM schema_version;") ?? 0;
        for (int step = (int)reached; step < SqliteSchema.Migrations.Length; step++)
        {
            using var transaction = connection.BeginTransaction();
            Execute(connection, transaction, SqliteSchema.Migrations[step]);
            Execute(connection, transaction, "INSERT INTO schema_version (version) VALUES ($v);", ("$v", step + 1));
            transaction.Commit();
        }
    }

    public Task<Account?> FindAccountAsync(string userKey)
    {
        using var connection = Open();
        return Task.FromResult(ReadAccount(connection, $"SELECT {AccountColumns} FROM accounts WHERE user_key = $key;", ("$key", userKey)));
    }

    public Task<Account?> AddAccountAsync(string userName, string userKey, string passwordHash, bool isAdmin, AccountProfile profile, DateTimeOffset now)
    {
        using var connection = Open();
        int added = Execute(connection, null,
            """
            INSERT INTO accounts (user_name, user_key, password_hash, is_admin, email, first_name, last_name, graduation_year, created_at)
            VALUES ($name, $key, $hash, $admin, $email, $first, $last, $year, $now)
            ON CONFLICT (user_key) DO NOTHING;
            """,
            ("$name", userName), ("$key", userKey), ("$hash", passwordHash), ("$admin", isAdmin ? 1 : 0),
            ("$email", profile.email), ("$first", profile.firstName), ("$last", profile.lastName),
            ("$year", profile.graduationYear), ("$now", Iso(now)));
        if (added == 0) return Task.FromResult<Account?>(null);
        return Task.FromResult(ReadAccount(connection, $"SELECT {AccountColumns} FROM accounts WHERE user_key = $key;", ("$key", userKey)));
    }

    public Task<bool> SetPasswordHashAsync(string userKey, string passwordHash)
    {
        using var connection = Open();
        using var transaction = connection.BeginTransaction();
        int changed = Execute(connection, transaction, "UPDATE accounts SET password_hash = $hash WHERE user_key = $key;",
            ("$hash", passwordHash), ("$key", userKey));
        // A new password ends every session that the old one opened.
        Execute(connection, transaction, "DELETE FROM sessions WHERE account_id IN (SELECT id FROM accounts WHERE user_key = $key);", ("$key", userKey));
        transaction.Commit();
        return Task.FromResult(changed == 1);
    }

    public Task<bool> SetAdminAsync(string userKey, bool isAdmin)
    {
        using var connection = Open();
        int changed = Execute(connection, null, "UPDATE accounts SET is_admin = $admin WHERE user_key = $key;",
            ("$admin", isAdmin ? 1 : 0), ("$key", userKey));
        return Task.FromResult(changed == 1);
    }

    public Task AddSessionAsync(string tokenHash, long accountId, DateTimeOffset now, DateTimeOffset expires)
    {
        using var connection = Open();
        using var transaction = connection.BeginTransaction();
        Execute(connection, transaction, "DELETE FROM sessions WHERE expires_at <= $now;", ("$now", now.ToUnixTimeMilliseconds()));
        Execute(connection, transaction, "INSERT INTO sessions (token_hash, account_id, created_at, expires_at) VALUES ($token, $account, $now, $expires);",
            ("$token", tokenHash), ("$account", accountId), ("$now", now.ToUnixTimeMilliseconds()), ("$expires", expires.ToUnixTimeMilliseconds()));
        transaction.Commit();
        return Task.CompletedTask;
    }

    public Task<Account?> FindSessionAccountAsync(string tokenHash, DateTimeOffset now)
    {
        using var connection = Open();
        return Task.FromResult(ReadAccount(connection,
            $"SELECT {AccountColumns} FROM accounts JOIN sessions ON sessions.account_id = accounts.id WHERE sessions.token_hash = $token AND sessions.expires_at > $now;",
            ("$token", tokenHash), ("$now", now.ToUnixTimeMilliseconds())));
    }

    public Task<bool> EndSessionAsync(string tokenHash)
    {
        using var connection = Open();
        return Task.FromResult(Execute(connection, null, "DELETE FROM sessions WHERE token_hash = $token;", ("$token", tokenHash)) == 1);
    }

    public Task<long?> BeginLoginAttemptAsync(string userKey, string address, DateTimeOffset now, DateTimeOffset since, Func<LoginCounts, bool> admit)
    {
        using var connection = Open();
        // An immediate transaction: writers queue here, so no two attempts read the same counts.
        using var transaction = connection.BeginTransaction(deferred: false);
        long from = since.ToUnixTimeMilliseconds();
        Execute(connection, transaction, "DELETE FROM login_attempts WHERE at < $from;", ("$from", from));
        using var command = Command(connection, transaction,
            """
            SELECT
                (SELECT COUNT(*) FROM (SELECT 1 FROM login_attempts WHERE user_key = $user AND address = $address LIMIT $cap)),
                (SELECT MAX(at) FROM login_attempts WHERE user_key = $user AND address = $address),
                (SELECT COUNT(*) FROM (SELECT 1 FROM login_attempts WHERE user_key = $user LIMIT $cap)),
                (SELECT COUNT(*) FROM (SELECT 1 FROM login_attempts WHERE address = $address LIMIT $cap));
            """,
            ("$user", userKey), ("$address", address), ("$cap", LoginCountCap));
        LoginCounts counts;
        using (var reader = command.ExecuteReader())
        {
            reader.Read();
            counts = new LoginCounts(reader.GetInt32(0), reader.IsDBNull(1) ? null : DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(1)),
                reader.GetInt32(2), reader.GetInt32(3));
        }
        long? id = null;
        if (admit(counts))
            id = Scalar<long>(connection, transaction, "INSERT INTO login_attempts (user_key, address, at) VALUES ($user, $address, $at) RETURNING id;",
                ("$user", userKey), ("$address", address), ("$at", now.ToUnixTimeMilliseconds()));
        transaction.Commit();
        return Task.FromResult(id);
    }

    public Task FinishLoginAttemptAsync(long attemptId, bool succeeded)
    {
        using var connection = Open();
        if (succeeded)
            Execute(connection, null,
                """
                DELETE FROM login_attempts WHERE id IN (
                    SELECT others.id FROM login_attempts AS this JOIN login_attempts AS others
                    ON others.user_key = this.user_key AND others.address = this.address WHERE this.id = $id);
                """,
                ("$id", attemptId));
        else
            Execute(connection, null, "UPDATE login_attempts SET pending = 0 WHERE id = $id;", ("$id", attemptId));
        return Task.CompletedTask;
    }

    public Task<IReadOnlyList<string>> FindNicknameClashesAsync(string nicknameKey)
    {
        using var connection = Open();
        return Task.FromResult(Strings(connection,
            "SELECT nickname FROM accounts WHERE nickname_key = $key OR nickname_spaceless = $key ORDER BY id LIMIT 10;", ("$key", nicknameKey)));
    }

    public Task<IReadOnlyList<string>> ListNicknamesAsync()
    {
        using var connection = Open();
        return Task.FromResult(Strings(connection, "SELECT nickname FROM accounts WHERE nickname IS NOT NULL ORDER BY id;"));
    }

    public Task<NicknameOutcome> SetNicknameAsync(long accountId, string nickname, string nicknameKey)
    {
        using var connection = Open();
        try
        {
            Execute(connection, null, "UPDATE accounts SET nickname = $nick, nickname_key = $key, nickname_spaceless = replace($key, ' ', '') WHERE id = $id;",
                ("$nick", nickname), ("$key", nicknameKey), ("$id", accountId));
            return Task.FromResult(NicknameOutcome.Stored);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19) // SQLITE_CONSTRAINT: the unique key says it is taken
        {
            return Task.FromResult(NicknameOutcome.TakenByAnother);
        }
    }

    public Task SetSoundVolumeAsync(long accountId, float volume)
    {
        using var connection = Open();
        Execute(connection, null, "UPDATE accounts SET sound_volume = $volume WHERE id = $id;", ("$volume", (double)volume), ("$id", accountId));
        return Task.CompletedTask;
    }

    public Task<long> StartHistoryAsync(long accountId, string loggedIn)
    {
        using var connection = Open();
        long id = Scalar<long>(connection, null, "INSERT INTO session_history (account_id, logged_in) VALUES ($account, $in) RETURNING id;",
            ("$account", accountId), ("$in", loggedIn));
        return Task.FromResult(id);
    }

    public Task<HistoryWrite> WriteHistoryAsync(long historyId, long accountId, string loggedOut, SessionRecord client)
    {
        using var connection = Open();
        using var transaction = connection.BeginTransaction(deferred: false);
        int changed = Execute(connection, transaction,
            """
            UPDATE session_history SET logged_out = $out, client_logged_in = $clientIn, client_logged_out = $clientOut,
                browser_info = $browser, version = $version, platform = $platform, written = 1
            WHERE id = $id AND account_id = $account AND written = 0;
            """,
            ("$out", loggedOut), ("$clientIn", client.loggedIn), ("$clientOut", client.loggedOut), ("$browser", client.browserInfo),
            ("$version", client.version), ("$platform", client.platform), ("$id", historyId), ("$account", accountId));
        var outcome = changed == 1 ? HistoryWrite.Written
            : Scalar<long>(connection, transaction, "SELECT COUNT(*) FROM session_history WHERE id = $id AND account_id = $account;",
                ("$id", historyId), ("$account", accountId)) == 1 ? HistoryWrite.AlreadyWritten : HistoryWrite.NotYours;
        transaction.Commit();
        return Task.FromResult(outcome);
    }

    public Task<HistoryEntry?> FindHistoryAsync(long historyId)
    {
        using var connection = Open();
        using var command = Command(connection, null,
            """
            SELECT logged_in, logged_out, written, client_logged_in, client_logged_out, browser_info, version, platform
            FROM session_history WHERE id = $id;
            """, ("$id", historyId));
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return Task.FromResult<HistoryEntry?>(null);
        var client = reader.GetInt64(2) == 0 ? null
            : new SessionRecord(reader.GetString(3), reader.GetString(4), reader.GetString(5), reader.GetString(6), reader.GetString(7));
        return Task.FromResult<HistoryEntry?>(new HistoryEntry(reader.GetString(0), reader.GetString(1), client));
    }

    public Task<long> AddBankAsync(float versionNumber, string uploadedBy, DateTimeOffset uploadedAt, string sha256, byte[] content)
    {
        using var connection = Open();
        long id = Scalar<long>(connection, null,
            "INSERT INTO bank_versions (version_number, uploaded_by, uploaded_at, sha256, content) VALUES ($v, $by, $at, $sha, $content) RETURNING id;",
            ("$v", (double)versionNumber), ("$by", uploadedBy), ("$at", Iso(uploadedAt)), ("$sha", sha256), ("$content", content));
        return Task.FromResult(id);
    }

    public Task<StoredBank?> LatestBankAsync() =>
        Task.FromResult(ReadBank("SELECT id, version_number, uploaded_by, uploaded_at, sha256, content FROM bank_versions ORDER BY id DESC LIMIT 1;"));

    public Task<StoredBank?> FindBankAsync(long id) =>
        Task.FromResult(ReadBank("SELECT id, version_number, uploaded_by, uploaded_at, sha256, content FROM bank_versions WHERE id = $id;", ("$id", id)));

    public Task<IReadOnlyList<StoredBankInfo>> ListBanksAsync()
    {
        using var connection = Open();
        using var command = Command(connection, null,
            "SELECT id, version_number, uploaded_by, uploaded_at, sha256, length(content) FROM bank_versions ORDER BY id DESC;");
        using var reader = command.ExecuteReader();
        var banks = new List<StoredBankInfo>();
        while (reader.Read())
            banks.Add(new StoredBankInfo(reader.GetInt64(0), (float)reader.GetDouble(1), reader.GetString(2),
                DateTimeOffset.Parse(reader.GetString(3), CultureInfo.InvariantCulture), reader.GetString(4), reader.GetInt64(5)));
        return Task.FromResult<IReadOnlyList<StoredBankInfo>>(banks);
    }

    public Task<int> PruneBanksAsync(int keep)
    {
        using var connection = Open();
        return Task.FromResult(Execute(connection, null,
            "DELETE FROM bank_versions WHERE id NOT IN (SELECT id FROM bank_versions ORDER BY id DESC LIMIT $keep);", ("$keep", Math.Max(keep, 1))));
    }

    public Task<int> CountBanksAsync()
    {
        using var connection = Open();
        return Task.FromResult((int)Scalar<long>(connection, null, "SELECT COUNT(*) FROM bank_versions;"));
    }

    /// <summary>Closes the pooled connections of this file (only), so the folder can be moved or deleted.</summary>
    public void Dispose()
    {
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }

    /// <summary>Counts stop here: every limit lies far below, and a flood of failures must not make each count slower.</summary>
    private const int LoginCountCap = 100;

    private const string AccountColumns =
        "accounts.id, accounts.user_name, accounts.password_hash, accounts.is_admin, accounts.email, accounts.first_name, " +
        "accounts.last_name, accounts.graduation_year, accounts.nickname, accounts.sound_volume";

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    private static Account? ReadAccount(SqliteConnection connection, string sql, params (string name, object value)[] parameters)
    {
        using var command = Command(connection, null, sql, parameters);
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return null;
        return new Account(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetInt64(3) != 0, reader.GetString(4),
            reader.GetString(5), reader.GetString(6), reader.GetString(7), reader.IsDBNull(8) ? null : reader.GetString(8), (float)reader.GetDouble(9));
    }

    private StoredBank? ReadBank(string sql, params (string name, object value)[] parameters)
    {
        using var connection = Open();
        using var command = Command(connection, null, sql, parameters);
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return null;
        return new StoredBank(reader.GetInt64(0), (float)reader.GetDouble(1), reader.GetString(2),
            DateTimeOffset.Parse(reader.GetString(3), CultureInfo.InvariantCulture), reader.GetString(4), (byte[])reader.GetValue(5));
    }

    private static IReadOnlyList<string> Strings(SqliteConnection connection, string sql, params (string name, object value)[] parameters)
    {
        using var command = Command(connection, null, sql, parameters);
        using var reader = command.ExecuteReader();
        var values = new List<string>();
        while (reader.Read()) values.Add(reader.GetString(0));
        return values;
    }

    private static SqliteCommand Command(SqliteConnection connection, SqliteTransaction? transaction, string sql, params (string name, object value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        return command;
    }

    private static int Execute(SqliteConnection connection, SqliteTransaction? transaction, string sql, params (string name, object value)[] parameters)
    {
        using var command = Command(connection, transaction, sql, parameters);
        return command.ExecuteNonQuery();
    }

    private static T Scalar<T>(SqliteConnection connection, SqliteTransaction? transaction, string sql, params (string name, object value)[] parameters)
    {
        using var command = Command(connection, transaction, sql, parameters);
        object? value = command.ExecuteScalar();
        if (value is null or DBNull) return default!;
        var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        return (T)Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
    }

    private static string Iso(DateTimeOffset time) => time.UtcDateTime.ToString("O", CultureInfo.InvariantCulture);
}
