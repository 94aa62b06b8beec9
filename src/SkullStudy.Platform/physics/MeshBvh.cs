using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>
/// A bounding-volume hierarchy over a mesh's triangles for ray casts in the mesh's local space. Built with a binned
/// surface-area heuristic into flat arrays; a cast walks it near child first with a stack on the call stack, so it
/// allocates nothing. Ray distances are in units of the ray's direction, so a ray carried into local space with an
/// unnormalised direction gives the same distances as in world space.
/// </summary>
public sealed class MeshBvh
{
    private const int Bins = 12;
    private const int MaxLeafSize = 4;
    private const int MaxDepth = 40;
    private const int StackSize = 128;

    private struct Node
    {
        public Vector3 min;
        public int leftOrFirst; // inner: index of the left child (the right one follows it); leaf: first triangle
        public Vector3 max;
        public int count;       // triangles in a leaf; 0 for an inner node
    }

    private Node[] nodes;
    private int nodeCount;

    // Triangles in hierarchy order, stored as a corner and two edges for the intersection test.
    private readonly Vector3[] v0;
    private readonly Vector3[] e1;
    private readonly Vector3[] e2;
    private readonly int[] sourceTriangle;

    private readonly Vector3[] sourceVertices;
    private readonly int[] sourceTriangles;
    private readonly int sourceVersion;

    private MeshBvh(Mesh mesh)
    {
        sourceVertices = mesh.vertices;
        sourceTriangles = mesh.triangles;
        sourceVersion = mesh.version;
        var verts = mesh.vertices;
        var tris = mesh.triangles;

        // Only well-formed triangles take part; a bad index must not break picking of the rest.
        int n = 0;
        var order = new int[tris.Length / 3];
        for (int t = 0; t < order.Length; t++)
        {
            int a = tris[3 * t], b = tris[3 * t + 1], c = tris[3 * t + 2];
            if ((uint)a < (uint)verts.Length && (uint)b < (uint)verts.Length && (uint)c < (uint)verts.Length) order[n++] = t;
        }

        var centroid = new Vector3[n];
        var triMin = new Vector3[n];
        var triMax = new Vector3[n];
        for (int i = 0; i < n; i++)
        {
            int t = order[i];
            Vector3 a = verts[tris[3 * t]], b = verts[tris[3 * t + 1]], c = verts[tris[3 * t + 2]];
            triMin[i] = Vector3.Min(a, Vector3.Min(b, c));
            triMax[i] = Vector3.Max(a, Vector3.Max(b, c));
            centroid[i] = (triMin[i] + triMax[i]) * 0.5f;
        }

        // prim[i] indexes the arrays above; it is permuted as the build partitions.
        var prim = new int[n];
        for (int i = 0; i < n; i++) prim[i] = i;

        nodes = new Node[Math.Max(1, 2 * n)];
        nodeCount = 1;
        nodes[0] = new Node { leftOrFirst = 0, count = n };
        if (n > 0) Subdivide(0, 0, prim, centroid, triMin, triMax);
        else nodes[0].min = nodes[0].max = Vector3.Zero;
        if (nodes.Length > nodeCount) Array.Resize(ref nodes, nodeCount);

        v0 = new Vector3[n];
        e1 = new Vector3[n];
        e2 = new Vector3[n];
        sourceTriangle = new int[n];
        for (int i = 0; i < n; i++)
        {
            int t = order[prim[i]];
            Vector3 a = verts[tris[3 * t]], b = verts[tris[3 * t + 1]], c = verts[tris[3 * t + 2]];
            v0[i] = a;
            e1[i] = b - a;
            e2[i] = c - a;
            sourceTriangle[i] = t;
        }
    }

    public int NodeCount => nodeCount;

    public int TriangleCount => v0.Length;

    /// <summary>Builds a hierarchy over the mesh as it is now.</summary>
    public static MeshBvh Build(Mesh mesh) => new(mesh);

    /// <summary>The mesh's cached hierarchy, rebuilt when the mesh's version or arrays changed since it was built.</summary>
    public static MeshBvh For(Mesh mesh)
    {
        var bvh = mesh.cachedBvh;
        if (bvh == null || !bvh.IsCurrentFor(mesh))
        {
            bvh = new MeshBvh(mesh);
            mesh.cachedBvh = bvh;
        }
        return bvh;
    }

    public bool IsCurrentFor(Mesh mesh) =>
        mesh.version == sourceVersion && ReferenceEquals(mesh.vertices, sourceVertices) && ReferenceEquals(mesh.triangles, sourceTriangles);

