namespace SkullStudy;

/// <summary>
/// One finished quiz (or review quiz): its answers in asking order. The service stamps <see cref="at"/> when it
/// stores the run; a run still waiting in the data folder carries the time the app finished it.
/// </summary>
public sealed class QuizRunRecord
{
    public const string QuizKind = "quiz";
    public const string ReviewKind = "review";

    /// <summary>32 hex digits, made by the app; a run sent twice is stored once.</summary>
    public string run_id = "";
    public string username = "";
    public string kind = QuizKind;
    /// <summary>ISO 8601 time, UTC.</summary>
    public string at = "";
    public List<QuizAnswerRecord> answers = new();

    public DateTimeOffset Time =>
        DateTimeOffset.TryParse(at, System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AssumeUniversal, out var t) ? t : DateTimeOffset.MinValue;
}
