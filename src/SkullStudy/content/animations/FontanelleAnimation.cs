using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// A newborn's vault from above and the left: its fontanelles, the bare membrane where the bones have not yet met,
/// shrink and close in the order and at the ages they do (the posterior first, the anterior last), as an age reads
/// from birth to two years.
/// </summary>
internal static class FontanelleAnimation
{
    /// <summary>The months the loop runs through.</summary>
    public const float Months = 24f;

    /// <summary>The membrane's colour, where the fontanelles and sutures show it.</summary>
    public static readonly Color Membrane = Color.FromBytes(104, 172, 160);

    /// <summary>The age, in months, at phase p: birth held a moment, then two years, held, then back.</summary>
    public static float Age(float p)
    {
        if (p < 0.08f) return 0f;
        if (p < 0.8f) return Months * (p - 0.08f) / 0.72f;
        if (p < 0.92f) return Months;
        return Months * (1f - LoopAnimation.Smooth((p - 0.92f) / 0.08f));
    }

    /// <summary>How much of a fontanelle is left at an age (1 at birth, 0 once closed); it shrinks fastest early.</summary>
    public static float Left(NewbornVault.Fontanelle f, float months)
    {
        float t = Math.Clamp(months / f.closesAtMonths, 0f, 1f);
        return MathF.Sqrt(1f - t);
    }

    public static void Build(Transform root, LoopAnimation loop)
    {
        loop.period = 10f;
        var model = AnimationModels.NewbornVaultModel;
        var vault = new SceneObject("newborn_vault", root).transform;
        loop.Place(vault, p => (Vector3.Zero, View(Age(p))));
        foreach (var (name, mesh) in model.Bones)
            ModelParts.Solid(name, vault, mesh, SkullModelFactory.BoneColour(name));
        ModelParts.Solid("membrane", vault, model.Membrane, Membrane, default, 0.35f);
        for (int i = 0; i < model.Model.patches.Count; i++)
        {
            var patch = model.Model.patches[i];
            var obj = ModelParts.Solid(patch.fontanelle.Label, vault, model.Patches[i], Membrane, patch.origin, ModelParts.MovingGloss).transform;
            obj.localRotation = patch.frame;
            var f = patch.fontanelle;
            // Across the surface by what is left, out of it by its square, so the shrinking patch keeps to the curve.
            loop.Add(obj, grow: p =>
            {
                float s = Left(f, Age(p));
                return new Vector3(s, s * s, s);
            });
        }
        loop.captionAt = p => Caption(Age(p));
    }

    // From above while the midline fontanelles close, from the left while the lateral ones do.
    private static readonly (float months, float yaw, float elevation)[] Views =
        [(0f, -149, 90), (2.2f, -149, 90), (3.4f, 121, 18), (12.5f, 121, 18), (14.5f, -149, 90), (Months, -149, 90)];

    /// <summary>How the vault is turned at an age: easing between the views above.</summary>
    public static Quaternion View(float months)
    {
        int i = 0;
        while (i < Views.Length - 2 && months > Views[i + 1].months) i++;
        var (m0, y0, e0) = Views[i];
        var (m1, y1, e1) = Views[i + 1];
        float t = LoopAnimation.Smooth((months - m0) / (m1 - m0));
        return Quaternion.Slerp(AnimationStage.Facing(y0, e0), AnimationStage.Facing(y1, e1), t);
    }

    public static string Caption(float months)
    {
        string age = months < 0.5f ? "At birth" : months >= Months - 0.01f ? "Two years" : months < 1.5f ? "1 month" : $"{months:0} months";
        var closed = NewbornVault.Fontanelles.Where(f => f.closesAtMonths <= months).Select(f => f.name.ToLowerInvariant()).Distinct().ToList();
        var open = NewbornVault.Fontanelles.Where(f => f.closesAtMonths > months).Select(f => f.name.Replace(" fontanelle", "").ToLowerInvariant()).Distinct().ToList();
        if (closed.Count == 0) return $"{age}: all the fontanelles open";
        if (open.Count == 0) return $"{age}: every fontanelle closed, the sutures still open";
        return $"{age}: {closed[^1]} closed; still open: {string.Join(", ", open)}";
    }
}
