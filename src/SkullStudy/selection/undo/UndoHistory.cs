using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Undo and redo of what the student does to the model: isolate, remove, highlight and the changes of view, step by
/// step (Ctrl+Z, and Ctrl+Shift+Z or Ctrl+Y). Before each such change the model's state is kept; undoing puts the
/// model back in that state, whatever the change was, and keeps the state it left for redo. Everything one press
/// of a button or key changes is one step. While the drawing board is open the same keys step through its strokes
/// instead. Lives beside the selection component in the model scene.
/// </summary>
public sealed class UndoHistory : Component
{
    /// <summary>The most steps kept.</summary>
    public const int Depth = 50;

    private readonly List<ModelState> undo = new();
    private readonly List<ModelState> redo = new();
    private MouseClickManager? selection;
    private ZoomAndRotationManager? camera;
    private long recordedFrame = -1;
    private bool applying;

    public int UndoCount => undo.Count;
    public int RedoCount => redo.Count;

    protected override void Start()
    {
        selection = GetComponent<MouseClickManager>();
        camera = GetComponent<ZoomAndRotationManager>();
    }

    protected override void Update()
    {
        var input = Input;
        bool ctrl = input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl);
        if (!ctrl || EventSystem.For(Engine).focusedInputField != null || QuizManager.quizInProgress) return;
        bool shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        bool redoKey = input.GetKeyDown(KeyCode.Y) || (shift && input.GetKeyDown(KeyCode.Z));
        if (!redoKey && !input.GetKeyDown(KeyCode.Z)) return;
        // While the board is open the keys take back strokes, not the model changes under the painting.
        var board = Engine.FindAllComponents<TextureDrawManager>().FirstOrDefault(b => b.isOpen);
        if (board != null) Report(redoKey ? board.RedoStroke() : board.UndoStroke(), redoKey ? "Redo" : "Undo");
        else Report(redoKey ? Redo() : Undo(), redoKey ? "Redo" : "Undo");
    }

    private void Report(string? action, string verb)
    {
        var menu = selection?.gameMenuManRef;
        menu?.ShowStatus(action == null ? $"Nothing to {verb.ToLowerInvariant()}" : $"{verb}: {action}");
    }

    /// <summary>
    /// Called by an operation about to change the model: keeps the state before it. Later calls in the same frame
    /// belong to the same step, and the changes an undo makes itself are not recorded.
    /// </summary>
    public void BeforeChange(string action)
    {
        if (applying || selection == null || camera == null) return;
        long frame = Time.frameCount;
        if (frame == recordedFrame) return;
        recordedFrame = frame;
        undo.Add(Capture(action));
        if (undo.Count > Depth) undo.RemoveAt(0);
        redo.Clear();
    }

    /// <summary>Goes back one step; returns what was undone, or null when there is nothing to undo.</summary>
    public string? Undo() => Step(undo, redo);

    /// <summary>Goes forward one undone step; returns what was redone, or null when there is nothing to redo.</summary>
    public string? Redo() => Step(redo, undo);

    private string? Step(List<ModelState> from, List<ModelState> to)
    {
        if (from.Count == 0 || selection == null || camera == null) return null;
        var state = from[^1];
        from.RemoveAt(from.Count - 1);
        to.Add(Capture(state.action));
        Apply(state);
        return state.action;
    }

    /// <summary>The model's state now.</summary>
    public ModelState Capture(string action)
    {
        var m = selection!;
        var z = camera!;
        var view = z.GetCutSkullActive()
            ? z.prevWasSkull ? ModelView.CutFromSkull : ModelView.CutFromSacrum
            : z.sacrumActive ? ModelView.Sacrum
            : m.mainSkull?.GetComponent<AnimationManager>()?.exploded == true ? ModelView.Exploded
            : ModelView.Skull;
        var pose = m.inIsolationMode && m.isoCameraPose is { } before ? before : z.GetPose();
        return new ModelState(view, m.selectedObj, m.inIsolationMode ? m.selectedObj : null,
            m.removalGroups.ToList(), m.highlightedObjs.ToList(), pose, action);
    }

    /// <summary>Puts the model in a state kept earlier.</summary>
    public void Apply(ModelState state)
    {
        var m = selection!;
        var z = camera!;
        applying = true;
        try
        {
            if (m.inIsolationMode) m.IsolateSelectedObj();
            if (SceneObject.Exists(m.selectedObj)) m.UnselectObj();
            ShowView(z, state.view);

            foreach (var group in m.removalGroups.ToList())
                if (!state.removed.Contains(group)) m.BringBack(group[0]);
            foreach (var group in state.removed)
                if (!m.removalGroups.Contains(group)) m.HideAgain(group);

            foreach (var piece in m.highlightedObjs.ToList())
                if (!state.highlighted.Contains(piece)) WithSelected(m, piece, m.DisablePermHighlight);
            foreach (var piece in state.highlighted)
                if (!m.highlightedObjs.Contains(piece)) WithSelected(m, piece, m.EnablePermHighlight);

            if (SceneObject.Exists(state.selected) && state.selected!.activeInHierarchy)
            {
                m.SelectObj(state.selected, true, false, false);
                if (state.isolated == state.selected) m.IsolateSelectedObj();
            }
            z.SetPose(state.pose);
            if (m.inIsolationMode && SceneObject.Exists(state.isolated))
            {
                // The isolated piece is framed again; leaving it goes back to where the camera stood before.
                var r = state.isolated!.GetComponent<MeshRenderer>();
                if (r != null) z.Frame(r.worldBounds, ZoomAndRotationManager.IsolationShare);
            }
        }
        finally
        {
            applying = false;
        }
    }

    private static void ShowView(ZoomAndRotationManager z, ModelView view)
    {
        switch (view)
        {
            case ModelView.Sacrum:
                z.SetSkullMode(ModelPieceInformation.ModelMode.Sacrum);
                break;
            case ModelView.Exploded:
                z.SetSkullMode(ModelPieceInformation.ModelMode.Exploded);
                break;
            case ModelView.CutFromSkull:
            case ModelView.CutFromSacrum:
                bool fromSkull = view == ModelView.CutFromSkull;
                if (z.GetCutSkullActive() && z.prevWasSkull == fromSkull) break;
                // The cut remembers where it was entered from: enter it from there.
                z.SetSkullMode(fromSkull ? ModelPieceInformation.ModelMode.Normal : ModelPieceInformation.ModelMode.Sacrum);
                z.SetSkullMode(ModelPieceInformation.ModelMode.Transcross);
                break;
            default:
                z.SetSkullMode(ModelPieceInformation.ModelMode.Normal);
                break;
        }
    }

    /// <summary>Runs a selection command on a piece: selected for it, unselected afterwards.</summary>
    private static void WithSelected(MouseClickManager m, SceneObject piece, Action command)
    {
        if (!SceneObject.Exists(piece)) return;
        if (SceneObject.Exists(m.selectedObj)) m.UnselectObj();
        m.SelectObj(piece, true, false, false);
        command();
        if (SceneObject.Exists(m.selectedObj)) m.UnselectObj();
    }
}
