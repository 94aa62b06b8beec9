/*
 * Exercises three limits on failed log-ins: a lock on one name from one address, a slowdown for an
 * address with many failures, and a stricter rule for a name that many addresses guess at. Tests
 * send log-ins through MsgAsync and SuccessAsync and move the service's manual clock instead of
 * waiting, so a lock ends only when a test advances time. Slowdowns do not show in the reply and
 * are read from the service log. One theory skips HTTP and feeds counts straight to LoginThrottle.
 */
namespace SkullStudy.Service.Tests;

/// <summary>The throttle over real HTTP, with clients on separate loopback addresses standing for separate computers.</summary>
public sealed class LoginThrottleTests : IAsyncLifetime
{
    private const string Owner = "127.0.0.2";
    private const string Guesser = "127.0.0.3";
    /// <summary>
    /// Loops take their length from the limits the harness runs with, while the waits in the
    /// expected messages are written out; changing the first lock means changing those texts too.
    /// </summary>
    private static readonly ThrottleLimits Limits = ServiceHarness.TestThrottle;

    private ServiceHarness service = null!;

    public async Task InitializeAsync() => service = await ServiceHarness.StartAsync();

    public async Task DisposeAsync() => await service.DisposeAsync();

    [Fact]
    public async Task GuessesLockTheirOwnAddressButNeverTheOwnerElsewhere()
    {
        await service.AddAccountAsync("ada", "correct horse");
        var guesser = service.NewClient(Guesser);
        // Starting at 1 leaves one free failure for the next call. With a limit of 5, four guesses
        // get the plain refusal and the fifth also announces the lock.
        for (int i = 1; i < Limits.FreeFailuresPerPair; i++)
            Assert.Equal(AccountEndpoints.WrongCredentials, await MsgAsync(guesser, "ada", "guess " + i));
        Assert.Equal(AccountEndpoints.WrongCredentials + " Too many failed log-in attempts. Please wait 30 seconds before trying again.",
            await MsgAsync(guesser, "ada", "guess 5"));

        // Even the right password is refused from there while the lock lasts, and no session is opened.
        var (locked, lockedReply) = await service.LogInAsync(guesser, "ada", "correct horse");
        Assert.StartsWith("Too many failed log-in attempts.", lockedReply.GetProperty("msg").GetString());
        Assert.False(locked.Headers.Contains("Set-Cookie"));

        // The lock belongs to the pair of name and address, so the owner gets in from another
        // address while the guesser is still locked.
        Assert.Equal("true", await SuccessAsync(service.NewClient(Owner), "ada", "correct horse"));
        // Advancing by exactly the lock's length is enough: no time remains at the boundary
        // itself.
        service.Clock.Advance(Limits.FirstLock);
        Assert.Equal("true", await SuccessAsync(guesser, "ada", "correct horse"));
    }

    [Fact]
    public async Task ThePairsLockDoublesWithEachFurtherFailure()
    {
        await service.AddAccountAsync("ada", "correct horse");
        var client = service.NewClient(Guesser);
        for (int i = 0; i < Limits.FreeFailuresPerPair; i++) await MsgAsync(client, "ada", "guess");
        service.Clock.Advance(Limits.FirstLock);

        Assert.EndsWith("Please wait 60 seconds before trying again.", await MsgAsync(client, "ada", "guess"));
        // An attempt during a lock is refused without counting as a failure. After 1 + 59 seconds
        // the next guess brings 120 seconds; had this one counted, the wait would have doubled
        // once more to 240.
        Assert.EndsWith("Please wait 59 seconds before trying again.", await MsgAsync(client, "ada", "guess", after: TimeSpan.FromSeconds(1)));
        service.Clock.Advance(TimeSpan.FromSeconds(59));
        Assert.EndsWith("Please wait 120 seconds before trying again.", await MsgAsync(client, "ada", "guess"));
    }

