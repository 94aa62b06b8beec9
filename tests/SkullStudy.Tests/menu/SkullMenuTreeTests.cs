/*
 * Walks the skull menu through its levels and checks entries, tabs, left edge and the menu's own
 * state at every stop. Going deeper happens through Choose, going back through the back button's
 * method or a tab, and each move swaps the entries under the same content root. AssertLevel holds
 * the display rules that levels share, and the long theory applies it on the way down and again on
 * the way up. Further tests cover moves that must rebuild nothing, the clearing of a list, the
 * conversions between names, ids and labels, and a real mouse click.
 */
using SkullStudy.Platform;

namespace SkullStudy.Tests.Menu;

[Collection(Catalogue.RegistryStatics.Name)]
public class SkullMenuTreeTests
{
    /// <summary>
    /// The level-1 entries in display order; comparisons with it are order-sensitive.
    /// </summary>
    private static readonly string[] MainIds = ["cranial_landmarks", "individual_bones", "sacrum"];

    /// <summary>The 12 level-3 lists and the 13 level-4 lists: the path of ids from level 1, tab labels, entries.</summary>
    public static TheoryData<string, string, string, string, int> Lists => new()
    {
        { "cranial_landmarks/anterior_cranial_landmarks", "Cranial Landmarks", "Anterior Cranial Landmarks", "", 19 },
        { "cranial_landmarks/lateral_cranial_landmarks", "Cranial Landmarks", "Lateral Cranial Landmarks", "", 12 },
        { "cranial_landmarks/posterior_cranial_landmarks", "Cranial Landmarks", "Posterior Cranial Landmarks", "", 5 },
        { "cranial_landmarks/superior_cranial_landmarks", "Cranial Landmarks", "Superior Cranial Landmarks", "", 6 },
        { "cranial_landmarks/inferior_cranial_landmarks", "Cranial Landmarks", "Inferior Cranial Landmarks", "", 20 },
        { "cranial_landmarks/transverse_cross_section", "Cranial Landmarks", "Transverse Cross Section", "", 21 },
        { "individual_bones/facial_bones", "Individual Bones", "Facial Bones", "", 13 },
        { "individual_bones/occiput", "Individual Bones", "Occiput", "", 20 },
        { "individual_bones/sphenoid", "Individual Bones", "Sphenoid", "", 19 },
        { "individual_bones/temporal_l", "Individual Bones", "Temporal Left", "", 16 },
        { "individual_bones/temporal_r", "Individual Bones", "Temporal Right", "", 16 },
        { "individual_bones/vault", "Individual Bones", "Vault", "", 3 },
        { "individual_bones/facial_bones/ethmoid", "Individual Bones", "Facial Bones", "Ethmoid", 7 },
        { "individual_bones/facial_bones/mandible", "Individual Bones", "Facial Bones", "Mandible", 11 },
        { "individual_bones/facial_bones/maxilla_l", "Individual Bones", "Facial Bones", "Maxilla Left", 9 },
        { "individual_bones/facial_bones/maxilla_r", "Individual Bones", "Facial Bones", "Maxilla Right", 10 },
        { "individual_bones/facial_bones/nasal_bones", "Individual Bones", "Facial Bones", "Nasal Bones", 2 },
        { "individual_bones/facial_bones/palatine_l", "Individual Bones", "Facial Bones", "Palatine Left", 1 },
        { "individual_bones/facial_bones/palatine_r", "Individual Bones", "Facial Bones", "Palatine Right", 2 },
        { "individual_bones/facial_bones/vomer", "Individual Bones", "Facial Bones", "Vomer", 2 },
        { "individual_bones/facial_bones/zygoma_l", "Individual Bones", "Facial Bones", "Zygoma Left", 6 },
        { "individual_bones/facial_bones/zygoma_r", "Individual Bones", "Facial Bones", "Zygoma Right", 6 },
        { "individual_bones/vault/frontal", "Individual Bones", "Vault", "Frontal", 8 },
        { "individual_bones/vault/parietal_l", "Individual Bones", "Vault", "Parietal Left", 6 },
        { "individual_bones/vault/parietal_r", "Individual Bones", "Vault", "Parietal Right", 6 },
    };

