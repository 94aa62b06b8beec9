/*
 * Builds the skull menu, a scrolling wheel of entries up to four levels deep with back tabs on its
 * left. A click runs the action ActionFor chose when the entry was built: it opens a deeper list
 * through AddLevel2, AddLevel3 or AddLevel4, or passes the entry's id to the mouse manager for
 * selection. Opening a new list empties the content, sets currentTier, lets BuildLevel create the
 * entries and records the source in shownList; that order matters, since buttons are wired from
 * currentTier and emptying clears shownList. Going back relies on tab visibility, currentMenu and
 * currentSubMenu to pick the list.
 */
using System.Numerics;
using System.Text;
using SkullStudy.Platform;

namespace SkullStudy;

public sealed partial class InGameMenuManager
{
    /// <summary>
    /// The main group that is open; None stands for level 1. Each Toggle method returns early when
    /// its own group is already set, so going back to level 1 has to restore None or the same entry
    /// could not be opened again.
    /// </summary>
    public enum SkullMenu
    {
        None = 0,
        CranialLandmarks = 1,
        IndividualBones = 2,
        Sacrum = 3,
    }

    public const string SkullContentTemplate = "Prefabs/SkullContent";
    public const string SkullScrollViewName = "Sub Menu 1";

    public SkullMenu currentMenu = SkullMenu.None;
    /// <summary>
    /// The bone whose parts level 4 lists. ReturnToSubMenu3 reads it to tell whether the list one
    /// level up is the facial bones or the vault.
    /// </summary>
    public Page.subGroup2 currentSubMenu = Page.subGroup2.None;
    /// <summary>
    /// The tier the entries are wired for, which is not quite the level number: the sacrum list
    /// stands on level 2 with tier 3.
    /// </summary>
    public int currentTier = 1;
    public bool initializeMainContent = true;
    /// <summary>
    /// Time waited for the first build, in sixtieths of a second.
    /// </summary>
    public float counter;
    public SceneObject? skullMainMenu;
    public SceneObject? skullSubMenu1;
    public SceneObject? viewportContent;
    /// <summary>
    /// The tab of the level on show carries its shadow. A tab to the left of it has its shadow
    /// hidden and its label set to the name of the entry that was opened there.
    /// </summary>
    public SceneObject? returnToSubMenu1Btn, returnToSubMenu2Btn, returnToSubMenu3Btn, returnToSubMenu4Btn;
    public SceneObject? returnToSubMenu1BtnShadow, returnToSubMenu2BtnShadow, returnToSubMenu3BtnShadow, returnToSubMenu4BtnShadow;
    public SceneObject? returnToSubMenu1Txt, returnToSubMenu2Txt, returnToSubMenu3Txt, returnToSubMenu4Txt;
    /// <summary>
    /// The height, in layout units, that BuildLevel takes for an anchor span of 1. Slot heights are
    /// computed from it and not from a measured rectangle.
    /// </summary>
    public float currentResY = 768f;
    /// <summary>
    /// The gap between entries as a share of an entry's height: at 0.75 an entry takes 1 / 1.75,
    /// about 57%, of its slot, and the other 43% is split evenly above and below it.
    /// </summary>
    public float padding = 0.75f;
    public float angularity = -0.5f;
    public float scaleFactor = 1.5f;
    /// <summary>
    /// One slot as a share of the view's height. A seventh gives seven slots in view, an odd
    /// number, so that one slot lies exactly in the middle.
    /// </summary>
    public float desiredHeight = 0.14285715f;
    /// <summary>
    /// The share of the content's width kept free on the left: at 0.25 the entries run from a
    /// quarter of the width to the right edge.
    /// </summary>
    public float bulgeRoom = 0.25f;

    // The left edge of the list at levels 1 to 4: each level adds a tab column to its left.
    private static readonly Vector2 Level1Offset = new(0.05f, 0);
    /// <summary>
    /// Only X differs between the levels. Y is 0 in all four, so the view height that BuildLevel
    /// derives from the anchors does not change with the level.
    /// </summary>
    private static readonly Vector2 Level2Offset = new(0.11f, 0);
    private static readonly Vector2 Level3Offset = new(0.16f, 0);
    private static readonly Vector2 Level4Offset = new(0.2f, 0);

    /// <summary>The ids of level 1, in menu order.</summary>
    public static readonly IReadOnlyList<string> MainGroupIds = ["cranial_landmarks", "individual_bones", "sacrum"];

    /// <summary>The entries of the last build, in slot order; the wheel handler of that build walks them.</summary>
    public List<SceneObject> currentEntries = new();

    /// <summary>The page each entry of the last build passes on, for entries that have one.</summary>
    private readonly Dictionary<SceneObject, Page> entryPages = new();

