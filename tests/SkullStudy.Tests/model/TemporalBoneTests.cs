using System.Numerics;

namespace SkullStudy.Tests.Model;

/// <summary>The temporal bone as a teacher checks it: its petrous ridge, squama and ear canal.</summary>
public class TemporalBoneTests
{
    private const float Mm = 1f / 95f;

    private static BoneProbe Skull => BoneProbe.Skull;

    [Fact]
    public void ThePetrousRidgeRunsAboutFortyFiveDegreesToTheMidline()
    {
        // Seen from above in the cranial cavity: at each distance from the midline, the ridge is the highest point of
        // the temporal bone's floor between the middle and the posterior fossa.
        var ridge = new List<Vector2>();
        for (float x = 0.18f; x <= 0.42f; x += 0.03f)
        {
            float bestY = float.MinValue, bestZ = 0f;
            for (float z = -0.2f; z <= 0.35f; z += 0.004f)
                if (Skull.Cast(new Vector3(x, 0.2f, z), -Vector3.UnitY) is { } h && h.piece.Bone == "temporal_l" && h.point.Y > bestY)
                    (bestY, bestZ) = (h.point.Y, z);
            ridge.Add(new Vector2(x, bestZ));
        }
        // The ridge's course by least squares: z = a + b x, so its angle to the midline is atan(1 / b).
        float mx = ridge.Average(p => p.X), mz = ridge.Average(p => p.Y);
        float b = ridge.Sum(p => (p.X - mx) * (p.Y - mz)) / ridge.Sum(p => (p.X - mx) * (p.X - mx));
        float angle = MathF.Atan(1f / b) * 180f / MathF.PI;
        Assert.InRange(angle, 37f, 53f);
    }

    [Fact]
    public void TheEarCanalOpensFlushWithTheSideOfTheSkull()
    {
        // The canal is open straight in for more than a centimetre.
        var centre = new Vector3(0.9f, -0.228f, 0.013f);
        var mouth = Skull.Cast(centre, -Vector3.UnitX)!.Value;
        Assert.True(mouth.point.X < 0.55f, $"the canal is closed at x {mouth.point.X}");
        // Round its mouth the rim stands no farther out than the bone round it: no tube standing proud.
        float Side(float r, float angle) =>
            Skull.Cast(centre + new Vector3(0f, r * MathF.Sin(angle), r * MathF.Cos(angle)), -Vector3.UnitX)?.point.X ?? 0f;
        var angles = Enumerable.Range(0, 8).Select(i => i * MathF.PI / 4f).ToList();
        float rim = angles.Max(a => Side(0.06f, a));
        float round = angles.Select(a => Side(0.11f, a)).OrderBy(x => x).ElementAt(5);
        Assert.True(rim - round < 3f * Mm, $"the rim stands {(rim - round) / Mm:F1} mm proud");
    }

    [Fact]
    public void TheSquamaRisesInARoundedArchOverTheEar()
    {
        // The squamous suture, walked from pterion back to the parietal notch: where the squama gives way to the
        // parietal above it.
        var border = new List<Vector2>();
        for (float z = -0.28f; z <= 0.2f; z += 0.01f)
            for (float y = 0f; y <= 0.4f; y += 0.003f)
                if (Skull.Cast(new Vector3(1f, y, z), -Vector3.UnitX)?.piece.Bone == "parietal_l")
                {
                    border.Add(new Vector2(z, y));
                    break;
                }
        var top = border.MaxBy(p => p.Y);
        Assert.InRange(top.X, -0.15f, 0.15f);
        Assert.True(top.Y - border[0].Y > 4f * Mm, "the squama does not rise from pterion");
        Assert.True(top.Y - border[^1].Y > 20f * Mm, "the squama does not fall to the parietal notch");
        // Rounded, not flat-topped: within a millimetre of its top for less than two centimetres.
        var level = border.Where(p => p.Y > top.Y - 1f * Mm).ToList();
        Assert.True(level.Max(p => p.X) - level.Min(p => p.X) < 20f * Mm, "the squama's top is flat");
    }
}
