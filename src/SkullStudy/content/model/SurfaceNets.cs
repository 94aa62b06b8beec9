/*
 * Turns a signed field, negative inside, into a closed triangle mesh. Build pads the box, has
 * Sample fill a grid of values, forces the border outside, clears ambiguous faces with
 * RemoveCheckerboards and passes the grid to Extract, which places the vertices and joins them
 * through Quad. It then smooths the positions and gives each vertex a normal, from the caller's
 * settle or from GridNormal. The steps share one flat array with X running fastest, index i + nx *
 * (j + ny * k), and their order matters: extraction relies on the border and on the cleared faces.
 */
using System.Numerics;

namespace SkullStudy;

/// <summary>
/// Polygonises a signed field inside a box with surface nets: one vertex per cell that the surface crosses, one quad
/// per crossed grid edge. Checkerboard faces are nudged away first, so every mesh edge joins exactly two triangles.
/// The field is sampled exactly only in a narrow band around the surface found on a grid four times coarser.
/// </summary>
internal static class SurfaceNets
{
    /// <summary>
    /// Fine steps per coarse step along each axis. A larger value means fewer coarse samples but a
    /// wider exact band, since the band is measured in coarse steps.
    /// </summary>
    private const int Coarse = 4;

    /// <summary>Moves a smoothed vertex where it finally belongs and gives its normal there; false leaves it be.</summary>
    public delegate bool Settle(ref Vector3 position, out Vector3 normal);

    /// <param name="settle">Applied to each smoothed vertex, to restore edges that the grid rounds off.</param>
    public static ModelMesh Build(Func<Vector3, float> field, Vector3 min, Vector3 max, float h, int smoothing = 3, Settle? settle = null)
    {
        // Three steps of padding put the two border layers that are forced outside below beyond
        // the caller's box, so they do not cut into it.
        min -= new Vector3(3 * h);
        max += new Vector3(3 * h);
        // Node counts, one more than the cells. For a box 1 long and h = 0.125, the padded length
        // is 1.75, which is 3.5 coarse steps, rounded up to 4 cells and 5 nodes. That gives 17
        // fine nodes spanning 2.0, so the grid may reach past max but does not fall short of it.
        int cx = (int)MathF.Ceiling((max.X - min.X) / (h * Coarse)) + 1;
        int cy = (int)MathF.Ceiling((max.Y - min.Y) / (h * Coarse)) + 1;
        int cz = (int)MathF.Ceiling((max.Z - min.Z) / (h * Coarse)) + 1;
        int nx = (cx - 1) * Coarse + 1, ny = (cy - 1) * Coarse + 1, nz = (cz - 1) * Coarse + 1;
        var v = Sample(field, min, h, cx, cy, cz, nx, ny, nz);
        // Keep the border outside so that every mesh is closed.
        for (int k = 0; k < nz; k++)
            for (int j = 0; j < ny; j++)
                for (int i = 0; i < nx; i++)
                    if (i <= 1 || j <= 1 || k <= 1 || i >= nx - 2 || j >= ny - 2 || k >= nz - 2)
                    {
                        int n = i + nx * (j + ny * k);
                        // Where the solid runs out of the box, this caps it with a flat wall
                        // instead of leaving a hole.
                        if (v[n] <= 0) v[n] = h;
                    }
        // Cannot undo the border: a checkerboard face needs neighbouring corners of opposite sign,
        // and a face touching the border layers has at least two neighbouring corners outside.
        RemoveCheckerboards(v, nx, ny, nz, h);
        var mesh = Extract(v, nx, ny, nz, min, h);
        // The field has no surface in the box, so there is nothing to smooth or settle.
        if (mesh.TriangleCount == 0) return mesh;
        var pos = MeshOps.Taubin(mesh.Positions, mesh.Indices, smoothing);
        var nor = new Vector3[pos.Length];
        // Only positions and normals change here; the triangles stay as extracted. Without a
        // settled normal, the gradient is read at the vertex's current position, from the samples
        // as edited above.
        for (int i = 0; i < pos.Length; i++)
            if (settle == null || !settle(ref pos[i], out nor[i])) nor[i] = GridNormal(v, nx, ny, nz, min, h, pos[i]);
        return new ModelMesh(pos, nor, mesh.Indices);
    }

