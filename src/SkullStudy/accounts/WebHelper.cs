using System.Collections;
using System.Globalization;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The client of the account service. Its state lives for the whole run, across scenes. Each request is a timed
/// routine: the caller sets the request's busy flag, starts the routine and waits frame by frame until the routine
/// clears the flag; every way a request can end (reply, refusal, unreadable reply, error status, time-out, no
/// address) clears it. The session cookie is kept by the engine's web client and dropped on <see cref="LogOut"/>.
/// </summary>
public static class WebHelper
{
    internal static bool loggedIn;
    internal static string username = "";
    internal static string password = "";
    internal static bool infoPullSuccess;
    internal static bool infoSendSuccess;

    /// <summary>The next <see cref="LogIn"/> asks the service to make the account when it has none (the app's own service).</summary>
    internal static bool createAccount;

    /// <summary>The last log-in never got an answer from the service (no connection, an error status, no address).</summary>
    internal static bool serviceUnreachable;

    /// <summary>The service's own words for the last send it refused; empty after an accepted or unsent one.</summary>
    internal static string sendRefusal = "";

    /// <summary>The student chose to study without the service: nothing is sent until the next log-in.</summary>
    internal static bool studyingOffline;

    public static bool loggingIn;
    public static bool sendingInfo;
    public static bool pullingInfo;
    public static UserInfo? myInfo;
    public static List<string> nicknames = new();

    /// <summary>
    /// The largest reply taken from the account service (bytes): a record, or the nickname list of a large school,
    /// is far smaller; anything bigger ends the request as a failure before it can fill the memory.
    /// </summary>
    public const long ReplyLimit = 512 * 1024;

    public static bool LoggedIn => loggedIn;
    public static bool InfoPullSuccess => infoPullSuccess;
    public static bool InfoSendSuccess => infoSendSuccess;
    public static bool ServiceUnreachable => serviceUnreachable;
    public static string SendRefusal => sendRefusal;
    public static bool StudyingOffline => studyingOffline;

    public static bool CreateAccount
    {
        set => createAccount = value;
    }

    public static string Username
    {
        set => username = value ?? "";
    }

    /// <summary>Also registered as a secret with the log, so no line can ever show it.</summary>
    public static string Password
    {
        set
        {
            password = value ?? "";
            Engine.Current?.Log.RegisterSecret(password);
        }
    }

    public static IEnumerator LogIn()
    {
        Engine.Current?.Log.RegisterSecret(password);
        var fields = new List<(string, string)> { ("username", username), ("password", password) };
        if (createAccount) fields.Add(("create", "true"));
        createAccount = false;
        studyingOffline = false;
        var request = Post(AccountSettings.LogInLabel, fields.ToArray());
        DebugLog("Packaged user credentials, about to send to server");
        if (request != null) yield return request;
        DebugLog("Received response from web page");

        string? error = ErrorOf(request, AccountSettings.LogInLabel);
        UserInfo? stated = error != null ? StatedRefusal(request) : null;
        serviceUnreachable = error != null && stated == null;
        if (serviceUnreachable)
        {
            myInfo = new UserInfo { msg = error! };
        }
        else
        {
            DebugLog(ReplyForLog.Describe(request!.text));
            DebugLog("Attempting to convert response into a JSON");
            if (stated != null)
            {
                // An error status that says why (a wrong password, say): the student sees the service's own words.
                myInfo = stated;
                loggedIn = false;
            }
            else if (TryParse(request.text, out UserInfo? info, out string why))
            {
                myInfo = info!;
                if (Accepted(info!.success))
                {
                    myInfo.logged_in = myInfo.system_time;
                    loggedIn = true;
                    // The account's own right, as the service keeps it; a name alone grants nothing.
                    QuizManager.loggedOnAsAdmin = Accepted(info.is_admin);
                }
                else
                {
                    loggedIn = false;
                }
            }
            else
            {
                Debug.Log($"WebHelper : LogIn : {why}");
                // The service answered, but not with an acceptance: that is a refusal, not a lost connection.
                loggedIn = false;
                myInfo = new UserInfo { msg = "The account service sent a reply that could not be read. Please try again later." };
            }
        }
        HideSessionCookies();
        loggingIn = false;
        DebugLog("Done running log in function");
    }

