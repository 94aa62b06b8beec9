using System.Runtime.CompilerServices;

namespace SkullStudy.Benchmarks;

/// <summary>Where the built programs of this checkout are: the whole-run timings start them as processes.</summary>
internal static class StartupPaths
{
    public static string RepoRoot { get; } = FindRoot();

    private static string FindRoot([CallerFilePath] string here = "")
    {
        string? fromEnv = Environment.GetEnvironmentVariable("SKULLSTUDY_REPO");
        if (!string.IsNullOrEmpty(fromEnv)) return fromEnv;
        return Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));
    }

    /// <summary>The desktop app as bench/run builds it (Release).</summary>
    public static string AppDll => Path.Combine(RepoRoot, "src", "SkullStudy.Desktop", "bin", "Release", "net10.0", "SkullStudy.Desktop.dll");

    /// <summary>This benchmark program as bench/run builds it, for its own baseline window.</summary>
    public static string BenchDll => Path.Combine(RepoRoot, "bench", "SkullStudy.Benchmarks", "bin", "Release", "net10.0", "SkullStudy.Benchmarks.dll");

    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
