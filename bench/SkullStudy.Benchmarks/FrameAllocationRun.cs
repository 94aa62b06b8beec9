using System.Globalization;
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Benchmarks;

/// <summary>
/// Bytes allocated per frame by "Game Scene" in its steady state, counted by the runtime
/// (GC.GetAllocatedBytesForCurrentThread) around a few hundred headless frames: idle, while orbiting with the mouse,
/// while zooming with the wheel and while the model turns on its own. An empty scene is the baseline. Prints a markdown table.
/// </summary>
internal static class FrameAllocationRun
{
    private const int Warm = 120;
    private const int Frames = 300;

    public static int Run(bool byType = false)
    {
        if (byType) return RunByType();
        var rows = new List<(string what, double bytes)>();
        using (var empty = new HeadlessHost(1366, 768))
        {
            FrameEmptyScene.Register(empty.Engine);
            empty.Load(FrameEmptyScene.Name);
            rows.Add(("Empty scene, idle (baseline)", Measure(empty, _ => { })));
        }
        using (var game = new HeadlessHost(1366, 768))
        {
            AppScenes.RegisterAll(game.Engine);
            game.Load(AppScenes.GameScene);
            rows.Add(("Game Scene, idle", Measure(game, _ => { })));

            // Orbiting: the primary button held over the model while the pointer circles.
            var centre = new Vector2(900, 384);
            game.MoveMouse(centre.X, centre.Y);
            game.Step();
            game.SetMouseButton(0, true);
            rows.Add(("Game Scene, orbiting (button held, pointer moving)", Measure(game, f =>
            {
                float a = f * 0.05f;
                game.MoveMouse(centre.X + 120 * MathF.Cos(a), centre.Y + 80 * MathF.Sin(a));
            })));
            game.SetMouseButton(0, false);
            game.Step(30);

            rows.Add(("Game Scene, zooming (a wheel notch every 4th frame)", Measure(game, f =>
            {
                if (f % 4 == 0) game.Wheel(f % 8 == 0 ? 1 : -1);
            })));

            var turning = game.Engine.FindComponent<ZoomAndRotationManager>()!;
            turning.autoRotate = true;
            rows.Add(("Game Scene, turning on its own (auto-rotation)", Measure(game, _ => { })));
            turning.autoRotate = false;
        }

        Console.WriteLine("| Steady state | Bytes per frame |");
        Console.WriteLine("|---|---:|");
        foreach (var (what, bytes) in rows)
            Console.WriteLine($"| {what} | {bytes.ToString("0.0", CultureInfo.InvariantCulture)} |");
        return 0;
    }

    /// <summary>The allocated types of "Game Scene" while idle, orbiting and turning, sampled over many frames.</summary>
    private static int RunByType()
    {
        using var types = new FrameAllocationTypes();
        using var game = new HeadlessHost(1366, 768);
        AppScenes.RegisterAll(game.Engine);
        game.Load(AppScenes.GameScene);
        game.Step(Warm);
        types.Listening = true;
        game.Step(20_000);
        game.SetMouseButton(0, true);
        for (int f = 0; f < 5_000; f++)
        {
            game.MoveMouse(900 + 120 * MathF.Cos(f * 0.05f), 384 + 80 * MathF.Sin(f * 0.05f));
            game.Step();
        }
        game.SetMouseButton(0, false);
        game.Engine.FindComponent<ZoomAndRotationManager>()!.autoRotate = true;
        game.Step(5_000);
        types.Listening = false;
        Console.WriteLine("| Allocated type (Game Scene, idle, orbiting and turning) | Samples |");
        Console.WriteLine("|---|---:|");
        foreach (var (type, samples) in types.Top(20)) Console.WriteLine($"| {type} | {samples} |");
        return 0;
    }

    private static double Measure(HeadlessHost host, Action<int> beforeFrame)
    {
        for (int f = 0; f < Warm; f++)
        {
            beforeFrame(f);
            host.Step();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < Frames; f++)
        {
            beforeFrame(Warm + f);
            host.Step();
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        return (after - before) / (double)Frames;
    }
}
