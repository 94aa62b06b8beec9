/*
 * Checks that the model changes cleanly between its views and that the camera presets follow.
 * EnterView brings a new scene into a view through the toggles, and ViewOf reads back from the
 * scene objects which view is shown, asserting on the way that the manager's flags agree. The
 * tests then switch mode, toggle or reset, and compare the view's name, the camera angles or the
 * log. A half-finished switch yields a name starting with "Mixed", which equals no expected value.
 */
using System.Numerics;
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;
using static SkullStudy.ModelPieceInformation;

namespace SkullStudy.Tests.Scene;

[Collection(RegistryStatics.Name)]
public class DisplayModeTests
{
    /// <summary>
    /// The two transverse entries look the same but differ in the view they were entered from,
    /// which a switch back must cope with.
    /// </summary>
    public enum View { Skull, Sacrum, TransverseFromSkull, TransverseFromSacrum, Exploded, Animations }

    /// <summary>
    /// Expects a scene still in its starting skull view: the toggles flip the present state, so a
    /// second call on the same scene would not reliably reach the view asked for.
    /// </summary>
    internal static void EnterView(GameSceneHarness s, View view)
    {
        var z = s.Zoom;
        switch (view)
        {
            case View.Sacrum:
                // The skull proper and the sacrum have separate switches, so one must go off and
                // the other on; a single toggle would leave both or neither shown.
                z.ToggleSkull();
                z.ToggleSacrum();
                break;
            case View.TransverseFromSkull:
                z.ToggleTransverseView();
                break;
            case View.TransverseFromSacrum:
                z.ToggleSkull();
                z.ToggleSacrum();
                // Starting from the sacrum, this toggle also has to bring the skull proper back
                // and hide the sacrum, or ViewOf would not report "Transverse".
                z.ToggleTransverseView();
                break;
            case View.Exploded:
                s.Skull.GetComponent<AnimationManager>()!.Explode();
                break;
            case View.Animations:
                s.Menu.ToggleSkullAnimations();
                break;
        }
        // Fails here if the view was not reached, so that a broken setup is not mistaken for a
        // fault in the step under test.
        Assert.Equal(Describe(view), ViewOf(s));
    }

    /// <summary>
    /// ViewOf cannot tell how the transverse view was entered, so both entries share one name; the
    /// others use the enum's own name.
    /// </summary>
    private static string Describe(View view) => view switch
    {
        View.TransverseFromSkull or View.TransverseFromSacrum => "Transverse",
        _ => view.ToString(),
    };

    /// <summary>The view the model shows, read from the objects themselves and checked against the flags.</summary>
    internal static string ViewOf(GameSceneHarness s)
    {
        var z = s.Zoom;
        var root = s.Skull.transform;
        // Reads each object's own switch, which does not depend on whether its parents are active.
        bool proper = root.Find("cranial_landmarks")!.sceneObject.activeSelf;
        // Landmarks and bones make up the skull proper together; one shown without the other fails
        // at once.
        Assert.Equal(proper, root.Find("individual_bones")!.sceneObject.activeSelf);
        Assert.Equal(z.skullActive, proper);
        bool sacrum = root.Find("sacrum")!.sceneObject.activeSelf;
        Assert.Equal(z.sacrumActive, sacrum);
        bool cut = s.Engine.AllObjects().First(o => o.name == "cranium_cut").activeSelf;
        bool exploded = s.Skull.GetComponent<AnimationManager>()!.exploded;
        Assert.Equal(exploded, root.Find("cranial_landmarks_exploded")!.sceneObject.activeSelf);
        bool animations = s.Menu.GetSkullAnimationsActive();
        // True only when every vault piece is active, so a single hidden piece rules out the plain
        // skull view.
        bool vault = ZoomAndRotationManager.VaultPiecePaths.All(p => ModelObjectPaths.Resolve(s.Skull, p)!.activeSelf);

        // The vault separates only the skull and transverse views. With the skull proper hidden
        // its state does not count, so the other three tests leave it out.
        if (proper && !sacrum && !cut && !exploded && !animations && vault) return "Skull";
        if (!proper && sacrum && !cut && !exploded && !animations) return "Sacrum";
        if (proper && !sacrum && cut && !exploded && !animations && !vault) return "Transverse";
        if (!proper && !sacrum && !cut && exploded && !animations) return "Exploded";
        if (!proper && !sacrum && !cut && !exploded && animations) return "Animations";
        // Carries all the flags, so that a failed comparison prints which part of the switch did
        // not happen.
        return $"Mixed(proper {proper}, sacrum {sacrum}, cut {cut}, exploded {exploded}, animations {animations}, vault {vault})";
    }

