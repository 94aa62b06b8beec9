using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The quiz scene "Quiz Scene": the registry, the same skull model as the model scene, "Model Camera" with the
/// camera and selection components, and "Canvas" with the menu and quiz components. The model view takes the left
/// half of the screen below its title bar (in the editor, below the editor's tools); the quiz panels, or the
/// editor, take the right half.
/// The panels the menu component shares with the model scene (main menu, info box, context menus, search,
/// animations) sit under the quiz canvas "Game Scene Canvas", over the left half.
/// </summary>
public static partial class QuizSceneBuilder
{
    public const string ModelCameraName = "Model Camera";
    public const string GameSceneCanvasName = "Game Scene Canvas";

    public static readonly string[] CategoryLabels = ["Structures", "Landmarks", "Animations", "Post Test"];

    public const string HelpText =
        "Choose a group above (Structures, Landmarks, Animations or Post Test) and tick the categories you want " +
        "to practise. You can tick categories in several groups.\n\n" +
        "Press Start: each question is shown with the model set up for it. Tick one answer and press Next. " +
        "Post-test questions have five answers, all others three.\n\n" +
        "At the end you see a score for each group. Review the questions you got wrong, retake them, or retake " +
        "the whole quiz.";

    private const float Gap = Theme.SpaceS;

    public static void Build(Engine engine)
    {
        RegisterTemplates(engine);

        var registry = GameSceneBuilder.BuildModelWorld(engine);
        var model = engine.Find("cranium_overview")!;

        var canvas = UiKit.Canvas("Canvas");
        // Its panels are shares of the screen: on 16:10 and 4:3 screens a taller layout keeps their contents in them.
        canvas.GetComponent<CanvasScaler>()!.expand = true;
        var menu = canvas.AddComponent<InGameMenuManager>();
        var quiz = canvas.AddComponent<QuizManager>();
        quiz.studyingOffline = WebHelper.StudyingOffline;

        ZoomAndRotationManager? zoom = null;
        var slider = UiKit.Slider("Zoom Slider", canvas.transform, -4.4f, -2f, -4.2f);
        UiKit.Place(slider.sceneObject, new Vector2(0.08f, 0f), new Vector2(0.42f, 0f), new Vector2(0, 10), new Vector2(0, 42));
        slider.onValueChanged.AddListener(_ => zoom?.UpdateZoom());

        BuildGameSceneCanvas(canvas.transform, quiz, menu, () => zoom);
        BuildQuizUI(canvas.transform, quiz);
        BuildAdminUI(canvas.transform, quiz);

        var cameraObj = new SceneObject(ModelCameraName) { tag = Camera.MainCameraTag };
        var camera = cameraObj.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.rect = ZoomAndRotationManager.QuizModelView;
        cameraObj.AddComponent<MouseClickManager>();
        zoom = cameraObj.AddComponent<ZoomAndRotationManager>();
        quiz.zrmRef = zoom;
        quiz.mouseManRef = cameraObj.GetComponent<MouseClickManager>();
        quiz.animManRef = model.GetComponent<AnimationManager>();
        quiz.the3vAvudRef = registry;
        quiz.menuManRef = menu;
        // The review names the piece of a missed question on the model, inside the model's half of the screen.
        var labels = new SceneObject("Piece Labels").AddComponent<PieceLabels>();
        labels.viewCamera = camera;
        labels.areaIsCameraView = true;

        // After the camera's components, so that it lays out what this frame's selection put in the info box.
        var corner = quiz.gameSceneCanvas;
        var layout = new SceneObject("Panel Layout").AddComponent<RightColumnLayout>();
        layout.infoBox = InGameMenuManager.FindBelow(corner, "Info Box")?.rectTransform;
        layout.infoText = InGameMenuManager.FindBelow(corner, "Info Txt")?.GetComponent<Text>();
        layout.contextMenu = InGameMenuManager.FindBelow(corner, "Context Menu")?.rectTransform;
        layout.contextMenu2 = InGameMenuManager.FindBelow(corner, "Context Menu 2")?.rectTransform;
        (layout.infoChrome, layout.minInfoHeight, layout.maxInfoHeight) = (44 + Theme.SpaceS, 90, 300);
        layout.under = InGameMenuManager.FindBelow(canvas, "Quiz Title")?.rectTransform;
        foreach (var panel in new[] { layout.infoBox, layout.contextMenu, layout.contextMenu2 })
            if (panel != null) labels.overTheView.Add(panel);

        Debug.Log($"Scene \"{AppScenes.QuizScene}\" built");
    }

