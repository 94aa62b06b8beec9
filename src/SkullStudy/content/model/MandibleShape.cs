using System.Numerics;
using static SkullStudy.Sdf;

namespace SkullStudy;

/// <summary>The mandible: body along its arch, rami with coronoid processes and condyles, chin, lower teeth.</summary>
internal static class MandibleShape
{
    // The body's course round the arch; in front its alveolar part carries the lower incisors forward, under the upper.
    private static readonly Vector2[] Body =
    {
        new(0f, -0.893f), new(0.104f, -0.877f), new(0.19f, -0.825f), new(0.238f, -0.752f), new(0.27f, -0.655f),
        new(0.295f, -0.55f), new(0.33f, -0.44f), new(0.39f, -0.33f), new(0.45f, -0.24f), new(0.49f, -0.19f),
    };

    private static readonly float[] BodyLen = Cumulative(Body);

    // The ramus's outline in the side view (z, y): the posterior border leaning back up to the condylar neck, the
    // mandibular notch, the coronoid process under the arch, its anterior border running down into the body.
    private static readonly Vector2[] Ramus =
    {
        new(-0.225f, -0.835f), new(-0.18f, -0.805f), new(-0.158f, -0.75f), new(-0.143f, -0.64f), new(-0.127f, -0.52f),
        new(-0.112f, -0.40f), new(-0.1f, -0.3f), new(-0.098f, -0.245f), new(-0.13f, -0.26f), new(-0.165f, -0.335f),
        new(-0.215f, -0.4f), new(-0.26f, -0.385f), new(-0.3f, -0.32f), new(-0.33f, -0.245f), new(-0.35f, -0.275f),
        new(-0.37f, -0.38f), new(-0.395f, -0.5f), new(-0.42f, -0.6f), new(-0.46f, -0.7f), new(-0.42f, -0.8f),
        new(-0.3f, -0.845f),
    };

    public static float Field(Vector3 p) => Field(p, true);

    /// <summary>The mandible; without its teeth, the bone alone (sockets filled).</summary>
    public static float Field(Vector3 p, bool withTeeth)
    {
        float ax = MathF.Abs(p.X);
        var q = new Vector3(ax, p.Y, p.Z);
        if (q.Y > -0.12f || q.Y < -1.15f || q.Z > 0.0f || q.Z < -1.05f || ax > 0.72f) return BoxBound(q);
        var (bd, _) = Polyline2(q.X, q.Z, Body, BodyLen);
        float zc = Math.Clamp(q.Z, -0.9f, -0.2f);
        float bottom = -1.065f + 0.4f * (zc + 0.87f) + 0.05f * Smoothstep(-0.45f, -0.17f, q.Z) - 0.02f * MathF.Exp(-(q.X * q.X) / 0.02f);
        // The alveolar crest, a millimetre or two under the teeth's necks.
        float top = -0.748f + 0.033f * Smoothstep(-0.9f, -0.45f, q.Z);
        float halfW = Lerp(0.062f, 0.05f, Smoothstep(-0.85f, -0.3f, q.Z));
        float rise = Math.Clamp((q.Y - bottom) / (top - bottom), 0f, 1f);
        halfW *= 1.12f - 0.35f * rise;
        float body = Box2(bd, q.Y - (top + bottom) * 0.5f, halfW, (top - bottom) * 0.5f, MathF.Min(halfW * 0.97f, (top - bottom) * 0.3f));
        body = MathF.Max(body, q.Z + 0.17f);
        float d = body;
        // Chin: mental protuberance and tubercles.
        d = SMin(d, Ellipsoid(q, new Vector3(0f, -0.975f, -0.885f), new Vector3(0.13f, 0.07f, 0.055f)), 0.04f);
        d = SMin(d, RamusPlate(q), 0.05f);
        if (q.X > 0.4f && q.Z > -0.42f && q.Z < -0.16f && q.Y > -0.8f && q.Y < -0.5f) d = RamusInnerFace(q, d);
        // Condyle on its narrower neck.
        d = SMin(d, Capsule(q, new Vector3(0.54f, -0.245f, -0.108f), new Vector3(0.545f, -0.34f, -0.118f), 0.022f), 0.025f);
        d = SMin(d, Ellipsoid(q, new Vector3(0.54f, -0.228f, -0.105f), new Vector3(0.082f, 0.042f, 0.048f)), 0.02f);
        // Mental foramen.
        d = MathF.Max(d, -Capsule(q, new Vector3(0.2f, -0.875f, -0.72f), new Vector3(0.32f, -0.875f, -0.81f), 0.018f));
        // Lower teeth.
        if (withTeeth) d = MathF.Min(d, Teeth.Lower(q));
        return d;
    }