    /// <summary>
    /// Follows one path down and back. With three ids, such as individual_bones, vault, frontal, it
    /// visits levels 2, 3 and 4 and then returns through 3, 2 and 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lists))]
    public void WalkingToAListAndBackShowsTheTabsOfEachLevel(string path, string tab1, string tab2, string tab3, int entries)
    {
        using var scene = MenuScene.Load();
        Assert.Equal(MainIds, scene.EntryIds);
        AssertLevel(scene, 1, ["", "", "", ""]);

        var ids = path.Split('/');
        // Holds what was on display before each step down, indexed by level minus one, for
        // comparison on the way back.
        var shownAt = new List<(List<string> ids, string[] labels)>();
        // Row n holds the labels for level n + 1. The current level's own tab stays blank and gets
        // its label only when the next level opens, so level 3 shows two labels.
        string[][] labelsAt =
        [
            ["", "", "", ""],
            [tab1, "", "", ""],
            [tab1, tab2, "", ""],
            [tab1, tab2, tab3, ""],
        ];
        for (int level = 2; level <= ids.Length + 1; level++)
        {
            shownAt.Add((scene.EntryIds, labelsAt[level - 2]));
            scene.Choose(ids[level - 2]);
            AssertLevel(scene, level, labelsAt[level - 1]);
        }
        Assert.Equal(entries, scene.EntryIds.Count);
        // Each id opens one level below level 1, so two ids end on tier 3 and three ids on tier 4.
        Assert.Equal(ids.Length + 1, scene.menu.currentTier);

        // Back one level at a time, as the back button does: each list and its tabs come back as they were.
        for (int level = ids.Length; level >= 1; level--)
        {
            scene.menu.ReturnToPrevMenuBtn();
            var expectedLabels = (string[])labelsAt[level - 1].Clone();
            AssertLevel(scene, level, expectedLabels);
            Assert.Equal(shownAt[level - 1].ids, scene.EntryIds);
        }
        // Back on level 1 the group and subgroup must be cleared too, because opening a group that
        // still counts as open does nothing.
        Assert.Equal(InGameMenuManager.SkullMenu.None, scene.menu.currentMenu);
        Assert.Equal(Page.subGroup2.None, scene.menu.currentSubMenu);
    }

    /// <summary>
    /// Left anchor of the menu for levels 1 to 4; the menu starts further right as it goes deeper,
    /// leaving room for one more tab.
    /// </summary>
    private static readonly float[] LeftEdges = [0.05f, 0.11f, 0.16f, 0.2f];

    /// <summary>
    /// Tabs are shown up to and including the current level, while only the current level's tab has
    /// its shadow. For level 2 that gives tabs true, true, false, false and shadows false, true,
    /// false, false.
    /// </summary>
    private static void AssertLevel(MenuScene scene, int level, string[] labels)
    {
        Assert.Equal(labels, scene.VisibleTabLabels);
        Assert.Equal(Enumerable.Range(1, 4).Select(l => l <= level).ToArray(), scene.TabsShown);
        Assert.Equal(Enumerable.Range(1, 4).Select(l => l == level).ToArray(), scene.ShadowsShown);
        Assert.Equal(LeftEdges[level - 1], scene.MenuLeftEdge);
        // With a zero sizeDelta the panel's size comes from its anchors alone, so moving the left
        // edge leaves no stray offset.
        Assert.Equal(System.Numerics.Vector2.Zero, scene.menu.skullSubMenu1!.rectTransform.sizeDelta);
    }

    [Fact]
    public void EntriesCarryTheIdsAndLabelsOfTheirLevel()
    {
        using var scene = MenuScene.Load();
        Assert.Equal(["Cranial Landmarks", "Individual Bones", "Sacrum"], MainIds.Select(scene.EntryLabel));
        scene.Choose("individual_bones");
        Assert.Equal(TheBook.individualBones, scene.EntryIds);
        // Level-2 labels are made from the id, so the side stays a single letter, whereas level 3
        // takes the page's name and spells out Left.
        Assert.Equal("Temporal L", scene.EntryLabel("temporal_l"));
        scene.Choose("facial_bones");
        Assert.Equal(TheBook.facialBones.Keys, scene.EntryIds);
        Assert.Equal("Maxilla Left", scene.EntryLabel("maxilla_l"));
        scene.Choose("ethmoid");
        // Level-4 ids come from the enum names of the bone's parts, turned into lower case with
        // underscores.
        Assert.Equal(["cribriform_plate", "crista_galli", "ethmoid_bone", "middle_concha", "orbital_plate",
            "perpendicular_plate", "superior_concha"], scene.EntryIds);
        Assert.Equal("Cribriform Plate", scene.EntryLabel("cribriform_plate"));
        Assert.Equal(Page.subGroup2.Ethmoid, scene.menu.currentSubMenu);
    }