    private void Subdivide(int nodeIndex, int depth, int[] prim, Vector3[] centroid, Vector3[] triMin, Vector3[] triMax)
    {
        ref Node node = ref nodes[nodeIndex];
        int first = node.leftOrFirst, count = node.count;
        Vector3 lo = new(float.PositiveInfinity), hi = new(float.NegativeInfinity);
        Vector3 clo = lo, chi = hi;
        for (int i = first; i < first + count; i++)
        {
            int p = prim[i];
            lo = Vector3.Min(lo, triMin[p]);
            hi = Vector3.Max(hi, triMax[p]);
            clo = Vector3.Min(clo, centroid[p]);
            chi = Vector3.Max(chi, centroid[p]);
        }
        node.min = lo;
        node.max = hi;
        if (count <= MaxLeafSize) return;

        int axis = -1;
        float splitPos = 0;
        Vector3 cext = chi - clo;
        if (depth < MaxDepth)
        {
            float bestCost = count * HalfArea(lo, hi); // cost of leaving it a leaf, in the same units
            Span<int> binCount = stackalloc int[Bins];
            Span<Vector3> binMin = stackalloc Vector3[Bins];
            Span<Vector3> binMax = stackalloc Vector3[Bins];
            Span<float> rightArea = stackalloc float[Bins];
            Span<int> rightCount = stackalloc int[Bins];
            for (int a = 0; a < 3; a++)
            {
                float extent = Comp(cext, a);
                if (extent <= 0) continue;
                binCount.Clear();
                binMin.Fill(new Vector3(float.PositiveInfinity));
                binMax.Fill(new Vector3(float.NegativeInfinity));
                float scale = Bins / extent, cmin = Comp(clo, a);
                for (int i = first; i < first + count; i++)
                {
                    int p = prim[i];
                    int bin = Math.Min(Bins - 1, (int)((Comp(centroid[p], a) - cmin) * scale));
                    binCount[bin]++;
                    binMin[bin] = Vector3.Min(binMin[bin], triMin[p]);
                    binMax[bin] = Vector3.Max(binMax[bin], triMax[p]);
                }
                Vector3 rlo = new(float.PositiveInfinity), rhi = new(float.NegativeInfinity);
                int rc = 0;
                for (int b = Bins - 1; b > 0; b--)
                {
                    rc += binCount[b];
                    rlo = Vector3.Min(rlo, binMin[b]);
                    rhi = Vector3.Max(rhi, binMax[b]);
                    rightCount[b] = rc;
                    rightArea[b] = rc > 0 ? HalfArea(rlo, rhi) : 0;
                }
                Vector3 llo = new(float.PositiveInfinity), lhi = new(float.NegativeInfinity);
                int lc = 0;
                for (int b = 0; b < Bins - 1; b++)
                {
                    lc += binCount[b];
                    llo = Vector3.Min(llo, binMin[b]);
                    lhi = Vector3.Max(lhi, binMax[b]);
                    int r = rightCount[b + 1];
                    if (lc == 0 || r == 0) continue;
                    float cost = lc * HalfArea(llo, lhi) + r * rightArea[b + 1];
                    if (cost < bestCost)
                    {
                        bestCost = cost;
                        axis = a;
                        splitPos = cmin + (b + 1) / scale;
                    }
                }
            }
        }

        int mid;
        if (axis >= 0)
        {
            int i = first, j = first + count - 1;
            while (i <= j)
            {
                if (Comp(centroid[prim[i]], axis) < splitPos)
                {
                    i++;
                }
                else
                {
                    (prim[i], prim[j]) = (prim[j], prim[i]);
                    j--;
                }
            }
            mid = i;
            if (mid == first || mid == first + count) mid = MedianSplit(first, count, prim, centroid, cext);
        }
        else
        {
            // No split pays off: stay a leaf while small enough, otherwise halve by count along the widest axis.
            if (count <= 4 * MaxLeafSize && depth < MaxDepth) return;
            mid = MedianSplit(first, count, prim, centroid, cext);
        }

        int left = nodeCount;
        nodeCount += 2;
        nodes[left] = new Node { leftOrFirst = first, count = mid - first };
        nodes[left + 1] = new Node { leftOrFirst = mid, count = first + count - mid };
        node = ref nodes[nodeIndex];
        node.leftOrFirst = left;
        node.count = 0;
        Subdivide(left, depth + 1, prim, centroid, triMin, triMax);
        Subdivide(left + 1, depth + 1, prim, centroid, triMin, triMax);
    }

    private static int MedianSplit(int first, int count, int[] prim, Vector3[] centroid, Vector3 cext)
    {
        int axis = cext.X >= cext.Y && cext.X >= cext.Z ? 0 : cext.Y >= cext.Z ? 1 : 2;
        Array.Sort(prim, first, count, Comparer<int>.Create((x, y) => Comp(centroid[x], axis).CompareTo(Comp(centroid[y], axis))));
        return first + count / 2;
    }

