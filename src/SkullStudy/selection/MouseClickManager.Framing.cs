using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

public sealed partial class MouseClickManager
{
    /// <summary>
    /// The view a choice from a menu, a search result or a stored path brings: the entry's display mode and view
    /// preset, the variant of the piece that mode shows, then the piece framed (centred, filling a readable share of
    /// the view, turned to where other bones do not hide it) and pinned with its name. When the entry's mode hides
    /// the piece (a part above the transverse cut), the modes of the piece's own variants are tried in turn, and
    /// the one that shows most of it is kept.
    /// </summary>
    private void ShowEntryView(ModelPieceInformation entry, SceneObject obj, bool pinDuringQuiz = false)
    {
        if (zrManRef == null) return;
        var modes = ModesShowing(entry);
        var bestMode = modes[0];
        float best = -1f;
        foreach (var mode in modes)
        {
            float share = ShowIn(entry, obj, mode, pinDuringQuiz);
            if (share >= ClearView.Enough) return;
            if (share > best)
            {
                best = share;
                bestMode = mode;
            }
        }
        if (bestMode != modes[^1]) ShowIn(entry, obj, bestMode, pinDuringQuiz);
    }

    /// <summary>The entry's own display mode first, then those of the paths of its variants.</summary>
    private static List<ModelPieceInformation.ModelMode> ModesShowing(ModelPieceInformation entry)
    {
        var modes = new List<ModelPieceInformation.ModelMode> { entry.modelMode };
        foreach (var path in entry.hierarchyPaths ?? [])
        {
            var mode = ModeForPath(path ?? "");
            if (!modes.Contains(mode)) modes.Add(mode);
        }
        return modes;
    }

    /// <summary>Shows the entry's piece in one mode and frames it; the share of it in view, -1 when the mode hides it.</summary>
    private float ShowIn(ModelPieceInformation entry, SceneObject obj, ModelPieceInformation.ModelMode mode, bool pinDuringQuiz)
    {
        var zr = zrManRef!;
        if (zr.SkullModeNeedsChanged(mode)) UnselectObj();
        zr.SetSkullMode(mode);
        zr.SetCameraPosRotZoom(mode, entry.modelRotation, entry.camZoom);
        SwitchSelectedObjToAlt(obj);
        if (!SceneObject.Exists(selectedObj) || !IsShown(selectedObj!)) return -1f;
        return FrameSelection(pinDuringQuiz);
    }

    /// <summary>
    /// Centres the selected piece at a readable size, turns the view to where it shows, and pins its name on the
    /// model; returns the share of the piece in view.
    /// </summary>
    private float FrameSelection(bool pinDuringQuiz, SceneObject? pinnedWhile = null)
    {
        if (!SceneObject.Exists(selectedObj) || zrManRef == null) return -1f;
        var renderer = selectedObj!.GetComponent<MeshRenderer>();
        if (renderer == null) return -1f;
        zrManRef.Frame(renderer.worldBounds, ZoomAndRotationManager.SelectionShare);
        var samples = PieceVisibility.SurfaceSamples(selectedObj, ClearView.Samples);
        float share = zrManRef.TurnToShow(selectedObj, samples);
        PieceLabels.For(Engine)?.Pin(selectedObj, pinDuringQuiz, SeenMiddle(selectedObj, samples.Select(s => s.point).ToList()), pinnedWhile);
        return share;
    }

    /// <summary>
    /// Frames the selected piece from the angles the camera has (a quiz question's), turning only where they hide
    /// it, and pins its name on the model for as long as <paramref name="shownWith"/> is shown (the review's card).
    /// </summary>
    public void FrameAndPin(SceneObject shownWith) => FrameSelection(pinDuringQuiz: true, shownWith);

    /// <summary>
    /// Where on the piece the pin points: the seen point of its surface nearest the middle of what is seen, so a
    /// piece in two halves (a plate on each side) or one half hidden gets its pin on bone the student sees; null
    /// when none of it is seen.
    /// </summary>
    private Vector3? SeenMiddle(SceneObject piece, IReadOnlyList<Vector3> points)
    {
        var camera = zrManRef?.rotationCamera;
        if (camera == null) return null;
        var seen = PieceVisibility.PointsOnTop(RaySnapshot.Take(Engine), camera.transform.position, piece, points);
        if (seen.Count == 0) return null;
        var middle = seen.Aggregate(Vector3.Zero, (a, p) => a + p) / seen.Count;
        return seen.MinBy(p => Vector3.DistanceSquared(p, middle));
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
