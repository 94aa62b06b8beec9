using System.Numerics;
using static SkullStudy.Sdf;

namespace SkullStudy;

/// <summary>The permanent teeth (third molars absent), seven per quadrant, set along the two dental arches.</summary>
internal static class Teeth
{
    public enum Kind { CentralIncisor, LateralIncisor, Canine, FirstBicuspid, SecondBicuspid, FirstMolar, SecondMolar }

    public readonly record struct Tooth(Kind kind, bool upper, Vector3 cervix, Vector3 along, Vector3 outward, Vector3 crownDir,
        float halfMd, float halfBl, float height, float rootLength);

    private static readonly Vector2[] LowerArch =
    {
        new(0f, -0.925f), new(0.075f, -0.915f), new(0.14f, -0.875f), new(0.19f, -0.815f), new(0.225f, -0.745f),
        new(0.25f, -0.66f), new(0.265f, -0.57f), new(0.27f, -0.45f),
    };

    private static readonly float[] UpperMd = { 0.09f, 0.068f, 0.08f, 0.073f, 0.068f, 0.105f, 0.095f };
    private static readonly float[] LowerMd = { 0.055f, 0.06f, 0.072f, 0.073f, 0.074f, 0.115f, 0.108f };
    private static readonly float[] HalfBl = { 0.034f, 0.033f, 0.042f, 0.046f, 0.046f, 0.054f, 0.052f };
    private static readonly float[] UpperHeight = { 0.11f, 0.095f, 0.105f, 0.085f, 0.08f, 0.075f, 0.072f };
    private static readonly float[] LowerHeight = { 0.1f, 0.1f, 0.11f, 0.088f, 0.082f, 0.077f, 0.075f };

    /// <summary>The seven teeth of the left upper and left lower quadrants (the right ones are mirrored).</summary>
    public static readonly Tooth[] LeftUpper = Place(CraniumShape.UpperArchPoints, UpperMd, UpperHeight, true);
    public static readonly Tooth[] LeftLower = Place(LowerArch, LowerMd, LowerHeight, false);

    private static Tooth[] Place(Vector2[] arch, float[] md, float[] height, bool upper)
    {
        var cum = Cumulative(arch);
        var list = new Tooth[7];
        float s = 0.003f;
        for (int i = 0; i < 7; i++)
        {
            float centre = s + md[i] / 2f;
            s += md[i] + 0.004f;
            int seg = 0;
            while (seg < arch.Length - 2 && cum[seg + 1] < centre) seg++;
            float t = (centre - cum[seg]) / (cum[seg + 1] - cum[seg]);
            Vector2 p = Vector2.Lerp(arch[seg], arch[seg + 1], t);
            Vector2 tan = Vector2.Normalize(arch[seg + 1] - arch[seg]);
            var along = new Vector3(tan.X, 0, tan.Y);
            var outward = new Vector3(tan.Y, 0, -tan.X);
            float incline = i < 3 ? 0.32f - 0.08f * i : 0.05f;
            float cervixY = upper ? (i < 3 ? -0.565f : -0.575f) : (i < 3 ? -0.755f : -0.725f);
            var crownDir = Vector3.Normalize(new Vector3(0, upper ? -1 : 1, 0) + outward * incline);
            list[i] = new Tooth((Kind)i, upper, new Vector3(p.X, cervixY, p.Y), along, outward, crownDir,
                md[i] / 2f, HalfBl[i], height[i], i == 2 ? 0.18f : 0.14f);
        }
        return list;
    }

    public static float Upper(Vector3 q) => q.Y > -0.4f || q.Y < -0.72f || q.Z > -0.4f ? 1f : Set(q, LeftUpper);

    public static float Lower(Vector3 q) => q.Y > -0.6f || q.Y < -0.95f || q.Z > -0.4f ? 1f : Set(q, LeftLower);

    private static float Set(Vector3 q, Tooth[] teeth)
    {
        float d = 1f;
        foreach (var t in teeth) d = MathF.Min(d, Field(q, t));
        return d;
    }

    /// <summary>One tooth in its own frame: crown shaped by kind, a tapering root.</summary>
    public static float Field(Vector3 q, Tooth t)
    {
        Vector3 r = q - t.cervix;
        if (r.LengthSquared() > 0.05f) return r.Length() - 0.2f;
        Vector3 w = t.crownDir;
        Vector3 v = Vector3.Normalize(t.outward - w * Vector3.Dot(t.outward, w));
        Vector3 u = Vector3.Cross(w, v);
        float lu = Vector3.Dot(r, u), lv = Vector3.Dot(r, v), lw = Vector3.Dot(r, w);
        float h = t.height;
        float k = Math.Clamp(lw / h, 0f, 1f);
        float crown;
        switch (t.kind)
        {
            case Kind.CentralIncisor:
            case Kind.LateralIncisor:
            {
                // Chisel: full width, thinning to the edge.
                float bl = t.halfBl * (1f - 0.7f * k * k);
                float md = t.halfMd * (0.8f + 0.2f * k);
                crown = Box(new Vector3(lu, lv, lw - h * 0.5f), Vector3.Zero, new Vector3(md, bl, h * 0.5f), 0.012f);
                break;
            }
            case Kind.Canine:
            {
                float taper = 1f - 0.75f * Smoothstep(0.55f, 1f, k);
                crown = Ellipsoid(new Vector3(lu / taper, lv / MathF.Max(taper, 0.4f), lw), new Vector3(0, 0, h * 0.45f),
                    new Vector3(t.halfMd, t.halfBl, h * 0.58f)) * MathF.Max(taper, 0.4f);
                break;
            }
            case Kind.FirstBicuspid:
            case Kind.SecondBicuspid:
            {
                crown = Ellipsoid(new Vector3(lu, lv, lw), new Vector3(0, 0, h * 0.48f), new Vector3(t.halfMd, t.halfBl, h * 0.55f));
                float cusps = MathF.Min(Sphere(new Vector3(lu, lv, lw), new Vector3(0, t.halfBl * 0.45f, h * 0.82f), t.halfMd * 0.55f),
                    Sphere(new Vector3(lu, lv, lw), new Vector3(0, -t.halfBl * 0.45f, h * 0.8f), t.halfMd * 0.5f));
                crown = SMin(crown, cusps, 0.02f);
                break;
            }
            default:
            {
                crown = Box(new Vector3(lu, lv, lw - h * 0.45f), Vector3.Zero, new Vector3(t.halfMd * 0.92f, t.halfBl * 0.92f, h * 0.45f), 0.025f);
                float cu = t.halfMd * 0.45f, cv = t.halfBl * 0.45f;
                float cusps = MathF.Min(
                    MathF.Min(Sphere(new Vector3(lu, lv, lw), new Vector3(cu, cv, h * 0.85f), 0.03f), Sphere(new Vector3(lu, lv, lw), new Vector3(-cu, cv, h * 0.85f), 0.03f)),
                    MathF.Min(Sphere(new Vector3(lu, lv, lw), new Vector3(cu, -cv, h * 0.85f), 0.03f), Sphere(new Vector3(lu, lv, lw), new Vector3(-cu, -cv, h * 0.85f), 0.03f)));
                crown = SMin(crown, cusps, 0.02f);
                break;
            }
        }
        crown = MathF.Max(crown, -lw - 0.01f);
        float root = Cone(new Vector3(lu, lv, lw), new Vector3(0, 0, 0.01f), new Vector3(0, 0, -t.rootLength),
            MathF.Min(t.halfMd, t.halfBl) * 0.85f, 0.008f);
        return SMin(crown, root, 0.015f);
    }
}
