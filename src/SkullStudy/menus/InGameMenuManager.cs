using System.Collections;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The menu component on "Canvas": panels and fades here; the skull menu tree, the scroll wheel and the search in
/// the partial files beside it. It finds its panels by name when the scene starts, shows and hides them for the
/// other components, fades the context-menu and main-menu buttons, flips the blur objects, opens and closes the
/// animations panel and moves between scenes.
/// </summary>
public sealed partial class InGameMenuManager : Component
{
    public MouseClickManager? mouseManRef;
    public ZoomAndRotationManager? zrmRef;
    public AnimationManager? animManRef;
    public The3VAvud? the3vAvudRef;
    public QuizManager? qmRef;
    public SceneObject? mainMenu;
    public SceneObject? infoBox;
    public SceneObject? helpBox;
    public SceneObject? contextMenu;
    public SceneObject? isolateBtn;
    public SceneObject? highlightBtn;
    public SceneObject? unHighlightBtn;
    public SceneObject? removeBtn;
    public SceneObject? contextMenu2;
    public SceneObject? removeResetBtn;
    public SceneObject? highlightResetBtn;
    public SceneObject? searchBar;
    public SceneObject? searchBox;
    public SceneObject? skullAnimations;
    public List<SceneObject> blurObjs = new();
    public List<SceneObject>? tempBlurObjs;

    /// <summary>The one-line message at the bottom of the screen ("Status Txt"), when the scene has one.</summary>
    public SceneObject? statusTxt;

    public const string BlurEffectTag = "Blur Effect";
    public const string TempBlurEffectTag = "Temp Blur Effect";

    /// <summary>The main-menu buttons whose images fade with the menus, in fade order.</summary>
    public static readonly string[] MainMenuFadeButtons =
        { "Help Btn", "Explode Btn", "Search Btn", "Video Btn", "Save Btn", "Reset Btn", "Quiz Btn" };

    private Routine? statusRoutine;
    private bool InQuizScene => Engine.Scenes.activeSceneName == AppScenes.QuizScene;

    protected override void Start()
    {
        if (InQuizScene) QuizSceneSetUp();
        else ModelSceneSetUp();
    }

    private void ModelSceneSetUp()
    {
        blurObjs = Engine.FindAllWithTag(BlurEffectTag);
        ToggleBlurEffects();

        scrolling = false;
        currentMiddleBtn = null;
        prevMiddleBtn = null;

        var camera = Camera.Main(Engine);
        mouseManRef = camera?.GetComponent<MouseClickManager>();
        zrmRef = camera?.GetComponent<ZoomAndRotationManager>();
        animManRef = Engine.Find("cranium_overview")?.GetComponent<AnimationManager>();
        the3vAvudRef = Engine.Find("The 3V Avud Holder")?.GetComponent<The3VAvud>();
        mainMenu = transform.Find("Main Menu")?.sceneObject;
        infoBox = Lookup("Info Box", sceneObject);
        helpBox = Lookup("Help Box", sceneObject);
        contextMenu = Lookup("Context Menu", sceneObject);
        isolateBtn = Child(contextMenu, "Isolate Btn");
        highlightBtn = Child(contextMenu, "Highlight Btn");
        unHighlightBtn = Child(contextMenu, "Unhighlight Btn");
        removeBtn = Child(contextMenu, "Remove Btn");
        contextMenu2 = Lookup("Context Menu 2", sceneObject);
        removeResetBtn = Child(contextMenu2, "Remove Reset Btn");
        highlightResetBtn = Child(contextMenu2, "Highlight Reset Btn");
        searchBar = Lookup("Search Bar", sceneObject);
        searchBox = Lookup("Search Box", sceneObject);
        skullAnimations = Lookup("Skull Animations", sceneObject);
        statusTxt = FindBelow(sceneObject, "Status Txt");
        FindSkullMenuObjects();

        Hide(contextMenu2, removeResetBtn, highlightResetBtn, infoBox, helpBox, unHighlightBtn, searchBar, searchBox);

        skullAnimations?.GetComponent<VideoManager>()?.ToggleAnimationHolder();
        Hide(skullAnimations, contextMenu);

        SetSkullMenuStartState();
    }

