/*
 * Runs the quiz's bank download and upload against a real embedded service instead of canned
 * replies. InitializeAsync starts the service on a new data folder, each BankVisit then acts as
 * one user's session, and DisposeAsync stops the service and removes the folder. Within a test the
 * visits share only the service, so what one uploads reaches the next through it. A visit has to
 * log in before its save can be accepted.
 */
using SkullStudy.Platform;
using SkullStudy.Service;

namespace SkullStudy.Tests.Bank;

/// <summary>The bank against the companion service itself: the starter bank served, an admin's upload published.</summary>
[Collection(QuestionServerCollection.Name)]
public sealed class ServiceBankTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each gets its own folder and
    /// service, and no test sees another's uploads or accounts.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skullstudy-service-bank-" + Guid.NewGuid().ToString("N"));
    private RunningService service = null!;

    public async Task InitializeAsync()
    {
        service = await EmbeddedService.StartAsync(new EmbeddedServiceOptions
        {
            DataDirectory = folder,
            AdminUsers = ["admin"],
            LocalMode = true,
            StarterBankPath = Path.Combine(AppContext.BaseDirectory, StarterBank.FileName),
            Log = _ => { },
        });
    }

    public async Task DisposeAsync()
    {
        // The service goes first, so that it no longer uses the folder when it is deleted; a
        // folder that still can't be removed doesn't fail the test.
        await service.DisposeAsync();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>The starter bank's version raised by the given number of tenths, as the app writes it.</summary>
    private static string V(int tenths) => QuestionNumbers.Format(StarterBank.Version + tenths / 10f);

    /// <summary>
    /// Posts the form through the visit's own web client, so the login belongs to that visit and a
    /// second visit has to log in again. It also has to succeed for an account that already exists,
    /// since the refusal test logs in as admin twice.
    /// </summary>
    private void LogIn(BankVisit visit, string user)
    {
        string url = service.Endpoints.First(e => e.label == "Log In").url;
        var login = visit.Web.PostForm(url, [new("username", user), new("password", "correct horse 7"), new("create", "true")]);
        visit.RunUntil(() => login.isDone);
        Assert.Null(login.error);
        Assert.Contains("\"success\":\"true\"", login.text!.Replace(" ", ""));
    }

    [Fact]
    public void AnInstallLoadsTheStarterBankAndAnAdminsSaveBecomesTheNextVisitsBank()
    {
        using (var first = new BankVisit(service.QuestionServerBaseUrl))
        {
            var load = first.Manager.LoadQuestionsOnline();
            first.RunUntil(() => load.isDone);
            Assert.Equal(StarterBank.Build().questions, first.Manager.allQuestions.Select(q => q.ToString()));
            Assert.Equal("Quiz Vers. " + V(0), first.VersionText);

            LogIn(first, "admin");
            first.Manager.allQuestions.RemoveAt(0);
            first.Manager.SaveAllInformation();
            first.RunUntilIdle();
            Assert.Equal("Uploaded as version " + V(1), first.UploadStatus);
            // Assert.Single also proves that one save wrote one upload line. The number 1 relies
            // on the service having started with an empty folder.
            Assert.EndsWith("version " + V(1) + " : uploaded as upload 1; the server serves it", Assert.Single(first.UploadLines));
        }

        using var next = new BankVisit(service.QuestionServerBaseUrl);
        var again = next.Manager.LoadQuestionsOnline();
        next.RunUntil(() => again.isDone);
        Assert.Equal(StarterBank.Version + 0.1f, next.Manager.questionsVersion);
        // One fewer than the starter bank, because the first visit removed a question before
        // saving.
        Assert.Equal(StarterBank.Build().questions.Count - 1, next.Manager.allQuestions.Count);
        Assert.Equal("Quiz Vers. " + V(1), next.VersionText);
    }

    [Fact]
    public void TheServiceRefusalsAreShownInItsOwnWords()
    {
        var shown = new List<string>();
        void Save(BankVisit visit)
        {
            // The upload ends some frames after the save call, so the status is read only once the
            // visit is idle.
            visit.Manager.SaveAllInformation();
            visit.RunUntilIdle();
            shown.Add(visit.UploadStatus);
        }

        // An admin on the starter bank, whose every save raises the version by a tenth, refused or not.
        using var first = new BankVisit(service.QuestionServerBaseUrl);
        // No bank is loaded in this test; setting the version by hand puts the visit on the
        // starter bank's number.
        first.Manager.questionsVersion = StarterBank.Version;
        first.Manager.allQuestions.Add(BankVisit.Question("Q", "Structures Test"));
        Save(first);
        LogIn(first, "student");
        Save(first);
        LogIn(first, "admin");
        Save(first);

        // Another admin, still on the starter bank that the first one's upload has since replaced.
        using var second = new BankVisit(service.QuestionServerBaseUrl);
        second.Manager.questionsVersion = StarterBank.Version;
        LogIn(second, "admin");
        Save(second);
        Save(second);

        // Counting in tenths above the starter version, the first visit saves as 1 (not logged
        // in), 2 (student) and 3 (admin, accepted). The second starts again from 0, so its save as
        // 1 is refused against 3, and its next goes out as 4 rather than 2: the refusal moves it
        // past the server's version.
        Assert.Equal([
            "Not uploaded: Log in with an admin account to upload a question bank.",
            "Not uploaded: Only an admin account may upload a question bank.",
            "Uploaded as version " + V(3),
            "Not uploaded: The server already serves version " + V(3) + "; this bank is version " + V(1) +
                ". Only a higher version replaces it. Save again to publish yours as version " + V(4) + ", or load the server's bank.",
            "Uploaded as version " + V(4),
        ], shown);
        // Compared to four decimals, since the version is a float reached in steps and may differ
        // slightly from a single addition.
        Assert.Equal(StarterBank.Version + 0.4f, second.Manager.questionsVersion, 4);
        Assert.EndsWith("version " + V(1) + " : refused (HTTP 409): The server already serves version " + V(3) + "; this bank is version " +
            V(1) + ". Only a higher version replaces it.", second.UploadLines[0]);
    }
}
