/*
 * Builds the marker definitions once, when the type is initialised, and hands them out through
 * All. Their points are either typed in or found on the modelled bone: Meet walks a line until
 * CraniumShape.Field turns negative, and Hit, OnPlane, Sagittal and the computed point fields rely
 * on it. Ball, Tube, Ring and Patch wrap points into definitions, with Opening built on Ring and
 * Suture on Tube. Static initialisers run in textual order, so a point must stand above any field
 * that reads it, and All must stay below them. Reshaping the skull's field moves the computed
 * points, while typed ones keep their numbers.
 */
using System.Numerics;

namespace SkullStudy;

/// <summary>
/// The 83 cranial landmark markers, one per key of the six landmark tables, placed after the craniometric means
/// (model units, left side or midline; pairs are mirrored).
/// </summary>
internal static class LandmarkTable
{
    /// <summary>
    /// These strings form the middle segment of a marker's path, as in
    /// "cranial_landmarks/anterior_cranial_landmarks/nasion". The segment also keeps repeated keys
    /// apart: coronal_suture occurs under both Lat and Sup, and carotid_canal under both Inf and
    /// Trans.
    /// </summary>
    public const string Ant = "anterior_cranial_landmarks";
    public const string Lat = "lateral_cranial_landmarks";
    public const string Post = "posterior_cranial_landmarks";
    public const string Sup = "superior_cranial_landmarks";
    public const string Inf = "inferior_cranial_landmarks";
    /// <summary>
    /// Camera has no arm for this group. It takes the default one, as would any unknown string.
    /// </summary>
    public const string Trans = "transverse_cross_section";

    /// <summary>
    /// A group added here also needs its own arm in Camera, or it is silently viewed from the
    /// transverse camera.
    /// </summary>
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

    /// <summary>
    /// Takes a single point, and is a Point unless the row says otherwise: cruciate_suture passes
    /// PieceKind.Suture. The clinoid processes need two points and the Region kind, so their row
    /// calls the constructor directly.
    /// </summary>
    private static MarkDefinition Ball(string g, string k, string bone, bool pair, Vector3 p, PieceKind kind = PieceKind.Point) =>
        new($"cranial_landmarks/{g}/{k}", kind, MarkShape.Ball, bone, pair, new[] { p });

    /// <summary>
    /// The kind is Suture whatever the line represents, so rows for other things replace it
    /// afterwards, as the two orbital fissures do with Foramen. A later "with" also wins over
    /// centreAt: inferior_orbital_fissure passes 0.5 but ends up with 0.9. The table keeps centreAt
    /// between 0 and 1.
    /// </summary>
    private static MarkDefinition Tube(string g, string k, string bone, bool pair, float centreAt, params Vector3[] pts) =>
        new($"cranial_landmarks/{g}/{k}", PieceKind.Suture, MarkShape.Tube, bone, pair, pts) { centreAt = centreAt };

    /// <summary>
    /// The axis may have any length except zero, which Normalize would turn into NaN. Left at 0, r2
    /// means no second size was given; the foramen magnum rows do give one, such as 0.17 with 0.22,
    /// for an opening that is not round.
    /// </summary>
    private static MarkDefinition Ring(string g, string k, string bone, bool pair, Vector3 c, Vector3 axis, float r, float r2 = 0f) =>
        new($"cranial_landmarks/{g}/{k}", PieceKind.Foramen, MarkShape.Ring, bone, pair, new[] { c }, r) { axis = Vector3.Normalize(axis), size2 = r2 };

    /// <summary>
    /// Unlike a ring's axis, facing is stored as given, without normalising; (0, 1, 0.6) is longer
    /// than 1, and default leaves it zero. Rows that describe their area by a region function often
    /// pass r as 0 and then set size in the "with".
    /// </summary>
    private static MarkDefinition Patch(string g, string k, string bone, bool pair, float r, Vector3 facing, params Vector3[] pts) =>
        new($"cranial_landmarks/{g}/{k}", PieceKind.Region, MarkShape.Patch, bone, pair, pts, r) { facing = facing };

