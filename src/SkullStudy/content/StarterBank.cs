using System.Numerics;

namespace SkullStudy;

/// <summary>
/// The question bank that ships with the app and is served by the question server until an admin uploads one.
/// Built here, written once to content/StarterBank.quest (a test keeps the two equal), so it reads as a real bank.
/// </summary>
/// <remarks>
/// Every question carries the setup that shows what it asks about: the hierarchy path of its piece, made by the
/// model's naming rules, and the display mode and camera angles that the view table (StarterBank.Views.cs) gives
/// that piece, at the standard zoom. Animation questions name one of the ten skull animations and select no piece.
/// Category numbers are what the editor gives: the number of questions that already carried the category when it
/// was given.
/// </remarks>
public static partial class StarterBank
{
    public const float Version = 3f;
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

    /// <summary>The zoom most setups use (the camera distance of the menu entries); small central pieces come closer.</summary>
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

    // ---- Setups ----

    private readonly record struct Setup(MultiChoiceQuestion.SkullMode mode, Vector3 rotation, string path, int animation = -1,
        float zoom = Zoom);

    private const MultiChoiceQuestion.SkullMode Normal = MultiChoiceQuestion.SkullMode.Normal;
    private const MultiChoiceQuestion.SkullMode Exploded = MultiChoiceQuestion.SkullMode.Exploded;
    private const MultiChoiceQuestion.SkullMode Transcross = MultiChoiceQuestion.SkullMode.Transcross;
    private const MultiChoiceQuestion.SkullMode SacrumMode = MultiChoiceQuestion.SkullMode.Sacrum;

    private const string Root = "/" + ModelObjectPaths.RootName + "/";

    /// <summary>
    /// A piece by its path below the model's root in the whole skull, shown in the mode and from the angle that
    /// the view table gives it; an exploded view selects the piece's twin in the exploded set.
    /// </summary>
    private static Setup Piece(string path)
    {
        if (!Views.TryGetValue(path, out var view)) throw new InvalidOperationException("No view for " + path);
        string shown = view.mode == Exploded ? ExplodedTwin(path) : path;
        return new Setup(view.mode, new Vector3(view.pitch, view.yaw, 0f), Root + shown, zoom: view.Zoom);
    }

    /// <summary>"individual_bones/x" becomes "individual_bones_exploded/x", and likewise for the landmarks.</summary>
    private static string ExplodedTwin(string path)
    {
        int slash = path.IndexOf('/');
        return path[..slash] + ModelObjectPaths.ExplodedSuffix + path[slash..];
    }

    private static Setup Anterior(string key) => Piece("cranial_landmarks/anterior_cranial_landmarks/" + key);

    private static Setup Lateral(string key) => Piece("cranial_landmarks/lateral_cranial_landmarks/" + key);

    private static Setup Posterior(string key) => Piece("cranial_landmarks/posterior_cranial_landmarks/" + key);

    private static Setup Superior(string key) => Piece("cranial_landmarks/superior_cranial_landmarks/" + key);

    private static Setup Inferior(string key) => Piece("cranial_landmarks/inferior_cranial_landmarks/" + key);

    private static Setup Transverse(string key) => Piece("cranial_landmarks/transverse_cross_section/" + key);

    /// <summary>A bone, or a part of it when <paramref name="partCode"/> (its group-code name) is given.</summary>
    private static Setup Bone(string group, string bone, string? partCode = null) =>
        Piece("individual_bones/" + group + "/" + bone + (partCode == null ? "" : "/" + ModelObjectPaths.FormatStringAddUnderscore(partCode)));

    private static Setup Facial(string bone, string? partCode = null) => Bone("facial_bones", bone, partCode);

    private static Setup Occiput(string key) => Bone("occiput", key);

    private static Setup Sphenoid(string key) => Bone("sphenoid", key);

    private static Setup TemporalLeft(string key) => Bone("temporal_l", key);

    private static Setup TemporalRight(string key) => Bone("temporal_r", key);

    private static Setup Vault(string bone, string? partCode = null) => Bone("vault", bone, partCode);

    private static Setup Sacrum(string key) => Piece("sacrum/" + key);

    /// <summary>
    /// One of the ten skull animations, watched from the normal view with no piece selected:
    /// 1 the mandible opening and closing at the temporomandibular joint, 2 the bones assembling into the skull,
    /// 3 flexion and extension at the sphenobasilar synchondrosis, 4 sacral nutation and counternutation,
    /// 5 side-to-side (lateral) excursion of the mandible, 6 protrusion and retrusion of the mandible,
    /// 7 nodding of the occipital condyles on the atlas, 8 the calvaria lifting off along the transverse cut,
    /// 9 torsion and side-bending at the sphenobasilar synchondrosis, 10 internal and external rotation of the
    /// temporal bones with cranial flexion and extension.
    /// </summary>
    private static Setup Animation(int number) => new(MultiChoiceQuestion.SkullMode.Animation, AnimationView, "None", number);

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
                cameraPos = new Vector3(0f, 0f, setup.zoom),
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
