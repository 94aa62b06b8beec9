/*
 * Fills the table with introductory texts for the catalogue's main groups and their subgroups. A
 * page is addressed by a pair of enum values, a mainGroup and a subGroup1, and a main group's own
 * page has subGroup1.None as its second half. Each call hands that pair to Group with a title, a
 * Latin string and a description, so no bone or landmark record is fetched here. The one method
 * has no branches and leaves its result in the Table it is given.
 */
using static SkullStudy.Page;

namespace SkullStudy;

public static partial class PageTexts
{
    /// <summary>
    /// The three main groups come first, then the six landmark views and the six bone subgroups.
    /// Each call carries its full address, so none depends on a value set by an earlier one.
    /// </summary>
    private static void AddGroups(Table t)
    {
        // The views listed at the end of this text match the six landmark subgroups below, in the
        // same order. Adding or removing a view there means changing this sentence too.
        t.Group(mainGroup.CranialLandmarks, subGroup1.None, "Cranial Landmarks", "",
            "The named points, sutures, openings and regions that anatomists and clinicians use to find their way " +
            "around the skull. They are grouped here by the view in which each is best seen: from the front, the " +
            "side, behind, above, below, and inside the cranial base.");
        t.Group(mainGroup.IndividualBones, subGroup1.None, "Individual Bones", "",
            "The bones of the skull one by one: the facial bones, the occipital, sphenoid and temporal bones of the " +
            "cranial base, and the frontal and parietal bones of the vault. Use the exploded view to see how each " +
            "one fits against its neighbours.");
        // The sacrum is filled only at main-group level, with no subgroup call below, so this text
        // has to introduce the whole bone by itself.
        t.Group(mainGroup.Sacrum, subGroup1.None, "Sacrum", "os sacrum",
            "The sacrum, the wedge of five fused vertebrae at the back of the pelvis, with its crests, foramina and " +
            "joint surfaces. It is included so that it can be studied alongside the skull.");

        // From here on the second value names a subgroup, and the pair has to fit: the landmark
        // views go with CranialLandmarks, the bones with IndividualBones.
        t.Group(mainGroup.CranialLandmarks, subGroup1.AnteriorCranialLandmarks, "Anterior Cranial Landmark", "",
            "Landmarks seen from the front: the points and sutures of the forehead, the orbits, the nose and the " +
            "jaws, and the openings through which nerves reach the face. Most of them are seen best with the " +
            "model turned to face you.");
        t.Group(mainGroup.CranialLandmarks, subGroup1.LateralCranialLandmarks, "Lateral Cranial Landmarks", "",
            "Landmarks seen from the side: the sutures that meet at the pterion and the asterion, the temporal " +
            "bone's processes and the opening of the ear, and the jaw joint in front of it. Turn the model to one " +
            "side to find them.");
        t.Group(mainGroup.CranialLandmarks, subGroup1.PosteriorCranialLandmarks, "Posterior Cranial Landmarks", "",
            "Landmarks seen from behind: the lambda where the sagittal and lambdoid sutures meet, the inion and the " +
            "superior nuchal lines of the occipital bone. Turn the model round to look at the back of the head.");
        t.Group(mainGroup.CranialLandmarks, subGroup1.SuperiorCranialLandmarks, "Superior Cranial Landmarks", "",
            "Landmarks seen from above: the coronal, sagittal and lambdoid sutures of the vault, the bregma and " +
            "lambda where they meet, and the parietal eminences. Tilt the model to look down on the top of the " +
            "head.");
        t.Group(mainGroup.CranialLandmarks, subGroup1.InferiorCranialLandmarks, "Inferior Cranial Landmarks", "",
            "Landmarks seen from below: the sutures of the hard palate, the foramen magnum and the occipital " +
            "condyles, and the foramina through which nerves and vessels leave the base of the skull. Tilt the " +
            "model to look up at its underside.");
        // The enum member is called TransverseCrossSection but the title is Interior Cranial
        // Landmarks. The text connects them: these landmarks are seen from above once the skull
        // cap is cut away.
        t.Group(mainGroup.CranialLandmarks, subGroup1.TransverseCrossSection, "Interior Cranial Landmarks", "",
            "Landmarks of the inner surface of the cranial base, seen from above once the skull cap is cut away: " +
            "the anterior, middle and posterior cranial fossae with their crests, grooves and foramina. The cut " +
            "view shows them as the brain would rest on them.");

        // The ethmoid is counted among the facial bones here, in line with AddFacialBones, which
        // takes its record from TheBook.facialBones.
        t.Group(mainGroup.IndividualBones, subGroup1.FacialBones, "Facial Bones", "ossa faciei",
            "The bones of the face: the paired maxillae, zygomatic, nasal, lacrimal and palatine bones and inferior " +
            "nasal conchae, the unpaired vomer and mandible, and the ethmoid between the orbits. They frame the " +
            "orbits, the nasal cavity and the mouth.");
        t.Group(mainGroup.IndividualBones, subGroup1.Occiput, "Occiput", "os occipitale",
            "The occipital bone at the back and base of the skull, with the structures named on it: the foramen " +
            "magnum and condyles, the jugular parts, the nuchal lines and the dural attachments of its inner surface. " +
            "Its inner structures are seen best in the cut view.");
        t.Group(mainGroup.IndividualBones, subGroup1.Sphenoid, "Sphenoid", "os sphenoidale",
            "The sphenoid in the middle of the cranial base, with its body and sella turcica, its greater and lesser " +
            "wings, its pterygoid processes and the foramina and fissures that pierce it. The exploded view shows it " +
            "clear of the bones around it.");
        // Left and right are separate subgroup values, so each has its own call and the side is
        // written out, with no {side} marker. The two descriptions differ only in their second
        // word, left or right, and an edit to one belongs in the other. The Latin differs too:
        // sinistrum here, dextrum below.
        t.Group(mainGroup.IndividualBones, subGroup1.TemporalLeft, "Temporal L", "os temporale sinistrum",
            "The left temporal bone on the side and base of the skull, with its squamous, petrous, mastoid and " +
            "tympanic parts, its processes, and the canals of the ear, the facial nerve and the carotid artery. Its " +
            "petrous part is seen best from inside the skull or in the exploded view.");
        t.Group(mainGroup.IndividualBones, subGroup1.TemporalRight, "Temporal R", "os temporale dextrum",
            "The right temporal bone on the side and base of the skull, with its squamous, petrous, mastoid and " +
            "tympanic parts, its processes, and the canals of the ear, the facial nerve and the carotid artery. Its " +
            "petrous part is seen best from inside the skull or in the exploded view.");
        // Covers the frontal and both parietal bones under one subgroup, which is why the Latin
        // names the skull cap and not a bone.
        t.Group(mainGroup.IndividualBones, subGroup1.Vault, "Vault", "calvaria",
            "The bones of the skull cap: the frontal bone in front and the two parietal bones that form the roof " +
            "and sides, with the borders by which they meet each other and the bones below. Their sutures are " +
            "seen best from above.");
    }
}
