namespace SkullStudy;

/// <summary>
/// One finished quiz (or review quiz): its answers in asking order. <see cref="at"/> is when the app finished it;
/// the service keeps that day for a run sent late from the data folder, measured by its own clock (the app's clock
/// only tells how long the run waited: <see cref="sent_at"/> less <see cref="at"/>).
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
    /// <summary>ISO 8601 time, UTC: the app's clock as it sends the run (set at each send).</summary>
    public string sent_at = "";
    public List<QuizAnswerRecord> answers = new();

    /// <summary>A time as the runs write it.</summary>
    public static string Iso(DateTimeOffset time) =>
        time.UtcDateTime.ToString("yyyy'-'MM'-'dd'T'HH':'mm':'ss'Z'", System.Globalization.CultureInfo.InvariantCulture);

    public DateTimeOffset Time =>
        DateTimeOffset.TryParse(at, System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AssumeUniversal, out var t) ? t : DateTimeOffset.MinValue;
}
