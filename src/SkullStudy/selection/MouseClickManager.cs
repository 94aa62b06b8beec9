/*
 * Handles picking on the skull model, frame by frame. Update runs FrameStep, which sends a
 * finished tap to TouchEnded and a right-click to RightClicked; both raycast the UI first, then
 * the model, and end in UnselectObj and SelectObj. SelectObj looks up the piece's page, rebuilds
 * the side menu, opens the info box and context menu, and starts the Flash routine. The state
 * shared by these steps is selectedObj, flashRoutine and the two saved materials, which
 * UnselectObj puts back and clears. While inIsolationMode is set, neither selecting nor
 * unselecting has any effect.
 */
using System.Collections;
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Turns taps and right-clicks on the model into a selection: flash, info box, context menu, menus. Isolation,
/// removal and permanent highlights, and selection by name, are in the partial files beside it.
/// </summary>
public sealed partial class MouseClickManager : Component
{
    public bool mcmDebug;
    /// <summary>
    /// While set, TouchEnded drops finished taps before any raycast. Right-clicks do not look at
    /// it.
    /// </summary>
    public bool menuObjSelecting;
    /// <summary>
    /// Blocks SelectObj and UnselectObj, so the selected piece stays the same for as long as a
    /// piece is isolated. Code that wants another selection has to leave isolation first, as
    /// UndoHistory.Apply does.
    /// </summary>
    public bool inIsolationMode;
    public Touch[] fingerTouches = Array.Empty<Touch>();
    public InGameMenuManager? gameMenuManRef;
    public ZoomAndRotationManager? zrManRef;
    public The3VAvud? the3vAvudRef;
    public QuizManager? quizManRef;
    /// <summary>
    /// Null when nothing is selected. The object can also be gone while the reference remains,
    /// which is why several places test SceneObject.Exists and not just null.
    /// </summary>
    public SceneObject? selectedObj;
    /// <summary>
    /// Hierarchy paths of the selected piece, taken from its model info. SelectObj clears and
    /// refills this same list, so it stays empty for a piece without model info.
    /// </summary>
    public List<string> selectedObjAlts = new();
    /// <summary>
    /// Non-null while the selected piece is flashing. EndSelectionFlash takes this as the sign that
    /// materials have to be put back, so whoever stops the routine must also set it to null.
    /// </summary>
    public Routine? flashRoutine;
    /// <summary>
    /// Copies of the selected piece's first and second material, made before the flash tints them.
    /// The second is filled just for renderers with more than one material.
    /// </summary>
    public Material? origMatSettings;
    public Material? origMatSettings2;
    public SceneObject? mainSkull;
    /// <summary>
    /// The steady highlight, used for materials that do not fade. The pulse of fading materials
    /// uses highlightColor2 instead, so a change of colour normally has to be made in both.
    /// </summary>
    public Color highlightColor = new(0.30588236f, 0.7372549f, 0.5882353f, 1f);
    public Color highlightColor2 = new(0.30588236f, 0.7372549f, 0.5882353f, 1f);
    public bool skipUnselection;

    /// <summary>The undo history beside this component (the model scene has one, the quiz scene none).</summary>
    public UndoHistory? undoRef;

    private const string TranscrossTag = "Transcross View";

    protected override void Start()
    {
        var canvas = Engine.Find("Canvas");
        // In the quiz scene the camera manager sits beside this component; elsewhere it is on the
        // main camera. A lookup that finds nothing leaves its reference null, and the methods
        // below check for that before use.
        if (Engine.Scenes.activeSceneName == AppScenes.QuizScene)
        {
            zrManRef = GetComponent<ZoomAndRotationManager>();
            quizManRef = canvas?.GetComponent<QuizManager>();
        }
        else
        {
            zrManRef = Camera.Main(Engine)?.GetComponent<ZoomAndRotationManager>();
            quizManRef = null;
        }
        gameMenuManRef = canvas?.GetComponent<InGameMenuManager>();
        the3vAvudRef = Engine.Find("The 3V Avud Holder")?.GetComponent<The3VAvud>();
        mainSkull = Engine.Find("cranium_overview");
        isolationHolder = Engine.Find("Isolation Holder")?.transform;
        inIsolationMode = false;
        undoRef = GetComponent<UndoHistory>();
    }

