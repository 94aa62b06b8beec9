/*
 * Checks accounts, sessions, nicknames, log-in history, log-in attempts, question banks and quiz
 * runs through the calls of SqlServiceStore alone. A test takes its database from
 * FreshDatabaseAsync, opens one or more stores on it and lets "await using" close them and remove
 * the database, so no rows pass from test to test. Times are handed to the store as arguments
 * counted from Now, so expiry and ordering don't depend on the clock. The tests of simultaneous
 * calls hold their tasks at a ManualResetEventSlim, release them together and then count the
 * outcomes, since which task wins is not fixed.
 */
namespace SkullStudy.Service.Tests;

/// <summary>
/// What every store must do, whatever database stands behind it. Each database's test class runs all of it on a
/// fresh database; a second store opened on the same database plays a second service instance.
/// </summary>
public abstract class StoreContract
{
    /// <summary>
    /// The 250 milliseconds matter: a store that cut times to whole seconds would fail the equality
    /// checks on upload and quiz run times.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 3, 14, 9, 26, 53, 250, TimeSpan.Zero);

    /// <summary>
    /// Called first in each test, which then owns the result and must dispose it. An implementation
    /// may skip from here when its server is missing, which is why the tests carry the Skippable
    /// attributes: a plain Fact would report that skip as a failure.
    /// </summary>
    private protected abstract Task<ScratchDatabase> FreshDatabaseAsync();

    /// <summary>
    /// Builds one entry for AddAccountsAsync with the key derived by AccountNames.Key, so names
    /// that differ only in case can collide here. AddAsync below does not derive it.
    /// </summary>
    private static NewAccount New(string name, bool admin = false, AccountProfile? profile = null) =>
        new(name, AccountNames.Key(name), "hash-of-" + name, admin, profile ?? AccountProfile.Empty);

    /// <summary>
    /// The name doubles as the key, unnormalised, so pass it in lower case. A taken key gives null,
    /// which the "!" hides until the caller reads the account, so use each name once per database.
    /// </summary>
    private static async Task<Account> AddAsync(SqlServiceStore store, string name) =>
        (await store.AddAccountAsync(name, name, "h", false, AccountProfile.Empty, Now))!;

    /// <summary>
    /// Uniqueness rests on the key, not on the displayed name: "ADA" with key "ada" is refused with
    /// null, and the row already there keeps its hash.
    /// </summary>
    [SkippableFact]
    public async Task AnAccountIsFoundByItsKeyAndATakenKeyAddsNothing()
    {
        await using var database = await FreshDatabaseAsync();
        var store = database.OpenInitialised();
        var profile = new AccountProfile("ada@school.example", "Ada", "Lovelace", "2027");

        var added = await store.AddAccountAsync("Ada", "ada", "hash-1", true, profile, Now);
        // The id is the database's choice, so it is copied from the result. The closing null and
        // 0.5 were not passed in: the store has to supply them for a new account.
        Assert.Equal(new Account(added!.id, "Ada", "hash-1", true, "ada@school.example", "Ada", "Lovelace", "2027", null, 0.5f), added);
        Assert.Equal(added, await store.FindAccountAsync("ada"));
        Assert.Null(await store.AddAccountAsync("ADA", "ada", "hash-2", false, AccountProfile.Empty, Now));
        Assert.Equal("hash-1", (await store.FindAccountAsync("ada"))!.passwordHash);
        Assert.Null(await store.FindAccountAsync("Ada")); // keys arrive normalised; the store compares them exactly
    }

    /// <summary>
    /// The result has one slot per entry in the order given, null where the key was taken, so a
    /// caller can match results to its input by index.
    /// </summary>
    [SkippableFact]
    public async Task ABatchAddsEveryFreeNameAndSkipsTakenOnesInOneGo()
    {
        await using var database = await FreshDatabaseAsync();
        var store = database.OpenInitialised();
        await store.AddAccountAsync("bea", "bea", "old", false, AccountProfile.Empty, Now);

        // "bea" is taken by a row stored earlier, "Ada" by the first entry of this same batch,
        // since both names give one key. The store must therefore check the batch against itself
        // as well as against the table, and a clash must not undo the other entries.
        var added = await store.AddAccountsAsync([New("ada"), New("bea"), New("cy", profile: new AccountProfile(graduationYear: "2028")), New("Ada")], Now);

        Assert.Equal([true, false, true, false], added.Select(a => a is not null));
        Assert.Equal("old", (await store.FindAccountAsync("bea"))!.passwordHash);
        Assert.Equal("2028", (await store.FindAccountAsync("cy"))!.graduationYear);
        Assert.Equal(added[0], await store.FindAccountAsync("ada"));
        // An empty batch is allowed and gives an empty result.
        Assert.Empty(await store.AddAccountsAsync([], Now));
    }