    private void QuizSceneSetUp()
    {
        qmRef = Engine.Find("Canvas")?.GetComponent<QuizManager>() ?? GetComponent<QuizManager>();
        var quizCanvas = qmRef?.gameSceneCanvas;
        var modelCamera = Engine.Find("Model Camera");
        mouseManRef = modelCamera?.GetComponent<MouseClickManager>();
        zrmRef = modelCamera?.GetComponent<ZoomAndRotationManager>();
        animManRef = Engine.Find("cranium_overview")?.GetComponent<AnimationManager>();
        the3vAvudRef = Engine.Find("The 3V Avud Holder")?.GetComponent<The3VAvud>();
        mainMenu = FindBelow(quizCanvas, "Main Menu");
        infoBox = FindBelow(quizCanvas, "Info Box");
        helpBox = null;
        contextMenu = FindBelow(quizCanvas, "Context Menu");
        isolateBtn = Child(contextMenu, "Isolate Btn");
        highlightBtn = null;
        unHighlightBtn = null;
        removeBtn = Child(contextMenu, "Remove Btn");
        contextMenu2 = FindBelow(quizCanvas, "Context Menu 2");
        removeResetBtn = Child(contextMenu2, "Remove Reset Btn");
        highlightResetBtn = Child(contextMenu2, "Highlight Reset Btn");
        searchBar = FindBelow(quizCanvas, "Search Bar");
        searchBox = FindBelow(quizCanvas, "Search Box");
        skullAnimations = FindBelow(quizCanvas, "Skull Animations");
        statusTxt = FindBelow(quizCanvas, "Status Txt");
        blurObjs = new List<SceneObject>();

        Hide(contextMenu2, removeResetBtn, highlightResetBtn, infoBox);

        skullAnimations?.GetComponent<VideoManager>()?.ToggleAnimationHolder();
        Hide(skullAnimations, contextMenu, searchBar, searchBox);

        if (qmRef == null || !qmRef.adminMode) Hide(mainMenu);
    }

    private Action? searchStep, wheelStep, skullMenuStep, escapeStep;

    protected override void Update()
    {
        Guarded("SearchFrameStep", searchStep ??= SearchFrameStep);
        if (InQuizScene) return;
        Guarded("EscapeStep", escapeStep ??= EscapeStep);
        Guarded("WheelFrameStep", wheelStep ??= WheelFrameStep);
        Guarded("SkullMenuFrameStep", skullMenuStep ??= SkullMenuFrameStep);
    }

    /// <summary>One failing step must not take the others of the frame with it.</summary>
    private static void Guarded(string step, Action run)
    {
        try
        {
            run();
        }
        catch (Exception ex)
        {
            Debug.Log($"InGameMenuManager : {step} : {ex.GetType().Name}: {ex.Message}");
        }
    }

    // ---- Info box ----

    /// <summary>
    /// Shows the page's name, and its description where it has one, or clears and hides the box. Every selected
    /// piece is named, also without a description; <paramref name="piece"/> names a piece the catalogue lacks.
    /// </summary>
    public void ToggleInfoBox(Page? info, bool changeInfo, SceneObject? piece = null)
    {
        if (infoBox == null) return;
        string title = info == null ? "" : InfoBoxText.Title(info, piece);
        if (info == null || title.Length == 0)
        {
            infoBox.SetActive(false);
            return;
        }
        var nameTxt = FindBelow(infoBox, "Name Txt")?.GetComponent<Text>();
        var infoTxt = FindBelow(infoBox, "Info Txt")?.GetComponent<Text>();
        if (changeInfo)
        {
            if (!infoBox.activeSelf) infoBox.SetActive(true);
            if (nameTxt != null) nameTxt.text = title;
            if (infoTxt != null) infoTxt.text = InfoBoxText.Description(info);
            return;
        }
        if (nameTxt != null) nameTxt.text = "";
        if (infoTxt != null) infoTxt.text = "";
        infoBox.SetActive(false);
    }

