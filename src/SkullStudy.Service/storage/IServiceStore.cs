namespace SkullStudy.Service;

/// <summary>
/// Everything the service keeps, and the only way it reaches a database: SQLite by default, PostgreSQL for a
/// district whose instances share one database. Nothing an instance keeps in memory may change an answer, so
/// whatever one instance must see of another's work goes through here. User names arrive already normalised to
/// their key (<see cref="AccountNames.Key"/>), nicknames with their case-folded key next to them.
/// </summary>
internal interface IServiceStore : IDisposable
{
    /// <summary>Creates or upgrades the schema; called once before anything else, safe when instances start together.</summary>
    void Initialise();

    Task<Account?> FindAccountAsync(string userKey);

    /// <summary>Adds an account; null when the user name is taken.</summary>
    Task<Account?> AddAccountAsync(string userName, string userKey, string passwordHash, bool isAdmin, AccountProfile profile, DateTimeOffset now);

    /// <summary>Adds accounts in one transaction; an entry is null where its user name was taken (before, or earlier in the list).</summary>
    Task<IReadOnlyList<Account?>> AddAccountsAsync(IReadOnlyList<NewAccount> accounts, DateTimeOffset now);

    Task<bool> SetPasswordHashAsync(string userKey, string passwordHash);

    Task<bool> SetAdminAsync(string userKey, bool isAdmin);

    Task AddSessionAsync(string tokenHash, long accountId, DateTimeOffset now, DateTimeOffset expires);

    /// <summary>The account of a session that has not expired at <paramref name="now"/>.</summary>
    Task<Account?> FindSessionAccountAsync(string tokenHash, DateTimeOffset now);

    /// <summary>Ends one session at once; false when there was none with this hash.</summary>
    Task<bool> EndSessionAsync(string tokenHash);

    /// <summary>
    /// Atomically with every other attempt (of any instance on this database): counts the failed and still pending
    /// attempts since <paramref name="since"/>, asks <paramref name="admit"/> whether this one may go on and, if so,
    /// records it as pending, so it counts before its password is checked. Drops attempts older than
    /// <paramref name="since"/>. Counts may stop at 100 (every limit is far below). Gives the new attempt's id,
    /// or null when it was not admitted.
    /// </summary>
    Task<long?> BeginLoginAttemptAsync(string userKey, string address, DateTimeOffset now, DateTimeOffset since, Func<LoginCounts, bool> admit);

    /// <summary>A failure stays counted; a success removes the attempt and the earlier failures of its name from its address.</summary>
    Task FinishLoginAttemptAsync(long attemptId, bool succeeded);

    Task<IReadOnlyList<string>> ListNicknamesAsync();

    /// <summary>
    /// The nicknames that a nickname with this key would clash with: the same key, or a key that reads as this one
    /// once its spaces are gone. Answered from indexes, so its cost does not grow with the number of accounts.
    /// </summary>
    Task<IReadOnlyList<string>> FindNicknameClashesAsync(string nicknameKey);

    Task<NicknameOutcome> SetNicknameAsync(long accountId, string nickname, string nicknameKey);

    Task SetSoundVolumeAsync(long accountId, float volume);

    /// <summary>Opens the history entry of a new session and gives its id (the app's history_id).</summary>
    Task<long> StartHistoryAsync(long accountId, string loggedIn);

    /// <summary>
    /// Writes a session's ending record once: the service's <paramref name="loggedOut"/> and the client's own record
    /// beside it. A second record for the same session is refused, as is one for another account's session.
    /// </summary>
    Task<HistoryWrite> WriteHistoryAsync(long historyId, long accountId, string loggedOut, SessionRecord client);

    Task<HistoryEntry?> FindHistoryAsync(long historyId);

    /// <summary>Stores a student's quiz run, stamped <paramref name="takenAt"/>; a run id the account sent before changes nothing.</summary>
    Task<(QuizRunOutcome outcome, DateTimeOffset takenAt)> AddQuizRunAsync(long accountId, QuizRun run, DateTimeOffset takenAt);

    /// <summary>The stored runs of one account, or of every account when none is given, oldest first.</summary>
    Task<IReadOnlyList<StoredQuizRun>> ListQuizRunsAsync(long? accountId);

    /// <summary>Every account, by user name, with its last session start.</summary>
    Task<IReadOnlyList<ClassMember>> ListAccountsAsync();

    /// <summary>Keeps one more bank version; earlier ones stay untouched until <see cref="PruneBanksAsync"/>.</summary>
    Task<long> AddBankAsync(float versionNumber, string uploadedBy, DateTimeOffset uploadedAt, string sha256, byte[] content);

    /// <summary>
    /// Keeps the bank as the newest version only when its version is above the served one (the latest upload's, or
    /// <paramref name="servedWithoutUploads"/> before any), checked and written as one step against every instance's
    /// uploads. Gives the new id, or none, and the version served before.
    /// </summary>
    Task<(long? id, float served)> AddBankIfNewerAsync(float versionNumber, float servedWithoutUploads, string uploadedBy,
        DateTimeOffset uploadedAt, string sha256, byte[] content);

    Task<StoredBank?> LatestBankAsync();

    /// <summary>The id of the latest upload, without its content; null before any.</summary>
    Task<long?> LatestBankIdAsync();

    Task<StoredBank?> FindBankAsync(long id);

    /// <summary>The kept versions, newest first, without their content.</summary>
    Task<IReadOnlyList<StoredBankInfo>> ListBanksAsync();

    /// <summary>Deletes all but the newest <paramref name="keep"/> versions; gives how many went.</summary>
    Task<int> PruneBanksAsync(int keep);

    Task<int> CountBanksAsync();
}
