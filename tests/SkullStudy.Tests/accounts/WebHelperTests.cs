/*
 * Exercises WebHelper where no real service answers: with no address for a label, with an
 * unreachable address, or with a CannedReplyServer that returns one fixed status and body.
 * UseTable fills the address table of LoginScreen, Run carries a request through, and the asserts
 * then read the static flags, record and nickname list of WebHelper. Further tests cover the
 * address lookup, logging out and what ReplyForLog lets into the log. Since that state is static,
 * tests set the values they depend on before they start a request.
 */
namespace SkullStudy.Tests.Accounts;

[Collection(AccountsCollection.Name)]
public sealed class WebHelperTests : AccountsTestBase
{
    /// <summary>
    /// Every label that the unreachable-service test needs an address for. A label left out would
    /// test the missing address instead of the failed connection.
    /// </summary>
    private static readonly string[] Labels =
    [
        AccountSettings.LogInLabel, AccountSettings.NicknameCheckLabel, AccountSettings.SetNicknameLabel,
        AccountSettings.SendUserDataLabel, AccountSettings.ServerTimeLabel, AccountSettings.SendSessionLabel,
    ];

    /// <summary>
    /// Each name must have a case in RunNamed, which throws for one it does not know.
    /// </summary>
    public static TheoryData<string> Requests => new()
    {
        "LogIn", "UpdateNicknames", "SendNickname", "SendUserInfo", "RetrieveCurrentTime", "SendTimestamp",
    };

    /// <summary>
    /// Pairs each request with the busy flag it has to clear: loggingIn for the login, pullingInfo
    /// for the nickname list and sendingInfo for the rest, including RetrieveCurrentTime although
    /// that one fetches something.
    /// </summary>
    private void RunNamed(string request)
    {
        switch (request)
        {
            case "LogIn": Run(WebHelper.LogIn, () => WebHelper.loggingIn, () => WebHelper.loggingIn = true); break;
            case "UpdateNicknames": Run(WebHelper.UpdateNicknames, () => WebHelper.pullingInfo, () => WebHelper.pullingInfo = true); break;
            case "SendNickname": Run(() => WebHelper.SendNickname("Skully"), () => WebHelper.sendingInfo, () => WebHelper.sendingInfo = true); break;
            case "SendUserInfo": Run(WebHelper.SendUserInfo, () => WebHelper.sendingInfo, () => WebHelper.sendingInfo = true); break;
            case "RetrieveCurrentTime": Run(WebHelper.RetrieveCurrentTime, () => WebHelper.sendingInfo, () => WebHelper.sendingInfo = true); break;
            case "SendTimestamp": Run(WebHelper.SendTimestamp, () => WebHelper.sendingInfo, () => WebHelper.sendingInfo = true); break;
            default: throw new ArgumentOutOfRangeException(nameof(request));
        }
    }

    [Theory]
    [MemberData(nameof(Requests))]
    public void ALabelWithoutAnAddressClearsTheBusyFlagAndFails(string request)
    {
        // Both results start as true, so a request that gives up early without resetting its own
        // result is caught.
        WebHelper.infoSendSuccess = true;
        WebHelper.infoPullSuccess = true;
        RunNamed(request);
        Assert.False(WebHelper.LoggedIn);
        // Only the requests that start with "Send" have to reset this flag. For "LogIn" the second
        // half is false, so a flag still true from the setup does not fail the test.
        Assert.False(WebHelper.InfoSendSuccess && request.StartsWith("Send", StringComparison.Ordinal));
        Assert.False(WebHelper.InfoPullSuccess && request == "UpdateNicknames");
    }

    [Theory]
    [MemberData(nameof(Requests))]
    public void AnUnreachableServiceClearsTheBusyFlagAndFails(string request)
    {
        // Port 1 on loopback is expected to have no listener, so the connection itself fails.
        // Spaces in a label become hyphens to make it usable as a path.
        UseTable(Labels.Select(label => (label, "http://127.0.0.1:1/" + label.Replace(' ', '-'))).ToArray());
        // The old record, flags and list are planted so that the asserts can tell a value that was
        // kept from one that was overwritten.
        WebHelper.myInfo = new UserInfo { logged_out = "kept" };
        WebHelper.infoSendSuccess = true;
        WebHelper.infoPullSuccess = true;
        WebHelper.nicknames = ["Old Nick"];
        RunNamed(request);
        if (request.StartsWith("Send", StringComparison.Ordinal)) Assert.False(WebHelper.InfoSendSuccess);
        if (request == "UpdateNicknames")
        {
            Assert.False(WebHelper.InfoPullSuccess);
            // A failed pull must not empty the list, because the last known names are still useful
            // for the check against nicknames in use.
            Assert.Equal(["Old Nick"], WebHelper.nicknames);
            Assert.Contains(host.LogLines, l => l.StartsWith("ERROR: ", StringComparison.Ordinal));
        }
        if (request == "RetrieveCurrentTime") Assert.Equal("kept", WebHelper.myInfo!.logged_out);
        if (request == "LogIn") Assert.NotEqual("", WebHelper.myInfo!.msg);
    }

