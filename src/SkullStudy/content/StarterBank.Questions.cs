/*
 * Feeds a Builder with the starter questions on the skull, the sacrum and joint movement, one
 * private method per theme. A method names a category first and then makes its Q calls, which pass
 * a region built by a helper, the question text and five answers with the right one in front. The
 * methods run straight through without a branch, return nothing and share no state but the Builder
 * they are given, so the order of the source lines is the order in which it receives the
 * questions. AlsoIn calls between the questions name the post-test as a second category, beside
 * the questions that AddPostTest supplies itself.
 */
namespace SkullStudy;

/// <summary>The starter questions, group by group.</summary>
public static partial class StarterBank
{
    /// <summary>
    /// Goes round the bones twice: a first run ends at the question on the largest paranasal sinus,
    /// and a second starts again at the ethmoid with further questions on the same bones. Two
    /// questions on one region can therefore stand far apart, so search the whole method for a
    /// region name before adding or rewording one. The ethmoid is asked about here with the face,
    /// although the counting questions in AddAnimations need it among the eight cranial bones.
    /// </summary>
    private static void AddFacialBones(Builder b)
    {
        // The category has to be named before the first question, because the Q calls carry none
        // of their own. A question moved above this line would reach the Builder before its
        // category does.
        b.Category(StructuresFacialBones);
        // Facial takes a bone and, when one feature is meant, a second name for that feature.
        // Region and right answer are separate pieces of data and need not agree: here the region
        // is the crista galli, while the answer is the bone that carries it.
        b.Q(Facial("ethmoid", "CristaGalli"),
            "Which bone carries the crista galli?",
            "Ethmoid bone", "Sphenoid bone", "Frontal bone", "Vomer", "Occipital bone");
        // The answers give the nerve's name and its number, so a slip in one shows up against the
        // other: olfactory I, optic II, trigeminal V, facial VII, vestibulocochlear VIII. Keep
        // both parts in step when editing.
        b.Q(Facial("ethmoid", "CribriformPlate"),
            "Which nerve fibres pass through the cribriform plate?",
            "Olfactory nerve fibres (CN I)", "Optic nerve fibres (CN II)", "Trigeminal nerve fibres (CN V)",
            "Facial nerve fibres (CN VII)", "Vestibulocochlear nerve fibres (CN VIII)");
        // AlsoIn is handed a category but no question, so its place between two Q calls is its one
        // link to a question. Keep it together with its neighbours when sorting: a question
        // slipped in beside it could take a neighbour's place in the post-test.
        b.AlsoIn(PostTestSkull);
        b.Q(Facial("ethmoid", "PerpendicularPlate"),
            "Which part of the ethmoid forms the upper part of the bony nasal septum?",
            "Perpendicular plate", "Cribriform plate", "Orbital plate", "Middle concha", "Crista galli");
        // The wrong answers are other parts of the same bone, so the direction a part faces
        // decides it. The orbital plate stands at the side towards the orbit, the perpendicular
        // plate hangs in the midline and the cribriform plate lies flat in the roof of the nose.
        // The question before it has largely the same choices with the perpendicular plate in
        // front.
        b.Q(Facial("ethmoid", "OrbitalPlate"),
            "Which part of the ethmoid forms most of the medial wall of the orbit?",
            "Orbital plate", "Perpendicular plate", "Superior concha", "Cribriform plate", "Crista galli");
        b.Q(Facial("ethmoid", "MiddleConcha"),
            "The superior and middle nasal conchae are parts of which bone?",
            "Ethmoid bone", "Maxilla", "Palatine bone", "Sphenoid bone", "Vomer");
        b.Q(Facial("ethmoid", "EthmoidBone"),
            "Which bone lies between the orbits and forms the middle part of the roof of the nasal cavity?",
            "Ethmoid bone", "Frontal bone", "Sphenoid bone", "Lacrimal bone", "Vomer");
        // The region gives a bone and no feature, because this concha is a whole bone. The
        // superior and middle conchae are parts of the ethmoid, which is why they serve as wrong
        // answers to "in its own right".
        b.Q(Facial("inferior_concha"),
            "Which is the largest nasal concha, a facial bone in its own right?",
            "Inferior nasal concha", "Superior nasal concha", "Middle nasal concha", "Supreme nasal concha",
            "Sphenoidal concha");
        b.Q(Facial("mandible"),
            "Which skull bone is joined to the rest of the skull by a freely movable joint?",
            "Mandible", "Maxilla", "Vomer", "Zygomatic bone", "Nasal bone");
        b.Q(Facial("mandible", "MentalForamen"),
            "Which nerve leaves the mandible through the mental foramen?",
            "Mental nerve", "Lingual nerve", "Infraorbital nerve", "Buccal nerve", "Facial nerve");
        // Region and answer name the same tooth in two vocabularies: a bicuspid is a premolar. The
        // answer carries both words, so a learner who knows either term can find it.
        b.Q(Facial("mandible", "Lower2ndBicuspid"),
            "Below which tooth does the mental foramen usually lie?",
            "Lower second premolar (bicuspid)", "Lower central incisor", "Lower lateral incisor",
            "Lower second molar", "Lower third molar");
        // Half an adult jaw holds eight teeth: two incisors, one canine, two premolars and three
        // molars. The words "counting the wisdom tooth" are needed, because without that tooth the
        // count is two, which is among the wrong answers.
        b.Q(Facial("mandible", "Lower1stMolar"),
            "How many molars does one side of an adult mandible hold, counting the wisdom tooth?",
            "Three", "Two", "Four", "Five", "One");
        b.Q(Facial("mandible", "LowerCanine"),
            "Which lower tooth lies between the lateral incisor and the first premolar?",
            "Lower canine", "Lower central incisor", "Lower second premolar", "Lower first molar",
            "Lower second molar");
        b.Q(Facial("mandible", "InferiorAlveolarProcess"),
            "Which part of the mandible holds the sockets of the lower teeth?",
            "Alveolar process", "Ramus", "Coronoid process", "Condylar process", "Mental protuberance");
        // Sac and gland are easily swapped. The sac lies in the fossa at the inner corner of the
        // orbit, which the lacrimal bone helps to form, while the gland lies under the outer part
        // of the roof and is the right answer to a question on the frontal bone.
        b.Q(Facial("lacrimal_l"),
            "The lacrimal bone helps form the fossa for which structure?",
            "Lacrimal sac", "Lacrimal gland", "Eyeball", "Optic nerve", "Trochlea of the superior oblique");
        b.Q(Facial("lacrimal_r"),
            "Which is the smallest and most fragile bone of the face?",
            "Lacrimal bone", "Nasal bone", "Vomer", "Inferior nasal concha", "Palatine bone");
        b.Q(Facial("maxilla_l", "InfraorbitalForamenL"),
            "In which bone does the infraorbital foramen lie?",
            "Maxilla", "Zygomatic bone", "Frontal bone", "Nasal bone", "Sphenoid bone");
        // For a paired bone the side appears twice in the region, as _r on the bone and as R at
        // the end of the feature, and both have to change together. The answer follows the nerve
        // back: the infraorbital nerve continues the maxillary nerve, V2. The zygomatic branch of
        // the facial nerve is a wrong choice that shares a similar name.
        b.Q(Facial("maxilla_r", "InfraorbitalForamenR"),
            "The nerve that leaves the infraorbital foramen is a branch of which nerve?",
            "Maxillary nerve (V2)", "Ophthalmic nerve (V1)", "Mandibular nerve (V3)", "Facial nerve (VII)",
            "Zygomatic branch of the facial nerve");
        // The hard palate divides into two thirds and one third: the palatine processes of the
        // maxillae in front and the horizontal plates of the palatine bones behind. "Horizontal
        // plate" is therefore the near miss here and the right answer where the palatine bone is
        // asked about.
        b.Q(Facial("maxilla_r", "PalatineProcessR"),
            "Which process of the maxilla forms the front two thirds of the hard palate?",
            "Palatine process", "Frontal process", "Zygomatic process", "Alveolar process",
            "Horizontal plate");
        b.Q(Facial("maxilla_l", "FrontalProcessL"),
            "Which process of the maxilla rises beside the nasal bones to meet the frontal bone?",
            "Frontal process", "Zygomatic process", "Palatine process", "Alveolar process", "Orbital process");
        // The spine lies in the midline where the two maxillae meet, so the answer is plural and
        // the feature name has no side letter. The region still has to give one bone and gives the
        // right maxilla. The posterior nasal spine, further down, is handled the same way with the
        // right palatine bone.
        b.Q(Facial("maxilla_r", "AnteriorNasalSpine"),
            "The anterior nasal spine is a projection of which bones?",
            "The maxillae", "The nasal bones", "The vomer", "The palatine bones", "The ethmoid");
        // The infraorbital nerve runs in this groove, then in a canal, and comes out at the
        // foramen. The supraorbital notch in the wrong answers lies on the upper margin of the
        // orbit and belongs to another nerve.
        b.Q(Facial("maxilla_l", "InfraorbitalGrooveL"),
            "Which groove in the floor of the orbit leads forward to the infraorbital foramen?",
            "Infraorbital groove", "Lacrimal groove", "Supraorbital notch", "Optic canal",
            "Inferior orbital fissure");
        b.Q(Facial("maxilla_r", "SuperiorAlveolarProcessR"),
            "In which part of the maxilla are the upper teeth set?",
            "Alveolar process", "Palatine process", "Frontal process", "Zygomatic process", "Orbital surface");
        b.Q(Facial("nasal_bones"),
            "Which bones form the bridge of the nose?",
            "Nasal bones", "Lacrimal bones", "Vomer", "Inferior nasal conchae",
            "Perpendicular plate of the ethmoid");
        b.Q(Facial("palatine_r", "PosteriorNasalSpine"),
            "The posterior nasal spine belongs to which bones?",
            "The palatine bones", "The maxillae", "The vomer", "The sphenoid", "The ethmoid");
        b.Q(Facial("palatine_l", "PalatineBoneL"),
            "Which part of the palatine bone forms the back of the hard palate?",
            "Horizontal plate", "Perpendicular plate", "Pyramidal process", "Orbital process",
            "Sphenoidal process");
        b.Q(Facial("vomer", "VomerBone"),
            "Which bone forms the lower and back part of the nasal septum?",
            "Vomer", "Perpendicular plate of the ethmoid", "Nasal bone", "Palatine bone", "Inferior nasal concha");
        // This joint is asked about from both sides: here the alae point to the sphenoid, and in
        // AddCranialBase a question on the rostrum of the sphenoid mentions the alae. The text of
        // either one gives away the answer to the other, so check the pair when rewording.
        b.Q(Facial("vomer", "AlaOfTheVomer"),
            "The alae of the vomer clasp the underside of which bone?",
            "Sphenoid", "Ethmoid", "Palatine", "Maxilla", "Occipital");
        b.Q(Facial("zygoma_l", "ZygomaBoneL"),
            "Which bone forms the prominence of the cheek?",
            "Zygomatic bone", "Maxilla", "Temporal bone", "Sphenoid bone", "Lacrimal bone");
        // Processes of this bone are named after the bone they reach: temporal, frontal and
        // maxillary. The temporal bone sends back a zygomatic process to complete the arch, and
        // AddCranialBase asks about the same arch from that side.
        b.Q(Facial("zygoma_r", "TemporalProcessR"),
            "Which process of the zygomatic bone joins the temporal bone to form the zygomatic arch?",
            "Temporal process", "Frontal process", "Maxillary process", "Orbital process", "Coronoid process");
        b.Q(Facial("zygoma_l", "ZygomaticofacialForamenL"),
            "Which foramen on the outer face of the zygomatic bone transmits a nerve to the skin of the cheek?",
            "Zygomaticofacial foramen", "Zygomaticoorbital foramen", "Zygomaticotemporal foramen",
            "Infraorbital foramen", "Supraorbital foramen");
        // One nerve explains the plural "foramina": the zygomatic nerve, a branch of V2, enters
        // the bone from the orbit and leaves through the zygomaticofacial and zygomaticotemporal
        // openings. The facial nerve is a tempting wrong choice, since it moves the face but does
        // not give feeling to the cheek.
        b.Q(Facial("zygoma_r", "ZygomaticoorbitalForamenR"),
            "The nerves running through the zygomatic bone's foramina are branches of which nerve?",
            "Maxillary nerve (V2)", "Ophthalmic nerve (V1)", "Mandibular nerve (V3)", "Facial nerve (VII)",
            "Glossopharyngeal nerve (IX)");
        // Sutures are named after the two bones they join, so "frontal" in the question picks the
        // frontozygomatic. Three of the wrong choices name the zygomatic bone's other partners,
        // the maxilla, the temporal bone and the sphenoid, and the frontonasal leaves the
        // zygomatic bone out altogether.
        b.Q(Facial("zygoma_r", "ZygomaFrontalProcessR"),
            "The frontal process of the zygomatic bone meets the frontal bone at which suture?",
            "Frontozygomatic suture", "Zygomaticomaxillary suture", "Zygomaticotemporal suture",
            "Frontonasal suture", "Sphenozygomatic suture");
        // The second run asks the same fact the other way round: there the maxilla is given and
        // the sinus is wanted. Here the sinus is described by its size and the bone is wanted, so
        // the word "maxillary" must stay out of the question text.
        b.Q(Facial("maxilla_r", "MaxillaBoneR"),
            "Which bone contains the largest paranasal sinus?",
            "Maxilla", "Frontal bone", "Sphenoid bone", "Ethmoid bone", "Temporal bone");
        // This call stands at the seam between the two runs. A question added at the end of the
        // first run or at the start of the second would land directly beside it and could change
        // which question the post-test shares.
        b.AlsoIn(PostTestSkull);
        // Both halves of the question are needed. The vomer also forms part of the septum, but the
        // lower and back part, and the lacrimal bone also lies in the medial wall but makes up a
        // small part of it. The ethmoid alone fits the two together.
        b.Q(Facial("ethmoid"),
            "Which bone forms the upper part of the nasal septum and most of the medial wall of each orbit?",
            "Ethmoid bone", "Vomer", "Sphenoid bone", "Lacrimal bone", "Maxilla");
        // A meatus is named after the concha above it, and each drains something different. The
        // posterior ethmoidal cells open into the superior meatus, the maxillary sinus into the
        // middle one and the nasolacrimal duct into the inferior one, and questions here and in
        // AddCraniometricPoints use all three.
        b.Q(Facial("ethmoid", "SuperiorConcha"),
            "Which meatus lies beneath the superior nasal concha and receives the posterior ethmoidal cells?",
            "Superior meatus", "Middle meatus", "Inferior meatus", "Sphenoethmoidal recess", "Common meatus");
        // The answers are whole lists and have to be judged as such. "Zygomatic bone and maxilla
        // only" holds one true partner, the maxilla, and is still wrong, so keep "only" in the
        // partly true choices.
        b.Q(Facial("inferior_concha"),
            "Which bones does the inferior nasal concha articulate with?",
            "Maxilla, lacrimal, ethmoid and palatine bones", "Vomer and sphenoid", "Nasal and frontal bones",
            "Zygomatic bone and maxilla only", "Sphenoid and palatine bones only");
        b.Q(Facial("mandible", "Lower1stBicuspid"),
            "How many roots does a lower first premolar usually have?",
            "One", "Two", "Three", "Four", "None");
        // The molars come through about six years apart, the first near 6, the second near 12 and
        // the third from about 18. The wrong answers 6 and 18 are thus true for the neighbouring
        // teeth, which is why the question must say "second".
        b.Q(Facial("mandible", "Lower2ndMolar"),
            "At about what age does the lower second molar erupt?",
            "About 12 years", "About 6 years", "About 9 years", "About 18 years", "About 2 years");
        b.Q(Facial("mandible", "LowerCentralIncisor"),
            "Which are the smallest teeth of the permanent set?",
            "Lower central incisors", "Upper central incisors", "Lower canines", "Lower first premolars",
            "Upper first molars");
        // Counting outward from the midline gives central incisor 1, lateral incisor 2, canine 3,
        // first premolar 4, second premolar 5 and first molar 6. The choices use 1, 2, 3, 4 and 6,
        // so one of them matches "second".
        b.Q(Facial("mandible", "LowerLateralIncisor"),
            "Counting from the midline, which lower tooth is the second?",
            "Lower lateral incisor", "Lower central incisor", "Lower canine", "Lower first premolar",
            "Lower first molar");
        b.Q(Facial("mandible", "LowerMidincisionalLine"),
            "What does comparing the upper and lower midincisional lines show?",
            "Whether the mandible sits centred under the maxillae", "Whether the nasal septum is straight",
            "How wide the mouth opens", "Whether the orbits are level", "How many teeth have erupted");
        b.Q(Facial("mandible", "MandibleBone"),
            "Which process of the mandible gives attachment to the temporalis muscle?",
            "Coronoid process", "Condylar process", "Mental protuberance", "Angle of the mandible",
            "Alveolar part");
        // This is the partner of the question before it: the coronoid process takes the temporalis
        // and the condylar process carries the joint. Each process is the right answer in one
        // question and a wrong answer in the other, so the two lists must not be exchanged.
        b.Q(Facial("mandible"),
            "Which process of the mandible carries the head that sits in the mandibular fossa?",
            "Condylar process", "Coronoid process", "Alveolar part", "Mental protuberance", "Styloid process");
        b.Q(Facial("maxilla_l"),
            "Which bones hold the upper teeth?",
            "The maxillae", "The palatine bones", "The zygomatic bones", "The vomer", "The nasal bones");
        // The opening of the maxillary sinus lies high on its inner wall, under the middle concha.
        // That gives the middle meatus, although the inferior meatus lies beside the lower part of
        // the sinus and looks like the natural drain.
        b.Q(Facial("maxilla_r"),
            "Into which part of the nasal cavity does the maxillary sinus drain?",
            "Middle meatus", "Superior meatus", "Inferior meatus", "Sphenoethmoidal recess", "Nasopharynx");
        b.Q(Facial("maxilla_l", "FacialSurfaceL"),
            "Which hollow on the facial surface of the maxilla lies just outside the ridge over the canine root?",
            "Canine fossa", "Incisive fossa", "Pterygopalatine fossa", "Infratemporal fossa", "Lacrimal fossa");
        b.Q(Facial("maxilla_r", "NasalNotchR"),
            "The nasal notches of the maxillae and the nasal bones bound which opening?",
            "Piriform (anterior nasal) aperture", "Choana", "Incisive canal", "Nasolacrimal canal",
            "Inferior orbital fissure");
        b.Q(Facial("maxilla_l", "OrbitalSurfaceL"),
            "Which part of the orbit does the orbital surface of the maxilla mostly form?",
            "The floor", "The roof", "The medial wall", "The lateral wall", "The apex");
        b.Q(Facial("maxilla_l", "MaxillaBoneL"),
            "Which paranasal sinus lies in the body of the maxilla?",
            "Maxillary sinus", "Frontal sinus", "Sphenoidal sinus", "Ethmoidal air cells", "Mastoid air cells");
        b.Q(Facial("nasal_bones", "IntranasalSuture"),
            "Where on the nose does the internasal suture run?",
            "Down the midline of the bridge", "Along the side of the nose", "Across the tip of the nose",
            "Along the floor of the nasal cavity", "Down the nasal septum");
        b.Q(Facial("nasal_bones", "NasalStructure"),
            "At the nasion, the nasal bones meet which bone above them?",
            "Frontal bone", "Ethmoid bone", "Maxilla", "Lacrimal bone", "Sphenoid bone");
        b.Q(Facial("palatine_l"),
            "Which part of the hard palate do the horizontal plates of the palatine bones form?",
            "The back third", "The front two thirds", "The incisive region", "The alveolar arch",
            "All of it");
        b.Q(Facial("palatine_r"),
            "Which opening at the back corner of the hard palate lies between the palatine bone and the maxilla?",
            "Greater palatine foramen", "Incisive foramen", "Foramen ovale", "Foramen spinosum", "Foramen lacerum");
        b.Q(Facial("vomer"),
            "The free back edge of the vomer separates which two openings?",
            "The two choanae", "The two nostrils", "The two orbits", "The two foramina ovale",
            "The two incisive canals");
        b.Q(Facial("zygoma_l", "MaxillaryProcessL"),
            "The maxillary process of the zygomatic bone meets the maxilla at which suture?",
            "Zygomaticomaxillary suture", "Frontozygomatic suture", "Zygomaticotemporal suture",
            "Sphenozygomatic suture", "Frontomaxillary suture");
        b.Q(Facial("zygoma_l"),
            "Which muscle arises from the lower border of the zygomatic bone and arch?",
            "Masseter", "Temporalis", "Buccinator", "Lateral pterygoid", "Orbicularis oculi");
        // The four are the frontal bone, the sphenoid, the maxilla and the temporal bone. They
        // match the bones named in the sutures of the questions on this bone, so the number can be
        // checked against those lists.
        b.Q(Facial("zygoma_r"),
            "With how many bones does the zygomatic bone articulate?",
            "Four", "Two", "Three", "Five", "Six");
        // The fossa for the lacrimal sac has a crest in front and one behind. The front one
        // belongs to the frontal process of the maxilla and the back one to the lacrimal bone, so
        // "anterior" is what makes the lacrimal bone a wrong answer. The region is the one already
        // used for the question on the frontal process itself.
        b.Q(Facial("maxilla_l", "FrontalProcessL"),
            "Which bone carries the anterior lacrimal crest?",
            "Maxilla", "Lacrimal bone", "Ethmoid bone", "Frontal bone", "Nasal bone");
    }

