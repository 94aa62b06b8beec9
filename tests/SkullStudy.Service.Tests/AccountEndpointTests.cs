/*
 * Sends HTTP requests to a running account service and checks the replies, the session cookie, the
 * stored data and the log. A test adds an account or asks the harness for a logged-in client, then
 * sends its requests through that client, whose cookie carries the session. Refusals come in two
 * kinds: bad input is answered with success "false" and a message, while a missing session gives
 * 401 and another user's data 403. Times can be compared exactly because the harness clock moves
 * only when a test advances it.
 */
using System.Net;
using System.Text.Json;

namespace SkullStudy.Service.Tests;

/// <summary>
/// xUnit creates a new instance of this class for each test case and awaits InitializeAsync before
/// it and DisposeAsync after it, so every case starts its own harness and may reuse names such as
/// "ada".
/// </summary>
public sealed class AccountEndpointTests : IAsyncLifetime
{
    private ServiceHarness service = null!;

    public async Task InitializeAsync() => service = await ServiceHarness.StartAsync();

    public async Task DisposeAsync() => await service.DisposeAsync();

    [Fact]
    public async Task LogInReplyIsTheUserRecordWithASessionCookie()
    {
        await service.AddAccountAsync("ada", "correct horse", profile: new AccountProfile("ada@school.example", "Ada", "Lovelace", "2027"));
        // The account is "ada" and the log-in says "Ada": the name matches regardless of case, and
        // the reply carries the stored spelling.
        var (response, reply) = await service.LogInAsync(service.NewClient(), "Ada", "correct horse");

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // The flag is the text "true", not a JSON boolean, on which GetString would throw.
        Assert.Equal("true", reply.GetProperty("success").GetString());
        Assert.Equal("ada", reply.GetProperty("username").GetString());
        Assert.Equal("ada@school.example", reply.GetProperty("email").GetString());
        Assert.Equal("Ada", reply.GetProperty("firstname").GetString());
        Assert.Equal("Lovelace", reply.GetProperty("lastname").GetString());
        Assert.Equal("2027", reply.GetProperty("graduation_year").GetString());
        // A nickname that was never set is sent as empty text, not as null.
        Assert.Equal("", reply.GetProperty("nickname").GetString());
        Assert.Equal("2026-03-14 09:26:53", reply.GetProperty("system_time").GetString());
        Assert.Equal("2026-03-14 09:26:53", reply.GetProperty("logged_in").GetString());
        Assert.True(reply.GetProperty("history_id").GetInt32() > 0);
        Assert.Equal(0.5f, reply.GetProperty("sound_volume").GetSingle());

        // Single also fails if the reply sets a second cookie.
        string cookie = Assert.Single(response.Headers.GetValues("Set-Cookie"));
        Assert.StartsWith(Sessions.CookieName + "=", cookie);
        Assert.Contains("httponly", cookie, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("samesite=strict", cookie, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("secure", cookie, StringComparison.OrdinalIgnoreCase); // plain HTTP on loopback; HTTPS sets it
    }

    [Fact]
    public async Task EachLogInOpensItsOwnSessionRecord()
    {
        await service.AddAccountAsync("ada", "correct horse");
        var (_, first) = await service.LogInAsync(service.NewClient(), "ada", "correct horse");
        var (_, second) = await service.LogInAsync(service.NewClient(), "ada", "correct horse");
        // The clock stands still between the two log-ins, so the ids must differ even for the same
        // user at the same moment.
        Assert.NotEqual(first.GetProperty("history_id").GetInt32(), second.GetProperty("history_id").GetInt32());
    }

    /// <summary>
    /// A wrong password and an unknown name get the same message, so the reply does not tell which
    /// accounts exist. An empty field has a message of its own. The name with SQL in it is treated
    /// as just another unknown name.
    /// </summary>
    [Theory]
    [InlineData("ada", "wrong horse", AccountEndpoints.WrongCredentials)]
    [InlineData("nobody", "correct horse", AccountEndpoints.WrongCredentials)]
    [InlineData("ada", "", "Please enter your user name and password.")]
    [InlineData("", "correct horse", "Please enter your user name and password.")]
    [InlineData("ada'; DROP TABLE accounts;--", "correct horse", AccountEndpoints.WrongCredentials)]
    public async Task RefusedLogInGivesAMessageAndNoSession(string name, string password, string msg)
    {
        await service.AddAccountAsync("ada", "correct horse");
        var client = service.NewClient();
        var (response, reply) = await service.LogInAsync(client, name, password);

        // A refused log-in is still answered with 200; only the success field tells it from a good
        // one.
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("false", reply.GetProperty("success").GetString());
        Assert.Equal(msg, reply.GetProperty("msg").GetString());
        Assert.False(response.Headers.Contains("Set-Cookie"));
        // The same client now tries a guarded endpoint, which shows that no session was opened,
        // beyond the missing cookie.
        Assert.Equal(HttpStatusCode.Unauthorized, (await client.GetAsync(service.Url("Nickname Check"))).StatusCode);
    }

    /// <summary>
    /// Each row pairs an endpoint's label with "GET" or with the form body to post. A new guarded
    /// endpoint needs a row here to be covered.
    /// </summary>
    public static TheoryData<string, string> GuardedRequests => new()
    {
        { "Nickname Check", "GET" },
        { "Set Nickname", "username=ada&nickname=Skully" },
        { "Send User Data", "username=ada&sound_volume=0.3" },
        { "Sever Date-Time", "GET" },
        { "Send Session Info", "history_id=1&logged_in=a&logged_out=b&browser_info=c&version=d&platform=e" },
    };

    [Theory]
    [MemberData(nameof(GuardedRequests))]
    public async Task WithoutASessionEveryOtherEndpointRefuses(string label, string form)
    {
        await service.AddAccountAsync("ada", "correct horse");
        var client = service.NewClient();
        // "GET" is a marker and not a body; any other text is posted as a URL-encoded form.
        var response = form == "GET"
            ? await client.GetAsync(service.Url(label))
            : await client.PostAsync(service.Url(label), new StringContent(form, null, "application/x-www-form-urlencoded"));

        Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
        var reply = await ServiceHarness.ReadJsonAsync(response);
        Assert.Equal("false", reply.GetProperty("success").GetString());
        Assert.Equal(AccountEndpoints.NotLoggedIn, reply.GetProperty("msg").GetString());
    }

    [Theory]
    [InlineData("Set Nickname", "nickname", "Skully")]
    [InlineData("Send User Data", "sound_volume", "0.3")]
    public async Task AnotherUsersDataIsRefusedEvenWithAValidSession(string label, string field, string value)
    {
        await service.AddAccountAsync("bob", "battery staple");
        var ada = await service.LoggedInClientAsync("ada");

        // The cookie says ada while the form says bob. The session itself is valid, hence 403 and
        // not the 401 of a caller without one.
        var response = await ServiceHarness.PostFormAsync(ada, service.Url(label), ("username", "bob"), (field, value));

        Assert.Equal(HttpStatusCode.Forbidden, response.StatusCode);
        var reply = await ServiceHarness.ReadJsonAsync(response);
        Assert.Equal("false", reply.GetProperty("success").GetString());
        Assert.Equal(AccountEndpoints.NotYours, reply.GetProperty("msg").GetString());
        // Reading the store shows that the refusal came before any write: bob keeps a null
        // nickname and the default volume of 0.5.
        var bob = await service.Store.FindAccountAsync("bob");
        Assert.Null(bob!.nickname);
        Assert.Equal(0.5f, bob.soundVolume);
    }

    [Fact]
    public async Task AnotherUsersSessionRecordIsRefused()
    {
        await service.AddAccountAsync("bob", "battery staple");
        var bob = service.NewClient();
        var (_, bobLogIn) = await service.LogInAsync(bob, "bob", "battery staple");
        // The id is real and belongs to bob, so the refusal below is about ownership and not about
        // a record that does not exist.
        int bobsRecord = bobLogIn.GetProperty("history_id").GetInt32();
        var ada = await service.LoggedInClientAsync("ada");

        var response = await ServiceHarness.PostFormAsync(ada, service.Url("Send Session Info"), ("history_id", bobsRecord.ToString()),
            ("logged_in", "x"), ("logged_out", "y"), ("browser_info", "z"), ("version", "1"), ("platform", "p"));

        Assert.Equal(HttpStatusCode.Forbidden, response.StatusCode);
        // The record keeps the time of bob's log-in; the "x" that ada sent was not stored.
        Assert.Equal("2026-03-14 09:26:53", (await service.Store.FindHistoryAsync(bobsRecord))!.loggedIn);
    }

    [Fact]
    public async Task AStudentsSessionRunsAsTheAppDrivesIt()
    {
        // One client serves the whole test because it holds the cookie from the log-in. The later
        // steps also need that reply's history_id and logged_in.
        var client = service.NewClient();
        await service.AddAccountAsync("ada", "correct horse");
        var (_, logIn) = await service.LogInAsync(client, "ada", "correct horse");

        var nickname = await ServiceHarness.ReadJsonAsync(await ServiceHarness.PostFormAsync(client, service.Url("Set Nickname"), ("username", "ada"), ("nickname", "Skully Ada")));
        Assert.Equal("true", nickname.GetProperty("success").GetString());
        Assert.Equal("Skully Ada", nickname.GetProperty("nickname").GetString());

        var names = await ServiceHarness.ReadJsonAsync(await client.GetAsync(service.Url("Nickname Check")));
        Assert.Equal("true", names.GetProperty("success").GetString());
        Assert.Equal(["Skully Ada"], names.GetProperty("nick_names").EnumerateArray().Select(e => e.GetString()));

        var data = await ServiceHarness.ReadJsonAsync(await ServiceHarness.PostFormAsync(client, service.Url("Send User Data"), ("username", "ada"), ("sound_volume", "0.25")));
        Assert.Equal("true", data.GetProperty("success").GetString());
        // 0.25 has an exact binary form, so it survives the trip through text and JSON and needs
        // no tolerance.
        Assert.Equal(0.25f, data.GetProperty("sound_volume").GetSingle());

        // 42 minutes after 09:26:53 is 10:08:53, the time expected below both from the service and
        // as the end of the session.
        service.Clock.Advance(TimeSpan.FromMinutes(42));
        var time = await ServiceHarness.ReadJsonAsync(await client.GetAsync(service.Url("Sever Date-Time")));
        Assert.Equal("true", time.GetProperty("success").GetString());
        Assert.Equal("2026-03-14 10:08:53", time.GetProperty("system_time").GetString());

        string historyId = logIn.GetProperty("history_id").GetInt32().ToString();
        var record = await ServiceHarness.ReadJsonAsync(await ServiceHarness.PostFormAsync(client, service.Url("Send Session Info"),
            ("history_id", historyId), ("logged_in", logIn.GetProperty("logged_in").GetString()!), ("logged_out", time.GetProperty("system_time").GetString()!),
            ("browser_info", "Linux desktop"), ("version", "1.0"), ("platform", "LinuxPlayer")));
        Assert.Equal("true", record.GetProperty("success").GetString());
        Assert.Equal("2026-03-14 10:08:53", record.GetProperty("logged_out").GetString());

        var stored = await service.Store.FindHistoryAsync(long.Parse(historyId));
        // The times are held twice, in the entry itself and in the session record the client sent,
        // and both have to match.
        Assert.Equal(new HistoryEntry("2026-03-14 09:26:53", "2026-03-14 10:08:53",
            new SessionRecord("2026-03-14 09:26:53", "2026-03-14 10:08:53", "Linux desktop", "1.0", "LinuxPlayer")), stored);
        var account = await service.Store.FindAccountAsync("ada");
        Assert.Equal(("Skully Ada", 0.25f), (account!.nickname, account.soundVolume));
    }

    /// <summary>
    /// With "Skully" taken by ada, "sKULLY" clashes and "Skully2" is free. "ab" and the blanks
    /// clash with nothing and are refused all the same, so the rows cover more than uniqueness.
    /// </summary>
    [Theory]
    [InlineData("sKULLY", "false")]
    [InlineData("Skully2", "true")]
    [InlineData("ab", "false")]
    [InlineData("   ", "false")]
    public async Task NicknamesAreUniqueIgnoringCase(string wanted, string success)
    {
        var ada = await service.LoggedInClientAsync("ada");
        await ServiceHarness.PostFormAsync(ada, service.Url("Set Nickname"), ("username", "ada"), ("nickname", "Skully"));
        var bob = await service.LoggedInClientAsync("bob");

        var reply = await ServiceHarness.ReadJsonAsync(await ServiceHarness.PostFormAsync(bob, service.Url("Set Nickname"), ("username", "bob"), ("nickname", wanted)));

        Assert.Equal(success, reply.GetProperty("success").GetString());
        if (success == "false") Assert.NotEqual("", reply.GetProperty("msg").GetString());
    }

    [Fact]
    public async Task OwnNicknameMayChangeItsCase()
    {
        var ada = await service.LoggedInClientAsync("ada");
        await ServiceHarness.PostFormAsync(ada, service.Url("Set Nickname"), ("username", "ada"), ("nickname", "Skully"));
        // The uniqueness check has to leave out the caller's own account, or "SKULLY" would clash
        // with ada's "Skully". The user name is compared with the session regardless of case too.
        var reply = await ServiceHarness.ReadJsonAsync(await ServiceHarness.PostFormAsync(ada, service.Url("Set Nickname"), ("username", "ADA"), ("nickname", "SKULLY")));
        Assert.Equal("true", reply.GetProperty("success").GetString());
    }

    /// <summary>
    /// A comma is accepted as the decimal sign, so "0,75" is stored as 0.75, and 1 is still in
    /// range. Each refused text leaves the default of 0.5 in the store; NaN is among them although
    /// it parses as a float.
    /// </summary>
    [Theory]
    [InlineData("0,75", "true", 0.75f)]
    [InlineData("1", "true", 1f)]
    [InlineData("1.5", "false", 0.5f)]
    [InlineData("-0.1", "false", 0.5f)]
    [InlineData("NaN", "false", 0.5f)]
    [InlineData("loud", "false", 0.5f)]
    public async Task SoundVolumeMustBeAFractionToBeStored(string text, string success, float stored)
    {
        var ada = await service.LoggedInClientAsync("ada");
        var reply = await ServiceHarness.ReadJsonAsync(await ServiceHarness.PostFormAsync(ada, service.Url("Send User Data"), ("username", "ada"), ("sound_volume", text)));
        Assert.Equal(success, reply.GetProperty("success").GetString());
        Assert.Equal(stored, (await service.Store.FindAccountAsync("ada"))!.soundVolume);
    }

    [Fact]
    public async Task ASessionEndsWhenItExpires()
    {
        var ada = await service.LoggedInClientAsync("ada");
        // One second past the lifetime; the exact moment of expiry is not pinned down here.
        service.Clock.Advance(Sessions.Lifetime + TimeSpan.FromSeconds(1));
        Assert.Equal(HttpStatusCode.Unauthorized, (await ada.GetAsync(service.Url("Sever Date-Time"))).StatusCode);
    }

    [Fact]
    public async Task TheLogHoldsRequestLinesButNoPasswordOrCookie()
    {
        var ada = await service.LoggedInClientAsync("ada", "s3cret-Pa55word");
        // The right and the wrong password share their ending, so one search of the log below
        // covers both.
        await service.LogInAsync(service.NewClient(), "ada", "wr0ng-Pa55word");
        // Written raw, the line break in this name would put a made-up entry on a line of its own.
        await service.LogInAsync(service.NewClient(), "ada\r\nInformation: forged line", "x");
        await ada.GetAsync(service.Url("Nickname Check") + "?token=leak-me");
        string cookie = service.SessionCookie(ada);

        // A log line can appear after the client has its reply. Without this wait the checks for
        // absent text could pass merely because the lines were not there yet.
        await service.WaitForLogAsync("GET /api/nicknames?…");
        var lines = service.LogLines;
        Assert.Contains(lines, l => l.Contains("POST /api/login", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("Pa55word", StringComparison.Ordinal) || l.Contains(cookie, StringComparison.Ordinal) || l.Contains("leak-me", StringComparison.Ordinal) || l.Contains("forged", StringComparison.Ordinal));
    }
}
