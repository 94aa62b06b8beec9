/*
 * Runs the service's command line in tests, handing it standard input as a string and checking the
 * exit code and error text. One test chains the account commands and then starts a service on the
 * same data directory to see what they stored; the theory feeds in commands that must be refused.
 * xunit builds a new instance of the class for each case, so each works in its own temporary
 * directory, which Dispose deletes with its contents.
 */
namespace SkullStudy.Service.Tests;

public sealed partial class StandaloneCommandsTests : IDisposable
{
    private readonly string directory = Directory.CreateTempSubdirectory("skullstudy-cli-").FullName;

    public void Dispose() => Directory.Delete(directory, recursive: true);

    [Fact]
    public async Task AnOperatorAddsAUserResetsItsPasswordAndMakesItAnAdmin()
    {
        Assert.Equal(0, (await CommandLine.RunAsync("first-pass\n", "user", "add", "ada", "--password-stdin", "--first", "Ada", "--data", directory)).code);
        // The new password is the line on standard input, here without the --password-stdin flag
        // that "user add" asks for.
        Assert.Equal(0, (await CommandLine.RunAsync("second-pass\n", "user", "reset-password", "ada", "--data", directory)).code);
        Assert.Equal(0, (await CommandLine.RunAsync("", "user", "grant-admin", "ada", "--data", directory)).code);

        // The admins list is empty, so the admin flag checked at the end comes from what
        // grant-admin stored and not from a start-up setting.
        await using var service = await ServiceHarness.StartAsync(dataDirectory: directory, admins: []);
        Assert.Equal("false", (await service.LogInAsync(service.NewClient(), "ada", "first-pass")).reply.GetProperty("success").GetString());
        var (_, reply) = await service.LogInAsync(service.NewClient(), "ada", "second-pass");
        Assert.Equal(("true", "Ada"), (reply.GetProperty("success").GetString(), reply.GetProperty("firstname").GetString()));
        Assert.True((await service.Store.FindAccountAsync("ada"))!.isAdmin);
    }

    /// <summary>
    /// Exit code 2 goes with refused arguments, names or passwords, 1 with an unknown account or an
    /// address the service will not listen on.
    /// </summary>
    [Theory]
    [InlineData("", "user add ada --password secret --data DIR", 2, "never given as arguments")]
    [InlineData("pw\n", "user add ada --data DIR", 2, "--password-stdin")]
    [InlineData("short\n", "user add ada --password-stdin --data DIR", 2, "A password has 8")]
    [InlineData("long-enough\n", "user add two%20words --password-stdin --data DIR", 2, "A user name has")]
    [InlineData("long-enough\n", "user reset-password nobody --data DIR", 1, "no account named nobody")]
    [InlineData("", "user grant-admin nobody --data DIR", 1, "no account named nobody")]
    [InlineData("", "user add ada", 2, "--data DIR (SQLite) or --postgres CONNECTION (PostgreSQL) is required")]
    [InlineData("", "user grant-admin ada --data DIR --postgres Host=db", 2, "not both")]
    [InlineData("", "--postgres Host=db;Password=secret", 2, "Keep the database password off the command line")]
    [InlineData("", "--postgres Host=db;Frobnicate=1", 2, "--postgres is not a connection string")]
    [InlineData("", "--urls http://0.0.0.0:5080 --data DIR", 1, "Refusing plain HTTP")]
    [InlineData("", "--urls https://0.0.0.0:8443 --data DIR", 1, "needs a certificate")]
    [InlineData("", "--trusted-proxy proxy.example --data DIR", 2, "--trusted-proxy takes IP addresses")]
    public async Task RefusedCommandsSayWhy(string stdin, string command, int code, string reason)
    {
        // The split on spaces comes first, so "two%20words" stays one argument and only then
        // becomes "two words". DIR is replaced only as a whole argument; attribute values must be
        // constants and cannot hold the temporary path.
        var args = command.Split(' ').Select(a => a == "DIR" ? directory : a.Replace("%20", " ")).ToArray();
        var (exit, _, error) = await CommandLine.RunAsync(stdin, args);
        Assert.Equal(code, exit);
        Assert.Contains(reason, error);
    }
}