    /// <summary>
    /// Covers the frontal bone and the two parietals. The occipital and temporal bones also help to
    /// close the vault, but their questions are in AddCranialBase, so look there too before adding
    /// one on a suture or angle that these bones share.
    /// </summary>
    private static void AddCranialVault(Builder b)
    {
        b.Category(StructuresCranialVault);
        b.Q(Vault("frontal"),
            "Which bone forms the forehead?",
            "Frontal bone", "Parietal bone", "Sphenoid bone", "Ethmoid bone", "Temporal bone");
        b.Q(Vault("frontal", "SupraorbitalMargin"),
            "The supraorbital margin belongs to which bone?",
            "Frontal bone", "Zygomatic bone", "Maxilla", "Sphenoid bone", "Lacrimal bone");
        // The notch is named after the bone that fits into it, so the ethmoid in the question
        // leads to the answer. The supraorbital notch belongs to the same bone but lets a nerve
        // through, and the parietal notch belongs to the temporal bone.
        b.Q(Vault("frontal", "EthmoidNotch"),
            "Which notch of the frontal bone receives the cribriform plate of the ethmoid?",
            "Ethmoidal notch", "Supraorbital notch", "Frontal notch", "Nasal notch", "Parietal notch");
        b.Q(Vault("frontal", "ZygomaticProcess"),
            "Which process of the frontal bone meets the zygomatic bone at the lateral margin of the orbit?",
            "Zygomatic process", "Nasal spine", "Frontal process", "Temporal process", "Orbital plate");
        b.Q(Vault("frontal", "OrbitalPlateFrontal"),
            "Which part of the orbit do the orbital plates of the frontal bone form?",
            "The roof", "The floor", "The medial wall", "The lateral wall", "The apex");
        // "In the infant" is part of the fact: the suture normally closes in early childhood,
        // after which the frontal bone is a single bone. Without those words the question would
        // not hold for the usual adult skull.
        b.Q(Vault("frontal", "MetopicSuture"),
            "In the infant, the metopic suture divides which bone into two halves?",
            "Frontal bone", "Occipital bone", "Sphenoid bone", "Mandible", "Ethmoid bone");
        b.Q(Vault("frontal", "Glabella"),
            "The glabella, the smooth area between the eyebrows, lies on which bone?",
            "Frontal bone", "Nasal bones", "Ethmoid bone", "Maxilla", "Sphenoid bone");
        b.Q(Vault("parietal_l"),
            "Which pair of bones forms most of the roof and sides of the cranium?",
            "Parietal bones", "Temporal bones", "Zygomatic bones", "Frontal and occipital bones",
            "Sphenoid and ethmoid bones");
        // The parietal bone has four borders, and each leads to its own suture: sagittal to the
        // sagittal suture, frontal to the coronal, occipital to the lambdoid and squamous to the
        // squamous. The "mastoid border" is not one of the four. The questions that follow walk
        // through the same table.
        b.Q(Vault("parietal_r", "SagittalMarginR"),
            "Which border of the parietal bone meets its partner at the sagittal suture?",
            "Sagittal border", "Frontal border", "Occipital border", "Squamous border", "Mastoid border");
        // The squamous border is bevelled on its outer side, so the temporal squama lies over it
        // like a scale. "Along the middle of its length" matters, because the front end of this
        // border meets the greater wing of the sphenoid and the back end the mastoid part.
        b.Q(Vault("parietal_l", "SquamousMarginL"),
            "Along the middle of its length, the squamous border of the parietal bone is overlapped by which bone?",
            "Temporal bone", "Frontal bone", "Occipital bone", "Zygomatic bone", "Ethmoid bone");
        b.Q(Vault("parietal_r", "OccipitalMarginParietalR"),
            "The occipital border of the parietal bone takes part in which suture?",
            "Lambdoid suture", "Sagittal suture", "Coronal suture", "Squamous suture", "Occipitomastoid suture");
        b.Q(Vault("parietal_l", "FrontMarginL"),
            "The frontal border of the parietal bone takes part in which suture?",
            "Coronal suture", "Lambdoid suture", "Sagittal suture", "Squamous suture", "Sphenosquamous suture");
        // Each of the four angles sits at a named point: frontal at the bregma, sphenoidal at the
        // pterion, occipital at the lambda and mastoid at the asterion. The sinus runs low at the
        // back, which leaves the mastoid angle. Other questions on angles and points rest on the
        // same pairs.
        b.Q(Vault("parietal_l", "GrooveForSigmoidSinusL"),
            "Near which angle of the parietal bone's inner surface does the groove for the sigmoid sinus run?",
            "Mastoid angle", "Frontal angle", "Sphenoidal angle", "Occipital angle", "Lateral angle");
        b.Q(Vault("parietal_r", "GrooveForSigmoidSinusR"),
            "The sigmoid sinus drains into which vein?",
            "Internal jugular vein", "External jugular vein", "Vertebral vein", "Facial vein",
            "Superior ophthalmic vein");
        // This question asks for the exception, so the right answer is the bone that does not fit
        // and the four wrong ones are true neighbours. The parietal bone meets its partner, the
        // frontal, occipital and temporal bones and the sphenoid. A replacement for a wrong answer
        // has to come from that list.
        b.Q(Vault("parietal_r", "ParietalBoneR"),
            "Which bone does a parietal bone not touch?",
            "The zygomatic bone", "The frontal bone", "The occipital bone", "The temporal bone",
            "The other parietal bone");
        b.Q(Vault("frontal", "LateralAngle"),
            "Behind its zygomatic process, the frontal bone meets the parietal and the greater wing of the sphenoid at which point?",
            "Pterion", "Asterion", "Bregma", "Lambda", "Nasion");
        // Twelve is a sum over pairs and single bones: two parietals, two nasals, two maxillae,
        // two lacrimals and two zygomatics make ten, and the sphenoid and the ethmoid make twelve.
        // Counting each pair once would give seven, so the question means single bones and not
        // kinds of bone.
        b.Q(Vault("frontal"),
            "With how many bones does the frontal bone articulate?",
            "Twelve", "Six", "Eight", "Ten", "Fourteen");
        b.Q(Vault("frontal", "OrbitalPlateFrontal"),
            "Which gland lies in a shallow fossa under the outer part of the roof of the orbit?",
            "Lacrimal gland", "Pituitary gland", "Parotid gland", "Submandibular gland", "Pineal gland");
        // This is the second question for this region. The first asks which bone the margin
        // belongs to and this one asks for a place on it, so sharing a region does not make them
        // duplicates. "Inner" means towards the nose.
        b.Q(Vault("frontal", "SupraorbitalMargin"),
            "Where along the supraorbital margin does the supraorbital notch usually lie?",
            "Where its inner third meets its outer two thirds", "At its midpoint", "At its outer end",
            "At its inner end", "On the zygomatic process");
        // "Inner surface" decides the answer. The middle meningeal artery runs between the skull
        // and the dura and marks the bone, while the superficial temporal artery supplies the same
        // area from outside and is the near miss.
        b.Q(Vault("parietal_r"),
            "Branches of which artery groove the inner surface of the parietal bone?",
            "Middle meningeal artery", "Superficial temporal artery", "Occipital artery", "Posterior auricular artery",
            "Ophthalmic artery");
        // The occipital border runs from the lambda at the midline down to the asterion at the
        // side. Both ends are among the choices, so "upper" is the word that separates right from
        // wrong.
        b.Q(Vault("parietal_l", "OccipitalMarginParietalL"),
            "Which point marks the upper end of the occipital border of the parietal bone?",
            "Lambda", "Bregma", "Asterion", "Pterion", "Inion");
        b.Q(Vault("parietal_l", "ParietalBoneL"),
            "At which of its angles does the parietal bone meet the greater wing of the sphenoid?",
            "Sphenoidal angle", "Frontal angle", "Occipital angle", "Mastoid angle", "Lateral angle");
        // Both sagittal sinuses are offered. The superior one follows the bone along the midline,
        // while the inferior one runs in the free lower edge of the falx and does not touch the
        // skull here, which is why the question says "along the inner side".
        b.Q(Vault("parietal_l", "SagittalMarginL"),
            "Which venous sinus runs along the inner side of the sagittal borders of the parietal bones?",
            "Superior sagittal sinus", "Inferior sagittal sinus", "Straight sinus", "Transverse sinus",
            "Sigmoid sinus");
    }

