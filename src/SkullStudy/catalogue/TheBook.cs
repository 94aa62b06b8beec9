/*
 * Turns literal rows of key, display name and group codes into the pages of the skull catalogue.
 * For each table the static constructor makes a TableBuilder with the table's two group codes,
 * chains one call per row and stores the finished dictionary in a static field. Landmark rows
 * fetch their description from LandmarkDescriptions and pass on to Add, which creates the page
 * and, for bones with parts, a list of part pages. The rows run in the same order as the default
 * entries of the model registry, so reordering one side alone puts the two out of step.
 */
using static SkullStudy.Page;

namespace SkullStudy;

/// <summary>
/// The page catalogue: two key lists naming the second menu level and thirteen tables from an object name to
/// its page. Everything is built by the static constructor the first time any field is read, in the order below,
/// and never changes afterwards. Tables enumerate their keys in the order they were added; the menus rely on it.
/// </summary>
public static class TheBook
{
    /// <summary>Keys of the six landmark tables, by position: anterior ... transverse.</summary>
    public static readonly List<string> cranialLandmarks;
    /// <summary>Keys of the six bone tables, by position: facial bones ... vault.</summary>
    public static readonly List<string> individualBones;

    /// <summary>
    /// Eight rows, in step with registry entries 15 to 22: row r, counted from 0, is entry 15 + r,
    /// so "promontory" in row 7 is entry 22. There is no key list above this table, as the sacrum
    /// has no second-level groups.
    /// </summary>
    public static readonly OrderedDictionary<string, Page> sacrum;
    /// <summary>
    /// Nineteen rows for registry entries 23 to 41; "orbit" in row 3 is entry 26. Stands at
    /// position 0 of cranialLandmarks.
    /// </summary>
    public static readonly OrderedDictionary<string, Page> anteriorCranialLandmarks;
    /// <summary>
    /// Twelve rows for registry entries 42 to 53; "pterion" in row 2 is entry 44.
    /// </summary>
    public static readonly OrderedDictionary<string, Page> lateralCranialLandmarks;
    /// <summary>
    /// Five rows for registry entries 54 to 58; "inion_post" in row 2 is entry 56.
    /// </summary>
    public static readonly OrderedDictionary<string, Page> posteriorCranialLandmarks;
    /// <summary>
    /// Six rows for registry entries 59 to 64; "bregma" in row 3 is entry 62.
    /// </summary>
    public static readonly OrderedDictionary<string, Page> superiorCranialLandmarks;
    /// <summary>
    /// Twenty rows for registry entries 65 to 84; "foramen_magnum_inf" in row 6 is entry 71.
    /// </summary>
    public static readonly OrderedDictionary<string, Page> inferiorCranialLandmarks;
    /// <summary>
    /// Twenty-one rows for registry entries 85 to 105; "sella_turcica_trans" in row 5 is entry 90.
    /// The field name is not the key used in cranialLandmarks, so the two are matched by position,
    /// not by text.
    /// </summary>
    public static readonly OrderedDictionary<string, Page> TransverseCrossSection;
    /// <summary>
    /// Thirteen bones with 56 parts between them, for registry entries 106 to 174. The registry
    /// lists a bone and then its parts, so the row number alone does not give the entry: part p,
    /// from 0, of a bone at entry b is entry b + 1 + p. Mandible is 117, and its part 10, Mental
    /// Foramen, is 128.
    /// </summary>
    public static readonly OrderedDictionary<string, Page> facialBones;
    /// <summary>
    /// Twenty rows without parts for registry entries 175 to 194, so the plain offset holds again:
    /// "jugular_notch" in row 11 is entry 186.
    /// </summary>
    public static readonly OrderedDictionary<string, Page> occiput;
    /// <summary>
    /// Nineteen rows without parts for registry entries 195 to 213; "pterygopalatine_canal" in row
    /// 13 is entry 208.
    /// </summary>
    public static readonly OrderedDictionary<string, Page> sphenoid;
    /// <summary>
    /// Sixteen rows without parts for registry entries 214 to 229. Row r here and row r of
    /// temporalRight are the two sides of one structure, as long as both tables keep the same
    /// order.
    /// </summary>
    public static readonly OrderedDictionary<string, Page> temporalLeft;
    /// <summary>
    /// Sixteen rows for registry entries 230 to 245, each 16 after its left twin: the Stylomastoid
    /// Foramen is entry 227 on the left and 243 on the right.
    /// </summary>
    public static readonly OrderedDictionary<string, Page> temporalRight;
    /// <summary>
    /// Three bones with 20 parts for registry entries 246 to 268. Frontal and its eight parts fill
    /// 246 to 254, so Parietal Left starts at 255 and Parietal Right at 262.
    /// </summary>
    public static readonly OrderedDictionary<string, Page> vault;

    /// <summary>
    /// Description for pages with no text of their own. Add also gives it to each part page,
    /// whatever the bone's own description is, so a part cannot get a text through the row that
    /// lists it.
    /// </summary>
    private const string Unknown = "?";
    /// <summary>
    /// Passed as the description for the facial bones from "maxilla_l" to "zygoma_r" and nowhere
    /// else. It covers the bone's page only; the parts of those bones still get Unknown.
    /// </summary>
    private const string NoDescription = "";