    private static float Comp(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    private static float HalfArea(Vector3 lo, Vector3 hi)
    {
        Vector3 d = hi - lo;
        return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
    }

    /// <summary>The nearest front-face hit within maxDistance; the normal is the hit face's unit normal.</summary>
    public bool Raycast(Ray localRay, float maxDistance, out float distance, out int triangle, out Vector3 normal) =>
        Raycast(localRay, maxDistance, hitBackFaces: false, out distance, out triangle, out normal);

    /// <summary>
    /// The nearest hit within maxDistance. With hitBackFaces false only faces turned toward the ray count (what the
    /// renderer draws); the normal is then the face's own, otherwise it is turned to face the ray.
    /// </summary>
    public bool Raycast(Ray localRay, float maxDistance, bool hitBackFaces, out float distance, out int triangle, out Vector3 normal)
    {
        distance = 0;
        triangle = -1;
        normal = Vector3.Zero;
        if (v0.Length == 0 || float.IsNaN(maxDistance) || maxDistance <= 0) return false;
        Vector3 o = localRay.origin, d = localRay.direction;
        Vector3 inv = Bounds.Reciprocal(d);
        float best = maxDistance;
        int bestTri = -1;

        Span<int> stack = stackalloc int[StackSize];
        Span<float> stackT = stackalloc float[StackSize];
        int sp = 0;
        if (!Bounds.Slab(nodes[0].min, nodes[0].max, o, inv, best, out float t0)) return false;
        stack[sp] = 0;
        stackT[sp++] = t0;
        while (sp > 0)
        {
            sp--;
            if (stackT[sp] > best) continue;
            ref readonly Node node = ref nodes[stack[sp]];
            if (node.count > 0)
            {
                int end = node.leftOrFirst + node.count;
                for (int i = node.leftOrFirst; i < end; i++)
                {
                    if (Intersect(o, d, v0[i], e1[i], e2[i], hitBackFaces, out float t) && t < best)
                    {
                        best = t;
                        bestTri = i;
                    }
                }
                continue;
            }
            int l = node.leftOrFirst, r = l + 1;
            bool hl = Bounds.Slab(nodes[l].min, nodes[l].max, o, inv, best, out float tl);
            bool hr = Bounds.Slab(nodes[r].min, nodes[r].max, o, inv, best, out float tr);
            if (hl && hr)
            {
                // Push the far child first so that the near one is walked first.
                if (tl > tr) { (l, r) = (r, l); (tl, tr) = (tr, tl); }
                stack[sp] = r;
                stackT[sp++] = tr;
                stack[sp] = l;
                stackT[sp++] = tl;
            }
            else if (hl)
            {
                stack[sp] = l;
                stackT[sp++] = tl;
            }
            else if (hr)
            {
                stack[sp] = r;
                stackT[sp++] = tr;
            }
        }
        if (bestTri < 0) return false;
        distance = best;
        triangle = sourceTriangle[bestTri];
        normal = FaceNormal(e1[bestTri], e2[bestTri], d);
        return true;
    }

    /// <summary>The baseline: tests every triangle of the mesh, front faces only.</summary>
    public static bool RaycastScan(Mesh mesh, Ray localRay, float maxDistance, out float distance, out int triangle) =>
        RaycastScan(mesh, localRay, maxDistance, hitBackFaces: false, out distance, out triangle);

    public static bool RaycastScan(Mesh mesh, Ray localRay, float maxDistance, bool hitBackFaces, out float distance, out int triangle)
    {
        var verts = mesh.vertices;
        var tris = mesh.triangles;
        float best = maxDistance;
        int bestTri = -1;
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            int a = tris[t], b = tris[t + 1], c = tris[t + 2];
            if ((uint)a >= (uint)verts.Length || (uint)b >= (uint)verts.Length || (uint)c >= (uint)verts.Length) continue;
            Vector3 p = verts[a];
            if (Intersect(localRay.origin, localRay.direction, p, verts[b] - p, verts[c] - p, hitBackFaces, out float dist) && dist < best)
            {
                best = dist;
                bestTri = t / 3;
            }
        }
        distance = bestTri >= 0 ? best : 0;
        triangle = bestTri;
        return bestTri >= 0;
    }

    private static Vector3 FaceNormal(Vector3 edge1, Vector3 edge2, Vector3 dir)
    {
        Vector3 n = Vector3.Cross(edge1, edge2);
        float len = n.Length();
        n = len > 0 ? n / len : Vector3.Zero;
        return Vector3.Dot(n, dir) > 0 ? -n : n;
    }

    /// <summary>
    /// Möller–Trumbore. A front face (clockwise seen from the ray's side, left-handed) gives a positive determinant.
    /// The barycentric bounds are widened a hair so that a ray along a shared edge cannot slip between both faces.
    /// </summary>
    internal static bool Intersect(Vector3 o, Vector3 d, Vector3 a, Vector3 edge1, Vector3 edge2, bool twoSided, out float t)
    {
        t = 0;
        Vector3 pvec = Vector3.Cross(d, edge2);
        float det = Vector3.Dot(edge1, pvec);
        const float eps = 1e-20f;
        if (twoSided ? MathF.Abs(det) < eps : det < eps) return false;
        float invDet = 1f / det;
        Vector3 tvec = o - a;
        float u = Vector3.Dot(tvec, pvec) * invDet;
        const float edge = 1e-5f;
        if (u < -edge || u > 1f + edge) return false;
        Vector3 qvec = Vector3.Cross(tvec, edge1);
        float v = Vector3.Dot(d, qvec) * invDet;
        if (v < -edge || u + v > 1f + edge) return false;
        t = Vector3.Dot(edge2, qvec) * invDet;
        return t > 0f;
    }
}