    /// <summary>The name the undo history gives a step on the selected piece.</summary>
    private void BeforeChange(string verb) =>
        undoRef?.BeforeChange(SceneObject.Exists(selectedObj) ? verb + " " + InfoBoxText.NameOf(selectedObj!, the3vAvudRef) : verb);

    protected override void Update()
    {
        try
        {
            FrameStep();
        }
        catch (Exception ex)
        {
            // An exception costs the rest of this frame's handling, and the next Update starts
            // afresh. The message goes to the log even when mcmDebug is off.
            Debug.Log($"MouseClickManager : Update : {ex.GetType().Name}: {ex.Message}");
        }
    }

    private void FrameStep()
    {
        // During a quiz neither taps nor right-clicks select here; SelectObj can still be called
        // from elsewhere and has its own quiz handling.
        if (QuizManager.quizInProgress) return;
        KeepSelectionShown();
        var input = Input;

        // Exactly one finger, just lifted, and no manual rotation under way, so the end of an
        // orbit does not count as a tap. With no camera manager the comparison with true still
        // passes and taps work.
        if (input.touchCount == 1 && input.GetTouch(0).phase == TouchPhase.Ended && zrManRef?.manuallyRotate != true)
        {
            if (TouchEnded()) return;
        }

        if (input.GetMouseButtonDown(1))
        {
            // Stopping here also skips ResetButtonsStep for this frame; the buttons catch up on
            // the next frame that gets that far.
            if (RightClicked()) return;
        }

        ResetButtonsStep();
    }

    /// <summary>A finger lifted without orbiting. Returns true when the rest of the frame's handling stops.</summary>
    private bool TouchEnded()
    {
        if (menuObjSelecting)
        {
            DebugLog("Currently selecting an object using the left menu");
            return true;
        }

        fingerTouches = Input.touches;
        if (fingerTouches.Length != 1) return false;
        Vector2 point = fingerTouches[0].position;

        // The UI is tested before the model, so a tap on a panel does not select the piece behind
        // it. Any UI hit ends the handling; the layer and tag below decide just whether it is
        // logged.
        var uiHits = EventSystem.For(Engine).RaycastAll(point);
        if (uiHits.Count > 0)
        {
            var first = uiHits[0].sceneObject;
            if (first.layer == SceneObject.UILayer || first.CompareTag(ZoomAndRotationManager.ScrollViewTag))
                DebugLog("Hit Canvas: " + first.name);
            return true;
        }

        var camera = PickingCamera();
        if (camera != null && Physics.Raycast(camera, new Vector3(point, 0f), out var hit))
        {
            var obj = hit.sceneObject;
            DebugLog("Tap Selected: " + obj.name + " : " + obj.tag);
            if (obj.CompareTag(ZoomAndRotationManager.MenuUITag) || obj.CompareTag(ZoomAndRotationManager.ScrollViewTag) || inIsolationMode)
            {
                DebugLog("Hit either the Menu UI or currently in Isolation Mode");
                return true;
            }
            // The old piece is unselected first so that its materials return and its context menu
            // closes. SelectObj opens that menu only when it finds it closed.
            UnselectObj();
            if (gameMenuManRef != null) gameMenuManRef.scrolling = false;
            SelectObj(obj, false, true, false);
            return false;
        }

        // Reached when the ray meets no piece: a tap on empty space clears the selection, unless
        // the pointer is over UI or a piece is isolated.
        if (EventSystem.For(Engine).IsPointerOverGameObject() || inIsolationMode) return true;
        if (gameMenuManRef != null) gameMenuManRef.scrolling = false;
        if (!skipUnselection) UnselectObj();
        // The request made by SkipUnselection is used up by one tap on empty space. A tap that
        // hits a piece returns earlier and leaves the flag as it was.
        skipUnselection = false;
        return false;
    }

