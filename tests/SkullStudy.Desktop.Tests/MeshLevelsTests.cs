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

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(45f)]
    [InlineData(90f)]
    public void ThePiecesSphereHoldsAsItTurnsWhereItsWorldBoxGrows(float degrees)
    {
        // A long thin piece off its model's centre, scaled, then turned about the model's vertical axis.
        var local = new Bounds(new Vector3(0.3f, 0f, 0f), new Vector3(0.4f, 0.05f, 0.05f));
        Matrix4x4 At(float d) => Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationY(d * MathF.PI / 180f) * Matrix4x4.CreateTranslation(0f, 1f, 0f);
        var (c0, d0) = MeshLevels.Sphere(local, At(0f));
        var (c, d) = MeshLevels.Sphere(local, At(degrees));
        Assert.Equal(local.size.Length() * 2f, d, 4);
        Assert.Equal(d0, d, 4);
        // Same distance from the axis it turns about: the level follows the distance to the eye, not the turn.
        Assert.Equal(Vector2.Distance(new(c0.X, c0.Z), Vector2.Zero), Vector2.Distance(new(c.X, c.Z), Vector2.Zero), 4);
        Assert.Equal(1f, c.Y, 4);
        if (degrees == 45f)
            Assert.True(WorldBoxDiagonal(local, At(degrees)) > WorldBoxDiagonal(local, At(0f)) * 1.1f);
    }

    private static float WorldBoxDiagonal(Bounds local, Matrix4x4 m)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = local.center + local.extents * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            var p = Vector3.Transform(corner, m);
            (min, max) = (Vector3.Min(min, p), Vector3.Max(max, p));
        }
        return (max - min).Length();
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
