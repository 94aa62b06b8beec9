using SkullStudy.Platform;

namespace SkullStudy.Tests.Bank;

/// <summary>
/// One visit of the quiz scene for the bank tests: a headless engine on a coarse clock, a data folder of its own and
/// a quiz component whose object stays hidden, so that only the bank calls under test run.
/// </summary>
internal sealed class BankVisit : IDisposable
{
    public const int FrameCap = 3000;

    private readonly string folder;

    public BankVisit(string serverUrl, float frameTime = 0.25f)
    {
        folder = Path.Combine(Path.GetTempPath(), "skullstudy-bank-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(frameTime: frameTime);
        DataFolder.Use(Host.Engine, folder);
        var canvas = new SceneObject("Canvas");
        canvas.SetActive(false);
        Manager = canvas.AddComponent(new QuizManager());
        Manager.serverUrl = serverUrl;
        var version = SceneObject.CreateUI("Version Txt", canvas.transform);
        version.AddComponent<Text>();
        Manager.versionTxt = version;
        var status = SceneObject.CreateUI("Upload Status Txt", canvas.transform);
        status.AddComponent<Text>();
        Manager.uploadStatusTxt = status;
        Web = WebClient.For(Host.Engine);
    }

    public HeadlessHost Host { get; }
    public QuizManager Manager { get; }
    public WebClient Web { get; }

    public string VersionText => Manager.versionTxt!.GetComponent<Text>()!.text;

    /// <summary>What the editor shows beside its save button.</summary>
    public string UploadStatus => Manager.uploadStatusTxt!.GetComponent<Text>()!.text;

    /// <summary>The log's lines about uploads: one per upload.</summary>
    public List<string> UploadLines =>
        Host.LogLines.Where(l => l.StartsWith(QuizManager.UploadLogPrefix, StringComparison.Ordinal)).ToList();

    public string CachePath => DataFolder.For(Host.Engine).Combine("/Questions.quest");
    public string SavePath => DataFolder.For(Host.Engine).Combine("/QuizQuestions/Questions.quest");

    public int Count(string line) => Host.LogLines.Count(l => l == line);

    public int CountStarting(string prefix) => Host.LogLines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>Steps frames until the condition holds; requests finish on the thread pool between frames.</summary>
    public void RunUntil(Func<bool> done, Action? eachFrame = null)
    {
        for (int frame = 0; frame < FrameCap; frame++)
        {
            if (done()) return;
            Host.Step();
            eachFrame?.Invoke();
            if (Web.PendingCount > 0) Thread.Sleep(5);
        }
        Assert.Fail("The condition did not hold within " + FrameCap + " frames.");
    }

    /// <summary>Until no routine waits and no request is under way.</summary>
    public void RunUntilIdle(Action? eachFrame = null) =>
        RunUntil(() => Host.Engine.Routines.Count == 0 && Web.PendingCount == 0, eachFrame);

    public static MultiChoiceQuestion Question(string text, string category)
    {
        var q = new MultiChoiceQuestion { question = text, answer = text + " answer" };
        q.fakeAnswers = ["a", "b", "c", "d"];
        q.applicableCategories.Add(category, 0);
        return q;
    }

    /// <summary>A bank file of questions with the given texts, each in the category "Structures Test".</summary>
    public static byte[] Bank(float version, params string[] questions)
    {
        var record = new QuizQuestions { versionNumber = version };
        record.categories.Add("Structures Test");
        foreach (string text in questions) record.questions.Add(Question(text, "Structures Test").ToString());
        return BankStream.Write(record.ToBankContents());
    }

    public static BankContents Read(byte[] bytes)
    {
        Assert.True(BankStream.TryRead(bytes, out var bank, out string error), error);
        return bank!;
    }

    public void Dispose()
    {
        Manager.StopAllRoutines();
        Web.Dispose();
        Host.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
