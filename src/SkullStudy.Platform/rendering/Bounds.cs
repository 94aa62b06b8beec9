using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>An axis-aligned box given by its centre and its full size.</summary>
public readonly record struct Bounds(Vector3 center, Vector3 size)
{
    public Vector3 extents => size * 0.5f;
    public Vector3 min => center - size * 0.5f;
    public Vector3 max => center + size * 0.5f;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>The smallest box holding this one and the point.</summary>
    public Bounds Encapsulate(Vector3 p) => FromMinMax(Vector3.Min(min, p), Vector3.Max(max, p));

    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector3.Min(min, other.min), Vector3.Max(max, other.max));

    public bool Contains(Vector3 p)
    {
        Vector3 lo = min, hi = max;
        return p.X >= lo.X && p.Y >= lo.Y && p.Z >= lo.Z && p.X <= hi.X && p.Y <= hi.Y && p.Z <= hi.Z;
    }

    public bool Intersects(Bounds other)
    {
        Vector3 lo = min, hi = max, olo = other.min, ohi = other.max;
        return lo.X <= ohi.X && hi.X >= olo.X && lo.Y <= ohi.Y && hi.Y >= olo.Y && lo.Z <= ohi.Z && hi.Z >= olo.Z;
    }

    /// <summary>
    /// Whether the ray meets the box; distance is where it enters (0 when the origin is inside),
    /// measured in units of the ray's direction.
    /// </summary>
    public bool IntersectRay(Ray r, out float distance)
    {
        bool hit = Slab(min, max, r.origin, Reciprocal(r.direction), float.PositiveInfinity, out float tNear);
        distance = hit ? tNear : 0f;
        return hit;
    }

    /// <summary>1 / d per axis; a zero axis becomes a huge finite value so that 0 * it stays 0 (no NaN in slab tests).</summary>
    internal static Vector3 Reciprocal(Vector3 d) => new(Inv(d.X), Inv(d.Y), Inv(d.Z));

    private static float Inv(float v) => v == 0f ? 1e30f : 1f / v;

    /// <summary>The slab test, with the entry distance clamped at 0.</summary>
    internal static bool Slab(Vector3 lo, Vector3 hi, Vector3 origin, Vector3 invDir, float maxDistance, out float tEnter)
    {
        Vector3 t0 = (lo - origin) * invDir;
        Vector3 t1 = (hi - origin) * invDir;
        Vector3 tmin = Vector3.Min(t0, t1), tmax = Vector3.Max(t0, t1);
        float enter = MathF.Max(MathF.Max(MathF.Max(tmin.X, tmin.Y), tmin.Z), 0f);
        float exit = MathF.Min(MathF.Min(MathF.Min(tmax.X, tmax.Y), tmax.Z), maxDistance);
        tEnter = enter;
        return enter <= exit;
    }
}
