using System.Numerics;

namespace SkullStudy;

/// <summary>Mesh clean-up steps of the procedural model: smoothing, simplification, patches.</summary>
internal static class MeshOps
{
    /// <summary>Taubin smoothing (shrink-free): alternating Laplacian steps of +0.5 and -0.53.</summary>
    public static Vector3[] Taubin(Vector3[] positions, int[] indices, int iterations)
    {
        var p = (Vector3[])positions.Clone();
        if (iterations <= 0) return p;
        var adj = Adjacency(p.Length, indices);
        var tmp = new Vector3[p.Length];
        for (int it = 0; it < iterations; it++)
        {
            Step(p, tmp, adj, 0.5f);
            Step(p, tmp, adj, -0.53f);
        }
        return p;
    }

    private static void Step(Vector3[] p, Vector3[] tmp, int[][] adj, float lambda)
    {
        for (int i = 0; i < p.Length; i++)
        {
            var a = adj[i];
            if (a.Length == 0) { tmp[i] = p[i]; continue; }
            Vector3 s = Vector3.Zero;
            foreach (int j in a) s += p[j];
            tmp[i] = p[i] + (s / a.Length - p[i]) * lambda;
        }
        Array.Copy(tmp, p, p.Length);
    }

    private static int[][] Adjacency(int count, int[] indices)
    {
        var sets = new HashSet<int>[count];
        for (int i = 0; i < count; i++) sets[i] = new HashSet<int>();
        for (int t = 0; t < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            sets[a].Add(b); sets[a].Add(c);
            sets[b].Add(a); sets[b].Add(c);
            sets[c].Add(a); sets[c].Add(b);
        }
        var adj = new int[count][];
        for (int i = 0; i < count; i++) adj[i] = sets[i].ToArray();
        return adj;
    }

    /// <summary>Area-weighted vertex normals of a mesh.</summary>
    public static Vector3[] FaceNormals(Vector3[] p, int[] idx)
    {
        var n = new Vector3[p.Length];
        for (int t = 0; t < idx.Length; t += 3)
        {
            int a = idx[t], b = idx[t + 1], c = idx[t + 2];
            var f = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            n[a] += f; n[b] += f; n[c] += f;
        }
        for (int i = 0; i < n.Length; i++)
        {
            float l = n[i].Length();
            n[i] = l > 1e-20f ? n[i] / l : Vector3.UnitY;
        }
        return n;
    }

    /// <summary>Vertex clustering on a grid of the given cell size: a coarse stand-in for a surface.</summary>
    public static ModelMesh Simplify(ModelMesh m, float cell)
    {
        var map = new Dictionary<(int, int, int), int>();
        var sums = new List<Vector3>();
        var counts = new List<int>();
        var remap = new int[m.Positions.Length];
        for (int i = 0; i < m.Positions.Length; i++)
        {
            var p = m.Positions[i];
            var key = ((int)MathF.Floor(p.X / cell), (int)MathF.Floor(p.Y / cell), (int)MathF.Floor(p.Z / cell));
            if (!map.TryGetValue(key, out int id))
            {
                id = sums.Count;
                map[key] = id;
                sums.Add(Vector3.Zero);
                counts.Add(0);
            }
            sums[id] += p;
            counts[id]++;
            remap[i] = id;
        }
        var pos = new Vector3[sums.Count];
        for (int i = 0; i < pos.Length; i++) pos[i] = sums[i] / counts[i];
        var tris = new List<int>();
        var seen = new HashSet<(int, int, int)>();
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            int a = remap[m.Indices[t]], b = remap[m.Indices[t + 1]], c = remap[m.Indices[t + 2]];
            if (a == b || b == c || a == c) continue;
            var k = a < b ? (a < c ? (a, b, c) : (c, a, b)) : (b < c ? (b, c, a) : (c, a, b));
            if (!seen.Add(k)) continue;
            tris.Add(a); tris.Add(b); tris.Add(c);
        }
        var idx = tris.ToArray();
        return Compact(pos, FaceNormals(pos, idx), idx);
    }

    /// <summary>The triangles whose centre lies inside a region (negative), lifted along the normals.</summary>
    public static ModelMesh Patch(ModelMesh source, Func<Vector3, float> region, float lift, Func<Vector3, Vector3, bool>? keep = null)
    {
        var tris = new List<int>();
        var idx = source.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            int a = idx[t], b = idx[t + 1], c = idx[t + 2];
            Vector3 centre = (source.Positions[a] + source.Positions[b] + source.Positions[c]) / 3f;
            if (region(centre) >= 0) continue;
            if (keep != null)
            {
                Vector3 n = Vector3.Normalize(source.Normals[a] + source.Normals[b] + source.Normals[c] + new Vector3(1e-9f));
                if (!keep(centre, n)) continue;
            }
            tris.Add(a); tris.Add(b); tris.Add(c);
        }
        var pos = new Vector3[source.Positions.Length];
        for (int i = 0; i < pos.Length; i++) pos[i] = source.Positions[i] + source.Normals[i] * lift;
        return Compact(pos, source.Normals, tris.ToArray());
    }

    /// <summary>Drops vertices that no triangle uses.</summary>
    public static ModelMesh Compact(Vector3[] pos, Vector3[] nor, int[] idx)
    {
        var map = new int[pos.Length];
        Array.Fill(map, -1);
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var outIdx = new int[idx.Length];
        for (int i = 0; i < idx.Length; i++)
        {
            int v = idx[i];
            if (map[v] < 0)
            {
                map[v] = p.Count;
                p.Add(pos[v]);
                n.Add(nor[v]);
            }
            outIdx[i] = map[v];
        }
        return new ModelMesh(p.ToArray(), n.ToArray(), outIdx);
    }
}
