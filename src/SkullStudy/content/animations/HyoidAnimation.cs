using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The hyoid below the real mandible, slung from the styloid processes by the stylohyoid ligaments: in swallowing it
/// rises and comes forward, and the ligaments follow it.
/// </summary>
internal static class HyoidAnimation
{
    /// <summary>Where the hyoid's body rests: behind and below the chin, a little under the mandible's lower border, level with the third cervical vertebra.</summary>
    public static readonly Vector3 Rest = new(0, -1.1f, -0.38f);

    /// <summary>How far it rises and comes forward in a swallow (about 15 and 10 mm).</summary>
    public static readonly Vector3 Swallow = new(0, 0.16f, -0.1f);

    /// <summary>The hyoid's greater horns rise towards the back: its tilt at rest, in degrees.</summary>
    private const float Tilt = -12f;

    public static float Rise(float p) => LoopAnimation.RiseHoldFall(Math.Clamp((p - 0.15f) / 0.7f, 0f, 1f), 0.35f, 0.4f);

    /// <summary>The lowest point of a styloid process: where its ligament starts (x sign picks the side).</summary>
    public static Vector3 StyloidTip(float side)
    {
        string s = side > 0 ? "l" : "r";
        return ModelParts.Points($"individual_bones/temporal_{s}/styloid_process_{s}").MinBy(p => p.Y);
    }

    public static void Build(Transform root, LoopAnimation loop)
    {
        loop.period = 4f;
        ModelParts.Group("cranium", root, Vector3.Zero, ModelParts.Cranium(), moves: false);
        ModelParts.Group("mandible", root, Vector3.Zero, ModelParts.Bones(b => b == "mandible"), moves: false);
        var hyoid = ModelParts.Solid("hyoid", root, AnimationModels.Hyoid, Hyoid, Rest, ModelParts.MovingGloss).transform;
        var tilt = Euler.ToQuaternion(Tilt, 0, 0);
        hyoid.localRotation = tilt;
        loop.Add(hyoid, move: p => Swallow * Rise(p));
        var rod = Primitives.Cylinder(0.008f, 1f, 12);
        foreach (float side in new[] { 1f, -1f })
        {
            var top = StyloidTip(side);
            var horn = HyoidShape.LesserHornTip with { X = HyoidShape.LesserHornTip.X * side };
            var ligament = ModelParts.Solid(side > 0 ? "stylohyoid_ligament_l" : "stylohyoid_ligament_r", root, rod, Ligament, Vector3.Zero, 0.45f).transform;
            loop.Span(ligament, top, p => Rest + Swallow * Rise(p) + Vector3.Transform(horn, tilt));
        }
        loop.captionAt = p => Rise(p) > 0.02f ? "Swallowing: the hyoid rises and comes forward" : "At rest below the mandible";
    }

    private static readonly Color Ligament = Color.FromBytes(196, 206, 214);

    // Deeper than the skull's ivory: a small bone that has to be found below it.
    private static readonly Color Hyoid = Color.FromBytes(238, 190, 120);
}