    public static IEnumerator UpdateNicknames() => UpdateNicknames(null);

    /// <param name="name">
    /// The nickname to ask about: the service then answers only with the nicknames it clashes with. A service that
    /// does not know the question sends the whole list, which the caller's check reads just the same.
    /// </param>
    public static IEnumerator UpdateNicknames(string? name)
    {
        var request = Get(AccountSettings.NicknameCheckLabel, string.IsNullOrEmpty(name) ? "" : "?name=" + Uri.EscapeDataString(name));
        if (request != null) yield return request;

        string? error = ErrorOf(request, AccountSettings.NicknameCheckLabel);
        if (error != null)
        {
            Debug.Log("ERROR: " + error);
            infoPullSuccess = false;
        }
        else if (TryParse(request!.text, out NicknameList? list, out string why))
        {
            nicknames.Clear();
            foreach (string? entry in list!.nick_names ?? [])
                if (entry != null) nicknames.Add(entry);
            infoPullSuccess = true;
        }
        else
        {
            Debug.Log($"WebHelper : UpdateNicknames : {why}");
            infoPullSuccess = false;
        }
        pullingInfo = false;
    }

    public static IEnumerator SendNickname(string nickName)
    {
        var request = Post(AccountSettings.SetNicknameLabel, ("username", username), ("nickname", nickName ?? ""));
        if (request != null) yield return request;
        DebugLog("Received response from web page");

        if (ErrorOf(request, AccountSettings.SetNicknameLabel) != null)
        {
            // An error status that says why (an expired session) is still the service's word, not a lost connection.
            sendRefusal = StatedRefusal(request)?.msg ?? "";
            Debug.Log("There was an error with communicating with the server.");
            infoSendSuccess = false;
        }
        else
        {
            infoSendSuccess = JudgeSend(request!, "SendNickname", "Successfully set nickname", logReply: false);
        }
        sendingInfo = false;
    }

    public static IEnumerator SendUserInfo()
    {
        float volume = myInfo?.sound_volume ?? new UserInfo().sound_volume;
        var request = Post(AccountSettings.SendUserDataLabel, ("username", username),
            ("sound_volume", volume.ToString(CultureInfo.InvariantCulture)));
        if (request != null) yield return request;
        DebugLog("Received response from web page");

        string? error = ErrorOf(request, AccountSettings.SendUserDataLabel);
        if (error != null)
        {
            sendRefusal = "";
            Debug.Log("POST Error: " + error);
            infoSendSuccess = false;
        }
        else
        {
            infoSendSuccess = JudgeSend(request!, "SendUserInfo", "Successfully saved user data", logReply: true);
        }
        sendingInfo = false;
    }

    public static IEnumerator RetrieveCurrentTime()
    {
        var request = Get(AccountSettings.ServerTimeLabel);
        if (request != null) yield return request;
        DebugLog("Received response from web page");

        string? error = ErrorOf(request, AccountSettings.ServerTimeLabel);
        if (error != null)
        {
            if (myInfo != null) myInfo.msg = error;
        }
        else
        {
            DebugLog("Attempting to convert response into a JSON");
            if (!TryParse(request!.text, out DateTimestamp? stamp, out string why))
                Debug.Log($"WebHelper : RetrieveCurrentTime : {why}");
            else if (Accepted(stamp!.success))
            {
                if (myInfo != null) myInfo.logged_out = stamp.system_time;
            }
            else
                Debug.Log(stamp.msg ?? "");
        }
        sendingInfo = false;
        DebugLog("Done running retrieving server time");
    }

    public static IEnumerator SendTimestamp()
    {
        var info = myInfo ?? new UserInfo();
        var request = Post(AccountSettings.SendSessionLabel,
            ("history_id", info.history_id.ToString(CultureInfo.InvariantCulture)),
            ("logged_in", info.logged_in),
            ("logged_out", info.logged_out),
            ("browser_info", info.browser_info),
            ("version", info.version),
            ("platform", info.platform));
        if (request != null) yield return request;
        DebugLog("Received response from web page");

        string? error = ErrorOf(request, AccountSettings.SendSessionLabel);
        if (error != null)
        {
            sendRefusal = "";
            Debug.Log("POST Error: " + error);
            infoSendSuccess = false;
        }
        else
        {
            infoSendSuccess = JudgeSend(request!, "SendTimestamp", "Successfully saved session information", logReply: false);
        }
        sendingInfo = false;
    }