    /// <summary>Finds the skull-menu objects when the model scene starts; hidden ones are found too.</summary>
    internal void FindSkullMenuObjects()
    {
        // A child of this object is preferred; the search by name through the engine is the
        // fallback.
        skullMainMenu = transform.Find("Skull Main Menu")?.sceneObject ?? Engine.Find("Skull Main Menu");
        if (skullMainMenu == null)
        {
            Debug.Log("InGameMenuManager : FindSkullMenuObjects : No Skull Main Menu");
            return;
        }
        var root = skullMainMenu.transform;
        skullSubMenu1 = root.Find(SkullScrollViewName)?.sceneObject;
        viewportContent = root.Find(SkullScrollViewName + "/Viewport/Content")?.sceneObject;
        // A lookup that finds nothing leaves its field null, which IsShown, SetShown and SetText
        // accept.
        returnToSubMenu1Btn = root.Find("RtnSub1 Btn")?.sceneObject;
        returnToSubMenu2Btn = root.Find("RtnSub2 Btn")?.sceneObject;
        returnToSubMenu3Btn = root.Find("RtnSub3 Btn")?.sceneObject;
        returnToSubMenu4Btn = root.Find("RtnSub4 Btn")?.sceneObject;
        returnToSubMenu1BtnShadow = root.Find("RtnSub1 Btn/RtnSub1 Btn Shadow")?.sceneObject;
        returnToSubMenu2BtnShadow = root.Find("RtnSub2 Btn/RtnSub2 Btn Shadow")?.sceneObject;
        returnToSubMenu3BtnShadow = root.Find("RtnSub3 Btn/RtnSub3 Btn Shadow")?.sceneObject;
        returnToSubMenu4BtnShadow = root.Find("RtnSub4 Btn/RtnSub4 Btn Shadow")?.sceneObject;
        returnToSubMenu1Txt = root.Find("RtnSub1 Txt")?.sceneObject;
        returnToSubMenu2Txt = root.Find("RtnSub2 Txt")?.sceneObject;
        returnToSubMenu3Txt = root.Find("RtnSub3 Txt")?.sceneObject;
        returnToSubMenu4Txt = root.Find("RtnSub4 Txt")?.sceneObject;
    }

    /// <summary>The skull menu's start state: level 1, tabs 2 to 4 hidden with their shadows and labels.</summary>
    internal void SetSkullMenuStartState()
    {
        SetShown(false, returnToSubMenu2Btn, returnToSubMenu2BtnShadow, returnToSubMenu2Txt,
            returnToSubMenu3Btn, returnToSubMenu3BtnShadow, returnToSubMenu3Txt,
            returnToSubMenu4Btn, returnToSubMenu4BtnShadow, returnToSubMenu4Txt);
        currentMenu = SkullMenu.None;
        currentSubMenu = Page.subGroup2.None;
        currentTier = 1;
    }

    /// <summary>
    /// The delayed first build, once per frame in the model scene: about one second after the start at any frame
    /// rate, so that the scroll view has its size before the entries are laid out.
    /// </summary>
    internal void SkullMenuFrameStep()
    {
        if (!initializeMainContent) return;
        // One second adds 60 whatever the frame rate. At 60 frames per second each frame adds 1,
        // and as a count of exactly 60 does not pass the test, the build comes at about the 61st
        // frame.
        counter += Time.deltaTime * 60f;
        if (counter <= 60f) return;
        // Cleared before the checks below, so there is a single attempt: a missing content object
        // or a list that is already open ends the delayed build for good.
        initializeMainContent = false;
        counter = 0;
        // A piece chosen before the first build has already opened the menu at its list; level 1 must not be
        // laid over that list.
        if (currentTier != 1 || viewportContent == null || viewportContent.transform.childCount > 0) return;
        CreateMainContent(viewportContent.transform);
        // The shared id list doubles as the marker for level 1, because shownList is compared by
        // reference.
        shownList = MainGroupIds;
        SetSubMenuLeftEdge(Level1Offset);
    }

    // ---- Main groups (level 2) ----

    public void ToggleCranialLandmarksMenu()
    {
        // A repeated call for the open group must not drop the selection or switch the model mode.
        if (currentMenu == SkullMenu.CranialLandmarks) return;
        currentMenu = SkullMenu.CranialLandmarks;
        AddContentToCLM();
        mouseManRef?.UnselectObj();
        // Normal mode is requested only if the skull is not active yet and the model is not
        // exploded; without an animation manager it counts as not exploded.
        if (zrmRef != null && !zrmRef.skullActive && !(animManRef?.exploded ?? false))
            zrmRef.SetSkullMode(ModelPieceInformation.ModelMode.Normal);
    }

    public void ToggleIndividualBonesMenu()
    {
        if (currentMenu == SkullMenu.IndividualBones) return;
        currentMenu = SkullMenu.IndividualBones;
        AddContentToIBM();
        mouseManRef?.UnselectObj();
        if (zrmRef != null && !zrmRef.skullActive && !(animManRef?.exploded ?? false))
            zrmRef.SetSkullMode(ModelPieceInformation.ModelMode.Normal);
    }

