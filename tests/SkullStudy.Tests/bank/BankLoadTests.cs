/*
 * Checks how the question bank is loaded from the cache file and from the server, and what
 * survives when either fails. A test opens a BankVisit on a server address, prepares CachePath,
 * calls LoadQuestionsOnline and steps the host until the returned load or the log shows the
 * outcome. A good download lands in the cache and replaces the bank in memory if it is newer. A
 * failed one starts retries a second apart, so tests that look at the first failures stop the
 * routines themselves.
 */
using SkullStudy.Platform;

namespace SkullStudy.Tests.Bank;

[Collection(QuestionServerCollection.Name)]
public class BankLoadTests
{
    [Fact]
    public void LocalLoadTellsAMissingFileAShortFileAndAGarbledFileApart()
    {
        using var visit = new BankVisit(BankServer.DownUrl());
        var m = visit.Manager;

        Assert.False(m.LoadQuestionsLocally());
        Assert.Equal(1, visit.Count("LoadQuestionsLocally : File not found!"));

        // 29 bytes are too few for a bank and are refused without a log line, hence the unchanged
        // line count below.
        File.WriteAllBytes(visit.CachePath, new byte[29]);
        int lines = visit.Host.LogLines.Count;
        Assert.False(m.LoadQuestionsLocally());
        Assert.Equal(lines, visit.Host.LogLines.Count);

        // 64 bytes pass as long enough to be read, so the failure comes from the reading and is
        // logged as an exception.
        File.WriteAllBytes(visit.CachePath, Enumerable.Repeat((byte)'x', 64).ToArray());
        Assert.False(m.LoadQuestionsLocally());
        Assert.Equal(1, visit.CountStarting("LoadQuestionsLocally : Exception 1 Caught : "));
        // None of the three failed loads may leave anything behind in memory.
        Assert.Equal(0f, m.questionsVersion);
        Assert.Empty(m.allQuestions);

        File.WriteAllBytes(visit.CachePath, BankVisit.Bank(1f, "Q1", "Q2"));
        Assert.True(m.LoadQuestionsLocally());
        Assert.Equal(1f, m.questionsVersion);
        Assert.Equal(["Structures Test"], m.allCategories);
        Assert.Equal(["Q1", "Q2"], m.allQuestions.Select(q => q.question));
    }

    /// <summary>
    /// The cached bank has version 1. A server bank of 0.5 or an equal 1 leaves memory alone, and
    /// only 2 replaces it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1f, false)]
    [InlineData(2f, true)]
    public void AServerBankReplacesTheBankInMemoryOnlyWhenNewerButAlwaysLandsInTheCache(float serverVersion, bool replaces)
    {
        using var server = new BankServer();
        using var visit = new BankVisit(server.BaseUrl);
        File.WriteAllBytes(visit.CachePath, BankVisit.Bank(1f, "Old 1", "Shared"));
        server.bank = BankVisit.Bank(serverVersion, "Shared", "New 2", "New 3");

        var load = visit.Manager.LoadQuestionsOnline();
        visit.RunUntil(() => load.isDone);

        var m = visit.Manager;
        // The cache takes the server's bytes in every row, even when the served version is the
        // older one.
        Assert.Equal(server.bank, File.ReadAllBytes(visit.CachePath));
        Assert.Equal(replaces ? 0 : 1, visit.Count("LoadQuestionsOnline : Already have latest version of questions."));
        Assert.Equal(replaces ? ["Shared", "New 2", "New 3"] : ["Old 1", "Shared"], m.allQuestions.Select(q => q.question));
        Assert.Equal(replaces ? serverVersion : 1f, m.questionsVersion);
        Assert.Equal(["Structures Test"], m.allCategories);
        Assert.Equal("Quiz Vers. " + (replaces ? "2" : "1"), visit.VersionText);
        Assert.Equal(0, visit.CountStarting("LoadQuestionsOnline : Exception Caught : "));
    }

