using System.Collections;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// An admin's save and its upload: the bank in memory goes to the save file one version up and is posted to the
/// question server. The editor shows the outcome beside its save button, in the service's own words when it
/// refuses, and the log gets one line per upload (size, version, outcome), never the bank itself.
/// </summary>
public sealed partial class QuizManager
{
    /// <summary>Seconds the check waits after an upload before it reads the published bank back.</summary>
    public float uploadCheckDelay = 5f;

    /// <summary>The editor's line beside the save button that tells how the last save and upload went.</summary>
    public SceneObject? uploadStatusTxt;

    public Color uploadBusyColor = Color.white;
    public Color uploadDoneColor = Color.white;
    public Color uploadFailedColor = Color.white;

    /// <summary>The version the last save of this visit wrote; every save goes above it.</summary>
    public float lastSavedVersion;

    /// <summary>
    /// A server version the admin chose to publish over (keeping their edits over a newer bank): the next save goes
    /// above it as well, and a download of it is not offered again.
    /// </summary>
    public float versionToPassOver;

    /// <summary>
    /// The version the service said it serves when it refused an upload for its version: the next save goes above
    /// it, while the editor still offers that bank until the admin chooses.
    /// </summary>
    public float refusedBelowVersion;

    private Routine? uploadRoutine;

    public bool UploadUnderWay => uploadRoutine != null && !uploadRoutine.isDone;

    /// <summary>The log's one line per upload starts with this.</summary>
    public const string UploadLogPrefix = "UploadQuizQuestions : ";

    // ---- Save ----

    /// <summary>Writes the bank in memory to the save file, one version above every version seen, and uploads it.</summary>
    public void SaveAllInformation()
    {
        if (UploadUnderWay)
        {
            ShowUploadStatus("An upload is under way: wait for its outcome before saving again.", uploadFailedColor);
            return;
        }
        if (onStarterBank)
        {
            ShowUploadStatus(StarterBankNotSavedText, uploadFailedColor);
            return;
        }
        var record = new QuizQuestions { versionNumber = NextSaveVersion() };
        record.categories = new List<string>(allCategories);
        foreach (var question in allQuestions) record.questions.Add(question.ToString());
        Debug.Log("Questions stored in variables.");

        try
        {
            string folder = BankFiles.SaveFolderPath(Engine);
            string path = BankFiles.SavePath(Engine);
            bool replacing = false;
            if (!Directory.Exists(folder))
            {
                Directory.CreateDirectory(folder);
                Debug.Log("File path created.");
            }
            else
            {
                replacing = File.Exists(path);
            }
            byte[] bytes = BankStream.Write(record.ToBankContents());
            // The old save goes only once the new one is written in full beside it.
            if (replacing) Debug.Log("Deleting old version of file...");
            BankFiles.Replace(path, bytes);
            Debug.Log("Cereamalized!!!");
            lastSavedVersion = record.versionNumber;
        }
        catch (Exception ex)
        {
            Debug.Log("SaveAllInformation : Exception Caught : " + ex.Message);
            // What is on disk is an earlier save (or nothing): sending it would publish what the admin did not ask for.
            ShowUploadStatus("Not saved: " + ex.Message, uploadFailedColor);
            return;
        }

        Debug.Log("Begin upload process...");
        StartUpload();
    }

    /// <summary>The version the next save writes: above every version this visit has seen.</summary>
    private float NextSaveVersion() =>
        NextVersion(MathF.Max(MathF.Max(questionsVersion, lastSavedVersion), MathF.Max(versionToPassOver, refusedBelowVersion)));

    /// <summary>1 for a bank never loaded, else the next tenth above it (1 gives 1.1, 1.15 gives 1.2).</summary>
    public static float NextVersion(float current) => BankVersion.Next(current);

    // ---- Upload ----

    public Routine StartUpload() => uploadRoutine = StartRoutine(RoutineGuard.Catching(UploadQuizQuestions(), UploadFailed));

    /// <summary>An upload that broke off says so, instead of leaving "Uploading..." on screen.</summary>
    private void UploadFailed(Exception ex)
    {
        ShowUploadStatus("Not uploaded: something went wrong: " + ex.Message, uploadFailedColor);
        LogUpload(-1, "?", "broke off: " + ex.GetType().Name + ": " + ex.Message);
    }

    /// <summary>
    /// Posts the save file to the question server. Taken, the bank's version becomes the one in memory and on
    /// screen, and the check reads the published bank back; refused, the editor shows the service's words.
    /// </summary>
    public IEnumerator UploadQuizQuestions()
    {
        string path = BankFiles.SavePath(Engine);
        if (!File.Exists(path)) yield break;

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex)
        {
            ShowUploadStatus("Not uploaded: the saved bank cannot be read: " + ex.Message, uploadFailedColor);
            LogUpload(-1, "?", "not sent, the save file cannot be read: " + ex.Message);
            yield break;
        }
        float? version = BankStream.TryRead(bytes, out var saved, out _) ? saved!.versionNumber : null;
        string versionText = version is float v ? QuestionNumbers.Format(v) : "?";

        var form = new MultipartForm();
        form.AddField("action", "quiz info");
        form.AddField("file", "file");
        form.AddBinaryData("file", bytes, QuestionServer.FileName, QuestionServer.UploadContentType);

