using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The skull with its suture markers, which light up one after another in the order they close, while the skull
/// turns to show each: the metopic in infancy, the sagittal, coronal and lambdoid in adulthood, the squamous last.
/// </summary>
internal static class SutureAnimation
{
    /// <summary>A suture in the order of closing: its name, age, the skull's turn that shows it (Euler angles) and its markers (paths below the model's root).</summary>
    public sealed record Step(string name, string age, Vector3 turn, params string[] markers);

    private const string Ant = "cranial_landmarks/anterior_cranial_landmarks/";
    private const string Lat = "cranial_landmarks/lateral_cranial_landmarks/";
    private const string Post = "cranial_landmarks/posterior_cranial_landmarks/";
    private const string Sup = "cranial_landmarks/superior_cranial_landmarks/";

    public static readonly Step[] Order =
    [
        new("Metopic suture", "closes in the first year", new Vector3(10, 31, 0), Ant + "metopic_suture_ant"),
        new("Sagittal suture", "closes from about 22 years", new Vector3(-60, 31, 0), Sup + "sagittal_suture_sup", Post + "sagittal_suture_post"),
        new("Coronal suture", "closes from about 24 years", new Vector3(-35, 76, 0), Sup + "coronal_suture", Lat + "coronal_suture"),
        new("Lambdoid suture", "closes from about 26 years", new Vector3(30, -149, 0), Sup + "lambdoidal_suture_sup", Post + "lambdoidal_suture_post"),
        new("Squamous sutures", "close late, often never", new Vector3(0, 121, 0), Lat + "parietosquamous_suture", Lat + "sphenosquamous_suture"),
    ];

    /// <summary>The turn that shows them all at the end: from above, behind and to the left.</summary>
    private static readonly Vector3 Overview = new(35, 165, 0);

    /// <summary>The share of the loop each suture has; the loop ends with all of them lit.</summary>
    private const float Slot = 0.18f;

    public static readonly Color Unlit = Color.FromBytes(150, 140, 124);

    public static void Build(Transform root, LoopAnimation loop)
    {
        loop.period = 12f;
        var turner = new SceneObject("skull", root).transform;
        ModelParts.Group("bones", turner, Vector3.Zero, ModelParts.Bones(_ => true), moves: true);
        var lit = Theme.LandmarkSuture;
        for (int i = 0; i < Order.Length; i++)
        {
            int k = i;
            var markers = new SceneObject(Order[i].name, turner).transform;
            foreach (string path in Order[i].markers) ModelParts.Add(markers, ModelParts.Find(path), Unlit);
            loop.Tint(markers, p =>
            {
                float t = (p - Slot * k) / Slot;
                if (t < 0.25f) return Unlit;
                // A bright pulse as it closes, then it stays lit.
                float pulse = t < 1f ? MathF.Sin(MathF.PI * Math.Clamp((t - 0.25f) / 0.5f, 0f, 1f)) : 0f;
                return Color.Lerp(lit, Color.white, 0.45f * pulse);
            });
        }
        // A slow sway while it faces a suture, so that the skull never stands quite still.
        loop.Place(turner, p => (Vector3.Zero, Turn(p) * Euler.ToQuaternion(0, 5f * MathF.Sin(p * 6f * MathF.PI), 0)));
        loop.captionAt = p =>
        {
            int i = Math.Min(Order.Length - 1, (int)(p / Slot));
            return p >= Slot * Order.Length ? "All the vault's sutures lit, in the order they close"
                : $"{i + 1}. {Order[i].name}: {Order[i].age}";
        };
    }

    /// <summary>The skull's turn at phase p: it eases round to face each suture early in its slot, then holds.</summary>
    public static Quaternion Turn(float p)
    {
        int i = Math.Min((int)(p / Slot), Order.Length);
        Vector3 from = i == 0 ? Overview : Order[i - 1].turn, to = i < Order.Length ? Order[i].turn : Overview;
        float t = LoopAnimation.Smooth((p - i * Slot) / (0.3f * Slot));
        return Quaternion.Slerp(Euler.ToQuaternion(from), Euler.ToQuaternion(to), t);
    }
}
