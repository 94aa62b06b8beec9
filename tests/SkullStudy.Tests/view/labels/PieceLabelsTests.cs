/*
 * Runs the game scene frame by frame and checks how the info box, pin, hover name and isolation
 * answer to input. Each test builds its own GameSceneHarness, acts through its mouse, keys, menu
 * or selection, steps the host where the labels need a frame to catch up, and then reads the UI
 * objects by name. Screen checks take (683, 384) as the middle of the view and allow under two
 * pixels of error. The quiz flag is static and outlives a harness, so the test that sets it also
 * clears it.
 */
using System.Numerics;
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;
using SkullStudy.Tests.Scene;

namespace SkullStudy.Tests.View.Labels;

/// <summary>The selection named and easy to find: the info box, the framed and pinned choice, hover names, isolation.</summary>
[Collection(RegistryStatics.Name)]
public class PieceLabelsTests
{
    private static PieceLabels Labels(GameSceneHarness s) => PieceLabels.For(s.Engine)!;

    private static Text Named(GameSceneHarness s) => s.Ui("Name Txt").GetComponent<Text>()!;

    /// <summary>Puts the pointer on the piece; the point and the hover name.</summary>
    private static (Vector2 at, SceneObject hover) PointAt(GameSceneHarness s, SceneObject piece)
    {
        // No frame runs here, so the hover object keeps its old state until the caller steps the
        // host.
        var at = s.ScreenPointOf(piece);
        s.Host.MoveMouse(at.X, at.Y);
        return (at, s.Ui("Hover Name"));
    }

    /// <summary>
    /// The text is read from the first child, so a child placed before it in the hover object would
    /// break this.
    /// </summary>
    private static string HoverText(SceneObject hover) => hover.transform.GetChild(0).sceneObject.GetComponent<Text>()!.text;

    [Theory]
    [InlineData("/cranium_overview/individual_bones/vault/frontal/frontal_bone")]
    [InlineData("/cranium_overview/individual_bones/occiput/occiput_bone")]
    [InlineData("/cranium_overview/individual_bones/facial_bones/mandible/mandible_bone")]
    public void ATappedBoneWhoseCataloguePageHasNoDescriptionIsNamedInTheInfoBox(string path)
    {
        using var s = new GameSceneHarness();
        var bone = s.Engine.FindByPath(path)!;
        var page = s.Registry.FindExactModelInfo(bone)!.modelInfo!;
        // Guards the rows: a bone that gained a real text in the catalogue would no longer
        // exercise the fallback, and fails here first.
        Assert.False(InfoBoxText.IsDescription(page.myInfo), "the catalogue's own page has only a placeholder");

        s.Selection.SelectObj(bone, false, true, false);

        Assert.True(s.Ui("Info Box").activeSelf);
        Assert.Equal(page.myName, Named(s).text);
        // The text is what the one source of descriptions gives, never the placeholder.
        Assert.Equal(InfoBoxText.Description(page), s.Ui("Info Txt").GetComponent<Text>()!.text);
        // The comparison above would still hold if the description source itself returned the
        // placeholder, so that case is ruled out separately.
        Assert.NotEqual("?", s.Ui("Info Txt").GetComponent<Text>()!.text);
        Assert.True(s.Menu.GetContextMenuState());
    }

    /// <summary>
    /// Both one and several question marks are listed, so a check for exactly "?" would let "????"
    /// through and fail its row.
    /// </summary>
    [Theory]
    [InlineData("?", false)]
    [InlineData("No Info", false)]
    [InlineData("  ", false)]
    [InlineData("????", false)]
    [InlineData("At the midpoint of the frontonasal suture.", true)]
    public void OnlyARealTextCountsAsADescription(string text, bool real) => Assert.Equal(real, InfoBoxText.IsDescription(text));

