/*
 * Checks how a piece becomes selected from the menu, from a tap on the model or from a path, and
 * what view, camera and list go with it. The menu tests open a list with MenuScene.Open and then
 * Choose an entry, which invokes the button's handler; the tap test sends a real click at a
 * projected screen point. A menu choice raises menuObjSelecting, and the flag falls only when the
 * frame is stepped, so tests read it on both sides of Step. TheBookPage and VisiblePart find the
 * expected page and a clickable part from the loaded scene.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Menu;

[Collection(Catalogue.RegistryStatics.Name)]
public class MenuSelectionTests
{
    private const string Root = "/cranium_overview";

    /// <summary>
    /// A list, the entry chosen from it, the object that ends selected, the view it ends in, and whether the camera
    /// turns from the entry's preset (the exploded skull seen from the front hides the cribriform plate).
    /// </summary>
    public static TheoryData<string, string, string, string, bool> Choices => new()
    {
        { "sacrum", "promontory", Root + "/sacrum/promontory", "sacrum", false },
        { "cranial_landmarks/anterior_cranial_landmarks", "nasion", Root + "/cranial_landmarks/anterior_cranial_landmarks/nasion", "normal", false },
        { "cranial_landmarks/transverse_cross_section", "cribriform_plate_trans",
            Root + "/cranial_landmarks/transverse_cross_section/cribriform_plate_trans", "cut", false },
        { "individual_bones/temporal_r", "petrous_portion_r", Root + "/individual_bones_exploded/temporal_r/petrous_portion_r", "exploded", false },
        { "individual_bones/vault/parietal_l", "parietal_bone_l", Root + "/individual_bones/vault/parietal_l/parietal_bone_l", "normal", false },
        { "individual_bones/facial_bones/ethmoid", "cribriform_plate",
            Root + "/individual_bones_exploded/facial_bones/ethmoid/cribriform_plate", "exploded", true },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void ChoosingAnEntrySelectsItsPieceInItsModeAndView(string list, string id, string selectedPath, string view, bool turns)
    {
        using var scene = MenuScene.Load();
        scene.Open(list);
        // Kept to show that choosing a piece leaves the menu on the level it was chosen from.
        int tier = scene.menu.currentTier;
        // Looked up before the click, because the lookup reads the label and ids of the list now
        // on display.
        var page = TheBookPage(scene, id);

        scene.Choose(id);

        var mouse = scene.Mouse;
        Assert.Equal(selectedPath, The3VAvud.GetObjsHierarchyPath(mouse.selectedObj!));
        Assert.Equal(view, scene.View);
        // Matches by reference, so a different page with equal texts does not count, and Single
        // fails unless exactly one registry entry holds the page.
        var entry = scene.Registry.allModelInformation.Single(e => ReferenceEquals(e.modelInfo, page));
        // The pitch is limited to -90 to 90 before comparing, so a stored 120 would be expected as
        // 90; the yaw is taken as it is.
        var preset = (Math.Clamp(entry.modelRotation.X, -90f, 90f), entry.modelRotation.Y);
        var angles = (scene.Zoom.rotationXAxis, scene.Zoom.rotationYAxis);
        if (turns) Assert.NotEqual(preset, angles);
        else Assert.Equal(preset, angles);
        // Framed: the piece sits in the middle of the view, at the distance that gives it a readable size, and
        // shows a clear share of itself.
        var bounds = mouse.selectedObj!.GetComponent<MeshRenderer>()!.worldBounds;
        var camera = scene.Zoom.rotationCamera!;
        // The projected centre of the piece may be at most one pixel from the centre of the
        // camera's rectangle on each axis.
        var onScreen = camera.WorldToScreenPoint(bounds.center);
        Assert.Equal(camera.pixelRect.centerX, onScreen.X, 1f);
        Assert.Equal(camera.pixelRect.centerY, onScreen.Y, 1f);
        // A very small or very large piece would ask for a distance outside the zoom range, so the
        // expected value is clamped to the same limits as the camera.
        float d = Math.Clamp(ZoomAndRotationManager.FramingDistance(bounds, camera.fieldOfView, ZoomAndRotationManager.SelectionShare),
            scene.Zoom.distanceMin, scene.Zoom.distanceMax);
        // The slider holds the negated distance, so a larger value means closer; 3 units of
        // difference are accepted.
        Assert.Equal(-d, scene.Zoom.zoomSlider!.value, 3f);
        Assert.True(PieceVisibility.VisibleShare(camera, mouse.selectedObj!) >= PieceVisibility.ClearShare);
        Assert.Equal(RoutineState.Running, mouse.flashRoutine!.state);
        Assert.Equal(tier, scene.menu.currentTier);
        // The flag is still up straight after the choice and keeps taps blocked until the frame
        // ends.
        Assert.True(mouse.menuObjSelecting);
        scene.Step();
        Assert.False(mouse.menuObjSelecting);
    }

    /// <summary>
    /// Finds the page behind a shown entry. An id can occur in more than one table, so a table
    /// match also needs the same label and the whole list on display; failing that, level-4 parts
    /// are tried. Entry throws first if the id is not listed, so the menu must already be open at
    /// the right list.
    /// </summary>
    private static Page TheBookPage(MenuScene scene, string id)
    {
        var button = scene.Entry(id);
        // The page the entry passes on: the one whose table key or part name gives the id.
        foreach (var table in CatalogueTables.LandmarkTables.Concat(CatalogueTables.BoneTables).Append(TheBook.sacrum))
        {
            if (table.TryGetValue(id, out var p) && scene.EntryLabel(id) == p.myName && ListShows(scene, table)) return p;
            // Part ids are derived from the enum name, as CribriformPlate gives cribriform_plate.
            // The tier and the bone's subgroup must match too, since several bones could hold a
            // part of the same name.
            foreach (var bone in table.Values)
            foreach (var part in bone.Parts)
                if (InGameMenuManager.FormatStringAddUnderscore(part.mySubG3.ToString()) == id && scene.menu.currentTier == 4
                    && scene.menu.currentSubMenu == bone.mySubG2)
                    return part;
        }
        throw new InvalidOperationException("No page for " + button.name);
    }

    /// <summary>
    /// Compares ids in order, so a table with the same keys in another order is not taken for the
    /// list shown.
    /// </summary>
    private static bool ListShows(MenuScene scene, OrderedDictionary<string, Page> table) =>
        scene.EntryIds.SequenceEqual(table.Keys);

    [Fact]
    public void OcciputOpensItsListOnLevelTwoAndSelectsOnLevelFour()
    {
        using var scene = MenuScene.Load();
        scene.Open("individual_bones/occiput");
        // Chosen on level 2, the id opens a list, which makes the tier 3.
        Assert.Equal(TheBook.occiput.Keys, scene.EntryIds);
        Assert.Equal(3, scene.menu.currentTier);

        // A level-4 list holding an entry with the same id: it selects the piece of that name instead.
        scene.menu.AddContent(4, 0, Page.subGroup2.None, null, ["occiput"], null, "", "", "Occiput", new Vector2(0.2f, 0));
        // The same id on level 4 is a leaf: the list stays as it is and the object at the bone's
        // own path is selected.
        scene.Choose("occiput");
        Assert.Equal(["occiput"], scene.EntryIds);
        Assert.Equal(Root + "/individual_bones/occiput", The3VAvud.GetObjsHierarchyPath(scene.Mouse.selectedObj!));
    }

    [Fact]
    public void ATappedPartOpensTheMenuAtItsList()
    {
        using var scene = MenuScene.Load();
        // Picks the part at run time, because which parts are unobstructed depends on the camera
        // and the menu layout.
        var (part, bone) = VisiblePart(scene);
        var p = scene.Camera.WorldToScreenPoint(part.GetComponent<MeshRenderer>()!.worldBounds.center);
        scene.host.Click(p.X, p.Y, 1);

        Assert.Same(part, scene.Mouse.selectedObj);
        Assert.Equal(4, scene.menu.currentTier);
        Assert.Contains(part.name, scene.EntryIds);
        // The bone's parent object tells which table holds its page and which group label the
        // second tab must carry.
        string group = bone.transform.parent!.name == "vault" ? "Vault" : "Facial Bones";
        var bonePage = (group == "Vault" ? TheBook.vault : TheBook.facialBones)[bone.name];
        // The fourth tab is shown but carries no text, since a label appears only on the tabs of
        // the levels above the current one.
        Assert.Equal(["Individual Bones", group, bonePage.myName, ""], scene.VisibleTabLabels);
        Assert.Equal([true, true, true, true], scene.TabsShown);
        Assert.Equal(0.2f, scene.MenuLeftEdge);
    }

    /// <summary>A part of a facial or vault bone that the camera sees with nothing of the user interface over it.</summary>
    private static (SceneObject part, SceneObject bone) VisiblePart(MenuScene scene)
    {
        // Tries the centre of each part's bounds in turn: it must have a renderer, no interface
        // element over that point, and be the first thing the ray hits. The last test matters
        // because another bone may lie in front of it.
        var events = EventSystem.For(scene.Engine);
        foreach (var group in new[] { "facial_bones", "vault" })
        foreach (var bone in scene.At(Root + "/individual_bones/" + group).transform.Children)
        foreach (var part in bone.Children)
        {
            var ren = part.sceneObject.GetComponent<MeshRenderer>();
            if (ren == null) continue;
            var p = scene.Camera.WorldToScreenPoint(ren.worldBounds.center);
            var point = new Vector2(p.X, p.Y);
            if (events.RaycastAll(point).Count > 0) continue;
            if (Physics.Raycast(scene.Camera, new Vector3(point, 0), out var hit) && hit.sceneObject == part.sceneObject)
                return (part.sceneObject, bone.sceneObject);
        }
        throw new InvalidOperationException("No visible part");
    }

    [Fact]
    public void WhileTheCutModelIsShownAMenuChoiceTakesTheEntrysCutHalf()
    {
        using var scene = MenuScene.Load();
        // The cut halves belong to the entries of the bones they cut, as the scene data gives them.
        var entry = scene.Registry.allModelInformation.Single(e => e.modelNameFormatted == "Frontal Bone");
        // The cut halves hang under their own root, cranium_cut, and not under cranium_overview.
        var cut = scene.Engine.Roots.Single(r => r.name == "cranium_cut").transform.Find("skull_cut_frontal_bottom")!.sceneObject;
        // The cut half is added to the objects before Initialize runs, so that Initialize works on
        // the extended list.
        entry.modelObjs = [.. entry.modelObjs, cut];
        entry.Initialize();
        scene.Zoom.SetSkullMode(ModelPieceInformation.ModelMode.Transcross);
        // Switched on before the choice, because the log line is the test's only sign of the cut
        // half picked on the way to the final selection.
        scene.Mouse.mcmDebug = true;

        scene.Open("individual_bones/vault/frontal");
        scene.Choose("frontal_bone");

        Assert.Contains("Object to select: skull_cut_frontal_bottom", scene.host.LogLines);
        // The entry's own mode is the normal view, whose variant is then selected.
        Assert.Equal("normal", scene.View);
        Assert.Equal(Root + "/individual_bones/vault/frontal/frontal_bone", The3VAvud.GetObjsHierarchyPath(scene.Mouse.selectedObj!));
    }

    /// <summary>
    /// Two ways to end without a new selection: a name that matches no object, and a valid name
    /// refused during isolation. In both the block on taps must still be lifted, or the model would
    /// stop answering.
    /// </summary>
    [Theory]
    [InlineData("no_such_piece", false)]
    [InlineData("nasion", true)]
    public void AChoiceThatSelectsNothingStillUnblocksTapsAtTheEndOfTheFrame(string name, bool isolated)
    {
        using var scene = MenuScene.Load();
        var mouse = scene.Mouse;
        if (isolated)
        {
            // Isolates a different piece than the one asked for, so that the refusal can be seen
            // in the selection.
            mouse.SelectObj(scene.At(Root + "/cranial_landmarks/anterior_cranial_landmarks/glabella_ant"), false, true, false);
            mouse.IsolateSelectedObj();
        }
        scene.menu.CallFindAndSelectObj(name, null);
        Assert.True(mouse.menuObjSelecting);
        scene.Step();
        Assert.False(mouse.menuObjSelecting);
        // The unknown name must log exactly these two lines in this order; under isolation the
        // earlier piece must remain selected.
        if (!isolated)
            Assert.Equal(["FindAndSelectObj : no_such_piece", "FindAndSelectObj : PieceToSelect == null"],
                scene.host.LogLines.Where(l => l.StartsWith("FindAndSelectObj", StringComparison.Ordinal)));
        else
            Assert.Equal("glabella_ant", mouse.selectedObj!.name);
    }

    [Fact]
    public void APathToAnExplodedPieceSwitchesToTheExplodedViewFirst()
    {
        using var scene = MenuScene.Load();
        // The scene starts in the normal view, so the exploded view asserted below can come only
        // from the path.
        const string path = Root + "/individual_bones_exploded/sphenoid/clivus";
        scene.Mouse.FindAndSelectObjAndUpdateMenus(path);
        Assert.Equal("exploded", scene.View);
        Assert.Equal(path, The3VAvud.GetObjsHierarchyPath(scene.Mouse.selectedObj!));
        Assert.Equal(TheBook.sphenoid.Keys, scene.EntryIds);
    }

    [Fact]
    public void AnEmptyPathClearsTheSelectionAndHidesTheInfoBox()
    {
        using var scene = MenuScene.Load();
        // Selects a piece first, so that the empty path has a selection and an open info box to
        // clear.
        scene.Mouse.FindAndSelectObj(Root + "/cranial_landmarks/anterior_cranial_landmarks/nasion");
        Assert.True(scene.menu.infoBox!.activeSelf);
        scene.Mouse.FindAndSelectObj("");
        Assert.Null(scene.Mouse.selectedObj);
        Assert.False(scene.menu.infoBox!.activeSelf);
    }

    /// <summary>
    /// The first row contains both exploded and sacrum and expects Exploded, so the exploded test
    /// has to win over the sacrum one.
    /// </summary>
    [Theory]
    [InlineData("exploded/sacrum", ModelPieceInformation.ModelMode.Exploded)]
    [InlineData("/cranium_cut/x", ModelPieceInformation.ModelMode.Transcross)]
    [InlineData("/cranium_overview/sacrum/x", ModelPieceInformation.ModelMode.Sacrum)]
    [InlineData("/cranium_overview/individual_bones/x", ModelPieceInformation.ModelMode.Normal)]
    public void APathNamesTheModeThatShowsIt(string path, ModelPieceInformation.ModelMode mode) =>
        Assert.Equal(mode, MouseClickManager.ModeForPath(path));
}
