/*
 * Puts the panels and buttons of the game scene through their states in a GameSceneHarness and
 * checks what is shown, which text it carries and how the 3D model reacts. A test either calls the
 * menu manager (s.Menu) directly, to pin down one operation, or clicks a control by its object
 * name through ClickUi, which runs the button's wiring too. Many of the menu calls are flips, not
 * setters, so a test depends on the state the scene starts in and on the order of its calls.
 * Changes that the scene makes during a frame become visible after the host is stepped.
 */
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Scene;

/// <summary>
/// xUnit runs the classes of one collection one after another. The scene tests read static state
/// such as LogOutPanel.logOutScript, so running them beside each other could mix up their results.
/// </summary>
[Collection(RegistryStatics.Name)]
public class PanelTests
{
    /// <summary>
    /// Builds a page where just the name and the description vary, since the info box tests look at
    /// nothing else. The method has the same name as the type, so global:: is needed to reach the
    /// type and its nested types from inside this class.
    /// </summary>
    private static Page Page(string name, string info) =>
        new(global::SkullStudy.Page.mainGroup.CranialLandmarks, global::SkullStudy.Page.subGroup1.None,
            global::SkullStudy.Page.subGroup2.None, global::SkullStudy.Page.subGroup3.None, name, info, null);

    [Fact]
    public void TheSceneStartsWithOnlyTheToolbarTheMenuAndTheZoomShown()
    {
        using var s = new GameSceneHarness();
        // activeSelf is the object's own flag and ignores its parents, so a control can count as
        // shown in the second list while the panel around it is hidden.
        foreach (string hidden in new[] { "Info Box", "Help Box", "Context Menu", "Context Menu 2", "Remove Reset Btn",
                     "Highlight Reset Btn", "Unhighlight Btn", "Search Bar", "Search Box", "Skull Animations", "Back Btn", "Status Bar" })
            Assert.False(s.Ui(hidden).activeSelf, hidden + " should start hidden");
        foreach (string shown in new[] { "Main Menu", "Skull Main Menu", "Zoom Slider", "Zoom In Btn", "Zoom Out Btn", "Highlight Btn" })
            Assert.True(s.Ui(shown).activeSelf, shown + " should start shown");
        Assert.All(s.Menu.blurObjs, o => Assert.False(o.activeSelf));
        // The video manager must hold the same object that the scene finds by name; otherwise it
        // would switch a holder that nobody sees.
        var vm = s.Ui("Skull Animations").GetComponent<VideoManager>()!;
        Assert.Same(vm.animationHolder, s.Ui("Animation Holder"));
        Assert.False(s.Ui("Animation Holder").activeSelf);
    }

    [Fact]
    public void TheInfoBoxShowsReplacesAndClosesItsTexts()
    {
        using var s = new GameSceneHarness();
        var box = s.Ui("Info Box");
        var name = s.Ui("Name Txt").GetComponent<Text>()!;
        var info = s.Ui("Info Txt").GetComponent<Text>()!;

        // The second argument is a wanted state, not a flip: passing true again while the box is
        // open replaces its texts and leaves it open.
        s.Menu.ToggleInfoBox(Page("Nasion", "Where the frontal and nasal bones meet."), true);
        Assert.True(box.activeSelf);
        Assert.Equal("Nasion", name.text);
        s.Menu.ToggleInfoBox(Page("Bregma", "Where the coronal and sagittal sutures meet."), true);
        Assert.True(box.activeSelf);
        Assert.Equal("Bregma", name.text);
        Assert.Equal("Where the coronal and sagittal sutures meet.", info.text);

        // A page without a description yet is still named; its placeholder is not shown.
        s.Menu.ToggleInfoBox(Page("Orbit", "?"), true);
        Assert.True(box.activeSelf);
        Assert.Equal("Orbit", name.text);
        Assert.Equal("", info.text);
        // With a not-found page the name comes from the scene object: "maxilla_l" turns into
        // "Maxilla L", underscore to space and each word capitalised.
        s.Menu.ToggleInfoBox(global::SkullStudy.Page.NotFound(), true, new SceneObject("maxilla_l"));
        Assert.Equal("Maxilla L", name.text);
        // Without an object there is no name to fall back on, so the same page closes the box,
        // even though true was passed.
        s.Menu.ToggleInfoBox(global::SkullStudy.Page.NotFound(), true);
        Assert.False(box.activeSelf);

        s.Menu.ToggleInfoBox(Page("Bregma", "text"), true);
        // Closing also empties the name, so no old text is left for the next opening.
        s.Menu.ToggleInfoBox(Page("Bregma", "text"), false);
        Assert.False(box.activeSelf);
        Assert.Equal("", name.text);
        // A null page counts as nothing to show: the call must not throw, and the box stays
        // closed.
        s.Menu.ToggleInfoBox(null, true);
        Assert.False(box.activeSelf);
    }

