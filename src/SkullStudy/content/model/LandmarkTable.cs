using System.Numerics;

namespace SkullStudy;

/// <summary>
/// The 83 cranial landmark markers, one per key of the six landmark tables, placed after the craniometric means
/// (model units, left side or midline; pairs are mirrored).
/// </summary>
internal static class LandmarkTable
{
    public const string Ant = "anterior_cranial_landmarks";
    public const string Lat = "lateral_cranial_landmarks";
    public const string Post = "posterior_cranial_landmarks";
    public const string Sup = "superior_cranial_landmarks";
    public const string Inf = "inferior_cranial_landmarks";
    public const string Trans = "transverse_cross_section";

    public static readonly string[] Groups = { Ant, Lat, Post, Sup, Inf, Trans };

    /// <summary>The camera each group is looked at from (the view preset its entries use).</summary>
    public static Vector3 Camera(string group) => group switch
    {
        Ant => new Vector3(-2.147943f, 0.2972966f, -3.574778f),
        Lat => new Vector3(-4.146091f, 0.1733562f, -0.5572575f),
        Post => new Vector3(-0.05422955f, -0.3172708f, 4.198012f),
        Sup => new Vector3(0.008081201f, 3.936193f, -0.7292769f),
        Inf => new Vector3(-0.009034948f, -4.382714f, -0.3805475f),
        _ => new Vector3(0f, 4.136192f, 0.7293221f),
    };

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    private static MarkSpec Ball(string g, string k, string bone, bool pair, Vector3 p, PieceKind kind = PieceKind.Point) =>
        new($"cranial_landmarks/{g}/{k}", kind, MarkShape.Ball, bone, pair, new[] { p });

    private static MarkSpec Tube(string g, string k, string bone, bool pair, float centreAt, params Vector3[] pts) =>
        new($"cranial_landmarks/{g}/{k}", PieceKind.Suture, MarkShape.Tube, bone, pair, pts) { centreAt = centreAt };

    private static MarkSpec Ring(string g, string k, string bone, bool pair, Vector3 c, Vector3 axis, float r, float r2 = 0f) =>
        new($"cranial_landmarks/{g}/{k}", PieceKind.Foramen, MarkShape.Ring, bone, pair, new[] { c }, r) { axis = Vector3.Normalize(axis), size2 = r2 };

    private static MarkSpec Patch(string g, string k, string bone, bool pair, float r, Vector3 facing, params Vector3[] pts) =>
        new($"cranial_landmarks/{g}/{k}", PieceKind.Region, MarkShape.Patch, bone, pair, pts, r) { facing = facing };

    /// <summary>Where a line first meets the outer surface, walking in from outside (t from 0 to 1).</summary>
    private static Vector3? Meet(Func<float, Vector3> line)
    {
        float prev = 0f;
        for (float s = 0f; s <= 1.0001f; s += 0.01f)
        {
            if (CraniumShape.Field(line(s)) < 0f)
            {
                float lo = prev, hi = s;
                for (int i = 0; i < 20; i++)
                {
                    float mid = (lo + hi) / 2f;
                    if (CraniumShape.Field(line(mid)) < 0f) hi = mid; else lo = mid;
                }
                return line(hi);
            }
            prev = s;
        }
        return null;
    }

    // Suture lines where the bones' dividing planes meet the vault's outer surface, from the right side to the left.
    private static Vector3[] OnPlane(Func<float, float> zOfY, float yEnd, float yStart)
    {
        var pts = new List<Vector3>();
        // From above over the top of the vault, from the sides down its walls (which lean in below the widest level).
        for (float x = -0.75f; x <= 0.7501f; x += 0.05f)
        {
            float xx = x;
            var p = Meet(s => { float y = Sdf.Lerp(1.25f, yEnd, s); return new Vector3(xx, y, zOfY(y)); });
            if (p is { } v && v.Y >= yEnd + 0.01f && v.Y >= yStart && MathF.Abs(v.X) < 0.45f) pts.Add(v);
        }
        for (float y = MathF.Max(yStart, yEnd + 0.01f); y <= 0.9f; y += 0.05f)
            foreach (float side in new[] { -1f, 1f })
            {
                float yy = y;
                var p = Meet(s => new Vector3(side * Sdf.Lerp(0.95f, 0f, s), yy, zOfY(yy)));
                if (p is { } v && MathF.Abs(v.X) >= 0.45f) pts.Add(v);
            }
        // Right side first, over the top, to the left.
        return pts.OrderBy(v => MathF.Atan2(v.X, v.Y - 0.2f)).ToArray();
    }