    public void ToggleSacrumMenu()
    {
        if (currentMenu == SkullMenu.Sacrum) return;
        currentMenu = SkullMenu.Sacrum;
        AddContentToSM();
        mouseManRef?.UnselectObj();
        // The sacrum depends only on its own flag; the exploded state plays no part here.
        if (zrmRef != null && !zrmRef.sacrumActive)
            zrmRef.SetSkullMode(ModelPieceInformation.ModelMode.Sacrum);
    }

    /// <summary>
    /// Rebuilds level 1 even if it is already on show. currentTier is left as it was, which the
    /// clicks tolerate because ActionFor matches the main group ids before it looks at the tier.
    /// </summary>
    public void AddContentToMainSubMenu()
    {
        if (viewportContent == null) return;
        DestroyAllContent(viewportContent.transform);
        CreateMainContent(viewportContent.transform);
        shownList = MainGroupIds;
        SetSubMenuLeftEdge(Level1Offset);
    }

    /// <summary>
    /// The table is passed twice over: as the source it identifies the list for Shows, and inside
    /// the callback it supplies the entries.
    /// </summary>
    public void AddContentToCLM() => AddLevel2(SkullMenu.CranialLandmarks, "Cranial Landmarks", 2, TheBook.cranialLandmarks,
        content => CreateContent(TheBook.cranialLandmarks, content));

    public void AddContentToIBM() => AddLevel2(SkullMenu.IndividualBones, "Individual Bones", 2, TheBook.individualBones,
        content => CreateContent(TheBook.individualBones, content));

    /// <summary>The sacrum's structures sit on level 2 but are built as tier 3, so none of them navigates.</summary>
    public void AddContentToSM() => AddLevel2(SkullMenu.Sacrum, "Sacrum", 3, TheBook.sacrum,
        content => CreateContent(TheBook.sacrum, content));

    /// <summary>
    /// The source of the list the wheel shows. Asking for the list already shown keeps its entries where they
    /// are (a selection rebuilds the path to its piece, and the wheel must not jump back to the top each time).
    /// </summary>
    private object? shownList;

    /// <summary>
    /// Compared by reference, so two tables with equal contents are different lists. The child
    /// count matters too: after an empty list was built shownList still holds its source, yet there
    /// is nothing on screen to keep.
    /// </summary>
    private bool Shows(object source) =>
        ReferenceEquals(shownList, source) && viewportContent != null && viewportContent.transform.childCount > 0;

    /// <summary>
    /// Sets the tabs and the left edge even when the entries are kept, because
    /// ResetReturnToSubMenuBtns may have cleared the tabs while the list stayed.
    /// </summary>
    private void AddLevel2(SkullMenu menu, string tab1Label, int tier, object source, Action<Transform> build)
    {
        currentMenu = menu;
        if (viewportContent == null) return;
        // A matching source is not enough: buttons wired for another tier would act differently,
        // so a change of tier also forces a rebuild.
        if (!Shows(source) || currentTier != tier)
        {
            DestroyAllContent(viewportContent.transform);
            currentTier = tier;
            build(viewportContent.transform);
            shownList = source;
        }
        SetText(returnToSubMenu1Txt, tab1Label);
        SetShown(false, returnToSubMenu1BtnShadow);
        SetShown(true, returnToSubMenu2Btn, returnToSubMenu2BtnShadow);
        SetSubMenuLeftEdge(Level2Offset);
    }

    // ---- Level 3: one catalogue table ----

    public void AddContentToACL() => AddLevel3(TheBook.anteriorCranialLandmarks, "Anterior Cranial Landmarks");
    /// <summary>
    /// These methods take no arguments so that ActionFor can hand them out as click actions. A
    /// further table needs such a method and a matching tier 2 case there; without the case, a
    /// click on its entry selects an object instead of opening a list.
    /// </summary>
    public void AddContentToLCL() => AddLevel3(TheBook.lateralCranialLandmarks, "Lateral Cranial Landmarks");
    public void AddContentToPCL() => AddLevel3(TheBook.posteriorCranialLandmarks, "Posterior Cranial Landmarks");
    public void AddContentToSCL() => AddLevel3(TheBook.superiorCranialLandmarks, "Superior Cranial Landmarks");
    public void AddContentToIFCL() => AddLevel3(TheBook.inferiorCranialLandmarks, "Inferior Cranial Landmarks");
    public void AddContentToTCS() => AddLevel3(TheBook.TransverseCrossSection, "Transverse Cross Section");
    public void AddContentToFB() => AddLevel3(TheBook.facialBones, "Facial Bones");
    public void AddContentToOcciput() => AddLevel3(TheBook.occiput, "Occiput");
    public void AddContentToSphenoid() => AddLevel3(TheBook.sphenoid, "Sphenoid");
    public void AddContentToTL() => AddLevel3(TheBook.temporalLeft, "Temporal Left");
    public void AddContentToTR() => AddLevel3(TheBook.temporalRight, "Temporal Right");
    public void AddContentToVault() => AddLevel3(TheBook.vault, "Vault");

