using System.Collections.Concurrent;
using System.Numerics;

namespace SkullStudy;

/// <summary>
/// Turns the cranium's and the mandible's fields into one closed mesh per part of each bone, and the lower halves of
/// the transverse cut. A coarse scan finds each part's box; the parts are polygonised in parallel.
/// </summary>
internal static class BonePolygoniser
{
    public const float SutureGap = 0.003f;

    private const float PartOverlap = -0.012f;
    private const float Scan = 0.025f;

    /// <summary>The part name of a job that polygonises a whole bone, to be cut into its parts.</summary>
    public const string WholeBone = "*";

    public sealed record Job(string bone, string part, Func<Vector3, float> field, Vector3 min, Vector3 max, float h)
    {
        /// <summary>The cranial bone whose vertices settle onto its suture lines, or -1.</summary>
        public int Sutures { get; init; } = -1;

        /// <summary>For a lower half under the transverse cut: the cut's height, whose rims settle too; NaN otherwise.</summary>
        public float Cut { get; init; } = float.NaN;
    }

    public static float Resolution(string bone, string part) => bone switch
    {
        "mandible" when part.StartsWith("lower_", StringComparison.Ordinal) && part != "lower_midincisional_line" => 0.012f,
        "maxilla_l" or "maxilla_r" when part.StartsWith("superior_alveolar", StringComparison.Ordinal) => 0.0135f,
        // The thin walls of the orbits, the nasal cavity and the air cells need a fine grid to stay whole.
        "ethmoid" => 0.0125f,
        "vomer" or "inferior_concha" or "lacrimal_l" or "lacrimal_r" or "nasal_bones" or "palatine_l" or "palatine_r" => 0.015f,
        "temporal_l" or "temporal_r" => 0.019f,
        "sphenoid" => 0.017f,
        "mandible" => 0.019f,
        "maxilla_l" or "maxilla_r" => 0.0155f,
        "zygoma_l" or "zygoma_r" => 0.017f,
        "frontal" => 0.021f,
        // The smooth vault keeps its shape on a coarser grid.
        "parietal_l" or "parietal_r" => 0.026f,
        "occiput" => 0.028f,
        _ => 0.024f,
    };

    public static List<Job> CraniumJobs()
    {
        var bones = CraniumRegions.Bones;
        int maxParts = bones.Max(b => b.parts.Length) + 1;
        var lo = new Vector3[bones.Length, maxParts];
        var hi = new Vector3[bones.Length, maxParts];
        for (int i = 0; i < bones.Length; i++)
            for (int j = 0; j < maxParts; j++) { lo[i, j] = new Vector3(float.MaxValue); hi[i, j] = new Vector3(float.MinValue); }
        var min = new Vector3(-0.8f, -0.8f, -1.12f);
        int nx = 65, ny = 80, nz = 88;
        var gate = new object();
        Parallel.For(0, nz, k =>
        {
            var llo = new Vector3[bones.Length, maxParts];
            var lhi = new Vector3[bones.Length, maxParts];
            var used = new bool[bones.Length, maxParts];
            for (int j = 0; j < ny; j++)
                for (int i = 0; i < nx; i++)
                {
                    var p = min + new Vector3(i, j, k) * Scan;
                    if (CraniumShape.Field(p) > Scan) continue;
                    int b = Label(p);
                    int part = PartLabel(b, p);
                    if (!used[b, part]) { llo[b, part] = p; lhi[b, part] = p; used[b, part] = true; }
                    llo[b, part] = Vector3.Min(llo[b, part], p);
                    lhi[b, part] = Vector3.Max(lhi[b, part], p);
                }
            lock (gate)
                for (int b = 0; b < bones.Length; b++)
                    for (int part = 0; part < maxParts; part++)
                        if (used[b, part])
                        {
                            lo[b, part] = Vector3.Min(lo[b, part], llo[b, part]);
                            hi[b, part] = Vector3.Max(hi[b, part], lhi[b, part]);
                        }
        });
        var jobs = new List<Job>();
        var pad = new Vector3(2 * Scan);
        for (int b = 0; b < bones.Length; b++)
        {
            var bone = bones[b];
            if (bone.parts.Length > 0)
            {
                // A bone with parts is polygonised whole and cut into its parts by triangle, so parts meet seamlessly.
                Vector3 bmin = new(float.MaxValue), bmax = new(float.MinValue);
                for (int part = 0; part <= bone.parts.Length; part++)
                {
                    if (lo[b, part].X > hi[b, part].X) continue;
                    bmin = Vector3.Min(bmin, lo[b, part]);
                    bmax = Vector3.Max(bmax, hi[b, part]);
                }
                int whole = b;
                jobs.Add(new Job(bone.key, WholeBone, p => BoneField(whole, p), bmin - pad, bmax + pad, Resolution(bone.key, WholeBone)) { Sutures = whole });
                continue;
            }
            for (int part = 0; part <= bone.parts.Length; part++)
            {
                if (lo[b, part].X > hi[b, part].X) continue;
                string name = part < bone.parts.Length ? bone.parts[part].name : CraniumRegions.MainPart(bone.key);
                int bi = b, pi = part;
                Func<Vector3, float> f = p => PieceField(bi, pi, p);
                jobs.Add(new Job(bone.key, name, f, lo[b, part] - pad, hi[b, part] + pad, Resolution(bone.key, name)) { Sutures = bi });
            }
        }
        return jobs;
    }

