using System.Diagnostics;

namespace SkullStudy.Platform;

/// <summary>
/// Scenes by name, each built by code. A load asked for during a frame happens at its end.
/// <para>
/// A scene may name a <see cref="ScenePreparation"/>: work it needs first that runs off the main thread. Where the
/// host draws frames meanwhile (<see cref="prepareInBackground"/>, the window), a load whose preparation has not
/// finished shows the loading screen (<see cref="SetLoadingScreen"/>) until it has, and then builds the scene; so
/// does a load of a scene whose last build in this process took longer than <see cref="SlowBuildSeconds"/>, for the
/// one frame before the build. Elsewhere (headless runs, tests) a load waits for the preparation and builds at once.
/// </para>
/// </summary>
public sealed class SceneManager
{
    /// <summary>The active scene's name while the loading screen stands in for the scene being prepared.</summary>
    public const string LoadingSceneName = "Loading";

    /// <summary>A build that takes longer than this gets the loading screen drawn first, the next time.</summary>
    public const double SlowBuildSeconds = 0.2;

    private readonly Engine engine;
    private readonly Dictionary<string, Action<Engine>> builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ScenePreparation> preparations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> buildSeconds = new(StringComparer.Ordinal);
    private Action<Engine, ScenePreparation?>? loadingScreen;
    private string? pending;
    private long waitingSinceFrame;
    private long waitingSince;

    internal SceneManager(Engine engine) => this.engine = engine;

    public string activeSceneName { get; private set; } = "";

    public IEnumerable<string> SceneNames => builders.Keys;

    /// <summary>Set by a host that draws frames while a preparation runs; off by default (a load then waits).</summary>
    public bool prepareInBackground;

    /// <summary>The scene the loading screen stands in for, or null when no load is waiting.</summary>
    public string? Waiting { get; private set; }

    public void Register(string name, Action<Engine> build, ScenePreparation? preparation = null)
    {
        builders[name] = build;
        if (preparation != null) preparations[name] = preparation;
        else preparations.Remove(name);
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>The preparation a scene was registered with, or null.</summary>
    public ScenePreparation? PreparationOf(string name) => preparations.GetValueOrDefault(name);

    /// <summary>The scene shown while a load waits; it is given the preparation it waits for (null for a slow build).</summary>
    public void SetLoadingScreen(Action<Engine, ScenePreparation?> build) => loadingScreen = build;

    /// <summary>Adds a step that every registered preparation runs on the meshes it makes (<see cref="ScenePreparation.AddMeshStep"/>).</summary>
    public void AddPreparationMeshStep(Action<Mesh> step)
    {
        foreach (var p in preparations.Values.Distinct()) p.AddMeshStep(step);
    }

    /// <summary>Starts every registered preparation in the background (a host calls it once the first frame is up).</summary>
    public void StartPreparations()
    {
        foreach (var p in preparations.Values.Distinct()) p.Start();
    }

    /// <summary>Asks for a load at the end of this frame; an unknown name is logged and ignored.</summary>
    public void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            engine.Log.Write($"SceneManager : LoadScene : No scene named \"{name}\" is registered");
            return;
        }
        if (pending == null) engine.Log.Write($"Loading scene \"{name}\"");
        pending = name;
    }

    internal bool HasPendingLoad => pending != null;

    internal void RunPendingLoad()
    {
        if (pending != null)
        {
            string name = pending;
            pending = null;
            Waiting = null;
            if (!ShowLoadingScreen(name)) BuildNow(name);
            return;
        }
        if (Waiting == null) return;
        var preparation = PreparationOf(Waiting);
        // At least one frame of the loading screen is drawn before the build, which then holds the main thread.
        if ((preparation == null || preparation.IsDone) && engine.Time.frameCount > waitingSinceFrame)
        {
            string name = Waiting;
            Waiting = null;
            if (preparation != null)
                engine.Log.Write(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"Scene \"{name}\" waited {Stopwatch.GetElapsedTime(waitingSince).TotalSeconds:0.000} s for its preparation"));
            BuildNow(name);
        }
    }

    private bool ShowLoadingScreen(string name)
    {
        if (!prepareInBackground || loadingScreen == null) return false;
        var preparation = PreparationOf(name);
        bool preparing = preparation is { IsDone: false };
        bool slow = buildSeconds.GetValueOrDefault(name) > SlowBuildSeconds;
        if (!preparing && !slow) return false;
        preparation?.Start();
        if (preparing) preparation!.MarkAwaited();
        engine.UnloadScene();
        activeSceneName = LoadingSceneName;
        Waiting = name;
        waitingSinceFrame = engine.Time.frameCount;
        waitingSince = Stopwatch.GetTimestamp();
        Build(LoadingSceneName, e => loadingScreen(e, preparing ? preparation : null));
        engine.Log.Write(preparing ? $"Scene \"{name}\" waits for its preparation: {preparation!.Caption}" : $"Scene \"{name}\" is loading");
        return true;
    }

    /// <summary>
    /// Replaces the scene at once (hosts use it for the first scene). With <see cref="prepareInBackground"/> a scene
    /// still being prepared gets the loading screen first, as a requested load does; otherwise this waits for it.
    /// </summary>
    public bool LoadNow(string name)
    {
        if (!builders.ContainsKey(name))
        {
            engine.Log.Write($"SceneManager : LoadScene : No scene named \"{name}\" is registered");
            return false;
        }
        pending = null;
        Waiting = null;
        if (!ShowLoadingScreen(name)) BuildNow(name);
        return true;
    }

    private void BuildNow(string name)
    {
        var build = builders[name];
        if (PreparationOf(name) is { } preparation)
        {
            preparation.Wait();
            if (preparation.Failure is { } failure)
                engine.Log.Write($"SceneManager : LoadScene : Preparing \"{name}\" failed: {failure.GetType().Name}: {failure.Message}");
        }
        engine.UnloadScene();
        activeSceneName = name;
        long started = Stopwatch.GetTimestamp();
        Build(name, build);
        buildSeconds[name] = Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    private void Build(string name, Action<Engine> build)
    {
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
    }
}
