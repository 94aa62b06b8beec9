/*
 * Saves quiz runs with their answers and reads them back grouped, and lists accounts with their
 * latest log-in. A run and its answers are written in one transaction, and the pair of account and
 * run key makes sending a run again harmless. Reading joins the two tables into flat rows and
 * relies on their sort order to rebuild each run. The account listing is a separate query that
 * shares no state with the runs.
 */
using System.Data.Common;

namespace SkullStudy.Service;

/// <summary>The students' quiz runs, and the accounts as the class view lists them.</summary>
internal abstract partial class SqlServiceStore
{
    /// <summary>
    /// The left join keeps a run without answers as one row whose answer columns are NULL.
    /// ListQuizRunsAsync reads these columns by position, so a change in their order must be made
    /// there too.
    /// </summary>
    private const string RunColumns =
        """
        SELECT r.id, r.account_id, r.run_key, r.kind, r.received_at,
               a.question_id, a.question, a.category, a.piece, a.structure, a.answer, a.correct, a.seconds
        FROM quiz_runs r LEFT JOIN quiz_answers a ON a.run_id = r.id
        """;

    // The received_at column holds the run's time as the service accepted it (ResultsValidation.TakenAt): the name
    // predates runs sent late, and a column rename is a schema step both databases would need for no gain.
    public async Task<(QuizRunOutcome outcome, DateTimeOffset takenAt)> AddQuizRunAsync(long accountId, QuizRun run, DateTimeOffset takenAt)
    {
        await using var connection = await OpenConnectionAsync();
        // One transaction covers the run and its answers: if an answer fails to insert, the run
        // goes too, and sending it again is not mistaken for a duplicate.
        await using var transaction = await connection.BeginTransactionAsync();
        // A run id this account sent before inserts nothing and returns no row: the earlier run and its time stand.
        long? runId = await ScalarLongAsync(connection, transaction,
            """
            INSERT INTO quiz_runs (account_id, run_key, kind, received_at) VALUES (@account, @key, @kind, @at)
            ON CONFLICT (account_id, run_key) DO NOTHING RETURNING id;
            """,
            ("@account", accountId), ("@key", run.runKey), ("@kind", run.kind), ("@at", TimeValue(takenAt)));
        // No id means the unique pair already exists, so its stored time is read and returned
        // instead of the caller's. A run stored with 10:00 and sent again with 10:05 reports
        // AlreadyStored and 10:00; the new answers are ignored.
        if (runId is null)
        {
            await using var earlier = Command(connection, transaction, "SELECT received_at FROM quiz_runs WHERE account_id = @account AND run_key = @key;",
                ("@account", accountId), ("@key", run.runKey));
            await using var reader = await earlier.ExecuteReaderAsync();
            await reader.ReadAsync();
            var at = ReadTime(reader, 0);
            // The reader must be closed before the commit, since a provider may refuse to commit
            // while a reader is open on the connection. The second disposal at the end of the
            // scope does nothing.
            await reader.DisposeAsync();
            await transaction.CommitAsync();
            return (QuizRunOutcome.AlreadyStored, at);
        }
        // The index is stored as position, counting from 0; it completes the primary key and lets
        // the listing restore the order of the answers.
        for (int i = 0; i < run.answers.Count; i++)
        {
            var a = run.answers[i];
            await ExecuteAsync(connection, transaction,
                """
                INSERT INTO quiz_answers (run_id, position, question_id, question, category, piece, structure, answer, correct, seconds)
                VALUES (@run, @position, @id, @question, @category, @piece, @structure, @answer, @correct, @seconds);
                """,
                ("@run", runId.Value), ("@position", i), ("@id", a.questionId), ("@question", a.question), ("@category", a.category),
                ("@piece", a.piece), ("@structure", a.structure), ("@answer", a.answer), ("@correct", a.correct), ("@seconds", (double)a.seconds));
        }
        await transaction.CommitAsync();
        return (QuizRunOutcome.Stored, takenAt);
    }

    /// <summary>
    /// A null accountId lists the runs of all accounts, oldest first.
    /// </summary>
    public async Task<IReadOnlyList<StoredQuizRun>> ListQuizRunsAsync(long? accountId)
    {
        await using var connection = await OpenConnectionAsync();
        // The loop below needs the rows of one run next to each other. Without r.id, runs 7 and 8
        // with equal times could interleave as 7, 8, 7 and be split into three entries.
        const string order = " ORDER BY r.received_at, r.id, a.position;";
        await using var command = accountId is { } id
            ? Command(connection, null, RunColumns + " WHERE r.account_id = @account" + order, ("@account", id))
            : Command(connection, null, RunColumns + order);
        await using var reader = await command.ExecuteReaderAsync();
        var runs = new List<StoredQuizRun>();
        // Generated run ids are positive, so -1 makes the first row start a run.
        long current = -1;
        List<QuizAnswer>? answers = null;
        while (await reader.ReadAsync())
        {
            long runId = reader.GetInt64(0);
            if (runId != current)
            {
                current = runId;
                answers = new List<QuizAnswer>();
                // The run is added while its list is still empty; the rows that follow fill that
                // same list.
                runs.Add(new StoredQuizRun(reader.GetInt64(1), reader.GetString(2), reader.GetString(3), ReadTime(reader, 4), answers));
            }
            // question_id is NOT NULL in its table, so NULL here comes from the left join: the run
            // has no answers and keeps its empty list.
            if (await reader.IsDBNullAsync(5)) continue;
            answers!.Add(new QuizAnswer(reader.GetString(5), reader.GetString(6), reader.GetString(7), reader.GetString(8), reader.GetString(9),
                reader.GetString(10), reader.GetBoolean(11), (float)reader.GetDouble(12)));
        }
        return runs;
    }

    /// <summary>
    /// The last log-in is taken from the history row with the highest id, not by comparing the time
    /// texts; an account with no history gets an empty string. A missing nickname stays null.
    /// </summary>
    public async Task<IReadOnlyList<ClassMember>> ListAccountsAsync()
    {
        await using var connection = await OpenConnectionAsync();
        return await RowsAsync(connection,
            """
            SELECT a.id, a.user_name, a.nickname, a.first_name, a.last_name, a.is_admin,
                   COALESCE((SELECT h.logged_in FROM session_history h WHERE h.account_id = a.id ORDER BY h.id DESC LIMIT 1), '')
            FROM accounts a ORDER BY a.user_key;
            """,
            r => new ClassMember(r.GetInt64(0), r.GetString(1), r.IsDBNull(2) ? null : r.GetString(2), r.GetString(3), r.GetString(4), r.GetBoolean(5),
                r.GetString(6)));
    }
}
