using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using SkullStudy.Desktop;
using SkullStudy.Platform;

namespace SkullStudy.Benchmarks;

/// <summary>
/// The whole frame in the real window at 1366 x 768 (input, every component, the 3D and UI passes, the buffer swap),
/// against a bare pass that draws the same triangles in one call with the app's camera, lights and shader
/// (<see cref="FrameSameTriangles"/>), in the same window: "Game Scene" at rest, without its user interface, turning
/// on its own, exploded and at a quarter of the pixels, then an empty scene. The app's frames and the baseline's alternate in blocks of
/// <see cref="Block"/> frames within each phase, so that a busy machine weighs on both alike. Frame rate uncapped so
/// the cost shows. Prints "ratio R" (the scene at rest to its baseline), then a markdown table. Needs a display.
/// </summary>
internal static class FrameWindowRun
{
    // Long enough for the reduced copies made in the background after a scene load to be in use.
    private const int Warm = 300;
    private const int Frames = 600;
    private const int Block = 20;

    private sealed class Phase(string label, string scene, Action<Engine>? setUp = null, Action<Engine>? tearDown = null,
        bool withBaseline = true, bool noInterface = false)
    {
        public readonly string label = label, scene = scene;
        public readonly Action<Engine>? setUp = setUp, tearDown = tearDown;
        public readonly bool withBaseline = withBaseline, noInterface = noInterface;
        public readonly List<double> app = new(Frames), bare = new(Frames);
        public long allocated, drawCalls, triangles, rendererBytes, uiBytes;
    }

