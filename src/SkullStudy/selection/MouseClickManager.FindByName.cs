using System.Collections;
using SkullStudy.Platform;

namespace SkullStudy;

public sealed partial class MouseClickManager
{
    /// <summary>The lower halves of the cut skull; a menu choice takes one of these while the cut model is shown.</summary>
    public static readonly IReadOnlyList<string> CutSkullPieceNames =
    [
        "skull_cut_frontal_bottom", "skull_cut_parietal_l_bottom", "skull_cut_parietal_r_bottom", "skull_cutl_occiput_bottom",
    ];

    /// <summary>
    /// A choice from a skull menu: the piece named <paramref name="objName"/> whose page is <paramref name="objInfo"/>
    /// (the first such piece without a page), in the variant that the current view shows. Whatever the outcome,
    /// <see cref="menuObjSelecting"/> is cleared at the end of the frame, so a failed choice never leaves taps blocked.
    /// </summary>
    public void FindAndSelectObj(string objName, Page? objInfo)
    {
        try
        {
            SelectFromMenu(objName, objInfo);
        }
        finally
        {
            StartMenuSelectingClear();
        }
    }

    private void SelectFromMenu(string objName, Page? objInfo)
    {
        var entries = the3vAvudRef?.GetAllModelsWithName(objName) ?? new List<ModelPieceInformation>();
        var entry = objInfo == null
            ? entries.FirstOrDefault()
            : entries.FirstOrDefault(e => ReferenceEquals(e.modelInfo, objInfo));
        if (entry == null)
        {
            if (entries.Count > 0) Debug.Log("Potential Name: " + entries[0].modelNameFormatted);
            Debug.Log("FindAndSelectObj : " + objName);
            Debug.Log("FindAndSelectObj : PieceToSelect == null");
            return;
        }
        if (inIsolationMode) return;
        BringBack(entry);

        string failure = "FindAndSelectObj : Unable to find - ";
        if (SceneObject.Exists(selectedObj))
        {
            UnselectObj();
            failure = "FindAndSelectObj : Unable to find: ";
        }

        var chosen = ChooseVariant(entry);
        if (chosen == null)
        {
            Debug.Log("FindAndSelectObj : No model object of the entry to choose; searching the scene by name for " + objName);
            chosen = Engine.Find(objName);
        }

        if (chosen == null)
        {
            if (mcmDebug) Debug.Log(failure + objName);
            return;
        }
        if (chosen.GetComponent<MeshRenderer>() == null)
        {
            if (mcmDebug) Debug.Log("FindAndSelectObj : " + chosen.name + " was found but has no renderer!");
            selectedObj = chosen;
            return;
        }
        if (gameMenuManRef != null) gameMenuManRef.scrolling = false;
        SelectObj(chosen, false, false, false);
    }

    /// <summary>The entry's primary object; its exploded twin while the skull is exploded; its cut half while the cut model is shown.</summary>
    private SceneObject? ChooseVariant(ModelPieceInformation entry)
    {
        var objs = entry.modelObjs ?? [];
        var paths = entry.hierarchyPaths ?? [];
        SceneObject? chosen = objs.Length > 0 && SceneObject.Exists(objs[0]) ? objs[0] : null;
        if (MainSkullExploded)
        {
            chosen = null;
            for (int i = 0; i < objs.Length; i++)
            {
                if (!SceneObject.Exists(objs[i])) continue;
                string path = i < paths.Length && paths[i] != null ? paths[i] : The3VAvud.GetObjsHierarchyPath(objs[i]);
                if (path.Contains("exploded", StringComparison.Ordinal))
                {
                    chosen = objs[i];
                    break;
                }
            }
        }
        if (zrManRef != null && zrManRef.GetCutSkullActive())
        {
            var cut = objs.FirstOrDefault(o => SceneObject.Exists(o) && CutSkullPieceNames.Contains(o.name));
            if (cut != null) chosen = cut;
        }
        return chosen;
    }

    private bool MainSkullExploded =>
        SceneObject.Exists(mainSkull) && (mainSkull!.GetComponent<AnimationManager>()?.exploded ?? false);

    private void StartMenuSelectingClear() => StartRoutine(SetMenuObjSelectingToFalse());

    /// <summary>Selection by hierarchy path (the quiz's stored pieces). An empty path clears the selection.</summary>
    public void FindAndSelectObj(string pathToObj)
    {
        if (inIsolationMode) return;
        BringBackAt(pathToObj);
        var obj = FindByPathFresh(pathToObj);
        if (obj == null)
        {
            if (mcmDebug) Debug.Log("FindAndSelectObj 2 : Unable to find - " + pathToObj);
            return;
        }
        if (obj.GetComponent<MeshRenderer>() == null)
        {
            if (mcmDebug) Debug.Log("FindAndSelectObj 2 : " + obj.name + " was found but has no renderer!");
            return;
        }
        SelectObj(obj, false, false, false);
    }

