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
}