    /// <summary>
    /// Changing the hash must also remove the account's sessions, or someone logged in with the old
    /// password would stay logged in. Bea's session guards against removing too many.
    /// </summary>
    [SkippableFact]
    public async Task ANewPasswordEndsTheSessionsOfThatAccountOnly()
    {
        await using var database = await FreshDatabaseAsync();
        var store = database.OpenInitialised();
        var ada = await AddAsync(store, "ada");
        var bea = await AddAsync(store, "bea");
        await store.AddSessionAsync("ada-token", ada.id, Now, Now.AddHours(1));
        await store.AddSessionAsync("bea-token", bea.id, Now, Now.AddHours(1));

        Assert.True(await store.SetPasswordHashAsync("ada", "new"));
        Assert.Null(await store.FindSessionAccountAsync("ada-token", Now));
        Assert.Equal("bea", (await store.FindSessionAccountAsync("bea-token", Now))!.userName);
        Assert.Equal("new", (await store.FindAccountAsync("ada"))!.passwordHash);
        // False means that no account has this key.
        Assert.False(await store.SetPasswordHashAsync("nobody", "new"));

        // Unlike a new password, a change of admin rights keeps the session, and the same token
        // shows the new flag at once: the lookup has to read the account as it is now, not as it
        // was at log-in.
        Assert.True(await store.SetAdminAsync("bea", true));
        Assert.True((await store.FindSessionAccountAsync("bea-token", Now))!.isAdmin);
        Assert.False(await store.SetAdminAsync("nobody", true));
    }

    /// <summary>
    /// The session lasts one hour, 3,600,000 ms. At 3,599,999 ms it is still found; at exactly
    /// 3,600,000 it is not, so the expiry moment itself is already outside.
    /// </summary>
    [SkippableTheory]
    [InlineData(0, true)]
    [InlineData(3_599_999, true)]
    [InlineData(3_600_000, false)]
    [InlineData(7_200_000, false)]
    public async Task ASessionHoldsUntilItExpires(long millisecondsLater, bool found)
    {
        await using var database = await FreshDatabaseAsync();
        var store = database.OpenInitialised();
        var ada = await AddAsync(store, "ada");
        await store.AddSessionAsync("token", ada.id, Now, Now.AddHours(1));

        var account = await store.FindSessionAccountAsync("token", Now.AddMilliseconds(millisecondsLater));

        Assert.Equal(found, account is not null);
        Assert.Null(await store.FindSessionAccountAsync("another-token", Now));
    }

    /// <summary>
    /// Expired rows are cleared when a session is added, judged by the time passed to that call. At
    /// Now plus two minutes "old" (one minute) has run out while "live" (one hour) has not.
    /// </summary>
    [SkippableFact]
    public async Task ANewSessionSweepsTheExpiredOnesAway()
    {
        await using var database = await FreshDatabaseAsync();
        var store = database.OpenInitialised();
        var ada = await AddAsync(store, "ada");
        await store.AddSessionAsync("old", ada.id, Now, Now.AddMinutes(1));
        await store.AddSessionAsync("live", ada.id, Now, Now.AddHours(1));

        await store.AddSessionAsync("new", ada.id, Now.AddMinutes(2), Now.AddHours(2));

        // Asked about a moment when "old" was still live: gone all the same, since the sweep removed it.
        Assert.Null(await store.FindSessionAccountAsync("old", Now));
        Assert.NotNull(await store.FindSessionAccountAsync("live", Now));
    }

