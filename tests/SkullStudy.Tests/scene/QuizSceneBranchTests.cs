/*
 * Checks how the zoom, selection and menu components behave when they run in the quiz scene.
 * QuizScene builds a pared-down version of that scene by hand on a headless host, resets the
 * shared statics first, and steps two frames so that start-up has run before a test looks at
 * anything. The tests then find objects by name, drive the host with drags and taps or call the
 * components directly, and read the resulting state. Whether the quiz counts as an editor depends
 * on the admin flag given to the constructor. Static state outlives a scene, so the class belongs
 * to the registry collection.
 */
using System.Numerics;
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Scene;

/// <summary>
/// The camera, selection and menu components in a small quiz scene: the model view in the lower left of the
/// screen, the panels on the quiz canvas, the quiz component switched off so that only its flags count.
/// </summary>
[Collection(RegistryStatics.Name)]
public class QuizSceneBranchTests
{
    /// <summary>
    /// Owns one host for one test. The using statement in the test disposes it, and the host with
    /// it, even when an assertion throws.
    /// </summary>
    private sealed class QuizScene : IDisposable
    {
        public QuizScene(bool admin)
        {
            // The statics are cleared before the scene loads, because Build fills a registry and
            // the components start against it. Clearing them afterwards would wipe what the new
            // scene has just set up.
            RegistryStatics.Reset();
            QuizManager.quizInProgress = false;
            Host = new HeadlessHost();
            // Registering only stores the builder. Build runs when the scene is loaded, so the
            // admin flag is captured here and applied then.
            Host.Engine.Scenes.Register(AppScenes.QuizScene, _ => Build(admin));
            Host.Load(AppScenes.QuizScene);
            Host.Step(2);
        }

        public HeadlessHost Host { get; }
        /// <summary>
        /// Looked up by name at each access, so these properties work only once the scene has
        /// loaded, and renaming an object in Build breaks them with a null.
        /// </summary>
        public SceneObject ModelCamera => Host.Engine.Find("Model Camera")!;
        public ZoomAndRotationManager Zoom => ModelCamera.GetComponent<ZoomAndRotationManager>()!;
        public MouseClickManager Selection => ModelCamera.GetComponent<MouseClickManager>()!;
        public InGameMenuManager Menu => Host.Engine.Find("Canvas")!.GetComponent<InGameMenuManager>()!;
        /// <summary>
        /// Also has to find inactive objects, since tests use it to fetch panels and then assert
        /// that they are hidden. The name must match one given in Build.
        /// </summary>
        public SceneObject Ui(string name) => InGameMenuManager.FindBelow(Host.Engine.Find("Canvas"), name)!;

        private static void Build(bool admin)
        {
            var registry = new SceneObject("The 3V Avud Holder").AddComponent<The3VAvud>();
            var model = StandInModel.BuildCranium(null);
            registry.AssignModelObjects(model);
            new SceneObject("Isolation Holder");

            var canvas = SceneObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            var quiz = canvas.AddComponent<QuizManager>();
            // Only the component is disabled, not its object, so the canvas stays active. The
            // admin flag is set before the first frame is stepped, in time for the menu's start-up
            // to decide whether the main menu shows.
            quiz.enabled = false;
            quiz.adminMode = admin;
            canvas.AddComponent<InGameMenuManager>();
            var slider = UiKit.Slider("Zoom Slider", canvas.transform, -4.4f, -2f, -4.2f);
            // The corner (1, 0) is the lower right, away from the model view in the left half, so
            // the slider does not lie over the points where tests drag or tap the model.
            UiKit.PlaceBox(slider.sceneObject, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-16, 16), new Vector2(200, 30));

