using System.Globalization;
using Microsoft.Data.Sqlite;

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
        Directory.CreateDirectory(dataDirectory);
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

    public Task DeleteSessionAsync(string tokenHash)
    {
        using var connection = Open();
        Execute(connection, null, "DELETE FROM sessions WHERE token_hash = $token;", ("$token", tokenHash));
        return Task.CompletedTask;
    }

    public Task<IReadOnlyList<string>> ListNicknamesAsync()
    {
        using var connection = Open();
        using var command = Command(connection, null, "SELECT nickname FROM accounts WHERE nickname IS NOT NULL ORDER BY id;");
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read()) names.Add(reader.GetString(0));
        return Task.FromResult<IReadOnlyList<string>>(names);
    }

    public Task<NicknameOutcome> SetNicknameAsync(long accountId, string nickname, string nicknameKey)
    {
        using var connection = Open();
        try
        {
            Execute(connection, null, "UPDATE accounts SET nickname = $nick, nickname_key = $key WHERE id = $id;",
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

    public Task<bool> UpdateHistoryAsync(long historyId, long accountId, SessionRecord record)
    {
        using var connection = Open();
        int changed = Execute(connection, null,
            """
            UPDATE session_history SET logged_in = $in, logged_out = $out, browser_info = $browser, version = $version, platform = $platform
            WHERE id = $id AND account_id = $account;
            """,
            ("$in", record.loggedIn), ("$out", record.loggedOut), ("$browser", record.browserInfo), ("$version", record.version),
            ("$platform", record.platform), ("$id", historyId), ("$account", accountId));
        return Task.FromResult(changed == 1);
    }

    public Task<SessionRecord?> FindHistoryAsync(long historyId)
    {
        using var connection = Open();
        using var command = Command(connection, null,
            "SELECT logged_in, logged_out, browser_info, version, platform FROM session_history WHERE id = $id;", ("$id", historyId));
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return Task.FromResult<SessionRecord?>(null);
        return Task.FromResult<SessionRecord?>(new SessionRecord(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4)));
    }

    public Task<(QuizRunOutcome outcome, DateTimeOffset receivedAt)> AddQuizRunAsync(long accountId, QuizRun run, DateTimeOffset receivedAt)
    {
        using var connection = Open();
        using var transaction = connection.BeginTransaction();
        long? runId = Scalar<long?>(connection, transaction,
            """
            INSERT INTO quiz_runs (account_id, run_key, kind, received_at) VALUES ($account, $key, $kind, $at)
            ON CONFLICT (account_id, run_key) DO NOTHING RETURNING id;
            """,
            ("$account", accountId), ("$key", run.runKey), ("$kind", run.kind), ("$at", Iso(receivedAt)));
        if (runId is null)
        {
            string earlier = Scalar<string>(connection, transaction, "SELECT received_at FROM quiz_runs WHERE account_id = $account AND run_key = $key;",
                ("$account", accountId), ("$key", run.runKey));
            transaction.Commit();
            return Task.FromResult((QuizRunOutcome.AlreadyStored, ParseIso(earlier)));
        }
        using (var insert = Command(connection, transaction,
            """
            INSERT INTO quiz_answers (run_id, position, question_id, question, category, piece, structure, answer, correct, seconds)
            VALUES ($run, $position, $id, $question, $category, $piece, $structure, $answer, $correct, $seconds);
            """))
        {
            var parameters = new[] { "$run", "$position", "$id", "$question", "$category", "$piece", "$structure", "$answer", "$correct", "$seconds" }
                .Select(name => insert.Parameters.Add(new SqliteParameter { ParameterName = name })).ToArray();
            for (int i = 0; i < run.answers.Count; i++)
            {
                var a = run.answers[i];
                object[] values = [runId.Value, i, a.questionId, a.question, a.category, a.piece, a.structure, a.answer, a.correct ? 1 : 0, (double)a.seconds];
                for (int p = 0; p < values.Length; p++) parameters[p].Value = values[p];
                insert.ExecuteNonQuery();
            }
        }
        transaction.Commit();
        return Task.FromResult((QuizRunOutcome.Stored, receivedAt));
    }

    public Task<IReadOnlyList<StoredQuizRun>> ListQuizRunsAsync(long? accountId)
    {
        using var connection = Open();
        using var command = Command(connection, null,
            """
            SELECT r.id, r.account_id, r.run_key, r.kind, r.received_at,
                   a.question_id, a.question, a.category, a.piece, a.structure, a.answer, a.correct, a.seconds
            FROM quiz_runs r LEFT JOIN quiz_answers a ON a.run_id = r.id
            WHERE $account IS NULL OR r.account_id = $account
            ORDER BY r.received_at, r.id, a.position;
            """,
            ("$account", accountId.HasValue ? accountId.Value : DBNull.Value));
        using var reader = command.ExecuteReader();
        var runs = new List<StoredQuizRun>();
        long current = -1;
        List<QuizAnswer>? answers = null;
        while (reader.Read())
        {
            long id = reader.GetInt64(0);
            if (id != current)
            {
                current = id;
                answers = new List<QuizAnswer>();
                runs.Add(new StoredQuizRun(reader.GetInt64(1), reader.GetString(2), reader.GetString(3), ParseIso(reader.GetString(4)), answers));
            }
            if (reader.IsDBNull(5)) continue;
            answers!.Add(new QuizAnswer(reader.GetString(5), reader.GetString(6), reader.GetString(7), reader.GetString(8), reader.GetString(9),
                reader.GetString(10), reader.GetInt64(11) != 0, (float)reader.GetDouble(12)));
        }
        return Task.FromResult<IReadOnlyList<StoredQuizRun>>(runs);
    }

    public Task<IReadOnlyList<ClassMember>> ListAccountsAsync()
    {
        using var connection = Open();
        using var command = Command(connection, null,
            """
            SELECT a.id, a.user_name, a.nickname, a.first_name, a.last_name, a.is_admin,
                   COALESCE((SELECT h.logged_in FROM session_history h WHERE h.account_id = a.id ORDER BY h.id DESC LIMIT 1), '')
            FROM accounts a ORDER BY a.user_key;
            """);
        using var reader = command.ExecuteReader();
        var members = new List<ClassMember>();
        while (reader.Read())
            members.Add(new ClassMember(reader.GetInt64(0), reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetString(2), reader.GetString(3),
                reader.GetString(4), reader.GetInt64(5) != 0, reader.GetString(6)));
        return Task.FromResult<IReadOnlyList<ClassMember>>(members);
    }

    public Task<long> AddBankAsync(float versionNumber, string uploadedBy, DateTimeOffset uploadedAt, string sha256, byte[] content)
    {
        using var connection = Open();
        long id = Scalar<long>(connection, null,
            "INSERT INTO bank_versions (version_number, uploaded_by, uploaded_at, sha256, content) VALUES ($v, $by, $at, $sha, $content) RETURNING id;",
            ("$v", (double)versionNumber), ("$by", uploadedBy), ("$at", Iso(uploadedAt)), ("$sha", sha256), ("$content", content));
        return Task.FromResult(id);
    }

    public Task<StoredBank?> LatestBankAsync()
    {
        using var connection = Open();
        using var command = Command(connection, null,
            "SELECT id, version_number, uploaded_by, uploaded_at, sha256, content FROM bank_versions ORDER BY id DESC LIMIT 1;");
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return Task.FromResult<StoredBank?>(null);
        return Task.FromResult<StoredBank?>(new StoredBank(reader.GetInt64(0), (float)reader.GetDouble(1), reader.GetString(2),
            DateTimeOffset.Parse(reader.GetString(3), CultureInfo.InvariantCulture), reader.GetString(4), (byte[])reader.GetValue(5)));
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

    private static DateTimeOffset ParseIso(string text) =>
        DateTimeOffset.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
}
