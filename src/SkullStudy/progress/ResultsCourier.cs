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

    /// <summary>A send or fetch is under way.</summary>
    public bool Busy => sending || fetching;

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

    /// <summary>The student logged in: send what waits from earlier, then read the history.</summary>
    public void AfterLogIn()
    {
        if (!WebHelper.LoggedIn) return;
        // Runs taken offline are in the data folder, so they come in below with the rest.
        ProgressHistory.offline = null;
        var history = ProgressHistory.For(WebHelper.username);
        // What waits in the data folder is part of the history even before the service answers.
        foreach (var run in Outbox.Pending(WebHelper.username)) history.Add(run);
        SendPending(fetchAfter: true);
    }

    /// <summary>Keeps a finished run in the data folder and in the history, and starts sending it.</summary>
    public void Deliver(QuizRunRecord run)
    {
        Keep(run);
        ProgressHistory.For(run.username).Add(run);
        SendPending(fetchAfter: false);
    }

    /// <summary>
    /// Keeps a run taken offline in the data folder only, with nothing sent: it goes at the next log-in under its
    /// user name, in that student's own session (the service stores a run only for the account it names).
    /// </summary>
    public bool KeepForLogIn(QuizRunRecord run) => run.username.Trim().Length > 0 && Keep(run);

    private bool Keep(QuizRunRecord run)
    {
        try
        {
            Outbox.Add(run);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"ResultsCourier : Keep : The run could not be kept in the data folder : {e.Message}");
            return false;
        }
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