    /// <summary>
    /// Forgets the student: record, credentials, admin flag and the service session cookie. The service is asked to
    /// end the session too (nobody waits for its answer), so the cookie is worth nothing even if it was copied.
    /// </summary>
    public static void LogOut()
    {
        var engine = Engine.Current;
        if (engine != null && loggedIn) Post(AccountSettings.LogOutLabel);
        myInfo = null;
        username = "";
        password = "";
        loggedIn = false;
        studyingOffline = false;
        QuizManager.loggedOnAsAdmin = false;
        if (engine != null) WebClient.For(engine).ClearCookies();
        Debug.Log("Cleared user info");
    }

    /// <summary>On without a login: the model and the quiz with the bank on this computer, and no request at all.</summary>
    public static void StudyOffline()
    {
        studyingOffline = true;
        Debug.Log("Studying offline: nothing is sent to the account service");
    }

    /// <summary>Back to the state of a fresh run (tests).</summary>
    internal static void Reset()
    {
        loggedIn = false;
        username = "";
        password = "";
        infoPullSuccess = false;
        infoSendSuccess = false;
        loggingIn = false;
        sendingInfo = false;
        pullingInfo = false;
        myInfo = null;
        nicknames = new List<string>();
        createAccount = false;
        serviceUnreachable = false;
        sendRefusal = "";
        studyingOffline = false;
        QuizManager.loggedOnAsAdmin = false;
    }

    private static bool JudgeSend(WebRequest request, string operation, string acceptedLine, bool logReply)
    {
        sendRefusal = "";
        if (logReply) DebugLog(ReplyForLog.Describe(request.text));
        if (!TryParse(request.text, out UserInfo? reply, out string why))
        {
            Debug.Log($"WebHelper : {operation} : {why}");
            return false;
        }
        if (Accepted(reply!.success))
        {
            DebugLog(acceptedLine);
            return true;
        }
        Debug.Log(reply.msg);
        sendRefusal = reply.msg ?? "";
        return false;
    }

    /// <summary>A refusal record carried by an error-status reply, when it gives a message.</summary>
    private static UserInfo? StatedRefusal(WebRequest? request)
    {
        if (request == null || request.responseCode < 400) return null;
        if (!JsonRecords.TryFromJson(request.text, out UserInfo? info, out _)) return null;
        return info != null && !Accepted(info.success) && !string.IsNullOrEmpty(info.msg) ? info : null;
    }

    private static bool Accepted(string? success) => success == "true";

    private static bool TryParse<T>(string? text, out T? record, out string why) where T : class
    {
        if (JsonRecords.TryFromJson(text, out record, out why)) return true;
        why = "The reply could not be read: " + why;
        return false;
    }

    /// <summary>The transport's error text, or why the request was never sent; absent when a reply arrived.</summary>
    private static string? ErrorOf(WebRequest? request, string label) =>
        request != null ? request.error
        : studyingOffline ? "Studying offline: nothing is sent to the account service."
        : $"No address is set for \"{label}\"";

    private static WebRequest? Post(string label, params (string name, string value)[] fields)
    {
        string url = LoginScreen.GetURL(label);
        if (url.Length == 0 || studyingOffline) return null;
        return Client.PostForm(url, fields.Select(f => new KeyValuePair<string, string>(f.name, f.value ?? "")), ReplyLimit);
    }

    private static WebRequest? Get(string label, string query = "")
    {
        string url = LoginScreen.GetURL(label);
        return url.Length == 0 || studyingOffline ? null : Client.Get(url + query, ReplyLimit);
    }

    private static WebClient Client => WebClient.For(Engine.Current!);

    /// <summary>The session cookie is as good as the password while it lives: keep it out of the log as well.</summary>
    private static void HideSessionCookies()
    {
        var engine = Engine.Current;
        if (engine == null) return;
        foreach (System.Net.Cookie cookie in WebClient.For(engine).Cookies.GetAllCookies())
            engine.Log.RegisterSecret(cookie.Value);
    }

    private static void DebugLog(string line)
    {
        if (LoginScreen.debug) Debug.Log(line);
    }
}