            var panels = UiKit.Group("Game Scene Canvas", canvas.transform);
            quiz.gameSceneCanvas = panels;
            var menu = UiKit.Panel("Main Menu", panels.transform);
            UiKit.PlaceBox(menu.sceneObject, new Vector2(1, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(300, 50));
            // The buttons come from the menu manager's own list, so the scene keeps up when a name
            // is added there.
            foreach (string b in InGameMenuManager.MainMenuFadeButtons) UiKit.Button(b, menu.transform, b);
            var info = UiKit.Panel("Info Box", panels.transform);
            UiKit.Label("Name Txt", info.transform, "");
            UiKit.Label("Info Txt", info.transform, "");
            var context = UiKit.Panel("Context Menu", panels.transform);
            UiKit.Button("Isolate Btn", context.transform, "Isolate");
            UiKit.Button("Remove Btn", context.transform, "Remove");
            var context2 = UiKit.Group("Context Menu 2", panels.transform);
            UiKit.Button("Remove Reset Btn", context2.transform, "Show removed");
            UiKit.Button("Highlight Reset Btn", context2.transform, "Clear highlights");
            UiKit.Panel("Search Bar", panels.transform);
            UiKit.Panel("Search Box", panels.transform);
            // The order of creation matters here. Title, Close Btn and Anim Btns Holder become
            // children 0 to 2 and Animation Holder child 3, and the test of the animations panel
            // checks the first three by index.
            var animations = UiKit.Panel("Skull Animations", panels.transform);
            UiKit.Label("Title", animations.transform, "Animations");
            UiKit.Button("Close Btn", animations.transform, "Close");
            var buttons = UiKit.Group("Anim Btns Holder", animations.transform);
            var holder = UiKit.Group("Animation Holder", animations.transform);
            var video = animations.sceneObject.AddComponent<VideoManager>();
            video.animBtnsHolder = buttons;
            video.animationHolder = holder;
            // These boxes are kept to ten units at the upper right corner (1, 1), so that opening
            // one does not cover the model.
            foreach (var p in new[] { info, context, animations }) UiKit.PlaceBox(p.sceneObject, Vector2.One, Vector2.One, Vector2.Zero, new Vector2(10, 10));

            var camera = new SceneObject("Model Camera");
            camera.AddComponent<Camera>();
            camera.AddComponent<MouseClickManager>();
            var zoom = camera.AddComponent<ZoomAndRotationManager>();
            // The new slider value is ignored: UpdateZoom takes no argument, so it has to get the
            // zoom by itself. The listener is added last because the zoom component must exist
            // first.
            slider.onValueChanged.AddListener(_ => zoom.UpdateZoom());
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Runs with both flags because entering and leaving admin mode must not resize the view,
    /// whichever way the scene began. The rectangle is in fractions of the screen from the lower
    /// left: half its width and nine tenths of its height, which leaves the top tenth for the title
    /// bar.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheModelViewTakesTheLeftHalfBelowTheTitleBarInTheQuizAndTheEditor(bool admin)
    {
        using var q = new QuizScene(admin);
        var view = new Rect(0, 0, 0.5f, 0.9f);
        Assert.Equal(view, q.ModelCamera.GetComponent<Camera>()!.rect);
        Assert.Same(q.Zoom, q.Selection.zrManRef);
        Assert.NotNull(q.Zoom.qmRef);
        q.Zoom.EnterAdminMode();
        Assert.Equal(view, q.ModelCamera.GetComponent<Camera>()!.rect);
        q.Zoom.ExitAdminMode();
        Assert.Equal(view, q.ModelCamera.GetComponent<Camera>()!.rect);
    }

    /// <summary>
    /// Both drags are 200 pixels to the right over four frames and differ only in where they lie.
    /// The first starts at x = 1000, right of the model view, and the second at x = 300, inside it,
    /// so a change of yaw depends on the place alone.
    /// </summary>
    [Fact]
    public void ADragOutsideTheModelViewDoesNotOrbit()
    {
        using var q = new QuizScene(admin: false);
        float yaw = q.Zoom.rotationYAxis;
        q.Host.Drag(new Vector2(1000, 300), new Vector2(1200, 300), frames: 4);
        Assert.Equal(yaw, q.Zoom.rotationYAxis);
        q.Host.Drag(new Vector2(300, 300), new Vector2(500, 300), frames: 4);
        Assert.NotEqual(yaw, q.Zoom.rotationYAxis);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheQuizCanvasStartsWithItsPanelsHiddenAndTheMainMenuOnlyForAdmins(bool admin)
    {
        using var q = new QuizScene(admin);
        foreach (string hidden in new[] { "Info Box", "Context Menu", "Context Menu 2", "Search Bar", "Search Box", "Skull Animations" })
            Assert.False(q.Ui(hidden).activeSelf, hidden);
        Assert.Equal(admin, q.Ui("Main Menu").activeSelf);
        // Build makes no help box, and the menu's start-up has to get through with these
        // references left empty.
        Assert.Null(q.Menu.helpBox);
        Assert.Null(q.Menu.highlightBtn);
        Assert.Empty(q.Menu.blurObjs);
    }

    [Fact]
    public void WithoutHighlightButtonsTheResetStateIsFalseAndTheMainMenuStays()
    {
        using var q = new QuizScene(admin: true);
        // The reset button is made active on purpose: the state must come out false because there
        // is no highlight button, not because the reset button is hidden.
        q.Ui("Highlight Reset Btn").SetActive(true);
        Assert.False(q.Menu.GetHighlightResetBtnState());
        q.Menu.ToggleOffMainMenu();
        Assert.True(q.Ui("Main Menu").activeSelf);
    }

    [Fact]
    public void TheAnimationsPanelHidesItsHeaderOutsideAdminModeAndGivesTheSkullBack()
    {
        using var q = new QuizScene(admin: false);
        var panel = q.Ui("Skull Animations").transform;
        q.Menu.ToggleSkullAnimations();
        Assert.True(panel.sceneObject.activeSelf);
        Assert.False(q.Zoom.skullActive);
        // Children 0 to 2 are the title, the close button and the button holder. The animation
        // holder at index 3 must stay visible and is checked by name.
        for (int i = 0; i < 3; i++) Assert.False(panel.GetChild(i).sceneObject.activeSelf);
        Assert.True(q.Ui("Animation Holder").activeSelf);

        // The same call closes the panel again. The three header children must be switched back
        // on, or they would still be hidden at the next opening.
        q.Menu.ToggleSkullAnimations();
        Assert.False(panel.sceneObject.activeSelf);
        Assert.True(q.Zoom.skullActive);
        for (int i = 0; i < 3; i++) Assert.True(panel.GetChild(i).sceneObject.activeSelf);
    }

    [Fact]
    public void TapsPickThroughTheModelCameraAndSelectWithoutTheMenus()
    {
        using var q = new QuizScene(admin: false);
        var camera = q.ModelCamera.GetComponent<Camera>()!;
        var group = q.Host.Engine.FindByPath("/cranium_overview/cranial_landmarks/anterior_cranial_landmarks")!;
        SceneObject? target = null;
        Vector2 point = default;
        // Looks for a landmark that can really be hit. The centre of its bounds is projected to
        // the screen, and a ray through that point must strike the landmark itself and not a piece
        // in front of it.
        foreach (var child in group.transform.Children)
        {
            var r = child.sceneObject.GetComponent<MeshRenderer>();
            if (r == null) continue;
            var p = camera.WorldToScreenPoint(r.worldBounds.center);
            point = new Vector2(p.X, p.Y);
            if (Physics.Raycast(camera, new Vector3(point, 0), out var hit) && hit.sceneObject == child.sceneObject)
            {
                target = child.sceneObject;
                break;
            }
        }
        // Without this check, a model with no landmark in reach would lead to a tap at a
        // meaningless point and a misleading failure further down.
        Assert.NotNull(target);
        q.Host.Tap(point.X, point.Y);
        Assert.Same(target, q.Selection.selectedObj);
        Assert.True(q.Ui("Info Box").activeSelf);
    }
}
