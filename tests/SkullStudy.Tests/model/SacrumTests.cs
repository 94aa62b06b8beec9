using System.Numerics;

namespace SkullStudy.Tests.Model;

/// <summary>The sacrum's surfaces for the sacroiliac joints, its dorsal crests and the cornua by the hiatus.</summary>
public class SacrumTests
{
    // The sacrum is drawn on its own scale: 105 mm about 1.75 units tall.
    private const float Mm = 1.75f / 105f;

    private static readonly BoneProbe Sacrum = new(p => p.Path == "sacrum/sacrum_bone");

    [Fact]
    public void EachLateralPartBearsAnAuricularSurface()
    {
        // Met from the side over S1 to S3, the lateral part turns a broad face outward (the auricular surface),
        // not a thin edge: count the face by a grid of rays, each standing for a 2 mm square.
        foreach (float side in new[] { 1f, -1f })
        {
            int facing = 0;
            for (float y = 0.0f; y <= 0.7f; y += 2f * Mm)
                for (float z = -0.3f; z <= 0.5f; z += 2f * Mm)
                    if (Sacrum.Cast(new Vector3(1.5f * side, y, z), -side * Vector3.UnitX) is { } h && h.normal.X * side > 0.8f)
                        facing++;
            float area = facing * 4f;
            Assert.True(area > 600f, $"the {(side > 0 ? "left" : "right")} auricular surface is {area:F0} mm²");
        }
    }

    // Height of the dorsal surface, met from behind, at (x, y).
    private static float Dorsal(float x, float y) => Sacrum.Cast(new Vector3(x, y, 1.5f), -Vector3.UnitZ)?.point.Z ?? float.MinValue;

    [Fact]
    public void LateralSacralCrestsRiseAsTuberclesBesideTheDorsalForamina()
    {
        // Down a line outside the dorsal foramina the surface rises and falls: a row of tubercles at least 1.5 mm proud.
        foreach (float side in new[] { 1f, -1f })
        {
            var profile = new List<float>();
            for (float y = -0.5f; y <= 0.55f; y += 0.01f)
            {
                float x = side * (SacrumShape.ForamenX[0] + (SacrumShape.ForamenX[3] - SacrumShape.ForamenX[0]) * (0.4f - y) / 0.78f + 0.105f);
                profile.Add(Dorsal(x, y));
            }
            int tubercles = 0;
            for (int i = 4; i + 4 < profile.Count; i++)
            {
                float peak = profile[i];
                if (peak < profile.Skip(i - 4).Take(9).Max()) continue;
                float low = MathF.Min(profile.Skip(Math.Max(0, i - 12)).Take(12).Min(), profile.Skip(i + 1).Take(12).Min());
                if (peak - low > 1.5f * Mm) tubercles++;
            }
            Assert.True(tubercles >= 3, $"{tubercles} tubercles on the {(side > 0 ? "left" : "right")} lateral crest");
        }
    }

    [Fact]
    public void TheCornuaStandEitherSideOfTheHiatus()
    {
        // Across the back of S5: the hiatus in the middle, a cornu rising on each side of it above the bone beyond.
        float y = -0.82f;
        float hiatus = Dorsal(0f, y);
        foreach (float side in new[] { 1f, -1f })
        {
            float cornu = Enumerable.Range(0, 8).Select(i => Dorsal(side * (0.055f + i * 0.005f), y)).Max();
            float beyond = Dorsal(side * 0.15f, y);
            Assert.True(cornu - beyond > 1.5f * Mm, $"the {(side > 0 ? "left" : "right")} cornu stands {(cornu - beyond) / Mm:F1} mm proud");
            Assert.True(cornu - hiatus > 2f * Mm, "no hiatus between the cornua");
        }
    }
}
