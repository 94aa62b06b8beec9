/*
 * Serves the class view, its log-in and log-out forms and the CSV download. Each handler calls
 * Harden first, so refusals carry the protective headers too. The two posts must pass
 * CsrfTokens.Accepts before they touch credentials or the session; the two reads check the session
 * and then the admin right. A successful post ends in a redirect to the class view, which decides
 * afresh what to show.
 */
using System.Text;

namespace SkullStudy.Service;

/// <summary>
/// The class view for teachers at /teacher: admins only. It has its own log-in form (the same accounts and the same
/// throttling as the app's log-in, and never a new account); an admin's session from the app's log-in is honoured
/// too, and any other session gets 403. Its forms are protected against posts from other sites.
/// </summary>
internal static class TeacherEndpoints
{
    public const string BasePath = "teacher";
    public const string LogInPath = "teacher/login";
    public const string LogOutPath = "teacher/logout";
    public const string CsvPath = "teacher/results.csv";

    public const string NotATeacher = "This page is for teachers. Log in with an admin account.";
    public const string ExpiredForm = "The form has expired or was sent from another site. Please reload the page and try again.";

    public static IEndpointRouteBuilder MapTeacher(this IEndpointRouteBuilder app)
    {
        app.MapGet("/" + BasePath, ClassView);
        app.MapPost("/" + LogInPath, LogIn);
        app.MapPost("/" + LogOutPath, LogOut);
        app.MapGet("/" + CsvPath, Csv);
        return app;
    }

    public static async Task<IResult> ClassView(HttpContext http, IServiceStore store, Sessions sessions, ServiceSettings settings)
    {
        Harden(http);
        // Needed before the account is known, because the log-in form and the class view's log-out
        // form both embed the token.
        string csrf = CsrfTokens.Issue(http);
        var account = await sessions.CurrentAsync(http);
        // A visitor without a session gets the form with status 200; a logged-in account that is
        // no admin gets it with 403 and its own name shown.
        if (account is null) return Html(TeacherPage.LogIn(csrf, null, null));
        if (!IsTeacher(account, settings)) return Html(TeacherPage.LogIn(csrf, null, account.userName), StatusCodes.Status403Forbidden);
        // Null names no single account, where MyResults passes one. The predicate counts an
        // account as admin by its stored flag or by a name in the settings.
        var report = ClassReport.Build(await store.ListAccountsAsync(), await store.ListQuizRunsAsync(null), m => m.isAdmin || settings.IsAdminName(m.userName));
        return Html(TeacherPage.Class(report, account.userName, csrf, settings.Time.GetUtcNow(), settings.Time.LocalTimeZone));
    }

    public static async Task<IResult> LogIn(HttpContext http, Sessions sessions, LoginCheck check, ServiceSettings settings, ILoggerFactory loggers)
    {
        Harden(http);
        var log = loggers.CreateLogger("SkullStudy.Service.Teacher");
        var form = await FormInput.ReadAsync(http.Request);
        // Checked before the name and password are read, so a refused post never reaches the
        // password check.
        if (form is null || !CsrfTokens.Accepts(http, form)) return Html(TeacherPage.Refused(ExpiredForm), StatusCodes.Status403Forbidden);
        // Accepts has just found a well-formed cookie, so this returns that same token and sets no
        // new one.
        string csrf = CsrfTokens.Issue(http);
        string name = FormInput.Text(form, "username")?.Trim() ?? "";
        string password = FormInput.Text(form, "password") ?? "";
        if (name.Length == 0 || password.Length == 0) return Html(TeacherPage.LogIn(csrf, LoginCheck.EnterBoth, null), StatusCodes.Status400BadRequest);

        // The app's own check: the same throttle, and never a new account from this form.
        string address = http.Connection.RemoteIpAddress?.ToString() ?? "unknown";
        // Only the name is trimmed above; the password goes in exactly as typed, since spaces may
        // belong to it.
        var verdict = await check.CheckAsync(name, password, address, ct: http.RequestAborted);
        if (verdict.account is not { } account)
        {
            // The status hangs on the message's wording: text beginning with WrongCredentials
            // gives 401, any other refusal 429. A new kind of refusal in LoginCheck would
            // therefore be reported as throttling.
            int status = verdict.message.StartsWith(LoginCheck.WrongCredentials, StringComparison.Ordinal)
                ? StatusCodes.Status401Unauthorized : StatusCodes.Status429TooManyRequests;
            return Html(TeacherPage.LogIn(csrf, verdict.message, null), status);
        }
        // Tested after the password, so only someone who logged in correctly learns that the
        // account is no admin, and no session is started for it.
        if (!IsTeacher(account, settings))
        {
            log.LogWarning("Teacher log-in by {User} refused: not an admin", AccountNames.Key(account.userName));
            return Html(TeacherPage.LogIn(csrf, NotATeacher, null), StatusCodes.Status403Forbidden);
        }
        await sessions.StartAsync(http, account);
        log.LogInformation("{User} opened the class view", AccountNames.Key(account.userName));
        // Both flags false give a 302 that the browser follows with a GET, so reloading the class
        // view does not post the password again.
        return Results.Redirect("/" + BasePath, permanent: false, preserveMethod: false);
    }

