using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>Simple stand-in scenes until each scene's real content is built.</summary>
internal static class PlaceholderScenes
{
    public static void Register(Engine engine)
    {
        foreach (string name in new[] { AppScenes.LoginScene, AppScenes.QuizScene })
        {
            string scene = name;
            engine.Scenes.Register(scene, e =>
            {
                new SceneObject(scene);
                Debug.Log($"Scene \"{scene}\" built");
            });
        }
    }
}
