namespace SkullStudy.Service.Tests;

/// <summary>
/// What every store must do, whatever database stands behind it. Each database's test class runs all of it on a
/// fresh database; a second store opened on the same database plays a second service instance.
/// </summary>
public abstract class StoreContract
{
    private static readonly DateTimeOffset Now = new(2026, 3, 14, 9, 26, 53, 250, TimeSpan.Zero);

    private protected abstract Task<ScratchDatabase> FreshDatabaseAsync();

    private static NewAccount New(string name, bool admin = false, AccountProfile? profile = null) =>
        new(name, AccountNames.Key(name), "hash-of-" + name, admin, profile ?? AccountProfile.Empty);

    private static async Task<Account> AddAsync(SqlServiceStore store, string name) =>
        (await store.AddAccountAsync(name, name, "h", false, AccountProfile.Empty, Now))!;

    [SkippableFact]
    public async Task AnAccountIsFoundByItsKeyAndATakenKeyAddsNothing()
    {
        await using var database = await FreshDatabaseAsync();
        var store = database.OpenInitialised();
        var profile = new AccountProfile("ada@school.example", "Ada", "Lovelace", "2027");

        var added = await store.AddAccountAsync("Ada", "ada", "hash-1", true, profile, Now);
        Assert.Equal(new Account(added!.id, "Ada", "hash-1", true, "ada@school.example", "Ada", "Lovelace", "2027", null, 0.5f), added);
        Assert.Equal(added, await store.FindAccountAsync("ada"));
        Assert.Null(await store.AddAccountAsync("ADA", "ada", "hash-2", false, AccountProfile.Empty, Now));
        Assert.Equal("hash-1", (await store.FindAccountAsync("ada"))!.passwordHash);
        Assert.Null(await store.FindAccountAsync("Ada")); // keys arrive normalised; the store compares them exactly
    }

    [SkippableFact]
    public async Task ABatchAddsEveryFreeNameAndSkipsTakenOnesInOneGo()
    {
        await using var database = await FreshDatabaseAsync();
        var store = database.OpenInitialised();
        await store.AddAccountAsync("bea", "bea", "old", false, AccountProfile.Empty, Now);

        var added = await store.AddAccountsAsync([New("ada"), New("bea"), New("cy", profile: new AccountProfile(graduationYear: "2028")), New("Ada")], Now);

        Assert.Equal([true, false, true, false], added.Select(a => a is not null));
        Assert.Equal("old", (await store.FindAccountAsync("bea"))!.passwordHash);
        Assert.Equal("2028", (await store.FindAccountAsync("cy"))!.graduationYear);
        Assert.Equal(added[0], await store.FindAccountAsync("ada"));
        Assert.Empty(await store.AddAccountsAsync([], Now));
    }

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
        Assert.False(await store.SetPasswordHashAsync("nobody", "new"));

        Assert.True(await store.SetAdminAsync("bea", true));
        Assert.True((await store.FindSessionAccountAsync("bea-token", Now))!.isAdmin);
        Assert.False(await store.SetAdminAsync("nobody", true));
    }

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
        Assert.Equal(["Skully", "Bones"], await store.ListNicknamesAsync());

        // Choosing another nickname frees the first one.
        Assert.Equal(NicknameOutcome.Stored, await store.SetNicknameAsync(ada.id, "Zygoma", "zygoma"));
        Assert.Equal(NicknameOutcome.Stored, await store.SetNicknameAsync(bea.id, "Skully", "skully"));
        Assert.Equal(["Zygoma", "Skully"], await store.ListNicknamesAsync());
        Assert.Equal("Skully", (await store.FindAccountAsync("bea"))!.nickname);
    }

    [SkippableFact]
    public async Task OfManyStudentsClaimingOneNicknameAtOnceThroughTwoInstancesExactlyOneGetsIt()
    {
        await using var database = await FreshDatabaseAsync();
        SqlServiceStore[] instances = [database.OpenInitialised(), database.OpenInitialised()];
        var students = await instances[0].AddAccountsAsync(Enumerable.Range(0, 24).Select(i => New("student" + i)).ToArray(), Now);

        for (int round = 0; round < 4; round++)
        {
            using var go = new ManualResetEventSlim();
            var claims = students.Select((s, i) => Task.Run(async () =>
            {
                go.Wait();
                return await instances[i % 2].SetNicknameAsync(s!.id, "Skully" + round, "skully" + round);
            })).ToArray();
            go.Set();
            var outcomes = await Task.WhenAll(claims);
            Assert.Single(outcomes, o => o == NicknameOutcome.Stored);
            Assert.Single(await instances[1].ListNicknamesAsync(), n => n == "Skully" + round);
        }
    }

    [SkippableFact]
    public async Task ASessionRecordIsFilledOnlyByItsOwnAccount()
    {
        await using var database = await FreshDatabaseAsync();
        var store = database.OpenInitialised();
        var ada = await AddAsync(store, "ada");
        var bea = await AddAsync(store, "bea");

        long first = await store.StartHistoryAsync(ada.id, "2026-03-14 09:26:53");
        long second = await store.StartHistoryAsync(ada.id, "2026-03-14 10:00:00");
        Assert.True(second > first);
        Assert.Equal(new SessionRecord("2026-03-14 09:26:53", "", "", "", ""), await store.FindHistoryAsync(first));

        var record = new SessionRecord("2026-03-14 09:26:53", "2026-03-14 09:59:00", "Desktop", "1.0", "Linux");
        Assert.False(await store.UpdateHistoryAsync(first, bea.id, record));
        Assert.True(await store.UpdateHistoryAsync(first, ada.id, record));
        Assert.Equal(record, await store.FindHistoryAsync(first));
        Assert.False(await store.UpdateHistoryAsync(second + 100, ada.id, record));
        Assert.Null(await store.FindHistoryAsync(second + 100));
    }

    [SkippableFact]
    public async Task BanksAreKeptInOrderWithEveryByte()
    {
        await using var database = await FreshDatabaseAsync();
        var store = database.OpenInitialised();
        Assert.Null(await store.LatestBankAsync());
        Assert.Equal(0, await store.CountBanksAsync());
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

    [SkippableFact]
    public async Task InstancesStartingTogetherCreateTheSchemaOnceAndSeeEachOthersWrites()
    {
        await using var database = await FreshDatabaseAsync();
        var instances = Enumerable.Range(0, 6).Select(_ => database.Open()).ToArray();
        using var go = new ManualResetEventSlim();
        var starts = instances.Select(s => Task.Run(() => { go.Wait(); s.Initialise(); })).ToArray();
        go.Set();
        await Task.WhenAll(starts);
        instances[0].Initialise();

        var steps = database.Postgres is null ? SqliteSchema.Migrations.Length : PostgresSchema.Migrations.Length;
        Assert.Equal(Enumerable.Range(1, steps), instances[5].SchemaVersions());

        var ada = await AddAsync(instances[1], "ada");
        await instances[2].AddSessionAsync("token", ada.id, Now, Now.AddHours(1));
        await instances[3].AddBankAsync(2f, "teacher", Now, "cc", [1, 2, 3]);
        Assert.Equal("ada", (await instances[4].FindSessionAccountAsync("token", Now))!.userName);
        Assert.Equal([1, 2, 3], (await instances[5].LatestBankAsync())!.content);
    }
}
