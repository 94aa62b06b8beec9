using SkullStudy.Platform;
using SkullStudy.Tests.Accounts;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Progress;

/// <summary>The whole way of a student's results: the quiz scene, the outbox, the embedded service and back.</summary>
[Collection(AccountsCollection.Name)]
public sealed class ProgressFlowTests : ServiceTestBase
{
    private const string Vault = "Structures Vault";
    private const string Frontal = "/cranium_overview/individual_bones/vault/frontal/frontal_bone";
    private readonly TestClock clock = new();
    private QuizManager quiz = null!;

    private static MultiChoiceQuestion Q(string text, string piece = "None")
    {
        var q = Quiz.QuizRunScene.Question(text, Vault);
        q.selectedSkullPieceName = piece;
        return q;
    }

    private readonly MultiChoiceQuestion[] bank = [Q("Q1", Frontal), Q("Q2"), Q("Q3"), Q("Q4")];

    private QuizProgress Progress => quiz.progressRef!;

    // Each test is a new run of the app: no history of the same student left over from the test before.
    public ProgressFlowTests()
    {
        ProgressHistory.current = null;
        ProgressHistory.offline = null;
    }

    private void OpenQuiz()
    {
        RegistryStatics.Reset();
        QuizManager.quizInProgress = false;
        QuizManager.questionServerBaseUrl = "";
        host.Engine.Services.Set<TimeProvider>(clock);
        if (!host.Engine.Scenes.IsRegistered(AppScenes.QuizScene)) AppScenes.RegisterAll(host.Engine);
        Assert.True(host.Load(AppScenes.QuizScene));
        quiz = host.Engine.Find("Canvas")!.GetComponent<QuizManager>()!;
        quiz.downloadSafetyLimit = 0;
        quiz.random = new Random(3);
        host.Step(2);
        quiz.allCategories = [Vault];
        quiz.allQuestions = bank.ToList();
        quiz.ArrangeCategoriesUnderMainCategories();
        quiz.SpawnStructureCategories();
        quiz.helpPanel!.SetActive(false);
        host.Step();
    }

    /// <summary>Answers each asked question right exactly when its text is in <paramref name="right"/>.</summary>
    private void Answer(params string[] right)
    {
        while (quiz.duringQuizUI!.activeSelf)
        {
            var q = quiz.quizQuestionsRandomized[quiz.currentQuestionNum];
            bool correct = right.Contains(q.question);
            for (int i = 1; i <= 3; i++)
            {
                var toggle = QuizManager.FindDeep(quiz.duringQuizUI, "Answer " + i)!;
                if ((toggle.transform.GetChild(1).sceneObject.GetComponent<Text>()!.text == q.answer) != correct) continue;
                toggle.GetComponent<Toggle>()!.isOn = true;
                break;
            }
            host.StepSeconds(0.5f);
            quiz.NextQuestion();
            host.Step();
        }
    }

    private void TakeQuiz(params string[] right)
    {
        quiz.UpdateQuizContentSelection(true, Vault);
        quiz.StartQuiz();
        Answer(right);
        StepUntil(() => !ResultsCourier.For(host.Engine).Busy, "the run to be sent");
    }

    private List<string> Waiting(string user) => ResultsOutbox.For(host.Engine).Pending(user).Select(r => r.run_id).ToList();

    private void LogInAgain(string user)
    {
        WebHelper.LogOut();
        Assert.True(LogInAs(user, "pass-" + user));
        ResultsCourier.For(host.Engine).AfterLogIn();
        StepUntil(() => !ResultsCourier.For(host.Engine).Busy, "the waiting runs and the history");
    }

    /// <summary>The runs the service keeps for a student, as a second install of the app would read them.</summary>
    private List<System.Text.Json.JsonElement> StoredRuns(string user, string? password = null)
    {
        using var client = new HttpClient(new HttpClientHandler { CookieContainer = new System.Net.CookieContainer() });
        string Url(string label) => service.Endpoints.Single(e => e.label == label).url;
        var login = client.PostAsync(Url("Log In"), new FormUrlEncodedContent([new("username", user), new("password", password ?? "pass-" + user)])).Result;
        Assert.True(login.IsSuccessStatusCode);
        using var reply = System.Text.Json.JsonDocument.Parse(client.GetStringAsync(Url(ResultsLabels.MyResults)).Result);
        return reply.RootElement.GetProperty("runs").EnumerateArray().Select(r => r.Clone()).ToList();
    }