    // ---- Templates ----

    public static void RegisterTemplates(Engine engine)
    {
        engine.Resources.Register(QuizManager.ToggleTemplatePath, parent =>
        {
            var toggle = UiKit.Toggle("Toggle Prefab", parent!, "");
            var rect = toggle.rectTransform;
            rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
            // Pivot near the right edge: the columns at 0.3, 0.6 and 0.9 of the holder end there. The quiz
            // component fits the width and the pivot to each column's share of the holder as it places them.
            rect.pivot = new Vector2(0.92f, 0.5f);
            rect.sizeDelta = new Vector2(176, 34);
            var label = toggle.transform.Find("Label")!.sceneObject.GetComponent<Text>()!;
            label.resizeTextForBestFit = true;
            label.resizeTextMinSize = 10;
            label.resizeTextMaxSize = Theme.TextBody;
            label.lineSpacing = 0.95f;
            return toggle.sceneObject;
        });
        engine.Resources.Register(QuizManager.QcsToggleTemplatePath, parent =>
        {
            var toggle = UiKit.Toggle("QCS Toggle Prefab", parent!, "");
            var label = toggle.transform.GetChild(1).sceneObject.GetComponent<Text>()!;
            label.resizeTextForBestFit = true;
            label.resizeTextMinSize = 10;
            label.resizeTextMaxSize = Theme.TextBody;
            return toggle.sceneObject;
        });
    }

    // ---- The panels shared with the model scene ----

