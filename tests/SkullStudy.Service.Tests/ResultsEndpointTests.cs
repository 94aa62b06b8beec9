/*
 * Exercises sending quiz runs and reading them back, over real HTTP against a service started anew
 * inside each test. Answer and Run build the request bodies, Send posts them as JSON, and the
 * outcome is read from the reply, from the student's history or straight from the service's store.
 * Expected times rest on the harness's manual clock, which starts at 2026-03-14T09:26:53Z and
 * moves only when a test advances it. A client must be logged in before it sends, since the
 * session decides whose results it may write.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;

namespace SkullStudy.Service.Tests;

public sealed class ResultsEndpointTests
{
    /// <summary>
    /// Run ids here are 32 lowercase hex digits. The Malformed rows show that a shorter id, or the
    /// same digits in upper case, is refused.
    /// </summary>
    private const string RunA = "0123456789abcdef0123456789abcdef";
    private const string RunB = "fedcba9876543210fedcba9876543210";

    /// <summary>
    /// The given answer stays "Vomer" whatever the correct flag says, so tests that read the flag
    /// back see what was sent and not a fresh marking. The anonymous type's member names become the
    /// JSON field names, so renaming one changes the request.
    /// </summary>
    private static object Answer(string id = "00112233aabbccdd", bool correct = false, string category = "Structures", float seconds = 4.5f) => new
    {
        question_id = id,
        question = "Which bone carries the crista galli?",
        category,
        piece = "/cranium_overview/individual_bones/ethmoid/CristaGalli",
        structure = "Crista Galli",
        answer = "Vomer",
        correct,
        seconds,
    };

    /// <summary>
    /// Without explicit answers the run holds two, the first wrong and the second right, which
    /// gives the "1 of 2 right" the log is checked for. To pass answers a caller must also pass the
    /// run id, because the params array comes last.
    /// </summary>
    private static object Run(string user, string runId = RunA, params object[] answers) => new
    {
        run_id = runId,
        username = user,
        kind = "quiz",
        at = "1999-01-01T00:00:00Z",
        answers = answers.Length > 0 ? answers : [Answer(), Answer("8899aabbccddeeff", true, "Landmarks")],
    };

    /// <summary>
    /// The run is declared as object, yet the serializer uses its runtime type, so the anonymous
    /// type's fields all reach the body.
    /// </summary>
    private static Task<HttpResponseMessage> Send(ServiceHarness service, HttpClient client, object run) =>
        client.PostAsJsonAsync(service.Url("Send Results"), run);

    [Fact]
    public async Task AStudentsRunIsStoredWithTheServicesTimeAndComesBackInTheirHistory()
    {
        await using var service = await ServiceHarness.StartAsync();
        var ada = await service.LoggedInClientAsync("ada");

        // The body says "Ada" while the account is "ada": the run is accepted all the same, and
        // the log line checked below carries the account's spelling.
        var response = await Send(service, ada, Run("Ada"));
        var reply = await ServiceHarness.ReadJsonAsync(response);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("true", reply.GetProperty("success").GetString());
        Assert.Equal("2026-03-14T09:26:53Z", reply.GetProperty("at").GetString());
        Assert.Equal(2, reply.GetProperty("stored").GetInt32());

        // Two hours separate the runs, so their stamps must differ: 09:26:53 for the first and
        // 11:26:53 for the second.
        service.Clock.Advance(TimeSpan.FromHours(2));
        await Send(service, ada, Run("ada", RunB, Answer(correct: true)));

        var history = await ServiceHarness.ReadJsonAsync(await ada.GetAsync(service.Url("My Results")));
        Assert.Equal("2026-03-14T11:26:53Z", history.GetProperty("now").GetString());
        var runs = history.GetProperty("runs").EnumerateArray().ToList();
        // The order matters here: the history lists the older run first.
        Assert.Equal([RunA, RunB], runs.Select(r => r.GetProperty("run_id").GetString()));
        // The service stamps the time; what the app put in "at" alone, without its time of sending, is ignored.
        Assert.Equal(["2026-03-14T09:26:53Z", "2026-03-14T11:26:53Z"], runs.Select(r => r.GetProperty("at").GetString()));
        var first = runs[0].GetProperty("answers").EnumerateArray().ToList();
        Assert.Equal(["00112233aabbccdd", "8899aabbccddeeff"], first.Select(a => a.GetProperty("question_id").GetString()));
        Assert.Equal([false, true], first.Select(a => a.GetProperty("correct").GetBoolean()));
        Assert.Equal("Crista Galli", first[0].GetProperty("structure").GetString());
        // 4.5 has an exact binary form, so comparing floats for equality holds after the trip
        // through JSON.
        Assert.Equal(4.5f, first[0].GetProperty("seconds").GetSingle());
        Assert.Contains(service.LogLines, l => l.Contains($"ada sent quiz run {RunA}: 1 of 2 right", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row gives at, sent_at and the expected stored time, which is the service's now minus
    /// the wait (sent_at - at), with the wait held between zero and 180 days. Row two waits three
    /// days, so 14 March becomes 11 March; row four waits minus three hours, which counts as zero;
    /// row five waits over two years, so it is cut to 180 days and lands on 2025-09-15. An
    /// unreadable or absent time means no wait is subtracted.
    /// </summary>
    public static TheoryData<string?, string?, string> SentLate => new()
    {
        // Sent as it ended: now.
        { "2026-03-14T09:26:50Z", "2026-03-14T09:26:50Z", "2026-03-14T09:26:53Z" },
        // Waited three days in the data folder, on a computer whose clock runs a week slow: three days ago.
        { "2026-03-01T10:00:00Z", "2026-03-04T10:00:00Z", "2026-03-11T09:26:53Z" },
        // A clock years ahead claims no future: only the wait counts.
        { "2031-05-01T08:00:00Z", "2031-05-01T08:00:05Z", "2026-03-14T09:26:48Z" },
        // Sent "before" it ended, or waiting longer than any run is kept waiting: bounded.
        { "2026-03-14T12:00:00Z", "2026-03-14T09:00:00Z", "2026-03-14T09:26:53Z" },
        { "2024-01-01T00:00:00Z", "2026-03-14T09:00:00Z", "2025-09-15T09:26:53Z" },
        // Without both times the service's clock alone dates it.
        { "2026-03-01T10:00:00Z", null, "2026-03-14T09:26:53Z" },
        { "yesterday", "2026-03-14T09:00:00Z", "2026-03-14T09:26:53Z" },
    };

    [Theory]
    [MemberData(nameof(SentLate))]
    public async Task ARunSentLateKeepsTheTimeItWasTakenByTheServicesClock(string? at, string? sentAt, string stored)
    {
        await using var service = await ServiceHarness.StartAsync();
        var ada = await service.LoggedInClientAsync("ada");
        // Built by hand because Run has no sent_at. A null sentAt is written as an explicit JSON
        // null, so that row covers a null field and not an absent one.
        var run = new { run_id = RunA, username = "ada", kind = "quiz", at, sent_at = sentAt, answers = new[] { Answer() } };

        var reply = await ServiceHarness.ReadJsonAsync(await Send(service, ada, run));
        Assert.Equal(stored, reply.GetProperty("at").GetString());
        // The history is read as well, so the time in the reply and the time kept with the run
        // cannot drift apart unnoticed.
        var history = await ServiceHarness.ReadJsonAsync(await ada.GetAsync(service.Url("My Results")));
        Assert.Equal(stored, history.GetProperty("runs")[0].GetProperty("at").GetString());
    }

    [Fact]
    public async Task AResentRunIsStoredOnceAndTwoStudentsRunsStayApart()
    {
        await using var service = await ServiceHarness.StartAsync();
        var ada = await service.LoggedInClientAsync("ada");
        var bob = await service.LoggedInClientAsync("bob");

        Assert.Equal(HttpStatusCode.OK, (await Send(service, ada, Run("ada"))).StatusCode);
        // The clock moves on before the resend, so a run stored or stamped again would show
        // 12:26:53 instead of the first time.
        service.Clock.Advance(TimeSpan.FromHours(3));
        var again = await ServiceHarness.ReadJsonAsync(await Send(service, ada, Run("ada")));
        Assert.Equal("true", again.GetProperty("success").GetString());
        // A resend is answered as a success with the first stamp, so a client that missed the
        // first reply can repeat the request without harm.
        Assert.Equal("2026-03-14T09:26:53Z", again.GetProperty("at").GetString());
        // The same run id from another student is that student's own run.
        Assert.Equal(HttpStatusCode.OK, (await Send(service, bob, Run("bob", RunA, Answer(correct: true)))).StatusCode);

        var adaRuns = (await ServiceHarness.ReadJsonAsync(await ada.GetAsync(service.Url("My Results")))).GetProperty("runs");
        var bobRuns = (await ServiceHarness.ReadJsonAsync(await bob.GetAsync(service.Url("My Results")))).GetProperty("runs");
        Assert.Equal(1, adaRuns.GetArrayLength());
        Assert.Equal(2, adaRuns[0].GetProperty("answers").GetArrayLength());
        Assert.Equal(1, bobRuns.GetArrayLength());
        // Bob's answer is right while Ada's first one is wrong, so a mix-up of the two runs under
        // the shared id would show here.
        Assert.True(bobRuns[0].GetProperty("answers")[0].GetProperty("correct").GetBoolean());
        // Passing null lists the runs of both students: one each, with the resend not counted.
        Assert.Equal(2, (await service.Store.ListQuizRunsAsync(null)).Count);
    }

    [Fact]
    public async Task WithoutASessionNothingIsStoredOrShownAndNobodyWritesAnothersResults()
    {
        // Two refusals are told apart: 401 for a client with no session, 403 for a valid session
        // that names another student.
        await using var service = await ServiceHarness.StartAsync();
        var stranger = service.NewClient();
        Assert.Equal(HttpStatusCode.Unauthorized, (await Send(service, stranger, Run("ada"))).StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, (await stranger.GetAsync(service.Url("My Results"))).StatusCode);

        // Ada's account exists before Bob writes in her name, so the 403 cannot come from an
        // unknown user name.
        await service.AddAccountAsync("ada", "correct horse");
        var bob = await service.LoggedInClientAsync("bob");
        var response = await Send(service, bob, Run("ada"));
        Assert.Equal(HttpStatusCode.Forbidden, response.StatusCode);
        Assert.Equal("false", (await ServiceHarness.ReadJsonAsync(response)).GetProperty("success").GetString());
        // Asks the store directly, since a refusal status alone would not prove that nothing was
        // written.
        Assert.Empty(await service.Store.ListQuizRunsAsync(null));
    }

    /// <summary>
    /// Each row pairs a raw body with a fragment its refusal message must contain. The objects name
    /// "ada", the student who is logged in, so the refusal comes from the malformed part and not
    /// from a foreign user name. The last two rows, a body cut off midway and an array where an
    /// object belongs, share one message.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { """{"run_id":"short","username":"ada","answers":[{"question_id":"00112233aabbccdd"}]}""", "run_id" },
        { """{"run_id":"0123456789ABCDEF0123456789ABCDEF","username":"ada","answers":[{"question_id":"00112233aabbccdd"}]}""", "run_id" },
        { """{"run_id":"0123456789abcdef0123456789abcdef","username":"ada","answers":[]}""", "at least one" },
        { """{"run_id":"0123456789abcdef0123456789abcdef","username":"ada","kind":"exam","answers":[{"question_id":"00112233aabbccdd"}]}""", "kind" },
        { """{"run_id":"0123456789abcdef0123456789abcdef","username":"ada","answers":[{"question_id":"'; DROP TABLE x"}]}""", "question_id" },
        { """{"run_id":"0123456789abcdef0123456789abcdef","username":"ada","answers":[{"question_id":"00112233aabbccdd","category":"Bones"}]}""", "category" },
        { """{"run_id":"0123456789abcdef0123456789abcdef","username":"ada","answers":[{"question_id":"00112233aabbccdd","seconds":-1}]}""", "seconds" },
        { """{"run_id":"0123456789abcdef0123456789abcdef","username":"ada","answers":[null]}""", "missing" },
        { """{"run_id":"0123456789abcdef0123456789abcdef","username":"ada","answers":[{"question_id":"00112233aabbccdd",""", "not valid JSON" },
        { """[1,2,3]""", "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public async Task AMalformedRunIsRefusedWithItsReasonAndNothingIsStored(string body, string reason)
    {
        await using var service = await ServiceHarness.StartAsync();
        var ada = await service.LoggedInClientAsync("ada");
        // The body goes out as raw text, because a serializer could not produce the truncated row.
        var response = await ada.PostAsync(service.Url("Send Results"), new StringContent(body, Encoding.UTF8, "application/json"));
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Contains(reason, (await ServiceHarness.ReadJsonAsync(response)).GetProperty("msg").GetString());
        Assert.Empty(await service.Store.ListQuizRunsAsync(null));
    }

    [Fact]
    public async Task AFormOrAnOversizedRunIsRefused()
    {
        await using var service = await ServiceHarness.StartAsync();
        var ada = await service.LoggedInClientAsync("ada");
        // The content type is refused with 415, unlike a malformed JSON body, which gets 400.
        var form = await ServiceHarness.PostFormAsync(ada, service.Url("Send Results"), ("run_id", RunA));
        Assert.Equal(HttpStatusCode.UnsupportedMediaType, form.StatusCode);

        // 1200 answers exceed the limit of 1000 named in the message. The whole run is refused and
        // not cut down to its first 1000 answers, as the empty store shows.
        var huge = Run("ada", RunA, Enumerable.Range(0, 1200).Select(_ => Answer()).ToArray());
        var response = await Send(service, ada, huge);
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Contains("at most 1000", (await ServiceHarness.ReadJsonAsync(response)).GetProperty("msg").GetString());
        Assert.Empty(await service.Store.ListQuizRunsAsync(null));
    }
}