    // ---- Context menus ----

    public void ToggleContextMenu() => Flip(contextMenu);

    public bool GetContextMenuState() => contextMenu != null && contextMenu.activeSelf;

    public void ToggleIsolateBtnText(bool showIsolate)
    {
        if (isolateBtn == null || isolateBtn.transform.childCount == 0) return;
        var label = isolateBtn.transform.GetChild(0).sceneObject.GetComponent<Text>();
        if (label != null) label.text = showIsolate ? "Isolate" : "Deisolate";
    }

    public void ToggleRemoveBtn() => Flip(removeBtn);

    public bool GetRemoveBtnState() => removeBtn != null && removeBtn.activeSelf;

    public bool GetHighlightBtnState() => highlightBtn != null && highlightBtn.activeSelf;

    /// <summary>Swaps the highlight and unhighlight buttons: exactly one of the pair is offered.</summary>
    public void ToggleHighlightBtns()
    {
        Flip(highlightBtn);
        Flip(unHighlightBtn);
    }

    public void ToggleHighlightResetBtn()
    {
        Flip(highlightResetBtn);
        UpdateContextMenu2();
    }

    public void ToggleRemoveResetBtn()
    {
        Flip(removeResetBtn);
        UpdateContextMenu2();
    }

    /// <summary>The reset buttons' holder is shown while it has a reset button to show.</summary>
    private void UpdateContextMenu2()
    {
        if (contextMenu2 == null) return;
        bool any = (removeResetBtn != null && removeResetBtn.activeSelf) || (highlightResetBtn != null && highlightResetBtn.activeSelf);
        contextMenu2.SetActive(any);
    }

    public bool GetHighlightResetBtnState() => highlightBtn != null && highlightResetBtn != null && highlightResetBtn.activeSelf;

    public bool GetRemoveResetBtnState() => removeResetBtn != null && removeResetBtn.activeSelf;

    // ---- Panels ----

    public void ToggleHelpMenu() => Flip(helpBox);

    public void ToggleOffMainMenu()
    {
        if (InQuizScene) return;
        Flip(skullMainMenu);
        Flip(mainMenu);
        Flip(transform.Find("Back Btn")?.sceneObject);
    }

    public bool GetSkullAnimationsActive() => skullAnimations != null && skullAnimations.activeSelf;

    public void ToggleSkullAnimations()
    {
        if (skullAnimations == null) return;
        // The panel comes and goes in any state: an isolation ends first, so closing always brings the model back.
        if (mouseManRef != null && mouseManRef.inIsolationMode) mouseManRef.IsolateSelectedObj();
        bool shown = skullAnimations.activeSelf;
        // A panel over the model takes the context menu away: nothing of the hidden model stays selected.
        if (!shown && !InQuizScene) mouseManRef?.UnselectObj();
        var zrm = zrmRef;

        if (InQuizScene)
        {
            bool admin = qmRef != null && qmRef.adminMode;
            var panel = skullAnimations.transform;
            if (shown)
            {
                if (panel.childCount > 0 && !panel.GetChild(0).sceneObject.activeSelf && !admin) SetFirstChildren(panel, 3, true);
                zrm?.ToggleSkull();
            }
            else
            {
                HideModel();
                if (panel.childCount > 0 && panel.GetChild(0).sceneObject.activeSelf && !admin) SetFirstChildren(panel, 3, false);
            }
        }
        else if (shown)
        {
            switch (currentMenu)
            {
                case SkullMenu.CranialLandmarks:
                case SkullMenu.IndividualBones:
                    zrm?.ToggleSkull();
                    break;
                case SkullMenu.Sacrum:
                    zrm?.ToggleSacrum();
                    break;
                case SkullMenu.None:
                    ResetReturnToSubMenuBtns();
                    zrm?.ToggleSkull();
                    break;
            }
        }
        else
        {
            HideModel();
        }

        skullAnimations.GetComponent<VideoManager>()?.ToggleAnimationHolder();
        skullAnimations.SetActive(!skullAnimations.activeSelf);
        // An open panel draws over the info box and the context menus, so its buttons are never covered.
        if (skullAnimations.activeSelf) skullAnimations.transform.SetAsLastSibling();
        ToggleOffMainMenu();
    }