    private static void BuildGameSceneCanvas(Transform canvas, QuizManager quiz, InGameMenuManager menu,
        Func<ZoomAndRotationManager?> zoom)
    {
        var area = SceneObject.CreateUI(GameSceneCanvasName, canvas);
        area.rectTransform.Stretch(0, 0, 0.5f, 1);
        quiz.gameSceneCanvas = area;
        var root = area.transform;

        // The author's tools for arranging the model: the display modes, the animations, search and reset.
        var bar = UiKit.Panel("Main Menu", root);
        UiKit.Place(bar.sceneObject, new Vector2(0, 1), new Vector2(1, 1), new Vector2(Gap, -Gap - 52), new Vector2(-Gap, -Gap));
        (string name, string label, Action action)[] tools =
        [
            ("Normal Btn", "Skull", () => zoom()?.SetSkullMode(ModelPieceInformation.ModelMode.Normal)),
            ("Sacrum Btn", "Sacrum", () => zoom()?.SetSkullMode(ModelPieceInformation.ModelMode.Sacrum)),
            ("Cut Btn", "Cut", () => zoom()?.SetSkullMode(ModelPieceInformation.ModelMode.Transcross)),
            ("Explode Btn", "Explode", () => zoom()?.SetSkullMode(ModelPieceInformation.ModelMode.Exploded)),
            ("Video Btn", "Animations", quiz.ToggleAnimationsForSetup),
            ("Search Btn", "Search", menu.ToggleSearchBar),
            ("Reset Btn", "Reset", () =>
            {
                menu.mouseManRef?.ResetSkullCompletely();
                zoom()?.SetSkullMode(ModelPieceInformation.ModelMode.Normal);
                zoom()?.ResetSkullPositioning();
            }),
        ];
        for (int i = 0; i < tools.Length; i++)
        {
            var b = UiKit.Button(tools[i].name, bar.transform, tools[i].label, tools[i].action, UiButtonKind.Normal, Theme.TextSmall);
            Span(b.sceneObject, i, tools.Length, 0.1f, 0.9f, Theme.SpaceXS);
        }

        // The selected piece's name and its buttons lie over the view's top corner, below the title strip (and the
        // editor's tools), the box as tall as its description needs: see the column layout added with the camera.
        var info = UiKit.Panel("Info Box", root, Theme.PanelRaised);
        TopBand(info.sceneObject, CornerLeft, CornerRight, CornerTop, 120);
        var name = UiKit.FittedLabel("Name Txt", info.transform, "", Theme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold);
        UiKit.TopStrip(name.sceneObject, Theme.SpaceS, 30, Theme.SpaceM, Theme.SpaceM);
        var text = UiKit.FittedLabel("Info Txt", info.transform, "", Theme.TextSmall, TextAnchor.UpperLeft);
        UiKit.Place(text.sceneObject, Vector2.Zero, Vector2.One, new Vector2(Theme.SpaceM, Theme.SpaceS), new Vector2(-Theme.SpaceM, -44));

        var context = UiKit.Panel("Context Menu", root);
        TopBand(context.sceneObject, CornerLeft, CornerRight, CornerTop + 120 + Theme.SpaceS, 42);
        var isolate = UiKit.Button("Isolate Btn", context.transform, "Isolate", () => menu.mouseManRef?.IsolateSelectedObj());
        Span(isolate.sceneObject, 0, 2, 0.12f, 0.88f, Theme.SpaceS);
        var remove = UiKit.Button("Remove Btn", context.transform, "Remove", () => menu.mouseManRef?.RemoveSelectedObj());
        Span(remove.sceneObject, 1, 2, 0.12f, 0.88f, Theme.SpaceS);

        var context2 = SceneObject.CreateUI("Context Menu 2", root);
        TopBand(context2, CornerLeft, CornerRight, CornerTop + 120 + 42 + 2 * Theme.SpaceS, 36);
        var removeReset = UiKit.Button("Remove Reset Btn", context2.transform, "Show removed", () => menu.mouseManRef?.ReturnRemovedObjs());
        Span(removeReset.sceneObject, 0, 2, 0f, 1f, Theme.SpaceS);
        var highlightReset = UiKit.Button("Highlight Reset Btn", context2.transform, "Clear highlights", () => menu.mouseManRef?.ResetAllPermHighlight());
        Span(highlightReset.sceneObject, 1, 2, 0f, 1f, Theme.SpaceS);

        // The search panels measure themselves against a full-height canvas centred on them: this full-height area
        // is placed so that the bar and its list end at the right edge of the half.
        var searchArea = SceneObject.CreateUI("Search Area", root);
        float centre = 683f - Gap - SearchPanelBuilder.Width / 2f - SearchPanelBuilder.CentreOffset;
        UiKit.Place(searchArea, new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0), new Vector2(2 * centre, 0));
        SearchPanelBuilder.Build(searchArea.transform);

        var status = UiKit.Label("Status Txt", root, "", Theme.TextSmall, TextAnchor.MiddleCenter, FontStyle.Normal, Theme.TextSecondary);
        Box(status.sceneObject, 0.05f, 0.065f, 0.95f, 0.1f);