        ShowUploadStatus("Uploading version " + versionText + "...", uploadBusyColor, busy: true);
        var web = WebClient.For(Engine);
        var upload = web.PostMultipart(QuestionServer.Url(ServerBaseUrl, QuestionServer.UploadPath), form);
        yield return upload;

        JsonRecords.TryFromJson(upload.text, out BankUploadReply? reply, out _);
        if (upload.error != null || (reply?.success != null && reply.success != "true"))
        {
            string words = ServiceWords(upload, reply);
            string shown = "Not uploaded: " + words;
            if (upload.responseCode == 409)
            {
                // A bank as new or newer reached the server: say what a second save would do, and fetch it so the
                // editor can offer it.
                refusedBelowVersion = MathF.Max(refusedBelowVersion, reply?.served_version ?? version ?? 0f);
                shown += " Save again to publish yours as version " + QuestionNumbers.Format(NextSaveVersion()) + ", or load the server's bank.";
                if (adminMode) LoadQuestionsOnline();
            }
            ShowUploadStatus(shown, uploadFailedColor);
            LogUpload(bytes.Length, versionText, "refused" + StatusOf(upload) + ": " + words);
            yield break;
        }

        if (version is float taken)
        {
            questionsVersion = taken;
            SetVersionText("Quiz Vers. " + versionText);
        }
        string uploaded = "Uploaded as version " + versionText;
        ShowUploadStatus(uploaded, uploadDoneColor);
        string outcome = "uploaded" + (reply?.upload_id is long id ? " as upload " + id : "");

        yield return new WaitForSeconds(uploadCheckDelay);
        var check = web.Get(QuestionServer.Url(ServerBaseUrl, QuestionServer.CheckPath), BankStream.MaxStreamBytes);
        yield return check;

        string? doubt = null;
        if (check.error != null) doubt = "the check could not read it back: " + check.error;
        else if (!BankStream.TryRead(check.data ?? [], out var served, out string why)) doubt = "the server serves something that is not a bank: " + why;
        else if (version is float sent && served!.versionNumber != sent) doubt = "the server serves version " + QuestionNumbers.Format(served.versionNumber);
        if (doubt != null) ShowUploadStatus(uploaded + ", but " + doubt + ".", uploadFailedColor);
        LogUpload(bytes.Length, versionText, outcome + "; " + (doubt ?? "the server serves it"));
    }

    /// <summary>What the service said: its message, a short plain reply, or the transport's error.</summary>
    private static string ServiceWords(WebRequest request, BankUploadReply? reply)
    {
        if (!string.IsNullOrWhiteSpace(reply?.msg)) return reply.msg.Trim();
        string? plain = request.responseCode > 0 ? request.text?.Trim() : null;
        // A short plain answer is the server's own words; a page of markup is not worth showing.
        if (string.IsNullOrEmpty(plain) || plain.Length > 200 || plain.Contains('<')) plain = null;
        if (request.error == null) return plain ?? "the server did not accept it";
        return plain == null ? request.error : plain + " (" + request.error + ")";
    }

    private static string StatusOf(WebRequest request) => request.responseCode > 0 ? " (HTTP " + request.responseCode + ")" : "";

    private void LogUpload(long bytes, string version, string outcome)
    {
        string size = bytes < 0 ? "" : bytes + " bytes, ";
        Debug.Log(UploadLogPrefix + QuestionServer.FileName + ", " + size + "version " + version + " : " + OneLine(outcome));
    }

    /// <summary>A text as one short log line: whatever a server sent, it cannot flood the log.</summary>
    private static string OneLine(string text)
    {
        string flat = text.ReplaceLineEndings(" ");
        return flat.Length <= 300 ? flat : flat[..300] + "...";
    }

    /// <summary>The upload line says an upload is going on (not how one went).</summary>
    private bool uploadStatusBusy;

    /// <summary>The upload line holds an outcome that came in while the editor was closed: the next visit shows it once.</summary>
    private bool uploadStatusUnseen;

    /// <summary>
    /// Leaving the editor puts an outcome the admin has seen away; "Uploading..." stays, and so does an outcome that
    /// comes in while the editor is closed, for the next visit to show.
    /// </summary>
    private void PutUploadStatusAway()
    {
        if (uploadStatusBusy || uploadStatusUnseen) return;
        ClearUploadStatus();
    }

    /// <summary>Entering the editor: the line starts empty unless an upload is still going or its outcome is news.</summary>
    private void ShowUploadStatusForEntry()
    {
        bool keep = uploadStatusBusy || uploadStatusUnseen;
        uploadStatusUnseen = false;
        if (!keep) ClearUploadStatus();
    }

    private void ClearUploadStatus()
    {
        if (uploadStatusTxt == null) return;
        var label = uploadStatusTxt.GetComponent<Text>();
        if (label != null) label.text = "";
        uploadStatusTxt.SetActive(false);
    }

    private void ShowUploadStatus(string text, Color color, bool busy = false)
    {
        var label = uploadStatusTxt?.GetComponent<Text>();
        if (label == null) return;
        label.text = text;
        label.color = color;
        uploadStatusBusy = busy;
        uploadStatusUnseen = !adminMode;
        uploadStatusTxt!.SetActive(true);
    }
}
