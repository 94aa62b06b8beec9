using System.Numerics;
using static SkullStudy.Sdf;

namespace SkullStudy;

/// <summary>
/// The permanent teeth (third molars absent), seven per quadrant, set along the two dental arches in a Class I bite:
/// the upper first molar's mesiobuccal cusp over the lower first molar's buccal groove, the upper canine in the
/// embrasure behind the lower canine, the upper incisors 2 to 3 mm in front of and over the lower ones, and the
/// cusps of the back teeth meeting on one occlusal level without passing into each other.
/// </summary>
internal static class Teeth
{
    public enum Kind { CentralIncisor, LateralIncisor, Canine, FirstBicuspid, SecondBicuspid, FirstMolar, SecondMolar }

    /// <summary>One tooth: where its crown meets its root, its frame, its size, and its height to the cusp tips.</summary>
    public readonly record struct Tooth(Kind kind, bool upper, Vector3 cervix, Vector3 along, Vector3 outward, Vector3 crownDir,
        float halfMd, float halfBl, float height, float rootLength)
    {
        /// <summary>The crown's tip (incisal edge, cusp tip, or the cusps' level of a back tooth).</summary>
        public Vector3 Tip => cervix + crownDir * height;

        /// <summary>The middle of the crown along the arch, at the cusps' level.</summary>
        public float ArchPosition { get; init; }
    }

    // The lower arch (cervical line), wider in front than it was drawn before and brought forward under the upper
    // incisors, so that the lower teeth fall half a cusp ahead of the upper ones.
    private static readonly Vector2[] LowerArch =
    {
        new(0f, -0.931f), new(0.0825f, -0.922f), new(0.154f, -0.888f), new(0.209f, -0.835f), new(0.223f, -0.765f),
        new(0.244f, -0.68f), new(0.257f, -0.59f), new(0.262f, -0.47f),
    };

    private static readonly float[] UpperMd = { 0.09f, 0.072f, 0.08f, 0.073f, 0.068f, 0.105f, 0.095f };
    private static readonly float[] LowerMd = { 0.05f, 0.055f, 0.068f, 0.07f, 0.071f, 0.115f, 0.108f };
    private static readonly float[] HalfBl = { 0.034f, 0.033f, 0.042f, 0.046f, 0.046f, 0.054f, 0.052f };

    // Crown heights from the cervical line to the incisal edge or the cusp tips.
    private static readonly float[] UpperHeight = { 0.107f, 0.095f, 0.105f, 0.075f, 0.072f, 0.073f, 0.07f };
    private static readonly float[] LowerHeight = { 0.098f, 0.1f, 0.108f, 0.071f, 0.074f, 0.073f, 0.076f };

    /// <summary>
    /// The level the back teeth's cusps meet at. Upper and lower cusps interleave half a cusp apart along the arch, so
    /// the lower ones rise a little past the upper ones' tips, into the gaps between them, without touching.
    /// </summary>
    public const float OcclusalY = -0.6505f;
    private const float CuspClearance = -0.006f;

    /// <summary>How far the lower incisors' edges rise behind the upper ones' (the overbite).</summary>
    public const float Overbite = 0.035f;

    private const float UpperIncisorCervixY = -0.565f;

    /// <summary>The seven teeth of the left upper and left lower quadrants (the right ones are mirrored).</summary>
    public static readonly Tooth[] LeftUpper = Place(CraniumShape.UpperArchPoints, UpperMd, UpperHeight, true, 0.004f);
    public static readonly Tooth[] LeftLower = Place(LowerArch, LowerMd, LowerHeight, false, 0.003f);

