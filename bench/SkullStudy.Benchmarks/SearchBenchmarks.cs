using BenchmarkDotNet.Attributes;
using SkullStudy.Platform;

namespace SkullStudy.Benchmarks;

/// <summary>
/// A search by part of a name in "Game Scene": the registry's match alone, and the whole search (match, labels,
/// the result list rebuilt) with the frame that shows it, against an idle frame of the same scene.
/// </summary>
[MemoryDiagnoser]
public class SearchBenchmarks
{
    private HeadlessHost host = null!;
    private InGameMenuManager menu = null!;
    private The3VAvud registry = null!;
    private InputField field = null!;

    [Params("bone", "fora")]
    public string text = "bone";

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(1366, 768);
        AppScenes.RegisterAll(host.Engine);
        host.Load(AppScenes.GameScene);
        host.Step(120);
        menu = host.Engine.FindComponent<InGameMenuManager>() ?? throw new InvalidOperationException("No menu in Game Scene");
        registry = host.Engine.FindComponent<The3VAvud>() ?? throw new InvalidOperationException("No registry in Game Scene");
        menu.ToggleSearchBar();
        host.Step();
        field = menu.searchBar?.GetComponent<InputField>() ?? throw new InvalidOperationException("No search bar");
        field.SetTextWithoutNotify(text);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public void IdleFrame() => host.Step();

    [Benchmark]
    public int RegistryMatch() => registry.GetAllModelsContainingName(text).Count;

    [Benchmark]
    public void WholeSearch()
    {
        menu.SearchForAllObjsContaining();
        host.Step();
    }
}
