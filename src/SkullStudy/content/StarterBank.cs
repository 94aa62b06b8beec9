using System.Numerics;

namespace SkullStudy;

/// <summary>
/// The question bank that ships with the app and is served by the question server until an admin uploads one.
/// Built here, written once to content/StarterBank.quest (a test keeps the two equal), so it reads as a real bank.
/// </summary>
/// <remarks>
/// Every question carries the setup that shows what it asks about: the display mode and camera view that the
/// model piece's own menu entry uses, the standard zoom, and the hierarchy path of the piece, made by the model's
/// naming rules. Animation questions name one of the ten skull animations and select no piece. Category numbers
/// are what the editor gives: the number of questions that already carried the category when it was given.
/// </remarks>
public static partial class StarterBank
{
    public const float Version = 1f;
    public const string FileName = "StarterBank.quest";

    public const string StructuresFacialBones = "Structures Facial Bones";
    public const string StructuresCranialVault = "Structures Cranial Vault";
    public const string StructuresCranialBase = "Structures Cranial Base";
    public const string StructuresSacrum = "Structures Sacrum";
    public const string LandmarksSutures = "Landmarks Sutures";
    public const string LandmarksForamina = "Landmarks Foramina";
    public const string LandmarksPoints = "Landmarks Points and Processes";
    public const string LandmarksInterior = "Landmarks Interior Cranial Base";
    public const string AnimationsJoints = "Animations Joints";
    public const string AnimationsAssembly = "Animations Skull Assembly";
    public const string PostTestSkull = "Post Test Skull";

    /// <summary>The zoom every setup uses (the camera distance of the menu entries).</summary>
    public const float Zoom = -4.2f;

    public static QuizQuestions Build()
    {
        var bank = new Builder();
        AddFacialBones(bank);
        AddCranialVault(bank);
        AddCranialBase(bank);
        AddSacrum(bank);
        AddSutures(bank);
        AddForamina(bank);
        AddCraniometricPoints(bank);
        AddInteriorCranialBase(bank);
        AddAnimations(bank);
        AddPostTest(bank);
        return bank.ToRecord();
    }

    // ---- Camera views: the rotations of the registry's view presets ----

    private static readonly Vector3 NormalView = The3VAvud.normalViewPosAndRot[1];
    private static readonly Vector3 NormalAltView = The3VAvud.normalAltViewPosAndRot[1];
    private static readonly Vector3 TopView = The3VAvud.topViewpPosAndRot[1];
    private static readonly Vector3 BottomView = The3VAvud.bottomViewpPosAndRot[1];
    private static readonly Vector3 BottomAltView = The3VAvud.bottomAltViewpPosAndRot[1];
    private static readonly Vector3 LeftSideView = The3VAvud.leftSideViewpPosAndRot[1];
    private static readonly Vector3 RightSideView = The3VAvud.rightSideViewpPosAndRot[1];
    private static readonly Vector3 FrontView = The3VAvud.frontViewpPosAndRot[1];
    private static readonly Vector3 BackView = The3VAvud.backViewpPosAndRot[1];
    private static readonly Vector3 TranscrossView = The3VAvud.transcrossViewPosAndRot[1];

    // ---- Setups ----

    private readonly record struct Setup(MultiChoiceQuestion.SkullMode mode, Vector3 rotation, string path, int animation = -1);

    private const MultiChoiceQuestion.SkullMode Normal = MultiChoiceQuestion.SkullMode.Normal;
    private const MultiChoiceQuestion.SkullMode Exploded = MultiChoiceQuestion.SkullMode.Exploded;
    private const MultiChoiceQuestion.SkullMode Transcross = MultiChoiceQuestion.SkullMode.Transcross;

    private const string Root = "/" + ModelObjectPaths.RootName + "/";

    private static Setup Landmark(string view, string key, Vector3 rotation, MultiChoiceQuestion.SkullMode mode = Normal) =>
        new(mode, rotation, Root + "cranial_landmarks/" + view + "/" + key);

    private static Setup Anterior(string key) => Landmark("anterior_cranial_landmarks", key, NormalView);

    private static Setup Lateral(string key) => Landmark("lateral_cranial_landmarks", key, RightSideView);

    private static Setup Posterior(string key) => Landmark("posterior_cranial_landmarks", key, BackView);

    private static Setup Superior(string key) => Landmark("superior_cranial_landmarks", key, TopView);

    private static Setup Inferior(string key) => Landmark("inferior_cranial_landmarks", key, BottomView);