    private static void SetFirstChildren(Transform panel, int count, bool show)
    {
        for (int i = 0; i < count && i < panel.childCount; i++) panel.GetChild(i).sceneObject.SetActive(show);
    }

    /// <summary>Whatever view is on goes away so the animations have the screen.</summary>
    private void HideModel()
    {
        var zrm = zrmRef;
        if (zrm == null) return;
        if (zrm.skullActive && zrm.GetCutSkullActive()) zrm.ResetCutSkull();
        if (zrm.skullActive)
        {
            zrm.ToggleSkull();
        }
        else if (zrm.sacrumActive)
        {
            zrm.ToggleSacrum();
        }
        else if (animManRef != null && animManRef.exploded)
        {
            animManRef.ResetExplosion();
            zrm.ToggleSkull();
        }
    }

    // ---- Fades and blur ----

    public void UIFade(bool on)
    {
        float a = on ? 0.3f : 1f;
        FadeButton(isolateBtn, a);
        if (unHighlightBtn != null && unHighlightBtn.activeSelf) FadeButton(unHighlightBtn, a);
        if (highlightBtn != null && highlightBtn.activeSelf) FadeButton(highlightBtn, a);
        FadeButton(removeBtn, a);
        if (contextMenu2 != null && contextMenu2.activeSelf)
        {
            if (removeResetBtn != null && removeResetBtn.activeSelf) FadeButton(removeResetBtn, a);
            if (highlightResetBtn != null && highlightResetBtn.activeSelf) FadeButton(highlightResetBtn, a);
        }
        if (mainMenu == null) return;
        foreach (string name in MainMenuFadeButtons)
        {
            var image = mainMenu.transform.Find(name)?.sceneObject.GetComponent<Image>();
            if (image != null) image.color = image.color.WithAlpha(a);
        }
    }

    private static void FadeButton(SceneObject? button, float alpha)
    {
        if (button == null) return;
        var image = button.GetComponent<Image>();
        if (image != null) image.color = image.color.WithAlpha(alpha);
        var label = button.transform.Find("Text")?.sceneObject.GetComponent<Text>();
        if (label != null) label.color = label.color.WithAlpha(alpha);
    }

    public void ToggleBlurEffects()
    {
        foreach (var obj in blurObjs) Flip(obj);
    }

    public void ToggleTempBlurEffects()
    {
        if (tempBlurObjs == null) return;
        foreach (var obj in tempBlurObjs) Flip(obj);
    }

    // ---- Scene changes and the toolbar's own actions ----

    public void LoadMainMenuScene() => Engine.Scenes.LoadScene(AppScenes.MainMenuScene);

    public void LoadQuizScene() => Engine.Scenes.LoadScene(AppScenes.QuizScene);

    /// <summary>The "Log out" button; the log-out panel takes this over once the scene has one.</summary>
    public void RequestLogOut()
    {
        if (LogOutPanel.logOutScript != null) LogOutPanel.logOutScript.LogOut();
        else Debug.Log("InGameMenuManager : RequestLogOut : no log-out panel");
    }

    /// <summary>Opens the log-out panel so the student's progress is saved; the app ends once the student is done there.</summary>
    public void LogOutAndExit()
    {
        if (!LogOutPanel.LogOutAndQuit()) Engine.Quit();
    }

    /// <summary>The "Explode Btn": between the assembled and the exploded skull.</summary>
    public void ToggleExplodedView()
    {
        mouseManRef?.undoRef?.BeforeChange(animManRef?.exploded == true ? "View: skull" : "View: exploded");
        if (mouseManRef != null && mouseManRef.inIsolationMode) mouseManRef.IsolateSelectedObj();
        if (animManRef != null) animManRef.Explode();
        else Debug.Log("InGameMenuManager : ToggleExplodedView : no AnimationManager on cranium_overview");
    }

