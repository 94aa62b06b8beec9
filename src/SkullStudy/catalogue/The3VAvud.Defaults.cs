/*
 * Fills the model registry with its default entries and holds the camera presets they are built
 * from. The constructor calls AddDefaultEntries, which calls Run once for each stretch of
 * neighbouring names that share a mode and a preset, and Run appends to allModelInformation. An
 * entry has no stored number, so its place in the list is its identity: AssignModelObjects pairs
 * entry i with path set i, and DuplicateChanges pairs it with recorded rotation and mode i. A name
 * added, dropped or moved therefore shifts the entries behind it, and the path table has to move
 * with it.
 */
using System.Numerics;
using static SkullStudy.ModelPieceInformation;

namespace SkullStudy;

// The view presets and the default registry entries.
public partial class The3VAvud
{
    // Item 0 is a camera position, item 1 a camera rotation (Euler degrees). The left-side preset places the camera
    // at positive x, the right-side preset at negative x.
    public static readonly Vector3[] normalViewPosAndRot = [new(-2.147943f, 0.2972966f, -3.574778f), new(6.8f, 31f, 0f)];
    /// <summary>
    /// Mirrors the normal view to the other side: x goes from about -2.15 to 2.05 and yaw from 31
    /// to -29.48, while height and distance stay close. The runs for Maxilla Left (129 to 138) and
    /// Zygoma Left (161 to 167) use it, while most of their right-hand twins keep the normal view.
    /// </summary>
    public static readonly Vector3[] normalAltViewPosAndRot = [new(2.04922f, 0.3482101f, -3.624936f), new(7.5f, -29.48f, 0f)];
    /// <summary>
    /// The camera sits almost straight above, y about 3.94, with a pitch of 80 degrees. Besides the
    /// superior landmarks (59 to 64) it serves the two sagittal margins, entries 261 and 268, which
    /// are split from the other parietal parts into runs of one name because a run has a single
    /// preset.
    /// </summary>
    public static readonly Vector3[] topViewpPosAndRot = [new(0.008081201f, 3.936193f, -0.7292769f), new(80f, -0.6350001f, 0f)];
    /// <summary>
    /// Seen from below: y is about -4.38 and the pitch is negative, the opposite sign to the top
    /// view. Only the inferior landmark run, 65 to 84, uses it; bone parts seen from below take the
    /// alternative preset that follows, so a change here leaves those parts as they are.
    /// </summary>
    public static readonly Vector3[] bottomViewpPosAndRot = [new(-0.009034948f, -4.382714f, -0.3805475f), new(-84.8f, 1.36f, 0f)];
    /// <summary>
    /// The pitch of -100 is ten degrees past the vertical, and it belongs with the position: z is
    /// positive here (about 0.73), where the other bottom preset has z at -0.38 and a pitch of
    /// -84.8. Clamping the pitch to 90 degrees either way would break the pair. Used for entries
    /// 148, 157, 159, 183 and 187 to 192.
    /// </summary>
    public static readonly Vector3[] bottomAltViewpPosAndRot = [new(0.0289501f, -4.336192f, 0.7287471f), new(-100f, 2.274994f, 0f)];
    /// <summary>
    /// Used for left temporal and left parietal entries, in both Normal and Exploded mode: entry
    /// 215 is Normal and entry 217 Exploded with the same camera. The preset says nothing about the
    /// mode, so each Run call has to pass both.
    /// </summary>
    public static readonly Vector3[] leftSideViewpPosAndRot = [new(4.166903f, -0.06807484f, -0.5094202f), new(1.8f, -83.03001f, 0f)];
    /// <summary>
    /// Serves more than right-hand bones: the lateral landmarks (42 to 53), whose names carry no
    /// side, and the Ethmoid Notch (247) are shown from here too. Adjusting it for the right
    /// temporal or parietal entries therefore also moves the camera for those.
    /// </summary>
    public static readonly Vector3[] rightSideViewpPosAndRot = [new(-4.146091f, 0.1733562f, -0.5572575f), new(5.1f, 82.345f, 0f)];
    /// <summary>
    /// Looks almost straight along z: x and y are near zero, z is about -4.2 and yaw 0.235. It is
    /// used for the ethmoid and its parts apart from the Crista Galli, for the Inferior Concha and
    /// lacrimal run (114 to 116), and for the Pterygopalatine Canal (208).
    /// </summary>
    public static readonly Vector3[] frontViewpPosAndRot = [new(-0.01722171f, -0.09738477f, -4.198711f), new(1.4f, 0.235f, 0f)];
    /// <summary>
    /// Counterpart of the front view, with z near 4.2 and a yaw of 179.26, about half a turn. Used
    /// for the posterior landmarks in Normal mode, and in Exploded mode for nearly all sphenoid
    /// entries, several temporal ones and the two sigmoid sinus grooves.
    /// </summary>
    public static readonly Vector3[] backViewpPosAndRot = [new(-0.05422955f, -0.3172708f, 4.198012f), new(-1.6f, 179.26f, 0f)];
    /// <summary>
    /// Goes together with ModelMode.Transcross: each run in that mode uses this preset, and no run
    /// in another mode does. Like the alternative bottom view it turns past the vertical, here to a
    /// pitch of 100 from above, with z at about 0.73 to match.
    /// </summary>
    public static readonly Vector3[] transcrossViewPosAndRot = [new(0f, 4.136192f, 0.7293221f), new(100f, 0f, 0f)];

