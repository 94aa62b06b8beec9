/*
 * Checks the search logic on the small scene of SearchFixture, mostly by calling the menu
 * directly. The Search helper sets the field and runs the search, while other tests go through the
 * keyboard, the on-screen keyboard, a result's button or the dropdown, and the last ones call
 * static text helpers that need no scene. Every scene test builds and disposes its own fixture,
 * which leaves the search panels open and the result list empty until something is searched. The
 * collection keeps these tests from running in parallel with others that share it.
 */
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Search;

[Collection(RegistryStatics.Name)]
public class SearchTests
{
    /// <summary>
    /// Sets the text and calls the search itself, so neither focus nor a key press is involved. The
    /// frame stepped afterwards lets the list settle before a test reads it.
    /// </summary>
    private static void Search(SearchFixture f, string text)
    {
        f.Field.text = text;
        f.menu.SearchForAllObjsContaining();
        f.host.Step();
    }

    [Fact]
    public void ASearchListsEveryMatchingPieceNumberedInRegistryOrderWithoutViewSuffixes()
    {
        using var f = new SearchFixture();
        Search(f, "Foramen");

        // No label has a bracketed suffix, because each name occurs only once in this registry.
        Assert.Equal(
        [
            "1. Infraorbital Foramen L", "2. Mental Foramen R", "3. Mastoid Foramen", "4. Parietal Foramen",
            "5. Foramen Magnum", "6. Jugular Foramen", "7. Foramen Ovale L",
        ], f.ResultLabels());
        // Skipping the first path leaves out the glabella, the one piece in the fixture that is
        // not a foramen.
        Assert.Equal(SearchFixture.PiecePaths.Skip(1), f.menu.allSearchOptions!.Values);
        Assert.Equal("1. Infraorbital Foramen L_btn", f.Result(0).name);
        Assert.Equal("Foramen", f.Field.text);
    }