    /// <summary>
    /// The label names the entry that was just opened, so it goes on tab 2, the tab to the left of
    /// the new level's own.
    /// </summary>
    private void AddLevel3(OrderedDictionary<string, Page> table, string tabLabel) =>
        AddContent(3, 0, Page.subGroup2.None, table, null, null, "", tabLabel, "", Level3Offset);

    // ---- Level 4: the parts of one bone ----

    public void AddContentToFbEthmoid() => AddLevel4(TheBook.facialBones, "ethmoid", Page.subGroup2.Ethmoid);
    /// <summary>
    /// The key must exist in the given table, and the enum value must belong to the same table,
    /// since the way back is chosen from that value alone.
    /// </summary>
    public void AddContentToFbMandible() => AddLevel4(TheBook.facialBones, "mandible", Page.subGroup2.Mandible);
    public void AddContentToFbML() => AddLevel4(TheBook.facialBones, "maxilla_l", Page.subGroup2.MaxillaL);
    public void AddContentToFbMR() => AddLevel4(TheBook.facialBones, "maxilla_r", Page.subGroup2.MaxillaR);
    public void AddContentToFbNB() => AddLevel4(TheBook.facialBones, "nasal_bones", Page.subGroup2.NasalBones);
    public void AddContentToFbPL() => AddLevel4(TheBook.facialBones, "palatine_l", Page.subGroup2.PalatineL);
    public void AddContentToFbPR() => AddLevel4(TheBook.facialBones, "palatine_r", Page.subGroup2.PalatineR);
    public void AddContentToFbVomer() => AddLevel4(TheBook.facialBones, "vomer", Page.subGroup2.Vomer);
    public void AddContentToFbZL() => AddLevel4(TheBook.facialBones, "zygoma_l", Page.subGroup2.ZygomaL);
    public void AddContentToFbZR() => AddLevel4(TheBook.facialBones, "zygoma_r", Page.subGroup2.ZygomaR);
    public void AddContentToVaultFrontal() => AddLevel4(TheBook.vault, "frontal", Page.subGroup2.Frontal);
    public void AddContentToVaultPL() => AddLevel4(TheBook.vault, "parietal_l", Page.subGroup2.ParietalL);
    public void AddContentToVaultPR() => AddLevel4(TheBook.vault, "parietal_r", Page.subGroup2.ParietalR);

    /// <summary>The tab label of a parts list is the name of the bone whose parts it lists.</summary>
    private void AddLevel4(OrderedDictionary<string, Page> table, string boneKey, Page.subGroup2 bone)
    {
        var bonePage = table[boneKey];
        // A bone without parts opens an empty level 4. The fallback list is a new object each
        // time, so it is never taken for the list already shown.
        AddContent(4, 0, bone, null, null, bonePage.subG3List ?? new List<Page>(), "", "", bonePage.myName, Level4Offset);
    }

    /// <summary>Shows level 3 or 4 from the first of the three sources that is present.</summary>
    public void AddContent(int menuNum, int currentMenuNum, Page.subGroup2 cSubMenu, OrderedDictionary<string, Page>? dictContent,
        List<string>? strContent, List<Page>? pageContent, string rtnBtn1Txt, string rtnBtn2Txt, string rtnBtn3Txt,
        Vector2 skullSubMenuOffset)
    {
        object? source = (object?)dictContent ?? (object?)strContent ?? pageContent;
        // Worked out before the switch, because the cases overwrite currentTier and emptying the
        // content clears shownList; afterwards the old state could no longer be compared.
        bool same = source != null && Shows(source) && currentTier == menuNum;
        switch (menuNum)
        {
            case 1:
                Debug.Log("Add Content : Case 1 : Not Implemented");
                return;
            case 2:
                Debug.Log("Add Content : Case 2 : Not Implemented");
                return;
            case 3:
                // The start state hides this label, so it has to be shown as well as filled. The
                // shadow then moves from tab 2 to tab 3, the tab of the level being opened.
                SetShown(true, returnToSubMenu2Txt);
                SetText(returnToSubMenu2Txt, rtnBtn2Txt);
                SetShown(false, returnToSubMenu2BtnShadow);
                SetShown(true, returnToSubMenu3Btn, returnToSubMenu3BtnShadow);
                if (viewportContent != null && !same) DestroyAllContent(viewportContent.transform);
                currentTier = 3;
                break;
            case 4:
                SetShown(true, returnToSubMenu3Txt);
                SetText(returnToSubMenu3Txt, rtnBtn3Txt);
                SetShown(false, returnToSubMenu3BtnShadow);
                SetShown(true, returnToSubMenu4Btn, returnToSubMenu4BtnShadow);
                if (viewportContent != null && !same) DestroyAllContent(viewportContent.transform);
                currentSubMenu = cSubMenu;
                currentTier = 4;
                break;
            default:
                Debug.Log("Add Content Defaulted");
                return;
        }

        // For a list already on show the entries, their buttons and the scroll position stay as
        // they are; only the tabs and the left edge are refreshed.
        if (viewportContent != null && !same)
        {
            var parent = viewportContent.transform;
            if (dictContent != null) CreateContent(dictContent, parent);
            else if (strContent != null) CreateContent(strContent, parent);
            else if (pageContent != null) CreateContent(pageContent, parent);
            shownList = source;
        }
        SetSubMenuLeftEdge(skullSubMenuOffset);
    }