    /// <summary>
    /// A nickname is claimed by its key, so "SKULLY" clashes with "Skully". An account may claim
    /// its own nickname again, and the outcome is Stored, not a clash with itself.
    /// </summary>
    [SkippableFact]
    public async Task ANicknameBelongsToOneAccountByItsKey()
    {
        await using var database = await FreshDatabaseAsync();
        var store = database.OpenInitialised();
        var ada = await AddAsync(store, "ada");
        var bea = await AddAsync(store, "bea");

        Assert.Equal(NicknameOutcome.Stored, await store.SetNicknameAsync(ada.id, "Skully", "skully"));
        Assert.Equal(NicknameOutcome.TakenByAnother, await store.SetNicknameAsync(bea.id, "SKULLY", "skully"));
        Assert.Equal(NicknameOutcome.Stored, await store.SetNicknameAsync(ada.id, "Skully", "skully"));
        Assert.Equal(NicknameOutcome.Stored, await store.SetNicknameAsync(bea.id, "Bones", "bones"));
        // Ada's comes before bea's, so the list is not alphabetical; the spelling shown is the one
        // chosen, not the key.
        Assert.Equal(["Skully", "Bones"], await store.ListNicknamesAsync());

        // Choosing another nickname frees the first one.
        Assert.Equal(NicknameOutcome.Stored, await store.SetNicknameAsync(ada.id, "Zygoma", "zygoma"));
        Assert.Equal(NicknameOutcome.Stored, await store.SetNicknameAsync(bea.id, "Skully", "skully"));
        Assert.Equal(["Zygoma", "Skully"], await store.ListNicknamesAsync());
        Assert.Equal("Skully", (await store.FindAccountAsync("bea"))!.nickname);
    }

    /// <summary>
    /// Checking that a nickname is free and then storing it as two separate steps would let two
    /// students through. The rule has to hold in the database itself, because a lock inside one
    /// store would not stop the other.
    /// </summary>
    [SkippableFact]
    public async Task OfManyStudentsClaimingOneNicknameAtOnceThroughTwoInstancesExactlyOneGetsIt()
    {
        await using var database = await FreshDatabaseAsync();
        SqlServiceStore[] instances = [database.OpenInitialised(), database.OpenInitialised()];
        var students = await instances[0].AddAccountsAsync(Enumerable.Range(0, 24).Select(i => New("student" + i)).ToArray(), Now);

        // Several rounds give a race more chances to show. Each uses a new nickname, so the winner
        // of the round before has no advantage.
        for (int round = 0; round < 4; round++)
        {
            using var go = new ManualResetEventSlim();
            // Even and odd students go through different stores, 12 each, so rivals meet both
            // within one instance and across the two.
            var claims = students.Select((s, i) => Task.Run(async () =>
            {
                go.Wait();
                return await instances[i % 2].SetNicknameAsync(s!.id, "Skully" + round, "skully" + round);
            })).ToArray();
            go.Set();
            var outcomes = await Task.WhenAll(claims);
            Assert.Single(outcomes, o => o == NicknameOutcome.Stored);
            // Read through the second store, whichever one the winner used, so the list must
            // reflect what is in the database.
            Assert.Single(await instances[1].ListNicknamesAsync(), n => n == "Skully" + round);
        }
    }

    /// <summary>
    /// An entry starts with its log-in time, an empty log-out time and no record. The first write
    /// by its owner fills in the rest, and later writes change nothing.
    /// </summary>
    [SkippableFact]
    public async Task ASessionRecordIsWrittenOnceAndOnlyByItsOwnAccount()
    {
        await using var database = await FreshDatabaseAsync();
        var store = database.OpenInitialised();
        var ada = await AddAsync(store, "ada");
        var bea = await AddAsync(store, "bea");

        long first = await store.StartHistoryAsync(ada.id, "2026-03-14 09:26:53");
        long second = await store.StartHistoryAsync(ada.id, "2026-03-14 10:00:00");
        Assert.True(second > first);
        Assert.Equal(new HistoryEntry("2026-03-14 09:26:53", "", null), await store.FindHistoryAsync(first));

        // The client's own times are deliberately absurd. They are kept inside the record, while
        // the entry's log-in and log-out times must stay those passed to StartHistoryAsync and
        // WriteHistoryAsync.
        var record = new SessionRecord("1999-01-01 00:00:00", "2099-01-01 00:00:00", "Desktop", "1.0", "Linux");
        // The refused write comes first to show that it does not use up the single write the owner
        // has.
        Assert.Equal(HistoryWrite.NotYours, await store.WriteHistoryAsync(first, bea.id, "2026-03-14 09:59:00", record));
        Assert.Equal(HistoryWrite.Written, await store.WriteHistoryAsync(first, ada.id, "2026-03-14 09:59:00", record));
        Assert.Equal(HistoryWrite.AlreadyWritten, await store.WriteHistoryAsync(first, ada.id, "2026-03-14 11:00:00", record with { browserInfo = "again" }));
        Assert.Equal(new HistoryEntry("2026-03-14 09:26:53", "2026-03-14 09:59:00", record), await store.FindHistoryAsync(first));
        // An id that does not exist gets the same answer as someone else's entry, so the reply
        // does not tell the two apart.
        Assert.Equal(HistoryWrite.NotYours, await store.WriteHistoryAsync(second + 100, ada.id, "x", record));
        Assert.Null(await store.FindHistoryAsync(second + 100));
    }