    [Fact]
    public void TheSacrumListIsBuiltAsTierThreeAndGoingBackToLevelTwoRebuildsNothing()
    {
        using var scene = MenuScene.Load();
        scene.Choose("sacrum");
        // The sacrum has no groups, so its list opens straight from level 1 with tier 3, yet it
        // uses the label row and left edge of level 2.
        Assert.Equal(3, scene.menu.currentTier);
        Assert.Equal(TheBook.sacrum.Keys, scene.EntryIds);
        Assert.Equal(["Sacrum", "", "", ""], scene.VisibleTabLabels);
        Assert.Equal(0.11f, scene.MenuLeftEdge);
        // Keeps the objects and not their ids, because a rebuilt list would have the same ids and
        // pass unnoticed.
        var before = scene.ContentRoot.Children.Select(c => c.sceneObject).ToList();
        scene.menu.ReturnToSubMenu2();
        Assert.Equal(before, scene.ContentRoot.Children.Select(c => c.sceneObject));
    }

    [Fact]
    public void OpeningTheGroupAlreadyOpenDoesNothing()
    {
        using var scene = MenuScene.Load();
        scene.Choose("cranial_landmarks");
        var entries = scene.ContentRoot.Children.Select(c => c.sceneObject).ToList();
        // The group is already open, so this second call must leave the same entry objects in
        // place and undestroyed.
        scene.menu.ToggleCranialLandmarksMenu();
        Assert.Equal(entries, scene.ContentRoot.Children.Select(c => c.sceneObject));
        Assert.All(entries, e => Assert.False(e.destroyed));
    }

    [Fact]
    public void TheTabsGoBackToTheirOwnLevel()
    {
        using var scene = MenuScene.Load();
        foreach (var id in new[] { "individual_bones", "vault", "parietal_r" }) scene.Choose(id);
        // From level 4 the third tab goes up one level; the first tab then jumps from level 3 to
        // level 1, skipping level 2.
        scene.Tab(3).GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(TheBook.vault.Keys, scene.EntryIds);
        scene.Tab(1).GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(MainIds, scene.EntryIds);
        Assert.Equal(["", "", "", ""], scene.VisibleTabLabels);
        // Opens another group after the jump, which also shows that no state of the bones group
        // was left behind.
        foreach (var id in new[] { "cranial_landmarks", "posterior_cranial_landmarks" }) scene.Choose(id);
        scene.Tab(2).GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(TheBook.cranialLandmarks, scene.EntryIds);
        Assert.Equal(0.11f, scene.MenuLeftEdge);
    }

    [Fact]
    public void ResettingTheTabsHidesThemButKeepsTheList()
    {
        using var scene = MenuScene.Load();
        foreach (var id in new[] { "individual_bones", "facial_bones", "mandible" }) scene.Choose(id);
        var ids = scene.EntryIds;
        // Changes the tabs alone: the first stays, without a label, while the list, tier and
        // subgroup still describe level 4.
        scene.menu.ResetReturnToSubMenuBtns();
        Assert.Equal([true, false, false, false], scene.TabsShown);
        Assert.Equal(["", "", "", ""], scene.VisibleTabLabels);
        Assert.Equal(ids, scene.EntryIds);
        Assert.Equal(4, scene.menu.currentTier);
        Assert.Equal(Page.subGroup2.Mandible, scene.menu.currentSubMenu);
    }