    /// <summary>Gradient of the trilinear interpolant of the sampled field, normalised.</summary>
    private static Vector3 GridNormal(float[] v, int nx, int ny, int nz, Vector3 min, float h, Vector3 p)
    {
        Vector3 g = (p - min) / h;
        // Clamped to the last cell, so that the +1 corners exist even for a vertex that was moved
        // out of the grid; the fractions are clamped to match.
        int i = Math.Clamp((int)MathF.Floor(g.X), 0, nx - 2), j = Math.Clamp((int)MathF.Floor(g.Y), 0, ny - 2), k = Math.Clamp((int)MathF.Floor(g.Z), 0, nz - 2);
        float fx = Math.Clamp(g.X - i, 0f, 1f), fy = Math.Clamp(g.Y - j, 0f, 1f), fz = Math.Clamp(g.Z - k, 0f, 1f);
        float V(int a, int b, int c) => v[(i + a) + nx * ((j + b) + ny * (k + c))];
        // Each component is the difference across the four cell edges along its axis, blended over
        // the other two axes. Dividing by h is left out because normalising removes the scale.
        float dx = Sdf.Lerp(Sdf.Lerp(V(1, 0, 0) - V(0, 0, 0), V(1, 1, 0) - V(0, 1, 0), fy), Sdf.Lerp(V(1, 0, 1) - V(0, 0, 1), V(1, 1, 1) - V(0, 1, 1), fy), fz);
        float dy = Sdf.Lerp(Sdf.Lerp(V(0, 1, 0) - V(0, 0, 0), V(1, 1, 0) - V(1, 0, 0), fx), Sdf.Lerp(V(0, 1, 1) - V(0, 0, 1), V(1, 1, 1) - V(1, 0, 1), fx), fz);
        float dz = Sdf.Lerp(Sdf.Lerp(V(0, 0, 1) - V(0, 0, 0), V(1, 0, 1) - V(1, 0, 0), fx), Sdf.Lerp(V(0, 1, 1) - V(0, 1, 0), V(1, 1, 1) - V(1, 1, 0), fx), fy);
        var n = new Vector3(dx, dy, dz);
        float l = n.Length();
        // The gradient points from inside to outside. Where it vanishes there is no direction to
        // normalise, so straight up is returned rather than NaN.
        return l > 1e-12f ? n / l : Vector3.UnitY;
    }

    /// <summary>
    /// Fills the fine grid, calling f at fine nodes only in coarse cells near the surface and
    /// interpolating elsewhere. f is called from several threads at once, so it must not change
    /// shared state.
    /// </summary>
    private static float[] Sample(Func<Vector3, float> f, Vector3 min, float h, int cx, int cy, int cz, int nx, int ny, int nz)
    {
        float hc = h * Coarse;
        var c = new float[cx * cy * cz];
        for (int k = 0; k < cz; k++)
            for (int j = 0; j < cy; j++)
                for (int i = 0; i < cx; i++)
                    c[i + cx * (j + cy * k)] = f(min + new Vector3(i, j, k) * hc);
        var v = new float[nx * ny * nz];
        var done = new bool[nx * ny * nz];
        // A point in a coarse cell is at most 0.87 hc from its nearest corner, so a surface can be
        // missed only if the field changes faster than about 1.9 / 0.87 = 2.2 per unit of length.
        // A field steeper than that needs a wider band.
        float band = hc * 1.9f;
        // Slabs of even then odd k share no nodes within a phase, so the result does not depend on timing.
        for (int phase = 0; phase < 2; phase++)
        Parallel.For(0, (cz - 1 + 1 - phase) / 2, slab =>
        {
            // With cz = 5 there are four slabs: phase 0 takes k = 0 and 2, phase 1 takes k = 1 and
            // 3.
            int k = slab * 2 + phase;
            for (int j = 0; j < cy - 1; j++)
                for (int i = 0; i < cx - 1; i++)
                {
                    float c000 = c[i + cx * (j + cy * k)], c100 = c[i + 1 + cx * (j + cy * k)];
                    float c010 = c[i + cx * (j + 1 + cy * k)], c110 = c[i + 1 + cx * (j + 1 + cy * k)];
                    float c001 = c[i + cx * (j + cy * (k + 1))], c101 = c[i + 1 + cx * (j + cy * (k + 1))];
                    float c011 = c[i + cx * (j + 1 + cy * (k + 1))], c111 = c[i + 1 + cx * (j + 1 + cy * (k + 1))];
                    float lo = MathF.Min(MathF.Min(MathF.Min(c000, c100), MathF.Min(c010, c110)), MathF.Min(MathF.Min(c001, c101), MathF.Min(c011, c111)));
                    float hi = MathF.Max(MathF.Max(MathF.Max(c000, c100), MathF.Max(c010, c110)), MathF.Max(MathF.Max(c001, c101), MathF.Max(c011, c111)));
                    bool exact = !(lo > band || hi < -band);
                    // Both ends are included, so nodes on shared faces are visited by several
                    // cells. An exact value replaces an interpolated one and is then locked by
                    // done; an interpolated value only fills a node that is still empty.
                    for (int dk = 0; dk <= Coarse; dk++)
                        for (int dj = 0; dj <= Coarse; dj++)
                            for (int di = 0; di <= Coarse; di++)
                            {
                                int gi = i * Coarse + di, gj = j * Coarse + dj, gk = k * Coarse + dk;
                                int n = gi + nx * (gj + ny * gk);
                                if (done[n]) continue;
                                if (exact)
                                {
                                    float val = f(min + new Vector3(gi, gj, gk) * h);
                                    // Zero marks an unfilled node, so a true zero is stored as a
                                    // tiny positive value, which counts as outside.
                                    v[n] = val == 0f ? 1e-6f : val;
                                    done[n] = true;
                                }
                                else if (v[n] == 0f)
                                {
                                    float tx = di / (float)Coarse, ty = dj / (float)Coarse, tz = dk / (float)Coarse;
                                    float a = Sdf.Lerp(Sdf.Lerp(c000, c100, tx), Sdf.Lerp(c010, c110, tx), ty);
                                    float b = Sdf.Lerp(Sdf.Lerp(c001, c101, tx), Sdf.Lerp(c011, c111, tx), ty);
                                    float val = Sdf.Lerp(a, b, tz);
                                    v[n] = val == 0f ? 1e-6f : val;
                                }
                            }
                }
        });
        for (int n = 0; n < v.Length; n++) if (v[n] == 0f) v[n] = 1e-6f;
        return v;
    }

