using System.Numerics;
using static SkullStudy.Sdf;

namespace SkullStudy;

/// <summary>
/// Splits the cranium into bones and bones into parts. Regions are tried in order; each is a signed function
/// (negative inside) of the point mirrored to the left (x = |x|), and a point belongs to the first region that holds
/// it, so the regions tile space and neighbouring bones share their suture faces.
/// </summary>
internal static class CraniumRegions
{
    public const float CutHeight = 0.30f;

    public delegate float Region(Vector3 q);

    public sealed record Bone(string key, int side, Region region, (string name, Region region)[] parts);

    private static readonly Vector3 Lambda = new(0, 0.539f, 0.862f);

    public static float Slab(float v, float lo, float hi) => MathF.Max(lo - v, v - hi);

    private static float Max(params ReadOnlySpan<float> v)
    {
        float m = v[0];
        for (int i = 1; i < v.Length; i++) m = MathF.Max(m, v[i]);
        return m;
    }

    /// <summary>
    /// Where the coronal suture crosses height y: down and forward from bregma, curving forward near its lower end to
    /// meet the greater wing at the front of pterion.
    /// </summary>
    public static float CoronalZ(float y) => -0.192f + 0.201f * (y - 1.035f) - 0.068f * Smoothstep(0.55f, 0.19f, y);

    /// <summary>
    /// Negative in front of the coronal suture. Inside the skull the frontal's orbital plates reach back to the
    /// lesser wings, whatever the suture's course outside.
    /// </summary>
    public static float Coronal(Vector3 q)
    {
        float z = CoronalZ(q.Y);
        if (q.X < 0.4f && q.Y < 0.2f) z = MathF.Max(z, CraniumShape.LesserWingRidgeZ(q.X) - 0.1f);
        return (q.Z - z) * 0.98f;
    }

    /// <summary>Negative behind the lambdoid suture.</summary>
    public static float Lambdoid(Vector3 q) => -(-0.552f * (q.Y - Lambda.Y) + 0.834f * (q.Z - Lambda.Z));

    // Pterion: the sphenoparietal suture, the bar of the H, runs level between the coronal suture's foot and the
    // front tip of the squama.
    public const float PterionY = 0.19f;
    public const float PterionFrontZ = -0.43f;
    public const float PterionBackZ = -0.295f;

    /// <summary>
    /// Height of the squamous suture along the side of the vault: a rounded arch from the front tip of the squama at
    /// pterion up over the ear and down to the parietal notch, then the parietomastoid suture down to asterion.
    /// </summary>
    public static float Squamous(float z)
    {
        const float TopZ = -0.07f, TopY = 0.255f;
        if (z < TopZ) return TopY - (TopY - PterionY) * Sq((z - TopZ) / (PterionBackZ - TopZ));
        if (z < NotchZ) return TopY - (TopY - NotchY) * Sq((z - TopZ) / (NotchZ - TopZ));
        return NotchY - 0.08f * (z - NotchZ) / 0.22f;
    }

    public const float NotchZ = 0.22f;
    public const float NotchY = -0.025f;

    private static float Sq(float t) => t * t;

    /// <summary>The synchondrosis between the sphenoid's body and the basiocciput: positive behind it.</summary>
    public static float Synchondrosis(Vector3 q) => (q.Y + 0.25f) * -0.39f + (q.Z + 0.14f) * 0.92f;

    /// <summary>
    /// Top of the greater wing: on the side of the skull the frontosphenoidal suture rising back to pterion, then the
    /// bar of the H; inside, the sphenoidal ridge under the lesser wing and, in the orbit, the edge of the roof.
    /// </summary>
    private static float GreaterWingTop(Vector3 q)
    {
        float outer = q.Z < -0.6f ? 0.09f : q.Z < PterionFrontZ ? Lerp(0.09f, PterionY, (q.Z + 0.6f) / (0.6f + PterionFrontZ)) : PterionY;
        float inner = q.Z < -0.45f ? MathF.Min(0.13f, CraniumShape.OrbitRoofY(q.Z) - 0.015f) : 0.13f;
        return Lerp(inner, outer, Smoothstep(0.4f, 0.47f, q.X));
    }

