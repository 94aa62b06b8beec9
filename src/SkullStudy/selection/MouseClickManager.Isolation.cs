using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

public sealed partial class MouseClickManager
{
    public Transform? isolationHolder;
    public Transform? isoObjParent;
    public Vector3 isoObjPos;
    public Quaternion isoObjRot = Quaternion.Identity;
    public int isoPrevMode;
    public List<SceneObject> removedObjs = new();
    public List<SceneObject> highlightedObjs = new();
    public Dictionary<string, Routine> highlightRoutines = new();
    public Dictionary<string, Material> origMaterials = new();
    public Dictionary<string, Material> origMaterials2 = new();

    /// <summary>What isolation turned off, kept in <see cref="isoPrevMode"/>.</summary>
    public const int IsoPrevNothing = 0, IsoPrevExploded = 2, IsoPrevCutSkull = 3;

    /// <summary>The markers that went into isolation with the piece, each with its place to go back to.</summary>
    public List<(SceneObject obj, Transform? parent, Vector3 localPosition, Quaternion rotation)> isoCompanions = new();

    /// <summary>Where the camera stood before isolation; leaving puts it back.</summary>
    public CameraPose? isoCameraPose;

    /// <summary>
    /// Shows the selected piece alone, or puts it back. While isolated the piece sits under the isolation holder
    /// at the same place in the world, with the markers that lie on it, in its own lit material (no flash) and
    /// centred in the view; leaving restores its parent, local position and world rotation, the markers, the
    /// camera and the selection's flash.
    /// </summary>
    public void IsolateSelectedObj()
    {
        if (!SceneObject.Exists(selectedObj)) return;
        var zr = zrManRef;
        if (zr != null && zr.sacrumActive && !inIsolationMode) return;
        BeforeChange(inIsolationMode ? "Deisolate" : "Isolate");
        var piece = selectedObj!.transform;

        if (!inIsolationMode)
        {
            isoObjParent = piece.parent;
            isoObjPos = piece.localPosition;
            isoObjRot = piece.rotation;
            isoCompanions.Clear();
            foreach (var marker in BoneMarkers.On(selectedObj, mainSkull))
            {
                isoCompanions.Add((marker, marker.transform.parent, marker.transform.localPosition, marker.transform.rotation));
                marker.transform.SetParent(isolationHolder, true);
            }
            piece.SetParent(isolationHolder, true);
            gameMenuManRef?.ToggleIsolateBtnText(false);
            var anim = MainSkullAnimation;
            if (zr != null && zr.skullActive)
            {
                if (zr.GetCutSkullActive())
                {
                    zr.ToggleCutSkull();
                    isoPrevMode = IsoPrevCutSkull;
                }
                else
                {
                    isoPrevMode = IsoPrevNothing;
                }
                zr.ToggleSkull();
            }
            else if (anim != null && anim.exploded)
            {
                anim.ResetExplosion();
                isoPrevMode = IsoPrevExploded;
                zr?.ToggleSkull();
            }
            inIsolationMode = true;
            ShowIsolatedPiece(selectedObj!);
            return;
        }

        piece.SetParent(isoObjParent, false);
        piece.localPosition = isoObjPos;
        piece.rotation = isoObjRot;
        foreach (var (marker, parent, localPosition, rotation) in isoCompanions)
        {
            if (!SceneObject.Exists(marker)) continue;
            marker.transform.SetParent(parent, false);
            marker.transform.localPosition = localPosition;
            marker.transform.rotation = rotation;
        }
        isoCompanions.Clear();
        // Off before the views come back: the exploded view refuses to open while a piece is isolated.
        inIsolationMode = false;
        gameMenuManRef?.ToggleIsolateBtnText(true);
        zr?.ToggleSkull();
        if (isoPrevMode == IsoPrevCutSkull) zr?.ToggleCutSkull();
        if (isoPrevMode == IsoPrevExploded) MainSkullAnimation?.Explode();
        if (isoCameraPose is { } pose) zr?.SetPose(pose);
        isoCameraPose = null;
        var ren = selectedObj!.GetComponent<MeshRenderer>();
        if (ren != null && !IsPermanentlyHighlighted(selectedObj) && flashRoutine == null) StartSelectionFlash(ren);
    }

    /// <summary>The isolated piece in its own material, centred and large enough to read its shape.</summary>
    private void ShowIsolatedPiece(SceneObject obj)
    {
        var ren = obj.GetComponent<MeshRenderer>();
        if (ren != null && !IsPermanentlyHighlighted(obj))
        {
            StopRoutine(flashRoutine);
            flashRoutine = null;
            RestoreMaterials(ren, origMatSettings, origMatSettings2);
        }
        var zr = zrManRef;
        // In the quiz scene a question's stored view places the camera, and the editor reads it back as it is.
        if (zr == null || ren == null || Engine.Scenes.activeSceneName == AppScenes.QuizScene) return;
        isoCameraPose = zr.GetPose();
        var bounds = ren.worldBounds;
        foreach (var (marker, _, _, _) in isoCompanions)
            if (marker.GetComponent<MeshRenderer>() is { } mr) bounds = bounds.Encapsulate(mr.worldBounds);
        zr.Frame(bounds, ZoomAndRotationManager.IsolationShare);
    }

