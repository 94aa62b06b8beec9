using Raylib_cs;

namespace SkullStudy.Benchmarks;

/// <summary>
/// The baseline of the start-up timing: a process that opens a Raylib window with the app's flags, clears it once
/// and says so. Everything the app does beyond this (runtime work, service, scene, font, first UI frame) is its own.
/// </summary>
internal static class StartupClearWindow
{
    public const string FirstFrameLine = "First frame drawn";

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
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
