/*
 * Checks the text that PageTexts supplies for the pages in TheBook and the catalogue tables:
 * descriptions, Latin names, the side a paired bone names, and the Latin search. Some tests read
 * the static tables directly. The others build a GameSceneHarness and reach the same pages through
 * the registry, a tap or the search menu, so they also cover what the user is shown.
 */
using System.Text.RegularExpressions;
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;
using SkullStudy.Tests.Scene;
using static SkullStudy.Page;

namespace SkullStudy.Tests.Pages;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// others that share this collection's name.
/// </summary>
[Collection(RegistryStatics.Name)]
public class PageTextsTests
{
    /// <summary>Parts with no Terminologia name (a dental reference line).</summary>
    private static readonly string[] WithoutLatin = ["Lower Midincisional Line"];

    /// <summary>
    /// Flattens the tables to each bone followed by its parts, then the sacrum's pages. The
    /// sequence is lazy, so each call walks the tables again.
    /// </summary>
    private static IEnumerable<Page> BonesAndParts() =>
        CatalogueTables.BoneTables.SelectMany(t => t.Values).SelectMany(p => p.Parts.Prepend(p))
            .Concat(TheBook.sacrum.Values);

    /// <summary>
    /// A mark counts only when white space or the end of the text follows: "2.5 cm" adds nothing,
    /// but "e.g. this" adds one.
    /// </summary>
    private static int Sentences(string text) => Regex.Matches(text, @"[.!?](\s|$)").Count;

    [Fact]
    public void EverySelectablePieceOfTheModelOpensAPageWithARealDescription()
    {
        using var s = new GameSceneHarness();
        var pages = s.Registry.allModelInformation.Where(e => e.IsInitialized).Select(e => e.modelInfo!).ToList();
        // Without this floor an empty registry would pass, since both lists below would be empty
        // too.
        Assert.True(pages.Count > 250, pages.Count + " pages");

        // A page fails if the table has no entry for it or the entry has no description. Several
        // pieces can share a name, hence Distinct.
        var missing = pages.Where(p => PageTexts.NeedsText(p) && PageTexts.For(p)?.description == null)
            .Select(p => p.myName).Distinct().ToList();
        Assert.True(missing.Count == 0, "No description: " + string.Join(", ", missing));
        // Text is poor if a question mark is left in it, if it only repeats the page's name, or,
        // where text is needed, if it has one sentence or five; two and four still pass.
        var poor = pages.Where(p => PageTexts.Description(p).Contains('?')
                                    || string.Equals(p.myName, PageTexts.Description(p), StringComparison.OrdinalIgnoreCase)
                                    || (PageTexts.NeedsText(p) && Sentences(PageTexts.Description(p)) is < 2 or > 4))
            .Select(p => p.myName + " (" + Sentences(PageTexts.Description(p)) + " sentences)").Distinct().ToList();
        Assert.True(poor.Count == 0, "Not two to four sentences of real text: " + string.Join(", ", poor));
    }

    [Fact]
    public void EveryBonePartAndSacrumPageHasALatinName()
    {
        var missing = BonesAndParts().Where(p => PageTexts.Latin(p).Length == 0 && !WithoutLatin.Contains(p.myName))
            .Select(p => p.myName).ToList();
        Assert.True(missing.Count == 0, "No Latin name: " + string.Join(", ", missing));
        // The exempt page's empty name passes here as well, being equal to its own lower case.
        Assert.All(BonesAndParts().Select(PageTexts.Latin), l => Assert.Equal(l.ToLowerInvariant(), l));
    }

    [Fact]
    public void RecordsKeepTheirDescriptionsAndOnlyPlaceholdersAreReplaced()
    {
        // The record itself keeps its "(?)"; the mark is dropped only in what Description returns.
        var nasion = TheBook.anteriorCranialLandmarks["nasion"];
        Assert.Equal("At the midpoint of the frontonasal(?) suture.", nasion.myInfo);
        Assert.DoesNotContain("(?)", PageTexts.Description(nasion));
        Assert.Contains("frontonasal suture", PageTexts.Description(nasion));

        // Bregma's record holds real text, so it must come back unchanged, while the vomer's empty
        // one is filled in.
        var bregma = TheBook.superiorCranialLandmarks["bregma"];
        Assert.Equal(bregma.myInfo, PageTexts.Description(bregma));
        Assert.Equal("?", TheBook.vault["frontal"].myInfo);
        Assert.Equal("", TheBook.facialBones["vomer"].myInfo);
        Assert.StartsWith("The vomer is", PageTexts.Description(TheBook.facialBones["vomer"]));

        // The not-found page is shown as it is; a page the table does not know keeps its placeholder.
        var notFound = new Page(mainGroup.None, subGroup1.None, subGroup2.None, subGroup3.None, NotFoundName, "????????????", null);
        Assert.Equal("????????????", PageTexts.Description(notFound));
        Assert.Equal("?", PageTexts.InfoText(new Page(mainGroup.None, subGroup1.None, subGroup2.None, subGroup3.None, "Orbit", "?", null)));
    }

    [Theory]
    [InlineData("Temporal Bone Left", "left temporal bone")]
    [InlineData("Temporal Bone Right", "right temporal bone")]
    [InlineData("Facial Surface Right", "right maxilla")]
    public void SidedPagesNameTheirOwnSide(string name, string phrase)
    {
        // Single throws unless exactly one page bears the name, so a duplicate in the tables fails
        // here.
        var page = BonesAndParts().Single(p => p.myName == name);
        Assert.Contains(phrase, PageTexts.Description(page));
        Assert.DoesNotContain("{side}", PageTexts.Description(page));
    }

    [Fact]
    public void TappingABoneShowsItsNameLatinAndDescription()
    {
        using var s = new GameSceneHarness();
        var bone = s.Engine.FindByPath("/cranium_overview/individual_bones/occiput/occiput_bone")!;
        // The tap only feeds the input; the selection and the info box are read after the step
        // that handles it.
        s.Host.Tap(s.ScreenPointOf(bone).X, s.ScreenPointOf(bone).Y);
        s.Host.Step();
        var page = s.Registry.FindExactModelInfo(s.Selection.selectedObj!)!.modelInfo!;

        Assert.True(s.Ui("Info Box").activeSelf);
        Assert.Equal(page.myName, s.Ui("Name Txt").GetComponent<Text>()!.text);
        string shown = s.Ui("Info Txt").GetComponent<Text>()!.text;
        Assert.StartsWith("Latin: ", shown);
        Assert.EndsWith(PageTexts.Description(page), shown);
    }

    [Theory]
    [InlineData("os frontale", "frontal")]
    [InlineData("lamina cribrosa", "cribriform_plate")]
    [InlineData("hiatus sacralis", "sacral_hiatus")]
    public void SearchFindsPiecesByTheirLatinNames(string latin, string objectName)
    {
        using var s = new GameSceneHarness();
        var menu = s.Menu;
        menu.ToggleSearchBar();
        menu.searchBar!.GetComponent<InputField>()!.text = latin;
        menu.SearchForAllObjsContaining();

        // The values are object paths, and only the last segment is compared, by its beginning:
        // "frontal" also accepts a name such as "frontal_bone".
        Assert.Contains(menu.allSearchOptions!.Values, path => path.Split('/')[^1].StartsWith(objectName, StringComparison.Ordinal));
        Assert.DoesNotContain(InGameMenuManager.NoResultsLabel, menu.allSearchOptions!.Keys);
    }
}
