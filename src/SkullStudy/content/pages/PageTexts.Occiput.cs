/*
 * Registers the page texts for the occipital bone in a table passed in by the caller. AddOcciput
 * reads TheBook.occiput once and hands it, with a key, a Latin name and an English description, to
 * one t.Key call per structure. It returns nothing, so its effect shows only in the table. No call
 * takes a value from an earlier one. The class is partial, so this method shares PageTexts with
 * the ones for the sacrum, the sphenoid, the temporal bones and the vault, which fill a Table in
 * the same manner.
 */
namespace SkullStudy;

public static partial class PageTexts
{
    /// <summary>
    /// Being private, it can be called only from inside PageTexts. A new method of this kind needs
    /// its own call there, because nothing in the signature or the body makes it run by itself.
    /// </summary>
    private static void AddOcciput(Table t)
    {
        // Each Key call below receives this same object, which ties the keys to the occipital
        // bone; a structure of another bone belongs in that bone's method.
        var o = TheBook.occiput;
        // The three attachment_for_ keys name a dural attachment, but the Latin names the bony
        // mark that carries it: here the crest, in the next two the sinus grooves. The text
        // follows the Latin, describing the bone first and the fold second. The description is one
        // constant joined from pieces, so each piece except the last must end in a space: without
        // it, "from the " and "internal" would join as "from theinternal".
        t.Key(o, "attachment_for_falx_cerebelli", "crista occipitalis interna",
            "The internal occipital crest runs down the midline of the inner surface of the occipital bone, from the " +
            "internal occipital protuberance to the back of the foramen magnum, between the two cerebellar fossae. " +
            "The falx cerebelli, the small dural fold between the cerebellar hemispheres, is attached to it, and the " +
            "occipital sinus runs along it.");
        t.Key(o, "attachment_for_falx_cerebri", "sulcus sinus sagittalis superioris",
            "Above the internal occipital protuberance, the groove for the superior sagittal sinus runs up the " +
            "midline of the inner surface of the occipital squama. The falx cerebri, the sickle-shaped dural fold " +
            "between the cerebral hemispheres, is attached to the edges of this groove.");
        t.Key(o, "attachment_for_tentorium_cerebelli", "sulcus sinus transversi",
            "The grooves for the transverse sinuses run sideways from the internal occipital protuberance across the " +
            "inner surface of the occipital bone. The tentorium cerebelli, the dural tent over the cerebellum, is " +
            "attached along their edges and separates the cerebral fossae above from the cerebellar fossae below.");
        t.Key(o, "basilar_part", "pars basilaris ossis occipitalis",
            "The basilar part is the thick bar of the occipital bone that runs forward and upward from the foramen " +
            "magnum to meet the body of the sphenoid at the sphenobasilar synchondrosis. Its upper surface forms the " +
            "lower part of the clivus, on which the brainstem rests; the pharyngeal tubercle on its underside " +
            "anchors the pharynx.");
        // Key and Latin name are both plain strings, so the compiler cannot catch the two being
        // swapped. Here they are even identical, as they are for inion and opisthion; elsewhere
        // the underscores usually tell them apart.
        t.Key(o, "basion", "basion",
            "The basion is the midpoint of the front margin of the foramen magnum, at the back end of the basilar " +
            "part of the occipital bone. It is the lower end of the clivus and a standard point for measuring the " +
            "skull base.");
        // This text and the one for internal_occipital_protuberance place the two structures by
        // reference to each other, and both describe the grooves meeting in a cross. Change the
        // wording of one only with the other in view.
        t.Key(o, "confluence_of_sinuses", "confluens sinuum",
            "The confluence of sinuses is where the superior sagittal, straight and occipital sinuses meet and drain " +
            "into the two transverse sinuses. On the occipital bone it lies against the internal occipital " +
            "protuberance, where the grooves of these sinuses meet in a cross.");
        // The margin of this opening is described by two further entries, basion for the front
        // midpoint and opisthion for the back one. The directions used here, basilar part in front
        // and squama behind, have to agree with both.
        t.Key(o, "foramen_magnum", "foramen magnum",
            "The foramen magnum is the large oval opening in the occipital bone through which the cranial cavity " +
            "joins the vertebral canal. The basilar part lies in front of it, the condyles on either side and the " +
            "squama behind. It transmits the medulla oblongata and its meninges, the vertebral arteries and the " +
            "spinal roots of the accessory nerves.");
        t.Key(o, "fossa_for_cerebrum", "fossa cerebralis",
            "The cerebral fossae are the two upper hollows of the inner surface of the occipital squama, above the " +
            "grooves for the transverse sinuses. The occipital lobes of the brain rest in them; the cerebellar " +
            "fossae for the cerebellum lie below.");
        t.Key(o, "inion", "inion",
            "The inion is the most prominent point of the external occipital protuberance, the bump felt in the " +
            "midline at the back of the head. The ligamentum nuchae and the upper fibres of the trapezius are " +
            "attached here, and the superior nuchal lines run outward from it.");
        t.Key(o, "internal_occipital_protuberance", "protuberantia occipitalis interna",
            "The internal occipital protuberance is the midline projection at the centre of the inner surface of the " +
            "occipital squama, the hub of the cross formed by the grooves of the venous sinuses. It lies roughly " +
            "opposite the external occipital protuberance, beside the confluence of sinuses.");
        // The next three entries build on each other: the notch lies in front of the process, and
        // the notch together with its partner on the temporal bone makes the foramen. Moving a
        // direction in one text would contradict the others.
        t.Key(o, "jugular_foramen", "foramen jugulare",
            "The jugular foramen lies between the jugular notch of the occipital bone and the petrous part of the " +
            "temporal bone. It transmits the internal jugular vein, the inferior petrosal sinus and the " +
            "glossopharyngeal, vagus and accessory nerves (IX, X, XI).");
        t.Key(o, "jugular_notch", "incisura jugularis ossis occipitalis",
            "The jugular notch is the curved notch in the side border of the occipital bone, in front of the jugular " +
            "process. With a matching notch on the petrous temporal bone it forms the jugular foramen.");
        t.Key(o, "jugular_process", "processus jugularis",
            "The jugular process is the squared plate that projects sideways from the occipital bone behind the " +
            "jugular notch, outside each condyle. It meets the petrous part of the temporal bone, and the rectus " +
            "capitis lateralis muscle is attached to its underside.");
        t.Key(o, "lamboid_border", "margo lambdoideus",
            "The lambdoid border is the upper, deeply serrated edge of the occipital squama, running from the lambda " +
            "down to the lateral angle on each side. It meets the two parietal bones at the lambdoid suture, where " +
            "small sutural (Wormian) bones are often found.");
        // The key begins with "frontal", but the Latin name and the text both place this corner on
        // the occipital squama. The frontal bone has a separate entry, "Lateral Angle", in
        // AddVault, so do not merge the two texts.
        t.Key(o, "frontal_lateral_angle", "angulus lateralis squamae occipitalis",
            "The lateral angle of the occipital bone is the corner on each side where its lambdoid border meets its " +
            "mastoid border, at the asterion behind the ear. Here the occipital bone meets both the parietal bone " +
            "and the mastoid part of the temporal bone.");
        // Paired structures get one entry for both sides here, so the text speaks in the plural or
        // says "each side". It holds no "{side}" marker, unlike the texts in AddTemporal.
        t.Key(o, "occipital_condyle", "condylus occipitalis",
            "The occipital condyles are two oval, convex knobs on either side of the front half of the foramen " +
            "magnum. They rest on the upper joint surfaces of the atlas at the atlanto-occipital joints, where the " +
            "head nods; the hypoglossal canal pierces the bone above each condyle.");
        // The whole bone is registered through the same Key call as its parts, told apart only by
        // its key. AddVault does this differently and uses t.Add for the whole frontal bone.
        t.Key(o, "occiput_bone", "os occipitale",
            "The occipital bone forms the back of the skull and most of the posterior cranial fossa. It has a broad " +
            "squama behind, two condylar parts beside the foramen magnum and a basilar part in front that meets the " +
            "sphenoid. It articulates with the parietal, temporal and sphenoid bones and, through its condyles, with " +
            "the atlas.");
        t.Key(o, "superior_line", "linea nuchalis superior",
            "The superior nuchal line curves outward on each side from the external occipital protuberance across " +
            "the outer surface of the occipital squama. It marks the upper limit of the neck: the trapezius and the " +
            "sternocleidomastoid are attached along it, and the inferior nuchal line runs below and parallel to it.");
        // Only the last stretch of the groove is covered, because it crosses more than one bone.
        // AddVault describes the stretch on the parietal bone, and the two texts together follow
        // the sinus down to the jugular foramen.
        t.Key(o, "sigmoid_sinus", "sulcus sinus sigmoidei",
            "The last part of the groove for the sigmoid sinus lies on the occipital bone, curving down across the " +
            "upper surface of the jugular process to the jugular notch. Here the sigmoid sinus passes into the " +
            "jugular foramen and becomes the internal jugular vein.");
        t.Key(o, "opisthion", "opisthion",
            "The opisthion is the midpoint of the back margin of the foramen magnum, on the squama of the occipital " +
            "bone. The internal occipital crest runs up from it on the inside of the skull and the external " +
            "occipital crest on the outside.");
    }
}
