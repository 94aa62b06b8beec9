using SkullStudy.Platform;

namespace SkullStudy.Benchmarks;

/// <summary>The baseline scene of the frame timings: a main camera over the background, no model and no panels.</summary>
internal static class FrameEmptyScene
{
    public const string Name = "Empty Scene";

    public static void Register(Engine engine) => engine.Scenes.Register(Name, _ =>
    {
        var cameraObj = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObj.AddComponent<Camera>();
    });
}
