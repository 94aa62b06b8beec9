/*
 * Builds the quiz screen and the question editor from UiKit widgets and ties them to one
 * QuizManager. Buttons and change listeners call the manager's methods, while the objects and
 * colours it needs later are stored in its fields. BuildQuizUI and BuildAdminUI are the two roots:
 * each puts a full-size container on the canvas and lets smaller builders fill it. Boxes are
 * placed mostly as fractions of their parent with y growing upward, so neighbours in a column have
 * to be changed together. Creation order matters, because later siblings draw over earlier ones
 * and the help panel hangs under the stored set-up panel.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>The quiz panels (set-up, question, results, review) and the editor panel of the quiz scene.</summary>
public static partial class QuizSceneBuilder
{
    /// <summary>The right half of the screen, inset by the spacing scale.</summary>
    private static SceneObject RightHalf(string name, Transform parent)
    {
        var panel = UiKit.Panel(name, parent);
        // The anchors cover x 0.5 to 1 over the full height and the offsets pull the edges inward,
        // which is why the far corner's are negative. The left edge keeps Gap from the screen's
        // middle, the other three keep SpaceM from the screen's border. ModalDialog repeats these
        // numbers, so a change here belongs there too.
        UiKit.Place(panel.sceneObject, new Vector2(0.5f, 0), new Vector2(1, 1), new Vector2(Gap, Theme.SpaceM), new Vector2(-Theme.SpaceM, -Theme.SpaceM));
        return panel.sceneObject;
    }

    /// <summary>
    /// A container with no image of its own that fills its parent, so fractions given to its
    /// children are fractions of the whole parent. Switching it on or off shows or hides everything
    /// below it, which is how the quiz's panels take turns.
    /// </summary>
    private static SceneObject Plain(string name, Transform parent)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.rectTransform.Stretch(0, 0, 1, 1);
        return obj;
    }

    /// <summary>
    /// The caller picks the vertical band; the side margins are fixed at 0.04 and 0.96, the same as
    /// the question text and the answer cards, so the left edges line up from panel to panel.
    /// </summary>
    private static Text Heading(string name, Transform parent, string text, float yMin, float yMax)
    {
        var t = UiKit.Label(name, parent, text, Theme.TextHeading, TextAnchor.MiddleLeft, FontStyle.Bold);
        Box(t.sceneObject, 0.04f, yMin, 0.96f, yMax);
        return t;
    }

    /// <summary>
    /// Callers pass methods of the live QuizManager as the action, so that object must exist before
    /// a panel is built. A button without a kind is Normal; Primary marks the main choice of a
    /// panel or dialog.
    /// </summary>
    private static Button Btn(string name, Transform parent, string label, Action action, UiButtonKind kind = UiButtonKind.Normal) =>
        UiKit.Button(name, parent, label, action, kind);

    // ---- Quiz UI ----

    private static void BuildQuizUI(Transform canvas, QuizManager quiz)
    {
        var quizUI = Plain("Quiz UI", canvas);
        quiz.quizUI = quizUI;

        var title = UiKit.Label("Quiz Title", quizUI.transform, "SkullStudy Quiz", Theme.TextHeading, TextAnchor.MiddleLeft, FontStyle.Bold);
        // Title and subtitle share one rectangle, the top tenth of the left half. They stay apart
        // by alignment, one from the left and one from the right, so a longer text in either can
        // run into the other.
        UiKit.Place(title.sceneObject, new Vector2(0, 0.9f), new Vector2(0.5f, 1), new Vector2(Theme.SpaceL, 0), new Vector2(0, 0));
        var sub = UiKit.Label("Quiz Subtitle", quizUI.transform, "Each question shows the model as it asks", Theme.TextSmall,
            TextAnchor.MiddleRight, FontStyle.Normal, Theme.TextSecondary);
        UiKit.Place(sub.sceneObject, new Vector2(0, 0.9f), new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(-Theme.SpaceL, 0));

        var panel = RightHalf("Quiz Panel", quizUI.transform);
        // The four panels fill the same right half, one on top of another. Set-up is the one left
        // active by its builder; the question, results and review builders end by switching theirs
        // off.
        BuildSetupPanel(panel.transform, quiz);
        BuildQuestionPanel(panel.transform, quiz);
        BuildResultsPanel(panel.transform, quiz);
        BuildReviewPanel(panel.transform, quiz);
        // Over the set-up panel and part of it, so that starting a quiz takes the help away with it.
        BuildHelpPanel(quiz.setupQuizUI!.transform, quiz);
        ProgressPanelBuilder.Build(quiz);

        var version = UiKit.Label("Version Txt", quizUI.transform, "Quiz Vers. x.x", Theme.TextSmall - 2, TextAnchor.MiddleRight,
            FontStyle.Normal, Theme.TextSecondary);
        // Both anchors lie at y 0, so the label's height comes from the offsets alone: a strip
        // SpaceM high along the bottom edge. That is the margin RightHalf leaves free, so the
        // label sits below the panel and not on it.
        UiKit.Place(version.sceneObject, new Vector2(0.5f, 0), new Vector2(1, 0), new Vector2(0, 0), new Vector2(-Theme.SpaceL, Theme.SpaceM));
        quiz.versionTxt = version.sceneObject;
        // Last, so that it covers the whole quiz screen while it asks.
        BuildSkipPrompt(quizUI.transform, quiz);
    }

    /// <summary>
    /// Fills the set-up panel from the top down: title, tab row, hint, scrolling category list,
    /// warning, bottom buttons. It must run before BuildHelpPanel, which reads the setupQuizUI
    /// stored here and would otherwise have no parent.
    /// </summary>
    private static void BuildSetupPanel(Transform parent, QuizManager quiz)
    {
        var setup = Plain("Setup Quiz UI", parent);
        quiz.setupQuizUI = setup;
        var root = setup.transform;
        Heading("Setup Title", root, "Choose your quiz", 0.9f, 0.98f);

        var admin = Btn("Admin Mode Btn", root, "Edit questions", quiz.EnterAdminMode, UiButtonKind.Quiet);
        Box(admin.sceneObject, 0.72f, 0.915f, 0.97f, 0.965f);
        // Starts hidden. The reference stored on the quiz is the handle for switching it on, so
        // the editor is not offered from this panel until that happens.
        admin.sceneObject.SetActive(false);
        quiz.adminModeBtn = admin.sceneObject;

        var tabs = UiKit.Panel("Category Tabs", root, Theme.PanelRaised);
        // This panel is just the backdrop of the tab row. The tabs are children of root and not of
        // this panel, so they must be created after it to be drawn on top, and moving it does not
        // move them.
        Box(tabs.sceneObject, 0.03f, 0.82f, 0.97f, 0.895f);
        // The order has to match CategoryLabels, because tab i takes its text from the labels and
        // its action from here. Results bar i uses the same labels, so a reordering also concerns
        // the scores shown there.
        Action[] spawns = [quiz.SpawnStructureCategories, quiz.SpawnLandmarkCategories, quiz.SpawnAnimationsCategories, quiz.SpawnPostTestCategories];
        for (int i = 0; i < 4; i++)
        {
            var tab = Btn("Category " + (i + 1) + " Btn", root, CategoryLabels[i], spawns[i], UiButtonKind.Quiet);
            // Slot i of four equal ones between x 0.04 and 0.96. The band from 0.827 to 0.888 lies
            // just inside the backdrop's 0.82 to 0.895, which leaves a thin rim around the tabs.
            Span(tab.sceneObject, i, 4, 0.827f, 0.888f, Gap, 0.04f, 0.96f);
            var img = tab.GetComponent<Image>()!;
            img.color = quiz.transparentWhite;
            img.cornerRadius = Theme.CornerRadius * 0.7f;
        }
        // The pressed tab takes a soft accent; the others stay see-through.
        quiz.selectedColor = Theme.Accent.WithAlpha(0.45f);
        quiz.transparentWhite = new Color(1f, 1f, 1f, 0f);

        var hint = UiKit.Label("Choose Hint Txt", root, "Tick the categories to draw questions from:", Theme.TextSmall,
            TextAnchor.MiddleLeft, FontStyle.Normal, Theme.TextSecondary);
        Box(hint.sceneObject, 0.05f, 0.76f, 0.95f, 0.81f);
        // In the hint's row, at its far end: the quiz draws from the starter bank because no bank was reached.
        var starter = UiKit.FittedLabel("Starter Bank Txt", root, QuizManager.StarterBankNoteText, Theme.TextSmall,
            TextAnchor.MiddleRight, FontStyle.Bold, Theme.SearchHighlight);
        // The box overlaps the right part of the hint's box, which runs from 0.05 to 0.95. The
        // hint is left-aligned and this note right-aligned, so they share the row as long as the
        // hint's text ends before 0.53.
        Box(starter.sceneObject, 0.53f, 0.76f, 0.95f, 0.81f);
        starter.sceneObject.SetActive(false);
        quiz.starterBankNote = starter.sceneObject;

        // However many categories a group holds, they stay reachable: past three full columns the list scrolls.
        // Below the hint, so a scrolled list slides under the viewport's edge and not over the hint; the rows start
        // near its top and keep the spacing the toggles need.
        var scroll = UiKit.ScrollView("Category Scroll View", root);
        Box(scroll.sceneObject, 0.03f, 0.2f, 0.97f, 0.755f);
        quiz.rowPosOffset = 0.93f;
        quiz.rowSpacing = 0.085f;
        // The null-forgiving mark relies on UiKit.ScrollView having created the content object; a
        // scroll view without one would fail here, while the scene is being built.
        var contents = scroll.content!.sceneObject;
        contents.name = "Category Contents Holder";
        // The holder starts exactly as large as the viewport, so a list that fits has nothing to
        // scroll. It has to grow beyond that for the extra columns or rows to become reachable.
        contents.rectTransform.Stretch(0, 0, 1, 1);
        quiz.categoryContentsHolder = contents;

        var warning = UiKit.Label("warningText", root, "Choose at least one category first", Theme.TextBody, TextAnchor.MiddleCenter,
            FontStyle.Bold, Theme.Warning);
        // Sits in the gap between the list, which ends at 0.2, and the buttons, whose top is
        // 0.115. Showing it therefore covers neither, and nothing has to move when it appears.
        Box(warning.sceneObject, 0.05f, 0.135f, 0.95f, 0.19f);
        warning.sceneObject.SetActive(false);
        quiz.warningText = warning.sceneObject;

        var help = Btn("Help Btn", root, "Help", quiz.ToggleHelpPanel);
        Box(help.sceneObject, 0.03f, 0.04f, 0.2f, 0.115f);
        var exit = Btn("Exit Quiz Btn", root, "Back to the model", quiz.ExitQuizMode);
        Box(exit.sceneObject, 0.22f, 0.04f, 0.5f, 0.115f);
        var start = Btn("Start Btn", root, "Start", quiz.StartQuiz, UiButtonKind.Primary);
        Box(start.sceneObject, 0.6f, 0.04f, 0.97f, 0.115f);
    }

    /// <summary>
    /// The help lies over the category list and is shown and hidden by one method, ToggleHelpPanel,
    /// which both the Help button and the panel's own Close button call.
    /// </summary>
    private static void BuildHelpPanel(Transform parent, QuizManager quiz)
    {
        // Alpha is forced to 1 so that the category list underneath does not show through the help
        // text.
        var help = UiKit.Panel("Help Panel", parent, Theme.PanelRaised.WithAlpha(1f));
        // The lower edge at 0.15 stays above the bottom buttons, whose top is 0.115. The Help
        // button is therefore still in reach while the panel is open and can close it again.
        Box(help.sceneObject, 0.04f, 0.15f, 0.96f, 0.78f);
        var title = UiKit.Label("Help Title", help.transform, "How the quiz works", Theme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold);
        // The right inset of 120 keeps the title clear of the Close button, which is 96 wide and
        // stands SpaceM in from the same corner.
        UiKit.TopStrip(title.sceneObject, Theme.SpaceM, 30, Theme.SpaceL, 120);
        var close = Btn("Close Help Btn", help.transform, "Close", quiz.ToggleHelpPanel, UiButtonKind.Primary);
        UiKit.PlaceBox(close.sceneObject, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-Theme.SpaceM, -Theme.SpaceM), new Vector2(96, Theme.ButtonHeight));
        var body = UiKit.FittedLabel("Help Txt", help.transform, HelpText, Theme.TextBody, TextAnchor.UpperLeft);
        body.lineSpacing = 1.1f;
        // The top offset of -70 starts the text below the title row and the Close button. The
        // label is fitted, so a longer help text shrinks instead of running out of the panel.
        UiKit.Place(body.sceneObject, Vector2.Zero, Vector2.One, new Vector2(Theme.SpaceL, Theme.SpaceL), new Vector2(-Theme.SpaceL, -70));
        // Stored hidden: the scene's start shows it once.
        help.sceneObject.SetActive(false);
        quiz.helpPanel = help.sceneObject;
    }

    /// <summary>The question panels' shared top: "Question Number Txt" and "Question Txt" down to the given height.</summary>
    private static void QuestionHeader(Transform root, string number, float questionBottom)
    {
        // The question panel and the review panel both call this, so objects with these two names
        // exist twice in the scene. A lookup by name has to start from the right panel, not from
        // the canvas.
        var numberText = UiKit.Label("Question Number Txt", root, number, Theme.TextBody, TextAnchor.MiddleLeft, FontStyle.Bold, Theme.Accent);
        Box(numberText.sceneObject, 0.04f, 0.925f, 0.96f, 0.975f);
        var question = UiKit.FittedLabel("Question Txt", root, "", Theme.TextHeading, TextAnchor.MiddleLeft, FontStyle.Bold);
        // The lower edge is the caller's because different things follow: 0.7 in the quiz, above
        // answers that start at 0.68, and 0.76 in the review, above a card whose top is 0.745.
        Box(question.sceneObject, 0.04f, questionBottom, 0.96f, 0.92f);
    }

    /// <summary>
    /// Creates five answer cards whatever the question needs. Their texts start empty, as does the
    /// question's, so the panel shows nothing useful until the quiz has filled it.
    /// </summary>
    private static void BuildQuestionPanel(Transform parent, QuizManager quiz)
    {
        var panel = Plain("During Quiz UI", parent);
        quiz.duringQuizUI = panel;
        var root = panel.transform;
        QuestionHeader(root, "Question: 1/1", 0.7f);

        for (int i = 1; i <= 5; i++)
        {
            var answer = AnswerToggle("Answer " + i, root);
            // Cards are 0.094 high with a pitch of 0.106, which leaves 0.012 between them. The
            // first spans 0.586 to 0.68 and the fifth 0.162 to 0.256, still above the Next
            // button's top at 0.115. A sixth card would need a smaller pitch.
            float top = 0.68f - (i - 1) * 0.106f;
            Box(answer.sceneObject, 0.04f, top - 0.094f, 0.96f, top);
            // The listener runs long after the loop. A C# for loop has one variable for all its
            // rounds, so capturing i itself would hand every card the final value 6; the copy
            // keeps 1 to 5.
            int number1 = i;
            // The new on/off value is dropped and just the card's number, counted from 1, is
            // passed. The listener therefore fires for ticking and for unticking, and the quiz has
            // to read the state from the toggle.
            answer.onValueChanged.AddListener(_ => quiz.TurnOffOtherToggles(number1));
        }

        var next = Btn("Next Btn", root, "Next", quiz.NextQuestion, UiButtonKind.Primary);
        NextPlace(next.sceneObject);
        panel.SetActive(false);
    }

    /// <summary>The quiz's and the review's Next stand in the same place, bottom right, so a habit never misleads.</summary>
    private static void NextPlace(SceneObject button) => Box(button, 0.6f, 0.04f, 0.96f, 0.115f);

    /// <summary>"Skip this question?" over the question panel and the model, asked by Next while no answer is ticked.</summary>
    private static void BuildSkipPrompt(Transform root, QuizManager quiz)
    {
        // The dialog gets its own name, as the default would have been "Skip Prompt Dialog". It is
        // asked for on the whole quiz screen and not on the question panel, so the dim layer also
        // covers the model's side.
        var (scrim, dialog) = ModalDialog("Skip Prompt", root, 440, 176, "Skip Dialog");
        var title = UiKit.Label("Skip Title Txt", dialog, "Skip this question?", Theme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold);
        UiKit.TopStrip(title.sceneObject, Theme.SpaceM, 30, Theme.SpaceL, Theme.SpaceL);
        var body = UiKit.FittedLabel("Skip Body Txt", dialog, "No answer is ticked. A skipped question counts as wrong.",
            Theme.TextBody, TextAnchor.UpperLeft, FontStyle.Normal, Theme.TextSecondary);
        // The title takes 30 units from SpaceM down; this text starts at 54 and ends at 98 of the
        // dialog's 176, which leaves the rest for the button row at the bottom.
        UiKit.TopStrip(body.sceneObject, 54, 44, Theme.SpaceL, Theme.SpaceL);
        var back = Btn("Back To Question Btn", dialog, "Choose an answer", quiz.CancelSkip);
        UiKit.PlaceBox(back.sceneObject, new Vector2(0, 0), new Vector2(0, 0), new Vector2(Theme.SpaceL, Theme.SpaceM), new Vector2(200, Theme.ButtonHeight));
        var skip = Btn("Skip Btn", dialog, "Skip", quiz.SkipQuestion, UiButtonKind.Primary);
        UiKit.PlaceBox(skip.sceneObject, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-Theme.SpaceL, Theme.SpaceM), new Vector2(150, Theme.ButtonHeight));
        // What is stored is the dim layer, not the dialog: switching the layer on shows both, and
        // switching it off gives presses back to the screen behind.
        quiz.skipPrompt = scrim.sceneObject;
    }

    /// <summary>An answer card: child 0 the check box, child 1 the answer's text (best fit, equalised by the quiz).</summary>
    private static Toggle AnswerToggle(string name, Transform parent)
    {
        var obj = SceneObject.CreateUI(name, parent);
        obj.tag = UiKit.MenuTag;
        var card = obj.AddComponent<Image>();
        card.color = Theme.Button;
        card.cornerRadius = Theme.CornerRadius;
        card.outlineColor = Theme.PanelBorder;

        // Must be created before the label, because the card's children are addressed by position.
        // A new child belongs after the label, or the check box and the text change places for the
        // code that reads them.
        var box = SceneObject.CreateUI("Background", obj.transform);
        UiKit.PlaceBox(box, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(Theme.SpaceM, 0), new Vector2(24, 24));
        box.rectTransform.pivot = new Vector2(0, 0.5f);
        // Set again after the pivot has moved to the box's left edge. With anchor and pivot both
        // on the left, SpaceM is the distance from the card's edge to the box's side and not to
        // its centre.
        box.rectTransform.anchoredPosition = new Vector2(Theme.SpaceM, 0);
        var boxImage = box.AddComponent<Image>();
        boxImage.color = Theme.Field;
        // Half of the 24-unit side, which turns the square into a circle around the round mark.
        boxImage.cornerRadius = 12;
        boxImage.outlineColor = Theme.Accent;
        boxImage.outlineWidth = 1.5f;
        // The box and the mark take no presses themselves, so a press on them reaches the card,
        // which carries the toggle. The whole card is then one target.
        boxImage.raycastTarget = false;
        var mark = SceneObject.CreateUI("Checkmark", box.transform);
        // An inset of 5 on each side of the 24-unit box leaves a mark 14 units across, with a
        // visible ring around it.
        UiKit.Fill(mark, 5);
        var markImage = mark.AddComponent<Image>();
        markImage.shape = ImageShape.Ellipse;
        markImage.color = Theme.Accent;
        markImage.raycastTarget = false;

        var label = UiKit.FittedLabel("Label", obj.transform, "", 20, TextAnchor.MiddleLeft);
        // The text is fitted between size 10 and 20. Below 10 it no longer shrinks, so a very long
        // answer can be cut off or overflow.
        label.resizeTextMinSize = 10;
        UiKit.Place(label.sceneObject, Vector2.Zero, Vector2.One, new Vector2(56, Theme.SpaceXS), new Vector2(-Theme.SpaceM, -Theme.SpaceXS));

        var toggle = obj.AddComponent<Toggle>();
        // The toggle has two graphics with different jobs: the card is the one tinted as feedback
        // for the pointer, while the mark assigned below is shown when the answer is ticked.
        toggle.targetGraphic = card;
        UiKit.Tint(toggle);
        toggle.graphic = markImage;
        return toggle;
    }

    private static void BuildResultsPanel(Transform parent, QuizManager quiz)
    {
        var panel = Plain("End Of Quiz UI", parent);
        quiz.endOfQuizUI = panel;
        var root = panel.transform;
        Heading("Results Title", root, "Your results", 0.9f, 0.98f);

        for (int i = 0; i < 4; i++)
        {
            // Bars are 0.1 high with a pitch of 0.13. The first spans 0.74 to 0.84 and the fourth
            // 0.35 to 0.45, which leaves free space down to the buttons at 0.225.
            float top = 0.84f - i * 0.13f;
            ResultBar("Results Bar " + (i + 1), root, CategoryLabels[i], top - 0.1f, top);
        }

        var review = Btn("Review Wrong Btn", root, "Review wrong answers", quiz.ReviewWrongQuestions);
        Box(review.sceneObject, 0.03f, 0.15f, 0.495f, 0.225f);
        // This button and the one for retaking wrong questions are handed to the quiz so that they
        // can be changed separately from the panel. Quit and Retake are not stored and simply
        // follow the panel.
        quiz.reviewWrongQsBtn = review.sceneObject;
        var retakeWrong = Btn("Retake Wrong Btn", root, "Retake wrong questions", quiz.RetakeWrongQuestions);
        Box(retakeWrong.sceneObject, 0.505f, 0.15f, 0.97f, 0.225f);
        quiz.retakeWrongQsBtn = retakeWrong.sceneObject;
        var quit = Btn("Quit Btn", root, "Back to set-up", quiz.QuitQuiz);
        Box(quit.sceneObject, 0.03f, 0.04f, 0.495f, 0.115f);
        var retake = Btn("Retake Btn", root, "Retake quiz", quiz.RetakeQuiz, UiButtonKind.Primary);
        Box(retake.sceneObject, 0.505f, 0.04f, 0.97f, 0.115f);
        panel.SetActive(false);
    }

    /// <summary>A display-only slider from 0 to 100: child 0 the track, child 1 the score label, then the fill and the group name.</summary>
    private static void ResultBar(string name, Transform parent, string group, float yMin, float yMax)
    {
        var obj = SceneObject.CreateUI(name, parent);
        // The bar is divided into three columns of its own width: group name up to 0.26, track
        // from 0.27 to 0.84, score from 0.85. Widening one means moving its neighbours as well.
        Box(obj, 0.04f, yMin, 0.96f, yMax);

        var track = SceneObject.CreateUI("Background", obj.transform);
        UiKit.Place(track, new Vector2(0.27f, 0.2f), new Vector2(0.84f, 0.8f), Vector2.Zero, Vector2.Zero);
        var trackImage = track.AddComponent<Image>();
        trackImage.color = Theme.Field;
        trackImage.cornerRadius = Theme.CornerRadius;
        trackImage.outlineColor = Theme.PanelBorder;
        trackImage.raycastTarget = false;

        var score = UiKit.Label("Label", obj.transform, "0%", Theme.TextTitle, TextAnchor.MiddleRight, FontStyle.Bold);
        Box(score.sceneObject, 0.85f, 0f, 1f, 1f);

        var fillArea = SceneObject.CreateUI("Fill Area", obj.transform);
        // Same anchors as the track, so a score of 100 covers the track exactly and 0 leaves it
        // bare. If the two differ, the fill no longer shows the right share. It is created after
        // the track to be drawn over it.
        UiKit.Place(fillArea, new Vector2(0.27f, 0.2f), new Vector2(0.84f, 0.8f), Vector2.Zero, Vector2.Zero);
        var fill = SceneObject.CreateUI("Fill", fillArea.transform);
        UiKit.Fill(fill);
        var fillImage = fill.AddComponent<Image>();
        fillImage.color = Theme.Accent;
        fillImage.cornerRadius = Theme.CornerRadius;
        fillImage.raycastTarget = false;

        var groupName = UiKit.Label("Group Txt", obj.transform, group, Theme.TextBody, TextAnchor.MiddleLeft, FontStyle.Bold);
        Box(groupName.sceneObject, 0f, 0f, 0.26f, 1f);

        var slider = obj.AddComponent<Slider>();
        // The slider sizes this rectangle within its parent, the fill area, according to the
        // value: with the range 0 to 100 a value of 50 fills half. A percentage can therefore be
        // set without conversion.
        slider.fillRect = fill.rectTransform;
        slider.minValue = 0;
        slider.maxValue = 100;
        // Puts the bar at zero without raising a change event, so nothing reacts while the scene
        // is still being built.
        slider.SetValueWithoutNotify(0);
        // Blocks dragging: the bar shows a score and must not let the user alter it. Code can
        // still set its value.
        slider.interactable = false;
    }

    /// <summary>
    /// Stacks the question, the given answer, the correct answer and the explanation card with gaps
    /// of 0.01 to 0.015 between the boxes. The texts start empty and wait for a question to be
    /// reviewed.
    /// </summary>
    private static void BuildReviewPanel(Transform parent, QuizManager quiz)
    {
        var panel = Plain("Review Quiz UI", parent);
        quiz.reviewQuizUI = panel;
        var root = panel.transform;
        QuestionHeader(root, "", 0.76f);

        var yours = UiKit.Panel("Your Answer Card", root, Theme.PanelRaised);
        Box(yours.sceneObject, 0.04f, 0.665f, 0.96f, 0.745f);
        // The two answers differ by colour: Warning for the one given, Accent for the correct one.
        // Accent also marks the ticked answer during the quiz, where it says nothing about being
        // right.
        var yourText = UiKit.FittedLabel("Your Answer Txt", yours.transform, "", 20, TextAnchor.MiddleLeft, FontStyle.Normal, Theme.Warning);
        UiKit.Fill(yourText.sceneObject, Theme.SpaceM);
        var correct = UiKit.Panel("Correct Answer Card", root, Theme.PanelRaised);
        Box(correct.sceneObject, 0.04f, 0.575f, 0.96f, 0.655f);
        var correctText = UiKit.FittedLabel("Correct Answer Txt", correct.transform, "", 20, TextAnchor.MiddleLeft, FontStyle.Normal, Theme.Accent);
        UiKit.Fill(correctText.sceneObject, Theme.SpaceM);
        // The card gets its lower left and upper right corner as fractions of this panel. It fills
        // what is left between the correct answer, which ends at 0.575, and the buttons, whose top
        // is 0.115.
        AboutTheAnswerCard.Build(root, new Vector2(0.04f, 0.14f), new Vector2(0.96f, 0.56f));

        // Next where the quiz has it; leaving the review sits at the far end from it.
        var back = Btn("Back To Results Btn", root, "Back to results", quiz.ReturnToResultsScreen);
        Box(back.sceneObject, 0.04f, 0.04f, 0.3f, 0.115f);
        var previous = Btn("Previous Review Btn", root, "Previous", quiz.PreviousReviewQuestion);
        Box(previous.sceneObject, 0.32f, 0.04f, 0.58f, 0.115f);
        var next = Btn("Next Review Btn", root, "Next", quiz.NextReviewQuestion, UiButtonKind.Primary);
        NextPlace(next.sceneObject);
        panel.SetActive(false);
    }

    // ---- Admin UI ----

    private static void BuildAdminUI(Transform canvas, QuizManager quiz)
    {
        var adminUI = Plain("Admin UI", canvas);
        quiz.adminUI = adminUI;
        var panel = RightHalf("Admin Panel", adminUI.transform);
        var root = panel.transform;

        var title = UiKit.Label("Admin Title", root, "Question editor", Theme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold);
        Box(title.sceneObject, 0.03f, 0.935f, 0.45f, 0.985f);
        var save = Btn("Save Btn", root, "Save and upload", quiz.SaveAllInformation, UiButtonKind.Primary);
        Box(save.sceneObject, 0.47f, 0.935f, 0.76f, 0.985f);
        var exit = Btn("Exit Admin Btn", root, "Back to quiz", quiz.ExitAdminMode);
        Box(exit.sceneObject, 0.775f, 0.935f, 0.97f, 0.985f);
        // How the last save and upload went, under the button that started them.
        var status = UiKit.FittedLabel("Upload Status Txt", root, "", Theme.TextSmall, TextAnchor.MiddleRight, FontStyle.Bold, Theme.TextSecondary);
        // The row from 0.885 to 0.932 fits between the header buttons, which end at 0.935, and the
        // category section, which starts at 0.88. It stays reserved while the label is hidden, so
        // the sections never shift.
        Box(status.sceneObject, 0.03f, 0.885f, 0.97f, 0.932f);
        status.sceneObject.SetActive(false);
        quiz.uploadStatusTxt = status.sceneObject;
        // One label serves the different stages of an upload, so its colours are handed over here.
        // Keeping them on the quiz leaves the choice of theme colours in this builder.
        quiz.uploadBusyColor = Theme.TextSecondary;
        quiz.uploadDoneColor = Theme.Accent;
        quiz.uploadFailedColor = Theme.Warning;
        quiz.refusalColor = Theme.Warning;

        // The four sections divide the column below the status row down to 0.015. The question
        // categories view comes after them because it lies over the answer section and part of the
        // set-up section when open.
        BuildCategorySection(root, quiz);
        BuildQuestionSection(root, quiz);
        BuildAnswerSection(root, quiz);
        BuildSetupSection(root, quiz);
        BuildQuestionCategoriesView(root, quiz);
        // The prompts last, over the whole screen: the model's side is not clickable while they ask.
        BuildRemoveCategoryPrompt(adminUI.transform, quiz);
        BuildNewerBankPrompt(adminUI.transform, quiz);
    }

    /// <summary>The reason an edit was refused, in the caption row of the field's own section.</summary>
    private static SceneObject RefusalLabel(string name, Transform section)
    {
        var label = UiKit.FittedLabel(name, section, "", Theme.TextSmall, TextAnchor.MiddleRight, FontStyle.Bold, Theme.Warning);
        // Uses the same row as the section's caption: 20 units high, SpaceXS below the top. It
        // starts at 0.3 of the width and is right-aligned, so a short caption on the left stays
        // readable beside it.
        UiKit.Place(label.sceneObject, new Vector2(0.3f, 1), new Vector2(1, 1), new Vector2(0, -Theme.SpaceXS - 20), new Vector2(-Theme.SpaceM, -Theme.SpaceXS));
        label.sceneObject.SetActive(false);
        return label.sceneObject;
    }

    /// <summary>An editor field whose refusal goes away once its text changes.</summary>
    private static InputField EditorField(string name, Transform section, string placeholder, QuizManager quiz)
    {
        var field = UiKit.InputField(name, section, placeholder);
        // The field passes its own object along, which lets one handler serve the category,
        // question and answer fields and still know whose refusal to clear. The new text itself is
        // not passed.
        field.onValueChanged.AddListener(_ => quiz.OnEditorFieldChanged(field.sceneObject));
        return field;
    }

    /// <summary>
    /// A modal dialog, hidden until it asks: its dim layer covers the whole screen and takes every press, so nothing
    /// behind it (the model, its tools, the panel that asked) acts while it waits for an answer. The dialog stands in
    /// the middle of the right half, where the panel that asked is. Built after everything it must cover.
    /// </summary>
    private static (Image scrim, Transform dialog) ModalDialog(string name, Transform screen, float width, float height, string? dialogName = null)
    {
        var scrim = UiKit.Scrim(name, screen);
        // Plain first stretches the area over the whole dim layer, and the next line narrows it to
        // the right half. It has no image, unlike RightHalf, so nothing is drawn around the
        // dialog.
        var area = Plain(name + " Area", scrim.transform);
        UiKit.Place(area, new Vector2(0.5f, 0), new Vector2(1, 1), new Vector2(Gap, Theme.SpaceM), new Vector2(-Theme.SpaceM, -Theme.SpaceM));
        // Without a name of its own the dialog is called after the prompt, for example "Newer Bank
        // Prompt Dialog".
        var dialog = UiKit.Dialog(dialogName ?? name + " Dialog", area.transform, width, height);
        // Hiding the dim layer hides the dialog too, as it is a descendant. The caller still fills
        // the dialog while it is inactive, so nothing flashes up during building.
        scrim.sceneObject.SetActive(false);
        return (scrim, dialog.transform);
    }

    /// <summary>A modal dialog of the editor with its title.</summary>
    private static (SceneObject scrim, Transform dialog) EditorDialog(string name, Transform screen, string title, float width, float height)
    {
        var (scrim, dialog) = ModalDialog(name, screen, width, height);
        var caption = UiKit.Label(name + " Title", dialog, title, Theme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold);
        UiKit.TopStrip(caption.sceneObject, Theme.SpaceM, 30, Theme.SpaceL, Theme.SpaceL);
        // Hands back the layer's scene object instead of its image, ready to be stored on the quiz
        // as the one thing to switch on and off.
        return (scrim.sceneObject, dialog);
    }

    /// <summary>
    /// Offers three ways out: move the questions to another category, remove them together with the
    /// category, or cancel. The rows are stacked by fixed distances from the top: text 54 to 98,
    /// label 104 to 124, dropdown 128 to 166, with the buttons measured from the bottom.
    /// </summary>
    private static void BuildRemoveCategoryPrompt(Transform root, QuizManager quiz)
    {
        var (scrim, dialog) = EditorDialog("Remove Category Prompt", root, "Remove the category?", 540, 250);
        var body = UiKit.FittedLabel("Remove Category Txt", dialog, "", Theme.TextBody, TextAnchor.UpperLeft, FontStyle.Normal, Theme.TextSecondary);
        UiKit.TopStrip(body.sceneObject, 54, 44, Theme.SpaceL, Theme.SpaceL);

        var label = UiKit.Label("Move To Label", dialog, "Move its questions to", Theme.TextSmall, TextAnchor.MiddleLeft, FontStyle.Normal, Theme.TextSecondary);
        UiKit.TopStrip(label.sceneObject, 104, 20, Theme.SpaceL, Theme.SpaceL);
        var targets = UiKit.Dropdown("Move To Dropdown", dialog);
        // The dropdown stretches with the dialog and stops 180 units before its right edge. The
        // Move button starts at 170 from that edge, which leaves 10 units between them; both are
        // 38 high.
        UiKit.Place(targets.sceneObject, new Vector2(0, 1), new Vector2(1, 1), new Vector2(Theme.SpaceL, -166), new Vector2(-180, -128));
        var move = Btn("Move Questions Btn", dialog, "Move them", quiz.MoveQuestionsAndRemoveCategory, UiButtonKind.Primary);
        UiKit.Place(move.sceneObject, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-170, -166), new Vector2(-Theme.SpaceL, -128));

        var cancel = Btn("Cancel Remove Btn", dialog, "Cancel", quiz.CloseRemoveCategoryPrompt);
        UiKit.PlaceBox(cancel.sceneObject, new Vector2(0, 0), new Vector2(0, 0), new Vector2(Theme.SpaceL, Theme.SpaceM), new Vector2(140, Theme.ButtonHeight));
        var remove = Btn("Remove Questions Btn", dialog, "Remove them too", quiz.RemoveCategoryWithQuestions);
        UiKit.PlaceBox(remove.sceneObject, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-Theme.SpaceL, Theme.SpaceM), new Vector2(190, Theme.ButtonHeight));
        // No reference to the text or the target dropdown is stored, and both start without
        // content. They have to be filled before the prompt is shown, and renaming them here
        // affects whatever finds them by name.
        quiz.removeCategoryPrompt = scrim;
    }

    /// <summary>
    /// Asks what to do when a newer question bank exists: load it and lose the edits, or go on
    /// editing. The emphasis is on going on, the choice that loses nothing.
    /// </summary>
    private static void BuildNewerBankPrompt(Transform root, QuizManager quiz)
    {
        var (scrim, dialog) = EditorDialog("Newer Bank Prompt", root, QuizManager.NewerBankTitle, 540, 200);
        var body = UiKit.FittedLabel("Newer Bank Txt", dialog, "", Theme.TextBody, TextAnchor.UpperLeft, FontStyle.Normal, Theme.TextSecondary);
        // The text is 66 units high and ends at 120 of the dialog's 200, so it has room for more
        // lines than the 44 units of the other prompts while the buttons below stay clear.
        UiKit.TopStrip(body.sceneObject, 54, 66, Theme.SpaceL, Theme.SpaceL);
        var load = Btn("Load Newer Bank Btn", dialog, "Load it (your changes are lost)", quiz.LoadNewerBank);
        UiKit.PlaceBox(load.sceneObject, new Vector2(0, 0), new Vector2(0, 0), new Vector2(Theme.SpaceL, Theme.SpaceM), new Vector2(290, Theme.ButtonHeight));
        var keep = Btn("Keep Editing Btn", dialog, "Keep editing", quiz.KeepEditing, UiButtonKind.Primary);
        UiKit.PlaceBox(keep.sceneObject, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-Theme.SpaceL, Theme.SpaceM), new Vector2(170, Theme.ButtonHeight));
        quiz.newerBankPrompt = scrim;
    }

    /// <summary>
    /// The common frame of an editor section: a raised card across the column with a caption row at
    /// its top. Callers take the transform of the returned object as parent, so their fractions are
    /// relative to the card and must stay below the caption.
    /// </summary>
    private static SceneObject Section(string name, Transform parent, string caption, float yMin, float yMax)
    {
        var section = UiKit.Panel(name, parent, Theme.PanelRaised);
        Box(section.sceneObject, 0.02f, yMin, 0.98f, yMax);
        // Upper-casing is culture-independent, so "Question" becomes "QUESTION" on every machine;
        // with Turkish rules the i would turn into a dotted capital.
        var label = UiKit.Label(name + " Caption", section.transform, caption.ToUpperInvariant(), Theme.TextSmall - 2,
            TextAnchor.MiddleLeft, FontStyle.Bold, Theme.Accent);
        UiKit.TopStrip(label.sceneObject, Theme.SpaceXS, 20, Theme.SpaceM, Theme.SpaceM);
        return section.sceneObject;
    }

    /// <summary>
    /// Choosing and renaming share one row. The field, OK and Cancel end at 0.36, 0.47 and 0.58 and
    /// together cover exactly the dropdown's width of 0.01 to 0.58, so the three buttons from 0.58
    /// on never have to move.
    /// </summary>
    private static void BuildCategorySection(Transform parent, QuizManager quiz)
    {
        var section = Section("Category Section", parent, "Category", 0.715f, 0.88f).transform;
        var dropdown = UiKit.Dropdown("Category Dropdown", section, ["No Categories"]);
        Row(dropdown.sceneObject, 0.01f, 0.58f, 0.65f);
        // The chosen index is not passed on, so the handler has to read it from the dropdown,
        // which the next line makes available to the quiz.
        dropdown.onValueChanged.AddListener(_ => quiz.OnCategoryChosen());
        quiz.categoryDropdown = dropdown.sceneObject;

        var add = Btn("Add Category Btn", section, "Add", quiz.AddCategoryUIToggle);
        Row(add.sceneObject, 0.58f, 0.72f, 0.65f);
        var edit = Btn("Edit Category Btn", section, "Rename", quiz.EditCategoryUIToggle);
        Row(edit.sceneObject, 0.72f, 0.86f, 0.65f);
        var remove = Btn("Remove Category Btn", section, "Remove", quiz.RemoveCategory);
        Row(remove.sceneObject, 0.86f, 0.99f, 0.65f);

        // Opening the input moves the dropdown down to 0.2 and puts the field where it stood.
        var field = EditorField("Category Input Field", section, "New category name", quiz);
        Row(field.sceneObject, 0.01f, 0.36f, 0.65f);
        quiz.categoryInputfield = field.sceneObject;
        quiz.categoryRefusalTxt = RefusalLabel("Category Refusal Txt", section);
        var submit = Btn("Submit Category Btn", section, "OK", quiz.SubmitCategoryBtn, UiButtonKind.Primary);
        Row(submit.sceneObject, 0.36f, 0.47f, 0.65f);
        quiz.submitCategoryBtn = submit.sceneObject;
        var cancel = Btn("Cancel Category Btn", section, "Cancel", quiz.CancelCategoryBtn);
        Row(cancel.sceneObject, 0.47f, 0.58f, 0.65f);
        quiz.cancelCategoryBtn = cancel.sceneObject;
    }

    /// <summary>
    /// Three rows: the question dropdown, four action buttons, and the line for typing. The typing
    /// line has a place of its own, so unlike in the category section nothing has to move to make
    /// room for it.
    /// </summary>
    private static void BuildQuestionSection(Transform parent, QuizManager quiz)
    {
        var section = Section("Question Section", parent, "Question", 0.505f, 0.71f).transform;
        var dropdown = UiKit.Dropdown("Question Dropdown", section, ["No Questions"]);
        Row(dropdown.sceneObject, 0.01f, 0.99f, 0.7f);
        dropdown.onValueChanged.AddListener(_ => quiz.OnQuestionChosen());
        quiz.questionDropdown = dropdown.sceneObject;

        (string name, string label, Action action)[] buttons =
        [
            ("Add Question Btn", "Add", quiz.AddQuestionUIToggle),
            ("Edit Question Btn", "Change", quiz.EditQuestionUIToggle),
            ("Remove Question Btn", "Remove", quiz.RemoveQuestionUIToggle),
            ("Question Categories Btn", "Categories", quiz.EditQuestionCategoriesUIToggle),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = Btn(buttons[i].name, section, buttons[i].label, buttons[i].action);
            // Each button takes 0.245 of the width, and four of them fill 0.98: the first starts
            // at 0.01 and the last ends at 0.99, flush with the dropdown above. The second spans
            // 0.255 to 0.5. A fifth button needs a smaller step.
            Row(b.sceneObject, 0.01f + i * 0.245f, 0.01f + (i + 1) * 0.245f, 0.44f);
        }

        var field = EditorField("Question Input Field", section, "Question text", quiz);
        Row(field.sceneObject, 0.01f, 0.7f, 0.17f);
        quiz.questionInputfield = field.sceneObject;
        quiz.questionRefusalTxt = RefusalLabel("Question Refusal Txt", section);
        var submit = Btn("Submit Question Btn", section, "OK", quiz.SubmitQuestionBtn, UiButtonKind.Primary);
        Row(submit.sceneObject, 0.7f, 0.845f, 0.17f);
        quiz.submitQuestionsBtn = submit.sceneObject;
        var cancel = Btn("Cancel Question Btn", section, "Cancel", quiz.CancelQuestionBtn);
        Row(cancel.sceneObject, 0.845f, 0.99f, 0.17f);
        quiz.cancelQuestionBtn = cancel.sceneObject;
        // The field and its two buttons are hidden together and have to be shown together, since
        // the field alone would offer no way to confirm or leave.
        field.sceneObject.SetActive(false);
        submit.sceneObject.SetActive(false);
        cancel.sceneObject.SetActive(false);
    }

    /// <summary>
    /// The caption states a rule of the data: the first answer is the correct one. Anything that
    /// reorders the list changes which answer counts as right. "Change" opens the editing line, and
    /// its OK calls EditAnswer.
    /// </summary>
    private static void BuildAnswerSection(Transform parent, QuizManager quiz)
    {
        var section = Section("Answer Section", parent, "Answers (first: the correct one)", 0.355f, 0.495f).transform;
        var dropdown = UiKit.Dropdown("Answer Dropdown", section);
        Row(dropdown.sceneObject, 0.01f, 0.75f, 0.6f);
        quiz.answerDropdown = dropdown.sceneObject;
        var edit = Btn("Edit Answers Btn", section, "Change", quiz.EditAnswerUIToggle);
        Row(edit.sceneObject, 0.75f, 0.99f, 0.6f);
        quiz.editAnswersBtn = edit.sceneObject;
        var field = EditorField("Answer Input Field", section, "New text for the chosen answer", quiz);
        Row(field.sceneObject, 0.01f, 0.75f, 0.22f);
        quiz.answerInputfield = field.sceneObject;
        quiz.answerRefusalTxt = RefusalLabel("Answer Refusal Txt", section);
        var submit = Btn("Submit Answers Btn", section, "OK", quiz.EditAnswer, UiButtonKind.Primary);
        Row(submit.sceneObject, 0.75f, 0.99f, 0.22f);
        quiz.submitAnswersBtn = submit.sceneObject;
    }

    /// <summary>
    /// The left column holds the status lines, the save notice and the path field, the right column
    /// the buttons that belong to them. The split is at 0.66 and 0.68 of the width.
    /// </summary>
    private static void BuildSetupSection(Transform parent, QuizManager quiz)
    {
        var section = Section("Setup Section", parent, "Model setup of the question", 0.015f, 0.345f).transform;
        string[] status = ["Current Mode Txt", "Current Pos Txt", "Current Rot Txt", "Current Piece Txt"];
        for (int i = 0; i < status.Length; i++)
        {
            var t = UiKit.FittedLabel(status[i], section, "", Theme.TextSmall, TextAnchor.MiddleLeft, FontStyle.Normal, Theme.TextPrimary);
            float top = 0.88f - i * 0.105f;
            // The piece's line carries its path as well: two lines.
            Box(t.sceneObject, 0.03f, top - (i == 3 ? 0.155f : 0.1f), 0.66f, top);
        }
        var unsaved = UiKit.Label("Unsaved Txt", section, QuizManager.SetupNotSavedText, Theme.TextBody, TextAnchor.MiddleLeft,
            FontStyle.Bold, Theme.SearchHighlight);
        Box(unsaved.sceneObject, 0.03f, 0.3f, 0.66f, 0.405f);
        // Two colours for the two states of the notice. The second equals the colour the label was
        // created with, so the notice already looks right before the quiz first sets it.
        quiz.setupSavedColor = Theme.Accent;
        quiz.setupNotSavedColor = Theme.SearchHighlight;

        (string name, string label, Action action)[] buttons =
        [
            ("Save Setup Btn", "Save setup", quiz.SaveModelSetup),
            ("Copy Setup Btn", "Copy setup", quiz.CopyModelSetup),
            ("Paste Setup Btn", "Paste setup", quiz.PasteModelSetup),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = Btn(buttons[i].name, section, buttons[i].label, buttons[i].action, i == 0 ? UiButtonKind.Primary : UiButtonKind.Normal);
            // Tops are 0.87, 0.72 and 0.57 with a height of 0.13, so the third button ends at 0.44
            // and leaves the toggle below it, at 0.3 to 0.4, free.
            float top = 0.87f - i * 0.15f;
            Box(b.sceneObject, 0.68f, top - 0.13f, 0.97f, top);
        }
        var realTime = UiKit.Toggle("Real Time Toggle", section, "Live status");
        Box(realTime.sceneObject, 0.69f, 0.3f, 0.97f, 0.4f);
        // Whether the box is now ticked is not passed on, so the method has to keep or read that
        // state itself.
        realTime.onValueChanged.AddListener(_ => quiz.ToggleUpdateRealtime());

        // Made with UiKit directly and not with EditorField, because a path is a search and not an
        // edit: there is no refusal label here that typing would have to clear.
        var path = UiKit.InputField("Search Hierarchy Input Field", section, "/cranium_overview/...");
        Box(path.sceneObject, 0.03f, 0.06f, 0.66f, 0.24f);
        var select = Btn("Select By Path Btn", section, "Select path", quiz.SelectObjUsingHierarchyPath);
        Box(select.sceneObject, 0.68f, 0.06f, 0.97f, 0.24f);
    }

    /// <summary>
    /// A list laid over the editor while the categories of one question are edited. It covers the
    /// answer section fully and the set-up section down to 0.175, so the path field's row, whose
    /// top is lower, is partly left in view.
    /// </summary>
    private static void BuildQuestionCategoriesView(Transform parent, QuizManager quiz)
    {
        // Opaque for the same reason as the help panel: the sections beneath would otherwise show
        // through. The accent outline set below marks it off from them, as they share its
        // background colour.
        var view = UiKit.ScrollView("Question Categories Scrollview", parent, Theme.PanelRaised.WithAlpha(1f));
        Box(view.sceneObject, 0.02f, 0.175f, 0.98f, 0.495f);
        view.GetComponent<Image>()!.outlineColor = Theme.Accent;
        quiz.questionCategoriesScrollview = view.sceneObject;
        view.sceneObject.SetActive(false);
    }
}