    private AnimationManager? MainSkullAnimation =>
        SceneObject.Exists(mainSkull) ? mainSkull!.GetComponent<AnimationManager>() : null;

    /// <summary>What each removal hid together: the piece, then the markers that lay on it.</summary>
    public List<List<SceneObject>> removalGroups = new();

    /// <summary>
    /// Hides the selected piece, and the markers that lie on it, until the removed pieces are returned. A piece is
    /// listed once however it comes to be removed.
    /// </summary>
    public void RemoveSelectedObj()
    {
        if (inIsolationMode || !SceneObject.Exists(selectedObj)) return;
        BeforeChange("Remove");
        var piece = selectedObj!;
        var group = new List<SceneObject> { piece };
        group.AddRange(BoneMarkers.On(piece, mainSkull));
        foreach (var obj in group)
            if (!removedObjs.Contains(obj)) removedObjs.Add(obj);
        removalGroups.Add(group);
        StopRoutine(flashRoutine);
        flashRoutine = null;
        var ren = piece.GetComponent<MeshRenderer>();
        if (ren != null && !IsPermanentlyHighlighted(piece)) RestoreMaterials(ren, origMatSettings, origMatSettings2);
        foreach (var obj in group) obj.SetActive(false);
        selectedObj = null;
        origMatSettings = null;
        origMatSettings2 = null;
        gameMenuManRef?.ToggleInfoBox(null, false);
        if (gameMenuManRef != null && gameMenuManRef.GetContextMenuState()) gameMenuManRef.ToggleContextMenu();
    }

    public void ReturnRemovedObjs()
    {
        if (removedObjs.Count > 0) BeforeChange("Show removed");
        foreach (var piece in removedObjs)
            if (SceneObject.Exists(piece)) piece.SetActive(true);
        removedObjs.Clear();
        removalGroups.Clear();
        gameMenuManRef?.ToggleRemoveResetBtn();
    }

    /// <summary>
    /// Shows a removed piece again, with whatever was removed along with it; false when it was not removed. A
    /// piece chosen from the menu, a search or a stored path is brought back this way rather than selected unseen.
    /// </summary>
    public bool BringBack(SceneObject piece)
    {
        var group = removalGroups.FirstOrDefault(g => g.Contains(piece)) ?? (removedObjs.Contains(piece) ? new List<SceneObject> { piece } : null);
        if (group == null) return false;
        foreach (var obj in group)
        {
            removedObjs.Remove(obj);
            if (SceneObject.Exists(obj)) obj.SetActive(true);
        }
        removalGroups.Remove(group);
        return true;
    }

    /// <summary>Hides a group that was removed together once more (an undone "Show removed" redone, say).</summary>
    public void HideAgain(List<SceneObject> group)
    {
        if (group.Contains(selectedObj!)) UnselectObj();
        foreach (var obj in group)
        {
            if (!removedObjs.Contains(obj)) removedObjs.Add(obj);
            if (SceneObject.Exists(obj)) obj.SetActive(false);
        }
        if (!removalGroups.Contains(group)) removalGroups.Add(group);
    }

    /// <summary>Brings back every removed object of a registry entry (a choice names the entry, not one variant).</summary>
    private void BringBack(ModelPieceInformation entry)
    {
        foreach (var obj in entry.modelObjs ?? [])
            if (SceneObject.Exists(obj) && removedObjs.Contains(obj)) BringBack(obj);
    }

    /// <summary>The selected piece goes on flashing through its own routine, also after it is unselected.</summary>
    public void EnablePermHighlight()
    {
        if (!SceneObject.Exists(selectedObj)) return;
        var piece = selectedObj!;
        if (!highlightedObjs.Contains(piece)) BeforeChange("Highlight");
        if (highlightedObjs.Contains(piece))
        {
            Debug.Log("This object is already in the list of highlighted objects!");
            gameMenuManRef?.ToggleHighlightBtns();
            return;
        }
        var ren = piece.GetComponent<MeshRenderer>();
        if (ren == null) return;
        string key = HighlightKey(piece);
        highlightedObjs.Add(piece);
        if (origMatSettings != null) origMaterials[key] = origMatSettings;
        if (ren.materials.Length > 1 && origMatSettings2 != null) origMaterials2[key] = origMatSettings2;

        StopRoutine(flashRoutine);
        flashRoutine = null;
        RestoreMaterials(ren, origMatSettings, origMatSettings2);

        highlightRoutines[key] = StartRoutine(Flash(ren));
        gameMenuManRef?.ToggleHighlightBtns();
        gameMenuManRef?.ToggleRemoveBtn();
    }