    [Fact]
    public void ResultEntriesShareTheListEvenlyWithAGapBetweenThem()
    {
        using var f = new SearchFixture();
        Search(f, "foramen magnum");

        var content = (RectTransform)f.ResultContent;
        Assert.Equal(["1. Foramen Magnum"], f.ResultLabels());
        float h = 768f * (SearchPanelBuilder.ListTop - SearchPanelBuilder.ListBottom);
        // One result makes the content one slot high. It hangs down from the top edge, so its
        // lower offset is negative.
        Assert.Equal(-h * f.menu.desiredHeight, content.offsetMin.Y, 3);
        var entry = f.Result(0).rectTransform;
        // The entry fills 1 / 1.75 of its slot, about 0.571, and the rest is split above and
        // below: an inset of about 0.214, so the entry spans roughly 0.214 to 0.786 of the height.
        float inset = (1f - 1f / 1.75f) * 0.5f;
        Assert.Equal(new(0, inset), entry.anchorMin);
        Assert.Equal(new(1, 1 - inset), entry.anchorMax);
    }

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("  ")]
    [InlineData("foramen  magnum")]
    public void AnInvalidTextShowsInvalidSearchBesideTheFieldAndAnEmptyList(string text)
    {
        using var f = new SearchFixture();
        // A successful search first, so that the checks below show its seven results being
        // replaced.
        Search(f, "foramen");
        Search(f, text);

        // The message stands beside the field; what the student typed stays for them to correct.
        Assert.Equal("Invalid Search", f.menu.SearchMessage);
        Assert.Equal(text, f.Field.text);
        Assert.Equal(["No Results"], f.ResultLabels());
        Assert.Equal("None", f.menu.allSearchOptions!["No Results"]);
        // The two steps straddle the end of the message: 0.1 seconds before it the text must still
        // stand, and 0.05 seconds after it the text must be gone.
        f.host.StepSeconds(InGameMenuManager.SearchMessageSeconds - 0.1f);
        Assert.Equal("Invalid Search", f.menu.SearchMessage);
        f.host.StepSeconds(0.15f);
        Assert.Equal("", f.menu.SearchMessage);
        Assert.Equal(text, f.Field.text);
    }

    /// <summary>
    /// The text becomes "_foramen", which matches only names with something before the word.
    /// foramen_magnum_inf and foramen_ovale_l begin with it and drop out, so the jugular foramen
    /// moves up to number 5.
    /// </summary>
    [Fact]
    public void ATextThatOnlyBeginsWithASpaceIsSearchedWithTheSpaceAsAnUnderscore()
    {
        using var f = new SearchFixture();
        Search(f, " foramen");

        Assert.Equal(["1. Infraorbital Foramen L", "2. Mental Foramen R", "3. Mastoid Foramen", "4. Parietal Foramen", "5. Jugular Foramen"],
            f.ResultLabels());
    }

    [Fact]
    public void ASearchWithoutHitsShowsCouldntFindBesideTheFieldAndKeepsTheList()
    {
        using var f = new SearchFixture();
        Search(f, "foramen magnum");
        var before = f.Result(0);
        Search(f, "Zygomatic Arch");

        Assert.Equal("Couldn't find: zygomatic arch", f.menu.SearchMessage);
        Assert.Equal("Zygomatic Arch", f.Field.text);
        Assert.Equal(["1. Foramen Magnum"], f.ResultLabels());
        // The very same object must remain, which rules out a list that was rebuilt with equal
        // labels.
        Assert.Same(before, f.Result(0));
        f.host.StepSeconds(InGameMenuManager.SearchMessageSeconds + 0.05f);
        Assert.Equal("", f.menu.SearchMessage);
    }

    [Fact]
    public void TheSearchBarOpensEmptyWithNoResultsAndClosesAgain()
    {
        using var f = new SearchFixture();
        // The fixture opens both panels, so they are hidden first; otherwise the toggle would
        // close them. The old text is there to show that opening clears the field.
        f.menu.searchBar!.SetActive(false);
        f.menu.searchBox!.SetActive(false);
        f.Field.text = "old";

        f.menu.ToggleSearchBar();
        f.host.Step();
        Assert.True(f.menu.searchBar.activeSelf && f.menu.searchBox.activeSelf);
        Assert.Equal("", f.Field.text);
        // The text drawn in the bar is checked apart from the field's value, since it could still
        // show the old word.
        Assert.Equal("", f.menu.searchBar.transform.Find("Text")!.sceneObject.GetComponent<Text>()!.text);
        Assert.Equal(["No Results"], f.ResultLabels());

        f.menu.ToggleSearchBar();
        Assert.False(f.menu.searchBar.activeSelf || f.menu.searchBox.activeSelf);
    }

    [Fact]
    public void TappingAResultKeepsItsHighlightAndTappingAnotherResetsTheFirstToWhite()
    {
        using var f = new SearchFixture();
        Search(f, "foramen");
        var first = f.Result(0);
        var second = f.Result(1);
        Color orange = new Color32(255, 164, 0, 255);
        Color white = new Color32(255, 255, 255, 255);

        first.GetComponent<Button>()!.onClick.Invoke();
        // The second tap on the same entry must not reset its own highlight as if another entry
        // had been chosen.
        first.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(orange, first.GetComponent<Image>()!.color);
        Assert.Same(first, f.menu.currentSelectedSearchBtn);

        second.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(white, first.GetComponent<Image>()!.color);
        Assert.Equal(orange, second.GetComponent<Image>()!.color);

        // A new search destroys the highlighted entry; the next tap has nothing to reset.
        Search(f, "foramen");
        f.Result(2).GetComponent<Button>()!.onClick.Invoke();
        Assert.Same(f.Result(2), f.menu.currentSelectedSearchBtn);
    }

    [Fact]
    public void ReturnRunsTheSearchOnTheDesktop()
    {
        using var f = new SearchFixture();
        var bar = UILayout.GetScreenRect(f.menu.searchBar!.rectTransform);
        f.host.Click(bar.centerX, bar.centerY);
        f.host.TypeText("magnum");
        // Typing alone must not search. The list has no entries at all, not even No Results,
        // because the fixture activates the panels directly instead of through ToggleSearchBar.
        Assert.Empty(f.ResultLabels());

        f.host.PressKey(KeyCode.Return);
        Assert.Equal(["1. Foramen Magnum"], f.ResultLabels());
    }

    /// <summary>
    /// The keyboard must not exist before the field has the focus. Once it is completed with a
    /// text, the iPhone case drops the handle after the search and the Android case keeps it until
    /// the focus goes.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.IPhonePlayer, false)]
    [InlineData(PlatformKind.Android, true)]
    public void OnPhonesTheOnScreenKeyboardOpensWithTheFocusAndItsTextIsSearchedWhenDone(PlatformKind platform, bool keepsHandle)
    {
        using var f = new SearchFixture();
        f.host.Input.platform = platform;
        f.host.Step();
        Assert.Null(f.menu.keyboard);

        f.Field.ActivateInputField();
        f.host.Step();
        var keyboard = f.menu.keyboard;
        Assert.NotNull(keyboard);
        Assert.Equal("", keyboard!.text);

        keyboard.Complete("ovale");
        f.host.Step();
        Assert.Equal(["1. Foramen Ovale L"], f.ResultLabels());
        Assert.Equal(keepsHandle, f.menu.keyboard != null);

        // Android keeps the finished keyboard, so the search runs again while the bar keeps the focus.
        var listed = f.Result(0);
        f.host.Step();
        // On Android the repeated search has replaced the entry, so the old object is gone after
        // one more frame; on the iPhone it is still there.
        Assert.Equal(keepsHandle, !SceneObject.Exists(listed));

        f.Field.DeactivateInputField();
        f.host.Step();
        Assert.Null(f.menu.keyboard);
    }

    [Fact]
    public void ACancelledKeyboardSearchesNothing()
    {
        using var f = new SearchFixture();
        f.host.Input.platform = PlatformKind.IPhonePlayer;
        f.Field.ActivateInputField();
        f.host.Step();
        f.menu.keyboard!.Complete("ovale", canceled: true);
        f.host.Step();
        // "ovale" would have matched one piece, so the empty list shows that the cancelled text
        // was not searched.
        Assert.Empty(f.ResultLabels());
    }

    [Fact]
    public void TheDropdownListsNoneThenTheLabelsAndShowsTheFirstResult()
    {
        using var f = new SearchFixture();
        var dropdown = f.menu.searchBox!.transform.Find("Search Dropdown")!.sceneObject.GetComponent<Dropdown>()!;
        var options = new OrderedDictionary<string, string> { ["1. A"] = "/a", ["2. B"] = "/b" };

        f.menu.SetSearchDropdown(options);
        // The second call with the same options must replace the first: neither the entries, None
        // included, nor the change listener may double.
        f.menu.SetSearchDropdown(options);

        Assert.Equal(["None", "1. A", "2. B"], dropdown.options.Select(o => o.text));
        // None takes position 0, so the value 1 points at the first result.
        Assert.Equal(1, dropdown.value);
        Assert.Equal(1, dropdown.onValueChanged.listenerCount);
        Assert.Equal(["None", "1. A", "2. B"], f.menu.allSearchOptions!.Keys);
    }

    [Theory]
    [InlineData("Infraorbital Foramen", "infraorbital_foramen")]
    [InlineData("a B c", "a_b_c")]
    public void FormatStringReverseTurnsSpacesIntoUnderscoresAndLowersTheRest(string text, string expected) =>
        Assert.Equal(expected, InGameMenuManager.FormatStringReverse(text));

    [Theory]
    [InlineData("Fronto-Nasal Suture", "fronto nasal suture")]
    [InlineData("no dash", "no dash")]
    public void FormatStringRemoveDashTurnsDashesIntoSpacesAndLowersTheRest(string text, string expected) =>
        Assert.Equal(expected, InGameMenuManager.FormatStringRemoveDash(text));

    /// <summary>
    /// The count is an upper limit: the last names are joined with " : ", and a path with fewer
    /// names than asked for, such as "/a" with 3, gives just what it has.
    /// </summary>
    [Theory]
    [InlineData("/cranium_overview/individual_bones/occiput/occiput_bone", 1, "Occiput Bone")]
    [InlineData("/cranium_overview/individual_bones/occiput/occiput_bone", 2, "Occiput : Occiput Bone")]
    [InlineData("/a", 3, "A")]
    public void ShortenHierarchyPathKeepsTheLastNamesFormatted(string path, int count, string expected) =>
        Assert.Equal(expected, InGameMenuManager.ShortenHierarchyPath(path, count));

    /// <summary>
    /// A single space is refused only when it is the whole text; before a word it is allowed, as "
    /// a" shows. Two spaces in a row are refused even between words.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData(" ", true)]
    [InlineData("a  b", true)]
    [InlineData(" a", false)]
    [InlineData("a b", false)]
    public void InvalidSearchRefusesEmptyTextsAndDoubleSpaces(string text, bool invalid) =>
        Assert.Equal(invalid, InGameMenuManager.InvalidSearch(text));
}
