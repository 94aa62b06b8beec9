namespace SkullStudy.Platform;

/// <summary>
/// A named node of the scene hierarchy. It joins the engine running on the creating thread (when there is one)
/// as a root of the active scene until it is given a parent.
/// </summary>
public class SceneObject
{
    /// <summary>The layer of user-interface objects.</summary>
    public const int UILayer = 5;

    private readonly List<Component> components = new();
    private bool activeSelfValue = true;

    public string name;
    public string tag = "Untagged";
    public int layer;

    public SceneObject(string name, Transform? parent = null) : this(name, parent, rect: false)
    {
    }

    protected SceneObject(string name, Transform? parent, bool rect)
    {
        this.name = name;
        transform = rect ? new RectTransform(this) : new Transform(this);
        if (rect) layer = UILayer;
        engine = Engine.Current;
        engine?.AddRoot(this);
        if (parent != null) transform.SetParent(parent, false);
    }

    /// <summary>Makes a user-interface object: its transform is a <see cref="RectTransform"/> and its layer 5.</summary>
    public static SceneObject CreateUI(string name, Transform? parent = null) => new UIObject(name, parent);

    private sealed class UIObject : SceneObject
    {
        public UIObject(string name, Transform? parent) : base(name, parent, rect: true)
        {
        }
    }

    public Transform transform { get; }
    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"{name} is not a user-interface object.");

    /// <summary>The engine this object lives in; absent for objects made outside any engine.</summary>
    public Engine? engine { get; internal set; }

    /// <summary>Set once the object is destroyed; a destroyed object counts as absent.</summary>
    public bool destroyed { get; internal set; }

    public bool activeSelf => activeSelfValue;

    /// <summary>The object and all its ancestors are active.</summary>
    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
                if (!t.sceneObject.activeSelfValue) return false;
            return !destroyed;
        }
    }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value) => activeSelfValue = value;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a made component; its Awake step runs at once.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        component.sceneObject = this;
        components.Add(component);
        engine?.RegisterComponent(component);
        component.RunAwake();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.sceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelfValue) return;
        foreach (var c in components)
            if (c is T t) list.Add(t);
        foreach (var child in transform.Children)
            child.sceneObject.CollectInChildren(list, includeInactive);
    }

    public bool CompareTag(string other) => tag == other;

    internal void RemoveComponentForDestroy(Component c) => components.Remove(c);

    internal void OnParentChanged(Transform? oldParent)
    {
        if (engine == null) return;
        if (transform.parent == null) engine.AddRoot(this);
        else if (oldParent == null) engine.RemoveRoot(this);
    }

    /// <summary>True when the reference names a live object.</summary>
    public static bool Exists(SceneObject? obj) => obj != null && !obj.destroyed;

    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.destroyed) return;
        if (obj.engine != null) obj.engine.DestroyAtEndOfFrame(obj);
        else DestroyImmediate(obj);
    }

    /// <summary>Destroys the object before the next line runs.</summary>
    public static void DestroyImmediate(SceneObject? obj)
    {
        if (obj == null || obj.destroyed) return;
        if (obj.engine != null) obj.engine.DestroyNow(obj);
        else obj.DestroyTree();
    }

    internal void DestroyTree()
    {
        for (int i = transform.childCount - 1; i >= 0; i--)
            transform.GetChild(i).sceneObject.DestroyTree();
        foreach (var c in components.ToArray()) c.RunDestroy();
        destroyed = true;
        transform.parent?.RemoveChildForDestroy(transform);
        transform.DetachForDestroy();
    }

    public override string ToString() => name;
}
