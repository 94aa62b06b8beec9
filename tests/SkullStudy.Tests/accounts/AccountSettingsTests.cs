/*
 * Checks two places where the account client takes over data handed to it. Loading the login scene
 * must replace LoginScreen's static label and address lists with the table passed to
 * AppConnections, and a login reply must decide QuizManager's admin flag. The base class clears
 * those lists around each test.
 */
namespace SkullStudy.Tests.Accounts;

[Collection(AccountsCollection.Name)]
public sealed class AccountSettingsTests : AccountsTestBase
{
    [Fact]
    public void TheLoginSceneCopiesTheHostsTableIntoTheStaticListsWhenMade()
    {
        UseTable(("Stale", "https://old.example/"));
        UseConnections([("Log In", "https://skull.school.example/api/login"), ("Nickname Check", "https://skull.school.example/api/nicknames")]);
        AppScenes.RegisterAll(host.Engine);
        host.Load(AppScenes.LoginScene);
        Assert.Equal(["Log In", "Nickname Check"], LoginScreen.urlLabels);
        Assert.Equal("https://skull.school.example/api/nicknames", LoginScreen.GetURL("Nickname Check"));
        Assert.Equal(-1, LoginScreen.GetURLIndex("Stale"));
    }

    [Theory]
    [InlineData("{\"success\":\"true\",\"username\":\"admin\",\"is_admin\":\"false\"}", false)]
    [InlineData("{\"success\":\"true\",\"username\":\"grace\",\"is_admin\":\"true\"}", true)]
    [InlineData("{\"success\":\"true\",\"username\":\"admin\"}", false)]
    public void AdminModeFollowsTheAccountsFlagInTheLoginReplyNotItsName(string reply, bool admin)
    {
        using var server = new CannedReplyServer(200, reply);
        UseTable((AccountSettings.LogInLabel, server.Url));
        // Starting from true makes the false cases prove that a login clears a leftover flag. The
        // third reply has no is_admin at all and must still end as false, even for the name
        // "admin".
        QuizManager.loggedOnAsAdmin = true;
        WebHelper.Username = "admin";
        WebHelper.Password = "anything";
        Run(WebHelper.LogIn, () => WebHelper.loggingIn, () => WebHelper.loggingIn = true);
        Assert.True(WebHelper.LoggedIn);
        Assert.Equal(admin, QuizManager.loggedOnAsAdmin);
    }
}