    /// <summary>
    /// Covers each of the six starting views with each of the four modes, including those where the
    /// model is already in the view asked for.
    /// </summary>
    [Theory]
    [InlineData(View.Skull, ModelMode.Normal, "Skull")]
    [InlineData(View.Sacrum, ModelMode.Normal, "Skull")]
    [InlineData(View.TransverseFromSkull, ModelMode.Normal, "Skull")]
    [InlineData(View.TransverseFromSacrum, ModelMode.Normal, "Skull")]
    [InlineData(View.Exploded, ModelMode.Normal, "Skull")]
    [InlineData(View.Animations, ModelMode.Normal, "Skull")]
    [InlineData(View.Skull, ModelMode.Sacrum, "Sacrum")]
    [InlineData(View.Sacrum, ModelMode.Sacrum, "Sacrum")]
    [InlineData(View.TransverseFromSkull, ModelMode.Sacrum, "Sacrum")]
    [InlineData(View.TransverseFromSacrum, ModelMode.Sacrum, "Sacrum")]
    [InlineData(View.Exploded, ModelMode.Sacrum, "Sacrum")]
    [InlineData(View.Animations, ModelMode.Sacrum, "Sacrum")]
    [InlineData(View.Skull, ModelMode.Exploded, "Exploded")]
    [InlineData(View.Sacrum, ModelMode.Exploded, "Exploded")]
    [InlineData(View.TransverseFromSkull, ModelMode.Exploded, "Exploded")]
    [InlineData(View.TransverseFromSacrum, ModelMode.Exploded, "Exploded")]
    [InlineData(View.Exploded, ModelMode.Exploded, "Exploded")]
    [InlineData(View.Animations, ModelMode.Exploded, "Exploded")]
    [InlineData(View.Skull, ModelMode.Transcross, "Transverse")]
    [InlineData(View.Sacrum, ModelMode.Transcross, "Transverse")]
    [InlineData(View.TransverseFromSkull, ModelMode.Transcross, "Transverse")]
    [InlineData(View.TransverseFromSacrum, ModelMode.Transcross, "Transverse")]
    [InlineData(View.Exploded, ModelMode.Transcross, "Transverse")]
    [InlineData(View.Animations, ModelMode.Transcross, "Transverse")]
    public void SetSkullModeReachesTheModesViewFromEveryView(View from, ModelMode mode, string expected)
    {
        using var s = new GameSceneHarness();
        EnterView(s, from);
        s.Zoom.SetSkullMode(mode);
        Assert.Equal(expected, ViewOf(s));
        Assert.True(s.Ui("Main Menu").activeSelf); // the animations panel, if it was open, gave the screen back
    }

    [Theory]
    [InlineData(View.Skull, ModelMode.Normal)]
    [InlineData(View.Sacrum, ModelMode.Sacrum)]
    [InlineData(View.Exploded, ModelMode.Exploded)]
    [InlineData(View.TransverseFromSkull, ModelMode.Transcross)]
    public void SetSkullModeInTheCurrentModeChangesNothingNotEvenTheCamera(View view, ModelMode mode)
    {
        using var s = new GameSceneHarness();
        EnterView(s, view);
        // Taken before the call and compared exactly, so reapplying a preset would fail if it
        // moved the camera at all.
        var pose = (s.Camera.transform.position, s.Camera.transform.rotation);
        // Copied, because comparing the live list with itself would hide a change.
        var tempPieces = s.Zoom.tempSkullPieces.ToList();
        s.Zoom.SetSkullMode(mode);
        Assert.Equal(Describe(view), ViewOf(s));
        Assert.Equal(pose, (s.Camera.transform.position, s.Camera.transform.rotation));
        Assert.Equal(tempPieces, s.Zoom.tempSkullPieces);
        Assert.False(s.Zoom.SkullModeNeedsChanged(mode));
    }

    [Fact]
    public void LeavingTheTransverseViewEnteredFromTheSacrumAppliesTheSkullPreset()
    {
        using var s = new GameSceneHarness();
        EnterView(s, View.TransverseFromSacrum);
        // A pitch of 90 is the cut preset, so the values checked after the switch must come from a
        // preset applied on leaving.
        Assert.Equal(90f, s.Zoom.rotationXAxis, 4);
        s.Zoom.SetSkullMode(ModelMode.Sacrum);
        Assert.Equal(6.8f, s.Zoom.rotationXAxis, 4);
        Assert.Equal(31f, s.Zoom.rotationYAxis, 4);
    }

