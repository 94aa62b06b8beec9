/*
 * Drives the undo history through the whole game scene: changes are made by selection calls, keys
 * and button clicks, then taken back and repeated with key chords. Seen condenses the model's
 * state into one string, so a test can record a state after each change and compare it again on
 * the way back and forward. The host must be stepped after a change before its result is read or
 * the next change is made. The last test covers the drawing board, whose strokes have a history
 * apart from the model's.
 */
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;
using SkullStudy.Tests.Scene;

namespace SkullStudy.Tests.Selection.Undo;

/// <summary>Ctrl+Z and Ctrl+Shift+Z through what the student changes, step by step.</summary>
[Collection(RegistryStatics.Name)]
public class UndoHistoryTests
{
    /// <summary>
    /// Presses the key while Ctrl, and Shift if asked for, is held. The modifiers go up before the
    /// last step, so a plain key pressed afterwards is not taken for a chord. Releasing Shift when
    /// it was not down does no harm.
    /// </summary>
    private static void Chord(GameSceneHarness s, KeyCode key, bool shift = false)
    {
        s.Host.SetKey(KeyCode.LeftControl, true);
        if (shift) s.Host.SetKey(KeyCode.LeftShift, true);
        s.Host.PressKey(key);
        s.Host.SetKey(KeyCode.LeftShift, false);
        s.Host.SetKey(KeyCode.LeftControl, false);
        s.Host.Step();
    }

    private const string Frontal = "/cranium_overview/individual_bones/vault/frontal/frontal_bone";
    private const string Mandible = "/cranium_overview/individual_bones/facial_bones/mandible/mandible_bone";
    private const string Nasion = "/cranium_overview/cranial_landmarks/anterior_cranial_landmarks/nasion";

    /// <summary>What the student sees of the model, enough to tell each step from the next.</summary>
    private static string Seen(GameSceneHarness s)
    {
        var m = s.Selection;
        // Keeps just the bones and the nasion landmark. Other objects in the removed list would
        // otherwise end up in the expected strings.
        string removed = string.Join(",", m.removedObjs.Where(o => o.GetComponent<PieceBone>()?.kind == PieceKind.Bone || o.name == "nasion").Select(o => o.name));
        string highlighted = string.Join(",", m.highlightedObjs.Select(o => o.name));
        return $"{DisplayModeTests.ViewOf(s)} iso:{(m.inIsolationMode ? m.selectedObj!.name : "-")} removed:{removed} lit:{highlighted}";
    }

    /// <summary>
    /// Records five states, the untouched model and one after each of four changes, then walks the
    /// list down and up again. One chord must move exactly one state, so selecting and unselecting
    /// on the way must not add steps of their own.
    /// </summary>
    [Fact]
    public void EachChangeIsUndoneAndRedoneStepByStep()
    {
        using var s = new GameSceneHarness();
        var m = s.Selection;
        var seen = new List<string> { Seen(s) };

        m.SelectObj(s.Engine.FindByPath(Nasion)!, false, true, false);
        m.EnablePermHighlight();
        s.Host.Step();
        seen.Add(Seen(s));
        // Unselecting the landmark must not put out its permanent highlight: the later states
        // still list nasion as lit.
        m.UnselectObj();
        m.SelectObj(s.Engine.FindByPath(Mandible)!, false, true, false);
        m.RemoveSelectedObj();
        s.Host.Step();
        seen.Add(Seen(s));
        s.Host.PressKey(KeyCode.Alpha0);
        s.Host.Step();
        seen.Add(Seen(s));
        s.ClickUi("Explode Btn");
        s.Host.Step();
        seen.Add(Seen(s));
        Assert.Equal(["Skull iso:- removed: lit:", "Skull iso:- removed: lit:nasion", "Skull iso:- removed:mandible_bone lit:nasion",
            "Transverse iso:- removed:mandible_bone lit:nasion", "Exploded iso:- removed:mandible_bone lit:nasion"], seen);

        // Starts at the state before the last one, as the model already shows seen[4]. Four chords
        // lead through seen[3] down to seen[0].
        for (int i = seen.Count - 2; i >= 0; i--)
        {
            Chord(s, KeyCode.Z);
            Assert.Equal(seen[i], Seen(s));
        }
        // One chord too many: the model stays as it was and the status text says why.
        Chord(s, KeyCode.Z);
        Assert.Equal(seen[0], Seen(s));
        Assert.Equal("Nothing to undo", s.Ui("Status Txt").GetComponent<Text>()!.text);

        // Ctrl+Y redoes as well as Ctrl+Shift+Z.
        for (int i = 1; i < seen.Count; i++)
        {
            if (i % 2 == 0) Chord(s, KeyCode.Z, shift: true);
            else Chord(s, KeyCode.Y);
            Assert.Equal(seen[i], Seen(s));
        }
        Chord(s, KeyCode.Y);
        Assert.Equal(seen[^1], Seen(s));
        Assert.Equal("Nothing to redo", s.Ui("Status Txt").GetComponent<Text>()!.text);
    }