    // ---- Building a level ----

    public void CreateMainContent(Transform parent) =>
        BuildLevel(parent, MainGroupIds.Select(id => (id, FormatString(id), (Page?)null)).ToList());

    /// <summary>
    /// Each string is both the id and the source of the label: "maxilla_l" is shown as "Maxilla L".
    /// There is no page to pass on.
    /// </summary>
    public void CreateContent(List<string> content, Transform parent) =>
        BuildLevel(parent, content.Select(key => (key, FormatString(key), (Page?)null)).ToList());

    /// <summary>
    /// The dictionary key becomes the id and so decides what a click does; the page's name is only
    /// the visible label.
    /// </summary>
    public void CreateContent(OrderedDictionary<string, Page> content, Transform parent) =>
        BuildLevel(parent, content.Select(kv => (kv.Key, kv.Value.myName, (Page?)kv.Value)).ToList());

    /// <summary>
    /// The id comes from the enum member's name, so renaming a member changes the id that a click
    /// passes to the selection.
    /// </summary>
    public void CreateContent(List<Page> content, Transform parent) =>
        BuildLevel(parent, content.Select(p => (FormatStringAddUnderscore(p.mySubG3.ToString()), p.myName, (Page?)p)).ToList());

    /// <summary>
    /// Lays the entries out as a wheel: the content is n + 2 × pad slots of one <see cref="desiredHeight"/> of the
    /// scroll view each, with pad empty slots above and below so that the first and last entries can reach the
    /// middle; each entry fills its slot less the padding share. A short list gets more empty slots below, so that
    /// every list can open with its first entry at the top rather than in the middle of an empty half.
    /// </summary>
    private void BuildLevel(Transform parent, List<(string id, string label, Page? page)> source)
    {
        // The scroll view is expected two steps up, above the viewport. At any other depth nothing
        // is built.
        var contentRect = parent as RectTransform;
        var scrollView = parent.parent?.parent;
        if (contentRect == null || scrollView is not RectTransform scrollRect)
        {
            Debug.Log("InGameMenuManager : CreateContent : The content has no scroll view above it");
            return;
        }

        float h = currentResY * (scrollRect.anchorMax.Y - scrollRect.anchorMin.Y);
        float reciprocal = 1f / desiredHeight;
        // In floating point 1 / 0.14285715 can fall just below 7, so the cast may give 6, but 6
        // and 7 both halve to 3. The visible count is rounded instead, because there a 6 would be
        // one slot short.
        int pad = (int)reciprocal / 2;
        int n = source.Count;
        int visible = (int)MathF.Round(reciprocal);
        // For three entries this is max(3, 7 - 3) = 4, which makes 3 + 3 + 4 = 10 slots. The view
        // covers seven, leaving three slots of travel, just enough to bring the first entry from
        // slot 3 to the top. From four entries on, pad alone suffices.
        int below = Math.Max(pad, visible - n);
        int slots = n + pad + below;
        float slot = h * desiredHeight;

        // Reset before the bottom offset is set, because the top offset depends on the position;
        // the scroll left over from the previous list would otherwise end up in the content's
        // height.
        contentRect.anchoredPosition = Vector2.Zero;
        contentRect.offsetMin = new Vector2(0, -slot * slots);

        float e = 1f / slots;
        // With ten slots e is 0.1 of the content's height, and the inset is (0.1 - 0.1 / 1.75) /
        // 2, about 0.021, leaving an entry about 0.057 high.
        float inset = (e - e / (padding + 1f)) * 0.5f;

        var entries = new List<SceneObject>(n);
        entryPages.Clear();
        for (int i = pad; i < pad + n; i++)
        {
            // The loop counts slots from the top with the empty ones included, so the first entry
            // sits in slot pad and has source index 0.
            var (id, label, page) = source[i - pad];
            var entry = Engine.Resources.Instantiate(SkullContentTemplate);
            if (entry == null) return;
            // The name carries the id, which AssignButtonItsFunction reads back, so it has to be
            // set before that call.
            entry.name = FormatStringAddBtn(id);
            if (entry.transform.childCount > 0)
            {
                var text = entry.transform.GetChild(0).sceneObject.GetComponent<Text>();
                if (text != null) text.text = label;
            }
            // With false the entry keeps its local placement instead of its world one. Parenting
            // comes before the anchors, which are fractions of the parent.
            entry.transform.SetParent(parent, false);

            var rect = entry.rectTransform;
            // Anchors count from the bottom and slots from the top, hence the 1 minus. Slot 3 of
            // ten runs from 1 - 0.4 + 0.021 = 0.621 up to 1 - (0.021 + 0.3) = 0.679; the zero
            // offsets below make the entry fill exactly that span.
            rect.anchorMin = new Vector2(bulgeRoom, 1 - e * (i + 1) + inset);
            rect.anchorMax = new Vector2(1, 1 - (inset + e * i));
            rect.offsetMin = Vector2.Zero;
            rect.offsetMax = Vector2.Zero;

            AssignButtonItsFunction(entry, page);
            if (page != null) entryPages[entry] = page;

            var wheel = entry.GetComponent<Content>() ?? entry.AddComponent<Content>();
            wheel.parentObj = contentRect;
            wheel.thisObj = rect;
            wheel.xRightBound = bulgeRoom;
            wheel.scaleAmount = scaleFactor;
            wheel.angularity = angularity;
            // The scroll range in which slot i overlaps the view: it comes in at the bottom after
            // i - 7 slots and has left at the top after i + 1. For slot 3 that is from -4 to 4
            // slots.
            wheel.minY = slot * (i - 1 / desiredHeight);
            wheel.maxY = slot * (i + 1);
            entries.Add(entry);
        }

        currentEntries = entries;
        var scroll = scrollView.sceneObject.GetComponent<ScrollRect>();
        // Keeps the momentum of a scroll in the previous list from carrying the new one away from
        // its opening position.
        scroll?.StopMovement();
        // The handler captures this build's own list, so it must be removed once those entries are
        // destroyed; DestroyAllContent does that.
        scroll?.onValueChanged.AddListener(_ => Content.RepositionBulge(entries));
        // The list opens with its first entry at the top of the view.
        contentRect.anchoredPosition = new Vector2(0, slot * pad);
        // Called once directly, so that the entries are arranged for the opening position without
        // waiting for a scroll event.
        Content.RepositionBulge(entries);

        // Collected anew after the build, because emptying the content clears the old list.
        tempBlurObjs = Engine.FindAllWithTag("Temp Blur Effect");
        ToggleTempBlurEffects();
    }