    /// <summary>
    /// Takes the occipital, sphenoid and temporal bones in turn under short headings, then goes
    /// through the three again after the last AlsoIn call, this time without headings. The second
    /// pass reuses many region names, so a new question on a known structure has to be checked
    /// against both passes.
    /// </summary>
    private static void AddCranialBase(Builder b)
    {
        b.Category(StructuresCranialBase);
        // Occiput
        b.Q(Occiput("foramen_magnum"),
            "Which bone surrounds the foramen magnum?",
            "Occipital bone", "Sphenoid bone", "Temporal bone", "Atlas", "Parietal bone");
        // The answer names the vertebra twice, by its own name and by its number, and so does the
        // first wrong answer. Skull on atlas gives the nodding joint and atlas on axis the turning
        // one, and AddAnimations builds a question on that difference.
        b.Q(Occiput("occipital_condyle"),
            "The occipital condyles articulate with which bone?",
            "Atlas (first cervical vertebra)", "Axis (second cervical vertebra)", "Mandible", "Sphenoid bone",
            "Temporal bone");
        b.Q(Occiput("basilar_part"),
            "Which part of the occipital bone runs forward from the foramen magnum to meet the body of the sphenoid?",
            "Basilar part", "Squamous part", "Condylar part", "Jugular process", "Mastoid part");
        b.Q(Occiput("internal_occipital_protuberance"),
            "The internal occipital protuberance lies at which meeting of venous sinuses?",
            "Confluence of sinuses", "Cavernous sinus", "Sigmoid sinus", "Superior petrosal sinus",
            "Sphenoparietal sinus");
        b.Q(Occiput("attachment_for_falx_cerebelli"),
            "The internal occipital crest gives attachment to which fold of dura mater?",
            "Falx cerebelli", "Falx cerebri", "Tentorium cerebelli", "Diaphragma sellae", "Petroclinoid fold");
        // This question, the one before and the one after offer the same five dural folds and
        // differ in which one stands first. Copying a list from one to another would leave the
        // text looking right while making the wrong fold the answer.
        b.Q(Occiput("attachment_for_tentorium_cerebelli"),
            "The edges of the grooves for the transverse sinuses give attachment to which dural fold?",
            "Tentorium cerebelli", "Falx cerebri", "Falx cerebelli", "Diaphragma sellae", "Petroclinoid fold");
        b.Q(Occiput("attachment_for_falx_cerebri"),
            "Which dural fold attaches along the groove for the superior sagittal sinus on the occipital bone?",
            "Falx cerebri", "Falx cerebelli", "Tentorium cerebelli", "Diaphragma sellae", "Petroclinoid fold");
        // The inner surface of the bone has four fossae. The upper two hold the occipital lobes
        // and the lower two the cerebellar hemispheres, with the tentorium between them. The
        // second pass asks about the lower pair, so "upper" has to stay in this text.
        b.Q(Occiput("fossa_for_cerebrum"),
            "Which lobes of the brain rest in the upper fossae of the occipital bone's inner surface?",
            "Occipital lobes", "Temporal lobes", "Frontal lobes", "Parietal lobes", "Cerebellar hemispheres");
        b.Q(Occiput("jugular_notch"),
            "The jugular notch of the occipital bone forms the edge of which opening?",
            "Jugular foramen", "Foramen lacerum", "Hypoglossal canal", "Condylar canal", "Foramen magnum");
        b.Q(Occiput("jugular_process"),
            "The jugular process of the occipital bone articulates with which bone?",
            "Temporal bone", "Atlas", "Sphenoid bone", "Parietal bone", "Mandible");
        b.Q(Occiput("superior_line"),
            "The trapezius and sternocleidomastoid attach along which line of the occipital bone?",
            "Superior nuchal line", "Inferior nuchal line", "Supreme nuchal line", "Temporal line",
            "Mylohyoid line");
        b.Q(Occiput("lamboid_border"),
            "The lambdoid border of the occipital bone meets which bones?",
            "The parietal bones", "The temporal bones", "The sphenoid", "The frontal bone", "The zygomatic bones");
        // The sigmoid sinus passes through the jugular foramen and goes on as the internal jugular
        // vein. Several questions use parts of this path, such as the groove on the parietal bone
        // and the vein that begins at the foramen, and their answers have to stay in line.
        b.Q(Occiput("sigmoid_sinus"),
            "The sigmoid sinus ends at which opening?",
            "Jugular foramen", "Foramen magnum", "Hypoglossal canal", "Foramen lacerum", "Carotid canal");
        b.Q(Occiput("occiput_bone"),
            "Which cranial bone forms the back of the skull and most of the posterior cranial fossa?",
            "Occipital bone", "Parietal bone", "Temporal bone", "Sphenoid bone", "Frontal bone");
        // Sphenoid
        b.Q(Sphenoid("foramen_ovale"),
            "Which opening in the greater wing of the sphenoid transmits the mandibular nerve (V3)?",
            "Foramen ovale", "Foramen rotundum", "Foramen spinosum", "Superior orbital fissure", "Foramen lacerum");
        // The three divisions of the trigeminal nerve leave by three openings: V1 by the superior
        // orbital fissure, V2 by the foramen rotundum and V3 by the foramen ovale. The question
        // before this one asks for V3, so the two right answers are wrong answers in each other's
        // list.
        b.Q(Sphenoid("foramen_rotundum"),
            "Through which opening does the maxillary nerve (V2) leave the middle cranial fossa?",
            "Foramen rotundum", "Foramen ovale", "Foramen spinosum", "Inferior orbital fissure", "Optic canal");
        // The accessory meningeal artery is the near miss: it often passes through the foramen
        // ovale next door, as a question in AddForamina says. The middle meningeal artery is the
        // one that belongs to the foramen spinosum.
        b.Q(Sphenoid("foramen_spinosum"),
            "Which artery passes through the foramen spinosum?",
            "Middle meningeal artery", "Internal carotid artery", "Ophthalmic artery", "Accessory meningeal artery",
            "Maxillary artery");
        b.Q(Sphenoid("sella_turcica"),
            "What lies in the hypophyseal fossa of the sella turcica?",
            "Pituitary gland", "Pineal gland", "Optic chiasm", "Olfactory bulb", "Trigeminal ganglion");
        b.AlsoIn(PostTestSkull);
        b.Q(Sphenoid("optic_canal"),
            "The optic canal transmits the optic nerve and which artery?",
            "Ophthalmic artery", "Middle meningeal artery", "Internal carotid artery", "Supraorbital artery",
            "Posterior ethmoidal artery");
        // The wrong answers are true contents of other openings: the optic canal, the foramen
        // rotundum, the internal acoustic meatus and the jugular foramen, in that order. The right
        // one amounts to nerves III, IV, V1 and VI. An added choice should likewise be a full set
        // that belongs to a different opening.
        b.Q(Sphenoid("superior_orbital_fissure"),
            "Which nerves pass through the superior orbital fissure?",
            "Oculomotor, trochlear, ophthalmic and abducens nerves", "Optic nerve and ophthalmic artery",
            "Maxillary nerve alone", "Facial and vestibulocochlear nerves",
            "Glossopharyngeal, vagus and accessory nerves");
        b.Q(Sphenoid("hamular_process"),
            "The pterygoid hamulus is the lower end of which plate?",
            "Medial pterygoid plate", "Lateral pterygoid plate", "Perpendicular plate of the palatine",
            "Greater wing of the sphenoid", "Lesser wing of the sphenoid");
        // The region says external where the answer text says lateral, and both mean the outer of
        // the two plates. The inferior head is named in brackets because the superior head of this
        // muscle arises from the greater wing instead.
        b.Q(Sphenoid("external_pterygoid_plate"),
            "Which muscle arises from the outer surface of the lateral pterygoid plate?",
            "Lateral pterygoid (inferior head)", "Temporalis", "Masseter", "Buccinator", "Tensor tympani");
        b.Q(Sphenoid("int_pterygoid_plate"),
            "The medial pterygoid plate forms the lateral edge of which opening?",
            "The choana (posterior nasal aperture)", "The piriform aperture", "The inferior orbital fissure",
            "The foramen lacerum", "The pterygomaxillary fissure");
        // Two edges divide the floor of the skull into three steps. The lesser wings separate the
        // anterior fossa from the middle one, and the petrous ridges separate the middle from the
        // posterior one. The question on the petrous ridge offers the same pairs with the other
        // one in front.
        b.Q(Sphenoid("lesser_wings_of_the_sphenoid"),
            "The lesser wings of the sphenoid mark the border between which cranial fossae?",
            "Anterior and middle cranial fossae", "Middle and posterior cranial fossae",
            "Anterior and posterior cranial fossae", "Posterior cranial fossa and foramen magnum",
            "Orbit and temporal fossa");
        b.Q(Sphenoid("clivus"),
            "The clivus is formed by the sphenoid and which other bone?",
            "Occipital bone", "Temporal bone", "Ethmoid bone", "Palatine bone", "Vomer");
        b.Q(Sphenoid("rostrum_of_the_sphenoid"),
            "Which part of the sphenoid fits between the alae of the vomer?",
            "Rostrum", "Pterygoid hamulus", "Lingula", "Dorsum sellae", "Anterior clinoid process");
        b.Q(Sphenoid("anterior_clinical_process"),
            "The anterior clinoid processes belong to which part of the sphenoid?",
            "Lesser wings", "Greater wings", "Dorsum sellae", "Pterygoid processes", "Rostrum");
        // The sella turcica has two pairs of corner posts. The front pair grows from the lesser
        // wings, as the question above asks, and the back pair stands on the dorsum sellae. Front
        // and back must be kept apart in both lists.
        b.Q(Sphenoid("post_clinoid_process"),
            "The posterior clinoid processes sit at the top of which part of the sphenoid?",
            "Dorsum sellae", "Tuberculum sellae", "Lesser wing", "Lateral pterygoid plate", "Planum sphenoidale");
        b.Q(Sphenoid("pterygopalatine_canal"),
            "What runs down through the pterygopalatine (greater palatine) canal to the palate?",
            "Greater and lesser palatine nerves and the descending palatine artery", "Maxillary nerve (V2)",
            "Nerve of the pterygoid canal", "Chorda tympani", "Nasopalatine nerve");
        b.Q(Sphenoid("greater_wings_of_the_sphenoid"),
            "Which wall of the orbit do the greater wings of the sphenoid help to form?",
            "Lateral wall", "Roof", "Floor", "Medial wall", "Orbital rim");
        b.Q(Sphenoid("ethmoidal_crest"),
            "The crest on the front of the sphenoid's body joins which part of the ethmoid?",
            "Perpendicular plate", "Cribriform plate", "Crista galli", "Orbital plate", "Middle concha");
        b.Q(Sphenoid("pterygoid_lamina"),
            "Which muscles of mastication arise from the pterygoid plates?",
            "Medial and lateral pterygoids", "Masseter and temporalis", "Buccinator and orbicularis oris",
            "Digastric and mylohyoid", "Tensor tympani and stapedius");
        b.Q(Sphenoid("sphenoid_bone"),
            "Which bone has a body, greater and lesser wings and pterygoid processes?",
            "Sphenoid bone", "Ethmoid bone", "Occipital bone", "Vomer", "Palatine bone");
        // Temporal bones
        b.Q(TemporalLeft("external_acoustic_meatus_l"),
            "In which bone does the external acoustic meatus lie?",
            "Temporal bone", "Occipital bone", "Parietal bone", "Sphenoid bone", "Zygomatic bone");
        // The side is given twice here too, by the helper and by the suffix of the name:
        // TemporalRight goes with _r and TemporalLeft with _l in every such call. A question moved
        // to the other side needs both changed.
        b.Q(TemporalRight("internal_acoustic_meatus_r"),
            "Which nerves enter the internal acoustic meatus?",
            "Facial and vestibulocochlear nerves (VII, VIII)", "Glossopharyngeal and vagus nerves (IX, X)",
            "Trigeminal nerve (V)", "Hypoglossal nerve (XII)", "Abducens nerve (VI)");
        b.Q(TemporalLeft("mandibular_condylar_fossa_l"),
            "In which fossa of the temporal bone does the head of the mandible sit?",
            "Mandibular fossa", "Infratemporal fossa", "Pterygopalatine fossa", "Jugular fossa", "Temporal fossa");
        b.Q(TemporalRight("mastoid_process_r"),
            "Which muscle attaches to the mastoid process?",
            "Sternocleidomastoid", "Trapezius", "Temporalis", "Masseter", "Medial pterygoid");
        b.Q(TemporalLeft("petrous_portion_l"),
            "Which part of the temporal bone houses the middle and inner ear?",
            "Petrous part", "Squamous part", "Zygomatic process", "Styloid process", "Mandibular fossa");
        // The wrong answers pair up other neighbouring spaces, and the first of them is the border
        // formed by the lesser wings. The region is the right ridge, while the left ridge has
        // questions on what lies along it, a venous sinus and a dural fold.
        b.Q(TemporalRight("petrous_ridge_r"),
            "The ridge of the petrous temporal bone separates which cranial fossae?",
            "Middle and posterior cranial fossae", "Anterior and middle cranial fossae",
            "Anterior and posterior cranial fossae", "Middle cranial fossa and orbit",
            "Posterior cranial fossa and foramen magnum");
        b.Q(TemporalLeft("petrous_ridge_l"),
            "Which venous sinus runs along the ridge of the petrous temporal bone?",
            "Superior petrosal sinus", "Inferior petrosal sinus", "Sigmoid sinus", "Straight sinus",
            "Superior sagittal sinus");
        // Three muscles arise from the styloid process, and all three begin with "stylo". With two
        // of them in the question the third is the one left over. The posterior belly of the
        // digastric is the near miss, since it starts close by on the mastoid part.
        b.Q(TemporalRight("styloid_process_r"),
            "The styloid process anchors the stylohyoid, the styloglossus and which other muscle?",
            "Stylopharyngeus", "Sternocleidomastoid", "Posterior belly of digastric", "Medial pterygoid",
            "Tensor veli palatini");
        b.Q(TemporalLeft("squamous_portion_l"),
            "Which part of the temporal bone forms the side wall of the cranium above the ear?",
            "Squamous part", "Petrous part", "Mastoid part", "Tympanic part", "Styloid process");
        b.Q(TemporalRight("zygomatic_process_r"),
            "The zygomatic process of the temporal bone joins which bone to complete the zygomatic arch?",
            "Zygomatic bone", "Maxilla", "Sphenoid bone", "Frontal bone", "Mandible");
        // The parietal notch lies where the squamous and mastoid parts of the temporal bone meet,
        // which is the corner filled by the mastoid angle of the parietal bone. The wrong answers
        // are that bone's other three angles and one it does not have.
        b.Q(TemporalLeft("parietal_notch_l"),
            "The parietal notch of the temporal bone receives which angle of the parietal bone?",
            "Mastoid angle", "Frontal angle", "Sphenoidal angle", "Occipital angle", "Lateral angle");
        b.Q(TemporalRight("sphenoid_margin_r"),
            "The sphenoidal border of the temporal squama meets which part of the sphenoid?",
            "Greater wing", "Lesser wing", "Body", "Pterygoid process", "Rostrum");
        b.Q(TemporalRight("petrosquamous_junction_r"),
            "The petrosquamous fissure marks where which two parts of the temporal bone meet?",
            "Petrous and squamous parts", "Tympanic and mastoid parts", "Squamous part and zygomatic process",
            "Styloid process and tympanic part", "Mastoid part and styloid process");
        b.Q(TemporalLeft("temporal_bone_l"),
            "Which cranial bone holds the organs of hearing and balance?",
            "Temporal bone", "Occipital bone", "Sphenoid bone", "Parietal bone", "Ethmoid bone");
        // This region was already used for the ear question. That one wants the part of the bone
        // alone, while here the choices come from three different bones, so the answer has to name
        // the bone as well.
        b.Q(TemporalLeft("petrous_portion_l"),
            "The trigeminal ganglion rests in a hollow near the apex of which part of the skull?",
            "Petrous part of the temporal bone", "Greater wing of the sphenoid", "Basilar part of the occipital bone",
            "Lesser wing of the sphenoid", "Squamous part of the temporal bone");
        // Here, too, the call marks the end of a first pass, and the basion question below starts
        // the second. Sorting the whole method by bone would separate it from its neighbours, so
        // settle which question is shared with the post-test before doing that.
        b.AlsoIn(PostTestSkull);
        b.Q(Occiput("basion"),
            "On which part of the occipital bone does the basion lie?",
            "Basilar part", "Squamous part", "Condylar part", "Jugular process", "External occipital protuberance");
        b.Q(Occiput("confluence_of_sinuses"),
            "Against which bony landmark does the confluence of sinuses lie?",
            "Internal occipital protuberance", "External occipital protuberance", "Crista galli", "Dorsum sellae",
            "Internal acoustic meatus");
        b.Q(Occiput("inion"),
            "Which ligament of the neck is attached to the external occipital protuberance?",
            "Ligamentum nuchae", "Anterior longitudinal ligament", "Alar ligament", "Ligamentum flavum",
            "Transverse ligament of the atlas");
        // An outer and an inner crest run between the same heights at the back of the skull. This
        // question asks for the outer one, and AddInteriorCranialBase asks for the inner one from
        // the same starting point, so "outside" and "inside" carry the difference.
        b.Q(Occiput("opisthion"),
            "Which crest runs up the outside of the occipital squama from the opisthion?",
            "External occipital crest", "Internal occipital crest", "Superior nuchal line", "Supreme nuchal line",
            "Sphenoidal crest");
        b.Q(Occiput("frontal_lateral_angle"),
            "At which point does the lateral angle of the occipital bone lie?",
            "Asterion", "Pterion", "Lambda", "Bregma", "Inion");
        // The question rules out the sigmoid sinus because it is the larger and better known one
        // at this opening. Of the two petrosal sinuses the inferior one drains here, while the
        // superior one joins the end of the transverse sinus further up.
        b.Q(Occiput("jugular_foramen"),
            "Besides the sigmoid sinus, which venous sinus drains through the jugular foramen?",
            "Inferior petrosal sinus", "Superior petrosal sinus", "Cavernous sinus", "Straight sinus",
            "Superior sagittal sinus");
        b.Q(Occiput("occipital_condyle"),
            "Which canal pierces the occipital bone just above each condyle?",
            "Hypoglossal canal", "Carotid canal", "Optic canal", "Pterygoid canal", "Facial canal");
        b.Q(Occiput("basilar_part"),
            "Which tubercle on the underside of the basilar part anchors the pharynx?",
            "Pharyngeal tubercle", "Jugular tubercle", "Articular tubercle", "Genial tubercle", "Mental tubercle");
        b.Q(Occiput("attachment_for_falx_cerebelli"),
            "Which part of the brain rests in the lower fossae of the occipital bone's inner surface?",
            "Cerebellar hemispheres", "Occipital lobes", "Temporal lobes", "Pons", "Pituitary gland");
        b.Q(Occiput("jugular_process"),
            "Which small muscle is attached to the underside of the jugular process?",
            "Rectus capitis lateralis", "Rectus capitis posterior major", "Obliquus capitis superior",
            "Longus capitis", "Splenius capitis");
        // Six is two parietals, two temporals, the sphenoid and the atlas. The atlas is easy to
        // forget because it is not a skull bone, and leaving it out gives five, which is among the
        // wrong answers.
        b.Q(Occiput("occiput_bone"),
            "With how many bones does the occipital bone articulate?",
            "Six", "Four", "Five", "Seven", "Eight");
        b.Q(Sphenoid("sella_turcica"),
            "Which plate of bone forms the back wall of the sella turcica?",
            "Dorsum sellae", "Tuberculum sellae", "Planum sphenoidale", "Lesser wing", "Lateral pterygoid plate");
        b.Q(Sphenoid("sphenoid_bone"),
            "Which paranasal sinuses lie in the body of the sphenoid?",
            "Sphenoidal sinuses", "Maxillary sinuses", "Frontal sinuses", "Ethmoidal air cells", "Mastoid air cells");
        // The answer lists three openings that pierce the greater wing itself. The optic canal
        // lies at the root of the lesser wing and the superior orbital fissure between the two
        // wings, so that pair is the nearest wrong answer.
        b.Q(Sphenoid("greater_wings_of_the_sphenoid"),
            "Which openings pierce the greater wing of the sphenoid?",
            "Foramina rotundum, ovale and spinosum", "Optic canal and superior orbital fissure",
            "Jugular foramen and hypoglossal canal", "Foramen magnum and condylar canal",
            "Carotid canal and stylomastoid foramen");
        b.Q(Sphenoid("pterygoid_lamina"),
            "Which canal runs through the root of each pterygoid process?",
            "Pterygoid canal", "Carotid canal", "Optic canal", "Hypoglossal canal", "Incisive canal");
        b.Q(Sphenoid("hamular_process"),
            "The tendon of which muscle turns around the pterygoid hamulus?",
            "Tensor veli palatini", "Levator veli palatini", "Tensor tympani", "Palatoglossus", "Musculus uvulae");
        b.Q(Sphenoid("clivus"),
            "Which parts of the brainstem lie against the clivus?",
            "The pons and the medulla oblongata", "The midbrain alone", "The cerebellum", "The thalamus",
            "The spinal cord");
        b.Q(TemporalLeft("carotid_canal_l"),
            "Where does the carotid canal open on the underside of the skull?",
            "Just in front of the jugular foramen", "Beside the foramen magnum", "Inside the external acoustic meatus",
            "Between the styloid and mastoid processes", "In the mandibular fossa");
        b.Q(TemporalRight("carotid_canal_r"),
            "Which plexus of nerves accompanies the internal carotid artery through the carotid canal?",
            "Sympathetic (internal carotid) plexus", "Brachial plexus", "Cervical plexus", "Pharyngeal plexus",
            "Tympanic plexus");
        b.Q(TemporalLeft("parietal_margin_l"),
            "The parietal border of the temporal squama takes part in which suture?",
            "Squamous suture", "Lambdoid suture", "Coronal suture", "Occipitomastoid suture", "Sphenosquamous suture");
        b.Q(TemporalLeft("stylomastoid_foramen_l"),
            "Which canal ends at the stylomastoid foramen?",
            "Facial canal", "Carotid canal", "Hypoglossal canal", "Condylar canal", "Pterygoid canal");
        // The five are the occipital, parietal, sphenoid and zygomatic bones and the mandible. The
        // mandible counts although its joint moves, and leaving it out gives four, one of the
        // wrong answers.
        b.Q(TemporalRight("temporal_bone_r"),
            "With how many bones does the temporal bone articulate?",
            "Five", "Three", "Four", "Six", "Seven");
        // The outer part of the ear canal is cartilage and the inner part bone, so the question
        // says "bony". The tympanic part makes the floor, the front and much of the back of that
        // wall, and the squamous part closes the roof, hence "most of".
        b.Q(TemporalRight("external_acoustic_meatus_r"),
            "Which part of the temporal bone forms most of the wall of the bony external acoustic meatus?",
            "Tympanic part", "Squamous part", "Petrous part", "Mastoid part", "Styloid process");
        b.Q(TemporalLeft("mastoid_process_l"),
            "Into which space do the mastoid air cells open?",
            "The middle ear", "The nasal cavity", "The sphenoidal sinus", "The inner ear", "The mouth");
        b.Q(TemporalLeft("internal_acoustic_meatus_l"),
            "Which artery enters the internal acoustic meatus?",
            "Labyrinthine artery", "Middle meningeal artery", "Ophthalmic artery", "Stylomastoid artery",
            "Posterior auricular artery");
        b.Q(TemporalLeft("zygomatic_process_l"),
            "Which feature lies under the root of the zygomatic process of the temporal bone?",
            "Articular tubercle", "Mastoid process", "Styloid process", "Jugular process", "Pterygoid hamulus");
        b.Q(TemporalRight("squamous_portion_r"),
            "Which muscle covers the outer surface of the temporal squama?",
            "Temporalis", "Masseter", "Sternocleidomastoid", "Buccinator", "Lateral pterygoid");
        b.Q(TemporalLeft("styloid_process_l"),
            "Which ligament runs from the styloid process to the lesser horn of the hyoid bone?",
            "Stylohyoid ligament", "Stylomandibular ligament", "Sphenomandibular ligament", "Alar ligament",
            "Ligamentum nuchae");
        b.Q(TemporalLeft("petrous_ridge_l"),
            "Which dural fold is attached along the petrous ridge?",
            "Tentorium cerebelli", "Falx cerebri", "Falx cerebelli", "Diaphragma sellae", "Dural sheath of the optic nerve");
    }

