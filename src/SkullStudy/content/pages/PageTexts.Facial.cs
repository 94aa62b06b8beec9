/*
 * Supplies the Latin names and descriptions for the pages of the facial bones and their named
 * parts, writing them into the Table it is handed. A bone with one record is fetched from
 * TheBook.facialBones by key and filled with Add, then its parts with Part. A paired bone goes
 * through Sides and SideParts, which take the collection, a key stem without a side, and a text
 * holding the marker {side}. A midline part formed by a paired bone is attached to the right-hand
 * record alone. Nothing is returned, so the table is the whole result.
 */
namespace SkullStudy;

public static partial class PageTexts
{
    /// <summary>
    /// Runs straight through without a branch, so one call fills all these pages. The descriptions
    /// are plain literals joined with +, and each piece but the last ends in a space inside the
    /// quotes; without it two words would run together on the page. They must not get a $ prefix:
    /// {side} has to reach the table as written, and with $ the compiler would look for a variable
    /// called side.
    /// </summary>
    private static void AddFacialBones(Table t)
    {
        // The collection is used in two ways below: indexed directly where one record is wanted,
        // or handed over whole with a key where the called method finds the record or the pair of
        // records itself.
        var f = TheBook.facialBones;

        // Kept in a local because the bone's own page and the seven parts after it all hang on
        // this one record.
        var ethmoid = f["ethmoid"];
        // Add fills the page of the whole bone. The plates, crest, conchae and labyrinths
        // mentioned in this text also have pages of their own below, and nothing links the texts,
        // so a corrected fact has to be carried to both.
        t.Add(ethmoid, "os ethmoidale",
            "The ethmoid is a light, box-shaped bone between the two orbits, forming the roof and much of the side " +
            "walls of the upper nasal cavity in front of the sphenoid. It is built of a horizontal cribriform plate, " +
            "a midline perpendicular plate with the crista galli above it, and two labyrinths of air cells whose " +
            "inner walls carry the superior and middle conchae, while their outer walls form part of the medial " +
            "wall of each orbit.");
        // This plate is also a landmark, and LandmarkLatin repeats the same Latin under
        // CribriformPlate. The two are separate literals, so a change here needs the same change
        // there.
        t.Part(ethmoid, "Cribriform Plate", "lamina cribrosa",
            "The cribriform plate is the thin, perforated horizontal plate of the ethmoid that fills the ethmoidal " +
            "notch of the frontal bone and forms the roof of the nasal cavity. Its many small holes carry the " +
            "olfactory nerve fibres (cranial nerve I) from the nasal lining to the olfactory bulbs, which rest on it " +
            "on either side of the crista galli.");
        // The inner quotation marks are escaped so that they appear on the page instead of ending
        // the literal.
        t.Part(ethmoid, "Crista Galli", "crista galli",
            "The crista galli (\"cock's comb\") is the thick triangular crest that rises in the midline from the " +
            "cribriform plate into the anterior cranial fossa. The front end of the falx cerebri is attached to it. " +
            "Seen from above in the cut view, it is the small midline fin at the front of the cranial floor.");
        // The part called Ethmoid Bone is narrower than the bone: its Latin and text cover the two
        // labyrinths, the mass left once the plates, the crest and the conchae have their own
        // pages.
        t.Part(ethmoid, "Ethmoid Bone", "labyrinthus ethmoidalis",
            "The main mass of the ethmoid: its two labyrinths, honeycombs of thin-walled air cells that hang from " +
            "the edges of the cribriform plate on each side of the upper nasal cavity. The cells form the ethmoidal " +
            "sinuses and drain into the superior and middle meatuses of the nose.");
        // The middle and superior conchae belong to the ethmoid and are filled as its parts. The
        // inferior concha is a separate bone with its own key, so it does not belong in this run
        // of calls.
        t.Part(ethmoid, "Middle Concha", "concha nasalis media",
            "The middle nasal concha is a curled plate that hangs from the inner wall of the ethmoidal labyrinth into " +
            "the nasal cavity, below the superior concha. The middle meatus beneath it receives the openings of the " +
            "frontal and maxillary sinuses and of the anterior ethmoidal cells.");
        // The text gives the second name, lamina papyracea, so that a student who meets either
        // term can recognise the plate. The similarly named Orbital Surface is a different
        // structure, a part of each maxilla.
        t.Part(ethmoid, "Orbital Plate", "lamina orbitalis",
            "The orbital plate (lamina papyracea) is the paper-thin oblong plate that closes the ethmoidal labyrinth " +
            "on its outer side and forms most of the medial wall of the orbit. It meets the frontal bone above, the " +
            "maxilla and palatine bone below, the lacrimal bone in front and the sphenoid behind. Being so thin, it " +
            "lets infection of the ethmoidal cells spread into the orbit.");
        // The bony septum is told on two pages, this plate as the upper part and the vomer as the
        // lower and back part. Each names its junction with the other, so the two texts have to
        // agree.
        t.Part(ethmoid, "Perpendicular Plate", "lamina perpendicularis",
            "The perpendicular plate is the thin midline plate that hangs from the cribriform plate and forms the " +
            "upper part of the bony nasal septum. It meets the nasal bones and the nasal spine of the frontal bone in " +
            "front, the sphenoidal crest behind, and the vomer and the septal cartilage below.");
        t.Part(ethmoid, "Superior Concha", "concha nasalis superior",
            "The superior nasal concha is the smallest concha, a short curled plate high on the back of the inner " +
            "wall of the ethmoidal labyrinth. The superior meatus beneath it receives the posterior ethmoidal cells, " +
            "and the sphenoethmoidal recess above and behind it receives the sphenoidal sinus.");

        // Key takes the collection and the key instead of a record. One key without a side stands
        // for this concha, although the bone is paired, so the text must hold for left and right
        // alike and carries no {side} marker.
        t.Key(f, "inferior_concha", "concha nasalis inferior",
            "The inferior nasal concha is a separate scroll-shaped bone on the lateral wall of the nasal cavity, the " +
            "largest of the three conchae. It articulates with the maxilla and the palatine, lacrimal and ethmoid " +
            "bones, and the nasolacrimal duct opens into the inferior meatus beneath it. From the front it shows " +
            "through the lower part of the nasal opening.");
        // Sides uses one text for both bones of a pair. The key is only the stem: the full keys
        // maxilla_r and palatine_r, used directly further down, show how a side suffix follows it.
        // With the marker filled in for the right, this text opens "The right lacrimal bone is the
        // smallest". The Latin holds no marker and so names no side.
        t.Sides(f, "lacrimal", "os lacrimale",
            "The {side} lacrimal bone is the smallest and most fragile bone of the face, a thin plate at the front " +
            "of the medial wall of the orbit. It meets the frontal process of the maxilla in front, the orbital plate " +
            "of the ethmoid behind and the frontal bone above. Its posterior lacrimal crest and the maxilla bound the " +
            "fossa for the lacrimal sac, which leads down into the nasolacrimal canal.");

        // One record covers the whole jaw, teeth included, and the eleven parts below are attached
        // to it with Part. A tooth found on both sides therefore has a single page and a text
        // without a side.
        var mandible = f["mandible"];
        t.Add(mandible, "mandibula",
            "The mandible, the lower jaw, is the largest and strongest bone of the face and the only skull bone that " +
            "moves freely, at the two temporomandibular joints. Its horseshoe-shaped body carries the lower teeth; " +
            "a ramus rises behind on each side and ends in the coronoid process, for the temporalis muscle, and the " +
            "condylar process, whose head sits in the mandibular fossa of the temporal bone.");
        // The upper jaw's counterpart, Superior Alveolar Process, is filled per side because the
        // maxilla is paired. The Latin here is repeated for the landmark InferiorAlveolarProcess,
        // so the two strings change together.
        t.Part(mandible, "Inferior Alveolar Process", "pars alveolaris mandibulae",
            "The alveolar part is the upper border of the body of the mandible, which holds the sockets (alveoli) " +
            "of the lower teeth. It is resorbed when the teeth are lost, which is why a toothless jaw is so much " +
            "lower. The inferior alveolar nerve, from the mandibular nerve (V3), supplies the teeth set in it.");
        // The tooth calls follow the alphabet, not the tooth row, so each position is given in the
        // text and counted from the midline: central incisor 1, lateral incisor 2, canine 3, first
        // premolar 4, second premolar 5, first molar 6, second molar 7. The count is the same on
        // both sides, which lets one text serve both teeth.
        t.Part(mandible, "Lower 1st Bicuspid", "dens premolaris primus",
            "The lower first premolar (first bicuspid) is the fourth tooth from the midline, just behind the canine. " +
            "It has a single root and a large cheek-side cusp with a much smaller tongue-side one, so it looks " +
            "rather like a small canine.");
        // The Latin tooth names do not tell the jaw: dens molaris primus fits an upper first molar
        // equally well. Only the part name and the text say "lower", so the word has to stay in
        // them.
        t.Part(mandible, "Lower 1st Molar", "dens molaris primus",
            "The lower first molar is the sixth tooth from the midline and usually the first permanent tooth to " +
            "erupt, at about six years of age. It has two roots, one in front and one behind, and normally five " +
            "cusps.");
        // The part name says bicuspid and the neighbouring texts say premolar, so the text gives
        // both terms to tie them together. Its remark on the mental foramen is repeated from the
        // other side on that foramen's page.
        t.Part(mandible, "Lower 2nd Bicuspid", "dens premolaris secundus",
            "The lower second premolar (second bicuspid) is the fifth tooth from the midline, between the first " +
            "premolar and the first molar. It has a single root and often three cusps; the mental foramen usually " +
            "lies below it.");
        // The row of tooth pages ends with this seventh tooth, so the third molar is explained
        // here and not on a page of its own.
        t.Part(mandible, "Lower 2nd Molar", "dens molaris secundus",
            "The lower second molar is the seventh tooth from the midline, behind the first molar, and erupts at " +
            "about twelve years of age. It has two roots and usually four cusps; the third molar (wisdom tooth), " +
            "when present, comes behind it.");
        t.Part(mandible, "Lower Canine", "dens caninus",
            "The lower canine is the third tooth from the midline, at the corner of the dental arch between the " +
            "lateral incisor and the first premolar. It has a single pointed cusp and the longest root of the lower " +
            "teeth.");
        // The wording is plural because this page describes the pair that meets at the midline,
        // which the Lower Midincisional Line page relies on. The lateral incisor's text describes
        // one tooth.
        t.Part(mandible, "Lower Central Incisor", "dens incisivus medialis",
            "The lower central incisors are the two teeth on either side of the midline, the smallest teeth of the " +
            "permanent set. Each has a narrow, chisel-shaped crown and a single root; the lower midincisional line " +
            "runs between them.");
        t.Part(mandible, "Lower Lateral Incisor", "dens incisivus lateralis",
            "The lower lateral incisor is the second tooth from the midline, between the central incisor and the " +
            "canine. It is a little wider than the central incisor and also has a single root.");
        // This is a line between two teeth and not a piece of bone, but it is filled through Part
        // like the rest. The text therefore explains what the line is used for.
        t.Part(mandible, "Lower Midincisional Line", "",
            "The lower midincisional line is the vertical line between the two lower central incisors. Compared " +
            "with the upper midincisional line, it shows whether the mandible sits centred under the maxillae or is " +
            "shifted to one side.");
        // The part that bears the bone's name is again narrower than the bone: the jaw without its
        // teeth. The Latin, body and ramus, keeps it apart from mandibula on the page of the whole
        // bone.
        t.Part(mandible, "Mandible Bone", "corpus et ramus mandibulae",
            "The bone of the mandible without its teeth: the body in front and the two rami behind, meeting at the " +
            "angle of the jaw, with the mental protuberance of the chin in the midline. All four muscles of " +
            "mastication insert on it, and all are supplied by the mandibular nerve (V3).");
        // The landmark MentalForamen has the same Latin but not this description:
        // LandmarkCorrections has no entry for it, so that page keeps the catalogue's own text.
        t.Part(mandible, "Mental Foramen", "foramen mentale",
            "The mental foramen is the opening on the outer surface of the body of the mandible, usually below the " +
            "second premolar and halfway between the tooth sockets and the lower border. It transmits the mental " +
            "nerve and vessels, the end branches of the inferior alveolar nerve and artery, to the chin and lower " +
            "lip.");

        // Sides fills the two whole-bone pages, and the nine SideParts calls after it repeat the
        // stem. If the key changes, all ten calls and the direct use of maxilla_r below must
        // change with it.
        t.Sides(f, "maxilla", "maxilla",
            "The {side} maxilla is one of the two bones of the upper jaw. Its body holds the maxillary sinus, the " +
            "largest paranasal sinus, and its four processes reach up to the frontal bone, out to the zygomatic " +
            "bone, in to form the palate and down to hold the upper teeth. It takes part in the walls of the orbit, " +
            "the nasal cavity and the mouth.");
        // SideParts does for a named part what Sides does for the bone. The part name holds no
        // side, so it is the same for both records, and only the text differs: for the left it
        // reads "surface of the left maxilla faces forward".
        t.SideParts(f, "maxilla", "Facial Surface", "facies anterior maxillae",
            "The facial (anterior) surface of the {side} maxilla faces forward and outward below the orbit. It " +
            "carries the infraorbital foramen, the shallow canine fossa below it and the ridge over the root of the " +
            "canine; its inner edge is the nasal notch, the side of the nasal opening.");
        // The Latin is qualified with maxillae because the zygomatic bone has a frontal process
        // too, whose Latin ends in ossis zygomatici. Without the qualifier the two pages would
        // show the same Latin name.
        t.SideParts(f, "maxilla", "Frontal Process", "processus frontalis maxillae",
            "The frontal process of the {side} maxilla rises between the nasal bone and the lacrimal bone to meet " +
            "the frontal bone. Its anterior lacrimal crest forms the front edge of the fossa for the lacrimal sac, " +
            "and its inner face forms part of the side wall of the nose.");
        // Groove, canal and foramen form one path for the same nerve. The groove and the foramen
        // have pages, while the canal between them is explained only here.
        t.SideParts(f, "maxilla", "Infraorbital Groove", "sulcus infraorbitalis",
            "The infraorbital groove runs forward in the floor of the orbit, on the orbital surface of the {side} " +
            "maxilla. It deepens into the infraorbital canal, which opens on the face at the infraorbital foramen; " +
            "the infraorbital nerve (from the maxillary nerve, V2) and vessels run in it.");
        t.SideParts(f, "maxilla", "Infraorbital Foramen", "foramen infraorbitale",
            "The infraorbital foramen opens on the facial surface of the {side} maxilla about a centimetre below " +
            "the rim of the orbit. It transmits the infraorbital nerve, the end branch of the maxillary nerve (V2), " +
            "and the infraorbital vessels to the lower eyelid, the cheek, the side of the nose and the upper lip.");
        t.SideParts(f, "maxilla", "Maxilla Bone", "corpus maxillae",
            "The body of the {side} maxilla, a hollow pyramid that holds the maxillary sinus. Its surfaces face the " +
            "front of the face, the orbit, the infratemporal fossa and the nasal cavity, and the sinus drains into " +
            "the middle meatus of the nose.");
        // The opposite side is called "the other side" because this text is used for both
        // maxillae. A fixed left or right there would be wrong on one of the two pages.
        t.SideParts(f, "maxilla", "Nasal Notch", "incisura nasalis",
            "The nasal notch is the curved inner edge of the facial surface of the {side} maxilla. With the notch " +
            "of the other side and the nasal bones above, it bounds the pear-shaped nasal opening (piriform " +
            "aperture); at its lower end the two maxillae project forward as the anterior nasal spine.");
        t.SideParts(f, "maxilla", "Orbital Surface", "facies orbitalis maxillae",
            "The orbital surface of the {side} maxilla is the smooth upper face of its body, which forms most of " +
            "the floor of the orbit. It carries the infraorbital groove, meets the zygomatic bone in front and the " +
            "lacrimal, ethmoid and palatine bones on its inner side, and its back edge bounds the inferior orbital " +
            "fissure.");
        // "Its partner" serves the same purpose as "the other side" above: the sentence stays true
        // whichever side replaces the marker.
        t.SideParts(f, "maxilla", "Palatine Process", "processus palatinus maxillae",
            "The palatine process of the {side} maxilla is the horizontal shelf that meets its partner at the " +
            "intermaxillary suture and forms the front two thirds of the hard palate. Behind, it meets the " +
            "horizontal plate of the palatine bone at the transverse palatine suture; its upper face is the floor " +
            "of the nasal cavity.");
        t.SideParts(f, "maxilla", "Superior Alveolar Process", "processus alveolaris maxillae",
            "The alveolar process of the {side} maxilla is the curved ridge that holds the sockets of the upper " +
            "teeth on that side, ending behind the last molar in the maxillary tuberosity. The teeth set in it are " +
            "supplied by the superior alveolar nerves from the maxillary nerve (V2).");
        // Both maxillae form this spine, but it is a single midline point, so it gets one page, on
        // the right-hand record. That is why the full key and Part are used: SideParts would
        // address the left record as well, and the text has no side to fill in.
        t.Part(f["maxilla_r"], "Anterior Nasal Spine", "spina nasalis anterior",
            "The anterior nasal spine is the sharp midline projection that the two maxillae form at the lower border " +
            "of the nasal opening. It supports the cartilage of the nasal septum and is a standard point for " +
            "measuring the face.");

        // The two nasal bones share one record, so they are filled with Add and Part like an
        // unpaired bone, and the texts speak of both at once without a {side} marker.
        var nasal = f["nasal_bones"];
        t.Add(nasal, "ossa nasalia",
            "The nasal bones are two small oblong bones that meet in the midline and form the bridge of the nose. " +
            "Above, they meet the frontal bone at the nasion; at the sides, the frontal processes of the maxillae; " +
            "their free lower borders carry the cartilages of the nose.");
        // The part name is spelled like the landmark IntranasalSuture, and the Latin equals that
        // landmark's entry. The term internasal reaches the student through the description.
        t.Part(nasal, "Intranasal Suture", "sutura internasalis",
            "The internasal suture joins the two nasal bones in the midline along the bridge of the nose. Behind " +
            "it the bones rest on the nasal spine of the frontal bone and the perpendicular plate of the ethmoid.");
        t.Part(nasal, "Nasal Structure", "os nasale",
            "The two nasal bones themselves: thick and narrow above where they meet the frontal bone, thin and wider " +
            "below where the nasal cartilages are attached. Each is usually pierced by a small foramen for a vein.");

        t.Sides(f, "palatine", "os palatinum",
            "The {side} palatine bone is an L-shaped bone at the back of the nasal cavity, between the maxilla and " +
            "the pterygoid process of the sphenoid. Its horizontal plate forms the back of the hard palate and its " +
            "perpendicular plate part of the side wall of the nose; small processes reach up to the orbit and the " +
            "sphenoid.");
        // Whole bone and part share the Latin os palatinum here, so only the opening words "bone
        // itself" tell the student that this page is about the part.
        t.SideParts(f, "palatine", "Palatine Bone", "os palatinum",
            "The {side} palatine bone itself: the horizontal plate behind the palatine process of the maxilla and " +
            "the perpendicular plate rising beside the nasal cavity. Seen from below, the greater palatine foramen " +
            "opens at the back corner of the hard palate, between this bone and the maxilla.");
        // A midline point formed by both palatine bones, handled like the anterior nasal spine:
        // one page on the right-hand record, with no side in the text.
        t.Part(f["palatine_r"], "Posterior Nasal Spine", "spina nasalis posterior",
            "The posterior nasal spine is the pointed midline projection at the back edge of the hard palate, " +
            "formed by the horizontal plates of the two palatine bones. The small muscle of the uvula arises from " +
            "it.");

        var vomer = f["vomer"];
        t.Add(vomer, "vomer",
            "The vomer is a thin, unpaired, plough-shaped bone that forms the lower and back part of the nasal " +
            "septum. It meets the perpendicular plate of the ethmoid and the septal cartilage in front and the " +
            "nasal crests of the maxillae and palatine bones below; its free back edge separates the two choanae.");
        t.Part(vomer, "Ala of the Vomer", "ala vomeris",
            "The alae are the two wings that curl outward from the upper border of the vomer. They clasp the " +
            "rostrum on the underside of the body of the sphenoid, fixing the nasal septum to the cranial base.");
        // The Latin is the same as on the page of the whole bone. The words "the plate of the
        // vomer itself" set this part apart from the alae, which have the page before it.
        t.Part(vomer, "Vomer Bone", "vomer",
            "The plate of the vomer itself, the lower and back part of the bony nasal septum. Seen from below and " +
            "behind, its free back border divides the posterior nasal aperture into the two choanae.");

        // The stem is zygoma while the text says zygomatic bone. The six SideParts calls below
        // need the stem exactly as it stands here.
        t.Sides(f, "zygoma", "os zygomaticum",
            "The {side} zygomatic bone forms the prominence of the cheek and part of the lateral wall and floor of " +
            "the orbit. It meets the frontal bone, the greater wing of the sphenoid, the maxilla and the temporal " +
            "bone, with whose zygomatic process it forms the zygomatic arch. The masseter muscle arises from its " +
            "lower border.");
        t.SideParts(f, "zygoma", "Zygoma Frontal Process", "processus frontalis ossis zygomatici",
            "The frontal process of the {side} zygomatic bone rises to meet the zygomatic process of the frontal " +
            "bone at the frontozygomatic suture, forming the lateral rim of the orbit. The temporal fascia is " +
            "attached to its back edge.");
        // Easily confused with its neighbour: this process belongs to the zygomatic bone and rests
        // on the zygomatic process of the maxilla. The Latin ending ossis zygomatici settles which
        // bone is meant.
        t.SideParts(f, "zygoma", "Maxillary Process", "processus maxillaris ossis zygomatici",
            "The maxillary process of the {side} zygomatic bone is the part that rests on the zygomatic process of " +
            "the maxilla, along the zygomaticomaxillary suture. It forms the outer part of the lower rim of the " +
            "orbit.");
        t.SideParts(f, "zygoma", "Temporal Process", "processus temporalis ossis zygomatici",
            "The temporal process of the {side} zygomatic bone projects backward to meet the zygomatic process of " +
            "the temporal bone at the zygomaticotemporal suture, completing the zygomatic arch. Its upper border " +
            "gives attachment to the temporal fascia, its lower border to the masseter.");
        t.SideParts(f, "zygoma", "Zygoma Bone", "os zygomaticum",
            "The body of the {side} zygomatic bone, the rounded cheek prominence below and outside the orbit. Its " +
            "outer surface carries the zygomaticofacial foramen; its orbital surface forms the front of the lateral " +
            "wall of the orbit.");
        t.SideParts(f, "zygoma", "Zygomaticofacial Foramen", "foramen zygomaticofaciale",
            "The zygomaticofacial foramen is a small opening on the outer surface of the {side} zygomatic bone, " +
            "below and outside the orbit. It transmits the zygomaticofacial nerve, a branch of the maxillary nerve " +
            "(V2), to the skin over the cheek.");
        // This text follows the nerve into the bone and on to two further foramina. The
        // zygomaticofacial one has the page just before, so the two descriptions of the route must
        // match.
        t.SideParts(f, "zygoma", "Zygomaticoorbital Foramen", "foramen zygomaticoorbitale",
            "The zygomatico-orbital foramen opens on the orbital surface of the {side} zygomatic bone, in the " +
            "lateral wall of the orbit, sometimes as two small holes. Through it the zygomatic nerve (from V2), or " +
            "its two branches, enter the bone on their way to the zygomaticofacial and zygomaticotemporal foramina.");
    }
}