    /// <summary>
    /// Back of the greater wing: the sphenosquamous suture down the side of the skull from pterion, then across the
    /// base behind the foramen spinosum to the foramen lacerum.
    /// </summary>
    private static float GreaterWingBack(Vector3 q)
    {
        float outer = Lerp(PterionBackZ, -0.2f, Smoothstep(PterionY, -0.15f, q.Y));
        float inner = q.X > 0.3f ? Lerp(-0.065f, -0.2f, Smoothstep(0.3f, 0.44f, q.X)) : Lerp(-0.1f, -0.065f, Smoothstep(0.13f, 0.3f, q.X));
        return Lerp(inner, outer, Smoothstep(0.42f, 0.5f, q.X));
    }

    /// <summary>Height of the frontonasal suture: the nasal bones reach up to it.</summary>
    public const float FrontonasalY = 0.125f;

    private static float Nasal(Vector3 q) => MathF.Max(CraniumShape.NasalBones(q) - 0.012f, q.Y - FrontonasalY);
    // The lacrimal bone: the front of the medial orbital wall behind the maxilla's frontal process, over the fossa
    // for the lacrimal sac and down into the nasolacrimal canal's upper end.
    private static float Lacrimal(Vector3 q) => Max(Slab(q.X, 0.083f, 0.175f), Slab(q.Y, -0.2f, 0.055f), Slab(q.Z, -0.805f, -0.735f));
    private static float Vomer(Vector3 q) => Max(q.X - 0.03f, q.Y - (-0.08f + (q.Z + 0.45f) * 0.55f), Slab(q.Z, -0.86f, -0.42f), -0.395f - q.Y);
    // The inferior concha with the strip of the lateral nasal wall it is attached along.
    private static float Concha(Vector3 q) => Box(q, new Vector3(0.11f, -0.33f, -0.65f), new Vector3(0.05f, 0.05f, 0.19f));

    private static float Ethmoid(Vector3 q)
    {
        // The perpendicular plate in the midline above the vomer, with the crista galli over it.
        float plate = Max(q.X - 0.017f, Slab(q.Z, -0.84f, -0.44f), Slab(q.Y, -0.3f, 0.25f));
        // The labyrinths with the conchae below them; their roofs belong to the frontal, and the lateral nasal wall
        // below them to the maxilla.
        float outer = q.Y > -0.115f ? 0.16f : 0.1f;
        float top = q.X < 0.045f ? 0.13f : 0.085f;
        // Toward the apex of the orbit its walls are the sphenoid's.
        float back = q.X > 0.1f ? -0.48f : -0.43f;
        float labyrinth = Max(Slab(q.X, 0.017f, outer), Slab(q.Y, -0.24f, top), Slab(q.Z, -0.80f, back));
        return MathF.Min(plate, labyrinth);
    }

    private static float Palatine(Vector3 q)
    {
        // Horizontal plate (the back of the hard palate), perpendicular plate (the back of the lateral nasal wall) and
        // the pyramidal process behind the tuberosity.
        float horizontal = Max(q.X - 0.16f, Slab(q.Y, -0.56f, -0.4f), Slab(q.Z, -0.575f, -0.44f));
        float perpendicular = Max(Slab(q.X, 0.1f, 0.162f), Slab(q.Y, -0.44f, -0.06f), Slab(q.Z, -0.575f, -0.44f));
        float pyramidal = Box(q, new Vector3(0.2f, -0.47f, -0.44f), new Vector3(0.045f, 0.06f, 0.035f));
        return MathF.Min(MathF.Min(horizontal, perpendicular), pyramidal);
    }

    private static float Zygoma(Vector3 q)
    {
        float xzm = q.Y < -0.15f ? 0.33f + 0.17f * Math.Clamp((-0.15f - q.Y) / 0.267f, 0f, 1f) : 0.33f + 0.09f * Smoothstep(-0.15f, -0.02f, q.Y);
        // Behind the orbital rim the back edge leans forward inward, so the frontal, zygoma and greater wing do not
        // meet along one straight line through the wall that a side view would look down.
        float back = Lerp(-0.5f, -0.63f + 1.0f * (q.X - 0.5f) * Smoothstep(-0.05f, 0.05f, q.Y), Smoothstep(-0.16f, -0.1f, q.Y));
        return Max(xzm - q.X, q.Y - 0.09f, -0.46f - q.Y, q.Z - back, -0.9f - q.Z);
    }