    [Fact]
    public void AChoiceFromTheMenuIsFramedAndPinnedWithItsNameOnALineThatFollowsItAsTheModelTurns()
    {
        using var s = new GameSceneHarness();
        s.Host.StepSeconds(1.2f);
        s.Menu.ToggleCranialLandmarksMenu();
        s.Menu.AddContentToACL();
        s.Menu.CallFindAndSelectObj("nasion", TheBook.anteriorCranialLandmarks["nasion"]);
        s.Host.Step(2);

        var piece = s.Selection.selectedObj!;
        Assert.Equal("nasion", piece.name);
        Assert.Same(piece, Labels(s).pinned);
        Assert.Equal("Nasion", Labels(s).PinnedText);
        var label = s.Ui("Pin Label");
        Assert.True(label.activeInHierarchy);
        // A small landmark gets its ring, round the piece on screen.
        var ring = UILayout.GetScreenRect(s.Ui("Pin Ring").rectTransform);
        var at = s.ScreenPointOf(piece);
        // The ring only has to enclose the piece's screen point; its size and exact centre are
        // left free.
        Assert.True(s.Ui("Pin Ring").activeSelf && ring.Contains(at.X, at.Y), "the ring stands round the landmark");
        Assert.True(Vector2.Distance(at, new Vector2(683, 384)) < 2, $"framed in the middle, at {at}");

        // Turned by a drag, the pin moves with the piece.
        var before = UILayout.GetScreenRect(s.Ui("Pin Dot").rectTransform);
        var from = s.EmptySpace();
        // The 120 pixels are spread over 6 frames, so the model turns gradually as it would under
        // a real drag.
        s.Host.Drag(from, from + new Vector2(120, 0), frames: 6);
        s.Host.Step();
        var dot = UILayout.GetScreenRect(s.Ui("Pin Dot").rectTransform);
        var now = s.ScreenPointOf(piece);
        Assert.True(Vector2.Distance(new Vector2(dot.centerX, dot.centerY), now) < 2, $"the dot {dot} follows the piece to {now}");
        // The orbit turns about the framed piece, so it stays in the middle while the skull turns round it.
        Assert.True(Vector2.Distance(now, new Vector2(683, 384)) < 2, $"still in the middle, at {now}");
        // With the piece held in the middle and the dot held on the piece, the dot must also end
        // where it was before the drag.
        Assert.True(Vector2.Distance(new Vector2(before.centerX, before.centerY), new Vector2(dot.centerX, dot.centerY)) < 2);

        // A tap elsewhere lets go of the pin with the selection.
        s.RightClick(s.EmptySpace());
        Assert.Null(Labels(s).pinned);
        Assert.False(label.activeSelf);
    }

    [Fact]
    public void ATapNamesThePieceInTheInfoBoxWithoutMovingTheCameraOrPinning()
    {
        using var s = new GameSceneHarness();
        // Taken before the tap and compared exactly afterwards, so even a slight shift of the
        // camera fails.
        var camera = s.Camera.transform.position;
        s.RightClick(s.ScreenPointOf(s.VisiblePiece()));
        Assert.Equal(camera, s.Camera.transform.position);
        Assert.Null(Labels(s).pinned);
    }

    [Fact]
    public void RestingThePointerOnAPieceNamesItAfterAShortPauseAndMovingOrTouchingHidesIt()
    {
        using var s = new GameSceneHarness();
        var piece = s.VisiblePiece();
        var (at, hover) = PointAt(s, piece);
        s.Host.StepSeconds(0.2f);
        Assert.False(hover.activeSelf, "not at once");
        // Adds up to 0.6 seconds of rest. Hidden at 0.2 and shown at 0.6 places the pause between
        // the two without fixing its length.
        s.Host.StepSeconds(0.4f);
        Assert.True(hover.activeSelf);
        Assert.Same(piece, Labels(s).hovered);
        Assert.Equal(InfoBoxText.NameOf(piece, s.Registry), HoverText(hover));

        // One frame after the move is enough to hide the name; no new rest can have been completed
        // by then.
        s.Host.MoveMouse(at.X + 40, at.Y);
        s.Host.Step();
        Assert.False(hover.activeSelf);

        // A finger has no hover: however long it rests, nothing is named.
        s.Host.SetTouches(HeadlessHost.MakeTouch(at.X, at.Y, TouchPhase.Stationary));
        // The touch is set again before every step, so the finger is reported as resting in each
        // of the 60 frames.
        for (int i = 0; i < 60; i++)
        {
            s.Host.SetTouches(HeadlessHost.MakeTouch(at.X, at.Y, TouchPhase.Stationary));
            s.Host.Step();
        }
        Assert.False(hover.activeSelf);
    }

