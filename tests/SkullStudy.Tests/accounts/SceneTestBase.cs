using SkullStudy.Platform;

namespace SkullStudy.Tests.Accounts;

/// <summary>The app's scenes on the real service, with a small model scene that carries the log-out panel.</summary>
public abstract class SceneTestBase : ServiceTestBase
{
    protected SceneTestBase()
    {
        AppScenes.RegisterAll(host.Engine);
        host.Engine.Scenes.Register(AppScenes.GameScene, _ =>
        {
            var canvas = UiKit.Canvas("Canvas");
            LogOutPanelBuilder.Build(canvas.transform);
        });
        LogOutPanel.logOutScript = null;
    }

    protected string ActiveScene => host.Engine.Scenes.activeSceneName;

    /// <summary>An object below a root by its path; hidden ones too.</summary>
    protected SceneObject Part(string rootName, string path)
    {
        var root = host.Engine.Roots.FirstOrDefault(r => r.name == rootName && !r.destroyed)
            ?? throw new Xunit.Sdk.XunitException($"No root \"{rootName}\"");
        return root.transform.Find(path)?.sceneObject ?? throw new Xunit.Sdk.XunitException($"No \"{path}\" under {rootName}");
    }

    protected T Part<T>(string rootName, string path) where T : class =>
        Part(rootName, path).GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"No {typeof(T).Name} on {path}");

    /// <summary>Presses and releases the primary button over the middle of a control, as a user would.</summary>
    protected void ClickOn(SceneObject control)
    {
        Assert.True(control.activeInHierarchy, $"{control.name} is not shown");
        var r = UILayout.GetScreenRect(control.rectTransform);
        host.Click(r.centerX, r.centerY);
    }

    protected void Press(KeyCode key)
    {
        Engine.Current = host.Engine;
        host.PressKey(key);
    }

    protected void Type(string text)
    {
        Engine.Current = host.Engine;
        host.TypeText(text);
    }
}