    private static readonly Vector3 LambdaPoint = Meet(s => { float y = Sdf.Lerp(1.25f, -0.1f, s); return new Vector3(0, y, 0.862f + (y - 0.539f) * 0.662f); }) ?? new Vector3(0, 0.539f, 0.862f);
    private static readonly Vector3 BregmaPoint = Meet(s => { float y = Sdf.Lerp(1.25f, 0.19f, s); return new Vector3(0, y, -0.192f + (y - 1.035f) * 0.201f); }) ?? new Vector3(0, 1.035f, -0.192f);

    private static Vector3[] Coronal(float fromY, float toY, int n)
    {
        _ = toY;
        _ = n;
        return OnPlane(CraniumRegions.CoronalZ, 0.19f, fromY);
    }

    private static Vector3[] Lambdoid(float fromY, int n)
    {
        _ = n;
        return OnPlane(y => 0.862f + (y - 0.539f) * 0.662f, -0.11f, fromY);
    }

    private static Vector3[] Sagittal(float z0, float z1, int n)
    {
        var pts = new List<Vector3>();
        for (int i = 0; i < n; i++)
        {
            float z = Sdf.Lerp(z0, z1, i / (float)(n - 1));
            if (Meet(s => new Vector3(0, Sdf.Lerp(1.3f, 0f, s), z)) is { } v) pts.Add(v);
        }
        return pts.ToArray();
    }

    private static Vector3[] Squamous()
    {
        var pts = new List<Vector3>();
        for (float z = -0.3f; z <= 0.2f; z += 0.05f) pts.Add(new Vector3(0.8f, CraniumRegions.Squamous(z), z));
        return pts.ToArray();
    }

