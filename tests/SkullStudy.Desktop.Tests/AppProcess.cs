using System.Diagnostics;

namespace SkullStudy.Desktop.Tests;

/// <summary>Runs the desktop app as a separate process, as a user would, and collects what it printed.</summary>
internal static class AppProcess
{
    /// <summary>A window can be opened here: a display on Linux, or another desktop system.</summary>
    public static bool CanOpenWindow =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string AppDll => Path.Combine(AppContext.BaseDirectory, "SkullStudy.Desktop.dll");

    public static (int exitCode, string stdout, string stderr) Run(TimeSpan limit, params string[] args) => Run(null, limit, args);

    /// <summary>Runs the app with some environment variables set.</summary>
    public static (int exitCode, string stdout, string stderr) Run(IReadOnlyDictionary<string, string>? environment, TimeSpan limit, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) psi.Environment[name] = value;
        psi.ArgumentList.Add(AppDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"The app did not exit within {limit}: {string.Join(' ', args)}");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    public static string TempDir()
    {
        string dir = Path.Combine(Path.GetTempPath(), "skullstudy-tests-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        return dir;
    }
}
