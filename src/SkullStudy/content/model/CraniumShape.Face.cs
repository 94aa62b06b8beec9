using System.Numerics;
using static SkullStudy.Sdf;

namespace SkullStudy;

/// <summary>
/// The facial skeleton: the solid bodies of the maxillae, zygomas and nasal root, the walled orbits and nasal
/// cavity, the ethmoid labyrinth with its air cells, the conchae and septum, the nasolacrimal canals and the
/// paranasal sinuses. Every cavity leaves the walls that separate it from its neighbours.
/// </summary>
internal static partial class CraniumShape
{
    // The orbital margin (left side): dacryon medially, ectoconchion laterally, the roof's margin under the brow
    // and orbitale below, after the craniometric means.
    private const float MedialMarginX = 0.113f;
    private const float MedialMarginZ = -0.81f;
    private const float LateralMarginX = 0.5f;
    private const float LateralMarginZ = -0.725f;

    /// <summary>Slope of the lateral orbital wall (x lost per unit of depth): about 49 degrees to the midplane.</summary>
    private const float LateralWallSlope = 1.16f;

    private const float ApexZ = -0.40f;

    /// <summary>Thickness of the bone left round the orbit: thin medially and below, thick at the lateral wall.</summary>
    public static float OrbitWall(Vector3 q) => 0.024f + 0.016f * Smoothstep(0.3f, 0.46f, q.X);

    /// <summary>Thickness of the nasal cavity's walls (the lateral wall, the cribriform plate).</summary>
    public const float NasalWall = 0.024f;

    /// <summary>Where the orbital margin lies in depth across the opening: the lateral margin is set far back.</summary>
    public static float OrbitRimZ(float x) => Lerp(MedialMarginZ - 0.02f, LateralMarginZ, Smoothstep(0.2f, 0.52f, x));

    public static float OrbitRoofY(float z) => 0.168f + 0.008f * Smoothstep(-0.84f, -0.74f, z) - 0.14f * Smoothstep(-0.74f, -0.40f, z);

    private static float OrbitFloorY(float z) => -0.184f - 0.008f * Smoothstep(-0.84f, -0.76f, z) + 0.18f * Smoothstep(-0.74f, -0.40f, z);

    private static float OrbitMedialX(float z) => MedialMarginX + 0.07f * MathF.Max(0f, z - MedialMarginZ);

    private static float OrbitLateralX(float z) => MathF.Min(LateralMarginX - LateralWallSlope * (z - LateralMarginZ), LateralMarginX + 0.02f);

    /// <summary>
    /// The orbit's cavity: a four-sided pyramid with well rounded edges from the margin back to the apex at the optic
    /// canal, its medial wall nearly sagittal, its lateral wall at about 45 degrees. In front of the margin it runs
    /// on unchanged, so the margin is where it meets the face.
    /// </summary>
    public static float Orbit(Vector3 q)
    {
        // The section is a rounded rectangle that shrinks toward the apex; near its surface its value is divided by
        // its gradient's length so it reads as a distance across the slanting walls too. Far off, a bound does.
        const float E = 0.004f;
        float d = OrbitSection(q.X, q.Y, q.Z);
        if (MathF.Abs(d) < 0.15f)
        {
            float gx = OrbitSection(q.X + E, q.Y, q.Z) - d, gy = OrbitSection(q.X, q.Y + E, q.Z) - d, gz = OrbitSection(q.X, q.Y, q.Z + E) - d;
            float g = MathF.Sqrt(gx * gx + gy * gy + gz * gz) / E;
            d /= MathF.Max(g, 0.5f);
        }
        else d *= 0.65f;
        return SMax(d, q.Z - ApexZ, 0.02f);
    }