    /// <summary>
    /// Sacrum takes a single name because there is one bone here and no choice of side. Several
    /// names recur, such as sacral_hiatus and sacrum_bone with three questions each, so a region
    /// does not identify a question and the wording has to keep them apart.
    /// </summary>
    private static void AddSacrum(Builder b)
    {
        b.Category(StructuresSacrum);
        b.Q(Sacrum("sacrum_bone"),
            "How many vertebrae fuse to form the adult sacrum?",
            "Five", "Four", "Three", "Six", "Seven");
        // The promontory is the front lip of S1, at the joint with L5. L5 is the near miss on the
        // other side of that joint and is itself the right answer to the question on the superior
        // articular processes.
        b.Q(Sacrum("promontory"),
            "The sacral promontory is the front edge of the body of which vertebra?",
            "First sacral (S1)", "Fifth lumbar (L5)", "Second sacral (S2)", "Fifth sacral (S5)", "First coccygeal");
        b.Q(Sacrum("anterior_sacral_foramina"),
            "Which openings of the sacrum transmit the anterior rami of the sacral nerves?",
            "Anterior (pelvic) sacral foramina", "Dorsal sacral foramina", "Sacral hiatus", "Obturator foramen",
            "Greater sciatic foramen");
        // The openings and the nerve branches go together: anterior rami through the front
        // foramina, posterior rami through the dorsal ones. The question above asks for the
        // opening and this one for the content, so exchanging their first answers would make both
        // wrong.
        b.Q(Sacrum("dorsal_sacral_foramina"),
            "What passes through the dorsal sacral foramina?",
            "Posterior rami of the sacral nerves", "Anterior rami of the sacral nerves", "The sympathetic trunk",
            "The pudendal nerve", "The sciatic nerve");
        // Each row of fused parts leaves its own ridge on the back of the sacrum: spinous
        // processes in the middle, articular processes beside them and transverse processes
        // furthest out. "Median" is therefore the word that selects the spinous processes.
        b.Q(Sacrum("median_sacral_crest"),
            "The median sacral crest is formed by which fused parts of the sacral vertebrae?",
            "Spinous processes", "Transverse processes", "Articular processes", "Vertebral bodies",
            "Pedicles");
        b.Q(Sacrum("sacral_hiatus"),
            "The sacral hiatus is the usual entry point for which procedure?",
            "Caudal epidural injection", "Lumbar puncture", "Sacroiliac joint injection", "Pudendal nerve block",
            "Bone marrow aspiration");
        // Two questions in a row use the hiatus: the first asks what it is used for and this one
        // how it arises. The gap sits at the back of the canal, where laminae would normally meet,
        // so bodies and transverse processes do not come into it.
        b.Q(Sacrum("sacral_hiatus"),
            "The sacral hiatus is left where which parts of the fifth sacral vertebra fail to fuse?",
            "The laminae", "The bodies", "The transverse processes", "The alae", "The superior articular processes");
        b.Q(Sacrum("superior_articular_process_of_sacrum"),
            "The superior articular processes of the sacrum articulate with which vertebra?",
            "Fifth lumbar (L5)", "Fourth lumbar (L4)", "First coccygeal", "Twelfth thoracic (T12)", "Second sacral (S2)");
        b.Q(Sacrum("inferior_lateral_angle"),
            "The inferior lateral angles of the sacrum lie beside its junction with which bone?",
            "Coccyx", "Ilium", "Ischium", "Fifth lumbar vertebra", "Pubis");
        b.Q(Sacrum("sacrum_bone"),
            "Which joint does the sacrum form with each ilium?",
            "Sacroiliac joint", "Lumbosacral joint", "Sacrococcygeal joint", "Pubic symphysis", "Hip joint");
        b.AlsoIn(PostTestSkull);
        b.Q(Sacrum("sacrum_bone"),
            "Which surfaces of the sacrum form the sacroiliac joints?",
            "The auricular surfaces", "The pelvic surface", "The dorsal surface", "The base", "The apex");
        b.Q(Sacrum("median_sacral_crest"),
            "At its lower end, the median sacral crest stops above which feature?",
            "Sacral hiatus", "Promontory", "Superior articular processes", "Auricular surfaces", "Anterior sacral foramina");
        b.Q(Sacrum("sacral_hiatus"),
            "Which small projections flank the sacral hiatus on either side?",
            "Sacral cornua", "Inferior lateral angles", "Superior articular processes", "Alae", "Promontory");
        // The angles lie beside the joint with the coccyx, at the lower end of a bone of five
        // segments, so the count ends at S5. "First coccygeal" is one step too far and the near
        // miss.
        b.Q(Sacrum("inferior_lateral_angle"),
            "At about the level of which sacral segment do the inferior lateral angles lie?",
            "Fifth (S5)", "First (S1)", "Second (S2)", "Third (S3)", "First coccygeal");
        // The measurement runs from the promontory at the back to the pubic symphysis in front.
        // The wrong answers measure the inlet's neighbours, such as the outlet and the spines, and
        // none of them starts at the sacral promontory.
        b.Q(Sacrum("promontory"),
            "In obstetrics, the sacral promontory marks one end of which measurement?",
            "The front-to-back (conjugate) diameter of the pelvic inlet", "The transverse diameter of the outlet",
            "The distance between the ischial spines", "The distance between the iliac crests",
            "The width of the pubic arch");
    }

