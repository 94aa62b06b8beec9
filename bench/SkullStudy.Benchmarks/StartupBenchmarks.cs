using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace SkullStudy.Benchmarks;

/// <summary>
/// Time from process start to the first frame on screen: the app (its embedded service, the login scene, the first
/// frame drawn and shown) against a Raylib window with the app's flags that only clears and shows, both started as a
/// user would start them and both stopped at the same event (the frame shown, said on standard error).
/// Needs a display (bench/run provides Xvfb when there is none).
/// </summary>
public class StartupBenchmarks
{
    private string dataDir = "";

    [GlobalSetup]
    public void Setup()
    {
        if (!StartupPaths.HasDisplay) throw new InvalidOperationException("The start-up timing needs a display (DISPLAY).");
        foreach (string dll in new[] { StartupPaths.AppDll, StartupPaths.BenchDll })
            if (!File.Exists(dll)) throw new FileNotFoundException("Build it in Release first (bench/run does)", dll);
        dataDir = Path.Combine(Path.GetTempPath(), "skullstudy-bench-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dataDir);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Benchmark(Baseline = true)]
    public void WindowThatOnlyClears() =>
        RunUntil(StartupClearWindow.FirstFrameLine, StartupPaths.BenchDll, "--startup-clear-window");

    [Benchmark]
    public void AppToFirstFrame() =>
        RunUntil("First frame of scene \"Login Screen\" drawn", StartupPaths.AppDll, "--data-dir", dataDir);

    /// <summary>Starts the program and returns once it prints the line; it is then stopped (shutting down is not start-up).</summary>
    private static void RunUntil(string line, string dll, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.StandardOutput.ReadToEndAsync();
        string? l;
        bool seen = false;
        while ((l = p.StandardError.ReadLine()) != null)
            if (l.Contains(line, StringComparison.Ordinal)) { seen = true; break; }
        if (!p.HasExited) p.Kill(entireProcessTree: true);
        p.WaitForExit(30_000);
        if (!seen) throw new InvalidOperationException($"{Path.GetFileName(dll)} ended without printing \"{line}\"");
    }
}
