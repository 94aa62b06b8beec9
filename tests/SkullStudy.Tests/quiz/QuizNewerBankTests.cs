/*
 * Checks what the quiz manager does with a bank on the server that is newer than the one in
 * memory. Inside the editor it must open a prompt and leave the bank alone until a button is
 * pressed; outside the editor it takes the newer bank at once. Each test starts a BankServer
 * first, because the scene needs its address, then puts a small bank in memory as version 1 and
 * steps frames until the download or upload shows its effect. The results are read from the
 * manager's fields, the texts on screen and the version number in the saved file.
 */
using SkullStudy.Platform;
using SkullStudy.Tests.Bank;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Quiz;

/// <summary>
/// A newer bank that reaches the app while the editor is open: the server was down when the scene started, a
/// retry later finds a newer bank; it waits for the admin's choice instead of replacing what is being edited.
/// </summary>
[Collection(RegistryStatics.Name)]
public class QuizNewerBankTests
{
    private const string Vault = "Structures Vault";

    /// <summary>
    /// Steps frames until the condition holds. The web requests need real time, so each frame also
    /// sleeps 2 ms, which gives them at least 6 seconds over 3000 frames. The condition is read
    /// once more after the loop, so one that turns true on the last frame still passes.
    /// </summary>
    private static void RunUntil(QuizRunScene scene, Func<bool> done)
    {
        for (int i = 0; i < 3000 && !done(); i++)
        {
            scene.Host.Step();
            Thread.Sleep(2);
        }
        Assert.True(done(), "The condition did not hold within 3000 frames");
    }

    private static Dropdown Dd(SceneObject? obj) => obj!.GetComponent<Dropdown>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewerDownloadInTheEditorWaitsForTheAdminsChoice(bool load)
    {
        using var server = new BankServer { bankStatus = 503 };
        using var scene = new QuizRunScene(admin: true, serverUrl: server.BaseUrl);
        var quiz = scene.Quiz;
        // QuizRunScene sets this limit to 0, under which a failed download is not tried again.
        // Raising it leaves room for the retry this test depends on.
        quiz.downloadSafetyLimit = 30;
        scene.UseBank([Vault], QuizRunScene.Question("Q1", Vault));
        // Set after UseBank, which puts the version back to 0 when it replaces the starter bank.
        quiz.questionsVersion = 1f;
        quiz.EnterAdminMode();
        quiz.AddCategoryUIToggle();
        quiz.categoryInputfield!.GetComponent<InputField>()!.text = "Structures Mine";
        quiz.SubmitCategoryBtn();

        // Down at first; a retry a few seconds later finds version 2.
        quiz.LoadQuestionsOnline();
        scene.Host.StepSeconds(2.5f);
        server.bank = BankVisit.Bank(2f, "Theirs");
        server.bankStatus = 200;
        var prompt = quiz.newerBankPrompt!;
        RunUntil(scene, () => prompt.activeSelf);

        Assert.Equal(QuizManager.NewerBankTitle, scene.TextOf(prompt, "Newer Bank Prompt Title"));
        Assert.StartsWith("Version 2 is on the server; you are editing version 1.", scene.TextOf(prompt, "Newer Bank Txt"));
        Assert.Equal([Vault, "Structures Mine"], quiz.allCategories);
        Assert.Equal(["Q1"], quiz.allQuestions.Select(q => q.question));
        Assert.Equal(1f, quiz.questionsVersion);
        Assert.Equal([Vault, "Structures Mine"], Dd(quiz.categoryDropdown).options.Select(o => o.text));

        scene.Click(prompt, load ? "Load Newer Bank Btn" : "Keep Editing Btn");
        Assert.False(prompt.activeSelf);
        if (load)
        {
            Assert.Equal(2f, quiz.questionsVersion);
            Assert.Equal(["Structures Test"], quiz.allCategories);
            Assert.Equal(["Structures Test"], Dd(quiz.categoryDropdown).options.Select(o => o.text));
            Assert.Equal(["Theirs"], Dd(quiz.questionDropdown).options.Select(o => o.text));
            return;
        }

        // Kept: later downloads of that version leave it alone, and a save publishes the edits above it.
        quiz.LoadQuestionsOnline();
        // Waits until no routine runs and no request is pending. Without this the prompt would be
        // checked before the download had a chance to open it.
        RunUntil(scene, () => scene.Host.Engine.Routines.Count == 0 && WebClient.For(scene.Host.Engine).PendingCount == 0);
        Assert.False(prompt.activeSelf);
        Assert.Equal([Vault, "Structures Mine"], quiz.allCategories);
        scene.Click(quiz.adminUI!, "Save Btn");
        // The edits began at version 1, but the version passed over was 2, so the save is numbered
        // 2 + 0.1 = 2.1 and not 1.1.
        Assert.Equal(2.1f, BankVisit.Read(File.ReadAllBytes(DataFolder.For(scene.Host.Engine).Combine("/QuizQuestions/Questions.quest"))).versionNumber);
    }