    /// <summary>
    /// Regions here come from helpers named after the sides of the skull, and a suture can be seen
    /// from more than one side. The view is thus part of the region: sutures are asked about from
    /// in front, above, behind, below and the side, at times twice for the same one.
    /// </summary>
    private static void AddSutures(Builder b)
    {
        b.Category(LandmarksSutures);
        b.Q(Superior("sagittal_suture_sup"),
            "Which suture joins the two parietal bones?",
            "Sagittal suture", "Coronal suture", "Lambdoid suture", "Squamous suture", "Metopic suture");
        b.AlsoIn(PostTestSkull);
        b.Q(Lateral("coronal_suture"),
            "Which suture joins the frontal bone to the parietal bones?",
            "Coronal suture", "Sagittal suture", "Lambdoid suture", "Squamous suture", "Frontosphenoidal suture");
        // The name coronal_suture was used two questions up with Lateral and appears here with
        // Superior, so the name alone does not tell the two regions apart. The text "seen from
        // above" fits the helper, so change both if the question is given another view.
        b.Q(Superior("coronal_suture"),
            "Seen from above, which suture crosses the skull from side to side through the bregma?",
            "Coronal suture", "Lambdoid suture", "Sagittal suture", "Metopic suture", "Squamous suture");
        b.Q(Posterior("lambdoidal_suture_post"),
            "Which suture joins the occipital bone to the parietal bones?",
            "Lambdoid suture", "Sagittal suture", "Coronal suture", "Occipitomastoid suture", "Squamous suture");
        b.Q(Superior("lambdoidal_suture_sup"),
            "Sutural (Wormian) bones are most often found in which suture?",
            "Lambdoid suture", "Coronal suture", "Frontozygomatic suture", "Intermaxillary suture",
            "Interpalatine suture");
        b.Q(Lateral("parietosquamous_suture"),
            "The squamous (parietosquamous) suture joins the parietal bone to which bone?",
            "Temporal bone", "Sphenoid bone", "Frontal bone", "Occipital bone", "Zygomatic bone");
        // The names of these sutures join the names of the two bones. Sphenoid and temporal squama
        // give sphenosquamous, sphenoid and parietal give sphenoparietal, and frontal and sphenoid
        // give frontosphenoidal. The next question uses the last of these as its right answer and
        // this one as a wrong answer.
        b.Q(Lateral("sphenosquamous_suture"),
            "Which suture lies between the greater wing of the sphenoid and the temporal squama?",
            "Sphenosquamous suture", "Sphenoparietal suture", "Frontosphenoidal suture", "Parietosquamous suture",
            "Zygomaticotemporal suture");
        b.Q(Lateral("frontosphenoidal_suture"),
            "Which suture joins the frontal bone to the greater wing of the sphenoid?",
            "Frontosphenoidal suture", "Sphenosquamous suture", "Coronal suture", "Frontozygomatic suture",
            "Sphenoparietal suture");
        b.Q(Lateral("zygomaticotemporal_suture"),
            "The zygomaticotemporal suture lies in which structure?",
            "Zygomatic arch", "Floor of the orbit", "Hard palate", "Nasal septum", "Mastoid process");
        b.Q(Anterior("zygomaticomaxillary_suture"),
            "The zygomaticomaxillary suture crosses which margin of the orbit?",
            "Inferior margin", "Superior margin", "Medial margin", "Lateral margin",
            "The orbital apex");
        // The zygomatic bone reaches the rim of the orbit at two places: it meets the maxilla at
        // the lower margin and the frontal bone at the lateral margin. The question above covers
        // the first and this one the second, with the same margins on offer.
        b.Q(Anterior("frontozygomatic_suture"),
            "The frontozygomatic suture lies on which margin of the orbit?",
            "Lateral margin", "Medial margin", "Superior margin", "Inferior margin",
            "The orbital apex");
        b.Q(Inferior("intermaxillary_suture"),
            "Which bones does the intermaxillary suture of the hard palate join?",
            "The right and left maxillae", "The two palatine bones", "A maxilla and a palatine bone",
            "The maxillae and the vomer", "The two nasal bones");
        b.Q(Inferior("interpalatine_suture"),
            "What does the interpalatine suture join?",
            "The horizontal plates of the two palatine bones", "The two palatine processes of the maxillae",
            "The palatine bones and the sphenoid", "The vomer and the palatine bones",
            "The maxillae and the premaxilla");
        b.Q(Inferior("maxillary_palatine_suture"),
            "Which suture joins the palatine processes of the maxillae to the palatine bones?",
            "Maxillary-palatine (transverse palatine) suture", "Intermaxillary suture", "Interpalatine suture",
            "Premaxillary-maxillary (incisive) suture", "Cruciate suture");
        // Four plates make up the hard palate, two from the maxillae and two from the palatine
        // bones. The joint along the midline and the one running across cross where all four
        // corners meet, and that makes the cross. The three questions above ask for the separate
        // pieces, so this one depends on their terms.
        b.Q(Inferior("cruciate_suture"),
            "What makes the cross of the cruciate suture on the hard palate?",
            "The median palatine suture crossing the transverse palatine suture",
            "The incisive suture crossing the transverse palatine suture",
            "The vomer crossing the palatine bones", "The pterygoid plates meeting the palatine bones",
            "The alveolar processes meeting in the midline");
        // The incisive suture runs from the incisive fossa out towards the gap between the lateral
        // incisor and the canine. The teeth in front of it are the four incisors, so the canines
        // are the first teeth on the other side and the near miss.
        b.Q(Inferior("premaxillary_maxillary_suture"),
            "The premaxillary-maxillary (incisive) suture marks off the part of the palate that carries which teeth?",
            "The incisors", "The canines", "The premolars", "The first molars", "The wisdom teeth");
        b.Q(Anterior("intranasal_suture_ant"),
            "The internasal suture joins what?",
            "The two nasal bones", "A nasal bone and a maxilla", "The nasal bones and the frontal bone",
            "The vomer and the ethmoid", "The two lacrimal bones");
        b.Q(Inferior("occipitomastoid_suture"),
            "Which suture joins the occipital bone to the mastoid part of the temporal bone?",
            "Occipitomastoid suture", "Parietomastoid suture", "Lambdoid suture", "Squamous suture",
            "Petro-occipital fissure");
        b.Q(Lateral("parietomastoid_notch"),
            "The parietomastoid suture joins the parietal bone to which part of the temporal bone?",
            "Mastoid part", "Squamous part", "Petrous part", "Tympanic part", "Zygomatic process");
        b.Q(Inferior("sphenobasilar_synchondrosis"),
            "The sphenobasilar synchondrosis joins the sphenoid to which part of the occipital bone?",
            "Basilar part", "Squamous part", "Condylar part", "Jugular process", "External occipital protuberance");
        // The closing age and the question on early closure further down belong together, since
        // "early" is measured against this answer. "Before birth" has to be a wrong answer,
        // because the vault question describes the suture as open in the infant.
        b.Q(Anterior("metopic_suture_ant"),
            "By what age has the metopic suture usually closed?",
            "Within the first two years of life", "Around puberty", "In the third decade", "In old age",
            "Before birth");
        // A suture that closes early stops growth across it, and the skull makes up for this in
        // the other direction. With the sagittal suture closed the skull cannot widen and grows
        // long, which gives scaphocephaly. Closing the coronal suture works the other way and
        // gives a short, wide head.
        b.Q(Posterior("sagittal_suture_post"),
            "Early closure of the sagittal suture gives which head shape?",
            "Scaphocephaly (long and narrow)", "Brachycephaly (short and wide)", "Trigonocephaly (triangular forehead)",
            "Plagiocephaly (lopsided)", "Oxycephaly (tower-shaped)");
        // The five head shapes are the same as in the question before and the first two places are
        // what matters: there scaphocephaly leads, here trigonocephaly. The midline of the
        // forehead closes, so the forehead narrows to a ridge and looks triangular from above.
        b.Q(Anterior("metopic_suture_ant"),
            "Early closure of the metopic suture gives which head shape?",
            "Trigonocephaly (triangular forehead)", "Scaphocephaly (long and narrow)",
            "Brachycephaly (short and wide)", "Plagiocephaly (lopsided)", "Oxycephaly (tower-shaped)");
    }

