/*
 * Runs the WebHelper client against the real companion service that ServiceTestBase starts, so
 * sessions, rights and refusals come from the service itself. A test logs in with LogInAs and then
 * passes further requests to Run, each with a read of its busy flag and an action that raises it.
 * WebHelper keeps its user, record and results in static members, so the steps inside a test build
 * on one another and their order matters.
 */
namespace SkullStudy.Tests.Accounts;

[Collection(AccountsCollection.Name)]
public sealed class WebHelperServiceTests : ServiceTestBase
{
    [Fact]
    public void TheSessionCarriesFromLoginToEveryRequestAndEndsWithLogOut()
    {
        Assert.True(LogInAs("jdoe", "correct horse"));
        // Right after a login the record's login time is the service's own time, and it must not
        // be blank.
        Assert.Equal(WebHelper.myInfo!.system_time, WebHelper.myInfo.logged_in);
        Assert.NotEqual("", WebHelper.myInfo.logged_in);

        Assert.True(SetNickname("Cranium Kid"));
        Run(WebHelper.UpdateNicknames, () => WebHelper.pullingInfo, () => WebHelper.pullingInfo = true);
        Assert.True(WebHelper.InfoPullSuccess);
        Assert.Contains("Cranium Kid", WebHelper.nicknames);

        Run(WebHelper.SendUserInfo, () => WebHelper.sendingInfo, () => WebHelper.sendingInfo = true);
        Assert.True(WebHelper.InfoSendSuccess);
        // This request fills logged_out from the service's clock, so it comes before the timestamp
        // is sent.
        Run(WebHelper.RetrieveCurrentTime, () => WebHelper.sendingInfo, () => WebHelper.sendingInfo = true);
        Assert.NotEqual("", WebHelper.myInfo.logged_out);
        Run(WebHelper.SendTimestamp, () => WebHelper.sendingInfo, () => WebHelper.sendingInfo = true);
        Assert.True(WebHelper.InfoSendSuccess);

        WebHelper.LogOut();
        // With the session ended the pull must fail, yet the names from the earlier pull stay in
        // the list.
        Run(WebHelper.UpdateNicknames, () => WebHelper.pullingInfo, () => WebHelper.pullingInfo = true);
        Assert.False(WebHelper.InfoPullSuccess);
        Assert.Contains("Cranium Kid", WebHelper.nicknames);
    }

    [Fact]
    public void AWrongPasswordShowsTheServicesMessageAndLeavesNoTraceOfThePassword()
    {
        Assert.True(LogInAs("jdoe", "Right-Password-1"));
        WebHelper.LogOut();
        Assert.False(LogInAs("jdoe", "Wrong-Password-2"));
        Assert.Equal("false", WebHelper.myInfo!.success);
        Assert.StartsWith("Unknown user name or wrong password.", WebHelper.myInfo.msg, StringComparison.Ordinal);

        foreach (string secret in new[] { "Right-Password-1", "Wrong-Password-2" })
        {
            Assert.DoesNotContain(host.LogLines, l => l.Contains(secret, StringComparison.Ordinal));
            Assert.DoesNotContain(serviceLog, l => l.Contains(secret, StringComparison.Ordinal));
            // The two checks above cover the lines held in memory. This one closes the log file
            // and searches the data folder for the password as UTF-8 and as UTF-16.
            Assert.Empty(FilesContaining(secret));
        }
    }

    [Fact]
    public void AdminRightsFollowTheAccountForEachLogin()
    {
        Assert.True(LogInAs("teacher", "teacher-password"));
        Assert.True(QuizManager.loggedOnAsAdmin);
        // There is no LogOut in between, so the second login itself has to take the admin flag
        // down.
        Assert.True(LogInAs("jdoe", "student-password"));
        Assert.False(QuizManager.loggedOnAsAdmin);
    }

    [Fact]
    public void ARefusedSessionRecordAndAnErrorStatusCountAsFailures()
    {
        Assert.True(LogInAs("jdoe", "student-password"));
        // The shifted id no longer names the record of this session, so the service must turn the
        // timestamp down.
        WebHelper.myInfo!.history_id += 1000;
        Run(WebHelper.SendTimestamp, () => WebHelper.sendingInfo, () => WebHelper.sendingInfo = true);
        Assert.False(WebHelper.InfoSendSuccess);

        // The session still belongs to jdoe, so data sent under another user name is answered with
        // 403.
        WebHelper.Username = "somebody-else";
        Run(WebHelper.SendUserInfo, () => WebHelper.sendingInfo, () => WebHelper.sendingInfo = true);
        Assert.False(WebHelper.InfoSendSuccess);
        Assert.Contains(host.LogLines, l => l.StartsWith("POST Error: HTTP/1.1 403", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailedServerTimeKeepsTheRecordWhichIsThenSentAsItWas()
    {
        Assert.True(LogInAs("jdoe", "student-password"));
        int time = LoginScreen.GetURLIndex(AccountSettings.ServerTimeLabel);
        // Only the time address is made unreachable. The others still lead to the live service,
        // which is why the timestamp can succeed at the end.
        LoginScreen.urls[time] = "http://127.0.0.1:1/api/time";
        string loggedIn = WebHelper.myInfo!.logged_in;
        // Cleared first, so that any text found afterwards was put there by the failed time
        // request.
        WebHelper.myInfo.msg = "";
        Run(WebHelper.RetrieveCurrentTime, () => WebHelper.sendingInfo, () => WebHelper.sendingInfo = true);
        Assert.NotEqual("", WebHelper.myInfo.msg);
        Assert.Equal("", WebHelper.myInfo.logged_out);
        Assert.Equal(loggedIn, WebHelper.myInfo.logged_in);
        Run(WebHelper.SendTimestamp, () => WebHelper.sendingInfo, () => WebHelper.sendingInfo = true);
        Assert.True(WebHelper.InfoSendSuccess);
    }
}