    /// <summary>The "Reset Btn": every piece back, nothing selected, the whole skull in the default view.</summary>
    public void ResetView()
    {
        mouseManRef?.undoRef?.BeforeChange("Reset");
        mouseManRef?.ResetSkullCompletely();
        if (zrmRef == null) return;
        zrmRef.SetSkullMode(ModelPieceInformation.ModelMode.Normal);
        zrmRef.ResetSkullPositioning();
    }

    /// <summary>The "Save Btn": asks the window for a picture of the view and says on screen where it went.</summary>
    public void SaveView()
    {
        string folder = DataFolder.For(Engine).Combine("Screenshots");
        string path;
        try
        {
            Directory.CreateDirectory(folder);
            path = NextFreeName(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ShowStatus("Could not save the view: " + ex.Message);
            return;
        }
        var request = ScreenCapture.Request(Engine, path);
        if (statusRoutine != null) StopRoutine(statusRoutine);
        statusRoutine = StartRoutine(ReportCapture(request));
    }

    private static string NextFreeName(string folder)
    {
        for (int i = 1; ; i++)
        {
            string candidate = Path.Combine(folder, $"view-{i:000}.png");
            if (!File.Exists(candidate)) return candidate;
        }
    }

    /// <summary>
    /// Waits for the window to write the picture (a few seconds at most), then reports how it went. Until then the
    /// message bar stays empty, so no message of the app's own ends up in the picture.
    /// </summary>
    private IEnumerator ReportCapture(ScreenCaptureRequest request)
    {
        ShowStatusText("");
        double deadline = Time.time + 3.0;
        yield return new WaitUntil(() => request.done || Time.time >= deadline);
        if (!request.done)
        {
            ScreenCapture.Cancel(Engine, request);
            ShowStatusText("Could not save the view: this window cannot take pictures");
        }
        else if (request.succeeded)
        {
            ShowStatusText("View saved to " + request.path);
        }
        else
        {
            ShowStatusText("Could not save the view: " + (request.error ?? "unknown error"));
        }
        yield return new WaitForSeconds(4f);
        ShowStatusText("");
        statusRoutine = null;
    }

    /// <summary>A message in "Status Txt" for a few seconds.</summary>
    public void ShowStatus(string message)
    {
        if (statusRoutine != null) StopRoutine(statusRoutine);
        statusRoutine = StartRoutine(StatusFor(message, 4f));
    }

    private IEnumerator StatusFor(string message, float seconds)
    {
        ShowStatusText(message);
        yield return new WaitForSeconds(seconds);
        ShowStatusText("");
        statusRoutine = null;
    }

    private void ShowStatusText(string message)
    {
        if (statusTxt == null) return;
        var text = statusTxt.GetComponent<Text>();
        if (text != null) text.text = message;
        // The bar around the text shows only while there is a message; a text without its bar just changes.
        var bar = statusTxt.transform.parent?.sceneObject;
        if (bar != null && bar.name == "Status Bar") bar.SetActive(message.Length > 0);
    }

    // ---- Lookups ----

    private static void Flip(SceneObject? obj)
    {
        if (obj != null) obj.SetActive(!obj.activeSelf);
    }

    private static void Hide(params SceneObject?[] objs)
    {
        foreach (var obj in objs) obj?.SetActive(false);
    }

    /// <summary>A shown object by name, else the first object of that name below <paramref name="root"/> (hidden too).</summary>
    private SceneObject? Lookup(string name, SceneObject root) => Engine.Find(name) ?? FindBelow(root, name);

    private static SceneObject? Child(SceneObject? parent, string name) => parent?.transform.Find(name)?.sceneObject;

    /// <summary>The first object of that name anywhere below <paramref name="root"/>, hidden ones included.</summary>
    public static SceneObject? FindBelow(SceneObject? root, string name)
    {
        if (root == null) return null;
        foreach (var child in root.transform.Children)
        {
            if (child.name == name && !child.sceneObject.destroyed) return child.sceneObject;
            var found = FindBelow(child.sceneObject, name);
            if (found != null) return found;
        }
        return null;
    }
}
