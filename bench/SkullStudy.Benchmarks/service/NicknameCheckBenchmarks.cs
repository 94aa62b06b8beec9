using System.Net;
using BenchmarkDotNet.Attributes;
using SkullStudy.Service;

namespace SkullStudy.Benchmarks;

/// <summary>
/// Requests per second of "Nickname Check" (the session lookup plus the nickname query) with 64 simulated students
/// asking at once, each with its own client, connection and session cookie, in a school of 10, 1 000 and 10 000
/// accounts that all have a nickname; against a constant endpoint on the same server through the same middleware.
/// The ratio is the figure, for the whole list (what older apps ask) and for the one name the app asks about now.
/// The job comes from the command line alone (bench/run's), so there is one row per case;
/// the iteration count is raised here, because three iterations leave an error larger than the mean.
/// </summary>
[WarmupCount(3)]
[IterationCount(12)]
[MemoryDiagnoser(displayGenColumns: false)]
public class NicknameCheckBenchmarks
{
    private const int Students = 64;
    private const int RequestsPerStudent = 16;

    private ServiceBenchSchool school = null!;
    private HttpClient[] students = [];
    private Uri constantUrl = null!;
    private Uri nicknamesUrl = null!;
    private Uri oneNameUrl = null!;

    [Params(10, 1_000, 10_000)]
    public int Accounts { get; set; }

    [GlobalSetup]
    public void Setup() => SetupAsync().GetAwaiter().GetResult();

    private async Task SetupAsync()
    {
        school = await ServiceBenchSchool.StartAsync(Accounts);
        students = await school.LogInStudentsAsync(Students);
        constantUrl = new Uri(school.Service.BaseUrl + ServiceApp.HealthPath);
        nicknamesUrl = new Uri(school.Service.Endpoints.Single(e => e.label == "Nickname Check").url);
        foreach (var student in students) (await student.GetAsync(nicknamesUrl)).EnsureSuccessStatusCode();
        oneNameUrl = new Uri(nicknamesUrl + "?name=" + Uri.EscapeDataString("Nick " + (Accounts / 2)));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var student in students) student.Dispose();
        school.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Students * RequestsPerStudent)]
    public Task ConstantEndpoint() => HammerAsync(constantUrl);

    [Benchmark(OperationsPerInvoke = Students * RequestsPerStudent)]
    public Task NicknameCheck() => HammerAsync(nicknamesUrl);

    /// <summary>The app's question about one nickname, answered from the unique index.</summary>
    [Benchmark(OperationsPerInvoke = Students * RequestsPerStudent)]
    public Task NicknameCheckOneName() => HammerAsync(oneNameUrl);

    private Task HammerAsync(Uri url) => Task.WhenAll(students.Select(async student =>
    {
        for (int i = 0; i < RequestsPerStudent; i++)
        {
            using var response = await student.GetAsync(url);
            if (response.StatusCode != HttpStatusCode.OK) throw new InvalidOperationException($"{url} answered {response.StatusCode}");
            await response.Content.ReadAsByteArrayAsync();
        }
    }));
}
