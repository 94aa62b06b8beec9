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

    /// <summary>Pixels per layout unit for the current screen.</summary>
    public float scaleFactor => ScaleFor((sceneObject.engine ?? Engine.Current)?.Screen, referenceResolution, matchHeight);

    internal static float ScaleFor(Screen? screen, Vector2 reference, bool matchHeight)
    {
        float w = screen?.width ?? (int)DefaultReference.X;
        float h = screen?.height ?? (int)DefaultReference.Y;
        float f = matchHeight ? h / Math.Max(1f, reference.Y) : w / Math.Max(1f, reference.X);
        return f > 0 && float.IsFinite(f) ? f : 1f;
    }
}
