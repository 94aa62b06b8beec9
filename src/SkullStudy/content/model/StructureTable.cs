/*
 * Builds the surface marks for the occiput, the sphenoid and the two temporal bones as a lazy
 * sequence of MarkDefinition values. All is the way in: it yields the occiput's and then the
 * sphenoid's entries through S, with left and right points together in one entry, and then runs
 * Temporal once per side, which mirrors one set of figures in X. Some points are worked out from
 * CraniumShape, CraniumRegions and Openings and so follow a change there; the typed ones have to
 * be moved by hand when the bone under them moves. Nothing is stored, so enumerating again builds
 * the marks again.
 */
using System.Numerics;

namespace SkullStudy;

/// <summary>
/// The named structures of the occiput, sphenoid and temporal bones: patches of their bone's surface that stand a
/// hair proud of it, so that a tap on that spot finds the structure rather than the whole bone.
/// </summary>
internal static class StructureTable
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// The key ends the mark's path, so its exact spelling is part of the identifier. The points
    /// are a params array and must come last, which is why an entry with no facing still passes
    /// default, the zero vector. Facing is handed on as given, not normalised: V(0, 0.5f, -1) has a
    /// length of about 1.12.
    /// </summary>
    private static MarkDefinition S(string group, string key, string bone, float r, Vector3 facing, params Vector3[] pts) =>
        new($"individual_bones/{group}/{key}", PieceKind.Structure, MarkShape.Patch, bone, false, pts, r) { facing = facing };

    /// <summary>
    /// Yields one side's marks. Unlike the occiput and sphenoid entries, each side gets its own
    /// path and bone: "l" gives individual_bones/temporal_l/mastoid_process_l on bone temporal_l.
    /// </summary>
    private static IEnumerable<MarkDefinition> Temporal(string s)
    {
        // Left is positive X. Any argument other than "l" is taken as the right side.
        float m = s == "l" ? 1f : -1f;
        string g = "temporal_" + s;
        Vector3 M(float x, float y, float z) => new(x * m, y, z);
        // M mirrors the points but T passes facing through unchanged. That works because the
        // facings used below have X = 0; one with a sideways part would have to be multiplied by m
        // as well.
        MarkDefinition T(string key, float r, Vector3 facing, params Vector3[] pts) =>
            new($"individual_bones/{g}/{key}_{s}", PieceKind.Structure, MarkShape.Patch, g, false, pts, r) { facing = facing };
        // Takes the centre from the canal's own definition, so the mark moves with the opening.
        // The centre is used as it stands for the left and with X negated for the right.
        Vector3 Mouth(Openings.Canal c) { var p = Openings.Mouth(c).centre; return M(p.X, p.Y, p.Z); }
        yield return T("carotid_canal", 0.045f, default, Mouth(Openings.CarotidCanal));
        yield return T("external_acoustic_meatus", 0.07f, default, Mouth(Openings.ExternalAcousticMeatus));
        yield return T("internal_acoustic_meatus", 0.04f, default, Mouth(Openings.InternalAcousticMeatus));
        yield return T("mandibular_condylar_fossa", 0.06f, V(0, -1, 0), M(0.55f, -0.19f, -0.105f));
        yield return T("mastoid_process", 0.085f, default, M(0.54f, -0.38f, 0.14f));
        // The height of each point is asked of Squamous at the same Z as the point itself, so the
        // two Z figures in a pair must be changed together or the mark leaves the margin.
        yield return T("parietal_margin", 0.045f, default, M(0.7f, CraniumRegions.Squamous(-0.25f), -0.25f), M(0.72f, CraniumRegions.Squamous(-0.05f), -0.05f), M(0.72f, CraniumRegions.Squamous(0.15f), 0.15f));
        yield return T("parietal_notch", 0.05f, default, M(0.66f, -0.03f, 0.22f));
        yield return T("petrosquamous_junction", 0.05f, V(0, 1, 0), M(0.45f, -0.12f, -0.04f));
        yield return T("petrous_portion", 0.08f, default, M(0.37f, -0.13f, 0.15f), M(0.2f, -0.13f, -0.01f));
        yield return T("petrous_ridge", 0.035f, V(0, 1, 0), M(0.43f, -0.06f, 0.21f), M(0.17f, -0.12f, -0.04f));
        // Just behind the sphenosquamous suture, down from pterion.
        yield return T("sphenoid_margin", 0.045f, default, M(0.63f, 0.16f, -0.27f), M(0.65f, 0.04f, -0.23f), M(0.64f, -0.08f, -0.185f));
        yield return T("squamous_portion", 0.12f, default, M(0.7f, 0.08f, -0.1f));
        yield return T("styloid_process", 0.03f, default, M(0.445f, -0.265f, 0.04f), M(0.38f, -0.56f, -0.06f));
        // Round the foramen's mouth and up the cleft between the styloid and the mastoid.
        yield return T("stylomastoid_foramen", 0.035f, default, Mouth(Openings.StylomastoidForamen), M(0.47f, -0.36f, 0.1f));
        yield return T("zygomatic_process", 0.045f, default, M(0.6f, -0.18f, -0.1f), M(0.67f, -0.23f, -0.3f), M(0.69f, -0.24f, -0.45f));
    }

    // A point and its mirror across the midline.
    private static Vector3[] Both(Vector3 p) => new[] { p, new Vector3(-p.X, p.Y, p.Z) };

    // The inner table of the cranial cavity, met walking from a point inside it along a direction.
    private static Vector3 InnerTable(Vector3 from, Vector3 dir)
    {
        // Marches in steps of 0.002 and returns the first sample with a negative field, which is
        // inside bone, so the result lies at most one step past the surface. The start must be in
        // the open cavity: if it is already in bone, it is returned at once.
        for (float t = 0f; t < 1f; t += 0.002f)
            if (CraniumShape.Field(from + dir * t) < 0f) return from + dir * t;
        // No bone was met within a distance of 1 (for a unit direction), so the starting point
        // itself is the answer.
        return from;
    }

    public static IEnumerable<MarkDefinition> All()
    {
        // Serves as both the path's group and the bone's name, as P does for the sphenoid below.
        const string O = "occiput";
        yield return S(O, "attachment_for_falx_cerebelli", O, 0.03f, V(0, 0.5f, -1), V(0, -0.2f, 0.65f), V(0, -0.3f, 0.5f));
        yield return S(O, "attachment_for_falx_cerebri", O, 0.03f, V(0, 0, -1), V(0, 0.05f, 0.84f), V(0, 0.25f, 0.84f));
        yield return S(O, "attachment_for_tentorium_cerebelli", O, 0.035f, V(0, 0.3f, -1), V(-0.4f, -0.06f, 0.55f), V(-0.2f, 0.02f, 0.78f), V(0, 0.04f, 0.82f), V(0.2f, 0.02f, 0.78f), V(0.4f, -0.06f, 0.55f));
        yield return S(O, "basilar_part", O, 0.07f, default, V(0, -0.2f, -0.02f), V(0, -0.3f, 0.02f));
        yield return S(O, "basion", O, 0.04f, default, V(0, -0.36f, 0.03f));
        yield return S(O, "confluence_of_sinuses", O, 0.05f, V(0, 0, -1), V(0, 0.07f, 0.8f));
        // An opening has no surface at its centre, so the radius is 0 and region gives the area:
        // negative inside an ellipse with half-axes 0.19 in X and 0.225 in Z. Heights more than
        // 0.08 from Y = -0.36 add 10 per unit. On the axis the value is -1 at Y = -0.36 and climbs
        // to 0 at Y = -0.18, where the penalty is (0.18 - 0.08) * 10 = 1.
        yield return S(O, "foramen_magnum", O, 0f, default, V(0, -0.36f, 0.215f)) with { region = q => new Vector2(q.X / 0.19f, (q.Z - 0.215f) / 0.225f).Length() - 1f + MathF.Max(0f, MathF.Abs(q.Y + 0.36f) - 0.08f) * 10f, size = 0.3f };
        yield return S(O, "fossa_for_cerebrum", O, 0.17f, V(0, 0, -1), V(0.22f, 0.15f, 0.8f), V(-0.22f, 0.15f, 0.8f));
        yield return S(O, "inion", O, 0.04f, default, V(0, -0.03f, 0.92f));
        // Walks backward (+Z) along the midline from inside the cavity, so the point sits on the
        // inner face of the bone, opposite the typed point of the inion on the outer face.
        yield return S(O, "internal_occipital_protuberance", O, 0.04f, V(0, 0, -1), InnerTable(V(0, -0.01f, 0.3f), Vector3.UnitZ));
        yield return S(O, "jugular_foramen", O, 0.055f, default, V(0.26f, -0.33f, 0.12f), V(-0.26f, -0.33f, 0.12f));
        // The occiput's margin of the jugular foramen: the back wall of the opening.
        yield return S(O, "jugular_notch", O, 0.035f, default, V(0.26f, -0.33f, 0.17f), V(0.27f, -0.4f, 0.175f), V(-0.27f, -0.4f, 0.175f), V(-0.26f, -0.33f, 0.17f));
        yield return S(O, "jugular_process", O, 0.05f, default, V(0.3f, -0.38f, 0.2f), V(-0.3f, -0.38f, 0.2f));
        yield return S(O, "lamboid_border", O, 0.04f, default, V(0.55f, -0.1f, 0.44f), V(0.4f, 0.25f, 0.66f), V(0, 0.5f, 0.86f), V(-0.4f, 0.25f, 0.66f), V(-0.55f, -0.1f, 0.44f));
        yield return S(O, "frontal_lateral_angle", O, 0.06f, default, V(0.54f, -0.08f, 0.46f), V(-0.54f, -0.08f, 0.46f));
        // One entry covers both sides: the right half repeats the left in reverse order with X
        // negated, here Z = 0.07, 0.17, 0.17, 0.07. Change the two halves together to keep them
        // symmetrical.
        yield return S(O, "occipital_condyle", O, 0.075f, default, V(0.135f, -0.4f, 0.07f), V(0.135f, -0.4f, 0.17f), V(-0.135f, -0.4f, 0.17f), V(-0.135f, -0.4f, 0.07f));
        yield return S(O, "superior_line", O, 0.03f, default, V(-0.47f, -0.13f, 0.62f), V(-0.32f, -0.07f, 0.82f), V(0, -0.035f, 0.93f), V(0.32f, -0.07f, 0.82f), V(0.47f, -0.13f, 0.62f));
        yield return S(O, "sigmoid_sinus", O, 0.035f, V(0, 1, -0.3f), V(0.33f, -0.26f, 0.22f), V(0.27f, -0.27f, 0.14f), V(-0.27f, -0.27f, 0.14f), V(-0.33f, -0.26f, 0.22f));
        yield return S(O, "opisthion", O, 0.04f, default, V(0, -0.36f, 0.41f));

        const string P = "sphenoid";
        yield return S(P, "anterior_clinical_process", P, 0.035f, default, V(0.095f, 0.08f, -0.25f), V(-0.095f, 0.08f, -0.25f));
        yield return S(P, "clivus", P, 0.05f, V(0, 0.5f, 1), V(0, 0.0f, -0.09f), V(0, -0.05f, -0.06f));
        yield return S(P, "ethmoidal_crest", P, 0.03f, default, V(0, 0.08f, -0.44f), V(0, -0.05f, -0.45f));
        yield return S(P, "external_pterygoid_plate", P, 0.04f, default, V(0.19f, -0.33f, -0.37f), V(0.19f, -0.47f, -0.37f), V(-0.19f, -0.47f, -0.37f), V(-0.19f, -0.33f, -0.37f));
        yield return S(P, "foramen_ovale", P, 0.05f, default, V(0.23f, -0.25f, -0.14f), V(-0.23f, -0.25f, -0.14f));
        yield return S(P, "foramen_rotundum", P, 0.04f, default, Both(Openings.Mouth(Openings.ForamenRotundum).centre));
        yield return S(P, "foramen_spinosum", P, 0.035f, default, V(0.31f, -0.24f, -0.08f), V(-0.31f, -0.24f, -0.08f));
        yield return S(P, "greater_wings_of_the_sphenoid", P, 0.12f, default, V(0.4f, -0.02f, -0.36f), V(-0.4f, -0.02f, -0.36f));
        yield return S(P, "hamular_process", P, 0.03f, default, V(0.105f, -0.53f, -0.39f), V(-0.105f, -0.53f, -0.39f));
        yield return S(P, "int_pterygoid_plate", P, 0.035f, default, V(0.105f, -0.32f, -0.39f), V(0.105f, -0.48f, -0.39f), V(-0.105f, -0.48f, -0.39f), V(-0.105f, -0.32f, -0.39f));
        yield return S(P, "lesser_wings_of_the_sphenoid", P, 0.05f, V(0, 1, 0), V(0.33f, 0.12f, -0.37f), V(0.1f, 0.12f, -0.36f), V(-0.1f, 0.12f, -0.36f), V(-0.33f, 0.12f, -0.37f));
        // Uses the canal's other end, unlike the foramen rotundum above, which takes the default
        // one.
        yield return S(P, "optic_canal", P, 0.04f, default, Both(Openings.Mouth(Openings.OpticCanal, atEnd: true).centre));
        yield return S(P, "post_clinoid_process", P, 0.035f, default, V(0.045f, 0.09f, -0.12f), V(-0.045f, 0.09f, -0.12f));
        yield return S(P, "pterygopalatine_canal", P, 0.035f, default, V(0.15f, -0.2f, -0.45f), V(-0.15f, -0.2f, -0.45f));
        yield return S(P, "pterygoid_lamina", P, 0.06f, default, V(0.14f, -0.3f, -0.4f), V(-0.14f, -0.3f, -0.4f));
        yield return S(P, "rostrum_of_the_sphenoid", P, 0.04f, default, V(0, -0.2f, -0.42f));
        yield return S(P, "sella_turcica", P, 0.06f, V(0, 1, 0), V(0, -0.01f, -0.178f));
        // Where the fissure opens into the middle fossa, under the lesser wing's edge.
        yield return S(P, "superior_orbital_fissure", P, 0.045f, default, V(0.175f, -0.01f, -0.37f), V(0.215f, 0.03f, -0.39f), V(-0.215f, 0.03f, -0.39f), V(-0.175f, -0.01f, -0.37f));

        // Left and right differ in path and bone, so the two runs do not produce clashing marks.
        foreach (var t in Temporal("l")) yield return t;
        foreach (var t in Temporal("r")) yield return t;
    }
}
