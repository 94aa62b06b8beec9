using BenchmarkDotNet.Attributes;
using SkullStudy.Platform;

namespace SkullStudy.Benchmarks;

/// <summary>
/// Building one level of the skull menu in "Game Scene" (the old entries destroyed, the new ones copied from the
/// entry template and laid out), each followed by the frame that shows it, against an idle frame of the same
/// scene. The ratio says how many idle frames a level costs.
/// </summary>
[MemoryDiagnoser]
public class MenuBuildBenchmarks
{
    private HeadlessHost host = null!;
    private InGameMenuManager menu = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(1366, 768);
        AppScenes.RegisterAll(host.Engine);
        host.Load(AppScenes.GameScene);
        host.Step(120);
        menu = host.Engine.FindComponent<InGameMenuManager>() ?? throw new InvalidOperationException("No menu in Game Scene");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public void IdleFrame() => host.Step();

    [Benchmark]
    public void TopLevel()
    {
        menu.AddContentToMainSubMenu();
        host.Step();
    }

    [Benchmark]
    public void IndividualBones()
    {
        menu.AddContentToIBM();
        host.Step();
    }

    [Benchmark]
    public void FacialBones()
    {
        menu.AddContentToFB();
        host.Step();
    }

    [Benchmark]
    public void Mandible()
    {
        menu.AddContentToFbMandible();
        host.Step();
    }
}
