using System.Collections;

namespace SkullStudy.Platform;

/// <summary>
/// Behaviour attached to a scene object. Awake runs when it is added; Start once before its first Update;
/// Update once per frame while its object is shown and it is enabled; OnDestroy when its object is destroyed.
/// </summary>
public abstract class Component
{
    internal bool awoken;
    internal bool started;
    internal bool destroyedFlag;

    public bool enabled = true;

    public SceneObject sceneObject { get; internal set; } = null!;
    public Transform transform => sceneObject.transform;
    public string name => sceneObject.name;

    /// <summary>The engine this component runs in.</summary>
    public Engine Engine => sceneObject.engine ?? Engine.Current
        ?? throw new InvalidOperationException("No engine runs on this thread.");

    public Input Input => Engine.Input;
    public Time Time => Engine.Time;
    public Screen Screen => Engine.Screen;

    protected virtual void Awake()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();

    /// <summary>Starts a timed routine owned by this component.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null) Engine.Routines.Stop(routine);
    }

    public void StopAllRoutines()
    {
        var e = sceneObject.engine ?? Engine.Current;
        e?.Routines.StopAll(this);
    }

    internal void InvokeStart() => Start();

    internal void InvokeUpdate() => Update();

    internal void RunAwake()
    {
        if (awoken) return;
        awoken = true;
        try
        {
            Awake();
        }
        catch (Exception ex)
        {
            Debug.Log($"{GetType().Name} : Awake : {ex.GetType().Name}: {ex.Message}");
        }
    }

    internal void RunDestroy()
    {
        if (destroyedFlag) return;
        destroyedFlag = true;
        try
        {
            OnDestroy();
        }
        catch (Exception ex)
        {
            Debug.Log($"{GetType().Name} : OnDestroy : {ex.GetType().Name}: {ex.Message}");
        }
        var e = sceneObject.engine;
        e?.Routines.StopAll(this);
        e?.UnregisterComponent(this);
        sceneObject.RemoveComponentForDestroy(this);
    }
}