    /// <summary>
    /// Many openings appear twice, through Inferior from below and through Transverse from inside
    /// the skull. Phrases such as "seen from below" or "inside the skull" go with the helper in the
    /// same call, so keep the words and the view in agreement.
    /// </summary>
    private static void AddForamina(Builder b)
    {
        b.Category(LandmarksForamina);
        b.Q(Inferior("foramen_magnum_inf"),
            "Which structures pass through the foramen magnum?",
            "The medulla, the vertebral arteries and the spinal accessory nerves", "The internal jugular veins",
            "The internal carotid arteries", "The hypoglossal nerves alone", "The facial and vestibulocochlear nerves");
        b.AlsoIn(PostTestSkull);
        // The wrong answers belong to other openings: nerves VII and VIII to the internal acoustic
        // meatus, XII to the hypoglossal canal, V3 to the foramen ovale and III, IV and VI to the
        // superior orbital fissure. The right answer gives its three nerves by name and by number,
        // IX, X and XI.
        b.Q(Inferior("jugular_foramen_inf"),
            "Which cranial nerves pass through the jugular foramen?",
            "Glossopharyngeal, vagus and accessory (IX, X, XI)", "Facial and vestibulocochlear (VII, VIII)",
            "Hypoglossal (XII)", "Mandibular nerve (V3)", "Oculomotor, trochlear and abducens (III, IV, VI)");
        // One question stands between this AlsoIn call and the one before it. Moving that question
        // away would leave the two calls side by side, so move it along with the call that belongs
        // to it.
        b.AlsoIn(PostTestSkull);
        b.Q(Transverse("jugular_foramen_trans"),
            "Which vein begins at the jugular foramen?",
            "Internal jugular vein", "External jugular vein", "Vertebral vein", "Facial vein", "Retromandibular vein");
        b.Q(Inferior("hypoglossal_foramen"),
            "Which cranial nerve runs through the hypoglossal canal?",
            "Hypoglossal nerve (XII)", "Accessory nerve (XI)", "Vagus nerve (X)", "Glossopharyngeal nerve (IX)",
            "Facial nerve (VII)");
        // The nerve enters the temporal bone at the internal acoustic meatus, runs through the
        // facial canal and comes out here. Questions on all three places exist, so a change of
        // wording should keep to this order. The vestibulocochlear nerve shares the entrance but
        // not the way out.
        b.Q(Inferior("stylomastoid_foramen"),
            "Which nerve leaves the skull through the stylomastoid foramen?",
            "Facial nerve (VII)", "Glossopharyngeal nerve (IX)", "Vagus nerve (X)", "Vestibulocochlear nerve (VIII)",
            "Great auricular nerve");
        b.AlsoIn(PostTestSkull);
        b.Q(Inferior("carotid_canal"),
            "Which artery enters the skull through the carotid canal?",
            "Internal carotid artery", "External carotid artery", "Vertebral artery", "Middle meningeal artery",
            "Maxillary artery");
        // "In life" is essential: in a dried skull the cartilage is gone and an open gap remains.
        // The internal carotid artery crosses the upper part of the opening without filling it,
        // which is why it is not offered here as a wrong answer.
        b.Q(Inferior("foramen_lacerum"),
            "In life, what largely fills the foramen lacerum?",
            "Fibrocartilage", "A thin plate of bone", "The internal jugular vein", "The middle meningeal artery",
            "The trigeminal ganglion");
        b.Q(Inferior("condylar_canal"),
            "What usually passes through the condylar canal behind the occipital condyle?",
            "An emissary vein", "The vertebral artery", "The hypoglossal nerve", "The internal jugular vein",
            "The occipital artery");
        b.Q(Anterior("supraorbital_foramen"),
            "Which nerve passes through the supraorbital foramen (or notch)?",
            "Supraorbital nerve", "Infraorbital nerve", "Supratrochlear nerve", "Lacrimal nerve",
            "Zygomaticofacial nerve");
        b.Q(Anterior("infraorbital_foramen"),
            "Where does the infraorbital foramen open?",
            "On the front of the maxilla below the orbit", "In the floor of the orbit", "On the zygomatic arch",
            "On the hard palate", "Beside the nasal bones at the nasion");
        b.Q(Anterior("inferior_orbital_fissure"),
            "The inferior orbital fissure joins the orbit to which spaces?",
            "The pterygopalatine and infratemporal fossae", "The middle cranial fossa", "The nasal cavity",
            "The anterior cranial fossa", "The maxillary sinus");
        b.Q(Anterior("superior_orbital_fissure_ant"),
            "The superior orbital fissure lies between which parts of the sphenoid?",
            "The greater and lesser wings", "The body and the pterygoid processes", "The lesser wing and the rostrum",
            "The two pterygoid plates", "The greater wing and the pterygoid hamulus");
        // From below, the foramen ovale and the foramen spinosum lie side by side in the greater
        // wing, with the ovale in front and nearer the midline. The foramen rotundum is a weak
        // rival, since it opens forward into the pterygopalatine fossa and not onto the underside.
        b.Q(Inferior("foramen_ovale_inf"),
            "Seen from below, which foramen lies just in front of and medial to the foramen spinosum?",
            "Foramen ovale", "Foramen rotundum", "Stylomastoid foramen", "Hypoglossal canal", "Condylar canal");
        b.Q(Inferior("foramen_spinosum_inf"),
            "Which nerve returns into the skull with the middle meningeal artery through the foramen spinosum?",
            "Meningeal branch of the mandibular nerve", "Chorda tympani", "Greater petrosal nerve",
            "Lesser petrosal nerve", "Auriculotemporal nerve");
        b.Q(Transverse("foramen_rotundum_trans"),
            "The foramen rotundum leads from the middle cranial fossa into which space?",
            "Pterygopalatine fossa", "Orbit", "Infratemporal fossa", "Nasal cavity", "Oral cavity");
        // The middle meningeal artery runs between the bone and the dura, so blood from it
        // collects outside the dura, which is what "extradural" says. The question leaves the
        // artery unnamed because its name is the answer to the foramen spinosum question in
        // AddCranialBase.
        b.Q(Transverse("foramen_spinosum_trans"),
            "A tear of the artery that passes through the foramen spinosum typically causes which bleed?",
            "Extradural (epidural) haematoma", "Subdural haematoma", "Subarachnoid haemorrhage",
            "Intracerebral haemorrhage", "Retrobulbar haemorrhage");
        b.Q(Transverse("foramen_ovale_trans"),
            "Besides the mandibular nerve, which vessel often passes through the foramen ovale?",
            "Accessory meningeal artery", "Middle meningeal artery", "Internal carotid artery", "Ophthalmic artery",
            "Vertebral artery");
        b.Q(Transverse("optic_canal_trans"),
            "Which nerve passes through the optic canal?",
            "Optic nerve (II)", "Oculomotor nerve (III)", "Ophthalmic nerve (V1)", "Abducens nerve (VI)",
            "Olfactory nerve (I)");
        // This opening has a question from in front and one from inside: the view from inside asks
        // for its content and this one for the bone around it. The greater wing is the near miss,
        // because it bounds the neighbouring superior orbital fissure from below.
        b.Q(Anterior("optic_canal_ant"),
            "The optic canal runs through which part of the sphenoid?",
            "The lesser wing", "The greater wing", "The pterygoid process", "The rostrum", "The dorsum sellae");
        b.Q(Transverse("internal_acoustic_meatus"),
            "The internal acoustic meatus opens on which surface of the petrous temporal bone?",
            "The posterior surface, into the posterior cranial fossa", "The anterior surface, into the middle cranial fossa",
            "The inferior surface, beside the jugular foramen", "The lateral surface, beside the external meatus",
            "The apex, into the foramen lacerum");
        b.Q(Anterior("mental_foramen_ant"),
            "In which bone is the mental foramen found?",
            "Mandible", "Maxilla", "Zygomatic bone", "Hyoid bone", "Palatine bone");
        // The carotid canal enters from below, bends forward inside the petrous bone and ends
        // above the foramen lacerum. Together with the questions on the outer opening this gives
        // both ends of the artery's path, so the two regions with the name carotid_canal differ by
        // their helper.
        b.Q(Transverse("carotid_canal"),
            "Inside the skull, the carotid canal opens just above which opening?",
            "Foramen lacerum", "Foramen magnum", "Hypoglossal canal", "Internal acoustic meatus",
            "Stylomastoid foramen");
        b.Q(Transverse("foramen_lacerum"),
            "Which nerve crosses the foramen lacerum and joins the deep petrosal nerve to form the nerve of the pterygoid canal?",
            "Greater petrosal nerve", "Facial nerve", "Maxillary nerve", "Abducens nerve", "Hypoglossal nerve");
        b.Q(Transverse("foramen_magnum_trans"),
            "From inside the skull, the foramen magnum opens in the floor of which cranial fossa?",
            "Posterior cranial fossa", "Middle cranial fossa", "Anterior cranial fossa", "Pterygopalatine fossa",
            "Infratemporal fossa");
        b.Q(Inferior("foramen_lacerum"),
            "Which opening lies between the apex of the petrous temporal bone, the sphenoid and the basilar occipital?",
            "Foramen lacerum", "Jugular foramen", "Foramen ovale", "Carotid canal", "Foramen spinosum");
    }