    /// <summary>The right mouse button went down. Returns true when the rest of the frame's handling stops.</summary>
    private bool RightClicked()
    {
        var m = Input.mousePosition;
        var point = new Vector2(m.X, m.Y);
        var uiHits = EventSystem.For(Engine).RaycastAll(point);
        if (uiHits.Count > 0)
        {
            var first = uiHits[0].sceneObject;
            if (first.layer == SceneObject.UILayer) DebugLog("Hit Canvas: " + first.name);
            return true;
        }

        // Unlike PickingCamera, this does not fall back to the main camera. Without a rotation
        // camera the click is treated as a miss and goes on to the unselect test below.
        var camera = zrManRef?.rotationCamera;
        if (camera != null && Physics.Raycast(camera, m, out var hit))
        {
            var obj = hit.sceneObject;
            DebugLog(obj.name + " : " + obj.tag);
            if (obj.CompareTag(ZoomAndRotationManager.MenuUITag) || inIsolationMode)
            {
                DebugLog("Hit either the Menu UI or currently in Isolation Mode");
                return true;
            }
            UnselectObj();
            SelectObj(obj, false, true, false);
            return false;
        }

        if (!EventSystem.For(Engine).IsPointerOverGameObject() && !inIsolationMode) UnselectObj();
        return false;
    }

    /// <summary>Shows the reset buttons while there is something to reset; hides the highlight one once there is not.</summary>
    private void ResetButtonsStep()
    {
        // The menu offers toggles and no setters, so each line flips a button just when its state
        // disagrees with the list. With two removed pieces and the button hidden, the first line
        // shows it, and the next frame finds them in agreement and does nothing.
        var menu = gameMenuManRef;
        if (menu == null) return;
        if (removedObjs.Count > 0 && !menu.GetRemoveResetBtnState()) menu.ToggleRemoveResetBtn();
        if (removedObjs.Count == 0 && menu.GetRemoveResetBtnState()) menu.ToggleRemoveResetBtn();
        if (highlightedObjs.Count > 0 && !menu.GetHighlightResetBtnState()) menu.ToggleHighlightResetBtn();
        if (highlightedObjs.Count == 0 && menu.GetHighlightResetBtnState()) menu.ToggleHighlightResetBtn();
    }

    /// <summary>
    /// The camera taps pick through: the model camera this component works with (the quiz scene shows the model in
    /// a part of the screen), else the main camera.
    /// </summary>
    private Camera? PickingCamera() => zrManRef?.rotationCamera ?? Camera.Main(Engine);

    /// <summary>
    /// Makes a piece the current selection. Taps pass updateMenu true and searchSelecting false,
    /// which leaves the camera alone; when the two are equal and switchingToAlt is false, the
    /// camera is moved to the piece. The undo history passes switchingToAlt true, as it sets the
    /// camera pose itself.
    /// </summary>
    public void SelectObj(SceneObject objToSelect, bool switchingToAlt, bool updateMenu, bool searchSelecting)
    {
        if (inIsolationMode || !SceneObject.Exists(objToSelect)) return;
        DebugLog("Object to select: " + objToSelect.name);
        // Must come before selectedObj is overwritten, because it restores the materials of the
        // piece that selectedObj still names.
        EndSelectionFlash();
        selectedObj = objToSelect;
        bool quiz = QuizManager.quizInProgress;

        // The page lookup runs first and may rebuild the menu, then the info box opens.
        // DisplayObjInfo reads selectedObj, so the assignment above has to precede it.
        if (!quiz) DisplayObjInfo(FindObjInfoAndUpdateMenus(objToSelect, objToSelect.tag, updateMenu));

        var modelInfo = the3vAvudRef?.FindExactModelInfo(objToSelect);
        selectedObjAlts.Clear();

        var renderer = objToSelect.GetComponent<MeshRenderer>();
        if (!IsPermanentlyHighlighted(objToSelect) && renderer != null && renderer.materials.Length > 0)
        {
            // The copies are taken before Flash starts, since from then on the renderer carries
            // tinted materials. A permanently highlighted piece gets neither copies nor a flash,
            // so its highlight colour is not mistaken for the original.
            origMatSettings = new Material(renderer.materials[0]);
            if (renderer.materials.Length > 1) origMatSettings2 = new Material(renderer.materials[1]);
            flashRoutine = StartRoutine(Flash(renderer));
        }

        var menu = gameMenuManRef;
        if (menu != null && !menu.GetContextMenuState() && !quiz)
        {
            menu.ToggleContextMenu();
            if (IsPermanentlyHighlighted(objToSelect))
            {
                // A highlighted piece needs the other state of these buttons. UnselectObj flips
                // the same pair back before it closes the menu, so the two places must change
                // together.
                menu.ToggleHighlightBtns();
                menu.ToggleRemoveBtn();
            }
        }

        // The piece stays selected, flashing and with its context menu; it just has no alternative
        // paths and the camera does not move.
        if (modelInfo == null)
        {
            Debug.Log("MouseClickManager : SelectObj : objModelInfo == null");
            return;
        }

        selectedObjAlts.AddRange(modelInfo.hierarchyPaths);

        // Menu, path and search choices bring the piece into view; taps and variant switches leave the camera be.
        if (!switchingToAlt && !quiz && updateMenu == searchSelecting && zrManRef != null) ShowEntryView(modelInfo, objToSelect);
    }

