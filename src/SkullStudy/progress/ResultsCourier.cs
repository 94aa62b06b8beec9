using System.Collections;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Carries the student's quiz runs to the service and brings their history back. It lives on an object kept
/// across scene loads, so a send started as a quiz ends or at log-in goes on while the student moves on; nothing
/// waits for it. A run leaves the data folder only once the service has stored it.
/// </summary>
public sealed class ResultsCourier : Component
{
    public const string ObjectName = "Results Courier";

    private bool sending;
    private bool sendAgain;
    private bool fetching;
    private bool opening;

    /// <summary>A send or fetch, or the matching of offline runs at log-in, is under way.</summary>
    public bool Busy => sending || fetching || opening;

    /// <summary>The courier of this engine, made (and kept across scenes) on first use.</summary>
    public static ResultsCourier For(Engine engine)
    {
        var known = engine.Services.Get<ResultsCourier>();
        if (known != null && SceneObject.Exists(known.sceneObject)) return known;
        var holder = new SceneObject(ObjectName);
        engine.DontDestroyOnLoad(holder);
        var courier = holder.AddComponent<ResultsCourier>();
        engine.Services.Set(courier);
        return courier;
    }

    /// <summary>
    /// The student logged in: runs taken offline under this name with the password just typed join the waiting
    /// runs, then what waits is sent and the history read. Matching the seals is slow work by design, so it runs
    /// off the frame loop; nothing waits for it.
    /// </summary>
    public void AfterLogIn()
    {
        if (!WebHelper.LoggedIn) return;
        // Runs taken offline are in the data folder, so they come in below with the rest.
        ProgressHistory.offline = null;
        opening = true;
        StartRoutine(OpenSealsThenSend(WebHelper.username, WebHelper.password));
    }

    /// <summary>Keeps a finished run in the data folder and in the history, and starts sending it.</summary>
    public void Deliver(QuizRunRecord run)
    {
        Keep(run, () => Outbox.Add(run));
        ProgressHistory.For(run.username).Add(run);
        SendPending(fetchAfter: false);
    }

    /// <summary>A run taken offline can wait for a log-in only with a name and the password typed with it.</summary>
    public static bool CanKeepForLogIn(string username, string password) => username.Trim().Length > 0 && password.Length > 0;

    /// <summary>
    /// Keeps a run taken offline in the data folder only, with nothing sent, sealed with the password typed at the
    /// login form: it goes at the next log-in under its user name with that password, in that student's own session
    /// (the service stores a run only for the account it names).
    /// </summary>
    public bool KeepForLogIn(QuizRunRecord run, string password) =>
        CanKeepForLogIn(run.username, password) && Keep(run, () => Outbox.AddSealed(run, OfflineSeal.Of(password)));

