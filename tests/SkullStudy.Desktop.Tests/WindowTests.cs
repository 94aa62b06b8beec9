/*
 * Runs the app as a separate process with a temporary data directory and judges it from outside,
 * by exit code, printed output and, for the windowed run, the saved PNG. The headless tests open
 * no window, so they are plain facts, while the windowed one can be skipped.
 */
namespace SkullStudy.Desktop.Tests;

public class WindowTests
{
    [SkippableFact]
    public void TheWindowOpensDrawsFramesAndSavesAScreenshot()
    {
        Needs.Window();
        string dir = AppProcess.TempDir();
        string png = Path.Combine(dir, "start.png");
        var (code, _, stderr) = AppProcess.Run(TimeSpan.FromSeconds(90), "--screenshot", png, "--frames", "15", "--data-dir", dir);
        // Passing stderr as the message puts the app's own error into the test report.
        Assert.True(code == 0, stderr);
        Assert.True(File.Exists(png), stderr);
        Assert.Equal((1366, 768), PngFile.Size(png));
        // A blank frame has a single colour; drawn text, panels and shading give many.
        if (ImageTool.Available) Assert.True(ImageTool.UniqueColours(png) > 50, "The screenshot looks empty");
    }

    [Fact]
    public void HeadlessRunsPrintTheDebugLogAndExitCleanly()
    {
        string dir = AppProcess.TempDir();
        var (code, stdout, stderr) = AppProcess.Run(TimeSpan.FromSeconds(90), "--headless", "--scene", "Game Scene", "--frames", "3", "--data-dir", dir);
        Assert.True(code == 0, stderr);
        Assert.Contains("Game Scene", stdout);
    }

    [Fact]
    public void APlainHttpSchoolAddressIsExplainedAndTheAppStillStarts()
    {
        string dir = AppProcess.TempDir();
        var (code, stdout, stderr) = AppProcess.Run(TimeSpan.FromSeconds(90), "--headless", "--service", "http://10.1.2.3:5080/",
            "--frames", "3", "--data-dir", dir);
        Assert.True(code == 0, stderr);
        // The warning is looked for on stdout and the exit code must be 0, so the address is
        // reported without ending the run.
        Assert.Contains("The service address http://10.1.2.3:5080/ starts with http://, so your password would cross the network unencrypted.", stdout);
    }

    [Fact]
    public void AnUnknownSceneIsRefusedWithTheListOfScenes()
    {
        var (code, _, stderr) = AppProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--scene", "Nowhere", "--data-dir", AppProcess.TempDir());
        // Exit code 2 tells a refused argument from a normal end, and finding a real scene's name
        // on stderr shows that the choices were listed.
        Assert.Equal(2, code);
        Assert.Contains("Login Screen", stderr);
    }
}
