/*
 * Runs the search against the real scene through simulated clicks, key presses and mouse wheel
 * turns, then checks the result list, the message, the selection and the skull menu. Tests start
 * with OpenSearch, because Type clicks a bar that must already be open, and read the outcome back
 * through Labels, Results and Bar. Tapping a result starts a centring routine that spans frames,
 * so a test steps the host and calls WaitForCentring before it looks at the centred entry. Each
 * test owns its harness and disposes it. The xUnit collection keeps test classes that share it
 * from running in parallel.
 */
using System.Numerics;
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;
using SkullStudy.Tests.Scene;

namespace SkullStudy.Tests.Search;

/// <summary>The search on the real model scene, driven through its toolbar, bar and result list.</summary>
[Collection(RegistryStatics.Name)]
public class GameSceneSearchTests
{
    /// <summary>
    /// Expected names in registry order, without the number or the bracketed suffix. The repeats
    /// matter: a name listed more than once, such as Foramen Magnum, must carry a suffix in its
    /// label, while Hypoglossal Foramen, listed once, must not. A foramen added to the scene needs
    /// its name here at the matching place.
    /// </summary>
    private static readonly string[] Foramina =
    [
        "Supraorbital Foramen", "Infraorbital Foramen", "Mental Foramen", "Foramen Magnum", "Jugular Foramen",
        "Hypoglossal Foramen", "Stylomastoid Foramen", "Foramen Ovale", "Foramen Lacerum", "Foramen Spinosum",
        "Foramen Magnum", "Jugular Foramen", "Foramen Rotundum", "Foramen Ovale", "Foramen Lacerum", "Foramen Spinosum",
        "Mental Foramen", "Infraorbital Foramen L", "Infraorbital Foramen R", "Zygomaticofacial Foramen L",
        "Zygomaticoorbital Foramen L", "Zygomaticofacial Foramen R", "Zygomaticoorbital Foramen R", "Foramen Magnum",
        "Jugular Foramen", "Foramen Ovale", "Foramen Rotundum", "Foramen Spinosum", "Stylomastoid Foramen L",
        "Stylomastoid Foramen R",
    ];

    /// <summary>
    /// The caller must dispose the harness it gets. The assertion makes a search that does not open
    /// fail here instead of in a later lookup.
    /// </summary>
    private static GameSceneHarness OpenSearch()
    {
        var s = new GameSceneHarness();
        s.ClickUi("Search Btn");
        Assert.True(s.Menu.searchBar!.activeSelf && s.Menu.searchBox!.activeSelf);
        return s;
    }

    private static void Type(GameSceneHarness s, string text)
    {
        // The bar keeps its text after a search, so a second call in the same test would otherwise
        // start from the earlier text.
        Bar(s).text = "";
        s.ClickUi("Search Bar");
        s.Host.TypeText(text);
        s.Host.PressKey(KeyCode.Return);
    }

    /// <summary>
    /// The list is reached by child order, as the first child of the scroll view's first child, so
    /// reordering the panel breaks this lookup.
    /// </summary>
    private static Transform Results(GameSceneHarness s) =>
        s.Menu.searchBox!.transform.Find("Search Scroll View")!.GetChild(0).GetChild(0);

    private static List<string> Labels(GameSceneHarness s) =>
        Results(s).Children.Select(c => c.GetChild(0).sceneObject.GetComponent<Text>()!.text).ToList();

    private static InputField Bar(GameSceneHarness s) => s.Menu.searchBar!.GetComponent<InputField>()!;

    [Fact]
    public void ASearchForForamenListsEveryMatchingPieceNumberedInRegistryOrderWithTheViewSuffixesCut()
    {
        using var s = OpenSearch();
        Assert.Equal(["No Results"], Labels(s));

        Type(s, "foramen");

        // Numbered in registry order; a name found more than once says which view or bone it belongs to.
        var labels = Labels(s);
        // Equal counts come first, because the loop below indexes Foramina by the label's
        // position.
        Assert.Equal(Foramina.Length, labels.Count);
        for (int k = 0; k < labels.Count; k++)
        {
            // The prefix is rebuilt from k because its width varies: "4. " cuts three characters,
            // "10. " cuts four.
            string shown = labels[k][$"{k + 1}. ".Length..];
            bool repeated = Foramina.Count(n => n == Foramina[k]) > 1;
            Assert.True(repeated ? shown.StartsWith(Foramina[k] + " (", StringComparison.Ordinal) : shown == Foramina[k], labels[k]);
        }
        // With the numbers cut off no two labels may be equal, so the suffixes alone must tell
        // repeated names apart.
        Assert.Equal(labels.Count, labels.Select(l => l[(l.IndexOf(". ", StringComparison.Ordinal) + 2)..]).Distinct().Count());
        // An entry counts as soon as one of its objects has the lower-case word in its name, and
        // its first path is the one the options must hold.
        var expectedPaths = s.Registry.allModelInformation
            .Where(e => e.modelObjs.Any(o => o.name.Contains("foramen", StringComparison.Ordinal)))
            .Select(e => e.hierarchyPaths[0]);
        Assert.Equal(expectedPaths, s.Menu.allSearchOptions!.Values);
        Assert.Equal("/cranium_overview/cranial_landmarks/inferior_cranial_landmarks/foramen_magnum_inf", s.Menu.allSearchOptions["4. Foramen Magnum (inferior)"]);
    }