    // ---- Entry actions ----

    public void AssignButtonItsFunction(SceneObject button, Page? objInfo)
    {
        var btn = button.GetComponent<Button>();
        if (btn == null)
        {
            Debug.Log("InGameMenuManager : AssignButtonItsFunction : " + button.name + " has no button");
            return;
        }
        string id = FormatStringRemoveBtn(button.name);
        // The action is chosen now, from the tier at build time; a later change of currentTier
        // does not affect buttons that already exist.
        btn.onClick.AddListener(ActionFor(id, currentTier, objInfo));
    }

    /// <summary>The click action of an entry id at a tier: navigation ids only navigate on their own level.</summary>
    private Action ActionFor(string id, int tier, Page? objInfo)
    {
        // Matched before the tier is considered, so these three ids navigate wherever they appear.
        switch (id)
        {
            case "cranial_landmarks": return ToggleCranialLandmarksMenu;
            case "individual_bones": return ToggleIndividualBonesMenu;
            case "sacrum": return ToggleSacrumMenu;
        }
        // The tier keeps a name from navigating twice: "occiput" opens its table at tier 2, but
        // the same id in a deeper list falls through to selection.
        if (tier == 2)
        {
            switch (id)
            {
                case "anterior_cranial_landmarks": return AddContentToACL;
                case "lateral_cranial_landmarks": return AddContentToLCL;
                case "posterior_cranial_landmarks": return AddContentToPCL;
                case "superior_cranial_landmarks": return AddContentToSCL;
                case "inferior_cranial_landmarks": return AddContentToIFCL;
                case "transverse_cross_section": return AddContentToTCS;
                case "facial_bones": return AddContentToFB;
                case "occiput": return AddContentToOcciput;
                case "sphenoid": return AddContentToSphenoid;
                case "temporal_l": return AddContentToTL;
                case "temporal_r": return AddContentToTR;
                case "vault": return AddContentToVault;
            }
        }
        // Only bones with a parts list belong here; "ethmoid" opens level 4, while an id without a
        // case is selected as an object.
        if (tier == 3)
        {
            switch (id)
            {
                case "ethmoid": return AddContentToFbEthmoid;
                case "mandible": return AddContentToFbMandible;
                case "maxilla_l": return AddContentToFbML;
                case "maxilla_r": return AddContentToFbMR;
                case "nasal_bones": return AddContentToFbNB;
                case "palatine_l": return AddContentToFbPL;
                case "palatine_r": return AddContentToFbPR;
                case "vomer": return AddContentToFbVomer;
                case "zygoma_l": return AddContentToFbZL;
                case "zygoma_r": return AddContentToFbZR;
                case "frontal": return AddContentToVaultFrontal;
                case "parietal_l": return AddContentToVaultPL;
                case "parietal_r": return AddContentToVaultPR;
            }
        }
        // The id and page are captured for the click. The page is null for entries built from
        // plain strings.
        return () => CallFindAndSelectObj(id, objInfo);
    }

