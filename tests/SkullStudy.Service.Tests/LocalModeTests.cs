namespace SkullStudy.Service.Tests;

public sealed class LocalModeTests : IAsyncLifetime
{
    private ServiceHarness service = null!;

    public async Task InitializeAsync() => service = await ServiceHarness.StartAsync(localMode: true, admins: ["Teacher"]);

    public async Task DisposeAsync() => await service.DisposeAsync();

    [Fact]
    public async Task AFirstLogInMakesALocalAccountThatThePasswordThenGuards()
    {
        var (response, reply) = await service.LogInAsync(service.NewClient(), "Ada", "my own");
        Assert.Equal("true", reply.GetProperty("success").GetString());
        Assert.Equal("Welcome! A new local account was created for Ada.", reply.GetProperty("msg").GetString());
        Assert.True(response.Headers.Contains("Set-Cookie"));

        var (_, again) = await service.LogInAsync(service.NewClient(), "ada", "my own");
        Assert.Equal(("true", ""), (again.GetProperty("success").GetString(), again.GetProperty("msg").GetString()));

        var (wrongResponse, wrong) = await service.LogInAsync(service.NewClient(), "ada", "not mine");
        Assert.Equal(AccountEndpoints.WrongCredentials, wrong.GetProperty("msg").GetString());
        Assert.False(wrongResponse.Headers.Contains("Set-Cookie"));
    }

    [Theory]
    [InlineData("teacher", true)]
    [InlineData("student", false)]
    public async Task AdminNamesComeFromTheSetting(string name, bool admin)
    {
        await service.LogInAsync(service.NewClient(), name, "pw");
        Assert.Equal(admin, (await service.Store.FindAccountAsync(name))!.isAdmin);
    }

    [Theory]
    [InlineData("two words")]
    [InlineData("../etc")]
    public async Task NoAccountIsMadeForAnUnusableName(string name)
    {
        var (_, reply) = await service.LogInAsync(service.NewClient(), name, "pw");
        Assert.Equal(("false", AccountEndpoints.WrongCredentials), (reply.GetProperty("success").GetString(), reply.GetProperty("msg").GetString()));
        Assert.Null(await service.Store.FindAccountAsync(AccountNames.Key(name)));
    }
}
