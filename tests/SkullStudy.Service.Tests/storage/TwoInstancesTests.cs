using System.Net;
using System.Net.Http.Headers;
using SkullStudy.Platform;

namespace SkullStudy.Service.Tests;

/// <summary>
/// Two service processes started by hand on one PostgreSQL database, as a district runs them behind its load
/// balancer: whatever one of them answers, the other must answer the same.
/// </summary>
public sealed class TwoInstancesTests
{
    [SkippableFact]
    public async Task TwoInstancesOnOneDatabaseAgreeOnSessionsLocksNicknamesAndTheBank()
    {
        await using var database = await PostgresScratch.CreateAsync();
        string[] serve = ["serve", "--postgres", database.Postgres!, "--urls", "http://127.0.0.1:0"];
        // Both start at once on the empty database; the schema is made by whichever takes the lock first.
        await using var a = ServiceProcess.Start(serve);
        await using var b = ServiceProcess.Start(serve);
        await Task.WhenAll(a.ReadyAsync(), b.ReadyAsync());

        var passwords = await ImportAsync(database.Postgres!,
            "name,first name,last name,e-mail,year\nada,Ada,Lovelace,ada@school.example,2027\nbea,Bea,Jones,,2027\ncy,Cy,Smith,,2028\nteacher,Tess,Cher,,\n");
        Assert.Equal(["ada", "bea", "cy", "teacher"], passwords.Keys.Order());
        Assert.Equal(0, (await CommandLine.RunAsync("", "user", "grant-admin", "teacher", "--postgres", database.Postgres!)).code);

        // A session opened on one instance is honoured by the other; the same cookie goes to both, as behind one host.
        using var ada = Client();
        var login = await LogInAsync(ada, a, "ada", passwords["ada"]);
        Assert.Equal(("true", "Lovelace"), (login.GetProperty("success").GetString(), login.GetProperty("lastname").GetString()));
        Assert.Equal(HttpStatusCode.OK, (await ada.GetAsync(b.Url("Nickname Check"))).StatusCode);
        Assert.Equal("true", await SetNicknameAsync(ada, b, "ada", "Zygoma"));
        Assert.Contains("Zygoma", await NicknamesAsync(ada, a));

        // Two students asking for one nickname at the same moment through the two instances: exactly one gets it.
        using var bea = Client();
        await LogInAsync(bea, b, "bea", passwords["bea"]);
        for (int round = 0; round < 5; round++)
        {
            string wanted = "Skully" + round;
            var replies = await Task.WhenAll(SetNicknameAsync(ada, a, "ada", wanted), SetNicknameAsync(bea, b, "bea", wanted));
            Assert.Single(replies, r => r == "true");
            Assert.Single(await NicknamesAsync(bea, a), n => n == wanted);
        }

        // A bank uploaded through one instance is what both serve (versions far above the shipped starter bank's).
        using var teacher = Client();
        await LogInAsync(teacher, b, "teacher", passwords["teacher"]);
        byte[] bank = BankStream.Write(new BankContents(100.5f, ["Bones"], ["Which bone holds the foramen magnum?"]));
        Assert.Equal(HttpStatusCode.OK, (await UploadAsync(teacher, a, bank)).StatusCode);
        Assert.Equal(bank, await Client().GetByteArrayAsync(b.BankUrl));
        Assert.Equal(bank, await Client().GetByteArrayAsync(a.BankUrl));
        byte[] newer = BankStream.Write(new BankContents(100.6f, ["Bones", "Foramina"], ["Which bone holds the foramen magnum?", "Where is the foramen ovale?"]));
        Assert.Equal(HttpStatusCode.OK, (await UploadAsync(teacher, b, newer)).StatusCode);
        Assert.Equal(newer, await Client().GetByteArrayAsync(a.BankUrl));
        Assert.Equal(HttpStatusCode.Conflict, (await UploadAsync(teacher, a, bank)).StatusCode); // not above what both serve

        // A password reset by the operator ends the student's session on both instances.
        Assert.Equal(0, (await CommandLine.RunAsync("a-new-password\n", "user", "reset-password", "ada", "--postgres", database.Postgres!)).code);
        Assert.Equal(HttpStatusCode.Unauthorized, (await ada.GetAsync(a.Url("Nickname Check"))).StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, (await ada.GetAsync(b.Url("Nickname Check"))).StatusCode);
        Assert.Equal("true", (await LogInAsync(ada, b, "ada", "a-new-password")).GetProperty("success").GetString());

        // Logging out through one instance ends the session on the other.
        Assert.Equal(HttpStatusCode.OK, (await ServiceHarness.PostFormAsync(ada, a.Url("Log Out"))).StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, (await ada.GetAsync(b.Url("Nickname Check"))).StatusCode);

        // Wrong passwords through one instance lock the name on the other, even for the right password.
        using var guesser = Client();
        for (int i = 0; i < ThrottleLimits.Default.FreeFailuresPerPair; i++)
            Assert.Equal("false", (await LogInAsync(guesser, i % 2 == 0 ? a : b, "cy", "guess " + i)).GetProperty("success").GetString());
        var locked = await LogInAsync(guesser, b, "cy", passwords["cy"]);
        Assert.StartsWith("Too many failed log-in attempts.", locked.GetProperty("msg").GetString());
    }

    /// <summary>Runs user import on the class list and gives the printed password of each new account.</summary>
    private static async Task<Dictionary<string, string>> ImportAsync(string postgres, string csv)
    {
        var (code, output, error) = await CommandLine.RunAsync(csv, "user", "import", "-", "--postgres", postgres);
        Assert.True(code == 0, error);
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(',')).ToDictionary(p => p[0], p => p[1]);
    }

    private static HttpClient Client() => new(new SocketsHttpHandler { CookieContainer = new CookieContainer() });

    private static async Task<System.Text.Json.JsonElement> LogInAsync(HttpClient client, ServiceProcess instance, string name, string password) =>
        await ServiceHarness.ReadJsonAsync(await ServiceHarness.PostFormAsync(client, instance.Url("Log In"), ("username", name), ("password", password)));

    private static async Task<string?> SetNicknameAsync(HttpClient client, ServiceProcess instance, string name, string nickname)
    {
        var response = await ServiceHarness.PostFormAsync(client, instance.Url("Set Nickname"), ("username", name), ("nickname", nickname));
        return (await ServiceHarness.ReadJsonAsync(response)).GetProperty("success").GetString();
    }

    private static async Task<string?[]> NicknamesAsync(HttpClient client, ServiceProcess instance)
    {
        var reply = await ServiceHarness.ReadJsonAsync(await client.GetAsync(instance.Url("Nickname Check")));
        return reply.GetProperty("nick_names").EnumerateArray().Select(n => n.GetString()).ToArray();
    }

    private static Task<HttpResponseMessage> UploadAsync(HttpClient client, ServiceProcess instance, byte[] bank)
    {
        var file = new ByteArrayContent(bank);
        file.Headers.ContentType = new MediaTypeHeaderValue("text/quest");
        var form = new MultipartFormDataContent { { new StringContent("quiz info"), "action" }, { new StringContent("file"), "file" }, { file, "file", "Questions.quest" } };
        return client.PostAsync(instance.UploadUrl, form);
    }
}