    private static float OrbitSection(float x, float y, float z)
    {
        // The fossa for the lacrimal sac hollows the medial wall just behind the margin.
        float fossa = 0.02f * Smoothstep(-0.835f, -0.815f, z) * Smoothstep(-0.74f, -0.765f, z) * Smoothstep(-0.2f, -0.14f, y) * Smoothstep(0.05f, 0.0f, y);
        float x0 = OrbitMedialX(z) - fossa, x1 = OrbitLateralX(z);
        float y0 = OrbitFloorY(z), y1 = OrbitRoofY(z);
        float hx = (x1 - x0) * 0.5f, hy = (y1 - y0) * 0.5f;
        float r = MathF.Min(hx, hy) * 0.75f;
        return Box2(x - (x0 + x1) * 0.5f, y - (y0 + y1) * 0.5f, hx, hy, r);
    }

    /// <summary>The orbit and the bone round it (negative inside either), behind its margin.</summary>
    public static float OrbitWithWalls(Vector3 q) => OrbitWithWalls(q, Orbit(q));

    private static float OrbitWithWalls(Vector3 q, float orbit) => MathF.Max(orbit - OrbitWall(q), OrbitRimZ(q.X) - q.Z);

    /// <summary>The face's cavities at one point, measured once for both the walls round them and their cuts.</summary>
    private readonly record struct FaceSample(float orbit, float orbitWalls, float nasalWalls)
    {
        public static FaceSample At(Vector3 q)
        {
            float orbit = Orbit(q);
            return new FaceSample(orbit, OrbitWithWalls(q, orbit), NasalWalls(q));
        }
    }

    /// <summary>Mid-height of the hard palate, arched up toward its middle and back.</summary>
    public static float PalateHeight(Vector3 q) => -0.47f + 0.05f * MathF.Max(0f, 1f - q.X * q.X / (0.22f * 0.22f)) * Smoothstep(-0.95f, -0.75f, q.Z);

    /// <summary>
    /// The nasal cavity: wide below, between the maxillary sinuses' medial walls; a narrow cleft above, between the
    /// ethmoid labyrinths; open in front through the piriform aperture and behind through the choanae.
    /// </summary>
    public static float NasalCavity(Vector3 q)
    {
        float d = NasalAperture(q);
        d = SMin(d, NasalLower(q), 0.03f);
        d = SMin(d, Box(q, new Vector3(0f, -0.02f, -0.64f), new Vector3(0.042f, 0.1f, 0.205f), 0.015f), 0.02f);
        // The choanae: behind the lateral walls, under the sphenoid's body, between the medial pterygoid plates.
        d = SMin(d, Box(q, new Vector3(0f, -0.3f, -0.44f), new Vector3(0.11f, 0.14f, 0.06f), 0.03f), 0.02f);
        // The floor is the palate's upper face.
        return MathF.Max(d, PalateHeight(q) + 0.022f - q.Y);
    }

    // The piriform aperture: pear-shaped, widest low, narrowing up under the nasal bones.
    private static float NasalAperture(Vector3 q)
    {
        float d = Ellipsoid(q, new Vector3(0f, -0.27f, -0.93f), new Vector3(0.128f, 0.16f, 0.12f));
        return SMin(d, Ellipsoid(q, new Vector3(0f, -0.12f, -0.93f), new Vector3(0.07f, 0.12f, 0.12f)), 0.06f);
    }

    private static float NasalLower(Vector3 q) => Box(q, new Vector3(0f, -0.28f, -0.67f), new Vector3(0.135f, 0.18f, 0.2f), 0.03f);

    /// <summary>The bone round the nasal cavity's deep part, from behind the aperture back to the choanae.</summary>
    private static float NasalWalls(Vector3 q)
    {
        float deep = SMin(NasalLower(q), Box(q, new Vector3(0f, -0.02f, -0.64f), new Vector3(0.042f, 0.1f, 0.205f), 0.015f), 0.02f);
        return Max3(deep - NasalWall, -0.87f - q.Z, q.Z + 0.455f);
    }

    private static float Max3(float a, float b, float c) => MathF.Max(a, MathF.Max(b, c));

