using System.Runtime.InteropServices;
using Raylib_cs;
using SkullStudy.Platform;

namespace SkullStudy.Desktop;

/// <summary>The real window: samples Raylib input into the engine, steps it, and draws its passes each frame.</summary>
internal sealed class DesktopHost
{
    private readonly Engine engine;
    private readonly DesktopOptions options;
    private readonly InputScript? script;
    private readonly List<IDrawPass> passes = new();
    private string? screenshotThisFrame;
    private string drawnScene = "";

    /// <summary>Set from a signal handler's thread; the frame loop ends at the next frame.</summary>
    private volatile bool closeRequested;

    /// <summary>Milliseconds added to every frame (SKULLSTUDY_FRAME_DELAY_MS), to try the app as a slow machine runs it.</summary>
    public const string FrameDelayVariable = "SKULLSTUDY_FRAME_DELAY_MS";

    public DesktopHost(Engine engine, DesktopOptions options, InputScript? script)
    {
        this.engine = engine;
        this.options = options;
        this.script = script;
    }

    public int Run(Func<List<IDrawPass>> makePasses, Action afterWindowOpen)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(WindowFlags());
        Raylib.InitWindow(options.width, options.height, "SkullStudy");
        if (!Raylib.IsWindowReady())
        {
            engine.Log.Write("DesktopHost : Run : The window could not be opened");
            return 1;
        }
        Raylib.SetWindowMinSize(800, 480);
        Raylib.SetTargetFPS(60);
        Raylib.SetExitKey(KeyboardKey.Null);
        // SIGINT (Ctrl+C) and SIGTERM close the window as its close button does, so everything shuts down in order.
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseOnSignal);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseOnSignal);
        int frameDelay = int.TryParse(Environment.GetEnvironmentVariable(FrameDelayVariable), out int ms) ? Math.Clamp(ms, 0, 2000) : 0;
        try
        {
            string? noEvents = RaylibInput.UseEventQueue();
            if (noEvents != null) engine.Log.Write($"DesktopHost : Run : Input is sampled once per frame ({noEvents})");
            passes.AddRange(makePasses());
            foreach (var p in passes) p.Attach(engine);
            UpdateScreen();
            // Frames go on while a scene is prepared off the main thread: the loading screen shows its progress.
            engine.Scenes.prepareInBackground = true;
            afterWindowOpen();
            engine.Draw = DrawFrame;
            long frame = 0;
            bool preparing = false;
            bool fixedStep = options.screenshotPath != null || script != null;
            while (!Raylib.WindowShouldClose() && !engine.QuitRequested && !closeRequested)
            {
                // A script's and --frames' frames are those of the scene itself, not of the loading screen before it.
                if (engine.Scenes.Waiting == null) frame++;
                if (frameDelay > 0) Thread.Sleep(frameDelay);
                UpdateScreen();
                // A replayed script is the only source of input, so the real pointer cannot undo its moves.
                if (script == null) RaylibInput.Sample(engine.Input, engine.Screen.height);
                if (script != null && engine.Scenes.Waiting == null)
                {
                    foreach (string cmd in script.Apply(engine.Input, frame))
                    {
                        if (cmd == "quit") engine.Quit();
                        else if (cmd.StartsWith("screenshot ", StringComparison.Ordinal)) screenshotThisFrame = cmd[11..];
                    }
                }
                bool last = options.frames > 0 && frame >= options.frames && engine.Scenes.Waiting == null;
                if (last && options.screenshotPath != null) screenshotThisFrame = options.screenshotPath;
                float dt = fixedStep ? 1f / 60f : Math.Clamp(Raylib.GetFrameTime(), 1f / 240f, 0.1f);
                engine.Step(dt);
                // Once the first frame is up, what later scenes need is made in the background (the model while the
                // login screen is shown).
                if (!preparing)
                {
                    engine.Scenes.StartPreparations();
                    preparing = true;
                }
                if (last) break;
            }
        }
        finally
        {
            foreach (var p in passes) p.Dispose();
            GlfwInputHook.Uninstall();
            Raylib.CloseWindow();
        }
        if (closeRequested) engine.Log.Write("DesktopHost : Run : Closed on a signal");
        return 0;
    }

    private void CloseOnSignal(PosixSignalContext context)
    {
        // The window closes in its own thread, at the end of the frame it is drawing.
        context.Cancel = true;
        closeRequested = true;
    }

    /// <summary>The flags the window opens with (the start-up timing's baseline opens its window with them too).</summary>
    internal static ConfigFlags WindowFlags()
    {
        var flags = ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow;
        // Multisampling is fixed with the window; a software rasterizer pays for it several times over.
        if (RenderDetail.WantMultisampling()) flags |= ConfigFlags.Msaa4xHint;
        return flags;
    }

    private void UpdateScreen()
    {
        var scale = Raylib.GetWindowScaleDPI();
        engine.Screen.Set(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), 96f * Math.Max(1f, scale.X));
    }

    private void DrawFrame(Engine e)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(18, 21, 28, 255));
        foreach (var p in passes)
        {
            try
            {
                p.Draw(e);
            }
            catch (Exception ex)
            {
                e.Log.Write($"DesktopHost : Draw : {p.GetType().Name} : {ex.GetType().Name}: {ex.Message}");
            }
        }
        if (screenshotThisFrame != null)
        {
            SaveScreenshot(screenshotThisFrame);
            screenshotThisFrame = null;
        }

        // A picture the app asked for (the "Save" button), reported back on its request.
        var request = ScreenCapture.TakePending(e);
        if (request != null)
        {
            bool saved = SaveScreenshot(request.path);
            request.Complete(saved, saved ? null : "the picture could not be written");
        }
        Raylib.EndDrawing();
        // What tests and the start-up timings wait for: a scene's first frame is on screen.
        if (e.Scenes.activeSceneName != drawnScene)
        {
            drawnScene = e.Scenes.activeSceneName;
            e.Log.Write($"First frame of scene \"{drawnScene}\" drawn");
        }
    }

    private bool SaveScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            engine.Log.Write($"DesktopHost : Screenshot : Could not create the folder for {full}: {ex.Message}");
            return false;
        }
        // Flush raylib's pending 2D batch so the saved frame holds everything drawn so far.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        engine.Log.Write(ok ? $"Screenshot saved: {full}" : $"DesktopHost : Screenshot : Could not write {full}");
        return ok;
    }
}
