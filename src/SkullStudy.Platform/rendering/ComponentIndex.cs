namespace SkullStudy.Platform;

/// <summary>
/// The live components of one type in an engine, in the order they were added, kept up to date through the
/// engine's registration events so that per-frame work (drawing, ray casts) never walks the scene or allocates.
/// </summary>
internal sealed class ComponentIndex<T> where T : Component
{
    private readonly List<T> items = new();

    private ComponentIndex(Engine engine)
    {
        foreach (var c in engine.FindAllComponents<T>(includeHidden: true)) items.Add(c);
        engine.ComponentRegistryChanged += OnChanged;
    }

    /// <summary>Every registered component of the type, shown or not; read it, never change it.</summary>
    public List<T> Items => items;

    /// <summary>Bumped whenever a component joins or leaves.</summary>
    public int Version { get; private set; }

    public static ComponentIndex<T> Of(Engine engine)
    {
        var index = engine.Services.Get<ComponentIndex<T>>();
        if (index == null)
        {
            index = new ComponentIndex<T>(engine);
            engine.Services.Set(index);
        }
        return index;
    }

    private void OnChanged(Component c, bool added)
    {
        if (c is not T t) return;
        if (added) items.Add(t);
        else items.Remove(t);
        Version++;
    }
}
