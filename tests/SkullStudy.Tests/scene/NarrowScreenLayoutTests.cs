/*
 * Opens the model and quiz scenes at several screen sizes and compares the screen rectangles of
 * their controls. Open builds a host of the given size and hands it to the test, which brings up
 * the panels it needs, steps frames so that the layout can follow, and then measures. Screen y
 * grows upwards, so one control lies below another when its yMax does not exceed the other's yMin.
 */
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Scene;

/// <summary>The model screen on 16:9, 16:10 and 4:3 screens: the title, the toolbar and the bottom hint keep clear of each other.</summary>
public class NarrowScreenLayoutTests
{
    private static HeadlessHost Open(string scene, int width, int height)
    {
        RegistryStatics.Reset();
        QuizManager.quizInProgress = false;
        var host = new HeadlessHost(width, height);
        AppScenes.RegisterAll(host.Engine);
        host.Load(scene);
        host.Step(2);
        return host;
    }

    [Theory]
    [InlineData(1366, 768, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(1280, 800, false)]
    [InlineData(1024, 768, false)]
    public void NothingRunsUnderTheToolbarOrTheZoomBar(int width, int height, bool subtitleShown)
    {
        using var host = Open(AppScenes.GameScene, width, height);
        var canvas = host.Engine.Find("Canvas")!;
        // FindBelow also returns hidden controls, which the subtitle check needs at the sizes
        // where the subtitle is switched off.
        SceneObject Ui(string name) => InGameMenuManager.FindBelow(canvas, name)!;
        Rect ScreenRect(string name) => UILayout.GetScreenRect(Ui(name).rectTransform);

        var toolbar = ScreenRect("Main Menu");
        var title = Ui("App Title").GetComponent<Text>()!;
        // The end of the words, not of their box, which may be wider. preferredWidth is in canvas
        // units and must be scaled to pixels: a left edge at 20, a width of 300 and a scale of 0.5
        // give 170.
        float titleEnd = ScreenRect("App Title").x + title.preferredWidth * UILayout.GetPixelScale(title.rectTransform);
        Assert.True(toolbar.xMin > titleEnd, $"toolbar starts at {toolbar.xMin}, the title ends at {titleEnd}");
        Assert.True(toolbar.xMax <= width, "the toolbar stays on the screen");

        var subtitle = Ui("App Subtitle");
        Assert.Equal(subtitleShown, subtitle.activeSelf);
        // A hidden subtitle cannot collide with the toolbar, so its width matters only at the
        // sizes that show it.
        if (subtitle.activeSelf)
        {
            var text = subtitle.GetComponent<Text>()!;
            float end = ScreenRect("App Subtitle").x + text.preferredWidth * UILayout.GetPixelScale(text.rectTransform);
            Assert.True(toolbar.xMin > end, $"toolbar starts at {toolbar.xMin}, the subtitle ends at {end}");
        }

        var hint = ScreenRect("Hint Txt");
        Assert.True(hint.xMax <= ScreenRect("Zoom Bar").xMin, "the hint ends before the zoom bar");
        // The menu's edge comes from the builder's constants, which are in canvas units, so it
        // needs the canvas scale before it can be compared with the hint's pixels.
        float menuEnd = (SkullMenuBuilder.LeftMargin + SkullMenuBuilder.MenuWidth) * UILayout.GetPixelScale(canvas.rectTransform);
        Assert.True(hint.xMin >= menuEnd, $"the hint starts at {hint.xMin}, right of the menu's edge at {menuEnd}");
        // Keeping clear must not be bought by squeezing the buttons: each needs at least 60 screen
        // pixels after scaling.
        Assert.All(new[] { "Help Btn", "Log Out Btn" }, b => Assert.True(ScreenRect(b).width >= 60, $"{b} keeps a usable width"));
    }

    [Theory]
    [InlineData(1366, 768)]   // 16:9
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]   // 16:10
    [InlineData(1280, 1024)]  // 5:4
    [InlineData(1024, 768)]   // 4:3
    public void TheSearchBarAndItsListFitBetweenTheSkullMenuAndTheRightColumn(int width, int height)
    {
        using var host = Open(AppScenes.GameScene, width, height);
        var canvas = host.Engine.Find("Canvas")!;
        var menu = canvas.GetComponent<InGameMenuManager>()!;
        menu.ToggleSearchBar();
        // The info box and the context menu are opened as well, so the search parts are measured
        // with the right column filled.
        menu.ToggleInfoBox(new Page { myName = "Nasion", myInfo = "Where the frontal and nasal bones meet." }, true);
        menu.ToggleContextMenu();
        host.Step(2);
        Rect R(string name) => UILayout.GetScreenRect(InGameMenuManager.FindBelow(canvas, name)!.rectTransform);

        var left = R("Skull Main Menu");
        foreach (string part in new[] { "Search Bar", "Search Scroll View" })
        {
            var r = R(part);
            Assert.True(r.width > 100, $"{part} keeps a usable width at {width}x{height}: {r.width}");
            Assert.True(r.xMin >= left.xMax, $"{part} starts at {r.xMin}, right of the skull menu at {left.xMax}");
            // Rectangles overlap only if their intersection has both width and height above zero.
            // Two that merely share an edge have a side of zero there and pass.
            foreach (string other in new[] { "Info Box", "Context Menu" })
                Assert.False(r.Intersect(R(other)) is { width: > 0, height: > 0 }, $"{part} ({r.xMin}..{r.xMax}) covers the {other} ({R(other).xMin}..{R(other).xMax})");
        }

        // However narrow the list, its entries share one text size: a long label does not stand out small.
        menu.searchBar!.GetComponent<InputField>()!.text = "foramen";
        // The search is called directly after the text is set, so the test does not depend on the
        // field reporting its change.
        menu.SearchForAllObjsContaining();
        // Two first children below the scroll view lies the object whose children are the result
        // rows, and each row's first child carries the label. A change in that nesting breaks this
        // lookup.
        var results = menu.searchBox!.transform.Find("Search Scroll View")!.GetChild(0).GetChild(0);
        var sizes = results.Children.Select(c => c.GetChild(0).sceneObject.GetComponent<Text>()!.bestFitSize).Distinct().ToList();
        // Exactly one distinct size is required, so an empty result list, with a count of 0, fails
        // too.
        Assert.True(sizes.Count == 1, $"result labels drawn at sizes {string.Join(", ", sizes)} at {width}x{height}");
    }

