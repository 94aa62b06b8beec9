using Microsoft.Playwright;

namespace SkullStudy.Service.Tests;

/// <summary>
/// The system's Chromium (Debian's "chromium", or SKULLSTUDY_CHROMIUM), driven by Playwright headless. Playwright's
/// own browser download is never used: a machine without the browser skips the browser tests, saying why.
/// </summary>
internal static class SystemChromium
{
    public const string PathVariable = "SKULLSTUDY_CHROMIUM";

    public static string? ExecutablePath()
    {
        string? configured = Environment.GetEnvironmentVariable(PathVariable);
        if (!string.IsNullOrWhiteSpace(configured)) return File.Exists(configured) ? configured : null;
        foreach (string candidate in new[] { "/usr/bin/chromium", "/usr/bin/chromium-browser", "/usr/bin/google-chrome" })
            if (File.Exists(candidate)) return candidate;
        return null;
    }

    /// <summary>Skips the calling test when there is no browser; else a started headless browser.</summary>
    public static async Task<(IPlaywright playwright, IBrowser browser)> LaunchAsync()
    {
        string? path = ExecutablePath();
        Skip.If(path is null, $"No Chromium found (install Debian's \"chromium\" or set {PathVariable}).");
        var playwright = await Playwright.CreateAsync();
        var browser = await playwright.Chromium.LaunchAsync(new BrowserTypeLaunchOptions
        {
            ExecutablePath = path,
            Headless = true,
            // Chromium's sandbox cannot start as root (CI runs as root); as any other user it stays on.
            Args = IsRoot() ? ["--no-sandbox"] : [],
        });
        return (playwright, browser);
    }

    private static bool IsRoot()
    {
        try
        {
            return File.ReadLines("/proc/self/status").Any(l => l.StartsWith("Uid:", StringComparison.Ordinal)
                && l.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).ElementAtOrDefault(1) == "0");
        }
        catch (IOException)
        {
            return false;
        }
    }
}