    /// <summary>The ethmoid's labyrinth: a block of air cells between the orbit and the nasal cavity's upper cleft.</summary>
    private static float Labyrinth(Vector3 q) => Box(q, new Vector3(0.085f, -0.02f, -0.61f), new Vector3(0.047f, 0.1f, 0.18f), 0.01f);

    // The nasolacrimal canal: from the floor of the lacrimal fossa down inside the lateral nasal wall, turning in to
    // open into the inferior meatus under the inferior concha.
    private static readonly Vector3 CanalTop = new(0.125f, -0.14f, -0.795f);
    private static readonly Vector3 CanalBend = new(0.168f, -0.33f, -0.775f);
    private static readonly Vector3 CanalEnd = new(0.118f, -0.37f, -0.77f);
    private const float CanalRadius = 0.021f;

    public static float NasolacrimalCanal(Vector3 q, float inflate = 0f) =>
        MathF.Min(Capsule(q, CanalTop, CanalBend, CanalRadius + inflate), Capsule(q, CanalBend, CanalEnd, CanalRadius + inflate));

    /// <summary>The solid bodies of the face: maxillae, zygomas, nasal root, alveolar arch, palate, upper teeth.</summary>
    private static float Face(Vector3 q)
    {
        // Maxillary bodies (over the sinuses), their tuberosities behind the last molars, the premaxillary midface.
        float d = Ellipsoid(q, new Vector3(0.2f, -0.3f, -0.71f), new Vector3(0.215f, 0.165f, 0.16f));
        d = SMin(d, Ellipsoid(q, new Vector3(0.24f, -0.37f, -0.56f), new Vector3(0.12f, 0.1f, 0.09f)), 0.06f);
        d = SMin(d, Ellipsoid(q, new Vector3(0f, -0.42f, -0.84f), new Vector3(0.16f, 0.13f, 0.11f)), 0.1f);
        // Zygomatic bodies: flattened, facing forward and outward, blended into the cheeks.
        d = SMin(d, Ellipsoid(q, new Vector3(0.46f, -0.2f, -0.69f), new Vector3(0.095f, 0.11f, 0.1f)), 0.1f);
        // Frontal processes of the maxillae and the nasal root: they form the medial orbital margins.
        d = SMin(d, Box(q, new Vector3(0f, 0.0f, -0.85f), new Vector3(0.135f, 0.14f, 0.055f), 0.045f), 0.06f);
        // The lateral orbital margin: a rounded pillar of the zygoma's frontal process and the frontal's zygomatic
        // process, curving down into the zygoma's body.
        d = SMin(d, LateralRim(q), 0.05f);
        // Upper alveolar arch with the teeth sockets' bone; the ridge runs a little inside the crowns' line, so the
        // bone stays behind the teeth's faces.
        var (_, at) = Polyline2(q.X, q.Z, UpperArch, UpperArchLen);
        float ad = Polyline2(q.X * 1.04f, q.Z - 0.02f, UpperArch, UpperArchLen).dist;
        float halfW = Lerp(0.042f, 0.068f, at);
        float ey = (q.Y + 0.5f) / 0.075f, ex = ad / halfW;
        float alv = (MathF.Sqrt(ex * ex + ey * ey) - 1f) * MathF.Min(halfW, 0.075f);
        alv = MathF.Max(alv, -q.Z - 1.0f);
        d = SMin(d, alv, 0.09f);
        // Hard palate inside the arch.
        float palY = PalateHeight(q);
        float pal = MathF.Max(MathF.Abs(q.Y - palY) - 0.022f, q.Z + 0.455f);
        pal = MathF.Max(pal, q.X - 0.27f);
        pal = MathF.Max(pal, -q.Z - 0.95f);
        d = SMin(d, pal, 0.03f);
        // Canine fossa: the shallow hollow of the maxilla's front below the infraorbital foramen.
        d = SMax(d, -Ellipsoid(q, new Vector3(0.21f, -0.36f, -0.93f), new Vector3(0.08f, 0.06f, 0.06f)), 0.04f);
        // Anterior nasal spine.
        d = SMin(d, Capsule(q, new Vector3(0, -0.385f, -0.93f), new Vector3(0, -0.4f, -0.985f), 0.016f), 0.02f);
        // Upper teeth.
        return MathF.Min(d, Teeth.Upper(q));
    }