    /// <summary>
    /// Undoing an isolation brings back the display and the exact camera pose taken before it, but
    /// leaves the bone selected. Redoing needs that bone again, and also has to restore the
    /// button's caption.
    /// </summary>
    [Fact]
    public void AnIsolationIsUndoneToTheSkullAndRedoneToThePieceAlone()
    {
        using var s = new GameSceneHarness();
        var bone = s.Engine.FindByPath(Frontal)!;
        var pose = s.Zoom.GetPose();
        s.Selection.SelectObj(bone, false, true, false);
        s.Selection.IsolateSelectedObj();
        s.Host.Step();

        Chord(s, KeyCode.Z);
        Assert.False(s.Selection.inIsolationMode);
        Assert.Equal("Skull", DisplayModeTests.ViewOf(s));
        Assert.Equal(pose, s.Zoom.GetPose());
        Assert.Same(bone, s.Selection.selectedObj);

        Chord(s, KeyCode.Z, shift: true);
        Assert.True(s.Selection.inIsolationMode);
        Assert.Same(bone, s.Selection.selectedObj);
        Assert.Equal("Deisolate", s.Ui("Isolate Btn").transform.GetChild(0).sceneObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void ANewChangeAfterAnUndoDropsWhatCouldHaveBeenRedoneAndTypingIsNeverAnUndo()
    {
        using var s = new GameSceneHarness();
        var undo = s.Camera.GetComponent<UndoHistory>()!;
        s.Selection.SelectObj(s.Engine.FindByPath(Frontal)!, false, true, false);
        s.Selection.RemoveSelectedObj();
        s.Host.Step();
        Chord(s, KeyCode.Z);
        Assert.Equal(1, undo.RedoCount);
        // A view change made by key counts as a new change, so the one step waiting to be redone
        // is dropped.
        s.Host.PressKey(KeyCode.Alpha8);
        s.Host.Step();
        Assert.Equal(0, undo.RedoCount);

        s.Menu.ToggleSearchBar();
        // Read after the search bar opens, so that the comparison covers the chord alone. With the
        // bar open, Ctrl+Z must not reach the model's history.
        int steps = undo.UndoCount;
        Chord(s, KeyCode.Z);
        Assert.Equal(steps, undo.UndoCount);
    }

    [Fact]
    public void WhileTheBoardIsOpenTheKeysTakeBackStrokesAndLeaveTheModelAsItIs()
    {
        using var s = new GameSceneHarness();
        var undo = s.Camera.GetComponent<UndoHistory>()!;
        // Hidden objects are included because the board is looked up before the Draw button opens
        // it. Single also fails the test if the scene holds more than one.
        var board = s.Engine.FindAllComponents<TextureDrawManager>(includeHidden: true).Single();
        s.Selection.SelectObj(s.Engine.FindByPath(Frontal)!, false, true, false);
        s.Selection.RemoveSelectedObj();
        s.Host.Step();
        var p = s.EmptySpace();
        var statusBar = s.Ui("Status Bar").rectTransform;
        var home = UILayout.GetScreenRect(statusBar);
        s.ClickUi("Draw Btn");
        s.Host.Drag(p, p + new System.Numerics.Vector2(60, 0), frames: 2);
        var tex = board.drawingBoard!.sprite!.texture;
        // The stroke runs 60 pixels to the right, so x + 30 is its midpoint. The same pixel tells
        // later whether the stroke is there.
        Assert.Equal(new Color32(255, 0, 0, 255), tex.GetPixel((int)p.X + 30, (int)p.Y));

        Chord(s, KeyCode.Z);
        Assert.Equal(default, tex.GetPixel((int)p.X + 30, (int)p.Y));
        Assert.Equal("Undo: Stroke", s.Ui("Status Txt").GetComponent<Text>()!.text);
        // The message stands above the tools, which would otherwise cover it.
        Assert.True(statusBar.sceneObject.activeInHierarchy);
        Assert.True(UILayout.GetScreenRect(statusBar).yMin >= UILayout.GetScreenRect(s.Ui("Drawing Tools").rectTransform).yMax);
        Assert.Contains(s.Selection.removedObjs, o => o.name == "frontal_bone");
        // The removed bone is still waiting in the model's history, yet the board answers that
        // nothing is left: an empty stroke history does not fall through to the model.
        Chord(s, KeyCode.Z);
        Assert.Equal("Nothing to undo", s.Ui("Status Txt").GetComponent<Text>()!.text);
        Chord(s, KeyCode.Y);
        Assert.Equal(new Color32(255, 0, 0, 255), tex.GetPixel((int)p.X + 30, (int)p.Y));
        // Still the single bone removal: drawing, undoing and redoing a stroke neither used up nor
        // added a step in the model's history.
        Assert.Equal(1, undo.UndoCount);

        // Closed, the board is out of the way and the keys are the model's again.
        s.ClickUi("Draw Btn");
        Chord(s, KeyCode.Z);
        Assert.Empty(s.Selection.removedObjs);
        Assert.Equal(home, UILayout.GetScreenRect(statusBar));
    }
}