    [Fact]
    public void WithTheServerDownTheRegularDownloadRunsThirtyOneTimesOneSecondApartAndThenStops()
    {
        using var visit = new BankVisit(BankServer.DownUrl());
        const string retryLine = "StartRegularDownload : Exception : ";
        var retryTimes = new List<double>();
        int seen = 0;

        visit.Manager.LoadQuestionsOnline();
        visit.RunUntilIdle(() =>
        {
            // The log is sampled as the host runs. Each retry line not seen before gets the
            // engine's current time, and the loop copes with several lines in one sample.
            int now = visit.CountStarting(retryLine);
            for (; seen < now; seen++) retryTimes.Add(visit.Host.Engine.Time.time);
        });

        Assert.Equal(31, retryTimes.Count);
        Assert.Equal(31, visit.Manager.downloadSafteyCounter);
        Assert.Equal(31, visit.CountStarting("LoadQuestionsOnline : Exception Caught : "));
        Assert.Equal(31, visit.Count("Try downloading the questions again!"));
        // Meanwhile the starter bank stands in for the bank that never came.
        Assert.True(visit.Manager.onStarterBank);
        Assert.Equal("Quiz Vers. " + QuestionNumbers.Format(StarterBank.Version), visit.VersionText);
        // The small allowance absorbs rounding in the added-up frame times.
        for (int i = 1; i < retryTimes.Count; i++) Assert.True(retryTimes[i] - retryTimes[i - 1] >= 1.0 - 1e-6);

        int lines = visit.Host.LogLines.Count;
        // At one retry a second, ten more seconds would show up in the log if the retries were
        // still going.
        visit.Host.StepSeconds(10f);
        Assert.Equal(lines, visit.Host.LogLines.Count);
        // No bank anywhere: the cache was created empty and stays so.
        Assert.Empty(File.ReadAllBytes(visit.CachePath));
    }

    /// <summary>
    /// The texts are also the keys of the switch below. "not found" has no arm of its own and gets
    /// an empty body with its 404.
    /// </summary>
    public static TheoryData<string, int> BadDownloads => new()
    {
        { "random bytes", 200 },
        { "truncated bank", 200 },
        { "error page", 200 },
        { "not found", 404 },
        { "larger than a bank may be", 200 },
    };

    [Theory]
    [MemberData(nameof(BadDownloads))]
    public void AFailedOrGarbledDownloadKeepsTheGoodCache(string kind, int status)
    {
        using var server = new BankServer();
        using var visit = new BankVisit(server.BaseUrl);
        byte[] good = BankVisit.Bank(1f, "Good 1", "Good 2");
        File.WriteAllBytes(visit.CachePath, good);
        server.bankStatus = status;
        // Only the declared length is over the limit, by one byte. The body is a small, valid and
        // newer bank, so the refusal must rest on the declared length.
        if (kind == "larger than a bank may be") server.declaredBankLength = BankStream.MaxStreamBytes + 1L;
        server.bank = kind switch
        {
            "random bytes" => RandomBytes(400),
            "truncated bank" => BankVisit.Bank(3f, "A", "B", "C")[..60],
            "error page" => "<html><body>Questions are down for maintenance</body></html>"u8.ToArray(),
            "larger than a bank may be" => BankVisit.Bank(3f, "A", "B", "C"),
            _ => [],
        };

        visit.Manager.LoadQuestionsOnline();
        // The first load and the download of the first retry both fail; the cache stays as it was.
        visit.RunUntil(() => visit.CountStarting("LoadQuestionsOnline : Exception Caught : ") == 2);
        // Without this the retries would go on while the files are being compared.
        visit.Manager.StopAllRoutines();

        Assert.Equal(good, File.ReadAllBytes(visit.CachePath));
        // No partly written file may be left beside the cache.
        Assert.False(File.Exists(visit.CachePath + ".part"));
        Assert.Equal(1, visit.CountStarting("StartRegularDownload : Exception : "));
        Assert.Equal(["Good 1", "Good 2"], visit.Manager.allQuestions.Select(q => q.question));
        Assert.Equal(1f, visit.Manager.questionsVersion);
    }

