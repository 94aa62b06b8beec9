using SkullStudy.Platform;
using SkullStudy.Service;

namespace SkullStudy.Tests.Bank;

/// <summary>The bank against the companion service itself: the starter bank served, an admin's upload published.</summary>
[Collection(QuestionServerCollection.Name)]
public sealed class ServiceBankTests : IAsyncLifetime
{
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
        await service.DisposeAsync();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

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
            Assert.Equal("Quiz Vers. 1", first.VersionText);

            LogIn(first, "admin");
            first.Manager.allQuestions.RemoveAt(0);
            first.Manager.SaveAllInformation();
            first.RunUntilIdle();
            Assert.Contains("Finished uploading file: Questions.quest", first.Host.LogLines);
        }

        using var next = new BankVisit(service.QuestionServerBaseUrl);
        var again = next.Manager.LoadQuestionsOnline();
        next.RunUntil(() => again.isDone);
        Assert.Equal(1.1f, next.Manager.questionsVersion);
        Assert.Equal(StarterBank.Build().questions.Count - 1, next.Manager.allQuestions.Count);
        Assert.Equal("Quiz Vers. 1.1", next.VersionText);
    }

    [Fact]
    public void TheServiceRefusesTheUploadOfAStudentAndOfNobody()
    {
        using var visit = new BankVisit(service.QuestionServerBaseUrl);
        visit.Manager.allQuestions.Add(BankVisit.Question("Q", "Structures Test"));

        visit.Manager.SaveAllInformation();
        visit.RunUntilIdle();
        LogIn(visit, "student");
        visit.Manager.SaveAllInformation();
        visit.RunUntilIdle();

        Assert.Equal(["Error 1: HTTP/1.1 401 Unauthorized", "Error 1: HTTP/1.1 403 Forbidden"],
            visit.Host.LogLines.Where(l => l.StartsWith("Error 1: ", StringComparison.Ordinal)));
        Assert.DoesNotContain(visit.Host.LogLines, l => l.StartsWith("Finished uploading", StringComparison.Ordinal));
    }
}
