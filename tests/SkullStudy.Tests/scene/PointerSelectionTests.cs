/*
 * Sends right-clicks, taps and raw touches into a GameSceneHarness and checks which piece is
 * selected, how it is highlighted and what the info box and context menu show. Most input lands on
 * a screen point computed from a piece's place, so picking, the selection code in s.Selection and
 * the panels are tested together. A few tests call s.Selection or change its lists directly to
 * reach a state without the pointer. Selecting a piece recolours its material, and unselecting
 * must end that and give the old colour back. The flash and the reset buttons advance with frames,
 * so those tests step the host before they assert.
 */
using System.Numerics;
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Scene;

/// <summary>
/// Shares its collection with the other scene tests, so xUnit doesn't run them in parallel. One
/// test here sets the static QuizManager.quizInProgress, which would make other scenes ignore their
/// taps.
/// </summary>
[Collection(RegistryStatics.Name)]
public class PointerSelectionTests
{
    private static void Tap(GameSceneHarness s, Vector2 p) => s.Host.Tap(p.X, p.Y);

    /// <summary>
    /// Checks the whole result of a selection: the object, a running flash and both panels. The
    /// expected texts come from the registry, so the piece must have an entry there; one without an
    /// entry needs its own assertions.
    /// </summary>
    private static void AssertSelected(GameSceneHarness s, SceneObject piece)
    {
        Assert.Same(piece, s.Selection.selectedObj);
        Assert.NotNull(s.Selection.flashRoutine);
        Assert.Equal(RoutineState.Running, s.Selection.flashRoutine!.state);
        var page = s.Registry.FindExactModelInfo(piece)!.modelInfo!;
        Assert.True(s.Ui("Info Box").activeSelf);
        Assert.Equal(page.myName, s.Ui("Name Txt").GetComponent<Text>()!.text);
        Assert.Equal(PageTexts.InfoText(page), s.Ui("Info Txt").GetComponent<Text>()!.text);
        Assert.True(s.Ui("Context Menu").activeSelf);
    }

    [Fact]
    public void ARightClickOnALandmarkSelectsItWithoutMovingTheCamera()
    {
        using var s = new GameSceneHarness();
        var piece = s.VisiblePiece();
        var camera = s.Camera.transform.position;
        s.RightClick(s.ScreenPointOf(piece));

        AssertSelected(s, piece);
        // Compares the positions exactly: selecting with the pointer must not move the camera at
        // all.
        Assert.Equal(camera, s.Camera.transform.position);
        // The selection keeps the hierarchy paths of the registry entry, in the same order.
        Assert.Equal(s.Registry.FindExactModelInfo(piece)!.hierarchyPaths, s.Selection.selectedObjAlts);
    }

    [Fact]
    public void ATapSelectsAndATapOnEmptySpaceUnselects()
    {
        using var s = new GameSceneHarness();
        var piece = s.VisiblePiece();
        Tap(s, s.ScreenPointOf(piece));
        AssertSelected(s, piece);

        // A tap that hits no piece clears the selection and closes both panels with it.
        Tap(s, s.EmptySpace());
        Assert.Null(s.Selection.selectedObj);
        Assert.False(s.Ui("Info Box").activeSelf);
        Assert.False(s.Ui("Context Menu").activeSelf);
    }

    [Fact]
    public void ARightClickOnEmptySpaceUnselects()
    {
        using var s = new GameSceneHarness();
        var piece = s.VisiblePiece();
        s.RightClick(s.ScreenPointOf(piece));
        s.RightClick(s.EmptySpace());
        Assert.Null(s.Selection.selectedObj);
        Assert.False(s.Ui("Context Menu").activeSelf);
    }

    [Fact]
    public void ATapThatEndsOverAControlKeepsTheSelection()
    {
        using var s = new GameSceneHarness();
        var piece = s.VisiblePiece();
        s.RightClick(s.ScreenPointOf(piece));
        // No piece is picked by a tap on a panel. If it counted as a tap on empty space, using the
        // menu would lose the selection.
        Tap(s, s.CentreOf(s.Ui("Main Menu")));
        Tap(s, s.CentreOf(s.Ui("Info Box")));
        Assert.Same(piece, s.Selection.selectedObj);
    }

