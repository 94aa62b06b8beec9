namespace SkullStudy.Platform;

/// <summary>
/// Marks the root of a user-interface tree. A top-level canvas (no canvas above it) covers the whole screen: its
/// rectangle is the screen size divided by the scale factor of its <see cref="CanvasScaler"/>, in layout units.
/// Canvases draw in ascending <see cref="sortingOrder"/>; equal orders keep the order the canvases were made in.
/// A canvas nested inside another one is just part of the outer tree.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Drawing order among top-level canvases; higher draws on top and is hit first.</summary>
    public int sortingOrder;

    internal long creationIndex;

    /// <summary>Pixels per layout unit: the scaler's factor, or screen height / 768 when the canvas has none.</summary>
    public float scaleFactor
    {
        get
        {
            var scaler = GetComponent<CanvasScaler>();
            return scaler != null ? scaler.scaleFactor : CanvasScaler.ScaleFor(ScreenOrDefault(), CanvasScaler.DefaultReference, true);
        }
    }

    /// <summary>True when no ancestor carries a canvas.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
                if (t.sceneObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>The top-level canvas of this tree (this one unless it is nested).</summary>
    public Canvas rootCanvas
    {
        get
        {
            Canvas root = this;
            for (var t = transform.parent; t != null; t = t.parent)
            {
                var c = t.sceneObject.GetComponent<Canvas>();
                if (c != null) root = c;
            }
            return root;
        }
    }

    internal Screen? ScreenOrDefault() => (sceneObject.engine ?? Engine.Current)?.Screen;

    protected override void Awake()
    {
        var engine = sceneObject.engine ?? Engine.Current;
        if (engine != null) EventSystem.For(engine).Register(this);
    }

    protected override void OnDestroy()
    {
        var engine = sceneObject.engine;
        if (engine != null) EventSystem.For(engine).Unregister(this);
    }
}
