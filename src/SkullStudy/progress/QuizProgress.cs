using System.Globalization;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Saved progress in the quiz scene, beside <see cref="QuizManager"/> on "Canvas": records every finished run and
/// hands it to the <see cref="ResultsCourier"/>, keeps "Review due (N)" on the set-up panel up to date, lists on the
/// results panel when each wrong question comes back, and draws "My progress". This file holds the recording and the
/// review; the progress panel lives in the partial file beside it.
/// </summary>
public sealed partial class QuizProgress : Component
{
    public const string ReviewDueFormat = "Review due ({0})";
    public const string NotLoggedInText = "Log in to keep your progress: your scores and the questions to review then show here.";

    public QuizManager? quizRef;
    public The3VAvud? the3vAvudRef;
    public FsrsScheduler scheduler = FsrsScheduler.Default;

    /// <summary>"Review Due Btn" on the set-up panel.</summary>
    public Button? reviewDueBtn;
    /// <summary>The results panel's "Comes Back" list: a title and a scroll view of lines.</summary>
    public SceneObject? comesBackView;
    public Text? comesBackTitle;

    private readonly List<double> shownAt = new();
    private List<(MultiChoiceQuestion question, FsrsCard card)> due = new();
    private int seenVersion = -1;
    private List<MultiChoiceQuestion>? seenBank;
    private int seenBankCount = -1;
    private DateTimeOffset seenDayEnd;

    /// <summary>The questions of the bank due today, most overdue first (what "Review due" asks).</summary>
    public IReadOnlyList<(MultiChoiceQuestion question, FsrsCard card)> Due => due;

    /// <summary>The history of the student logged in; studying offline, the runs taken offline; else none.</summary>
    public ProgressHistory? History =>
        WebHelper.LoggedIn ? ProgressHistory.For(WebHelper.username)
        : WebHelper.StudyingOffline ? ProgressHistory.Offline(WebHelper.username)
        : null;

    protected override void Start()
    {
        quizRef ??= GetComponent<QuizManager>();
        the3vAvudRef ??= quizRef?.the3vAvudRef ?? Engine.Find("The 3V Avud Holder")?.GetComponent<The3VAvud>();
        if (History is { loadedFromService: false }) ResultsCourier.For(Engine).FetchHistory();
        comesBackView?.SetActive(false);
        HideProgressPanel();
        Refresh(force: true);
    }

    protected override void Update() => Refresh(force: false);

    // ---- Recording a run ----

    /// <summary>The quiz shows question <paramref name="index"/> of the asked list; the first one starts a new run.</summary>
    public void QuestionShown(int index)
    {
        if (index == 0) shownAt.Clear();
        while (shownAt.Count <= index) shownAt.Add(Time.time);
        shownAt[index] = Time.time;
        // A review quiz says so above each question.
        if (quizRef is { reviewRun: true, duringQuizUI: { } panel } && QuizManager.FindDeep(panel, "Question Number Txt")?.GetComponent<Text>() is { } number
            && !number.text.StartsWith(ReviewPrefix, StringComparison.Ordinal))
            number.text = ReviewPrefix + number.text;
    }

    public const string ReviewPrefix = "Review · ";

