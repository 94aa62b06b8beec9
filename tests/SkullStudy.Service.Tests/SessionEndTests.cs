/*
 * Checks how sessions end, by log-out, by sending the session record or by a password change, and
 * what the record of a session keeps. xUnit makes a new instance of the class for each test, so
 * InitializeAsync gives every case its own service, accounts and clock. Most tests log in through
 * LoggedInClientAsync and then again through LogInAsync, because only the second call hands back
 * the history_id that SendRecordAsync needs.
 */
using System.Net;
using System.Text.Json;

namespace SkullStudy.Service.Tests;

/// <summary>How a session ends, and whose clock its record keeps.</summary>
public sealed class SessionEndTests : IAsyncLifetime
{
    private ServiceHarness service = null!;

    /// <summary>
    /// "teacher" is an admin by these settings alone, which the admin test below relies on.
    /// </summary>
    public async Task InitializeAsync() => service = await ServiceHarness.StartAsync(admins: ["teacher"]);

    public async Task DisposeAsync() => await service.DisposeAsync();

    /// <summary>
    /// Both ways to end a session run through the same test, so they must shut out the old cookie
    /// equally.
    /// </summary>
    public static TheoryData<string> Endings => new() { "session record", "log-out" };

    [Theory]
    [MemberData(nameof(Endings))]
    public async Task AfterTheSessionEndsTheOldCookieOpensNothing(string ending)
    {
        var ada = await service.LoggedInClientAsync("ada");
        // This second log-in puts its cookie in the jar, so the cookie read next belongs to the
        // session whose history_id is in hand.
        var (_, logIn) = await service.LogInAsync(ada, "ada", "correct horse");
        string cookie = service.SessionCookie(ada);

        var response = ending == "log-out"
            ? await ada.PostAsync(service.Url("Log Out"), null)
            : await SendRecordAsync(ada, logIn, "client in", "client out");
        // The ending itself must succeed first, or the 401 replies below would prove nothing.
        Assert.Equal("true", (await ServiceHarness.ReadJsonAsync(response)).GetProperty("success").GetString());

        // The old cookie, replayed by hand, now gets 401 from every guarded endpoint.
        using var replay = new HttpClient(new SocketsHttpHandler { UseCookies = false }) { BaseAddress = new Uri(service.Service.BaseUrl) };
        // With cookie handling off, the header goes out exactly as written, whatever the service
        // did to the cookie in Ada's own jar.
        replay.DefaultRequestHeaders.Add("Cookie", $"{Sessions.CookieName}={cookie}");
        Assert.Equal(HttpStatusCode.Unauthorized, (await replay.GetAsync(service.Url("Nickname Check"))).StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized,
            (await ServiceHarness.PostFormAsync(replay, service.Url("Set Nickname"), ("username", "ada"), ("nickname", "Skully"))).StatusCode);
        // Even the record endpoint answers 401 here, so the session is checked before the question
        // of whether the record was already written.
        Assert.Equal(HttpStatusCode.Unauthorized, (await SendRecordAsync(replay, logIn, "again", "again")).StatusCode);
    }

    [Fact]
    public async Task LoggingOutTwiceOrWithoutASessionIsHarmless()
    {
        // This client has never logged in, yet it gets the same success and message as a real
        // log-out.
        var anyone = service.NewClient();
        var reply = await ServiceHarness.ReadJsonAsync(await anyone.PostAsync(service.Url("Log Out"), null));
        Assert.Equal(("true", AccountEndpoints.LoggedOut), (reply.GetProperty("success").GetString(), reply.GetProperty("msg").GetString()));
    }

    [Fact]
    public async Task OtherSessionsOfTheSameStudentLiveOnUntilAPasswordReset()
    {
        var laptop = await service.LoggedInClientAsync("ada");
        var phone = service.NewClient();
        await service.LogInAsync(phone, "ada", "correct horse");
        await laptop.PostAsync(service.Url("Log Out"), null);
        // The log-out ended only the laptop's session; the phone's own cookie still opens a
        // guarded endpoint.
        Assert.Equal(HttpStatusCode.OK, (await phone.GetAsync(service.Url("Sever Date-Time"))).StatusCode);

        // The hash is replaced directly in the store, with no request to the service, so the
        // phone's next request alone must notice that its session no longer holds.
        await service.Store.SetPasswordHashAsync("ada", new PasswordHashing().Hash("new horse"));
        Assert.Equal(HttpStatusCode.Unauthorized, (await phone.GetAsync(service.Url("Sever Date-Time"))).StatusCode);
    }