    /// <summary>
    /// Runs once per process, before the first access to a static field of the class gets its
    /// value. An exception in here, such as one from a repeated key, makes that access and each
    /// later one fail with a TypeInitializationException, so one bad row takes down the whole
    /// catalogue. LandmarkDescriptions is called while this runs, so it must not depend on tables
    /// of this class, which would still be null.
    /// </summary>
    static TheBook()
    {
        // Position p belongs to the p-th landmark table in field order and to registry entry 3 +
        // p: "posterior_cranial_landmarks" at position 2 is entry 5. A new key in the middle would
        // move those behind it away from both.
        cranialLandmarks = new List<string> { "anterior_cranial_landmarks", "lateral_cranial_landmarks", "posterior_cranial_landmarks", "superior_cranial_landmarks", "inferior_cranial_landmarks", "transverse_cross_section" };
        // Position p goes with registry entry 9 + p, so "sphenoid" at position 2 is entry 11. The
        // keys are not the field names: "temporal_l" stands for temporalLeft and "temporal_r" for
        // temporalRight.
        individualBones = new List<string> { "facial_bones", "occiput", "sphenoid", "temporal_l", "temporal_r", "vault" };

        // Built with subGroup1.None because the structures hang directly under the main group. The
        // first row, the whole bone, has None as its structure as well, so only mainGroup.Sacrum
        // marks its page; the other rows differ from it by their subGroup2 code. Rows use Add, not
        // Landmark, so no description is looked up.
        sacrum = new TableBuilder(mainGroup.Sacrum, subGroup1.None)
            .Add("sacrum_bone", "Sacrum Bone", subGroup2.None, Unknown)
            .Add("sacral_hiatus", "Sacral Hiatus", subGroup2.SacralHiatus, Unknown)
            .Add("inferior_lateral_angle", "Inferior Lateral Angle", subGroup2.InferiorLateralAngle, Unknown)
            .Add("dorsal_sacral_foramina", "Dorsal Sacral Foramina", subGroup2.DorsalSacralForamina, Unknown)
            .Add("anterior_sacral_foramina", "Anterior Sacral Foramina", subGroup2.AnteriorSacralForamina, Unknown)
            .Add("median_sacral_crest", "Median Sacral Crest", subGroup2.MedianSacralCrest, Unknown)
            .Add("superior_articular_process_of_sacrum", "Superior Articular Process of Sacrum", subGroup2.SuperiorArticularProcessofSacrum, Unknown)
            .Add("promontory", "Promontory", subGroup2.Promontory, Unknown)
            .table;

        // Ten keys end in "_ant". Their display names come back elsewhere in the catalogue, for
        // instance Glabella as a part of the frontal bone and Optic Canal in two further tables.
        // The suffix is part of the key: looking up "optic_canal" here finds nothing, while
        // "optic_canal_ant" does.
        anteriorCranialLandmarks = new TableBuilder(mainGroup.CranialLandmarks, subGroup1.AnteriorCranialLandmarks)
            .Landmark("glabella_ant", "Glabella", subGroup2.Glabella)
            .Landmark("nasion", "Nasion", subGroup2.Nasion)
            .Landmark("metopic_suture_ant", "Metopic Suture", subGroup2.MetopicSuture)
            .Landmark("orbit", "Orbit", subGroup2.Orbit)
            .Landmark("supraorbital_foramen", "Supraorbital Foramen", subGroup2.SupraorbitalForamen)
            .Landmark("infraorbital_foramen", "Infraorbital Foramen", subGroup2.InfraorbitalForamen)
            .Landmark("zygomaticomaxillary_suture", "Zygomaticomaxillary Suture", subGroup2.ZygomaticomaxillarySuture)
            .Landmark("frontozygomatic_suture", "Frontozygomatic Suture", subGroup2.FrontozygomaticSuture)
            .Landmark("inferior_concha_ant", "Inferior Concha", subGroup2.InferiorConcha)
            .Landmark("superior_alveolar_process", "Superior Alveolar Process", subGroup2.SuperiorAlveolarProcess)
            .Landmark("inferior_alveolar_process_ant", "Inferior Alveolar Process", subGroup2.InferiorAlveolarProcess)
            .Landmark("intranasal_suture_ant", "Intranasal Suture", subGroup2.IntranasalSuture)
            .Landmark("mental_foramen_ant", "Mental Foramen", subGroup2.MentalForamen)
            .Landmark("anterior_nasal_spine_ant", "Anterior Nasal Spine", subGroup2.AnteriorNasalSpine)
            .Landmark("upper_midincisional_line", "Upper Midincisional Line", subGroup2.UpperMidincisionalLine)
            .Landmark("lower_midincisional_line_ant", "Lower Midincisional Line", subGroup2.LowerMidincisionalLine)
            .Landmark("superior_orbital_fissure_ant", "Superior Orbital Fissure", subGroup2.SuperiorOrbitalFissure)
            .Landmark("inferior_orbital_fissure", "Inferior Orbital Fissure", subGroup2.InferiorOrbitalFissure)
            .Landmark("optic_canal_ant", "Optic Canal", subGroup2.OpticCanal)
            .table;

        // Only the Styloid Process carries the "_lat" suffix here; its other landmark row is
        // "styloid_process_inf". The keys without a side, such as "mastoid_process", are separate
        // from "mastoid_process_l" and "mastoid_process_r" in the temporal tables and also have
        // their own subGroup2 codes.
        lateralCranialLandmarks = new TableBuilder(mainGroup.CranialLandmarks, subGroup1.LateralCranialLandmarks)
            .Landmark("coronal_suture", "Coronal Suture", subGroup2.CoronalSuture)
            .Landmark("frontosphenoidal_suture", "Frontosphenoidal Suture", subGroup2.FrontosphenoidalSuture)
            .Landmark("pterion", "Pterion", subGroup2.Pterion)
            .Landmark("zygomaticotemporal_suture", "Zygomaticotemporal Suture", subGroup2.ZygomaticotemporalSuture)
            .Landmark("asterion", "Asterion", subGroup2.Asterion)
            .Landmark("parietomastoid_notch", "Parietomastoid Notch", subGroup2.ParietomastoidNotch)
            .Landmark("sphenosquamous_suture", "Sphenosquamous Suture", subGroup2.SphenosquamousSuture)
            .Landmark("parietosquamous_suture", "Parietosquamous Suture", subGroup2.ParietosquamousSuture)
            .Landmark("mastoid_process", "Mastoid Process", subGroup2.MastoidProcess)
            .Landmark("external_acoustic_meatus", "External Acoustic Meatus", subGroup2.ExternalAcousticMeatus)
            .Landmark("temporomandibular_joint", "Temporomandibular Joint", subGroup2.TemporomandibularJoint)
            .Landmark("styloid_process_lat", "Styloid Process", subGroup2.StyloidProcess)
            .table;

        // Lambda, the Lambdoidal Suture and the Sagittal Suture are also rows of the superior
        // table, with the same names and subGroup2 codes. Their pages differ in the subGroup1
        // code, and the "_post" and "_sup" endings keep the keys apart.
        posteriorCranialLandmarks = new TableBuilder(mainGroup.CranialLandmarks, subGroup1.PosteriorCranialLandmarks)
            .Landmark("lambda_post", "Lambda", subGroup2.Lambda)
            .Landmark("lambdoidal_suture_post", "Lambdoidal Suture", subGroup2.LambdoidalSuture)
            .Landmark("inion_post", "Inion", subGroup2.Inion)
            .Landmark("superior_nuchal_line", "Superior Nuchal Line", subGroup2.SuperiorNuchalLine)
            .Landmark("sagittal_suture_post", "Sagittal Suture", subGroup2.SagittalSuture)
            .table;

        // The key "coronal_suture" is used in the lateral table too, without a suffix in either.
        // Keys are unique within one table only, so a lookup must choose the table before the key;
        // a merged dictionary of all tables would fail on this row.
        superiorCranialLandmarks = new TableBuilder(mainGroup.CranialLandmarks, subGroup1.SuperiorCranialLandmarks)
            .Landmark("coronal_suture", "Coronal Suture", subGroup2.CoronalSuture)
            .Landmark("sagittal_suture_sup", "Sagittal Suture", subGroup2.SagittalSuture)
            .Landmark("lambdoidal_suture_sup", "Lambdoidal Suture", subGroup2.LambdoidalSuture)
            .Landmark("bregma", "Bregma", subGroup2.Bregma)
            .Landmark("lambda_sup", "Lambda", subGroup2.Lambda)
            .Landmark("parietal_eminence", "Parietal Eminence", subGroup2.ParietalEminence)
            .table;

        // Traced for "foramen_magnum_inf": Landmark asks LandmarkDescriptions.Of for
        // subGroup2.ForamenMagnum, then Add stores a page with the codes CranialLandmarks,
        // InferiorCranialLandmarks, ForamenMagnum and subGroup3.None, that description and no part
        // list.
        inferiorCranialLandmarks = new TableBuilder(mainGroup.CranialLandmarks, subGroup1.InferiorCranialLandmarks)
            .Landmark("premaxillary_maxillary_suture", "Premaxillary-Maxillary Suture", subGroup2.PremaxillaryMaxillarySuture)
            .Landmark("intermaxillary_suture", "Intermaxillary Suture", subGroup2.IntermaxillarySuture)
            .Landmark("interpalatine_suture", "Interpalatine Suture", subGroup2.InterpalatineSuture)
            .Landmark("maxillary_palatine_suture", "Maxillary-Palatine Suture", subGroup2.MaxillaryPalatineSuture)
            .Landmark("cruciate_suture", "Cruciate Suture", subGroup2.CruciateSuture)
            .Landmark("sphenobasilar_synchondrosis", "Sphenobasilar Synchondrosis", subGroup2.SphenobasilarSynchondrosis)
            .Landmark("foramen_magnum_inf", "Foramen Magnum", subGroup2.ForamenMagnum)
            .Landmark("basion_inf", "Basion", subGroup2.Basion)
            .Landmark("opisthion_inf", "Opisthion", subGroup2.Opisthion)
            .Landmark("occipital_condyle_inf", "Occipital Condyle", subGroup2.OccipitalCondyle)
            .Landmark("occipitomastoid_suture", "Occipitomastoid Suture", subGroup2.OccipitomastoidSuture)
            .Landmark("jugular_foramen_inf", "Jugular Foramen", subGroup2.JugularForamen)
            .Landmark("hypoglossal_foramen", "Hypoglossal Foramen", subGroup2.HypoglossalForamen)
            .Landmark("styloid_process_inf", "Styloid Process", subGroup2.StyloidProcess)
            .Landmark("stylomastoid_foramen", "Stylomastoid Foramen", subGroup2.StylomastoidForamen)
            .Landmark("foramen_ovale_inf", "Foramen Ovale", subGroup2.ForamenOvale)
            .Landmark("foramen_lacerum", "Foramen Lacerum", subGroup2.ForamenLacerum)
            .Landmark("foramen_spinosum_inf", "Foramen Spinosum", subGroup2.ForamenSpinosum)
            .Landmark("carotid_canal", "Carotid Canal", subGroup2.CarotidCanal)
            .Landmark("condylar_canal", "Condylar Canal", subGroup2.CondylarCanal)
            .table;

        // Three keys are the same as in the inferior table: "sphenobasilar_synchondrosis",
        // "foramen_lacerum" and "carotid_canal". Other structures found in both, such as Basion,
        // have "_inf" there and "_trans" here. An object name alone therefore does not always tell
        // which of the two views is meant.
        TransverseCrossSection = new TableBuilder(mainGroup.CranialLandmarks, subGroup1.TransverseCrossSection)
            .Landmark("crista_galli_of_the_ethmoid_bone", "Crista Galli of the Ethmoid Bone", subGroup2.CristaGallioftheEthmoidBone)
            .Landmark("cribriform_plate_trans", "Cribriform Plate", subGroup2.CribriformPlate)
            .Landmark("greater_wings_of_the_sphenoid_trans", "Greater Wings of the Sphenoid", subGroup2.GreaterWingsoftheSphenoid)
            .Landmark("lesser_wings_of_the_sphenoid_trans", "Lesser Wings of the Sphenoid", subGroup2.LesserWingsoftheSphenoid)
            .Landmark("anterior_and_posterior_clinoid_processes", "Anterior and Posterior Clinoid Processes", subGroup2.AnteriorandPosteriorClinoidProcesses)
            .Landmark("sella_turcica_trans", "Sella Turcica", subGroup2.SellaTurcica)
            .Landmark("sphenobasilar_synchondrosis", "Sphenobasilar Synchondrosis", subGroup2.SphenobasilarSynchondrosis)
            .Landmark("foramen_magnum_trans", "Foramen Magnum", subGroup2.ForamenMagnum)
            .Landmark("basion_trans", "Basion", subGroup2.Basion)
            .Landmark("opisthion_trans", "Opisthion", subGroup2.Opisthion)
            .Landmark("internal_occipital_protuberance_trans", "Internal Occipital Protuberance", subGroup2.InternalOccipitalProtuberance)
            .Landmark("confluence_of_sinuses_trans", "Confluence of Sinuses", subGroup2.ConfluenceOfSinuses)
            .Landmark("sigmoid_sinus_groove", "Sigmoid Sinus Groove", subGroup2.SigmoidSinusGroove)
            .Landmark("jugular_foramen_trans", "Jugular Foramen", subGroup2.JugularForamen)
            .Landmark("internal_acoustic_meatus", "Internal Acoustic Meatus", subGroup2.InternalAcousticMeatus)
            .Landmark("foramen_rotundum_trans", "Foramen Rotundum", subGroup2.ForamenRotundum)
            .Landmark("foramen_ovale_trans", "Foramen Ovale", subGroup2.ForamenOvale)
            .Landmark("foramen_lacerum", "Foramen Lacerum", subGroup2.ForamenLacerum)
            .Landmark("foramen_spinosum_trans", "Foramen Spinosum", subGroup2.ForamenSpinosum)
            .Landmark("carotid_canal", "Carotid Canal", subGroup2.CarotidCanal)
            .Landmark("optic_canal_trans", "Optic Canal", subGroup2.OpticCanal)
            .table;

        // Rows are bones, and the tuples after the description are their parts, which have no key
        // and are reached only through the bone's page. Left and right are not mirror images: the
        // Anterior Nasal Spine is listed under "maxilla_r" only and the Posterior Nasal Spine
        // under "palatine_r" only, giving 10 parts against 9 and 2 against 1. The Inferior Concha
        // and the two lacrimals have no parts.
        facialBones = new TableBuilder(mainGroup.IndividualBones, subGroup1.FacialBones)
            .Add("ethmoid", "Ethmoid", subGroup2.Ethmoid, Unknown,
                ("Cribriform Plate", subGroup3.CribriformPlate),
                ("Crista Galli", subGroup3.CristaGalli),
                ("Ethmoid Bone", subGroup3.EthmoidBone),
                ("Middle Concha", subGroup3.MiddleConcha),
                ("Orbital Plate", subGroup3.OrbitalPlate),
                ("Perpendicular Plate", subGroup3.PerpendicularPlate),
                ("Superior Concha", subGroup3.SuperiorConcha))
            .Add("inferior_concha", "Inferior Concha", subGroup2.InferiorConcha, Unknown)
            .Add("lacrimal_l", "Lacrimal Left", subGroup2.LacrimalL, Unknown)
            .Add("lacrimal_r", "Lacrimal Right", subGroup2.LacrimalR, Unknown)
            .Add("mandible", "Mandible", subGroup2.Mandible, Unknown,
                ("Inferior Alveolar Process", subGroup3.InferiorAlveolarProcess),
                ("Lower 1st Bicuspid", subGroup3.Lower1stBicuspid),
                ("Lower 1st Molar", subGroup3.Lower1stMolar),
                ("Lower 2nd Bicuspid", subGroup3.Lower2ndBicuspid),
                ("Lower 2nd Molar", subGroup3.Lower2ndMolar),
                ("Lower Canine", subGroup3.LowerCanine),
                ("Lower Central Incisor", subGroup3.LowerCentralIncisor),
                ("Lower Lateral Incisor", subGroup3.LowerLateralIncisor),
                ("Lower Midincisional Line", subGroup3.LowerMidincisionalLine),
                ("Mandible Bone", subGroup3.MandibleBone),
                ("Mental Foramen", subGroup3.MentalForamen))
            .Add("maxilla_l", "Maxilla Left", subGroup2.MaxillaL, NoDescription,
                ("Facial Surface Left", subGroup3.FacialSurfaceL),
                ("Frontal Process Left", subGroup3.FrontalProcessL),
                ("Infraorbital Groove Left", subGroup3.InfraorbitalGrooveL),
                ("Infraorbital Foramen Left", subGroup3.InfraorbitalForamenL),
                ("Maxilla Bone Left", subGroup3.MaxillaBoneL),
                ("Nasal Notch Left", subGroup3.NasalNotchL),
                ("Orbital Surface Left", subGroup3.OrbitalSurfaceL),
                ("Palatine Process Left", subGroup3.PalatineProcessL),
                ("Superior Alveolar Process Left", subGroup3.SuperiorAlveolarProcessL))
            .Add("maxilla_r", "Maxilla Right", subGroup2.MaxillaR, NoDescription,
                ("Anterior Nasal Spine", subGroup3.AnteriorNasalSpine),
                ("Facial Surface Right", subGroup3.FacialSurfaceR),
                ("Frontal Process Right", subGroup3.FrontalProcessR),
                ("Infraorbital Groove Right", subGroup3.InfraorbitalGrooveR),
                ("Infraorbital Foramen Right", subGroup3.InfraorbitalForamenR),
                ("Maxilla Bone Right", subGroup3.MaxillaBoneR),
                ("Nasal Notch Right", subGroup3.NasalNotchR),
                ("Orbital Surface Right", subGroup3.OrbitalSurfaceR),
                ("Palatine Process Right", subGroup3.PalatineProcessR),
                ("Superior Alveolar Process Right", subGroup3.SuperiorAlveolarProcessR))
            .Add("nasal_bones", "Nasal Bones", subGroup2.NasalBones, NoDescription,
                ("Intranasal Suture", subGroup3.IntranasalSuture),
                ("Nasal Structure", subGroup3.NasalStructure))
            .Add("palatine_l", "Palatine Left", subGroup2.PalatineL, NoDescription,
                ("Palatine Bone Left", subGroup3.PalatineBoneL))
            .Add("palatine_r", "Palatine Right", subGroup2.PalatineR, NoDescription,
                ("Palatine Bone Right", subGroup3.PalatineBoneR),
                ("Posterior Nasal Spine", subGroup3.PosteriorNasalSpine))
            .Add("vomer", "Vomer", subGroup2.Vomer, NoDescription,
                ("Ala of the Vomer", subGroup3.AlaOfTheVomer),
                ("Vomer Bone", subGroup3.VomerBone))
            .Add("zygoma_l", "Zygoma Left", subGroup2.ZygomaL, NoDescription,
                ("Zygoma Frontal Process Left", subGroup3.ZygomaFrontalProcessL),
                ("Maxillary Process Left", subGroup3.MaxillaryProcessL),
                ("Temporal Process Left", subGroup3.TemporalProcessL),
                ("Zygoma Bone Left", subGroup3.ZygomaBoneL),
                ("Zygomaticofacial Foramen Left", subGroup3.ZygomaticofacialForamenL),
                ("Zygomaticoorbital Foramen Left", subGroup3.ZygomaticoorbitalForamenL))
            .Add("zygoma_r", "Zygoma Right", subGroup2.ZygomaR, NoDescription,
                ("Zygoma Frontal Process Right", subGroup3.ZygomaFrontalProcessR),
                ("Maxillary Process Right", subGroup3.MaxillaryProcessR),
                ("Temporal Process Right", subGroup3.TemporalProcessR),
                ("Zygoma Bone Right", subGroup3.ZygomaBoneR),
                ("Zygomaticofacial Foramen Right", subGroup3.ZygomaticofacialForamenR),
                ("Zygomaticoorbital Foramen Right", subGroup3.ZygomaticoorbitalForamenR))
            .table;

        // Several structures here are landmarks as well and share the subGroup2 code: Basion has a
        // row in this table, the inferior and the transverse one. Code that compares pages by
        // structure alone would mix them up; the main group and subGroup1 tell them apart. These
        // rows go through Add, so they carry Unknown even where the landmark row looks up a
        // description.
        occiput = new TableBuilder(mainGroup.IndividualBones, subGroup1.Occiput)
            .Add("attachment_for_falx_cerebelli", "Attachment for Falx Cerebelli", subGroup2.AttachmentForFalxCerebelli, Unknown)
            .Add("attachment_for_falx_cerebri", "Attachment for Falx Cerebri", subGroup2.AttachmentForFalxCerebri, Unknown)
            .Add("attachment_for_tentorium_cerebelli", "Attachment for Tentorium Cerebelli", subGroup2.AttachmentForTentoriumCerebelli, Unknown)
            .Add("basilar_part", "Basilar Part", subGroup2.BasilarPart, Unknown)
            .Add("basion", "Basion", subGroup2.Basion, Unknown)
            .Add("confluence_of_sinuses", "Confluence of Sinuses", subGroup2.ConfluenceOfSinuses, Unknown)
            .Add("foramen_magnum", "Foramen Magnum", subGroup2.ForamenMagnum, Unknown)
            .Add("fossa_for_cerebrum", "Fossa for Cerebrum", subGroup2.FossaForCerebrum, Unknown)
            .Add("inion", "Inion", subGroup2.Inion, Unknown)
            .Add("internal_occipital_protuberance", "Internal Occipital Protuberance", subGroup2.InternalOccipitalProtuberance, Unknown)
            .Add("jugular_foramen", "Jugular Foramen", subGroup2.JugularForamen, Unknown)
            .Add("jugular_notch", "Jugular Notch", subGroup2.JugularNotch, Unknown)
            .Add("jugular_process", "Jugular Process", subGroup2.JugularProcess, Unknown)
            .Add("lamboid_border", "Lamboid Border", subGroup2.LamboidBorder, Unknown)
            .Add("frontal_lateral_angle", "Frontal Lateral Angle", subGroup2.FrontalLateralAngle, Unknown)
            .Add("occipital_condyle", "Occipital Condyle", subGroup2.OccipitalCondyle, Unknown)
            .Add("occiput_bone", "Occiput Bone", subGroup2.OcciputBone, Unknown)
            .Add("superior_line", "Superior Line", subGroup2.SuperiorLine, Unknown)
            .Add("sigmoid_sinus", "Sigmoid Sinus", subGroup2.SigmoidSinus, Unknown)
            .Add("opisthion", "Opisthion", subGroup2.Opisthion, Unknown)
            .table;

        // Some keys are shortened, such as "int_pterygoid_plate" for Internal Pterygoid Plate and
        // "post_clinoid_process" for Posterior Clinoid Process. A key can therefore not be worked
        // out from the display name by lower-casing it and adding underscores; it has to be
        // written out in the row.
        sphenoid = new TableBuilder(mainGroup.IndividualBones, subGroup1.Sphenoid)
            .Add("anterior_clinical_process", "Anterior Clinoid Process", subGroup2.AnteriorClinoidProcess, Unknown)
            .Add("clivus", "Clivus", subGroup2.Clivus, Unknown)
            .Add("ethmoidal_crest", "Ethmoidal Crest", subGroup2.EthmoidalCrest, Unknown)
            .Add("external_pterygoid_plate", "External Pterygoid Plate", subGroup2.ExternalPterygoidPlate, Unknown)
            .Add("foramen_ovale", "Foramen Ovale", subGroup2.ForamenOvale, Unknown)
            .Add("foramen_rotundum", "Foramen Rotundum", subGroup2.ForamenRotundum, Unknown)
            .Add("foramen_spinosum", "Foramen Spinosum", subGroup2.ForamenSpinosum, Unknown)
            .Add("greater_wings_of_the_sphenoid", "Greater Wings of the Sphenoid", subGroup2.GreaterWingsoftheSphenoid, Unknown)
            .Add("hamular_process", "Hamular Process", subGroup2.HamularProcess, Unknown)
            .Add("int_pterygoid_plate", "Internal Pterygoid Plate", subGroup2.InternalPterygoidPlate, Unknown)
            .Add("lesser_wings_of_the_sphenoid", "Lesser Wings of the Sphenoid", subGroup2.LesserWingsoftheSphenoid, Unknown)
            .Add("optic_canal", "Optic Canal", subGroup2.OpticCanal, Unknown)
            .Add("post_clinoid_process", "Posterior Clinoid Process", subGroup2.PosteriorClinoidProcess, Unknown)
            .Add("pterygopalatine_canal", "Pterygopalatine Canal", subGroup2.PterygopalatineCanal, Unknown)
            .Add("pterygoid_lamina", "Pterygoid Lamina", subGroup2.PterygoidLamina, Unknown)
            .Add("rostrum_of_the_sphenoid", "Rostrum of the Sphenoid", subGroup2.RostrumoftheSphenoid, Unknown)
            .Add("sella_turcica", "Sella Turcica", subGroup2.SellaTurica, Unknown)
            .Add("sphenoid_bone", "Sphenoid Bone", subGroup2.Sphenoid, Unknown)
            .Add("superior_orbital_fissure", "Superior Orbital Fissure", subGroup2.SuperiorOrbitalFissure, Unknown)
            .table;

        // The side is in three places of each row: the key ends in "_l", the name in "Left" and
        // the subGroup2 code in L. A new row needs all three, and its right twin at the same
        // position in the next table.
        temporalLeft = new TableBuilder(mainGroup.IndividualBones, subGroup1.TemporalLeft)
            .Add("carotid_canal_l", "Carotid Canal Left", subGroup2.CarotidCanalL, Unknown)
            .Add("external_acoustic_meatus_l", "External Acoustic Meatus Left", subGroup2.ExternalAcousticMeatusL, Unknown)
            .Add("internal_acoustic_meatus_l", "Internal Acoustic Meatus Left", subGroup2.InternalAcousticMeatusL, Unknown)
            .Add("mandibular_condylar_fossa_l", "Mandibular Condylar Fossa Left", subGroup2.MandibularCondylarFossaL, Unknown)
            .Add("mastoid_process_l", "Mastoid Process Left", subGroup2.MastoidProcessL, Unknown)
            .Add("parietal_margin_l", "Parietal Margin Left", subGroup2.ParietalMarginL, Unknown)
            .Add("parietal_notch_l", "Parietal Notch Left", subGroup2.ParietalNotchL, Unknown)
            .Add("petrosquamous_junction_l", "Petrosquamous Junction Left", subGroup2.PetrosquamousJunctionL, Unknown)
            .Add("petrous_portion_l", "Petrous Portion Left", subGroup2.PetrousPortionL, Unknown)
            .Add("petrous_ridge_l", "Petrous Ridge Left", subGroup2.PetrousRidgeL, Unknown)
            .Add("sphenoid_margin_l", "Sphenoid Margin Left", subGroup2.SphenoidMarginL, Unknown)
            .Add("squamous_portion_l", "Squamous Portion Left", subGroup2.SquamousPortionL, Unknown)
            .Add("styloid_process_l", "Styloid Process Left", subGroup2.StyloidProcessL, Unknown)
            .Add("stylomastoid_foramen_l", "Stylomastoid Foramen Left", subGroup2.StylomastoidForamenL, Unknown)
            .Add("temporal_bone_l", "Temporal Bone Left", subGroup2.TemporalBoneL, Unknown)
            .Add("zygomatic_process_l", "Zygomatic Process Left", subGroup2.ZygomaticProcessL, Unknown)
            .table;

        // Has the same sixteen structures in the same order as the left table, with right-hand
        // keys, names and codes. The subGroup2 codes are separate members for each side, so the
        // structure code alone already separates left from right here, unlike for the unpaired
        // landmarks.
        temporalRight = new TableBuilder(mainGroup.IndividualBones, subGroup1.TemporalRight)
            .Add("carotid_canal_r", "Carotid Canal Right", subGroup2.CarotidCanalR, Unknown)
            .Add("external_acoustic_meatus_r", "External Acoustic Meatus Right", subGroup2.ExternalAcousticMeatusR, Unknown)
            .Add("internal_acoustic_meatus_r", "Internal Acoustic Meatus Right", subGroup2.InternalAcousticMeatusR, Unknown)
            .Add("mandibular_condylar_fossa_r", "Mandibular Condylar Fossa Right", subGroup2.MandibularCondylarFossaR, Unknown)
            .Add("mastoid_process_r", "Mastoid Process Right", subGroup2.MastoidProcessR, Unknown)
            .Add("parietal_margin_r", "Parietal Margin Right", subGroup2.ParietalMarginR, Unknown)
            .Add("parietal_notch_r", "Parietal Notch Right", subGroup2.ParietalNotchR, Unknown)
            .Add("petrosquamous_junction_r", "Petrosquamous Junction Right", subGroup2.PetrosquamousJunctionR, Unknown)
            .Add("petrous_portion_r", "Petrous Portion Right", subGroup2.PetrousPortionR, Unknown)
            .Add("petrous_ridge_r", "Petrous Ridge Right", subGroup2.PetrousRidgeR, Unknown)
            .Add("sphenoid_margin_r", "Sphenoid Margin Right", subGroup2.SphenoidMarginR, Unknown)
            .Add("squamous_portion_r", "Squamous Portion Right", subGroup2.SquamousPortionR, Unknown)
            .Add("styloid_process_r", "Styloid Process Right", subGroup2.StyloidProcessR, Unknown)
            .Add("stylomastoid_foramen_r", "Stylomastoid Foramen Right", subGroup2.StylomastoidForamenR, Unknown)
            .Add("temporal_bone_r", "Temporal Bone Right", subGroup2.TemporalBoneR, Unknown)
            .Add("zygomatic_process_r", "Zygomatic Process Right", subGroup2.ZygomaticProcessR, Unknown)
            .table;

        // Each parietal bone lists its six parts in the same order, so part p on the left matches
        // part p on the right. Glabella and Metopic Suture appear here as parts with subGroup3
        // codes, while the anterior landmarks use subGroup2 codes for them; a search by structure
        // code does not find both.
        vault = new TableBuilder(mainGroup.IndividualBones, subGroup1.Vault)
            .Add("frontal", "Frontal", subGroup2.Frontal, Unknown,
                ("Ethmoid Notch", subGroup3.EthmoidNotch),
                ("Frontal Bone", subGroup3.FrontalBone),
                ("Zygomatic Process", subGroup3.ZygomaticProcess),
                ("Glabella", subGroup3.Glabella),
                ("Lateral Angle", subGroup3.LateralAngle),
                ("Metopic Suture", subGroup3.MetopicSuture),
                ("Orbital Plate Frontal", subGroup3.OrbitalPlateFrontal),
                ("Supraorbital Margin", subGroup3.SupraorbitalMargin))
            .Add("parietal_l", "Parietal Left", subGroup2.ParietalL, Unknown,
                ("Front Margin Left", subGroup3.FrontMarginL),
                ("Groove for Sigmoid Sinus Left", subGroup3.GrooveForSigmoidSinusL),
                ("Occipital Margin Parietal Left", subGroup3.OccipitalMarginParietalL),
                ("Parietal Bone Left", subGroup3.ParietalBoneL),
                ("Squamous Margin Left", subGroup3.SquamousMarginL),
                ("Sagittal Margin Left", subGroup3.SagittalMarginL))
            .Add("parietal_r", "Parietal Right", subGroup2.ParietalR, Unknown,
                ("Front Margin Right", subGroup3.FrontMarginR),
                ("Groove for Sigmoid Sinus Right", subGroup3.GrooveForSigmoidSinusR),
                ("Occipital Margin Parietal Right", subGroup3.OccipitalMarginParietalR),
                ("Parietal Bone Right", subGroup3.ParietalBoneR),
                ("Squamous Margin Right", subGroup3.SquamousMarginR),
                ("Sagittal Margin Right", subGroup3.SagittalMarginR))
            .table;    }

