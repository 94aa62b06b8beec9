using System.Numerics;
using static SkullStudy.Sdf;

namespace SkullStudy;

/// <summary>
/// The atlas, the first cervical vertebra, for the nodding animation: two lateral masses whose upper facets are
/// cupped for the occipital condyles, the short anterior arch with its tubercle, the longer posterior arch, and the
/// transverse processes with their foramina. Its origin lies midway between the facets' floors, the face towards -z;
/// about 78 mm across and 46 mm front to back at 95 mm a unit.
/// </summary>
internal static class AtlasShape
{
    /// <summary>Half the distance between the facets' centres, and how far their long axes converge forward.</summary>
    public const float FacetX = 0.135f;

    public static readonly Vector3 Min = new(-0.44f, -0.2f, -0.24f), Max = new(0.44f, 0.08f, 0.4f);

    public static float Field(Vector3 p)
    {
        var q = new Vector3(MathF.Abs(p.X), p.Y, p.Z);
        // Lateral mass: a thick block under each condyle, its long axis turned in towards the front.
        var mass = Turn(q - new Vector3(FacetX + 0.01f, -0.085f, 0.03f), 0.3f);
        float d = Ellipsoid(mass, Vector3.Zero, new Vector3(0.062f, 0.078f, 0.118f));
        // Anterior arch to the tubercle in the middle, in front of where the dens would stand.
        ReadOnlySpan<Vector3> front = [new(0.12f, -0.09f, -0.04f), new(0.075f, -0.095f, -0.12f), new(0f, -0.1f, -0.16f)];
        ReadOnlySpan<float> frontR = [0.03f, 0.026f, 0.03f];
        d = SMin(d, Flat(q, front, frontR), 0.03f);
        d = SMin(d, Ellipsoid(q, new Vector3(0, -0.1f, -0.175f), new Vector3(0.035f, 0.04f, 0.022f)), 0.02f);
        // Posterior arch round the vertebral foramen to the posterior tubercle.
        ReadOnlySpan<Vector3> back = [new(0.14f, -0.1f, 0.12f), new(0.13f, -0.11f, 0.22f), new(0.075f, -0.115f, 0.3f), new(0f, -0.12f, 0.325f)];
        ReadOnlySpan<float> backR = [0.028f, 0.024f, 0.022f, 0.026f];
        d = SMin(d, Flat(q, back, backR), 0.03f);
        // Transverse processes, long and blunt, each pierced by its foramen.
        d = SMin(d, Cone(q, new Vector3(0.17f, -0.1f, 0.04f), new Vector3(0.39f, -0.125f, 0.06f), 0.04f, 0.028f), 0.03f);
        d = MathF.Max(d, -Capsule(q, new Vector3(0.265f, -0.2f, 0.05f), new Vector3(0.265f, 0f, 0.05f), 0.018f));
        // The upper facets: shallow cups that fit the condyles, converging forward.
        var facet = Turn(q - new Vector3(FacetX, 0.035f, 0.03f), 0.3f);
        d = SMax(d, -Ellipsoid(facet, Vector3.Zero, new Vector3(0.052f, 0.04f, 0.105f)), 0.01f);
        return d;
    }

    // Turns about y so that a long axis along z leans its front end towards the midline.
    private static Vector3 Turn(Vector3 v, float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        return new Vector3(c * v.X - s * v.Z, v.Y, s * v.X + c * v.Z);
    }

    // An arch flattened from above: taller than it is thick.
    private static float Flat(Vector3 q, ReadOnlySpan<Vector3> pts, ReadOnlySpan<float> radii)
    {
        var squashed = new Vector3(q.X, q.Y * 0.7f, q.Z);
        Span<Vector3> s = stackalloc Vector3[pts.Length];
        for (int i = 0; i < pts.Length; i++) s[i] = new Vector3(pts[i].X, pts[i].Y * 0.7f, pts[i].Z);
        return Chain(squashed, s, radii);
    }
}