    /// <summary>
    /// Levels 1 and 2 have their own log lines and any other unknown level falls to the default
    /// one; none of them may touch the menu.
    /// </summary>
    [Theory]
    [InlineData(1, "Add Content : Case 1 : Not Implemented")]
    [InlineData(2, "Add Content : Case 2 : Not Implemented")]
    [InlineData(7, "Add Content Defaulted")]
    public void AddContentOnlyBuildsLevelsThreeAndFour(int level, string logLine)
    {
        using var scene = MenuScene.Load();
        var ids = scene.EntryIds;
        // Passes a real table and a left edge of 0.3, so that a build by mistake would show in the
        // ids or the edge.
        scene.menu.AddContent(level, 0, Page.subGroup2.None, TheBook.vault, null, null, "", "x", "y", new(0.3f, 0));
        Assert.Contains(logLine, scene.host.LogLines);
        Assert.Equal(ids, scene.EntryIds);
        Assert.Equal(0.05f, scene.MenuLeftEdge);
        Assert.Equal(1, scene.menu.currentTier);
    }

    [Fact]
    public void ClearingDestroysTheEntriesAtOnceAndDropsTheWheelHandler()
    {
        using var scene = MenuScene.Load();
        var scroll = scene.menu.skullSubMenu1!.GetComponent<ScrollRect>()!;
        // One handler on the scroll view serves the whole list.
        Assert.Equal(1, scroll.onValueChanged.listenerCount);
        var entries = scene.ContentRoot.Children.Select(c => c.sceneObject).ToList();
        // The entries must be gone in the same call, with no frame stepped, so that a new list can
        // be filled in right after.
        scene.menu.DestroyAllContent(scene.ContentRoot);
        Assert.All(entries, e => Assert.True(e.destroyed));
        Assert.Equal(0, scene.ContentRoot.childCount);
        Assert.Equal(0, scroll.onValueChanged.listenerCount);
        scene.menu.AddContentToMainSubMenu();
        // Back to one and not two: clearing drops the old handler, so repeated rebuilds do not
        // pile up handlers.
        Assert.Equal(1, scroll.onValueChanged.listenerCount);
    }

    /// <summary>
    /// Each underscore becomes one space, so two in a row give two spaces. The first letter of a
    /// word is raised and the rest lowered, which turns SACRUM into Sacrum, and an empty id gives
    /// an empty label.
    /// </summary>
    [Theory]
    [InlineData("maxilla_l", "Maxilla L")]
    [InlineData("cranial_landmarks", "Cranial Landmarks")]
    [InlineData("SACRUM_bone", "Sacrum Bone")]
    [InlineData("a__b", "A  B")]
    [InlineData("", "")]
    public void FormatStringMakesTitleCaseWords(string id, string label) =>
        Assert.Equal(label, InGameMenuManager.FormatString(id));

    /// <summary>
    /// A capital or a digit starts a new word, except at the very beginning, so 1st stays together
    /// in lower_1st_bicuspid and a final L becomes its own part.
    /// </summary>
    [Theory]
    [InlineData("CribriformPlate", "cribriform_plate")]
    [InlineData("Lower1stBicuspid", "lower_1st_bicuspid")]
    [InlineData("AlaOfTheVomer", "ala_of_the_vomer")]
    [InlineData("ZygomaBoneL", "zygoma_bone_l")]
    [InlineData("x", "x")]
    public void FormatStringAddUnderscoreMakesObjectNames(string name, string id) =>
        Assert.Equal(id, InGameMenuManager.FormatStringAddUnderscore(name));

    /// <summary>
    /// The two calls are inverses for such names. MenuScene depends on that: it finds an entry by
    /// adding the suffix and reads the ids by removing it.
    /// </summary>
    [Fact]
    public void ButtonNamesAddAndLoseTheirSuffix()
    {
        Assert.Equal("nasion_btn", InGameMenuManager.FormatStringAddBtn("nasion"));
        Assert.Equal("nasion", InGameMenuManager.FormatStringRemoveBtn("nasion_btn"));
    }
}

/// <summary>
/// Covers the route that Choose skips: the other tests invoke the button's handler, while this one
/// sends a pointer click that has to land on the entry.
/// </summary>
[Collection(Catalogue.RegistryStatics.Name)]
public class SkullMenuPointerTests
{
    [Fact]
    public void ClickingAnEntryWithTheMouseOpensItsList()
    {
        using var scene = MenuScene.Load();
        // The click point comes from the entry's laid-out screen rectangle, so the test does not
        // depend on fixed pixel positions.
        var r = UILayout.GetScreenRect(scene.Entry("individual_bones").rectTransform);
        scene.host.Click(r.centerX, r.centerY);
        Assert.Equal(TheBook.individualBones, scene.EntryIds);
    }
}