    [Fact]
    public void TheContextMenuOperationsFlipTheirButtons()
    {
        using var s = new GameSceneHarness();
        var m = s.Menu;
        // The context menu starts hidden, so the first flip opens it.
        m.ToggleContextMenu();
        Assert.True(m.GetContextMenuState());
        // Highlight and Unhighlight share one place in the menu: one flip swaps them and a second
        // flip restores the start.
        m.ToggleHighlightBtns();
        Assert.False(s.Ui("Highlight Btn").activeSelf);
        Assert.True(s.Ui("Unhighlight Btn").activeSelf);
        m.ToggleHighlightBtns();
        Assert.True(m.GetHighlightBtnState());
        m.ToggleRemoveBtn();
        Assert.False(m.GetRemoveBtnState());
        // The argument says whether isolating is on offer: false labels the button "Deisolate",
        // true labels it "Isolate".
        m.ToggleIsolateBtnText(false);
        Assert.Equal("Deisolate", UiKit.ButtonText(s.Ui("Isolate Btn"))!.text);
        m.ToggleIsolateBtnText(true);
        Assert.Equal("Isolate", UiKit.ButtonText(s.Ui("Isolate Btn"))!.text);
        // Showing a reset button must also open "Context Menu 2", the panel that holds it, or the
        // button would stay out of sight.
        m.ToggleHighlightResetBtn();
        Assert.True(m.GetHighlightResetBtnState());
        Assert.True(s.Ui("Context Menu 2").activeSelf);
        m.ToggleRemoveResetBtn();
        Assert.True(m.GetRemoveResetBtnState());
    }

    [Fact]
    public void UIFadeDimsTheShownButtonsAndOnlyTheImagesOfTheToolbar()
    {
        using var s = new GameSceneHarness();
        s.Menu.ToggleContextMenu();
        // This button starts hidden, so it serves as the counter-example: the fade must leave its
        // alpha as it was.
        var hidden = s.Ui("Unhighlight Btn").GetComponent<Image>()!;
        float hiddenAlpha = hidden.color.a;
        // ToList reads the alphas now. A lazy Select would be evaluated after the fade and the
        // comparison below would set the faded values against themselves.
        var toolbarLabels = InGameMenuManager.MainMenuFadeButtons.Select(n => UiKit.ButtonText(s.Ui(n))!.color.a).ToList();

        s.Menu.UIFade(true);

        foreach (string b in new[] { "Isolate Btn", "Highlight Btn", "Remove Btn" })
        {
            // In the context menu both the image and its label go down to an alpha of 0.3; on the
            // toolbar the image does and the label keeps its alpha.
            Assert.Equal(0.3f, s.Ui(b).GetComponent<Image>()!.color.a, 4);
            Assert.Equal(0.3f, UiKit.ButtonText(s.Ui(b))!.color.a, 4);
        }
        Assert.Equal(hiddenAlpha, hidden.color.a);
        foreach (string b in InGameMenuManager.MainMenuFadeButtons)
            Assert.Equal(0.3f, s.Ui(b).GetComponent<Image>()!.color.a, 4);
        Assert.Equal(toolbarLabels, InGameMenuManager.MainMenuFadeButtons.Select(n => UiKit.ButtonText(s.Ui(n))!.color.a).ToList());

        s.Menu.UIFade(false);
        Assert.Equal(1f, s.Ui("Isolate Btn").GetComponent<Image>()!.color.a, 4);
    }

