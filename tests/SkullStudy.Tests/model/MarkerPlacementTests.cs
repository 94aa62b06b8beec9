using System.Numerics;

namespace SkullStudy.Tests.Model;

/// <summary>Markers where a teacher puts them: sutures on the bone borders, landmarks by their definitions, rings on openings.</summary>
public class MarkerPlacementTests
{
    private const float Mm = 1f / 95f;

    private static readonly Dictionary<string, Vector3[]> vertices = new(StringComparer.Ordinal);

    private static Vector3[] VerticesOf(string bone)
    {
        lock (vertices)
        {
            if (!vertices.TryGetValue(bone, out var v)) vertices[bone] = v = BoneProbe.MeshesOf(bone).SelectMany(m => m.Positions).ToArray();
            return v;
        }
    }

    private static float Distance(Vector3 p, string bone) => VerticesOf(bone).Min(v => Vector3.DistanceSquared(v, p)) is var d ? MathF.Sqrt(d) : 0f;

    // The spacing of a bone's vertices: the grid it was polygonised on.
    private static float Grid(string bone) => BonePolygoniser.Resolution(bone, BonePolygoniser.WholeBone);

    private static string Sided(string bone, float x) => bone.EndsWith("_*", StringComparison.Ordinal) ? bone[..^1] + (x < 0 ? "r" : "l") : bone;

    private static ModelPiece Marker(MarkDefinition s) => SkullModelFactory.Data.Find(s.path)!;

