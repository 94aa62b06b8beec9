namespace SkullStudy.Platform;

/// <summary>Templates by resource path ("Prefabs/..."): factories that make a fresh copy under a parent.</summary>
public sealed class Resources
{
    private readonly Engine engine;
    private readonly Dictionary<string, Func<Transform?, SceneObject>> templates = new(StringComparer.Ordinal);

    internal Resources(Engine engine) => this.engine = engine;

    public void Register(string path, Func<Transform?, SceneObject> factory) => templates[path] = factory;

    public bool Has(string path) => templates.ContainsKey(path);

    /// <summary>A new copy of the template under the parent, or absent (logged) when no template has that path.</summary>
    public SceneObject? Instantiate(string path, Transform? parent = null)
    {
        if (!templates.TryGetValue(path, out var factory))
        {
            engine.Log.Write($"Resources : Instantiate : No template at \"{path}\"");
            return null;
        }
        var previous = Engine.Current;
        Engine.Current = engine;
        try
        {
            return factory(parent);
        }
        finally
        {
            Engine.Current = previous;
        }
    }
}