    private static float Maxilla(Vector3 q)
    {
        // The frontal process rises to the frontal bone only at the front, beside the nasal bones: behind it the roof
        // of the nose is the ethmoid's.
        float top = q.X < 0.14f && q.Z < -0.76f ? 0.125f : -0.05f;
        // The alveolar process reaches back behind the last molar to the tuberosity.
        float back = q.Y < -0.38f && q.X > 0.22f ? -0.4f : q.Y < -0.5f ? -0.46f : -0.43f;
        // The maxilla ends at the zygoma: what lies behind the zygoma farther out (the lateral orbital wall, the
        // arch) belongs to the sphenoid and the temporal, or the arch would break into a maxillary islet.
        return Max(q.Z - back, q.Y - top, -0.75f - q.Y, q.X - 0.45f);
    }

    private static float Sphenoid(Vector3 q)
    {
        // The body, from the ethmoid back to the synchondrosis, with the dorsum sellae on top.
        float body = Max(q.X - 0.13f, -0.46f - q.Z, Synchondrosis(q), Slab(q.Y, -0.3f, 0.14f));
        // The lesser wings, from their front border with the frontal's orbital plates back to the free ridge.
        float ridge = CraniumShape.LesserWingRidgeZ(q.X);
        float lesser = Max(q.X - 0.41f, Slab(q.Z, ridge - 0.1f, ridge + 0.03f), Slab(q.Y, 0.04f, 0.175f));
        // In the orbit the greater wing is the back of the lateral wall: forward it reaches only out behind the zygoma.
        float front = Lerp(-0.5f, -0.68f, Smoothstep(0.25f, 0.45f, q.X));
        float greater = Max(0.1f - q.X, q.Z - GreaterWingBack(q), q.Y - GreaterWingTop(q), front - q.Z, -0.6f - q.Y);
        // The greater wing stays on the wall of the temporal fossa: the zygomatic arch beside it is temporal and zygoma.
        greater = MathF.Max(greater, -MathF.Max(0.585f - q.X, q.Y + 0.12f));
        float pterygoid = Box(q, new Vector3(0.17f, -0.39f, -0.39f), new Vector3(0.085f, 0.21f, 0.08f));
        return MathF.Min(MathF.Min(body, lesser), MathF.Min(greater, pterygoid));
    }

    private static float Temporal(Vector3 q)
    {
        // The petro-occipital fissure, parallel to the petrous ridge, bounds the temporal bone medially.
        float xpo = 0.11f + (q.Z + 0.1f) * 0.6f + 0.025f * Smoothstep(-0.33f, -0.37f, q.Y);
        float zom = 0.44f - MathF.Max(0f, 0.5f - q.X) * 0.9f;
        float front = Lerp(-0.36f, -0.5f, Smoothstep(0.5f, 0.56f, q.X) * Smoothstep(-0.08f, -0.14f, q.Y));
        // Up by pterion the squama starts no farther forward than the bar of the H.
        if (q.Y > 0.12f) front = MathF.Max(front, PterionBackZ);
        return Max(xpo - q.X, q.Z - zom, front - q.Z, q.Y - Squamous(q.Z));
    }

    private static float Occipital(Vector3 q) => MathF.Min(Lambdoid(q), Max(-Synchondrosis(q), q.Y - 0.02f, q.X - 0.45f));

    private static float Below(float y, float d) => MathF.Max(d, y - (CutHeight - 0.01f));

    private static readonly (string, Region)[] FrontalParts =
    {
        // On the forehead's surface, in front of the frontal sinuses' septum.
        ("metopic_suture", q => Max(q.X - 0.018f, Slab(q.Y, 0.2f, CutHeight - 0.01f), q.Z + 0.905f)),
        ("glabella", q => Below(q.Y, Sphere(q, new Vector3(0, 0.235f, -0.95f), 0.065f))),
        ("supraorbital_margin", q => Below(q.Y, Chain(q, stackalloc Vector3[] { new(0.1f, 0.135f, -0.88f), new(0.25f, 0.16f, -0.86f), new(0.42f, 0.13f, -0.79f), new(0.5f, 0.1f, -0.74f) }, stackalloc float[] { 0.045f, 0.045f, 0.045f, 0.045f }))),
        ("zygomatic_process", q => Below(q.Y, Sphere(q, new Vector3(0.5f, 0.09f, -0.71f), 0.065f))),
        ("lateral_angle", q => Below(q.Y, Sphere(q, new Vector3(0.52f, 0.19f, -0.5f), 0.08f))),
        ("ethmoid_notch", q => Max(q.X - 0.15f, Slab(q.Y, -0.1f, 0.17f), Slab(q.Z, -0.84f, -0.4f))),
        ("orbital_plate_frontal", q => Max(Slab(q.X, 0.12f, 0.45f), Slab(q.Y, 0f, 0.19f), Slab(q.Z, -0.82f, -0.36f))),
    };

