using System.Numerics;
using static SkullStudy.Sdf;

namespace SkullStudy;

/// <summary>
/// A newborn's calvaria, a small model of its own: the two frontal halves, the parietals with their prominent
/// eminences, the occipital squama, and low on each side the temporal squama and the greater wing of the sphenoid,
/// thin plates parted by open sutures over a membrane. Where three or four bones meet, the membrane lies bare: the
/// fontanelles, each a patch that shrinks towards its centre as the bones close in. About 114 mm long and 94 mm
/// broad at 95 mm a unit; the face towards -z, the left side at +x.
/// </summary>
internal static class NewbornVault
{
    /// <summary>A bone: its name and the direction of its centre of ossification, with a weight that widens its share.</summary>
    public sealed record Bone(string name, Vector3 centre, float weight);

    /// <summary>
    /// A fontanelle: its name, when it closes (months after birth), the bones that meet there and the sutures that
    /// leave it (pairs of those bones) with how far the bare membrane runs along each at birth (units); a paired one
    /// names its side.
    /// </summary>
    public sealed record Fontanelle(string name, float closesAtMonths, string[] bones, (string a, string b, float length)[] arms, string side = "")
    {
        /// <summary>Its name with its side, as its object is named.</summary>
        public string Label => side.Length == 0 ? name : $"{name} ({side})";

        /// <summary>The same fontanelle on the right: its bones' sides swapped.</summary>
        public Fontanelle Mirrored() => this with
        {
            bones = bones.Select(Right).ToArray(),
            arms = arms.Select(a => (Right(a.a), Right(a.b), a.length)).ToArray(),
            side = "right",
        };

        private static string Right(string bone) => bone.EndsWith("_l", StringComparison.Ordinal) ? bone[..^1] + "r" : bone;
    }

    /// <summary>A built fontanelle: its patch (in its own frame: x, z across the surface, y out of it) and where that frame stands.</summary>
    public sealed record Patch(Fontanelle fontanelle, ModelMesh mesh, Vector3 origin, Quaternion frame);

    public sealed record Model(IReadOnlyList<(string name, ModelMesh mesh)> bones, ModelMesh membrane, IReadOnlyList<Patch> patches);

    private const float Thickness = 0.03f;
    private const float SutureWidth = 0.022f;
    private const float Cell = 0.015f;
    private const float PatchLift = 0.011f;

    private static readonly Vector3 Radii = new(0.47f, 0.43f, 0.6f);

    public static readonly Bone[] Bones = BuildBones();

    public static readonly Fontanelle[] Fontanelles = Pairs(
    [
        new("Posterior fontanelle", 2f, ["parietal_l", "parietal_r", "occipital"],
            [("parietal_l", "parietal_r", 0.06f), ("parietal_l", "occipital", 0.07f), ("parietal_r", "occipital", 0.07f)]),
        new("Sphenoidal fontanelle", 6f, ["frontal_l", "parietal_l", "sphenoid_l", "temporal_l"],
            [("frontal_l", "parietal_l", 0.095f), ("frontal_l", "sphenoid_l", 0.08f), ("parietal_l", "temporal_l", 0.08f), ("sphenoid_l", "temporal_l", 0.075f)], "left"),
        new("Mastoid fontanelle", 12f, ["parietal_l", "occipital", "temporal_l"],
            [("parietal_l", "occipital", 0.09f), ("parietal_l", "temporal_l", 0.075f), ("occipital", "temporal_l", 0.075f)], "left"),
        new("Anterior fontanelle", 20f, ["frontal_l", "frontal_r", "parietal_l", "parietal_r"],
            [("frontal_l", "frontal_r", 0.21f), ("parietal_l", "parietal_r", 0.15f), ("frontal_l", "parietal_l", 0.14f), ("frontal_r", "parietal_r", 0.14f)]),
    ]);

