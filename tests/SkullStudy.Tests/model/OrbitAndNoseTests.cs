using System.Numerics;

namespace SkullStudy.Tests.Model;

/// <summary>The orbit, the nasal cavity and the sinuses, measured on the built meshes as a teacher checks them.</summary>
public class OrbitAndNoseTests
{
    private const float Mm = 1f / 95f;

    private static BoneProbe Skull => BoneProbe.Skull;

    // The margin points of the left orbit as calipers find them. Medially dacryon, where the frontal, the lacrimal
    // and the maxilla meet on the medial wall: the front upper corner of the lacrimal bone's orbital face. Laterally
    // ectoconchion, on the line from dacryon across the opening, at the crest of the margin.
    private static readonly Lazy<(Vector3 dacryon, Vector3 ectoconchion, float height)> margins = new(() =>
    {
        var lacrimal = SkullModelFactory.Data.Find("individual_bones/facial_bones/lacrimal_l")!.Mesh;
        var dacryon = Enumerable.Range(0, lacrimal.Positions.Length).Where(i => lacrimal.Normals[i].X > 0.7f)
            .Select(i => lacrimal.Positions[i]).MaxBy(p => p.Y - p.Z);
        var guess = new Vector3(0.513f, -0.007f, -0.716f);
        float YAt(float x) => dacryon.Y + (guess.Y - dacryon.Y) * (x - dacryon.X) / (guess.X - dacryon.X);
        // Out along the line the rays meet the lateral wall ever nearer the front, then the margin's crest, then fall
        // past it into the temporal fossa: the crest is the most anterior point met.
        Vector3 ectoconchion = new(0f, 0f, 0f);
        for (float x = 0.4f; x < 0.7f; x += 0.001f)
        {
            var h = Skull.Cast(new Vector3(x, YAt(x), -1.5f), Vector3.UnitZ);
            if (h == null || h.Value.point.Z > -0.6f) break;
            if (h.Value.point.Z < ectoconchion.Z) ectoconchion = h.Value.point;
        }
        // The height across the opening just behind the middle of the breadth line, perpendicular to it.
        var along = Vector3.Normalize(ectoconchion - dacryon);
        var up = Vector3.Normalize(Vector3.UnitY - along * along.Y);
        var centre = (dacryon + ectoconchion) / 2f;
        float height = (Skull.Cast(centre, up)?.distance ?? 10f) + (Skull.Cast(centre, -up)?.distance ?? 10f);
        return (dacryon, ectoconchion, height);
    });

    [Theory]
    [InlineData("orbital breadth", 39.5, 1.7)]
    [InlineData("biorbital breadth", 97.3, 4.0)]
    [InlineData("orbital height", 33.7, 1.9)]
    [InlineData("interorbital breadth", 21.4, 2.3)]
    public void TheOrbitsOpeningMeasuresWithinOneDeviationOfTheMean(string measure, double mean, double sd)
    {
        var (dacryon, ectoconchion, height) = margins.Value;
        float mm = measure switch
        {
            "orbital breadth" => Vector3.Distance(dacryon, ectoconchion),
            "biorbital breadth" => 2f * ectoconchion.X,
            "interorbital breadth" => 2f * dacryon.X,
            _ => height,
        } / Mm;
        Assert.InRange(mm, mean - sd, mean + sd);
    }

    public static TheoryData<float, string, string[]> OrbitWalls()
    {
        var rows = new TheoryData<float, string, string[]>();
        foreach (float depth in new[] { 8f, 15f, 22f, 30f })
        {
            rows.Add(depth, "medial", new[] { "ethmoid", "lacrimal_l", "sphenoid" });
            // At the apex the floor gives way to the inferior orbital fissure.
            if (depth < 30f) rows.Add(depth, "floor", new[] { "maxilla_l", "zygoma_l", "palatine_l", "sphenoid" });
            rows.Add(depth, "roof", new[] { "frontal", "sphenoid" });
            // ... and the lateral wall to the superior orbital fissure.
            if (depth < 30f) rows.Add(depth, "lateral", new[] { "zygoma_l", "sphenoid", "frontal" });
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(OrbitWalls))]
    public void FromInsideTheOrbitEveryWallIsBoneOfItsOwn(float depthMm, string wall, string[] bones)
    {
        // From the orbit's axis at this depth behind the margin, a ray toward each wall meets that wall's bone: no
        // opening into the nasal cavity, the maxillary sinus, the anterior fossa or the temporal fossa.
        var (dacryon, ectoconchion, _) = margins.Value;
        var rim = (dacryon + ectoconchion) / 2f;
        var apex = new Vector3(0.14f, 0.02f, -0.41f);
        var axis = Vector3.Normalize(apex - rim);
        var at = rim + axis * (depthMm * Mm / axis.Z);
        Vector3 dir = wall switch
        {
            "medial" => -Vector3.UnitX,
            "lateral" => Vector3.Normalize(new Vector3(1f, 0f, 1.16f)),
            "floor" => -Vector3.UnitY,
            _ => Vector3.UnitY,
        };
        var hit = Skull.Cast(at, dir, 30f * Mm);
        Assert.True(hit != null, $"{wall} wall open {depthMm} mm behind the margin, from {at}");
        Assert.Contains(hit.Value.piece.Bone, bones);
        if (wall == "medial") Assert.True(hit.Value.point.X > 0.09f, $"the medial wall stands at x {hit.Value.point.X}, not at the septum");
    }

