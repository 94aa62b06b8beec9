namespace SkullStudy.Service.Tests;

public sealed class LoginThrottleTests : IAsyncLifetime
{
    private ServiceHarness service = null!;

    public async Task InitializeAsync() => service = await ServiceHarness.StartAsync();

    public async Task DisposeAsync() => await service.DisposeAsync();

    [Fact]
    public async Task RepeatedFailuresLockTheUserNameEvenForTheRightPassword()
    {
        await service.AddAccountAsync("ada", "correct horse");
        var client = service.NewClient();
        for (int i = 1; i < LoginThrottle.FreeFailuresPerUser; i++)
            Assert.Equal(AccountEndpoints.WrongCredentials, await MsgAsync(client, "ada", "guess " + i));

        Assert.Equal(AccountEndpoints.WrongCredentials + " Too many failed log-in attempts. Please wait 30 seconds before trying again.",
            await MsgAsync(client, "ada", "guess 5"));
        Assert.StartsWith("Too many failed log-in attempts.", await MsgAsync(client, "ada", "correct horse"));
        Assert.False((await service.LogInAsync(client, "ada", "correct horse")).response.Headers.Contains("Set-Cookie"));

        service.Clock.Advance(LoginThrottle.FirstLock);
        Assert.Equal("true", (await service.LogInAsync(client, "ada", "correct horse")).reply.GetProperty("success").GetString());
    }

    [Fact]
    public async Task TheLockGrowsWithEachFurtherFailure()
    {
        await service.AddAccountAsync("ada", "correct horse");
        var client = service.NewClient();
        for (int i = 0; i < LoginThrottle.FreeFailuresPerUser; i++) await MsgAsync(client, "ada", "guess");
        service.Clock.Advance(LoginThrottle.FirstLock);

        Assert.EndsWith("Please wait 60 seconds before trying again.", await MsgAsync(client, "ada", "guess"));
        service.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.EndsWith("Please wait 120 seconds before trying again.", await MsgAsync(client, "ada", "guess"));
    }

    [Fact]
    public async Task ManyFailuresFromOneAddressLockItForEveryUserName()
    {
        await service.AddAccountAsync("ada", "correct horse");
        var client = service.NewClient();
        for (int i = 0; i < LoginThrottle.FreeFailuresPerAddress; i++) await MsgAsync(client, "user" + i, "guess");

        Assert.StartsWith("Too many failed log-in attempts.", await MsgAsync(client, "ada", "correct horse"));
    }

    [Theory]
    [InlineData(5, 30)]
    [InlineData(6, 60)]
    [InlineData(9, 480)]
    [InlineData(12, 900)]
    public void LockDoublesUpToItsCap(int failures, int seconds)
    {
        var clock = ManualClock.Default();
        var throttle = new LoginThrottle(clock);
        var last = TimeSpan.Zero;
        for (int i = 0; i < failures; i++) last = throttle.RecordFailure("ada", "10.0.0." + i);
        Assert.Equal(TimeSpan.FromSeconds(seconds), last);
        Assert.Equal(TimeSpan.FromSeconds(seconds), throttle.RemainingLock("ada", "10.0.0.200"));
    }

    [Fact]
    public void QuietKeysForgetTheirFailures()
    {
        var clock = ManualClock.Default();
        var throttle = new LoginThrottle(clock);
        for (int i = 0; i < LoginThrottle.FreeFailuresPerUser - 1; i++) throttle.RecordFailure("ada", "a");
        clock.Advance(LoginThrottle.ForgetAfter + TimeSpan.FromSeconds(1));
        Assert.Equal(TimeSpan.Zero, throttle.RecordFailure("ada", "a"));
    }

    private async Task<string> MsgAsync(HttpClient client, string name, string password) =>
        (await service.LogInAsync(client, name, password)).reply.GetProperty("msg").GetString()!;
}
