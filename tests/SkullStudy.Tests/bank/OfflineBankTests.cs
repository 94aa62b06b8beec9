namespace SkullStudy.Tests.Bank;

[Collection(QuestionServerCollection.Name)]
public class OfflineBankTests
{
    [Fact]
    public void StudyingOfflineTheQuizTakesTheBankOnThisComputerAndAsksTheServerNothing()
    {
        using var server = new BankServer { bank = BankVisit.Bank(2f, "Newer") };
        using var visit = new BankVisit(server.BaseUrl);
        File.WriteAllBytes(visit.CachePath, BankVisit.Bank(1f, "Saved 1", "Saved 2"));
        visit.Manager.studyingOffline = true;

        var load = visit.Manager.LoadQuestionsOnline();
        visit.RunUntil(() => load.isDone);

        Assert.Equal(["Saved 1", "Saved 2"], visit.Manager.allQuestions.Select(q => q.question));
        Assert.Equal("Quiz Vers. 1", visit.VersionText);
        Assert.Equal(0, server.bankRequests);
    }

    [Fact]
    public void StudyingOfflineWithoutASavedBankTheQuizSaysSoAndDoesNotRetry()
    {
        using var server = new BankServer { bank = BankVisit.Bank(2f, "Newer") };
        using var visit = new BankVisit(server.BaseUrl);
        visit.Manager.studyingOffline = true;

        var load = visit.Manager.LoadQuestionsOnline();
        visit.RunUntilIdle();

        Assert.True(load.isDone);
        Assert.Equal("Quiz Vers. x.x", visit.VersionText);
        Assert.Equal(0, visit.Count("Try downloading the questions again!"));
        Assert.Equal(0, server.bankRequests);
    }
}