    /// <summary>Builds one table; every page carries the table's two group codes.</summary>
    private sealed class TableBuilder(mainGroup main, subGroup1 group)
    {
        /// <summary>
        /// A new dictionary for each builder, handed out by reference at the end of the chain,
        /// after which the builder is dropped. Ordinal comparison makes keys case-sensitive:
        /// "Basion" does not find "basion". Being ordered, it enumerates rows in the order of the
        /// chained calls.
        /// </summary>
        public readonly OrderedDictionary<string, Page> table = new(StringComparer.Ordinal);

        /// <summary>
        /// The description depends on the structure code alone, not on the table or the key, so the
        /// Foramen Lacerum rows of the inferior and transverse tables ask for the same text. No
        /// parts are passed on, so a landmark page has a null part list.
        /// </summary>
        public TableBuilder Landmark(string key, string name, subGroup2 structure) =>
            Add(key, name, structure, LandmarkDescriptions.Of(structure));

        /// <summary>Parts are built first into a list of their own, so each part list belongs to one bone.</summary>
        public TableBuilder Add(string key, string name, subGroup2 structure, string info,
            params (string name, subGroup3 part)[] parts)
        {
            // Stays null when there are no parts, so a reader of the page must expect null here
            // and not an empty list. Part pages get null as well, which keeps the nesting at one
            // level: bone, then part.
            List<Page>? partPages = null;
            // A call without trailing tuples arrives with an empty array, not null, so testing the
            // length is enough.
            if (parts.Length > 0)
            {
                // Each part page repeats the bone's main group, subGroup1 and subGroup2 and adds
                // its own subGroup3. The Cribriform Plate under "ethmoid" becomes IndividualBones,
                // FacialBones, Ethmoid, CribriformPlate, so a part's codes also name the bone it
                // belongs to. The list keeps the order of the tuples, which is the order of the
                // registry entries.
                partPages = new List<Page>(parts.Length);
                foreach (var (partName, part) in parts)
                    partPages.Add(new Page(main, group, structure, part, partName, Unknown, null));
            }
            // subGroup3.None marks the page as the structure itself and not one of its parts. Add
            // throws on a key that is already in this table, where assignment through the indexer
            // would silently replace the earlier row, so a mistyped duplicate shows up at the
            // first use of the catalogue.
            table.Add(key, new Page(main, group, structure, subGroup3.None, name, info, partPages));
            return this;
        }
    }
}
