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
    [InlineData("grace", true)]
    [InlineData("Grace", false)]
    [InlineData("grace ", false)]
    [InlineData("ada", false)]
    public void AdminNamesAreComparedExactly(string user, bool admin)
    {
        UseConnections([], "grace", "alan");
        Assert.Equal(admin, AccountSettings.IsAdmin(user));
    }
}
