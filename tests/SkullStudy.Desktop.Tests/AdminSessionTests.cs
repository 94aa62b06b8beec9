using SkullStudy.Platform;

namespace SkullStudy.Desktop.Tests;

/// <summary>
/// A teacher's session end to end in the real window: log in as an admin, open the quiz, take it to its results,
/// review the wrong answers, open the question editor, save and upload the bank to the embedded service, and log
/// out. Driven by xdotool, checked by the log, the service's request lines, the saved file and screenshots.
/// </summary>
public class AdminSessionTests
{
    private const string Password = TeacherSteps.Password;
    private const string Category = "Structures Sacrum";

    [SkippableFact]
    public void AnAdminTakesAQuizReviewsItAndUploadsTheBank()
    {
        Needs.Session();
        using var s = TeacherSteps.LogInAsAdmin("admin", out var game, out string shot);
        var quiz = TeacherSteps.OpenQuiz(s, game, "03-quiz-help", out string help);
        var panel = Box(quiz, quiz.Find("Quiz UI", "Quiz Panel"));
        // The quiz's panel stands where the model's view was: the first frame of the quiz scene shows it.
        Assert.True(ImageTool.ChangedShare(shot, help, panel) >= 0.2, "The quiz panel is not drawn in the quiz scene's first frames");
        shot = help;

        TakeTheQuiz(s, quiz, ref shot);
        EditAndUpload(s, quiz, ref shot);

        // Back to the model, then out.
        int before = s.App.LineCount;
        s.X.Click(quiz.Centre("Setup Quiz UI", "Exit Quiz Btn"));
        shot = s.ShotOfScene("13-model-again", AppScenes.GameScene, before);
        StudentSessionTests.LogOut(s, game, shot, "14");

        Assert.DoesNotContain(s.App.Lines, l => l.Contains(Password, StringComparison.Ordinal));
        Assert.DoesNotContain(Password, File.ReadAllText(s.App.LogFile));
    }

    /// <summary>One category, every question answered with its first answer, the results, the review.</summary>
    private static void TakeTheQuiz(Scenario s, ScreenMap quiz, ref string shot)
    {
        s.X.Click(quiz.Centre("Setup Quiz UI", "Close Help Btn"));
        var holder = Box(quiz, quiz.Find("Setup Quiz UI", "Category Contents Holder"));
        shot = s.ShotWhenChangedFrom("04-quiz-setup", shot, holder, 0.01);
        var tick = quiz.Box(quiz.Find("Category Contents Holder", Category + "/Background"));
        s.X.Click(tick.x + tick.width / 2, tick.y + tick.height / 2);
        shot = s.ShotWhenChangedFrom("05-category-ticked", shot, (tick.x, tick.y, tick.width, tick.height), 0.08);

        s.X.Click(quiz.Centre("Setup Quiz UI", "Start Btn"));
        var question = Box(quiz, quiz.Find("During Quiz UI", "Question Txt"));
        shot = s.ShotWhenChangedFrom("06-question-1", shot, question, 0.02);

        int count = QuestionsIn(Category);
        Assert.True(count > 0, $"No questions in \"{Category}\"");
        for (int i = 1; i <= count; i++)
        {
            s.X.Click(quiz.Centre("During Quiz UI", "Answer 1"));
            s.X.Click(quiz.Centre("During Quiz UI", "Next Btn"));
            // The next question's text, or the results in the same place.
            shot = s.ShotWhenChangedFrom(i < count ? $"06-question-{i + 1}" : "07-results", shot, question, 0.02);
        }

        var results = Box(quiz, quiz.Find("End Of Quiz UI", "Results Title"));
        Assert.True(ImageTool.UniqueColours(shot) > 50);
        s.X.Click(quiz.Centre("End Of Quiz UI", "Review Wrong Btn"));
        var yourAnswer = Box(quiz, quiz.Find("Review Quiz UI", "Your Answer Card"));
        shot = s.ShotWhenChangedFrom("08-review", shot, yourAnswer, 0.01);
        s.X.Click(quiz.Centre("Review Quiz UI", "Back To Results Btn"));
        shot = s.ShotWhenChangedFrom("09-results-again", shot, yourAnswer, 0.01);
        s.X.Click(quiz.Centre("End Of Quiz UI", "Quit Btn"));
        shot = s.ShotWhenChangedFrom("10-setup-again", shot, results, 0.02);
    }

    /// <summary>The editor: open it, save and upload (the service keeps the upload), back to the quiz.</summary>
    private static void EditAndUpload(Scenario s, ScreenMap quiz, ref string shot)
    {
        s.X.Click(quiz.Centre("Setup Quiz UI", "Admin Mode Btn"));
        var editor = Box(quiz, quiz.Find("Admin UI", "Admin Panel"));
        shot = s.ShotWhenChangedFrom("11-editor", shot, editor, 0.2);

        int before = s.App.LineCount;
        s.X.Click(quiz.Centre("Admin Panel", "Save Btn"));
        string upload = s.App.WaitForLine("QuizInfoUpload.php", Scenario.Reply, before);
        Assert.Contains("200", upload);
        string saved = Path.Combine(s.App.DataDir, "QuizQuestions", "Questions.quest");
        s.App.WaitUntil(() => File.Exists(saved), Scenario.Reply, "the saved bank file");
        Assert.True(BankStream.TryRead(File.ReadAllBytes(saved), out var bank, out string error), error);
        Assert.True(bank!.questions.Count >= QuestionsIn(Category));
        shot = s.Shot("12-uploaded");

        s.X.Click(quiz.Centre("Admin Panel", "Exit Admin Btn"));
        shot = s.ShotWhenChangedFrom("12-back-to-quiz", shot, editor, 0.2);
    }

    private static int QuestionsIn(string category) => TeacherSteps.QuestionsIn(category);

    private static (int x, int y, int w, int h) Box(ScreenMap map, string path) => TeacherSteps.Box(map, path);
}