    // Each lateral fontanelle has its twin on the right.
    private static Fontanelle[] Pairs(Fontanelle[] list) => list.SelectMany(f => f.side.Length == 0 ? [f] : new[] { f, f.Mirrored() }).ToArray();

    private static Bone[] BuildBones()
    {
        var list = new List<Bone> { new("occipital", Vector3.Normalize(new Vector3(0, 0.15f, 1f)), 0.08f) };
        foreach (var (s, m) in new[] { ("l", 1f), ("r", -1f) })
        {
            list.Add(new("frontal_" + s, Vector3.Normalize(new Vector3(0.3f * m, 0.3f, -0.9f)), 0f));
            list.Add(new("parietal_" + s, Vector3.Normalize(new Vector3(0.8f * m, 0.55f, 0.12f)), 0.05f));
            // Weighted so that four bones meet at one point at pterion and three at asterion.
            list.Add(new("temporal_" + s, Vector3.Normalize(new Vector3(0.95f * m, -0.4f, 0.1f)), 0f));
            list.Add(new("sphenoid_" + s, Vector3.Normalize(new Vector3(0.72f * m, -0.35f, -0.6f)), -0.3f));
        }
        return list.ToArray();
    }

    private static Bone BoneNamed(string name) => Bones.First(b => b.name == name);

    /// <summary>The outer surface: a long egg, broadest behind, with the frontal and parietal eminences standing out.</summary>
    public static float Outer(Vector3 p)
    {
        float widen = 1f + 0.08f * Smoothstep(-0.5f, 0.3f, p.Z);
        var r = new Vector3(Radii.X * widen, Radii.Y, Radii.Z);
        float d = Ellipsoid(p, Vector3.Zero, r);
        var q = new Vector3(MathF.Abs(p.X), p.Y, p.Z);
        d = SMin(d, Ellipsoid(q, new Vector3(0.19f, 0.1f, -0.43f), new Vector3(0.14f, 0.14f, 0.12f)), 0.16f);
        d = SMin(d, Ellipsoid(q, new Vector3(0.36f, 0.19f, 0.06f), new Vector3(0.13f, 0.15f, 0.15f)), 0.16f);
        return d;
    }

    /// <summary>The vault's lower rim: at the orbits in front, lower on the sides and behind.</summary>
    private static float Rim(Vector3 p) => Lerp(-0.3f, -0.1f, Smoothstep(-0.2f, -0.55f, p.Z)) - p.Y;

    // Polynomial arc cosine, within 1e-4 rad: the field is sampled a million times.
    private static float Angle(Vector3 d, Vector3 c)
    {
        float x = Math.Clamp(Vector3.Dot(d, c), -1f, 1f);
        float ax = MathF.Abs(x);
        float r = MathF.Sqrt(1f - ax) * (1.5707288f + ax * (-0.2121144f + ax * (0.074261f + ax * -0.0187293f)));
        return x >= 0 ? r : MathF.PI - r;
    }

    private static Vector3 Direction(Vector3 p) => Vector3.Normalize(p / Radii + new Vector3(0, 0, 1e-6f));

    // The weighted angular distance from a bone's centre: the bone with the least owns the point.
    private static float Score(Bone b, Vector3 d) => Angle(d, b.centre) - b.weight;

    /// <summary>
    /// The bone that owns a direction, and how far inside its share the direction lies (units over the surface): half
    /// the angle to the next bone's share, on a vault about half a unit in radius.
    /// </summary>
    private static (int owner, float depth) Share(Vector3 d)
    {
        int best = 0;
        float first = float.MaxValue, second = float.MaxValue;
        for (int i = 0; i < Bones.Length; i++)
        {
            float s = Score(Bones[i], d);
            if (s < first)
            {
                second = first;
                first = s;
                best = i;
            }
            else if (s < second)
            {
                second = s;
            }
        }
        return (best, (second - first) * 0.5f * 0.5f);
    }

    private static int Owner(Vector3 d) => Share(d).owner;