    private void StudyOfflineAs(string user, string password)
    {
        WebHelper.LogOut();
        WebHelper.Username = user;
        WebHelper.Password = password;
        WebHelper.StudyOffline();
    }

    private List<string> SealedRuns() => ResultsOutbox.For(host.Engine).Sealed().Select(s => s.run.run_id).ToList();

    private string OutboxFolder => DataFolder.For(host.Engine).Combine(ResultsOutbox.FolderName);

    private string ButtonLabel(SceneObject parent, string name) => UiKit.ButtonText(QuizManager.FindDeep(parent, name)!)!.text;

    [Fact]
    public void TwoQuizzesComeBackAtTheNextLogInAsHistoryAndAsQuestionsDueForReview()
    {
        Assert.True(LogInAs("ada", "pass-ada"));
        ResultsCourier.For(host.Engine).AfterLogIn();
        OpenQuiz();
        Assert.Equal("Review due (0)", ButtonLabel(quiz.setupQuizUI!, "Review Due Btn"));

        TakeQuiz("Q3", "Q4");
        var lines = Progress.comesBackView!.GetComponentsInChildren<Text>(true).Select(t => t.text).ToList();
        Assert.True(Progress.comesBackView.activeInHierarchy);
        Assert.Contains("The 2 questions you missed come back for review", lines);
        Assert.Equal(2, lines.Count(l => l == "comes back tomorrow"));
        Assert.Contains("Q1", lines);
        quiz.QuitQuiz();
        TakeQuiz("Q4");
        Assert.Empty(Waiting("ada"));

        // The next log-in, a day later, in a new run of the app.
        ProgressHistory.current = null;
        clock.shift = TimeSpan.FromDays(1) + TimeSpan.FromMinutes(1);
        LogInAgain("ada");
        OpenQuiz();
        host.Step();

        Assert.Equal(2, StoredRuns("ada").Count);
        Assert.True(ProgressHistory.current!.loadedFromService);
        Assert.Equal(2, ProgressHistory.current.Runs.Count);
        Assert.Equal("Review due (3)", ButtonLabel(quiz.setupQuizUI!, "Review Due Btn"));
        Assert.True(Progress.reviewDueBtn!.interactable);

        Progress.ToggleMyProgress();
        var panel = Progress.progressPanel!;
        Assert.True(panel.activeInHierarchy);
        Assert.Equal("2 quizzes so far · 3 questions due for review today", panel.GetComponentsInChildren<Text>(true)
            .Single(t => t.sceneObject.name == "Progress Summary Txt").text);
        var structures = QuizManager.FindDeep(panel, "Chart Row 1")!;
        Assert.Equal("25%", QuizManager.FindDeep(structures, "Latest Txt")!.GetComponent<Text>()!.text);
        Assert.Equal([false, false, true, true], Enumerable.Range(7, 4)
            .Select(i => QuizManager.FindDeep(structures, "Bar " + i)!.transform.Find("Fill")!.sceneObject.activeSelf));
        // Q1 names the frontal bone: missed twice, the first button, and it selects the piece.
        Assert.Equal("Frontal Bone  ×2", ButtonLabel(panel, "Missed Btn 1"));
        Assert.False(QuizManager.FindDeep(panel, "Missed Btn 2")!.activeSelf);
        Progress.SelectMissed(0);
        host.Step(3);
        Assert.Equal(Frontal, The3VAvud.GetObjsHierarchyPath(quiz.mouseManRef!.selectedObj!));

        // The review quiz asks the three due questions, each scored once, and they are no longer due today.
        Progress.StartReviewDue();
        Assert.True(quiz.reviewRun);
        Assert.Equal(["Q1", "Q2", "Q3"], quiz.quizQuestionsRandomized.Select(q => q.question).Order());
        Answer("Q1", "Q2", "Q3");
        StepUntil(() => !ResultsCourier.For(host.Engine).Busy, "the review run to be sent");
        Assert.Equal("100%", QuizManager.FindDeep(quiz.endOfQuizUI!, "Results Bar 1")!.transform.GetChild(1).sceneObject.GetComponent<Text>()!.text);
        Assert.False(Progress.comesBackView.activeSelf);
        quiz.QuitQuiz();
        host.Step();
        Assert.Equal("Review due (0)", ButtonLabel(quiz.setupQuizUI!, "Review Due Btn"));
        Assert.Equal(["quiz", "quiz", "review"], StoredRuns("ada").Select(r => r.GetProperty("kind").GetString()));
    }

