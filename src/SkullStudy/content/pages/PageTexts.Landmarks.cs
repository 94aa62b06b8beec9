/*
 * Gives the landmark pages their Latin names and, for a few, a replacement description. Two
 * dictionaries keyed by subGroup2 hold the texts, and AddLandmarks walks the pages of the
 * catalogue's landmark tables and looks each one up in both. Because the key is the structure and
 * not the page, one entry serves every view in which a landmark appears. Pages found in neither
 * dictionary are left out of the Table.
 */
using static SkullStudy.Page;

namespace SkullStudy;

public static partial class PageTexts
{
    /// <summary>
    /// The Latin names of the landmarks, by structure: a landmark shown in several views reads the same in each.
    /// Their descriptions are the catalogue's own, except where one holds a placeholder.
    /// </summary>
    private static readonly Dictionary<subGroup2, string> LandmarkLatin = new()
    {
        [subGroup2.Glabella] = "glabella",
        [subGroup2.Nasion] = "nasion",
        [subGroup2.MetopicSuture] = "sutura frontalis persistens (metopica)",
        [subGroup2.Orbit] = "orbita",
        [subGroup2.SupraorbitalForamen] = "foramen supraorbitale",
        [subGroup2.InfraorbitalForamen] = "foramen infraorbitale",
        [subGroup2.ZygomaticomaxillarySuture] = "sutura zygomaticomaxillaris",
        [subGroup2.FrontozygomaticSuture] = "sutura frontozygomatica",
        [subGroup2.InferiorConcha] = "concha nasalis inferior",
        [subGroup2.SuperiorAlveolarProcess] = "processus alveolaris maxillae",
        [subGroup2.InferiorAlveolarProcess] = "pars alveolaris mandibulae",
        [subGroup2.IntranasalSuture] = "sutura internasalis",
        [subGroup2.MentalForamen] = "foramen mentale",
        [subGroup2.AnteriorNasalSpine] = "spina nasalis anterior",
        [subGroup2.SuperiorOrbitalFissure] = "fissura orbitalis superior",
        [subGroup2.InferiorOrbitalFissure] = "fissura orbitalis inferior",
        [subGroup2.OpticCanal] = "canalis opticus",
        [subGroup2.CoronalSuture] = "sutura coronalis",
        [subGroup2.FrontosphenoidalSuture] = "sutura sphenofrontalis",
        [subGroup2.Pterion] = "pterion",
        [subGroup2.ZygomaticotemporalSuture] = "sutura temporozygomatica",
        [subGroup2.Asterion] = "asterion",
        [subGroup2.ParietomastoidNotch] = "incisura parietalis",
        [subGroup2.SphenosquamousSuture] = "sutura sphenosquamosa",
        [subGroup2.ParietosquamousSuture] = "sutura squamosa",
        [subGroup2.MastoidProcess] = "processus mastoideus",
        [subGroup2.ExternalAcousticMeatus] = "meatus acusticus externus",
        [subGroup2.TemporomandibularJoint] = "articulatio temporomandibularis",
        [subGroup2.StyloidProcess] = "processus styloideus",
        [subGroup2.Lambda] = "lambda",
        [subGroup2.LambdoidalSuture] = "sutura lambdoidea",
        [subGroup2.Inion] = "inion",
        [subGroup2.SuperiorNuchalLine] = "linea nuchalis superior",
        [subGroup2.SagittalSuture] = "sutura sagittalis",
        [subGroup2.Bregma] = "bregma",
        [subGroup2.ParietalEminence] = "tuber parietale",
        [subGroup2.PremaxillaryMaxillarySuture] = "sutura incisiva",
        [subGroup2.IntermaxillarySuture] = "sutura intermaxillaris",
        [subGroup2.InterpalatineSuture] = "sutura palatina mediana",
        [subGroup2.MaxillaryPalatineSuture] = "sutura palatina transversa",
        [subGroup2.SphenobasilarSynchondrosis] = "synchondrosis sphenooccipitalis",
        [subGroup2.ForamenMagnum] = "foramen magnum",
        [subGroup2.Basion] = "basion",
        [subGroup2.Opisthion] = "opisthion",
        [subGroup2.OccipitalCondyle] = "condylus occipitalis",
        [subGroup2.OccipitomastoidSuture] = "sutura occipitomastoidea",
        [subGroup2.JugularForamen] = "foramen jugulare",
        [subGroup2.HypoglossalForamen] = "canalis nervi hypoglossi",
        [subGroup2.StylomastoidForamen] = "foramen stylomastoideum",
        [subGroup2.ForamenOvale] = "foramen ovale",
        [subGroup2.ForamenLacerum] = "foramen lacerum",
        [subGroup2.ForamenSpinosum] = "foramen spinosum",
        [subGroup2.CarotidCanal] = "canalis caroticus",
        [subGroup2.CondylarCanal] = "canalis condylaris",
        [subGroup2.CristaGallioftheEthmoidBone] = "crista galli",
        [subGroup2.CribriformPlate] = "lamina cribrosa",
        [subGroup2.GreaterWingsoftheSphenoid] = "ala major ossis sphenoidalis",
        [subGroup2.LesserWingsoftheSphenoid] = "ala minor ossis sphenoidalis",
        [subGroup2.AnteriorandPosteriorClinoidProcesses] = "processus clinoidei anteriores et posteriores",
        [subGroup2.SellaTurcica] = "sella turcica",
        [subGroup2.InternalOccipitalProtuberance] = "protuberantia occipitalis interna",
        [subGroup2.ConfluenceOfSinuses] = "confluens sinuum",
        [subGroup2.SigmoidSinusGroove] = "sulcus sinus sigmoidei",
        [subGroup2.InternalAcousticMeatus] = "meatus acusticus internus",
        [subGroup2.ForamenRotundum] = "foramen rotundum",
    };

    /// <summary>Shown descriptions whose record holds a placeholder, corrected.</summary>
    private static readonly Dictionary<subGroup2, string> LandmarkCorrections = new()
    {
        [subGroup2.Nasion] = "The midpoint of the frontonasal suture, where the frontal bone meets the two nasal bones " +
                             "at the root of the nose. It lies just below the glabella and is a standard point for measuring the face.",
    };

    /// <summary>
    /// The catalogue's tables decide which pages are visited and the dictionaries only what is
    /// written for them. A dictionary entry whose landmark is on no page therefore has no effect,
    /// and a new view of a known landmark gets its Latin without a change here.
    /// </summary>
    private static void AddLandmarks(Table t)
    {
        // The outer loop takes the landmark tables one by one and the inner loop the pages in
        // each. The tables' own keys are ignored, since the lookup goes by the page's mySubG2.
        foreach (var landmarks in CatalogueTables.LandmarkTables)
            foreach (var page in landmarks.Values)
            {
                // A landmark without an entry gives an empty string and not null, so the length
                // test below needs no null check.
                string latin = LandmarkLatin.GetValueOrDefault(page.mySubG2, "");
                // Null here means that no correction is listed. It is passed on as it is, because
                // a null description leaves the record's own text in place.
                string? corrected = LandmarkCorrections.GetValueOrDefault(page.mySubG2);
                // One hit is enough. Nasion is in both dictionaries and gets its Latin and the new
                // description; Bregma is only in the first and is added with "bregma" and null, so
                // it keeps the catalogue's description. A landmark listed only as a correction
                // would still be added, with empty Latin. With && in place of ||, every landmark
                // but Nasion would lose its Latin name.
                if (latin.Length > 0 || corrected != null) t.Add(page, latin, corrected);
            }
    }
}
