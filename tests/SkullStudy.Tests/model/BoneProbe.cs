using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Model;

/// <summary>
/// Measures the built skull as a teacher would: rays cast against the bones' own meshes (front faces, as drawn),
/// surface areas, and the connected pieces a bone's mesh falls into.
/// </summary>
public sealed class BoneProbe
{
    private readonly List<(ModelPiece piece, MeshBvh bvh, Vector3 min, Vector3 max)> pieces = new();

    /// <summary>The bones of the skull (landmarks, structures, the sacrum and the cut model left out).</summary>
    public static BoneProbe Skull { get; } = new(p => p.Path.StartsWith("individual_bones/", StringComparison.Ordinal) && p.Kind == PieceKind.Bone);

    public BoneProbe(Func<ModelPiece, bool> keep)
    {
        foreach (var p in SkullModelFactory.Data.Pieces)
            if (keep(p) && p.Mesh.TriangleCount > 0)
                pieces.Add((p, MeshBvh.Build(SkullModelFactory.ToMesh(p.Path, p.Mesh)), p.Mesh.Min, p.Mesh.Max));
    }

    /// <summary>Only the pieces of one bone (its key, as "maxilla_l").</summary>
    public static BoneProbe Of(string bone) => new(p => p.Path.StartsWith("individual_bones/", StringComparison.Ordinal) && p.Kind == PieceKind.Bone && p.Bone == bone);

    public readonly record struct Hit(float distance, Vector3 point, Vector3 normal, ModelPiece piece);

    /// <summary>The first bone surface along the ray, or null within <paramref name="reach"/>.</summary>
    public Hit? Cast(Vector3 origin, Vector3 direction, float reach = 10f)
    {
        var dir = Vector3.Normalize(direction);
        var ray = new Ray(origin, dir);
        Hit? best = null;
        float limit = reach;
        foreach (var (piece, bvh, min, max) in pieces)
        {
            if (!Crosses(origin, dir, min, max, limit)) continue;
            if (bvh.Raycast(ray, limit, out float t, out _, out var n))
            {
                limit = t;
                best = new Hit(t, origin + dir * t, n, piece);
            }
        }
        return best;
    }

    private static bool Crosses(Vector3 o, Vector3 d, Vector3 min, Vector3 max, float reach)
    {
        float t0 = 0f, t1 = reach;
        for (int k = 0; k < 3; k++)
        {
            float inv = 1f / d[k];
            float a = (min[k] - 1e-3f - o[k]) * inv, b = (max[k] + 1e-3f - o[k]) * inv;
            if (a > b) (a, b) = (b, a);
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            if (t0 > t1) return false;
        }
        return true;
    }

    /// <summary>Area of a mesh's triangles whose outward normal passes a test (all of them when none is given).</summary>
    public static float Area(ModelMesh m, Func<Vector3, bool>? facing = null)
    {
        float area = 0f;
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            Vector3 a = m.Positions[m.Indices[t]], b = m.Positions[m.Indices[t + 1]], c = m.Positions[m.Indices[t + 2]];
            var n = Vector3.Cross(b - a, c - a);
            float l = n.Length();
            if (l < 1e-14f) continue;
            if (facing == null || facing(n / l)) area += l * 0.5f;
        }
        return area;
    }

    /// <summary>
    /// The closed surfaces that meshes (welded where they share positions) fall into, each with its enclosed volume:
    /// positive for a body of bone, negative for a hollow sealed inside one.
    /// </summary>
    public static List<(int triangles, float volume, Vector3 centre)> Bodies(IEnumerable<ModelMesh> meshes)
    {
        var ids = new Dictionary<Vector3, int>();
        var parent = new List<int>();
        int Find(int a)
        {
            while (parent[a] != a) a = parent[a] = parent[parent[a]];
            return a;
        }
        int Id(Vector3 p)
        {
            if (!ids.TryGetValue(p, out int id))
            {
                ids[p] = id = ids.Count;
                parent.Add(id);
            }
            return id;
        }
        var tris = new List<(int a, Vector3 pa, Vector3 pb, Vector3 pc)>();
        foreach (var m in meshes)
            for (int t = 0; t < m.Indices.Length; t += 3)
            {
                Vector3 pa = m.Positions[m.Indices[t]], pb = m.Positions[m.Indices[t + 1]], pc = m.Positions[m.Indices[t + 2]];
                int a = Id(pa), b = Id(pb), c = Id(pc);
                parent[Find(b)] = Find(a);
                parent[Find(c)] = Find(a);
                tris.Add((a, pa, pb, pc));
            }
        var bodies = new Dictionary<int, (int n, float volume, Vector3 sum)>();
        foreach (var (a, pa, pb, pc) in tris)
        {
            int root = Find(a);
            var s = bodies.GetValueOrDefault(root);
            bodies[root] = (s.n + 1, s.volume + Vector3.Dot(pa, Vector3.Cross(pb, pc)) / 6f, s.sum + (pa + pb + pc) / 3f);
        }
        return bodies.Values.Select(b => (b.n, b.volume, b.sum / b.n)).ToList();
    }

    /// <summary>The meshes of a bone: every part of it.</summary>
    public static IEnumerable<ModelMesh> MeshesOf(string bone) =>
        SkullModelFactory.Data.Pieces.Where(p => p.Path.StartsWith("individual_bones/", StringComparison.Ordinal) && p.Kind == PieceKind.Bone && p.Bone == bone)
            .Select(p => p.Mesh);
}