    [Fact]
    public void TheLacrimalBoneIsAPlateOfTheMedialWallWithTheCanalBelowIt()
    {
        // Its orbital face: about 10 by 15 mm of the medial wall, facing the orbit.
        var lacrimal = SkullModelFactory.Data.Find("individual_bones/facial_bones/lacrimal_l")!.Mesh;
        float area = BoneProbe.Area(lacrimal, n => n.X > 0.5f) / (Mm * Mm);
        Assert.InRange(area, 70f, 260f);
        // The nasolacrimal canal runs open from the floor of the fossa down to the inferior meatus.
        Vector3 top = new(0.125f, -0.2f, -0.793f), bend = new(0.168f, -0.33f, -0.775f), end = new(0.118f, -0.37f, -0.77f);
        foreach (var (a, b) in new[] { (top, bend), (bend, end) })
            Assert.Null(Skull.Cast(a, b - a, Vector3.Distance(a, b)));
        Assert.True(CraniumShape.NasalCavity(end) < 0f && CraniumShape.Field(end) > 0f, "the canal opens into the inferior meatus");
    }

    public static TheoryData<float, float> LateralNasalWall() => new()
    {
        { -0.8f, -0.31f }, { -0.7f, -0.41f }, { -0.7f, -0.21f }, { -0.6f, -0.31f }, { -0.6f, -0.16f },
        { -0.52f, -0.31f }, { -0.52f, -0.41f }, { -0.48f, -0.25f }, { -0.47f, -0.37f },
    };

    [Theory]
    [MemberData(nameof(LateralNasalWall))]
    public void TheNasalCavityIsWalledSidewaysBackToTheChoanae(float z, float y)
    {
        // Outward from beside the septum, every ray meets the lateral nasal wall (or a concha on it) well inside the
        // face: none runs on into the sinus, the pterygopalatine or the infratemporal fossa.
        var hit = Skull.Cast(new Vector3(0.03f, y, z), Vector3.UnitX, 0.3f);
        Assert.True(hit != null, $"open sideways at z {z}, y {y}");
        Assert.True(hit.Value.point.X < 0.17f, $"at z {z}, y {y} the wall stands at x {hit.Value.point.X}");
        Assert.Contains(hit.Value.piece.Bone, new[] { "maxilla_l", "palatine_l", "inferior_concha", "ethmoid", "lacrimal_l", "sphenoid" });
    }

    [Theory]
    [InlineData("maxillary", 0.26f, -0.3f, -0.69f, "maxilla_l", "inferior_concha")]
    [InlineData("frontal", 0.065f, 0.26f, -0.87f, "frontal")]
    [InlineData("sphenoid", 0.05f, -0.08f, -0.3f, "sphenoid")]
    [InlineData("anterior ethmoidal cell", 0.085f, 0.03f, -0.73f, "ethmoid", "lacrimal_l")]
    [InlineData("posterior ethmoidal cell", 0.085f, -0.07f, -0.51f, "ethmoid")]
    public void EachSinusIsAHollowWalledInByTheBonesRoundIt(string sinus, float x, float y, float z, params string[] bones)
    {
        var at = new Vector3(x, y, z);
        Assert.True(CraniumShape.Field(at) > 0f, $"the {sinus} sinus is solid bone at {at}");
        foreach (var dir in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var hit = Skull.Cast(at, dir, 40f * Mm);
            Assert.True(hit != null, $"the {sinus} sinus is open toward {dir}");
            Assert.Contains(hit.Value.piece.Bone, bones);
        }
    }

    [Fact]
    public void TheSinusesShowInTheCutAndInTheBonesTakenApart()
    {
        // The transverse cut runs through the frontal sinus: straight down over it a ray passes the cut face.
        var cut = new BoneProbe(p => p.Path == "cut/skull_cut_frontal_bottom");
        var frontal = cut.Cast(new Vector3(0.065f, 0.6f, -0.875f), -Vector3.UnitY);
        Assert.True(frontal != null && frontal.Value.point.Y < SkullModelFactory.Data.CutHeight - 0.02f, $"the cut face is whole over the frontal sinus: {frontal?.point}");
        // The maxilla alone opens medially into its sinus (the hiatus the concha and the ethmoid close in the skull).
        var maxilla = BoneProbe.Of("maxilla_l").Cast(new Vector3(0.02f, -0.33f, -0.69f), Vector3.UnitX);
        Assert.True(maxilla != null && maxilla.Value.point.X > 0.3f, $"the maxilla's sinus is closed medially: {maxilla?.point}");
        // The sphenoid alone shows its sinus through the openings in its front.
        var sphenoid = BoneProbe.Of("sphenoid").Cast(new Vector3(0.029f, -0.035f, -0.7f), Vector3.UnitZ);
        Assert.True(sphenoid != null && sphenoid.Value.point.Z > -0.3f, $"the sphenoid's sinus is closed in front: {sphenoid?.point}");
    }
}
