/*
 * Checks the question bank that StarterBank.Build generates: the committed and copied files must
 * hold exactly its bytes, the quiz must load it, and its content must keep the rules for
 * categories, cameras, animations and model paths. The content tests build the bank afresh,
 * flatten it through Questions and assert on one question after another. PathProblem and the
 * coverage test look names up in TheBook and CatalogueTables, pairing group names with tables by
 * position. With the rewrite variable set, the file comparison becomes a writer, so a change to
 * the generator's output needs one such run before the comparison can pass.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Bank;

public class StarterBankTests
{
    /// <summary>Set to 1 to rewrite the committed bank file from the generator.</summary>
    private const string RewriteVariable = "SKULLSTUDY_WRITE_STARTER_BANK";

    /// <summary>
    /// Prefixes rather than full names: a category such as "Landmarks 2" belongs to "Landmarks".
    /// The match is ordinal, so case counts.
    /// </summary>
    private static readonly string[] Groups = ["Structures", "Landmarks", "Animations", "Post Test"];

    private static List<MultiChoiceQuestion> Questions(QuizQuestions bank) => Tests.Quiz.StarterQuestions.Of(bank);

    [Fact]
    public void TheCommittedBankFileIsWhatTheGeneratorWrites()
    {
        // The files are compared byte for byte, so building and writing the bank must give the
        // same bytes on each run; anything random or time-based in either would fail here.
        byte[] expected = BankStream.Write(StarterBank.Build().ToBankContents());
        string committed = Path.Combine(RepositoryRoot(), "src", "SkullStudy", "content", StarterBank.FileName);
        // A rewrite run returns before any comparison, so it passes whatever the old file held. It
        // writes the committed file only; the copy in the output folder must be refreshed before
        // the last assertion can hold.
        if (Environment.GetEnvironmentVariable(RewriteVariable) == "1")
        {
            File.WriteAllBytes(committed, expected);
            return;
        }

        Assert.True(File.Exists(committed), committed + " is missing; run the tests once with " + RewriteVariable + "=1.");
        Assert.True(expected.AsSpan().SequenceEqual(File.ReadAllBytes(committed)),
            "The bank file differs from the generator; run the tests with " + RewriteVariable + "=1 and commit it.");
        // This copy is the one the load test below reads, so a stale one would have that test
        // exercise an old bank.
        Assert.True(expected.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, StarterBank.FileName))),
            "The bank file copied to the output is stale.");
    }

    [Fact]
    public void TheShippedBankLoadsAsTheQuizCache()
    {
        using var host = new HeadlessHost();
        string folder = Path.Combine(Path.GetTempPath(), "skullstudy-starter-" + Guid.NewGuid().ToString("N"));
        // The engine is pointed at a uniquely named temporary folder before anything asks for its
        // data folder, so runs do not share a cached bank.
        DataFolder.Use(host.Engine, folder);
        try
        {
            string shipped = Path.Combine(AppContext.BaseDirectory, StarterBank.FileName);
            // The copy has to be in place under this name before LoadQuestionsLocally is called,
            // since that call is expected to find it.
            File.Copy(shipped, DataFolder.For(host.Engine).Combine("/Questions.quest"));
            var canvas = new SceneObject("Canvas");
            canvas.SetActive(false);
            var manager = canvas.AddComponent(new QuizManager());

            Assert.True(manager.LoadQuestionsLocally());
            var bank = BankVisit.Read(File.ReadAllBytes(shipped));
            Assert.Equal(StarterBank.Version, manager.questionsVersion);
            Assert.Equal(bank.categories, manager.allCategories);
            // Questions are compared through their text form and in sequence, so a loader that
            // reordered them would fail even with the same set.
            Assert.Equal(bank.questions, manager.allQuestions.Select(q => q.ToString()));
            Assert.True(manager.allQuestions.Count >= 300);
        }
        finally
        {
            // Runs when an assertion fails too, so a failing run does not leave its folder behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void EveryQuestionIsWellFormedWithFourDistinctWrongAnswersAndEditorCategoryNumbers()
    {
        var bank = StarterBank.Build();
        var questions = Questions(bank);

        Assert.Equal(StarterBank.Version, bank.versionNumber);
        Assert.True(questions.Count >= 300, questions.Count + " questions");
        Assert.Equal(bank.categories.Count, bank.categories.Distinct().Count());
        Assert.All(bank.categories, c => Assert.DoesNotContain('_', c));
        Assert.All(bank.categories, c => Assert.DoesNotContain('|', c));
        // The two checks work in opposite directions: each group needs at least one category, and
        // then each category must start with one of the groups.
        Assert.All(Groups, g => Assert.Contains(bank.categories, c => c.StartsWith(g, StringComparison.Ordinal)));
        Assert.All(bank.categories, c => Assert.Contains(Groups, g => c.StartsWith(g, StringComparison.Ordinal)));

        // Holds how many questions each category has had so far, which is also the number the next
        // question in it must carry.
        var carried = new Dictionary<string, int>();
        foreach (var q in questions)
        {
            string[] texts = [q.question, q.answer, .. q.fakeAnswers];
            Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t) || t.Contains('|'), q.question));
            // Skip(1) drops the question text, leaving the right answer and the wrong ones. With
            // four wrong answers, one that repeats the right answer leaves four distinct texts and
            // fails.
            Assert.Equal(5, texts.Skip(1).Distinct().Count());
            Assert.NotEmpty(q.applicableCategories);
            foreach (var (category, number) in q.applicableCategories)
            {
                Assert.Contains(category, bank.categories);
                // A category not met before leaves the count at 0, so its first question must be
                // number 0, the next 1, and so on in bank order. Inserting or moving a question
                // means renumbering those after it.
                carried.TryGetValue(category, out int before);
                Assert.Equal(before, number);
                carried[category] = before + 1;
            }
        }
        // A category that no question carries reads as 0 here, so it fails with its name instead
        // of throwing for a missing key.
        Assert.All(bank.categories, c => Assert.True(carried.GetValueOrDefault(c) >= 5, c));
        Assert.Equal(questions.Count, questions.Select(q => q.question).Distinct().Count());
    }

    [Fact]
    public void EverySetupShowsItsPieceByTheModelsNamingRules()
    {
        var questions = Questions(StarterBank.Build());
        var animations = new HashSet<int>();

        foreach (var q in questions)
        {
            // The camera position lies on the z axis, in front at a distance of 2 to 4.4; the
            // viewing direction is left to the rotation.
            Assert.Equal(0f, q.cameraPos.X);
            Assert.Equal(0f, q.cameraPos.Y);
            Assert.InRange(q.cameraPos.Z, -4.4f, -2f);
            Assert.Equal(-1, q.videoNumber);
            if (q.sMode == MultiChoiceQuestion.SkullMode.Animation)
            {
                Assert.InRange(q.animationNumber, 1, 10);
                Assert.Equal("None", q.selectedSkullPieceName);
                Assert.True(q.applicableCategories.Keys.All(c => c.StartsWith("Animations", StringComparison.Ordinal)), q.question);
                animations.Add(q.animationNumber);
                // Animation questions stop here because their piece name is "None", which
                // PathProblem would reject as not below the model root.
                continue;
            }
            Assert.Equal(-1, q.animationNumber);
            Assert.DoesNotContain(q.applicableCategories.Keys, c => c.StartsWith("Animations", StringComparison.Ordinal));
            string? problem = PathProblem(q.selectedSkullPieceName, q.sMode);
            Assert.True(problem == null, q.question + " : " + q.selectedSkullPieceName + " : " + problem);
        }
        // Animations 1 to 4 must each be asked about. Numbers 5 to 10 are allowed by the range
        // check above but not required.
        Assert.Superset(new HashSet<int> { 1, 2, 3, 4 }, animations);
    }

    /// <summary>
    /// Each row ties a word to an animation number. Any animation question containing the word, in
    /// any case, must show that number, so a new question that mentions "mouth" in passing must
    /// still use animation 1.
    /// </summary>
    [Theory]
    [InlineData("mouth", 1)]
    [InlineData("synchondrosis", 3)]
    [InlineData("cranial-osteopathy", 3)]
    [InlineData("nutation", 4)]
    [InlineData("Nodding", 7)]
    [InlineData("protru", 8)]
    [InlineData("chewing", 9)]
    public void AnAnimationQuestionShowsTheAnimationItAsksAbout(string word, int animation)
    {
        var asking = Questions(StarterBank.Build())
            .Where(q => q.sMode == MultiChoiceQuestion.SkullMode.Animation && q.question.Contains(word, StringComparison.OrdinalIgnoreCase))
            .ToList();
        // Assert.All passes on an empty list, so without this line a word that no question uses
        // would go unnoticed.
        Assert.NotEmpty(asking);
        Assert.All(asking, q => Assert.True(q.animationNumber == animation, $"{q.question} shows animation {q.animationNumber}"));
    }

    [Fact]
    public void EverySetupStoresAnglesTheCameraReachesAsTheyAre()
    {
        var camera = new ZoomAndRotationManager();
        foreach (var q in Questions(StarterBank.Build()))
        {
            var r = q.cameraRot;
            string label = q.question + " : " + r;
            // Short of straight up or down, where the yaw read back from the camera would be lost.
            Assert.True(r.X > camera.yMinLimit + 1f && r.X < camera.yMaxLimit - 1f, label);
            // Exact equality is meant: an angle that clamping would wrap or trim, even slightly,
            // fails.
            Assert.True(ZoomAndRotationManager.ClampingAngle(r.X, camera.yMinLimit, camera.yMaxLimit) == r.X, label);
            // The range is open at the bottom, so a half turn has one stored form: 180 passes and
            // -180 fails.
            Assert.True(r.Y > -180f && r.Y <= 180f, label);
            Assert.True(r.Z == 0f, label);
        }
    }

    [Fact]
    public void EveryBoneAndEachOfItsPartsIsAskedAtLeastOnce()
    {
        // Exploded and normal paths count as the same piece, and so do left and right:
        // "/cranium_overview/individual_bones_exploded/vault/parietal_r" becomes
        // "/cranium_overview/individual_bones/vault/parietal".
        var asked = Questions(StarterBank.Build()).Select(q => Sideless(q.selectedSkullPieceName.Replace("_exploded/", "/")))
            .ToHashSet();
        var pieces = new List<string>();
        // Zip pairs by position, so BoneTables must stay in the order of TheBook.individualBones.
        // PathProblem relies on the same order through its index.
        foreach (var (table, group) in CatalogueTables.BoneTables.Zip(TheBook.individualBones))
            foreach (var (key, bone) in table)
            {
                string path = "/cranium_overview/individual_bones/" + group + "/" + key;
                pieces.Add(path);
                pieces.AddRange(bone.Parts.Select(part => path + "/" + SnakeCase(part.mySubG3.ToString())));
            }
        pieces.AddRange(TheBook.sacrum.Keys.Select(key => "/cranium_overview/sacrum/" + key));

        // Asking about one side is enough, as both sides shorten to the same path. Landmarks are
        // not collected above, so this test does not require them.
        var missing = pieces.Select(Sideless).Distinct().Where(p => !asked.Contains(p)).ToList();
        Assert.True(missing.Count == 0, "Never asked: " + string.Join(", ", missing));
    }

    /// <summary>A path with the side taken off every name ("temporal_l" and "temporal_r" both read "temporal").</summary>
    private static string Sideless(string path) => Regex.Replace(path, "_[lr](?=/|$)", "");

    /// <summary>Why a path does not name a piece of the model that the mode shows, or null when it does.</summary>
    private static string? PathProblem(string path, MultiChoiceQuestion.SkullMode mode)
    {
        // The leading slash gives an empty first element, which the length checks count: a sacrum
        // piece has 4 elements, a landmark or whole bone 5, and a part of a bone 6.
        string[] p = path.Split('/');
        if (p.Length < 4 || p[0] != "" || p[1] != "cranium_overview") return "not below /cranium_overview";
        bool exploded = mode == MultiChoiceQuestion.SkullMode.Exploded;
        switch (p[2])
        {
            case "sacrum":
                if (mode != MultiChoiceQuestion.SkullMode.Sacrum) return "sacrum pieces need the sacrum mode";
                return p.Length == 4 && TheBook.sacrum.ContainsKey(p[3]) ? null : "no such sacrum key";
            case "cranial_landmarks":
            case "cranial_landmarks_exploded":
                if (exploded != (p[2] == "cranial_landmarks_exploded")) return "the exploded set goes with the exploded mode only";
                int view = TheBook.cranialLandmarks.IndexOf(p[3]);
                // The order matters: the length is tested before p[4] is read, and the view index
                // before it selects a table. IndexOf gives -1 for an unknown view.
                if (p.Length != 5 || view < 0 || !CatalogueTables.LandmarkTables[view].ContainsKey(p[4]))
                    return "no such landmark key";
                bool cut = p[3] == "transverse_cross_section";
                // Both must be true or both false. An exploded transverse path always ends in the
                // message, because the check above already demands the exploded mode, which is not
                // the cut view.
                return cut == (mode == MultiChoiceQuestion.SkullMode.Transcross) ? null : "transverse landmarks go with the cut view only";
            case "individual_bones":
            case "individual_bones_exploded":
                if (exploded != (p[2] == "individual_bones_exploded")) return "the exploded set goes with the exploded mode only";
                if (mode is not (MultiChoiceQuestion.SkullMode.Normal or MultiChoiceQuestion.SkullMode.Exploded
                    or MultiChoiceQuestion.SkullMode.Transcross)) return "bones show in the normal, exploded or cut view";
                int group = TheBook.individualBones.IndexOf(p[3]);
                if (group < 0 || p.Length < 5 || !CatalogueTables.BoneTables[group].TryGetValue(p[4], out var bone))
                    return "no such bone key";
                if (p.Length == 5) return null;
                if (p.Length != 6) return "too deep";
                // Parts are matched on the exact snake-case form of their group code, not on the
                // page name shown to the user.
                return bone.Parts.Select(part => SnakeCase(part.mySubG3.ToString())).Contains(p[5]) ? null : "no such part object";
            default:
                return "unknown group " + p[2];
        }
    }

    /// <summary>
    /// Puts an underscore before each capital or digit except at the start, then lower-cases:
    /// "Lower1stBicuspid" becomes "lower_1st_bicuspid". The lookbehind keeps the first letter bare,
    /// and two digits in a row would be split.
    /// </summary>
    private static string SnakeCase(string code) => Regex.Replace(code, "(?<=.)([A-Z0-9])", "_$1").ToLowerInvariant();

    /// <summary>
    /// Climbs from the test output folder to the nearest folder holding SkullStudy.sln, and throws
    /// when it passes the drive root without finding one.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SkullStudy.sln"))) return dir.FullName;
        throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }
}
