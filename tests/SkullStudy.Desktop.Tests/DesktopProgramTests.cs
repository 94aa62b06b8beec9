/*
 * These tests start the built app as a separate process on Linux and judge it from outside, by its
 * exit code and what it prints. One takes the display away and expects a failing exit with a
 * single line of advice. The other opens the game scene, sends a signal with kill and expects exit
 * code 0 and a log line naming the signal.
 */
using System.Diagnostics;

namespace SkullStudy.Desktop.Tests;

/// <summary>The app as a desktop program: it says what it needs without a display and closes cleanly on a signal.</summary>
public class DesktopProgramTests
{
    [SkippableFact]
    public void WithoutADisplayTheAppSaysItNeedsOneInOneLineAndExitsWithAnError()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Only Linux names its display in DISPLAY.");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { AppProcess.AppDll, "--data-dir", AppProcess.TempDir(), "--scene", "Game Scene" }) psi.ArgumentList.Add(a);
        // Both variables must go: the child inherits this process's environment, so under xvfb-run
        // or on a desktop it would otherwise find a display.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using var p = Process.Start(psi)!;
        // Standard output is drained in the background while stderr is read to its end; reading
        // one after the other could hang once the app filled the unread pipe.
        var stdout = p.StandardOutput.ReadToEndAsync();
        string stderr = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(60_000), "The app did not exit");
        Assert.NotEqual(0, p.ExitCode);
        var lines = (stderr + stdout.Result).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1, "One line, not: " + string.Join(" / ", lines));
        Assert.Contains("graphical display", lines[0], StringComparison.Ordinal);
        Assert.Contains("xvfb-run", lines[0], StringComparison.Ordinal);
    }

    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void ASignalClosesTheWindowAndTheAppEndsCleanly(string signal)
    {
        Needs.Window();
        Skip.IfNot(OperatingSystem.IsLinux(), "Signals are sent with kill.");
        Skip.If(signal == "INT" && RunningApp.AppsIgnoreInterrupt,
            "This test run ignores SIGINT (started as a background job) and env cannot reset it for the app.");
        using var app = RunningApp.Start(AppProcess.TempDir(), null, "--scene", "Game Scene");
        // The signal comes once the frame loop runs the scene, not while its first, heaviest frame is being drawn.
        app.WaitForLine("First frame of scene \"Game Scene\" drawn", Scenario.Start);
        using (var kill = Process.Start("kill", ["-" + signal, app.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
        Assert.True(app.WaitForExit(Scenario.Start), "The app is still running after SIG" + signal + ".\n" + app.Tail());
        Assert.Equal(0, app.ExitCode);
        // Exit code 0 alone would also fit an ordinary close; this line shows that the signal was
        // what ended the app.
        app.WaitForLine("Closed on a signal", TimeSpan.FromSeconds(5));
    }
}
