using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>
/// Scales a canvas with the screen. Matching the height, one layout unit is screen height / reference height
/// pixels; otherwise the width is matched. The default reference is 1366 × 768.
/// </summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 DefaultReference = new(1366, 768);

    public Vector2 referenceResolution = DefaultReference;

    /// <summary>Match the screen's height (true) or its width (false).</summary>
    public bool matchHeight = true;

    /// <summary>
    /// Match whichever of the two leaves the layout at least the reference size (overrides <see cref="matchHeight"/>):
    /// a screen narrower than the reference gets a taller layout instead of a narrower one.
    /// </summary>
    public bool expand;

    /// <summary>Pixels per layout unit for the current screen.</summary>
    public float scaleFactor => ScaleFor((sceneObject.engine ?? Engine.Current)?.Screen, referenceResolution, matchHeight, expand);

    internal static float ScaleFor(Screen? screen, Vector2 reference, bool matchHeight, bool expand = false)
    {
        float w = screen?.width ?? (int)DefaultReference.X;
        float h = screen?.height ?? (int)DefaultReference.Y;
        float byHeight = h / Math.Max(1f, reference.Y), byWidth = w / Math.Max(1f, reference.X);
        float f = expand ? MathF.Min(byHeight, byWidth) : matchHeight ? byHeight : byWidth;
        return f > 0 && float.IsFinite(f) ? f : 1f;
    }
}
