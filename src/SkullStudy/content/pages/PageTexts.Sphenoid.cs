/*
 * Registers the page texts for the sphenoid bone in the caller's table. AddSphenoid reads
 * TheBook.sphenoid once and makes one t.Key call for each structure, from the clinoid processes to
 * the superior orbital fissure, with the bone as a whole among them. Several keys use a different
 * term from the Latin name beside them, so the descriptions do the work of linking the two. The
 * texts also refer to one another and to those of neighbouring bones, which is the main thing to
 * check when one is edited.
 */
namespace SkullStudy;

public static partial class PageTexts
{
    private static void AddSphenoid(Table t)
    {
        // The bone is fetched once and passed to each call, so all the keys below are registered
        // against the same object. The keys need to be distinct only in meaning from those of
        // other bones, as each call names its bone as well.
        var s = TheBook.sphenoid;
        t.Key(s, "anterior_clinical_process", "processus clinoideus anterior",
            "The anterior clinoid processes are the two backward-pointing projections at the inner ends of the " +
            "lesser wings, on either side of the sella turcica. The internal carotid artery turns up just inside " +
            "each one as it leaves the cavernous sinus, and the free edge of the tentorium cerebelli is attached " +
            "to it.");
        // This surface spans two bones, the body of the sphenoid and the basilar part of the
        // occipital bone, but is registered only here. The basilar_part and basion texts in
        // AddOcciput call their share the lower part and the lower end of the clivus, which has to
        // stay in step with the description here.
        t.Key(s, "clivus", "clivus",
            "The clivus is the sloping surface that runs down from the dorsum sellae to the foramen magnum, formed " +
            "by the back of the sphenoid's body and the basilar part of the occipital bone. The pons and the medulla " +
            "oblongata lie against it, with the basilar artery between.");
        // The key says ethmoidal while the Latin says sphenoidalis. The text therefore opens with
        // "This crest (the sphenoidal crest)" and then names the joint with the ethmoid, so a
        // reader arriving by either term finds the link.
        t.Key(s, "ethmoidal_crest", "crista sphenoidalis",
            "This crest (the sphenoidal crest) is the thin vertical ridge in the midline on the front of the body " +
            "of the sphenoid. It joins the perpendicular plate of the ethmoid in the nasal septum and runs down into " +
            "the rostrum; the openings of the sphenoidal sinuses lie on either side of it.");
        // The key says external, and its counterpart further down says int, while the descriptions
        // use lateral and medial to match the Latin. Searching the code for "lateral" finds the
        // text but not the key.
        t.Key(s, "external_pterygoid_plate", "lamina lateralis processus pterygoidei",
            "The lateral pterygoid plate is the broad, thin outer plate of each pterygoid process. The lower head of " +
            "the lateral pterygoid muscle arises from its outer surface and the deep head of the medial pterygoid " +
            "from its inner surface; it forms the inner wall of the infratemporal fossa.");
        // Three entries share out the divisions of the trigeminal nerve: V3 passes through the
        // foramen ovale, V2 through the foramen rotundum and V1 through the superior orbital
        // fissure. A slip in one number would make two pages claim the same division.
        t.Key(s, "foramen_ovale", "foramen ovale",
            "The foramen ovale is the large oval opening in the greater wing of the sphenoid, near the root of the " +
            "lateral pterygoid plate. It leads from the middle cranial fossa down to the infratemporal fossa and " +
            "transmits the mandibular nerve (V3), the accessory meningeal artery and the lesser petrosal nerve.");
        t.Key(s, "foramen_rotundum", "foramen rotundum",
            "The foramen rotundum is a short round canal through the root of the greater wing, below the inner end of " +
            "the superior orbital fissure. It carries the maxillary nerve (V2) forward from the middle cranial fossa " +
            "into the pterygopalatine fossa.");
        t.Key(s, "foramen_spinosum", "foramen spinosum",
            "The foramen spinosum is the small opening in the greater wing behind and outside the foramen ovale, " +
            "beside the spine of the sphenoid. It transmits the middle meningeal artery and vein and the meningeal " +
            "branch of the mandibular nerve.");
        // The key is plural and the Latin singular (ala major), because one entry serves both
        // wings: the text starts with the pair and goes on with "Each has". The lesser wings are
        // handled in the same way.
        t.Key(s, "greater_wings_of_the_sphenoid", "ala major ossis sphenoidalis",
            "The greater wings spread sideways and upward from the body of the sphenoid. Each has a cerebral surface " +
            "in the floor of the middle cranial fossa, a temporal surface on the side of the skull reaching up to " +
            "the pterion, and an orbital surface in the lateral wall of the orbit; the foramina rotundum, ovale and " +
            "spinosum pierce it.");
        t.Key(s, "hamular_process", "hamulus pterygoideus",
            "The pterygoid hamulus is the small hook at the lower end of the medial pterygoid plate. The tendon of " +
            "the tensor veli palatini turns around it into the soft palate, and the pterygomandibular raphe is " +
            "attached to it.");
        t.Key(s, "int_pterygoid_plate", "lamina medialis processus pterygoidei",
            "The medial pterygoid plate is the narrow inner plate of each pterygoid process, ending below in the " +
            "pterygoid hamulus. It forms the outer edge of the choana (posterior nasal aperture), and the superior " +
            "constrictor of the pharynx arises from its lower part.");
        t.Key(s, "lesser_wings_of_the_sphenoid", "ala minor ossis sphenoidalis",
            "The lesser wings are two thin triangular plates that project sideways from the top front of the body " +
            "of the sphenoid, each joined to it by two roots around the optic canal. They form the back of the " +
            "anterior cranial fossa and part of the roof of the orbit; their sharp back edges end inward in the " +
            "anterior clinoid processes.");
        t.Key(s, "optic_canal", "canalis opticus",
            "The optic canal runs forward and outward through the lesser wing, between its two roots, from the " +
            "middle cranial fossa to the apex of the orbit. It transmits the optic nerve (II) with its meninges and " +
            "the ophthalmic artery.");
        // The tentorium cerebelli is mentioned here and under the anterior process, with different
        // edges: the free edge goes to the anterior processes, the attached edge to the posterior
        // ones. The petrous_ridge text in AddTemporal also speaks of the attached edge.
        t.Key(s, "post_clinoid_process", "processus clinoideus posterior",
            "The posterior clinoid processes are the two small knobs at the upper corners of the dorsum sellae, the " +
            "plate that forms the back wall of the sella turcica. The attached edge of the tentorium cerebelli " +
            "reaches forward to them.");
        // The key and the Latin give two names for one canal, so the text opens with both,
        // "greater palatine (pterygopalatine)".
        t.Key(s, "pterygopalatine_canal", "canalis palatinus major",
            "The greater palatine (pterygopalatine) canal runs down from the pterygopalatine fossa to the back of the " +
            "hard palate, between the maxilla, the palatine bone and the front of the pterygoid process. It carries " +
            "the greater and lesser palatine nerves and the descending palatine artery to the palate.");
        // Despite "lamina" in the key, this entry covers the whole pterygoid process, as the Latin
        // shows. Its two plates and the hook have entries of their own, so details of a single
        // plate belong there.
        t.Key(s, "pterygoid_lamina", "processus pterygoideus",
            "The pterygoid processes hang down from the junction of the body and the greater wings of the sphenoid, " +
            "one on each side behind the maxilla. Each has a medial and a lateral plate, joined in front and parted " +
            "behind by the pterygoid fossa; the pterygoid canal runs through its root.");
        t.Key(s, "rostrum_of_the_sphenoid", "rostrum sphenoidale",
            "The rostrum is the triangular midline spur on the underside of the body of the sphenoid, continuous in " +
            "front with the sphenoidal crest. It fits between the alae of the vomer, locking the nasal septum to the " +
            "cranial base.");
        t.Key(s, "sella_turcica", "sella turcica",
            "The sella turcica is the saddle-shaped hollow on the upper surface of the body of the sphenoid, between " +
            "the tuberculum sellae in front and the dorsum sellae behind. Its deepest part, the hypophyseal fossa, " +
            "holds the pituitary gland, with the sphenoidal sinus just below.");
        // This is the entry for the bone as a whole. It names the body, wings and processes
        // without detail, since the wings and processes have their own entries above.
        t.Key(s, "sphenoid_bone", "os sphenoidale",
            "The sphenoid is the unpaired, butterfly-shaped bone in the middle of the cranial base, between the " +
            "frontal, temporal and occipital bones. It has a hollow body holding the sphenoidal sinuses, and paired " +
            "greater wings, lesser wings and pterygoid processes. It articulates with every other bone of the " +
            "cranium.");
        t.Key(s, "superior_orbital_fissure", "fissura orbitalis superior",
            "The superior orbital fissure is the slit between the greater and lesser wings, leading from the middle " +
            "cranial fossa into the orbit. It transmits the oculomotor (III), trochlear (IV) and abducens (VI) " +
            "nerves, the branches of the ophthalmic nerve (V1) and the superior ophthalmic vein.");
    }
}
