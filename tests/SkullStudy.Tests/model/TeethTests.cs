using System.Numerics;

namespace SkullStudy.Tests.Model;

/// <summary>The bite as a dentist checks it: Class I, a normal overjet and overbite, and no tooth inside another.</summary>
public class TeethTests
{
    private const float Mm = 1f / 95f;

    // The lower teeth are the mandible's pieces named for them.
    private static IEnumerable<ModelMesh> LowerTeeth => SkullModelFactory.Data.Pieces
        .Where(p => p.Path.StartsWith("individual_bones/facial_bones/mandible/lower_", StringComparison.Ordinal) && !p.Path.EndsWith("midincisional_line", StringComparison.Ordinal))
        .Select(p => p.Mesh);

    [Fact]
    public void NoLowerToothPassesIntoTheUpperTeeth()
    {
        // Every vertex of the lower teeth lies outside the cranium (the upper teeth are part of it).
        var inside = LowerTeeth.SelectMany(m => m.Positions).Where(v => CraniumShape.Field(v) < -0.2f * Mm).ToList();
        Assert.True(inside.Count == 0, $"{inside.Count} vertices of the lower teeth lie inside the upper teeth, as at {inside.FirstOrDefault()} " +
            $"({(inside.Count > 0 ? -inside.Min(v => CraniumShape.Field(v)) / Mm : 0f):F1} mm deep at most)");
    }

    [Fact]
    public void TheBiteIsClassOne()
    {
        // The upper first molar's mesiobuccal cusp stands over the lower first molar's buccal groove, the upper canine
        // over the embrasure behind the lower canine: each within a millimetre and a half along the arch's course.
        var upperMolar = Teeth.LeftUpper[5];
        var lowerMolar = Teeth.LeftLower[5];
        var mesiobuccal = upperMolar.Tip - upperMolar.along * (upperMolar.halfMd * 0.45f);
        Assert.InRange((lowerMolar.Tip.Z - mesiobuccal.Z) / Mm, -1.5f, 1.5f);
        var upperCanine = Teeth.LeftUpper[2];
        var embrasure = (Teeth.LeftLower[2].cervix + Teeth.LeftLower[2].along * Teeth.LeftLower[2].halfMd
            + Teeth.LeftLower[3].cervix - Teeth.LeftLower[3].along * Teeth.LeftLower[3].halfMd) / 2f;
        Assert.InRange((embrasure.Z - upperCanine.Tip.Z) / Mm, -2f, 2f);
        // The upper molar's palatal cusp over the lower molar's central fossa: the upper stands about half a cusp out.
        float outset = Vector3.Dot(upperMolar.cervix - lowerMolar.cervix, lowerMolar.outward);
        Assert.InRange(outset / Mm, 1.5f, 3.5f);
    }

    [Fact]
    public void TheUpperIncisorsOverlapTheLowerByANormalOverjetAndOverbite()
    {
        // Measured on the built surfaces in the midline's neighbourhood: the upper central incisor's edge, and the
        // lower central incisor's edge and labial face.
        var upper = BoneProbe.MeshesOf("maxilla_l").SelectMany(m => m.Positions).Where(v => v.X > 0.01f && v.X < 0.05f && v.Z < -0.95f).MinBy(v => v.Y);
        var lowerIncisor = SkullModelFactory.Data.Find("individual_bones/facial_bones/mandible/lower_central_incisor")!.Mesh.Positions.Where(v => v.X > 0.01f && v.X < 0.05f).ToList();
        var lowerEdge = lowerIncisor.MaxBy(v => v.Y);
        float overbite = (lowerEdge.Y - upper.Y) / Mm;
        // Overjet: from the upper edge straight back to the lower incisor's labial face at that height.
        float labial = lowerIncisor.Where(v => MathF.Abs(v.Y - upper.Y) < 2f * Mm).Min(v => v.Z);
        float overjet = (labial - upper.Z) / Mm;
        Assert.InRange(overbite, 1.5f, 4f);
        Assert.InRange(overjet, 1.5f, 4f);
    }
}