    /// <summary>Where a line first meets the outer surface, walking in from outside (t from 0 to 1).</summary>
    private static Vector3? Meet(Func<float, Vector3> line)
    {
        // The last sample known to lie outside the bone. With the first inside sample it brackets
        // the surface. If the line already starts inside, both are 0 and the start of the line is
        // returned.
        float prev = 0f;
        // The step limits what can be found: bone crossed in less than one step may be missed. Hit
        // spreads its steps over 1.5 units, so there a step is 0.015 units, about 1.4 mm. The
        // bound of 1.0001 still admits the sample near 1 if the repeated additions drift slightly
        // above it.
        for (float s = 0f; s <= 1.0001f; s += 0.01f)
        {
            // The field is negative inside bone and positive outside or within a carved cavity.
            if (CraniumShape.Field(line(s)) < 0f)
            {
                // Twenty halvings shrink the 0.01 bracket to about 1e-8, which is finer than a
                // float can resolve around s = 0.5.
                float lo = prev, hi = s;
                for (int i = 0; i < 20; i++)
                {
                    float mid = (lo + hi) / 2f;
                    // Keeps hi inside the bone and lo outside it, except when the line began
                    // inside.
                    if (CraniumShape.Field(line(mid)) < 0f) hi = mid; else lo = mid;
                }
                // Returning hi rather than the midpoint puts the result on the bone's side of the
                // surface, since hi has always tested negative.
                return line(hi);
            }
            prev = s;
        }
        // No bone on the line. Callers answer this differently: Hit returns its starting point,
        // bregma and lambda fall back to typed positions, and OnPlane and Sagittal leave the
        // sample out.
        return null;
    }

    // Suture lines where the bones' dividing planes meet the vault's outer surface, from the right side to the left.
    private static Vector3[] OnPlane(Func<float, float> zOfY, float yEnd, float yStart)
    {
        // Two sweeps share the outline, split at |x| = 0.45. Vertical lines space points well over
        // the flat top but poorly down steep walls, where horizontal lines take over. Both append
        // in sweep order, so the final sort is what makes a continuous path.
        var pts = new List<Vector3>();
        // From above over the top of the vault, from the sides down its walls (which lean in below the widest level).
        for (float x = -0.75f; x <= 0.7501f; x += 0.05f)
        {
            float xx = x;
            var p = Meet(s => { float y = Sdf.Lerp(1.25f, yEnd, s); return new Vector3(xx, y, zOfY(y)); });
            // The first test drops hits at the very end of the line, the second those below the
            // requested start. Columns beyond 0.45 are left to the second sweep, so no stretch is
            // covered twice.
            if (p is { } v && v.Y >= yEnd + 0.01f && v.Y >= yStart && MathF.Abs(v.X) < 0.45f) pts.Add(v);
        }
        // Heights climb in steps of 0.05 from the higher of the two lower limits. Coronal(0.88f)
        // gets just one level here, 0.88, because 0.93 is already past 0.9.
        for (float y = MathF.Max(yStart, yEnd + 0.01f); y <= 0.9f; y += 0.05f)
            foreach (float side in new[] { -1f, 1f })
            {
                float yy = y;
                var p = Meet(s => new Vector3(side * Sdf.Lerp(0.95f, 0f, s), yy, zOfY(yy)));
                // Points nearer the midline than 0.45 belong to the first sweep. The sort below
                // uses the angle from straight up about (0, 0.2): a point at x = -0.6, y = 0.2
                // gives -90 degrees, the top of the midline 0, and x = 0.6 gives +90.
                if (p is { } v && MathF.Abs(v.X) >= 0.45f) pts.Add(v);
            }
        // Right side first, over the top, to the left.
        return pts.OrderBy(v => MathF.Atan2(v.X, v.Y - 0.2f)).ToArray();
    }

    // Landmarks placed by their definitions on the modelled bone: where the sutures meet, the extremes of the skull.

    /// <summary>Where a ray first meets the bone, from a point outside along a direction (up to 1.5 units).</summary>
    private static Vector3 Hit(Vector3 from, Vector3 dir) =>
        Meet(s => from + Vector3.Normalize(dir) * (1.5f * s)) ?? from;