    private static (string, Region)[] ParietalParts(string s) => new (string, Region)[]
    {
        ("groove_for_sigmoid_sinus_" + s, q => Sphere(q, new Vector3(0.5f, -0.05f, 0.4f), 0.07f)),
        ("sagittal_margin_" + s, q => q.X - 0.05f),
        ("front_margin_" + s, q => Coronal(q) - 0.05f),
        ("occipital_margin_parietal_" + s, q => Lambdoid(q) - 0.05f),
        ("squamous_margin_" + s, q => MathF.Max(q.Y - Squamous(q.Z) - 0.05f, q.Z - 0.44f)),
    };

    private static (string, Region)[] EthmoidParts => new (string, Region)[]
    {
        ("crista_galli", q => MathF.Max(q.X - 0.022f, 0.105f - q.Y)),
        ("cribriform_plate", q => MathF.Max(q.X - 0.065f, 0.04f - q.Y)),
        ("perpendicular_plate", q => q.X - 0.017f),
        ("superior_concha", q => Ellipsoid(q, new Vector3(0.045f, -0.035f, -0.535f), new Vector3(0.025f, 0.035f, 0.085f))),
        ("middle_concha", q => Ellipsoid(q, new Vector3(0.085f, -0.18f, -0.6f), new Vector3(0.045f, 0.05f, 0.15f))),
        ("orbital_plate", q => 0.105f - q.X),
    };

    // The parts named for foramina lie round the openings' mouths.
    private static readonly Vector3 InfraorbitalMouth = Openings.Mouth(Openings.Infraorbital).centre;
    private static readonly Vector3 ZygomaticofacialMouth = Openings.Mouth(Openings.Zygomatic).centre;
    private static readonly Vector3 ZygomaticoorbitalMouth = Openings.Mouth(Openings.Zygomatic, atEnd: true).centre;

    private static float ArchInside(Vector3 q) => MathF.Max(q.X - (0.2f - 0.1f * Smoothstep(-0.8f, -0.98f, q.Z)), -0.93f - q.Z);

    private static (string, Region)[] MaxillaParts(string s) => BuildMaxillaParts(s);

    private static (string, Region)[] BuildMaxillaParts(string s)
    {
        var list = new List<(string, Region)>
        {
            ("infraorbital_foramen_" + s, q => Sphere(q, InfraorbitalMouth, 0.04f)),
            ("infraorbital_groove_" + s, q => Capsule(q, new Vector3(0.27f, -0.21f, -0.8f), new Vector3(0.28f, -0.17f, -0.6f), 0.03f)),
        };
        if (s == "r") list.Add(("anterior_nasal_spine", q => Sphere(q, new Vector3(0, -0.395f, -0.96f), 0.04f)));
        list.Add(("palatine_process_" + s, q => MathF.Max(Slab(q.Y, -0.53f, -0.38f), ArchInside(q))));
        list.Add(("superior_alveolar_process_" + s, q => q.Y + 0.43f));
        list.Add(("nasal_notch_" + s, q => MathF.Max(Ellipsoid(q, new Vector3(0, -0.27f, -0.93f), new Vector3(0.165f, 0.2f, 0.22f)), q.Z + 0.84f)));
        list.Add(("orbital_surface_" + s, q => MathF.Max(CraniumShape.Orbit(q) - 0.035f, -0.26f - q.Y)));
        list.Add(("frontal_process_" + s, q => MathF.Max(-0.1f - q.Y, q.X - 0.2f)));
        list.Add(("facial_surface_" + s, q => MathF.Max(q.Z + 0.76f, Slab(q.Y, -0.43f, -0.1f))));
        return list.ToArray();
    }

    private static (string, Region)[] ZygomaParts(string s) => new (string, Region)[]
    {
        ("zygomaticofacial_foramen_" + s, q => Sphere(q, ZygomaticofacialMouth, 0.03f)),
        ("zygomaticoorbital_foramen_" + s, q => Sphere(q, ZygomaticoorbitalMouth, 0.035f)),
        ("zygoma_frontal_process_" + s, q => -0.1f - q.Y),
        ("temporal_process_" + s, q => -0.6f - q.Z),
        ("maxillary_process_" + s, q => q.X - 0.4f),
    };


