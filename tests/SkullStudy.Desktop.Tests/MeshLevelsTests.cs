using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Desktop.Tests;

public class MeshLevelsTests
{
    private static readonly float[] Errors = [0f, 0.0005f, 0.0035f, 0.0155f];

    [Theory]
    [InlineData(10000f, 0)] // huge on screen: every reduced copy would show
    [InlineData(3000f, 1)]
    [InlineData(500f, 2)]
    [InlineData(100f, 3)]
    [InlineData(0f, 3)]
    public void TheCoarsestCopyWithinTheErrorIsDrawn(float diagonalPixels, int level) =>
        Assert.Equal(level, MeshLevels.Pick(Errors, diagonalPixels));

    [Fact]
    public void OnlyTheFullMeshWhenNoCopiesAreReady() => Assert.Equal(0, MeshLevels.Pick([0f], 1f));

    [Fact]
    public void APieceSpansLessTheFartherItIs()
    {
        float near = MeshLevels.DiagonalPixels(0.1f, 1f, 768, 60), far = MeshLevels.DiagonalPixels(0.1f, 2f, 768, 60);
        Assert.InRange(near / far, 2f, 2.2f);
        Assert.Equal(float.PositiveInfinity, MeshLevels.DiagonalPixels(1f, 0.3f, 768, 60)); // the eye inside it
    }

    [Fact]
    public void ReducedCopiesGetCoarserAndStayOnTheSurface()
    {
        var sphere = Primitives.Sphere(1f, 48);
        var copies = Renderer3DMeshCache.Reduce(sphere);
        float diagonal = sphere.bounds.size.Length(), bound = 0f;
        int last = sphere.triangleCount;
        for (int i = 0; i < copies.Length; i++)
        {
            var copy = copies[i];
            if (copy == null) continue;
            bound += MeshLevels.Steps[i].MaxError * diagonal;
            Assert.InRange(copy.triangleCount, 1, last - 1);
            // The quadric error is an estimate; allow it some slack, but a collapse off the surface would be far out.
            foreach (var v in copy.vertices) Assert.InRange(v.Length(), 1f - 2f * bound, 1f + 2f * bound);
            last = copy.triangleCount;
        }
        Assert.True(last < sphere.triangleCount * 0.3f, $"coarsest copy keeps {last} of {sphere.triangleCount} triangles");
    }
}
