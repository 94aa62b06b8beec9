using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using SkullStudy.Desktop;
using SkullStudy.Platform;

namespace SkullStudy.Benchmarks;

/// <summary>
/// The whole frame in the real window at 1366 x 768 (input, every component, the 3D and UI passes, the buffer swap):
/// an empty scene first, then "Game Scene" with the full model (at rest, turning on its own, exploded), in the same
/// window and run, frame rate uncapped so the cost shows. Prints a markdown table. Needs a display (bench/run provides Xvfb when there is none).
/// </summary>
internal static class FrameWindowRun
{
    // Long enough for the reduced copies made in the background after a scene load to be in use.
    private const int Warm = 300;
    private const int Frames = 300;

    public static int Run()
    {
        var engine = new Engine(new Log { echoToStandardError = false });
        Engine.Current = engine;
        string data = Path.Combine(Path.GetTempPath(), "skullstudy-frames-" + Guid.NewGuid().ToString("N")[..8]);
        DataFolder.Use(engine, data);
        AppScenes.RegisterAll(engine);
        FrameEmptyScene.Register(engine);

        // Each phase loads its scene and, once loaded, sets up what the student is doing there.
        var phases = new (string label, string scene, Action<Engine>? setUp)[]
        {
            (FrameEmptyScene.Name, FrameEmptyScene.Name, null),
            (AppScenes.GameScene, AppScenes.GameScene, null),
            (AppScenes.GameScene + ", turning", AppScenes.GameScene, e => e.FindComponent<ZoomAndRotationManager>()!.autoRotate = true),
            (AppScenes.GameScene + ", exploded", AppScenes.GameScene, e => e.FindComponent<AnimationManager>()!.Explode()),
        };
        var times = phases.Select(_ => new List<double>(Frames + 1)).ToArray();
        // The passes need the window's GL context, so they are made when the host asks for them.
        var passes = new List<FrameCountingPass>();
        var passBytes = new long[phases.Length][];
        var allocated = new long[phases.Length];
        var drawCalls = new long[phases.Length];
        var triangles = new long[phases.Length];
        int phase = 0, frame = 0;
        long last = 0, bytesAtStart = 0;
        engine.AddFrameHook(() =>
        {
            long now = Stopwatch.GetTimestamp();
            if (frame > Warm)
            {
                times[phase].Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                foreach (var p in passes)
                    if (p.Inner is Renderer3D r)
                    {
                        drawCalls[phase] += r.DrawCallsLastFrame;
                        triangles[phase] += r.TrianglesLastFrame;
                    }
            }
            if (frame == 10) phases[phase].setUp?.Invoke(engine);
            if (frame == Warm)
            {
                bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
                foreach (var p in passes) (p.counting, p.bytes) = (true, 0);
            }
            last = now;
            if (++frame <= Warm + Frames) return;
            // The drawing passes run on this thread too, so this counts the whole frame's allocations.
            allocated[phase] = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
            passBytes[phase] = passes.Select(p => p.bytes).ToArray();
            foreach (var p in passes) p.counting = false;
            frame = 0;
            if (++phase < phases.Length) engine.Scenes.LoadScene(phases[phase].scene);
            else engine.Quit();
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
        if (code != 0 || times.Any(t => t.Count == 0))
        {
            Console.Error.WriteLine("The window run did not complete.");
            return 1;
        }

        double baseline = Median(times[0]);
        Console.WriteLine("| Scene (1366 x 768, same window) | Median frame | 95th percentile | Frames per second | Ratio | Bytes allocated per frame | Draw calls per frame | Triangles per frame |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|");
        for (int i = 0; i < phases.Length; i++)
        {
            double median = Median(times[i]);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {phases[i].label} | {median:0.00} ms | {Percentile(times[i], 0.95):0.00} ms | {1000 / median:0} | {median / baseline:0.00} | {allocated[i] / (double)Frames:0.0} | {drawCalls[i] / (double)times[i].Count:0} | {triangles[i] / (double)times[i].Count:0} |"));
        }
        Console.WriteLine();
        Console.WriteLine("| Where \"Game Scene\" allocates in the window | Bytes per frame |");
        Console.WriteLine("|---|---:|");
        long inPasses = 0;
        for (int i = 0; i < passes.Count; i++)
        {
            inPasses += passBytes[1][i];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {passes[i].Name} | {passBytes[1][i] / (double)Frames:0.0} |"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| Everything else (input, engine step, buffer swap) | {(allocated[1] - inPasses) / (double)Frames:0.0} |"));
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