    public static int Run()
    {
        var engine = new Engine(new Log { echoToStandardError = false });
        Engine.Current = engine;
        string data = Path.Combine(Path.GetTempPath(), "skullstudy-frames-" + Guid.NewGuid().ToString("N")[..8]);
        DataFolder.Use(engine, data);
        AppScenes.RegisterAll(engine);
        FrameEmptyScene.Register(engine);

        // The passes need the window's GL context, so they are made when the host asks for them.
        var passes = new List<FrameCountingPass>();
        Renderer3D? renderer = null;
        Renderer3D Renderer() => renderer ??= passes.Select(p => p.Inner).OfType<Renderer3D>().First();
        Raylib_cs.Mesh? bare = null;

        var phases = new[]
        {
            new Phase(AppScenes.GameScene, AppScenes.GameScene),
            new Phase(AppScenes.GameScene + " without its user interface (where the time goes)", AppScenes.GameScene, noInterface: true),
            new Phase(AppScenes.GameScene + ", turning", AppScenes.GameScene, e => e.FindComponent<ZoomAndRotationManager>()!.autoRotate = true),
            new Phase(AppScenes.GameScene + ", exploded", AppScenes.GameScene, e => e.FindComponent<AnimationManager>()!.Explode()),
            new Phase(AppScenes.GameScene + ", a quarter of the pixels (683 x 384)", AppScenes.GameScene,
                _ => Raylib.SetWindowSize(683, 384), _ => Raylib.SetWindowSize(1366, 768)),
            new Phase(FrameEmptyScene.Name + " (clear and swap only)", FrameEmptyScene.Name, withBaseline: false),
        };

        void Bare(bool on, bool noInterface)
        {
            Renderer().Baseline = on ? bare : null;
            foreach (var p in passes) p.skip = p.Inner is not Renderer3D && (on || noInterface);
        }

        int index = 0, frame = 0;
        bool lastWasBare = false;
        long last = 0, bytesAtStart = 0;
        engine.AddFrameHook(() =>
        {
            long now = Stopwatch.GetTimestamp();
            // The loading screen shown while the model is prepared is not a frame of the scene.
            if (engine.Scenes.Waiting != null)
            {
                last = now;
                return;
            }
            var phase = phases[index];
            var r = Renderer();
            if (frame > Warm)
            {
                // This hook runs before the frame is drawn: what it reads is the last frame's.
                double ms = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
                if (lastWasBare) phase.bare.Add(ms);
                else
                {
                    phase.app.Add(ms);
                    phase.drawCalls += r.DrawCallsLastFrame;
                    phase.triangles += r.TrianglesLastFrame;
                }
            }
            if (frame == 10) phase.setUp?.Invoke(engine);
            // The baseline takes the triangles the app drew at rest, once settled.
            if (frame == Warm && bare == null && phase.withBaseline) bare = FrameSameTriangles.Build(engine, r.TrianglesLastFrame);
            if (frame == Warm)
            {
                bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
                foreach (var p in passes) (p.counting, p.bytes) = (true, 0);
            }
            last = now;
            frame++;
            bool bareNow = phase.withBaseline && frame > Warm && (frame - Warm - 1) / Block % 2 == 1;
            Bare(bareNow, phase.noInterface);
            lastWasBare = bareNow;
            if (frame <= Warm + 2 * Frames) return;
            Bare(false, false);
            lastWasBare = false;
            // The drawing passes run on this thread too, so this counts the whole frame's allocations.
            phase.allocated = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
            phase.rendererBytes = passes.Where(p => p.Inner is Renderer3D).Sum(p => p.bytes);
            phase.uiBytes = passes.Where(p => p.Inner is UIRenderer).Sum(p => p.bytes);
            foreach (var p in passes) p.counting = false;
            phase.tearDown?.Invoke(engine);
            frame = 0;
            if (++index == phases.Length) engine.Quit();
            else engine.Scenes.LoadScene(phases[index].scene);
        });

        var host = new DesktopHost(engine, DesktopOptions.Parse(["--size", "1366x768"]), null);
        int code = host.Run(() =>
        {
            passes.AddRange(DrawPasses.Create().Select(p => new FrameCountingPass(p)));
            return passes.Cast<IDrawPass>().ToList();
        }, () =>
        {
            // Uncapped: no frame-rate limit and no vsync, so a frame takes what it costs.
            Raylib.SetTargetFPS(0);
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            engine.Scenes.LoadNow(phases[0].scene);
        });
        if (bare is { } m) Raylib.UnloadMesh(m);
        if (code != 0 || phases.Any(p => p.app.Count == 0))
        {
            Console.Error.WriteLine("The window run did not complete.");
            return 1;
        }

        var rest = phases[0];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio {Median(rest.app) / Median(rest.bare):0.00}"));
        Console.WriteLine("| Frame (1366 x 768 unless said) | Median frame | 95th percentile | Frames per second | Baseline: same triangles in one call | Ratio | Bytes allocated per frame | Draw calls per frame | Triangles per frame |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var p in phases)
        {
            double median = Median(p.app);
            // The empty scene has no model to draw: it stands against the baseline at rest.
            double baseline = Median(p.withBaseline ? p.bare : rest.bare);
            string shown = p.withBaseline ? string.Create(CultureInfo.InvariantCulture, $"{baseline:0.00} ms") : "(that of the scene at rest)";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {p.label} | {median:0.00} ms | {Percentile(p.app, 0.95):0.00} ms | {1000 / median:0} | {shown} | {median / baseline:0.00} | {p.allocated / (double)p.app.Count:0.0} | {p.drawCalls / (double)p.app.Count:0} | {p.triangles / (double)p.app.Count:0} |"));
        }
        Console.WriteLine();
        Console.WriteLine("| Where \"Game Scene\" allocates in the window (at rest) | Bytes per frame |");
        Console.WriteLine("|---|---:|");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| Renderer3D | {rest.rendererBytes / (double)rest.app.Count:0.0} |"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| UIRenderer | {rest.uiBytes / (double)rest.app.Count:0.0} |"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| Everything else (input, engine step, buffer swap) | {(rest.allocated - rest.rendererBytes - rest.uiBytes) / (double)rest.app.Count:0.0} |"));
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }
        return 0;
    }

    private static double Median(List<double> v) => Percentile(v, 0.5);

    private static double Percentile(List<double> v, double p)
    {
        var s = v.Order().ToArray();
        return s[Math.Clamp((int)Math.Round(p * (s.Length - 1)), 0, s.Length - 1)];
    }
}
