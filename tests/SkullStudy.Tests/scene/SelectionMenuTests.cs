/*
 * Checks that FindObjInfoAndUpdateMenus returns the page of a model piece and, when asked, moves
 * the skull menu to the list holding that piece. Each test starts a full game scene, finds a piece
 * by path or name, and hands it over with its tag. The current menu, tier and sub-menu then show
 * where the menu went. Pieces of the sacrum and of the cut skull are covered too, as are the cases
 * where the menu must stay put: updates switched off, or an object the registry does not know.
 */
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Scene;

/// <summary>A selected piece opens the skull menu down to its own list.</summary>
[Collection(RegistryStatics.Name)]
public class SelectionMenuTests
{
    /// <summary>
    /// The tier shows how deep the menu opens. Frontal and mandible have a sub-menu of their own
    /// and end at tier 4, while nasion and the occiput have none and stop at tier 3.
    /// </summary>
    [Theory]
    [InlineData("/cranium_overview/cranial_landmarks/anterior_cranial_landmarks/nasion", InGameMenuManager.SkullMenu.CranialLandmarks, 3, Page.subGroup2.None)]
    [InlineData("/cranium_overview/individual_bones/vault/frontal/frontal_bone", InGameMenuManager.SkullMenu.IndividualBones, 4, Page.subGroup2.Frontal)]
    [InlineData("/cranium_overview/individual_bones/facial_bones/mandible/mandible_bone", InGameMenuManager.SkullMenu.IndividualBones, 4, Page.subGroup2.Mandible)]
    [InlineData("/cranium_overview/individual_bones/occiput/occiput_bone", InGameMenuManager.SkullMenu.IndividualBones, 3, Page.subGroup2.None)]
    public void ATapOpensTheMenuAtThePiece(string path, InGameMenuManager.SkullMenu menu, int tier, Page.subGroup2 subMenu)
    {
        using var s = new GameSceneHarness();
        s.Host.StepSeconds(1.2f);
        var piece = s.Engine.FindByPath(path)!;
        // The last argument asks for the menu update. The page is returned either way, as the test
        // that passes false shows.
        var page = s.Selection.FindObjInfoAndUpdateMenus(piece, piece.tag, true);

        Assert.Same(s.Registry.FindExactModelInfo(piece)!.modelInfo, page);
        Assert.Equal(menu, s.Menu.currentMenu);
        Assert.Equal(tier, s.Menu.currentTier);
        Assert.Equal(subMenu, s.Menu.currentSubMenu);
    }

    [Fact]
    public void ASacrumPieceOpensTheSacrumList()
    {
        using var s = new GameSceneHarness();
        // The display mode is set before the lookup, so the piece is handled while the sacrum is
        // the model on view.
        s.Zoom.SetSkullMode(ModelPieceInformation.ModelMode.Sacrum);
        var piece = s.Engine.FindByPath("/cranium_overview/sacrum")!.transform.GetChild(0).sceneObject;
        s.Selection.FindObjInfoAndUpdateMenus(piece, piece.tag, true);
        Assert.Equal(InGameMenuManager.SkullMenu.Sacrum, s.Menu.currentMenu);
    }

    [Fact]
    public void WithoutMenuUpdatesTheMenuStaysWhereItIs()
    {
        using var s = new GameSceneHarness();
        s.Host.StepSeconds(1.2f);
        var piece = s.Engine.FindByPath("/cranium_overview/cranial_landmarks/anterior_cranial_landmarks/nasion")!;
        var page = s.Selection.FindObjInfoAndUpdateMenus(piece, piece.tag, false);
        Assert.Equal("Nasion", page.myName);
        Assert.Equal(InGameMenuManager.SkullMenu.None, s.Menu.currentMenu);
        // Tier 1 with no menu is the resting state, so both values together show that nothing was
        // opened.
        Assert.Equal(1, s.Menu.currentTier);
    }

    /// <summary>
    /// A cut piece has its own name and tag but no page of its own here: it must lead to the page
    /// of the whole bone, the first entry of the vault paths. The menu then opens at tier 4 under
    /// Frontal, just as it does for the whole bone.
    /// </summary>
    [Fact]
    public void APieceOfTheCutSkullFindsTheVaultPieceItHalvesAndItsList()
    {
        using var s = new GameSceneHarness();
        s.Zoom.SetSkullMode(ModelPieceInformation.ModelMode.Transcross);
        var cutPiece = s.Engine.Find("skull_cut_frontal_bottom")!;
        Assert.Equal("Transcross View", cutPiece.tag);

        var page = s.Selection.FindObjInfoAndUpdateMenus(cutPiece, cutPiece.tag, true);
        var frontal = s.Registry.FindExactModelInfo(ModelObjectPaths.Resolve(s.Skull, ZoomAndRotationManager.VaultPiecePaths[0]))!;
        Assert.Same(frontal.modelInfo, page);
        Assert.Equal(Page.subGroup2.Frontal, s.Menu.currentSubMenu);
        Assert.Equal(4, s.Menu.currentTier);
    }

    [Fact]
    public void ObjectsOutsideTheRegistryGiveTheNotFoundPageAndLeaveTheMenu()
    {
        using var s = new GameSceneHarness();
        // Switched on before the call, because the test also reads the diagnostic line from the
        // host's log.
        s.Selection.mcmDebug = true;
        // An unknown object gives a page marked as not found instead of null, so callers can read
        // the result without a null check.
        var page = s.Selection.FindObjInfoAndUpdateMenus(new SceneObject("stray"), "Untagged", true);
        Assert.True(page.IsNotFound);
        Assert.Contains("Find Obj Info : modelInfo == null : Selected obj wasn't found in The 3V Avud", s.Host.LogLines);
        Assert.Equal(InGameMenuManager.SkullMenu.None, s.Menu.currentMenu);
    }
}