    [Fact]
    public void EnteringAndLeavingTheTransverseViewShowsTheVaultAgainAndKeepsTheCutPreset()
    {
        using var s = new GameSceneHarness();
        s.Zoom.ToggleTransverseView();
        // The pieces hidden for the cut are kept in this list, so that leaving the view can show
        // them again and empty it.
        Assert.Equal(4, s.Zoom.tempSkullPieces.Count);
        Assert.All(s.Zoom.tempSkullPieces, p => Assert.False(p.activeSelf));
        Assert.Equal(90f, s.Zoom.rotationXAxis, 4);
        Assert.Equal(0f, s.Zoom.yPosOffset);

        // Leaving by the toggle restores the objects but not the camera, which stays at pitch 90
        // and yaw 0; leaving through SetSkullMode applies the skull preset instead.
        s.Zoom.ToggleTransverseView();
        Assert.Equal("Skull", ViewOf(s));
        Assert.Empty(s.Zoom.tempSkullPieces);
        Assert.Equal(90f, s.Zoom.rotationXAxis, 4);
        Assert.Equal(0f, s.Zoom.rotationYAxis, 4);

        // The preset lies within the orbit's limits, so the first sideways drag only turns, with no jump in pitch.
        var from = s.EmptySpace();
        s.Host.Drag(from, from + new Vector2(10, 0), frames: 2);
        Assert.Equal(90f, s.Zoom.rotationXAxis, 4);
        Assert.NotEqual(0f, s.Zoom.rotationYAxis);
    }

    [Fact]
    public void TheTransverseViewDoesNothingDuringIsolationNotEvenThePreset()
    {
        using var s = new GameSceneHarness();
        // The flag is set by hand, so the test needs no selected piece to isolate.
        s.Selection.inIsolationMode = true;
        var pose = s.Camera.transform.position;
        s.Zoom.ToggleTransverseView();
        Assert.Equal(pose, s.Camera.transform.position);
        Assert.False(s.Zoom.GetCutSkullActive());
        s.Selection.inIsolationMode = false;
    }

    [Fact]
    public void ResetCutSkullFromTheSacrumsTransverseViewLeavesTheSkullProperShown()
    {
        using var s = new GameSceneHarness();
        EnterView(s, View.TransverseFromSacrum);
        // Ends in the skull view even though the sacrum was shown before the cut; the earlier view
        // is not brought back.
        s.Zoom.ResetCutSkull();
        Assert.Equal("Skull", ViewOf(s));
        Assert.Empty(s.Zoom.tempSkullPieces);
    }

    [Fact]
    public void ResetSkullPositioningAppliesThePresetThenTheDefaultZoom()
    {
        using var s = new GameSceneHarness();
        // Slider, angles and mode are all moved off their defaults first, so each check after the
        // reset has something to restore.
        s.Slider.value = -3f;
        s.Zoom.SetCameraPosRotZoom(ModelMode.Sacrum, new Vector3(40, 200, 0), -3f);
        s.Zoom.ResetSkullPositioning();
        Assert.Equal(6.8f, s.Zoom.rotationXAxis, 4);
        Assert.Equal(31f, s.Zoom.rotationYAxis, 4);
        Assert.Equal(-4.2f, s.Slider.value, 4);
        Assert.Equal(4.2f, s.Zoom.distance, 4);
        Assert.Equal(-0.2f, s.Zoom.yPosOffset, 4);
    }

    /// <summary>
    /// The four flags stand for the modes in parameter order. A view answers false only for its own
    /// mode, and the animations panel belongs to none of them, so it answers true throughout.
    /// </summary>
    [Theory]
    [InlineData(View.Skull, false, true, true, true)]
    [InlineData(View.Sacrum, true, false, true, true)]
    [InlineData(View.TransverseFromSkull, true, true, true, false)]
    [InlineData(View.Exploded, true, true, false, true)]
    [InlineData(View.Animations, true, true, true, true)]
    public void SkullModeNeedsChangedTellsWhetherTheModelIsNotYetInTheModesView(View view, bool normal, bool sacrum,
        bool exploded, bool transcross)
    {
        using var s = new GameSceneHarness();
        EnterView(s, view);
        Assert.Equal(normal, s.Zoom.SkullModeNeedsChanged(ModelMode.Normal));
        Assert.Equal(sacrum, s.Zoom.SkullModeNeedsChanged(ModelMode.Sacrum));
        Assert.Equal(exploded, s.Zoom.SkullModeNeedsChanged(ModelMode.Exploded));
        Assert.Equal(transcross, s.Zoom.SkullModeNeedsChanged(ModelMode.Transcross));
        // No piece is isolated in any of these views, so isolation always counts as a change.
        Assert.True(s.Zoom.SkullModeNeedsChanged(ModelMode.SkullIsolated));
    }

