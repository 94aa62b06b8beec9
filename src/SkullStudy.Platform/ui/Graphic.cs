namespace SkullStudy.Platform;

/// <summary>
/// Something drawn in a rectangle of the user interface. Disabled graphics and graphics on hidden objects are
/// neither drawn nor hit. A graphic with <see cref="raycastTarget"/> takes part in the event system's ray casts.
/// </summary>
public abstract class Graphic : Component
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    /// <summary>The tint a control's visual state lays over <see cref="color"/> (white when none).</summary>
    public Color tintColor { get; internal set; } = Color.white;

    /// <summary>The colour as drawn: <see cref="color"/> times <see cref="tintColor"/>, channels clamped to 0..1.</summary>
    public Color drawColor
    {
        get
        {
            var c = color * tintColor;
            return new Color(Math.Clamp(c.r, 0, 1), Math.Clamp(c.g, 0, 1), Math.Clamp(c.b, 0, 1), Math.Clamp(c.a, 0, 1));
        }
    }

    public RectTransform rectTransform => sceneObject.rectTransform;

    /// <summary>The canvas this graphic draws in, or absent when it is not under one.</summary>
    public Canvas? canvas
    {
        get
        {
            Canvas? found = null;
            for (Transform? t = transform; t != null; t = t.parent)
            {
                var c = t.sceneObject.GetComponent<Canvas>();
                if (c != null) found = c;
            }
            return found;
        }
    }

    /// <summary>Shown, enabled and not destroyed.</summary>
    public bool isShown => enabled && !destroyedFlag && sceneObject.activeInHierarchy;
}
