using SkullStudy.Platform;

namespace SkullStudy.Desktop.Tests;

/// <summary>
/// The quiz and the editor telling the truth in the real window: the answers behave as radio buttons and an empty
/// Next asks first, a refused category name says why beside its field, and Save and upload shows its outcome.
/// Driven by xdotool as a teacher would, checked by screenshots and the log.
/// </summary>
public class QuizAndEditorWindowTests
{
    private const string Password = TeacherSteps.Password;
    private const string Category = "Structures Sacrum";

    [SkippableFact]
    public void AnswersToggleAsRadioButtonsAndTheEditorShowsRefusalsAndTheUpload()
    {
        Needs.Session();
        using var s = TeacherSteps.LogInAsAdmin("quiz-truth", out var game, out _);
        var quiz = TeacherSteps.OpenQuiz(s, game, "03-quiz", out string shot);

        // A quiz of one category.
        s.X.Click(quiz.Centre("Setup Quiz UI", "Close Help Btn"));
        var tick = quiz.Box(quiz.Find("Category Contents Holder", Category + "/Background"));
        s.X.Click(tick.x + tick.width / 2, tick.y + tick.height / 2);
        s.X.Click(quiz.Centre("Setup Quiz UI", "Start Btn"));
        var question = Box(quiz, quiz.Find("During Quiz UI", "Question Txt"));
        shot = s.ShotWhenChangedFrom("04-question", shot, question, 0.02);

        // Answer 3, then answer 2: only answer 2 stays ticked.
        var box2 = Box(quiz, quiz.Find("During Quiz UI", "Answer 2/Background"));
        var box3 = Box(quiz, quiz.Find("During Quiz UI", "Answer 3/Background"));
        s.X.Click(quiz.Centre("During Quiz UI", "Answer 3"));
        s.X.Click(quiz.Centre("During Quiz UI", "Answer 2"));
        shot = s.ShotWhenChanged("05-answer-2", box2, ImageTool.MeanColour(shot, box2.x, box2.y, box2.w, box2.h));
        Assert.True(Ticked(shot, box2), "Answer 2 is not ticked");
        Assert.False(Ticked(shot, box3), "Answer 3 stayed ticked after answer 2 was pressed");
        // Pressed again, it stays the one chosen.
        s.X.Click(quiz.Centre("During Quiz UI", "Answer 2"));
        shot = s.Shot("06-answer-2-again");
        Assert.True(Ticked(shot, box2), "Pressing the ticked answer again unticked it");

        // The next question has nothing ticked: Next asks first, and "Choose an answer" stays.
        s.X.Click(quiz.Centre("During Quiz UI", "Next Btn"));
        shot = s.ShotWhenChangedFrom("07-next-question", shot, question, 0.02);
        s.X.Click(quiz.Centre("During Quiz UI", "Next Btn"));
        var dialog = Box(quiz, quiz.Find("Skip Prompt", "Skip Dialog"));
        string asked = s.ShotWhenChangedFrom("08-skip-asked", shot, dialog, 0.3);
        s.X.Click(quiz.Centre("Skip Prompt", "Back To Question Btn"));
        shot = s.ShotWhenChangedFrom("09-back-to-question", asked, dialog, 0.3);
        Assert.True(ImageTool.ChangedShare(shot, s.Shot("09b-same-question"), question) < 0.01, "The question changed");

        // The rest of the quiz, each with its first answer.
        int count = QuestionsIn(Category);
        Assert.True(count >= 2, $"\"{Category}\" needs two questions for this test, it has {count}");
        for (int i = 2; i <= count; i++)
        {
            s.X.Click(quiz.Centre("During Quiz UI", "Answer 1"));
            s.X.Click(quiz.Centre("During Quiz UI", "Next Btn"));
            shot = s.ShotWhenChangedFrom($"09-question-{i + 1}", shot, question, 0.02);
        }

        // The editor: a name the bank cannot hold is refused beside its field.
        s.X.Click(quiz.Centre("End Of Quiz UI", "Quit Btn"));
        s.X.Click(quiz.Centre("Setup Quiz UI", "Admin Mode Btn"));
        var editor = Box(quiz, quiz.Find("Admin UI", "Admin Panel"));
        shot = s.ShotWhenChangedFrom("10-editor", shot, editor, 0.2);

        s.X.Click(quiz.Centre("Category Section", "Add Category Btn"));
        s.X.Click(quiz.Centre("Category Section", "Category Input Field"));
        s.X.Type("Structures Bad|Name");
        int before = s.App.LineCount;
        s.X.Click(quiz.Centre("Category Section", "Submit Category Btn"));
        s.App.WaitForLine("QuizManager : AddCategory : A category name cannot hold", Scenario.Reply, before);
        var refusal = Box(quiz, quiz.Find("Category Section", "Category Refusal Txt"));
        string typed = shot;
        shot = s.ShotWhenChangedFrom("11-refused", shot, refusal, 0.02);
        var (r, g) = TextTint(typed, shot, refusal);
        Assert.True(r > g, $"The refusal beside the field is not in the warning colour (red {r:0.0}, green {g:0.0})");

        // Save and upload: the outcome stands under the button, and the log has one line for it, without the bank.
        var status = Box(quiz, quiz.Find("Admin Panel", "Upload Status Txt"));
        before = s.App.LineCount;
        s.X.Click(quiz.Centre("Admin Panel", "Save Btn"));
        string line = s.App.WaitForLine("UploadQuizQuestions : Questions.quest, ", Scenario.Reply, before);
        Assert.Contains(" : uploaded", line);
        string unsaved = shot;
        s.App.WaitUntil(() =>
        {
            shot = s.Shot("12-uploaded");
            var (red, green) = TextTint(unsaved, shot, status);
            return green > red + 1;
        }, Scenario.Reply, "the upload message in the accent colour");
        Assert.Single(s.App.Lines.Skip(before), l => l.Contains("UploadQuizQuestions : ", StringComparison.Ordinal));
        Assert.DoesNotContain(s.App.Lines, l => l.Contains("Contents are", StringComparison.Ordinal));

        Assert.DoesNotContain(Password, File.ReadAllText(s.App.LogFile));
    }

    /// <summary>A ticked answer's round box holds the teal mark.</summary>
    private static bool Ticked(string png, (int x, int y, int w, int h) box)
    {
        var (r, g, b) = ImageTool.MeanColour(png, box.x + box.w / 4, box.y + box.h / 4, box.w / 2, box.h / 2);
        return g > r + 60 && g > 90;
    }

    /// <summary>How much redder and greener a box has become between two screenshots: the tint of a text that appeared.</summary>
    private static (double red, double green) TextTint(string before, string after, (int x, int y, int w, int h) box)
    {
        var a = ImageTool.MeanColour(before, box.x, box.y, box.w, box.h);
        var b = ImageTool.MeanColour(after, box.x, box.y, box.w, box.h);
        return (b.r - a.r, b.g - a.g);
    }

    private static int QuestionsIn(string category) => TeacherSteps.QuestionsIn(category);

    private static (int x, int y, int w, int h) Box(ScreenMap map, string path) => TeacherSteps.Box(map, path);
}