    /// <summary>
    /// Mixes points where sutures meet with spines, processes, joints and a few cavities, so the
    /// category is wider than the name of the method suggests. The first questions define the
    /// points by their sutures, and later ones ask about the same points again by fontanelle or by
    /// bones.
    /// </summary>
    private static void AddCraniometricPoints(Builder b)
    {
        b.Category(LandmarksPoints);
        // The points follow from the sutures: bregma is coronal with sagittal, lambda is sagittal
        // with lambdoid, and asterion is where lambdoid, parietomastoid and occipitomastoid meet.
        // The bregma is used as a region three times in this method, with its sutures, its
        // fontanelle and its bones.
        b.Q(Superior("bregma"),
            "Which point lies where the coronal and sagittal sutures meet?",
            "Bregma", "Lambda", "Pterion", "Asterion", "Nasion");
        b.AlsoIn(PostTestSkull);
        b.Q(Posterior("lambda_post"),
            "Which point lies where the sagittal and lambdoid sutures meet?",
            "Lambda", "Bregma", "Asterion", "Inion", "Opisthion");
        b.Q(Anterior("nasion"),
            "Which point lies at the middle of the frontonasal suture?",
            "Nasion", "Glabella", "Bregma", "Prosthion", "Rhinion");
        b.Q(Anterior("glabella_ant"),
            "What is the smooth area of the frontal bone just above the nasion called?",
            "Glabella", "Nasion", "Bregma", "Frontal eminence", "Supraorbital margin");
        // The four bones are the frontal, the parietal, the temporal and the sphenoid. The
        // post-test question on the pterion offers these four as its wrong answers, so the two
        // questions have to change together.
        b.Q(Lateral("pterion"),
            "Which H-shaped meeting of four bones on the side of the skull overlies the middle meningeal artery?",
            "Pterion", "Asterion", "Bregma", "Lambda", "Inion");
        b.AlsoIn(PostTestSkull);
        b.Q(Lateral("asterion"),
            "Which point lies where the lambdoid, parietomastoid and occipitomastoid sutures meet?",
            "Asterion", "Pterion", "Lambda", "Inion", "Opisthion");
        b.Q(Posterior("inion_post"),
            "What is the most prominent point of the external occipital protuberance called?",
            "Inion", "Opisthion", "Lambda", "Asterion", "Basion");
        b.Q(Inferior("basion_inf"),
            "Which point is the middle of the front margin of the foramen magnum?",
            "Basion", "Opisthion", "Inion", "Nasion", "Gnathion");
        // Basion and opisthion are the front and back ends of the same midline, and these two
        // questions differ by the words "front" and "back". The inion lies further up on the
        // outside of the bone and is not on the margin at all.
        b.Q(Inferior("opisthion_inf"),
            "Which point is the middle of the back margin of the foramen magnum?",
            "Opisthion", "Basion", "Inion", "Lambda", "Asterion");
        b.Q(Superior("parietal_eminence"),
            "What does the parietal eminence mark?",
            "Where ossification of the parietal bone began", "The site of the anterior fontanelle",
            "The site of the mastoid fontanelle", "The end of the superior sagittal sinus",
            "The attachment of the masseter");
        // The fontanelles sit at the later meeting points of the sutures: anterior at the bregma,
        // posterior at the lambda, sphenoidal at the pterion and mastoid at the asterion. This
        // question and the three after it go through the pairs, the last one asking for the point
        // instead of the fontanelle.
        b.Q(Superior("bregma"),
            "Which fontanelle of the infant lies at the bregma?",
            "Anterior fontanelle", "Posterior fontanelle", "Sphenoidal fontanelle", "Mastoid fontanelle",
            "Sagittal fontanelle");
        b.Q(Superior("lambda_sup"),
            "Which fontanelle of the infant lies at the lambda?",
            "Posterior fontanelle", "Anterior fontanelle", "Sphenoidal fontanelle", "Mastoid fontanelle",
            "Sagittal fontanelle");
        b.Q(Lateral("pterion"),
            "Which fontanelle of the infant lies at the pterion?",
            "Sphenoidal (anterolateral) fontanelle", "Mastoid (posterolateral) fontanelle", "Anterior fontanelle",
            "Posterior fontanelle", "Sagittal fontanelle");
        b.Q(Lateral("asterion"),
            "The mastoid (posterolateral) fontanelle lies at which point?",
            "Asterion", "Pterion", "Bregma", "Lambda", "Inion");
        b.Q(Anterior("upper_midincisional_line"),
            "The upper midincisional line runs between which teeth?",
            "The two upper central incisors", "An upper central and lateral incisor", "The upper canines",
            "The two lower central incisors", "The upper first premolars");
        // The mirror of the question above, with upper and lower exchanged throughout. The right
        // answer of each is a wrong answer of the other, so a copied line with one word left
        // unchanged would mark the wrong teeth.
        b.Q(Anterior("lower_midincisional_line_ant"),
            "The lower midincisional line runs between which teeth?",
            "The two lower central incisors", "A lower central and lateral incisor", "The lower canines",
            "The two upper central incisors", "The lower first premolars");
        b.Q(Anterior("anterior_nasal_spine_ant"),
            "The anterior nasal spine projects from the lower border of which opening?",
            "Piriform (anterior nasal) aperture", "Orbit", "Choana", "Incisive canal", "Nasolacrimal canal");
        b.Q(Lateral("external_acoustic_meatus"),
            "The external acoustic meatus leads inward to which membrane?",
            "Tympanic membrane", "Round window membrane", "Tectorial membrane", "Basilar membrane",
            "Arachnoid mater");
        b.Q(Lateral("mastoid_process"),
            "Which air-filled spaces does the mastoid process contain?",
            "Mastoid air cells", "Ethmoidal air cells", "Sphenoidal sinus", "Frontal sinus", "Maxillary sinus");
        b.Q(Lateral("styloid_process_lat"),
            "Which slender process points down and forward from the temporal bone below the ear?",
            "Styloid process", "Mastoid process", "Zygomatic process", "Coronoid process", "Pterygoid process");
        b.Q(Inferior("styloid_process_inf"),
            "Which foramen lies between the styloid and mastoid processes?",
            "Stylomastoid foramen", "Jugular foramen", "Foramen ovale", "Carotid canal", "Foramen spinosum");
        b.Q(Inferior("occipital_condyle_inf"),
            "The occipital condyles lie on either side of which opening?",
            "Foramen magnum", "Jugular foramen", "Foramen lacerum", "Carotid canal", "Foramen ovale");
        b.Q(Lateral("temporomandibular_joint"),
            "What lies between the head of the mandible and the temporal bone in the temporomandibular joint?",
            "An articular disc", "A sesamoid bone", "A fibrous suture", "A bursa of the masseter",
            "A plate of hyaline cartilage fused to both bones");
        b.Q(Posterior("superior_nuchal_line"),
            "Which line runs outward on each side from the external occipital protuberance?",
            "Superior nuchal line", "Inferior nuchal line", "Temporal line", "Mylohyoid line", "Oblique line");
        // The seven are the frontal, zygomatic, lacrimal and palatine bones, the maxilla, the
        // sphenoid and the ethmoid. The nasal bone lies close by but is not among them, and the
        // post-test uses it as the exception, so the number and that question support each other.
        b.Q(Anterior("orbit"),
            "How many bones take part in the walls of the orbit?",
            "Seven", "Five", "Six", "Eight", "Nine");
        b.Q(Anterior("inferior_concha_ant"),
            "Which meatus lies under the inferior nasal concha and receives the nasolacrimal duct?",
            "Inferior meatus", "Middle meatus", "Superior meatus", "Sphenoethmoidal recess", "Common meatus");
        b.Q(Anterior("superior_alveolar_process"),
            "Which nerves supply the upper teeth set in the superior alveolar process?",
            "Superior alveolar nerves (from V2)", "Inferior alveolar nerve (from V3)", "Lingual nerve",
            "Facial nerve", "Ophthalmic nerve (V1)");
        // The upper teeth are supplied from V2 and the lower teeth from V3, and this pair of
        // questions splits along that line. The mental nerve is a near miss, since it is a branch
        // of the right answer that leaves the jaw again at the mental foramen.
        b.Q(Anterior("inferior_alveolar_process_ant"),
            "Which nerve enters the mandibular foramen to supply the lower teeth?",
            "Inferior alveolar nerve", "Lingual nerve", "Buccal nerve", "Mental nerve", "Superior alveolar nerve");
        // The wrong answers are groups of bones from other meeting places: two parietals with the
        // occipital bone give the lambda, parietal, temporal and occipital the asterion, and the
        // frontal with the two nasals the nasion. Frontal, sphenoid and parietal are three of the
        // four bones of the pterion.
        b.Q(Superior("bregma"),
            "Which bones meet at the bregma?",
            "The frontal and the two parietal bones", "The two parietal bones and the occipital bone",
            "The frontal, sphenoid and parietal bones", "The parietal, temporal and occipital bones",
            "The frontal and the two nasal bones");
    }

    /// <summary>
    /// The regions in this method all come from Transverse, the helper AddForamina uses for
    /// openings seen from inside. Several structures also have questions under the sphenoid or the
    /// occipital bone in AddCranialBase, so a fact about the bone itself may already be asked
    /// there.
    /// </summary>
    private static void AddInteriorCranialBase(Builder b)
    {
        b.Category(LandmarksInterior);
        b.Q(Transverse("crista_galli_of_the_ethmoid_bone"),
            "Which dural fold is anchored to the crista galli?",
            "Falx cerebri", "Falx cerebelli", "Tentorium cerebelli", "Diaphragma sellae", "Petroclinoid fold");
        b.Q(Transverse("cribriform_plate_trans"),
            "The cribriform plate lies in the floor of which cranial fossa?",
            "Anterior cranial fossa", "Middle cranial fossa", "Posterior cranial fossa", "Pterygopalatine fossa",
            "Infratemporal fossa");
        // The falx cerebri is fixed in front to the crista galli and the tentorium to the clinoid
        // processes. That difference separates this question from the first one of the method,
        // which offers four of the same folds.
        b.Q(Transverse("anterior_and_posterior_clinoid_processes"),
            "Which dural fold is anchored in front to the clinoid processes and behind to the occipital bone?",
            "Tentorium cerebelli", "Falx cerebri", "Falx cerebelli", "Diaphragma sellae",
            "Dura of the trigeminal (Meckel's) cave");
        b.Q(Transverse("greater_wings_of_the_sphenoid_trans"),
            "The greater wings of the sphenoid form much of the floor of which cranial fossa?",
            "Middle cranial fossa", "Anterior cranial fossa", "Posterior cranial fossa", "Pterygopalatine fossa",
            "Hypophyseal fossa");
        b.Q(Transverse("lesser_wings_of_the_sphenoid_trans"),
            "The sharp back edge of each lesser wing projects into which cleft of the brain?",
            "Lateral sulcus", "Central sulcus", "Longitudinal fissure", "Calcarine sulcus", "Parieto-occipital sulcus");
        b.Q(Transverse("sella_turcica_trans"),
            "The sella turcica lies on which part of the sphenoid?",
            "Body", "Greater wing", "Lesser wing", "Pterygoid process", "Rostrum");
        // Two bones joined by cartilage make a synchondrosis, so the name already holds the
        // answer. The joint later turns to bone, and a question in AddAnimations asks at what age,
        // so "cartilaginous" describes the joint before that.
        b.Q(Transverse("sphenobasilar_synchondrosis"),
            "What kind of joint is the sphenobasilar synchondrosis?",
            "Cartilaginous joint", "Fibrous suture", "Synovial hinge joint", "Syndesmosis", "Gomphosis");
        b.Q(Transverse("basion_trans"),
            "Which point on the front margin of the foramen magnum lies at the lower end of the clivus?",
            "Basion", "Opisthion", "Inion", "Lambda", "Nasion");
        b.Q(Transverse("opisthion_trans"),
            "From inside the skull, which crest runs up from the opisthion to the internal occipital protuberance?",
            "Internal occipital crest", "Superior nuchal line", "Petrous ridge", "Frontal crest", "Sphenoidal crest");
        // "Below the tentorium" is needed because the occipital lobes lie just above it, close to
        // the same landmark. Without those words the first wrong answer would be hard to rule out.
        b.Q(Transverse("internal_occipital_protuberance_trans"),
            "Which part of the brain lies in the posterior cranial fossa below the tentorium?",
            "Cerebellum", "Occipital lobes", "Temporal lobes", "Pituitary gland", "Olfactory bulbs");
        b.AlsoIn(PostTestSkull);
        // Three single sinuses and one pair come together here: superior sagittal from above,
        // straight from in front, occipital from below and the transverse sinuses to the sides.
        // The wrong answers are true groups of neighbouring vessels, but they connect at other
        // places.
        b.Q(Transverse("confluence_of_sinuses_trans"),
            "Which venous sinuses meet at the confluence of sinuses?",
            "Superior sagittal, straight, occipital and transverse sinuses", "Cavernous and intercavernous sinuses",
            "Superior and inferior petrosal sinuses", "Sigmoid sinuses and internal jugular veins",
            "Sphenoparietal and cavernous sinuses");
        b.Q(Transverse("sigmoid_sinus_groove"),
            "Which S-shaped groove in the posterior cranial fossa leads down to the jugular foramen?",
            "Groove for the sigmoid sinus", "Groove for the transverse sinus", "Groove for the superior sagittal sinus",
            "Carotid groove", "Groove for the superior petrosal sinus");
        // This region has two questions in the method and both have the middle cranial fossa as
        // the right answer, once through the bone of its floor and once through the lobes it
        // holds. A learner who sees one after the other can carry the answer over.
        b.Q(Transverse("greater_wings_of_the_sphenoid_trans"),
            "Which cranial fossa holds the temporal lobes of the brain?",
            "Middle cranial fossa", "Anterior cranial fossa", "Posterior cranial fossa", "Pterygopalatine fossa",
            "Infratemporal fossa");
        b.Q(Transverse("internal_acoustic_meatus"),
            "Which nerve enters the internal acoustic meatus together with the facial nerve?",
            "Vestibulocochlear nerve (VIII)", "Glossopharyngeal nerve (IX)", "Trigeminal nerve (V)",
            "Abducens nerve (VI)", "Hypoglossal nerve (XII)");
    }