    // Four entries have no view of their own yet.
    private static readonly Vector3[] zeroPosAndRot = [Vector3.Zero, Vector3.Zero];

    /// <summary>
    /// Appends one entry per name, all with the same mode and the preset's position and rotation.
    /// The preset needs at least two items, position first; a shorter array throws and swapped
    /// items would send angles in as a position. Calls must stay in catalogue order because the
    /// list only grows at its end. For example, with 106 entries present, the call for "Ethmoid"
    /// and "Cribriform Plate" makes entries 106 and 107.
    /// </summary>
    private void Run(ModelMode mode, Vector3[] preset, params string[] names)
    {
        // Names are taken left to right and not checked for duplicates, because the same structure
        // may be listed for several views: "Jugular Foramen" becomes entries 76, 98 and 185. A
        // name alone therefore does not identify an entry; its index does. A call without names
        // adds nothing.
        foreach (string name in names)
            allModelInformation.Add(new ModelPieceInformation(name, mode, preset[0], preset[1]));
    }

    // In catalogue order: the groups, the sacrum, the six landmark tables, then each bone followed by its parts.
    // A structure shown in several views has one entry per view.
    private void AddDefaultEntries()
    {
        // 0 to 14
        Run(ModelMode.Normal, normalViewPosAndRot, "Cranial Landmarks", "Individual Bones", "Sacrum",
            "Anterior Cranial Landmarks", "Lateral Cranial Landmarks", "Posterior Cranial Landmarks",
            "Superior Cranial Landmarks", "Inferior Cranial Landmarks", "Transverse Cross Section", "Facial Bones",
            "Occiput", "Sphenoid", "Temporal Left", "Temporal Right", "Vault");
        // 15 to 22
        Run(ModelMode.Sacrum, normalViewPosAndRot, "Sacrum Bone", "Sacral Hiatus", "Inferior Lateral Angle",
            "Dorsal Sacral Foramina", "Anterior Sacral Foramina", "Median Sacral Crest",
            "Superior Articular Process of Sacrum", "Promontory");
        // 23 to 41
        Run(ModelMode.Normal, normalViewPosAndRot, "Glabella", "Nasion", "Metopic Suture", "Orbit",
            "Supraorbital Foramen", "Infraorbital Foramen", "Zygomaticomaxillary Suture", "Frontozygomatic Suture",
            "Inferior Concha", "Superior Alveolar Process", "Inferior Alveolar Process", "Intranasal Suture",
            "Mental Foramen", "Anterior Nasal Spine", "Upper Midincisional Line", "Lower Midincisional Line",
            "Superior Orbital Fissure", "Inferior Orbital Fissure", "Optic Canal");
        // 42 to 53
        Run(ModelMode.Normal, rightSideViewpPosAndRot, "Coronal Suture", "Frontosphenoidal Suture", "Pterion",
            "Zygomaticotemporal Suture", "Asterion", "Parietomastoid Notch", "Sphenosquamous Suture",
            "Parietosquamous Suture", "Mastoid Process", "External Acoustic Meatus", "Temporomandibular Joint",
            "Styloid Process");
        // 54 to 58
        Run(ModelMode.Normal, backViewpPosAndRot, "Lambda", "Lambdoidal Suture", "Inion", "Superior Nuchal Line",
            "Sagittal Suture");
        // 59 to 64
        Run(ModelMode.Normal, topViewpPosAndRot, "Coronal Suture", "Sagittal Suture", "Lambdoidal Suture", "Bregma",
            "Lambda", "Parietal Eminence");
        // 65 to 84
        Run(ModelMode.Normal, bottomViewpPosAndRot, "Premaxillary-Maxillary Suture", "Intermaxillary Suture",
            "Interpalatine Suture", "Maxillary-Palatine Suture", "Cruciate Suture", "Sphenobasilar Synchondrosis",
            "Foramen Magnum", "Basion", "Opisthion", "Occipital Condyle", "Occipitomastoid Suture", "Jugular Foramen",
            "Hypoglossal Foramen", "Styloid Process", "Stylomastoid Foramen", "Foramen Ovale", "Foramen Lacerum",
            "Foramen Spinosum", "Carotid Canal", "Condylar Canal");
        // 85 to 105
        Run(ModelMode.Transcross, transcrossViewPosAndRot, "Crista Galli of the Ethmoid Bone", "Cribriform Plate",
            "Greater Wings of the Sphenoid", "Lesser Wings of the Sphenoid",
            "Anterior and Posterior Clinoid Processes", "Sella Turcica", "Sphenobasilar Synchondrosis",
            "Foramen Magnum", "Basion", "Opisthion", "Internal Occipital Protuberance", "Confluence of Sinuses",
            "Sigmoid Sinus Groove", "Jugular Foramen", "Internal Acoustic Meatus", "Foramen Rotundum",
            "Foramen Ovale", "Foramen Lacerum", "Foramen Spinosum", "Carotid Canal", "Optic Canal");
        // 106 to 107
        Run(ModelMode.Exploded, frontViewpPosAndRot, "Ethmoid", "Cribriform Plate");
        // 108
        Run(ModelMode.Transcross, transcrossViewPosAndRot, "Crista Galli");
        // 109 to 113
        Run(ModelMode.Exploded, frontViewpPosAndRot, "Ethmoid Bone", "Middle Concha", "Orbital Plate",
            "Perpendicular Plate", "Superior Concha");
        // 114 to 116
        Run(ModelMode.Normal, frontViewpPosAndRot, "Inferior Concha", "Lacrimal Left", "Lacrimal Right");
        // 117 to 128
        Run(ModelMode.Normal, normalViewPosAndRot, "Mandible", "Inferior Alveolar Process", "Lower 1st Bicuspid",
            "Lower 1st Molar", "Lower 2nd Bicuspid", "Lower 2nd Molar", "Lower Canine", "Lower Central Incisor",
            "Lower Lateral Incisor", "Lower Midincisional Line", "Mandible Bone", "Mental Foramen");
        // 129 to 138
        Run(ModelMode.Normal, normalAltViewPosAndRot, "Maxilla Left", "Facial Surface Left", "Frontal Process Left",
            "Infraorbital Groove Left", "Infraorbital Foramen Left", "Maxilla Bone Left", "Nasal Notch Left",
            "Orbital Surface Left", "Palatine Process Left", "Superior Alveolar Process Left");
        // 139 to 147
        Run(ModelMode.Normal, normalViewPosAndRot, "Maxilla Right", "Anterior Nasal Spine", "Facial Surface Right",
            "Frontal Process Right", "Infraorbital Groove Right", "Infraorbital Foramen Right", "Maxilla Bone Right",
            "Nasal Notch Right", "Orbital Surface Right");
        // 148
        Run(ModelMode.Normal, bottomAltViewpPosAndRot, "Palatine Process Right");
        // 149 to 156
        Run(ModelMode.Normal, normalViewPosAndRot, "Superior Alveolar Process Right", "Nasal Bones",
            "Intranasal Suture", "Nasal Structure", "Palatine Left", "Palatine Bone Left", "Palatine Right",
            "Palatine Bone Right");
        // 157
        Run(ModelMode.Normal, bottomAltViewpPosAndRot, "Posterior Nasal Spine");
        // 158
        Run(ModelMode.Normal, normalViewPosAndRot, "Vomer");
        // 159
        Run(ModelMode.Normal, bottomAltViewpPosAndRot, "Ala of the Vomer");
        // 160
        Run(ModelMode.Normal, normalViewPosAndRot, "Vomer Bone");
        // 161 to 167
        Run(ModelMode.Normal, normalAltViewPosAndRot, "Zygoma Left", "Zygoma Frontal Process Left",
            "Maxillary Process Left", "Temporal Process Left", "Zygoma Bone Left", "Zygomaticofacial Foramen Left",
            "Zygomaticoorbital Foramen Left");
        // 168 to 174
        Run(ModelMode.Normal, normalViewPosAndRot, "Zygoma Right", "Zygoma Frontal Process Right",
            "Maxillary Process Right", "Temporal Process Right", "Zygoma Bone Right",
            "Zygomaticofacial Foramen Right", "Zygomaticoorbital Foramen Right");
        // 175 to 182
        Run(ModelMode.Transcross, transcrossViewPosAndRot, "Attachment for Falx Cerebelli",
            "Attachment for Falx Cerebri", "Attachment for Tentorium Cerebelli", "Basilar Part", "Basion",
            "Confluence of Sinuses", "Foramen Magnum", "Fossa for Cerebrum");
        // 183
        Run(ModelMode.Normal, bottomAltViewpPosAndRot, "Inion");
        // 184 to 185
        Run(ModelMode.Transcross, transcrossViewPosAndRot, "Internal Occipital Protuberance", "Jugular Foramen");
        // 186
        Run(ModelMode.Exploded, normalViewPosAndRot, "Jugular Notch");
        // 187 to 192
        Run(ModelMode.Normal, bottomAltViewpPosAndRot, "Jugular Process", "Lamboid Border", "Frontal Lateral Angle",
            "Occipital Condyle", "Occiput Bone", "Superior Line");
        // 193 to 194
        Run(ModelMode.Transcross, transcrossViewPosAndRot, "Sigmoid Sinus", "Opisthion");
        // 195 to 207
        Run(ModelMode.Exploded, backViewpPosAndRot, "Anterior Clinical Process", "Clivus", "Ethmoidal Crest",
            "External Pterygoid Plate", "Foramen Ovale", "Foramen Rotundum", "Foramen Spinosum",
            "Greater Wings of the Sphenoid", "Hamular Process", "Internal Pterygoid Plate",
            "Lesser Wings of the Sphenoid", "Optic Canal", "Posterior Clinoid Process");
        // 208
        Run(ModelMode.Exploded, frontViewpPosAndRot, "Pterygopalatine Canal");
        // 209 to 213
        Run(ModelMode.Exploded, backViewpPosAndRot, "Pterygoid Lamina", "Rostrum of the Sphenoid", "Sella Turcica",
            "Sphenoid Bone", "Superior Orbital Fissure");
        // 214
        Run(ModelMode.Exploded, zeroPosAndRot, "Carotid Canal Left");
        // 215
        Run(ModelMode.Normal, leftSideViewpPosAndRot, "External Acoustic Meatus Left");
        // 216
        Run(ModelMode.Exploded, backViewpPosAndRot, "Internal Acoustic Meatus Left");
        // 217
        Run(ModelMode.Exploded, leftSideViewpPosAndRot, "Mandibular Condylar Fossa Left");
        // 218 to 220
        Run(ModelMode.Normal, leftSideViewpPosAndRot, "Mastoid Process Left", "Parietal Margin Left",
            "Parietal Notch Left");
        // 221 to 224
        Run(ModelMode.Exploded, backViewpPosAndRot, "Petrosquamous Junction Left", "Petrous Portion Left",
            "Petrous Ridge Left", "Sphenoid Margin Left");
        // 225 to 226
        Run(ModelMode.Normal, leftSideViewpPosAndRot, "Squamous Portion Left", "Styloid Process Left");
        // 227
        Run(ModelMode.Exploded, zeroPosAndRot, "Stylomastoid Foramen Left");
        // 228 to 229
        Run(ModelMode.Normal, leftSideViewpPosAndRot, "Temporal Bone Left", "Zygomatic Process Left");
        // 230
        Run(ModelMode.Exploded, zeroPosAndRot, "Carotid Canal Right");
        // 231
        Run(ModelMode.Normal, rightSideViewpPosAndRot, "External Acoustic Meatus Right");
        // 232
        Run(ModelMode.Exploded, backViewpPosAndRot, "Internal Acoustic Meatus Right");
        // 233
        Run(ModelMode.Exploded, rightSideViewpPosAndRot, "Mandibular Condylar Fossa Right");
        // 234 to 236
        Run(ModelMode.Normal, rightSideViewpPosAndRot, "Mastoid Process Right", "Parietal Margin Right",
            "Parietal Notch Right");
        // 237 to 239
        Run(ModelMode.Exploded, backViewpPosAndRot, "Petrosquamous Junction Right", "Petrous Portion Right",
            "Petrous Ridge Right");
        // 240 to 242
        Run(ModelMode.Normal, rightSideViewpPosAndRot, "Sphenoid Margin Right", "Squamous Portion Right",
            "Styloid Process Right");
        // 243
        Run(ModelMode.Exploded, zeroPosAndRot, "Stylomastoid Foramen Right");
        // 244 to 245
        Run(ModelMode.Normal, rightSideViewpPosAndRot, "Temporal Bone Right", "Zygomatic Process Right");
        // 246
        Run(ModelMode.Normal, normalViewPosAndRot, "Frontal");
        // 247
        Run(ModelMode.Exploded, rightSideViewpPosAndRot, "Ethmoid Notch");
        // 248 to 254
        Run(ModelMode.Normal, normalViewPosAndRot, "Frontal Bone", "Zygomatic Process", "Glabella", "Lateral Angle",
            "Metopic Suture", "Orbital Plate Frontal", "Supraorbital Margin");
        // 255 to 256
        Run(ModelMode.Normal, leftSideViewpPosAndRot, "Parietal Left", "Front Margin Left");
        // 257
        Run(ModelMode.Exploded, backViewpPosAndRot, "Groove for Sigmoid Sinus Left");
        // 258 to 260
        Run(ModelMode.Normal, leftSideViewpPosAndRot, "Occipital Margin Parietal Left", "Parietal Bone Left",
            "Squamous Margin Left");
        // 261
        Run(ModelMode.Normal, topViewpPosAndRot, "Sagittal Margin Left");
        // 262 to 263
        Run(ModelMode.Normal, rightSideViewpPosAndRot, "Parietal Right", "Front Margin Right");
        // 264
        Run(ModelMode.Exploded, backViewpPosAndRot, "Groove for Sigmoid Sinus Right");
        // 265 to 267
        Run(ModelMode.Normal, rightSideViewpPosAndRot, "Occipital Margin Parietal Right", "Parietal Bone Right",
            "Squamous Margin Right");
        // 268
        Run(ModelMode.Normal, topViewpPosAndRot, "Sagittal Margin Right");    }
}