        BuildAnimationsPanel(root, quiz, menu);
    }

    /// <summary>
    /// The animations panel: children 0 to 2 (title, close button, the animation buttons) are the parts a quiz
    /// hides; the animations stand in 3D in the model's view, each in the middle of the room its title leaves, so
    /// the panel itself draws no background. It fills the model view between the editor's tools and the zoom bar,
    /// its buttons in two rows along the bottom.
    /// </summary>
    private static void BuildAnimationsPanel(Transform root, QuizManager quiz, InGameMenuManager menu)
    {
        const float buttonRows = 2f, rowHeight = 36f, barHeight = buttonRows * rowHeight + Theme.SpaceXS;
        const float aboveZoom = 52f, belowTools = Gap + 52 + Gap;
        var panel = SceneObject.CreateUI("Skull Animations", root);
        UiKit.Place(panel, Vector2.Zero, Vector2.One, new Vector2(Gap, aboveZoom), new Vector2(-Gap, -belowTools));
        var title = UiKit.Label("Animations Title", panel.transform, "Animations", Theme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold);
        UiKit.TopStrip(title.sceneObject, Theme.SpaceS, 30, Theme.SpaceM, 120);
        var close = UiKit.Button("Close Btn", panel.transform, "Close", menu.ToggleSkullAnimations, UiButtonKind.Primary, Theme.TextSmall);
        UiKit.PlaceBox(close.sceneObject, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-Theme.SpaceS, -Theme.SpaceS), new Vector2(80, 32));
        var buttons = SceneObject.CreateUI("Anim Btns Holder", panel.transform);
        UiKit.Place(buttons, Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(0, barHeight));
        // Over the model camera's view, below the panel's title and above its buttons.
        var holder = SceneObject.CreateUI("Animation Holder", panel.transform);
        var area = holder.AddComponent<CameraViewArea>();
        (area.inset, area.top, area.bottom) = (Theme.SpaceM, Theme.SpaceS + 30, aboveZoom + barHeight + Theme.SpaceS - Theme.SpaceM);
        area.Fit();

        var videos = panel.AddComponent<VideoManager>();
        videos.animBtnsHolder = buttons;
        videos.animationHolder = holder;
        SkullAnimationsBuilder.Build(videos, keepInPanel: true);
        WrapButtons(buttons.transform, (int)buttonRows);
        quiz.skullAnimationsHolder = panel;
    }

    /// <summary>Lays the holder's buttons out in rows of equal slots, in their order: a half-screen row of ten is too narrow to read.</summary>
    private static void WrapButtons(Transform holder, int rows)
    {
        int count = holder.childCount;
        int perRow = (count + rows - 1) / rows;
        for (int i = 0; i < count; i++)
        {
            int row = i / perRow, column = i % perRow;
            var r = holder.GetChild(i).sceneObject.rectTransform;
            r.Stretch(column / (float)perRow, 1f - (row + 1f) / rows, (column + 1f) / perRow, 1f - row / (float)rows);
            r.offsetMin = new Vector2(Theme.SpaceXS * 0.5f, Theme.SpaceXS * 0.5f);
            r.offsetMax = new Vector2(-Theme.SpaceXS * 0.5f, -Theme.SpaceXS * 0.5f);
        }
    }

    // ---- Layout helpers ----

    /// <summary>The set-up corner's panels: from <see cref="CornerLeft"/> to <see cref="CornerRight"/> of the half,
    /// below the title strip, which fills the top tenth of the screen.</summary>
    private const float CornerLeft = 0.015f, CornerRight = 0.55f, CornerTop = 0.1f * 768f + Gap;

    /// <summary>A band across part of the parent's width, <paramref name="top"/> units from its top.</summary>
    private static RectTransform TopBand(SceneObject obj, float xMin, float xMax, float top, float height)
    {
        var r = UiKit.PlaceBox(obj, new Vector2(xMin, 1), new Vector2(0.5f, 1), new Vector2(0, -top), new Vector2(0, height));
        r.anchorMax = new Vector2(xMax, 1);
        return r;
    }

    /// <summary>Fills a fraction of the parent, inset by half a gap on each side.</summary>
    private static RectTransform Box(SceneObject obj, float xMin, float yMin, float xMax, float yMax, float inset = 0f) =>
        UiKit.Place(obj, new Vector2(xMin, yMin), new Vector2(xMax, yMax), new Vector2(inset, inset), new Vector2(-inset, -inset));

    /// <summary>Slot <paramref name="index"/> of <paramref name="count"/> equal slots across a horizontal band.</summary>
    private static RectTransform Span(SceneObject obj, int index, int count, float yMin, float yMax, float gap,
        float xMin = 0f, float xMax = 1f)
    {
        float w = (xMax - xMin) / count;
        return UiKit.Place(obj, new Vector2(xMin + w * index, yMin), new Vector2(xMin + w * (index + 1), yMax),
            new Vector2(gap * 0.5f, 0), new Vector2(-gap * 0.5f, 0));
    }

    /// <summary>A row of fixed height whose centre sits at a fraction of the parent's height.</summary>
    private static RectTransform Row(SceneObject obj, float xMin, float xMax, float y, float height = 34f)
    {
        var r = obj.rectTransform;
        r.anchorMin = new Vector2(xMin, y);
        r.anchorMax = new Vector2(xMax, y);
        r.pivot = new Vector2(0.5f, 0.5f);
        r.offsetMin = new Vector2(Gap * 0.5f, -height * 0.5f);
        r.offsetMax = new Vector2(-Gap * 0.5f, height * 0.5f);
        return r;
    }
}