    // Bregma: the coronal suture crossing the midline.
    private static readonly Vector3 BregmaPoint = Meet(s => { float y = Sdf.Lerp(1.25f, 0.19f, s); return new Vector3(0, y, CraniumRegions.CoronalZ(y)); }) ?? new Vector3(0, 1.035f, -0.192f);

    // Lambda: the sagittal suture meeting the lambdoid.
    private static readonly Vector3 LambdaPoint = Meet(s => { float y = Sdf.Lerp(1.25f, -0.1f, s); return new Vector3(0, y, 0.862f + (y - 0.539f) * 0.662f); }) ?? new Vector3(0, 0.539f, 0.862f);

    // Nasion: the frontonasal suture in the midline.
    private static readonly Vector3 NasionPoint = Hit(new Vector3(0f, CraniumRegions.FrontonasalY, -1.4f), Vector3.UnitZ);

    // Glabella: the most prominent point of the brow in the midline, above nasion.
    private static readonly Vector3 GlabellaPoint = Enumerable.Range(0, 30)
        .Select(i => Hit(new Vector3(0f, 0.16f + i * 0.005f, -1.4f), Vector3.UnitZ)).MinBy(p => p.Z);

    // Pterion: the middle of the bar of the H, where the greater wing meets the parietal.
    private static readonly Vector3 PterionPoint =
        Hit(new Vector3(1f, CraniumRegions.PterionY, (CraniumRegions.PterionFrontZ + CraniumRegions.PterionBackZ) * 0.5f), -Vector3.UnitX);

    // Asterion: where the lambdoid suture meets the parietomastoid suture (and the occipitomastoid).
    private static readonly Vector3 AsterionPoint = AsterionOnSide();

    /// <summary>
    /// Finds the crossing by bisection in z, then casts a ray inward from x = 1 to get the x on the
    /// bone. The search needs Gap to be negative at NotchZ and positive at 0.7, with one crossing
    /// between; otherwise it settles on some other z without any sign of failure.
    /// </summary>
    private static Vector3 AsterionOnSide()
    {
        float lo = CraniumRegions.NotchZ, hi = 0.7f;
        // Signed distance in z from the lambdoid plane at the squamous line's height, negative in
        // front of it. The plane's numbers are the same as in LambdaPoint and Lambdoid, and the
        // three must change together for the sutures to meet.
        float Gap(float z) => z - (0.862f + (CraniumRegions.Squamous(z) - 0.539f) * 0.662f);
        for (int i = 0; i < 30; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (Gap(mid) < 0f) lo = mid; else hi = mid;
        }
        float z = (lo + hi) * 0.5f;
        return Hit(new Vector3(1f, CraniumRegions.Squamous(z), z), -Vector3.UnitX);
    }

    // The parietal notch: where the squamous suture turns into the parietomastoid suture.
    private static readonly Vector3 NotchPoint = Hit(new Vector3(1f, CraniumRegions.NotchY, CraniumRegions.NotchZ), -Vector3.UnitX);

    // Euryon: the widest point of the parietal, at its eminence.
    private static readonly Vector3 EuryonPoint = Enumerable.Range(0, 16 * 16)
        .Select(i => Hit(new Vector3(1f, 0.2f + i / 16 * 0.03f, -0.15f + i % 16 * 0.035f), -Vector3.UnitX))
        .Where(p => CraniumRegions.Bones[CraniumRegions.Label(p - new Vector3(0.01f, 0f, 0f))].key == "parietal_l").MaxBy(p => p.X);

    // The parietal eminence: the rounded bulge of the parietal round euryon, up to where the view from above meets it.
    private static readonly Vector3 EminenceLow = Hit(new Vector3(1f, EuryonPoint.Y + 0.04f, EuryonPoint.Z), -Vector3.UnitX);
    /// <summary>
    /// Reads EuryonPoint, so it must be declared after it; earlier, it would see a zero vector.
    /// </summary>
    private static readonly Vector3 EminenceHigh = Hit(new Vector3(1f, EuryonPoint.Y + 0.3f, EuryonPoint.Z), -Vector3.UnitX);
    /// <summary>
    /// Height 0.17 is midway between the low point's 0.04 and the high point's 0.3. Eminence is
    /// centred here with a vertical half-axis of 0.22, so it reaches from 0.05 below euryon to 0.39
    /// above it.
    /// </summary>
    private static readonly Vector3 EminenceMiddle = Hit(new Vector3(1f, EuryonPoint.Y + 0.17f, EuryonPoint.Z), -Vector3.UnitX);

