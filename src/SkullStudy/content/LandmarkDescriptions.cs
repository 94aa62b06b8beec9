/*
 * Answers one question, what text to show for a given landmark structure, from a single in-memory
 * table. The static initialiser fills the table before its first use, so callers need no set-up or
 * order of calls, and after that the code here only reads it. A lookup goes through Of, which
 * makes one TryGetValue call and turns a miss into "?" instead of an exception;
 * Of(subGroup2.Basion), for example, returns the sentence about the anterior margin of the foramen
 * magnum. The lookup takes the structure alone and no view, which is what keeps the wording the
 * same wherever a landmark appears.
 */
using static SkullStudy.Page;

namespace SkullStudy;

/// <summary>
/// Info-box texts of the cranial landmarks, one per structure: a landmark shown in several views (or on both the
/// outer and the inner skull base) reads the same everywhere. Pure content; the catalogue looks them up.
/// </summary>
public static class LandmarkDescriptions
{
    /// <summary>The text for a landmark structure, or "?" (no description) for anything else.</summary>
    public static string Of(subGroup2 structure) => Texts.TryGetValue(structure, out var text) ? text : "?";

    /// <summary>
    /// Entries are written with the index initialiser, which assigns rather than adds: listing a
    /// structure twice compiles and runs without an error, and the later text silently replaces the
    /// earlier one. Before adding a landmark that shows in more than one view, search the whole
    /// table for its key, since the view headings only group entries for the reader and play no
    /// part in the lookup. Code that indexes this table directly gets a KeyNotFoundException for a
    /// structure with no entry, whereas Of returns "?" for it. The read-only interface offers
    /// callers no way to add or change a text.
    /// </summary>
    public static readonly IReadOnlyDictionary<subGroup2, string> Texts = new Dictionary<subGroup2, string>
    {
        // Anterior view
        [subGroup2.Glabella] = "Area of the frontal bone just above the nasion.",
        [subGroup2.Nasion] = "At the midpoint of the frontonasal(?) suture.",
        [subGroup2.MetopicSuture] = "The midline suture between the two halves of the frontal bone. It normally closes in early childhood, but a trace of it can persist in the adult forehead.",
        [subGroup2.Orbit] = "The bony socket that holds the eyeball with its muscles, nerves and vessels. Seven bones form its walls: frontal, sphenoid, zygomatic, maxilla, lacrimal, ethmoid and palatine.",
        [subGroup2.SupraorbitalForamen] = "An opening (often only a notch) in the upper margin of the orbit. It transmits the supraorbital nerve and vessels to the forehead and scalp.",
        [subGroup2.InfraorbitalForamen] = "An opening in the maxilla just below the orbital margin. It transmits the infraorbital nerve and vessels to the cheek, lower eyelid and upper lip.",
        [subGroup2.ZygomaticomaxillarySuture] = "The suture between the zygomatic bone and the maxilla, running from the floor of the orbit down across the front of the cheek.",
        [subGroup2.FrontozygomaticSuture] = "The suture between the zygomatic process of the frontal bone and the frontal process of the zygomatic bone, on the lateral margin of the orbit.",
        [subGroup2.InferiorConcha] = "A separate, curled bone on the lateral wall of the nasal cavity. The nasolacrimal duct opens into the inferior meatus beneath it.",
        [subGroup2.SuperiorAlveolarProcess] = "The ridge of the maxillae that holds the sockets (alveoli) of the upper teeth.",
        [subGroup2.InferiorAlveolarProcess] = "The upper border of the body of the mandible, which holds the sockets (alveoli) of the lower teeth.",
        [subGroup2.IntranasalSuture] = "The midline suture between the two nasal bones, along the bridge of the nose.",
        [subGroup2.MentalForamen] = "An opening on the outer surface of the mandible, usually below the second premolar. It transmits the mental nerve and vessels to the chin and lower lip.",
        [subGroup2.AnteriorNasalSpine] = "A sharp midline projection of the maxillae at the lower margin of the nasal opening. It supports the cartilage of the nasal septum.",
        [subGroup2.UpperMidincisionalLine] = "The vertical line between the two upper central incisors, a reference for the midline of the face.",
        [subGroup2.LowerMidincisionalLine] = "The vertical line between the two lower central incisors. Compared with the upper line, it shows whether the mandible sits centred.",
        [subGroup2.SuperiorOrbitalFissure] = "A slit between the greater and lesser wings of the sphenoid at the back of the orbit. It transmits cranial nerves III, IV, the ophthalmic nerve (V1) and VI, and the superior ophthalmic vein.",
        [subGroup2.InferiorOrbitalFissure] = "A cleft in the floor of the orbit between the greater wing of the sphenoid and the maxilla. It transmits the infraorbital and zygomatic nerves, the infraorbital vessels and a branch of the inferior ophthalmic vein.",
        [subGroup2.OpticCanal] = "A short canal through the lesser wing of the sphenoid at the apex of the orbit. It transmits the optic nerve (cranial nerve II) and the ophthalmic artery.",

        // Lateral view
        [subGroup2.CoronalSuture] = "The suture between the frontal bone and the two parietal bones, crossing the top of the skull from side to side.",
        [subGroup2.FrontosphenoidalSuture] = "The suture between the frontal bone and the greater wing of the sphenoid, forming the front limb of the pterion on the side of the skull.",
        [subGroup2.Pterion] = "The H-shaped junction where the frontal, parietal, temporal and sphenoid bones meet on the side of the skull. The bone is thin here, and the anterior branch of the middle meningeal artery runs just inside it.",
        [subGroup2.ZygomaticotemporalSuture] = "The suture in the middle of the zygomatic arch, between the temporal process of the zygomatic bone and the zygomatic process of the temporal bone.",
        [subGroup2.Asterion] = "The point behind the ear where the lambdoid, parietomastoid and occipitomastoid sutures meet, joining the parietal, occipital and temporal bones.",
        [subGroup2.ParietomastoidNotch] = "The notch between the squamous and mastoid parts of the temporal bone, into which the mastoid angle of the parietal bone fits. The parietomastoid suture runs back from it.",
        [subGroup2.SphenosquamousSuture] = "The suture between the greater wing of the sphenoid and the squamous part of the temporal bone.",
        [subGroup2.ParietosquamousSuture] = "The arched (squamous) suture where the squamous part of the temporal bone overlaps the lower border of the parietal bone.",
        [subGroup2.MastoidProcess] = "A rounded projection of the temporal bone behind the ear. It holds the mastoid air cells and anchors the sternocleidomastoid muscle.",
        [subGroup2.ExternalAcousticMeatus] = "The opening and canal in the temporal bone that lead from the outer ear to the eardrum.",
        [subGroup2.TemporomandibularJoint] = "The joint between the condyle of the mandible and the mandibular fossa of the temporal bone, just in front of the ear. An articular disc divides it into an upper and a lower compartment.",
        [subGroup2.StyloidProcess] = "A slender, pointed projection of the temporal bone below the ear. It anchors the styloglossus, stylohyoid and stylopharyngeus muscles and the stylohyoid and stylomandibular ligaments.",

        // Posterior and superior views
        [subGroup2.Lambda] = "The point at the back of the skull where the sagittal and lambdoid sutures meet. It marks the site of the posterior fontanelle of the newborn.",
        [subGroup2.LambdoidalSuture] = "The suture between the occipital bone and the two parietal bones, shaped like the Greek letter lambda.",
        [subGroup2.Inion] = "The most prominent point of the external occipital protuberance, in the midline at the back of the skull.",
        [subGroup2.SuperiorNuchalLine] = "A curved ridge running sideways from the external occipital protuberance. It marks the upper limit of the neck and anchors the trapezius and sternocleidomastoid muscles.",
        [subGroup2.SagittalSuture] = "The midline suture between the two parietal bones, running from bregma to lambda.",
        [subGroup2.Bregma] = "At the junction of the coronal and sagittal sutures.",
        [subGroup2.ParietalEminence] = "The most convex point on the outer surface of each parietal bone, where the bone began to ossify.",

        // Inferior view
        [subGroup2.PremaxillaryMaxillarySuture] = "The incisive suture on the front of the hard palate, running from the incisive fossa towards the canine between the premaxillary part and the rest of the maxilla. It is usually clear only in young skulls.",
        [subGroup2.IntermaxillarySuture] = "The midline suture between the palatine processes of the two maxillae, in the front part of the hard palate.",
        [subGroup2.InterpalatineSuture] = "The midline suture between the horizontal plates of the two palatine bones, in the back part of the hard palate.",
        [subGroup2.MaxillaryPalatineSuture] = "The transverse palatine suture across the hard palate, between the palatine processes of the maxillae and the horizontal plates of the palatine bones.",
        [subGroup2.CruciateSuture] = "The cross formed on the hard palate by the midline (intermaxillary and interpalatine) sutures and the transverse palatine suture.",
        [subGroup2.SphenobasilarSynchondrosis] = "The cartilaginous joint between the body of the sphenoid and the basilar part of the occipital bone. It is a growth centre of the skull base and fuses in late adolescence.",
        [subGroup2.ForamenMagnum] = "Transmits the medulla, spinal dural membranes, cranial nerve XI, and vertebral arteries.",
        [subGroup2.Basion] = "The midpoint of the anterior margin of the foramen magnum.",
        [subGroup2.Opisthion] = "The midpoint of the posterior margin of the foramen magnum.",
        [subGroup2.OccipitalCondyle] = "One of the two oval knobs of the occipital bone beside the foramen magnum. They articulate with the atlas (first cervical vertebra) and let the head nod.",
        [subGroup2.OccipitomastoidSuture] = "The suture between the occipital bone and the mastoid part of the temporal bone.",
        [subGroup2.JugularForamen] = "An opening between the petrous part of the temporal bone and the occipital bone. It transmits the internal jugular vein, the inferior petrosal sinus and cranial nerves IX, X and XI.",
        [subGroup2.HypoglossalForamen] = "The opening of the hypoglossal canal, just above the occipital condyle. It transmits the hypoglossal nerve (cranial nerve XII).",
        [subGroup2.StylomastoidForamen] = "An opening of the temporal bone between the styloid and mastoid processes. It transmits the facial nerve (cranial nerve VII) and the stylomastoid artery.",
        [subGroup2.ForamenOvale] = "An oval opening in the greater wing of the sphenoid. It transmits the mandibular nerve (V3), the accessory meningeal artery and the lesser petrosal nerve.",
        [subGroup2.ForamenLacerum] = "A jagged opening between the sphenoid, the apex of the petrous temporal bone and the occipital bone, closed by cartilage in life. The internal carotid artery crosses its upper part; only the nerve of the pterygoid canal and small vessels pass through it.",
        [subGroup2.ForamenSpinosum] = "A small opening in the greater wing of the sphenoid, behind the foramen ovale. It transmits the middle meningeal artery and vein and the meningeal branch of the mandibular nerve.",
        [subGroup2.CarotidCanal] = "A bent canal through the petrous part of the temporal bone. It carries the internal carotid artery and its sympathetic plexus into the skull.",
        [subGroup2.CondylarCanal] = "An inconstant canal behind the occipital condyle. It transmits an emissary vein from the sigmoid sinus.",

        // Transverse cross-section: the inner skull base
        [subGroup2.CristaGallioftheEthmoidBone] = "A midline crest rising from the cribriform plate of the ethmoid. It anchors the front of the falx cerebri.",
        [subGroup2.CribriformPlate] = "The perforated horizontal plate of the ethmoid in the roof of the nasal cavity. Its holes transmit the olfactory nerve fibres (cranial nerve I).",
        [subGroup2.GreaterWingsoftheSphenoid] = "The large wings spreading out from the body of the sphenoid. They form part of the floor of the middle cranial fossa, the side wall of the skull and the lateral wall of the orbit, and carry the foramina rotundum, ovale and spinosum.",
        [subGroup2.LesserWingsoftheSphenoid] = "The smaller, triangular wings of the sphenoid above the greater wings. They form the back of the anterior cranial fossa and part of the roof of the orbit; the optic canal runs through their base.",
        [subGroup2.AnteriorandPosteriorClinoidProcesses] = "Projections around the sella turcica: the anterior ones from the lesser wings, the posterior ones from the top of the dorsum sellae. They anchor the tentorium cerebelli.",
        [subGroup2.SellaTurcica] = "The saddle-shaped depression in the body of the sphenoid. Its deepest part, the hypophyseal fossa, holds the pituitary gland.",
        [subGroup2.InternalOccipitalProtuberance] = "A midline projection on the inner surface of the occipital bone, where the grooves of the dural venous sinuses meet.",
        [subGroup2.ConfluenceOfSinuses] = "The meeting point of the superior sagittal, straight and occipital sinuses with the two transverse sinuses, beside the internal occipital protuberance.",
        [subGroup2.SigmoidSinusGroove] = "The S-shaped groove on the inner surface of the mastoid part of the temporal bone. The sigmoid sinus runs in it from the transverse sinus down to the jugular foramen.",
        [subGroup2.InternalAcousticMeatus] = "A canal in the petrous part of the temporal bone that opens into the posterior cranial fossa. It transmits the facial (VII) and vestibulocochlear (VIII) nerves and the labyrinthine artery.",
        [subGroup2.ForamenRotundum] = "A round opening in the greater wing of the sphenoid, below the superior orbital fissure. It transmits the maxillary nerve (V2) to the pterygopalatine fossa.",
    };
}
