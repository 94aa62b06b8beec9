namespace SkullStudy;

/// <summary>
/// One student's quiz history: the runs the service has stored and those still waiting in the data folder.
/// From it come the spaced-review cards, the scores per main category and the most-missed structures.
/// The history of the student logged in lives for the run of the app (<see cref="current"/>), across scenes.
/// </summary>
public sealed class ProgressHistory
{
    /// <summary>The history of the student logged in last; another student's log-in starts a new one.</summary>
    public static ProgressHistory? current;

    private readonly List<QuizRunRecord> runs = new();

    public ProgressHistory(string username) => this.username = username;

    public string username { get; }

    /// <summary>Grows with every change, so views can tell when to redraw.</summary>
    public int version { get; private set; }

    /// <summary>The service's copy has been read at least once.</summary>
    public bool loadedFromService { get; private set; }

    public IReadOnlyList<QuizRunRecord> Runs => runs;

    /// <summary>The history of this student: the one kept for the run when it is theirs, else a new one.</summary>
    public static ProgressHistory For(string username)
    {
        if (current == null || ResultsOutbox.UserKey(current.username) != ResultsOutbox.UserKey(username))
            current = new ProgressHistory(username);
        return current;
    }

    /// <summary>
    /// The runs taken while studying offline in this run of the app, under the name typed before the service proved
    /// unreachable. No password confirmed that name, so this holds those runs only, never the account's own history.
    /// </summary>
    public static ProgressHistory? offline;

    /// <summary>The offline runs of this name: the ones kept for the run when the name is the same, else none yet.</summary>
    public static ProgressHistory Offline(string username)
    {
        if (offline == null || ResultsOutbox.UserKey(offline.username) != ResultsOutbox.UserKey(username))
            offline = new ProgressHistory(username);
        return offline;
    }

    /// <summary>Takes the service's runs in place of what it had, keeping the runs still waiting to be sent.</summary>
    public void Replace(IEnumerable<QuizRunRecord> stored, IEnumerable<QuizRunRecord> waiting)
    {
        // The service's runs in its order (it stamps them, and its order settles runs stamped in the same second),
        // then those still waiting; a run in both takes the service's stamp.
        var storedRuns = stored.ToList();
        var storedIds = storedRuns.Select(r => r.run_id).ToHashSet(StringComparer.Ordinal);
        runs.Clear();
        runs.AddRange(storedRuns);
        runs.AddRange(waiting.Where(r => storedIds.Add(r.run_id)));
        Sort();
        loadedFromService = true;
        version++;
    }

    public void Add(QuizRunRecord run)
    {
        runs.RemoveAll(r => r.run_id == run.run_id);
        runs.Add(run);
        Sort();
        version++;
    }

    /// <summary>
    /// The spaced-review card of every question answered wrongly at least once, by question id. A run counts as one
    /// review of each question it asked: wrong when any asking of it was wrong.
    /// </summary>
    public Dictionary<string, FsrsCard> ReviewCards(FsrsScheduler scheduler)
    {
        var reviews = new Dictionary<string, List<FsrsReview>>(StringComparer.Ordinal);
        var everWrong = new HashSet<string>(StringComparer.Ordinal);
        foreach (var run in runs)
        {
            foreach (var group in run.answers.Where(a => QuestionId.IsWellFormed(a.question_id)).GroupBy(a => a.question_id))
            {
                bool right = group.All(a => a.correct);
                if (!right) everWrong.Add(group.Key);
                if (!reviews.TryGetValue(group.Key, out var list)) reviews[group.Key] = list = new List<FsrsReview>();
                list.Add(FsrsReview.FromAnswer(run.Time, right));
            }
        }
        var cards = new Dictionary<string, FsrsCard>(StringComparer.Ordinal);
        foreach (string id in everWrong)
            if (scheduler.Replay(reviews[id]) is { } card) cards[id] = card;
        return cards;
    }

    /// <summary>The bank's questions due before <paramref name="until"/>, most overdue first, each once.</summary>
    public List<(MultiChoiceQuestion question, FsrsCard card)> Due(IEnumerable<MultiChoiceQuestion> bank, FsrsScheduler scheduler,
        DateTimeOffset until)
    {
        var cards = ReviewCards(scheduler);
        var due = new List<(MultiChoiceQuestion, FsrsCard)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var q in bank)
        {
            string id = QuestionId.Of(q);
            if (!seen.Add(id) || !cards.TryGetValue(id, out var card) || card.due >= until) continue;
            due.Add((q, card));
        }
        return due.OrderBy(d => d.Item2.due).ToList();
    }

    /// <summary>Scores per main category of the last <paramref name="count"/> runs, oldest first.</summary>
    public List<RunScore> LastRuns(int count)
    {
        var scores = new List<RunScore>();
        foreach (var run in runs.Skip(Math.Max(0, runs.Count - count)))
        {
            var correct = new int[MainCategories.Names.Length];
            var total = new int[MainCategories.Names.Length];
            foreach (var a in run.answers)
            {
                int g = Array.IndexOf(MainCategories.Names, a.category);
                if (g < 0) continue;
                total[g]++;
                if (a.correct) correct[g]++;
            }
            scores.Add(new RunScore(run.Time, run.kind, correct, total));
        }
        return scores;
    }

    /// <summary>The structures missed most (most misses first, then the most recently missed), at most <paramref name="count"/>.</summary>
    public List<MissedStructure> MostMissed(int count)
    {
        var tally = new Dictionary<string, (string structure, int misses, int asked, DateTimeOffset last)>(StringComparer.Ordinal);
        foreach (var run in runs)
        {
            foreach (var a in run.answers)
            {
                if (string.IsNullOrEmpty(a.piece)) continue;
                var t = tally.TryGetValue(a.piece, out var found) ? found : (structure: a.structure, misses: 0, asked: 0, last: DateTimeOffset.MinValue);
                t.asked++;
                if (!a.correct)
                {
                    t.misses++;
                    t.last = run.Time;
                }
                if (a.structure.Length > 0) t.structure = a.structure;
                tally[a.piece] = t;
            }
        }
        return tally.Where(p => p.Value.misses > 0)
            .Select(p => new MissedStructure(p.Value.structure.Length > 0 ? p.Value.structure : LastName(p.Key), p.Key, p.Value.misses,
                p.Value.asked, p.Value.last))
            .OrderByDescending(m => m.misses).ThenByDescending(m => m.lastMissed).ThenBy(m => m.structure, StringComparer.Ordinal)
            .Take(count).ToList();
    }

    private static string LastName(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>Oldest first; runs of the same time keep the order they came in (a stable sort), never a random id's.</summary>
    private void Sort()
    {
        var byTime = runs.OrderBy(r => r.Time).ToList();
        runs.Clear();
        runs.AddRange(byTime);
    }
}
