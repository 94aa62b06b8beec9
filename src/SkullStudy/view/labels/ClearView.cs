using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Where to look at a framed piece from when its view preset leaves it hidden behind other bones (the sphenoid
/// seen from behind the exploded occiput, the lacrimal bone from the front): the orbit's angles from which the
/// piece shows a clear share of itself, turned squarely to the eye, as near the preset as will do. Found by ray
/// casts from a ring of directions round the piece, at the framing distance.
/// </summary>
public static class ClearView
{
    /// <summary>Points per piece for the search: enough to tell a clear view from a sliver, cheap to cast.</summary>
    public const int Samples = 128;

    /// <summary>
    /// The preset is kept when it shows this share by the search's few points: a margin over the clear share, as
    /// few points only estimate it.
    /// </summary>
    public const float Enough = PieceVisibility.ClearShare + 0.05f;

    /// <summary>
    /// A view whose facing share reaches this is taken at once: a rounded piece seen from its side, a plate seen
    /// nearly face on.
    /// </summary>
    private const float GoodFacing = 0.2f;

    /// <summary>A view this close to the best one found counts as good as it; the nearest to the preset wins.</summary>
    private const float NearlyBest = 0.85f;

    /// <summary>Directions whose first look scores at least this part of the best first look are looked at fully...</summary>
    private const float Shortlist = 0.6f;

    /// <summary>... the nearest this many of them.</summary>
    private const int Finalists = 8;

    private static readonly float[] Pitches = [-75f, -45f, -15f, 15f, 45f, 75f];
    private const int Yaws = 8;

    /// <summary>
    /// The angles (pitch, yaw in degrees) to look at the piece from, orbiting <paramref name="pivot"/> at
    /// <paramref name="distance"/>: the given ones when they already show a clear share, else the candidate nearest
    /// to them among those that show the piece about the most squarely. <paramref name="share"/> is the share of
    /// the samples the answer shows.
    /// </summary>
    public static (float pitch, float yaw) Find(Engine engine, SceneObject piece, IReadOnlyList<SurfaceSample> samples,
        Vector3 pivot, float distance, float pitch, float yaw, float minPitch, float maxPitch, out float share)
    {
        var scene = RaySnapshot.Take(engine);
        var preset = Look(scene, piece, samples, pivot, distance, pitch, yaw);
        share = preset.share;
        if (share >= Enough || samples.Count == 0) return (pitch, yaw);

        // Nearest first, a first look through every fourth sample; a view that shows the piece squarely by it and
        // by all the samples is the answer. Else the first looks rank the directions, and the few that score most
        // are looked at with all the samples.
        var coarse = samples.Where((_, i) => i % 4 == 0).ToList();
        var ranked = new List<(float pitch, float yaw, float facing)>();
        foreach (var (p, y) in Candidates(pitch, yaw, minPitch, maxPitch))
        {
            var first = Look(scene, piece, coarse, pivot, distance, p, y);
            ranked.Add((p, y, first.facing));
            if (first.facing < GoodFacing) continue;
            var all = Look(scene, piece, samples, pivot, distance, p, y);
            if (all.facing < GoodFacing || all.share < Enough) continue;
            share = all.share;
            return (p, y);
        }
        float firstBest = ranked.Max(r => r.facing);
        if (firstBest <= 0f) return (pitch, yaw);
        var finalists = ranked.Where(r => r.facing >= firstBest * Shortlist).Take(Finalists)
            .Select(r => (r.pitch, r.yaw, look: Look(scene, piece, samples, pivot, distance, r.pitch, r.yaw)))
            .ToList();
        // Views that show a clear share come first; among them, the nearest that shows the piece about as
        // squarely as the best.
        var clear = finalists.Where(f => f.look.share >= Enough).ToList();
        if (clear.Count > 0) finalists = clear;
        float best = finalists.Max(f => f.look.facing);
        if (best <= preset.facing && clear.Count == 0) return (pitch, yaw);
        foreach (var (p, y, look) in finalists)
        {
            if (look.facing < MathF.Min(GoodFacing, best * NearlyBest)) continue;
            share = look.share;
            return (p, y);
        }
        return (pitch, yaw);
    }

    /// <summary>The candidate directions round the piece, the nearest to the given angles first.</summary>
    private static IEnumerable<(float pitch, float yaw)> Candidates(float pitch, float yaw, float minPitch, float maxPitch)
    {
        var from = Direction(pitch, yaw);
        var candidates = new List<(float pitch, float yaw, float turn)>();
        foreach (float p in Pitches)
        {
            float clamped = Math.Clamp(p, minPitch, maxPitch);
            for (int k = 0; k < Yaws; k++)
            {
                float y = yaw + k * 360f / Yaws;
                candidates.Add((clamped, y, MathF.Acos(Math.Clamp(Vector3.Dot(from, Direction(clamped, y)), -1f, 1f))));
            }
        }
        return candidates.OrderBy(c => c.turn).Select(c => (c.pitch, c.yaw));
    }

    private static (float share, float facing) Look(RaySnapshot scene, SceneObject piece, IReadOnlyList<SurfaceSample> samples,
        Vector3 pivot, float distance, float pitch, float yaw) =>
        PieceVisibility.SeenFrom(scene, Eye(pivot, distance, pitch, yaw), piece, samples);

    /// <summary>Where the orbiting camera stands for these angles: behind the pivot along its own -Z.</summary>
    public static Vector3 Eye(Vector3 pivot, float distance, float pitch, float yaw) =>
        pivot - Direction(pitch, yaw) * distance;

    /// <summary>The direction the camera looks in at these angles (its +Z).</summary>
    private static Vector3 Direction(float pitch, float yaw) =>
        Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(pitch, yaw, 0f));
}
