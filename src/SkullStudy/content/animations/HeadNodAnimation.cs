using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The real skull nodding on the atlas: it turns about the transverse axis through its occipital condyles, which
/// roll in the atlas's cupped facets while the face swings down and up.
/// </summary>
internal static class HeadNodAnimation
{
    public const float FlexionDegrees = 12f, ExtensionDegrees = 10f;

    /// <summary>The atlas a cooler ivory than the skull, so it reads as a bone of its own.</summary>
    private static readonly Color Atlas = Color.FromBytes(212, 208, 196);

    /// <summary>The centre of each occipital condyle's joint surface (the structure's patch), left then right.</summary>
    public static (Vector3 left, Vector3 right) Condyles()
    {
        var points = ModelParts.Points("individual_bones/occiput/occipital_condyle");
        return (ModelParts.Centre(points.Where(p => p.X > 0)), ModelParts.Centre(points.Where(p => p.X < 0)));
    }

    /// <summary>The axis's point in the midplane, between the condyles.</summary>
    public static Vector3 Axis()
    {
        var (l, r) = Condyles();
        return (l + r) * 0.5f;
    }

    /// <summary>The nod in degrees (positive: chin down) through the loop.</summary>
    public static float Nod(float p)
    {
        float w = MathF.Sin(p * 2f * MathF.PI);
        return w >= 0 ? FlexionDegrees * w : ExtensionDegrees * w;
    }

    public static void Build(Transform root, LoopAnimation loop)
    {
        loop.period = 4f;
        var axis = Axis();
        var head = ModelParts.Group("skull", root, axis, ModelParts.Bones(_ => true), moves: true);
        var (l, r) = Condyles();
        var lowest = ModelParts.Points("individual_bones/occiput/occipital_condyle").Max(p => -p.Y);
        ModelParts.Solid("atlas", root, AnimationModels.Atlas, Atlas, new Vector3(0, -lowest - 0.012f, (l.Z + r.Z) * 0.5f));
        ModelParts.TransverseAxis(root, axis, 2f * MathF.Abs(l.X) + 0.3f, 0.014f);
        // Chin down: the face (-z) goes towards -y, which about +x is a negative turn.
        loop.Add(head, turn: p => new Vector3(-Nod(p), 0, 0));
        loop.captionAt = p => Nod(p) >= 0 ? "Flexion: the chin comes down, the condyles roll forward" : "Extension: the chin goes up";
    }
}