    /// <summary>The plates: the shell under the outer surface, cut at the rim and parted along the sutures.</summary>
    private static float Plates(Vector3 p)
    {
        float o = Outer(p);
        float d = MathF.Max(o, -o - Thickness);
        d = SMax(d, Rim(p), 0.01f);
        if (d > 0.03f) return d;
        return SMax(d, SutureWidth * 0.5f - Share(Direction(p)).depth, 0.006f);
    }

    public static Model Build()
    {
        var min = new Vector3(-0.56f, -0.34f, -0.66f);
        var max = new Vector3(0.56f, 0.5f, 0.66f);
        var all = SurfaceNets.Build(Plates, min, max, Cell, 2);
        var bones = Split(all);
        var membrane = Membrane();
        var patches = Fontanelles.Select(MakePatch).ToArray();
        return new Model(bones, membrane, patches);
    }

    // The plates come out of one field; each triangle goes to the bone whose share holds it.
    private static List<(string, ModelMesh)> Split(ModelMesh all)
    {
        var perBone = new List<int>[Bones.Length];
        for (int i = 0; i < perBone.Length; i++) perBone[i] = new List<int>();
        var idx = all.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var c = (all.Positions[idx[t]] + all.Positions[idx[t + 1]] + all.Positions[idx[t + 2]]) / 3f;
            perBone[Owner(Direction(c))].AddRange([idx[t], idx[t + 1], idx[t + 2]]);
        }
        var list = new List<(string, ModelMesh)>();
        for (int i = 0; i < Bones.Length; i++)
            if (perBone[i].Count > 0) list.Add((Bones[i].name, MeshOps.Compact(all.Positions, all.Normals, perBone[i].ToArray())));
        return list;
    }

    // The membrane under the plates: a sheet inside the bone's thickness, seen only through the sutures and fontanelles.
    private static ModelMesh Membrane()
    {
        const int Rows = 40, Columns = 80;
        float Inner(Vector3 p) => Outer(p) + Thickness * 0.55f;
        var pos = new List<Vector3>();
        var nor = new List<Vector3>();
        var idx = new List<int>();
        var grid = new int[Rows + 1, Columns + 1];
        for (int i = 0; i <= Rows; i++)
            for (int j = 0; j <= Columns; j++)
            {
                float polar = MathF.PI * 0.75f * i / Rows, around = 2f * MathF.PI * j / Columns;
                var dir = new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around));
                var p = Project(Inner, dir * Radii);
                grid[i, j] = pos.Count;
                pos.Add(p);
                nor.Add(Normal(Inner, p));
            }
        for (int i = 0; i < Rows; i++)
            for (int j = 0; j < Columns; j++)
            {
                int a = grid[i, j], b = grid[i, j + 1], c = grid[i + 1, j + 1], d = grid[i + 1, j];
                if (Rim(pos[a]) > 0.02f && Rim(pos[c]) > 0.02f) continue;
                // Wound so that the face points out of the vault.
                idx.AddRange([a, b, c, a, c, d]);
            }
        return MeshOps.Compact(pos.ToArray(), nor.ToArray(), idx.ToArray());
    }

    /// <summary>Where a fontanelle's bones meet: the direction whose weighted distances to them all agree.</summary>
    public static Vector3 Junction(Fontanelle f)
    {
        var bones = f.bones.Select(BoneNamed).ToArray();
        var d = Vector3.Normalize(bones.Aggregate(Vector3.Zero, (s, b) => s + b.centre));
        for (int step = 0; step < 2000; step++)
        {
            float mean = bones.Average(b => Score(b, d));
            var push = Vector3.Zero;
            foreach (var b in bones)
            {
                var toward = b.centre - d * Vector3.Dot(b.centre, d);
                float l = toward.Length();
                if (l > 1e-6f) push += toward / l * (Score(b, d) - mean);
            }
            d = Vector3.Normalize(d + push * 0.3f);
        }
        return d;
    }

    private static Patch MakePatch(Fontanelle f)
    {
        var origin = OuterAlong(Junction(f));
        var n = Normal(Outer, origin);
        // The patch's frame: y out of the surface, z along its first suture.
        var (a0, b0, _) = f.arms[0];
        var first = Tangent(BoneNamed(a0).centre + BoneNamed(b0).centre, n);
        var x = Vector3.Normalize(Vector3.Cross(n, first));
        var frame = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            x.X, x.Y, x.Z, 0, n.X, n.Y, n.Z, 0, first.X, first.Y, first.Z, 0, 0, 0, 0, 1));
        var inverse = Quaternion.Inverse(frame);
        // The outline: a corner along each suture, the edges between them bowed a little inward.
        var corners = f.arms.Select(arm =>
        {
            var t = Tangent(BoneNamed(arm.a).centre + BoneNamed(arm.b).centre, n);
            var local = Vector3.Transform(t, inverse);
            return new Vector2(local.X, local.Z) * arm.length;
        }).OrderBy(c => MathF.Atan2(c.Y, c.X)).ToArray();
        const int PerEdge = 10, Rings = 6;
        var outline = new List<Vector2>();
        for (int i = 0; i < corners.Length; i++)
            for (int k = 0; k < PerEdge; k++)
            {
                float s = k / (float)PerEdge;
                outline.Add(Vector2.Lerp(corners[i], corners[(i + 1) % corners.Length], s) * (1f - 0.1f * MathF.Sin(MathF.PI * s)));
            }
        var pos = new List<Vector3>();
        var nor = new List<Vector3>();
        var idx = new List<int>();
        Vector3 OnSurface(Vector2 w, float below)
        {
            var guess = origin + Vector3.Transform(new Vector3(w.X, 0, w.Y), frame);
            var p = Project(Outer, guess);
            var normal = Normal(Outer, p);
            nor.Add(Vector3.Transform(normal, inverse));
            return Vector3.Transform(p + normal * (PatchLift - below) - origin - n * PatchLift, inverse);
        }
        pos.Add(OnSurface(Vector2.Zero, 0));
        for (int r = 1; r <= Rings; r++)
            foreach (var w in outline) pos.Add(OnSurface(w * (r / (float)Rings), 0));
        int m = outline.Count;
        int Ring(int r, int k) => r == 0 ? 0 : 1 + (r - 1) * m + (k % m);
        for (int k = 0; k < m; k++) idx.AddRange([0, Ring(1, k + 1), Ring(1, k)]);
        for (int r = 1; r < Rings; r++)
            for (int k = 0; k < m; k++)
                idx.AddRange([Ring(r, k), Ring(r, k + 1), Ring(r + 1, k + 1), Ring(r, k), Ring(r + 1, k + 1), Ring(r + 1, k)]);
        // A skirt down into the bone, so the patch's edge never shows a gap.
        int skirt = pos.Count;
        foreach (var w in outline) pos.Add(OnSurface(w, 0.012f));
        for (int k = 0; k < m; k++)
            idx.AddRange([Ring(Rings, k), Ring(Rings, k + 1), skirt + (k + 1) % m, Ring(Rings, k), skirt + (k + 1) % m, skirt + k]);
        return new Patch(f, new ModelMesh(pos.ToArray(), nor.ToArray(), idx.ToArray()), origin + n * PatchLift, frame);
    }

    /// <summary>Where the outer surface lies in a direction (as the bones' shares are measured): bisected along the ray.</summary>
    private static Vector3 OuterAlong(Vector3 direction)
    {
        var ray = direction * Radii;
        float lo = 0.5f, hi = 1.6f;
        for (int i = 0; i < 30; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (Outer(ray * mid) < 0) lo = mid;
            else hi = mid;
        }
        return ray * (lo + hi) * 0.5f;
    }

    private static Vector3 Tangent(Vector3 v, Vector3 n) => Vector3.Normalize(v - n * Vector3.Dot(v, n));
}