    [Fact]
    public void TheBlurFlipsTurnEveryTaggedObjectOverAndTheTempOnesAfterTheFirstMenuBuild()
    {
        using var s = new GameSceneHarness();
        // A flip inverts the present state, so the first call turns the blur objects on and the
        // second turns them off again.
        s.Menu.ToggleBlurEffects();
        Assert.All(s.Menu.blurObjs, o => Assert.True(o.activeSelf));
        s.Menu.ToggleBlurEffects();
        Assert.All(s.Menu.blurObjs, o => Assert.False(o.activeSelf));

        // The shade is still on here because the skull menu's first build needs host time to pass.
        Assert.True(s.Ui("Skull Menu Shade").activeSelf);
        s.Host.StepSeconds(1.5f); // the skull menu's first build collects and flips the temp blur
        Assert.False(s.Ui("Skull Menu Shade").activeSelf);
    }

    [Fact]
    public void TheAnimationsPanelTakesTheScreenAndGivesTheModelBack()
    {
        using var s = new GameSceneHarness();
        // Opening the animations hides both menus and sets skullActive to false, and Back has to
        // undo all of it. A step added to one direction needs its counterpart in the other.
        s.ClickUi("Video Btn");
        Assert.True(s.Menu.GetSkullAnimationsActive());
        Assert.True(s.Ui("Animation Holder").activeSelf);
        Assert.False(s.Zoom.skullActive);
        Assert.False(s.Ui("Main Menu").activeSelf);
        Assert.False(s.Ui("Skull Main Menu").activeSelf);
        Assert.True(s.Ui("Back Btn").activeSelf);

        s.ClickUi("Back Btn");
        Assert.False(s.Menu.GetSkullAnimationsActive());
        Assert.True(s.Zoom.skullActive);
        Assert.True(s.Ui("Main Menu").activeSelf);
        Assert.True(s.Ui("Skull Main Menu").activeSelf);
        Assert.False(s.Ui("Back Btn").activeSelf);
    }

    [Fact]
    public void TheAnimationsPanelTakesTheContextMenuAwayAndClosesBackToTheSkullEvenFromAnIsolation()
    {
        using var s = new GameSceneHarness();
        // Selects and isolates a piece first, so that opening the panel has an isolation, a
        // selection and a context menu to clear away.
        s.Selection.SelectObj(s.VisiblePiece(), false, true, false);
        s.Selection.IsolateSelectedObj();

        s.Menu.ToggleSkullAnimations();
        Assert.True(s.Menu.GetSkullAnimationsActive());
        Assert.False(s.Selection.inIsolationMode);
        Assert.Null(s.Selection.selectedObj);
        Assert.False(s.Menu.GetContextMenuState());

        // "Close" on the panel and "Back to the model" both bring the skull back.
        s.Click(s.Ui("Skull Animations").transform.Find("Close Btn")!.sceneObject);
        Assert.False(s.Menu.GetSkullAnimationsActive());
        Assert.True(s.Zoom.skullActive);
        Assert.True(s.Engine.FindByPath("/cranium_overview/individual_bones") != null);
    }

    [Fact]
    public void AnAnimationStandsInTheMiddleOfItsPanelClearOfTheSelectedPiecesColumn()
    {
        using var s = new GameSceneHarness();
        s.Menu.ToggleSkullAnimations();
        s.Host.Step(2);
        var panel = UILayout.GetScreenRect(s.Ui("Skull Animations").rectTransform);
        // Compares screen rectangles: the panel's right edge may touch the info box's left edge
        // but not pass it.
        Assert.True(panel.xMax <= UILayout.GetScreenRect(s.Ui("Info Box").rectTransform).xMin, "the panel ends before the right column");
        var videos = s.Ui("Skull Animations").GetComponent<VideoManager>()!;
        foreach (int n in new[] { 1, 5 })
        {
            // SwitchVideoTo counts from 1 and the animations array from 0, so animation 5 is
            // animations[4].
            videos.SwitchVideoTo(n);
            s.Host.Step(2);
            var model = videos.animations[n - 1]!.transform.Find("model")!;
            var p = s.Camera.WorldToScreenPoint(model.position);
            // The model may lie up to a tenth of the panel's width from its centre: in a panel 500
            // wide, 50 to either side. Vertically, anywhere inside the panel will do.
            Assert.InRange(p.X, panel.centerX - 0.1f * panel.width, panel.centerX + 0.1f * panel.width);
            Assert.InRange(p.Y, panel.yMin, panel.yMax);
        }
    }

