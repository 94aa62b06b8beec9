namespace SkullStudy.Tests.Accounts;

[Collection(AccountsCollection.Name)]
public sealed class AccountSettingsTests : AccountsTestBase
{
    [Theory]
    [InlineData("https://skull.school.example/", true)]
    [InlineData("http://127.0.0.1:5005", true)]
    [InlineData("http://localhost:5005", true)]
    [InlineData("http://skull.school.example", false)]
    [InlineData("ftp://skull.school.example", false)]
    [InlineData("not a url", false)]
    public void AServiceAddressMustBeHttpsUnlessOnThisComputer(string url, bool accepted)
    {
        Assert.Equal(accepted, AccountSettings.TryConfigure(url, null, out bool embedded, out string error));
        Assert.False(embedded);
        Assert.Equal(accepted, error.Length == 0);
        Assert.Equal(accepted ? 6 : 0, AccountSettings.Labels.Count);
    }

    [Fact]
    public void AServiceBaseGivesEverySixLabelsItsPath()
    {
        Assert.True(AccountSettings.TryConfigure("https://skull.school.example/app/", "ada, grace,,", out _, out _));
        Assert.Equal("https://skull.school.example/app/api/login", AccountSettings.Addresses[AccountSettings.Labels.ToList().IndexOf("Log In")]);
        Assert.Equal(
            ["Log In", "Nickname Check", "Set Nickname", "Send User Data", "Sever Date-Time", "Send Session Info"],
            AccountSettings.Labels);
        Assert.Equal("https://skull.school.example/app/questions", AccountSettings.questionServerBaseUrl);
        Assert.True(AccountSettings.IsAdmin("grace"));
        Assert.False(AccountSettings.IsAdmin("Grace"));
        Assert.Equal(2, AccountSettings.AdminUserNames.Count);
    }

    [Fact]
    public void NoAddressAsksForTheEmbeddedServiceWhoseTableIsTakenAsGiven()
    {
        string? saved = Environment.GetEnvironmentVariable(AccountSettings.ServiceUrlVariable);
        Environment.SetEnvironmentVariable(AccountSettings.ServiceUrlVariable, null);
        try
        {
            Assert.True(AccountSettings.TryConfigure(null, null, out bool embedded, out _));
            Assert.True(embedded);
        }
        finally
        {
            Environment.SetEnvironmentVariable(AccountSettings.ServiceUrlVariable, saved);
        }
        AccountSettings.UseEndpoints([("Log In", "http://127.0.0.1:4000/x")]);
        Assert.Equal(["http://127.0.0.1:4000/x"], AccountSettings.Addresses);
        Assert.Throws<ArgumentException>(() => AccountSettings.UseEndpoints([("Log In", "http://10.0.0.8/x")]));
        Assert.Equal(["http://127.0.0.1:4000/x"], AccountSettings.Addresses);
    }
}
