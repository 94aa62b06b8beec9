using SkullStudy.Platform;

namespace SkullStudy.Desktop;

/// <summary>Starts the app: settings, data folder, scenes, the first scene, then the window or the headless loop.</summary>
internal static class AppRunner
{
    public static int Run(DesktopOptions options)
    {
        var log = new Log { echoToStandardError = !options.headless };
        if (options.headless) log.extraSink = Console.Out;
        var engine = new Engine(log);
        Engine.Current = engine;
        if (options.dataDir != null) DataFolder.Use(engine, options.dataDir);
        var data = DataFolder.For(engine);
        if (options.date is { } day) engine.Services.Set<TimeProvider>(ShiftedClock.ToDay(TimeProvider.System, day));
        log.OpenFile(data.Combine("Logs/skullstudy.log"));
        // The model is made once and kept in the data folder: later starts read it instead of building it again.
        SkullGeometry.UseCacheFile(data.Combine(SkullModelCache.RelativePath));

        InputScript? script = null;
        if (options.inputScriptPath != null)
        {
            try
            {
                script = InputScript.Parse(File.ReadAllText(options.inputScriptPath));
            }
            catch (Exception ex) when (ex is IOException or FormatException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Cannot read the input script: {ex.Message}");
                return 2;
            }
        }

        AppScenes.RegisterAll(engine);
        string first = options.scene ?? AppScenes.LoginScene;
        if (!engine.Scenes.IsRegistered(first))
        {
            Console.Error.WriteLine($"No scene named \"{first}\". Scenes: {string.Join(", ", engine.Scenes.SceneNames)}");
            return 2;
        }

        if (!options.headless && DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return 4;
        }

        var service = new ServiceStartup();
        // The service starts while the window opens; the first scene needs its addresses, so it waits for it.
        var starting = Task.Run(() => service.StartAsync(options.serviceUrl, data, log));
        try
        {
            // No service is no reason to end: the login screen explains it and offers to study offline.
            void Connect()
            {
                string? failure = starting.GetAwaiter().GetResult();
                if (failure != null) log.Write("AppRunner : Run : " + failure);
                AppConnections.Apply(service.Endpoints, service.QuestionServerBaseUrl, failure);
            }
            if (options.headless)
            {
                Connect();
                return RunHeadless(engine, options, script, first);
            }
            var host = new DesktopHost(engine, options, script);
            return host.Run(DrawPasses.Create, () =>
            {
                Connect();
                engine.Scenes.LoadNow(first);
            });
        }
        finally
        {
            // A window that never opened leaves the start running: it ends before the service is stopped.
            ((Task)starting).ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
            service.DisposeAsync().AsTask().GetAwaiter().GetResult();
            log.CloseFile();
        }
    }

    private static int RunHeadless(Engine engine, DesktopOptions options, InputScript? script, string first)
    {
        engine.Screen.Set(options.width, options.height, 96f);
        engine.Scenes.LoadNow(first);
        int frames = options.frames;
        for (long f = 1; f <= frames && !engine.QuitRequested; f++)
        {
            if (script != null)
                foreach (string cmd in script.Apply(engine.Input, f))
                    if (cmd == "quit") engine.Quit();
            engine.Step(1f / 60f);
        }
        return 0;
    }
}
