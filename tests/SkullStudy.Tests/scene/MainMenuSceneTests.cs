/*
 * Loads the start page, clicks its buttons by object name and checks which scene, help box or quit
 * request follows. StartPage resets the static state and hands over a host that the test disposes,
 * and Click turns a name into the centre of its screen rectangle. The last test goes the other
 * way, from the model scene back to the start page.
 */
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Scene;

[Collection(RegistryStatics.Name)]
public class MainMenuSceneTests
{
    private static HeadlessHost StartPage()
    {
        RegistryStatics.Reset();
        var host = new HeadlessHost();
        AppScenes.RegisterAll(host.Engine);
        host.Load(AppScenes.MainMenuScene);
        host.Step();
        return host;
    }

    private static void Click(HeadlessHost host, string name)
    {
        var obj = host.Engine.Find(name)!;
        var r = UILayout.GetScreenRect(obj.rectTransform);
        host.Click(r.centerX, r.centerY);
    }

    [Theory]
    [InlineData("Model Btn", AppScenes.GameScene)]
    [InlineData("Quiz Btn", AppScenes.QuizScene)]
    public void TheStartPageLeadsToTheModelAndTheQuiz(string button, string scene)
    {
        using var host = StartPage();
        Assert.NotNull(host.Engine.Find("Title Txt"));
        Click(host, button);
        // Read without a further Step, so the scene change has to be complete when the click
        // returns.
        Assert.Equal(scene, host.Engine.Scenes.activeSceneName);
    }

    [Fact]
    public void TheStartPageShowsHelpAndQuits()
    {
        using var host = StartPage();
        Click(host, "Help Btn");
        Assert.NotNull(host.Engine.Find("Help Box"));
        Click(host, "Close Btn");
        Assert.Null(host.Engine.Find("Help Box"));
        Click(host, "Quit Btn");
        Assert.True(host.Engine.QuitRequested);
    }

    [Fact]
    public void TheModelScenesMenuCanGoToTheStartPage()
    {
        using var scene = new GameSceneHarness();
        scene.Menu.LoadMainMenuScene();
        // The menu method is called directly, so no click advances the frames; this step gives the
        // scene change a frame to happen in.
        scene.Host.Step();
        Assert.Equal(AppScenes.MainMenuScene, scene.Engine.Scenes.activeSceneName);
        Assert.NotNull(scene.Engine.Find("Model Btn"));
    }
}
