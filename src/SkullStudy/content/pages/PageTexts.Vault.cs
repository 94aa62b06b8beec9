/*
 * Registers the page texts for the skull vault: the single frontal bone and the paired parietal
 * bones. AddVault takes the vault from TheBook and looks up the frontal bone by name, then uses
 * t.Add for that bone and t.Part for its parts. For the parietals it passes the vault and the name
 * "parietal" to t.Sides and t.SideParts instead, with "{side}" in the text so that one description
 * serves both bones. The two groups thus follow different conventions, and an entry has to use the
 * call that fits its bone.
 */
namespace SkullStudy;

public static partial class PageTexts
{
    private static void AddVault(Table t)
    {
        var v = TheBook.vault;
        // The frontal bone is unpaired, so one lookup gives the object that Add and the Part calls
        // share. The parietals have no such local, because a single object could not stand for
        // both sides.
        var frontal = v["frontal"];
        t.Add(frontal, "os frontale",
            "The frontal bone forms the forehead, the roofs of the orbits and most of the floor of the anterior " +
            "cranial fossa. Its curved squama rises from the supraorbital margins to the coronal suture, and its two " +
            "orbital parts are separated by the ethmoidal notch. It contains the frontal sinuses and articulates " +
            "with the parietal, sphenoid, ethmoid, nasal, lacrimal and zygomatic bones and the maxillae.");
        // Part names here are capitalised words with spaces, not the lower-case underscore keys
        // used for the occipital bone, sacrum and sphenoid. They are identifiers too, so copy the
        // spelling and capitals exactly when referring to one.
        t.Part(frontal, "Ethmoid Notch", "incisura ethmoidalis",
            "The ethmoidal notch is the gap between the two orbital parts of the frontal bone, open at the back. The " +
            "cribriform plate of the ethmoid fills it; the edges of the notch roof over the ethmoidal air cells and " +
            "carry the openings of the anterior and posterior ethmoidal canals.");
        // Although it is named "Frontal Bone", this part is only the squama, as the Latin shows.
        // The bone as a whole is described by the Add call above, and its orbital parts have their
        // own entry below.
        t.Part(frontal, "Frontal Bone", "squama frontalis",
            "The squama of the frontal bone, the curved plate of the forehead. It carries the frontal eminences, the " +
            "superciliary arches above the orbits and, on each side, the temporal line that bounds the temporal " +
            "fossa; the frontal sinuses lie within it behind the superciliary arches.");
        t.Part(frontal, "Zygomatic Process", "processus zygomaticus ossis frontalis",
            "The zygomatic process of the frontal bone is the strong projection at the outer end of the " +
            "supraorbital margin. It meets the frontal process of the zygomatic bone at the frontozygomatic suture, " +
            "forming the upper part of the lateral rim of the orbit.");
        t.Part(frontal, "Glabella", "glabella",
            "The glabella is the smooth, slightly raised area of the frontal bone between the eyebrows, just above " +
            "the nasion. It is the most forward-projecting point of the forehead in the midline and lies in front " +
            "of the frontal sinuses.");
        // The Latin names the temporal surface, while the part name speaks of an angle. The text
        // covers both: first the region where the squama turns back, then its outer face.
        t.Part(frontal, "Lateral Angle", "facies temporalis ossis frontalis",
            "The lateral angle is the part of the frontal bone behind its zygomatic process, where the squama turns " +
            "back into the temporal fossa. Its outer face, the temporal surface, lies below the temporal line, and " +
            "its back edge meets the greater wing of the sphenoid and the parietal bone at the pterion.");
        t.Part(frontal, "Metopic Suture", "sutura frontalis (metopica)",
            "The metopic (frontal) suture joins the two halves of the frontal bone in the midline in the infant. It " +
            "normally closes within the first two years of life, but persists in a minority of adults, running from " +
            "the nasion up to the bregma.");
        // One entry covers both orbital plates, so the text is written in the plural. No "{side}"
        // belongs in the frontal entries, which describe one unpaired bone.
        t.Part(frontal, "Orbital Plate Frontal", "pars orbitalis ossis frontalis",
            "The orbital parts of the frontal bone are two thin, curved plates that form most of the roof of each " +
            "orbit and the floor of the anterior cranial fossa, where the frontal lobes rest. The lacrimal gland lies " +
            "in a shallow fossa under the outer part of each plate.");
        t.Part(frontal, "Supraorbital Margin", "margo supraorbitalis",
            "The supraorbital margin is the curved upper rim of the orbit, formed by the frontal bone. Where its inner " +
            "third meets its outer two thirds it carries the supraorbital notch or foramen, for the supraorbital " +
            "nerve and vessels.");

        // As in AddTemporal, "{side}" is plain text in an ordinary literal. The opposite bone is
        // called "its partner", which avoids needing a second marker for the other side: with
        // "left" filled in, the partner is the right bone, and the reverse holds too.
        t.Sides(v, "parietal", "os parietale",
            "The {side} parietal bone is a curved, four-sided plate that forms much of the roof and side of the " +
            "cranium. It meets its partner at the sagittal suture, the frontal bone at the coronal suture, the " +
            "occipital bone at the lambdoid suture, and the temporal bone and the greater wing of the sphenoid below. " +
            "Its outer surface rises to the parietal eminence, where its ossification began.");
        t.SideParts(v, "parietal", "Front Margin", "margo frontalis ossis parietalis",
            "The frontal border of the {side} parietal bone is its front edge, which meets the frontal bone at the " +
            "coronal suture. It runs from the bregma above down to the sphenoidal angle at the pterion.");
        // Only the short stretch on the parietal bone is described, and the text then hands over
        // to the temporal bone. The end of the groove, on the occipital bone, is the sigmoid_sinus
        // entry in AddOcciput.
        t.SideParts(v, "parietal", "Groove for Sigmoid Sinus", "sulcus sinus sigmoidei ossis parietalis",
            "On the inner surface of the mastoid (back lower) angle of the {side} parietal bone runs a short, broad " +
            "groove where the transverse sinus turns down into the sigmoid sinus. The groove continues down the " +
            "inner surface of the mastoid part of the temporal bone to the jugular foramen.");
        t.SideParts(v, "parietal", "Occipital Margin Parietal", "margo occipitalis ossis parietalis",
            "The occipital border of the {side} parietal bone is its deeply serrated back edge, which meets the " +
            "occipital bone at the lambdoid suture. It runs from the lambda down to the mastoid angle at the " +
            "asterion.");
        // This part has the same Latin name as the whole bone registered through Sides, so a Latin
        // name does not identify one page. The word "itself" in the text marks the difference:
        // this entry describes surfaces and corners, the other the bone's place in the skull.
        t.SideParts(v, "parietal", "Parietal Bone", "os parietale",
            "The {side} parietal bone itself: its convex outer surface with the parietal eminence and the superior and " +
            "inferior temporal lines, and its smooth inner surface grooved by branches of the middle meningeal " +
            "vessels. Its four corners are the frontal, sphenoidal, occipital and mastoid angles.");
        t.SideParts(v, "parietal", "Squamous Margin", "margo squamosus ossis parietalis",
            "The squamous border of the {side} parietal bone is its lower edge. Along its middle it is overlapped by " +
            "the squamous part of the temporal bone at the squamous suture; its front end meets the greater wing of " +
            "the sphenoid and its back end the mastoid part of the temporal bone.");
        // The last sentence speaks of "the two borders" because the sinus groove is shared by both
        // parietal bones. That wording stays true whichever side is shown.
        t.SideParts(v, "parietal", "Sagittal Margin", "margo sagittalis ossis parietalis",
            "The sagittal border of the {side} parietal bone is its long upper edge, which meets the other parietal " +
            "bone in the midline at the sagittal suture. The groove for the superior sagittal sinus runs along the " +
            "inner side of the two borders, with the falx cerebri attached to its edges.");
    }
}