    [Fact]
    public async Task StudentsBehindOneSchoolAddressWhoMistypeAreNeverShutOut()
    {
        // Many students on one address, each mistyping before the right password: each success takes its own
        // failures back, so the address never even slows down.
        var school = service.NewClient(Owner);
        // Going 5 past the limit matters: if successes did not take failures back, one mistyped
        // password per student would reach the slowdown before the loop ends.
        for (int i = 0; i < Limits.AddressSlowAfter + 5; i++)
        {
            await service.AddAccountAsync("student" + i, "password " + i);
            Assert.Equal(AccountEndpoints.WrongCredentials, await MsgAsync(school, "student" + i, "pasword " + i));
            Assert.Equal("true", await SuccessAsync(school, "student" + i, "password " + i));
        }
        Assert.DoesNotContain(service.LogLines, l => l.Contains("slowed down", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AnAddressFullOfFailuresIsSlowedButItsStudentsStillLogIn()
    {
        await service.AddAccountAsync("ada", "correct horse");
        var school = service.NewClient(Owner);
        // A new name each time keeps every pair at one failure, so no pair locks and only the
        // address's total grows. Names without an account count as well.
        for (int i = 0; i < Limits.AddressSlowAfter; i++) await MsgAsync(school, "nobody" + i, "guess");

        Assert.Equal("true", await SuccessAsync(school, "ada", "correct horse"));
        Assert.Contains(service.LogLines, l => l.Contains("Log-in for ada from 127.0.0.2 slowed down", StringComparison.Ordinal));
    }

    [Fact]
    public async Task ANameUnderAttackFromManyAddressesLetsOnlyTheOwnerIn()
    {
        await service.AddAccountAsync("ada", "correct horse");
        for (int i = 0; i < Limits.UserUnderAttackAfter; i++)
            await MsgAsync(service.NewClient("127.0.1." + (i + 1)), "ada", "guess");

        // Each guessing address now has its one failure and is locked; the owner's fresh address is only slowed.
        Assert.StartsWith("Too many failed log-in attempts.", await MsgAsync(service.NewClient("127.0.1.1"), "ada", "correct horse"));
        Assert.Equal("true", await SuccessAsync(service.NewClient(Owner), "ada", "correct horse"));
        Assert.Contains(service.LogLines, l => l.Contains("Log-in for ada from 127.0.0.2 slowed down", StringComparison.Ordinal));
    }

    [Fact]
    public async Task ParallelGuessesAreCountedBeforeAnyPasswordIsChecked()
    {
        await service.AddAccountAsync("ada", "correct horse");
        var guesser = service.NewClient(Guesser);
        // The clock stands still, so the lock cannot run out however long 200 requests take, and
        // the number of checked passwords must match the limit exactly. Checking first and
        // counting afterwards would let more through.
        var replies = await Task.WhenAll(Enumerable.Range(0, 200).Select(i => MsgAsync(guesser, "ada", "guess " + i)));

        // Only the replies of checked passwords start with the refusal; the rest never reached the check.
        Assert.Equal(Limits.FreeFailuresPerPair, replies.Count(r => r.StartsWith(AccountEndpoints.WrongCredentials, StringComparison.Ordinal)));
        Assert.All(replies.Where(r => !r.StartsWith(AccountEndpoints.WrongCredentials, StringComparison.Ordinal)),
            r => Assert.StartsWith("Too many failed log-in attempts.", r));
    }

    [Fact]
    public async Task LocksLiveInTheDatabaseSoARestartAndASecondInstanceKeepThem()
    {
        string directory = Directory.CreateTempSubdirectory("skullstudy-throttle-").FullName;
        try
        {
            // Both instances share one directory, and the failures go to the first only. The
            // second is asked with the right password, so only a lock read from the shared
            // database can refuse it. Both are disposed before the restarted service opens the
            // directory.
            await using (var first = await ServiceHarness.StartAsync(dataDirectory: directory))
            {
                await first.AddAccountAsync("ada", "correct horse");
                await using var second = await ServiceHarness.StartAsync(dataDirectory: directory);
                for (int i = 0; i < Limits.FreeFailuresPerPair; i++)
                    await first.LogInAsync(first.NewClient(Guesser), "ada", "guess");
                var (_, other) = await second.LogInAsync(second.NewClient(Guesser), "ada", "correct horse");
                Assert.StartsWith("Too many failed log-in attempts.", other.GetProperty("msg").GetString());
            }
            await using var restarted = await ServiceHarness.StartAsync(dataDirectory: directory);
            var (_, reply) = await restarted.LogInAsync(restarted.NewClient(Guesser), "ada", "correct horse");
            Assert.StartsWith("Too many failed log-in attempts.", reply.GetProperty("msg").GetString());
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    /// <summary>
    /// From the fifth failure the lock is 30 seconds, doubled for each further one: 9 failures give
    /// 30 x 16 = 480, and 12 would give 3840 but stop at 900. Under attack the doubling starts at
    /// the first failure, so 3 give 30 x 4 = 120.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 30)]
    [InlineData(6, 0, 60)]
    [InlineData(9, 0, 480)]
    [InlineData(12, 0, 900)]
    [InlineData(1, 10, 30)]
    [InlineData(3, 12, 120)]
    public void ThePairsLockDoublesUpToItsCapAndStartsAtOneFailureUnderAttack(int pairFailures, int otherFailures, int seconds)
    {
        // RemainingLock works from the counts and time it is handed, so the first argument can be
        // null here.
        var throttle = new LoginThrottle(null!, TimeProvider.System, new ServiceSettings { DataDirectory = "" });
        var now = DateTimeOffset.UnixEpoch;
        // The pair's failures are part of the larger total: 1 of its own and 10 others make 11.
        var counts = new LoginCounts(pairFailures, now, pairFailures + otherFailures, pairFailures);
        Assert.Equal(TimeSpan.FromSeconds(seconds), throttle.RemainingLock(counts, now));
        Assert.Equal(TimeSpan.Zero, throttle.RemainingLock(counts, now + TimeSpan.FromSeconds(seconds)));
    }

    [Fact]
    public async Task FailuresOutsideTheWindowAreForgotten()
    {
        await service.AddAccountAsync("ada", "correct horse");
        var client = service.NewClient(Guesser);
        for (int i = 0; i < Limits.FreeFailuresPerPair - 1; i++) await MsgAsync(client, "ada", "guess");
        // One second past the window, the earlier failures no longer count. Otherwise this guess
        // would reach the limit and its message would carry a waiting time, which the exact
        // comparison would catch.
        service.Clock.Advance(Limits.Window + TimeSpan.FromSeconds(1));
        Assert.Equal(AccountEndpoints.WrongCredentials, await MsgAsync(client, "ada", "guess"));
    }

    /// <summary>
    /// The clock moves by after before the request is sent; left out, it is zero and time stands
    /// still.
    /// </summary>
    private async Task<string> MsgAsync(HttpClient client, string name, string password, TimeSpan after = default)
    {
        service.Clock.Advance(after);
        return (await service.LogInAsync(client, name, password)).reply.GetProperty("msg").GetString()!;
    }

    private async Task<string> SuccessAsync(HttpClient client, string name, string password) =>
        (await service.LogInAsync(client, name, password)).reply.GetProperty("success").GetString()!;
}