    public static float PieceField(int bone, int part, Vector3 p)
    {
        float d = CraniumShape.Field(p);
        if (d > 0.05f) return d;
        d = MathF.Max(d, CraniumRegions.BoneField(bone, p) + SutureGap);
        if (CraniumRegions.Bones[bone].parts.Length > 0)
            d = MathF.Max(d, CraniumRegions.PartField(bone, part, p) + PartOverlap);
        return d;
    }

    /// <summary>
    /// Cuts a whole bone's mesh into its parts: each triangle goes to the part that holds its centre (the main part
    /// last). Parts share the bone's vertices along their borders, so together they stay one closed surface.
    /// </summary>
    public static List<(string part, ModelMesh mesh)> SplitIntoParts(int bone, ModelMesh whole)
    {
        var b = CraniumRegions.Bones[bone];
        int n = b.parts.Length + 1;
        var lists = new List<int>[n];
        for (int i = 0; i < n; i++) lists[i] = new List<int>();
        var idx = whole.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var c = (whole.Positions[idx[t]] + whole.Positions[idx[t + 1]] + whole.Positions[idx[t + 2]]) / 3f;
            var list = lists[PartLabel(bone, c)];
            list.Add(idx[t]); list.Add(idx[t + 1]); list.Add(idx[t + 2]);
        }
        var result = new List<(string, ModelMesh)>();
        for (int i = 0; i < n; i++)
        {
            string name = i < b.parts.Length ? b.parts[i].name : CraniumRegions.MainPart(b.key);
            ModelMesh mesh = lists[i].Count > 0
                ? MeshOps.Compact(whole.Positions, whole.Normals, lists[i].ToArray())
                : Marker(bone, i, whole);
            result.Add((name, mesh));
        }
        return result;
    }

    // A part too small for the bone's grid: a small knob on the bone where the part's region comes nearest.
    private static ModelMesh Marker(int bone, int part, ModelMesh whole)
    {
        int best = 0;
        float bestValue = float.MaxValue;
        for (int v = 0; v < whole.Positions.Length; v++)
        {
            float value = CraniumRegions.PartField(bone, part, whole.Positions[v]);
            if (value < bestValue) { bestValue = value; best = v; }
        }
        return MarkerBuilder.Sphere(whole.Positions[best], 0.015f, 4, 8);
    }

    /// <summary>Field of a whole bone (all its parts).</summary>
    public static float BoneField(int bone, Vector3 p)
    {
        float d = CraniumShape.Field(p);
        // Far outside the skull the bone's region cannot matter.
        return d > 0.05f ? d : MathF.Max(d, CraniumRegions.BoneField(bone, p) + SutureGap);
    }

    /// <summary>
    /// Settles a vertex of a bone polygonised at spacing h: one that the grid rounded off at a suture moves onto the
    /// suture's line on the skull's surface (where the surface meets the region boundary) and takes the surface's
    /// normal, so neighbouring bones' edges meet flush on one line instead of leaving a groove or crack between them.
    /// </summary>
    public static bool ToSutureEdge(int bone, float h, ref Vector3 v, out Vector3 normal) =>
        ToCrease([CraniumShape.Field, q => CraniumRegions.BoneField(bone, q)], -1, h, ref v, out normal);

    /// <summary>
    /// As <see cref="ToSutureEdge"/> for a bone's lower half under the transverse cut at height <paramref name="cut"/>:
    /// the rims where the cut meets the skull's surfaces settle too, taking the cut face's normal.
    /// </summary>
    public static bool ToCutEdge(int bone, float cut, float h, ref Vector3 v, out Vector3 normal) =>
        ToCrease([CraniumShape.Field, q => q.Y - cut, q => CraniumRegions.BoneField(bone, q)], 1, h, ref v, out normal);

    /// <summary>
    /// Moves a vertex near the skull's surface (the first of <paramref name="faces"/>, zero sets) where one or two
    /// other faces meet it onto their crease, with the normal of face <paramref name="prefer"/> if it lies on that
    /// face and otherwise the skull's; false (and the vertex left be) elsewhere.
    /// </summary>
    public static bool ToCrease(Func<Vector3, float>[] faces, int prefer, float h, ref Vector3 v, out Vector3 normal)
    {
        normal = default;
        float near = h * SnapReach;
        Span<int> on = stackalloc int[3];
        int count = 0;
        bool beside = false;
        for (int i = 0; i < faces.Length && count < 3; i++)
        {
            float d = faces[i](v);
            if (d < -near || d > near)
            {
                if (i == 0) return false;
                beside |= d > -near * BesideReach && d < near * BesideReach;
                continue;
            }
            on[count++] = i;
        }
        float e = h * 0.1f;
        if (count == 1 && beside)
        {
            // On the skull's surface just beside a crease: the grid's normal there leans across the crease and
            // shades a dark seam along it; the surface's own normal does not.
            normal = Sdf.Normal(faces[0], v, e);
            return true;
        }
        if (count < 2) return false;
        Vector3 p = v;
        for (int it = 0; it < 3; it++)
            for (int k = 0; k < count; k++) p = Step(faces[on[k]], p, e);
        float tol = h * 0.05f;
        if (Vector3.DistanceSquared(p, v) > near * near * 2.25f) return false;
        for (int k = 0; k < count; k++)
            if (MathF.Abs(faces[on[k]](p)) > tol) return false;
        v = p;
        int n = 0;
        for (int k = 0; k < count; k++) if (on[k] == prefer) n = prefer;
        normal = Sdf.Normal(faces[n], p, e);
        return true;
    }

    private const float SnapReach = 1f;

    // How far beside a crease (in cells) a vertex on the skull's surface takes the surface's normal.
    private const float BesideReach = 2.5f;

    // One Newton step onto the zero set of f, by forward differences.
    private static Vector3 Step(Func<Vector3, float> f, Vector3 p, float e)
    {
        float d = f(p);
        var g = new Vector3(f(p + new Vector3(e, 0, 0)) - d, f(p + new Vector3(0, e, 0)) - d, f(p + new Vector3(0, 0, e)) - d) / e;
        float l2 = g.LengthSquared();
        return l2 > 1e-6f ? p - g * (d / l2) : p;
    }

    private static int Label(Vector3 p) => CraniumRegions.Label(p);

    private static int PartLabel(int bone, Vector3 p)
    {
        int n = CraniumRegions.Bones[bone].parts.Length;
        for (int j = 0; j < n; j++)
            if (CraniumRegions.PartField(bone, j, p) < 0) return j;
        return n;
    }

    /// <summary>Number of teeth parts among the mandible's parts (they come first).</summary>
    public const int MandibleTeeth = 7;

    public static List<Job> MandibleJobs()
    {
        var jobs = new List<Job>();
        var parts = MandibleParts.Parts;
        // The teeth are bodies of their own; the bone is polygonised whole and cut into its parts by triangle.
        for (int j = 0; j < MandibleTeeth; j++)
        {
            int pj = j;
            var box = parts[j].box!.Value;
            jobs.Add(new Job("mandible", parts[j].name, p => MathF.Max(MandibleShape.Field(p), MandibleParts.PartField(pj, p) + PartOverlap), box.min, box.max, Resolution("mandible", parts[j].name)));
        }
        jobs.Add(new Job("mandible", WholeBone, p => MandibleShape.Field(p, false), new Vector3(-0.72f, -1.15f, -1.07f), new Vector3(0.72f, -0.12f, 0.0f), Resolution("mandible", "mandible_bone")));
        return jobs;
    }

    /// <summary>Cuts the mandible's bone (without teeth) into its parts by triangle.</summary>
    public static List<(string part, ModelMesh mesh)> SplitMandible(ModelMesh whole)
    {
        var parts = MandibleParts.Parts;
        int n = parts.Length - MandibleTeeth + 1;
        var lists = new List<int>[n];
        for (int i = 0; i < n; i++) lists[i] = new List<int>();
        var idx = whole.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var c = (whole.Positions[idx[t]] + whole.Positions[idx[t + 1]] + whole.Positions[idx[t + 2]]) / 3f;
            int label = n - 1;
            for (int j = MandibleTeeth; j < parts.Length; j++)
                if (parts[j].region(c) < 0) { label = j - MandibleTeeth; break; }
            lists[label].Add(idx[t]); lists[label].Add(idx[t + 1]); lists[label].Add(idx[t + 2]);
        }
        var result = new List<(string, ModelMesh)>();
        for (int i = 0; i < n; i++)
        {
            string name = i < n - 1 ? parts[i + MandibleTeeth].name : "mandible_bone";
            result.Add((name, lists[i].Count > 0 ? MeshOps.Compact(whole.Positions, whole.Normals, lists[i].ToArray()) : MarkerBuilder.Sphere(whole.Centroid, 0.015f, 4, 8)));
        }
        return result;
    }


    /// <summary>Runs the jobs on every core; results in job order.</summary>
    public static ModelMesh[] Run(IReadOnlyList<Job> jobs)
    {
        var result = new ModelMesh[jobs.Count];
        var order = Enumerable.Range(0, jobs.Count)
            .OrderByDescending(i => Volume(jobs[i])).ToArray();
        var queue = new ConcurrentQueue<int>(order);
        Parallel.For(0, Environment.ProcessorCount, _ =>
        {
            while (queue.TryDequeue(out int i))
            {
                var j = jobs[i];
                SurfaceNets.Settle? settle = j.Sutures < 0 ? null
                    : float.IsNaN(j.Cut) ? (ref Vector3 v, out Vector3 n) => ToSutureEdge(j.Sutures, j.h, ref v, out n)
                    : (ref Vector3 v, out Vector3 n) => ToCutEdge(j.Sutures, j.Cut, j.h, ref v, out n);
                result[i] = SurfaceNets.Build(j.field, j.min, j.max, j.h, settle: settle);
                ModelBuildProgress.BoneDone();
            }
        });
        return result;
    }

    private static float Volume(Job j)
    {
        var s = (j.max - j.min) / j.h;
        return s.X * s.Y * s.Z;
    }
}