    /// <summary>The results are shown: the run goes to the data folder and the service, and its wrong questions get their dates.</summary>
    public void RunEnded()
    {
        var quiz = quizRef;
        if (quiz == null) return;
        var history = History;
        if (history == null)
        {
            Debug.Log("QuizProgress : RunEnded : Not logged in; the run is not kept");
            ShowComesBack([]);
            return;
        }
        var run = RecordOf(quiz, history.username, ProgressClock.Now(Engine), Time.time);
        if (WebHelper.LoggedIn)
        {
            ResultsCourier.For(Engine).Deliver(run);
        }
        else
        {
            // Offline: on this computer until its student logs in with the same password (a run without a name or a
            // password stays for this run of the app).
            bool kept = ResultsCourier.For(Engine).KeepForLogIn(run, WebHelper.password);
            history.Add(run);
            Debug.Log("QuizProgress : RunEnded : Studying offline; the run " + (kept ? "waits in the data folder for the next log-in" : "is shown until the app closes"));
        }
        Refresh(force: true);

        var cards = history.ReviewCards(scheduler);
        var lines = new List<(string question, DateTimeOffset due)>();
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var answer in run.answers)
            if (!answer.correct && listed.Add(answer.question_id) && cards.TryGetValue(answer.question_id, out var card))
                lines.Add((answer.question, card.due));
        ShowComesBack(lines);
    }

    /// <summary>The record of the run on screen: one answer per asking, in asking order.</summary>
    public QuizRunRecord RecordOf(QuizManager quiz, string username, DateTimeOffset now, double endTime)
    {
        var run = new QuizRunRecord
        {
            run_id = ResultsOutbox.NewRunId(),
            username = username,
            kind = quiz.reviewRun ? QuizRunRecord.ReviewKind : QuizRunRecord.QuizKind,
            at = QuizRunRecord.Iso(now),
        };
        var selected = quiz.reviewRun ? [] : quiz.selectedContentNames;
        for (int i = 0; i < quiz.quizQuestionsRandomized.Count; i++)
        {
            var q = quiz.quizQuestionsRandomized[i];
            string chosen = i < quiz.submittedAnswers.Count ? quiz.submittedAnswers[i] : QuizManager.NoAnswerText;
            double start = i < shownAt.Count ? shownAt[i] : endTime;
            double end = i + 1 < shownAt.Count ? shownAt[i + 1] : endTime;
            string piece = q.selectedSkullPieceName is "None" or "" ? "" : q.selectedSkullPieceName;
            run.answers.Add(new QuizAnswerRecord
            {
                question_id = QuestionId.Of(q),
                question = q.question,
                category = MainCategories.OfQuestion(q, selected),
                piece = piece,
                structure = piece.Length == 0 ? "" : StructureName(piece),
                answer = chosen,
                correct = q.CorrectAnswer(chosen),
                seconds = (float)Math.Round(Math.Clamp(end - start, 0, 24 * 60 * 60), 1),
            });
        }
        return run;
    }

    /// <summary>The catalogue's name of the piece at a hierarchy path, else the last name of the path.</summary>
    public string StructureName(string path)
    {
        if (the3vAvudRef != null)
            foreach (var entry in the3vAvudRef.allModelInformation)
                if (entry.hierarchyPaths != null && Array.IndexOf(entry.hierarchyPaths, path) >= 0)
                {
                    string? name = entry.modelInfo is { } page && page.myName != "Le Null Error" ? page.myName : entry.modelNameFormatted;
                    if (!string.IsNullOrWhiteSpace(name)) return name;
                }
        return path[(path.LastIndexOf('/') + 1)..];
    }

    // ---- Review due ----

    /// <summary>"Review due (N)": a quiz of the questions due today, most overdue first.</summary>
    public void StartReviewDue()
    {
        Refresh(force: true);
        if (due.Count == 0) return;
        HideProgressPanel();
        quizRef?.StartReviewQuiz(due.Select(d => d.question).ToList());
    }

    /// <summary>Works the due list out again when the history, the bank or the day changed.</summary>
    private void Refresh(bool force)
    {
        var history = History;
        var bank = quizRef?.allQuestions;
        var now = ProgressClock.Now(Engine);
        var dayEnd = ProgressClock.EndOfDay(now, ProgressClock.For(Engine).LocalTimeZone);
        int version = history?.version ?? -1;
        if (!force && version == seenVersion && ReferenceEquals(bank, seenBank) && (bank?.Count ?? -1) == seenBankCount && dayEnd == seenDayEnd)
            return;
        seenVersion = version;
        seenBank = bank;
        seenBankCount = bank?.Count ?? -1;
        seenDayEnd = dayEnd;
        due = history != null && bank != null ? history.Due(bank, scheduler, dayEnd) : new();
        if (reviewDueBtn != null)
        {
            reviewDueBtn.interactable = due.Count > 0;
            if (UiKit.ButtonText(reviewDueBtn.sceneObject) is { } label) label.text = string.Format(CultureInfo.InvariantCulture, ReviewDueFormat, due.Count);
        }
        if (ProgressPanelShown) DrawProgressPanel();
    }

    // ---- Comes back ----

    /// <summary>"comes back on Tue 17 Mar" (or "tomorrow", "today") for a due time, in the student's own time zone.</summary>
    public static string ComesBackText(DateTimeOffset due, DateTimeOffset now, TimeZoneInfo zone)
    {
        var day = TimeZoneInfo.ConvertTime(due, zone).Date;
        var today = TimeZoneInfo.ConvertTime(now, zone).Date;
        if (day <= today) return "comes back today";
        if (day == today.AddDays(1)) return "comes back tomorrow";
        return "comes back on " + day.ToString("ddd d MMM", CultureInfo.InvariantCulture);
    }

    private void ShowComesBack(List<(string question, DateTimeOffset due)> lines)
    {
        if (comesBackView == null) return;
        comesBackView.SetActive(lines.Count > 0);
        if (lines.Count == 0) return;
        PlaceComesBack();
        var now = ProgressClock.Now(Engine);
        var zone = ProgressClock.For(Engine).LocalTimeZone;
        if (comesBackTitle != null)
            comesBackTitle.text = lines.Count == 1 ? "The question you missed comes back for review" : $"The {lines.Count} questions you missed come back for review";
        var content = comesBackView.GetComponentInChildren<ScrollRect>(includeInactive: true)?.content;
        if (content == null) return;
        for (int i = content.childCount - 1; i >= 0; i--) SceneObject.DestroyImmediate(content.GetChild(i).sceneObject);
        const float rowHeight = 34f;
        for (int i = 0; i < lines.Count; i++)
        {
            var row = SceneObject.CreateUI("Comes Back " + (i + 1), content);
            UiKit.TopStrip(row, i * rowHeight, rowHeight, Theme.SpaceS, Theme.SpaceS);
            var when = UiKit.Label("When Txt", row.transform, ComesBackText(lines[i].due, now, zone), Theme.TextSmall, TextAnchor.MiddleRight,
                FontStyle.Bold, Theme.Accent);
            UiKit.Place(when.sceneObject, new System.Numerics.Vector2(0.71f, 0), System.Numerics.Vector2.One, System.Numerics.Vector2.Zero,
                System.Numerics.Vector2.Zero);
            // Long questions take a second line rather than a smaller size, so the list reads in one size.
            var question = UiKit.FittedLabel("Question Txt", row.transform, lines[i].question, Theme.TextSmall, TextAnchor.MiddleLeft);
            question.resizeTextMinSize = Theme.TextSmall - 2;
            question.lineSpacing = 0.95f;
            UiKit.Place(question.sceneObject, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(0.7f, 1), System.Numerics.Vector2.Zero,
                System.Numerics.Vector2.Zero);
        }
        content.sizeDelta = new System.Numerics.Vector2(0, lines.Count * rowHeight);
        content.anchoredPosition = System.Numerics.Vector2.Zero;
    }

    /// <summary>The list takes the room between the lowest result bar shown and the buttons.</summary>
    private void PlaceComesBack()
    {
        var results = quizRef?.endOfQuizUI;
        if (results == null || comesBackView == null) return;
        float top = 0.86f;
        for (int i = 1; i <= 4; i++)
            if (QuizManager.FindDeep(results, "Results Bar " + i) is { activeSelf: true } bar)
                top = Math.Min(top, bar.rectTransform.anchorMin.Y);
        var r = comesBackView.rectTransform;
        r.anchorMax = new System.Numerics.Vector2(r.anchorMax.X, top - 0.015f);
    }
}
