/*
 * Builds the marker definitions of the sacrum, placing their points with SacrumShape's own curves
 * so that they follow the bone's bow. S fills in what the entries share; the two foramina entries
 * then replace the region with Ring, a union of spheres round the points from Foramina.
 */
using System.Numerics;

namespace SkullStudy;

/// <summary>The seven named structures of the sacrum, as patches of its surface.</summary>
internal static class SacrumTable
{
    private static MarkDefinition S(string key, float r, Vector3 facing, params Vector3[] pts) =>
        new($"sacrum/{key}", PieceKind.Structure, MarkShape.Patch, "sacrum", false, pts, r) { facing = facing };

    /// <summary>
    /// Points come in pairs, right after left at the same height, and Ring relies on that order.
    /// The front surface lies towards negative z.
    /// </summary>
    private static Vector3[] Foramina(bool front)
    {
        var pts = new List<Vector3>();
        for (int i = 0; i < 4; i++)
        {
            float y = SacrumShape.ForamenY[i];
            float z = SacrumShape.Bow(y) + (front ? -1f : 1f) * SacrumShape.HalfThickness(y);
            pts.Add(new Vector3(SacrumShape.ForamenX[i], y, z));
            pts.Add(new Vector3(-SacrumShape.ForamenX[i], y, z));
        }
        return pts.ToArray();
    }

    /// <summary>
    /// Dividing i by 2 gives both points of a pair one radius: points 4 and 5 use radii[2], so
    /// 0.052 * 1.9 = 0.0988.
    /// </summary>
    private static float Ring(Vector3[] pts, float[] radii, Vector3 q)
    {
        float d = float.MaxValue;
        for (int i = 0; i < pts.Length; i++) d = MathF.Min(d, Sdf.Sphere(q, pts[i], radii[i / 2] * 1.9f));
        return d;
    }

    private static readonly float[] Radii = SacrumShape.ForamenR;

    /// <summary>
    /// Some offsets repeat numbers from SacrumShape.Field and must change with them: the
    /// promontory's Bow(0.7) - 0.22 is the front of the S1 box, centred at Bow(0.7) - 0.02 with
    /// half depth 0.2.
    /// </summary>
    public static readonly MarkDefinition[] All =
    {
        S("sacral_hiatus", 0.12f, new Vector3(0, 0, 1), new Vector3(0, -0.72f, SacrumShape.Bow(-0.72f) + 0.08f)),
        S("inferior_lateral_angle", 0.09f, default, new Vector3(0.2f, -0.66f, SacrumShape.Bow(-0.66f)), new Vector3(-0.2f, -0.66f, SacrumShape.Bow(-0.66f))),
        S("dorsal_sacral_foramina", 0.3f, new Vector3(0, 0, 1), Foramina(false)) with { region = q => Ring(Foramina(false), Radii, q), size = 0.3f },
        S("anterior_sacral_foramina", 0.3f, new Vector3(0, 0, -1), Foramina(true)) with { region = q => Ring(Foramina(true), Radii, q), size = 0.3f },
        S("median_sacral_crest", 0.07f, new Vector3(0, 0, 1), new Vector3(0, 0.5f, SacrumShape.Bow(0.5f) + 0.2f), new Vector3(0, 0.2f, SacrumShape.Bow(0.2f) + 0.18f), new Vector3(0, -0.1f, SacrumShape.Bow(-0.1f) + 0.15f)),
        S("superior_articular_process_of_sacrum", 0.11f, default, new Vector3(0.28f, 0.86f, SacrumShape.Bow(0.8f) + 0.19f), new Vector3(-0.28f, 0.86f, SacrumShape.Bow(0.8f) + 0.19f)),
        S("promontory", 0.1f, default, new Vector3(0, 0.78f, SacrumShape.Bow(0.7f) - 0.22f)),
    };
}
