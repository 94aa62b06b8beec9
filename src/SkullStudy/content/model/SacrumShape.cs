using System.Numerics;
using static SkullStudy.Sdf;

namespace SkullStudy;

/// <summary>
/// The sacrum, sized to fill the view on its own (its 105 mm shown about 1.75 units tall): five fused vertebrae,
/// concave in front, with the S1 body and promontory, alae, superior articular processes, four pairs of foramina,
/// the median, intermediate and lateral crests, the thick lateral parts bearing the ear-shaped auricular surfaces,
/// the sacral canal, and the hiatus between the cornua.
/// </summary>
internal static class SacrumShape
{
    public static readonly float[] ForamenY = { 0.4f, 0.13f, -0.13f, -0.38f };
    public static readonly float[] ForamenX = { 0.27f, 0.23f, 0.195f, 0.16f };
    public static readonly float[] ForamenR = { 0.07f, 0.062f, 0.052f, 0.042f };

    /// <summary>Centre line: the bone bows backward between base and apex.</summary>
    public static float Bow(float y) => 0.22f * (1f - MathF.Pow((y + 0.05f) / 0.9f, 2)) - 0.05f;

    public static float HalfWidth(float y) => Lerp(0.13f, 0.8f, Smoothstep(-0.9f, 0.55f, y));

    public static float HalfThickness(float y) => Lerp(0.06f, 0.2f, Smoothstep(-0.9f, 0.7f, y));

    // The sacral canal follows the bow of the bone, nearer its back than its front.
    private static float Canal(Vector3 q)
    {
        float d = float.MaxValue;
        ReadOnlySpan<float> ys = stackalloc float[] { 0.95f, 0.55f, 0.15f, -0.25f, -0.62f };
        for (int i = 0; i + 1 < ys.Length; i++)
        {
            float y0 = MathF.Min(ys[i], 0.75f), y1 = ys[i + 1];
            var a = new Vector3(0, ys[i], Bow(y0) + 0.4f * HalfThickness(y0));
            var b = new Vector3(0, y1, Bow(y1) + 0.4f * HalfThickness(y1));
            d = MathF.Min(d, Cone(q, a, b, 0.42f * HalfThickness(y0), 0.42f * HalfThickness(y1)));
        }
        return d;
    }

    // The auricular surface's course on the lateral face (y, z): its upper limb runs back along S1, its lower limb
    // down and back over S2 and S3.
    private static readonly Vector2[] AuricularLimbs = { new(0.62f, -0.08f), new(0.45f, -0.02f), new(0.28f, 0.02f), new(0.1f, 0.1f), new(0.0f, 0.15f) };

    private static float Auricular(Vector3 q, float w)
    {
        float band = float.MaxValue;
        var yz = new Vector2(q.Y, q.Z - Bow(q.Y));
        for (int i = 0; i + 1 < AuricularLimbs.Length; i++)
        {
            Vector2 a = AuricularLimbs[i], ab = AuricularLimbs[i + 1] - a;
            float h = Math.Clamp(Vector2.Dot(yz - a, ab) / ab.LengthSquared(), 0f, 1f);
            band = MathF.Min(band, (yz - a - ab * h).Length());
        }
        float width = 0.075f + 0.03f * Smoothstep(0.3f, 0.6f, q.Y);
        return MathF.Max(MathF.Max(q.X - (w + 0.028f), w - 0.05f - q.X), band - width);
    }

    public static float Field(Vector3 p)
    {
        float ax = MathF.Abs(p.X);
        var q = new Vector3(ax, p.Y, p.Z);
        float zc = Bow(p.Y);
        float w = HalfWidth(p.Y);
        // Above, the lateral parts are as thick as the bodies, for the joints with the ilia; below they thin out.
        float thinning = Lerp(0.45f, 0.12f, Smoothstep(-0.2f, 0.3f, p.Y));
        float t = HalfThickness(p.Y) * (1f - thinning * MathF.Pow(Math.Clamp(ax / w, 0f, 1f), 2));
        float slab = MathF.Max(ax - w, MathF.Abs(p.Z - zc) - t);
        slab = MathF.Max(slab, MathF.Max(p.Y - 0.78f, -0.93f - p.Y));
        float d = slab - 0.02f;
        // S1 body with its flat base; the promontory is its front upper edge.
        d = SMin(d, Box(q, new Vector3(0, 0.7f, Bow(0.7f) - 0.02f), new Vector3(0.26f, 0.1f, 0.2f), 0.06f), 0.05f);
        // Superior articular processes, facing back and in.
        d = SMin(d, Box(q, new Vector3(0.28f, 0.84f, Bow(0.8f) + 0.19f), new Vector3(0.07f, 0.1f, 0.06f), 0.03f), 0.04f);
        // Median sacral crest: three tubercles.
        for (int i = 0; i < 3; i++)
        {
            float y = 0.45f - 0.25f * i;
            d = SMin(d, Ellipsoid(q, new Vector3(0, y, Bow(y) + HalfThickness(y) + 0.01f), new Vector3(0.045f, 0.09f, 0.06f)), 0.04f);
        }
        // Auricular surfaces: an ear-shaped plateau on each lateral part, from S1 down to S3.
        if (ax > 0.4f && p.Y > -0.1f) d = SMin(d, Auricular(q, w), 0.015f);
        // Intermediate and lateral crests: rows of tubercles medial and lateral to the dorsal foramina.
        for (int i = 0; i < 4; i++)
        {
            float y = ForamenY[i], back = Bow(y) + HalfThickness(y);
            d = SMin(d, Ellipsoid(q, new Vector3(ForamenX[i] + 0.105f, y, back), new Vector3(0.04f, 0.055f, 0.035f)), 0.025f);
            d = SMin(d, Ellipsoid(q, new Vector3(ForamenX[i] - 0.075f, y + 0.03f, back - 0.005f), new Vector3(0.025f, 0.04f, 0.025f)), 0.02f);
        }
        // The sacral cornua: the inferior articular processes of S5, horns reaching down either side of the hiatus.
        d = SMin(d, Cone(q, new Vector3(0.078f, -0.7f, Bow(-0.7f) + 0.07f), new Vector3(0.072f, -0.87f, Bow(-0.87f) + 0.075f), 0.034f, 0.022f), 0.02f);
        // Sacral canal, open at the top and dorsally at the hiatus.
        d = SMax(d, -Canal(q), 0.02f);
        d = SMax(d, -Box(q, new Vector3(0, -0.72f, Bow(-0.7f) + 0.085f), new Vector3(0.05f, 0.18f, 0.08f), 0.02f), 0.02f);
        // Transverse ridges across the pelvic surface.
        for (int i = 0; i < 4; i++)
        {
            float y = 0.55f - 0.265f * i;
            d = SMax(d, -Capsule(q, new Vector3(0, y, Bow(y) - HalfThickness(y) - 0.005f), new Vector3(0.16f, y, Bow(y) - HalfThickness(y) + 0.01f), 0.018f), 0.01f);
        }
        // Four pairs of foramina through the bone, wider in front.
        for (int i = 0; i < 4; i++)
        {
            float y = ForamenY[i], zc2 = Bow(y);
            d = MathF.Max(d, -Cone(q, new Vector3(ForamenX[i], y, zc2 - 0.4f), new Vector3(ForamenX[i] + 0.02f, y, zc2 + 0.4f), ForamenR[i] * 1.2f, ForamenR[i] * 0.6f));
        }
        return d;
    }
}
