using System.Diagnostics;
using System.Globalization;
using System.Net;
using Npgsql;
using SkullStudy.Service;
using SkullStudy.Service.Tests;

namespace SkullStudy.Benchmarks;

/// <summary>
/// The district set-up against the school's: 64 students, each with its own client and cookie, log in, check
/// a nickname (the one-name question the app asks) and download the bank, first from one service instance on SQLite, then from one and from two
/// instances on one PostgreSQL database (the two behind a round-robin balancer, so a session opened on one is used
/// on the other). Every instance is a process of its own, started as an operator starts it behind a district's
/// proxy: the balancer here is this process, which names each student's own address in X-Forwarded-For, so the
/// log-in throttle sees 64 students rather than one address. The runs alternate
/// between the set-ups and the median run is reported, with the processor time each part spent per request,
/// which says what limits the rate. PostgreSQL comes from SKULLSTUDY_TEST_POSTGRES (bench/run starts a throwaway
/// cluster through .ci/with-postgres); without it only the SQLite row is measured. Prints markdown tables.
/// </summary>
internal static class DistrictRun
{
    private const int Students = 64;
    private const int Accounts = 1_000;
    private const int Runs = 5;

    private static readonly (string name, int perStudent)[] Phases = [("Log in", 4), ("Nickname Check", 32), ("Bank download", 32)];

    public static int Run() => RunAsync().GetAwaiter().GetResult();

    private static async Task<int> RunAsync()
    {
        string? server = Environment.GetEnvironmentVariable("SKULLSTUDY_TEST_POSTGRES");
        string data = Directory.CreateTempSubdirectory("skullstudy-district-").FullName;
        string schema = "bench_" + Guid.NewGuid().ToString("N")[..12];
        string? postgres = server is null ? null : new NpgsqlConnectionStringBuilder(server) { SearchPath = schema }.ToString();
        var instances = new List<ServiceProcess>();
        try
        {
            byte[] bank = await File.ReadAllBytesAsync(Path.Combine(AppContext.BaseDirectory, BankShelf.ShippedStarterFile));
            await PrepareAsync(data, null, bank);
            var sqlite = ServiceProcess.Start("serve", "--data", data, "--urls", "http://127.0.0.1:0", "--trusted-proxy", "127.0.0.1");
            instances.Add(sqlite);
            var setups = new List<(string label, ServiceProcess[] instances)> { ("SQLite, one instance (baseline)", [sqlite]) };
            PostgresProcesses? database = null;
            if (postgres is not null)
            {
                await ExecuteAsync(server!, $"CREATE SCHEMA {schema};");
                await PrepareAsync(null, postgres, bank);
                string[] serve = ["serve", "--postgres", postgres, "--urls", "http://127.0.0.1:0", "--trusted-proxy", "127.0.0.1"];
                ServiceProcess[] pg = [ServiceProcess.Start(serve), ServiceProcess.Start(serve)];
                instances.AddRange(pg);
                setups.Add(("PostgreSQL, one instance", [pg[0]]));
                setups.Add(("PostgreSQL, two instances", pg));
                database = await PostgresProcesses.FindAsync(server!);
            }
            await Task.WhenAll(instances.Select(i => i.ReadyAsync()));

            var results = setups.Select(_ => Phases.Select(_ => new List<PhaseResult>()).ToArray()).ToArray();
            for (int run = 0; run <= Runs; run++)
            {
                for (int s = 0; s < setups.Count; s++)
                {
                    var measured = await MeasureAsync(setups[s].instances, database, warmUp: run == 0);
                    if (run == 0) continue; // the first pass warms every instance (JIT, pools) and is not counted
                    for (int p = 0; p < Phases.Length; p++) results[s][p].Add(measured[p]);
                }
            }

            Print(setups.Select(s => s.label).ToArray(), results.Select(r => r.Select(Median).ToArray()).ToArray(), postgres is not null, database is not null);
            return 0;
        }
        finally
        {
            foreach (var instance in instances) await instance.DisposeAsync();
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
            if (server is not null) await ExecuteAsync(server, $"DROP SCHEMA IF EXISTS {schema} CASCADE;");
        }
    }

    /// <summary>The accounts with their nicknames, and the bank as an admin's upload, so every download reads the database.</summary>
    private static async Task PrepareAsync(string? data, string? postgres, byte[] bank)
    {
        using var store = ServiceStores.Open(data, postgres);
        await ServiceBenchSchool.FillAsync(store, Accounts);
        await store.AddBankAsync(1f, "teacher", DateTimeOffset.UtcNow, "", bank);
    }

    private sealed record PhaseResult(double perSecond, double medianMs, double p95Ms, double serviceCpuMs, double databaseCpuMs, double clientCpuMs);

