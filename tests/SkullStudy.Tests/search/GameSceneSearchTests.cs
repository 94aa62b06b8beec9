using System.Numerics;
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;
using SkullStudy.Tests.Scene;

namespace SkullStudy.Tests.Search;

/// <summary>The search on the real model scene, driven through its toolbar, bar and result list.</summary>
[Collection(RegistryStatics.Name)]
public class GameSceneSearchTests
{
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

    private static GameSceneHarness OpenSearch()
    {
        var s = new GameSceneHarness();
        s.ClickUi("Search Btn");
        Assert.True(s.Menu.searchBar!.activeSelf && s.Menu.searchBox!.activeSelf);
        return s;
    }

    private static void Type(GameSceneHarness s, string text)
    {
        Bar(s).text = "";
        s.ClickUi("Search Bar");
        s.Host.TypeText(text);
        s.Host.PressKey(KeyCode.Return);
    }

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

        Assert.Equal(Foramina.Select((name, k) => $"{k + 1}. {name}"), Labels(s));
        var expectedPaths = s.Registry.allModelInformation
            .Where(e => e.modelObjs.Any(o => o.name.Contains("foramen", StringComparison.Ordinal)))
            .Select(e => e.hierarchyPaths[0]);
        Assert.Equal(expectedPaths, s.Menu.allSearchOptions!.Values);
        Assert.Equal("/cranium_overview/cranial_landmarks/inferior_cranial_landmarks/foramen_magnum_inf", s.Menu.allSearchOptions["4. Foramen Magnum"]);
    }

    [Theory]
    [InlineData(" ")]
    [InlineData("  ")]
    [InlineData("jugular  foramen")]
    public void AnInvalidTextShowsInvalidSearchForOneSecond(string text)
    {
        using var s = OpenSearch();
        Type(s, "foramen");
        Type(s, text);

        Assert.Equal("Invalid Search", Bar(s).text);
        Assert.Equal(["No Results"], Labels(s));
        s.Host.StepSeconds(1.05f);
        Assert.Equal("", Bar(s).text);
    }

    [Fact]
    public void ReturnOnAnEmptyBarIsAnInvalidSearch()
    {
        using var s = OpenSearch();
        s.ClickUi("Search Bar");
        s.Host.PressKey(KeyCode.Return);
        Assert.Equal("Invalid Search", Bar(s).text);
    }

    [Fact]
    public void ASearchWithoutHitsShowsCouldntFindForOneSecondAndKeepsTheList()
    {
        using var s = OpenSearch();
        Type(s, "rotundum");
        var before = Labels(s);
        Assert.Equal(["1. Foramen Rotundum", "2. Foramen Rotundum"], before);

        Type(s, "Wormian Bone");
        Assert.Equal("Couldn't find: wormian bone", Bar(s).text);
        Assert.Equal(before, Labels(s));
        s.Host.StepSeconds(1.05f);
        Assert.Equal("", Bar(s).text);
    }

    [Fact]
    public void TappingAResultSelectsThePieceAndCentresItsEntryInTheMenu()
    {
        using var s = OpenSearch();
        s.Host.StepSeconds(1.2f); // the skull menu's first build
        Type(s, "foramen magnum");
        Assert.Equal(["1. Foramen Magnum", "2. Foramen Magnum", "3. Foramen Magnum"], Labels(s));

        s.ClickUi("1. Foramen Magnum_btn");
        s.Host.Step();
        WaitForCentring(s);

        Assert.Equal("foramen_magnum_inf", s.Selection.selectedObj!.name);
        Assert.Equal(ModelPieceInformation.ModelMode.Normal, s.Registry.FindExactModelInfo(s.Selection.selectedObj)!.modelMode);
        Assert.Equal(3, s.Menu.currentTier);
        var entry = s.Engine.Find("foramen_magnum_inf_btn")!;
        Assert.InRange(entry.GetComponent<Content>()!.currentPos, 0.931f, 1.05f);
        Assert.Same(entry, s.Menu.currentMiddleBtn);
        Assert.Equal(new Color32(255, 164, 0, 255), (Color32)Results(s).GetChild(0).sceneObject.GetComponent<Image>()!.color);
    }

    [Fact]
    public void TappingAResultOfAHiddenViewSwitchesTheDisplayModeFirst()
    {
        using var s = OpenSearch();
        s.Host.StepSeconds(1.2f);
        Type(s, "hiatus");
        Assert.Equal(["1. Sacral Hiatus"], Labels(s));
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
        Type(s, "  ");
        Assert.Equal(["No Results"], Labels(s));

        s.ClickUi("No Results_btn");
        s.Host.Step(3);
        Assert.True(s.Zoom.sacrumActive);
        Assert.Equal("sacral_hiatus", s.Selection.selectedObj!.name);
        Assert.Same(Results(s).GetChild(0).sceneObject, s.Menu.currentSelectedSearchBtn);
    }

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
        Assert.Equal(["1. Foramen Ovale", "2. Foramen Ovale", "3. Foramen Ovale"], Labels(s));
    }

    [Fact]
    public void TheResultListScrollsWhenItIsLongerThanTheBox()
    {
        using var s = OpenSearch();
        Type(s, "foramen");
        var scroll = s.Menu.searchBox!.transform.Find("Search Scroll View")!.sceneObject.GetComponent<ScrollRect>()!;
        Assert.True(scroll.verticalScrollRange > 0);
        var view = UILayout.GetScreenRect(scroll.viewport!);
        s.Host.MoveMouse(view.centerX, view.centerY);
        s.Host.Wheel(-3);
        s.Host.Step();
        Assert.True(((RectTransform)Results(s)).anchoredPosition.Y > 0);
        Assert.Equal(Vector2.Zero, ((RectTransform)s.Menu.viewportContent!.transform).anchoredPosition);
    }
}
