using System.Numerics;
using static SkullStudy.Sdf;

namespace SkullStudy;

/// <summary>
/// The foramina and canals that pierce the cranium (left side; the right is mirrored). One table serves both the
/// bone, which each canal is cut out of, and the markers, whose rings sit round the canals' mouths.
/// </summary>
internal static class Openings
{
    /// <summary>A canal: its centre line from one mouth to the other (or to its blind end), and its radius.</summary>
    public sealed record Canal(Vector3[] path, float radius)
    {
        private readonly Vector3 min = path.Aggregate(new Vector3(float.MaxValue), Vector3.Min) - new Vector3(radius);
        private readonly Vector3 max = path.Aggregate(new Vector3(float.MinValue), Vector3.Max) + new Vector3(radius);

        /// <summary>Negative inside the canal; far from it (farther than any wall is thick) a cheap bound.</summary>
        public float Field(Vector3 q)
        {
            var outside = Vector3.Max(Vector3.Max(min - q, q - max), Vector3.Zero);
            if (outside.LengthSquared() > 0.06f * 0.06f) return outside.Length();
            float d = float.MaxValue;
            for (int i = 0; i + 1 < path.Length; i++) d = MathF.Min(d, Capsule(q, path[i], path[i + 1], radius));
            return d;
        }
    }

    private static Canal C(float r, params Vector3[] path) => new(path, r);
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    // Through the cranial base, from below (or from the side) up.
    public static readonly Canal ExternalAcousticMeatus = C(0.042f, V(0.72f, -0.228f, 0.015f), V(0.52f, -0.228f, 0.012f));
    public static readonly Canal JugularForamen = C(0.035f, V(0.265f, -0.42f, 0.14f), V(0.25f, -0.25f, 0.135f));
    public static readonly Canal CarotidCanal = C(0.028f, V(0.26f, -0.42f, 0.03f), V(0.18f, -0.12f, -0.06f));
    public static readonly Canal InternalAcousticMeatus = C(0.022f, V(0.205f, -0.16f, 0.1f), V(0.3f, -0.165f, 0.06f));
    public static readonly Canal StylomastoidForamen = C(0.014f, V(0.485f, -0.42f, 0.09f), V(0.48f, -0.24f, 0.085f));
    public static readonly Canal ForamenSpinosum = C(0.013f, V(0.31f, -0.45f, -0.085f), V(0.31f, -0.05f, -0.085f));
    public static readonly Canal ForamenOvale = C(0.025f, V(0.23f, -0.4f, -0.14f), V(0.23f, -0.1f, -0.14f));
    public static readonly Canal ForamenRotundum = C(0.018f, V(0.15f, -0.06f, -0.345f), V(0.15f, -0.06f, -0.5f));
    public static readonly Canal ForamenLacerum = C(0.026f, V(0.13f, -0.35f, -0.1f), V(0.13f, -0.1f, -0.1f));
    public static readonly Canal HypoglossalCanal = C(0.02f, V(0.195f, -0.41f, 0.045f), V(0.11f, -0.34f, 0.14f));
    public static readonly Canal CondylarCanal = C(0.015f, V(0.215f, -0.46f, 0.27f), V(0.25f, -0.3f, 0.2f));

    // Through the face, from its outer mouth in.
    public static readonly Canal OpticCanal = C(0.021f, V(0.138f, 0.03f, -0.43f), V(0.062f, 0.047f, -0.295f));
    public static readonly Canal Infraorbital = C(0.019f, V(0.265f, -0.29f, -0.92f), V(0.27f, -0.25f, -0.77f), V(0.28f, -0.205f, -0.7f));
    public static readonly Canal Supraorbital = C(0.019f, V(0.25f, 0.235f, -0.93f), V(0.25f, 0.165f, -0.83f));
    public static readonly Canal Zygomatic = C(0.012f, V(0.5f, -0.17f, -0.8f), V(0.45f, -0.125f, -0.735f));
    public static readonly Canal Incisive = C(0.016f, V(0f, -0.52f, -0.85f), V(0f, -0.41f, -0.85f));
    public static readonly Canal GreaterPalatine = C(0.014f, V(0.2f, -0.53f, -0.52f), V(0.2f, -0.38f, -0.52f));
    public static readonly Canal LesserPalatine = C(0.011f, V(0.205f, -0.53f, -0.478f), V(0.205f, -0.4f, -0.475f));

    public static readonly Canal[] Base =
    {
        ExternalAcousticMeatus, JugularForamen, CarotidCanal, InternalAcousticMeatus, StylomastoidForamen, ForamenSpinosum,
        ForamenOvale, ForamenRotundum, ForamenLacerum, HypoglossalCanal, CondylarCanal,
    };

    public static readonly Canal[] Face = { Infraorbital, Supraorbital, Zygomatic, Incisive, GreaterPalatine, LesserPalatine };

    /// <summary>Negative inside any of the canals.</summary>
    public static float Field(Canal[] canals, Vector3 q)
    {
        float d = float.MaxValue;
        foreach (var c in canals) d = MathF.Min(d, c.Field(q));
        return d;
    }

    /// <summary>
    /// The mouth of a canal at its first point (or its last): the centre of the opening, level with the bone round
    /// it, and the axis pointing out of it.
    /// </summary>
    public static (Vector3 centre, Vector3 axis) Mouth(Canal canal, bool atEnd = false)
    {
        var p = canal.path;
        Vector3 at = atEnd ? p[^1] : p[0], inner = atEnd ? p[^2] : p[1];
        var axis = Vector3.Normalize(at - inner);
        var u = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var v = Vector3.Cross(axis, u);
        // The bone round the hole, met walking in along the axis at a little more than the radius from it.
        float sum = 0f;
        int n = 0;
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.Tau / 6f;
            var side = (u * MathF.Cos(a) + v * MathF.Sin(a)) * canal.radius * 1.6f;
            for (float t = 0.12f; t > -0.5f; t -= 0.002f)
                if (CraniumShape.Field(at + axis * t + side) < 0f)
                {
                    sum += t;
                    n++;
                    break;
                }
        }
        return (at + axis * (n > 0 ? sum / n : 0f), axis);
    }
}