    /// <summary>The bones in claiming order. side: 0 both, 1 left (+x), -1 right.</summary>
    public static readonly Bone[] Bones =
    {
        new("nasal_bones", 0, Nasal, new (string, Region)[] { ("intranasal_suture", q => q.X - 0.01f) }),
        new("lacrimal_l", 1, Lacrimal, Array.Empty<(string, Region)>()),
        new("lacrimal_r", -1, Lacrimal, Array.Empty<(string, Region)>()),
        new("vomer", 0, Vomer, new (string, Region)[] { ("ala_of_the_vomer", q => -0.12f + (q.Z + 0.45f) * 0.55f - q.Y) }),
        new("inferior_concha", 0, Concha, Array.Empty<(string, Region)>()),
        new("ethmoid", 0, Ethmoid, EthmoidParts),
        new("palatine_l", 1, Palatine, Array.Empty<(string, Region)>()),
        new("palatine_r", -1, Palatine, new (string, Region)[] { ("posterior_nasal_spine", q => Sphere(q, new Vector3(0, -0.43f, -0.47f), 0.04f)) }),
        new("zygoma_l", 1, Zygoma, ZygomaParts("l")),
        new("zygoma_r", -1, Zygoma, ZygomaParts("r")),
        new("maxilla_l", 1, Maxilla, MaxillaParts("l")),
        new("maxilla_r", -1, Maxilla, MaxillaParts("r")),
        new("sphenoid", 0, Sphenoid, Array.Empty<(string, Region)>()),
        new("temporal_l", 1, Temporal, Array.Empty<(string, Region)>()),
        new("temporal_r", -1, Temporal, Array.Empty<(string, Region)>()),
        new("frontal", 0, Coronal, FrontalParts),
        new("occiput", 0, Occipital, Array.Empty<(string, Region)>()),
        new("parietal_l", 1, q => -1f, ParietalParts("l")),
        new("parietal_r", -1, q => -1f, ParietalParts("r")),
    };

    /// <summary>The default part of each bone with parts: what is left after its named parts.</summary>
    public static string MainPart(string bone) => bone switch
    {
        "frontal" => "frontal_bone",
        "parietal_l" => "parietal_bone_l",
        "parietal_r" => "parietal_bone_r",
        "ethmoid" => "ethmoid_bone",
        "nasal_bones" => "nasal_structure",
        "maxilla_l" => "maxilla_bone_l",
        "maxilla_r" => "maxilla_bone_r",
        "palatine_l" => "palatine_bone_l",
        "palatine_r" => "palatine_bone_r",
        "vomer" => "vomer_bone",
        "zygoma_l" => "zygoma_bone_l",
        "zygoma_r" => "zygoma_bone_r",
        "occiput" => "occiput_bone",
        "sphenoid" => "sphenoid_bone",
        "temporal_l" => "temporal_bone_l",
        "temporal_r" => "temporal_bone_r",
        _ => bone,
    };

    /// <summary>Region value of bone i at p: its own region minus every earlier one (negative inside).</summary>
    public static float BoneField(int index, Vector3 p)
    {
        var q = new Vector3(MathF.Abs(p.X), p.Y, p.Z);
        float prior = float.MaxValue;
        for (int i = 0; i < index; i++)
            prior = MathF.Min(prior, Raw(i, p, q));
        return MathF.Max(Raw(index, p, q), -prior);
    }

    private static float Raw(int i, Vector3 p, Vector3 q)
    {
        var b = Bones[i];
        float r = b.region(q);
        if (b.side == 1) r = MathF.Max(r, -p.X);
        else if (b.side == -1) r = MathF.Max(r, p.X);
        return r;
    }

    /// <summary>Region value of part j (parts.Length = the main part) of bone i, within the bone.</summary>
    public static float PartField(int bone, int part, Vector3 p)
    {
        var parts = Bones[bone].parts;
        var q = new Vector3(MathF.Abs(p.X), p.Y, p.Z);
        float prior = float.MaxValue;
        for (int j = 0; j < part && j < parts.Length; j++) prior = MathF.Min(prior, parts[j].region(q));
        float own = part < parts.Length ? parts[part].region(q) : -1f;
        return MathF.Max(own, -prior);
    }

    /// <summary>The first bone whose region holds p.</summary>
    public static int Label(Vector3 p)
    {
        var q = new Vector3(MathF.Abs(p.X), p.Y, p.Z);
        for (int i = 0; i < Bones.Length - 1; i++)
            if (Raw(i, p, q) < 0) return i;
        return Bones.Length - 1;
    }

    public static int IndexOf(string key) => Array.FindIndex(Bones, b => b.key == key);
}