    /// <summary>
    /// A named mode without a view answers true and writes one line, matched to the letter. The
    /// value 8 answers false and writes nothing.
    /// </summary>
    [Theory]
    [InlineData(ModelMode.SacrumIsolated, true, "ZoomAndRotationManager : SkullModeNeedsChanged : Not implemented.")]
    [InlineData(ModelMode.Animation, true, "ZoomAndRotationManager : SkullModeNeedsChanged : Not implemented.")]
    [InlineData(ModelMode.Video, true, "ZoomAndRotationManager : SkullModeNeedsChanged : Nt implemented.")]
    [InlineData((ModelMode)8, false, null)]
    public void SkullModeNeedsChangedForModesWithoutAView(ModelMode mode, bool expected, string? logLine)
    {
        using var s = new GameSceneHarness();
        // Building the scene may already have logged, so only lines after this count are compared.
        int before = s.Host.LogLines.Count;
        Assert.Equal(expected, s.Zoom.SkullModeNeedsChanged(mode));
        var written = s.Host.LogLines.Skip(before).ToList();
        if (logLine == null) Assert.Empty(written);
        else Assert.Equal(new[] { logLine }, written);
    }

    [Theory]
    [InlineData(ModelMode.SacrumIsolated, "ZoomAndRotationManager : SetSkullMode : Can't change to Sacrum Isolated mode becuase it is not implemented.")]
    [InlineData(ModelMode.Animation, "ZoomAndRotationManager : SetSkullMode : Can't change to Animation mode becuase it is not implemented.")]
    [InlineData(ModelMode.Video, "ZoomAndRotationManager : SetSkullMode : Can't change to Video mode becuase it is not implemented.")]
    [InlineData(ModelMode.SkullIsolated, "ZoomAndRotationManager : SetSkullMode : Isolated : No Selected Obj to Isolate")]
    [InlineData((ModelMode)8, null)]
    public void SetSkullModeWithoutAViewLogsAndLeavesTheModelAsItWas(ModelMode mode, string? logLine)
    {
        using var s = new GameSceneHarness();
        // Starts away from the default skull view, so an unwanted fall back to it would be
        // noticed.
        EnterView(s, View.Sacrum);
        int before = s.Host.LogLines.Count;
        s.Zoom.SetSkullMode(mode);
        Assert.Equal("Sacrum", ViewOf(s));
        var written = s.Host.LogLines.Skip(before).ToList();
        if (logLine == null) Assert.Empty(written);
        else Assert.Equal(new[] { logLine }, written);
        // Matters most for SkullIsolated: with nothing selected, the refused switch must not leave
        // the isolation flag set.
        Assert.False(s.Selection.inIsolationMode);
    }

    [Fact]
    public void SkullIsolatedFromTheTransverseViewLeavesItAndIsolatesTheSelectedPiece()
    {
        using var s = new GameSceneHarness();
        var piece = s.VisiblePiece();
        // The right click selects the piece, and must come before the toggle, which moves the
        // camera and hides the vault pieces.
        s.RightClick(s.ScreenPointOf(piece));
        s.Zoom.ToggleTransverseView();
        s.Zoom.SetSkullMode(ModelMode.SkullIsolated);
        Assert.True(s.Selection.inIsolationMode);
        Assert.False(s.Zoom.GetCutSkullActive());
        // The same mode answers true while nothing is isolated, so this shows that the answer
        // follows the isolation state.
        Assert.False(s.Zoom.SkullModeNeedsChanged(ModelMode.SkullIsolated));
    }

    [Fact]
    public void ChoosingAPieceFromAMenuSwitchesToItsModeAndView()
    {
        using var s = new GameSceneHarness();
        // Takes the first sacrum entry whose first object has a mesh renderer, since the pivot
        // check below needs its bounds.
        var entry = s.Registry.allModelInformation.First(e => e.modelMode == ModelMode.Sacrum && e.modelObjs.Length > 0
                                                               && e.modelObjs[0].GetComponent<MeshRenderer>() != null);
        var piece = entry.modelObjs[0];
        // The scene is still in the skull view, so the selection itself has to bring about the
        // change of mode.
        s.Selection.SelectObj(piece, false, false, false);

        Assert.Equal("Sacrum", ViewOf(s));
        Assert.Same(piece, s.Selection.selectedObj);
        // The stored pitch may lie outside the orbit's limits, so it is compared after the same
        // wrap and clamp; the yaw has no limits and is compared as stored.
        Assert.Equal(ZoomAndRotationManager.ClampingAngle(entry.modelRotation.X, -90, 90), s.Zoom.rotationXAxis, 4);
        Assert.Equal(entry.modelRotation.Y, s.Zoom.rotationYAxis, 4);
        // Framed from the preset's side: the orbit turns about the piece.
        Assert.Equal(piece.GetComponent<MeshRenderer>()!.worldBounds.center, s.Zoom.orbitPivot);
        // The pivot is now the centre of the piece's bounds, so the skull preset's offset of −0.2
        // must not be left over.
        Assert.Equal(0f, s.Zoom.yPosOffset);
    }
}
