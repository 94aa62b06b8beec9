/*
 * Reduces generated meshes and measures what must survive: closedness, size, triangle shape,
 * borders, creases and colours. The helpers measure a mesh from its vertex and index arrays alone,
 * so the results are judged independently of the simplifier's own bookkeeping. Closed shapes are
 * compared with their source by area, volume and bounds, while a flat grid stands for open
 * surfaces. The last tests cover the error bound, a box that cannot be reduced, and empty input.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Platform;

public class MeshSimplifierTests
{
    private static Mesh Shape(string shape) => shape switch
    {
        "sphere" => Primitives.Sphere(1f, 64),
        _ => Primitives.Torus(1f, 0.3f, 64, 32),
    };

    private static float Area(Mesh m)
    {
        float a = 0;
        var t = m.triangles;
        for (int i = 0; i < t.Length; i += 3)
            a += 0.5f * Vector3.Cross(m.vertices[t[i + 1]] - m.vertices[t[i]], m.vertices[t[i + 2]] - m.vertices[t[i]]).Length();
        return a;
    }

    /// <summary>
    /// Adds up the signed tetrahedra between the origin and the triangles, a · (b × c) / 6. For a
    /// closed mesh the origin's place cancels out, and the sum is positive when the cross products
    /// point outward. A flipped mesh would give the same size with a minus sign.
    /// </summary>
    private static float SignedVolume(Mesh m)
    {
        float v = 0;
        var t = m.triangles;
        for (int i = 0; i < t.Length; i += 3)
            v += Vector3.Dot(m.vertices[t[i]], Vector3.Cross(m.vertices[t[i + 1]], m.vertices[t[i + 2]]));
        return v / 6f;
    }

    /// <summary>Undirected edges between places (vertices welded by position) and how many triangles use each.</summary>
    private static Dictionary<(int, int), int> EdgeUse(Mesh m)
    {
        var place = new Dictionary<(int, int, int), int>();
        int Place(Vector3 p)
        {
            // Rounding to steps of 0.0001 gives vertices doubled along a seam, with different
            // normals perhaps, the same key. Without it a seam would count as two open borders.
            var key = ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
            // The count is read before the entry is stored, so ids run 0, 1, 2 in order of first
            // sight.
            if (!place.TryGetValue(key, out int id)) place[key] = id = place.Count;
            return id;
        }
        var use = new Dictionary<(int, int), int>();
        var t = m.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                int a = Place(m.vertices[t[i + k]]), b = Place(m.vertices[t[i + (k + 1) % 3]]);
                // A side whose ends weld to one place has no length and is not an edge.
                if (a == b) continue;
                // Neighbouring triangles run along a shared edge in opposite directions; putting
                // the smaller id first makes (7, 3) and (3, 7) one key.
                var e = a < b ? (a, b) : (b, a);
                use[e] = use.GetValueOrDefault(e) + 1;
            }
        }
        return use;
    }

    /// <summary>
    /// Scores a triangle from 1 for equilateral down to 0 for a sliver, whatever its size. With
    /// side 1, twice the area is √3/2 and the squared sides sum to 3, so 2√3 · (√3/2) / 3 = 1.
    /// Three coinciding corners score 0 instead of dividing by zero.
    /// </summary>
    private static float Quality(Vector3 a, Vector3 b, Vector3 c)
    {
        float twiceArea = Vector3.Cross(b - a, c - a).Length();
        float sq = (b - a).LengthSquared() + (c - b).LengthSquared() + (a - c).LengthSquared();
        return sq > 0 ? 2f * MathF.Sqrt(3f) * twiceArea / sq : 0f;
    }

    /// <summary>A flat square of n x n quads in the xz plane: an open surface with a straight border.</summary>
    private static Mesh Grid(int n)
    {
        var v = new List<Vector3>();
        var t = new List<int>();
        for (int i = 0; i <= n; i++)
            for (int j = 0; j <= n; j++)
                v.Add(new Vector3(i / (float)n, 0, j / (float)n));
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
            {
                // Vertices are stored in runs of n + 1, so b is the neighbour of a one step along
                // x. For n = 24, quad (1, 0) has a = 25 and b = 50. Both triangles have their
                // cross product along +Y.
                int a = i * (n + 1) + j, b = a + n + 1;
                t.AddRange(new[] { a, a + 1, b, b, a + 1, b + 1 });
            }
        return new Mesh("grid", v.ToArray(), t.ToArray());
    }

    [Theory]
    [InlineData("sphere", 0.4f)]
    [InlineData("sphere", 0.15f)]
    [InlineData("torus", 0.35f)]
    [InlineData("sphere", 0.05f)]
    [InlineData("torus", 0.1f)]
    public void ReducedClosedShapesStayClosedTrueToSizeAndWellShaped(string shape, float ratio)
    {
        var source = Shape(shape);
        var result = MeshSimplifier.SimplifyToRatio(source, ratio);

        // The limit rounds up and leaves two triangles of slack: 1001 at ratio 0.4 may end at 401
        // + 2 = 403.
        Assert.InRange(result.triangleCount, 1, (int)MathF.Ceiling(source.triangleCount * ratio) + 2);
        Assert.All(EdgeUse(source).Values, n => Assert.Equal(2, n)); // the fixture itself is closed
        // A count of 1 would be a hole and 3 or more a fold where sheets meet.
        Assert.All(EdgeUse(result).Values, n => Assert.Equal(2, n));

        float diag = source.bounds.size.Length();
        Assert.True(Vector3.Distance(source.bounds.min, result.bounds.min) < 0.02f * diag, $"{source.bounds} -> {result.bounds}");
        Assert.True(Vector3.Distance(source.bounds.max, result.bounds.max) < 0.02f * diag, $"{source.bounds} -> {result.bounds}");
        Assert.Equal(Area(source), Area(result), Area(source) * 0.05f);
        Assert.Equal(SignedVolume(source), SignedVolume(result), SignedVolume(source) * 0.05f);

        Assert.Equal(result.vertices.Length, result.normals.Length);
        Assert.All(result.normals, n => Assert.Equal(1f, n.Length(), 1e-3f));
        var t = result.triangles;
        float worst = 1f, sum = 0f;
        for (int i = 0; i < t.Length; i += 3)
        {
            var (a, b, c) = (result.vertices[t[i]], result.vertices[t[i + 1]], result.vertices[t[i + 2]]);
            float q = Quality(a, b, c);
            worst = MathF.Min(worst, q);
            sum += q;
            // Front faces still face outward: the face agrees with its vertices' smooth normals.
            var face = Vector3.Cross(b - a, c - a);
            // The three normals are summed because a single one can lean well away from a large
            // face.
            Assert.True(Vector3.Dot(face, result.normals[t[i]] + result.normals[t[i + 1]] + result.normals[t[i + 2]]) > 0);
        }
        // The mean lets a few poor triangles through, so the worst one has its own, lower limit.
        Assert.True(sum / result.triangleCount > 0.6f, $"mean quality {sum / result.triangleCount}");
        Assert.True(worst > 0.05f, $"worst quality {worst}");
    }

    [Fact]
    public void AnOpenSurfaceKeepsItsBorderAndTheSameInputGivesTheSameResult()
    {
        var grid = Grid(24);
        var a = MeshSimplifier.SimplifyToRatio(grid, 0.1f);
        var b = MeshSimplifier.SimplifyToRatio(grid, 0.1f);

        // The grid has 1152 triangles and the ratio asks for about 115; up to 230 are accepted
        // here.
        Assert.True(a.triangleCount <= grid.triangleCount / 5, $"{a.triangleCount}");
        // Bounds are compared exactly, and the area must stay 1, so a cut corner or an overlapping
        // fold would show.
        Assert.Equal(grid.bounds, a.bounds);
        Assert.Equal(1f, Area(a), 1e-3f);
        Assert.All(a.vertices, p => Assert.Equal(0f, p.Y));
        Assert.Equal(a.vertices, b.vertices);
        Assert.Equal(a.triangles, b.triangles);
    }

    [Fact]
    public void ErrorBoundAndHardCreasesLimitTheReduction()
    {
        // A box has nothing to lose: every corner sits on a crease.
        var box = Primitives.Box(new Vector3(1, 2, 3));
        var boxResult = MeshSimplifier.SimplifyToRatio(box, 0.2f);
        Assert.Equal(box.triangleCount, boxResult.triangleCount);
        Assert.Equal(box.bounds, boxResult.bounds);

        // A tight bound stops early on a curved surface; a loose one goes all the way to the target.
        var sphere = Primitives.Sphere(1f, 48);
        int tight = MeshSimplifier.SimplifyToRatio(sphere, 0.2f, maxError: 1e-4f).triangleCount;
        int loose = MeshSimplifier.SimplifyToRatio(sphere, 0.2f, maxError: 0.05f).triangleCount;
        Assert.True(tight > sphere.triangleCount * 0.8f, $"{tight} of {sphere.triangleCount}");
        Assert.True(loose <= sphere.triangleCount * 0.2f + 2, $"{loose} of {sphere.triangleCount}");
    }

    [Fact]
    public void ColoursAreKeptAndAnEmptyMeshStaysEmpty()
    {
        var sphere = Primitives.Sphere(1f, 32);
        // With one colour throughout, any blend of neighbours gives that colour again, so the
        // exact comparison holds wherever vertices end up.
        sphere.colors = sphere.vertices.Select(_ => new Color32(200, 190, 170, 255)).ToArray();
        var result = MeshSimplifier.SimplifyToRatio(sphere, 0.5f);
        Assert.NotNull(result.colors);
        Assert.Equal(result.vertices.Length, result.colors!.Length);
        Assert.All(result.colors, c => Assert.Equal(new Color32(200, 190, 170, 255), c));

        var empty = MeshSimplifier.SimplifyToRatio(new Mesh(), 0.5f);
        Assert.Equal(0, empty.triangleCount);
    }
}
