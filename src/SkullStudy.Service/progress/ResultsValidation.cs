using System.Globalization;

namespace SkullStudy.Service;

/// <summary>What "Send Results" accepts: a run in the shape the app writes, within sizes no honest app exceeds.</summary>
internal static class ResultsValidation
{
    public const int MaxAnswers = 1000;
    public const int MaxTextLength = 1000;
    public const int MaxPathLength = 400;
    public const float MaxSeconds = 24 * 60 * 60;
    public const long MaxBodyBytes = 2 * 1024 * 1024;

    /// <summary>A run that waited longer than this in an app's data folder is dated this long ago.</summary>
    public static readonly TimeSpan MaxRunAge = TimeSpan.FromDays(180);

    public static readonly string[] Categories = ["Structures", "Landmarks", "Animations", "Post Test"];
    public static readonly string[] Kinds = ["quiz", "review"];

    /// <summary>The run to store, or why it cannot be.</summary>
    public static (QuizRun? run, string? problem) Check(QuizRunJson upload)
    {
        if (!IsHex(upload.RunId, 32)) return (null, "run_id must be 32 lower-case hex digits.");
        string kind = upload.Kind ?? "quiz";
        if (!Kinds.Contains(kind)) return (null, "kind must be \"quiz\" or \"review\".");
        var answers = upload.Answers;
        if (answers is null || answers.Count == 0) return (null, "A run needs at least one answer.");
        if (answers.Count > MaxAnswers) return (null, $"A run can have at most {MaxAnswers} answers.");
        var checkedAnswers = new List<QuizAnswer>(answers.Count);
        for (int i = 0; i < answers.Count; i++)
        {
            var a = answers[i];
            string where = $"Answer {i + 1}: ";
            if (a is null) return (null, where + "missing.");
            if (!IsHex(a.QuestionId, 16)) return (null, where + "question_id must be 16 lower-case hex digits.");
            string category = a.Category ?? "";
            if (category.Length > 0 && !Categories.Contains(category)) return (null, where + "category must be one of " + string.Join(", ", Categories) + ".");
            if (!Fits(a.Question, MaxTextLength) || !Fits(a.Answer, MaxTextLength) || !Fits(a.Structure, MaxTextLength)
                || !Fits(a.Piece, MaxPathLength))
                return (null, where + "a text is too long.");
            if (!float.IsFinite(a.Seconds) || a.Seconds < 0 || a.Seconds > MaxSeconds) return (null, where + "seconds must be from 0 to 86400.");
            checkedAnswers.Add(new QuizAnswer(a.QuestionId!, Clean(a.Question), category, Clean(a.Piece), Clean(a.Structure), Clean(a.Answer),
                a.Correct, a.Seconds));
        }
        return (new QuizRun(upload.RunId!, kind, checkedAnswers), null);
    }

    /// <summary>
    /// When the run was taken, by the service's clock: a run the app could not send at once (it waited in the data
    /// folder until the next log-in) keeps the day it was taken, so spaced review counts from then. The app's
    /// clock only measures how long the run waited (its time of sending less its time of finishing), so a wrong
    /// clock on the student's computer shifts nothing; the wait is bounded, so no run lies in the service's
    /// future or more than <see cref="MaxRunAge"/> in its past. A run without a readable wait is dated now.
    /// </summary>
    public static DateTimeOffset TakenAt(QuizRunJson upload, DateTimeOffset now)
    {
        if (!TryReadTime(upload.At, out var finished) || !TryReadTime(upload.SentAt, out var sent)) return now;
        var waited = sent - finished;
        if (waited <= TimeSpan.Zero) return now;
        return now - (waited < MaxRunAge ? waited : MaxRunAge);
    }

    private static bool TryReadTime(string? text, out DateTimeOffset time) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out time);

    private static bool Fits(string? text, int max) => text is null || text.Length <= max;

    /// <summary>Control characters (a line break in a question, say) become spaces: the pages and the CSV show one line each.</summary>
    private static string Clean(string? text) =>
        text is null ? "" : string.Create(text.Length, text, (span, t) =>
        {
            for (int i = 0; i < t.Length; i++) span[i] = char.IsControl(t[i]) ? ' ' : t[i];
        });

    private static bool IsHex(string? text, int length) =>
        text is not null && text.Length == length && text.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f');
}