    [Fact]
    public void AFailedLoginShowsAReadableMessageAndNeverLogsThePassword()
    {
        UseTable((AccountSettings.LogInLabel, "http://127.0.0.1:1/api/login"));
        WebHelper.Username = "jdoe";
        WebHelper.Password = "Secret-Pass-42";
        Run(WebHelper.LogIn, () => WebHelper.loggingIn, () => WebHelper.loggingIn = true);
        Assert.False(WebHelper.LoggedIn);
        Assert.False(string.IsNullOrWhiteSpace(WebHelper.myInfo!.msg));
        Assert.Contains("Packaged user credentials, about to send to server", host.LogLines);
        Assert.Contains("Done running log in function", host.LogLines);
        // Writing the password straight to the log shows that the log itself hides it, and that it
        // still does so after the login has ended.
        host.Engine.Log.Write("echo Secret-Pass-42");
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Secret-Pass-42", StringComparison.Ordinal));
    }

    [Fact]
    public void DebugLinesFollowTheLoginScreensSwitch()
    {
        // The failed login in the test above writes this closing line. With the switch off the
        // same path must stay silent.
        LoginScreen.debug = false;
        Run(WebHelper.LogIn, () => WebHelper.loggingIn, () => WebHelper.loggingIn = true);
        Assert.DoesNotContain("Done running log in function", host.LogLines);
    }

    [Fact]
    public void LogOutForgetsTheStudent()
    {
        // The state is set by hand, so the test needs neither a server nor a login before LogOut.
        WebHelper.loggedIn = true;
        WebHelper.myInfo = new UserInfo { username = "jdoe" };
        WebHelper.Username = "jdoe";
        QuizManager.loggedOnAsAdmin = true;
        WebHelper.LogOut();
        Assert.False(WebHelper.LoggedIn);
        Assert.Null(WebHelper.myInfo);
        Assert.Equal("", WebHelper.username);
        Assert.False(QuizManager.loggedOnAsAdmin);
        Assert.Contains("Cleared user info", host.LogLines);
    }

    [Theory]
    [InlineData("Log In", 0)]
    [InlineData("Set Nickname", 1)]
    [InlineData("log in", -1)]
    [InlineData("Missing", -1)]
    public void UrlLookupIsExactAndFindsTheFirstEntry(string label, int index)
    {
        // "Log In" is listed twice, and index 0 shows that the first entry wins. "log in" differs
        // only in case and gives -1, which GetURL turns into an empty string.
        UseTable(("Log In", "https://a.example/login"), ("Set Nickname", "https://a.example/nick"), ("Log In", "https://b.example/"));
        Assert.Equal(index, LoginScreen.GetURLIndex(label));
        Assert.Equal(index < 0 ? "" : LoginScreen.urls[index], LoginScreen.GetURL(label));
    }

    /// <summary>
    /// A 200 with HTML or a bare null yields no record and gets the general message. A readable msg
    /// is shown as it is, even with status 500. Without one, as with "busy" at 503, the status line
    /// is shown.
    /// </summary>
    [Theory]
    [InlineData(200, "<html>not a record</html>", "The account service sent a reply that could not be read. Please try again later.")]
    [InlineData(200, "null", "The account service sent a reply that could not be read. Please try again later.")]
    [InlineData(200, "{\"success\":\"false\",\"msg\":\"Account locked.\"}", "Account locked.")]
    [InlineData(500, "{\"success\":\"false\",\"msg\":\"Try again after the upgrade.\"}", "Try again after the upgrade.")]
    [InlineData(503, "busy", "HTTP/1.1 503 Service Unavailable")]
    public void ALoginReplyThatIsNotAnAcceptanceEndsLoggedOutWithAMessage(int status, string body, string message)
    {
        using var server = new CannedReplyServer(status, body);
        UseTable((AccountSettings.LogInLabel, server.Url));
        Run(WebHelper.LogIn, () => WebHelper.loggingIn, () => WebHelper.loggingIn = true);
        Assert.False(WebHelper.LoggedIn);
        Assert.Equal(message, WebHelper.myInfo!.msg);
    }