    private static readonly Vector3[] LateralRimPoints =
    {
        new(0.467f, 0.14f, -0.75f), new(0.474f, 0.06f, -0.735f), new(0.474f, -0.03f, -0.73f), new(0.465f, -0.12f, -0.745f), new(0.43f, -0.19f, -0.78f),
    };

    private static float LateralRim(Vector3 q)
    {
        if (q.X < 0.36f || q.Y < -0.28f || q.Y > 0.24f || q.Z > -0.6f) return 0.1f;
        float d = float.MaxValue;
        for (int i = 0; i + 1 < LateralRimPoints.Length; i++) d = MathF.Min(d, Capsule(q, LateralRimPoints[i], LateralRimPoints[i + 1], 0.038f));
        return d;
    }

    /// <summary>Bone that walls the face's cavities in: round the orbits and the nasal cavity, the labyrinths, the canals.</summary>
    private static float FaceWalls(Vector3 q, FaceSample face)
    {
        float d = MathF.Min(face.orbitWalls, face.nasalWalls);
        d = MathF.Min(d, Labyrinth(q));
        return MathF.Min(d, NasolacrimalCanal(q, 0.018f));
    }

    /// <summary>Cuts the face's cavities out of the bone and sets the septum, the conchae and the nasal bones in.</summary>
    private static float FaceCavities(Vector3 q, float bone, FaceSample face)
    {
        float orbitWalls = face.orbit - OrbitWall(q);
        bone = SMax(bone, -face.orbit, 0.02f);
        // The nasal cavity never breaks through the orbit's walls.
        bone = SMax(bone, -MathF.Max(NasalCavity(q), -orbitWalls), 0.01f);
        bone = SMin(bone, NasalBones(q), 0.02f);
        if (q.X < 0.16f) bone = MathF.Min(bone, NasalInner(q));
        bone = MathF.Max(bone, -NasolacrimalCanal(q));
        bone = MathF.Max(bone, -OrbitFissures(q));
        bone = MathF.Max(bone, -Openings.Field(Openings.Face, q));
        // Air cells and sinuses hollow the bone wherever it is thick enough to keep walls round them.
        bone = Hollow(bone, EthmoidCells(q), 0.019f);
        bone = Hollow(bone, MaxillarySinus(q), 0.03f);
        bone = Hollow(bone, FrontalSinus(q), 0.028f);
        return bone;
    }

    /// <summary>Removes a region from the bone only where the bone round it is at least <paramref name="wall"/> thick.</summary>
    public static float Hollow(float bone, float region, float wall) => MathF.Max(bone, -MathF.Max(region, bone + wall));

    /// <summary>The optic canal and the superior and inferior orbital fissures at the back of the orbit.</summary>
    private static float OrbitFissures(Vector3 q)
    {
        // Optic canal: from the apex back, up and in to the middle cranial fossa beside the sella.
        float d = Openings.OpticCanal.Field(q);
        // Superior orbital fissure: between the wings, wide medially, narrowing up and out.
        d = MathF.Min(d, Cone(q, new Vector3(0.165f, 0.0f, -0.425f), new Vector3(0.27f, 0.1f, -0.465f), 0.024f, 0.01f));
        d = MathF.Min(d, Capsule(q, new Vector3(0.165f, 0.0f, -0.425f), new Vector3(0.17f, -0.01f, -0.36f), 0.022f));
        // Inferior orbital fissure: a slit between the lateral wall and the floor, opening into the fossae behind.
        d = MathF.Min(d, Cone(q, new Vector3(0.17f, -0.04f, -0.44f), new Vector3(0.38f, -0.165f, -0.61f), 0.02f, 0.014f));
        return d;
    }

