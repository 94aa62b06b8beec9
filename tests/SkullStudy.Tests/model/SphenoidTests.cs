using System.Numerics;

namespace SkullStudy.Tests.Model;

/// <summary>The sphenoid as a teacher checks it: the sella's saddle and an H-shaped pterion.</summary>
public class SphenoidTests
{
    private const float Mm = 1f / 95f;

    // Height of the floor of the cranial cavity in the midline at z, met from above.
    private static float MidlineFloor(float z) => BoneProbe.Skull.Cast(new Vector3(0f, 0.25f, z), -Vector3.UnitY)!.Value.point.Y;

    [Fact]
    public void TheSellaTurcicaIsASaddleBetweenTheTuberculumAndTheDorsum()
    {
        float tuberculum = MidlineFloor(-0.255f);
        float fossa = Enumerable.Range(0, 9).Select(i => MidlineFloor(-0.21f + i * 0.01f)).Min();
        float dorsum = Enumerable.Range(0, 5).Select(i => MidlineFloor(-0.13f + i * 0.008f)).Max();
        float clivus = MidlineFloor(-0.06f);
        Assert.True(tuberculum - fossa > 6f * Mm, $"the fossa is {(tuberculum - fossa) / Mm:F1} mm below the tuberculum");
        Assert.True(dorsum - fossa > 9f * Mm, $"the dorsum rises {(dorsum - fossa) / Mm:F1} mm over the fossa");
        Assert.True(clivus < dorsum - 8f * Mm, "behind the dorsum the clivus falls away");
    }

    // The bone met from the side at (y, z): a horizontal ray in toward the midline.
    private static string SideBone(float y, float z) => BoneProbe.Skull.Cast(new Vector3(1f, y, z), -Vector3.UnitX)?.piece.Bone ?? "";

    [Fact]
    public void PterionIsAnHWhoseBarIsTheSphenoparietalSuture()
    {
        // Walk up the side of the skull at each depth; where the sphenoid gives way to the parietal directly above it,
        // that depth lies on the bar of the H.
        var bar = new List<float>();
        bool frontalMeetsTemporal = false;
        for (float z = -0.55f; z <= -0.15f; z += 0.004f)
        {
            string below = SideBone(0.05f, z);
            for (float y = 0.05f; y <= 0.32f; y += 0.004f)
            {
                string at = SideBone(y, z);
                if (below == "sphenoid" && at == "parietal_l") bar.Add(z);
                if ((below, at) is ("temporal_l", "frontal") or ("frontal", "temporal_l")) frontalMeetsTemporal = true;
                below = at;
            }
        }
        Assert.False(frontalMeetsTemporal, "the frontal meets the squama: the pterion is not the sphenoparietal H");
        Assert.NotEmpty(bar);
        float length = (bar.Max() - bar.Min()) / Mm;
        Assert.InRange(length, 10f, 15f);
    }
}