    /// <summary>
    /// Testing for an existing record and writing the new one must be one step: of eight writers,
    /// four per store, one gets Written and the other seven must learn AlreadyWritten.
    /// </summary>
    [SkippableFact]
    public async Task OfTwoRecordsSentAtOnceThroughTwoInstancesExactlyOneIsWritten()
    {
        await using var database = await FreshDatabaseAsync();
        SqlServiceStore[] instances = [database.OpenInitialised(), database.OpenInitialised()];
        var ada = await AddAsync(instances[0], "ada");
        for (int round = 0; round < 4; round++)
        {
            long history = await instances[0].StartHistoryAsync(ada.id, "in");
            using var go = new ManualResetEventSlim();
            var writes = Enumerable.Range(0, 8).Select(i => Task.Run(async () =>
            {
                go.Wait();
                return await instances[i % 2].WriteHistoryAsync(history, ada.id, "out " + i, new SessionRecord("a", "b", "c", "d", "e"));
            })).ToArray();
            go.Set();
            var outcomes = await Task.WhenAll(writes);
            Assert.Single(outcomes, o => o == HistoryWrite.Written);
            Assert.All(outcomes.Where(o => o != HistoryWrite.Written), o => Assert.Equal(HistoryWrite.AlreadyWritten, o));
        }
    }

    /// <summary>
    /// Ending works on one token, not on the account: the phone stays logged in when the laptop
    /// logs out. A second call for the same token returns false because nothing is left to end.
    /// </summary>
    [SkippableFact]
    public async Task AnEndedSessionIsGoneAtOnce()
    {
        await using var database = await FreshDatabaseAsync();
        var store = database.OpenInitialised();
        var ada = await AddAsync(store, "ada");
        await store.AddSessionAsync("laptop", ada.id, Now, Now.AddHours(1));
        await store.AddSessionAsync("phone", ada.id, Now, Now.AddHours(1));

        Assert.True(await store.EndSessionAsync("laptop"));
        Assert.False(await store.EndSessionAsync("laptop"));
        Assert.Null(await store.FindSessionAccountAsync("laptop", Now));
        Assert.NotNull(await store.FindSessionAccountAsync("phone", Now));
    }

    /// <summary>
    /// BeginLoginAttemptAsync counts earlier attempts, shows the counts to a callback and records
    /// the attempt only if that returns true; FinishLoginAttemptAsync then settles it as failed or
    /// successful.
    /// </summary>
    [SkippableFact]
    public async Task LoginAttemptsAreCountedByPairNameAndAddressAndASuccessTakesItsOwnBack()
    {
        await using var database = await FreshDatabaseAsync();
        var store = database.OpenInitialised();
        // Uses a window of one hour before the attempt. The callback stores the counts it was
        // shown, so a test can read them even when it refuses and the id is null. With admit false
        // this serves as a look at the counts that leaves no trace.
        async Task<(long? id, LoginCounts counts)> Begin(string user, string address, DateTimeOffset at, bool admit = true)
        {
            LoginCounts seen = null!;
            long? id = await store.BeginLoginAttemptAsync(user, address, at, at.AddHours(-1), c => { seen = c; return admit; });
            return (id, seen);
        }

        for (int i = 0; i < 3; i++) await store.FinishLoginAttemptAsync((await Begin("ada", "10.0.0.1", Now.AddSeconds(i))).id!.Value, false);
        await store.FinishLoginAttemptAsync((await Begin("ada", "10.0.0.2", Now)).id!.Value, false);
        await store.FinishLoginAttemptAsync((await Begin("bea", "10.0.0.1", Now)).id!.Value, false);
        long? underWay = (await Begin("cy", "10.0.0.1", Now)).id; // still being checked

        var (refused, counts) = await Begin("ada", "10.0.0.1", Now.AddSeconds(10), admit: false);
        Assert.Null(refused);
        // The pair and the name count attempts under way; the address only settled failures.
        Assert.Equal(new LoginCounts(3, Now.AddSeconds(2), 4, 4), counts);
        Assert.Equal(counts, (await Begin("ada", "10.0.0.1", Now.AddSeconds(10), admit: false)).counts); // a refusal is not counted

        var (success, _) = await Begin("ada", "10.0.0.1", Now.AddSeconds(20));
        await store.FinishLoginAttemptAsync(success!.Value, true);
        Assert.Equal(new LoginCounts(0, null, 1, 1), (await Begin("ada", "10.0.0.1", Now.AddSeconds(30), admit: false)).counts);
        Assert.NotNull(underWay);

        // Attempts older than the window go.
        Assert.Equal(new LoginCounts(0, null, 0, 0), (await Begin("ada", "10.0.0.2", Now.AddHours(2), admit: false)).counts);
    }