    public void CallFindAndSelectObj(string name, Page? objInfo)
    {
        if (mouseManRef == null)
        {
            Debug.Log("InGameMenuManager : CallFindAndSelectObj : No MouseClickManager");
            return;
        }
        // Raised before the call, so that the flag is already set while the selection runs.
        mouseManRef.menuObjSelecting = true;
        mouseManRef.FindAndSelectObj(name, objInfo);
    }

    /// <summary>Destroys the entries at once, so that a build in the same frame starts from an empty list.</summary>
    public void DestroyAllContent(Transform parent)
    {
        if (parent.childCount == 0) return;
        // Runs backwards because an immediate destroy shifts the later children down; counting up
        // would skip every second one.
        for (int i = parent.childCount - 1; i >= 0; i--)
            SceneObject.DestroyImmediate(parent.GetChild(i).sceneObject);
        // Another container emptied through this method leaves the skull list's scroll handlers
        // and shownList alone.
        if (parent.parent?.parent?.name == SkullScrollViewName)
        {
            skullSubMenu1?.GetComponent<ScrollRect>()?.onValueChanged.RemoveAllListeners();
            shownList = null;
        }
        tempBlurObjs?.Clear();
    }

    // ---- Tabs and going back ----

    private bool BackBlocked => (mouseManRef?.inIsolationMode ?? false) || (zrmRef?.blurOn ?? false);

    public void ReturnToPrevMenuBtn()
    {
        // Only isolation is tested here; the blur state is tested by the three methods called
        // below.
        if (mouseManRef?.inIsolationMode ?? false) return;
        // Tested from the deepest tab upwards, because the tabs of the upper levels stay visible
        // while a deeper one is open.
        if (IsShown(returnToSubMenu4Btn)) ReturnToSubMenu3();
        else if (IsShown(returnToSubMenu3Btn)) ReturnToSubMenu2();
        else if (IsShown(returnToSubMenu2Btn)) ReturnToMainSubMenu();
    }

    public void ReturnToMainSubMenu()
    {
        if (BackBlocked) return;
        currentMenu = SkullMenu.None;
        AddContentToMainSubMenu();
        SetShown(false, returnToSubMenu2Btn, returnToSubMenu2Txt, returnToSubMenu2BtnShadow);
        if (IsShown(returnToSubMenu3Btn)) SetShown(false, returnToSubMenu3Btn, returnToSubMenu3Txt, returnToSubMenu3BtnShadow);
        if (IsShown(returnToSubMenu4Btn)) SetShown(false, returnToSubMenu4Btn, returnToSubMenu4Txt, returnToSubMenu4BtnShadow);
        SetText(returnToSubMenu1Txt, "");
        SetShown(true, returnToSubMenu1BtnShadow);
        SetSubMenuLeftEdge(Level1Offset);
    }

    public void ReturnToSubMenu2()
    {
        if (BackBlocked) return;
        if (currentMenu == SkullMenu.IndividualBones) AddContentToIBM();
        else if (currentMenu == SkullMenu.CranialLandmarks) AddContentToCLM();
        // Needed after the rebuild, since AddLevel2 changes only tabs 1 and 2 and would leave the
        // deeper ones standing.
        SetShown(false, returnToSubMenu3Btn, returnToSubMenu3Txt, returnToSubMenu3BtnShadow);
        if (IsShown(returnToSubMenu4Btn)) SetShown(false, returnToSubMenu4Btn, returnToSubMenu4Txt, returnToSubMenu4BtnShadow);
        SetText(returnToSubMenu2Txt, "");
        SetShown(true, returnToSubMenu2BtnShadow);
        SetSubMenuLeftEdge(Level2Offset);
    }