    private static void RemoveCheckerboards(float[] v, int nx, int ny, int nz, float h)
    {
        // Turning a node inside can create a checkerboard on a neighbouring face, so the grid is
        // swept again until a pass changes nothing, up to 64 times. Nodes only go from outside to
        // inside, so fixes cannot undo one another.
        for (int pass = 0; pass < 64; pass++)
        {
            int fixes = 0;
            for (int k = 0; k < nz; k++)
                for (int j = 0; j < ny; j++)
                    for (int i = 0; i < nx; i++)
                    {
                        int n = i + nx * (j + ny * k);
                        if (i + 1 < nx && j + 1 < ny) fixes += Fix(v, n, n + 1, n + 1 + nx, n + nx, h);
                        if (i + 1 < nx && k + 1 < nz) fixes += Fix(v, n, n + 1, n + 1 + nx * ny, n + nx * ny, h);
                        if (j + 1 < ny && k + 1 < nz) fixes += Fix(v, n, n + nx, n + nx + nx * ny, n + nx * ny, h);
                    }
            if (fixes == 0) return;
        }
    }

    // A face whose corners alternate in sign would make an edge shared by four quads: join the two inside corners.
    private static int Fix(float[] v, int a, int b, int c, int d, float h)
    {
        // The corners must be given in order round the face, so that a-c and b-d are its
        // diagonals.
        bool sa = v[a] < 0, sb = v[b] < 0, sc = v[c] < 0, sd = v[d] < 0;
        if (sa != sc || sb != sd || sa == sb) return 0;
        int outer1 = sa ? b : a, outer2 = sa ? d : c;
        // The outside corner nearest the surface is moved, as that alters the shape least. With a
        // = -0.2, b = 0.3, c = -0.1 and d = 0.05, d turns just negative and links a with c.
        int pick = MathF.Abs(v[outer1]) < MathF.Abs(v[outer2]) ? outer1 : outer2;
        v[pick] = -1e-4f * h;
        return 1;
    }

