using BenchmarkDotNet.Attributes;
using SkullStudy;
using SkullStudy.Platform;

namespace SkullStudy.Benchmarks;

/// <summary>
/// The skull model: making its geometry from the signed fields (once per process in the app), and building its
/// scene-object tree from the shared meshes (once per scene load), against a baseline tree of the same shape
/// whose objects carry no components.
/// </summary>
[MemoryDiagnoser]
public class ModelBuildBenchmark
{
    private string[] paths = [];

    [GlobalSetup]
    public void Setup()
    {
        _ = SkullModelFactory.Data;
        var root = SkullModelFactory.BuildCranium(null);
        var list = new List<string>();
        Collect(root.transform, "", list);
        paths = list.ToArray();
    }

    [Benchmark]
    public SkullModelData Geometry() => SkullGeometry.Build();

    [Benchmark]
    public SceneObject SceneTree() => SkullModelFactory.BuildCranium(null);

    [Benchmark(Baseline = true)]
    public SceneObject BareTreeOfTheSameShape()
    {
        var root = new SceneObject("cranium_overview");
        var made = new Dictionary<string, Transform>();
        foreach (string p in paths)
        {
            int cut = p.LastIndexOf('/');
            var parent = cut < 0 ? root.transform : made[p[..cut]];
            made[p] = new SceneObject(p[(cut + 1)..], parent).transform;
        }
        return root;
    }

    private static void Collect(Transform t, string prefix, List<string> into)
    {
        foreach (var c in t.Children)
        {
            string p = prefix.Length == 0 ? c.name : prefix + "/" + c.name;
            into.Add(p);
            Collect(c, p, into);
        }
    }
}
