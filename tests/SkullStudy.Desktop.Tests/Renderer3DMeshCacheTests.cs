using System.Numerics;
using SkullStudy.Platform;
using RlMesh = Raylib_cs.Mesh;

namespace SkullStudy.Desktop.Tests;

/// <summary>
/// The GPU copies in low detail, with the uploads counted instead of made: a mesh prepared ahead is on the GPU with its
/// coarse copies before its first draw; one that changed since is never given copies of its old shape; the uploads
/// ahead are spread over frames.
/// </summary>
public class Renderer3DMeshCacheTests
{
    private sealed class CountingCache : IDisposable
    {
        public readonly List<int> uploaded = new(); // the triangles of each upload
        public readonly Renderer3DMeshCache cache;

        public CountingCache() =>
            cache = new Renderer3DMeshCache(lowDetail: true, m =>
            {
                lock (uploaded) uploaded.Add(m.triangleCount);
                return new RlMesh { TriangleCount = m.triangleCount, VertexCount = m.vertexCount };
            }, _ => { });

        public void Dispose() => cache.Dispose();
    }

    [Fact]
    public void AMeshPreparedAheadIsUploadedWithItsCoarseCopiesBeforeItsFirstDraw()
    {
        using var c = new CountingCache();
        var sphere = Primitives.Sphere(1f, 48);
        c.cache.Prepare(sphere);
        c.cache.BeginFrame();
        int before = c.uploaded.Count;
        Assert.True(before > 1, "the full mesh and its reduced copies go up while another screen shows");

        var entry = c.cache.Get(sphere)!;
        Assert.Equal(before, entry.levelCount);
        Assert.Equal(before, c.uploaded.Count); // the first draw uploads nothing more
        Assert.Equal(sphere.triangleCount, entry.At(0).TriangleCount);
        Assert.True(entry.At(entry.levelCount - 1).TriangleCount < sphere.triangleCount / 3);
        Assert.Equal(entry.levelCount - 1, MeshLevels.Pick(entry.Errors, 50f)); // drawn small, the coarsest copy
    }

    [Fact]
    public void AMeshChangedAfterItWasPreparedNeverDrawsCopiesOfItsOldShape()
    {
        using var c = new CountingCache();
        var mesh = Primitives.Sphere(1f, 48);
        c.cache.Prepare(mesh);
        // Now twice the size: copies of the old sphere would draw it at its old size.
        mesh.vertices = mesh.vertices.Select(v => v * 2f).ToArray();
        mesh.RecalculateBounds();
        mesh.MarkChanged();
        c.cache.BeginFrame();

        var entry = c.cache.Get(mesh)!;
        SpinWait.SpinUntil(() => c.cache.Get(mesh)!.levelCount > 1, TimeSpan.FromSeconds(60));
        Assert.True(entry.levelCount > 1, "its own copies follow");
        for (int level = 1; level < entry.levelCount; level++)
            foreach (var v in entry.SourceAt(level)!.vertices) Assert.InRange(v.Length(), 1.8f, 2.2f);
    }

    [Fact]
    public void MeshesPreparedAheadGoUpOverSeveralFramesNotAllInOne()
    {
        using var c = new CountingCache();
        var meshes = Enumerable.Range(0, 30).Select(_ => Primitives.Sphere(1f, 64)).ToArray();
        // As the preparation's steps do: on the thread pool, several at once.
        Parallel.ForEach(meshes, c.cache.Prepare);
        c.cache.BeginFrame();
        Assert.InRange(c.cache.Count, 1, meshes.Length - 1);
        for (int frame = 0; frame < meshes.Length && c.cache.WaitingAhead > 0; frame++) c.cache.BeginFrame();
        Assert.Equal(meshes.Length, c.cache.Count);
        // Nothing is uploaded twice when the scene then draws them.
        int uploads = c.uploaded.Count;
        foreach (var m in meshes) c.cache.Get(m);
        Assert.Equal(uploads, c.uploaded.Count);
    }
}
