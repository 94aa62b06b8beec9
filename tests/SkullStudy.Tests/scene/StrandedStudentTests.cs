/*
 * Plays whole sequences of student actions in a full game scene and checks that the model view,
 * selection, menus and drawing tools end in a usable state. The tests go through GameSceneHarness,
 * with clicks, keys and wheel turns where the input path matters and direct component calls where
 * only the outcome does. Views are entered and recognised through the helpers of DisplayModeTests,
 * so both classes agree on what each view is called. Input takes effect as frames pass, which is
 * why many actions are followed by a step before the state is read.
 */
using System.Numerics;
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;
using static SkullStudy.ModelPieceInformation;
using ModelViewOf = SkullStudy.Tests.Scene.DisplayModeTests.View;

namespace SkullStudy.Tests.Scene;

/// <summary>
/// Sequences that once left the student with an empty or stuck model view, each played through as the student
/// would: none of them may strand the student any more.
/// </summary>
[Collection(RegistryStatics.Name)]
public class StrandedStudentTests
{
    private static string ViewOf(GameSceneHarness s) => DisplayModeTests.ViewOf(s);

    /// <summary>
    /// The caption is the text of the button's first child. It shows whether the button offers to
    /// isolate or to undo the isolation, so it must change back when isolation ends by another
    /// route.
    /// </summary>
    private static string IsolateCaption(GameSceneHarness s) =>
        s.Ui("Isolate Btn").transform.GetChild(0).sceneObject.GetComponent<Text>()!.text;

    /// <summary>
    /// Isolates a piece as a student would, through the context menu opened by a right click, and
    /// returns it. The assertion guards the premise: without it, a click that missed would let the
    /// tests pass with no isolation to end.
    /// </summary>
    private static SceneObject Isolated(GameSceneHarness s)
    {
        var piece = s.VisiblePiece();
        s.RightClick(s.ScreenPointOf(piece));
        s.ClickUi("Isolate Btn");
        Assert.True(s.Selection.inIsolationMode);
        return piece;
    }

    /// <summary>
    /// Keys 1, 3 and 9 lead to the skull and key 0 to the transverse cut. Either way isolation has
    /// to end before the view shows, or the piece would stay under the isolation holder.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Alpha1, "Skull")]
    [InlineData(KeyCode.Alpha3, "Skull")]
    [InlineData(KeyCode.Alpha9, "Skull")]
    [InlineData(KeyCode.Alpha0, "Transverse")]
    public void AViewKeyDuringIsolationEndsTheIsolationAndShowsTheView(KeyCode key, string view)
    {
        using var s = new GameSceneHarness();
        var piece = Isolated(s);

        s.Host.PressKey(key);

        Assert.False(s.Selection.inIsolationMode);
        Assert.Equal(view, ViewOf(s));
        Assert.Equal("Isolate", IsolateCaption(s));
        // The piece is back in its place, and isolating it again works as the first time did.
        Assert.NotEqual(s.Engine.Find("Isolation Holder")!.transform, piece.transform.parent);
        // Isolating again is tried only where the whole skull is on view. The first call isolates
        // the selected piece and the second releases it, so the skull must be back at the end.
        if (view == "Skull")
        {
            s.Selection.SelectObj(piece, false, true, false);
            s.Selection.IsolateSelectedObj();
            Assert.True(s.Selection.inIsolationMode);
            s.Selection.IsolateSelectedObj();
            Assert.Equal("Skull", ViewOf(s));
        }
    }

    /// <summary>
    /// Makes the request directly on the zoom component instead of by key, so the rule holds for
    /// the mode change itself and not just for the keyboard.
    /// </summary>
    [Theory]
    [InlineData(ModelMode.Normal, "Skull")]
    [InlineData(ModelMode.Sacrum, "Sacrum")]
    [InlineData(ModelMode.Exploded, "Exploded")]
    [InlineData(ModelMode.Transcross, "Transverse")]
    public void AnyRequestForAViewDuringIsolationEndsTheIsolationFirst(ModelMode mode, string view)
    {
        using var s = new GameSceneHarness();
        Isolated(s);
        s.Zoom.SetSkullMode(mode);
        Assert.False(s.Selection.inIsolationMode);
        Assert.Equal(view, ViewOf(s));
        Assert.Equal("Isolate", IsolateCaption(s));
    }