    [Fact]
    public void TheHelpAndExplodeButtonsDoWhatTheySay()
    {
        using var s = new GameSceneHarness();
        s.ClickUi("Help Btn");
        Assert.True(s.Ui("Help Box").activeSelf);
        // Joins the texts of all labels in the box, so the check doesn't depend on which label
        // holds a word.
        string page = string.Join("\n", s.Ui("Help Box").GetComponentsInChildren<Text>().Select(t => t.text));
        Assert.Contains("right-click", page);
        Assert.Contains("pinch", page);
        // An object of this name also sits under "Skull Animations". Here the click has to reach
        // the one that closes the help box.
        s.ClickUi("Close Btn");
        Assert.False(s.Ui("Help Box").activeSelf);

        s.ClickUi("Explode Btn");
        Assert.True(s.Skull.GetComponent<AnimationManager>()!.exploded);
        s.ClickUi("Reset Btn");
        Assert.False(s.Skull.GetComponent<AnimationManager>()!.exploded);
        Assert.True(s.Zoom.skullActive);
    }

    [Fact]
    public void TheContextMenuButtonsActOnTheSelectedPiece()
    {
        using var s = new GameSceneHarness();
        var piece = s.VisiblePiece();
        // The right-click selects the piece and opens the context menu; the buttons clicked below
        // act on that selection.
        s.RightClick(s.ScreenPointOf(piece));
        s.ClickUi("Isolate Btn");
        Assert.True(s.Selection.inIsolationMode);
        Assert.Equal("Deisolate", UiKit.ButtonText(s.Ui("Isolate Btn"))!.text);
        // The same button leaves the isolation again, since its action depends on the current
        // mode.
        s.ClickUi("Isolate Btn");
        Assert.False(s.Selection.inIsolationMode);

        s.ClickUi("Remove Btn");
        Assert.False(piece.activeSelf);
        Assert.Null(s.Selection.selectedObj);
        // The reset button follows the list of removed pieces during a frame, so a step is needed
        // before it appears.
        s.Host.Step();
        // activeInHierarchy also demands that the panel around the button is open, which
        // activeSelf would not show.
        Assert.True(s.Ui("Remove Reset Btn").activeInHierarchy);
        s.ClickUi("Remove Reset Btn");
        Assert.True(piece.activeSelf);
        Assert.False(s.Ui("Remove Reset Btn").activeInHierarchy);
    }

    [Fact]
    public void TheQuizButtonLoadsTheQuizScene()
    {
        using var s = new GameSceneHarness();
        s.ClickUi("Quiz Btn");
        Assert.Equal(AppScenes.QuizScene, s.Engine.Scenes.activeSceneName);
    }

    [Fact]
    public void TheLogOutAndDrawButtonsOpenTheirPanels()
    {
        // Each button gets a fresh scene, so the open log-out panel can't cover or block the draw
        // button.
        using (var s = new GameSceneHarness())
        {
            s.ClickUi("Log Out Btn");
            Assert.NotNull(LogOutPanel.logOutScript);
            Assert.True(LogOutPanel.logOutScript!.sceneObject.activeInHierarchy);
        }
        using (var s = new GameSceneHarness())
        {
            s.ClickUi("Draw Btn");
            // Searching hidden objects too lets a closed board fail at the assertion below. Single
            // throws if there is not exactly one board.
            var board = s.Engine.FindAllComponents<TextureDrawManager>(includeHidden: true).Single();
            Assert.True(board.sceneObject.activeInHierarchy);
        }
    }

