/*
 * Checks MeshOps.Clip on a flat plate, where the right answer is known exactly. One test cuts
 * discs out of it and examines the rim, winding, area and normals of the result; the other covers
 * the two extremes, all outside and all inside. The function handed to Clip is negative in the
 * part to keep.
 */
using System.Numerics;

namespace SkullStudy.Tests.Model;

/// <summary>Cutting a patch along its region's border: the edge follows the border, without cracks.</summary>
public class MeshClipTests
{
    // A flat square of side 2 at z = 0, split into n by n cells of two triangles, facing +z.
    private static ModelMesh Plate(int n)
    {
        var pos = new List<Vector3>();
        var idx = new List<int>();
        for (int j = 0; j <= n; j++)
            for (int i = 0; i <= n; i++) pos.Add(new Vector3(-1f + 2f * i / n, -1f + 2f * j / n, 0f));
        for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++)
            {
                // Vertices lie row by row, n + 1 to a row: with n = 8, cell i = 2, j = 1 has
                // corners 11, 12, 20 and 21. Both triangles run counterclockwise seen from +z,
                // matching the normals.
                int a = j * (n + 1) + i, b = a + 1, c = a + n + 1, d = c + 1;
                idx.AddRange([a, b, d, a, d, c]);
            }
        return new ModelMesh(pos.ToArray(), pos.Select(_ => Vector3.UnitZ).ToArray(), idx.ToArray());
    }

    /// <summary>
    /// Each circle must fit on the plate, or the plate's own border would count as rim; the third
    /// just reaches y = 0.1 + 0.9 = 1.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0f, 0f)]
    [InlineData(0.35f, 0.3f, -0.2f)]
    [InlineData(0.9f, 0.05f, 0.1f)]
    public void ACircleCutFromAPlateHasARoundEdgeAndItsArea(float r, float cx, float cy)
    {
        var centre = new Vector3(cx, cy, 0f);
        var disc = MeshOps.Clip(Plate(40), p => Vector3.Distance(p, centre) - r);

        // Open edges are the rim: each on the circle, and every other edge shared by two triangles both ways.
        var edges = new Dictionary<(int, int), int>();
        for (int t = 0; t < disc.Indices.Length; t += 3)
            for (int e = 0; e < 3; e++)
            {
                var key = (disc.Indices[t + e], disc.Indices[t + (e + 1) % 3]);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        // Edges are matched by index, so cut vertices that neighbours fail to share would appear
        // here as rim inside the disc.
        var rim = edges.Keys.Where(k => !edges.ContainsKey((k.Item2, k.Item1))).ToList();
        Assert.NotEmpty(rim);
        Assert.All(edges.Values, count => Assert.Equal(1, count));
        foreach (var (a, b) in rim)
            foreach (int v in new[] { a, b })
                Assert.InRange(Vector3.Distance(disc.Positions[v], centre), r - 0.002f, r + 0.002f);

        float area = 0f;
        for (int t = 0; t < disc.Indices.Length; t += 3)
        {
            Vector3 p = disc.Positions[disc.Indices[t]], q = disc.Positions[disc.Indices[t + 1]], s = disc.Positions[disc.Indices[t + 2]];
            var n = Vector3.Cross(q - p, s - p);
            Assert.True(n.Z >= 0f, "a cut triangle turned over");
            area += n.Length() / 2f;
        }
        // Straight rim edges cut slightly inside the circle, hence the wider allowance below:
        // 1.120 to 1.132 for r = 0.6.
        Assert.InRange(area, MathF.PI * r * r * 0.99f, MathF.PI * r * r * 1.001f);
        Assert.All(disc.Normals, nor => Assert.Equal(1f, nor.Length(), 3));
    }

    [Fact]
    public void NothingInsideLeavesNothingAndEverythingInsideLeavesTheMeshWhole()
    {
        var plate = Plate(8);
        Assert.Equal(0, MeshOps.Clip(plate, p => 1f).TriangleCount);
        var whole = MeshOps.Clip(plate, p => -1f);
        // Comparing positions corner by corner lets Clip renumber vertices but not reorder or turn
        // triangles.
        Assert.Equal(plate.Indices.Select(i => plate.Positions[i]), whole.Indices.Select(i => whole.Positions[i]));
    }
}