    public void ReturnToSubMenu3()
    {
        if (BackBlocked) return;
        int bone = (int)currentSubMenu;
        // Relies on the declaration order of the enum: Mandible to ZygomaR must be facial bones
        // only, and Frontal to ParietalR vault bones only. A member inserted into either range
        // goes back to that range's table. Outside both, the entries stay as they are.
        if (currentSubMenu == Page.subGroup2.Ethmoid || bone is >= (int)Page.subGroup2.Mandible and <= (int)Page.subGroup2.ZygomaR)
            AddContentToFB();
        else if (bone is >= (int)Page.subGroup2.Frontal and <= (int)Page.subGroup2.ParietalR)
            AddContentToVault();
        currentSubMenu = Page.subGroup2.None;
        SetShown(false, returnToSubMenu4Btn, returnToSubMenu4Txt, returnToSubMenu4BtnShadow);
        SetText(returnToSubMenu3Txt, "");
        SetShown(true, returnToSubMenu3BtnShadow);
        SetSubMenuLeftEdge(Level3Offset);
    }

    /// <summary>Clears the tabs before the selection side rebuilds the path to a piece; the entries stay.</summary>
    public void ResetReturnToSubMenuBtns()
    {
        // In isolation mode and in the quiz scene the tabs are left untouched. Otherwise only the
        // tabs change: currentMenu, currentTier and shownList keep their values, so the next
        // request can still recognise the list on show.
        if (mouseManRef?.inIsolationMode ?? false) return;
        if (Engine.Scenes.activeSceneName == AppScenes.QuizScene) return;
        SetText(returnToSubMenu1Txt, "");
        ResetTab(returnToSubMenu2Btn, returnToSubMenu2BtnShadow, returnToSubMenu2Txt);
        ResetTab(returnToSubMenu3Btn, returnToSubMenu3BtnShadow, returnToSubMenu3Txt);
        ResetTab(returnToSubMenu4Btn, returnToSubMenu4BtnShadow, returnToSubMenu4Txt);
    }

    private static void ResetTab(SceneObject? tab, SceneObject? shadow, SceneObject? label)
    {
        // A hidden tab is skipped entirely, its label included.
        if (!IsShown(tab)) return;
        SetShown(false, tab, shadow);
        SetText(label, "");
        SetShown(false, label);
    }

    // ---- Name conversions ----

    /// <summary>"maxilla_l" gives "Maxilla L": underscores become spaces, each word starts upper case.</summary>
    public static string FormatString(string origStr)
    {
        var sb = new StringBuilder(origStr.Length);
        bool startOfWord = true;
        foreach (char c in origStr)
        {
            if (c == '_')
            {
                sb.Append(' ');
                startOfWord = true;
                continue;
            }
            // Capitals inside a word are lowered, so "ABC_d" gives "Abc D".
            sb.Append(startOfWord ? char.ToUpperInvariant(c) : char.ToLowerInvariant(c));
            startOfWord = false;
        }
        return sb.ToString();
    }

    /// <summary>"CribriformPlate" gives "cribriform_plate"; every unit after the first that is its own upper case gets an "_".</summary>
    public static string FormatStringAddUnderscore(string origStr)
    {
        var sb = new StringBuilder(origStr.Length + 8);
        for (int i = 0; i < origStr.Length; i++)
        {
            char c = origStr[i];
            // Digits equal their own upper case and so are split off too: "Part2" gives "part_2".
            // The first character never gets an underscore in front.
            if (i > 0 && char.ToUpperInvariant(c) == c) sb.Append('_');
            sb.Append(char.ToLowerInvariant(c));
        }
        return sb.ToString();
    }

    public static string FormatStringAddBtn(string origStr) => origStr + "_btn";

    /// <summary>
    /// Cuts the last four characters without looking at them, so it undoes FormatStringAddBtn only
    /// on names that method made: "sacrum_btn" gives "sacrum". Names shorter than four characters
    /// give an empty string.
    /// </summary>
    public static string FormatStringRemoveBtn(string origStr) => origStr.Length >= 4 ? origStr[..^4] : "";

    // ---- Helpers ----

    private void SetSubMenuLeftEdge(Vector2 anchorMin)
    {
        if (skullSubMenu1 == null) return;
        var rect = skullSubMenu1.rectTransform;
        rect.anchorMin = anchorMin;
        // With no extra size the view spans exactly its anchors; the right edge stays put, so a
        // larger X makes the list narrower.
        rect.sizeDelta = Vector2.Zero;
    }

    /// <summary>
    /// Looks at the object's own flag, so a tab still counts as shown while a parent hides the
    /// whole menu.
    /// </summary>
    private static bool IsShown(SceneObject? obj) => SceneObject.Exists(obj) && obj!.activeSelf;

    private static void SetShown(bool shown, params SceneObject?[] objs)
    {
        foreach (var o in objs)
            if (SceneObject.Exists(o)) o!.SetActive(shown);
    }

    private static void SetText(SceneObject? obj, string text)
    {
        // An object that does not exist or has no text component is passed over silently.
        var t = SceneObject.Exists(obj) ? obj!.GetComponent<Text>() : null;
        if (t != null) t.text = text;
    }
}
