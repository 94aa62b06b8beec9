using SkullStudy.Platform;

namespace SkullStudy.Tests.Model;

/// <summary>One headless engine with the skull model built in it, shared by the model tests.</summary>
public sealed class SkullModelFixture : IDisposable
{
    public SkullModelFixture()
    {
        Host = new HeadlessHost();
        Overview = SkullModelFactory.BuildCranium(null);
        Cut = Host.Engine.Roots.First(o => o.name == SkullModelFactory.CutName);
        // As in the skull view: the sacrum and the cut model start hidden.
        Overview.transform.Find("sacrum")!.sceneObject.SetActive(false);
        Cut.SetActive(false);
    }

    public HeadlessHost Host { get; }
    public SceneObject Overview { get; }
    public SceneObject Cut { get; }

    public SceneObject? At(string rootPath)
    {
        var parts = rootPath.Trim('/').Split('/', 2);
        var root = parts[0] == Overview.name ? Overview : parts[0] == Cut.name ? Cut : null;
        if (root == null) return null;
        return parts.Length == 1 ? root : root.transform.Find(parts[1])?.sceneObject;
    }

    public void Dispose() => Host.Dispose();
}
