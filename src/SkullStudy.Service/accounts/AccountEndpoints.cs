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
    public const string GroupPath = "api";
    public const string LogInPath = "api/login";
    public const string NicknamesPath = "api/nicknames";
    public const string SetNicknamePath = "api/nickname";
    public const string UserDataPath = "api/userdata";
    public const string TimePath = "api/time";
    public const string SessionInfoPath = "api/session";

    public const string WrongCredentials = "Unknown user name or wrong password.";
    public const string NotLoggedIn = "You are not logged in, or your session has expired. Please log in again.";
    public const string NotYours = "This request is for another user than the one logged in.";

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
        return app;
    }

    public static async Task<Ok<UserInfo>> LogIn(HttpContext http, IServiceStore store, Sessions sessions, PasswordHashing hashing,
        LoginThrottle throttle, ServiceSettings settings, ILoggerFactory loggers)
    {
        var log = loggers.CreateLogger("SkullStudy.Service.Accounts");
        var form = await FormInput.ReadAsync(http.Request);
        string name = (form is null ? null : FormInput.Text(form, "username"))?.Trim() ?? "";
        string password = (form is null ? null : FormInput.Text(form, "password")) ?? "";
        if (name.Length == 0 || password.Length == 0) return TypedResults.Ok(UserInfo.Refused("Please enter your user name and password."));

        string key = AccountNames.Key(name);
        string address = http.Connection.RemoteIpAddress?.ToString() ?? "unknown";
        var wait = throttle.RemainingLock(key, address);
        if (wait > TimeSpan.Zero)
        {
            log.LogWarning("Log-in for {User} from {Address} refused while locked", AccountNames.ForLog(name), address);
            return TypedResults.Ok(UserInfo.Refused(LockedMessage(wait)));
        }

        bool acceptable = AccountNames.IsValidUserName(name) && password.Length <= AccountNames.MaxPasswordLength;
        var account = acceptable ? await store.FindAccountAsync(key) : null;
        string welcome = "";
        if (account is null && acceptable && settings.LocalMode)
        {
            account = await store.AddAccountAsync(name, key, hashing.Hash(password), settings.IsAdminName(name), AccountProfile.Empty, settings.Time.GetUtcNow());
            if (account is null) return TypedResults.Ok(UserInfo.Refused("That account was created just now elsewhere. Please log in again."));
            welcome = $"Welcome! A new local account was created for {account.userName}.";
            log.LogInformation("Local account created for {User}", key);
        }
        else if (account is null)
        {
            hashing.SpendVerifyTime(password);
            return TypedResults.Ok(Failed(throttle, name, address, log));
        }
        else if (!hashing.Verify(account.passwordHash, password, out var rehash))
        {
            return TypedResults.Ok(Failed(throttle, name, address, log));
        }
        else if (rehash is not null)
        {
            await store.SetPasswordHashAsync(key, rehash);
        }

        throttle.RecordSuccess(key);
        await sessions.StartAsync(http, account);
        string now = ServerClock.Text(settings.Time);
        long historyId = await store.StartHistoryAsync(account.id, now);
        log.LogInformation("{User} logged in, session record {History}", key, historyId);
        return TypedResults.Ok(UserInfo.Accepted(account, now, welcome) with { LoggedIn = now, HistoryId = checked((int)historyId) });
    }

    public static async Task<Results<Ok<NicknameList>, JsonHttpResult<NicknameList>>> GetNicknames(HttpContext http, IServiceStore store, Sessions sessions)
    {
        // Without a session this must not look like "no nickname is taken": a refusal with an error status.
        if (await sessions.CurrentAsync(http) is null)
            return TypedResults.Json(new NicknameList { Success = "false", Msg = NotLoggedIn }, statusCode: StatusCodes.Status401Unauthorized);
        return TypedResults.Ok(new NicknameList { Success = "true", NickNames = await store.ListNicknamesAsync() });
    }

    public static async Task<Results<Ok<UserInfo>, JsonHttpResult<UserInfo>>> SetNickname(HttpContext http, IServiceStore store, Sessions sessions, ServiceSettings settings)
    {
        var (account, form, refusal) = await OwnRequest(http, sessions);
        if (refusal is not null) return refusal;
        string nickname = FormInput.Text(form!, "nickname")?.Trim() ?? "";
        if (AccountNames.NicknameProblem(nickname) is { } problem) return TypedResults.Ok(UserInfo.Refused(problem));
        var outcome = await store.SetNicknameAsync(account!.id, nickname, AccountNames.NicknameKey(nickname));
        if (outcome == NicknameOutcome.TakenByAnother)
            return TypedResults.Ok(UserInfo.Refused("Sorry, this nickname is being used already. Please choose another."));
        return TypedResults.Ok(UserInfo.Accepted(account with { nickname = nickname }, ServerClock.Text(settings.Time)));
    }

    public static async Task<Results<Ok<UserInfo>, JsonHttpResult<UserInfo>>> SendUserData(HttpContext http, IServiceStore store, Sessions sessions, ServiceSettings settings)
    {
        var (account, form, refusal) = await OwnRequest(http, sessions);
        if (refusal is not null) return refusal;
        if (!TryReadVolume(FormInput.Text(form!, "sound_volume"), out float volume))
            return TypedResults.Ok(UserInfo.Refused("sound_volume must be a number from 0 to 1."));
        await store.SetSoundVolumeAsync(account!.id, volume);
        return TypedResults.Ok(UserInfo.Accepted(account with { soundVolume = volume }, ServerClock.Text(settings.Time)));
    }

    public static async Task<Results<Ok<DateTimestamp>, JsonHttpResult<DateTimestamp>>> GetTime(HttpContext http, Sessions sessions, ServiceSettings settings)
    {
        if (await sessions.CurrentAsync(http) is null)
            return TypedResults.Json(new DateTimestamp { Success = "false", Msg = NotLoggedIn }, statusCode: StatusCodes.Status401Unauthorized);
        return TypedResults.Ok(new DateTimestamp { Success = "true", SystemTime = ServerClock.Text(settings.Time) });
    }

    public static async Task<Results<Ok<UserInfo>, JsonHttpResult<UserInfo>>> SendSessionInfo(HttpContext http, IServiceStore store, Sessions sessions, ServiceSettings settings)
    {
        var account = await sessions.CurrentAsync(http);
        if (account is null) return TypedResults.Json(UserInfo.Refused(NotLoggedIn), statusCode: StatusCodes.Status401Unauthorized);
        var form = await FormInput.ReadAsync(http.Request);
        if (form is null) return TypedResults.Json(UserInfo.Refused("Expected a form."), statusCode: StatusCodes.Status400BadRequest);
        if (!int.TryParse(FormInput.Text(form, "history_id"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int historyId))
            return TypedResults.Ok(UserInfo.Refused("history_id must be the whole number the log-in gave."));
        string Field(string name) => FormInput.Text(form, name) ?? "";
        var record = new SessionRecord(Field("logged_in"), Field("logged_out"), Field("browser_info"), Field("version"), Field("platform"));
        if (new[] { record.loggedIn, record.loggedOut, record.browserInfo, record.version, record.platform }.Any(f => f.Length > MaxRecordField))
            return TypedResults.Ok(UserInfo.Refused($"Session record fields can have at most {MaxRecordField} characters."));
        if (!await store.UpdateHistoryAsync(historyId, account.id, record))
            return TypedResults.Json(UserInfo.Refused("This session record is not one of yours."), statusCode: StatusCodes.Status403Forbidden);
        return TypedResults.Ok(UserInfo.Accepted(account, ServerClock.Text(settings.Time)) with
        {
            HistoryId = historyId,
            LoggedIn = record.loggedIn,
            LoggedOut = record.loggedOut,
            BrowserInfo = record.browserInfo,
            Version = record.version,
            Platform = record.platform,
        });
    }

    private static string Route(string path) => path[GroupPath.Length..];

    /// <summary>The session's account and the form, when the form's "username" is that account's; else the refusal.</summary>
    private static async Task<(Account? account, IFormCollection? form, JsonHttpResult<UserInfo>? refusal)> OwnRequest(HttpContext http, Sessions sessions)
    {
        var account = await sessions.CurrentAsync(http);
        if (account is null) return (null, null, TypedResults.Json(UserInfo.Refused(NotLoggedIn), statusCode: StatusCodes.Status401Unauthorized));
        var form = await FormInput.ReadAsync(http.Request);
        if (form is null) return (null, null, TypedResults.Json(UserInfo.Refused("Expected a form."), statusCode: StatusCodes.Status400BadRequest));
        string? name = FormInput.Text(form, "username");
        if (name is null || AccountNames.Key(name) != AccountNames.Key(account.userName))
            return (null, null, TypedResults.Json(UserInfo.Refused(NotYours), statusCode: StatusCodes.Status403Forbidden));
        return (account, form, null);
    }

    private static UserInfo Failed(LoginThrottle throttle, string name, string address, ILogger log)
    {
        var lockFor = throttle.RecordFailure(AccountNames.Key(name), address);
        log.LogWarning("Log-in refused for {User} from {Address}", AccountNames.ForLog(name), address);
        return UserInfo.Refused(lockFor > TimeSpan.Zero ? WrongCredentials + " " + LockedMessage(lockFor) : WrongCredentials);
    }

    internal static string LockedMessage(TimeSpan wait) =>
        $"Too many failed log-in attempts. Please wait {(int)Math.Ceiling(wait.TotalSeconds)} seconds before trying again.";

    /// <summary>Takes "0.5" and, from a client that formats with its culture, "0,5".</summary>
    internal static bool TryReadVolume(string? text, out float volume)
    {
        volume = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        string normal = text.Contains('.') ? text : text.Replace(',', '.');
        return float.TryParse(normal, NumberStyles.Float, CultureInfo.InvariantCulture, out volume) && float.IsFinite(volume) && volume is >= 0 and <= 1;
    }
}
