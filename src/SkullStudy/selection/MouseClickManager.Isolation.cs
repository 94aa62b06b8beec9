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

    /// <summary>
    /// Shows the selected piece alone, or puts it back. While isolated the piece sits under the isolation holder
    /// at the same place in the world; leaving restores its parent, local position and world rotation.
    /// </summary>
    public void IsolateSelectedObj()
    {
        if (!SceneObject.Exists(selectedObj)) return;
        var zr = zrManRef;
        if (zr != null && zr.sacrumActive && !inIsolationMode) return;
        var piece = selectedObj!.transform;

        if (!inIsolationMode)
        {
            isoObjParent = piece.parent;
            isoObjPos = piece.localPosition;
            isoObjRot = piece.rotation;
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
            return;
        }

        piece.SetParent(isoObjParent, false);
        piece.localPosition = isoObjPos;
        piece.rotation = isoObjRot;
        // Off before the views come back: the exploded view refuses to open while a piece is isolated.
        inIsolationMode = false;
        gameMenuManRef?.ToggleIsolateBtnText(true);
        zr?.ToggleSkull();
        if (isoPrevMode == IsoPrevCutSkull) zr?.ToggleCutSkull();
        if (isoPrevMode == IsoPrevExploded) MainSkullAnimation?.Explode();
    }

    private AnimationManager? MainSkullAnimation =>
        SceneObject.Exists(mainSkull) ? mainSkull!.GetComponent<AnimationManager>() : null;

    /// <summary>Hides the selected piece until the removed pieces are returned.</summary>
    public void RemoveSelectedObj()
    {
        if (inIsolationMode || !SceneObject.Exists(selectedObj)) return;
        var piece = selectedObj!;
        removedObjs.Add(piece);
        StopRoutine(flashRoutine);
        flashRoutine = null;
        var ren = piece.GetComponent<MeshRenderer>();
        if (ren != null && !IsPermanentlyHighlighted(piece)) RestoreMaterials(ren, origMatSettings, origMatSettings2);
        piece.SetActive(false);
        selectedObj = null;
        origMatSettings = null;
        origMatSettings2 = null;
        gameMenuManRef?.ToggleInfoBox(null, false);
        if (gameMenuManRef != null && gameMenuManRef.GetContextMenuState()) gameMenuManRef.ToggleContextMenu();
    }

    public void ReturnRemovedObjs()
    {
        foreach (var piece in removedObjs)
            if (SceneObject.Exists(piece)) piece.SetActive(true);
        removedObjs.Clear();
        gameMenuManRef?.ToggleRemoveResetBtn();
    }

    /// <summary>The selected piece goes on flashing through its own routine, also after it is unselected.</summary>
    public void EnablePermHighlight()
    {
        if (!SceneObject.Exists(selectedObj)) return;
        var piece = selectedObj!;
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