    /// <summary>
    /// None of the 40 attempts is ever finished, so the limit holds only because attempts under way
    /// count towards pairFailures. The first five see 0 to 4 and pass; the rest see 5. Counting and
    /// recording must be one step across both stores, or several could see the same count.
    /// </summary>
    [SkippableFact]
    public async Task OfManyAttemptsAtOnceThroughTwoInstancesOnlyTheAllowanceIsAdmitted()
    {
        await using var database = await FreshDatabaseAsync();
        SqlServiceStore[] instances = [database.OpenInitialised(), database.OpenInitialised()];
        using var go = new ManualResetEventSlim();
        var attempts = Enumerable.Range(0, 40).Select(i => Task.Run(async () =>
        {
            go.Wait();
            return await instances[i % 2].BeginLoginAttemptAsync("ada", "10.0.0.9", Now, Now.AddHours(-1), c => c.pairFailures < 5);
        })).ToArray();
        go.Set();
        Assert.Equal(5, (await Task.WhenAll(attempts)).Count(id => id is not null));
    }

    /// <summary>
    /// The comparison runs one way: spaces are dropped from the stored key, not from the one asked
    /// about. "bonehead" therefore finds "Bone Head", but "sku lly" does not find "Skully". The
    /// result holds nicknames as displayed.
    /// </summary>
    [SkippableFact]
    public async Task ANicknameClashesWithTheSameKeyOrWithAKeyThatReadsAsItWithoutSpaces()
    {
        await using var database = await FreshDatabaseAsync();
        var store = database.OpenInitialised();
        await store.SetNicknameAsync((await AddAsync(store, "ada")).id, "Bone Head", "bone head");
        await store.SetNicknameAsync((await AddAsync(store, "bea")).id, "Skully", "skully");

        Assert.Equal(["Bone Head"], await store.FindNicknameClashesAsync("bone head"));
        Assert.Equal(["Bone Head"], await store.FindNicknameClashesAsync("bonehead"));
        Assert.Equal(["Skully"], await store.FindNicknameClashesAsync("skully"));
        Assert.Empty(await store.FindNicknameClashesAsync("sku lly"));
        Assert.Empty(await store.FindNicknameClashesAsync("jaw bone"));
    }

    /// <summary>
    /// Version i is stored with i * 10 bytes, so the sizes in the list show which versions
    /// survived.
    /// </summary>
    [SkippableFact]
    public async Task OnlyTheNewestBankVersionsAreKeptAndEachIsFoundByItsNumber()
    {
        await using var database = await FreshDatabaseAsync();
        var store = database.OpenInitialised();
        for (int i = 1; i <= 5; i++) await store.AddBankAsync(i, "teacher", Now.AddDays(i), "sha" + i, new byte[i * 10]);
        // The argument is how many to keep and the result how many were removed: 5 - 3 = 2, then 0
        // when nothing is left to prune.
        Assert.Equal(2, await store.PruneBanksAsync(3));
        Assert.Equal(0, await store.PruneBanksAsync(3));

        var kept = await store.ListBanksAsync();
        // The list runs from newest to oldest, so kept[0] is version 5 and kept[^1] is version 3.
        Assert.Equal([(5f, 50L), (4f, 40L), (3f, 30L)], kept.Select(b => (b.versionNumber, b.size)));
        Assert.Equal((Now.AddDays(5), "sha5", "teacher"), (kept[0].uploadedAt, kept[0].sha256, kept[0].uploadedBy));
        Assert.Null(await store.FindBankAsync(kept[^1].id - 1));
        Assert.Equal(new byte[30], (await store.FindBankAsync(kept[^1].id))!.content);
    }