    private bool Keep(QuizRunRecord run, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"ResultsCourier : Keep : Quiz run {run.run_id} could not be kept in the data folder : {e.Message}");
            return false;
        }
    }

    private IEnumerator OpenSealsThenSend(string username, string password)
    {
        try
        {
            var outbox = Outbox;
            var now = ProgressClock.Now(Engine);
            string key = ResultsOutbox.UserKey(username);
            var sealedRuns = outbox.Sealed();
            var candidates = sealedRuns.Where(s => ResultsOutbox.UserKey(s.run.username) == key).ToList();
            var matching = Task.Run(() => candidates.Where(s => s.seal.Matches(password)).Select(s => s.run).ToList());
            while (!matching.IsCompleted) yield return WaitForEndOfFrame.Instance;
            var opened = matching.Status == TaskStatus.RanToCompletion ? matching.Result : [];
            foreach (var run in opened) Keep(run, () => outbox.Unseal(run));
            if (opened.Count > 0) Debug.Log($"ResultsCourier : {opened.Count} quiz run(s) taken offline under this name join the waiting runs");

            // Runs never claimed with their password in a month (taken under a name that was not the student's, or a
            // forgotten password) are dropped, whoever's name they bear.
            var claimed = opened.Select(r => r.run_id).ToHashSet(StringComparer.Ordinal);
            foreach (var (run, _) in sealedRuns)
            {
                if (claimed.Contains(run.run_id) || now - run.Time <= ResultsOutbox.SealedLifetime) continue;
                outbox.Remove(run.run_id);
                Debug.Log($"ResultsCourier : Quiz run {run.run_id} taken offline was never claimed with its password and is dropped");
            }
        }
        finally
        {
            opening = false;
        }
        if (!StillLoggedInAs(username)) yield break;
        var history = ProgressHistory.For(username);
        // What waits in the data folder is part of the history even before the service answers.
        foreach (var run in Outbox.Pending(username)) history.Add(run);
        SendPending(fetchAfter: true);
    }

    /// <summary>Sends every waiting run of the student logged in, one after the other.</summary>
    public void SendPending(bool fetchAfter)
    {
        if (!WebHelper.LoggedIn) return;
        if (sending)
        {
            sendAgain = true;
            return;
        }
        sending = true;
        StartRoutine(SendAll(WebHelper.username, fetchAfter));
    }

    /// <summary>Reads the student's history from the service (the runs still waiting stay in it).</summary>
    public void FetchHistory()
    {
        if (!WebHelper.LoggedIn || fetching) return;
        fetching = true;
        StartRoutine(Fetch(WebHelper.username));
    }

    /// <summary>Waits until nothing is being sent (the log-out panel waits so before the session ends).</summary>
    public IEnumerator WaitUntilSent()
    {
        while (sending) yield return WaitForEndOfFrame.Instance;
    }

    private ResultsOutbox Outbox => ResultsOutbox.For(Engine);

    private IEnumerator SendAll(string username, bool fetchAfter)
    {
        try
        {
            do
            {
                sendAgain = false;
                foreach (var run in Outbox.Pending(username))
                {
                    if (!StillLoggedInAs(username)) yield break;
                    string url = LoginScreen.GetURL(ResultsLabels.SendResults);
                    if (url.Length == 0)
                    {
                        Debug.Log($"ResultsCourier : SendAll : No address is set for \"{ResultsLabels.SendResults}\"; the run waits in the data folder");
                        yield break;
                    }
                    run.sent_at = QuizRunRecord.Iso(ProgressClock.Now(Engine));
                    var request = WebClient.For(Engine).PostJson(url, JsonRecords.ToJson(run));
                    yield return request;
                    if (!Judge(request, run)) yield break;
                }
            }
            while (sendAgain);
        }
        finally
        {
            sending = false;
        }
        if (fetchAfter) FetchHistory();
    }

    /// <summary>True to go on with the next run.</summary>
    private bool Judge(WebRequest request, QuizRunRecord run)
    {
        bool parsed = JsonRecords.TryFromJson(request.text, out ResultsReply? reply, out _);
        if (request.error == null && parsed && reply!.success == "true")
        {
            Outbox.Remove(run.run_id);
            Debug.Log($"ResultsCourier : Sent quiz run {run.run_id} ({run.answers.Count} answers)");
            return true;
        }
        string why = parsed && !string.IsNullOrEmpty(reply!.msg) ? reply.msg : request.error ?? "unreadable reply";
        if (request.responseCode is 400 or 413 or 422)
        {
            // The service will never take this run as it stands: keep it aside rather than send it at every log-in.
            SetAside(run);
            Debug.Log($"ResultsCourier : The service refused quiz run {run.run_id} : {why}; it is kept in Progress/Refused");
            return true;
        }
        Debug.Log($"ResultsCourier : Quiz run {run.run_id} waits in the data folder for the next log-in : {why}");
        return false;
    }

    private void SetAside(QuizRunRecord run)
    {
        try
        {
            string folder = DataFolder.For(Engine).Combine("Progress/Refused");
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, run.run_id + ".json"), JsonRecords.ToJson(run));
            Outbox.Remove(run.run_id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"ResultsCourier : SetAside : {e.Message}");
        }
    }

    private IEnumerator Fetch(string username)
    {
        try
        {
            string url = LoginScreen.GetURL(ResultsLabels.MyResults);
            if (url.Length == 0) yield break;
            // A year of daily quizzes is a few megabytes: more than the default limit for a reply.
            var request = WebClient.For(Engine).Get(url, 32L * 1024 * 1024);
            yield return request;
            if (!StillLoggedInAs(username)) yield break;
            if (request.error != null || !JsonRecords.TryFromJson(request.text, out QuizHistoryReply? reply, out _) || reply!.success != "true")
            {
                Debug.Log($"ResultsCourier : FetchHistory : The history could not be read : {request.error ?? "unreadable reply"}");
                yield break;
            }
            ProgressHistory.For(username).Replace(reply.runs ?? [], Outbox.Pending(username));
        }
        finally
        {
            fetching = false;
        }
    }

    private static bool StillLoggedInAs(string username) =>
        WebHelper.LoggedIn && ResultsOutbox.UserKey(WebHelper.username) == ResultsOutbox.UserKey(username);
}
