/*
 * Fills and toggles the progress panel from the current History. Opening the panel draws it at
 * once from the runs already held; while it stays open, Refresh in the other half of the class
 * draws it again whenever the history, the question bank or the day changes. Each draw replaces
 * the missed list, which SelectMissed then indexes, so the buttons and that list must keep the
 * same order. Rows, bars and buttons are looked up by names numbered from 1, and those not found
 * are skipped.
 */
using System.Globalization;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// "My progress": the score per main category over the last runs as small bars (oldest left, newest right), and the
/// ten structures missed most, each a button that selects the piece on the model and turns the camera to it.
/// </summary>
public sealed partial class QuizProgress
{
    public const int ChartRuns = 10;
    public const int MissedShown = 10;

    /// <summary>"My Progress Panel", over the set-up panel.</summary>
    public SceneObject? progressPanel;

    /// <summary>
    /// Replaced whole by each draw, never edited in place; entry i belongs to "Missed Btn" i + 1.
    /// </summary>
    private List<MissedStructure> missed = new();

    public bool ProgressPanelShown => progressPanel != null && progressPanel.activeSelf;

    /// <summary>The structures the buttons stand for, in button order.</summary>
    public IReadOnlyList<MissedStructure> Missed => missed;

    public void ToggleMyProgress()
    {
        if (progressPanel == null) return;
        if (progressPanel.activeSelf)
        {
            HideProgressPanel();
            return;
        }
        quizRef?.helpPanel?.SetActive(false);
        progressPanel.SetActive(true);
        progressPanel.transform.SetAsLastSibling();
        // The draw below does not wait for this request. Runs that arrive later through Replace
        // raise the history's version, which makes Refresh redraw the open panel.
        if (History is { loadedFromService: false }) ResultsCourier.For(Engine).FetchHistory();
        DrawProgressPanel();
    }

    public void HideProgressPanel() => progressPanel?.SetActive(false);

    /// <summary>The most-missed button <paramref name="index"/> (from 0): selects its piece and frames it.</summary>
    public void SelectMissed(int index)
    {
        // The list can be shorter than the row of buttons, and a redraw may shrink it, so an index
        // past its end does nothing.
        if (index < 0 || index >= missed.Count) return;
        var selection = quizRef?.mouseManRef;
        if (selection == null) return;
        selection.SelectAndFrame(missed[index].piece);
    }

    /// <summary>
    /// Sets both the shown and the hidden state of what it finds, so nothing from an earlier draw
    /// or another student's history lingers.
    /// </summary>
    private void DrawProgressPanel()
    {
        var panel = progressPanel;
        if (panel == null) return;
        var history = History;
        var runs = history?.LastRuns(ChartRuns) ?? [];
        missed = history?.MostMissed(MissedShown) ?? [];

        // The order matters: the later cases read history, so null is settled first, and
        // OfflineSummary words its own case of no runs. The count shown is of the whole history,
        // not just the charted runs.
        string summary = history == null ? NotLoggedInText
            : !WebHelper.LoggedIn ? OfflineSummary(history)
            : runs.Count == 0 ? "No quizzes yet. Your scores and the structures you miss will show here after your first quiz."
            : $"{Plural(history.Runs.Count, "quiz", "quizzes")} so far · {ReviewOutlook(history)}";
        SetText(panel, "Progress Summary Txt", summary);

        for (int g = 0; g < MainCategories.Names.Length; g++)
        {
            var row = QuizManager.FindDeep(panel, "Chart Row " + (g + 1));
            if (row == null) continue;
            int? latest = null;
            for (int slot = 0; slot < ChartRuns; slot++)
            {
                // Right-aligned: the newest run stands in the last slot.
                int runIndex = runs.Count - ChartRuns + slot;
                // With 3 runs, slots 0 to 6 give indexes -7 to -1 and stay empty, while slots 7, 8
                // and 9 take runs 0, 1 and 2.
                int? percent = runIndex >= 0 ? runs[runIndex].Percent(g) : null;
                // Keeps the newest score there is, so when the last run has none in this category
                // the label shows an older run's. Set before the bar lookup, so a missing bar does
                // not change the label.
                if (percent != null) latest = percent;
                var fill = QuizManager.FindDeep(row, "Bar " + (slot + 1))?.transform.Find("Fill")?.sceneObject;
                if (fill == null) continue;
                fill.SetActive(percent != null);
                if (percent == null) continue;
                var r = fill.rectTransform;
                // A score of 0 still shows a sliver, so "asked, all wrong" differs from "not asked".
                r.anchorMax = new System.Numerics.Vector2(1, Math.Max(percent.Value / 100f, 0.04f));
                var image = fill.GetComponent<Image>();
                // Only the newest run gets the full accent colour; older ones are faded.
                if (image != null) image.color = runIndex == runs.Count - 1 ? Theme.Accent : Theme.Accent.WithAlpha(0.55f);
            }
            SetText(row, "Latest Txt", latest is { } p ? p.ToString(CultureInfo.InvariantCulture) + "%" : "–");
        }

        for (int i = 0; i < MissedShown; i++)
        {
            var button = QuizManager.FindDeep(panel, "Missed Btn " + (i + 1));
            if (button == null) continue;
            button.SetActive(i < missed.Count);
            if (i >= missed.Count) continue;
            var m = missed[i];
            if (UiKit.ButtonText(button) is { } label) label.text = $"{m.structure}  ×{m.misses}";
        }
        // Without a history the summary already asks for a log-in, so this text stays hidden.
        QuizManager.FindDeep(panel, "No Missed Txt")?.SetActive(history != null && missed.Count == 0);
    }

