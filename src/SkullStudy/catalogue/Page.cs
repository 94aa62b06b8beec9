namespace SkullStudy;

/// <summary>
/// One entry of the anatomy catalogue: a structure (landmark, bone, part of a bone) or a group of structures.
/// Pages are built once by <see cref="TheBook"/> and shared by reference; nothing changes them afterwards.
/// </summary>
public class Page
{
    /// <summary>The name that marks the not-found page; callers recognise a missing page by it.</summary>
    public const string NotFoundName = "Le Null Error";

    /// <summary>First menu level. The numbers are part of the data contract.</summary>
    public enum mainGroup
    {
        None = 0, CranialLandmarks = 1, IndividualBones = 2, Sacrum = 3,
    }

    /// <summary>Second menu level: 1 to 6 are views of the cranial landmarks, 7 to 12 bone groups.</summary>
    public enum subGroup1
    {
        None = 0, AnteriorCranialLandmarks = 1, LateralCranialLandmarks = 2, PosteriorCranialLandmarks = 3,
        SuperiorCranialLandmarks = 4, InferiorCranialLandmarks = 5, TransverseCrossSection = 6, FacialBones = 7,
        Occiput = 8, Sphenoid = 9, TemporalLeft = 10, TemporalRight = 11, Vault = 12,
    }

    /// <summary>
    /// The structure itself, numbered in the order the catalogue first introduces it; a structure listed in
    /// several places reuses its first value. SellaTurcica (landmark) and SellaTurica (sphenoid) are distinct.
    /// </summary>
    public enum subGroup2
    {
        None = 0, Glabella = 1, Nasion = 2, MetopicSuture = 3, Orbit = 4, SupraorbitalForamen = 5,
        InfraorbitalForamen = 6, ZygomaticomaxillarySuture = 7, FrontozygomaticSuture = 8, InferiorConcha = 9,
        SuperiorAlveolarProcess = 10, InferiorAlveolarProcess = 11, IntranasalSuture = 12, MentalForamen = 13,
        AnteriorNasalSpine = 14, UpperMidincisionalLine = 15, LowerMidincisionalLine = 16,
        SuperiorOrbitalFissure = 17, InferiorOrbitalFissure = 18, OpticCanal = 19, CoronalSuture = 20,
        FrontosphenoidalSuture = 21, Pterion = 22, ZygomaticotemporalSuture = 23, Asterion = 24,
        ParietomastoidNotch = 25, SphenosquamousSuture = 26, ParietosquamousSuture = 27, MastoidProcess = 28,
        ExternalAcousticMeatus = 29, TemporomandibularJoint = 30, StyloidProcess = 31, Lambda = 32,
        LambdoidalSuture = 33, Inion = 34, SuperiorNuchalLine = 35, SagittalSuture = 36, Bregma = 37,
        ParietalEminence = 38, PremaxillaryMaxillarySuture = 39, IntermaxillarySuture = 40, InterpalatineSuture = 41,
        MaxillaryPalatineSuture = 42, CruciateSuture = 43, SphenobasilarSynchondrosis = 44, ForamenMagnum = 45,
        Basion = 46, Opisthion = 47, OccipitalCondyle = 48, OccipitomastoidSuture = 49, JugularForamen = 50,
        HypoglossalForamen = 51, StylomastoidForamen = 52, ForamenOvale = 53, ForamenLacerum = 54,
        ForamenSpinosum = 55, CarotidCanal = 56, CondylarCanal = 57, CristaGallioftheEthmoidBone = 58,
        CribriformPlate = 59, GreaterWingsoftheSphenoid = 60, LesserWingsoftheSphenoid = 61,
        AnteriorandPosteriorClinoidProcesses = 62, SellaTurcica = 63, InternalOccipitalProtuberance = 64,
        ConfluenceOfSinuses = 65, SigmoidSinusGroove = 66, InternalAcousticMeatus = 67, ForamenRotundum = 68,
        Ethmoid = 69, LacrimalL = 70, LacrimalR = 71, Mandible = 72, MaxillaL = 73, MaxillaR = 74, NasalBones = 75,
        PalatineL = 76, PalatineR = 77, Vomer = 78, ZygomaL = 79, ZygomaR = 80, AttachmentForFalxCerebelli = 81,
        AttachmentForFalxCerebri = 82, AttachmentForTentoriumCerebelli = 83, BasilarPart = 84, FossaForCerebrum = 85,
        JugularNotch = 86, JugularProcess = 87, LamboidBorder = 88, FrontalLateralAngle = 89, OcciputBone = 90,
        SuperiorLine = 91, SigmoidSinus = 92, AnteriorClinoidProcess = 93, Clivus = 94, EthmoidalCrest = 95,
        ExternalPterygoidPlate = 96, HamularProcess = 97, InternalPterygoidPlate = 98, PosteriorClinoidProcess = 99,
        PterygopalatineCanal = 100, PterygoidLamina = 101, RostrumoftheSphenoid = 102, SellaTurica = 103,
        Sphenoid = 104, CarotidCanalL = 105, ExternalAcousticMeatusL = 106, InternalAcousticMeatusL = 107,
        MandibularCondylarFossaL = 108, MastoidProcessL = 109, ParietalMarginL = 110, ParietalNotchL = 111,
        PetrosquamousJunctionL = 112, PetrousPortionL = 113, PetrousRidgeL = 114, SphenoidMarginL = 115,
        SquamousPortionL = 116, StyloidProcessL = 117, StylomastoidForamenL = 118, TemporalBoneL = 119,
        ZygomaticProcessL = 120, CarotidCanalR = 121, ExternalAcousticMeatusR = 122, InternalAcousticMeatusR = 123,
        MandibularCondylarFossaR = 124, MastoidProcessR = 125, ParietalMarginR = 126, ParietalNotchR = 127,
        PetrosquamousJunctionR = 128, PetrousPortionR = 129, PetrousRidgeR = 130, SphenoidMarginR = 131,
        SquamousPortionR = 132, StyloidProcessR = 133, StylomastoidForamenR = 134, TemporalBoneR = 135,
        ZygomaticProcessR = 136, Frontal = 137, ParietalL = 138, ParietalR = 139, SacralHiatus = 140,
        InferiorLateralAngle = 141, DorsalSacralForamina = 142, AnteriorSacralForamina = 143,
        MedianSacralCrest = 144, SuperiorArticularProcessofSacrum = 145, Promontory = 146,    }

