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
    /// <summary>Makes the skull model ("cranium_overview" with its AnimationManager) under a parent, or at the root.</summary>
    public static Func<Transform?, SceneObject> ModelFactory { get; set; } = StandInModel.BuildCranium;

    /// <summary>Makes the transverse-cut model ("cranium_cut").</summary>
    public static Func<Transform?, SceneObject> CutModelFactory { get; set; } = StandInModel.BuildCut;

    public static void Build(Engine engine)
    {
        var holder = new SceneObject("The 3V Avud Holder");
        var registry = holder.AddComponent<The3VAvud>();

        var model = ModelFactory(null);
        CutModelFactory(null);
        registry.AssignModelObjects(model);

        new SceneObject("Isolation Holder");

        var light = new SceneObject("Directional Light");
        light.transform.rotation = Euler.ToQuaternion(50f, -30f, 0f);

        var canvas = SceneObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1366, 768);
        scaler.matchHeight = true;
        var menu = canvas.AddComponent<InGameMenuManager>();

        ZoomAndRotationManager? zoom = null;
        GameScenePanels.Build(canvas, menu, () => zoom);
        DrawingBoardBuilder.Build();
        LogOutPanelBuilder.Build(canvas.transform);

        var cameraObj = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObj.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        cameraObj.AddComponent<MouseClickManager>();
        zoom = cameraObj.AddComponent<ZoomAndRotationManager>();

        // Every change of the zoom slider, by hand, wheel, pinch or button, moves the camera at once.
        var slider = canvas.transform.Find("Zoom Slider")?.sceneObject.GetComponent<Slider>();
        var zrm = zoom;
        slider?.onValueChanged.AddListener(_ => zrm.UpdateZoom());

        Debug.Log($"Scene \"{AppScenes.GameScene}\" built");
    }
}
