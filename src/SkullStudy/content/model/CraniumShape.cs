using System.Numerics;
using static SkullStudy.Sdf;

namespace SkullStudy;

/// <summary>
/// The cranium (every skull bone but the mandible) as one signed field, in model units (95 mm), face toward -z,
/// left at +x, y up. Symmetric: it is evaluated on |x|. Shapes follow the mean craniometric landmarks.
/// </summary>
internal static partial class CraniumShape
{
    public const float VaultThickness = 0.062f;

    private static readonly Vector2[] UpperArch =
    {
        new(0f, -0.985f), new(0.09f, -0.97f), new(0.155f, -0.925f), new(0.2f, -0.86f), new(0.235f, -0.785f),
        new(0.26f, -0.70f), new(0.28f, -0.60f), new(0.29f, -0.49f),
    };

    private static readonly float[] UpperArchLen = Cumulative(UpperArch);

    public static Vector2[] UpperArchPoints => UpperArch;

    /// <summary>The brain's cavity: cerebrum on its fossae, temporal lobes, cerebellum, brainstem.</summary>
    public static float Cavity(Vector3 p, bool withStem = true)
    {
        float ax = MathF.Abs(p.X);
        var q = new Vector3(ax, p.Y, p.Z);
        // Cerebrum: an egg, narrower in front.
        float zc = p.Z - 0.04f;
        float sx = HalfBreadth(zc, p.Y);
        float cer = SuperEgg(new Vector3(ax, p.Y - 0.27f, p.Z - 0.04f), new Vector3(sx, 0.745f, 0.865f));
        // Floors: orbital roofs in front (with the cribriform trough), tentorium behind.
        float front = Smoothstep(-0.33f, -0.45f, p.Z);
        float yFront = Lerp(0.085f, 0.195f, Smoothstep(0.03f, 0.13f, ax)) - 0.02f * Smoothstep(0.3f, 0.5f, ax);
        float yMid = Lerp(0.055f, -0.1f, Smoothstep(0.06f, 0.16f, ax));
        float yBack = -0.1f + 0.03f * MathF.Max(0f, 1f - ax / 0.5f);
        float yf = Lerp(Lerp(yMid, yBack, Smoothstep(-0.1f, 0.25f, p.Z)), yFront, front);
        cer = SMax(cer, yf - p.Y, 0.05f);
        // Behind the glabella the inner table stands back, leaving the frontal bone thick enough for its sinuses.
        cer = SMax(cer, -Ellipsoid(q, new Vector3(0f, 0.22f, -0.85f), new Vector3(0.16f, 0.14f, 0.065f)), 0.04f);
        float tl = Ellipsoid(q, new Vector3(0.33f, -0.045f, -0.13f), new Vector3(0.165f, 0.17f, 0.27f));
        float cb = Ellipsoid(q, new Vector3(0.2f, -0.2f, 0.44f), new Vector3(0.28f, 0.18f, 0.31f));
        float d = SMin(cer, tl, 0.1f);
        d = SMin(d, cb, 0.1f);
        // Front of the posterior fossa: pons and the cerebellopontine angles, behind the petrous ridges.
        d = SMin(d, Ellipsoid(q, new Vector3(0f, -0.14f, 0.1f), new Vector3(0.3f, 0.13f, 0.15f)), 0.08f);
        if (withStem) d = SMin(d, Capsule(q, new Vector3(0, 0.05f, -0.05f), new Vector3(0, -0.55f, 0.2f), 0.082f), 0.06f);
        // Hypophyseal fossa: a saddle-shaped pit in the top of the sphenoid's body, about 8 mm deep.
        d = SMin(d, Ellipsoid(q, new Vector3(0, 0.03f, -0.178f), new Vector3(0.062f, 0.05f, 0.058f)), 0.015f);
        return d;
    }

