using SkullStudy.Platform;

namespace SkullStudy;

public sealed partial class MouseClickManager
{
    /// <summary>
    /// The view a choice from a menu, a search result or a stored path brings: the entry's display mode and view
    /// preset, the variant of the piece that mode shows, then the piece framed (centred, filling a readable share of
    /// the view) and pinned with its name.
    /// </summary>
    private void ShowEntryView(ModelPieceInformation entry, SceneObject obj, bool pinDuringQuiz = false)
    {
        var zr = zrManRef;
        if (zr == null) return;
        var remembered = obj;
        if (zr.SkullModeNeedsChanged(entry.modelMode)) UnselectObj();
        zr.SetSkullMode(entry.modelMode);
        zr.SetCameraPosRotZoom(entry.modelMode, entry.modelRotation, entry.camZoom);
        SwitchSelectedObjToAlt(remembered);
        FrameSelection(pinDuringQuiz);
    }

    /// <summary>Centres the selected piece at a readable size and pins its name on the model.</summary>
    private void FrameSelection(bool pinDuringQuiz)
    {
        if (!SceneObject.Exists(selectedObj) || zrManRef == null) return;
        var renderer = selectedObj!.GetComponent<MeshRenderer>();
        if (renderer == null) return;
        zrManRef.Frame(renderer.worldBounds, ZoomAndRotationManager.SelectionShare);
        PieceLabels.For(Engine)?.Pin(selectedObj, pinDuringQuiz);
    }

    /// <summary>
    /// Selects the piece at a hierarchy path and frames it: the view it needs is switched on, a removed piece is
    /// brought back, isolation ends, and the piece is centred and pinned with its name. For any caller that points
    /// the student at a piece (a quiz answer, a progress page); it also works while a quiz or its review runs.
    /// Returns whether the piece ended up selected.
    /// </summary>
    public bool SelectAndFrame(string hierarchyPath)
    {
        var piece = FindAnyByPath(hierarchyPath);
        if (piece == null)
        {
            Debug.Log("MouseClickManager : SelectAndFrame : Unable to find - " + hierarchyPath);
            return false;
        }
        return SelectAndFrame(piece);
    }

    /// <summary>Selects and frames a piece of the model; see <see cref="SelectAndFrame(string)"/>.</summary>
    public bool SelectAndFrame(SceneObject piece)
    {
        if (!SceneObject.Exists(piece) || piece.GetComponent<MeshRenderer>() == null) return false;
        if (inIsolationMode) IsolateSelectedObj();
        BringBack(piece);
        var entry = the3vAvudRef?.FindExactModelInfo(piece);
        if (!IsShown(piece)) zrManRef?.SetSkullMode(entry?.modelMode ?? ModeForPath(The3VAvud.GetObjsHierarchyPath(piece)));
        if (SceneObject.Exists(selectedObj)) UnselectObj();
        if (!QuizManager.quizInProgress)
        {
            SelectObj(piece, false, true, true);
            if (entry == null) FrameSelection(false);
        }
        else
        {
            // The quiz keeps its hands off the camera; a caller that asks for the piece gets its view all the same.
            SelectObj(piece, false, false, false);
            if (entry != null) ShowEntryView(entry, piece, pinDuringQuiz: true);
            else FrameSelection(true);
        }
        return SceneObject.Exists(selectedObj);
    }

    /// <summary>An object by hierarchy path, hidden or shown (a removed piece, a view that is off).</summary>
    public SceneObject? FindAnyByPath(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var shown = Engine.FindByPath(path);
        if (shown != null) return shown;
        string trimmed = path.TrimStart('/');
        int slash = trimmed.IndexOf('/');
        string rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var root in Engine.Roots)
        {
            if (root.name != rootName || root.destroyed) continue;
            if (slash < 0) return root;
            var found = root.transform.Find(trimmed[(slash + 1)..]);
            if (found != null) return found.sceneObject;
        }
        return null;
    }

    /// <summary>Drawn on screen: shown in the hierarchy with its renderer on (the cut view switches some off).</summary>
    private static bool IsShown(SceneObject obj)
    {
        if (!obj.activeInHierarchy) return false;
        var r = obj.GetComponent<MeshRenderer>();
        return r == null || r.enabled;
    }

    /// <summary>
    /// The selection always stays on a piece the student can see: when a view change hides it, the variant the
    /// view shows takes over, or the selection clears (and the context menu with it).
    /// </summary>
    private void KeepSelectionShown()
    {
        if (inIsolationMode || selectedObj == null) return;
        if (SceneObject.Exists(selectedObj) && IsShown(selectedObj!)) return;
        foreach (string path in Enumerable.Reverse(selectedObjAlts).ToList())
        {
            var shown = Engine.FindByPath(path);
            if (shown == null || shown == selectedObj || !IsShown(shown)) continue;
            UnselectObj();
            SelectObj(shown, true, false, false);
            return;
        }
        UnselectObj();
    }
}
