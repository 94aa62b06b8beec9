using System.Net;
using Microsoft.Extensions.DependencyInjection;
using SkullStudy.Service;

namespace SkullStudy.Benchmarks;

/// <summary>
/// A school for the service benchmarks: one service in this process on a fresh SQLite folder, a number of
/// accounts that all have a nickname, and students that log in each with a client and cookie jar of their own.
/// </summary>
internal sealed class ServiceBenchSchool : IAsyncDisposable
{
    public const string Password = "bench-password";

    private readonly string dataDirectory;

    private ServiceBenchSchool(string dataDirectory, RunningService service, int accounts)
    {
        this.dataDirectory = dataDirectory;
        Service = service;
        Accounts = accounts;
    }

    public RunningService Service { get; }

    public int Accounts { get; }

    public static async Task<ServiceBenchSchool> StartAsync(int accounts)
    {
        string directory = Directory.CreateTempSubdirectory("skullstudy-bench-").FullName;
        var service = await ServiceApp.StartAsync(new ServiceSettings { DataDirectory = directory, LogSink = _ => { } });
        await FillAsync(service.Services.GetRequiredService<IServiceStore>(), accounts);
        return new ServiceBenchSchool(directory, service, accounts);
    }

    /// <summary>Accounts "student0" ... with one password (one hash, so the set-up does not spend minutes hashing) and a nickname each.</summary>
    public static async Task FillAsync(IServiceStore store, int accounts)
    {
        string hash = new PasswordHashing().Hash(Password);
        var added = await store.AddAccountsAsync(Enumerable.Range(0, accounts)
            .Select(i => new NewAccount(StudentName(i), StudentName(i), hash, false, AccountProfile.Empty)).ToArray(), DateTimeOffset.UtcNow);
        foreach (var account in added)
            await store.SetNicknameAsync(account!.id, "Nick " + account.id, "nick " + account.id);
    }

    public static string StudentName(int i) => "student" + i;

    /// <summary>A client per student, logged in: student i as account i, or as i modulo the accounts when there are fewer.</summary>
    public Task<HttpClient[]> LogInStudentsAsync(int students) => LogInAsync(Service.Endpoints.Single(e => e.label == "Log In").url, students, Accounts);

    public static async Task<HttpClient[]> LogInAsync(string logInUrl, int students, int accounts)
    {
        var clients = Enumerable.Range(0, students).Select(_ => NewStudentClient()).ToArray();
        // One after another: many log-ins of one name from one address at once look like guessing to the throttle.
        for (int i = 0; i < clients.Length; i++)
        {
            using var reply = await clients[i].PostAsync(logInUrl, new FormUrlEncodedContent([new("username", StudentName(i % accounts)), new("password", Password)]));
            reply.EnsureSuccessStatusCode();
            if (!(await reply.Content.ReadAsStringAsync()).Contains("\"success\":\"true\"", StringComparison.Ordinal))
                throw new InvalidOperationException("A bench student could not log in.");
        }
        return clients;
    }

    /// <summary>One install of the app: its own connection and its own session cookie.</summary>
    public static HttpClient NewStudentClient() =>
        new(new SocketsHttpHandler { CookieContainer = new CookieContainer(), UseCookies = true, MaxConnectionsPerServer = 1 });

    public async ValueTask DisposeAsync()
    {
        await Service.DisposeAsync();
        try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
    }
}