    /// <summary>Studying offline: what is kept and where it goes.</summary>
    public static string OfflineSummary(ProgressHistory history)
    {
        string name = history.username.Trim();
        string taken = history.Runs.Count == 0 ? "No quizzes taken offline yet." : Plural(history.Runs.Count, "quiz", "quizzes") + " taken offline.";
        if (name.Length == 0)
            return taken + " Log in to keep your progress: quizzes taken offline without a name are shown until the app closes.";
        if (!ResultsCourier.CanKeepForLogIn(name, WebHelper.password))
            return taken + " Log in to keep your progress: quizzes taken offline without a password are shown until the app closes.";
        return taken + " They are kept on this computer and sent when you next log in as " + name + " with the same password.";
    }

    /// <summary>What spaced review asks today, or when it next brings questions back.</summary>
    private string ReviewOutlook(ProgressHistory history)
    {
        // Relies on the list Refresh worked out, which runs to the end of the local day.
        if (due.Count > 0) return $"{Plural(due.Count, "question", "questions")} due for review today";
        var bank = quizRef?.allQuestions ?? [];
        // The history may hold questions this bank lacks; they cannot be asked, so they are left
        // out of the forecast.
        var ids = bank.Select(QuestionId.Of).ToHashSet(StringComparer.Ordinal);
        var next = history.ReviewCards(scheduler).Where(c => ids.Contains(c.Key)).Select(c => c.Value.due).ToList();
        if (next.Count == 0) return "nothing to review yet";
        var first = next.Min();
        var zone = ProgressClock.For(Engine).LocalTimeZone;
        var day = TimeZoneInfo.ConvertTime(first, zone).Date;
        // Counts by local date, not by exact time: cards due Tuesday 09:00, Tuesday 18:00 and
        // Wednesday give 2 for Tuesday.
        int count = next.Count(d => TimeZoneInfo.ConvertTime(d, zone).Date == day);
        return $"nothing due today; {Plural(count, "question", "questions")} {ComesBackText(first, ProgressClock.Now(Engine), zone).Replace("comes back", count == 1 ? "comes back" : "come back", StringComparison.Ordinal)}";
    }

    private static string Plural(int n, string one, string many) => n.ToString(CultureInfo.InvariantCulture) + " " + (n == 1 ? one : many);

    private static void SetText(SceneObject parent, string child, string text)
    {
        var t = QuizManager.FindDeep(parent, child)?.GetComponent<Text>();
        if (t != null) t.text = text;
    }
}