    /// <summary>
    /// Fills two categories, first the joints and then, from the second Category call on, the
    /// assembly of the skull. Animation takes a number where other helpers take a name, so a
    /// mistyped number still compiles. The same number comes back for questions on a shared
    /// subject, which makes it a guide when adding one.
    /// </summary>
    private static void AddAnimations(Builder b)
    {
        b.Category(AnimationsJoints);
        b.Q(Animation(1),
            "As the mouth opens wide, the head of the mandible glides forward onto which part of the temporal bone?",
            "Articular tubercle", "Mastoid process", "Styloid process", "External acoustic meatus",
            "Petrotympanic fissure");
        // Opening the mouth has two steps: the head first turns against the disc, then disc and
        // head glide forward together onto the articular tubercle. The first wrong answer is thus
        // the second step, and "starts" is the word that decides.
        b.Q(Animation(1),
            "Which movement of the mandibular head starts the opening of the mouth?",
            "Rotation against the disc (hinge movement)", "Gliding forward of disc and head", "Side-to-side grinding",
            "Retrusion", "Elevation");
        b.Q(Animation(1),
            "Which muscle pulls the head of the mandible and its disc forward as the mouth opens?",
            "Lateral pterygoid", "Medial pterygoid", "Masseter", "Temporalis", "Buccinator");
        // The first wrong answer holds the lateral pterygoid, which helps to open the jaw, and the
        // right one the medial pterygoid, which helps to close it. The two differ by one word, so
        // check it when editing either list.
        b.Q(Animation(1),
            "Which muscles close the jaw?",
            "Temporalis, masseter and medial pterygoid", "Lateral pterygoid and digastric", "Mylohyoid and geniohyoid",
            "Buccinator and orbicularis oris", "Sternocleidomastoid and trapezius");
        // The opening words limit the question to what this model teaches, and the answer is a
        // statement of the model, not a measured fact. Keep them in questions of this kind. The
        // one on the age of ossification does without them, since that is general anatomy.
        b.Q(Animation(3),
            "In the cranial-osteopathy model, which way does the sphenobasilar synchondrosis move in cranial flexion?",
            "It rises", "It sinks", "It moves to one side", "It does not move", "It twists about a front-to-back axis");
        b.Q(Animation(3),
            "In the cranial-osteopathy model, how does the shape of the head change in cranial flexion?",
            "It widens from side to side and shortens from front to back", "It narrows and lengthens",
            "It grows taller only", "It twists to one side", "It does not change");
        b.Q(Animation(3),
            "In the cranial-osteopathy model, which way do paired bones such as the temporals rotate in cranial flexion?",
            "Externally", "Internally", "They do not move", "Forward as one with the sphenoid",
            "Backward as one with the occiput");
        b.Q(Animation(3),
            "At what age does the sphenobasilar synchondrosis usually ossify?",
            "In the teens or early twenties", "At birth", "By the end of the first year", "In the sixth decade",
            "It never ossifies");
        b.Q(Animation(4),
            "In sacral nutation, which way does the sacral promontory move?",
            "Forward and down", "Backward and up", "Straight up", "To one side", "It does not move");
        // The sacrum tips about an axis near the sacroiliac joints. As the promontory goes forward
        // and down, the lower end swings back and up, so the outlet grows and the inlet becomes
        // smaller. The answer thus follows from the question before it, and the inlet is the
        // reversed choice.
        b.Q(Animation(4),
            "Sacral nutation enlarges which part of the pelvis?",
            "The pelvic outlet", "The pelvic inlet", "The distance between the iliac crests", "The obturator foramina",
            "The acetabula");
        b.Q(Animation(4),
            "At which joints does sacral nutation take place?",
            "Sacroiliac joints", "Lumbosacral joint alone", "Sacrococcygeal joint", "Pubic symphysis", "Hip joints");
        // The muscle of one side pulls its own head of the mandible forward, which swings the chin
        // to the other side. A move to the left therefore needs the right muscle. If the direction
        // in the text is changed, the first two answers have to change places.
        b.Q(Animation(9),
            "When the jaw moves to the left in chewing, which lateral pterygoid contracts?",
            "The right one", "The left one", "Both equally", "Neither, temporalis does it alone",
            "The medial pterygoid alone");
        b.Q(Animation(8),
            "Which muscle fibres pull a protruded mandible back?",
            "Posterior fibres of temporalis", "Lateral pterygoid", "Medial pterygoid", "Anterior fibres of temporalis",
            "Buccinator");
        // The opposite of the question above: the posterior fibres of temporalis run backward and
        // pull the jaw back, while the pterygoids draw it forward. The right answer of each is
        // offered as a wrong one in the other, though the pterygoids are joined in a single choice
        // here.
        b.Q(Animation(8),
            "Which muscles push the mandible forward (protrusion)?",
            "Lateral and medial pterygoids", "Posterior fibres of temporalis", "Digastric", "Mylohyoid", "Platysma");
        // Nodding happens between skull and atlas, and shaking the head for no between atlas and
        // axis. The second joint is the first wrong answer, so "yes" in the text is what fixes the
        // choice.
        b.Q(Animation(7),
            "Nodding yes takes place mainly between which bones?",
            "Occipital condyles and atlas", "Atlas and axis", "Second and third cervical vertebrae",
            "Mandible and temporal bone", "Sacrum and ilium");
        // "The opposite way" needs an axis that both bones can share. In a torsion they twist
        // against each other about the line from front to back, whereas flexion in the same model
        // turns them about transverse axes, which makes the transverse axis the near miss.
        b.Q(Animation(3),
            "In the cranial-osteopathy model, about which axis do the sphenoid and occiput turn the opposite way in a torsion?",
            "A front-to-back axis", "A transverse axis", "A vertical axis", "No axis, they glide apart",
            "An axis through the mastoid processes only");
        b.Q(Animation(3),
            "In the cranial-osteopathy model, which way does the mastoid tip move in external rotation of the temporal bone?",
            "Backward and inward", "Forward and outward", "Straight down", "Straight up", "It does not move");

        // From here on the questions count and assemble the skull. A further question on a joint
        // belongs above this line, since one placed below it would follow the assembly category
        // instead.
        b.Category(AnimationsAssembly);
        // 22 is the sum of the 8 cranial and the 14 facial bones asked for in the next two
        // questions. The ear ossicles, three on each side, are left out in the text, because with
        // them the total would be 28, which is one of the wrong answers.
        b.Q(Animation(2),
            "How many bones make up the adult skull, not counting the ear ossicles?",
            "22", "14", "8", "28", "32");
        // The eight are the frontal, occipital, sphenoid and ethmoid bones, the two parietals and
        // the two temporals: four single bones and two pairs. Counting a pair as one bone gives 6,
        // which is among the wrong answers.
        b.Q(Animation(2),
            "How many cranial bones enclose the brain?",
            "8", "6", "14", "22", "10");
        // The fourteen are six pairs, the maxillae, zygomatic, nasal, lacrimal and palatine bones
        // and the inferior conchae, with the mandible and the vomer as single bones. 8 and 22 are
        // the answers to the two questions before it.
        b.Q(Animation(2),
            "How many facial bones are there?",
            "14", "8", "12", "16", "22");
        // The four wrong answers have to be paired bones. Another single bone, such as the vomer,
        // the ethmoid or the mandible, would also fit the question and give it two right answers.
        b.Q(Animation(2),
            "Which of these skull bones is unpaired?",
            "Sphenoid", "Parietal", "Temporal", "Zygomatic", "Lacrimal");
        b.Q(Animation(2),
            "Which bone lies at the centre of the cranial base and meets every other cranial bone?",
            "Sphenoid", "Ethmoid", "Occipital", "Temporal", "Frontal");
        b.Q(Animation(2),
            "Which part of the skull lifts off when the skull is cut transversely above the orbits?",
            "The calvaria (skull cap)", "The cranial base", "The facial skeleton", "The mandible",
            "The petrous temporal bones");
    }

    /// <summary>
    /// Draws its regions from many helpers, since the post-test runs across the earlier themes. The
    /// same category is also named by AlsoIn calls in other methods, so look through those before
    /// adding a question here, or the test may ask the same fact twice.
    /// </summary>
    private static void AddPostTest(Builder b)
    {
        b.Category(PostTestSkull);
        // Asks for the bone that does not belong, so the first answer is the outsider and the
        // other four are the bones of the pterion. Replacing one of those four with a bone that is
        // also outside would create a second right answer.
        b.Q(Lateral("pterion"),
            "Which bone takes no part in the pterion?",
            "Occipital bone", "Frontal bone", "Parietal bone", "Temporal bone", "Sphenoid bone");
        // Another question for the exception. Four of the seven bones of the orbit serve as wrong
        // answers, and the frontal bone, the maxilla and the sphenoid remain as possible
        // replacements. The nasal bone stops short of the orbit, since the frontal process of the
        // maxilla lies between.
        b.Q(Anterior("orbit"),
            "Which bone takes no part in the walls of the orbit?",
            "Nasal bone", "Lacrimal bone", "Ethmoid bone", "Palatine bone", "Zygomatic bone");
        // The choices all use openings near the middle fossa. V2 takes the foramen rotundum, the
        // middle meningeal artery the foramen spinosum and the internal carotid artery its own
        // canal, which leaves V3. AddCranialBase asks the same fact with the nerve given and the
        // opening wanted.
        b.Q(Inferior("foramen_ovale_inf"),
            "Which of these passes through the foramen ovale?",
            "Mandibular nerve (V3)", "Maxillary nerve (V2)", "Middle meningeal artery", "Facial nerve (VII)",
            "Internal carotid artery");
        b.Q(Vault("frontal", "FrontalBone"),
            "Which paranasal sinus lies in the frontal bone?",
            "Frontal sinus", "Maxillary sinus", "Sphenoidal sinus", "Ethmoidal air cells", "Mastoid air cells");
        // The choices leave out the maxillae because the question already names them as the front
        // part. The vomer is the near miss: it stands on the upper side of the palate in the
        // midline but forms the septum and not the plate.
        b.Q(Inferior("interpalatine_suture"),
            "Which bones complete the hard palate behind the maxillae?",
            "Palatine bones", "Vomer", "Sphenoid", "Ethmoid", "Inferior conchae");
        b.Q(Transverse("foramen_magnum_trans"),
            "Through which opening do the vertebral arteries enter the skull?",
            "Foramen magnum", "Jugular foramen", "Carotid canal", "Foramen lacerum", "Hypoglossal canal");
        b.Q(Posterior("inion_post"),
            "Which landmark is the bump felt in the midline at the back of the head?",
            "Inion (external occipital protuberance)", "Lambda", "Asterion", "Opisthion", "Bregma");
        // These muscles develop with the lower jaw and share its nerve, V3. The facial nerve is
        // the usual confusion, since it supplies the muscles of expression, among them the
        // buccinator, which helps in chewing but is not counted with them.
        b.Q(Facial("mandible", "MandibleBone"),
            "Which nerve supplies the muscles of mastication?",
            "Mandibular nerve (V3)", "Facial nerve (VII)", "Maxillary nerve (V2)", "Hypoglossal nerve (XII)",
            "Glossopharyngeal nerve (IX)");
        b.Q(Lateral("temporomandibular_joint"),
            "Which bone of the skull articulates with the mandible?",
            "Temporal bone", "Zygomatic bone", "Sphenoid bone", "Maxilla", "Occipital bone");
        b.Q(TemporalRight("mastoid_process_r"),
            "Where can the mastoid process be felt?",
            "Just behind the ear lobe", "Just in front of the tragus", "Above the ear", "Inside the ear canal",
            "At the angle of the jaw");
        b.Q(Superior("sagittal_suture_sup"),
            "The superior sagittal sinus runs under which suture?",
            "Sagittal suture", "Coronal suture", "Lambdoid suture", "Squamous suture", "Occipitomastoid suture");
        // The reverse of a question in AddCranialBase, which places the carotid canal just in
        // front of the jugular foramen. Either text reveals the other's answer, so a change in one
        // should be checked against the other.
        b.Q(Inferior("carotid_canal"),
            "Which foramen lies just behind the external opening of the carotid canal?",
            "Jugular foramen", "Foramen ovale", "Foramen spinosum", "Foramen rotundum", "Optic canal");
        b.Q(Sacrum("promontory"),
            "Which bony landmark marks the back of the pelvic inlet in the midline?",
            "Sacral promontory", "Sacral hiatus", "Inferior lateral angle", "Median sacral crest",
            "Superior articular process");
        // The wrong answers must be bones of the face, because the sphenoid is right by being a
        // cranial one. The ethmoid would not do as a replacement: it counts among the eight
        // cranial bones, although its questions stand in AddFacialBones.
        b.Q(Sphenoid("sphenoid_bone"),
            "Which of these bones is not a bone of the face?",
            "Sphenoid bone", "Vomer", "Lacrimal bone", "Palatine bone", "Zygomatic bone");
        b.Q(Sphenoid("pterygoid_lamina"),
            "The pterygoid processes belong to which bone?",
            "Sphenoid bone", "Palatine bone", "Maxilla", "Temporal bone", "Occipital bone");
    }
}