    /// <summary>
    /// The cut is entered from the sacrum, so leaving it could lead back there. All three requests
    /// ask for the skull, and it must show rather than the view that came before the cut.
    /// </summary>
    [Theory]
    [InlineData("reset")]
    [InlineData("key 1")]
    [InlineData("menu entry")]
    public void FromTheCutEnteredFromTheSacrumARequestForTheSkullShowsTheSkull(string how)
    {
        using var s = new GameSceneHarness();
        s.Host.StepSeconds(1.2f);
        DisplayModeTests.EnterView(s, ModelViewOf.TransverseFromSacrum);

        switch (how)
        {
            case "reset":
                s.ClickUi("Reset Btn");
                break;
            case "key 1":
                s.Host.PressKey(KeyCode.Alpha1);
                break;
            // The menu entry case: the landmarks list is opened and filled first, then its nasion
            // entry is chosen with the matching page from the book.
            default:
                s.Menu.ToggleCranialLandmarksMenu();
                s.Menu.AddContentToACL();
                s.Menu.CallFindAndSelectObj("nasion", TheBook.anteriorCranialLandmarks["nasion"]);
                break;
        }
        s.Host.Step(2);
        Assert.Equal("Skull", ViewOf(s));
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("search")]
    public void ARemovedPieceChosenAgainIsBroughtBackAndSelectedWhereTheStudentSeesIt(string from)
    {
        using var s = new GameSceneHarness();
        var path = "/cranium_overview/cranial_landmarks/anterior_cranial_landmarks/nasion";
        var piece = s.Engine.FindByPath(path)!;
        s.Selection.SelectObj(piece, false, true, false);
        // One frame lets the context menu follow the selection, so that its Remove button can be
        // clicked.
        s.Host.Step();
        s.ClickUi("Remove Btn");
        Assert.False(piece.activeSelf);

        if (from == "menu")
        {
            s.Menu.ToggleCranialLandmarksMenu();
            s.Menu.AddContentToACL();
            s.Menu.CallFindAndSelectObj("nasion", TheBook.anteriorCranialLandmarks["nasion"]);
        }
        else
        {
            s.Selection.FindAndSelectObjAndUpdateMenus(path);
        }

        Assert.Same(piece, s.Selection.selectedObj);
        Assert.True(piece.activeInHierarchy);
        // A piece brought back must also leave the removed list. If it stayed, the second removal
        // below would enter it twice and the check for a single entry would fail.
        Assert.DoesNotContain(piece, s.Selection.removedObjs);
        // Removed again it is listed once.
        s.Host.Step();
        s.ClickUi("Remove Btn");
        Assert.Single(s.Selection.removedObjs, piece);
    }

    [Theory]
    [InlineData(ModelViewOf.Exploded)]
    [InlineData(ModelViewOf.TransverseFromSkull)]
    [InlineData(ModelViewOf.Sacrum)]
    [InlineData(ModelViewOf.Animations)]
    public void AViewThatHidesTheSelectedPieceMovesTheSelectionToWhatIsShownOrClearsIt(ModelViewOf view)
    {
        using var s = new GameSceneHarness();
        var piece = s.Engine.FindByPath("/cranium_overview/individual_bones/vault/frontal/frontal_bone")!;
        s.Selection.SelectObj(piece, false, true, false);
        // The context menu must be open beforehand, or finding it closed later would prove
        // nothing.
        Assert.True(s.Menu.GetContextMenuState());

        DisplayModeTests.EnterView(s, view);
        s.Host.Step();

        // Two outcomes are allowed: nothing is selected and both panels are closed, or the
        // selection is a piece that is really drawn and its menu is open. An active object with
        // its renderer switched off does not count as drawn.
        var selected = s.Selection.selectedObj;
        if (selected == null)
        {
            Assert.False(s.Menu.GetContextMenuState());
            Assert.False(s.Ui("Info Box").activeSelf);
        }
        else
        {
            Assert.True(selected.activeInHierarchy && selected.GetComponent<MeshRenderer>()!.enabled, selected.name + " is drawn");
            Assert.True(s.Menu.GetContextMenuState());
        }
        // For these views the outcome is fixed: exploded must select a piece of the exploded
        // model, and the sacrum and the animations must clear the selection. The transverse cut
        // may go either way.
        if (view == ModelViewOf.Exploded) Assert.Contains("exploded", The3VAvud.GetObjsHierarchyPath(selected!), StringComparison.Ordinal);
        if (view is ModelViewOf.Sacrum or ModelViewOf.Animations) Assert.Null(selected);
    }