    [Fact]
    public void SaveAsksTheWindowForAPictureAndSaysWhereItWent()
    {
        using var s = new GameSceneHarness();
        // A new GUID in the name keeps runs from sharing a folder, and DataFolder.Use then points
        // the app at it before anything is saved.
        string folder = Path.Combine(Path.GetTempPath(), "skullstudy-save-" + Guid.NewGuid().ToString("N"));
        DataFolder.Use(s.Engine, folder);
        try
        {
            s.ClickUi("Save Btn");
            var status = s.Ui("Status Txt").GetComponent<Text>()!;
            // Nothing of the app's own in the picture: the bar stays empty until the picture is written.
            Assert.False(s.Ui("Status Bar").activeSelf);
            // The test plays the window's part: it takes the waiting request and reports the
            // outcome through Complete. No picture is drawn here.
            var request = ScreenCapture.TakePending(s.Engine)!;
            Assert.StartsWith(Path.Combine(folder, "Screenshots"), request.path);
            Assert.EndsWith(".png", request.path);

            request.Complete(true);
            s.Host.Step();
            Assert.True(s.Ui("Status Bar").activeSelf);
            Assert.Equal("View saved to " + request.path, status.text);
            // The message goes away by itself, within 4.5 seconds of being shown.
            s.Host.StepSeconds(4.5f);
            Assert.False(s.Ui("Status Bar").activeSelf);
        }
        finally
        {
            // Directory.Delete throws for a missing folder, so this also relies on the folder
            // having been created by now.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void SaveWithoutAWindowThatDrawsSaysItCouldNot()
    {
        using var s = new GameSceneHarness();
        string folder = Path.Combine(Path.GetTempPath(), "skullstudy-save-" + Guid.NewGuid().ToString("N"));
        DataFolder.Use(s.Engine, folder);
        try
        {
            s.ClickUi("Save Btn");
            // Nobody takes the request, so the save gives up within 3.2 seconds and says so.
            s.Host.StepSeconds(3.2f);
            Assert.StartsWith("Could not save the view", s.Ui("Status Txt").GetComponent<Text>()!.text);
            // The abandoned request must be withdrawn, or a window that draws later would still
            // carry it out.
            Assert.Null(ScreenCapture.TakePending(s.Engine));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheInfoBoxGrowsWithItsDescriptionAndTheContextMenuSitsRightUnderIt()
    {
        using var s = new GameSceneHarness();
        var box = s.Ui("Info Box").rectTransform;
        var context = s.Ui("Context Menu").rectTransform;
        s.Menu.ToggleContextMenu();

        s.Menu.ToggleInfoBox(Page("Nasion", "Short."), true);
        s.Host.Step();
        var shortBox = UILayout.GetScreenRect(box);
        // Screen y grows upwards here, so y is the box's bottom edge and yMax the menu's top. With
        // the bottom at 400, the menu's top must lie between 388 and 396.
        Assert.InRange(UILayout.GetScreenRect(context).yMax, shortBox.y - 12, shortBox.y - 4);

        // Twelve copies of a 31-character sentence make 372 characters, enough to wrap over
        // several lines.
        s.Menu.ToggleInfoBox(Page("Orbit", string.Concat(Enumerable.Repeat("A long description that wraps. ", 12))), true);
        s.Host.Step();
        var longBox = UILayout.GetScreenRect(box);
        Assert.True(longBox.height > shortBox.height);
        // The top edge stays put while the box grows, so the extra height goes downwards and
        // pushes the context menu along.
        Assert.Equal(shortBox.yMax, longBox.yMax, 2);
        Assert.InRange(UILayout.GetScreenRect(context).yMax, longBox.y - 12, longBox.y - 4);

        s.Menu.ToggleInfoBox(null, false);
        s.Host.Step();
        // With the box closed, the context menu moves up to where the box's top edge was and
        // leaves no gap.
        Assert.Equal(shortBox.yMax, UILayout.GetScreenRect(context).yMax, 2);
    }
}
