using System.Numerics;
using static SkullStudy.Sdf;

namespace SkullStudy;

/// <summary>The mandible: body along its arch, rami with coronoid processes and condyles, chin, lower teeth.</summary>
internal static class MandibleShape
{
    private static readonly Vector2[] Body =
    {
        new(0f, -0.875f), new(0.1f, -0.86f), new(0.18f, -0.81f), new(0.235f, -0.74f), new(0.27f, -0.65f),
        new(0.295f, -0.55f), new(0.33f, -0.44f), new(0.39f, -0.33f), new(0.45f, -0.24f), new(0.49f, -0.19f),
    };

    private static readonly float[] BodyLen = Cumulative(Body);

    private static readonly Vector2[] Ramus =
    {
        new(-0.2f, -0.815f), new(-0.165f, -0.77f), new(-0.135f, -0.66f), new(-0.11f, -0.45f), new(-0.095f, -0.3f),
        new(-0.14f, -0.315f), new(-0.2f, -0.375f), new(-0.26f, -0.345f), new(-0.31f, -0.26f), new(-0.335f, -0.285f),
        new(-0.36f, -0.42f), new(-0.4f, -0.6f), new(-0.44f, -0.72f), new(-0.4f, -0.81f), new(-0.28f, -0.84f),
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
        float top = -0.765f + 0.05f * Smoothstep(-0.9f, -0.45f, q.Z);
        float halfW = Lerp(0.062f, 0.05f, Smoothstep(-0.85f, -0.3f, q.Z));
        float rise = Math.Clamp((q.Y - bottom) / (top - bottom), 0f, 1f);
        halfW *= 1.12f - 0.35f * rise;
        float body = Box2(bd, q.Y - (top + bottom) * 0.5f, halfW, (top - bottom) * 0.5f, MathF.Min(halfW * 0.97f, (top - bottom) * 0.3f));
        body = MathF.Max(body, q.Z + 0.17f);
        float d = body;
        // Chin: mental protuberance and tubercles.
        d = SMin(d, Ellipsoid(q, new Vector3(0f, -0.975f, -0.885f), new Vector3(0.13f, 0.07f, 0.055f)), 0.04f);
        // Ramus plate.
        float xc = 0.51f + 0.045f * Math.Clamp((q.Y + 0.82f) / 0.57f, 0f, 1f);
        float poly = Polygon(new Vector2(q.Z, q.Y), Ramus) + 0.012f;
        float dx = MathF.Abs(q.X - xc) - Lerp(0.016f, 0.008f, Math.Clamp((q.Y + 0.8f) / 0.5f, 0f, 1f));
        float ramus = new Vector2(MathF.Max(poly, 0f), MathF.Max(dx, 0f)).Length() + MathF.Min(MathF.Max(poly, dx), 0f) - 0.02f;
        d = SMin(d, ramus, 0.05f);
        // Condyle on its neck.
        d = SMin(d, Ellipsoid(q, new Vector3(0.54f, -0.228f, -0.105f), new Vector3(0.082f, 0.042f, 0.048f)), 0.02f);
        d = SMin(d, Capsule(q, new Vector3(0.53f, -0.25f, -0.1f), new Vector3(0.52f, -0.38f, -0.11f), 0.03f), 0.03f);
        // Mental foramen.
        d = MathF.Max(d, -Capsule(q, new Vector3(0.2f, -0.875f, -0.72f), new Vector3(0.32f, -0.875f, -0.81f), 0.018f));
        // Lower teeth.
        if (withTeeth) d = MathF.Min(d, Teeth.Lower(q));
        return d;
    }

    private static float BoxBound(Vector3 q) => MathF.Max(Box(q, new Vector3(0.36f, -0.63f, -0.52f), new Vector3(0.36f, 0.51f, 0.52f)), 0.01f);
}
