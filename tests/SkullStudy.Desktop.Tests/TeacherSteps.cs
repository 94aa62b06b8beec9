using SkullStudy.Platform;

namespace SkullStudy.Desktop.Tests;

/// <summary>What a teacher's window sessions share: logging in as the admin, opening the quiz, the starter bank.</summary>
internal static class TeacherSteps
{
    public const string Password = "Teach-Skulls-9";

    /// <summary>
    /// A session whose "admin" is an admin account (the owner's settings file says so), made on the first log-in
    /// and logged in as it, on the model scene (<paramref name="shot"/>).
    /// </summary>
    public static Scenario LogInAsAdmin(string name, out ScreenMap game, out string shot)
    {
        var s = Scenario.BeginWith(name, null, Scenario.Admins("admin"));
        try
        {
            s.X.Type("admin");
            s.X.Key("Tab");
            s.X.Type(Password);
            int before = s.App.LineCount;
            s.X.Key("Return");
            s.CreateAccount("admin", Password, before);
            Assert.Contains(s.App.Lines, l => l.Contains("\"username\":\"admin\"", StringComparison.Ordinal));
            s.Shot("01-logged-in");
            // The message's OK has the focus, so Enter presses it and goes on to the model.
            before = s.App.LineCount;
            s.X.Key("Return");
            game = ScreenMap.Of(AppScenes.GameScene, frames: 90);
            shot = s.ShotOfScene("02-model", AppScenes.GameScene, before);
            return s;
        }
        catch
        {
            s.Dispose();
            throw;
        }
    }

    /// <summary>Quiz in the model's toolbar: the quiz scene's layout as an admin sees it, and its first frame (<paramref name="shot"/>).</summary>
    public static ScreenMap OpenQuiz(Scenario s, ScreenMap game, string shotName, out string shot)
    {
        int before = s.App.LineCount;
        s.X.Click(game.Centre("Canvas/Main Menu/Quiz Btn"));
        var quiz = ScreenMap.Of(AppScenes.QuizScene, frames: 120, state: "admin",
            beforeLoad: _ => QuizManager.loggedOnAsAdmin = true);
        QuizManager.loggedOnAsAdmin = false;
        shot = s.ShotOfScene(shotName, AppScenes.QuizScene, before);
        return quiz;
    }

    /// <summary>How many questions of the starter bank carry the category.</summary>
    public static int QuestionsIn(string category)
    {
        Assert.True(BankStream.TryRead(File.ReadAllBytes(ScreenMap.StarterBank), out var bank, out string error), error);
        return QuizQuestions.FromBankContents(bank!).questions.Count(line =>
        {
            var q = new MultiChoiceQuestion();
            q.CopyQuestionInfo(line);
            return q.applicableCategories.ContainsKey(category);
        });
    }

    public static (int x, int y, int w, int h) Box(ScreenMap map, string path)
    {
        var b = map.Box(path);
        return (b.x, b.y, b.width, b.height);
    }
}
