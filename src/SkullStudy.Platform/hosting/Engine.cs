namespace SkullStudy.Platform;

/// <summary>
/// One running world: the active scene's objects, their components and routines, the clock, input and services.
/// A host (the desktop window or <see cref="HeadlessHost"/>) calls <see cref="Step"/> once per frame, on one thread.
/// Frame order: input is sampled; Start of new components, then every Update; routines waiting for a frame, seconds
/// or a condition; drawing; routines waiting for the end of the frame; end-of-frame destroys; a requested scene load.
/// </summary>
public sealed class Engine
{
    [ThreadStatic] private static Engine? current;

    private readonly List<SceneObject> roots = new();
    private readonly HashSet<SceneObject> persistent = new();
    private readonly List<Component> components = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Action> frameHooks = new();
    private readonly List<Action> preUpdateHooks = new();
    private Component[] componentScratch = new Component[64];
    private bool componentsDirty = true;
    private int componentSnapshotCount;

    public Engine(Log? log = null)
    {
        Log = log ?? new Log();
        Scenes = new SceneManager(this);
        Resources = new Resources(this);
        Routines = new RoutineScheduler(this);
        current ??= this;
    }

    /// <summary>The engine whose frame runs on this thread; static app code (web client, records) logs through it.</summary>
    public static Engine? Current
    {
        get => current;
        set => current = value;
    }

    public Log Log { get; }
    public Time Time { get; } = new();
    public Input Input { get; } = new();
    public Screen Screen { get; } = new();
    public SceneManager Scenes { get; }
    public Resources Resources { get; }
    public RoutineScheduler Routines { get; }

    /// <summary>Services that later layers attach (physics world, event system, web client, data folder, fonts...).</summary>
    public ServiceBag Services { get; } = new();

    /// <summary>Called in the drawing phase of every frame (the desktop renderer; none when headless).</summary>
    public Action<Engine>? Draw;

    /// <summary>Set by the app to quit; hosts end their loop once it is set.</summary>
    public bool QuitRequested { get; private set; }

