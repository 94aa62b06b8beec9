namespace SkullStudy.Platform;

/// <summary>What an image without a sprite draws in its rectangle.</summary>
public enum ImageShape
{
    /// <summary>A (rounded) rectangle.</summary>
    Rectangle,
    Ellipse,
    /// <summary>A tick, as a toggle's check mark.</summary>
    CheckMark,
    /// <summary>A downward chevron, as a dropdown's arrow.</summary>
    ArrowDown,
    /// <summary>A straight line from the bottom left corner to the top right one, <see cref="Image.outlineWidth"/> thick.</summary>
    LineRising,
    /// <summary>A straight line from the top left corner to the bottom right one, <see cref="Image.outlineWidth"/> thick.</summary>
    LineFalling,
}