    [Fact]
    public void AFingerLiftedAtTheEndOfAnOrbitSelectsNothing()
    {
        using var s = new GameSceneHarness();
        var piece = s.VisiblePiece();
        var p = s.ScreenPointOf(piece);
        // The finger starts 30 pixels left of the piece and moves right in two steps of 15. That
        // makes the touch an orbit, so lifting it must not count as a tap, even right on the
        // piece.
        s.Host.SetTouches(HeadlessHost.MakeTouch(p.X - 30, p.Y, TouchPhase.Began));
        s.Host.Step();
        s.Host.SetTouches(HeadlessHost.MakeTouch(p.X - 15, p.Y, TouchPhase.Moved, dx: 15));
        s.Host.Step();
        s.Host.SetTouches(HeadlessHost.MakeTouch(p.X, p.Y, TouchPhase.Moved, dx: 15));
        s.Host.Step();
        var q = s.ScreenPointOf(piece); // the camera moved; end the touch on the piece's new place
        s.Host.SetTouches(HeadlessHost.MakeTouch(q.X, q.Y, TouchPhase.Ended));
        s.Host.Step();
        Assert.Null(s.Selection.selectedObj);
        // Lifting the finger must also end the manual rotation.
        Assert.False(s.Zoom.manuallyRotate);
    }

    [Fact]
    public void TwoTouchesSelectNothing()
    {
        using var s = new GameSceneHarness();
        var p = s.ScreenPointOf(s.VisiblePiece());
        // Both touches end in the same frame, and the first lies right on a piece. Treated as a
        // lone tap it would select that piece, so the number of touches has to be considered.
        s.Host.SetTouches(HeadlessHost.MakeTouch(p.X, p.Y, TouchPhase.Ended, fingerId: 0),
            HeadlessHost.MakeTouch(p.X + 300, p.Y, TouchPhase.Ended, fingerId: 1));
        s.Host.Step();
        Assert.Null(s.Selection.selectedObj);
    }

    [Fact]
    public void ATapOnNothingRightAfterSkipUnselectionKeepsTheSelectionOnce()
    {
        using var s = new GameSceneHarness();
        var piece = s.VisiblePiece();
        s.RightClick(s.ScreenPointOf(piece));
        // The skip lasts for one unselection: the first tap on empty space uses it up and the
        // second one unselects as usual.
        s.Selection.SkipUnselection();
        Tap(s, s.EmptySpace());
        Assert.Same(piece, s.Selection.selectedObj);
        Tap(s, s.EmptySpace());
        Assert.Null(s.Selection.selectedObj);
    }

    [Fact]
    public void APieceWithoutARegistryEntryIsSelectedWithTheNotFoundPageAndTheCameraStays()
    {
        using var s = new GameSceneHarness();
        var stray = new SceneObject("stray_piece");
        // Places the sphere 1.5 units straight ahead of the camera, where a click can hit it.
        stray.transform.position = s.Camera.transform.position + s.Camera.transform.forward * 1.5f;
        var renderer = stray.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Sphere(0.1f, 12);
        renderer.materials = new[] { new Material(Theme.Bone) };
        // Without a collider the click would find nothing to select.
        stray.AddComponent<MeshCollider>();
        var camera = s.Camera.transform.position;

        s.RightClick(s.ScreenPointOf(stray));

        Assert.Same(stray, s.Selection.selectedObj);
        Assert.Equal(RoutineState.Running, s.Selection.flashRoutine!.state);
        Assert.True(s.Ui("Info Box").activeSelf);
        // The catalogue's stand-in page is never shown: the box names the piece itself.
        Assert.Equal("Stray Piece", s.Ui("Name Txt").GetComponent<Text>()!.text);
        // The log line shows that the selection went through the branch for a missing registry
        // entry.
        Assert.Contains("MouseClickManager : SelectObj : objModelInfo == null", s.Host.LogLines);
        Assert.Equal(camera, s.Camera.transform.position);
        // The alternative paths come from the registry entry, so without one the list is empty,
        // not null.
        Assert.Empty(s.Selection.selectedObjAlts);
    }

    [Fact]
    public void UnselectingAnObjectWithoutARendererOnlyClearsTheSelection()
    {
        using var s = new GameSceneHarness();
        // Turns on the selection code's debug flag before the calls whose log lines are checked
        // below.
        s.Selection.mcmDebug = true;
        var bare = new SceneObject("bare_piece");
        // Selected by a direct call, because an object without mesh or collider can't be hit by a
        // click.
        s.Selection.SelectObj(bare, false, true, false);
        Assert.Same(bare, s.Selection.selectedObj);
        // There is no material to recolour, so no flash starts, and unselecting has to cope with
        // that.
        Assert.Null(s.Selection.flashRoutine);

        s.Selection.UnselectObj();
        Assert.Null(s.Selection.selectedObj);
        Assert.Contains("Old selected obj has no renderer!", s.Host.LogLines);
        Assert.Contains("Object to unselect: bare_piece", s.Host.LogLines);
    }

