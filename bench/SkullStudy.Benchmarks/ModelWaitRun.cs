using System.Diagnostics;
using System.Globalization;
using SkullStudy.Platform;

namespace SkullStudy.Benchmarks;

/// <summary>
/// What the model costs a student, in fresh processes: its cold build (the preparation off the main thread, wall and
/// processor time, then what the scene's build still takes on the main thread, and the first pick on the model against
/// later ones), and the wait from the log-in to the first frame of "Game Scene" in the real app, for a log-in at once
/// and one after a few seconds of typing (the model kept in the data folder by an earlier start, as on every start but
/// the first), and for a log-in at once on the first start. Prints markdown tables; the first lines are "wait S",
/// "wait-at-once S" and "wait-first-start S", those log-ins' waits in seconds. Needs a display for the log-in.
/// </summary>
internal static class ModelWaitRun
{
    private const int Runs = 3;

    /// <summary>
    /// In a child process: one cold build, printed as "cold WALL CPU SCENE FIRSTPICK LATERPICK TRIANGLES" (seconds; the
    /// triangles shown at full detail); with a file, the model is read from it when it holds it (and written otherwise),
    /// as the app does with the one it keeps in its data folder.
    /// </summary>
    public static int ColdBuildOnce(string? keptModel = null)
    {
        if (keptModel != null) SkullGeometry.UseCacheFile(keptModel);
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        long started = Stopwatch.GetTimestamp();
        // The app's own preparation: the skull and the animations' small models.
        GameSceneBuilder.MakePreparation().Wait();
        double wall = Stopwatch.GetElapsedTime(started).TotalSeconds;
        double used = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
        using var host = new HeadlessHost();
        AppScenes.RegisterAll(host.Engine);
        started = Stopwatch.GetTimestamp();
        host.Load(AppScenes.GameScene);
        double scene = Stopwatch.GetElapsedTime(started).TotalSeconds;
        // What the model costs to draw at full detail: the triangles of the pieces the scene shows at rest (not the
        // highlight shells, fully transparent until a piece is highlighted).
        long triangles = host.Engine.FindAllComponents<MeshRenderer>()
            .Where(r => r.isVisible && r.mesh != null && r.materials.Length > 0 && r.materials[0] is { } m && m.color.a > 1f / 512f)
            .Sum(r => (long)r.mesh!.triangleCount);
        host.Step(3);
        // The first tap on the model, then the mean of the grid's 64 after it.
        var rays = RaycastBenchmark.GridRays(host.Engine);
        started = Stopwatch.GetTimestamp();
        Physics.Raycast(host.Engine, rays[27], out _);
        double firstPick = Stopwatch.GetElapsedTime(started).TotalSeconds;
        started = Stopwatch.GetTimestamp();
        foreach (var r in rays) Physics.Raycast(host.Engine, r, out _);
        double laterPick = Stopwatch.GetElapsedTime(started).TotalSeconds / rays.Length;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"cold {wall} {used} {scene} {firstPick} {laterPick} {triangles}"));
        return 0;
    }

    public static int Run()
    {
        var cold = new List<double[]>();
        var kept = new List<double[]>();
        string keptDir = TempDir("skullstudy-kept-");
        string keptFile = Path.Combine(keptDir, "skull-model.bin");
        // The first run writes the kept model; the cold rows are the runs without one.
        for (int i = 0; i < Runs * 2 + 1; i++)
        {
            bool reading = i > Runs;
            var (_, output) = i < Runs ? Start(StartupPaths.BenchDll, null, "--cold-model-build-once")
                : Start(StartupPaths.BenchDll, null, "--cold-model-build-once", keptFile);
            string? line = output.FirstOrDefault(l => l.line.StartsWith("cold ", StringComparison.Ordinal)).line;
            if (line == null) return Fail("the cold build printed nothing");
            var figures = line[5..].Split(' ').Select(v => double.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            if (i < Runs) cold.Add(figures);
            else if (reading) kept.Add(figures);
        }
        Remove(keptDir);
        var typed = new List<double>();
        var atOnce = new List<double>();
        var firstStart = new List<double>();
        if (StartupPaths.HasDisplay)
        {
            string seeded = SeededData();
            for (int i = 0; i < Runs; i++)
            {
                atOnce.Add(LoginWait(seeded, closeAtFrame: 60));
                typed.Add(LoginWait(seeded, closeAtFrame: 240));
                firstStart.Add(LoginWait(seeded, closeAtFrame: 60, keptModel: false));
            }
            Remove(Path.GetDirectoryName(seeded)!);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"wait {(typed.Count > 0 ? Median(typed) : double.NaN)}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"wait-at-once {(atOnce.Count > 0 ? Median(atOnce) : double.NaN)}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"wait-first-start {(firstStart.Count > 0 ? Median(firstStart) : double.NaN)}"));
        Console.WriteLine($"| The model's cold build (fresh process, median of {Runs}) | Seconds |");
        Console.WriteLine("|---|---:|");
        Row("Preparation off the main thread: wall time", Median(cold.Select(c => c[0])));
        Row("Preparation: processor time (all cores)", Median(cold.Select(c => c[1])));
        Row("Then the scene's build on the main thread", Median(cold.Select(c => c[2])));
        Row("Preparation on a later start, the model read from the data folder: wall time", Median(kept.Select(c => c[0])));
        Row("The same: processor time (all cores)", Median(kept.Select(c => c[1])));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| The model at full detail: triangles of the pieces shown at rest (a count, not seconds) | {cold[0][5]:0} |"));
        Console.WriteLine();
        Console.WriteLine($"| Picking on the model after that build (same processes, median of {Runs}) | Milliseconds |");
        Console.WriteLine("|---|---:|");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| The first pick (a tap's ray cast) | {Median(cold.Select(c => c[3])) * 1000:0.000} |"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| A later pick (mean of 64 through a grid over the skull) | {Median(cold.Select(c => c[4])) * 1000:0.000} |"));
        Console.WriteLine();
        if (typed.Count == 0)
        {
            Console.WriteLine("(The log-in timings were skipped: no display.)");
            return 0;
        }
        Console.WriteLine($"| Log-in to the first frame of \"Game Scene\" (fresh app, median of {Runs}) | Seconds |");
        Console.WriteLine("|---|---:|");
        Row("The message closed 1 s after the window opened (a log-in at once)", Median(atOnce));
        Row("The message closed 4 s after the window opened (name and password typed)", Median(typed));
        Row("The message closed 1 s after the window opened, on the first start (no model kept in the data folder yet)", Median(firstStart));
        return 0;
    }

    private static void Row(string what, double seconds) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {what} | {seconds:0.000} |"));

    private const string Student = "bench.student", Password = "Bone-Study-7";

    /// <summary>
    /// A data folder in which the student's account exists: the app is run once to make it (the service asks about a
    /// new name, and the password typed again makes the account), so that the timed runs log in at once.
    /// </summary>
    private static string SeededData()
    {
        string dir = TempDir("skullstudy-seed-");
        string script = Path.Combine(dir, "create.input");
        File.WriteAllText(script, $"5 text {Student}\n8 key Tab\n10 text {Password}\n20 key Return\n" +
            $"300 text {Password}\n305 key Return\n");
        string data = Path.Combine(dir, "data");
        var (_, lines) = Start(StartupPaths.AppDll, "\"success\":\"true\"", "--data-dir", data, "--input", script);
        if (!lines.Any(l => l.line.Contains("\"success\":\"true\"", StringComparison.Ordinal)))
            throw new InvalidOperationException("The student's account could not be made.\n" + string.Join('\n', lines.TakeLast(20).Select(l => l.line)));
        return data;
    }

    /// <summary>
    /// The app logs a student in by a script (frames at 60 per second), in a copy of the seeded data folder, and closes
    /// the message from the given frame on; the wait runs from that request for "Game Scene" to the line that says its
    /// first frame is on screen.
    /// </summary>
    private static double LoginWait(string seeded, int closeAtFrame, bool keptModel = true)
    {
        string dir = TempDir("skullstudy-login-");
        string data = Path.Combine(dir, "data");
        CopyFolder(seeded, data);
        // The seeding run kept the model in the data folder, as any earlier start does; without it the app builds it.
        if (!keptModel) File.Delete(Path.Combine(data, SkullModelCache.RelativePath));
        string script = Path.Combine(dir, "login.input");
        // Enter closes the message once the service has answered; on a busy machine that can take a few frames more,
        // so it is pressed again now and then (the wait runs from the press that asked for the scene).
        string closes = string.Concat(Enumerable.Range(0, 8).Select(i => $"{closeAtFrame + 15 * i} key Return\n"));
        File.WriteAllText(script, $"5 text {Student}\n8 key Tab\n10 text {Password}\n20 key Return\n" + closes);
        try
        {
            var (_, lines) = Start(StartupPaths.AppDll, "First frame of scene \"Game Scene\" drawn", "--data-dir", data, "--input", script);
            var asked = lines.FirstOrDefault(l => l.line.Contains("Loading scene \"Game Scene\"", StringComparison.Ordinal));
            var shown = lines.FirstOrDefault(l => l.line.Contains("First frame of scene \"Game Scene\" drawn", StringComparison.Ordinal));
            if (asked.line == null || shown.line == null) throw new InvalidOperationException("The app did not reach \"Game Scene\".\n" + string.Join('\n', lines.TakeLast(20).Select(l => l.line)));
            return shown.at - asked.at;
        }
        finally
        {
            Remove(dir);
        }
    }

    private static string TempDir(string prefix)
    {
        string dir = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        return dir;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private static void Remove(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Runs a program, stamping each line it prints on arrival; stops it at the line (or its end).</summary>
    private static (int code, List<(string line, double at)> lines) Start(string dll, string? until, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        var lines = new List<(string, double)>();
        var gate = new object();
        var clock = Stopwatch.StartNew();
        using var p = new Process { StartInfo = psi };
        var done = new ManualResetEventSlim();
        void Take(string? l)
        {
            if (l == null) return;
            lock (gate) lines.Add((l, clock.Elapsed.TotalSeconds));
            if (until != null && l.Contains(until, StringComparison.Ordinal)) done.Set();
        }
        p.OutputDataReceived += (_, e) => Take(e.Data);
        p.ErrorDataReceived += (_, e) => Take(e.Data);
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (until != null) done.Wait(TimeSpan.FromSeconds(120));
        else p.WaitForExit(120_000);
        if (!p.HasExited) p.Kill(entireProcessTree: true);
        p.WaitForExit();
        lock (gate) return (p.ExitCode, lines.ToList());
    }

    private static double Median(IEnumerable<double> values)
    {
        var s = values.Order().ToArray();
        return s.Length == 0 ? double.NaN : s[s.Length / 2];
    }

    private static int Fail(string why)
    {
        Console.Error.WriteLine($"The model wait run failed: {why}");
        return 1;
    }
}
