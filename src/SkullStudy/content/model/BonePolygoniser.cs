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
    private const float PartOverlap = -0.004f;
    private const float Scan = 0.025f;

    public sealed record Job(string bone, string part, Func<Vector3, float> field, Vector3 min, Vector3 max, float h);

    public static float Resolution(string bone, string part) => bone switch
    {
        "mandible" when part.StartsWith("lower_", StringComparison.Ordinal) && part != "lower_midincisional_line" => 0.0095f,
        "maxilla_l" or "maxilla_r" when part.StartsWith("superior_alveolar", StringComparison.Ordinal) => 0.0115f,
        "ethmoid" or "vomer" or "inferior_concha" or "lacrimal_l" or "lacrimal_r" or "nasal_bones" or "palatine_l" or "palatine_r" => 0.013f,
        "temporal_l" or "temporal_r" => 0.017f,
        "sphenoid" => 0.019f,
        "mandible" => 0.017f,
        "frontal" or "parietal_l" or "parietal_r" or "occiput" => 0.024f,
        _ => 0.02f,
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
            for (int part = 0; part <= bone.parts.Length; part++)
            {
                if (lo[b, part].X > hi[b, part].X) continue;
                string name = part < bone.parts.Length ? bone.parts[part].name : CraniumRegions.MainPart(bone.key);
                int bi = b, pi = part;
                Func<Vector3, float> f = p => PieceField(bi, pi, p);
                jobs.Add(new Job(bone.key, name, f, lo[b, part] - pad, hi[b, part] + pad, Resolution(bone.key, name)));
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

    /// <summary>Field of a whole bone (all its parts).</summary>
    public static float BoneField(int bone, Vector3 p) => MathF.Max(CraniumShape.Field(p), CraniumRegions.BoneField(bone, p) + SutureGap);

    private static int Label(Vector3 p) => CraniumRegions.Label(p);

    private static int PartLabel(int bone, Vector3 p)
    {
        int n = CraniumRegions.Bones[bone].parts.Length;
        for (int j = 0; j < n; j++)
            if (CraniumRegions.PartField(bone, j, p) < 0) return j;
        return n;
    }

    public static List<Job> MandibleJobs()
    {
        var jobs = new List<Job>();
        var parts = MandibleParts.Parts;
        for (int j = 0; j <= parts.Length; j++)
        {
            int pj = j;
            string name = j < parts.Length ? parts[j].name : "mandible_bone";
            Vector3 min = new(-0.72f, -1.15f, -1.07f), max = new(0.72f, -0.12f, 0.0f);
            if (j < parts.Length && parts[j].box is { } box) { min = box.min; max = box.max; }
            jobs.Add(new Job("mandible", name, p => MathF.Max(MandibleShape.Field(p), MandibleParts.PartField(pj, p) + PartOverlap), min, max, Resolution("mandible", name)));
        }
        return jobs;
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
                result[i] = SurfaceNets.Build(jobs[i].field, jobs[i].min, jobs[i].max, jobs[i].h);
        });
        return result;
    }

    private static float Volume(Job j)
    {
        var s = (j.max - j.min) / j.h;
        return s.X * s.Y * s.Z;
    }
}