    private static Setup Transverse(string key) => Landmark("transverse_cross_section", key, TranscrossView, Transcross);

    /// <summary>A bone, or a part of it when <paramref name="partCode"/> is given; exploded pieces live in their own set.</summary>
    private static Setup Bone(MultiChoiceQuestion.SkullMode mode, Vector3 rotation, string group, string bone, string? partCode = null)
    {
        string set = mode == Exploded ? "individual_bones_exploded/" : "individual_bones/";
        string path = Root + set + group + "/" + bone + (partCode == null ? "" : "/" + ModelObjectPaths.FormatStringAddUnderscore(partCode));
        return new Setup(mode, rotation, path);
    }

    private static Setup Facial(MultiChoiceQuestion.SkullMode mode, Vector3 rotation, string bone, string? partCode = null) =>
        Bone(mode, rotation, "facial_bones", bone, partCode);

    private static Setup Occiput(MultiChoiceQuestion.SkullMode mode, Vector3 rotation, string key) =>
        Bone(mode, rotation, "occiput", key);

    /// <summary>The sphenoid's structures are shown on the exploded skull, mostly from behind.</summary>
    private static Setup Sphenoid(string key, Vector3? rotation = null) =>
        Bone(Exploded, rotation ?? BackView, "sphenoid", key);

    private static Setup TemporalLeft(MultiChoiceQuestion.SkullMode mode, Vector3 rotation, string key) =>
        Bone(mode, rotation, "temporal_l", key);

    private static Setup TemporalRight(MultiChoiceQuestion.SkullMode mode, Vector3 rotation, string key) =>
        Bone(mode, rotation, "temporal_r", key);

    private static Setup Vault(MultiChoiceQuestion.SkullMode mode, Vector3 rotation, string bone, string? partCode = null) =>
        Bone(mode, rotation, "vault", bone, partCode);

    private static Setup Sacrum(string key) => new(MultiChoiceQuestion.SkullMode.Sacrum, NormalView, Root + "sacrum/" + key);

    /// <summary>
    /// One of the ten skull animations, watched from the normal view with no piece selected:
    /// 1 the mandible opening and closing at the temporomandibular joint, 2 the bones assembling into the skull,
    /// 3 flexion and extension at the sphenobasilar synchondrosis, 4 sacral nutation and counternutation,
    /// 5 side-to-side (lateral) excursion of the mandible, 6 protrusion and retrusion of the mandible,
    /// 7 nodding of the occipital condyles on the atlas, 8 the calvaria lifting off along the transverse cut,
    /// 9 torsion and side-bending at the sphenobasilar synchondrosis, 10 internal and external rotation of the
    /// temporal bones with cranial flexion and extension.
    /// </summary>
    private static Setup Animation(int number) => new(MultiChoiceQuestion.SkullMode.Animation, NormalView, "None", number);

    // ---- Building ----

    private sealed class Builder
    {
        private readonly List<string> categories = new();
        private readonly Dictionary<string, int> carried = new(StringComparer.Ordinal);
        private readonly List<MultiChoiceQuestion> questions = new();
        private string category = "";

        /// <summary>The category the following questions are given first; made when first named.</summary>
        public void Category(string name)
        {
            if (!categories.Contains(name)) categories.Add(name);
            category = name;
        }

        public void Q(Setup setup, string question, string answer, string fake1, string fake2, string fake3, string fake4)
        {
            var q = new MultiChoiceQuestion
            {
                question = question,
                answer = answer,
                fakeAnswers = [fake1, fake2, fake3, fake4],
                cameraPos = new Vector3(0f, 0f, Zoom),
                cameraRot = setup.rotation,
                sMode = setup.mode,
                selectedSkullPieceName = setup.path,
                animationNumber = setup.animation,
            };
            questions.Add(q);
            Give(q, category);
        }

        /// <summary>Gives the last question a further category.</summary>
        public void AlsoIn(string name)
        {
            if (!categories.Contains(name)) categories.Add(name);
            Give(questions[^1], name);
        }

        private void Give(MultiChoiceQuestion q, string name)
        {
            carried.TryGetValue(name, out int already);
            q.applicableCategories.Add(name, already);
            carried[name] = already + 1;
        }

        public QuizQuestions ToRecord()
        {
            var record = new QuizQuestions { versionNumber = Version };
            record.categories.AddRange(categories);
            foreach (var q in questions) record.questions.Add(q.ToString());
            return record;
        }
    }
}
