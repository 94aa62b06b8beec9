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

    Task<IReadOnlyList<string>> ListNicknamesAsync();

    Task<NicknameOutcome> SetNicknameAsync(long accountId, string nickname, string nicknameKey);

    Task SetSoundVolumeAsync(long accountId, float volume);

    /// <summary>Opens the history entry of a new session and gives its id (the app's history_id).</summary>
    Task<long> StartHistoryAsync(long accountId, string loggedIn);

    /// <summary>Fills a history entry; false when it does not exist or belongs to another account.</summary>
    Task<bool> UpdateHistoryAsync(long historyId, long accountId, SessionRecord record);

    Task<SessionRecord?> FindHistoryAsync(long historyId);

    /// <summary>Keeps one more bank version; earlier ones stay untouched.</summary>
    Task<long> AddBankAsync(float versionNumber, string uploadedBy, DateTimeOffset uploadedAt, string sha256, byte[] content);

    Task<StoredBank?> LatestBankAsync();

    Task<int> CountBanksAsync();
}
