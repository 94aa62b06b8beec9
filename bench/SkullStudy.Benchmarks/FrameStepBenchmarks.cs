using BenchmarkDotNet.Attributes;
using SkullStudy.Platform;

namespace SkullStudy.Benchmarks;

/// <summary>
/// The CPU side of a frame: one engine step of "Game Scene" at 1366 x 768 in its steady state (every component's
/// per-frame step, the event system, routines, web polling) against the same step of an empty scene. No drawing:
/// the windowed timing (bench/run, FrameWindowRun) measures the whole frame.
/// </summary>
[MemoryDiagnoser]
public class FrameStepBenchmarks
{
    private HeadlessHost empty = null!;
    private HeadlessHost game = null!;

    [GlobalSetup]
    public void Setup()
    {
        empty = new HeadlessHost(1366, 768);
        FrameEmptyScene.Register(empty.Engine);
        empty.Load(FrameEmptyScene.Name);
        empty.Step(120);

        game = new HeadlessHost(1366, 768);
        AppScenes.RegisterAll(game.Engine);
        game.Load(AppScenes.GameScene);
        game.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        game.Dispose();
        empty.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void EmptyScene() => empty.Step();

    [Benchmark]
    public void GameScene() => game.Step();
}
