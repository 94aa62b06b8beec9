/*
 * Maps the account routes under one group and answers each from the request's form or query, the
 * caller's session and the store. Log-in starts the session and opens a history record, whose id
 * goes back to the client. SendSessionInfo needs that id again: it completes the record and only
 * then ends the session. Nickname and volume changes pass through OwnRequest first, which yields
 * either a refusal or both the account and the form. The handlers keep no state of their own
 * between requests, so whatever must last is held by the session or the store.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http.HttpResults;

namespace SkullStudy.Service;

/// <summary>
/// The six account endpoints. Refusals the app should read (a wrong password, a taken nickname) come back as
/// 200 with "success" "false" and a "msg", since the app treats an error status as a failed connection and
/// shows its transport text instead; a missing session (401) or another user's data (403) keep their status.
/// </summary>
internal static class AccountEndpoints
{
    /// <summary>
    /// Has no leading slash, and every path below must begin with it, because Route cuts off this
    /// many characters without comparing them.
    /// </summary>
    public const string GroupPath = "api";
    public const string LogInPath = "api/login";
    public const string NicknamesPath = "api/nicknames";
    public const string SetNicknamePath = "api/nickname";
    public const string UserDataPath = "api/userdata";
    public const string TimePath = "api/time";
    public const string SessionInfoPath = "api/session";
    public const string LogOutPath = "api/logout";

    public const string WrongCredentials = LoginCheck.WrongCredentials;
    public const string LoggedOut = "You are logged out.";
    public const string NicknameTaken = "Sorry, this nickname is being used already. Please choose another.";
    public const string RecordWrittenAlready = "This session's record was sent already.";
    public const string NotLoggedIn = "You are not logged in, or your session has expired. Please log in again.";
    public const string NotYours = "This request is for another user than the one logged in.";

    /// <summary>
    /// Counted in characters for each field; a record with a longer one is refused whole, not
    /// shortened.
    /// </summary>
    private const int MaxRecordField = 512;

    public static IEndpointRouteBuilder MapAccounts(this IEndpointRouteBuilder app)
    {
        var api = app.MapGroup("/" + GroupPath);
        api.MapPost(Route(LogInPath), LogIn);
        api.MapGet(Route(NicknamesPath), GetNicknames);
        api.MapPost(Route(SetNicknamePath), SetNickname);
        api.MapPost(Route(UserDataPath), SendUserData);
        api.MapGet(Route(TimePath), GetTime);
        api.MapPost(Route(SessionInfoPath), SendSessionInfo);
        api.MapPost(Route(LogOutPath), LogOut);
        return app;
    }

    /// <summary>
    /// Answers 200 for a refusal as well as a success. The order matters: the credentials are
    /// checked first, then the session starts, then the history record is opened for the account
    /// that the check returned.
    /// </summary>
    public static async Task<Ok<UserInfo>> LogIn(HttpContext http, IServiceStore store, Sessions sessions, PasswordHashing hashing,
        LoginCheck check, ServiceSettings settings, ILoggerFactory loggers)
    {
        var log = loggers.CreateLogger("SkullStudy.Service.Accounts");
        var form = await FormInput.ReadAsync(http.Request);
        // A missing form or field becomes empty text, so such a request takes the same path
        // through the check as any other. The name is trimmed but the password is not, so spaces
        // around a password count.
        string name = (form is null ? null : FormInput.Text(form, "username"))?.Trim() ?? "";
        string password = (form is null ? null : FormInput.Text(form, "password")) ?? "";
        // Needs both local mode and the exact text "true"; "True" or "1" does not ask for a new
        // account.
        bool create = settings.LocalMode && form is not null && FormInput.Text(form, "create") == "true";
        string address = http.Connection.RemoteIpAddress?.ToString() ?? "unknown";

        // Only handed to the check, not run here, so the password is hashed for a new account only
        // if the check calls it. Null means that a missing account may not be created.
        Func<string, Task<Account?>>? createMissing = create
            ? typed => store.AddAccountAsync(typed, AccountNames.Key(typed), hashing.Hash(password), false, AccountProfile.Empty, settings.Time.GetUtcNow())
            : null;
        var verdict = await check.CheckAsync(name, password, address, createMissing, http.RequestAborted);
        // Every refusal leaves through this block; below it the account is known to be present.
        if (verdict.account is not { } account)
        {
            // Only one's own computer says which names have no account; a school's service never tells.
            if (verdict.accountMissing && settings.LocalMode)
                return TypedResults.Ok(UserInfo.Refused(NoLocalAccount(name)) with { CanCreate = "true" });
            return TypedResults.Ok(UserInfo.Refused(verdict.message));
        }

        await sessions.StartAsync(http, account);
        // Read once, so the start time given to the store and the LoggedIn in the reply are the
        // same text.
        string now = ServerClock.Text(settings.Time);
        long historyId = await store.StartHistoryAsync(account.id, now);
        log.LogInformation("{User} logged in, session record {History}", AccountNames.Key(account.userName), historyId);
        string welcome = verdict.created ? $"Welcome! A new local account was created for {account.userName}." : "";
        // The store counts in long but the reply carries an int. With checked, an id above
        // 2147483647 throws instead of wrapping round to a number that could belong to another
        // record.
        return TypedResults.Ok(UserInfo.Accepted(account, now, settings.IsAdmin(account), welcome) with { LoggedIn = now, HistoryId = checked((int)historyId) });
    }

    public static string NoLocalAccount(string name) => $"No account named {name} on this computer. Create it?";

    /// <summary>Ends the session at once; harmless without one, so a client may always call it on leaving.</summary>
    public static async Task<Ok<UserInfo>> LogOut(HttpContext http, Sessions sessions)
    {
        await sessions.EndAsync(http);
        return TypedResults.Ok(new UserInfo { Success = "true", Msg = LoggedOut });
    }

    /// <summary>
    /// With a "name", only the nicknames that one would clash with (none when it is free), from the indexes; without
    /// one, every nickname in use, as older apps ask.
    /// </summary>
    public static async Task<Results<Ok<NicknameList>, JsonHttpResult<NicknameList>>> GetNicknames(HttpContext http, IServiceStore store, Sessions sessions)
    {
        // Without a session this must not look like "no nickname is taken": a refusal with an error status.
        if (await sessions.CurrentAsync(http) is null)
            return TypedResults.Json(new NicknameList { Success = "false", Msg = NotLoggedIn }, statusCode: StatusCodes.Status401Unauthorized);
        // When "name" is given more than once in the query, only the first counts.
        string? name = http.Request.Query["name"].FirstOrDefault();
        if (string.IsNullOrWhiteSpace(name)) return TypedResults.Ok(new NicknameList { Success = "true", NickNames = await store.ListNicknamesAsync() });
        // An overlong text is answered without building a key or asking the store. The empty list
        // says only that nothing clashes; whether a nickname is acceptable is decided in
        // SetNickname.
        if (name.Length > 4 * AccountNames.MaxNicknameLength) return TypedResults.Ok(new NicknameList { Success = "true", NickNames = [] });
        // Looked up by a key from the same NicknameKey that SetNickname uses when it stores one.
        return TypedResults.Ok(new NicknameList { Success = "true", NickNames = await store.FindNicknameClashesAsync(AccountNames.NicknameKey(name)) });
    }

    public static async Task<Results<Ok<UserInfo>, JsonHttpResult<UserInfo>>> SetNickname(HttpContext http, IServiceStore store, Sessions sessions, ServiceSettings settings)
    {
        var (account, form, refusal) = await OwnRequest(http, sessions);
        if (refusal is not null) return refusal;
        // The "!" here and on account below hold because OwnRequest returns both whenever the
        // refusal is null. A missing field is judged as an empty nickname.
        string nickname = AccountNames.NicknameForDisplay(FormInput.Text(form!, "nickname") ?? "");
        if (AccountNames.NicknameProblem(nickname) is { } problem) return TypedResults.Ok(UserInfo.Refused(problem));
        // The write itself reports a clash, so an earlier answer from GetNicknames is not relied
        // on: someone else may have taken the nickname in between.
        var outcome = await store.SetNicknameAsync(account!.id, nickname, AccountNames.NicknameKey(nickname));
        if (outcome == NicknameOutcome.TakenByAnother)
            return TypedResults.Ok(UserInfo.Refused(NicknameTaken));
        // The account was loaded before the write, so the reply needs a copy with the new nickname
        // or it would show the old one.
        return TypedResults.Ok(UserInfo.Accepted(account with { nickname = nickname }, ServerClock.Text(settings.Time), settings.IsAdmin(account)));
    }

    public static async Task<Results<Ok<UserInfo>, JsonHttpResult<UserInfo>>> SendUserData(HttpContext http, IServiceStore store, Sessions sessions, ServiceSettings settings)
    {
        var (account, form, refusal) = await OwnRequest(http, sessions);
        if (refusal is not null) return refusal;
        // Checked before the store is touched, so a refused value leaves the saved volume as it
        // was.
        if (!TryReadVolume(FormInput.Text(form!, "sound_volume"), out float volume))
            return TypedResults.Ok(UserInfo.Refused("sound_volume must be a number from 0 to 1."));
        await store.SetSoundVolumeAsync(account!.id, volume);
        return TypedResults.Ok(UserInfo.Accepted(account with { soundVolume = volume }, ServerClock.Text(settings.Time), settings.IsAdmin(account)));
    }

    public static async Task<Results<Ok<DateTimestamp>, JsonHttpResult<DateTimestamp>>> GetTime(HttpContext http, Sessions sessions, ServiceSettings settings)
    {
        // The time is given only to a caller with a session, although it holds nothing about the
        // account.
        if (await sessions.CurrentAsync(http) is null)
            return TypedResults.Json(new DateTimestamp { Success = "false", Msg = NotLoggedIn }, statusCode: StatusCodes.Status401Unauthorized);
        return TypedResults.Ok(new DateTimestamp { Success = "true", SystemTime = ServerClock.Text(settings.Time) });
    }

    /// <summary>
    /// The session's ending record: written once, with the service's own clock for the end beside what the client
    /// reports; it ends the session, so the cookie opens nothing afterwards.
    /// </summary>
    public static async Task<Results<Ok<UserInfo>, JsonHttpResult<UserInfo>>> SendSessionInfo(HttpContext http, IServiceStore store, Sessions sessions, ServiceSettings settings)
    {
        // Does not use OwnRequest, as no "username" is compared here; the account id passed to
        // WriteHistoryAsync decides whose record it is. Each refusal in this method returns before
        // EndAsync, so the session stays open and the client can send again.
        var account = await sessions.CurrentAsync(http);
        if (account is null) return TypedResults.Json(UserInfo.Refused(NotLoggedIn), statusCode: StatusCodes.Status401Unauthorized);
        var form = await FormInput.ReadAsync(http.Request);
        if (form is null) return TypedResults.Json(UserInfo.Refused("Expected a form."), statusCode: StatusCodes.Status400BadRequest);
        // A missing field, a fraction such as "12.0" or a number beyond the int range all fail to
        // parse and are refused.
        if (!int.TryParse(FormInput.Text(form, "history_id"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int historyId))
            return TypedResults.Ok(UserInfo.Refused("history_id must be the whole number the log-in gave."));
        // An absent field becomes empty text, so a client that leaves one out can still end its
        // session.
        string Field(string name) => FormInput.Text(form, name) ?? "";
        var record = new SessionRecord(Field("logged_in"), Field("logged_out"), Field("browser_info"), Field("version"), Field("platform"));
        // 512 characters pass and 513 do not.
        if (new[] { record.loggedIn, record.loggedOut, record.browserInfo, record.version, record.platform }.Any(f => f.Length > MaxRecordField))
            return TypedResults.Ok(UserInfo.Refused($"Session record fields can have at most {MaxRecordField} characters."));

        string now = ServerClock.Text(settings.Time);
        // Only the two outcomes listed return early; after any other the record counts as written
        // and the code goes on to end the session.
        switch (await store.WriteHistoryAsync(historyId, account.id, now, record))
        {
            case HistoryWrite.NotYours:
                return TypedResults.Json(UserInfo.Refused("This session record is not one of yours."), statusCode: StatusCodes.Status403Forbidden);
            case HistoryWrite.AlreadyWritten:
                return TypedResults.Ok(UserInfo.Refused(RecordWrittenAlready));
        }
        // Must follow the write: ended earlier, a failed write would leave the client without the
        // session it needs to try again.
        await sessions.EndAsync(http);
        // LoggedIn in the reply comes from this stored record, not from the client's "logged_in"
        // field, and is empty if no record is found.
        var stored = await store.FindHistoryAsync(historyId);
        return TypedResults.Ok(UserInfo.Accepted(account, now, settings.IsAdmin(account)) with
        {
            HistoryId = historyId,
            LoggedIn = stored?.loggedIn ?? "",
            LoggedOut = now,
            BrowserInfo = record.browserInfo,
            Version = record.version,
            Platform = record.platform,
        });
    }

    /// <summary>
    /// Turns a full path into one relative to the group: "api/login" loses its first 3 characters
    /// and gives "/login", which the group "/api" serves as "/api/login".
    /// </summary>
    private static string Route(string path) => path[GroupPath.Length..];

    /// <summary>The session's account and the form, when the form's "username" is that account's; else the refusal.</summary>
    private static async Task<(Account? account, IFormCollection? form, JsonHttpResult<UserInfo>? refusal)> OwnRequest(HttpContext http, Sessions sessions)
    {
        // The session comes first, so a caller without one gets 401 before the form is read.
        var account = await sessions.CurrentAsync(http);
        if (account is null) return (null, null, TypedResults.Json(UserInfo.Refused(NotLoggedIn), statusCode: StatusCodes.Status401Unauthorized));
        var form = await FormInput.ReadAsync(http.Request);
        if (form is null) return (null, null, TypedResults.Json(UserInfo.Refused("Expected a form."), statusCode: StatusCodes.Status400BadRequest));
        string? name = FormInput.Text(form, "username");
        // Compares keys, not the typed text, so spellings that share a key count as the same user.
        // A form without "username" is refused as well.
        if (name is null || AccountNames.Key(name) != AccountNames.Key(account.userName))
            return (null, null, TypedResults.Json(UserInfo.Refused(NotYours), statusCode: StatusCodes.Status403Forbidden));
        return (account, form, null);
    }

    /// <summary>Takes "0.5" and, from a client that formats with its culture, "0,5".</summary>
    internal static bool TryReadVolume(string? text, out float volume)
    {
        volume = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        // The comma is replaced only when there is no point: "0,5" becomes "0.5", while "1,000.5"
        // stays as it is and then fails, since the Float style takes no thousands separators.
        string normal = text.Contains('.') ? text : text.Replace(',', '.');
        // "1,5" parses as 1.5 and fails the range, and "NaN" parses but is not finite. The out
        // value may then hold the refused number, so use it only when the result is true.
        return float.TryParse(normal, NumberStyles.Float, CultureInfo.InvariantCulture, out volume) && float.IsFinite(volume) && volume is >= 0 and <= 1;
    }
}