    /// <summary>Drops the selected piece's permanent highlight; as it is still selected, it flashes as a selection.</summary>
    public void DisablePermHighlight()
    {
        if (!SceneObject.Exists(selectedObj)) return;
        var piece = selectedObj!;
        if (!highlightedObjs.Contains(piece))
        {
            Debug.Log("This object is not in the list of highlighted objects!");
            gameMenuManRef?.ToggleHighlightBtns();
            return;
        }
        BeforeChange("Unhighlight");
        string key = HighlightKey(piece);
        var ren = piece.GetComponent<MeshRenderer>();
        DropHighlight(piece, key, ren);
        highlightedObjs.Remove(piece);
        gameMenuManRef?.ToggleHighlightBtns();
        gameMenuManRef?.ToggleRemoveBtn();
        if (ren != null) StartSelectionFlash(ren);
    }

    /// <summary>Drops every permanent highlight and gives each piece its materials back.</summary>
    public void ResetAllPermHighlight()
    {
        if (highlightedObjs.Count > 0) undoRef?.BeforeChange("Clear highlights");
        bool selectedWasHighlighted = SceneObject.Exists(selectedObj) && highlightedObjs.Contains(selectedObj!);
        foreach (var piece in highlightedObjs)
        {
            if (!SceneObject.Exists(piece)) continue;
            DropHighlight(piece, HighlightKey(piece), piece.GetComponent<MeshRenderer>());
        }
        highlightedObjs.Clear();
        highlightRoutines.Clear();
        origMaterials.Clear();
        origMaterials2.Clear();
        highlightedObjs = new List<SceneObject>();
        highlightRoutines = new Dictionary<string, Routine>();
        origMaterials = new Dictionary<string, Material>();
        origMaterials2 = new Dictionary<string, Material>();
        gameMenuManRef?.ToggleHighlightResetBtn();

        // Only a selected piece that was highlighted has the unhighlight pair on show; any other selection keeps
        // its buttons as they are.
        if (gameMenuManRef != null && gameMenuManRef.GetContextMenuState() && selectedWasHighlighted)
        {
            gameMenuManRef.ToggleRemoveBtn();
            if (!gameMenuManRef.GetHighlightResetBtnState()) gameMenuManRef.ToggleHighlightBtns();
        }
        if (selectedWasHighlighted)
        {
            var ren = selectedObj!.GetComponent<MeshRenderer>();
            if (ren != null) StartSelectionFlash(ren);
        }
    }

    /// <summary>
    /// Leaves isolation, unselects, returns removed pieces, drops highlights and stops every flash: the model as
    /// a new question finds it.
    /// </summary>
    public void ResetSkullCompletely()
    {
        if (inIsolationMode) IsolateSelectedObj();
        if (SceneObject.Exists(selectedObj)) UnselectObj();
        if (removedObjs.Count > 0) ReturnRemovedObjs();
        if (highlightedObjs.Count > 0) ResetAllPermHighlight();
        StopAllRoutines();
        flashRoutine = null;
        // The routine that would have unblocked taps after a menu choice is gone with the others.
        menuObjSelecting = false;
        gameMenuManRef?.ToggleInfoBox(null, false);
    }

    /// <summary>Whether the piece carries a permanent highlight.</summary>
    public bool IsPermanentlyHighlighted(SceneObject obj) => highlightedObjs.Contains(obj);

    /// <summary>
    /// The key of a piece in the highlight tables: its hierarchy path in its home place (under its own parent also
    /// while isolated). A piece and its exploded twin share their name and their parent's name but never their
    /// path, so neither disturbs the other's highlight.
    /// </summary>
    public string HighlightKey(SceneObject piece)
    {
        if (inIsolationMode && piece == selectedObj && isoObjParent != null)
            return The3VAvud.GetObjsHierarchyPath(isoObjParent.sceneObject) + "/" + piece.name;
        return The3VAvud.GetObjsHierarchyPath(piece);
    }

    private void DropHighlight(SceneObject piece, string key, MeshRenderer? ren)
    {
        if (highlightRoutines.TryGetValue(key, out var routine)) StopRoutine(routine);
        if (ren != null)
        {
            origMaterials.TryGetValue(key, out var first);
            origMaterials2.TryGetValue(key, out var second);
            RestoreMaterials(ren, first, second);
        }
        highlightRoutines.Remove(key);
        origMaterials.Remove(key);
        origMaterials2.Remove(key);
    }

    private void StartSelectionFlash(MeshRenderer ren)
    {
        origMatSettings = new Material(ren.materials[0]);
        origMatSettings2 = ren.materials.Length > 1 ? new Material(ren.materials[1]) : null;
        StopRoutine(flashRoutine);
        flashRoutine = StartRoutine(Flash(ren));
    }

    /// <summary>
    /// Puts stored copies back on a renderer. The renderer gets a fresh copy of the first so that a later flash,
    /// which colours the renderer's material, never changes the stored one.
    /// </summary>
    private static void RestoreMaterials(MeshRenderer ren, Material? first, Material? second)
    {
        if (first != null) ren.material = new Material(first);
        if (second != null && ren.materials.Length > 1) ren.materials[1].CopyPropertiesFromMaterial(second);
    }
}