    /// <summary>
    /// The ramus: a plate that leans out toward the condyle, thick and rounded along its posterior border, thinning
    /// to the notch and the coronoid process, its angle everted a little.
    /// </summary>
    private static float RamusPlate(Vector3 q)
    {
        const float Round = 0.008f;
        float poly = Polygon(new Vector2(q.Z, q.Y), Ramus) + Round;
        if (poly > 0.08f) return poly;
        float up = Math.Clamp((q.Y + 0.8f) / 0.5f, 0f, 1f);
        float front = Math.Clamp((-0.11f - q.Z) / 0.2f, 0f, 1f);
        float mid = 0.5f + up * (0.045f - 0.022f * front);
        // Thick posterior border and root in the body, thin coronoid; the plate tapers toward its free edges.
        float ht = Lerp(0.024f, 0.016f, Smoothstep(0f, 1f, front)) + 0.004f * Smoothstep(-0.62f, -0.78f, q.Y);
        ht *= Lerp(0.75f, 1f, Smoothstep(0f, 0.04f, -poly));
        // The gonial angle turns outward.
        var ga = new Vector2(q.Z + 0.2f, q.Y + 0.81f);
        float flare = 0.012f * MathF.Exp(-ga.LengthSquared() / 0.004f);
        // Around the mandibular foramen the plate thickens inward, so the foramen can sink into it.
        var mf = new Vector2(q.Z + 0.27f, q.Y + 0.625f);
        float boss = 0.009f * MathF.Exp(-mf.LengthSquared() / 0.005f);
        float slab = MathF.Max(mid - ht - boss - q.X, q.X - (mid + ht + flare));
        return new Vector2(MathF.Max(poly, 0f), MathF.Max(slab + Round, 0f)).Length() + MathF.Min(MathF.Max(poly, slab + Round), 0f) - Round;
    }

    /// <summary>
    /// The ramus's medial face: the mandibular foramen midway up it, funnelling down and forward into the canal, the
    /// lingula's tongue of bone over its front edge, and the mylohyoid groove running down and forward from it.
    /// </summary>
    private static float RamusInnerFace(Vector3 q, float d)
    {
        // The groove first, so the foramen's funnel opens into it.
        d = SMax(d, -Capsule(q, new Vector3(0.48f, -0.64f, -0.277f), new Vector3(0.474f, -0.735f, -0.345f), 0.014f), 0.008f);
        d = SMax(d, -Ellipsoid(q, new Vector3(0.477f, -0.612f, -0.262f), new Vector3(0.024f, 0.03f, 0.024f)), 0.008f);
        d = SMax(d, -Capsule(q, new Vector3(0.487f, -0.62f, -0.268f), new Vector3(0.49f, -0.655f, -0.3f), 0.013f), 0.006f);
        // The lingula: a blunt point rising back over the foramen from its front edge.
        float lingula = Cone(q, new Vector3(0.483f, -0.645f, -0.302f), new Vector3(0.478f, -0.592f, -0.289f), 0.014f, 0.008f);
        return SMin(d, lingula, 0.01f);
    }

    private static float BoxBound(Vector3 q) => MathF.Max(Box(q, new Vector3(0.36f, -0.63f, -0.52f), new Vector3(0.36f, 0.51f, 0.52f)), 0.01f);
}