    [Theory]
    [InlineData(" ")]
    [InlineData("  ")]
    [InlineData("jugular  foramen")]
    public void AnInvalidTextShowsInvalidSearchBesideWhatWasTyped(string text)
    {
        using var s = OpenSearch();
        // The list is filled first, so that No Results below shows that the invalid text cleared
        // it.
        Type(s, "foramen");
        Type(s, text);

        Assert.Equal("Invalid Search", s.Menu.SearchMessage);
        Assert.Equal(text, Bar(s).text);
        Assert.Equal(["No Results"], Labels(s));
        s.Host.StepSeconds(InGameMenuManager.SearchMessageSeconds + 0.05f);
        Assert.Equal("", s.Menu.SearchMessage);
        Assert.Equal(text, Bar(s).text);
    }

    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.KeypadEnter)]
    public void ReturnOrTheKeypadsEnterSearches(KeyCode key)
    {
        using var s = OpenSearch();
        // The bar takes the focus as it opens: typing goes straight in.
        s.Host.TypeText("hiatus");
        s.Host.PressKey(key);
        Assert.Equal(["1. Sacral Hiatus"], Labels(s));

        // The bar is emptied without another click, so the message shows that the key searches
        // again while the bar still has the focus.
        Bar(s).text = "";
        s.Host.PressKey(key);
        Assert.Equal("Invalid Search", s.Menu.SearchMessage);
    }

    [Fact]
    public void ASearchWithoutHitsShowsCouldntFindBesideWhatWasTypedAndKeepsTheList()
    {
        using var s = OpenSearch();
        Type(s, "rotundum");
        var before = Labels(s);
        Assert.Equal(["1. Foramen Rotundum (cross-section)", "2. Foramen Rotundum (sphenoid)"], before);

        Type(s, "Wormian Bone");
        // The message carries the text in lower case, while the bar keeps the capitals as typed.
        Assert.Equal("Couldn't find: wormian bone", s.Menu.SearchMessage);
        Assert.Equal("Wormian Bone", Bar(s).text);
        Assert.Equal(before, Labels(s));
        s.Host.StepSeconds(InGameMenuManager.SearchMessageSeconds + 0.05f);
        Assert.Equal("", s.Menu.SearchMessage);
    }

    [Fact]
    public void TappingAResultSelectsThePieceAndCentresItsEntryInTheMenu()
    {
        using var s = OpenSearch();
        s.Host.StepSeconds(1.2f); // the skull menu's first build
        Type(s, "foramen magnum");
        Assert.Equal(["1. Foramen Magnum (inferior)", "2. Foramen Magnum (cross-section)", "3. Foramen Magnum (occiput)"], Labels(s));

        s.ClickUi("1. Foramen Magnum (inferior)_btn");
        s.Host.Step();
        WaitForCentring(s);
        // The list folds away so the model is in view, and comes back as the student goes back to the bar.
        Assert.False(s.Menu.searchBox!.activeSelf);
        Assert.True(s.Menu.searchBar!.activeSelf);
        s.ClickUi("Search Bar");
        s.Host.Step();
        Assert.True(s.Menu.searchBox.activeSelf);

        Assert.Equal("foramen_magnum_inf", s.Selection.selectedObj!.name);
        Assert.Equal(ModelPieceInformation.ModelMode.Normal, s.Registry.FindExactModelInfo(s.Selection.selectedObj)!.modelMode);
        Assert.Equal(3, s.Menu.currentTier);
        var entry = s.Engine.Find("foramen_magnum_inf_btn")!;
        // A position of 1 is the exact middle. The wheel tests still count 0.9375 as the middle
        // but not 0.875, so this range accepts only an entry that stands there.
        Assert.InRange(entry.GetComponent<Content>()!.currentPos, 0.931f, 1.05f);
        Assert.Same(entry, s.Menu.currentMiddleBtn);
        Assert.Equal(new Color32(255, 164, 0, 255), (Color32)Results(s).GetChild(0).sceneObject.GetComponent<Image>()!.color);
    }

    [Fact]
    public void TheSearchButtonStaysLitWhileTheBarIsOpenAlsoAfterItsListFoldedAway()
    {
        using var s = OpenSearch();
        var button = s.Ui("Search Btn").GetComponent<Image>()!;
        Assert.Equal(Theme.Accent, button.color);
        Type(s, "foramen magnum");
        s.ClickUi("1. Foramen Magnum (inferior)_btn");
        s.Host.Step(2);
        Assert.False(s.Menu.searchBox!.activeSelf);
        Assert.Equal(Theme.Accent, button.color);

        // The list has already folded away here, so this click must go by the bar being open: it
        // closes the bar instead of bringing the list back.
        s.ClickUi("Search Btn");
        Assert.False(s.Menu.searchBar!.activeSelf);
        Assert.Equal(Theme.Button, button.color);
    }

    [Fact]
    public void TappingAResultOfAHiddenViewSwitchesTheDisplayModeFirst()
    {
        using var s = OpenSearch();
        s.Host.StepSeconds(1.2f);
        Type(s, "hiatus");
        Assert.Equal(["1. Sacral Hiatus"], Labels(s));
        // The sacrum must start hidden, or the check after the tap would pass without any switch
        // of the display mode.
        Assert.False(s.Zoom.sacrumActive);

        s.ClickUi("1. Sacral Hiatus_btn");
        s.Host.Step();
        WaitForCentring(s);

        Assert.True(s.Zoom.sacrumActive);
        Assert.Equal("sacral_hiatus", s.Selection.selectedObj!.name);
        Assert.Equal(InGameMenuManager.SkullMenu.Sacrum, s.Menu.currentMenu);
        Assert.InRange(s.Engine.Find("sacral_hiatus_btn")!.GetComponent<Content>()!.currentPos, 0.931f, 1.05f);
    }

    [Fact]
    public void TappingNoResultsLeavesTheViewAndTheSelectionAsTheyAre()
    {
        using var s = OpenSearch();
        s.Host.StepSeconds(1.2f);
        Type(s, "hiatus");
        s.ClickUi("1. Sacral Hiatus_btn");
        s.Host.Step();
        WaitForCentring(s);
        // Two spaces are an invalid text, which replaces the sacral result with the No Results
        // entry while the piece stays selected.
        Type(s, "  ");
        Assert.Equal(["No Results"], Labels(s));

        s.ClickUi("No Results_btn");
        s.Host.Step(3);
        Assert.True(s.Zoom.sacrumActive);
        Assert.Equal("sacral_hiatus", s.Selection.selectedObj!.name);
        // The placeholder is still recorded as the tapped entry, although it leads to no piece.
        Assert.Same(Results(s).GetChild(0).sceneObject, s.Menu.currentSelectedSearchBtn);
    }

    /// <summary>
    /// The pattern also matches a null routine, so the loop waits for the centring to start as well
    /// as to end, for at most 600 frames. A routine already done from an earlier tap would end the
    /// wait at once. The last step gives the menu one more frame after the routine finishes.
    /// </summary>
    private static void WaitForCentring(GameSceneHarness s)
    {
        for (int i = 0; i < 600 && s.Menu.searchRoutine is not { isDone: true }; i++) s.Host.Step();
        Assert.True(s.Menu.searchRoutine!.isDone);
        s.Host.Step();
    }

    [Fact]
    public void OnTheDesktopTheSearchOpensNoOnScreenKeyboard()
    {
        using var s = OpenSearch();
        Type(s, "ovale");
        Assert.Null(s.Menu.keyboard);
        Assert.Equal(["1. Foramen Ovale (inferior)", "2. Foramen Ovale (cross-section)", "3. Foramen Ovale (sphenoid)"], Labels(s));
    }

    [Fact]
    public void TheResultListScrollsWhenItIsLongerThanTheBox()
    {
        using var s = OpenSearch();
        Type(s, "foramen");
        var scroll = s.Menu.searchBox!.transform.Find("Search Scroll View")!.sceneObject.GetComponent<ScrollRect>()!;
        // Without a range to scroll, the wheel could not move the list and the checks below would
        // mean nothing.
        Assert.True(scroll.verticalScrollRange > 0);
        var view = UILayout.GetScreenRect(scroll.viewport!);
        // The pointer has to be over the list, so that the wheel turns the results and not the
        // skull menu, whose content must still be at zero at the end.
        s.Host.MoveMouse(view.centerX, view.centerY);
        s.Host.Wheel(-3);
        s.Host.Step();
        Assert.True(((RectTransform)Results(s)).anchoredPosition.Y > 0);
        Assert.Equal(Vector2.Zero, ((RectTransform)s.Menu.viewportContent!.transform).anchoredPosition);
    }
}