    private static float EthmoidCells(Vector3 q)
    {
        float cells = Box(q, new Vector3(0.085f, -0.02f, -0.61f), new Vector3(0.035f, 0.085f, 0.165f), 0.01f);
        // Thin septa part the labyrinth into anterior, middle and posterior cells, upper and lower.
        float septa = MathF.Min(MathF.Min(MathF.Abs(q.Z + 0.69f), MathF.Abs(q.Z + 0.57f)), MathF.Min(MathF.Abs(q.Z + 0.49f), MathF.Abs(q.Y + 0.03f))) - 0.009f;
        return MathF.Max(cells, -septa);
    }

    private static float MaxillarySinus(Vector3 q) => Box(q, new Vector3(0.265f, -0.315f, -0.69f), new Vector3(0.115f, 0.115f, 0.16f), 0.07f);

    // Two lobes behind the glabella, parted by a thin septum near the midline.
    private static float FrontalSinus(Vector3 q) =>
        MathF.Max(Ellipsoid(q, new Vector3(0.065f, 0.255f, -0.87f), new Vector3(0.065f, 0.1f, 0.05f)), 0.009f - q.X);

    /// <summary>The paired nasal bones: a narrow arched roof over the upper piriform aperture.</summary>
    public static float NasalBones(Vector3 q)
    {
        float d = Capsule(new Vector3(q.X * 1.5f, q.Y, q.Z), new Vector3(0, 0.1f, -0.9f), new Vector3(0, -0.045f, -0.975f), 0.045f) / 1.5f;
        // Hollow beneath: the aperture's roof.
        d = SMax(d, -Capsule(q, new Vector3(0, 0.05f, -0.89f), new Vector3(0, -0.1f, -0.95f), 0.035f), 0.01f);
        return d;
    }

    /// <summary>
    /// The nasal septum (perpendicular plate, vomer) and the conchae: the inferior concha on the lateral wall, the
    /// middle and superior conchae hanging from the labyrinth.
    /// </summary>
    public static float NasalInner(Vector3 q)
    {
        // The septum rises into the cribriform plate, which holds its perpendicular plate.
        float septum = Box(q, new Vector3(0f, -0.17f, -0.64f), new Vector3(0.011f, 0.28f, 0.19f), 0.005f);
        septum = MathF.Max(septum, -(q.Z + 0.8f) * 0.7f - (q.Y + 0.1f) * 0.7f);
        // Inferior concha: a scroll along the lateral wall, attached by a thin lamina.
        float conchaInf = Ellipsoid(q, new Vector3(0.1f, -0.335f, -0.65f), new Vector3(0.027f, 0.038f, 0.18f));
        conchaInf = MathF.Min(conchaInf, Box(q, new Vector3(0.12f, -0.31f, -0.65f), new Vector3(0.02f, 0.011f, 0.15f), 0.005f));
        // Middle concha: a plate down from the labyrinth's medial face, curling out at its free edge.
        float conchaMid = Box(q, new Vector3(0.05f, -0.15f, -0.62f), new Vector3(0.011f, 0.06f, 0.15f), 0.006f);
        conchaMid = MathF.Min(conchaMid, Ellipsoid(q, new Vector3(0.063f, -0.205f, -0.62f), new Vector3(0.022f, 0.022f, 0.145f)));
        float conchaSup = Capsule(q, new Vector3(0.04f, -0.035f, -0.6f), new Vector3(0.04f, -0.03f, -0.47f), 0.013f);
        float d = MathF.Min(septum, MathF.Min(conchaInf, MathF.Min(conchaMid, conchaSup)));
        // Keep them within the nasal cavity's walls.
        return MathF.Max(d, Box(q, new Vector3(0, -0.18f, -0.66f), new Vector3(0.14f, 0.285f, 0.22f)));
    }
}