    // An oval on the bone, taller than wide (about 46 by 30 mm), with euryon in its lower part.
    private static float Eminence(Vector3 q) =>
        (((q - EminenceMiddle) / new Vector3(0.2f, 0.22f, 0.14f)).Length() - 1f) * 0.14f;

    // Basion and opisthion: the foramen magnum's margin in the midline, in front and behind, seen from below and above.
    private static Vector3 MagnumMargin(float z, bool below) =>
        Hit(new Vector3(0f, below ? -1.2f : 0.0f, z), below ? Vector3.UnitY : -Vector3.UnitY);

    // The palate's oral surface straight above (x, z).
    private static Vector3 Palate(float x, float z) => Hit(new Vector3(x, -0.9f, z), Vector3.UnitY);

    /// <summary>
    /// The ring is drawn wider than the canal so that it surrounds the hole: a radius of 0.02 gives
    /// 0.023 plus RingRadius. Passing atEnd picks the canal's other mouth, which is how foramen
    /// ovale is marked from below in Inf and from inside the skull in Trans.
    /// </summary>
    private static MarkDefinition Opening(string g, string k, string bone, bool pair, Openings.Canal canal, bool atEnd = false)
    {
        var (c, axis) = Openings.Mouth(canal, atEnd);
        return Ring(g, k, bone, pair, c, axis, canal.radius * 1.15f + MarkerBuilder.RingRadius);
    }

    /// <summary>
    /// For a line between two named bones; border is the second. Lines within one bone, such as the
    /// metopic suture, use Tube directly.
    /// </summary>
    private static MarkDefinition Suture(string g, string k, string bone, string border, bool pair, float centreAt, params Vector3[] pts) =>
        Tube(g, k, bone, pair, centreAt, pts) with { border = border };

    // Down the side the coronal suture ends at pterion, where the frontal meets the greater wing instead.
    private static Vector3[] Coronal(float fromY) => OnPlane(CraniumRegions.CoronalZ, CraniumRegions.PterionY + 0.02f, fromY);

    /// <summary>
    /// The plane leans backward as it rises: z is 0.862 at y = 0.539, but about 0.439 at y = -0.1.
    /// </summary>
    private static Vector3[] Lambdoid(float fromY) => OnPlane(y => 0.862f + (y - 0.539f) * 0.662f, -0.11f, fromY);

    /// <summary>
    /// Samples the midline from z0 to z1, in that order, dropping straight down at each z. It needs
    /// n of at least 2, since n = 1 divides zero by zero and makes z NaN.
    /// </summary>
    private static Vector3[] Sagittal(float z0, float z1, int n)
    {
        var pts = new List<Vector3>();
        for (int i = 0; i < n; i++)
        {
            // The cast avoids integer division, which would give 0 for all but the last sample.
            // With n = 6 the fractions run 0, 0.2, 0.4 up to 1.
            float z = Sdf.Lerp(z0, z1, i / (float)(n - 1));
            if (Meet(s => new Vector3(0, Sdf.Lerp(1.3f, 0f, s), z)) is { } v) pts.Add(v);
        }
        return pts.ToArray();
    }

    /// <summary>
    /// These are not surface points like those of OnPlane. Only y and z follow the suture; x is a
    /// fixed 0.8, outside the vault's half-breadth, which is at most about 0.75 (0.645 * 1.06 +
    /// 0.062).
    /// </summary>
    private static Vector3[] Squamous()
    {
        var pts = new List<Vector3>();
        // Stops 0.01 short of the corners at both ends. The 0.05 step rarely lands on the limit,
        // so the last point can fall up to one step before it.
        for (float z = CraniumRegions.PterionBackZ + 0.01f; z <= CraniumRegions.NotchZ - 0.01f; z += 0.05f) pts.Add(new Vector3(0.8f, CraniumRegions.Squamous(z), z));
        return pts.ToArray();
    }

