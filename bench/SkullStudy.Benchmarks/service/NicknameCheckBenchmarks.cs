using System.Net;
using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.DependencyInjection;
using SkullStudy.Service;

namespace SkullStudy.Benchmarks;

/// <summary>
/// Requests per second of "Nickname Check" (session lookup plus the nickname query) with 64 concurrent
/// clients, next to a constant endpoint on the same server through the same middleware. The ratio is the figure:
/// for the whole list, and for the one name the app asks about.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 8)]
[MemoryDiagnoser(displayGenColumns: false)]
public class NicknameCheckBenchmarks
{
    private const int Clients = 64;
    private const int RequestsPerClient = 16;

    private string dataDirectory = "";
    private RunningService service = null!;
    private HttpClient http = null!;
    private Uri constantUrl = null!;
    private Uri nicknamesUrl = null!;
    private Uri oneNameUrl = null!;

    [GlobalSetup]
    public void Setup() => SetupAsync().GetAwaiter().GetResult();

    private async Task SetupAsync()
    {
        dataDirectory = Directory.CreateTempSubdirectory("skullstudy-bench-").FullName;
        service = await ServiceApp.StartAsync(new ServiceSettings { DataDirectory = dataDirectory, LocalMode = true, LogSink = _ => { } });
        var store = service.Services.GetRequiredService<IServiceStore>();
        string hash = new PasswordHashing().Hash("bench-password");
        for (int i = 0; i < 200; i++)
        {
            var account = await store.AddAccountAsync("student" + i, "student" + i, hash, false, AccountProfile.Empty, DateTimeOffset.UtcNow);
            await store.SetNicknameAsync(account!.id, "Nick " + i, "nick " + i);
        }

        var jar = new CookieContainer();
        http = new HttpClient(new SocketsHttpHandler { CookieContainer = jar, MaxConnectionsPerServer = Clients });
        var login = await http.PostAsync(service.BaseUrl + "api/login",
            new FormUrlEncodedContent([new("username", "student0"), new("password", "bench-password")]));
        login.EnsureSuccessStatusCode();
        constantUrl = new Uri(service.BaseUrl + "health");
        nicknamesUrl = new Uri(service.Endpoints.Single(e => e.label == "Nickname Check").url);
        (await http.GetAsync(nicknamesUrl)).EnsureSuccessStatusCode();
        oneNameUrl = new Uri(nicknamesUrl + "?name=" + Uri.EscapeDataString("Nick 42"));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        http.Dispose();
        service.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(dataDirectory, recursive: true);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Clients * RequestsPerClient)]
    public Task ConstantEndpoint() => HammerAsync(constantUrl);

    [Benchmark(OperationsPerInvoke = Clients * RequestsPerClient)]
    public Task NicknameCheck() => HammerAsync(nicknamesUrl);

    /// <summary>The app's question about one nickname, answered from the unique index.</summary>
    [Benchmark(OperationsPerInvoke = Clients * RequestsPerClient)]
    public Task NicknameCheckOneName() => HammerAsync(oneNameUrl);

    private Task HammerAsync(Uri url) => Task.WhenAll(Enumerable.Range(0, Clients).Select(async _ =>
    {
        for (int i = 0; i < RequestsPerClient; i++)
        {
            using var response = await http.GetAsync(url);
            if (response.StatusCode != HttpStatusCode.OK) throw new InvalidOperationException($"{url} answered {response.StatusCode}");
            await response.Content.ReadAsByteArrayAsync();
        }
    }));
}