    [Fact]
    public void TheFadingFlashPulsesWithoutEverVanishingAndUnselectingRestoresTheMaterial()
    {
        using var s = new GameSceneHarness();
        var piece = s.VisiblePiece();
        var renderer = piece.GetComponent<MeshRenderer>()!;
        // Keeps the material from before the selection, to tell it from the flashing copy and to
        // compare colours later.
        var shared = renderer.material;
        Assert.Equal(2f, shared.GetFloat("_Mode"));
        var original = shared.color;

        s.RightClick(s.ScreenPointOf(piece));
        Assert.NotSame(shared, renderer.material); // the piece flashes its own copy
        // The shared material keeps its colour; otherwise other pieces using it would flash too.
        Assert.Equal(original, shared.color);

        var highlight = s.Selection.highlightColor2;
        // Each value starts at the opposite end of the alpha range, so the first frame replaces
        // it.
        float lowest = 1f, highest = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            s.Host.Step();
            float a = renderer.material.color.a;
            lowest = MathF.Min(lowest, a);
            highest = MathF.Max(highest, a);
        }
        // It pulses, but between pulses it keeps a faint highlight, so it is never lost from view.
        float floor = highlight.a * MouseClickManager.FlashFloor;
        // The lowest alpha sampled must come close to the floor without going below it. With a
        // floor of 0.2, a lowest value from 0.19 to 0.25 passes.
        Assert.InRange(lowest, floor - 0.01f, floor + 0.05f);
        Assert.True(highest > 0.95f, $"highest alpha {highest}");
        Assert.Equal(highlight.g, renderer.material.color.g, 0.01f);