    public static TheoryData<string> Sutures()
    {
        var rows = new TheoryData<string>();
        foreach (var s in LandmarkTable.All.Where(s => s.border != null)) rows.Add(s.path);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Sutures))]
    public void EachSutureRunsAlongTheBorderOfItsTwoBones(string path)
    {
        // All along, the tube's centre line lies within a few millimetres of both bones it parts: its lift off the
        // bone, and most of the spacing of the bone's own vertices.
        var landmark = LandmarkTable.All.Single(s => s.path == path);
        var mesh = Marker(landmark).Mesh;
        int checkedPoints = 0;
        // A tube is a ring of six vertices round each point of its centre line.
        for (int i = 0; i + 6 <= mesh.Positions.Length; i += 6)
        {
            var ring = mesh.Positions.AsSpan(i, 6).ToArray();
            var p = ring.Aggregate(Vector3.Zero, (a, v) => a + v) / 6f;
            if (ring.Any(v => Vector3.Distance(v, p) > MarkerBuilder.TubeRadius * 1.5f)) continue;
            checkedPoints++;
            foreach (string bone in new[] { Sided(landmark.bone, p.X), Sided(landmark.border!, p.X) })
            {
                float d = Distance(p, bone);
                Assert.True(d < 2.3f * Mm + 0.85f * Grid(bone), $"{landmark.path} at {p} is {d / Mm:F1} mm from {bone}");
            }
        }
        Assert.True(checkedPoints > 3);
    }

    [Theory]
    [InlineData("bregma", "frontal", "parietal_l", "parietal_r")]
    [InlineData("lambda_post", "parietal_l", "parietal_r", "occiput")]
    [InlineData("lambda_sup", "parietal_l", "parietal_r", "occiput")]
    [InlineData("asterion", "parietal_r", "occiput", "temporal_r")]
    [InlineData("parietomastoid_notch", "parietal_r", "temporal_r")]
    [InlineData("pterion", "sphenoid", "parietal_r")]
    [InlineData("nasion", "frontal", "nasal_bones")]
    [InlineData("cruciate_suture", "maxilla_l", "maxilla_r", "palatine_l", "palatine_r")]
    public void JunctionsSitWhereTheirBonesMeet(string key, params string[] bones)
    {
        // The ball rests on the bone: the surface point under it lies on every bone that meets there.
        var centre = SkullModelFactory.LandmarkCentre(key);
        var under = bones.Concat(new[] { "frontal", "parietal_l", "parietal_r", "occiput", "temporal_l", "temporal_r", "sphenoid" })
            .Distinct().SelectMany(VerticesOf).MinBy(v => Vector3.DistanceSquared(v, centre));
        foreach (string bone in bones)
        {
            float d = Distance(under, bone);
            Assert.True(d < 1.5f * Mm + 0.5f * Grid(bone), $"{key}: {bone} is {d / Mm:F1} mm away");
        }
    }

    [Fact]
    public void PterionIsTheMiddleOfTheSphenoparietalBar()
    {
        // Frontal and squama are each about half the bar's length away, on either side.
        var centre = SkullModelFactory.LandmarkCentre("pterion");
        var under = VerticesOf("sphenoid").Concat(VerticesOf("parietal_r")).MinBy(v => Vector3.DistanceSquared(v, centre));
        Assert.InRange(Distance(under, "frontal") / Mm, 3f, 9f);
        Assert.InRange(Distance(under, "temporal_r") / Mm, 3f, 9f);
    }

    [Fact]
    public void TheParietalEminenceCoversEuryon()
    {
        // Euryon: the widest point of the parietal.
        var euryon = VerticesOf("parietal_l").MaxBy(v => v.X);
        var eminence = SkullModelFactory.Data.Find("cranial_landmarks/superior_cranial_landmarks/parietal_eminence")!.Mesh;
        float d = eminence.Positions.Where(v => v.X > 0).Min(v => Vector3.Distance(v, euryon));
        Assert.True(d < 6f * Mm, $"the parietal eminence lies {d / Mm:F0} mm from euryon");
    }

    [Fact]
    public void TheParietalEminenceIsARoundedPatchWithASmoothEdge()
    {
        // Its rim against its area, as perimeter squared over 4 pi times the area: about 1.07 for its oval, while a
        // rim that steps along the grid's triangles is a third longer (1.7 and up), and a strip far more.
        var mesh = SkullModelFactory.Data.Find("cranial_landmarks/superior_cranial_landmarks/parietal_eminence")!.Mesh;
        var edges = new HashSet<(Vector3, Vector3)>();
        float area = 0f;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Positions[mesh.Indices[t]], b = mesh.Positions[mesh.Indices[t + 1]], c = mesh.Positions[mesh.Indices[t + 2]];
            if (a.X + b.X + c.X < 0f) continue;
            area += Vector3.Cross(b - a, c - a).Length() / 2f;
            edges.Add((a, b)); edges.Add((b, c)); edges.Add((c, a));
        }
        float rim = edges.Where(e => !edges.Contains((e.Item2, e.Item1))).Sum(e => Vector3.Distance(e.Item1, e.Item2));
        float ratio = rim * rim / (4f * MathF.PI * area);
        Assert.True(ratio < 1.25f, $"rim {rim / Mm:F0} mm round {area / (Mm * Mm):F0} mm², ratio {ratio:F2}");
        // A boss, not a dot nor a whole bone: between about 25 and 60 mm across.
        Assert.InRange(MathF.Sqrt(4f * area / MathF.PI) / Mm, 25f, 60f);
    }

    public static TheoryData<string> Foramina()
    {
        var rows = new TheoryData<string>();
        foreach (var s in LandmarkTable.All.Where(s => s.shape == MarkShape.Ring && !s.path.Contains("foramen_magnum", StringComparison.Ordinal)))
            rows.Add(s.path);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Foramina))]
    public void EachForamenRingsARealOpening(string path)
    {
        // Down the ring's axis through its middle a ray passes the ring's level and runs on into the opening, well
        // past where painted bone would stop it.
        var landmark = LandmarkTable.All.Single(s => s.path == path);
        var probe = landmark.onMandible ? new BoneProbe(p => p.Path.StartsWith("individual_bones/facial_bones/mandible/", StringComparison.Ordinal) && p.Kind == PieceKind.Bone) : BoneProbe.Skull;
        var mesh = Marker(landmark).Mesh;
        foreach (float side in landmark.pair ? new[] { 1f, -1f } : new[] { 1f })
        {
            var ring = mesh.Positions.Where(v => !landmark.pair || MathF.Sign(v.X) == side).ToList();
            var centre = ring.Aggregate(Vector3.Zero, (a, v) => a + v) / ring.Count;
            var axis = Vector3.Normalize(landmark.axis * new Vector3(side, 1f, 1f));
            var hit = probe.Cast(centre + axis * 0.05f, -axis, 1f);
            float depth = (hit?.distance ?? 1f) - 0.05f;
            Assert.True(depth > 1.5f * Mm, $"{path} ({(side > 0 ? "left" : "right")}): bone {depth / Mm:F1} mm under the ring's middle");
        }
    }

    [Fact]
    public void TheCondylarCanalOpensBehindTheCondyleNotInTheForamenMagnum()
    {
        var ring = Marker(LandmarkTable.All.Single(s => s.path.EndsWith("/condylar_canal", StringComparison.Ordinal))).Mesh.Positions.Where(v => v.X > 0).ToList();
        var centre = ring.Aggregate(Vector3.Zero, (a, v) => a + v) / ring.Count;
        // Outside the foramen magnum's margin (half-breadths 15 and 18 mm round its middle) and behind the condyle.
        float inMagnum = centre.X * centre.X / (0.155f * 0.155f) + (centre.Z - 0.215f) * (centre.Z - 0.215f) / (0.19f * 0.19f);
        Assert.True(inMagnum > 1.2f, $"the condylar canal's ring lies on the foramen magnum's margin at {centre}");
        Assert.True(centre.Z > 0.2f && centre.X > 0.15f, $"the condylar canal's ring is not behind the condyle: {centre}");
    }

    [Fact]
    public void TheTransversePalatineSutureCrossesThePalateNearlyStraight()
    {
        // Seen from below it runs across from side to side without an M's turns: within 2 mm of a straight line.
        var mesh = Marker(LandmarkTable.All.Single(s => s.path.EndsWith("/maxillary_palatine_suture", StringComparison.Ordinal))).Mesh;
        var zs = mesh.Positions.Where(v => MathF.Abs(v.X) < 0.14f).Select(v => v.Z).ToList();
        Assert.True(zs.Max() - zs.Min() < 4f * Mm + 2f * MarkerBuilder.TubeRadius, $"the suture wanders {(zs.Max() - zs.Min()) / Mm:F1} mm back and forth");
    }

    [Fact]
    public void TheOccipitalCondylesConvergeForward()
    {
        // The condyle's articular face, turned down beside the foramen magnum: its long axis by its spread in plan.
        var face = BoneProbe.MeshesOf("occiput").SelectMany(m => m.Positions.Zip(m.Normals))
            .Where(pn => pn.First.X > 0.07f && pn.First.X < 0.32f && pn.First.Z > -0.08f && pn.First.Z < 0.3f && pn.First.Y < -0.36f && pn.Second.Y < -0.8f)
            .Select(pn => new Vector2(pn.First.X, pn.First.Z)).ToList();
        Assert.True(face.Count > 20);
        var m = face.Aggregate(Vector2.Zero, (a, p) => a + p) / face.Count;
        float sxx = face.Sum(p => (p.X - m.X) * (p.X - m.X)), szz = face.Sum(p => (p.Y - m.Y) * (p.Y - m.Y)), sxz = face.Sum(p => (p.X - m.X) * (p.Y - m.Y));
        // The principal direction's angle to the midplane (z axis); positive when it runs out toward the back.
        float angle = 0.5f * MathF.Atan2(2f * sxz, szz - sxx) * 180f / MathF.PI;
        Assert.InRange(angle, 22f, 42f);
    }
}
