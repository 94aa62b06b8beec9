/*
 * Holds the names of the skull and sacrum catalogue as fixed tables for the tests. Landmarks and
 * Bones map a group name to its keys, Sacrum is one flat list, and Parts goes a level deeper, from
 * a single bone key in Bones to its part codes. To follow a bone down, look it up in Bones and
 * then in Parts: vault lists frontal, and frontal leads to FrontalBone and seven more codes.
 * Nothing here checks that the tables agree, so a renamed bone key has to change in both.
 */
namespace SkullStudy.Tests.Bank;

/// <summary>The catalogue's keys (the model's object names), group by group, and the part codes of each bone with parts.</summary>
internal static class CatalogueKeys
{
    /// <summary>
    /// A key is unique within its group but not across groups: coronal_suture is both lateral and
    /// superior, and sphenobasilar_synchondrosis, foramen_lacerum and carotid_canal are both
    /// inferior and transverse. The six groups therefore hold 83 entries but 79 distinct names, and
    /// code that flattens them into a set or dictionary must expect repeats. Where the views have
    /// separate entries, an ending tells them apart: foramen_magnum_inf and foramen_magnum_trans
    /// are two keys, and neither is the plain foramen_magnum of the occiput in Bones.
    /// </summary>
    public static readonly Dictionary<string, string[]> Landmarks = new()
    {
        ["anterior_cranial_landmarks"] = ["glabella_ant", "nasion", "metopic_suture_ant", "orbit", "supraorbital_foramen", "infraorbital_foramen", "zygomaticomaxillary_suture", "frontozygomatic_suture", "inferior_concha_ant", "superior_alveolar_process", "inferior_alveolar_process_ant", "intranasal_suture_ant", "mental_foramen_ant", "anterior_nasal_spine_ant", "upper_midincisional_line", "lower_midincisional_line_ant", "superior_orbital_fissure_ant", "inferior_orbital_fissure", "optic_canal_ant"],
        ["lateral_cranial_landmarks"] = ["coronal_suture", "frontosphenoidal_suture", "pterion", "zygomaticotemporal_suture", "asterion", "parietomastoid_notch", "sphenosquamous_suture", "parietosquamous_suture", "mastoid_process", "external_acoustic_meatus", "temporomandibular_joint", "styloid_process_lat"],
        ["posterior_cranial_landmarks"] = ["lambda_post", "lambdoidal_suture_post", "inion_post", "superior_nuchal_line", "sagittal_suture_post"],
        ["superior_cranial_landmarks"] = ["coronal_suture", "sagittal_suture_sup", "lambdoidal_suture_sup", "bregma", "lambda_sup", "parietal_eminence"],
        ["inferior_cranial_landmarks"] = ["premaxillary_maxillary_suture", "intermaxillary_suture", "interpalatine_suture", "maxillary_palatine_suture", "cruciate_suture", "sphenobasilar_synchondrosis", "foramen_magnum_inf", "basion_inf", "opisthion_inf", "occipital_condyle_inf", "occipitomastoid_suture", "jugular_foramen_inf", "hypoglossal_foramen", "styloid_process_inf", "stylomastoid_foramen", "foramen_ovale_inf", "foramen_lacerum", "foramen_spinosum_inf", "carotid_canal", "condylar_canal"],
        ["transverse_cross_section"] = ["crista_galli_of_the_ethmoid_bone", "cribriform_plate_trans", "greater_wings_of_the_sphenoid_trans", "lesser_wings_of_the_sphenoid_trans", "anterior_and_posterior_clinoid_processes", "sella_turcica_trans", "sphenobasilar_synchondrosis", "foramen_magnum_trans", "basion_trans", "opisthion_trans", "internal_occipital_protuberance_trans", "confluence_of_sinuses_trans", "sigmoid_sinus_groove", "jugular_foramen_trans", "internal_acoustic_meatus", "foramen_rotundum_trans", "foramen_ovale_trans", "foramen_lacerum", "foramen_spinosum_trans", "carotid_canal", "optic_canal_trans"],
    };

