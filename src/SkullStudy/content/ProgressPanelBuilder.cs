/*
 * Creates the QuizProgress component on the quiz manager's object, links the two to each other and
 * builds the controls the component fills. The set-up screen gets two buttons and the progress
 * panel, the results screen the list of returning questions; a screen that is null is passed over,
 * so the manager's screens must be assigned before Build is called. Parts the component needs
 * directly are stored in its fields, while chart rows and missed buttons are left as named
 * objects. Views that depend on results start hidden or disabled.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The quiz scene's progress controls: "My progress" and "Review due (N)" on the set-up panel, the results panel's
/// list of when the missed questions come back, and the "My progress" panel itself, with the component that fills them.
/// </summary>
public static class ProgressPanelBuilder
{
    private const float Side = Theme.SpaceL;
    private const float ChartTop = 124;
    private const float ChartRowHeight = 52;
    private const float ChartRowStep = 62;
    /// <summary>
    /// Leaves room for four chart rows: 124 + 4 * 62 + 52 = 424. The chart itself draws a row per
    /// entry of MainCategories.Names, so the 4 has to follow that count; a fifth row would fill 372
    /// to 424 and cover the caption at 396.
    /// </summary>
    private const float MissedTop = ChartTop + 4 * ChartRowStep + 52;
    private const float MissedRowStep = 48;

    public static QuizProgress Build(QuizManager quiz)
    {
        var progress = quiz.sceneObject.AddComponent<QuizProgress>();
        progress.quizRef = quiz;
        quiz.progressRef = progress;
        if (quiz.setupQuizUI != null) BuildSetupControls(quiz.setupQuizUI.transform, progress);
        if (quiz.endOfQuizUI != null) BuildComesBack(quiz.endOfQuizUI.transform, progress);
        // Comes after the set-up controls so that the panel is a later child of the same parent
        // and lies over them when opened.
        if (quiz.setupQuizUI != null) BuildProgressPanel(quiz.setupQuizUI.transform, progress);
        return progress;
    }

    private static void BuildSetupControls(Transform setup, QuizProgress progress)
    {
        var mine = UiKit.Button("My Progress Btn", setup, "My progress", progress.ToggleMyProgress, UiButtonKind.Normal, Theme.TextSmall);
        Box(mine.sceneObject, 0.47f, 0.915f, 0.7f, 0.965f);

        // "Review due" stands beside Start, which gives up the left part of its place for it.
        var start = QuizManager.FindDeep(setup.sceneObject, "Start Btn");
        // Has to be read before the next line moves Start, or it would give 0.765. Without a Start
        // button, 0.6 is used.
        float startLeft = start?.rectTransform.anchorMin.X ?? 0.6f;
        // Moves the left edge alone; the other three anchors are passed back as they were.
        if (start != null) Box(start, 0.765f, start.rectTransform.anchorMin.Y, start.rectTransform.anchorMax.X, start.rectTransform.anchorMax.Y);
        var review = UiKit.Button("Review Due Btn", setup, string.Format(System.Globalization.CultureInfo.InvariantCulture, QuizProgress.ReviewDueFormat, 0),
            progress.StartReviewDue);
        // Begins at Start's old left edge or at 0.52, whichever is further left: 0.6 gives 0.52,
        // 0.45 stays 0.45. It ends at 0.755, which leaves 0.01 before Start.
        Box(review.sceneObject, Math.Min(startLeft, 0.52f), 0.04f, 0.755f, 0.115f);
        // Disabled to match the count of 0 in its label, until the component changes it through
        // reviewDueBtn.
        review.interactable = false;
        progress.reviewDueBtn = review;
    }

    private static void BuildComesBack(Transform results, QuizProgress progress)
    {
        var view = UiKit.Panel("Comes Back View", results, Theme.PanelRaised);
        Box(view.sceneObject, 0.03f, 0.24f, 0.97f, 0.8f);
        var title = UiKit.Label("Comes Back Title", view.transform, "", Theme.TextSmall, TextAnchor.MiddleLeft, FontStyle.Bold, Theme.TextSecondary);
        UiKit.TopStrip(title.sceneObject, Theme.SpaceXS, 24, Theme.SpaceM, Theme.SpaceM);
        var list = UiKit.ScrollView("Comes Back List", view.transform);
        // The list fills the view but leaves the top 30 to the title strip.
        UiKit.Place(list.sceneObject, Vector2.Zero, Vector2.One, new Vector2(Theme.SpaceXS, Theme.SpaceXS), new Vector2(-Theme.SpaceXS, -30));
        progress.comesBackView = view.sceneObject;
        progress.comesBackTitle = title;
        view.sceneObject.SetActive(false);
    }

    private static void BuildProgressPanel(Transform setup, QuizProgress progress)
    {
        // Full opacity keeps the set-up controls beneath from showing through.
        var panel = UiKit.Panel("My Progress Panel", setup, Theme.PanelRaised.WithAlpha(1f));
        Box(panel.sceneObject, 0.015f, 0.015f, 0.985f, 0.985f);
        var root = panel.transform;
        progress.progressPanel = panel.sceneObject;

        var title = UiKit.Label("Progress Title", root, "My progress", Theme.TextTitle + 4, TextAnchor.MiddleLeft, FontStyle.Bold);
        // The right inset of 140 keeps the title clear of the Close button, which is 96 wide and
        // stands SpaceM in from the corner.
        UiKit.TopStrip(title.sceneObject, Theme.SpaceM, 32, Side, 140);
        var close = UiKit.Button("Close Progress Btn", root, "Close", progress.HideProgressPanel, UiButtonKind.Primary);
        UiKit.PlaceBox(close.sceneObject, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-Theme.SpaceM, -Theme.SpaceM), new Vector2(96, Theme.ButtonHeight));
        var summary = UiKit.FittedLabel("Progress Summary Txt", root, "", Theme.TextSmall, TextAnchor.MiddleLeft, FontStyle.Normal, Theme.TextSecondary);
        UiKit.TopStrip(summary.sceneObject, 58, 24, Side, Side);

        Caption("Chart Caption", root, "SCORE PER MAIN CATEGORY · ONE BAR PER QUIZ, THE NEWEST ON THE RIGHT", ChartTop - 28);
        for (int g = 0; g < MainCategories.Names.Length; g++) ChartRow(root, g);

        Caption("Missed Caption", root, "MISSED MOST · CHOOSE ONE TO SEE IT ON THE MODEL", MissedTop - 28);
        for (int i = 0; i < QuizProgress.MissedShown; i++)
        {
            // A copy for each pass, because a for loop's variable is shared by the lambdas that
            // capture it. With i itself, a click on any of these buttons would pass MissedShown.
            int index = i;
            var b = UiKit.Button("Missed Btn " + (i + 1), root, "", () => progress.SelectMissed(index), UiButtonKind.Normal, Theme.TextSmall);
            // Fills two columns row by row: i = 3 gives column 1, row 1, with its top at 424 + 48
            // = 472.
            int column = i % 2, row = i / 2;
            var r = UiKit.TopStrip(b.sceneObject, MissedTop + row * MissedRowStep, Theme.ButtonHeight, Side, Side);
            // Narrows the full-width strip to half the panel and keeps its vertical offsets. The
            // outer edge is inset by Side and the inner one by SpaceXS, so the columns stand 2 *
            // SpaceXS apart.
            r.anchorMin = new Vector2(column * 0.5f, 1);
            r.anchorMax = new Vector2(column * 0.5f + 0.5f, 1);
            r.offsetMin = new Vector2(column == 0 ? Side : Theme.SpaceXS, r.offsetMin.Y);
            r.offsetMax = new Vector2(column == 0 ? -Theme.SpaceXS : -Side, r.offsetMax.Y);
            if (UiKit.ButtonText(b.sceneObject) is { } label)
            {
                label.resizeTextForBestFit = true;
                label.resizeTextMinSize = 10;
                label.resizeTextMaxSize = Theme.TextSmall;
            }
            // Hidden because it has no text or question yet.
            b.sceneObject.SetActive(false);
        }
        // Occupies the place of the first row of missed buttons, so it is meant to be seen when
        // they are not.
        var none = UiKit.Label("No Missed Txt", root, "Nothing missed yet.", Theme.TextSmall, TextAnchor.MiddleLeft, FontStyle.Normal, Theme.TextSecondary);
        UiKit.TopStrip(none.sceneObject, MissedTop, Theme.ButtonHeight, Side, Side);
        none.sceneObject.SetActive(false);
        panel.sceneObject.SetActive(false);
    }

    /// <summary>One main category: its name, ten bar slots and the newest score.</summary>
    private static void ChartRow(Transform root, int category)
    {
        var row = SceneObject.CreateUI("Chart Row " + (category + 1), root);
        UiKit.TopStrip(row, ChartTop + category * ChartRowStep, ChartRowHeight, Side, Side);
        var name = UiKit.Label("Category Txt", row.transform, MainCategories.Names[category], Theme.TextBody, TextAnchor.MiddleLeft, FontStyle.Bold);
        UiKit.Place(name.sceneObject, Vector2.Zero, new Vector2(0.24f, 1), Vector2.Zero, Vector2.Zero);
        const float left = 0.25f, right = 0.86f;
        // Shares the width from 0.25 to 0.86 among the slots, between the name and the newest
        // score. Ten slots are 0.061 wide each: the first spans 0.25 to 0.311 and the last ends at
        // 0.86.
        float step = (right - left) / QuizProgress.ChartRuns;
        for (int slot = 0; slot < QuizProgress.ChartRuns; slot++)
        {
            var bar = SceneObject.CreateUI("Bar " + (slot + 1), row.transform);
            // The inset of 3 on both sides makes a gap of 6 between neighbouring bars.
            UiKit.Place(bar, new Vector2(left + slot * step, 0), new Vector2(left + (slot + 1) * step, 1), new Vector2(3, 0), new Vector2(-3, 0));
            var track = bar.AddComponent<Image>();
            track.color = Theme.Field;
            track.cornerRadius = 4;
            track.raycastTarget = false;
            var fill = SceneObject.CreateUI("Fill", bar.transform);
            // Anchored to the bottom of the track, so the upper anchor is the bar's height as a
            // share of it, here half. The fill is switched off below, and a slot without a result
            // shows the bare track.
            UiKit.Place(fill, Vector2.Zero, new Vector2(1, 0.5f), Vector2.Zero, Vector2.Zero);
            var fillImage = fill.AddComponent<Image>();
            fillImage.color = Theme.Accent;
            fillImage.cornerRadius = 4;
            fillImage.raycastTarget = false;
            fill.SetActive(false);
        }
        // The dash stands until there is a score to show.
        var latest = UiKit.Label("Latest Txt", row.transform, "–", Theme.TextTitle, TextAnchor.MiddleRight, FontStyle.Bold);
        UiKit.Place(latest.sceneObject, new Vector2(0.87f, 0), Vector2.One, Vector2.Zero, Vector2.Zero);
    }

    /// <summary>
    /// Callers pass the section's top less 28; at a height of 20 that leaves 8 above the content.
    /// </summary>
    private static void Caption(string name, Transform parent, string text, float top)
    {
        var label = UiKit.Label(name, parent, text, Theme.TextSmall - 2, TextAnchor.MiddleLeft, FontStyle.Bold, Theme.Accent);
        UiKit.TopStrip(label.sceneObject, top, 20, Side, Side);
    }

    /// <summary>
    /// Places by shares of the parent, with y counted from the bottom and no offsets, so the box
    /// scales with the parent. On an object already placed, it also clears the old offsets.
    /// </summary>
    private static RectTransform Box(SceneObject obj, float xMin, float yMin, float xMax, float yMax) =>
        UiKit.Place(obj, new Vector2(xMin, yMin), new Vector2(xMax, yMax), Vector2.Zero, Vector2.Zero);
}
