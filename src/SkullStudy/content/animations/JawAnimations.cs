using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The three movements of the mandible on the real skull: opening (a hinge, then a glide onto the eminences),
/// protrusion (both condyles glide) and the chewing stroke (a swing about one condyle while the other glides).
/// </summary>
internal static class JawAnimations
{
    /// <summary>The full opening: the incisal edges this far apart (a normal adult opens 40 to 50 mm).</summary>
    public const float FullOpeningMm = 45f;

    /// <summary>The share of the opening turned before the condyles start to glide (the hinge phase).</summary>
    private const float HingeShare = 0.4f;

    private static readonly Lazy<MandibleRig> rig = new(MandibleRig.FromModel);

    public static MandibleRig Rig => rig.Value;

    /// <summary>The cranium, fixed, and the mandible on its pivot at the hinge.</summary>
    private static Transform Skull(Transform root)
    {
        ModelParts.Group("cranium", root, Vector3.Zero, ModelParts.Cranium(), moves: false);
        return ModelParts.Group("mandible", root, Rig.Hinge, ModelParts.Bones(b => b == "mandible"), moves: true, _ => ModelParts.Moving);
    }

    /// <summary>Opens wide and closes: the first share of the turn in the fossae, then gliding onto the eminences.</summary>
    public static void Opening(Transform root, LoopAnimation loop)
    {
        loop.period = 5f;
        var jaw = Skull(root);
        float full = Rig.AngleForOpening(FullOpeningMm);
        Func<float, (Vector3, Quaternion)> pose = p =>
        {
            float u = LoopAnimation.RiseHoldFall(Stretch(p, 0.08f, 0.96f), 0.45f, 0.4f);
            float glide = LoopAnimation.Smooth((u - HingeShare) / (1f - HingeShare));
            return Rig.Pose(full * u, glide, glide);
        };
        loop.Place(jaw, pose);
        loop.captionAt = p =>
        {
            var at = pose(p);
            float mm = MathF.Max(0f, Rig.IncisalOpeningMm(at) - Rig.IncisalOpeningMm(Rig.Pose(0)));
            float u = LoopAnimation.RiseHoldFall(Stretch(p, 0.08f, 0.96f), 0.45f, 0.4f);
            string stage = u < 0.02f ? "Teeth together" : u <= HingeShare ? "Hinge: the condyles turn in their fossae" : "Glide: the condyles slide onto the articular eminences";
            return $"{stage}  ·  incisors {mm:0} mm apart";
        };
    }

    /// <summary>Both condyles glide forward together, the mandible dropping a little so the incisors pass edge to edge.</summary>
    public static void Protrusion(Transform root, LoopAnimation loop)
    {
        loop.period = 4f;
        var jaw = Skull(root);
        loop.Place(jaw, p =>
        {
            float u = LoopAnimation.RiseHoldFall(Stretch(p, 0.08f, 0.96f), 0.4f, 0.35f);
            // A slight opening as the lower incisors come down the back of the upper ones, gone again once in front.
            float clear = 3.5f * MathF.Sin(MathF.PI * Math.Clamp(u / 0.7f, 0f, 1f));
            return Rig.Pose(clear, 0.6f * u, 0.6f * u);
        });
        loop.captionAt = p => LoopAnimation.RiseHoldFall(Stretch(p, 0.08f, 0.96f), 0.4f, 0.35f) > 0.98f
            ? "Protruded: the lower incisors stand in front of the upper ones"
            : "Both condyles glide forward and down the articular eminences";
    }

    /// <summary>
    /// One chewing stroke to each side: the mouth opens a little, the mandible swings toward the working side about its
    /// condyle there while the other condyle glides forward, closes onto the food and slides back to the middle.
    /// </summary>
    public static void Chewing(Transform root, LoopAnimation loop)
    {
        loop.period = 5f;
        var jaw = Skull(root);
        loop.Place(jaw, p =>
        {
            var (left, q) = Stroke(p);
            float open = 9f * Bump(q, 0f, 0.62f);
            float balancing = 0.55f * Bump(q, 0.08f, 1f);
            return left ? Rig.Pose(open, 0f, balancing) : Rig.Pose(open, balancing, 0f);
        });
        loop.captionAt = p => Stroke(p).left
            ? "Working side left: the left condyle turns, the right one glides forward"
            : "Working side right: the right condyle turns, the left one glides forward";
    }

    // The first half of the loop chews on the left, the second on the right; q runs 0 to 1 within each.
    private static (bool left, float q) Stroke(float p) => p < 0.5f ? (true, p * 2f) : (false, p * 2f - 1f);

    /// <summary>0 outside [a, b], rising smoothly to 1 in its middle.</summary>
    private static float Bump(float q, float a, float b)
    {
        if (q <= a || q >= b) return 0f;
        return 0.5f - 0.5f * MathF.Cos((q - a) / (b - a) * 2f * MathF.PI);
    }

    /// <summary>The phase mapped so that [a, b] runs 0 to 1: a rest before and after each movement.</summary>
    private static float Stretch(float p, float a, float b) => Math.Clamp((p - a) / (b - a), 0f, 1f);
}