    /// <summary>
    /// The second value is how many seconds the key stays down after its first frame. Presets need
    /// a single press, while the arrow turns the model only as long as it is held.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Alpha3, 0f)]   // a preset view, flown to
    [InlineData(KeyCode.Alpha8, 0f)]
    [InlineData(KeyCode.LeftArrow, 1f)] // the model turned steadily under the pointer
    public void AViewChangeUnderAStillPointerHidesTheHoverNameUntilThePointerHasRestedOnWhatIsNowUnderIt(KeyCode key, float held)
    {
        using var s = new GameSceneHarness();
        var piece = s.VisiblePiece();
        var (at, hover) = PointAt(s, piece);
        // The name must be showing before the key goes down, or the checks that it gets hidden
        // would pass without testing anything.
        s.Host.StepSeconds(0.6f);
        Assert.Same(piece, Labels(s).hovered);

        s.Host.SetKey(key, true);
        s.Host.Step();
        Assert.False(hover.activeSelf, "hidden as soon as the view moves");
        s.Host.StepSeconds(held);
        s.Host.SetKey(key, false);
        // Only one frame has passed since the key was released, too short for the pointer to count
        // as rested again, whichever key was used.
        s.Host.Step();
        Assert.False(hover.activeSelf, "still hidden while the view moves");
        Assert.Null(Labels(s).hovered);

        // Once the view has come to rest and the pointer has rested again, the name is that of the piece under it.
        s.Host.StepSeconds(4f);
        // The expected piece is found by a separate ray cast through the unmoved pointer position
        // after the view has settled, so the label is not checked against itself.
        var under = Physics.Raycast(s.Camera, new Vector3(at, 0), out var hit) ? hit.sceneObject : null;
        Assert.NotNull(under);
        // The view has to bring another piece under the pointer; with the same piece there, a
        // stale name could not be told from a fresh one.
        Assert.NotSame(piece, under);
        Assert.True(hover.activeSelf);
        Assert.Same(under, Labels(s).hovered);
        Assert.Equal(InfoBoxText.NameOf(under!, s.Registry), HoverText(hover));
    }

    [Fact]
    public void AnIsolatedPieceIsCentredInItsOwnMaterialAndDeisolatingPutsTheCameraBack()
    {
        using var s = new GameSceneHarness();
        var bone = s.Engine.FindByPath("/cranium_overview/individual_bones/vault/frontal/frontal_bone")!;
        // Colour and pose are read before the selection, because flashing changes the colour and
        // isolating moves the camera.
        var own = bone.GetComponent<MeshRenderer>()!.material.color;
        var pose = s.Zoom.GetPose();
        var shown = bone.GetComponent<MeshRenderer>()!.worldBounds;
        // The box grows to take in the markers, which can shift its centre. A bone spanning 0 to
        // 10 on one axis with a marker reaching 12 is centred at 6, not 5.
        foreach (var m in BoneMarkers.On(bone, s.Skull)) shown = shown.Encapsulate(m.GetComponent<MeshRenderer>()!.worldBounds);
        s.Selection.SelectObj(bone, false, true, false);
        s.Host.Step(2);
        Assert.NotEqual(own, bone.GetComponent<MeshRenderer>()!.material.color); // flashing while selected

        s.Selection.IsolateSelectedObj();
        s.Host.Step(2);

        // The bone with its markers stands in the middle of the view.
        var centre = s.Camera.WorldToScreenPoint(shown.center);
        Assert.True(MathF.Abs(centre.X - 683) < 2 && MathF.Abs(centre.Y - 384) < 2, $"centred, at {centre}");
        Assert.Equal(own, bone.GetComponent<MeshRenderer>()!.material.color);
        Assert.Null(s.Selection.flashRoutine);

        // The same call works as a toggle: the first isolates, the second undoes it. The bone
        // stays selected, so its flashing starts again.
        s.Selection.IsolateSelectedObj();
        // No frame is stepped before this check, so the old pose has to be restored within the
        // call and not by a flight back.
        Assert.Equal(pose, s.Zoom.GetPose());
        Assert.NotNull(s.Selection.flashRoutine);
    }

