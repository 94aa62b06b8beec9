using System.Diagnostics;

namespace SkullStudy.Desktop.Tests;

/// <summary>
/// The app running in its own window, started as the README says (the built app with a data folder of its own),
/// with every line it printed kept so a test can wait for one. Disposing ends the process.
/// </summary>
internal sealed class RunningApp : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = new();
    private readonly object gate = new();

    private RunningApp(Process process, string dataDir)
    {
        this.process = process;
        DataDir = dataDir;
    }

    public string DataDir { get; }

    /// <summary>The log file the app writes in its data folder.</summary>
    public string LogFile => Path.Combine(DataDir, "Logs", "skullstudy.log");

    public bool HasExited => process.HasExited;

    public int ProcessId => process.Id;

    public int ExitCode => process.ExitCode;

    // A shell starts its background jobs with SIGINT ignored, the test run inherits that, and the app (as any program)
    // keeps it so. Apps are started as from a terminal instead, with SIGINT at its default, where env can reset it.
    private static readonly bool interruptIgnored = OperatingSystem.IsLinux() && InterruptIgnoredHere();
    private static readonly bool resetInterrupt = interruptIgnored && EnvResetsInterrupt();

    /// <summary>Whether the apps started here ignore SIGINT (inherited as ignored, and no way found to reset it).</summary>
    public static bool AppsIgnoreInterrupt => interruptIgnored && !resetInterrupt;

    private static bool InterruptIgnoredHere()
    {
        try
        {
            string? line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
            return line != null && (Convert.ToUInt64(line[7..].Trim(), 16) & (1UL << 1)) != 0; // bit n-1 for signal n (SIGINT is 2)
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
        {
            return false;
        }
    }

    private static bool EnvResetsInterrupt()
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("env", ["--default-signal=INT", "true"]) { RedirectStandardError = true })!;
            p.StandardError.ReadToEnd();
            return p.WaitForExit(10_000) && p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public static RunningApp Start(string dataDir, IDictionary<string, string>? environment = null, params string[] args)
    {
        var psi = new ProcessStartInfo(resetInterrupt ? "env" : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (resetInterrupt)
        {
            // env execs dotnet in its own process, so the process id stays the app's.
            psi.ArgumentList.Add("--default-signal=INT");
            psi.ArgumentList.Add("dotnet");
        }
        psi.ArgumentList.Add(AppProcess.AppDll);
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(dataDir);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (k, v) in environment) psi.Environment[k] = v;
        var p = new Process { StartInfo = psi };
        var app = new RunningApp(p, dataDir);
        p.OutputDataReceived += (_, e) => app.Add(e.Data);
        p.ErrorDataReceived += (_, e) => app.Add(e.Data);
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return app;
    }

    private void Add(string? line)
    {
        if (line == null) return;
        lock (gate) lines.Add(line);
    }

    public string[] Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }

    public string Output => string.Join('\n', Lines);

    public int LineCount
    {
        get { lock (gate) return lines.Count; }
    }

    /// <summary>Waits for a line containing the fragment, printed after line number <paramref name="from"/>.</summary>
    public string WaitForLine(string fragment, TimeSpan limit, int from = 0)
    {
        var until = DateTime.UtcNow + limit;
        while (true)
        {
            lock (gate)
            {
                for (int i = Math.Max(0, from); i < lines.Count; i++)
                    if (lines[i].Contains(fragment, StringComparison.Ordinal)) return lines[i];
            }
            if (process.HasExited) Assert.Fail($"The app ended (code {process.ExitCode}) before printing \"{fragment}\".\n{Tail()}");
            if (DateTime.UtcNow > until) Assert.Fail($"No line \"{fragment}\" within {limit.TotalSeconds:0} s.\n{Tail()}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Waits until the condition holds, failing with the app's last lines after the limit.</summary>
    public void WaitUntil(Func<bool> condition, TimeSpan limit, string what)
    {
        var until = DateTime.UtcNow + limit;
        while (!condition())
        {
            if (process.HasExited) Assert.Fail($"The app ended (code {process.ExitCode}) while waiting for {what}.\n{Tail()}");
            if (DateTime.UtcNow > until) Assert.Fail($"Gave up waiting for {what} after {limit.TotalSeconds:0} s.\n{Tail()}");
            Thread.Sleep(100);
        }
    }

    /// <summary>Waits for the process to end, and then for the last of what it printed.</summary>
    public bool WaitForExit(TimeSpan limit)
    {
        if (!process.WaitForExit(limit)) return false;
        process.WaitForExit();
        return true;
    }

    public string Tail(int count = 30)
    {
        var all = Lines;
        return string.Join('\n', all.Skip(Math.Max(0, all.Length - count)));
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(10_000);
            }
        }
        catch (InvalidOperationException)
        {
        }
        process.Dispose();
    }
}