    /// <summary>
    /// Before any upload the latest bank is null and the count 0, so callers must be ready for a
    /// database without a bank.
    /// </summary>
    [SkippableFact]
    public async Task BanksAreKeptInOrderWithEveryByte()
    {
        await using var database = await FreshDatabaseAsync();
        var store = database.OpenInitialised();
        Assert.Null(await store.LatestBankAsync());
        Assert.Equal(0, await store.CountBanksAsync());
        // One mebibyte of random bytes, with a fixed seed so that a failure repeats, shows that
        // content is neither cut short nor altered. The small bank with zero bytes would reveal
        // storage that treats content as text.
        byte[] big = new byte[1 << 20];
        new Random(7).NextBytes(big);

        long first = await store.AddBankAsync(1f, "teacher", Now, "aa", [0, 255, 0]);
        long second = await store.AddBankAsync(1.1f, "ada", Now.AddDays(1), "bb", big);

        var latest = (await store.LatestBankAsync())!;
        Assert.True(second > first);
        Assert.Equal((second, 1.1f, "ada", Now.AddDays(1), "bb"), (latest.id, latest.versionNumber, latest.uploadedBy, latest.uploadedAt, latest.sha256));
        Assert.Equal(big, latest.content);
        Assert.Equal(2, await store.CountBanksAsync());
    }

    /// <summary>
    /// AddBankIfNewerAsync takes the new version and then the starter bank's version, and returns
    /// the new id, or null, with the version being served. The new version must be above both the
    /// starter and the latest stored bank; an equal one is refused.
    /// </summary>
    [SkippableFact]
    public async Task OfUploadsOfOneVersionThroughTwoInstancesAtOnceOnlyOneIsKept()
    {
        await using var database = await FreshDatabaseAsync();
        SqlServiceStore[] instances = [database.OpenInitialised(), database.OpenInitialised()];
        Assert.Equal((null, 1f), await instances[0].AddBankIfNewerAsync(1f, 1f, "teacher", Now, "aa", [1])); // not above the starter bank

        using var go = new ManualResetEventSlim();
        var uploads = Enumerable.Range(0, 12).Select(i => Task.Run(async () =>
        {
            go.Wait();
            return await instances[i % 2].AddBankIfNewerAsync(2f, 1f, "teacher" + i, Now, "bb", [2]);
        })).ToArray();
        go.Set();
        var outcomes = await Task.WhenAll(uploads);

        Assert.Single(outcomes, o => o.id is not null);
        // The losers are told 2, the version that beat them, not the starter's 1, so the served
        // version must be read after the winner's write.
        Assert.All(outcomes.Where(o => o.id is null), o => Assert.Equal(2f, o.served));
        // 1.5 is above the starter but below the stored 2, so it is refused; 2.1 is above both.
        // Two banks remain in the end, 2 and 2.1.
        Assert.Equal((null, 2f), await instances[1].AddBankIfNewerAsync(1.5f, 1f, "teacher", Now, "cc", [3]));
        Assert.NotNull((await instances[1].AddBankIfNewerAsync(2.1f, 1f, "teacher", Now, "dd", [4])).id);
        Assert.Equal(2, await instances[0].CountBanksAsync());
        Assert.Equal([4], (await instances[0].LatestBankAsync())!.content);
    }