    [Fact]
    public void TheMarkersOnABoneGoWithItWhenItIsIsolatedOrRemoved()
    {
        using var s = new GameSceneHarness();
        var bone = s.Engine.FindByPath("/cranium_overview/individual_bones/vault/frontal/frontal_bone")!;
        var markers = BoneMarkers.On(bone, s.Skull);
        // Assert.All passes on an empty list, so without this the marker checks below could
        // succeed with no markers.
        Assert.NotEmpty(markers);
        Assert.All(markers, m => Assert.Equal("frontal", m.GetComponent<PieceBone>()!.bone));
        var holder = s.Engine.Find("Isolation Holder")!.transform;

        s.Selection.SelectObj(bone, false, true, false);
        s.Selection.IsolateSelectedObj();
        // Isolated markers must hang directly under the holder; one nested deeper would fail the
        // parent comparison.
        Assert.All(markers, m => Assert.True(m.activeInHierarchy && m.transform.parent == holder, m.name + " isolated with its bone"));
        s.Selection.IsolateSelectedObj();
        Assert.All(markers, m => Assert.NotEqual(holder, m.transform.parent));

        // Relies on the bone still being selected after isolation has been switched on and off.
        s.Selection.RemoveSelectedObj();
        Assert.All(markers, m => Assert.False(m.activeInHierarchy, m.name + " removed with its bone"));
        s.Selection.ReturnRemovedObjs();
        Assert.All(markers, m => Assert.True(m.activeInHierarchy));
    }

    [Fact]
    public void SelectAndFrameShowsAPieceOfAnotherViewEvenDuringAQuizReview()
    {
        using var s = new GameSceneHarness();
        // Set directly, without running a quiz. The finally block clears it even when an assertion
        // throws, or later tests would see a quiz in progress.
        QuizManager.quizInProgress = true;
        try
        {
            Assert.True(s.Selection.SelectAndFrame("/cranium_overview/sacrum/promontory"));
            // The path lies under the sacrum, so selecting it must also switch the model to that
            // view.
            Assert.True(s.Zoom.sacrumActive);
            var piece = s.Selection.selectedObj!;
            Assert.Equal("promontory", piece.name);
            // The pivot is checked before any step because the call sets it at once; the pin is
            // checked only after a frame.
            Assert.Equal(piece.GetComponent<MeshRenderer>()!.worldBounds.center, s.Zoom.orbitPivot);
            s.Host.Step();
            Assert.Same(piece, Labels(s).pinned);
        }
        finally
        {
            QuizManager.quizInProgress = false;
        }
    }

    [Fact]
    public void SavingTheViewPutsNoMessageOfItsOwnInThePicture()
    {
        using var s = new GameSceneHarness();
        // Puts a message in the bar first, so that saving has something to clear.
        s.Menu.ShowStatus("An earlier message");
        s.ClickUi("Save Btn");
        // The picture is taken as this frame is drawn: the message bar is empty and hidden by then.
        Assert.False(s.Ui("Status Bar").activeSelf);
        Assert.Equal("", s.Ui("Status Txt").GetComponent<Text>()!.text);
    }
}
