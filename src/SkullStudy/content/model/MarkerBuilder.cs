/*
 * Turns a MarkDefinition into a mesh and a tap centre for one side of the model. Build mirrors the
 * left-side points where needed and branches on the shape: balls are set point by point, tubes and
 * rings go through SurfacePath and then Sweep, and patches are cut from the source meshes by a
 * signed region. For a suture, OnBorder first moves the guesses to where the two bones meet,
 * probing the bone labels through FindBorder. The class keeps no state between calls, so a result
 * depends on the arguments and the shared CraniumRegions tables.
 */
using System.Numerics;

namespace SkullStudy;

/// <summary>Builds marker meshes: balls, swept tubes and rings walked onto a surface, lifted patches of bone.</summary>
internal static class MarkerBuilder
{
    public const float BallRadius = 0.022f;
    public const float TubeRadius = 0.011f;
    public const float RingRadius = 0.008f;

    // A facing patch keeps the bone that turns at least this much (a cosine) its way.
    private const float FacingLeast = 0.15f;

    /// <summary>
    /// The centre is worked out apart from the mesh and is a point on or near the marker, not its
    /// bounding-box middle; side is the value given to Build, passed through.
    /// </summary>
    public sealed record Instance(ModelMesh mesh, Vector3 centre, int side);

