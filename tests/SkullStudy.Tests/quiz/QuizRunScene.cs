using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Quiz;

/// <summary>
/// The real "Quiz Scene" on a headless host, with a data folder of its own and no question server (the download
/// fails once and is not retried). The bank is put in memory, or in the cache file before the scene starts.
/// </summary>
internal sealed class QuizRunScene : IDisposable
{
    private readonly string folder;

    public QuizRunScene(bool admin = false, byte[]? cachedBank = null, int seed = 7, Action<QuizManager>? beforeStart = null,
        string? serverUrl = null)
    {
        RegistryStatics.Reset();
        QuizManager.quizInProgress = false;
        QuizManager.loggedOnAsAdmin = admin;
        folder = Path.Combine(Path.GetTempPath(), "skullstudy-quiz-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost();
        DataFolder.Use(Host.Engine, folder);
        if (cachedBank != null) File.WriteAllBytes(DataFolder.For(Host.Engine).Combine("/Questions.quest"), cachedBank);
        AppScenes.RegisterAll(Host.Engine);
        Assert.True(Host.Load(AppScenes.QuizScene));
        Quiz = Host.Engine.Find("Canvas")!.GetComponent<QuizManager>()!;
        Quiz.downloadSafetyLimit = 0;
        // Its own server, whatever another test set for the whole process; by default none: a plain-HTTP address
        // off this computer, which the web client refuses at once, so the first download fails within the frame.
        Quiz.serverUrl = serverUrl ?? NoServer;
        Quiz.random = new Random(seed);
        beforeStart?.Invoke(Quiz);
        Host.Step(2);
        Camera = Host.Engine.Find("Model Camera")!;
    }

    public const string NoServer = "http://no-server.invalid/";

    public HeadlessHost Host { get; }
    public QuizManager Quiz { get; }
    public SceneObject Camera { get; }
    public ZoomAndRotationManager Zoom => Camera.GetComponent<ZoomAndRotationManager>()!;
    public MouseClickManager Selection => Camera.GetComponent<MouseClickManager>()!;

    /// <summary>Replaces the bank in memory and rebuilds the groups, as a load does.</summary>
    public void UseBank(IEnumerable<string> categories, params MultiChoiceQuestion[] questions)
    {
        // In place of the starter bank that stood in for the missing server, as a bank of the server's would be.
        if (Quiz.onStarterBank) Quiz.questionsVersion = 0f;
        Quiz.onStarterBank = false;
        Quiz.starterBankNote?.SetActive(false);
        Quiz.allCategories = categories.ToList();
        Quiz.allQuestions = questions.ToList();
        Quiz.ArrangeCategoriesUnderMainCategories();
        Quiz.SpawnStructureCategories();
        Host.Step();
    }

    public static MultiChoiceQuestion Question(string text, params string[] categories)
    {
        var q = new MultiChoiceQuestion
        {
            question = text,
            answer = text + " right",
            fakeAnswers = [text + " w1", text + " w2", text + " w3", text + " w4"],
        };
        foreach (string c in categories) q.applicableCategories.Add(c, 0);
        return q;
    }

    public SceneObject Child(SceneObject parent, string name) =>
        QuizManager.FindDeep(parent, name) ?? throw new InvalidOperationException("No " + name + " under " + parent.name);

    public string TextOf(SceneObject parent, string name) => Child(parent, name).GetComponent<Text>()!.text;

    public Toggle Answer(int number) => Child(Quiz.duringQuizUI!, "Answer " + number).GetComponent<Toggle>()!;

    public string AnswerText(int number) =>
        Child(Quiz.duringQuizUI!, "Answer " + number).transform.GetChild(1).sceneObject.GetComponent<Text>()!.text;

    /// <summary>The toggles of the shown group, in order.</summary>
    public List<SceneObject> CategoryToggles() =>
        Quiz.categoryContentsHolder!.transform.Children.Select(t => t.sceneObject).ToList();

    public Toggle CategoryToggle(string name) => CategoryToggles().Single(o => o.name == name).GetComponent<Toggle>()!;

    /// <summary>Chooses the answer toggle that holds the question's correct answer (or a wrong one).</summary>
    public void Choose(bool correct)
    {
        var q = Quiz.quizQuestionsRandomized[Quiz.currentQuestionNum];
        int shown = Child(Quiz.duringQuizUI!, "Answer 4").activeSelf ? 5 : 3;
        for (int i = 1; i <= shown; i++)
        {
            if ((AnswerText(i) == q.answer) != correct) continue;
            Answer(i).isOn = true;
            Host.StepSeconds(0.4f);
            return;
        }
        throw new InvalidOperationException("No such answer shown");
    }

    /// <summary>A primary-button click in the middle of a control, as a user makes it.</summary>
    public void ClickOn(SceneObject control)
    {
        Assert.True(control.activeInHierarchy, control.name + " is not shown");
        var r = UILayout.GetScreenRect(control.rectTransform);
        Host.Click(r.x + r.width / 2, r.y + r.height / 2);
    }

    public void Click(SceneObject parent, string name) => ClickOn(Child(parent, name));

    public void Dispose()
    {
        Host.Dispose();
        QuizManager.quizInProgress = false;
        QuizManager.loggedOnAsAdmin = false;
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
