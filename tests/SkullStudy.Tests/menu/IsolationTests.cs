/*
 * Exercises isolating, removing and permanently highlighting model pieces, and checks what each
 * action changes and what its undo restores. Each test loads a fresh MenuScene, selects a piece
 * through Tap, then calls MouseClickManager directly or invokes the menu button wired to it. The
 * selection comes first because these actions work on the selected object. Some button states are
 * read only after a further Step, since they catch up with the manager's lists on the next frame.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Menu;

/// <summary>
/// MenuScene.Load resets static registry state and the static quiz flag, so these classes share one
/// xUnit collection, which keeps them from running in parallel.
/// </summary>
[Collection(Catalogue.RegistryStatics.Name)]
public class IsolationTests
{
    private const string Nasion = "/cranium_overview/cranial_landmarks/anterior_cranial_landmarks/nasion";
    private const string ExplodedClivus = "/cranium_overview/individual_bones_exploded/sphenoid/clivus";

    /// <summary>
    /// Selects through the manager instead of a screen click, so the piece need not be in front of
    /// the camera or clear of the menu.
    /// </summary>
    private static void Tap(MenuScene scene, SceneObject piece) => scene.Mouse.SelectObj(piece, false, true, false);

    /// <summary>
    /// The caption is a Text on the button's first child; it flips between Isolate and Deisolate.
    /// </summary>
    private static string IsolateText(MenuScene scene) =>
        scene.menu.isolateBtn!.transform.GetChild(0).sceneObject.GetComponent<Text>()!.text;

    /// <summary>
    /// The last value is the isoPrevMode expected while isolated: 0 for normal, 2 for exploded, 3
    /// for cut. The sacrum view has no row because it refuses isolation, which a separate test
    /// covers.
    /// </summary>
    [Theory]
    [InlineData(ModelPieceInformation.ModelMode.Normal, Nasion, "normal", 0)]
    [InlineData(ModelPieceInformation.ModelMode.Transcross, Nasion, "cut", 3)]
    [InlineData(ModelPieceInformation.ModelMode.Exploded, ExplodedClivus, "exploded", 2)]
    public void IsolatingAndBackRestoresTheViewAndThePiece(ModelPieceInformation.ModelMode mode, string path, string view, int prev)
    {
        using var scene = MenuScene.Load();
        scene.Zoom.SetSkullMode(mode);
        Assert.Equal(view, scene.View);
        var piece = scene.At(path);
        // A rotation away from the default makes a lost or reset rotation show up in the
        // comparison after the return.
        piece.transform.localRotation = Euler.ToQuaternion(10, 20, 30);
        var holder = scene.Engine.Find("Isolation Holder")!.transform;
        // The holder is moved and turned as well, so a reparenting that kept local instead of
        // world coordinates would visibly shift the piece.
        holder.position = new Vector3(0.3f, -0.2f, 0.1f);
        holder.rotation = Euler.ToQuaternion(0, 45, 0);
        var parent = piece.transform.parent;
        var local = piece.transform.localPosition;
        var world = piece.transform.position;
        var rotation = piece.transform.rotation;
        Tap(scene, piece);

        // The first call moves the piece under the holder at its old world position. View is then
        // empty because skull, sacrum, cut and exploded flags are all off.
        scene.Mouse.IsolateSelectedObj();
        Assert.True(scene.Mouse.inIsolationMode);
        Assert.Same(holder, piece.transform.parent);
        AssertClose(world, piece.transform.position);
        Assert.True(piece.activeInHierarchy);
        Assert.Equal("", scene.View);
        Assert.Equal(prev, scene.Mouse.isoPrevMode);
        Assert.Equal("Deisolate", IsolateText(scene));

        // The same method toggles back. The local position must return exactly, while the world
        // rotation is compared with a tolerance, and the piece stays selected.
        scene.Mouse.IsolateSelectedObj();
        Assert.False(scene.Mouse.inIsolationMode);
        Assert.Same(parent, piece.transform.parent);
        Assert.Equal(local, piece.transform.localPosition);
        AssertClose(rotation, piece.transform.rotation);
        Assert.Equal(view, scene.View);
        Assert.Same(piece, scene.Mouse.selectedObj);
        Assert.Equal("Isolate", IsolateText(scene));
    }

    private static void AssertClose(Vector3 a, Vector3 b) => Assert.True(Vector3.Distance(a, b) < 1e-4f, $"{a} vs {b}");

    /// <summary>
    /// A quaternion and its negation are the same rotation, hence the absolute value. For unit
    /// quaternions a dot product above 0.99999 means the two differ by less than about half a
    /// degree.
    /// </summary>
    private static void AssertClose(Quaternion a, Quaternion b) =>
        Assert.True(MathF.Abs(Quaternion.Dot(a, b)) > 0.99999f, $"{a} vs {b}");

    [Fact]
    public void TheSacrumViewRefusesIsolation()
    {
        using var scene = MenuScene.Load();
        scene.Zoom.SetSkullMode(ModelPieceInformation.ModelMode.Sacrum);
        Tap(scene, scene.At("/cranium_overview/sacrum/promontory"));
        scene.Mouse.IsolateSelectedObj();
        Assert.False(scene.Mouse.inIsolationMode);
        Assert.Equal("sacrum", scene.View);
    }

    [Fact]
    public void WhileIsolatedTheBackTabsSelectionRemovalAndExplosionAreRefused()
    {
        using var scene = MenuScene.Load();
        scene.Open("cranial_landmarks/anterior_cranial_landmarks");
        var piece = scene.At(Nasion);
        Tap(scene, piece);
        scene.Mouse.IsolateSelectedObj();
        // Taken after isolating, so the comparison below covers just the five refused calls.
        var ids = scene.EntryIds;

        scene.menu.ReturnToPrevMenuBtn();
        scene.menu.ReturnToMainSubMenu();
        scene.Anim.Explode();
        scene.Mouse.RemoveSelectedObj();
        // Names a different piece than the isolated one, so an accepted call would change
        // selectedObj.
        scene.Mouse.FindAndSelectObj("glabella_ant", null);

        Assert.Equal(ids, scene.EntryIds);
        Assert.False(scene.Anim.exploded);
        Assert.Equal("", scene.View);
        Assert.Empty(scene.Mouse.removedObjs);
        Assert.Same(piece, scene.Mouse.selectedObj);
    }

    [Fact]
    public void ARemovedPieceComesBackOnlyWhenReturned()
    {
        using var scene = MenuScene.Load();
        var piece = scene.At(Nasion);
        // Read before the tap, because the selection flash recolours the material.
        var colour = piece.GetComponent<MeshRenderer>()!.material.color;
        Tap(scene, piece);
        // Gives the flash a few frames to run, so the colour check after the removal proves that
        // the original colour was put back.
        scene.Step(3);
        scene.Mouse.RemoveSelectedObj();

        Assert.False(piece.activeSelf);
        Assert.Null(scene.Mouse.selectedObj);
        Assert.False(scene.menu.infoBox!.activeSelf);
        Assert.False(scene.menu.GetContextMenuState());
        Assert.Equal(colour, piece.GetComponent<MeshRenderer>()!.material.color);
        // The reset button appears on the next frame, not within RemoveSelectedObj; pressing it
        // hides it again at once.
        scene.Step();
        Assert.True(scene.menu.GetRemoveResetBtnState());

        scene.menu.removeResetBtn!.GetComponent<Button>()!.onClick.Invoke();
        Assert.True(piece.activeSelf);
        Assert.Empty(scene.Mouse.removedObjs);
        Assert.False(scene.menu.GetRemoveResetBtnState());
    }

    /// <summary>
    /// The clivus exists twice, once in the whole skull and once in the exploded set, as two
    /// objects with their own materials. Highlights are kept per object, so one can be dropped
    /// while the other runs.
    /// </summary>
    [Fact]
    public void HighlightsOfAPieceAndItsExplodedTwinKeepApartAndResetTogether()
    {
        using var scene = MenuScene.Load();
        var mouse = scene.Mouse;
        var menu = scene.menu;
        var piece = scene.At("/cranium_overview/individual_bones/sphenoid/clivus");
        var twin = scene.At(ExplodedClivus);
        Color pieceColour = piece.GetComponent<MeshRenderer>()!.material.color;
        Color twinColour = twin.GetComponent<MeshRenderer>()!.material.color;

        Tap(scene, piece);
        Assert.True(menu.GetHighlightBtnState());
        menu.highlightBtn!.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal([piece], mouse.highlightedObjs);
        Assert.False(menu.GetHighlightBtnState());
        Assert.True(menu.unHighlightBtn!.activeSelf);
        // A highlighted piece is not offered for removal; the button returns once the highlight is
        // reset.
        Assert.False(menu.GetRemoveBtnState());
        scene.Step();
        Assert.True(menu.GetHighlightResetBtnState());

        // Highlighting twice only says so and swaps the pair back.
        mouse.EnablePermHighlight();
        Assert.Contains("This object is already in the list of highlighted objects!", scene.host.LogLines);
        // The refused second highlight still toggled the highlight and unhighlight buttons, so
        // they are toggled once more to match the piece's real state.
        menu.ToggleHighlightBtns();

        mouse.UnselectObj();
        scene.Zoom.SetSkullMode(ModelPieceInformation.ModelMode.Exploded);
        Tap(scene, twin);
        mouse.EnablePermHighlight();
        Assert.Equal([piece, twin], mouse.highlightedObjs);
        Assert.Equal(2, mouse.highlightRoutines.Count);

        // Dropping the twin's highlight leaves the piece's running; the twin flashes as the selection again.
        mouse.DisablePermHighlight();
        Assert.Equal([piece], mouse.highlightedObjs);
        Assert.Equal(RoutineState.Running, mouse.highlightRoutines.Values.Single().state);
        Assert.Equal(RoutineState.Running, mouse.flashRoutine!.state);
        scene.Step(2);
        Assert.Equal(mouse.highlightColor, piece.GetComponent<MeshRenderer>()!.material.color);
        // Highlights the twin again so that the reset below has two entries to clear.
        mouse.EnablePermHighlight();

        scene.Step(2);
        menu.highlightResetBtn!.GetComponent<Button>()!.onClick.Invoke();
        Assert.Empty(mouse.highlightedObjs);
        Assert.Empty(mouse.highlightRoutines);
        Assert.Empty(mouse.origMaterials);
        Assert.Equal(pieceColour, piece.GetComponent<MeshRenderer>()!.material.color);
        scene.Step();
        Assert.False(menu.GetHighlightResetBtnState());
        // The twin is still selected: it flashes as a selection and offers the highlight again.
        Assert.Same(twin, mouse.selectedObj);
        Assert.True(menu.GetHighlightBtnState());
        Assert.True(menu.GetRemoveBtnState());
        // The selected twin keeps flashing after the reset, so its own colour can be checked only
        // once it is unselected.
        mouse.UnselectObj();
        Assert.Equal(twinColour, twin.GetComponent<MeshRenderer>()!.material.color);
    }

    [Fact]
    public void UnhighlightingAPieceThatIsNotHighlightedOnlySaysSo()
    {
        using var scene = MenuScene.Load();
        Tap(scene, scene.At(Nasion));
        scene.Mouse.DisablePermHighlight();
        Assert.Contains("This object is not in the list of highlighted objects!", scene.host.LogLines);
    }

    /// <summary>
    /// Builds up one removed, one highlighted and one isolated piece in the same scene, so a single
    /// reset has to undo all three.
    /// </summary>
    [Fact]
    public void TheFullResetPutsTheIsolatedPieceBackFirstAndClearsEverything()
    {
        using var scene = MenuScene.Load();
        var mouse = scene.Mouse;
        var removed = scene.At("/cranium_overview/cranial_landmarks/anterior_cranial_landmarks/glabella_ant");
        Tap(scene, removed);
        mouse.RemoveSelectedObj();
        var highlighted = scene.At("/cranium_overview/cranial_landmarks/anterior_cranial_landmarks/orbit");
        Tap(scene, highlighted);
        mouse.EnablePermHighlight();
        mouse.UnselectObj();
        var piece = scene.At(Nasion);
        var parent = piece.transform.parent;
        Tap(scene, piece);
        mouse.IsolateSelectedObj();
        // Set by hand, so the check after the reset shows that the reset itself clears the flag,
        // with no frame stepped in between.
        mouse.menuObjSelecting = true;

        mouse.ResetSkullCompletely();

        Assert.False(mouse.inIsolationMode);
        Assert.Same(parent, piece.transform.parent);
        Assert.Null(mouse.selectedObj);
        Assert.True(removed.activeSelf);
        Assert.Empty(mouse.highlightedObjs);
        Assert.False(mouse.menuObjSelecting);
        Assert.False(scene.menu.infoBox!.activeSelf);
        Assert.Equal("normal", scene.View);
    }
}
