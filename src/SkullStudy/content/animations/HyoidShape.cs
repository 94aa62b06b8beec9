using System.Numerics;
using static SkullStudy.Sdf;

namespace SkullStudy;

/// <summary>
/// The hyoid bone for the swallowing animation: the bow-shaped body in front, the greater horns running back and up,
/// the small lesser horns where the two meet. Its origin lies at the middle of the body, the front towards -z; about
/// 44 mm across the horns' tips and 33 mm front to back at 95 mm a unit.
/// </summary>
internal static class HyoidShape
{
    public static readonly Vector3 Min = new(-0.3f, -0.09f, -0.09f), Max = new(0.3f, 0.16f, 0.38f);

    /// <summary>Where the left lesser horn's tip is (the stylohyoid ligament's end); the right one is mirrored.</summary>
    public static readonly Vector3 LesserHornTip = new(0.105f, 0.085f, 0.07f);

    public static float Field(Vector3 p)
    {
        var q = new Vector3(MathF.Abs(p.X), p.Y, p.Z);
        // The body: a bow across the midline, taller than it is thick.
        ReadOnlySpan<Vector3> bow = [new(0f, 0f, -0.02f), new(0.06f, 0f, -0.01f), new(0.11f, 0.005f, 0.025f)];
        float d = float.MaxValue;
        for (int i = 0; i + 1 < bow.Length; i++)
        {
            var a = bow[i];
            var b = bow[i + 1];
            var squashed = new Vector3(q.X, (q.Y - a.Y) * 0.55f + a.Y, q.Z);
            d = MathF.Min(d, Capsule(squashed, a, b, 0.028f));
        }
        // Greater horn: back, up and out, tapering to a knob.
        d = SMin(d, Cone(q, new Vector3(0.11f, 0.005f, 0.03f), new Vector3(0.205f, 0.07f, 0.32f), 0.02f, 0.01f), 0.02f);
        d = SMin(d, Sphere(q, new Vector3(0.207f, 0.072f, 0.325f), 0.017f), 0.012f);
        // Lesser horn: a small cone pointing up and back.
        d = SMin(d, Cone(q, new Vector3(0.1f, 0.02f, 0.035f), LesserHornTip, 0.014f, 0.007f), 0.012f);
        return d;
    }
}
