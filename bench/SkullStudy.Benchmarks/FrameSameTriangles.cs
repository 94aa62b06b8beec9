using System.Numerics;
using SkullStudy.Desktop;
using SkullStudy.Platform;
using Mesh = SkullStudy.Platform.Mesh;

namespace SkullStudy.Benchmarks;

/// <summary>
/// The frame timings' baseline: the opaque pieces "Game Scene" shows, merged in world space into one mesh and reduced
/// to the triangle count the app's renderer drew, so that one draw call with the app's camera, lights and shader
/// covers the same skull on screen with the same triangles. What the app's frame costs beyond it is per-call
/// overhead, the background, the user interface and the engine.
/// </summary>
internal static class FrameSameTriangles
{
    public static Raylib_cs.Mesh Build(Engine engine, int triangles)
    {
        var parts = new List<(Mesh mesh, Matrix4x4 placement, Vector4 colour)>();
        foreach (var r in engine.FindAllComponents<MeshRenderer>())
        {
            if (!r.isVisible || r.materials.Length == 0 || r.materials[0] is not { } m) continue;
            if (m.isTransparent && m.color.a < 1f) continue;
            parts.Add((r.mesh!, r.transform.localToWorldMatrix, Vector4.One));
        }
        var merged = Renderer3DBatches.Merge(parts);
        merged.colors = null;
        var reduced = merged.triangleCount > triangles ? MeshSimplifier.Simplify(merged, triangles) : merged;
        return Renderer3DMeshCache.Upload(reduced);
    }
}