    /// <summary>
    /// A choice from search: when the piece is not shown, the display mode its path names is switched on first;
    /// then the piece is selected with the menus moved to it and the camera step run.
    /// </summary>
    public void FindAndSelectObjAndUpdateMenus(string pathToObj)
    {
        if (inIsolationMode) return;
        BringBackAt(pathToObj);
        var obj = FindByPathFresh(pathToObj);
        if (obj == null)
        {
            zrManRef?.SetSkullMode(ModeForPath(pathToObj));
            obj = string.IsNullOrEmpty(pathToObj) ? null : Engine.FindByPath(pathToObj);
            selectedObj = obj;
            if (obj == null)
            {
                if (mcmDebug) Debug.Log("FindAndSelectObjAndUpdateMenus : Unable to find - " + pathToObj);
                return;
            }
        }
        if (obj.GetComponent<MeshRenderer>() == null)
        {
            if (mcmDebug) Debug.Log("FindAndSelectObjAndUpdateMenus : " + obj.name + " was found but has no renderer!");
            return;
        }
        SelectObj(obj, false, true, true);
    }

    /// <summary>A removed piece named by a path is shown again before it is looked for.</summary>
    private void BringBackAt(string pathToObj)
    {
        if (removedObjs.Count == 0) return;
        var piece = FindAnyByPath(pathToObj);
        if (piece != null) BringBack(piece);
    }

    /// <summary>The display mode that shows the pieces of a path: exploded, then cut, then sacrum, else normal.</summary>
    public static ModelPieceInformation.ModelMode ModeForPath(string path)
    {
        if (path.Contains("exploded", StringComparison.Ordinal)) return ModelPieceInformation.ModelMode.Exploded;
        if (path.Contains("cut", StringComparison.Ordinal)) return ModelPieceInformation.ModelMode.Transcross;
        if (path.Contains("sacrum", StringComparison.Ordinal)) return ModelPieceInformation.ModelMode.Sacrum;
        return ModelPieceInformation.ModelMode.Normal;
    }

    /// <summary>
    /// The first steps of both path selections: refused in isolation; an empty path hides the info box; the old
    /// selection is cleared; the shown object at the path (or none) becomes <see cref="selectedObj"/>.
    /// </summary>
    private SceneObject? FindByPathFresh(string pathToObj)
    {
        if (inIsolationMode) return null;
        if (string.IsNullOrEmpty(pathToObj)) gameMenuManRef?.ToggleInfoBox(null, false);
        if (SceneObject.Exists(selectedObj)) UnselectObj();
        var obj = string.IsNullOrEmpty(pathToObj) ? null : Engine.FindByPath(pathToObj);
        selectedObj = obj;
        return obj;
    }

    public IEnumerator CallSelectObjAndUpdateMenus(string path)
    {
        yield return WaitForEndOfFrame.Instance;
        FindAndSelectObjAndUpdateMenus(path);
    }

    public IEnumerator CallSelectObj(SceneObject obj, bool switching, bool update)
    {
        yield return WaitForEndOfFrame.Instance;
        SelectObj(obj, switching, update, false);
    }

    public IEnumerator SetMenuObjSelectingToFalse()
    {
        yield return WaitForEndOfFrame.Instance;
        menuObjSelecting = false;
    }

    /// <summary>
    /// After a mode switch: selects the variant of the piece that the view now shows. The paths are walked from
    /// the last (the exploded twin) to the first (the primary object).
    /// </summary>
    public void SwitchSelectedObjToAlt(SceneObject? obj)
    {
        if (obj == null) return;
        if (selectedObjAlts.Count == 0)
        {
            UnselectObj();
            return;
        }
        SceneObject? self = null;
        foreach (string path in selectedObjAlts.AsEnumerable().Reverse().ToList())
        {
            var shown = Engine.FindByPath(path);
            if (shown == null) continue;
            if (shown == obj)
            {
                self = shown;
                continue;
            }
            // Never leave a second piece flashing: the old variant lets go before the new one is taken.
            if (SceneObject.Exists(selectedObj) && selectedObj != shown) UnselectObj();
            SelectObj(shown, true, false, false);
            return;
        }
        if (!SceneObject.Exists(selectedObj) && self != null) SelectObj(self, true, false, false);
    }

    /// <summary>For controls: switches the selection to another shown variant, selected at the end of the frame.</summary>
    public void SwitchSelectedObjToAlt()
    {
        if (!SceneObject.Exists(selectedObj)) return;
        if (selectedObjAlts.Count == 0)
        {
            UnselectObj();
            return;
        }
        foreach (string path in selectedObjAlts.AsEnumerable().Reverse().ToList())
        {
            var shown = Engine.FindByPath(path);
            if (shown == null || shown == selectedObj) continue;
            UnselectObj();
            StartRoutine(CallSelectObj(shown, true, false));
            return;
        }
    }

    public string RemoveUnderscoreFromString(string origStr) => origStr.Replace("_", "", StringComparison.Ordinal).ToLowerInvariant();
}