    /// <summary>
    /// Open is used instead of OpenInitialised so that all six stores meet the empty database at
    /// the same moment and Initialise itself has to settle who creates the schema.
    /// </summary>
    [SkippableFact]
    public async Task InstancesStartingTogetherCreateTheSchemaOnceAndSeeEachOthersWrites()
    {
        await using var database = await FreshDatabaseAsync();
        var instances = Enumerable.Range(0, 6).Select(_ => database.Open()).ToArray();
        using var go = new ManualResetEventSlim();
        var starts = instances.Select(s => Task.Run(() => { go.Wait(); s.Initialise(); })).ToArray();
        go.Set();
        await Task.WhenAll(starts);
        // Initialising again on a finished schema must do nothing, as happens whenever a service
        // restarts.
        instances[0].Initialise();

        // A database without a PostgreSQL connection string is SQLite here. Versions must be
        // exactly 1 up to the number of migrations: a step applied twice or left out would break
        // the sequence.
        var steps = database.Postgres is null ? SqliteSchema.Migrations.Length : PostgresSchema.Migrations.Length;
        Assert.Equal(Enumerable.Range(1, steps), instances[5].SchemaVersions());

        // Each write and read goes through a different store, so data held only in one store's
        // memory would not be found.
        var ada = await AddAsync(instances[1], "ada");
        await instances[2].AddSessionAsync("token", ada.id, Now, Now.AddHours(1));
        await instances[3].AddBankAsync(2f, "teacher", Now, "cc", [1, 2, 3]);
        Assert.Equal("ada", (await instances[4].FindSessionAccountAsync("token", Now))!.userName);
        Assert.Equal([1, 2, 3], (await instances[5].LatestBankAsync())!.content);
    }

    /// <summary>
    /// A run is identified by account and run key together, so a client can send a run again
    /// without storing it twice, and two accounts can use the same key.
    /// </summary>
    [SkippableFact]
    public async Task QuizRunsKeepTheirAnswersInOrderPerAccountAndTheClassListShowsTheLastLogIn()
    {
        await using var database = await FreshDatabaseAsync();
        var store = database.OpenInitialised();
        var ada = await AddAsync(store, "ada");
        var bob = await AddAsync(store, "bob");
        await store.StartHistoryAsync(ada.id, "2026-03-14 09:26:53");
        QuizAnswer Answer(int i, bool right) => new($"{i:x16}", "Q" + i, "Landmarks", "/p/" + i, "S" + i, "A" + i, right, i * 1.5f);

        var first = await store.AddQuizRunAsync(ada.id, new QuizRun("r1", "quiz", [Answer(3, false), Answer(1, true), Answer(2, false)]), Now.AddHours(1));
        // The repeat carries other answers and a later time, yet the reply gives the first time,
        // Now plus one hour, and the stored answers stay as they were.
        var again = await store.AddQuizRunAsync(ada.id, new QuizRun("r1", "quiz", [Answer(9, true)]), Now.AddHours(5));
        await store.AddQuizRunAsync(bob.id, new QuizRun("r1", "review", [Answer(4, true)]), Now);
        await store.AddQuizRunAsync(ada.id, new QuizRun("r2", "review", [Answer(5, true)]), Now.AddHours(2));

        Assert.Equal((QuizRunOutcome.Stored, Now.AddHours(1)), first);
        Assert.Equal((QuizRunOutcome.AlreadyStored, Now.AddHours(1)), again);
        var adaRuns = await store.ListQuizRunsAsync(ada.id);
        Assert.Equal(["r1", "r2"], adaRuns.Select(r => r.runKey));
        Assert.Equal(Now.AddHours(1), adaRuns[0].takenAt);
        // Answers come back in the order they were sent, 3, 1, 2, not sorted by id or question.
        Assert.Equal(["Q3", "Q1", "Q2"], adaRuns[0].answers.Select(a => a.question));
        Assert.Equal(Answer(2, false), adaRuns[0].answers[2]);
        // Null asks for the runs of all accounts, oldest first. Bob's run was stored second but
        // taken earliest, so it leads: the order follows the time taken, not the order of storing.
        Assert.Equal(["bob", "ada", "ada"], (await store.ListQuizRunsAsync(null)).Select(r => r.accountId == bob.id ? "bob" : "ada"));

        var members = await store.ListAccountsAsync();
        Assert.Equal(["ada", "bob"], members.Select(m => m.userName));
        // The last log-in comes from the history entry begun above; bob has none, which shows as
        // an empty string, not null.
        Assert.Equal("2026-03-14 09:26:53", members[0].lastLoggedIn);
        Assert.Equal("", members[1].lastLoggedIn);

        await store.AddSessionAsync("ada-token", ada.id, Now, Now.AddHours(1));
        await store.EndSessionAsync("ada-token");
        Assert.Null(await store.FindSessionAccountAsync("ada-token", Now));
    }
}
