namespace SkullStudy.Platform;

/// <summary>
/// A coloured rectangle, optionally rounded and outlined, or a sprite tinted by <see cref="Graphic.color"/>.
/// Radii and outline widths are in layout units.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;

    /// <summary>Corner radius in layout units (0: square corners). Capped at half the shorter side.</summary>
    public float cornerRadius;

    /// <summary>Drawn as a border inside the rectangle when set.</summary>
    public Color? outlineColor;

    public float outlineWidth = 1f;

    /// <summary>When set, the colour fades from <see cref="Graphic.color"/> at the top to this at the bottom.</summary>
    public Color? gradientBottomColor;

    /// <summary>Fit the sprite inside the rectangle keeping its width to height ratio.</summary>
    public bool preserveAspect;

    public ImageShape shape = ImageShape.Rectangle;
}