        s.Selection.UnselectObj();
        // Steps on after unselecting, because a flash still running would overwrite the restored
        // colour in these frames.
        s.Host.Step(3);
        Assert.Equal(original, renderer.material.color);
        Assert.Equal(2f, renderer.material.GetFloat("_Mode"));
    }

    [Fact]
    public void APieceWithAnOrdinaryMaterialTakesTheSteadyHighlightAndGetsItsColourBack()
    {
        using var s = new GameSceneHarness();
        // This bone is named by path because its material takes the steady highlight, not the
        // fading flash. Its description doesn't matter here.
        var bone = s.VisiblePiece("/cranium_overview/individual_bones/facial_bones/maxilla_l", needsDescription: false);
        var renderer = bone.GetComponent<MeshRenderer>()!;
        var original = renderer.material.color;

        s.RightClick(s.ScreenPointOf(bone));
        s.Host.Step(5);
        // After five frames the colour is still exactly highlightColor, which a pulsing alpha
        // would not give.
        Assert.Equal(s.Selection.highlightColor, renderer.material.color);

        s.RightClick(s.EmptySpace());
        // Read without a further step: the old colour is back as soon as the right-click has been
        // handled.
        Assert.Equal(original, renderer.material.color);
    }

    [Fact]
    public void SelectingAnotherPieceEndsTheFirstFlash()
    {
        using var s = new GameSceneHarness();
        var first = s.VisiblePiece();
        var firstRenderer = first.GetComponent<MeshRenderer>()!;
        var original = firstRenderer.material.color;
        s.RightClick(s.ScreenPointOf(first));
        s.Host.Step(4);

        var bone = s.VisiblePiece("/cranium_overview/individual_bones/facial_bones/maxilla_l", needsDescription: false);
        s.RightClick(s.ScreenPointOf(bone));
        // Gives a first flash that was not stopped four frames to recolour its piece, which the
        // last assertion would notice.
        s.Host.Step(4);
        Assert.Same(bone, s.Selection.selectedObj);
        Assert.Equal(original, firstRenderer.material.color);
    }

    [Fact]
    public void TheResetButtonsFollowTheRemovedAndHighlightedLists()
    {
        using var s = new GameSceneHarness();
        var removeReset = s.Ui("Remove Reset Btn");
        var highlightReset = s.Ui("Highlight Reset Btn");
        var holder = s.Ui("Context Menu 2");
        Assert.False(holder.activeSelf);

        var piece = s.VisiblePiece();
        // Fills the list directly, without the menu's buttons, to show that the frame step itself
        // notices the change.
        s.Selection.highlightedObjs.Add(piece);
        s.Host.Step();
        Assert.True(highlightReset.activeSelf);
        Assert.True(holder.activeSelf);
        s.Host.Step();
        Assert.True(highlightReset.activeSelf); // stays: the step toggles only on a change

        // Empties one list and fills the other before a single step, so one reset button replaces
        // the other. Their holder must stay open, because it is needed as long as either is shown.
        s.Selection.highlightedObjs.Clear();
        s.Selection.removedObjs.Add(piece);
        s.Host.Step();
        Assert.False(highlightReset.activeSelf);
        Assert.True(removeReset.activeSelf);
        Assert.True(holder.activeSelf);

        // Hiding the last reset button closes the holder as well.
        s.Menu.ToggleRemoveResetBtn();
        Assert.False(holder.activeSelf);
    }

    [Fact]
    public void TapsAreIgnoredWhileAMenuChoiceIsBeingCarriedOutOrAQuizRuns()
    {
        using var s = new GameSceneHarness();
        var p = s.ScreenPointOf(s.VisiblePiece());
        // The debug flag is on so that the reason for ignoring the tap can be read from the log.
        s.Selection.mcmDebug = true;
        s.Selection.menuObjSelecting = true;
        Tap(s, p);
        Assert.Null(s.Selection.selectedObj);
        Assert.Contains("Currently selecting an object using the left menu", s.Host.LogLines);

        s.Selection.menuObjSelecting = false;
        // This flag is static and outlives the harness, so the finally block resets it even when
        // an assertion fails.
        QuizManager.quizInProgress = true;
        try
        {
            Tap(s, p);
            s.RightClick(p);
            Assert.Null(s.Selection.selectedObj);
        }
        finally
        {
            QuizManager.quizInProgress = false;
        }
    }

    [Fact]
    public void DisplayTextBrieflyShowsTheTextOpaqueForOneAndAHalfSeconds()
    {
        using var s = new GameSceneHarness();
        var label = s.Ui("Hint Txt").GetComponent<Text>()!;
        // Starts from an alpha of 0.25, neither 0 nor 1, so the end of the test can tell a
        // restored value from a fixed one.
        label.color = label.color.WithAlpha(0.25f);
        s.Selection.StartRoutine(s.Selection.DisplayTextBriefly(label.sceneObject));
        // No step has run yet: the routine makes the text opaque as soon as it is started, before
        // its first wait.
        Assert.Equal(1f, label.color.a);
        s.Host.StepSeconds(1.4f);
        Assert.Equal(1f, label.color.a);
        // The two waits lie on either side of the limit: 1.4 seconds is short of 1.5, and 1.4 +
        // 0.2 = 1.6 is past it.
        s.Host.StepSeconds(0.2f);
        Assert.Equal(0.25f, label.color.a);
    }

    [Fact]
    public void APermanentlyHighlightedPieceGetsNoSecondFlashAndKeepsGlowingWhenUnselected()
    {
        using var s = new GameSceneHarness();
        var piece = s.VisiblePiece();
        var p = s.ScreenPointOf(piece);
        s.RightClick(p);
        // Highlighting lists the piece, swaps the button for Unhighlight and hides Remove while
        // that piece is selected.
        s.ClickUi("Highlight Btn");
        Assert.Contains(piece, s.Selection.highlightedObjs);
        Assert.True(s.Ui("Unhighlight Btn").activeSelf);
        Assert.False(s.Ui("Remove Btn").activeSelf);

        var empty = s.EmptySpace();
        s.RightClick(empty);
        Assert.Null(s.Selection.selectedObj);
        Assert.False(s.Ui("Context Menu").activeSelf);
        Assert.True(s.Ui("Highlight Btn").activeSelf); // the pair is back for the next piece
        Assert.True(s.Ui("Remove Btn").activeSelf);
        // Single requires exactly one glow routine. It belongs to the highlight, not to the
        // selection, so it outlives the unselecting.
        var glow = s.Selection.highlightRoutines.Values.Single();
        Assert.Equal(RoutineState.Running, glow.state);
        Assert.True(s.Ui("Highlight Reset Btn").activeInHierarchy);

        // Taken as a baseline: selecting the glowing piece again must leave the count unchanged,
        // since a second flash would fight over the same material.
        int routines = s.Engine.Routines.Count;
        s.RightClick(p);
        Assert.Same(piece, s.Selection.selectedObj);
        Assert.Equal(routines, s.Engine.Routines.Count);
        // The buttons are set again from the piece's own state, so a highlighted piece offers
        // Unhighlight and no Remove.
        Assert.True(s.Ui("Unhighlight Btn").activeSelf);
        Assert.False(s.Ui("Highlight Btn").activeSelf);
        Assert.False(s.Ui("Remove Btn").activeSelf);

        s.ClickUi("Highlight Reset Btn");
        Assert.Empty(s.Selection.highlightedObjs);
        // The click empties the list at once, but the reset button follows the list in a frame
        // step.
        s.Host.Step();
        Assert.False(s.Ui("Highlight Reset Btn").activeInHierarchy);
    }
}
