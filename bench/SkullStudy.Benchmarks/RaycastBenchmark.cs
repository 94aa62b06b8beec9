using System.Numerics;
using BenchmarkDotNet.Attributes;
using SkullStudy.Platform;

namespace SkullStudy.Benchmarks;

/// <summary>
/// Picking on the real model of "Game Scene": 64 rays from its camera through a grid over the skull on a 1366 × 768
/// screen, each cast through the physics scene as a tap is (bounds, then each mesh's hierarchy), against the baseline
/// that tests every triangle of every shown mesh collider along the same rays. Each benchmark casts all the rays
/// once. (The first pick after the scene loads, in a fresh process, is timed by bench/run's model section.)
/// </summary>
[MemoryDiagnoser]
public class RaycastBenchmark
{
    private HeadlessHost host = null!;
    private Ray[] rays = null!;
    private MeshCollider[] colliders = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(1366, 768);
        AppScenes.RegisterAll(host.Engine);
        host.Load(AppScenes.GameScene);
        host.Step(3);
        rays = GridRays(host.Engine);
        colliders = host.Engine.FindAllComponents<MeshCollider>().Where(c => c.isActiveAndEnabled).ToArray();
    }

    /// <summary>The rays of an 8 × 8 grid over the middle of the model view, through the main camera.</summary>
    internal static Ray[] GridRays(Engine engine)
    {
        var camera = engine.FindComponent<Camera>()!;
        var list = new List<Ray>();
        for (int i = 0; i < 8; i++)
            for (int j = 0; j < 8; j++)
                list.Add(camera.ScreenPointToRay(new Vector2(520 + i * 50, 170 + j * 55)));
        return list.ToArray();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public float ScanEveryTriangle()
    {
        float sum = 0;
        foreach (var ray in rays)
        {
            float best = float.PositiveInfinity;
            foreach (var c in colliders)
            {
                if (c.EffectiveMesh is not { } mesh) continue;
                if (!Matrix4x4.Invert(c.transform.localToWorldMatrix, out var toLocal)) continue;
                var local = Ray.Make(Vector3.Transform(ray.origin, toLocal), Vector3.TransformNormal(ray.direction, toLocal));
                if (MeshBvh.RaycastScan(mesh, local, float.PositiveInfinity, out float d, out _)) best = MathF.Min(best, d);
            }
            if (best < float.PositiveInfinity) sum += best;
        }
        return sum;
    }

    [Benchmark]
    public float PhysicsRaycastOverTheScene()
    {
        float sum = 0;
        foreach (var r in rays)
            if (Physics.Raycast(host.Engine, r, out var hit)) sum += hit.distance;
        return sum;
    }
}
