using System.Numerics;

namespace SkullStudy.Tests.Model;

/// <summary>
/// Bone beside a suture is shaded as the skull's surface it lies on: a normal that leans across the suture draws a
/// dark seam or speckles along it (around pterion and in the temporal fossa, where many bones meet).
/// </summary>
public class SutureShadingTests
{
    [Theory]
    [InlineData("frontal")]
    [InlineData("parietal_l")]
    [InlineData("temporal_l")]
    [InlineData("sphenoid")]
    [InlineData("occiput")]
    public void NormalsOnTheSurfaceBesideASutureFollowTheSurface(string bone)
    {
        int index = CraniumRegions.IndexOf(bone);
        float h = BonePolygoniser.Resolution(bone, BonePolygoniser.WholeBone);
        int beside = 0, leaning = 0;
        foreach (var mesh in BoneProbe.MeshesOf(bone))
            for (int i = 0; i < mesh.Positions.Length; i++)
            {
                var v = mesh.Positions[i];
                // On the outer surface, within three cells of the bone's border but not on it.
                if (MathF.Abs(CraniumShape.Field(v)) > 0.1f * h) continue;
                float border = -CraniumRegions.BoneField(index, v);
                if (border < 1.2f * h || border > 3f * h) continue;
                beside++;
                if (Vector3.Dot(Vector3.Normalize(mesh.Normals[i]), Sdf.Normal(CraniumShape.Field, v)) < MathF.Cos(20f * MathF.PI / 180f)) leaning++;
            }
        Assert.True(beside > 50, $"only {beside} vertices beside the borders of {bone}");
        Assert.True(leaning <= beside / 100, $"{leaning} of {beside} normals beside the sutures of {bone} lean more than 20 degrees off the surface");
    }
}
