/*
 * Takes in and gives back a student's quiz runs, with POST and GET on one path. Both handlers
 * first resolve the session's account and answer 401 without one. An upload then passes content
 * type, size, JSON, owner and content checks in that order, and only a run that passed them all
 * reaches the store. Reading back turns stored runs into the same wire records that the upload
 * uses.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http.HttpResults;

namespace SkullStudy.Service;

/// <summary>
/// The students' quiz results: "Send Results" stores one finished run of the student whose session the request
/// carries (never another's: the run's user name must be the session's), stamped by the service's clock with when
/// it was taken;
/// "My Results" gives that student their own runs back.
/// </summary>
internal static class ResultsEndpoints
{
    public const string ResultsPath = "api/results";

    public static IEndpointRouteBuilder MapResults(this IEndpointRouteBuilder app)
    {
        app.MapPost("/" + ResultsPath, SendResults);
        app.MapGet("/" + ResultsPath, MyResults);
        return app;
    }

    public static async Task<Results<Ok<ResultsReplyJson>, JsonHttpResult<ResultsReplyJson>>> SendResults(HttpContext http, IServiceStore store,
        Sessions sessions, ServiceSettings settings, ILoggerFactory loggers)
    {
        var account = await sessions.CurrentAsync(http);
        if (account is null) return Refuse(StatusCodes.Status401Unauthorized, AccountEndpoints.NotLoggedIn);
        if (!http.Request.HasJsonContentType()) return Refuse(StatusCodes.Status415UnsupportedMediaType, "Send the run as application/json.");
        // Set before the body is first read; the limit is 2 MiB, and exceeding it is answered by
        // the 413 catch below.
        FormInput.AllowBody(http, ResultsValidation.MaxBodyBytes);

        QuizRunJson? upload;
        try
        {
            upload = await JsonSerializer.DeserializeAsync<QuizRunJson>(http.Request.Body, cancellationToken: http.RequestAborted);
        }
        catch (JsonException)
        {
            return Refuse(StatusCodes.Status400BadRequest, "The run is not valid JSON.");
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return Refuse(StatusCodes.Status413PayloadTooLarge, "The run is too large.");
        }
        // The JSON text null parses without an exception and yields no object, so it needs its own
        // refusal.
        if (upload is null) return Refuse(StatusCodes.Status400BadRequest, "Expected a quiz run.");
        // Both names go through AccountNames.Key, so spellings with the same key count as one
        // user; a missing name is refused.
        if (upload.Username is null || AccountNames.Key(upload.Username) != AccountNames.Key(account.userName))
            return Refuse(StatusCodes.Status403Forbidden, AccountEndpoints.NotYours);

        // Exactly one of the two is set: a run to store, or the reason for the refusal.
        var (run, problem) = ResultsValidation.Check(upload);
        if (run is null) return Refuse(StatusCodes.Status400BadRequest, problem!);

        // With at 10:00, sent_at 10:30 and the service's clock at 12:00, the wait is 30 minutes
        // and the run is dated 11:30. The reply uses the time the store returns, not the one
        // computed here.
        var (outcome, at) = await store.AddQuizRunAsync(account.id, run, ResultsValidation.TakenAt(upload, settings.Time.GetUtcNow()));
        if (outcome == QuizRunOutcome.Stored)
            loggers.CreateLogger("SkullStudy.Service.Results")
                .LogInformation("{User} sent quiz run {Run}: {Right} of {Count} right", AccountNames.Key(account.userName), run.runKey,
                    run.answers.Count(a => a.correct), run.answers.Count);
        // A run stored before still gets 200 and success "true", with only the message differing;
        // Stored counts the answers in this upload, not newly written ones.
        return TypedResults.Ok(new ResultsReplyJson
        {
            Success = "true",
            Msg = outcome == QuizRunOutcome.Stored ? "" : "This run was stored before.",
            RunId = run.runKey,
            At = Iso(at),
            Stored = run.answers.Count,
        });
    }

    public static async Task<Results<Ok<HistoryReplyJson>, JsonHttpResult<HistoryReplyJson>>> MyResults(HttpContext http, IServiceStore store,
        Sessions sessions, ServiceSettings settings)
    {
        var account = await sessions.CurrentAsync(http);
        if (account is null)
            return TypedResults.Json(new HistoryReplyJson { Success = "false", Msg = AccountEndpoints.NotLoggedIn }, statusCode: StatusCodes.Status401Unauthorized);
        var runs = await store.ListQuizRunsAsync(account.id);
        return TypedResults.Ok(new HistoryReplyJson
        {
            Success = "true",
            Now = Iso(settings.Time.GetUtcNow()),
            Runs = runs.Select(r => new QuizRunJson
            {
                RunId = r.runKey,
                Username = account.userName,
                Kind = r.kind,
                At = Iso(r.takenAt),
                Answers = r.answers.Select(QuizAnswerJson.From).ToList(),
            }).ToList(),
        });
    }

    /// <summary>
    /// Converts to UTC and drops fractions of a second: 12:30:45.9 at +02:00 becomes
    /// 2026-03-14T10:30:45Z on that day. The CSV export uses it too.
    /// </summary>
    public static string Iso(DateTimeOffset time) => time.UtcDateTime.ToString("yyyy'-'MM'-'dd'T'HH':'mm':'ss'Z'", CultureInfo.InvariantCulture);

    private static JsonHttpResult<ResultsReplyJson> Refuse(int status, string msg) => TypedResults.Json(ResultsReplyJson.Refused(msg), statusCode: status);
}