    /// <summary>Builds the marker description for one side (+1 left / midline, -1 right).</summary>
    public static Instance Build(MarkDefinition s, int side, Func<Vector3, float> surface, IReadOnlyList<ModelMesh> sources, Vector3 camera, float lift)
    {
        // Flipping x is its own inverse, so the same flip carries left-side points and directions
        // to the right, and right-side query points back to the left.
        Vector3 M(Vector3 p) => side < 0 ? new Vector3(-p.X, p.Y, p.Z) : p;
        switch (s.shape)
        {
            case MarkShape.Ball:
            {
                var meshes = new List<ModelMesh>();
                Vector3 first = default;
                foreach (var g in s.points)
                {
                    var p = s.fixedPoints ? M(g) : Sdf.Project(surface, M(g));
                    var n = Sdf.Normal(surface, p);
                    // The centre stands 0.55 of a radius (0.0121) plus lift off the surface, so
                    // the ball's underside stays sunk in the bone as long as lift is under 0.0099.
                    // Fixed points skip this but still get the shift toward the camera below.
                    var c = s.fixedPoints ? p : p + n * (BallRadius * 0.55f + lift);
                    c += Vector3.Normalize(camera - c) * lift;
                    if (meshes.Count == 0) first = c;
                    meshes.Add(Sphere(c, BallRadius));
                }
                return new Instance(ModelMesh.Merge(meshes), first, side);
            }
            case MarkShape.Tube:
            {
                var guides = s.points.Select(M).ToArray();
                // The guides must already be mirrored here, because OnBorder picks the left or
                // right bone by the sign of x.
                if (s.border != null) guides = OnBorder(guides, s.bone, s.border, surface);
                // Fixed points are swept exactly as given, without smoothing, projection or lift,
                // so their spacing decides how round the tube's bends look.
                var path = s.fixedPoints ? guides : SurfacePath(guides, surface, TubeRadius * 0.6f + lift, camera, lift, false);
                var mesh = Sweep(path, TubeRadius, false);
                return new Instance(mesh, PointAt(path, s.centreAt), side);
            }
            case MarkShape.Ring:
            {
                Vector3 c = M(s.points[0]);
                Vector3 a = M(s.axis);
                // u and v span the ring's plane, r1 along u and r2 along v. With axis Z, u comes
                // out along X and v along Y. The axis should have unit length, since v takes its
                // length from it here.
                Vector3 u = Vector3.Normalize(Vector3.Cross(a, MathF.Abs(a.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
                Vector3 v = Vector3.Cross(a, u);
                float r1 = s.size, r2 = s.size2 > 0 ? s.size2 : s.size;
                // For a nearly vertical axis u is fixed to X, so size runs sideways and size2
                // front to back.
                if (MathF.Abs(a.Y) > 0.9f) { u = Vector3.UnitX; v = Vector3.Normalize(Vector3.Cross(a, u)); }
                var loop = new Vector3[s.size > 0.1f ? 36 : 18];
                for (int i = 0; i < loop.Length; i++)
                {
                    float t = i * MathF.Tau / loop.Length;
                    // The loop starts slightly outward along the axis, and SurfacePath then walks
                    // each point onto the bone.
                    loop[i] = c + u * (MathF.Cos(t) * r1) + v * (MathF.Sin(t) * r2) + a * 0.01f;
                }
                // A spacing of 1 makes SurfacePath take one sample per segment, at t = 0, where
                // the spline equals the loop point itself. The path therefore has just the loop's
                // 18 or 36 points.
                var path = SurfacePath(loop, surface, RingRadius * 0.6f + lift, camera, lift, true, 1f);
                var mesh = Sweep(path, RingRadius, true);
                // The tap centre: the ring's point that faces the camera most.
                Vector3 best = path[0];
                float bestScore = float.MinValue;
                foreach (var p in path)
                {
                    // Facing counts against nearness: 0.1 more cosine outweighs up to 0.5 more
                    // distance from the camera.
                    float score = Vector3.Dot(Sdf.Normal(surface, p), Vector3.Normalize(camera - p)) - Vector3.Distance(p, camera) * 0.2f;
                    if (score > bestScore) { bestScore = score; best = p; }
                }
                return new Instance(mesh, best, side);
            }
            default:
            {
                // The region stays defined for the left side; for the right it is the query point
                // that is mirrored. Negative means inside in both forms.
                Func<Vector3, float> region = s.region != null
                    ? (p => s.region(new Vector3(side < 0 ? -p.X : p.X, p.Y, p.Z)))
                    : (p => Around(s.points, s.size, side < 0 ? new Vector3(-p.X, p.Y, p.Z) : p));
                Vector3 facing = s.facing == default ? Vector3.Zero : Vector3.Normalize(M(s.facing));
                var parts = new List<ModelMesh>();
                // The box comes from the points even when the definition brings its own region,
                // and source meshes that miss it are skipped whole. A custom region therefore
                // needs points that spread over it to within size + 0.05. At least one point is
                // required, as the fallbacks below read the first.
                Vector3 lo = s.points.Aggregate(new Vector3(float.MaxValue), (m, p) => Vector3.Min(m, M(p))) - new Vector3(s.size + 0.05f);
                Vector3 hi = s.points.Aggregate(new Vector3(float.MinValue), (m, p) => Vector3.Max(m, M(p))) + new Vector3(s.size + 0.05f);
                foreach (var src in sources)
                {
                    if (src.TriangleCount == 0) continue;
                    Vector3 smin = src.Min, smax = src.Max;
                    if (smin.X > hi.X || smax.X < lo.X || smin.Y > hi.Y || smax.Y < lo.Y || smin.Z > hi.Z || smax.Z < lo.Z) continue;
                    // A landmark's tint ends on its region's smooth border. Structures keep whole triangles: the cut
                    // view tells which of them rise above the cut by their extent.
                    // The way it faces is cut smoothly too, where the bone turns away.
                    bool clip = s.kind != PieceKind.Structure;
                    // The yes-or-no facing test is passed for structures alone; for clipped
                    // patches, facing becomes part of the cut below.
                    var patch = MeshOps.Patch(src, region, lift, facing == Vector3.Zero || clip ? null : (p, n) => Vector3.Dot(n, facing) > FacingLeast, clip);
                    if (clip)
                    {
                        // Thinning comes before the clip, so the clipped border is not coarsened
                        // by it.
                        if (patch.TriangleCount > 300) patch = MeshOps.Simplify(patch, 0.022f);
                        // The max keeps what is inside both limits. The factor 0.05 brings the
                        // cosine down to the scale of a distance: a normal with cosine 0.05 gives
                        // (0.15 - 0.05) * 0.05 = 0.005, just outside, and one facing fully gives
                        // -0.0425.
                        patch = MeshOps.Clip(patch, facing == Vector3.Zero ? (p, _) => region(p)
                            : (p, n) => MathF.Max(region(p), (FacingLeast - Vector3.Dot(n, facing)) * 0.05f));
                    }
                    if (patch.TriangleCount > 0) parts.Add(patch);
                }
                var mesh = ModelMesh.Merge(parts);
                if (mesh.TriangleCount == 0)
                {
                    // The guess missed the bone: take the surface round the nearest point of it instead.
                    var onBone = Sdf.Project(surface, M(s.points[0]));
                    // The list is empty at this point, since only patches with triangles were
                    // added, so it can be reused. Neither the box nor the facing applies in this
                    // pass.
                    foreach (var src in sources)
                    {
                        // The floor of 0.04 lets a definition with size 0 still pick up bone,
                        // within 0.04 * 1.3 = 0.052 of the point.
                        var patch = MeshOps.Patch(src, p => Sdf.Sphere(p, onBone, MathF.Max(s.size, 0.04f) * 1.3f), lift);
                        if (patch.TriangleCount > 0) parts.Add(patch);
                    }
                    mesh = ModelMesh.Merge(parts);
                }
                if (mesh.TriangleCount == 0)
                {
                    // Nothing of the bone lies in the region: mark the spot with a small ball instead.
                    var p = Sdf.Project(surface, M(s.points[0]));
                    var c = p + Sdf.Normal(surface, p) * (BallRadius * 0.4f + lift);
                    return new Instance(Sphere(c, BallRadius * 0.9f), c, side);
                }
                // A zero camera means that no view is given, and the patch stays where it is.
                // Otherwise it is moved as a whole by lift, before the centre is chosen, so the
                // centre lies on the moved mesh.
                if (camera != Vector3.Zero)
                {
                    Vector3 away = camera - mesh.Centroid;
                    if (away.LengthSquared() > 1e-6f) mesh = mesh.Translated(Vector3.Normalize(away) * lift);
                }
                Vector3 centre = s.centreNear is { } near ? Nearest(mesh, M(near)) : FacingCentre(mesh, camera);
                return new Instance(mesh, centre, side);
            }
        }
    }

    /// <summary>Balls round each point, and capsules between neighbours on the same side of the midline.</summary>
    public static float Around(Vector3[] pts, float r, Vector3 q)
    {
        // With no points the result stays at float.MaxValue, which is outside everywhere.
        float d = float.MaxValue;
        for (int i = 0; i < pts.Length; i++)
        {
            d = MathF.Min(d, Sdf.Sphere(q, pts[i], r));
            if (i + 1 < pts.Length)
            {
                Vector3 a = pts[i], b = pts[i + 1];
                // Two points are left unlinked when both lie more than 0.05 off the midline on
                // opposite sides. So x = 0.3 and x = -0.3 give two separate balls, while x = 0.3
                // and x = 0 are joined.
                bool across = MathF.Abs(a.X) > 0.05f && MathF.Abs(b.X) > 0.05f && MathF.Sign(a.X) != MathF.Sign(b.X);
                if (!across) d = MathF.Min(d, Sdf.Capsule(q, a, b, r));
            }
        }
        return d;
    }

    /// <summary>
    /// Compares triangle centres, not the closest points on triangles. The first vertex is the
    /// starting candidate, so the mesh must not be empty; Build has ruled that out before calling.
    /// </summary>
    private static Vector3 Nearest(ModelMesh m, Vector3 target)
    {
        Vector3 best = m.Positions[0];
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            Vector3 centre = (m.Positions[m.Indices[t]] + m.Positions[m.Indices[t + 1]] + m.Positions[m.Indices[t + 2]]) / 3f;
            if (Vector3.DistanceSquared(centre, target) < Vector3.DistanceSquared(best, target)) best = centre;
        }
        return best;
    }

    /// <summary>
    /// Finds a point on the patch itself, as the centroid of a curved patch can lie off its
    /// surface.
    /// </summary>
    private static Vector3 FacingCentre(ModelMesh m, Vector3 camera)
    {
        if (m.TriangleCount == 0) return Vector3.Zero;
        Vector3 centroid = m.Centroid;
        Vector3 best = centroid;
        float bestScore = float.MinValue;
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            Vector3 a = m.Positions[m.Indices[t]], b = m.Positions[m.Indices[t + 1]], c = m.Positions[m.Indices[t + 2]];
            Vector3 centre = (a + b + c) / 3f;
            Vector3 n = Vector3.Cross(b - a, c - a);
            // A sliver has no usable normal, and normalizing a zero one would give NaN.
            if (n.LengthSquared() < 1e-14f) continue;
            n = Vector3.Normalize(n);
            // Closeness to the centroid leads and facing shifts the score by at most 0.05 either
            // way. A triangle facing the camera 0.08 away scores -0.03 and beats one facing away
            // at 0.01, which scores -0.06.
            float score = Vector3.Dot(n, Vector3.Normalize(camera - centre)) * 0.05f - Vector3.Distance(centre, centroid);
            if (score > bestScore) { bestScore = score; best = centre; }
        }
        return best;
    }

    /// <summary>
    /// Measures t by length along the path, not by point index. With segments of 1 and 3 and t =
    /// 0.5 the goal is 2, which lies a third of the way along the second segment.
    /// </summary>
    private static Vector3 PointAt(Vector3[] path, float t)
    {
        float total = 0f;
        for (int i = 1; i < path.Length; i++) total += Vector3.Distance(path[i - 1], path[i]);
        float goal = total * Math.Clamp(t, 0f, 1f), run = 0f;
        for (int i = 1; i < path.Length; i++)
        {
            float seg = Vector3.Distance(path[i - 1], path[i]);
            if (run + seg >= goal && seg > 0) return Vector3.Lerp(path[i - 1], path[i], (goal - run) / seg);
            run += seg;
        }
        // Reached when the path has a single point or no length, or when rounding leaves the sum
        // just short of the goal.
        return path[^1];
    }

    /// <summary>
    /// Points along a suture: each guess, walked onto the surface, is moved across the surface (at right angles to
    /// the suture's course) to where bone <paramref name="bone"/> gives way to bone <paramref name="other"/>.
    /// </summary>
    public static Vector3[] OnBorder(Vector3[] guesses, string bone, string other, Func<Vector3, float> surface)
    {
        var dense = Densify(guesses, 0.02f);
        var result = new List<Vector3>(dense.Count);
        for (int i = 0; i < dense.Count; i++)
        {
            var p = Sdf.Project(surface, dense[i]);
            var n = Sdf.Normal(surface, p);
            // The course is taken from the neighbours on both sides, or from one at the ends.
            var t = dense[Math.Min(i + 1, dense.Count - 1)] - dense[Math.Max(i - 1, 0)];
            var across = Vector3.Cross(n, t);
            // There is no direction to search in when the course is zero or runs along the normal,
            // so the sample is dropped.
            if (across.LengthSquared() < 1e-12f) continue;
            across = Vector3.Normalize(across);
            string a = Side(bone, p.X), b = Side(other, p.X);
            // Just under the surface the bones' regions are what the surface shows.
            Vector3 Under(float d) => p + across * d - n * 0.008f;
            // The offset runs along a flat tangent and 0.008 deep, so the hit has to be projected
            // back onto the surface. Samples with no border within reach are left out, and the
            // path bridges the gap.
            if (FindBorder(Under, a, b, out float at)) result.Add(Sdf.Project(surface, Under(at)));
        }
        // Two points are the least that make a tube; with fewer, the caller gets its own guesses
        // back and still draws something.
        if (result.Count < 2) return guesses;
        // The tube is swept through these again: keep them about as far apart as its own samples.
        var thinned = new List<Vector3> { result[0] };
        // The first and last hits are kept whatever their distance, so the tube retains its full
        // length.
        for (int i = 1; i < result.Count - 1; i++)
            if (Vector3.Distance(result[i], thinned[^1]) >= 0.035f) thinned.Add(result[i]);
        thinned.Add(result[^1]);
        return thinned.ToArray();
    }

    /// <summary>
    /// Cuts off just the star, so "maxilla_*" at x = -0.2 becomes "maxilla_r". The midline, x = 0,
    /// counts as left.
    /// </summary>
    private static string Side(string bone, float x) => bone.EndsWith("_*", StringComparison.Ordinal) ? bone[..^1] + (x < 0 ? "r" : "l") : bone;

    // The nearest offset where the bone under the surface changes from one of the two to the other.
    private static bool FindBorder(Func<float, Vector3> under, string a, string b, out float at)
    {
        // Searches outward on both sides at once in steps of 0.004, so the first hit is the
        // nearest to within a step; at equal distance the positive side wins.
        const float Step = 0.004f, Reach = 0.12f;
        at = 0f;
        string here = KeyAt(under(0f));
        for (float d = Step; d <= Reach; d += Step)
            foreach (float sign in stackalloc[] { 1f, -1f })
            {
                float d0 = sign * (d - Step), d1 = sign * d;
                string k0 = d0 == 0f ? here : KeyAt(under(d0)), k1 = KeyAt(under(d1));
                // The two bones must meet within one step, in either order. A change to a third
                // bone does not count, and the search goes on past it.
                if (!((k0 == a && k1 == b) || (k0 == b && k1 == a))) continue;
                // Ten halvings narrow the 0.004 step to about 0.000004. Whatever is not k0 counts
                // as the far side.
                for (int it = 0; it < 10; it++)
                {
                    float mid = (d0 + d1) * 0.5f;
                    if (KeyAt(under(mid)) == k0) d0 = mid; else d1 = mid;
                }
                at = (d0 + d1) * 0.5f;
                return true;
            }
        return false;
    }

    /// <summary>
    /// A definition's bone and border must be spelled like these keys once the side is resolved;
    /// otherwise no border is found and the guesses are used.
    /// </summary>
    private static string KeyAt(Vector3 p) => CraniumRegions.Bones[CraniumRegions.Label(p)].key;

    private static List<Vector3> Densify(Vector3[] guesses, float spacing)
    {
        var dense = new List<Vector3>();
        int n = guesses.Length;
        for (int i = 0; i + 1 < n; i++)
        {
            Vector3 p0 = guesses[Math.Max(i - 1, 0)], p1 = guesses[i], p2 = guesses[i + 1], p3 = guesses[Math.Min(i + 2, n - 1)];
            // Guesses 0.05 apart at spacing 0.02 give three steps, at t = 0, 1/3 and 2/3. The
            // segment's end is left to the next segment, so the last guess is added after the
            // loop.
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(p1, p2) / spacing));
            for (int k = 0; k < steps; k++) dense.Add(CatmullRom(p0, p1, p2, p3, k / (float)steps));
        }
        dense.Add(guesses[^1]);
        return dense;
    }

    /// <summary>A smooth path through guesses, every sample walked onto the surface and lifted off it.</summary>
    private static Vector3[] SurfacePath(Vector3[] guesses, Func<Vector3, float> surface, float lift, Vector3 camera, float toCamera, bool closed, float spacing = 0.03f)
    {
        var dense = new List<Vector3>();
        int n = guesses.Length;
        int segs = closed ? n : n - 1;
        for (int i = 0; i < segs; i++)
        {
            // A closed path wraps round for its neighbours, while an open one repeats its end
            // points.
            Vector3 p0 = guesses[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            Vector3 p1 = guesses[i], p2 = guesses[(i + 1) % n];
            Vector3 p3 = guesses[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            int steps = spacing >= 1f ? 1 : Math.Max(2, (int)MathF.Ceiling(Vector3.Distance(p1, p2) / spacing));
            for (int k = 0; k < steps; k++)
            {
                float t = k / (float)steps;
                dense.Add(CatmullRom(p0, p1, p2, p3, t));
            }
        }
        if (!closed) dense.Add(guesses[^1]);
        var path = new Vector3[dense.Count];
        for (int i = 0; i < path.Length; i++)
        {
            // Projection follows the smoothing, because the spline between two surface points cuts
            // through or leaves the curved bone.
            var p = Sdf.Project(surface, dense[i]);
            var c = p + Sdf.Normal(surface, p) * lift;
            path[i] = c + Vector3.Normalize(camera - c) * toCamera;
        }
        return path;
    }

    /// <summary>
    /// Passes through p1 at t = 0 and p2 at t = 1; p0 and p3 only shape the slopes there.
    /// </summary>
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>A tube of six sides along a path, capped at open ends.</summary>
    public static ModelMesh Sweep(Vector3[] path, float r, bool closed, int sides = 6)
    {
        int n = path.Length;
        var pos = new List<Vector3>();
        var nor = new List<Vector3>();
        var idx = new List<int>();
        Vector3 prevU = Vector3.Zero;
        for (int i = 0; i < n; i++)
        {
            Vector3 t = closed ? path[(i + 1) % n] - path[(i - 1 + n) % n] : path[Math.Min(i + 1, n - 1)] - path[Math.Max(i - 1, 0)];
            t = t.LengthSquared() > 1e-12f ? Vector3.Normalize(t) : Vector3.UnitX;
            // Each ring reuses the previous ring's u with its part along the new tangent removed,
            // which keeps the tube from twisting between samples. The first ring has none to reuse
            // and crosses with Y, or with X when the path runs nearly straight up.
            Vector3 u = prevU == Vector3.Zero ? Vector3.Cross(t, MathF.Abs(t.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX) : prevU - t * Vector3.Dot(prevU, t);
            u = Vector3.Normalize(u);
            prevU = u;
            Vector3 v = Vector3.Cross(t, u);
            for (int k = 0; k < sides; k++)
            {
                float a = k * MathF.Tau / sides;
                Vector3 d = u * MathF.Cos(a) + v * MathF.Sin(a);
                pos.Add(path[i] + d * r);
                nor.Add(d);
            }
        }
        int rings = closed ? n : n - 1;
        for (int i = 0; i < rings; i++)
        {
            // In a closed tube the last ring joins the first side for side, so any turn the frame
            // gathered on the way round falls in that one segment.
            int a0 = i * sides, b0 = ((i + 1) % n) * sides;
            for (int k = 0; k < sides; k++)
            {
                int k1 = (k + 1) % sides;
                Oriented(idx, pos, path[i], a0 + k, b0 + k, b0 + k1);
                Oriented(idx, pos, path[i], a0 + k, b0 + k1, a0 + k1);
            }
        }
        if (!closed)
        {
            // Each end gets a blunt point half a radius beyond the path. The fan reuses the end
            // ring's vertices, so shading blends from the sides into the cap.
            foreach (int end in new[] { 0, n - 1 })
            {
                int c = pos.Count;
                Vector3 dir = end == 0 ? path[0] - path[Math.Min(1, n - 1)] : path[n - 1] - path[Math.Max(n - 2, 0)];
                dir = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : Vector3.UnitX;
                pos.Add(path[end] + dir * r * 0.5f);
                nor.Add(dir);
                // The inside point is set one radius back within the tube, so the winding test has
                // a clear side to go by.
                Vector3 inner = path[end] - dir * r;
                for (int k = 0; k < sides; k++) Oriented(idx, pos, inner, c, end * sides + k, end * sides + (k + 1) % sides);
            }
        }
        return new ModelMesh(pos.ToArray(), nor.ToArray(), idx.ToArray());
    }

    /// <summary>A low-poly ball.</summary>
    public static ModelMesh Sphere(Vector3 c, float r, int stacks = 6, int slices = 10)
    {
        // Each pole is a whole row of coinciding vertices, which keeps the index arithmetic the
        // same for each row. The defaults give 70 vertices and 100 triangles.
        var pos = new List<Vector3>();
        var nor = new List<Vector3>();
        for (int i = 0; i <= stacks; i++)
        {
            float phi = MathF.PI * i / stacks;
            for (int j = 0; j < slices; j++)
            {
                float th = MathF.Tau * j / slices;
                var d = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                pos.Add(c + d * r);
                nor.Add(d);
            }
        }
        var idx = new List<int>();
        for (int i = 0; i < stacks; i++)
            for (int j = 0; j < slices; j++)
            {
                int a = i * slices + j, b = i * slices + (j + 1) % slices, cc = (i + 1) * slices + j, d = (i + 1) * slices + (j + 1) % slices;
                // The two conditions leave out the triangles that would collapse at the top and
                // bottom poles.
                if (i > 0) Oriented(idx, pos, c, a, b, cc);
                if (i < stacks - 1) Oriented(idx, pos, c, b, d, cc);
            }
        return new ModelMesh(pos.ToArray(), nor.ToArray(), idx.ToArray());
    }

    /// <summary>Adds a triangle wound so that its face normal points away from an inside point.</summary>
    private static void Oriented(List<int> idx, List<Vector3> pos, Vector3 centre, int a, int b, int c)
    {
        var n = Vector3.Cross(pos[b] - pos[a], pos[c] - pos[a]);
        // Swapping two corners reverses the winding. The test holds where the surface bulges away
        // from the inside point, so callers pass one on the tube's axis or the ball's centre.
        if (Vector3.Dot(n, pos[a] - centre) < 0) (b, c) = (c, b);
        idx.Add(a); idx.Add(b); idx.Add(c);
    }
}
