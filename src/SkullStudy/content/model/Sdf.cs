/*
 * Computes distance fields for solids and flat outlines, blends them, and finds normals and
 * surface points on any such field. Shapes are built by joining primitives with SMin and cutting
 * with SMax of a negated field. Chain takes the nearest of its Cone segments, Polyline2 needs the
 * table made by Cumulative, and Project steps along Normal. The class keeps no state.
 */
using System.Numerics;

namespace SkullStudy;

/// <summary>Signed distance primitives and blends (negative inside). Bounds, not exact distances, where noted.</summary>
internal static class Sdf
{
    public static float Sphere(Vector3 p, Vector3 c, float r) => (p - c).Length() - r;

    /// <summary>Ellipsoid bound (good near the surface, which is all the polygoniser needs).</summary>
    public static float Ellipsoid(Vector3 p, Vector3 c, Vector3 r)
    {
        Vector3 q = p - c;
        float k0 = (q / r).Length();
        float k1 = (q / (r * r)).Length();
        // At the centre both lengths are zero, so the smallest radius stands in for 0 / 0. For
        // radii of 2 and a point 1 from the centre, 0.5 * -0.5 / 0.25 gives -1.
        return k1 < 1e-9f ? -MathF.Min(r.X, MathF.Min(r.Y, r.Z)) : k0 * (k0 - 1f) / k1;
    }

    public static float Capsule(Vector3 p, Vector3 a, Vector3 b, float r)
    {
        Vector3 pa = p - a, ba = b - a;
        // Fraction along the axis of the nearest point, clamped to the ends. a and b must differ,
        // or this is 0 / 0.
        float h = Math.Clamp(Vector3.Dot(pa, ba) / Vector3.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - r;
    }

    /// <summary>A capsule whose radius runs from ra at a to rb at b.</summary>
    public static float Cone(Vector3 p, Vector3 a, Vector3 b, float ra, float rb)
    {
        Vector3 pa = p - a, ba = b - a;
        float h = Math.Clamp(Vector3.Dot(pa, ba) / Vector3.Dot(ba, ba), 0f, 1f);
        // The radius is taken at the nearest axis point, so with unequal radii the result is not
        // an exact distance.
        return (pa - ba * h).Length() - (ra + (rb - ra) * h);
    }

    public static float Box(Vector3 p, Vector3 c, Vector3 half, float round = 0f)
    {
        // The box is shrunk by round here and grown by it at the end, so the faces stay at half
        // and only edges and corners are rounded. Keep round within the smallest half extent.
        Vector3 q = Vector3.Abs(p - c) - half + new Vector3(round);
        return Vector3.Max(q, Vector3.Zero).Length() + MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f) - round;
    }

    public static float Box2(float x, float y, float hx, float hy, float round = 0f)
    {
        float qx = MathF.Abs(x) - hx + round, qy = MathF.Abs(y) - hy + round;
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - round;
    }

    /// <summary>Polynomial smooth minimum with blend width k.</summary>
    public static float SMin(float a, float b, float k)
    {
        if (k <= 0f) return MathF.Min(a, b);
        // Where a and b differ by k or more this is the plain minimum. At a == b, h is 0.5 and the
        // result dips k / 4 below: 0.01 for k = 0.04.
        float h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return b + (a - b) * h - k * h * (1f - h);
    }

    /// <summary>
    /// Negating turns the minimum into a maximum, so the blend rises above both inputs instead of
    /// dipping below.
    /// </summary>
    public static float SMax(float a, float b, float k) => -SMin(-a, -b, k);

    /// <summary>Smooth subtraction of b from a.</summary>
    public static float SSub(float a, float b, float k) => SMax(a, -b, k);

    public static float Smoothstep(float e0, float e1, float x)
    {
        // The edges must differ; with e0 above e1 the ramp falls instead of rising.
        float t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// t is not clamped, so values outside 0..1 extrapolate.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Distance from a point to a capsule chain of varying radius.</summary>
    public static float Chain(Vector3 p, ReadOnlySpan<Vector3> pts, ReadOnlySpan<float> radii)
    {
        // Fewer than two points leave this value as the result. Each point needs a radius.
        float d = float.MaxValue;
        for (int i = 0; i + 1 < pts.Length; i++)
            d = MathF.Min(d, Cone(p, pts[i], pts[i + 1], radii[i], radii[i + 1]));
        return d;
    }

    /// <summary>Nearest point on a polyline in the horizontal (x, z) plane: distance and arc parameter 0..1.</summary>
    public static (float dist, float t) Polyline2(float x, float z, ReadOnlySpan<Vector2> pts, ReadOnlySpan<float> cumulative)
    {
        float best = float.MaxValue, bestT = 0f;
        var p = new Vector2(x, z);
        for (int i = 0; i + 1 < pts.Length; i++)
        {
            Vector2 a = pts[i], ab = pts[i + 1] - a;
            float h = Math.Clamp(Vector2.Dot(p - a, ab) / Vector2.Dot(ab, ab), 0f, 1f);
            float d = (p - a - ab * h).LengthSquared();
            // Squared distances suffice for comparing; the root is taken once at the end. On a tie
            // the earlier segment wins.
            if (d < best)
            {
                best = d;
                bestT = cumulative[i] + (cumulative[i + 1] - cumulative[i]) * h;
            }
        }
        // Dividing by the last entry, the total length, scales the arc position to 0..1, so the
        // line must have some length.
        return (MathF.Sqrt(best), bestT / cumulative[^1]);
    }

    public static float[] Cumulative(ReadOnlySpan<Vector2> pts)
    {
        var c = new float[pts.Length];
        // Points 3 and then 1 apart give 0, 3, 4.
        for (int i = 1; i < pts.Length; i++) c[i] = c[i - 1] + Vector2.Distance(pts[i - 1], pts[i]);
        return c;
    }

    /// <summary>Signed distance to a closed 2-D polygon.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            Vector2 e = v[j] - v[i], w = p - v[i];
            Vector2 b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            // The sign flips for each edge that a horizontal ray from p crosses, so an odd number
            // of crossings means inside, whichever way the polygon winds. The half-open test on Y
            // counts a shared corner once.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    /// <summary>The gradient by central differences, normalised.</summary>
    public static Vector3 Normal(Func<Vector3, float> f, Vector3 p, float e = 0.002f)
    {
        // The differences are not divided by 2e, since normalising removes the scale. The result
        // points towards rising values, out of the solid; a flat field gives UnitY.
        var g = new Vector3(
            f(p + new Vector3(e, 0, 0)) - f(p - new Vector3(e, 0, 0)),
            f(p + new Vector3(0, e, 0)) - f(p - new Vector3(0, e, 0)),
            f(p + new Vector3(0, 0, e)) - f(p - new Vector3(0, 0, e)));
        float l = g.Length();
        return l > 1e-12f ? g / l : Vector3.UnitY;
    }

    /// <summary>Walks a point onto the zero surface along the gradient.</summary>
    public static Vector3 Project(Func<Vector3, float> f, Vector3 p, int steps = 12)
    {
        for (int i = 0; i < steps; i++)
        {
            float d = f(p);
            if (MathF.Abs(d) < 1e-4f) break;
            // A positive distance moves the point inward, a negative one outward. Where the field
            // is only a bound one step may miss, hence the loop, which can still run out of steps
            // before reaching the surface.
            p -= Normal(f, p) * d;
        }
        return p;
    }
}
