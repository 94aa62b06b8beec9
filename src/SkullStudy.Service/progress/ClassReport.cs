/*
 * Builds the teacher's figures in memory from the lists passed in, without touching the store.
 * Build groups the runs by account for the student rows, then flattens them into pairs of run and
 * answer for the class-wide figures. Scores and Missed do the counting for both. The teacher
 * filter affects only the student rows: class scores, missed items and recent runs cover each run
 * passed in.
 */
using System.Globalization;

namespace SkullStudy.Service;

/// <summary>
/// What the teacher's page shows, worked out from the accounts and every stored run: each student's last activity
/// and score per main category, the class's scores, the questions and structures missed most, and the latest runs.
/// </summary>
internal sealed class ClassReport
{
    public const int MissedShown = 10;
    public const int RecentShown = 50;

    public IReadOnlyList<StudentSummary> students { get; private init; } = [];
    public IReadOnlyList<CategoryScore> classScores { get; private init; } = [];
    public IReadOnlyList<MissedItem> missedQuestions { get; private init; } = [];
    public IReadOnlyList<MissedItem> missedStructures { get; private init; } = [];
    public IReadOnlyList<RunSummary> recentRuns { get; private init; } = [];
    public int runCount { get; private init; }

    /// <summary>Teachers (<paramref name="isTeacher"/>) are listed only when they took quizzes themselves.</summary>
    public static ClassReport Build(IReadOnlyList<ClassMember> members, IReadOnlyList<StoredQuizRun> runs, Func<ClassMember, bool> isTeacher)
    {
        // Accounts without runs have no entry here, which the teacher filter and the empty list
        // below rely on.
        var byAccount = runs.GroupBy(r => r.accountId).ToDictionary(g => g.Key, g => g.ToList());
        // Account ids must be unique among the members, as a duplicate makes ToDictionary throw.
        var names = members.ToDictionary(m => m.accountId, m => m.userName);

        var students = members
            .Where(m => !isTeacher(m) || byAccount.ContainsKey(m.accountId))
            .Select(m =>
            {
                var own = byAccount.GetValueOrDefault(m.accountId) ?? [];
                var answers = own.SelectMany(r => r.answers).ToList();
                DateTimeOffset? last = own.Count > 0 ? own.Max(r => r.takenAt) : null;
                // The later of the newest run and the last log-in counts. A log-in text that does
                // not parse is ignored, and with neither the student has no activity and sorts
                // last.
                if (ParseLogIn(m.lastLoggedIn) is { } login && (last is null || login > last)) last = login;
                // Empty parts are dropped before joining, so a lone first name gets no trailing
                // space.
                string full = string.Join(' ', new[] { m.firstName, m.lastName }.Where(s => s.Length > 0));
                return new StudentSummary(m.userName, m.nickname, full, last, own.Count, answers.Count, Scores(answers));
            })
            .OrderByDescending(s => s.lastActivity ?? DateTimeOffset.MinValue).ThenBy(s => s.userName, StringComparer.Ordinal)
            .ToList();

        var all = runs.SelectMany(r => r.answers.Select(a => (run: r, answer: a))).ToList();
        // A piece without a structure name is labelled by the text after its last slash:
        // "skull/base/vomer" gives "vomer", and without a slash the whole text is used. A run
        // whose account is not among the members is listed under "?".
        return new ClassReport
        {
            students = students,
            classScores = Scores(all.Select(x => x.answer)),
            missedQuestions = Missed(all, a => a.questionId, a => a.question),
            missedStructures = Missed(all.Where(x => x.answer.piece.Length > 0).ToList(), a => a.piece,
                a => a.structure.Length > 0 ? a.structure : a.piece[(a.piece.LastIndexOf('/') + 1)..]),
            recentRuns = runs.OrderByDescending(r => r.takenAt).Take(RecentShown)
                .Select(r => new RunSummary(r.takenAt, names.GetValueOrDefault(r.accountId, "?"), r.kind, r.answers.Count(a => a.correct),
                    r.answers.Count, r.answers.Select(a => a.category).Where(c => c.Length > 0).Distinct().ToList()))
                .ToList(),
            runCount = runs.Count,
        };
    }

    /// <summary>
    /// Gives one score per entry of ResultsValidation.Categories, in that order, even when nothing
    /// was asked in it; readers can match scores to categories by position.
    /// </summary>
    public static IReadOnlyList<CategoryScore> Scores(IEnumerable<QuizAnswer> answers)
    {
        var correct = new int[ResultsValidation.Categories.Length];
        var asked = new int[ResultsValidation.Categories.Length];
        foreach (var a in answers)
        {
            int g = Array.IndexOf(ResultsValidation.Categories, a.category);
            // An answer whose category is not in the list counts towards no score.
            if (g < 0) continue;
            asked[g]++;
            if (a.correct) correct[g]++;
        }
        return Enumerable.Range(0, correct.Length).Select(g => new CategoryScore(correct[g], asked[g])).ToList();
    }

    /// <summary>
    /// Groups answers by key and ranks the groups by number of wrong answers, then WrongPercent,
    /// then label, so the order of ties is stable. Groups without a wrong answer are left out.
    /// </summary>
    private static List<MissedItem> Missed(List<(StoredQuizRun run, QuizAnswer answer)> all, Func<QuizAnswer, string> key,
        Func<QuizAnswer, string> label) =>
        all.GroupBy(x => key(x.answer), StringComparer.Ordinal)
            .Select(g =>
            {
                // Label and category come from the newest run, so a question reworded under the
                // same id shows its latest text.
                var latest = g.OrderBy(x => x.run.takenAt).Last().answer;
                int wrong = g.Count(x => !x.answer.correct);
                // Counts people, not mistakes: wrong answers from accounts 4, 4 and 7 give wrong =
                // 3 but students = 2.
                int students = g.Where(x => !x.answer.correct).Select(x => x.run.accountId).Distinct().Count();
                return new MissedItem(g.Key, label(latest), latest.category, wrong, g.Count(), students);
            })
            .Where(m => m.wrong > 0)
            .OrderByDescending(m => m.wrong).ThenByDescending(m => m.WrongPercent).ThenBy(m => m.label, StringComparer.Ordinal)
            .Take(MissedShown)
            .ToList();

    /// <summary>The session record's clock text ("yyyy-MM-dd HH:mm:ss", UTC), or none.</summary>
    private static DateTimeOffset? ParseLogIn(string text) =>
        DateTimeOffset.TryParseExact(text, "yyyy'-'MM'-'dd' 'HH':'mm':'ss", CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var t) ? t : null;
}
