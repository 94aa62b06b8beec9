using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>Registers every scene and template of the app with an engine; the desktop host and the tests share it.</summary>
public static class AppScenes
{
    public const string LoginScene = "Login Screen";
    public const string GameScene = "Game Scene";
    public const string QuizScene = "Quiz Scene";
    public const string MainMenuScene = "Main Menu";

    public static void RegisterAll(Engine engine)
    {
        PlaceholderScenes.Register(engine);
        // Both model scenes share the one preparation of the model.
        var model = GameSceneBuilder.MakePreparation();
        engine.Scenes.Register(GameScene, GameSceneBuilder.Build, model);
        engine.Scenes.Register(MainMenuScene, MainMenuSceneBuilder.Build);
        engine.Scenes.Register(LoginScene, LoginSceneBuilder.Build);
        engine.Scenes.Register(QuizScene, QuizSceneBuilder.Build, model);
        engine.Scenes.SetLoadingScreen(LoadingSceneBuilder.Build);
    }
}