    /// <summary>
    /// Region functions are signed like the skull's field, negative inside, and MathF.Max keeps
    /// what lies inside both operands: q.Z + 0.62f limits the alveolar rows to z below -0.62.
    /// Subtracting a small amount, as the orbit row does with 0.018, widens a shape so it takes in
    /// the bone around it. The mandible is not part of CraniumShape.Field, so Hit cannot find it;
    /// its rows use typed points and set onMandible.
    /// </summary>
    public static readonly MarkDefinition[] All =
    {
        // Anterior view.
        Ball(Ant, "glabella_ant", "frontal", false, GlabellaPoint),
        Ball(Ant, "nasion", "frontal", false, NasionPoint),
        Tube(Ant, "metopic_suture_ant", "frontal", false, 0.35f, V(0, 0.17f, -1f), V(0, 0.35f, -0.98f), V(0, 0.55f, -0.92f), V(0, 0.75f, -0.8f), V(0, 0.92f, -0.6f), V(0, 1.06f, -0.3f)),
        Patch(Ant, "orbit", "maxilla_*", true, 0.02f, default, V(0.3f, 0f, -0.7f)) with { region = q => MathF.Max(CraniumShape.Orbit(q) - 0.018f, q.Z + 0.5f), size = 0.3f },
        Opening(Ant, "supraorbital_foramen", "frontal", true, Openings.Supraorbital),
        Opening(Ant, "infraorbital_foramen", "maxilla_*", true, Openings.Infraorbital),
        Suture(Ant, "zygomaticomaxillary_suture", "zygoma_*", "maxilla_*", true, 0.5f, V(0.335f, -0.19f, -0.93f), V(0.39f, -0.27f, -0.9f), V(0.45f, -0.35f, -0.85f), V(0.51f, -0.42f, -0.78f)),
        Suture(Ant, "frontozygomatic_suture", "zygoma_*", "frontal", true, 0.5f, V(0.45f, 0.09f, -0.78f), V(0.5f, 0.09f, -0.765f), V(0.55f, 0.09f, -0.72f)),
        Patch(Ant, "inferior_concha_ant", "inferior_concha", true, 0.06f, default, V(0.09f, -0.335f, -0.8f), V(0.09f, -0.335f, -0.55f)) with { centreNear = V(0.09f, -0.32f, -0.85f), centreOnLeft = true },
        Patch(Ant, "superior_alveolar_process", "maxilla_*", true, 0f, default, V(0.2f, -0.5f, -0.9f)) with { region = q => MathF.Max(CraniumRegions.Slab(q.Y, -0.555f, -0.44f), q.Z + 0.62f), size = 0.35f, facing = V(0, 0, -1), centreNear = V(0.19f, -0.47f, -0.95f) },
        Patch(Ant, "inferior_alveolar_process_ant", "mandible", true, 0f, default, V(0.2f, -0.78f, -0.85f)) with { region = q => MathF.Max(CraniumRegions.Slab(q.Y, -0.83f, -0.75f), q.Z + 0.62f), size = 0.35f, facing = V(0, 0, -1), onMandible = true, centreNear = V(0.17f, -0.8f, -0.9f) },
        Tube(Ant, "intranasal_suture_ant", "nasal_bones", false, 0.5f, V(0, 0.11f, -0.97f), V(0, 0.03f, -1.0f), V(0, -0.04f, -1.04f)),
        Ring(Ant, "mental_foramen_ant", "mandible", true, V(0.262f, -0.875f, -0.77f), V(0.55f, 0, -0.83f), 0.026f) with { onMandible = true },
        Patch(Ant, "anterior_nasal_spine_ant", "maxilla_r", false, 0.035f, default, V(0, -0.395f, -0.975f)),
        Tube(Ant, "upper_midincisional_line", "maxilla_l", false, 0.5f, V(0, -0.58f, -1.045f), V(0, -0.625f, -1.06f), V(0, -0.67f, -1.075f)) with { fixedPoints = true },
        Tube(Ant, "lower_midincisional_line_ant", "mandible", false, 0.5f, V(0, -0.76f, -0.975f), V(0, -0.73f, -0.985f), V(0, -0.695f, -0.995f)) with { onMandible = true, fixedPoints = true },
        // The fissure's wide medial part, beside the optic canal, is what a view into the orbit finds.
        Tube(Ant, "superior_orbital_fissure_ant", "sphenoid", true, 0f, V(0.168f, -0.012f, -0.43f), V(0.192f, 0.012f, -0.438f), V(0.215f, 0.04f, -0.446f)) with { kind = PieceKind.Foramen },
        Tube(Ant, "inferior_orbital_fissure", "maxilla_*", true, 0.5f, V(0.24f, -0.13f, -0.6f), V(0.31f, -0.12f, -0.64f), V(0.38f, -0.1f, -0.68f)) with { kind = PieceKind.Foramen, centreAt = 0.9f },
        Opening(Ant, "optic_canal_ant", "sphenoid", true, Openings.OpticCanal),

        // Lateral view (the right side faces its camera).
        Suture(Lat, "coronal_suture", "frontal", "parietal_*", false, 0.15f, Coronal(0.21f)),
        Suture(Lat, "frontosphenoidal_suture", "sphenoid", "frontal", true, 0.5f, V(0.62f, 0.19f, -0.43f), V(0.6f, 0.14f, -0.52f), V(0.56f, 0.1f, -0.6f)),
        Ball(Lat, "pterion", "sphenoid", true, PterionPoint),
        Suture(Lat, "zygomaticotemporal_suture", "zygoma_*", "temporal_*", true, 0.5f, V(0.72f, -0.2f, -0.47f), V(0.73f, -0.235f, -0.5f), V(0.72f, -0.27f, -0.53f)),
        Ball(Lat, "asterion", "occiput", true, AsterionPoint),
        Ball(Lat, "parietomastoid_notch", "temporal_*", true, NotchPoint),
        Suture(Lat, "sphenosquamous_suture", "sphenoid", "temporal_*", true, 0.5f, V(0.62f, 0.18f, -0.3f), V(0.65f, 0.05f, -0.26f), V(0.65f, -0.06f, -0.22f), V(0.63f, -0.12f, -0.2f)),
        Suture(Lat, "parietosquamous_suture", "temporal_*", "parietal_*", true, 0.5f, Squamous()),
        Patch(Lat, "mastoid_process", "temporal_*", true, 0.085f, default, V(0.54f, -0.38f, 0.14f)),
        Opening(Lat, "external_acoustic_meatus", "temporal_*", true, Openings.ExternalAcousticMeatus),
        Patch(Lat, "temporomandibular_joint", "temporal_*", true, 0.075f, V(1, 0, 0), V(0.57f, -0.225f, -0.105f)) with { centreNear = V(0.66f, -0.17f, -0.1f) },
        Patch(Lat, "styloid_process_lat", "temporal_*", true, 0.035f, default, V(0.445f, -0.265f, 0.04f), V(0.38f, -0.56f, -0.06f)),

        // Posterior view.
        Ball(Post, "lambda_post", "occiput", false, LambdaPoint),
        Suture(Post, "lambdoidal_suture_post", "occiput", "parietal_*", false, 0.25f, Lambdoid(-0.1f)),
        Ball(Post, "inion_post", "occiput", false, Hit(new Vector3(0f, -0.03f, 1.4f), -Vector3.UnitZ)),
        Tube(Post, "superior_nuchal_line", "occiput", false, 0.3f, V(-0.47f, -0.13f, 0.62f), V(-0.32f, -0.07f, 0.82f), V(-0.14f, -0.04f, 0.92f), V(0, -0.035f, 0.96f), V(0.14f, -0.04f, 0.92f), V(0.32f, -0.07f, 0.82f), V(0.47f, -0.13f, 0.62f)),
        Suture(Post, "sagittal_suture_post", "parietal_l", "parietal_r", false, 0.5f, Sagittal(LambdaPoint.Z - 0.07f, 0.45f, 6)),

        // Superior view.
        Suture(Sup, "coronal_suture", "frontal", "parietal_*", false, 0.3f, Coronal(0.88f)),
        Suture(Sup, "sagittal_suture_sup", "parietal_l", "parietal_r", false, 0.5f, Sagittal(BregmaPoint.Z + 0.02f, 0.48f, 8)),
        Suture(Sup, "lambdoidal_suture_sup", "occiput", "parietal_*", false, 0.42f, Lambdoid(0.4f)),
        Ball(Sup, "bregma", "frontal", false, BregmaPoint),
        Ball(Sup, "lambda_sup", "occiput", false, LambdaPoint),
        Patch(Sup, "parietal_eminence", "parietal_*", true, 0.14f, V(1f, 0.5f, 0f), EminenceLow, EminenceHigh) with { region = Eminence, centreNear = EminenceHigh },

        // Inferior view.
        Tube(Inf, "premaxillary_maxillary_suture", "maxilla_l", false, 0.5f, Palate(-0.105f, -0.885f), Palate(-0.05f, -0.863f), Palate(0f, -0.85f), Palate(0.05f, -0.863f), Palate(0.105f, -0.885f)),
        Suture(Inf, "intermaxillary_suture", "maxilla_l", "maxilla_r", false, 0.65f, Palate(0f, -0.87f), Palate(0f, -0.72f), Palate(0f, -0.59f)),
        Suture(Inf, "interpalatine_suture", "palatine_l", "palatine_r", false, 0.5f, Palate(0f, -0.565f), Palate(0f, -0.51f), Palate(0f, -0.465f)),
        Suture(Inf, "maxillary_palatine_suture", "palatine_*", "maxilla_*", false, 0.2f, Palate(-0.13f, -0.575f), Palate(-0.065f, -0.575f), Palate(0f, -0.575f), Palate(0.065f, -0.575f), Palate(0.13f, -0.575f)),
        Ball(Inf, "cruciate_suture", "palatine_l", false, Palate(0f, -0.575f), PieceKind.Suture),
        Suture(Inf, "sphenobasilar_synchondrosis", "sphenoid", "occiput", false, 0.5f, V(-0.07f, -0.28f, -0.15f), V(0, -0.28f, -0.15f), V(0.07f, -0.28f, -0.15f)),
        Ring(Inf, "foramen_magnum_inf", "occiput", false, V(0, -0.42f, 0.215f), V(0, -1, 0), 0.17f, 0.22f),
        Ball(Inf, "basion_inf", "occiput", false, MagnumMargin(0.012f, below: true)),
        Ball(Inf, "opisthion_inf", "occiput", false, MagnumMargin(0.418f, below: true)),
        Patch(Inf, "occipital_condyle_inf", "occiput", true, 0.075f, V(0, -1, 0), V(0.14f, -0.42f, 0.05f), V(0.2f, -0.42f, 0.15f)) with { centreNear = V(0.19f, -0.43f, 0.11f) },
        Suture(Inf, "occipitomastoid_suture", "occiput", "temporal_*", true, 0.5f, V(0.6f, -0.14f, 0.44f), V(0.57f, -0.28f, 0.42f), V(0.5f, -0.38f, 0.37f), V(0.42f, -0.43f, 0.3f)),
        Opening(Inf, "jugular_foramen_inf", "occiput", true, Openings.JugularForamen),
        Opening(Inf, "hypoglossal_foramen", "occiput", true, Openings.HypoglossalCanal),
        Patch(Inf, "styloid_process_inf", "temporal_*", true, 0.035f, default, V(0.445f, -0.265f, 0.04f), V(0.38f, -0.56f, -0.06f)),
        Opening(Inf, "stylomastoid_foramen", "temporal_*", true, Openings.StylomastoidForamen),
        Opening(Inf, "foramen_ovale_inf", "sphenoid", true, Openings.ForamenOvale),
        Opening(Inf, "foramen_lacerum", "sphenoid", true, Openings.ForamenLacerum),
        Opening(Inf, "foramen_spinosum_inf", "sphenoid", true, Openings.ForamenSpinosum),
        Opening(Inf, "carotid_canal", "temporal_*", true, Openings.CarotidCanal),
        Opening(Inf, "condylar_canal", "occiput", true, Openings.CondylarCanal),

        // Transverse cross-section: the floor of the cranial cavity, seen from above.
        Patch(Trans, "crista_galli_of_the_ethmoid_bone", "ethmoid", false, 0.2f, default, V(0, 0.15f, -0.73f)) with { region = q => MathF.Max(CraniumShape.CristaGalli(q) - 0.01f, 0.1f - q.Y) },
        Patch(Trans, "cribriform_plate_trans", "ethmoid", false, 0f, V(0, 1, 0), V(0.03f, 0.08f, -0.63f)) with { region = q => MathF.Max(CraniumRegions.Slab(q.X, 0.017f, 0.06f), MathF.Max(CraniumRegions.Slab(q.Z, -0.77f, -0.48f), CraniumRegions.Slab(q.Y, 0.03f, 0.12f))), size = 0.2f },
        Patch(Trans, "greater_wings_of_the_sphenoid_trans", "sphenoid", true, 0.11f, V(0, 1, 0.6f), V(0.33f, -0.08f, -0.33f)),
        Patch(Trans, "lesser_wings_of_the_sphenoid_trans", "sphenoid", true, 0.05f, V(0, 1, 0), V(0.12f, 0.1f, -0.29f), V(0.22f, 0.125f, -0.35f), V(0.33f, 0.145f, -0.4f)),
        new("cranial_landmarks/" + Trans + "/anterior_and_posterior_clinoid_processes", PieceKind.Region, MarkShape.Ball, "sphenoid", true, new[] { V(0.083f, 0.085f, -0.205f), V(0.045f, 0.115f, -0.112f) }),
        Patch(Trans, "sella_turcica_trans", "sphenoid", false, 0.06f, V(0, 1, 0), V(0, 0.0f, -0.178f)),
        Suture(Trans, "sphenobasilar_synchondrosis", "sphenoid", "occiput", false, 0.5f, V(-0.06f, -0.1f, -0.076f), V(0, -0.1f, -0.076f), V(0.06f, -0.1f, -0.076f)),
        Ring(Trans, "foramen_magnum_trans", "occiput", false, V(0, -0.3f, 0.215f), V(0, 1, 0), 0.18f, 0.24f),
        Ball(Trans, "basion_trans", "occiput", false, MagnumMargin(0.012f, below: false)),
        Ball(Trans, "opisthion_trans", "occiput", false, MagnumMargin(0.418f, below: false)),
        Ball(Trans, "internal_occipital_protuberance_trans", "occiput", false, Hit(new Vector3(0f, 0.0f, 0.3f), Vector3.UnitZ)),
        Patch(Trans, "confluence_of_sinuses_trans", "occiput", false, 0.05f, V(0, 0, -1), V(0, 0.07f, 0.8f)),
        Tube(Trans, "sigmoid_sinus_groove", "temporal_*", true, 0.5f, V(0.5f, -0.1f, 0.46f), V(0.45f, -0.21f, 0.42f), V(0.37f, -0.29f, 0.34f), V(0.28f, -0.31f, 0.2f)),
        Opening(Trans, "jugular_foramen_trans", "occiput", true, Openings.JugularForamen, atEnd: true),
        Opening(Trans, "internal_acoustic_meatus", "temporal_*", true, Openings.InternalAcousticMeatus),
        Opening(Trans, "foramen_rotundum_trans", "sphenoid", true, Openings.ForamenRotundum),
        Opening(Trans, "foramen_ovale_trans", "sphenoid", true, Openings.ForamenOvale, atEnd: true),
        Opening(Trans, "foramen_lacerum", "sphenoid", true, Openings.ForamenLacerum, atEnd: true),
        Opening(Trans, "foramen_spinosum_trans", "sphenoid", true, Openings.ForamenSpinosum, atEnd: true),
        Opening(Trans, "carotid_canal", "temporal_*", true, Openings.CarotidCanal, atEnd: true),
        Opening(Trans, "optic_canal_trans", "sphenoid", true, Openings.OpticCanal, atEnd: true),
    };
}
