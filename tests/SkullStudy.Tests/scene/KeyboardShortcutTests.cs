/*
 * Sends keys and typed text to the model scene and reads the panels, zoom slider and rotation that
 * should respond. Each test starts its own harness and first sets up what it needs, such as a
 * known slider value or one open panel. PressKey gives a single press, SetKey with StepSeconds a
 * held key, and TypeText a character regardless of the key that makes it. The help test also
 * compares the static help text with the page built in the scene.
 */
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Scene;

/// <summary>The keys of the model scene: Esc, + and -, the arrows; and the help page that lists them all.</summary>
[Collection(RegistryStatics.Name)]
public class KeyboardShortcutTests
{
    [Theory]
    [InlineData("help")]
    [InlineData("search")]
    [InlineData("animations")]
    [InlineData("drawing board")]
    [InlineData("log-out")]
    public void EscClosesThePanelOnTop(string panel)
    {
        using var s = new GameSceneHarness();
        // Each case reads its panel through a delegate, so the same question can be asked before
        // and after Esc.
        Func<bool> open = panel switch
        {
            "help" => () => s.Ui("Help Box").activeSelf,
            "search" => () => s.Menu.GetSearchBarActive(),
            "animations" => () => s.Menu.GetSkullAnimationsActive(),
            "drawing board" => () => s.Engine.FindAllComponents<TextureDrawManager>(includeHidden: true).Single().isOpen,
            _ => () => LogOutPanel.logOutScript!.sceneObject.activeInHierarchy,
        };
        // The help box may already be open after the load. It is closed first, or the toggle in
        // the "help" case would shut it and the other cases would have two panels open.
        if (s.Ui("Help Box").activeSelf) s.Menu.ToggleHelpMenu();
        switch (panel)
        {
            case "help": s.Menu.ToggleHelpMenu(); break;
            case "search": s.Menu.ToggleSearchBar(); break;
            case "animations": s.Menu.ToggleSkullAnimations(); break;
            case "drawing board": s.Menu.ToggleDrawingBoard(); break;
            default: s.Menu.RequestLogOut(); break;
        }
        Assert.True(open(), panel + " is open");

        s.Host.PressKey(KeyCode.Escape);

        Assert.False(open(), panel + " closed");
        Assert.True(s.Zoom.skullActive, "the model is back");
        // Null means there was nothing left to close, so no second panel was hiding under the
        // first.
        Assert.Null(s.Menu.CloseTopPanel());
    }

    [Theory]
    [InlineData(KeyCode.Equals, 1)]
    [InlineData(KeyCode.KeypadPlus, 1)]
    [InlineData(KeyCode.Minus, -1)]
    [InlineData(KeyCode.KeypadMinus, -1)]
    public void PlusAndMinusZoomAStepAPressAndSteadilyWhileHeld(KeyCode key, int direction)
    {
        using var s = new GameSceneHarness();
        s.Slider.value = -3f;
        s.Host.PressKey(key);
        Assert.Equal(-3f + direction * ViewShortcuts.ZoomKeyStep, s.Slider.value, 3);

        s.Host.SetKey(key, true);
        // The hold runs half a second past HoldDelay, which leaves time for the steady zoom to set
        // in.
        s.Host.StepSeconds(ViewShortcuts.HoldDelay + 0.5f);
        s.Host.SetKey(key, false);
        // Travel is counted from where the first press left the slider. Multiplying by direction
        // makes a minus key's downward move positive too: with a step of 0.1, going from -3.1 to
        // -3.8 gives -1 * -0.7 = 0.7, which passes.
        Assert.True(direction * (s.Slider.value - (-3f + direction * ViewShortcuts.ZoomKeyStep)) > 0.5f, $"held, the zoom goes on: {s.Slider.value}");
        // The slider holds the distance negated, so -3 stands for distance 3. The expected
        // distance is that value kept within distanceMin and distanceMax, as the slider may have
        // run past either limit during the hold.
        Assert.Equal(-s.Slider.value > s.Zoom.distanceMax ? s.Zoom.distanceMax : Math.Max(-s.Slider.value, s.Zoom.distanceMin), s.Zoom.distance, 3);
    }

    [Fact]
    public void TypedPlusAndMinusZoomWhereTheKeyboardHasThemElsewhereButNotWhileTyping()
    {
        using var s = new GameSceneHarness();
        s.Slider.value = -3f;
        s.Host.TypeText("+");
        Assert.Equal(-2.9f, s.Slider.value, 3);
        // With the search bar open, the minus below is text for its field, so the slider has to
        // stay where the plus left it.
        s.Menu.ToggleSearchBar();
        s.Host.TypeText("-");
        Assert.Equal(-2.9f, s.Slider.value, 3);
    }

    [Theory]
    [InlineData(KeyCode.RightArrow, 1, 0)]
    [InlineData(KeyCode.LeftArrow, -1, 0)]
    [InlineData(KeyCode.UpArrow, 0, -1)]
    [InlineData(KeyCode.DownArrow, 0, 1)]
    public void TheArrowKeysTurnTheSkullAsADragThatWayWould(KeyCode key, int yaw, int pitch)
    {
        using var s = new GameSceneHarness();
        // Left and right change rotationYAxis, up and down change rotationXAxis. One press moves
        // one of them by OrbitStep and must leave the other as it was; the up arrow lowers the
        // pitch.
        var (x, y) = (s.Zoom.rotationXAxis, s.Zoom.rotationYAxis);
        s.Host.PressKey(key);
        Assert.Equal(y + yaw * ViewShortcuts.OrbitStep, s.Zoom.rotationYAxis, 3);
        Assert.Equal(x + pitch * ViewShortcuts.OrbitStep, s.Zoom.rotationXAxis, 3);
    }

    [Fact]
    public void TheHelpPageListsEveryShortcutTheTenViewsAndTheColourCode()
    {
        string help = HelpPageBuilder.AllText;
        foreach (string needed in new[] { "Ctrl+Z", "Ctrl+Shift+Z", "Ctrl+Y", "Esc", "+ and -", "Arrow keys", "keypad Enter", "right-click", "pinch" })
            Assert.Contains(needed, help, StringComparison.OrdinalIgnoreCase);
        for (int k = 0; k <= 9; k++) Assert.Contains(k.ToString(System.Globalization.CultureInfo.InvariantCulture) + " ", help, StringComparison.Ordinal);
        foreach (string kind in new[] { "Points", "Sutures", "Foramina", "Regions", "Selected" }) Assert.Contains(kind, help, StringComparison.Ordinal);

        using var s = new GameSceneHarness();
        var page = s.Ui("Help Page");
        var texts = page.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.text).ToList();
        Assert.Contains(texts, t => t.Contains("Ctrl+Z", StringComparison.Ordinal));
        // The page must show one swatch per legend entry. Inactive children are included so that
        // the count does not depend on the help box being open.
        Assert.Equal(HelpPageBuilder.Legend.Length, page.GetComponentsInChildren<Image>(includeInactive: true).Count(i => i.sceneObject.name == "Swatch"));
    }
}
