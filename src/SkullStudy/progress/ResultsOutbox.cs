using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Quiz runs waiting in the data folder ("Progress/Outbox", one JSON file per run) until the service has stored
/// them. A run is written here before it is sent, so closing the app, a lost connection or a refused send loses
/// nothing: what is left is sent at the next log-in of the same student, never under another's session.
/// </summary>
public sealed class ResultsOutbox
{
    public const string FolderName = "Progress/Outbox";

    private readonly string folder;

    public ResultsOutbox(DataFolder data) => folder = data.Combine(FolderName);

    public static ResultsOutbox For(Engine engine) => new(DataFolder.For(engine));

    /// <summary>Keeps a run (written whole or not at all: a half-written file never stands in its place).</summary>
    public void Add(QuizRunRecord run)
    {
        if (!IsRunId(run.run_id)) throw new ArgumentException("A run needs an id of 32 hex digits.", nameof(run));
        Directory.CreateDirectory(folder);
        string path = PathOf(run.run_id);
        string temp = path + ".tmp";
        File.WriteAllText(temp, JsonRecords.ToJson(run));
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>The waiting runs of this student (user names compared ignoring case), oldest first.</summary>
    public List<QuizRunRecord> Pending(string username)
    {
        var runs = new List<QuizRunRecord>();
        if (!Directory.Exists(folder) || string.IsNullOrWhiteSpace(username)) return runs;
        string key = UserKey(username);
        foreach (string file in Directory.EnumerateFiles(folder, "*.json"))
        {
            string text;
            try
            {
                text = File.ReadAllText(file);
            }
            catch (IOException)
            {
                continue;
            }
            if (!JsonRecords.TryFromJson(text, out QuizRunRecord? run, out string why) || run == null || !IsRunId(run.run_id))
            {
                Debug.Log($"ResultsOutbox : Pending : {Path.GetFileName(file)} is not a quiz run and stays where it is : {why}");
                continue;
            }
            if (UserKey(run.username) == key) runs.Add(run);
        }
        return runs.OrderBy(r => r.Time).ThenBy(r => r.run_id, StringComparer.Ordinal).ToList();
    }

    public void Remove(string runId)
    {
        if (!IsRunId(runId)) return;
        try
        {
            File.Delete(PathOf(runId));
        }
        catch (IOException e)
        {
            Debug.Log($"ResultsOutbox : Remove : {e.Message}");
        }
    }

    public static string NewRunId() => Guid.NewGuid().ToString("N");

    public static bool IsRunId(string? id) => QuestionId.IsHex(id, 32);

    /// <summary>The same folding as the service's account keys, so "Ada" and "ada" are one student.</summary>
    public static string UserKey(string username) =>
        (username ?? "").Trim().Normalize(System.Text.NormalizationForm.FormC).ToLowerInvariant();

    private string PathOf(string runId) => Path.Combine(folder, runId + ".json");
}
