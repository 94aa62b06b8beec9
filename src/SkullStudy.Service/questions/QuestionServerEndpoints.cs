/*
 * Maps two routes under one folder: a GET that returns the served bank's bytes and a POST that
 * takes a new bank. An upload passes its checks from cheap to costly: session, admin right,
 * declared size, form fields, file size and finally whether the bytes parse as a bank. BankShelf
 * then compares versions and stores in one step, and old versions are pruned after that. A failed
 * check returns at once with its own status and an UploadReply, so nothing is written before the
 * bank has been read in full.
 */
using System.Globalization;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http.HttpResults;
using SkullStudy.Platform;

namespace SkullStudy.Service;

/// <summary>
/// The question server: the bank download (also the app's upload check) and the upload form. An upload is
/// stored only once the whole body has arrived and reads back as a bank, and always as a new version.
/// </summary>
internal static class QuestionServerEndpoints
{
    /// <summary>
    /// The path constants have no leading slash; MapQuestionServer adds the one that the route
    /// needs.
    /// </summary>
    public const string BasePath = "questions/";
    public const string Folder = "1_Gamification_Save_Files/";
    public const string BankPath = Folder + "Questions.quest";
    public const string UploadPath = Folder + "QuizInfoUpload.php";

    // Room for the form's boundaries and text fields around the file itself.
    private const long FormOverhead = 64 * 1024;

    public static IEndpointRouteBuilder MapQuestionServer(this IEndpointRouteBuilder app)
    {
        // The group holds the shared prefix "/questions/1_Gamification_Save_Files/", so the slices
        // below cut Folder off again: BankPath becomes "Questions.quest". BankPath and UploadPath
        // must therefore keep starting with Folder.
        var folder = app.MapGroup("/" + BasePath + Folder);
        folder.MapGet(BankPath[Folder.Length..], Download);
        folder.MapPost(UploadPath[Folder.Length..], Upload);
        return app;
    }

    public static async Task<FileContentHttpResult> Download(HttpContext http, BankShelf shelf)
    {
        // "no-cache" lets a cache keep the bank but makes it ask again before reuse, so a new
        // upload is not hidden behind an old copy.
        http.Response.Headers.CacheControl = "no-cache";
        return TypedResults.File(await shelf.CurrentAsync(), "application/octet-stream");
    }

    public static async Task<Results<Ok<UploadReply>, JsonHttpResult<UploadReply>>> Upload(HttpContext http, Sessions sessions,
        BankShelf shelf, IServiceStore store, ServiceSettings settings, ILoggerFactory loggers)
    {
        var log = loggers.CreateLogger("SkullStudy.Service.Questions");
        var account = await sessions.CurrentAsync(http);
        if (account is null) return Refuse(StatusCodes.Status401Unauthorized, "Log in with an admin account to upload a question bank.");
        // The right comes from the settings' check on the account, and the refusal is 403 instead
        // of 401 because logging in again would not help.
        if (!settings.IsAdmin(account))
        {
            log.LogWarning("Bank upload by {User} refused: not an admin", account.userName);
            return Refuse(StatusCodes.Status403Forbidden, "Only an admin account may upload a question bank.");
        }

        long limit = settings.MaxUploadBytes;
        string mib = $"{limit / (1024.0 * 1024.0):0.#} MiB";
        // A request without a Content-Length compares as false here and goes on; the body limit
        // set next and the file check further down still apply to it.
        if (http.Request.ContentLength > limit + FormOverhead) return Refuse(StatusCodes.Status413PayloadTooLarge, $"The upload is larger than the {mib} limit.");
        FormInput.AllowBody(http, limit + FormOverhead);

        var form = await FormInput.ReadAsync(http.Request);
        if (form is null) return Refuse(StatusCodes.Status400BadRequest, $"The upload was cut off, is larger than {mib}, or is not a multipart form.");
        if (FormInput.Text(form, "action") != "quiz info") return Refuse(StatusCodes.Status400BadRequest, "The form field \"action\" must be \"quiz info\".");
        var file = form.Files.GetFile("file");
        if (file is null) return Refuse(StatusCodes.Status400BadRequest, "The form has no file part named \"file\".");
        // The body limit leaves 64 KiB for the form, so a file slightly above the limit can get
        // this far; its own length is checked exactly.
        if (file.Length > limit) return Refuse(StatusCodes.Status413PayloadTooLarge, $"The bank is larger than the {mib} limit.");

        byte[] bytes;
        try
        {
            // The length was checked above, and giving it as the capacity spares the buffer from
            // growing while it copies.
            using var buffer = new MemoryStream((int)file.Length);
            await file.CopyToAsync(buffer, http.RequestAborted);
            bytes = buffer.ToArray();
        }
        catch (Exception e) when (e is IOException or OperationCanceledException)
        {
            // A client that goes away cancels RequestAborted, which ends the copy here as a
            // refusal instead of an unhandled error.
            return Refuse(StatusCodes.Status400BadRequest, "The upload was cut off.");
        }

        if (!BankStream.TryRead(bytes, out var bank, out string error) || bank is null)
        {
            log.LogWarning("Bank upload by {User} refused: {Error}", account.userName, error);
            return Refuse(StatusCodes.Status400BadRequest, "The file is not a question bank: " + error);
        }

        string sha = Convert.ToHexString(SHA256.HashData(bytes));
        var (stored, served) = await shelf.AddIfNewerAsync(bank, account.userName, settings.Time.GetUtcNow(), sha, bytes);
        // No id means that the version was not higher: with 1.2 served, an upload of 1.2 or 1.1
        // ends here with 409, and the reply carries 1.2 as ServedVersion.
        if (stored is not long id)
        {
            log.LogWarning("Bank upload by {User} refused: version {Version} is not above the served {Served}", account.userName,
                bank.versionNumber, served);
            return TypedResults.Json(UploadReply.Refused(
                $"The server already serves version {Version(served)}; this bank is version {Version(bank.versionNumber)}. " +
                "Only a higher version replaces it.") with { ServedVersion = served }, statusCode: StatusCodes.Status409Conflict);
        }
        // Pruning follows the insert, so the new upload counts among the newest versions that are
        // kept.
        int dropped = await store.PruneBanksAsync(settings.KeepBankVersions);
        if (dropped > 0) log.LogInformation("Bank versions: kept the newest {Keep}, deleted {Dropped}", settings.KeepBankVersions, dropped);
        log.LogInformation("Bank upload {Id} by {User}: version {Version}, {Categories} categories, {Questions} questions",
            id, account.userName, bank.versionNumber, bank.categories.Count, bank.questions.Count);
        return TypedResults.Ok(new UploadReply
        {
            Success = "true",
            Msg = $"Stored Questions.quest as upload {id}: bank version {Version(bank.versionNumber)}, {bank.questions.Count} questions.",
            UploadId = id,
            VersionNumber = bank.versionNumber,
        });
    }

    /// <summary>A version as the app writes it ("1.1"), whatever the server's language.</summary>
    private static string Version(float v) => v.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>
    /// Suits refusals that need only a message; the version conflict builds its own reply because
    /// it adds ServedVersion.
    /// </summary>
    private static JsonHttpResult<UploadReply> Refuse(int status, string msg) => TypedResults.Json(UploadReply.Refused(msg), statusCode: status);
}