    public static readonly MarkSpec[] All =
    {
        // Anterior view.
        Ball(Ant, "glabella_ant", "frontal", false, V(0, 0.235f, -1.0f)),
        Ball(Ant, "nasion", "frontal", false, V(0, 0.128f, -0.97f)),
        Tube(Ant, "metopic_suture_ant", "frontal", false, 0.35f, V(0, 0.17f, -1f), V(0, 0.35f, -0.98f), V(0, 0.55f, -0.92f), V(0, 0.75f, -0.8f), V(0, 0.92f, -0.6f), V(0, 1.06f, -0.3f)),
        Patch(Ant, "orbit", "maxilla_*", true, 0.02f, default, V(0.3f, 0f, -0.7f)) with { region = q => MathF.Max(CraniumShape.Orbit(q) - 0.018f, q.Z + 0.5f), size = 0.3f },
        Ring(Ant, "supraorbital_foramen", "frontal", true, V(0.22f, 0.165f, -0.86f), V(0, 0.3f, -1f), 0.022f),
        Ring(Ant, "infraorbital_foramen", "maxilla_*", true, V(0.266f, -0.283f, -0.86f), V(0.05f, -0.25f, -1f), 0.028f),
        Tube(Ant, "zygomaticomaxillary_suture", "zygoma_*", true, 0.5f, V(0.335f, -0.19f, -0.93f), V(0.39f, -0.27f, -0.9f), V(0.45f, -0.35f, -0.85f), V(0.51f, -0.42f, -0.78f)),
        Tube(Ant, "frontozygomatic_suture", "zygoma_*", true, 0.5f, V(0.44f, 0.09f, -0.82f), V(0.52f, 0.09f, -0.78f), V(0.58f, 0.09f, -0.7f)),
        Patch(Ant, "inferior_concha_ant", "inferior_concha", true, 0.06f, default, V(0.09f, -0.335f, -0.8f), V(0.09f, -0.335f, -0.55f)) with { centreNear = V(0.09f, -0.32f, -0.85f), centreOnLeft = true },
        Patch(Ant, "superior_alveolar_process", "maxilla_*", true, 0f, default, V(0.2f, -0.5f, -0.9f)) with { region = q => MathF.Max(CraniumRegions.Slab(q.Y, -0.555f, -0.44f), q.Z + 0.62f), size = 0.35f, facing = V(0, 0, -1), centreNear = V(0.19f, -0.47f, -0.95f) },
        Patch(Ant, "inferior_alveolar_process_ant", "mandible", true, 0f, default, V(0.2f, -0.78f, -0.85f)) with { region = q => MathF.Max(CraniumRegions.Slab(q.Y, -0.83f, -0.75f), q.Z + 0.62f), size = 0.35f, facing = V(0, 0, -1), onMandible = true, centreNear = V(0.17f, -0.8f, -0.9f) },
        Tube(Ant, "intranasal_suture_ant", "nasal_bones", false, 0.5f, V(0, 0.11f, -0.97f), V(0, 0.03f, -1.0f), V(0, -0.04f, -1.04f)),
        Ring(Ant, "mental_foramen_ant", "mandible", true, V(0.262f, -0.875f, -0.77f), V(0.55f, 0, -0.83f), 0.026f) with { onMandible = true },
        Patch(Ant, "anterior_nasal_spine_ant", "maxilla_r", false, 0.035f, default, V(0, -0.395f, -0.975f)),
        Tube(Ant, "upper_midincisional_line", "maxilla_l", false, 0.5f, V(0, -0.58f, -1.045f), V(0, -0.625f, -1.06f), V(0, -0.67f, -1.075f)) with { fixedPoints = true },
        Tube(Ant, "lower_midincisional_line_ant", "mandible", false, 0.5f, V(0, -0.76f, -0.975f), V(0, -0.73f, -0.985f), V(0, -0.695f, -0.995f)) with { onMandible = true, fixedPoints = true },
        Tube(Ant, "superior_orbital_fissure_ant", "sphenoid", true, 0f, V(0.165f, 0.0f, -0.425f), V(0.215f, 0.045f, -0.445f), V(0.255f, 0.085f, -0.46f)) with { kind = PieceKind.Foramen },
        Tube(Ant, "inferior_orbital_fissure", "maxilla_*", true, 0.5f, V(0.24f, -0.13f, -0.6f), V(0.31f, -0.12f, -0.64f), V(0.38f, -0.1f, -0.68f)) with { kind = PieceKind.Foramen, centreAt = 0.9f },
        Ring(Ant, "optic_canal_ant", "sphenoid", true, V(0.138f, 0.03f, -0.43f), V(0.45f, -0.15f, -1f), 0.03f),

        // Lateral view (the right side faces its camera).
        Tube(Lat, "coronal_suture", "frontal", false, 0.15f, Coronal(0.19f, 0.19f, 13)),
        Tube(Lat, "frontosphenoidal_suture", "sphenoid", true, 0.5f, V(0.6f, 0.2f, -0.4f), V(0.6f, 0.12f, -0.47f), V(0.6f, 0.06f, -0.54f)),
        Ball(Lat, "pterion", "sphenoid", true, V(0.54f, 0.193f, -0.362f)),
        Tube(Lat, "zygomaticotemporal_suture", "zygoma_*", true, 0.5f, V(0.76f, -0.19f, -0.49f), V(0.76f, -0.24f, -0.515f), V(0.76f, -0.29f, -0.54f)),
        Ball(Lat, "asterion", "occiput", true, V(0.59f, -0.102f, 0.438f)),
        Ball(Lat, "parietomastoid_notch", "temporal_*", true, V(0.7f, -0.03f, 0.22f)),
        Tube(Lat, "sphenosquamous_suture", "sphenoid", true, 0.5f, V(0.62f, 0.17f, -0.33f), V(0.64f, 0.05f, -0.31f), V(0.64f, -0.07f, -0.3f), V(0.62f, -0.16f, -0.3f)),
        Tube(Lat, "parietosquamous_suture", "temporal_*", true, 0.5f, Squamous()),
        Patch(Lat, "mastoid_process", "temporal_*", true, 0.085f, default, V(0.54f, -0.38f, 0.14f)),
        Ring(Lat, "external_acoustic_meatus", "temporal_*", true, V(0.64f, -0.228f, 0.013f), V(1, 0, 0), 0.055f),
        Patch(Lat, "temporomandibular_joint", "temporal_*", true, 0.075f, V(1, 0, 0), V(0.57f, -0.225f, -0.105f)) with { centreNear = V(0.66f, -0.17f, -0.1f) },
        Patch(Lat, "styloid_process_lat", "temporal_*", true, 0.035f, default, V(0.43f, -0.32f, 0.03f), V(0.38f, -0.58f, -0.06f)),

        // Posterior view.
        Ball(Post, "lambda_post", "occiput", false, LambdaPoint + V(0, 0.03f, 0.05f)),
        Tube(Post, "lambdoidal_suture_post", "occiput", false, 0.25f, Lambdoid(-0.1f, 13)),
        Ball(Post, "inion_post", "occiput", false, V(0, -0.03f, 0.97f)),
        Tube(Post, "superior_nuchal_line", "occiput", false, 0.3f, V(-0.47f, -0.13f, 0.62f), V(-0.32f, -0.07f, 0.82f), V(-0.14f, -0.04f, 0.92f), V(0, -0.035f, 0.96f), V(0.14f, -0.04f, 0.92f), V(0.32f, -0.07f, 0.82f), V(0.47f, -0.13f, 0.62f)),
        Tube(Post, "sagittal_suture_post", "parietal_l", false, 0.5f, Sagittal(LambdaPoint.Z - 0.07f, 0.45f, 6)),

        // Superior view.
        Tube(Sup, "coronal_suture", "frontal", false, 0.3f, Coronal(0.88f, 0.88f, 9)),
        Tube(Sup, "sagittal_suture_sup", "parietal_l", false, 0.5f, Sagittal(BregmaPoint.Z + 0.02f, 0.48f, 8)),
        Tube(Sup, "lambdoidal_suture_sup", "occiput", false, 0.42f, Lambdoid(0.4f, 9)),
        Ball(Sup, "bregma", "frontal", false, BregmaPoint + V(0, 0.05f, 0)),
        Ball(Sup, "lambda_sup", "occiput", false, LambdaPoint + V(0, 0.06f, 0.02f)),
        Patch(Sup, "parietal_eminence", "parietal_*", true, 0.1f, default, V(0.52f, 0.82f, 0.2f)),

        // Inferior view.
        Tube(Inf, "premaxillary_maxillary_suture", "maxilla_l", false, 0.4f, V(-0.12f, -0.53f, -0.86f), V(-0.07f, -0.53f, -0.83f), V(0, -0.53f, -0.81f), V(0.07f, -0.53f, -0.83f), V(0.12f, -0.53f, -0.86f)),
        Tube(Inf, "intermaxillary_suture", "maxilla_l", false, 0.65f, V(0, -0.53f, -0.83f), V(0, -0.52f, -0.72f), V(0, -0.52f, -0.6f)),
        Tube(Inf, "interpalatine_suture", "palatine_l", false, 0.5f, V(0, -0.52f, -0.57f), V(0, -0.52f, -0.51f), V(0, -0.52f, -0.465f)),
        Tube(Inf, "maxillary_palatine_suture", "palatine_l", false, 0.2f, V(-0.16f, -0.52f, -0.58f), V(-0.08f, -0.52f, -0.58f), V(0, -0.52f, -0.58f), V(0.08f, -0.52f, -0.58f), V(0.16f, -0.52f, -0.58f)),
        Ball(Inf, "cruciate_suture", "palatine_l", false, V(0, -0.52f, -0.58f), PieceKind.Suture),
        Tube(Inf, "sphenobasilar_synchondrosis", "sphenoid", false, 0.5f, V(-0.07f, -0.32f, -0.08f), V(0, -0.33f, -0.08f), V(0.07f, -0.32f, -0.08f)),
        Ring(Inf, "foramen_magnum_inf", "occiput", false, V(0, -0.42f, 0.215f), V(0, -1, 0), 0.195f, 0.235f),
        Ball(Inf, "basion_inf", "occiput", false, V(0, -0.4f, 0.035f)),
        Ball(Inf, "opisthion_inf", "occiput", false, V(0, -0.41f, 0.4f)),
        Patch(Inf, "occipital_condyle_inf", "occiput", true, 0.075f, V(0, -1, 0), V(0.135f, -0.42f, 0.07f), V(0.135f, -0.42f, 0.17f)),
        Tube(Inf, "occipitomastoid_suture", "occiput", true, 0.5f, V(0.64f, -0.12f, 0.44f), V(0.6f, -0.26f, 0.38f), V(0.5f, -0.4f, 0.3f), V(0.4f, -0.46f, 0.22f)),
        Ring(Inf, "jugular_foramen_inf", "occiput", true, V(0.26f, -0.42f, 0.13f), V(0, -1, 0.1f), 0.05f),
        Ring(Inf, "hypoglossal_foramen", "occiput", true, V(0.22f, -0.42f, 0.06f), V(0.5f, -1, -0.2f), 0.03f),
        Patch(Inf, "styloid_process_inf", "temporal_*", true, 0.035f, default, V(0.43f, -0.32f, 0.03f), V(0.38f, -0.58f, -0.06f)),
        Ring(Inf, "stylomastoid_foramen", "temporal_*", true, V(0.47f, -0.38f, 0.1f), V(0, -1, 0), 0.022f),
        Ring(Inf, "foramen_ovale_inf", "sphenoid", true, V(0.23f, -0.32f, -0.14f), V(0, -1, 0), 0.035f),
        Ring(Inf, "foramen_lacerum", "sphenoid", true, V(0.13f, -0.3f, -0.1f), V(0, -1, 0), 0.034f),
        Ring(Inf, "foramen_spinosum_inf", "sphenoid", true, V(0.31f, -0.3f, -0.08f), V(0, -1, 0), 0.022f),
        Ring(Inf, "carotid_canal", "temporal_*", true, V(0.26f, -0.38f, 0.03f), V(0, -1, 0), 0.036f),
        Ring(Inf, "condylar_canal", "occiput", true, V(0.15f, -0.44f, 0.26f), V(0, -1, 0.2f), 0.022f),

        // Transverse cross-section: the floor of the cranial cavity, seen from above.
        Patch(Trans, "crista_galli_of_the_ethmoid_bone", "ethmoid", false, 0.2f, default, V(0, 0.15f, -0.73f)) with { region = q => MathF.Max(CraniumShape.CristaGalli(q) - 0.01f, 0.1f - q.Y) },
        Patch(Trans, "cribriform_plate_trans", "ethmoid", false, 0f, V(0, 1, 0), V(0.03f, 0.08f, -0.63f)) with { region = q => MathF.Max(CraniumRegions.Slab(q.X, 0.017f, 0.06f), MathF.Max(CraniumRegions.Slab(q.Z, -0.77f, -0.48f), CraniumRegions.Slab(q.Y, 0.03f, 0.12f))), size = 0.2f },
        Patch(Trans, "greater_wings_of_the_sphenoid_trans", "sphenoid", true, 0.11f, V(0, 1, 0.6f), V(0.33f, -0.08f, -0.33f)),
        Patch(Trans, "lesser_wings_of_the_sphenoid_trans", "sphenoid", true, 0.05f, V(0, 1, 0), V(0.1f, 0.12f, -0.36f), V(0.33f, 0.13f, -0.37f)),
        new("cranial_landmarks/" + Trans + "/anterior_and_posterior_clinoid_processes", PieceKind.Region, MarkShape.Ball, "sphenoid", true, new[] { V(0.095f, 0.09f, -0.25f), V(0.045f, 0.1f, -0.12f) }),
        Patch(Trans, "sella_turcica_trans", "sphenoid", false, 0.06f, V(0, 1, 0), V(0, 0.03f, -0.17f)),
        Tube(Trans, "sphenobasilar_synchondrosis", "sphenoid", false, 0.5f, V(-0.06f, -0.12f, 0.02f), V(0, -0.13f, 0.02f), V(0.06f, -0.12f, 0.02f)),
        Ring(Trans, "foramen_magnum_trans", "occiput", false, V(0, -0.3f, 0.215f), V(0, 1, 0), 0.2f, 0.24f),
        Ball(Trans, "basion_trans", "occiput", false, V(0, -0.3f, 0.06f)),
        Ball(Trans, "opisthion_trans", "occiput", false, V(0, -0.3f, 0.38f)),
        Ball(Trans, "internal_occipital_protuberance_trans", "occiput", false, V(0, -0.01f, 0.78f)),
        Patch(Trans, "confluence_of_sinuses_trans", "occiput", false, 0.05f, V(0, 0, -1), V(0, 0.07f, 0.8f)),
        Tube(Trans, "sigmoid_sinus_groove", "temporal_*", true, 0.5f, V(0.5f, -0.1f, 0.46f), V(0.45f, -0.21f, 0.42f), V(0.37f, -0.29f, 0.34f), V(0.28f, -0.31f, 0.2f)),
        Ring(Trans, "jugular_foramen_trans", "occiput", true, V(0.245f, -0.24f, 0.1f), V(0, 1, 0), 0.045f),
        Ring(Trans, "internal_acoustic_meatus", "temporal_*", true, V(0.3f, -0.09f, 0.0f), V(0, 0.3f, 1), 0.024f),
        Ring(Trans, "foramen_rotundum_trans", "sphenoid", true, V(0.16f, -0.1f, -0.35f), V(0, 0.7f, 0.7f), 0.024f),
        Ring(Trans, "foramen_ovale_trans", "sphenoid", true, V(0.23f, -0.17f, -0.14f), V(0, 1, 0), 0.032f),
        Ring(Trans, "foramen_lacerum", "sphenoid", true, V(0.12f, -0.15f, -0.1f), V(0, 1, 0), 0.022f),
        Ring(Trans, "foramen_spinosum_trans", "sphenoid", true, V(0.35f, -0.21f, -0.135f), V(0, 1, 0), 0.02f),
        Ring(Trans, "carotid_canal", "temporal_*", true, V(0.21f, -0.11f, -0.03f), V(-0.25f, 1, -0.3f), 0.026f),
        Ring(Trans, "optic_canal_trans", "sphenoid", true, V(0.078f, 0.052f, -0.305f), V(-0.45f, 0.15f, 1), 0.025f),
    };
}