    /// <summary>
    /// A selection that is replaced without being unselected first must not leave its flash running or its
    /// materials tinted: stop the flash and put the original materials back.
    /// </summary>
    private void EndSelectionFlash()
    {
        if (flashRoutine == null || selectedObj == null) return;
        StopRoutine(flashRoutine);
        flashRoutine = null;
        // The piece may have been highlighted permanently since it was selected. The flash is
        // stopped, but restoring the saved materials would wipe out that highlight.
        if (IsPermanentlyHighlighted(selectedObj)) return;
        RestoreMaterials(selectedObj.GetComponent<MeshRenderer>());
    }

    /// <summary>
    /// The first material is replaced by the saved copy, while the second is kept and gets the
    /// saved properties written into it. A copy that was not taken leaves its material untouched.
    /// </summary>
    private void RestoreMaterials(MeshRenderer? renderer)
    {
        if (renderer == null) return;
        if (origMatSettings != null) renderer.material = origMatSettings;
        if (renderer.materials.Length > 1 && origMatSettings2 != null) renderer.materials[1].CopyPropertiesFromMaterial(origMatSettings2);
    }

    public void UnselectObj()
    {
        if (inIsolationMode || selectedObj == null) return;
        DebugLog("Object to unselect: " + selectedObj.name);
        DisplayObjInfo(null);

        // A piece that no longer exists is treated as one without a renderer, so no component is
        // asked of it and the references are still cleared below.
        var renderer = SceneObject.Exists(selectedObj) ? selectedObj.GetComponent<MeshRenderer>() : null;
        var menu = gameMenuManRef;
        if (renderer == null)
        {
            DebugLog("Old selected obj has no renderer!");
        }
        else if (!IsPermanentlyHighlighted(selectedObj))
        {
            // The routine has to stop before the materials return: Flash reads the renderer's
            // materials anew each frame and would tint the restored ones.
            StopRoutine(flashRoutine);
            flashRoutine = null;
            RestoreMaterials(renderer);
            if (menu != null && menu.GetContextMenuState()) menu.ToggleContextMenu();
        }
        else if (menu != null && menu.GetContextMenuState())
        {
            menu.ToggleHighlightBtns();
            menu.ToggleRemoveBtn();
            menu.ToggleContextMenu();
        }

        selectedObj = null;
        origMatSettings = null;
        origMatSettings2 = null;
    }

