using System.Numerics;
using System.Text.RegularExpressions;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Bank;

public class StarterBankTests
{
    /// <summary>Set to 1 to rewrite the committed bank file from the generator.</summary>
    private const string RewriteVariable = "SKULLSTUDY_WRITE_STARTER_BANK";

    private static readonly Vector3[] PresetRotations =
    [
        The3VAvud.normalViewPosAndRot[1], The3VAvud.normalAltViewPosAndRot[1], The3VAvud.topViewpPosAndRot[1],
        The3VAvud.bottomViewpPosAndRot[1], The3VAvud.bottomAltViewpPosAndRot[1], The3VAvud.leftSideViewpPosAndRot[1],
        The3VAvud.rightSideViewpPosAndRot[1], The3VAvud.frontViewpPosAndRot[1], The3VAvud.backViewpPosAndRot[1],
        The3VAvud.transcrossViewPosAndRot[1],
    ];

    private static readonly string[] Groups = ["Structures", "Landmarks", "Animations", "Post Test"];

    private static List<MultiChoiceQuestion> Questions(QuizQuestions bank) => bank.questions.Select(line =>
    {
        var q = new MultiChoiceQuestion();
        q.CopyQuestionInfo(line);
        return q;
    }).ToList();

    [Fact]
    public void TheCommittedBankFileIsWhatTheGeneratorWrites()
    {
        byte[] expected = BankStream.Write(StarterBank.Build().ToBankContents());
        string committed = Path.Combine(RepositoryRoot(), "src", "SkullStudy", "content", StarterBank.FileName);
        if (Environment.GetEnvironmentVariable(RewriteVariable) == "1")
        {
            File.WriteAllBytes(committed, expected);
            return;
        }

        Assert.True(File.Exists(committed), committed + " is missing; run the tests once with " + RewriteVariable + "=1.");
        Assert.True(expected.AsSpan().SequenceEqual(File.ReadAllBytes(committed)),
            "The bank file differs from the generator; run the tests with " + RewriteVariable + "=1 and commit it.");
        Assert.True(expected.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, StarterBank.FileName))),
            "The bank file copied to the output is stale.");
    }

    [Fact]
    public void TheShippedBankLoadsAsTheQuizCache()
    {
        using var host = new HeadlessHost();
        string folder = Path.Combine(Path.GetTempPath(), "skullstudy-starter-" + Guid.NewGuid().ToString("N"));
        DataFolder.Use(host.Engine, folder);
        try
        {
            string shipped = Path.Combine(AppContext.BaseDirectory, StarterBank.FileName);
            File.Copy(shipped, DataFolder.For(host.Engine).Combine("/Questions.quest"));
            var canvas = new SceneObject("Canvas");
            canvas.SetActive(false);
            var manager = canvas.AddComponent(new QuizManager());

            Assert.True(manager.LoadQuestionsLocally());
            var bank = BankVisit.Read(File.ReadAllBytes(shipped));
            Assert.Equal(StarterBank.Version, manager.questionsVersion);
            Assert.Equal(bank.categories, manager.allCategories);
            Assert.Equal(bank.questions, manager.allQuestions.Select(q => q.ToString()));
            Assert.True(manager.allQuestions.Count >= 120);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void EveryQuestionIsWellFormedWithFourDistinctWrongAnswersAndEditorCategoryNumbers()
    {
        var bank = StarterBank.Build();
        var questions = Questions(bank);

        Assert.Equal(1f, bank.versionNumber);
        Assert.True(questions.Count >= 120, questions.Count + " questions");
        Assert.Equal(bank.categories.Count, bank.categories.Distinct().Count());
        Assert.All(bank.categories, c => Assert.DoesNotContain('_', c));
        Assert.All(bank.categories, c => Assert.DoesNotContain('|', c));
        Assert.All(Groups, g => Assert.Contains(bank.categories, c => c.StartsWith(g, StringComparison.Ordinal)));
        Assert.All(bank.categories, c => Assert.Contains(Groups, g => c.StartsWith(g, StringComparison.Ordinal)));

        var carried = new Dictionary<string, int>();
        foreach (var q in questions)
        {
            string[] texts = [q.question, q.answer, .. q.fakeAnswers];
            Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t) || t.Contains('|'), q.question));
            Assert.Equal(5, texts.Skip(1).Distinct().Count());
            Assert.NotEmpty(q.applicableCategories);
            foreach (var (category, number) in q.applicableCategories)
            {
                Assert.Contains(category, bank.categories);
                carried.TryGetValue(category, out int before);
                Assert.Equal(before, number);
                carried[category] = before + 1;
            }
        }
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
            Assert.Equal(new Vector3(0f, 0f, -4.2f), q.cameraPos);
            Assert.Contains(q.cameraRot, PresetRotations);
            Assert.Equal(-1, q.videoNumber);
            if (q.sMode == MultiChoiceQuestion.SkullMode.Animation)
            {
                Assert.InRange(q.animationNumber, 1, 10);
                Assert.Equal("None", q.selectedSkullPieceName);
                Assert.True(q.applicableCategories.Keys.All(c => c.StartsWith("Animations", StringComparison.Ordinal)), q.question);
                animations.Add(q.animationNumber);
                continue;
            }
            Assert.Equal(-1, q.animationNumber);
            Assert.DoesNotContain(q.applicableCategories.Keys, c => c.StartsWith("Animations", StringComparison.Ordinal));
            string? problem = PathProblem(q.selectedSkullPieceName, q.sMode);
            Assert.True(problem == null, q.question + " : " + q.selectedSkullPieceName + " : " + problem);
        }
        Assert.Superset(new HashSet<int> { 1, 2, 3, 4 }, animations);
    }

    [Fact]
    public void EverySetupUsesTheModeAndViewOfItsPiecesMenuEntry()
    {
        var entries = new The3VAvud().allModelInformation;
        var byPath = new Dictionary<string, (int entry, bool exploded)>();
        for (int i = 0; i < ModelObjectPaths.Count; i++)
        {
            var paths = ModelObjectPaths.For(i);
            for (int v = 0; v < paths.Count; v++) byPath.TryAdd(paths[v], (i, v == 1));
        }

        foreach (var q in Questions(StarterBank.Build()).Where(q => q.sMode != MultiChoiceQuestion.SkullMode.Animation))
        {
            Assert.True(byPath.TryGetValue(q.selectedSkullPieceName, out var found), q.selectedSkullPieceName);
            var entry = entries[found.entry];
            string label = q.question + " : " + entry.modelNameFormatted;
            Assert.True(entry.modelMode.ToString() == q.sMode.ToString(), label + " : " + entry.modelMode);
            Assert.True(entry.modelRotation == q.cameraRot, label + " : " + entry.modelRotation);
            Assert.True(found.exploded == (q.sMode == MultiChoiceQuestion.SkullMode.Exploded), label);
        }
    }

    /// <summary>Why a path does not name a piece of the model that the mode shows, or null when it does.</summary>
    private static string? PathProblem(string path, MultiChoiceQuestion.SkullMode mode)
    {
        string[] p = path.Split('/');
        if (p.Length < 4 || p[0] != "" || p[1] != "cranium_overview") return "not below /cranium_overview";
        bool exploded = mode == MultiChoiceQuestion.SkullMode.Exploded;
        switch (p[2])
        {
            case "sacrum":
                if (mode != MultiChoiceQuestion.SkullMode.Sacrum) return "sacrum pieces need the sacrum mode";
                return p.Length == 4 && TheBook.sacrum.ContainsKey(p[3]) ? null : "no such sacrum key";
            case "cranial_landmarks":
                if (exploded) return "the exploded skull shows its own landmarks";
                int view = TheBook.cranialLandmarks.IndexOf(p[3]);
                if (p.Length != 5 || view < 0 || !CatalogueTables.LandmarkTables[view].ContainsKey(p[4]))
                    return "no such landmark key";
                bool cut = p[3] == "transverse_cross_section";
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
                return bone.Parts.Select(part => SnakeCase(part.mySubG3.ToString())).Contains(p[5]) ? null : "no such part object";
            default:
                return "unknown group " + p[2];
        }
    }

    private static string SnakeCase(string code) => Regex.Replace(code, "(?<=.)([A-Z0-9])", "_$1").ToLowerInvariant();

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SkullStudy.sln"))) return dir.FullName;
        throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }
}