    [Fact]
    public void AnUploadRefusedForItsVersionOffersTheServersBankAndASecondSaveGoesAboveIt()
    {
        using var server = new BankServer
        {
            bank = BankVisit.Bank(5f, "Theirs"),
            uploadStatus = 409,
            uploadReply = """{"success":"false","msg":"The server already serves version 5.","served_version":5}""",
        };
        using var scene = new QuizRunScene(admin: true, serverUrl: server.BaseUrl);
        var quiz = scene.Quiz;
        // The scene's own first download must end before UseBank, or the server's bank could
        // arrive late and replace "Mine".
        RunUntil(scene, () => scene.Host.Engine.Routines.Count == 0 && WebClient.For(scene.Host.Engine).PendingCount == 0);
        scene.UseBank([Vault], QuizRunScene.Question("Mine", Vault));
        quiz.questionsVersion = 1f;
        quiz.EnterAdminMode();
        var prompt = quiz.newerBankPrompt!;
        string savePath = DataFolder.For(scene.Host.Engine).Combine("/QuizQuestions/Questions.quest");

        scene.Click(quiz.adminUI!, "Save Btn");
        RunUntil(scene, () => prompt.activeSelf);
        Assert.Equal("Not uploaded: The server already serves version 5. Save again to publish yours as version 5.1, or load the server's bank.",
            scene.TextOf(quiz.adminUI!, "Upload Status Txt"));
        Assert.StartsWith("Version 5 is on the server; you are editing version 1.", scene.TextOf(prompt, "Newer Bank Txt"));
        Assert.Equal(["Mine"], quiz.allQuestions.Select(q => q.question));

        // Keeping the edits, the second save goes above the server's bank.
        scene.Click(prompt, "Keep Editing Btn");
        Assert.False(prompt.activeSelf);
        server.uploadStatus = 200;
        server.uploadReply = null;
        scene.Click(quiz.adminUI!, "Save Btn");
        // The file is read straight after the click, before the upload has ended: saving to disk
        // does not wait for the server.
        Assert.Equal(5.1f, BankVisit.Read(File.ReadAllBytes(savePath)).versionNumber);
        RunUntil(scene, () => !quiz.UploadUnderWay);
        Assert.StartsWith("Uploaded as version 5.1", scene.TextOf(quiz.adminUI!, "Upload Status Txt"));
    }

    [Fact]
    public void OutsideTheEditorANewerDownloadIsTakenAtOnce()
    {
        using var server = new BankServer { bank = BankVisit.Bank(2f, "Theirs") };
        using var scene = new QuizRunScene(serverUrl: server.BaseUrl);
        scene.UseBank([Vault], QuizRunScene.Question("Q1", Vault));
        scene.Quiz.questionsVersion = 1f;

        var load = scene.Quiz.LoadQuestionsOnline();
        RunUntil(scene, () => load.isDone);

        Assert.Equal(["Theirs"], scene.Quiz.allQuestions.Select(q => q.question));
        Assert.False(scene.Quiz.newerBankPrompt!.activeSelf);
    }
}