    public static float Field(Vector3 p)
    {
        float ax = MathF.Abs(p.X);
        var q = new Vector3(ax, p.Y, p.Z);
        float cav = Cavity(p);
        float outer = OuterVault(q);
        outer = SMin(outer, Cavity(p, false) - VaultThickness, 0.08f);

        // Brow: supraorbital torus and glabella, the thick bone over the frontal sinuses.
        outer = SMin(outer, Capsule(q, new Vector3(0.47f, 0.115f, -0.745f), new Vector3(0.24f, 0.155f, -0.865f), 0.045f), 0.06f);
        outer = SMin(outer, Capsule(q, new Vector3(0.24f, 0.155f, -0.865f), new Vector3(0f, 0.2f, -0.905f), 0.046f), 0.06f);
        outer = SMin(outer, Ellipsoid(q, new Vector3(0, 0.2f, -0.84f), new Vector3(0.2f, 0.15f, 0.08f)), 0.05f);

        bool inFace = q.Z < -0.3f && q.Y < 0.4f;
        // The frontonasal depression: nasion sits a little behind glabella.
        if (inFace && q.X < 0.12f) outer = SMax(outer, -Ellipsoid(q, new Vector3(0f, 0.115f, -0.985f), new Vector3(0.075f, 0.05f, 0.075f)), 0.03f);
        bool inBase = q.Y < 0.15f && q.Z > -0.6f && q.Z < 0.5f;
        float bone = outer;
        if (inFace) bone = SMin(bone, Face(q), 0.05f);
        if (inBase) bone = SMin(bone, Base(q), 0.04f);
        if (q.X > 0.45f && q.Y < -0.05f && q.Y > -0.4f && q.Z < 0.05f) bone = SMin(bone, Arch(q), 0.035f);
        // The face's cavities, measured once for the walls and the cuts below.
        var face = inFace ? FaceSample.At(q) : default;
        if (inFace)
        {
            bone = MathF.Min(bone, FaceWalls(q, face));
            // The orbits' roofs and the cribriform plate bulge into the anterior fossa rather than open onto it.
            cav = MathF.Max(cav, -MathF.Min(face.orbitWalls, face.nasalWalls));
        }

        // Cavities that cut everything.
        bone = SMax(bone, -cav, 0.01f);
        // Petrous pyramids ridge the floor between the middle and posterior fossae; the lesser wings and the
        // dorsum sellae stand over the middle of it.
        if (inBase) bone = SMin(bone, Petrous(q), 0.03f);
        bone = SMin(bone, SellarBone(q), 0.015f);
        // Crista galli: a blade in the midline of the anterior fossa, rising from the cribriform trough.
        if (q.X < 0.05f && q.Z < -0.6f && q.Z > -0.85f) bone = SMin(bone, CristaGalli(q), 0.01f);
        if (inFace) bone = FaceCavities(q, bone, face);
        if (inBase && q.X < 0.15f && q.Z < -0.15f)
        {
            bone = Hollow(bone, SphenoidSinus(q), 0.02f);
            bone = MathF.Max(bone, -SphenoidOstium(q));
        }
        if (q.Y < 0.1f && q.Z > -0.95f && q.Z < 0.5f) bone = MathF.Max(bone, -Foramina(q));
        return bone;
    }

    /// <summary>
    /// Half-breadth of the brain case at zc (from its centre) and height y: widest at the parietal eminences, drawn in
    /// low in front (the temporal fossae, pterion) and low behind (asterion), so the sides curve round rather than bulge.
    /// </summary>
    private static float HalfBreadth(float zc, float y) =>
        0.645f * (1f + 0.06f * Math.Clamp(zc / 0.85f, -1f, 1f)) - 0.02f * Smoothstep(-0.2f, -0.8f, zc)
        - FrontNarrowing * Smoothstep(-0.05f, -0.4f, zc) * Smoothstep(-0.75f, -0.5f, zc) * Smoothstep(0.55f, 0.1f, y)
        - BackNarrowing * Smoothstep(0.2f, 0.55f, zc) * Smoothstep(0.3f, -0.15f, y)
        - Dent(zc + 0.402f, y - 0.193f, PterionDent, 0.16f, 0.17f) - Dent(zc - 0.398f, y + 0.102f, AsterionDent, 0.14f, 0.14f);

    // The broad narrowings alone leave pterion and asterion a few millimetres wide of their means; these shallow
    // hollows draw them in without changing the vault's breadth elsewhere.
    private const float PterionDent = 0.05f;
    private const float AsterionDent = 0.032f;

    private static float Dent(float dz, float dy, float depth, float sz, float sy) =>
        depth * MathF.Exp(-(dz * dz) / (sz * sz) - (dy * dy) / (sy * sy));

    private const float FrontNarrowing = 0.1f;
    private const float BackNarrowing = 0.1f;

    /// <summary>An ellipsoid squared off in the coronal plane (exponent 2.5), as the vault is seen from the front.</summary>
    private static float SuperEgg(Vector3 q, Vector3 r)
    {
        const float P = 2.5f;
        float kx = Pow25(MathF.Abs(q.X) / r.X), ky = Pow25(MathF.Abs(q.Y) / r.Y);
        float k = MathF.Pow(kx + ky, 1f / P);
        float kz = q.Z / r.Z;
        float m = MathF.Sqrt(k * k + kz * kz);
        return (m - 1f) * MathF.Min(r.X, r.Y) * (m > 1f ? 1f : 0.9f);
    }

    // t^2.5 without a general power: t^2 times the square root of t.
    private static float Pow25(float t) => t * t * MathF.Sqrt(t);

    /// <summary>The vault's outer table: an egg clipped by the cranial base, hollowed at the temporal fossae.</summary>
    private static float OuterVault(Vector3 q)
    {
        float zc = q.Z - 0.04f;
        float t = VaultThickness;
        float sx = HalfBreadth(zc, q.Y);
        float e = SuperEgg(q - new Vector3(0, 0.27f, 0.04f), new Vector3(sx + t, 0.745f + t, 0.865f + t));
        float yb = Lerp(Lerp(-0.23f, -0.42f, Smoothstep(0.2f, 0.45f, q.Z)), 0.02f, Smoothstep(-0.42f, -0.6f, q.Z));
        e = SMax(e, yb - q.Y, 0.12f);
        // Temporal fossa: the wall behind the orbit and above the arch curves in.
        e = SMax(e, -Ellipsoid(q, new Vector3(0.95f, -0.05f, -0.46f), new Vector3(0.4f, 0.36f, 0.28f)), 0.12f);
        return e;
    }
}
