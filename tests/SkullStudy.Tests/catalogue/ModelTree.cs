using SkullStudy.Platform;

namespace SkullStudy.Tests.Catalogue;

/// <summary>Builds small model hierarchies from root paths, reusing the objects a path shares with earlier ones.</summary>
internal sealed class ModelTree
{
    private readonly Dictionary<string, SceneObject> roots = new();

    /// <summary>The object at "/a/b/c", made with any missing ancestors.</summary>
    public SceneObject At(string path)
    {
        var names = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (!roots.TryGetValue(names[0], out var current))
            roots[names[0]] = current = new SceneObject(names[0]);
        foreach (var name in names.Skip(1))
            current = current.transform.Find(name)?.sceneObject ?? new SceneObject(name, current.transform);
        return current;
    }

    public SceneObject Root(string name = "cranium_overview") => roots[name];

    /// <summary>An entry whose model objects are the objects at the given paths.</summary>
    public ModelPieceInformation Entry(string name, params string[] paths) =>
        new(name, ModelPieceInformation.ModelMode.Normal, default, default) { modelObjs = paths.Select(At).ToArray() };
}
