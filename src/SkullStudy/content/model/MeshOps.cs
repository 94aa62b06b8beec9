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

    /// <summary>
    /// The triangles whose centre lies inside a region (negative), lifted along the normals; with
    /// <paramref name="touching"/>, every triangle with a corner inside, for <see cref="Clip"/> to cut along the border.
    /// </summary>
    public static ModelMesh Patch(ModelMesh source, Func<Vector3, float> region, float lift, Func<Vector3, Vector3, bool>? keep = null, bool touching = false)
    {
        var tris = new List<int>();
        var idx = source.Indices;
        var inside = new sbyte[touching ? source.Positions.Length : 0];
        bool In(int v)
        {
            if (inside[v] == 0) inside[v] = region(source.Positions[v]) < 0 ? (sbyte)1 : (sbyte)-1;
            return inside[v] > 0;
        }
        for (int t = 0; t < idx.Length; t += 3)
        {
            int a = idx[t], b = idx[t + 1], c = idx[t + 2];
            Vector3 centre = (source.Positions[a] + source.Positions[b] + source.Positions[c]) / 3f;
            if (touching ? !In(a) && !In(b) && !In(c) : region(centre) >= 0) continue;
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

    /// <summary>
    /// Cuts a mesh along the zero set of a region and keeps what lies inside (negative), so that a patch's edge
    /// follows the region's smooth border instead of the grid's triangles.
    /// </summary>
    public static ModelMesh Clip(ModelMesh m, Func<Vector3, float> region) => Clip(m, (p, _) => region(p));

    /// <summary>As <see cref="Clip(ModelMesh, Func{Vector3, float})"/>, by a value of each vertex's position and normal.</summary>
    public static ModelMesh Clip(ModelMesh m, Func<Vector3, Vector3, float> region)
    {
        var d = new float[m.Positions.Length];
        for (int i = 0; i < d.Length; i++) d[i] = region(m.Positions[i], m.Normals[i]);
        var pos = new List<Vector3>(m.Positions);
        var nor = new List<Vector3>(m.Normals);
        var cuts = new Dictionary<(int, int), int>();
        var idx = new List<int>(m.Indices.Length);
        var poly = new int[4];
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            int n = 0;
            for (int e = 0; e < 3; e++)
            {
                int i = m.Indices[t + e], j = m.Indices[t + (e + 1) % 3];
                if (d[i] < 0) poly[n++] = i;
                if (d[i] < 0 != d[j] < 0) poly[n++] = Cut(i, j);
            }
            // One corner inside leaves a triangle, two a quad: fanned from its first corner, winding kept.
            for (int k = 1; k + 1 < n; k++) { idx.Add(poly[0]); idx.Add(poly[k]); idx.Add(poly[k + 1]); }
        }
        return Compact(pos.ToArray(), nor.ToArray(), idx.ToArray());

        // Neighbouring triangles share the point where their common edge crosses the border.
        int Cut(int i, int j)
        {
            var key = i < j ? (i, j) : (j, i);
            if (cuts.TryGetValue(key, out int id)) return id;
            var (a, b) = key;
            float s = d[a] / (d[a] - d[b]);
            pos.Add(Vector3.Lerp(m.Positions[a], m.Positions[b], s));
            nor.Add(Vector3.Normalize(Vector3.Lerp(m.Normals[a], m.Normals[b], s) + new Vector3(1e-9f)));
            cuts[key] = pos.Count - 1;
            return pos.Count - 1;
        }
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
