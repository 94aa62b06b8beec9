using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The model scene "Game Scene": the registry, the skull and its cut model, the isolation holder, a light, the
/// canvas with its panels and the main camera. Objects are made in the order their components must start: the
/// registry before the camera's components, and the selection component before the camera component on the
/// camera, so that a finger lifted at the end of an orbit is still seen as an orbit by the selection.
/// </summary>
public static class GameSceneBuilder
{
    /// <summary>The procedural skull with its exploded sets fitted to the view: the default <see cref="ModelFactory"/>.</summary>
    public static readonly Func<Transform?, SceneObject> SkullModel = parent => FitExplodedView(SkullModelFactory.BuildCranium(parent));

    /// <summary>
    /// Makes the skull model "cranium_overview" and, beside it, the transverse-cut model "cranium_cut"; returns the
    /// overview. The procedural skull by default; <see cref="StandInModel.BuildCranium"/> is a quick stand-in.
    /// </summary>
    public static Func<Transform?, SceneObject> ModelFactory { get; set; } = SkullModel;

    /// <summary>
    /// What the model scenes need before they are built, made off the main thread: the procedural skull's geometry,
    /// meshes and picking hierarchies (nothing for another <see cref="ModelFactory"/>, which builds as it goes), and
    /// the animations' own small models. It hands the skull's meshes to the steps a host adds (the renderer's reduced
    /// copies, their upload while the login screen shows).
    /// </summary>
    public static ScenePreparation MakePreparation() => ScenePreparation.OfMeshes(SkullModelPreparation.Caption, report =>
    {
        var small = Task.Run(AnimationModels.Prepare);
        var meshes = ReferenceEquals(ModelFactory, SkullModel) ? SkullModelPreparation.Run(report) : [];
        small.Wait();
        return meshes;
    });

    /// <summary>The exploded sets drawn a little smaller, so that the pieces, spread apart, fit the model view.</summary>
    public const float ExplodedScale = 0.72f;

    public static SceneObject FitExplodedView(SceneObject cranium)
    {
        foreach (string group in new[] { "cranial_landmarks_exploded", "individual_bones_exploded" })
        {
            var t = cranium.transform.Find(group);
            if (t != null) t.localScale = new System.Numerics.Vector3(ExplodedScale);
        }
        return cranium;
    }

    /// <summary>The cut model's pieces and the registry objects whose structure they show in the cut view.</summary>
    public static readonly (string cutPiece, string entryObjectPath)[] CutPieces =
    {
        ("skull_cut_frontal_bottom", "/cranium_overview/individual_bones/vault/frontal/frontal_bone"),
        ("skull_cut_parietal_l_bottom", "/cranium_overview/individual_bones/vault/parietal_l/parietal_bone_l"),
        ("skull_cut_parietal_r_bottom", "/cranium_overview/individual_bones/vault/parietal_r/parietal_bone_r"),
        ("skull_cutl_occiput_bottom", "/cranium_overview/individual_bones/occiput/occiput_bone"),
    };

    public static void Build(Engine engine)
    {
        BuildModelWorld(engine);

        var canvas = UiKit.Canvas("Canvas");
        var menu = canvas.AddComponent<InGameMenuManager>();

        ZoomAndRotationManager? zoom = null;
        GameScenePanels.Build(canvas, menu, () => zoom);
        DrawingBoardBuilder.Build();
        LogOutPanelBuilder.Build(canvas.transform);

        var cameraObj = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObj.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        cameraObj.AddComponent<MouseClickManager>();
        zoom = cameraObj.AddComponent<ZoomAndRotationManager>();
        cameraObj.AddComponent<ViewShortcuts>();
        cameraObj.AddComponent<UndoHistory>();

        // After the camera's components, so that the pinned name follows this frame's camera.
        new SceneObject("Piece Labels").AddComponent<PieceLabels>();

        // After the camera's components, so that it lays out what this frame's selection put in the info box.
        var layout = new SceneObject("Panel Layout").AddComponent<RightColumnLayout>();
        layout.infoBox = InGameMenuManager.FindBelow(canvas, "Info Box")?.rectTransform;
        layout.infoText = InGameMenuManager.FindBelow(canvas, "Info Txt")?.GetComponent<Text>();
        layout.contextMenu = InGameMenuManager.FindBelow(canvas, "Context Menu")?.rectTransform;
        layout.contextMenu2 = InGameMenuManager.FindBelow(canvas, "Context Menu 2")?.rectTransform;

        // Every change of the zoom slider, by hand, wheel, pinch or button, moves the camera at once.
        var slider = canvas.transform.Find("Zoom Slider")?.sceneObject.GetComponent<Slider>();
        var zrm = zoom;
        slider?.onValueChanged.AddListener(_ => zrm.UpdateZoom());

        Debug.Log($"Scene \"{AppScenes.GameScene}\" built");
    }

    /// <summary>
    /// The cut model's pieces join the registry entries of the vault pieces they are the lower halves of, after the
    /// entries' own objects, so that a tap on the cut finds its structure.
    /// </summary>
    /// <summary>
    /// What both model scenes share: the registry (added before the camera's components, so it is set up first),
    /// the model with its exploded view, the cut pieces in the registry, the isolation holder and the light.
    /// </summary>
    public static The3VAvud BuildModelWorld(Engine engine)
    {
        var holder = new SceneObject("The 3V Avud Holder");
        var registry = holder.AddComponent<The3VAvud>();
        var model = ModelFactory(null);
        if (model.GetComponent<AnimationManager>() == null) model.AddComponent<AnimationManager>();
        registry.AssignModelObjects(model);
        AddCutPieces(registry, engine);
        new SceneObject("Isolation Holder");
        var light = new SceneObject("Directional Light");
        light.transform.rotation = Euler.ToQuaternion(50f, -30f, 0f);
        return registry;
    }

    public static void AddCutPieces(The3VAvud registry, Engine engine)
    {
        var cut = engine.Roots.FirstOrDefault(o => o.name == "cranium_cut");
        if (cut == null) return;
        foreach (var (piece, path) in CutPieces)
        {
            var obj = cut.transform.Find(piece)?.sceneObject;
            if (obj == null) continue;
            foreach (var entry in registry.allModelInformation)
            {
                if (entry.modelObjs.Length == 0 || The3VAvud.GetObjsHierarchyPath(entry.modelObjs[0]) != path) continue;
                entry.modelObjs = entry.modelObjs.Append(obj).ToArray();
            }
        }
    }
}
