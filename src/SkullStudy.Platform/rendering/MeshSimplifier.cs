using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>
/// Reduces a mesh by quadric-error edge collapses (Garland and Heckbert): each vertex carries the area-weighted sum of
/// the squared-distance quadrics of its faces, open borders add perpendicular constraint planes, and the cheapest
/// collapse goes first, its vertex placed where the summed quadric is least.
/// <para>
/// Shape is kept: a collapse that would break the surface's topology (the link condition), fold or flip a face, or
/// leave a sliver is skipped, so a closed mesh stays closed. Vertices at the same place with different normals or
/// colours (hard creases, UV-free seams) are welded for the topology but pinned, so no crack opens along them.
/// Normals are carried along the collapsed edges, so a smooth surface stays smooth.
/// </para>
/// Deterministic (the same mesh gives the same result), thread-safe (it only reads the source), and allocation-heavy
/// only while it runs; call it once per mesh, never per frame.
/// </summary>
public static class MeshSimplifier
{
    // Weight of the border constraint planes against the faces' own planes.
    private const double BorderWeight = 100.0;

    // Normals closer than this (cosine) weld into one vertex; farther ones stay split and pinned.
    private const float WeldNormalCos = 0.9f;

    // A collapse may not turn a face more than this (cosine between its old and new normal).
    private const double MinFaceTurnCos = 0.25;

    // Triangle quality (1 for equilateral, 0 for a sliver) below which a collapse must not make a face worse.
    private const double SliverQuality = 0.15;

    /// <summary>
    /// A copy of the mesh with about <paramref name="ratio"/> of its triangles (0..1). Collapses whose estimated
    /// distance from the original surface would exceed <paramref name="maxError"/> (mesh units) are not made, so a
    /// result may keep more triangles than asked.
    /// </summary>
    public static Mesh SimplifyToRatio(Mesh source, float ratio, float maxError = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(source);
        int target = (int)MathF.Ceiling(source.triangleCount * Math.Clamp(ratio, 0f, 1f));
        return Simplify(source, target, maxError);
    }

    /// <summary>A copy of the mesh reduced to at most about <paramref name="targetTriangles"/> triangles (see <see cref="SimplifyToRatio"/>).</summary>
    public static Mesh Simplify(Mesh source, int targetTriangles, float maxError = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(source);
        var s = new State(source);
        s.Run(Math.Max(0, targetTriangles), maxError);
        return s.Build();
    }

    private struct Quadric
    {
        // Symmetric 4x4: a2 ab ac ad / b2 bc bd / c2 cd / d2.
        public double a2, ab, ac, ad, b2, bc, bd, c2, cd, d2;

        public static Quadric Plane(Vector3D n, double d, double w) => new()
        {
            a2 = w * n.x * n.x, ab = w * n.x * n.y, ac = w * n.x * n.z, ad = w * n.x * d,
            b2 = w * n.y * n.y, bc = w * n.y * n.z, bd = w * n.y * d,
            c2 = w * n.z * n.z, cd = w * n.z * d, d2 = w * d * d,
        };

        public void Add(in Quadric q)
        {
            a2 += q.a2; ab += q.ab; ac += q.ac; ad += q.ad; b2 += q.b2;
            bc += q.bc; bd += q.bd; c2 += q.c2; cd += q.cd; d2 += q.d2;
        }

        public readonly double Error(Vector3D v) =>
            a2 * v.x * v.x + 2 * ab * v.x * v.y + 2 * ac * v.x * v.z + 2 * ad * v.x
            + b2 * v.y * v.y + 2 * bc * v.y * v.z + 2 * bd * v.y
            + c2 * v.z * v.z + 2 * cd * v.z + d2;

        /// <summary>The point of least error, when the quadric pins one down well (Cramer's rule on its 3x3 part).</summary>
        public readonly bool Optimum(out Vector3D v)
        {
            double det = Det3(a2, ab, ac, ab, b2, bc, ac, bc, c2);
            double scale = Math.Abs(a2) + Math.Abs(b2) + Math.Abs(c2);
            if (!(Math.Abs(det) > 1e-12 * scale * scale * scale))
            {
                v = default;
                return false;
            }
            double rx = -ad, ry = -bd, rz = -cd;
            v = new Vector3D(
                Det3(rx, ab, ac, ry, b2, bc, rz, bc, c2) / det,
                Det3(a2, rx, ac, ab, ry, bc, ac, rz, c2) / det,
                Det3(a2, ab, rx, ab, b2, ry, ac, bc, rz) / det);
            return true;
        }