    private static Tooth[] Place(Vector2[] arch, float[] md, float[] height, bool upper, float gap)
    {
        var cum = Cumulative(arch);
        var list = new Tooth[7];
        float s = 0.003f;
        for (int i = 0; i < 7; i++)
        {
            float centre = s + md[i] / 2f;
            s += md[i] + gap;
            int seg = 0;
            while (seg < arch.Length - 2 && cum[seg + 1] < centre) seg++;
            float t = (centre - cum[seg]) / (cum[seg + 1] - cum[seg]);
            Vector2 p = Vector2.Lerp(arch[seg], arch[seg + 1], t);
            Vector2 tan = Vector2.Normalize(arch[seg + 1] - arch[seg]);
            var along = new Vector3(tan.X, 0, tan.Y);
            var outward = new Vector3(tan.Y, 0, -tan.X);
            // Incisors and canines lean out toward the lips; the upper ones stand a little more upright.
            float incline = i < 3 ? (upper ? 0.2f : 0.3f) - 0.07f * i : 0.05f;
            var crownDir = Vector3.Normalize(new Vector3(0, upper ? -1 : 1, 0) + outward * incline);
            float cervixY;
            if (i >= 3) cervixY = upper ? OcclusalY + CuspClearance / 2 - crownDir.Y * height[i] : OcclusalY - CuspClearance / 2 - crownDir.Y * height[i];
            else
            {
                // The front teeth overlap: the lower edges stand the overbite above the upper edges.
                var upperDir = Vector3.Normalize(new Vector3(0, -1, 0) + outward * (0.2f - 0.07f * i));
                float upperEdge = UpperIncisorCervixY + upperDir.Y * UpperHeight[i];
                cervixY = upper ? UpperIncisorCervixY : upperEdge + Overbite - crownDir.Y * height[i];
            }
            list[i] = new Tooth((Kind)i, upper, new Vector3(p.X, cervixY, p.Y), along, outward, crownDir,
                md[i] / 2f, HalfBl[i], height[i], i == 2 ? 0.18f : 0.14f) { ArchPosition = centre };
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

    /// <summary>One tooth in its own frame: crown shaped by kind, reaching its height at the tips, and a tapering root.</summary>
    public static float Field(Vector3 q, Tooth t)
    {
        Vector3 r = q - t.cervix;
        if (r.LengthSquared() > 0.05f) return r.Length() - 0.2f;
        Vector3 w = t.crownDir;
        Vector3 v = Vector3.Normalize(t.outward - w * Vector3.Dot(t.outward, w));
        Vector3 u = Vector3.Cross(w, v);
        float lu = Vector3.Dot(r, u), lv = Vector3.Dot(r, v), lw = Vector3.Dot(r, w);
        var l = new Vector3(lu, lv, lw);
        float crown;
        switch (t.kind)
        {
            case Kind.CentralIncisor:
            case Kind.LateralIncisor:
            {
                // Chisel: full width, thinning to the edge.
                float h = t.height;
                float k = Math.Clamp(lw / h, 0f, 1f);
                float bl = t.halfBl * (1f - 0.7f * k * k);
                float md = t.halfMd * (0.8f + 0.2f * k);
                crown = Box(new Vector3(lu, lv, lw - h * 0.5f), Vector3.Zero, new Vector3(md, bl, h * 0.5f), 0.012f);
                break;
            }
            case Kind.Canine:
            {
                float h = t.height / 1.03f;
                float k = Math.Clamp(lw / h, 0f, 1f);
                float taper = 1f - 0.75f * Smoothstep(0.55f, 1f, k);
                crown = Ellipsoid(new Vector3(lu / taper, lv / MathF.Max(taper, 0.4f), lw), new Vector3(0, 0, h * 0.45f),
                    new Vector3(t.halfMd, t.halfBl, h * 0.58f)) * MathF.Max(taper, 0.4f);
                break;
            }
            case Kind.FirstBicuspid:
            case Kind.SecondBicuspid:
            {
                // Two cusps, buccal and lingual, their tips at the tooth's height.
                float cr = t.halfMd * 0.55f;
                float h = (t.height - cr) / 0.82f;
                crown = Ellipsoid(l, new Vector3(0, 0, h * 0.48f), new Vector3(t.halfMd, t.halfBl, h * 0.5f));
                float cusps = MathF.Min(Sphere(l, new Vector3(0, t.halfBl * 0.45f, h * 0.82f), cr),
                    Sphere(l, new Vector3(0, -t.halfBl * 0.45f, h * 0.82f), cr * 0.92f));
                crown = SMin(crown, cusps, 0.02f);
                break;
            }
            default:
            {
                // Four cusps round a central fossa, their tips at the tooth's height.
                const float Cusp = 0.03f;
                float h = (t.height - Cusp) / 0.85f;
                crown = Box(new Vector3(lu, lv, lw - h * 0.45f), Vector3.Zero, new Vector3(t.halfMd * 0.92f, t.halfBl * 0.92f, h * 0.45f), 0.025f);
                float cu = t.halfMd * 0.45f, cv = t.halfBl * 0.45f;
                float cusps = MathF.Min(
                    MathF.Min(Sphere(l, new Vector3(cu, cv, h * 0.85f), Cusp), Sphere(l, new Vector3(-cu, cv, h * 0.85f), Cusp)),
                    MathF.Min(Sphere(l, new Vector3(cu, -cv, h * 0.85f), Cusp), Sphere(l, new Vector3(-cu, -cv, h * 0.85f), Cusp)));
                crown = SMin(crown, cusps, 0.02f);
                break;
            }
        }
        crown = MathF.Max(crown, -lw - 0.01f);
        float root = Cone(l, new Vector3(0, 0, 0.01f), new Vector3(0, 0, -t.rootLength),
            MathF.Min(t.halfMd, t.halfBl) * 0.85f, 0.008f);
        return SMin(crown, root, 0.015f);
    }
}