    [Theory]
    [InlineData("Search Scroll View")]
    [InlineData("RtnSub1 Btn")]
    [InlineData("Info Box")]
    [InlineData("Zoom Bar")]
    public void TheMouseWheelOverAControlNeverZoomsTheModel(string control)
    {
        using var s = new GameSceneHarness();
        s.Host.StepSeconds(1.2f);
        // Opens the search bar, a landmarks menu and the info box, so that the controls named in
        // the test data are on screen to be pointed at.
        s.Menu.ToggleSearchBar();
        s.Menu.ToggleCranialLandmarksMenu();
        s.Menu.ToggleInfoBox(new Page { myName = "Nasion", myInfo = "x" }, true);
        s.Host.Step();
        float zoom = s.Slider.value;
        var p = s.CentreOf(s.Ui(control));
        // The pointer is moved and a frame passes before the wheel turns, so the turn is judged
        // with the pointer already over the control.
        s.Host.MoveMouse(p.X, p.Y);
        s.Host.Step();
        s.Host.Wheel(3);
        s.Host.Step(2);
        Assert.Equal(zoom, s.Slider.value);

        // Over the model it zooms.
        var model = s.EmptySpace();
        // The counter-check: the same three notches over empty model space must change the slider,
        // which shows that the wheel was working above.
        s.Host.MoveMouse(model.X, model.Y);
        s.Host.Step();
        s.Host.Wheel(3);
        s.Host.Step(2);
        Assert.NotEqual(zoom, s.Slider.value);
    }

    /// <summary>
    /// The pointer drifts by (15, 12) while the button is down and a little further after its
    /// release. That is the movement which turns the model when it starts on the model, so pitch
    /// and yaw must stay exactly as they were.
    /// </summary>
    [Fact]
    public void TheZoomButtonsOnlyZoomEvenWhenThePointerMovesDuringTheClick()
    {
        using var s = new GameSceneHarness();
        var (pitch, yaw) = (s.Zoom.rotationXAxis, s.Zoom.rotationYAxis);
        var p = s.CentreOf(s.Ui("Zoom In Btn"));
        s.Host.MoveMouse(p.X, p.Y);
        s.Host.Step();
        s.Host.SetMouseButton(0, true);
        s.Host.MoveMouse(p.X + 15, p.Y + 12);
        s.Host.Step();
        s.Host.SetMouseButton(0, false);
        s.Host.MoveMouse(p.X + 18, p.Y + 14);
        s.Host.Step(2);
        s.ClickUi("Zoom Out Btn");
        s.ClickUi("Zoom Out Btn");

        Assert.Equal((pitch, yaw), (s.Zoom.rotationXAxis, s.Zoom.rotationYAxis));
        // One click in and two out leave a net step outwards, which ends at -4.3. The comparison
        // is to three decimals because the value is built up from float steps.
        Assert.Equal(-4.3f, s.Slider.value, 3);
    }

    [Fact]
    public void WhileDrawingTheDrawButtonIsLitAHintSaysDragsPaintAndTheToolsClearAndChangeTheBrush()
    {
        using var s = new GameSceneHarness();
        // Hidden objects are included because the board is inactive until the Draw button opens
        // it.
        var board = s.Engine.FindAllComponents<TextureDrawManager>(includeHidden: true).Single();
        var drawBtn = s.Ui("Draw Btn").GetComponent<Image>()!;
        Color before = drawBtn.color;
        // Taken before drawing starts, while the harness can still look for a free spot in the
        // plain scene.
        var p = s.EmptySpace();
        s.ClickUi("Draw Btn");
        Assert.True(board.isOpen);
        Assert.NotEqual(before, drawBtn.color);
        Assert.True(s.Ui("Drawing Tools").activeInHierarchy);
        Assert.Contains("paint", s.Ui("Drawing Hint").GetComponent<Text>()!.text, StringComparison.Ordinal);
        Assert.False(s.Ui("Hint Txt").activeSelf);

        s.ClickUi("Size Fine");
        s.ClickUi("Colour Blue");
        Assert.Equal(TextureDrawManager.BrushColors[1], board.brushColor);
        // The fine size must give a smaller radius than the board's normal one, which itself is
        // not changed to a given number here.
        Assert.True(board.BrushRadiusNow < board.adjustedBushSize);
        s.Host.Click(p.X, p.Y);
        var painted = board.drawingBoard!.sprite!.texture;
        Assert.Equal((Color32)TextureDrawManager.BrushColors[1], painted.GetPixel((int)p.X, (int)p.Y));

        s.ClickUi("Clear Btn");
        // A wiped pixel equals the default colour, all channels zero, so the board is transparent
        // there again.
        Assert.Equal(default, board.drawingBoard.sprite!.texture.GetPixel((int)p.X, (int)p.Y));
        s.ClickUi("Draw Btn");
        Assert.False(board.isOpen);
        Assert.Equal(before, drawBtn.color);
        Assert.True(s.Ui("Hint Txt").activeSelf);
    }
}
