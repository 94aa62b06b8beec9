using System.Numerics;
using BenchmarkDotNet.Attributes;
using SkullStudy.Platform;

namespace SkullStudy.Benchmarks;

/// <summary>
/// Picking cost on a mesh of about 100 000 triangles: the hierarchy against the scan of every triangle, over the
/// same rays in the same run. Each benchmark casts all the rays once.
/// </summary>
[MemoryDiagnoser]
public class RaycastBenchmark
{
    private const int RayCount = 64;

    private Mesh mesh = null!;
    private MeshBvh bvh = null!;
    private Ray[] rays = null!;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        // 318 segments give 100 488 triangles; the bumps keep the surface from being a perfect sphere.
        mesh = Primitives.Sphere(1f, 318);
        for (int i = 0; i < mesh.vertices.Length; i++)
        {
            var v = mesh.vertices[i];
            mesh.vertices[i] = v * (1f + 0.05f * MathF.Sin(7 * v.X) * MathF.Cos(5 * v.Y));
        }
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        bvh = MeshBvh.Build(mesh);

        var rng = new Random(7);
        rays = new Ray[RayCount];
        for (int i = 0; i < RayCount; i++)
        {
            var from = Vector3.Normalize(new Vector3(rng.NextSingle(), rng.NextSingle(), rng.NextSingle()) - new Vector3(0.5f)) * 4f;
            var to = (new Vector3(rng.NextSingle(), rng.NextSingle(), rng.NextSingle()) - new Vector3(0.5f)) * 1.6f;
            rays[i] = Ray.Make(from, to - from);
        }

        host = new HeadlessHost();
        var obj = new SceneObject("bumpy");
        obj.AddComponent<MeshRenderer>().mesh = mesh;
        obj.AddComponent<MeshCollider>().sharedMesh = mesh;
        for (int i = 0; i < 200; i++)
        {
            var other = new SceneObject("ball " + i);
            other.transform.position = new Vector3(rng.NextSingle() * 20 - 10, rng.NextSingle() * 20 - 10, 6 + rng.NextSingle() * 4);
            other.AddComponent<SphereCollider>();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true)]
    public float ScanEveryTriangle()
    {
        float sum = 0;
        foreach (var r in rays)
            if (MeshBvh.RaycastScan(mesh, r, float.PositiveInfinity, out float d, out _)) sum += d;
        return sum;
    }

    [Benchmark]
    public float Hierarchy()
    {
        float sum = 0;
        foreach (var r in rays)
            if (bvh.Raycast(r, float.PositiveInfinity, out float d, out _, out _)) sum += d;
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
