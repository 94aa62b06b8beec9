/*
 * Shows how the log-in endpoint treats unknown names in local mode, where a person may create an
 * account on their own computer, and in a school service, where nobody may. The fixture's service
 * runs in local mode; the school test starts a second one beside it. Tests compare the JSON reply
 * with the session cookie and the stored account, so a reply cannot claim something that did not
 * happen.
 */
namespace SkullStudy.Service.Tests;

public sealed class LocalModeTests : IAsyncLifetime
{
    private ServiceHarness service = null!;

    /// <summary>
    /// The admin is set as Teacher while the test logs in as teacher, so the setting has to match
    /// without regard to case.
    /// </summary>
    public async Task InitializeAsync() => service = await ServiceHarness.StartAsync(localMode: true, admins: ["Teacher"]);

    public async Task DisposeAsync() => await service.DisposeAsync();

    [Fact]
    public async Task ANameWithoutAnAccountIsOfferedOneAndMadeOnlyWhenAsked()
    {
        var (offered, offer) = await service.LogInAsync(service.NewClient(), "Ada", "my own");
        Assert.Equal(("false", "No account named Ada on this computer. Create it?", "true"),
            (offer.GetProperty("success").GetString(), offer.GetProperty("msg").GetString(), offer.GetProperty("can_create").GetString()));
        Assert.False(offered.Headers.Contains("Set-Cookie"));
        // The offer alone must leave no trace: no cookie and no account, until a second request
        // carries create.
        Assert.Null(await service.Store.FindAccountAsync("ada"));

        var (response, reply) = await CreateAsync("Ada", "my own");
        Assert.Equal("true", reply.GetProperty("success").GetString());
        Assert.Equal("Welcome! A new local account was created for Ada.", reply.GetProperty("msg").GetString());
        Assert.True(response.Headers.Contains("Set-Cookie"));

        // The account made as Ada opens for ada, and the empty message shows that the welcome is
        // given at creation only.
        var (_, again) = await service.LogInAsync(service.NewClient(), "ada", "my own");
        Assert.Equal(("true", ""), (again.GetProperty("success").GetString(), again.GetProperty("msg").GetString()));

        // Asking to create an account that exists is an ordinary log-in: the password still guards it.
        var (wrongResponse, wrong) = await CreateAsync("ada", "not mine");
        Assert.Equal(AccountEndpoints.WrongCredentials, wrong.GetProperty("msg").GetString());
        Assert.False(wrongResponse.Headers.Contains("Set-Cookie"));
    }

    [Fact]
    public async Task ASchoolServiceNeverSaysWhichNamesHaveNoAccountNorMakesOne()
    {
        await using var school = await ServiceHarness.StartAsync(localMode: false);
        var reply = await ServiceHarness.ReadJsonAsync(await ServiceHarness.PostFormAsync(school.NewClient(), school.Url("Log In"),
            ("username", "ada"), ("password", "my own"), ("create", "true")));
        // The create field is ignored here, and the answer is the one a wrong password gets, so
        // the reply does not reveal that ada has no account.
        Assert.Equal(AccountEndpoints.WrongCredentials, reply.GetProperty("msg").GetString());
        Assert.False(reply.TryGetProperty("can_create", out _));
        Assert.Null(await school.Store.FindAccountAsync("ada"));
    }

    [Theory]
    [InlineData("teacher", true)]
    [InlineData("student", false)]
    public async Task AdminNamesComeFromTheSetting(string name, bool admin)
    {
        var (_, reply) = await CreateAsync(name, "pw");
        Assert.Equal(admin ? "true" : "false", reply.GetProperty("is_admin").GetString());
    }

    /// <summary>
    /// An unusable name gets the ordinary refusal even with create set. The store is searched by
    /// the name's key, the form accounts are looked up under.
    /// </summary>
    [Theory]
    [InlineData("two words")]
    [InlineData("../etc")]
    public async Task NoAccountIsMadeForAnUnusableName(string name)
    {
        var (_, reply) = await CreateAsync(name, "pw");
        Assert.Equal(("false", AccountEndpoints.WrongCredentials), (reply.GetProperty("success").GetString(), reply.GetProperty("msg").GetString()));
        Assert.Null(await service.Store.FindAccountAsync(AccountNames.Key(name)));
    }

    /// <summary>
    /// Sends create with the log-in and returns the raw response beside the JSON, because the
    /// session cookie shows only in the headers.
    /// </summary>
    private async Task<(HttpResponseMessage response, System.Text.Json.JsonElement reply)> CreateAsync(string name, string password)
    {
        var response = await ServiceHarness.PostFormAsync(service.NewClient(), service.Url("Log In"), ("username", name), ("password", password), ("create", "true"));
        return (response, await ServiceHarness.ReadJsonAsync(response));
    }
}