        private static double Det3(double m00, double m01, double m02, double m10, double m11, double m12,
            double m20, double m21, double m22) =>
            m00 * (m11 * m22 - m12 * m21) - m01 * (m10 * m22 - m12 * m20) + m02 * (m10 * m21 - m11 * m20);
    }

    private readonly record struct Vector3D(double x, double y, double z)
    {
        public static Vector3D operator +(Vector3D a, Vector3D b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
        public static Vector3D operator -(Vector3D a, Vector3D b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
        public static Vector3D operator *(Vector3D a, double s) => new(a.x * s, a.y * s, a.z * s);
        public static double Dot(Vector3D a, Vector3D b) => a.x * b.x + a.y * b.y + a.z * b.z;
        public static Vector3D Cross(Vector3D a, Vector3D b) => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);
        public double Length => Math.Sqrt(x * x + y * y + z * z);
        public static Vector3D From(Vector3 v) => new(v.X, v.Y, v.Z);
        public Vector3 ToVector3() => new((float)x, (float)y, (float)z);
    }

    private readonly record struct Candidate(int a, int b, int stampA, int stampB);

    private sealed class State
    {
        private readonly Mesh source;
        private readonly bool hasColors;
        private readonly int[] weldOf;          // source vertex -> welded vertex
        private readonly Vector3D[] pos;
        private readonly Vector3[] normal;
        private readonly Color32[]? color;
        private readonly Quadric[] quadric;
        private readonly double[] weight;       // area behind each quadric, to turn its error into a distance
        private readonly bool[] pinned, border, dead;
        private readonly int[] stamp;
        private readonly List<int>[] faces;     // live triangles at each welded vertex
        private readonly int[] tri;             // welded corners, 3 per triangle
        private readonly bool[] triDead;
        private readonly int[] mark;
        private int markValue;
        private int liveTriangles;
        private readonly PriorityQueue<Candidate, double> heap = new();

        public State(Mesh m)
        {
            source = m;
            var verts = m.vertices;
            int n = verts.Length;
            hasColors = m.colors != null && m.colors.Length == n;
            var normals = m.normals.Length == n ? m.normals : null;

            // Weld: same place (within a hair of the mesh's size) and nearly the same normal and colour.
            weldOf = new int[n];
            var posGroup = new int[n];
            float diag = m.bounds.size.Length();
            if (!(diag > 0)) diag = 1f;
            float eps = diag * 1e-6f;
            var cells = new Dictionary<(long, long, long), List<int>>();
            var weldedFirst = new List<int>();
            var groupCount = new List<int>();
            for (int i = 0; i < n; i++)
            {
                var p = verts[i];
                var key = (Cell(p.X, eps), Cell(p.Y, eps), Cell(p.Z, eps));
                int weld = -1, group = -1;
                for (long dx = -1; dx <= 1 && weld < 0; dx++)
                for (long dy = -1; dy <= 1 && weld < 0; dy++)
                for (long dz = -1; dz <= 1 && weld < 0; dz++)
                {
                    if (!cells.TryGetValue((key.Item1 + dx, key.Item2 + dy, key.Item3 + dz), out var list)) continue;
                    foreach (int j in list)
                    {
                        if (Vector3.DistanceSquared(verts[j], p) > eps * eps * 4) continue;
                        if (group < 0) group = posGroup[j];
                        bool sameNormal = normals == null || Vector3.Dot(normals[j], normals[i]) >= WeldNormalCos;
                        bool sameColour = !hasColors || m.colors![j].Equals(m.colors[i]);
                        if (sameNormal && sameColour)
                        {
                            weld = weldOf[j];
                            group = posGroup[j];
                            break;
                        }
                    }
                }
                if (group < 0)
                {
                    group = groupCount.Count;
                    groupCount.Add(0);
                }
                if (weld < 0)
                {
                    weld = weldedFirst.Count;
                    weldedFirst.Add(i);
                    groupCount[group]++;
                }
                weldOf[i] = weld;
                posGroup[i] = group;
                if (!cells.TryGetValue(key, out var own)) cells[key] = own = new List<int>();
                own.Add(i);
            }

            int w = weldedFirst.Count;
            pos = new Vector3D[w];
            normal = new Vector3[w];
            color = hasColors ? new Color32[w] : null;
            quadric = new Quadric[w];
            weight = new double[w];
            pinned = new bool[w];
            border = new bool[w];
            dead = new bool[w];
            stamp = new int[w];
            mark = new int[w];
            faces = new List<int>[w];
            for (int v = 0; v < w; v++)
            {
                int first = weldedFirst[v];
                pos[v] = Vector3D.From(verts[first]);
                if (color != null) color[v] = m.colors![first];
                // A welded vertex that shares its place with another one sits on a seam: it must not move.
                pinned[v] = groupCount[posGroup[first]] > 1;
                faces[v] = new List<int>(6);
            }
            for (int i = 0; i < n; i++) normal[weldOf[i]] += normals != null ? normals[i] : Vector3.Zero;

            // Triangles on welded corners; degenerate ones drop out.
            var src = m.triangles;
            var kept = new List<int>(src.Length);
            for (int t = 0; t + 2 < src.Length; t += 3)
            {
                if ((uint)src[t] >= (uint)n || (uint)src[t + 1] >= (uint)n || (uint)src[t + 2] >= (uint)n) continue;
                int a = weldOf[src[t]], b = weldOf[src[t + 1]], c = weldOf[src[t + 2]];
                if (a == b || b == c || a == c) continue;
                kept.Add(a);
                kept.Add(b);
                kept.Add(c);
            }
            tri = kept.ToArray();
            int tc = tri.Length / 3;
            triDead = new bool[tc];
            liveTriangles = tc;

            for (int t = 0; t < tc; t++)
            {
                int a = tri[3 * t], b = tri[3 * t + 1], c = tri[3 * t + 2];
                faces[a].Add(t);
                faces[b].Add(t);
                faces[c].Add(t);
                var cross = Vector3D.Cross(pos[b] - pos[a], pos[c] - pos[a]);
                double len = cross.Length;
                if (normals == null && len > 0)
                {
                    var fn = (cross * (1.0 / len)).ToVector3();
                    normal[a] += fn * (float)len;
                    normal[b] += fn * (float)len;
                    normal[c] += fn * (float)len;
                }
                if (len <= 0) continue;
                var nn = cross * (1.0 / len);
                double area = 0.5 * len;
                var q = Quadric.Plane(nn, -Vector3D.Dot(nn, pos[a]), area);
                for (int k = 0; k < 3; k++)
                {
                    int v = tri[3 * t + k];
                    quadric[v].Add(q);
                    weight[v] += area;
                }
            }
            for (int v = 0; v < w; v++)
            {
                float len = normal[v].Length();
                normal[v] = len > 1e-20f ? normal[v] / len : Vector3.UnitY;
            }

            // Edges used once are open borders; edges used more than twice are pinned (not a surface there).
            var edgeUse = new Dictionary<long, int>(tc * 2, EdgeKeyComparer.Instance);
            for (int t = 0; t < tc; t++)
                for (int k = 0; k < 3; k++)
                {
                    long key = EdgeKey(tri[3 * t + k], tri[3 * t + (k + 1) % 3]);
                    edgeUse[key] = edgeUse.GetValueOrDefault(key) + 1;
                }
            for (int t = 0; t < tc; t++)
            {
                for (int k = 0; k < 3; k++)
                {
                    int a = tri[3 * t + k], b = tri[3 * t + (k + 1) % 3];
                    int uses = edgeUse[EdgeKey(a, b)];
                    if (uses > 2)
                    {
                        pinned[a] = pinned[b] = true;
                        continue;
                    }
                    if (uses != 1) continue;
                    border[a] = border[b] = true;
                    // A plane through the border edge, upright on its face, keeps the outline in place.
                    var e = pos[b] - pos[a];
                    var fn = Vector3D.Cross(pos[b] - pos[a], pos[tri[3 * t + (k + 2) % 3]] - pos[a]);
                    var pn = Vector3D.Cross(e, fn);
                    double pl = pn.Length;
                    if (pl <= 0) continue;
                    pn *= 1.0 / pl;
                    var q = Quadric.Plane(pn, -Vector3D.Dot(pn, pos[a]), BorderWeight * Vector3D.Dot(e, e));
                    quadric[a].Add(q);
                    quadric[b].Add(q);
                }
            }

            foreach (var kv in edgeUse)
            {
                int a = (int)(kv.Key >> 32), b = (int)(kv.Key & 0xffffffff);
                Push(a, b);
            }
        }

        private static long Cell(float v, float eps) => (long)MathF.Floor(v / (eps * 2));

        private static long EdgeKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

        /// <summary>
        /// A long's own hash folds its halves together (a ^ b), so the edges of a mesh, between nearby vertex numbers,
        /// would crowd into a few buckets and the count of edges turn quadratic; this one mixes the bits.
        /// </summary>
        private sealed class EdgeKeyComparer : IEqualityComparer<long>
        {
            public static readonly EdgeKeyComparer Instance = new();

            public bool Equals(long x, long y) => x == y;

            public int GetHashCode(long key)
            {
                ulong h = (ulong)key * 0x9E3779B97F4A7C15UL;
                return (int)(h >> 32) ^ (int)h;
            }
        }

        private void Push(int a, int b)
        {
            if (pinned[a] && pinned[b]) return;
            if (!Place(a, b, out _, out double error)) return;
            heap.Enqueue(new Candidate(a, b, stamp[a], stamp[b]), error);
        }

        /// <summary>Where the merged vertex goes and its error as a squared distance.</summary>
        private bool Place(int a, int b, out Vector3D at, out double error)
        {
            var q = quadric[a];
            q.Add(quadric[b]);
            double w = Math.Max(weight[a] + weight[b], 1e-30);
            if (pinned[a] || pinned[b])
            {
                at = pinned[a] ? pos[a] : pos[b];
            }
            else if (border[a] != border[b])
            {
                // An inner vertex slides onto the border, never the other way.
                at = border[a] ? pos[a] : pos[b];
            }
            else
            {
                var mid = (pos[a] + pos[b]) * 0.5;
                at = mid;
                double best = q.Error(mid);
                double ea = q.Error(pos[a]), eb = q.Error(pos[b]);
                if (ea < best) { best = ea; at = pos[a]; }
                if (eb < best) { best = eb; at = pos[b]; }
                if (q.Optimum(out var opt))
                {
                    // Only trust the optimum near the edge: far away it is an artefact of nearly parallel planes.
                    double span = (pos[b] - pos[a]).Length;
                    if ((opt - mid).Length <= span * 2 && q.Error(opt) < best) at = opt;
                }
            }
            error = Math.Max(0, q.Error(at)) / w;
            return true;
        }

        public void Run(int target, float maxError)
        {
            double limit = float.IsPositiveInfinity(maxError) ? double.PositiveInfinity : (double)maxError * maxError;
            while (liveTriangles > target && heap.TryDequeue(out var c, out double error))
            {
                if (error > limit) break;
                int a = c.a, b = c.b;
                if (dead[a] || dead[b] || stamp[a] != c.stampA || stamp[b] != c.stampB || (pinned[a] && pinned[b])) continue;
                if (!Place(a, b, out var at, out _)) continue;
                if (!CanCollapse(a, b, at)) continue;
                Collapse(a, b, at);
            }
        }

        private bool CanCollapse(int a, int b, Vector3D at)
        {
            // Link condition: the vertices next to both a and b are exactly the far corners of the faces they share.
            markValue++;
            int shared = 0, common = 0;
            foreach (int t in faces[a])
                for (int k = 0; k < 3; k++)
                    mark[tri[3 * t + k]] = markValue;
            int sharedThird0 = -1, sharedThird1 = -1;
            foreach (int t in faces[b])
            {
                int x = tri[3 * t], y = tri[3 * t + 1], z = tri[3 * t + 2];
                if (x == a || y == a || z == a)
                {
                    shared++;
                    int third = x != a && x != b ? x : y != a && y != b ? y : z;
                    if (sharedThird0 < 0) sharedThird0 = third; else sharedThird1 = third;
                }
            }
            bool edgeIsBorder = shared == 1;
            if (shared == 0 || shared > 2) return false;
            // A chord between two border vertices that is not itself a border would pinch the surface.
            if (!edgeIsBorder && border[a] && border[b]) return false;
            markValue++;
            int linkMark = markValue;
            foreach (int t in faces[b])
                for (int k = 0; k < 3; k++)
                {
                    int v = tri[3 * t + k];
                    if (v == a || v == b) continue;
                    if (mark[v] == linkMark - 1)
                    {
                        mark[v] = linkMark;
                        common++;
                    }
                }
            if (common != shared) return false;
            // Keep every corner a proper fan: the far corners of the shared faces must keep three neighbours.
            if (!edgeIsBorder && (Valence(sharedThird0) <= 3 || Valence(sharedThird1) <= 3)) return false;
            if (!edgeIsBorder && faces[a].Count + faces[b].Count - 2 < 3) return false;

            return FacesStayGood(a, b, at) && FacesStayGood(b, a, at);
        }

        private int Valence(int v) => faces[v].Count; // on a closed fan the faces and the neighbours are as many

        /// <summary>Whether the faces of v that survive the collapse keep their facing and shape once v moves.</summary>
        private bool FacesStayGood(int v, int other, Vector3D at)
        {
            foreach (int t in faces[v])
            {
                int i0 = tri[3 * t], i1 = tri[3 * t + 1], i2 = tri[3 * t + 2];
                if (i0 == other || i1 == other || i2 == other) continue; // removed by the collapse
                Vector3D p0 = pos[i0], p1 = pos[i1], p2 = pos[i2];
                var before = Vector3D.Cross(p1 - p0, p2 - p0);
                double qualityBefore = Quality(p0, p1, p2);
                if (i0 == v) p0 = at; else if (i1 == v) p1 = at; else p2 = at;
                var after = Vector3D.Cross(p1 - p0, p2 - p0);
                double lb = before.Length, la = after.Length;
                if (la <= 0) return false;
                if (lb > 0 && Vector3D.Dot(before, after) < MinFaceTurnCos * lb * la) return false;
                double qualityAfter = Quality(p0, p1, p2);
                if (qualityAfter < SliverQuality && qualityAfter < qualityBefore) return false;
            }
            return true;
        }

        private static double Quality(Vector3D a, Vector3D b, Vector3D c)
        {
            double twiceArea = Vector3D.Cross(b - a, c - a).Length;
            double sq = Vector3D.Dot(b - a, b - a) + Vector3D.Dot(c - b, c - b) + Vector3D.Dot(a - c, a - c);
            return sq > 0 ? 2 * Math.Sqrt(3) * twiceArea / sq : 0;
        }

        private void Collapse(int a, int b, Vector3D at)
        {
            // Carry the normal (and colour) along the edge to where the vertex lands.
            var ab = pos[b] - pos[a];
            double len2 = Vector3D.Dot(ab, ab);
            float t = len2 > 0 ? (float)Math.Clamp(Vector3D.Dot(at - pos[a], ab) / len2, 0, 1) : 0f;
            var n = Vector3.Lerp(normal[a], normal[b], t);
            normal[a] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : normal[a];
            if (color != null)
            {
                Color32 ca = color[a], cb = color[b];
                color[a] = new Color32(Mix(ca.r, cb.r, t), Mix(ca.g, cb.g, t), Mix(ca.b, cb.b, t), Mix(ca.a, cb.a, t));
            }
            pos[a] = at;
            quadric[a].Add(quadric[b]);
            weight[a] += weight[b];
            pinned[a] |= pinned[b];
            border[a] |= border[b];

            var fa = faces[a];
            foreach (int tr in faces[b])
            {
                int i0 = tri[3 * tr], i1 = tri[3 * tr + 1], i2 = tri[3 * tr + 2];
                if (i0 == a || i1 == a || i2 == a)
                {
                    triDead[tr] = true;
                    liveTriangles--;
                    for (int k = 0; k < 3; k++)
                    {
                        int v = tri[3 * tr + k];
                        if (v != b) faces[v].Remove(tr);
                    }
                    continue;
                }
                for (int k = 0; k < 3; k++)
                    if (tri[3 * tr + k] == b) tri[3 * tr + k] = a;
                fa.Add(tr);
            }
            faces[b].Clear();
            dead[b] = true;
            stamp[a]++;
            stamp[b]++;

            // New costs for every edge at the merged vertex.
            markValue++;
            foreach (int tr in fa)
                for (int k = 0; k < 3; k++)
                {
                    int v = tri[3 * tr + k];
                    if (v == a || mark[v] == markValue) continue;
                    mark[v] = markValue;
                    Push(a, v);
                }
        }

        private static byte Mix(byte x, byte y, float t) => (byte)Math.Clamp(MathF.Round(x + (y - x) * t), 0, 255);

        public Mesh Build()
        {
            var remap = new int[pos.Length];
            Array.Fill(remap, -1);
            var verts = new List<Vector3>();
            var norms = new List<Vector3>();
            var cols = color != null ? new List<Color32>() : null;
            var tris = new List<int>(liveTriangles * 3);
            int tc = tri.Length / 3;
            for (int t = 0; t < tc; t++)
            {
                if (triDead[t]) continue;
                for (int k = 0; k < 3; k++)
                {
                    int v = tri[3 * t + k];
                    if (remap[v] < 0)
                    {
                        remap[v] = verts.Count;
                        verts.Add(pos[v].ToVector3());
                        norms.Add(normal[v]);
                        cols?.Add(color![v]);
                    }
                    tris.Add(remap[v]);
                }
            }
            var mesh = new Mesh(source.name, verts.ToArray(), tris.ToArray(), norms.ToArray());
            if (cols != null) mesh.colors = cols.ToArray();
            return mesh;
        }
    }
}