    /// <summary>
    /// Finds the page for a piece and, if updateMenu allows, opens the menu list that contains it.
    /// The page returned does not depend on updateMenu, since the group checks run either way and
    /// just the menu steps are held back. Pieces that fit no known group yield Page.NotFound().
    /// </summary>
    public Page FindObjInfoAndUpdateMenus(SceneObject obj, string tag, bool updateMenu)
    {
        if (the3vAvudRef == null)
        {
            DebugLog("Find Obj Info : The 3V Avud Ref == null");
            return Page.NotFound();
        }
        var modelInfo = the3vAvudRef.FindExactModelInfo(obj);
        if (modelInfo == null)
        {
            DebugLog("Find Obj Info : modelInfo == null : Selected obj wasn't found in The 3V Avud");
            return Page.NotFound();
        }

        var menu = gameMenuManRef;
        bool rebuild = updateMenu && menu != null && Engine.Scenes.activeSceneName != AppScenes.QuizScene;
        // Gate for the menu steps below: they run when a rebuild was asked for, a menu exists and
        // this is not the quiz scene. The branches can therefore list their steps without
        // repeating the test.
        void Menu(Action<InGameMenuManager> step)
        {
            if (rebuild) step(menu!);
        }

        // The name to look for in the menu. Cut pieces replace it with the whole bone's name, so
        // skull_cut_frontal_bottom is searched as frontal_bone.
        string term = obj.name;
        Page page = modelInfo.modelInfo ?? Page.NotFound();

        if (tag == TranscrossTag)
        {
            switch (obj.name)
            {
                case "skull_cut_frontal_bottom":
                    Menu(m => { m.ResetReturnToSubMenuBtns(); m.AddContentToIBM(); m.AddContentToVault(); m.AddContentToVaultFrontal(); });
                    term = "frontal_bone";
                    break;
                case "skull_cut_parietal_l_bottom":
                    Menu(m => { m.ResetReturnToSubMenuBtns(); m.AddContentToIBM(); m.AddContentToVault(); m.AddContentToVaultPL(); });
                    term = "parietal_bone_l";
                    break;
                case "skull_cut_parietal_r_bottom":
                    Menu(m => { m.ResetReturnToSubMenuBtns(); m.AddContentToIBM(); m.AddContentToVault(); m.AddContentToVaultPR(); });
                    term = "parietal_bone_r";
                    break;
                case "skull_cutl_occiput_bottom":
                    Menu(m => { m.ResetReturnToSubMenuBtns(); m.AddContentToIBM(); m.AddContentToVault(); m.AddContentToOcciput(); });
                    term = "occiput_bone";
                    break;
                default:
                    return Page.NotFound();
            }
        }
        else
        {
            // The number of parents tells how deep the piece sits. One gives a page with no menu
            // change or search, two or three open a group's list, and four goes on to the list of
            // a single bone within the group.
            int n = modelInfo.parents.Count;
            var main = page.myMainG;
            if (n == 1)
                return main is Page.mainGroup.CranialLandmarks or Page.mainGroup.IndividualBones or Page.mainGroup.Sacrum
                    ? page
                    : Page.NotFound();

            if ((n == 2 || n == 3) && main == Page.mainGroup.IndividualBones)
            {
                Menu(m => { m.ResetReturnToSubMenuBtns(); m.AddContentToIBM(); });
                // The first two menu steps have already run when this fails, so a NotFound page
                // can come back with the menu changed.
                if (!BoneGroupMenu(page.mySubG1, Menu)) return Page.NotFound();
            }
            else if ((n == 2 || n == 3) && main == Page.mainGroup.CranialLandmarks)
            {
                Menu(m => { m.ResetReturnToSubMenuBtns(); m.AddContentToCLM(); });
                Action<InGameMenuManager>? open = page.mySubG1 switch
                {
                    Page.subGroup1.AnteriorCranialLandmarks => m => m.AddContentToACL(),
                    Page.subGroup1.LateralCranialLandmarks => m => m.AddContentToLCL(),
                    Page.subGroup1.PosteriorCranialLandmarks => m => m.AddContentToPCL(),
                    Page.subGroup1.SuperiorCranialLandmarks => m => m.AddContentToSCL(),
                    Page.subGroup1.InferiorCranialLandmarks => m => m.AddContentToIFCL(),
                    Page.subGroup1.TransverseCrossSection => m => m.AddContentToTCS(),
                    _ => null,
                };
                if (open == null) return Page.NotFound();
                Menu(open);
            }
            else if (n == 2 && main == Page.mainGroup.Sacrum)
            {
                Menu(m => { m.ResetReturnToSubMenuBtns(); m.AddContentToSM(); });
            }
            else if (n == 4 && main == Page.mainGroup.IndividualBones)
            {
                Menu(m => { m.ResetReturnToSubMenuBtns(); m.AddContentToIBM(); });
                switch (page.mySubG1)
                {
                    case Page.subGroup1.FacialBones:
                        Menu(m => m.AddContentToFB());
                        // Matched on the enum's numeric values, so renumbering subGroup2 members
                        // would open the wrong list. With four parents, FacialBones and 72, the
                        // steps are reset, AddContentToIBM, AddContentToFB,
                        // AddContentToFbMandible. An unlisted value stays on the facial bones list
                        // and still returns the page.
                        Action<InGameMenuManager>? bone = (int)page.mySubG2 switch
                        {
                            69 => m => m.AddContentToFbEthmoid(),
                            72 => m => m.AddContentToFbMandible(),
                            73 => m => m.AddContentToFbML(),
                            74 => m => m.AddContentToFbMR(),
                            75 => m => m.AddContentToFbNB(),
                            76 => m => m.AddContentToFbPL(),
                            77 => m => m.AddContentToFbPR(),
                            78 => m => m.AddContentToFbVomer(),
                            79 => m => m.AddContentToFbZL(),
                            80 => m => m.AddContentToFbZR(),
                            _ => null,
                        };
                        if (bone != null) Menu(bone);
                        break;
                    case Page.subGroup1.Occiput:
                    case Page.subGroup1.Sphenoid:
                    case Page.subGroup1.TemporalLeft:
                    case Page.subGroup1.TemporalRight:
                        // The result can be ignored because BoneGroupMenu has a list for each of
                        // these four groups.
                        BoneGroupMenu(page.mySubG1, Menu);
                        break;
                    case Page.subGroup1.Vault:
                        Menu(m => m.AddContentToVault());
                        Action<InGameMenuManager>? vaultBone = (int)page.mySubG2 switch
                        {
                            139 => m => m.AddContentToVaultPR(),
                            138 => m => m.AddContentToVaultPL(),
                            137 => m => m.AddContentToVaultFrontal(),
                            _ => null,
                        };
                        if (vaultBone != null) Menu(vaultBone);
                        break;
                    default:
                        return Page.NotFound();
                }
            }
            else
            {
                return Page.NotFound();
            }
        }

        // Runs after the lists are in place, because it searches the menu as it now stands. It is
        // not behind the rebuild gate, so it also happens when updateMenu is false; the early
        // returns above skip it.
        menu?.SearchForObjInCurrentMenu(InGameMenuManager.FormatString(term));
        return page;
    }

