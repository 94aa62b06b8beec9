using System.Numerics;

namespace SkullStudy.Tests.Model;

/// <summary>Every surface belongs to the bone it lies on, and every bone is one body.</summary>
public class BoneRegionTests
{
    public static TheoryData<string, int> Bones() => new()
    {
        { "frontal", 1 }, { "parietal_l", 1 }, { "parietal_r", 1 }, { "ethmoid", 1 }, { "nasal_bones", 1 },
        { "lacrimal_l", 1 }, { "lacrimal_r", 1 }, { "vomer", 1 }, { "maxilla_l", 1 }, { "maxilla_r", 1 },
        { "palatine_l", 1 }, { "palatine_r", 1 }, { "zygoma_l", 1 }, { "zygoma_r", 1 }, { "sphenoid", 1 }, { "occiput", 1 },
        { "temporal_l", 1 }, { "temporal_r", 1 },
        // One piece holds both inferior conchae.
        { "inferior_concha", 2 },
    };

    [Theory]
    [MemberData(nameof(Bones))]
    public void EachBoneIsOneBodyWithoutIslands(string bone, int bodies)
    {
        // Hollows sealed inside a bone (air cells, sinuses) enclose negative volume; every body of bone encloses
        // positive volume, and a fleck of one bone inside another would be a body of its own.
        var solid = BoneProbe.Bodies(BoneProbe.MeshesOf(bone)).Where(b => b.volume > 0f).ToList();
        Assert.True(solid.Count == bodies, $"{bone}: " + string.Join("; ", solid.Select(b => $"{b.triangles} triangles at {b.centre}")));
    }

    public static TheoryData<string, string> Misplaced() => new()
    {
        // The parietal ends at the squamous suture, high above the zygomatic arch.
        { "parietal_l", "below the arch" },
        // Behind its frontal process the maxilla has no part in the roof of the nose.
        { "maxilla_l", "roof of the nose" },
        // The ethmoid's labyrinth stops above the maxillary hiatus; the lateral wall below it is the maxilla's.
        { "ethmoid", "lateral nasal wall low" },
        // The foramen magnum is open: no fleck of occiput in it.
        { "occiput", "in the foramen magnum" },
    };

    [Theory]
    [MemberData(nameof(Misplaced))]
    public void NoBoneShowsWhereAnotherBelongs(string bone, string where)
    {
        Func<Vector3, bool> wrong = where switch
        {
            "below the arch" => p => p.Y < -0.12f,
            "roof of the nose" => p => MathF.Abs(p.X) < 0.14f && p.Y > 0f && p.Z > -0.75f,
            "in the foramen magnum" => p => p.X * p.X / (0.13f * 0.13f) + (p.Z - 0.215f) * (p.Z - 0.215f) / (0.16f * 0.16f) < 1f && p.Y > -0.5f && p.Y < -0.15f,
            _ => p => MathF.Abs(p.X) > 0.1f && p.Y < -0.16f,
        };
        var stray = BoneProbe.MeshesOf(bone).SelectMany(m => m.Positions).Where(wrong).ToList();
        Assert.True(stray.Count == 0, $"{stray.Count} vertices of {bone} {where}, as at {stray.FirstOrDefault()}");
    }
}
