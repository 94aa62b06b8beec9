using Raylib_cs;
using SkullStudy.Desktop;

namespace SkullStudy.Benchmarks;

/// <summary>
/// The baseline of the start-up timing: a process that opens a Raylib window with the app's own flags (multisampling
/// only where the app would ask for it), clears it once, shows it and says so, as the app says when its first frame is
/// on screen. Everything the app does beyond this (runtime work, service, scene, font, first UI frame) is its own.
/// </summary>
internal static class StartupClearWindow
{
    public const string FirstFrameLine = "First frame drawn";

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(DesktopHost.WindowFlags());
        Raylib.InitWindow(1366, 768, "SkullStudy baseline");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(18, 21, 28, 255));
        Raylib.EndDrawing();
        Console.Error.WriteLine(FirstFrameLine);
        Console.Error.Flush();
        Raylib.CloseWindow();
        return 0;
    }
}
