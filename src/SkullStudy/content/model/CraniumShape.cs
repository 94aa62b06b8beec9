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
        // Hypophyseal fossa.
        d = SMin(d, Sphere(q, new Vector3(0, 0.035f, -0.17f), 0.048f), 0.015f);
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
        if (inFace)
        {
            bone = MathF.Min(bone, FaceWalls(q));
            // The orbits' roofs and the cribriform plate bulge into the anterior fossa rather than open onto it.
            cav = MathF.Max(cav, -MathF.Min(OrbitWithWalls(q), NasalWalls(q)));
        }

        // Cavities that cut everything.
        bone = SMax(bone, -cav, 0.01f);
        // Petrous pyramids ridge the floor between the middle and posterior fossae.
        if (inBase) bone = SMin(bone, Petrous(q), 0.03f);
        // Crista galli: a blade in the midline of the anterior fossa, rising from the cribriform trough.
        if (q.X < 0.05f && q.Z < -0.6f && q.Z > -0.85f) bone = SMin(bone, CristaGalli(q), 0.01f);
        if (inFace) bone = FaceCavities(q, bone);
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

    private static float Base(Vector3 q)
    {
        // Sphenoid body and basiocciput (clivus).
        float d = Box(q, new Vector3(0f, -0.1f, -0.28f), new Vector3(0.1f, 0.13f, 0.13f), 0.05f);
        d = SMin(d, Capsule(q, new Vector3(0, -0.02f, -0.13f), new Vector3(0, -0.29f, -0.01f), 0.06f), 0.05f);
        // Mastoid processes.
        d = SMin(d, Cone(q, new Vector3(0.56f, -0.25f, 0.16f), new Vector3(0.525f, -0.45f, 0.12f), 0.11f, 0.035f), 0.07f);
        // Styloid processes.
        d = SMin(d, Cone(q, new Vector3(0.43f, -0.32f, 0.03f), new Vector3(0.38f, -0.58f, -0.06f), 0.02f, 0.011f), 0.015f);
        // Occipital condyles beside the front half of the foramen magnum.
        d = SMin(d, Ellipsoid(q, new Vector3(0.135f, -0.385f, 0.12f), new Vector3(0.06f, 0.045f, 0.12f)), 0.03f);
        // Pterygoid plates.
        d = SMin(d, Box(q, new Vector3(0.105f, -0.4f, -0.39f), new Vector3(0.012f, 0.13f, 0.05f), 0.01f), 0.03f);
        d = SMin(d, Box(q, new Vector3(0.175f, -0.39f, -0.37f), new Vector3(0.012f, 0.12f, 0.07f), 0.01f), 0.03f);
        // Tympanic ring around the ear canal.
        d = SMin(d, Capsule(q, new Vector3(0.5f, -0.235f, 0.01f), new Vector3(0.6f, -0.24f, 0.01f), 0.064f), 0.04f);
        // Articular eminence in front of the mandibular fossa.
        d = SMin(d, Capsule(q, new Vector3(0.47f, -0.2f, -0.18f), new Vector3(0.6f, -0.19f, -0.18f), 0.04f), 0.03f);
        return d;
    }

    // The arch's course (left side): posterior root over the meatus, above the condyle, the articular tubercle, zygion,
    // the zygomaticotemporal suture, the zygomatic body; with the half-height and half-width of its section there.
    private static readonly Vector3[] ArchKnots =
    {
        new(0.59f, -0.13f, 0.0f), new(0.625f, -0.15f, -0.1f), new(0.652f, -0.2f, -0.2f), new(0.664f, -0.235f, -0.4f),
        new(0.655f, -0.235f, -0.52f), new(0.58f, -0.225f, -0.63f),
    };

    private static readonly Vector2[] ArchSection =
    {
        new(0.028f, 0.026f), new(0.03f, 0.028f), new(0.042f, 0.028f), new(0.048f, 0.026f), new(0.055f, 0.028f), new(0.075f, 0.038f),
    };

    private static readonly (Vector3 p, Vector2 r)[] ArchPath = SampleArch(24);

    private static (Vector3, Vector2)[] SampleArch(int n)
    {
        var pts = new (Vector3, Vector2)[n + 1];
        int segs = ArchKnots.Length - 1;
        for (int i = 0; i <= n; i++)
        {
            float u = i * segs / (float)n;
            int k = Math.Min((int)u, segs - 1);
            float t = u - k;
            Vector3 p0 = ArchKnots[Math.Max(k - 1, 0)], p1 = ArchKnots[k], p2 = ArchKnots[k + 1], p3 = ArchKnots[Math.Min(k + 2, segs)];
            // Catmull-Rom through the knots; the section eases between its knot values.
            Vector3 p = 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * (t * t) + (3f * p1 - p0 - 3f * p2 + p3) * (t * t * t));
            float e = t * t * (3f - 2f * t);
            pts[i] = (p, Vector2.Lerp(ArchSection[k], ArchSection[k + 1], e));
        }
        return pts;
    }

    /// <summary>Zygomatic arch: one smooth bar of tall oval section from the temporal roots to the zygomatic body.</summary>
    private static float Arch(Vector3 q)
    {
        // Far from the knots' chain the chain itself is bound enough (the curve strays little from it).
        float coarse = float.MaxValue;
        for (int i = 0; i + 1 < ArchKnots.Length; i++) coarse = MathF.Min(coarse, Capsule(q, ArchKnots[i], ArchKnots[i + 1], 0.13f));
        if (coarse > 0f) return coarse + 0.04f;
        float best = float.MaxValue;
        for (int i = 0; i + 1 < ArchPath.Length; i++)
        {
            var (a, ra) = ArchPath[i];
            var (b, rb) = ArchPath[i + 1];
            Vector3 ab = b - a, pa = q - a;
            float h = Math.Clamp(Vector3.Dot(pa, ab) / ab.LengthSquared(), 0f, 1f);
            Vector3 o = pa - ab * h;
            Vector3 t = Vector3.Normalize(ab);
            Vector3 up = Vector3.Normalize(Vector3.UnitY - t * t.Y);
            float ou = Vector3.Dot(o, up);
            float os = (o - up * ou).Length();
            Vector2 r = Vector2.Lerp(ra, rb, h);
            float k = MathF.Sqrt(ou * ou / (r.X * r.X) + os * os / (r.Y * r.Y));
            best = MathF.Min(best, (k - 1f) * MathF.Min(r.X, r.Y));
        }
        return best;
    }

    // The sphenoid sinus: two cells under the sella, parted by a septum; each opens forward into the nasal cavity.
    private static float SphenoidSinus(Vector3 q)
    {
        return MathF.Max(Ellipsoid(q, new Vector3(0.05f, -0.08f, -0.3f), new Vector3(0.055f, 0.085f, 0.1f)), 0.008f - q.X);
    }

    private static float SphenoidOstium(Vector3 q) => Capsule(q, new Vector3(0.03f, -0.04f, -0.34f), new Vector3(0.028f, -0.03f, -0.46f), 0.016f);

    public static float Petrous(Vector3 q) =>
        Cone(q, new Vector3(0.5f, -0.15f, 0.04f), new Vector3(0.17f, -0.1f, -0.11f), 0.09f, 0.03f);

    public static float CristaGalli(Vector3 q)
    {
        float taper = Smoothstep(0.07f, 0.2f, q.Y);
        float d = Box(q, new Vector3(0, 0.12f, -0.73f - 0.03f * taper), new Vector3(0.011f, 0.06f, 0.055f * (1f - 0.6f * taper)), 0.008f);
        return d;
    }

    private static float Foramina(Vector3 q)
    {
        // Foramen magnum.
        float d = MathF.Max(Ellipsoid(new Vector3(q.X, 0, q.Z), new Vector3(0, 0, 0.215f), new Vector3(0.155f, 1f, 0.19f)),
            MathF.Abs(q.Y + 0.4f) - 0.12f);
        // External acoustic meatus.
        d = MathF.Min(d, Capsule(q, new Vector3(0.52f, -0.228f, 0.012f), new Vector3(0.72f, -0.228f, 0.015f), 0.042f));
        // Mandibular fossa.
        d = MathF.Min(d, Ellipsoid(q, new Vector3(0.55f, -0.235f, -0.105f), new Vector3(0.09f, 0.05f, 0.06f)));
        // Jugular foramen and carotid canal.
        d = MathF.Min(d, Capsule(q, new Vector3(0.26f, -0.42f, 0.13f), new Vector3(0.245f, -0.2f, 0.1f), 0.035f));
        d = MathF.Min(d, Capsule(q, new Vector3(0.26f, -0.42f, 0.03f), new Vector3(0.18f, -0.12f, -0.06f), 0.028f));
        // Foramen ovale, rotundum, lacerum.
        d = MathF.Min(d, Capsule(q, new Vector3(0.23f, -0.4f, -0.14f), new Vector3(0.23f, -0.1f, -0.14f), 0.025f));
        d = MathF.Min(d, Capsule(q, new Vector3(0.15f, -0.05f, -0.36f), new Vector3(0.15f, -0.05f, -0.5f), 0.02f));
        d = MathF.Min(d, Capsule(q, new Vector3(0.13f, -0.35f, -0.1f), new Vector3(0.13f, -0.1f, -0.1f), 0.026f));
        // Hypoglossal canal, optic canal.
        d = MathF.Min(d, Capsule(q, new Vector3(0.1f, -0.33f, 0.1f), new Vector3(0.25f, -0.4f, 0.06f), 0.02f));
        d = MathF.Min(d, Capsule(q, new Vector3(0.15f, 0.01f, -0.45f), new Vector3(0.08f, 0.03f, -0.3f), 0.022f));
        // Infraorbital, supraorbital and mental foramina are small: markers carry them; cut the infraorbital one.
        d = MathF.Min(d, Capsule(q, new Vector3(0.265f, -0.29f, -0.9f), new Vector3(0.27f, -0.25f, -0.75f), 0.02f));
        return d;
    }
}