    internal bool InEndOfFramePhase { get; private set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    public void Quit() => QuitRequested = true;

    /// <summary>Work the platform needs each frame before the routines run (polling web requests, for instance).</summary>
    public void AddFrameHook(Action hook) => frameHooks.Add(hook);

    /// <summary>Work that runs right after input is sampled, before any component (the event system's pointer handling).</summary>
    public void AddPreUpdateHook(Action hook) => preUpdateHooks.Add(hook);

    public void Step(float deltaTime)
    {
        var previous = current;
        current = this;
        try
        {
            Time.Advance(deltaTime);
            Input.BeginFrame();
            foreach (var hook in preUpdateHooks) RunHook(hook, "PreUpdate");
            RunComponents();
            foreach (var hook in frameHooks) RunHook(hook, "FrameHook");
            Routines.RunFramePhase();
            if (Draw != null)
            {
                try
                {
                    Draw(this);
                }
                catch (Exception ex)
                {
                    Log.Write($"Engine : Draw : {ex.GetType().Name}: {ex.Message}");
                }
            }
            InEndOfFramePhase = true;
            Routines.RunEndOfFramePhase();
            InEndOfFramePhase = false;
            FlushDestroyQueue();
            Scenes.RunPendingLoad();
        }
        finally
        {
            current = previous;
        }
    }

    private void RunComponents()
    {
        if (componentsDirty)
        {
            if (componentScratch.Length < components.Count)
                componentScratch = new Component[Math.Max(components.Count, componentScratch.Length * 2)];
            components.CopyTo(componentScratch);
            componentSnapshotCount = components.Count;
            componentsDirty = false;
        }
        int n = componentSnapshotCount;
        // Start every newly shown component before any Update of this frame.
        for (int i = 0; i < n; i++)
        {
            var c = componentScratch[i];
            if (c.started || c.destroyedFlag || !c.enabled || !c.sceneObject.activeInHierarchy) continue;
            c.started = true;
            Guard(c, "Start", static comp => comp.InvokeStart());
        }
        for (int i = 0; i < n; i++)
        {
            var c = componentScratch[i];
            if (!c.started || c.destroyedFlag || !c.enabled || !c.sceneObject.activeInHierarchy) continue;
            Guard(c, "Update", static comp => comp.InvokeUpdate());
        }
    }

    private void RunHook(Action hook, string step)
    {
        try
        {
            hook();
        }
        catch (Exception ex)
        {
            Log.Write($"Engine : {step} : {ex.GetType().Name}: {ex.Message}");
        }
    }

    private void Guard(Component c, string step, Action<Component> run)
    {
        try
        {
            run(c);
        }
        catch (Exception ex)
        {
            Log.Write($"{c.GetType().Name} : {step} : {ex.GetType().Name}: {ex.Message}");
        }
    }

    // ---- Objects ----

    internal void AddRoot(SceneObject obj)
    {
        if (!roots.Contains(obj)) roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    /// <summary>Raised when a component joins (true) or leaves (false) this engine; typed indexes keep up through it.</summary>
    internal event Action<Component, bool>? ComponentRegistryChanged;

    internal void RegisterComponent(Component c)
    {
        components.Add(c);
        componentsDirty = true;
        ComponentRegistryChanged?.Invoke(c, true);
    }

    internal void UnregisterComponent(Component c)
    {
        components.Remove(c);
        componentsDirty = true;
        ComponentRegistryChanged?.Invoke(c, false);
    }

    /// <summary>Keeps a root object (and its subtree) across scene loads.</summary>
    public void DontDestroyOnLoad(SceneObject obj)
    {
        var root = obj.transform.root.sceneObject;
        persistent.Add(root);
    }

    internal void DestroyAtEndOfFrame(SceneObject obj)
    {
        if (!destroyQueue.Contains(obj)) destroyQueue.Add(obj);
    }

    internal void DestroyNow(SceneObject obj)
    {
        bool wasRoot = obj.transform.parent == null;
        obj.DestroyTree();
        if (wasRoot) roots.Remove(obj);
        persistent.Remove(obj);
    }

    private void FlushDestroyQueue()
    {
        if (destroyQueue.Count == 0) return;
        var batch = destroyQueue.ToArray();
        destroyQueue.Clear();
        foreach (var obj in batch)
            if (!obj.destroyed) DestroyNow(obj);
    }

    internal void UnloadScene()
    {
        foreach (var root in roots.ToArray())
        {
            if (persistent.Contains(root)) continue;
            DestroyNow(root);
        }
        destroyQueue.Clear();
    }

    // ---- Lookups (shown objects only, except the relative path lookup on Transform) ----

    /// <summary>The first shown object with this name, or absent.</summary>
    public SceneObject? Find(string name)
    {
        if (name.StartsWith('/')) return FindByPath(name);
        foreach (var root in roots)
        {
            var found = FindIn(root.transform, name);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindIn(Transform t, string name)
    {
        var obj = t.sceneObject;
        if (!obj.activeSelf || obj.destroyed) return null;
        if (obj.name == name) return obj;
        foreach (var c in t.Children)
        {
            var found = FindIn(c, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>A shown object by its path from the root, "/a/b/c".</summary>
    public SceneObject? FindByPath(string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var root in roots)
        {
            if (root.name != parts[0] || !root.activeSelf || root.destroyed) continue;
            var found = FindPath(root.transform, parts, 1);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindPath(Transform t, string[] parts, int index)
    {
        if (index == parts.Length) return t.sceneObject;
        foreach (var c in t.Children)
        {
            var o = c.sceneObject;
            if (o.name != parts[index] || !o.activeSelf || o.destroyed) continue;
            var found = FindPath(c, parts, index + 1);
            if (found != null) return found;
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in AllObjects())
            if (o.tag == tag && o.activeInHierarchy) return o;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var o in AllObjects())
            if (o.tag == tag && o.activeInHierarchy) list.Add(o);
        return list;
    }

    /// <summary>The first component of this type on a shown object.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyedFlag && c.sceneObject.activeInHierarchy) return t;
        return null;
    }

    /// <summary>Every live component of this type, shown or not.</summary>
    public List<T> FindAllComponents<T>(bool includeHidden = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyedFlag && (includeHidden || c.sceneObject.activeInHierarchy)) list.Add(t);
        return list;
    }

    /// <summary>Every object of the world in tree order, shown or not.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<Transform>();
        for (int i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i].transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.sceneObject;
            for (int i = t.childCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
    }
}