    [Fact]
    public async Task TheServiceStampsBothTimesAndKeepsTheClientsViewBeside()
    {
        var ada = await service.LoggedInClientAsync("ada");
        // Log-in falls at 09:26:53 plus five minutes, 09:31:53, and the record 42 minutes later,
        // at 10:13:53.
        service.Clock.Advance(TimeSpan.FromMinutes(5));
        var (_, logIn) = await service.LogInAsync(ada, "ada", "correct horse");
        Assert.Equal("2026-03-14 09:31:53", logIn.GetProperty("logged_in").GetString());
        service.Clock.Advance(TimeSpan.FromMinutes(42));

        // The client's times are absurd on purpose, so a client time taken for the service's own
        // would stand out at once.
        var reply = await ServiceHarness.ReadJsonAsync(await SendRecordAsync(ada, logIn, "1999-12-31 23:59:59", "2099-01-01 00:00:00"));
        Assert.Equal(("2026-03-14 09:31:53", "2026-03-14 10:13:53"), (reply.GetProperty("logged_in").GetString(), reply.GetProperty("logged_out").GetString()));
        var stored = await service.Store.FindHistoryAsync(logIn.GetProperty("history_id").GetInt32());
        Assert.Equal(("2026-03-14 09:31:53", "2026-03-14 10:13:53"), (stored!.loggedIn, stored.loggedOut));
        // The client's times are kept unchanged, but apart from the service's own.
        Assert.Equal(("1999-12-31 23:59:59", "2099-01-01 00:00:00"), (stored.client!.loggedIn, stored.client.loggedOut));
    }

    [Fact]
    public async Task ASessionRecordIsWrittenOnce()
    {
        var laptop = await service.LoggedInClientAsync("ada");
        var (_, first) = await service.LogInAsync(laptop, "ada", "correct horse");
        // Sending the record also ends the laptop's session, which is why the second attempt needs
        // a fresh log-in from the phone.
        Assert.Equal("true", (await ServiceHarness.ReadJsonAsync(await SendRecordAsync(laptop, first, "a", "b"))).GetProperty("success").GetString());

        // From another live session of the same student, the written record still cannot be rewritten.
        var phone = service.NewClient();
        await service.LogInAsync(phone, "ada", "correct horse");
        var again = await ServiceHarness.ReadJsonAsync(await SendRecordAsync(phone, first, "x", "y"));
        Assert.Equal(("false", AccountEndpoints.RecordWrittenAlready), (again.GetProperty("success").GetString(), again.GetProperty("msg").GetString()));
        // The first value "a" survives, so the refused attempt changed nothing.
        Assert.Equal("a", (await service.Store.FindHistoryAsync(first.GetProperty("history_id").GetInt32()))!.client!.loggedIn);
    }

    /// <summary>
    /// Two roads lead to admin: "teacher" is named in the settings though the account's flag is
    /// false, and "head" has the flag. "ada" has neither.
    /// </summary>
    [Theory]
    [InlineData("teacher", false, "true")]
    [InlineData("head", true, "true")]
    [InlineData("ada", false, "false")]
    public async Task TheLogInReplySaysWhetherTheAccountIsAnAdmin(string name, bool adminAccount, string isAdmin)
    {
        await service.AddAccountAsync(name, "correct horse", adminAccount);
        var (_, reply) = await service.LogInAsync(service.NewClient(), name, "correct horse");
        Assert.Equal(isAdmin, reply.GetProperty("is_admin").GetString());
    }

    /// <summary>
    /// The history_id comes from the log-in reply passed in, not from the client, so a test can
    /// send one session's record from another session.
    /// </summary>
    private Task<HttpResponseMessage> SendRecordAsync(HttpClient client, JsonElement logIn, string loggedIn, string loggedOut) =>
        ServiceHarness.PostFormAsync(client, service.Url("Send Session Info"), ("history_id", logIn.GetProperty("history_id").GetInt32().ToString()),
            ("logged_in", loggedIn), ("logged_out", loggedOut), ("browser_info", "desktop"), ("version", "1.0"), ("platform", "LinuxPlayer"));
}