    [Fact]
    public void TheLogShowsTheHeadOfAReplyWithoutTheStudentsPersonalData()
    {
        // The 5000 filler characters push the reply past the log's limit, while the personal
        // members stand at the front, inside the part that is logged.
        string reply = "{\"success\":\"true\",\"username\":\"ada\",\"email\":\"ada.l@school.example\",\"firstname\":\"Ada\"," +
            "\"lastname\":\"Lovelace\",\"graduation_year\":\"2027\",\"msg\":\"" + new string('x', 5000) + "\"}";
        using var server = new CannedReplyServer(200, reply);
        UseTable((AccountSettings.LogInLabel, server.Url));
        Run(WebHelper.LogIn, () => WebHelper.loggingIn, () => WebHelper.loggingIn = true);
        Assert.True(WebHelper.LoggedIn);
        Assert.Equal("Lovelace", WebHelper.myInfo!.lastname); // the record keeps it; only the log does not

        // The line is found by the start of the reply, so the reply has to be logged exactly once.
        string logged = Assert.Single(host.LogLines, l => l.StartsWith("{\"success\"", StringComparison.Ordinal));
        Assert.Contains("\"username\":\"ada\"", logged);
        Assert.Contains("\"email\":\"(hidden)\"", logged);
        foreach (string personal in new[] { "ada.l@school", "Lovelace", "\"Ada\"", "2027" }) Assert.DoesNotContain(personal, logged);
        Assert.EndsWith($"… ({reply.Length} characters in all)", logged);
        // The 50 leaves room for the closing note with the total length, which takes 26 characters
        // for a four-digit count.
        Assert.True(logged.Length < ReplyForLog.MaxCharacters + 50);
    }

    /// <summary>
    /// A value cut short is hidden and closed with a quote. An empty value stays empty, spaces
    /// around the colon go, and the escaped quote in the first name does not end the value early,
    /// so no rest of it leaks out.
    /// </summary>
    [Theory]
    [InlineData("{\"email\":\"ada@sch", "{\"email\":\"(hidden)\"")] // cut inside the value
    [InlineData("{\"email\":\"\",\"firstname\" : \"A\\\"da\"}", "{\"email\":\"\",\"firstname\":\"(hidden)\"}")]
    [InlineData("not json at all", "not json at all")]
    [InlineData("", "(empty reply)")]
    public void PersonalMembersAreBlankedEvenInAReplyCutShort(string reply, string logged) =>
        Assert.Equal(logged, ReplyForLog.Describe(reply));

    [Fact]
    public void AnAcceptanceLargerThanTheReplyLimitIsRefusedAndTheLoginEnds()
    {
        // The padding alone is as long as the limit, so the JSON around it takes the reply over.
        // The reply is otherwise a valid acceptance, which leaves its size as the reason for the
        // refusal.
        string padding = new('x', (int)WebHelper.ReplyLimit);
        using var server = new CannedReplyServer(200, "{\"success\":\"true\",\"msg\":\"" + padding + "\"}");
        UseTable((AccountSettings.LogInLabel, server.Url));
        Run(WebHelper.LogIn, () => WebHelper.loggingIn, () => WebHelper.loggingIn = true);
        Assert.False(WebHelper.LoggedIn);
        Assert.Equal(SkullStudy.Platform.WebClient.TooLarge(WebHelper.ReplyLimit), WebHelper.myInfo!.msg);
    }

    /// <summary>
    /// The rows are a list where an object belongs, a member of the wrong type, and a well-formed
    /// list that must be refused for its status 404.
    /// </summary>
    [Theory]
    [InlineData(200, "[1, 2]")]
    [InlineData(200, "{\"nick_names\": \"not a list\"}")]
    [InlineData(404, "{\"nick_names\": []}")]
    public void AnUnreadableNicknameListKeepsTheLastOne(int status, string body)
    {
        using var server = new CannedReplyServer(status, body);
        UseTable((AccountSettings.NicknameCheckLabel, server.Url));
        WebHelper.nicknames = ["Skully"];
        WebHelper.infoPullSuccess = true;
        Run(WebHelper.UpdateNicknames, () => WebHelper.pullingInfo, () => WebHelper.pullingInfo = true);
        Assert.False(WebHelper.InfoPullSuccess);
        Assert.Equal(["Skully"], WebHelper.nicknames);
    }

    [Fact]
    public void AnEmptyNicknameListEmptiesTheListAndCountsAsSuccess()
    {
        // The list decides here, not the success member, which says "false". An empty list is a
        // real answer and replaces the old names, unlike the failures above.
        using var server = new CannedReplyServer(200, "{\"success\":\"false\",\"nick_names\":[]}");
        UseTable((AccountSettings.NicknameCheckLabel, server.Url));
        WebHelper.nicknames = ["Skully"];
        Run(WebHelper.UpdateNicknames, () => WebHelper.pullingInfo, () => WebHelper.pullingInfo = true);
        Assert.True(WebHelper.InfoPullSuccess);
        Assert.Empty(WebHelper.nicknames);
    }
}
