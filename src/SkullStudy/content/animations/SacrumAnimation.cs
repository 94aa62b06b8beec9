using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Nutation and counternutation of the real sacrum about a transverse axis at the level of its second segment: in
/// nutation the base (the promontory) tips forward and down while the apex swings back. Far larger than life.
/// </summary>
internal static class SacrumAnimation
{
    public const float Degrees = 9f;

    /// <summary>Nutation (positive) and counternutation through the loop.</summary>
    public static float Nutation(float p) => MathF.Sin(p * 2f * MathF.PI);

    /// <summary>The axis: two thirds up the sacrum (the second segment), a little behind the middle of its depth there.</summary>
    public static Vector3 Axis()
    {
        var points = ModelParts.Points("sacrum/sacrum_bone");
        float lo = points.Min(p => p.Y), hi = points.Max(p => p.Y);
        float y = lo + 0.66f * (hi - lo);
        var slice = points.Where(p => MathF.Abs(p.Y - y) < 0.03f && MathF.Abs(p.X) < 0.15f).ToArray();
        float front = slice.Min(p => p.Z), back = slice.Max(p => p.Z);
        return new Vector3(0, y, front + 0.6f * (back - front));
    }

    public static void Build(Transform root, LoopAnimation loop)
    {
        loop.period = 5f;
        var axis = Axis();
        var bone = new[] { ModelParts.Find("sacrum/sacrum_bone") };
        ModelParts.Ghost("sacrum_at_rest", root, bone);
        var sacrum = ModelParts.Group("sacrum", root, axis, bone, moves: true, _ => ModelParts.Moving);
        var mesh = bone[0].Mesh;
        float half = MathF.Max(mesh.Max.X, -mesh.Min.X) + 0.22f;
        ModelParts.TransverseAxis(root, axis, 2f * half, 0.018f);
        // Nutation takes the base (+y) forward (-z): about +x that is a negative turn.
        loop.Add(sacrum, turn: p => new Vector3(-Degrees * Nutation(p), 0, 0));
        loop.captionAt = p => Nutation(p) >= 0 ? "Nutation: the base tips forward, the apex back" : "Counternutation: the base tips back, the apex forward";
    }
}