    /// <summary>Opens the list of a bone group; false for a group that has none.</summary>
    private static bool BoneGroupMenu(Page.subGroup1 group, Action<Action<InGameMenuManager>> menu)
    {
        // The group is resolved before the gate is called, so the result says whether the group
        // has a list, not whether the menu was really changed.
        Action<InGameMenuManager>? open = group switch
        {
            Page.subGroup1.FacialBones => m => m.AddContentToFB(),
            Page.subGroup1.Occiput => m => m.AddContentToOcciput(),
            Page.subGroup1.Sphenoid => m => m.AddContentToSphenoid(),
            Page.subGroup1.TemporalLeft => m => m.AddContentToTL(),
            Page.subGroup1.TemporalRight => m => m.AddContentToTR(),
            Page.subGroup1.Vault => m => m.AddContentToVault(),
            _ => null,
        };
        if (open == null) return false;
        menu(open);
        return true;
    }

    public void DisplayObjInfo(Page? objInfo) => gameMenuManRef?.ToggleInfoBox(objInfo, objInfo != null, selectedObj);

    /// <summary>Share of the highlight's opacity a fading piece keeps at the low point of its pulse.</summary>
    public const float FlashFloor = 0.4f;

    /// <summary>
    /// Highlights a piece until stopped. Fading materials ("_Mode" 2) pulse: a short rise from a faint highlight,
    /// then a longer fade from the full highlight back to the faint one; other materials take the steady highlight
    /// colour.
    /// The renderer first gets materials of its own, so that pieces sharing a material do not flash together.
    /// </summary>
    public IEnumerator Flash(MeshRenderer objRen)
    {
        if (objRen.materials.Length == 0) yield break;
        // The copies are made before the first tint, so the colour writes below land on materials
        // that belong to this renderer alone.
        var own = new Material[objRen.materials.Length];
        for (int i = 0; i < own.Length; i++) own[i] = new Material(objRen.materials[i]);
        objRen.materials = own;

        bool two = objRen.materials.Length > 1;
        var first = objRen.materials[0].color;
        var second = two ? objRen.materials[1].color : default;
        double startTime = Time.time;
        bool forward = true;
        float lerpTimer = 1f;
        float delay = 1f;

        while (true)
        {
            // Read again each frame because the renderer's materials can be replaced while the
            // routine runs. The length test keeps the second index valid if the new set is
            // shorter.
            var m0 = objRen.materials[0];
            var m1 = two && objRen.materials.Length > 1 ? objRen.materials[1] : null;
            if (m0.HasProperty("_Mode") && m0.GetFloat("_Mode") == 2f)
            {
                double now = Time.time;
                float elapsed = (float)(now - startTime);
                // The phase is over when elapsed / delay reaches lerpTimer: 0.1 / 1.0 for the
                // rise, about 0.1 seconds, and 1.0 / 0.7 for the fade, about 0.7 seconds. The
                // frame that switches phase restarts the clock and leaves the colours as they are.
                if (elapsed / delay >= lerpTimer)
                {
                    startTime = now;
                    forward = !forward;
                }
                else
                {
                    float t = Math.Clamp(elapsed / delay, 0f, 1f);
                    // Between pulses the piece keeps a faint highlight: faded out completely, a glance (or a
                    // screenshot) taken then would not find it.
                    var clearFirst = highlightColor2.WithAlpha(highlightColor2.a * FlashFloor);
                    // The second material keeps its own red, green and blue at the low point and
                    // takes the highlight's alpha, so it pulses in colour and not in opacity.
                    var paleSecond = new Color(second.r, second.g, second.b, highlightColor2.a);
                    if (forward)
                    {
                        // The rise ends near t = 0.1, so with a highlight alpha of 1 the opacity
                        // climbs from 0.4 to about 0.46, and then the fade starts at 1. That jump
                        // is what makes the piece blink.
                        m0.color = Blend(clearFirst, highlightColor2, t);
                        if (m1 != null) m1.color = Blend(paleSecond, highlightColor2, t);
                        lerpTimer = 0.1f;
                        delay = 1.0f;
                    }
                    else
                    {
                        m0.color = Blend(highlightColor2, clearFirst, t);
                        if (m1 != null) m1.color = Blend(highlightColor2, paleSecond, t);
                        lerpTimer = 1.0f;
                        delay = 0.7f;
                    }
                }
            }
            else
            {
                m0.color = highlightColor;
                if (m1 != null) m1.color = highlightColor;
            }
            // One pass per frame, with no end of its own: the routine runs until UnselectObj or
            // EndSelectionFlash stops it.
            yield return WaitForEndOfFrame.Instance;
        }
    }

    /// <summary>
    /// Linear mix of all four channels, alpha included. It does not limit t, so callers must keep
    /// it within 0 to 1, as Flash does with its clamp.
    /// </summary>
    private static Color Blend(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    public SceneObject? GetCurrentSelectedObj() => selectedObj;

    /// <summary>
    /// Lets the next tap on empty space pass without clearing the selection. Right-clicks ignore
    /// the request.
    /// </summary>
    public void SkipUnselection() => skipUnselection = true;

    /// <summary>Shows a text fully opaque for 1.5 seconds, then gives it back its own colour.</summary>
    public IEnumerator DisplayTextBriefly(SceneObject text)
    {
        var label = text.GetComponent<Text>();
        if (label == null) yield break;
        // Remembered before the alpha is raised, so that the text returns to its earlier opacity
        // after the wait.
        var remembered = label.color;
        label.color = label.color.WithAlpha(1f);
        yield return new WaitForSeconds(1.5f);
        label.color = remembered;
    }

    private void DebugLog(string message)
    {
        if (mcmDebug) Debug.Log(message);
    }
}