    [Fact]
    public void ADownloadThatNeverAnswersTimesOutWhileTheFramesGoOn()
    {
        using var server = new BankServer { holdDownloads = true };
        using var visit = new BankVisit(server.BaseUrl);
        // A short limit keeps the test quick, as the server holds the download back and never
        // answers in time.
        visit.Web.timeout = TimeSpan.FromMilliseconds(200);
        File.WriteAllBytes(visit.CachePath, BankVisit.Bank(1f, "Cached"));

        visit.Manager.LoadQuestionsOnline();
        long before = visit.Host.Engine.Time.frameCount;
        visit.RunUntil(() => visit.CountStarting("LoadQuestionsOnline : Exception Caught : ") == 1);
        visit.Manager.StopAllRoutines();

        // More than one frame passed during the wait, so the download does not block the frame
        // loop.
        Assert.True(visit.Host.Engine.Time.frameCount - before > 1);
        Assert.Contains("LoadQuestionsOnline : Exception Caught : Request timeout", visit.Host.LogLines);
        Assert.Equal(["Cached"], visit.Manager.allQuestions.Select(q => q.question));
        Assert.Equal(BankVisit.Bank(1f, "Cached"), File.ReadAllBytes(visit.CachePath));
    }

    [Fact]
    public void WithoutAnAddressOfItsOwnTheQuizUsesTheQuestionServerTheHostFound()
    {
        using var server = new BankServer();
        // An empty address makes the load fall back to the shared address in AppConnections.
        using var visit = new BankVisit("");
        string before = AppConnections.questionServerBaseUrl;
        AppConnections.questionServerBaseUrl = server.BaseUrl;
        try
        {
            server.bank = BankVisit.Bank(2f, "Served");
            var load = visit.Manager.LoadQuestionsOnline();
            visit.RunUntil(() => load.isDone);
            Assert.Equal(["Served"], visit.Manager.allQuestions.Select(q => q.question));
        }
        finally
        {
            // The address is static and would carry over into other tests, so it is put back even
            // when an assert fails.
            AppConnections.questionServerBaseUrl = before;
        }
    }

    [Fact]
    public void ACacheThatCannotBeCreatedIsReportedOnceAndTheLoadGivesUp()
    {
        using var server = new BankServer();
        using var visit = new BankVisit(server.BaseUrl);
        server.bank = BankVisit.Bank(1f, "Q");
        // A folder where the cache file belongs can neither be read nor replaced by a file.
        Directory.CreateDirectory(visit.CachePath);

        var load = visit.Manager.LoadQuestionsOnline();
        visit.Host.Step(10);

        Assert.True(load.isDone);
        Assert.Equal(1, visit.Count("LoadQuestionsOnline : File not found!?"));
        // The load gives up before it asks the server, and with no routine left there is no retry
        // either.
        Assert.Equal(0, server.bankRequests);
        Assert.Equal(0, visit.Host.Engine.Routines.Count);
    }

    [Fact]
    public void OnAMacDesktopTheLoadReadsTheCacheAtOnceAndTheDownloadLandsForTheNextLoad()
    {
        using var server = new BankServer();
        using var visit = new BankVisit(server.BaseUrl);
        visit.Host.Input.platform = PlatformKind.OSXPlayer;
        File.WriteAllBytes(visit.CachePath, BankVisit.Bank(1f, "Cached"));
        server.bank = BankVisit.Bank(2f, "Served");

        var load = visit.Manager.LoadQuestionsOnline();

        // No frame has been stepped yet, so on this platform the load finishes within the call,
        // from the cache alone.
        Assert.True(load.isDone);
        Assert.Equal(["Cached"], visit.Manager.allQuestions.Select(q => q.question));
        Assert.Equal(1, visit.Count("LoadQuestionsOnline : Already have latest version of questions."));
        // The download has to finish first, or the second load would still read the old cache.
        visit.RunUntilIdle();
        Assert.Equal(server.bank, File.ReadAllBytes(visit.CachePath));

        load = visit.Manager.LoadQuestionsOnline();
        Assert.True(load.isDone);
        Assert.Equal(["Served"], visit.Manager.allQuestions.Select(q => q.question));
        visit.RunUntilIdle();
    }

    private static byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(8).NextBytes(bytes);
        return bytes;
    }
}
