/*
 * Checks which question bank the quiz falls back on when it studies offline or the server is down.
 * Each test pairs a BankServer with a BankVisit, prepares the cache file or the server's status,
 * starts LoadQuestionsOnline and steps frames until the state it waits for is reached. The request
 * counter and the log lines then show whether the server was asked or a retry was made.
 */
using SkullStudy.Platform;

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
        // Must be set before the load starts. The server holds version 2 and the cache version 1,
        // so a load that went online would show up in the questions, the version text and the
        // request count.
        visit.Manager.studyingOffline = true;

        var load = visit.Manager.LoadQuestionsOnline();
        visit.RunUntil(() => load.isDone);

        Assert.Equal(["Saved 1", "Saved 2"], visit.Manager.allQuestions.Select(q => q.question));
        Assert.Equal("Quiz Vers. 1", visit.VersionText);
        Assert.Equal(0, server.bankRequests);
    }

    [Fact]
    public void StudyingOfflineWithoutASavedBankTheQuizTakesTheStarterBankAndDoesNotRetry()
    {
        using var server = new BankServer { bank = BankVisit.Bank(2f, "Newer") };
        using var visit = new BankVisit(server.BaseUrl);
        // The cache file exists but its three bytes are no readable bank, which has to count as
        // having none saved.
        File.WriteAllBytes(visit.CachePath, [1, 2, 3]);
        visit.Manager.studyingOffline = true;

        var load = visit.Manager.LoadQuestionsOnline();
        // Runs on past the end of the load until no routine is left, so a retry still waiting its
        // turn would be caught by the count below.
        visit.RunUntilIdle();

        var starter = StarterBank.Build();
        Assert.True(load.isDone);
        Assert.Equal(starter.questions, visit.Manager.allQuestions.Select(q => q.ToString()));
        Assert.Equal(starter.categories, visit.Manager.allCategories);
        Assert.Equal("Quiz Vers. " + QuestionNumbers.Format(StarterBank.Version), visit.VersionText);
        Assert.Equal(0, visit.Count("Try downloading the questions again!"));
        Assert.Equal(0, server.bankRequests);
        // The cache stays the server's copy: the starter bank is not written over it.
        Assert.Equal([1, 2, 3], File.ReadAllBytes(visit.CachePath));
    }

    [Fact]
    public void WithTheServerDownAndNothingCachedTheStarterBankStandsInUntilAnyBankOfTheServerArrives()
    {
        using var server = new BankServer { bankStatus = 503 };
        using var visit = new BankVisit(server.BaseUrl);
        var m = visit.Manager;
        var note = SceneObject.CreateUI("Starter Bank Txt", m.sceneObject.transform);
        // Hidden at first, so that finding it active later proves the load switched it on.
        note.SetActive(false);
        m.starterBankNote = note;
        var status = m.uploadStatusTxt!.GetComponent<Text>()!;

        m.LoadQuestionsOnline();
        visit.RunUntil(() => m.onStarterBank);
        Assert.Equal(StarterBank.Build().questions, m.allQuestions.Select(q => q.ToString()));
        Assert.True(note.activeSelf);
        // The editor does not publish it: the server's own bank was never read.
        m.SaveAllInformation();
        Assert.Equal(QuizManager.StarterBankNotSavedText, status.text);
        Assert.False(File.Exists(visit.SavePath));

        // The server comes back with a bank of a lower version than the starter bank's: it is the one taken.
        server.bank = BankVisit.Bank(1.5f, "The school's");
        // Set after the bank, because the server answers on another thread and could otherwise
        // send its empty default bank with status 200.
        server.bankStatus = 200;
        visit.RunUntil(() => !m.onStarterBank);
        visit.RunUntilIdle();
        Assert.Equal(["The school's"], m.allQuestions.Select(q => q.question));
        Assert.Equal(1.5f, m.questionsVersion);
        Assert.Equal("Quiz Vers. 1.5", visit.VersionText);
        Assert.False(note.activeSelf);
    }
}
