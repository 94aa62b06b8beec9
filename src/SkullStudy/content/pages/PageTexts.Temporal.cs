/*
 * Registers the page texts for the temporal bones, using one text for both sides. AddTemporal
 * passes a key, a Latin name and a description to t.Temporal for each structure and, unlike the
 * methods for the occipital bone, sacrum and sphenoid, names no bone object: the choice of bone is
 * left to that call. Each description carries the marker "{side}" as ordinary text, since no side
 * is known at this point. What is written here must therefore be true of the left and the right
 * bone alike.
 */
namespace SkullStudy;

public static partial class PageTexts
{
    /// <summary>The two temporal bones read alike; "{side}" names the one shown.</summary>
    private static void AddTemporal(Table t)
    {
        // The literals have no $ prefix, so "{side}" reaches t.Temporal unchanged; with the prefix
        // the compiler would read side as a C# expression. The marker stands where an adjective
        // fits: with "left" in its place, the first sentence speaks of "the petrous part of the
        // left temporal bone". The Latin name carries no marker and is the same for both sides.
        t.Temporal("carotid_canal", "canalis caroticus",
            "The carotid canal runs through the petrous part of the {side} temporal bone. It begins on the underside " +
            "just in front of the jugular foramen, climbs, then bends forward and inward to open at the apex above " +
            "the foramen lacerum. It carries the internal carotid artery and its sympathetic plexus into the skull.");
        t.Temporal("external_acoustic_meatus", "meatus acusticus externus",
            "The external acoustic meatus is the opening and canal on the side of the {side} temporal bone that leads " +
            "in from the outer ear to the eardrum. Its bony part is formed mostly by the tympanic part of the bone, " +
            "with the mastoid process behind it and the root of the zygomatic process above.");
        // Directions in these texts are given as inward, forward or behind, which hold on both
        // sides. A phrase such as "to the left" would be wrong for one of the two bones.
        t.Temporal("internal_acoustic_meatus", "meatus acusticus internus",
            "The internal acoustic meatus opens on the back surface of the petrous part of the {side} temporal bone, " +
            "into the posterior cranial fossa. The facial (VII) and vestibulocochlear (VIII) nerves and the " +
            "labyrinthine artery enter it on their way to the inner ear and the facial canal.");
        t.Temporal("mandibular_condylar_fossa", "fossa mandibularis",
            "The mandibular fossa is the hollow on the underside of the {side} temporal bone, just in front of the " +
            "external acoustic meatus, that receives the head of the mandible. The articular tubercle in front of " +
            "it, onto which the head glides when the mouth opens wide, completes the upper surface of the " +
            "temporomandibular joint.");
        // The marker appears once, where the bone is first named, and later sentences refer back
        // with "it" or "its". A second mention of the bone would need the marker again only if it
        // could be mistaken for the other side.
        t.Temporal("mastoid_process", "processus mastoideus",
            "The mastoid process is the rounded projection of the {side} temporal bone behind and below the ear " +
            "opening, felt just behind the ear lobe. It contains the mastoid air cells, which open into the middle " +
            "ear, and anchors the sternocleidomastoid, splenius capitis and longissimus capitis muscles; the " +
            "posterior belly of the digastric arises from the notch on its inner side.");
        // This border and the "Squamous Margin" entry in AddVault describe the two halves of one
        // suture. Both say that the temporal bone overlaps the parietal, so a change to one has to
        // be carried to the other.
        t.Temporal("parietal_margin", "margo parietalis partis squamosae",
            "The parietal border is the arched upper edge of the squamous part of the {side} temporal bone. Bevelled " +
            "on its inner side, it overlaps the lower border of the parietal bone at the squamous suture.");
        t.Temporal("parietal_notch", "incisura parietalis",
            "The parietal notch is the angle between the squamous and mastoid parts of the {side} temporal bone, at " +
            "the back end of the squamous suture. The mastoid angle of the parietal bone fits into it.");
        t.Temporal("petrosquamous_junction", "fissura petrosquamosa",
            "The petrosquamous fissure marks where the petrous and squamous parts of the {side} temporal bone fused. " +
            "Inside the skull it runs along the front of the petrous part in the floor of the middle cranial fossa; " +
            "in young skulls it can stay open and let infection of the middle ear reach the meninges.");
        // This text summarises features that have entries of their own, such as the carotid canal,
        // the internal acoustic meatus and the petrous ridge, and leaves the detail to them.
        t.Temporal("petrous_portion", "pars petrosa ossis temporalis",
            "The petrous part is the dense, pyramid-shaped part of the {side} temporal bone, wedged between the " +
            "sphenoid and the occipital bone in the cranial base. It houses the middle and inner ear and carries the " +
            "internal acoustic meatus and the carotid canal; near its apex the trigeminal ganglion rests in a " +
            "shallow hollow on its front surface.");
        t.Temporal("petrous_ridge", "margo superior partis petrosae",
            "The petrous ridge is the sharp upper border of the petrous part of the {side} temporal bone, running " +
            "forward and inward to the apex. It separates the middle from the posterior cranial fossa; the superior " +
            "petrosal sinus runs in a groove along it and the attached edge of the tentorium cerebelli is fixed to " +
            "it.");
        t.Temporal("sphenoid_margin", "margo sphenoidalis partis squamosae",
            "The sphenoidal border is the front edge of the squamous part of the {side} temporal bone. It meets the " +
            "greater wing of the sphenoid at the sphenosquamous suture, just below and behind the pterion.");
        t.Temporal("squamous_portion", "pars squamosa ossis temporalis",
            "The squamous part is the thin, fan-shaped plate of the {side} temporal bone that forms the side wall of " +
            "the skull above the ear. The temporalis muscle covers its outer surface, branches of the middle " +
            "meningeal vessels groove its inner surface, and the zygomatic process springs forward from its lower " +
            "part.");
        // The marker can fall at the end of a piece, as it does here. The space after it is part
        // of the text: without it, "left" and "temporal" would run together as "lefttemporal".
        t.Temporal("styloid_process", "processus styloideus",
            "The styloid process is the slender spike that points down and forward from the underside of the {side} " +
            "temporal bone, in front of the stylomastoid foramen. The styloglossus, stylohyoid and stylopharyngeus " +
            "muscles and the stylohyoid and stylomandibular ligaments are attached to it.");
        t.Temporal("stylomastoid_foramen", "foramen stylomastoideum",
            "The stylomastoid foramen opens on the underside of the {side} temporal bone, between the styloid and " +
            "mastoid processes, at the end of the facial canal. The facial nerve (VII) leaves the skull here, and " +
            "the stylomastoid artery enters beside it.");
        // The whole bone goes through the same call as its parts and differs only in its key. The
        // marker comes in the opening words here, so the value put in its place must read well
        // after a capital "The".
        t.Temporal("temporal_bone", "os temporale",
            "The {side} temporal bone forms part of the side and base of the skull around the ear. It has squamous, " +
            "petrous, mastoid and tympanic parts and the styloid process, holds the organs of hearing and balance, " +
            "and carries the jaw joint. It articulates with the parietal, occipital, sphenoid and zygomatic bones and " +
            "with the mandible.");
        // The Latin name ends in "ossis temporalis" because the frontal bone also has a zygomatic
        // process, registered in AddVault with "ossis frontalis". The two meet different processes
        // of the zygomatic bone, so their texts are not interchangeable.
        t.Temporal("zygomatic_process", "processus zygomaticus ossis temporalis",
            "The zygomatic process springs forward from the lower part of the squamous part of the {side} temporal " +
            "bone. It meets the temporal process of the zygomatic bone to complete the zygomatic arch, and the " +
            "masseter muscle arises from its lower border; the articular tubercle lies under its root.");
    }
}