    [Theory]
    [InlineData(1366, 768)]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    public void TheQuizCategoriesStayInTheirPanel(int width, int height)
    {
        using var host = Open(AppScenes.QuizScene, width, height);
        var quiz = host.Engine.FindComponent<QuizManager>()!;
        quiz.SpawnStructureCategories();
        // The categories have only just been spawned; a frame passes before their rectangles are
        // read.
        host.Step(1);
        var holder = quiz.categoryContentsHolder!;
        var panel = UILayout.GetScreenRect(quiz.setupQuizUI!.rectTransform);
        // An empty holder would let the loop below pass without checking anything.
        Assert.NotEqual(0, holder.transform.childCount);
        foreach (var toggle in holder.transform.Children)
        {
            var r = UILayout.GetScreenRect(toggle.sceneObject.rectTransform);
            // Only the left and right edges are compared; the vertical position of a category is
            // left open.
            Assert.True(r.xMin >= panel.xMin && r.xMax <= panel.xMax, $"{toggle.name} spans {r.xMin}..{r.xMax}, the panel {panel.xMin}..{panel.xMax}");
        }
    }

    [Theory]
    [InlineData(1366, 768, "/cranium_overview/sacrum/sacral_hiatus")]
    [InlineData(1024, 768, "/cranium_overview/sacrum/sacral_hiatus")]
    [InlineData(1024, 768, "/cranium_overview/sacrum/sacrum_bone")]
    [InlineData(1280, 800, "/cranium_overview/individual_bones/vault/frontal/frontal_bone")]
    public void AStructureShownFromTheQuizSetUpHasItsWholeDescriptionBelowTheTitleAndItsNameBelowTheCard(int width, int height, string path)
    {
        using var host = Open(AppScenes.QuizScene, width, height);
        var quiz = host.Engine.FindComponent<QuizManager>()!;
        // The selection must succeed first, or the card, buttons and pinned name measured below
        // would not belong to this path.
        Assert.True(quiz.mouseManRef!.SelectAndFrame(path));
        host.Step(3);
        SceneObject Ui(string name) => InGameMenuManager.FindBelow(quiz.gameSceneCanvas, name)!;
        Rect ScreenRect(SceneObject o) => UILayout.GetScreenRect(o.rectTransform);

        var card = ScreenRect(Ui("Info Box"));
        // Two canvases are involved: the card and the buttons hang below the quiz's
        // gameSceneCanvas, the title strip below the object named "Canvas".
        var title = ScreenRect(InGameMenuManager.FindBelow(host.Engine.Find("Canvas"), "Quiz Title")!);
        Assert.True(card.yMax <= title.yMin, $"the card reaches up to {card.yMax}, the title strip starts at {title.yMin}");

        var text = Ui("Info Txt").GetComponent<Text>()!;
        // Both heights are in layout units, so no pixel scale is applied. The half unit absorbs
        // rounding: a text needing 120.4 passes in a box of 120, one needing 121 does not.
        Assert.True(text.preferredHeight <= UILayout.GetLayoutRect(text.rectTransform).height + 0.5f,
            $"the description needs {text.preferredHeight}, its box holds {UILayout.GetLayoutRect(text.rectTransform).height}");
        Assert.Equal(text.fontSize, text.resizeTextMaxSize);

        var buttons = ScreenRect(Ui("Context Menu"));
        Assert.True(buttons.yMax <= card.yMin, "the buttons lie below the card");
        var name = ScreenRect(host.Engine.Find("Pin Label")!);
        // Completes the vertical order from top to bottom: title strip, card, buttons, pinned
        // name. Edges may touch at each step.
        Assert.True(name.yMax <= buttons.yMin, $"the pinned name at {name.yMin}..{name.yMax} stays below the buttons from {buttons.yMin}");
    }
}
