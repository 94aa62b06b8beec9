using System.Collections;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The question bank half of the quiz component: the bank in memory and its cache file (a copy of the question
/// server's bank, refreshed whenever the quiz scene starts). An admin's save and upload are in the partial file
/// beside it.
/// </summary>
/// <remarks>
/// Every step runs on the main loop. The downloads are timed routines that wait on their web request, so the frame
/// loop never blocks on the network; <see cref="LoadQuestionsOnline"/> still keeps the order of a load (prepare the
/// cache, load it, download, then read the download), it only spreads it over the frames the request takes.
/// A download reaches the cache file only once it reads as a bank, and every bank file is written beside the old
/// one and moved over it, so neither a garbled download nor a failed write can destroy the bank that was there.
/// </remarks>
public sealed partial class QuizManager
{
    /// <summary>
    /// Base URL of the question server (scheme, host and path, ending in "/"). While empty, the address the host
    /// found at start-up is used (<see cref="AppConnections.questionServerBaseUrl"/>: the --service option or the
    /// embedded service); with neither, every download fails and is retried as the server being down.
    /// </summary>
    public static string questionServerBaseUrl = "";

    /// <summary>This component's own question server, over the process-wide one while set (a test's server).</summary>
    public string serverUrl = "";

    private string ServerBaseUrl =>
        !string.IsNullOrEmpty(serverUrl) ? serverUrl
        : string.IsNullOrEmpty(questionServerBaseUrl) ? AppConnections.questionServerBaseUrl : questionServerBaseUrl;

    public float questionsVersion;
    public List<string> allCategories = new();
    public List<MultiChoiceQuestion> allQuestions = new();
    public int downloadSafetyLimit = 30;
    public int downloadSafteyCounter;

    public SceneObject? versionTxt;
    public SceneObject? adminUI;

    /// <summary>The student studies offline (set by the scene from the login): the bank on this computer, no download.</summary>
    public bool studyingOffline;

    /// <summary>
    /// After a load, outside admin mode and with an admin panel present: rebuild the quiz content toggles
    /// (arrange the categories under the four groups, then show the structures group).
    /// </summary>
    partial void OnBankReloaded();

    private void SetVersionText(string text)
    {
        if (versionTxt == null) return;
        var label = versionTxt.GetComponent<Text>() ?? versionTxt.GetComponentInChildren<Text>(includeInactive: true);
        if (label != null) label.text = text;
    }

    private bool IsMacDesktop => Input.platform == PlatformKind.OSXPlayer;

    // ---- Loading ----

    /// <summary>Loads the bank cache file into memory; false (and the bank unchanged) when it holds no bank.</summary>
    public bool LoadQuestionsLocally()
    {
        string path = BankFiles.CachePath(Engine);
        if (!File.Exists(path))
        {
            Debug.Log("LoadQuestionsLocally : File not found!");
            return false;
        }
        try
        {
            if (new FileInfo(path).Length < BankFiles.MinimumBankBytes) return false;
        }
        catch (Exception ex)
        {
            Debug.Log("LoadQuestionsLocally : Exception 2 Caught : " + ex.Message);
            return false;
        }
        try
        {
            if (!BankFiles.TryRead(path, out var bank, out string error))
            {
                Debug.Log("LoadQuestionsLocally : Exception 1 Caught : " + error);
                return false;
            }
            ReplaceBank(bank!);
            return true;
        }
        catch (Exception ex)
        {
            Debug.Log("LoadQuestionsLocally : Exception 1 Caught : " + ex.Message);
            return false;
        }
    }

    /// <summary>
    /// Refreshes the cache from the question server and loads the bank, keeping the bank in memory when it is as new
    /// as the server's. The cache is prepared and loaded at once; the rest follows when the download has finished.
    /// A failure retries through <see cref="StartRegularDownload"/>.
    /// </summary>
    public Routine LoadQuestionsOnline() => StartRoutine(LoadQuestionsOnlineSteps());

    private IEnumerator LoadQuestionsOnlineSteps()
    {
        if (!PrepareCache()) yield break;

        string? failure = null;
        if (studyingOffline)
        {
            // Nothing is sent while offline and no retry follows: the bank saved on this computer, or else the
            // starter bank the app ships with, so a student who never reached the service still has a quiz.
            if (ReadCacheIntoBank() is { } none) TakeStarterBankIfNone("studying offline, none on this computer: " + none);
            yield break;
        }
        if (IsMacDesktop)
        {
            // Not awaited: its file lands later and is read by the next load.
            StartRoutine(StartDownload());
        }
        else
        {
            var request = RequestBank();
            yield return request;
            failure = TakeDownload(request);
        }

        failure ??= ReadCacheIntoBank();
        if (failure == null) yield break;

        Debug.Log("LoadQuestionsOnline : Exception Caught : " + failure);
        Debug.Log("Try downloading the questions again!");
        SetVersionText("Quiz Vers. x.x");
        // Meanwhile a student with nothing cached has the starter bank rather than an empty quiz.
        TakeStarterBankIfNone(failure);
        StartRoutine(StartRegularDownload());
    }

    /// <summary>Makes sure the cache file exists (empty when new) and loads it; false when it cannot be created.</summary>
    private bool PrepareCache()
    {
        string path = BankFiles.CachePath(Engine);
        string? reason = null;
        if (!File.Exists(path))
        {
            try
            {
                File.WriteAllBytes(path, []);
            }
            catch (Exception ex)
            {
                reason = ex.Message;
            }
        }
        // The cache may already hold a newer download: in the editor it waits for the admin's choice instead.
        if (!adminMode || NothingToLose()) LoadQuestionsLocally();
        if (File.Exists(path)) return true;
        // Trying again would fail the same way, every frame: say so once and leave the bank as it is.
        Debug.Log("LoadQuestionsOnline : File not found!?");
        if (reason != null) Debug.Log("LoadQuestionsOnline : Cannot create the question cache : " + reason);
        return false;
    }

    /// <summary>Reads the cache file and takes its bank when it is newer; the failure's text, or null.</summary>
    private string? ReadCacheIntoBank()
    {
        try
        {
            if (!BankFiles.TryRead(BankFiles.CachePath(Engine), out var bank, out string error)) return error;
            if (questionsVersion >= bank!.versionNumber && !onStarterBank)
                Debug.Log("LoadQuestionsOnline : Already have latest version of questions.");
            else if (adminMode && !NothingToLose())
                OfferNewerBank(bank.versionNumber);
            else
                TakeBank(bank);
            if (!adminMode && adminUI != null) OnBankReloaded();
            SetVersionText("Quiz Vers. " + QuestionNumbers.Format(questionsVersion));
            return null;
        }
        catch (Exception ex)
        {
            return ex.Message;
        }
    }

    private void ReplaceBank(BankContents bank)
    {
        LeaveStarterBank();
        questionsVersion = bank.versionNumber;
        allCategories = new List<string>(bank.categories);
        var questions = new List<MultiChoiceQuestion>(bank.questions.Count);
        foreach (string line in bank.questions)
        {
            var question = new MultiChoiceQuestion();
            question.CopyQuestionInfo(line);
            questions.Add(question);
        }
        allQuestions = questions;
    }

    // ---- Downloads ----

    /// <summary>Retries the download about once a second after a failed load, at most <see cref="downloadSafetyLimit"/> + 1 times per visit.</summary>
    public IEnumerator StartRegularDownload()
    {
        downloadSafteyCounter++;
        yield return new WaitForSeconds(1f);

        if (IsMacDesktop)
        {
            StartRoutine(StartDownload());
        }
        else
        {
            var request = RequestBank();
            yield return request;
            string? failure = TakeDownload(request);
            if (failure != null) Debug.Log("StartRegularDownload : Exception : " + failure);
        }

        if (downloadSafteyCounter > downloadSafetyLimit) yield break;
        yield return WaitForEndOfFrame.Instance;
        LoadQuestionsOnline();
    }

    /// <summary>Downloads the server's bank into the cache file without anyone waiting for it (macOS desktop players).</summary>
    public IEnumerator StartDownload()
    {
        var request = RequestBank();
        yield return request;
        string? failure = TakeDownload(request);
        if (failure != null) Debug.Log("StartDownload : Exception : " + failure);
    }

    private WebRequest RequestBank() =>
        WebClient.For(Engine).Get(QuestionServer.Url(ServerBaseUrl, QuestionServer.BankPath), BankStream.MaxStreamBytes);

    /// <summary>Moves a finished download over the cache when it is a bank; the failure's text, or null.</summary>
    private string? TakeDownload(WebRequest request)
    {
        if (request.error != null) return request.error;
        byte[] bytes = request.data ?? [];
        if (!BankStream.TryRead(bytes, out _, out string error))
            return "The downloaded file is not a question bank: " + error;
        try
        {
            BankFiles.Replace(BankFiles.CachePath(Engine), bytes);
            return null;
        }
        catch (Exception ex)
        {
            return ex.Message;
        }
    }
}