    private static async Task<PhaseResult[]> MeasureAsync(ServiceProcess[] instances, PostgresProcesses? database, bool warmUp)
    {
        var balancer = new RoundRobin(instances);
        var students = Enumerable.Range(0, Students).Select(StudentBehindTheProxy).ToArray();
        try
        {
            var results = new PhaseResult[Phases.Length];
            for (int p = 0; p < Phases.Length; p++)
            {
                int perStudent = warmUp ? Math.Max(1, Phases[p].perStudent / 4) : Phases[p].perStudent;
                var latencies = new double[Students * perStudent];
                var serviceBefore = instances.Select(i => i.ProcessorTime).ToArray();
                var databaseBefore = database?.ProcessorTime() ?? TimeSpan.Zero;
                var clientBefore = Process.GetCurrentProcess().TotalProcessorTime;
                long start = Stopwatch.GetTimestamp();
                await Task.WhenAll(students.Select((student, s) => Task.Run(async () =>
                {
                    for (int i = 0; i < perStudent; i++)
                    {
                        long sent = Stopwatch.GetTimestamp();
                        await RequestAsync(p, student, s, balancer.Next());
                        latencies[s * perStudent + i] = Stopwatch.GetElapsedTime(sent).TotalMilliseconds;
                    }
                })));
                double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
                int requests = latencies.Length;
                double PerRequest(TimeSpan spent) => spent.TotalMilliseconds / requests;
                Array.Sort(latencies);
                results[p] = new PhaseResult(requests / seconds, latencies[requests / 2], latencies[(int)(requests * 0.95)],
                    PerRequest(instances.Select((i, n) => i.ProcessorTime - serviceBefore[n]).Aggregate(TimeSpan.Zero, (a, b) => a + b)),
                    database is null ? 0 : PerRequest(database.ProcessorTime() - databaseBefore),
                    PerRequest(Process.GetCurrentProcess().TotalProcessorTime - clientBefore));
            }
            return results;
        }
        finally
        {
            foreach (var student in students) student.Dispose();
        }
    }

    private static async Task RequestAsync(int phase, HttpClient student, int index, ServiceProcess instance)
    {
        using var response = phase switch
        {
            0 => await student.PostAsync(instance.Url("Log In"), new FormUrlEncodedContent(
                [new("username", ServiceBenchSchool.StudentName(index % Accounts)), new("password", ServiceBenchSchool.Password)])),
            // As the app asks now: about the one nickname the student typed.
            1 => await student.GetAsync(instance.Url("Nickname Check") + "?name=" + Uri.EscapeDataString("Skully " + index)),
            _ => await student.GetAsync(instance.BankUrl),
        };
        byte[] body = await response.Content.ReadAsByteArrayAsync();
        if (response.StatusCode != HttpStatusCode.OK || (phase == 0 && !System.Text.Encoding.UTF8.GetString(body).Contains("\"success\":\"true\"", StringComparison.Ordinal)))
            throw new InvalidOperationException($"{Phases[phase].name} on {instance.BaseUrl} answered {(int)response.StatusCode}: {System.Text.Encoding.UTF8.GetString(body)}");
    }

    /// <summary>A student's client as the proxy passes it on: its own cookie jar, and its own address (from a documentation range) in X-Forwarded-For.</summary>
    private static HttpClient StudentBehindTheProxy(int index)
    {
        var client = ServiceBenchSchool.NewStudentClient();
        client.DefaultRequestHeaders.Add("X-Forwarded-For", $"198.51.100.{index + 1}");
        return client;
    }

    private static PhaseResult Median(List<PhaseResult> runs) => runs.OrderBy(r => r.perSecond).ElementAt(runs.Count / 2);

    private static void Print(string[] labels, PhaseResult[][] results, bool havePostgres, bool haveDatabaseCpu)
    {
        string F(double value, string format = "0") => value.ToString(format, CultureInfo.InvariantCulture);
        Console.WriteLine($"| Set-up ({Students} students, {F(Accounts, "#,0").Replace(',', ' ')} accounts, median of {Runs} runs) | " +
            string.Join(" | ", Phases.Select(p => $"{p.name} per second | Ratio")) + " |");
        Console.WriteLine("|---|" + string.Concat(Phases.Select(_ => "---:|---:|")));
        for (int s = 0; s < labels.Length; s++)
            Console.WriteLine($"| {labels[s]} | " + string.Join(" | ", results[s].Select((r, p) => $"{F(r.perSecond)} | {F(r.perSecond / results[0][p].perSecond, "0.00")}")) + " |");
        if (!havePostgres) Console.WriteLine("| PostgreSQL | not measured: no server (SKULLSTUDY_TEST_POSTGRES is unset; bench/run starts one) | | | | | |");
        Console.WriteLine();
        Console.WriteLine("| Set-up | Request | Median | 95th percentile | Service CPU per request | Database CPU per request | Client CPU per request |");
        Console.WriteLine("|---|---|---:|---:|---:|---:|---:|");
        for (int s = 0; s < labels.Length; s++)
            for (int p = 0; p < Phases.Length; p++)
            {
                var r = results[s][p];
                string db = s == 0 ? "in the service" : haveDatabaseCpu ? $"{F(r.databaseCpuMs, "0.00")} ms" : "?";
                Console.WriteLine($"| {labels[s]} | {Phases[p].name} | {F(r.medianMs, "0.0")} ms | {F(r.p95Ms, "0.0")} ms | {F(r.serviceCpuMs, "0.00")} ms | {db} | {F(r.clientCpuMs, "0.00")} ms |");
            }
    }

    private static async Task ExecuteAsync(string server, string sql)
    {
        await using var connection = new NpgsqlConnection(new NpgsqlConnectionStringBuilder(server) { Pooling = false }.ToString());
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }

    /// <summary>Spreads requests over the instances in turn, as a district's load balancer does.</summary>
    private sealed class RoundRobin(ServiceProcess[] instances)
    {
        private int next = -1;

        public ServiceProcess Next() => instances[(int)((uint)Interlocked.Increment(ref next) % (uint)instances.Length)];
    }
}
