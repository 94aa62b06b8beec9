/*
 * Holds a triangle hierarchy's raycast to the answers of a plain scan over the same mesh. Random
 * triangles and rays come from one seeded generator, so a failing ray can be reproduced. Two
 * smaller tests cover meshes with no triangles or a bad index, and the hierarchy kept per mesh
 * until that mesh is marked as changed.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Platform;

public class MeshBvhTests
{
    private static Mesh RandomSoup(Random rng, int triangles)
    {
        var verts = new Vector3[triangles * 3];
        var tris = new int[triangles * 3];
        for (int t = 0; t < triangles; t++)
        {
            var c = new Vector3(rng.NextSingle(), rng.NextSingle(), rng.NextSingle()) * 4f - new Vector3(2f);
            for (int k = 0; k < 3; k++)
            {
                verts[3 * t + k] = c + (new Vector3(rng.NextSingle(), rng.NextSingle(), rng.NextSingle()) - new Vector3(0.5f)) * 0.6f;
                // Corners are not shared between triangles, so index and vertex position coincide.
                tris[3 * t + k] = 3 * t + k;
            }
        }
        return new Mesh("soup", verts, tris);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HierarchyAndScanAgreeOnRandomRays(bool backFaces)
    {
        var rng = new Random(20261229);
        var mesh = RandomSoup(rng, 3000);
        var bvh = MeshBvh.Build(mesh);
        // A binary tree with one triangle per leaf has 2n - 1 nodes, 5999 for these 3000
        // triangles.
        Assert.True(bvh.NodeCount < 2 * mesh.triangleCount);
        int hits = 0;
        for (int i = 0; i < 600; i++)
        {
            // Rays start 6 from the middle, outside the soup: corners reach at most 2.3 along an
            // axis, about 4 in a straight line.
            var from = Vector3.Normalize(new Vector3(rng.NextSingle(), rng.NextSingle(), rng.NextSingle()) - new Vector3(0.5f)) * 6f;
            var to = new Vector3(rng.NextSingle(), rng.NextSingle(), rng.NextSingle()) * 4f - new Vector3(2f);
            var ray = Ray.Make(from, to - from);
            float max = i % 5 == 0 ? 5f : float.PositiveInfinity;
            bool a = bvh.Raycast(ray, max, backFaces, out float da, out int ta, out var na);
            bool b = MeshBvh.RaycastScan(mesh, ray, max, backFaces, out float db, out int tb);
            Assert.Equal(b, a);
            if (!a) continue;
            hits++;
            Assert.Equal(db, da, 1e-4f);
            if (ta != tb) Assert.Equal(db, da, 1e-6f); // only a tie may pick another triangle
            Assert.True(Vector3.Dot(na, ray.direction) < 0, "the normal faces the ray");
        }
        // Without a floor on the hits, two casts that both miss everything would pass.
        Assert.InRange(hits, 200, 600);
    }

    [Fact]
    public void EmptyAndBrokenMeshesAreMissedNotFatal()
    {
        var ray = Ray.Make(new Vector3(0, 0, -5), Vector3.UnitZ);
        Assert.False(MeshBvh.Build(new Mesh()).Raycast(ray, 100, out _, out _, out _));
        // Index 9 points past the three vertices. The sound triangle lies in z = 0, so the ray
        // from z = -5 must still report distance 5 and triangle 0.
        var broken = new Mesh { vertices = new[] { new Vector3(-1, -1, 0), new Vector3(0, 1, 0), new Vector3(1, -1, 0) }, triangles = new[] { 0, 1, 2, 0, 1, 9 } };
        Assert.True(MeshBvh.Build(broken).Raycast(ray, 100, out float d, out int tri, out _));
        Assert.Equal(5f, d, 1e-5f);
        Assert.Equal(0, tri);
    }

    [Fact]
    public void CachedHierarchyIsRebuiltOnlyWhenTheMeshChanges()
    {
        var mesh = Primitives.Box(Vector3.One);
        var first = MeshBvh.For(mesh);
        Assert.Same(first, MeshBvh.For(mesh));
        mesh.MarkChanged();
        Assert.NotSame(first, MeshBvh.For(mesh));
    }
}
