namespace SkullStudy.Platform;

/// <summary>Scenes by name, each built by code. A load asked for during a frame happens at its end.</summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly Dictionary<string, Action<Engine>> builders = new(StringComparer.Ordinal);
    private string? pending;

    internal SceneManager(Engine engine) => this.engine = engine;

    public string activeSceneName { get; private set; } = "";

    public IEnumerable<string> SceneNames => builders.Keys;

    public void Register(string name, Action<Engine> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a load at the end of this frame; an unknown name is logged and ignored.</summary>
    public void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            engine.Log.Write($"SceneManager : LoadScene : No scene named \"{name}\" is registered");
            return;
        }
        pending = name;
    }

    internal bool HasPendingLoad => pending != null;

    internal void RunPendingLoad()
    {
        if (pending == null) return;
        string name = pending;
        pending = null;
        LoadNow(name);
    }

    /// <summary>Replaces the scene at once (hosts use it for the first scene).</summary>
    public bool LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            engine.Log.Write($"SceneManager : LoadScene : No scene named \"{name}\" is registered");
            return false;
        }
        engine.UnloadScene();
        activeSceneName = name;
        var previous = Engine.Current;
        Engine.Current = engine;
        try
        {
            build(engine);
        }
        catch (Exception ex)
        {
            engine.Log.Write($"SceneManager : LoadScene : Building \"{name}\" failed: {ex.GetType().Name}: {ex.Message}");
        }
        finally
        {
            Engine.Current = previous;
        }
        return true;
    }
}