    /// <summary>
    /// A part of a bone. The value names, lower-cased, are matched against the model's part object names,
    /// so they must stay letter for letter. NasalBones is declared but no page uses it.
    /// </summary>
    public enum subGroup3
    {
        None = 0, CribriformPlate = 1, CristaGalli = 2, MiddleConcha = 3, OrbitalPlate = 4, PerpendicularPlate = 5,
        SuperiorConcha = 6, InferiorAlveolarProcess = 7, Lower1stBicuspid = 8, Lower1stMolar = 9,
        Lower2ndBicuspid = 10, Lower2ndMolar = 11, LowerCanine = 12, LowerCentralIncisor = 13,
        LowerLateralIncisor = 14, LowerMidincisionalLine = 15, MandibleBone = 16, MentalForamen = 17,
        FacialSurfaceL = 18, FrontalProcessL = 19, InfraorbitalGrooveL = 20, InfraorbitalForamenL = 21,
        MaxillaBoneL = 22, NasalNotchL = 23, OrbitalSurfaceL = 24, PalatineProcessL = 25,
        SuperiorAlveolarProcessL = 26, AnteriorNasalSpine = 27, FacialSurfaceR = 28, FrontalProcessR = 29,
        InfraorbitalGrooveR = 30, InfraorbitalForamenR = 31, MaxillaBoneR = 32, NasalNotchR = 33,
        OrbitalSurfaceR = 34, PalatineProcessR = 35, SuperiorAlveolarProcessR = 36, IntranasalSuture = 37,
        NasalBones = 38, PalatineBoneL = 39, PalatineBoneR = 40, PosteriorNasalSpine = 41, AlaOfTheVomer = 42,
        VomerBone = 43, ZygomaFrontalProcessL = 44, MaxillaryProcessL = 45, TemporalProcessL = 46, ZygomaBoneL = 47,
        ZygomaticofacialForamenL = 48, ZygomaticoorbitalForamenL = 49, ZygomaFrontalProcessR = 50,
        MaxillaryProcessR = 51, TemporalProcessR = 52, ZygomaBoneR = 53, ZygomaticofacialForamenR = 54,
        ZygomaticoorbitalForamenR = 55, EthmoidNotch = 56, FrontalBone = 57, ZygomaticProcess = 58, Glabella = 59,
        LateralAngle = 60, MetopicSuture = 61, OrbitalPlateFrontal = 62, SupraorbitalMargin = 63, FrontMarginL = 64,
        GrooveForSigmoidSinusL = 65, OccipitalMarginParietalL = 66, ParietalBoneL = 67, SquamousMarginL = 68,
        SagittalMarginL = 69, FrontMarginR = 70, GrooveForSigmoidSinusR = 71, OccipitalMarginParietalR = 72,
        ParietalBoneR = 73, SquamousMarginR = 74, SagittalMarginR = 75, EthmoidBone = 76, NasalStructure = 77,    }

    public mainGroup myMainG;
    public subGroup1 mySubG1;
    public subGroup2 mySubG2;
    public subGroup3 mySubG3;
    public string myName;
    /// <summary>Shown in the info box; exactly "?" means no description yet and keeps the box hidden.</summary>
    public string myInfo;
    /// <summary>The parts of a bone in display order; absent on every page that is not a bone with parts.</summary>
    public List<Page>? subG3List;

    public Page()
    {
        myName = "Empty";
        myInfo = "No Info";
    }

    public Page(mainGroup mainG, subGroup1 subG1, subGroup2 subG2, subGroup3 subG3, string boneName, string boneInfo,
        List<Page>? subGList)
    {
        myMainG = mainG;
        mySubG1 = subG1;
        mySubG2 = subG2;
        mySubG3 = subG3;
        myName = boneName;
        myInfo = boneInfo;
        subG3List = subGList;
    }

    /// <summary>The parts of this page, or an empty list when it has none.</summary>
    public IReadOnlyList<Page> Parts => subG3List ?? (IReadOnlyList<Page>)Array.Empty<Page>();

    /// <summary>True for the page that stands in for a missing catalogue page.</summary>
    public bool IsNotFound => myName == NotFoundName;

    /// <summary>A fresh stand-in for a missing page; each call makes a new one so no caller shares it.</summary>
    public static Page NotFound() =>
        new(mainGroup.None, subGroup1.None, subGroup2.None, subGroup3.None, NotFoundName, "????????????", null);

    public override string ToString() => myName;
}
