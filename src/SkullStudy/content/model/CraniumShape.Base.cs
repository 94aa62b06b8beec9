using System.Numerics;
using static SkullStudy.Sdf;

namespace SkullStudy;

/// <summary>
/// The cranial base: the sphenoid with its sella, wings and pterygoid processes, the temporal bones' petrous parts,
/// mastoids, styloids and zygomatic arches, the occipital condyles, and the foramina that pierce the base.
/// </summary>
internal static partial class CraniumShape
{
    private static float Base(Vector3 q)
    {
        // Sphenoid body and basiocciput (clivus).
        float d = Box(q, new Vector3(0f, -0.1f, -0.28f), new Vector3(0.1f, 0.13f, 0.13f), 0.05f);
        d = SMin(d, Capsule(q, new Vector3(0, -0.02f, -0.13f), new Vector3(0, -0.29f, -0.01f), 0.06f), 0.05f);
        // Mastoid processes.
        d = SMin(d, Cone(q, new Vector3(0.56f, -0.25f, 0.16f), new Vector3(0.525f, -0.45f, 0.12f), 0.11f, 0.035f), 0.07f);
        // Styloid processes, rooted in the tympanic plate's sheath and pointing down, forward and in.
        d = SMin(d, Cone(q, new Vector3(0.445f, -0.265f, 0.04f), new Vector3(0.38f, -0.56f, -0.06f), 0.026f, 0.016f), 0.03f);
        // Occipital condyles beside the front half of the foramen magnum, their long axes converging forward.
        d = SMin(d, Condyle(q), 0.03f);
        // Pterygoid processes, hanging from where the body meets the greater wing.
        d = SMin(d, Pterygoid(q), 0.025f);
        // The tympanic plate round the ear canal, its outer face flush with the squama above and the mastoid behind.
        d = SMin(d, Box(q, new Vector3(0.585f, -0.255f, 0.005f), new Vector3(0.075f, 0.04f, 0.05f), 0.03f), 0.05f);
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

    // The condyle's long axis, turned out behind at about 31 degrees to the midplane.
    private static readonly Vector3 CondyleAxis = Vector3.Normalize(new Vector3(0.523f, 0f, 0.853f));
    private static readonly Vector3 CondyleAcross = new(CondyleAxis.Z, 0f, -CondyleAxis.X);

    private static float Condyle(Vector3 q)
    {
        var r = q - new Vector3(0.175f, -0.39f, 0.11f);
        var local = new Vector3(Vector3.Dot(r, CondyleAcross), r.Y, Vector3.Dot(r, CondyleAxis));
        return Ellipsoid(local, Vector3.Zero, new Vector3(0.062f, 0.045f, 0.13f));
    }

    /// <summary>
    /// A pterygoid process: its root under the body and greater wing, a narrow medial plate ending in the hamulus and
    /// a broad lateral plate flaring out below, joined in front and parted behind by the pterygoid fossa.
    /// </summary>
    private static float Pterygoid(Vector3 q)
    {
        if (q.X > 0.32f || q.Y > -0.1f || q.Z > -0.25f || q.Z < -0.55f) return Box(q, new Vector3(0.17f, -0.37f, -0.4f), new Vector3(0.1f, 0.2f, 0.1f));
        float d = Box(q, new Vector3(0.16f, -0.215f, -0.385f), new Vector3(0.07f, 0.045f, 0.055f), 0.025f);
        d = SMin(d, Box(q, new Vector3(0.132f, -0.37f, -0.405f), new Vector3(0.016f, 0.16f, 0.038f), 0.01f), 0.02f);
        // The lateral plate leans out as it descends.
        var lateral = new Vector3(q.X - 0.12f * (-0.24f - q.Y), q.Y, q.Z);
        d = SMin(d, Box(lateral, new Vector3(0.2f, -0.35f, -0.38f), new Vector3(0.016f, 0.13f, 0.065f), 0.01f), 0.02f);
        d = SMin(d, Box(q, new Vector3(0.168f, -0.3f, -0.44f), new Vector3(0.05f, 0.09f, 0.014f), 0.01f), 0.02f);
        return SMin(d, Capsule(q, new Vector3(0.132f, -0.52f, -0.415f), new Vector3(0.142f, -0.565f, -0.435f), 0.01f), 0.01f);
    }

    // The lesser wing's free posterior border (the sphenoidal ridge), from the anterior clinoid out to its tip.
    private static readonly Vector2[] LesserWingRidge = { new(0.07f, -0.245f), new(0.2f, -0.35f), new(0.3f, -0.405f), new(0.39f, -0.44f) };

    public static float LesserWingRidgeZ(float x)
    {
        var r = LesserWingRidge;
        if (x <= r[0].X) return r[0].Y;
        for (int i = 0; i + 1 < r.Length; i++)
            if (x <= r[i + 1].X) return Lerp(r[i].Y, r[i + 1].Y, (x - r[i].X) / (r[i + 1].X - r[i].X));
        return r[^1].Y;
    }

    /// <summary>
    /// Bone set on the middle of the cranial base after the brain's cavity is cut: the lesser wings, thin curved
    /// shelves overhanging the middle fossae, the anterior clinoid processes, and the dorsum sellae with the
    /// posterior clinoids behind the hypophyseal fossa.
    /// </summary>
    private static float SellarBone(Vector3 q)
    {
        if (q.X > 0.45f || q.Z > -0.05f || q.Z < -0.52f || q.Y < -0.05f || q.Y > 0.22f) return 0.1f;
        float top = Lerp(0.09f, 0.155f, Smoothstep(0.08f, 0.36f, q.X));
        float ridge = LesserWingRidgeZ(q.X);
        float wing = MathF.Max(MathF.Max(q.Y - top, top - 0.032f - q.Y), MathF.Max((q.Z - ridge) * 0.8f, ridge - 0.14f - q.Z));
        wing = MathF.Max(wing, MathF.Max(q.X - 0.4f, 0.06f - q.X));
        float d = wing;
        // Anterior clinoid: the wing's medial end drawn back beside the fossa.
        d = SMin(d, Cone(q, new Vector3(0.09f, 0.082f, -0.28f), new Vector3(0.083f, 0.078f, -0.2f), 0.02f, 0.011f), 0.012f);
        // Dorsum sellae rising from the top of the clivus, capped by the posterior clinoids.
        d = MathF.Min(d, Box(q, new Vector3(0f, 0.04f, -0.113f), new Vector3(0.05f, 0.06f, 0.015f), 0.01f));
        d = SMin(d, Sphere(q, new Vector3(0.045f, 0.098f, -0.112f), 0.017f), 0.012f);
        return d;
    }

    // The sphenoid sinus: two cells under the sella, parted by a septum; each opens forward into the nasal cavity.
    private static float SphenoidSinus(Vector3 q)
    {
        return MathF.Max(Ellipsoid(q, new Vector3(0.05f, -0.08f, -0.3f), new Vector3(0.055f, 0.085f, 0.1f)), 0.008f - q.X);
    }

    private static float SphenoidOstium(Vector3 q) => Capsule(q, new Vector3(0.03f, -0.04f, -0.34f), new Vector3(0.028f, -0.03f, -0.46f), 0.016f);

    // The petrous pyramid's axis, from its apex beside the foramen lacerum back and out to its base by the mastoid, at
    // about 45 degrees to the midline; its ridge runs along the top.
    private static readonly Vector3 PetrousApex = new(0.12f, -0.16f, -0.09f);
    private static readonly Vector3 PetrousBase = new(0.46f, -0.15f, 0.24f);

    public static float Petrous(Vector3 q) => Cone(q, PetrousBase, PetrousApex, 0.095f, 0.028f);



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
            MathF.Abs(q.Y + 0.37f) - 0.17f);
        // Mandibular fossa.
        d = MathF.Min(d, Ellipsoid(q, new Vector3(0.55f, -0.235f, -0.105f), new Vector3(0.09f, 0.05f, 0.06f)));
        return MathF.Min(d, Openings.Field(Openings.Base, q));
    }
}