    [Fact]
    public void ARunThatCannotBeSentWaitsInTheDataFolderAndGoesAtTheSameStudentsNextLogIn()
    {
        var table = service.Endpoints.ToList();
        UseTable(table.Select(e => e.label == ResultsLabels.SendResults ? (e.label, "http://127.0.0.1:9/api/results") : e).ToArray());
        Assert.True(LogInAs("ada", "pass-ada"));
        OpenQuiz();
        TakeQuiz("Q1");

        var waiting = Waiting("ada");
        Assert.Single(waiting);
        Assert.Single(ProgressHistory.current!.Runs);
        Assert.Contains(serviceLog.Concat(host.LogLines), l => l.Contains($"Quiz run {waiting[0]} waits in the data folder", StringComparison.Ordinal));

        UseTable(table.ToArray());
        LogInAgain("bob");
        Assert.Equal(waiting, Waiting("ada"));
        Assert.Empty(StoredRuns("bob"));

        // Two days later by the app's clock: the run keeps the day it was taken, by the service's clock.
        clock.shift += TimeSpan.FromDays(2);
        LogInAgain("ada");
        Assert.Empty(Waiting("ada"));
        var stored = Assert.Single(StoredRuns("ada"));
        Assert.Equal(waiting[0], stored.GetProperty("run_id").GetString());
        var age = DateTimeOffset.UtcNow - DateTimeOffset.Parse(stored.GetProperty("at").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(age, TimeSpan.FromDays(2) - TimeSpan.FromMinutes(1), TimeSpan.FromDays(2) + TimeSpan.FromMinutes(5));
        var answers = stored.GetProperty("answers").EnumerateArray().ToList();
        Assert.Equal(4, answers.Count);
        Assert.Equal(["Frontal Bone"], answers.Where(a => a.GetProperty("piece").GetString() != "").Select(a => a.GetProperty("structure").GetString()));
    }

    [Fact]
    public void AQuizTakenOfflineIsKeptAndShownAndGoesOnlyWithItsStudentsNextLogIn()
    {
        // The service could not be reached after "ada" and her password were typed: she studies offline.
        StudyOfflineAs("ada", "pass-ada");
        OpenQuiz();
        TakeQuiz("Q1", "Q2");
        // Sealed with her password until she logs in: not yet among the runs any log-in sends.
        Assert.Empty(Waiting("ada"));
        string runId = Assert.Single(SealedRuns());
        Assert.Null(ProgressHistory.current);
        Assert.Single(ProgressHistory.offline!.Runs);
        Assert.Contains("The 2 questions you missed come back for review",
            Progress.comesBackView!.GetComponentsInChildren<Text>(true).Select(t => t.text));
        Progress.ToggleMyProgress();
        Assert.Equal("1 quiz taken offline. They are kept on this computer and sent when you next log in as ada with the same password.",
            QuizManager.FindDeep(Progress.progressPanel!, "Progress Summary Txt")!.GetComponent<Text>()!.text);
        Assert.Equal("50%", QuizManager.FindDeep(QuizManager.FindDeep(Progress.progressPanel!, "Chart Row 1")!, "Latest Txt")!.GetComponent<Text>()!.text);

        // Another student's log-in leaves it where it is; ada's sends it, and it is part of her history.
        LogInAgain("bob");
        Assert.Empty(StoredRuns("bob"));
        Assert.Equal([runId], SealedRuns());
        LogInAgain("ada");
        Assert.Empty(Waiting("ada"));
        Assert.Empty(SealedRuns());
        Assert.Equal(runId, Assert.Single(StoredRuns("ada")).GetProperty("run_id").GetString());
        Assert.Equal([runId], ProgressHistory.current!.Runs.Select(r => r.run_id));
        Assert.Null(ProgressHistory.offline);

        // Offline with no name typed, a quiz is shown for this run of the app only: nobody's run waits for it.
        WebHelper.LogOut();
        WebHelper.StudyOffline();
        OpenQuiz();
        TakeQuiz("Q1");
        Assert.Single(ProgressHistory.offline!.Runs);
        Assert.Empty(Directory.EnumerateFiles(OutboxFolder));
        Assert.StartsWith("1 quiz taken offline. Log in to keep your progress", QuizProgress.OfflineSummary(ProgressHistory.offline));
    }

    [Fact]
    public void AQuizTakenOfflineUnderAnotherPasswordOrNoneNeverJoinsThatStudentsResults()
    {
        // A classmate types ada's name with a password of his own: the service is out of reach, so nothing checks it.
        StudyOfflineAs("ada", "bobs-guess");
        OpenQuiz();
        TakeQuiz("Q1");
        string forged = Assert.Single(SealedRuns());
        var file = File.ReadAllText(Path.Combine(OutboxFolder, forged + ".json"));
        Assert.DoesNotContain("bobs-guess", file, StringComparison.Ordinal);

        // ada logs in with her own password: the run is neither sent nor shown, and it keeps waiting.
        LogInAgain("ada");
        Assert.Empty(StoredRuns("ada"));
        Assert.Empty(ProgressHistory.current!.Runs);
        Assert.Equal([forged], SealedRuns());
        OpenQuiz();
        Progress.ToggleMyProgress();
        Assert.StartsWith("No quizzes yet.", QuizManager.FindDeep(Progress.progressPanel!, "Progress Summary Txt")!.GetComponent<Text>()!.text);

        // With a name and no password nothing is kept for a log-in, and the student is told so.
        StudyOfflineAs("ada", "");
        OpenQuiz();
        TakeQuiz("Q2");
        Assert.Equal([forged], SealedRuns());
        Assert.Single(ProgressHistory.offline!.Runs);
        Assert.EndsWith("quizzes taken offline without a password are shown until the app closes.", QuizProgress.OfflineSummary(ProgressHistory.offline));

        // A month on, a run that no log-in claimed with its password is dropped; ada's results never saw either.
        clock.shift += ResultsOutbox.SealedLifetime + TimeSpan.FromDays(1);
        LogInAgain("ada");
        Assert.Empty(SealedRuns());
        Assert.Empty(Directory.EnumerateFiles(OutboxFolder));
        Assert.Empty(StoredRuns("ada"));
    }

    [Fact]
    public void ThePasswordTypedOfflineIsInNoFileNorLogLine()
    {
        const string password = "Ossa-Cranii-7";
        Assert.True(LogInAs("ada", password));
        StudyOfflineAs("ada", password);
        OpenQuiz();
        TakeQuiz("Q1");
        TakeQuiz("Q3");
        Assert.Equal(2, SealedRuns().Count);
        foreach (string path in Directory.EnumerateFiles(DataFolder.For(host.Engine).path, "*", SearchOption.AllDirectories))
            Assert.DoesNotContain(password, File.ReadAllText(path), StringComparison.Ordinal);
        // Each run has its own salt, so two runs under one password do not even share a hash.
        var seals = ResultsOutbox.For(host.Engine).Sealed().Select(s => s.seal).ToList();
        Assert.NotEqual(seals[0].salt, seals[1].salt);
        Assert.NotEqual(seals[0].hash, seals[1].hash);

        WebHelper.LogOut();
        Assert.True(LogInAs("ada", password, create: false));
        ResultsCourier.For(host.Engine).AfterLogIn();
        StepUntil(() => !ResultsCourier.For(host.Engine).Busy, "the offline runs to be sent");
        Assert.Equal(2, StoredRuns("ada", password).Count);
        Assert.DoesNotContain(serviceLog.Concat(host.LogLines), l => l.Contains(password, StringComparison.Ordinal));
    }
}
