using System.Text.Json.Nodes;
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
    public const string SealMember = "offline_seal";

    /// <summary>How long a sealed run waits for a log-in with its password before it is dropped.</summary>
    public static readonly TimeSpan SealedLifetime = TimeSpan.FromDays(30);

    private readonly string folder;

    public ResultsOutbox(DataFolder data) => folder = data.Combine(FolderName);

    public static ResultsOutbox For(Engine engine) => new(DataFolder.For(engine));

    /// <summary>Keeps a run (written whole or not at all: a half-written file never stands in its place).</summary>
    public void Add(QuizRunRecord run) => Write(run, JsonRecords.ToJson(run));

    /// <summary>
    /// Keeps a run taken offline under the seal of the password typed with its name: it is not among the
    /// <see cref="Pending"/> runs until <see cref="Unseal"/> (a log-in with that password) makes it an ordinary one.
    /// The seal sits beside the run's own members, so what the service receives is the same.
    /// </summary>
    public void AddSealed(QuizRunRecord run, OfflineSeal seal)
    {
        var node = JsonNode.Parse(JsonRecords.ToJson(run))!.AsObject();
        node[SealMember] = JsonNode.Parse(JsonRecords.ToJson(seal));
        Write(run, node.ToJsonString());
    }

    /// <summary>The sealed run, kept again as an ordinary waiting run of its student.</summary>
    public void Unseal(QuizRunRecord run) => Add(run);

    /// <summary>The waiting runs of this student (user names compared ignoring case), oldest first; sealed ones are not among them.</summary>
    public List<QuizRunRecord> Pending(string username)
    {
        if (string.IsNullOrWhiteSpace(username)) return [];
        string key = UserKey(username);
        return Read().Where(w => w.seal == null && UserKey(w.run.username) == key).Select(w => w.run)
            .OrderBy(r => r.Time).ThenBy(r => r.run_id, StringComparer.Ordinal).ToList();
    }

    /// <summary>Every run still waiting under a seal, whoever's name it bears.</summary>
    public List<(QuizRunRecord run, OfflineSeal seal)> Sealed() =>
        Read().Where(w => w.seal != null).Select(w => (w.run, w.seal!)).ToList();

    private void Write(QuizRunRecord run, string text)
    {
        if (!IsRunId(run.run_id)) throw new ArgumentException("A run needs an id of 32 hex digits.", nameof(run));
        Directory.CreateDirectory(folder);
        string path = PathOf(run.run_id);
        string temp = path + ".tmp";
        File.WriteAllText(temp, text);
        File.Move(temp, path, overwrite: true);
    }

    private List<(QuizRunRecord run, OfflineSeal? seal)> Read()
    {
        var runs = new List<(QuizRunRecord, OfflineSeal?)>();
        if (!Directory.Exists(folder)) return runs;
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
                Debug.Log($"ResultsOutbox : Read : {Path.GetFileName(file)} is not a quiz run and stays where it is : {why}");
                continue;
            }
            // A seal member that cannot be read still marks the run as sealed: it then never matches, rather than go unchecked.
            OfflineSeal? seal = null;
            if (text.Contains('"' + SealMember + '"', StringComparison.Ordinal))
                seal = JsonRecords.TryFromJson(text, out SealHolder? holder, out _) && holder?.offline_seal != null ? holder.offline_seal : new OfflineSeal();
            runs.Add((run, seal));
        }
        return runs;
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

    private sealed class SealHolder
    {
        public OfflineSeal? offline_seal = null;
    }
}