    public static async Task<IResult> LogOut(HttpContext http, Sessions sessions)
    {
        Harden(http);
        var form = await FormInput.ReadAsync(http.Request);
        // Without this check another site's form could log the teacher out.
        if (form is null || !CsrfTokens.Accepts(http, form)) return Html(TeacherPage.Refused(ExpiredForm), StatusCodes.Status403Forbidden);
        await sessions.EndAsync(http);
        return Results.Redirect("/" + BasePath);
    }

    /// <summary>
    /// Answers refusals as plain text instead of the log-in page, because the address is opened as
    /// a download. It only reads, so it needs no form token.
    /// </summary>
    public static async Task<IResult> Csv(HttpContext http, IServiceStore store, Sessions sessions, ServiceSettings settings)
    {
        Harden(http);
        var account = await sessions.CurrentAsync(http);
        if (account is null) return Results.Text("Log in at /" + BasePath + " first.", "text/plain", Encoding.UTF8, StatusCodes.Status401Unauthorized);
        if (!IsTeacher(account, settings)) return Results.Text(NotATeacher, "text/plain", Encoding.UTF8, StatusCodes.Status403Forbidden);
        string csv = ResultsCsv.Write(await store.ListAccountsAsync(), await store.ListQuizRunsAsync(null));
        // The file name carries the UTC day: a download at 00:30 on 15 March in UTC+01:00 is named
        // 20260314.
        string day = settings.Time.GetUtcNow().UtcDateTime.ToString("yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture);
        http.Response.Headers.ContentDisposition = $"attachment; filename=\"skullstudy-results-{day}.csv\"";
        // GetBytes writes no byte order mark, so the preamble's three bytes are put in front by
        // hand.
        byte[] bytes = [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(csv)];
        return Results.Bytes(bytes, "text/csv; charset=utf-8");
    }

    private static bool IsTeacher(Account account, ServiceSettings settings) => settings.IsAdmin(account);

    private static IResult Html(string html, int status = StatusCodes.Status200OK) =>
        Results.Content(html, "text/html; charset=utf-8", Encoding.UTF8, status);

    /// <summary>No script may run, nothing loads from elsewhere, no other site may frame the page, nothing is cached.</summary>
    private static void Harden(HttpContext http)
    {
        var h = http.Response.Headers;
        // Everything is denied first, then inline styles, own images and own forms are let in. A
        // script or external file added to TeacherPage would be blocked until this policy names
        // it.
        h.ContentSecurityPolicy = "default-src 'none'; style-src 'unsafe-inline'; img-src 'self'; form-action 'self'; frame-ancestors 'none'; base-uri 'none'";
        h.XContentTypeOptions = "nosniff";
        // "same-origin", not "no-referrer": with no referrer the browser sends "Origin: null" on the own forms, which the form check refuses.
        h["Referrer-Policy"] = "same-origin";
        h.CacheControl = "no-store";
    }
}