    /// <summary>
    /// The groups are of two kinds. In facial_bones and vault each key is a whole bone, whose parts
    /// may follow in Parts; in occiput, sphenoid, temporal_l and temporal_r the group is the bone
    /// and its keys are the features, with one entry such as occiput_bone for the bone itself. The
    /// two temporal lists mirror each other, 16 names each with _l or _r at the end, so a change on
    /// one side needs its twin on the other.
    /// </summary>
    public static readonly Dictionary<string, string[]> Bones = new()
    {
        ["facial_bones"] = ["ethmoid", "inferior_concha", "lacrimal_l", "lacrimal_r", "mandible", "maxilla_l", "maxilla_r", "nasal_bones", "palatine_l", "palatine_r", "vomer", "zygoma_l", "zygoma_r"],
        ["occiput"] = ["attachment_for_falx_cerebelli", "attachment_for_falx_cerebri", "attachment_for_tentorium_cerebelli", "basilar_part", "basion", "confluence_of_sinuses", "foramen_magnum", "fossa_for_cerebrum", "inion", "internal_occipital_protuberance", "jugular_foramen", "jugular_notch", "jugular_process", "lamboid_border", "frontal_lateral_angle", "occipital_condyle", "occiput_bone", "superior_line", "sigmoid_sinus", "opisthion"],
        ["sphenoid"] = ["anterior_clinical_process", "clivus", "ethmoidal_crest", "external_pterygoid_plate", "foramen_ovale", "foramen_rotundum", "foramen_spinosum", "greater_wings_of_the_sphenoid", "hamular_process", "int_pterygoid_plate", "lesser_wings_of_the_sphenoid", "optic_canal", "post_clinoid_process", "pterygopalatine_canal", "pterygoid_lamina", "rostrum_of_the_sphenoid", "sella_turcica", "sphenoid_bone", "superior_orbital_fissure"],
        ["temporal_l"] = ["carotid_canal_l", "external_acoustic_meatus_l", "internal_acoustic_meatus_l", "mandibular_condylar_fossa_l", "mastoid_process_l", "parietal_margin_l", "parietal_notch_l", "petrosquamous_junction_l", "petrous_portion_l", "petrous_ridge_l", "sphenoid_margin_l", "squamous_portion_l", "styloid_process_l", "stylomastoid_foramen_l", "temporal_bone_l", "zygomatic_process_l"],
        ["temporal_r"] = ["carotid_canal_r", "external_acoustic_meatus_r", "internal_acoustic_meatus_r", "mandibular_condylar_fossa_r", "mastoid_process_r", "parietal_margin_r", "parietal_notch_r", "petrosquamous_junction_r", "petrous_portion_r", "petrous_ridge_r", "sphenoid_margin_r", "squamous_portion_r", "styloid_process_r", "stylomastoid_foramen_r", "temporal_bone_r", "zygomatic_process_r"],
        ["vault"] = ["frontal", "parietal_l", "parietal_r"],
    };

    /// <summary>
    /// A plain array because the sacrum has no groups to key by. Its eight names occur in neither
    /// Landmarks nor Bones, so a walk over those two dictionaries misses them and a full list of
    /// keys has to add this one.
    /// </summary>
    public static readonly string[] Sacrum = ["sacrum_bone", "sacral_hiatus", "inferior_lateral_angle", "dorsal_sacral_foramina", "anterior_sacral_foramina", "median_sacral_crest", "superior_articular_process_of_sacrum", "promontory"];

    /// <summary>
    /// Covers 13 bones: the three of vault and ten of the 13 in facial_bones. inferior_concha,
    /// lacrimal_l and lacrimal_r have no entry, so indexing by any facial bone can throw
    /// KeyNotFoundException; use TryGetValue. Left and right lists are not always mirrors:
    /// AnteriorNasalSpine stands only under maxilla_r and PosteriorNasalSpine only under
    /// palatine_r. The readonly keyword fixes the reference, not the contents, so a test that sorts
    /// or edits an array changes it for later tests in the same process.
    /// </summary>
    public static readonly Dictionary<string, string[]> Parts = new()
    {
        ["ethmoid"] = ["CribriformPlate", "CristaGalli", "EthmoidBone", "MiddleConcha", "OrbitalPlate", "PerpendicularPlate", "SuperiorConcha"],
        ["mandible"] = ["InferiorAlveolarProcess", "Lower1stBicuspid", "Lower1stMolar", "Lower2ndBicuspid", "Lower2ndMolar", "LowerCanine", "LowerCentralIncisor", "LowerLateralIncisor", "LowerMidincisionalLine", "MandibleBone", "MentalForamen"],
        ["maxilla_l"] = ["FacialSurfaceL", "FrontalProcessL", "InfraorbitalGrooveL", "InfraorbitalForamenL", "MaxillaBoneL", "NasalNotchL", "OrbitalSurfaceL", "PalatineProcessL", "SuperiorAlveolarProcessL"],
        ["maxilla_r"] = ["AnteriorNasalSpine", "FacialSurfaceR", "FrontalProcessR", "InfraorbitalGrooveR", "InfraorbitalForamenR", "MaxillaBoneR", "NasalNotchR", "OrbitalSurfaceR", "PalatineProcessR", "SuperiorAlveolarProcessR"],
        ["nasal_bones"] = ["IntranasalSuture", "NasalStructure"],
        ["palatine_l"] = ["PalatineBoneL"],
        ["palatine_r"] = ["PalatineBoneR", "PosteriorNasalSpine"],
        ["vomer"] = ["AlaOfTheVomer", "VomerBone"],
        ["zygoma_l"] = ["ZygomaFrontalProcessL", "MaxillaryProcessL", "TemporalProcessL", "ZygomaBoneL", "ZygomaticofacialForamenL", "ZygomaticoorbitalForamenL"],
        ["zygoma_r"] = ["ZygomaFrontalProcessR", "MaxillaryProcessR", "TemporalProcessR", "ZygomaBoneR", "ZygomaticofacialForamenR", "ZygomaticoorbitalForamenR"],
        ["frontal"] = ["EthmoidNotch", "FrontalBone", "ZygomaticProcess", "Glabella", "LateralAngle", "MetopicSuture", "OrbitalPlateFrontal", "SupraorbitalMargin"],
        ["parietal_l"] = ["FrontMarginL", "GrooveForSigmoidSinusL", "OccipitalMarginParietalL", "ParietalBoneL", "SquamousMarginL", "SagittalMarginL"],
        ["parietal_r"] = ["FrontMarginR", "GrooveForSigmoidSinusR", "OccipitalMarginParietalR", "ParietalBoneR", "SquamousMarginR", "SagittalMarginR"],
    };
}