    /// <summary>
    /// First pass: one vertex for each cell with corners on both sides. Second pass: one quad for
    /// each crossed grid edge, joining the vertices of the four cells around it.
    /// </summary>
    private static ModelMesh Extract(float[] v, int nx, int ny, int nz, Vector3 min, float h)
    {
        int cxn = nx - 1, cyn = ny - 1;
        var cellVertex = new int[(nx - 1) * (ny - 1) * (nz - 1)];
        var pos = new List<Vector3>();
        Span<float> c = stackalloc float[8];
        for (int k = 0; k < nz - 1; k++)
            for (int j = 0; j < ny - 1; j++)
                for (int i = 0; i < nx - 1; i++)
                {
                    int cell = i + cxn * (j + cyn * k);
                    int mask = 0;
                    for (int q = 0; q < 8; q++)
                    {
                        // The bits of q are the corner's offsets: bit 0 is X, bit 1 is Y and bit 2
                        // is Z, so corner 6 is (0, 1, 1).
                        int n = (i + (q & 1)) + nx * ((j + ((q >> 1) & 1)) + ny * (k + ((q >> 2) & 1)));
                        c[q] = v[n];
                        if (c[q] < 0) mask |= 1 << q;
                    }
                    if (mask == 0 || mask == 255) { cellVertex[cell] = -1; continue; }
                    Vector3 sum = Vector3.Zero;
                    int count = 0;
                    for (int q = 0; q < 8; q++)
                        for (int axis = 0; axis < 3; axis++)
                        {
                            int r = q | (1 << axis);
                            // Skips the edge when q is its upper end, so the 24 combinations visit
                            // each of the 12 edges once.
                            if (r == q) continue;
                            if ((c[q] < 0) == (c[r] < 0)) continue;
                            // The zero crossing by linear interpolation: -0.1 at q and 0.3 at r
                            // give t = 0.25. The signs differ, so the divisor is not zero.
                            float t = c[q] / (c[q] - c[r]);
                            var a = new Vector3(q & 1, (q >> 1) & 1, (q >> 2) & 1);
                            var b = new Vector3(r & 1, (r >> 1) & 1, (r >> 2) & 1);
                            sum += a + (b - a) * t;
                            count++;
                        }
                    cellVertex[cell] = pos.Count;
                    // The mean of the crossings, in cell units. Corners of both signs guarantee at
                    // least one crossed edge, so count is at least 1.
                    pos.Add(min + (new Vector3(i, j, k) + sum / count) * h);
                }
        var tris = new List<int>();
        // Starts at 1 because the cells at i - 1, j - 1 and k - 1 are needed. No quad is lost,
        // since the border nodes are outside and edges between them are not crossed.
        for (int k = 1; k < nz - 1; k++)
            for (int j = 1; j < ny - 1; j++)
                for (int i = 1; i < nx - 1; i++)
                {
                    int n = i + nx * (j + ny * k);
                    bool inside = v[n] < 0;
                    // Edge along +x: cells around it differ in j and k.
                    if (i < nx - 1 && inside != (v[n + 1] < 0))
                        Quad(tris, pos, cellVertex, Cell(i, j - 1, k - 1), Cell(i, j, k - 1), Cell(i, j, k), Cell(i, j - 1, k), inside, Vector3.UnitX);
                    if (j < ny - 1 && inside != (v[n + nx] < 0))
                        Quad(tris, pos, cellVertex, Cell(i - 1, j, k - 1), Cell(i, j, k - 1), Cell(i, j, k), Cell(i - 1, j, k), inside, Vector3.UnitY);
                    if (k < nz - 1 && inside != (v[n + nx * ny] < 0))
                        Quad(tris, pos, cellVertex, Cell(i - 1, j - 1, k), Cell(i, j - 1, k), Cell(i, j, k), Cell(i - 1, j, k), inside, Vector3.UnitZ);
                }
        // The normals are left at zero, because the vertices still move; Build works them out
        // after smoothing.
        return new ModelMesh(pos.ToArray(), new Vector3[pos.Count], tris.ToArray());

        int Cell(int i, int j, int k) => i + cxn * (j + cyn * k);
    }

    private static void Quad(List<int> tris, List<Vector3> pos, int[] cellVertex, int c0, int c1, int c2, int c3, bool inside, Vector3 axis)
    {
        int a = cellVertex[c0], b = cellVertex[c1], c = cellVertex[c2], d = cellVertex[c3];
        // A crossed edge belongs to all four cells of its ring, so each has a vertex when the ring
        // is passed correctly.
        if (a < 0 || b < 0 || c < 0 || d < 0) return;
        // The cell ring a-b-c-d turns +x, -y, +z about x-, y- and z-edges; wind it so it faces from inside to out.
        // Orientation comes from the grid, never from the (possibly twisted) quad's shape, so neighbours agree.
        bool faces = axis.Y != 0 ? !inside : inside;
        // Swapping b and d reverses the winding but keeps a and c opposite each other, so the
        // split below works for either direction.
        if (!faces) (b, d) = (d, b);
        // Cuts along the shorter diagonal, which avoids long thin triangles; both cuts keep the
        // winding of a-b-c-d.
        if (Vector3.DistanceSquared(pos[a], pos[c]) <= Vector3.DistanceSquared(pos[b], pos[d]))
        {
            tris.Add(a); tris.Add(b); tris.Add(c);
            tris.Add(a); tris.Add(c); tris.Add(d);
        }
        else
        {
            tris.Add(a); tris.Add(b); tris.Add(d);
            tris.Add(b); tris.Add(c); tris.Add(d);
        }
    }
}
