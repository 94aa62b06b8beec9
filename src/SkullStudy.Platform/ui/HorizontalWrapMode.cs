namespace SkullStudy.Platform;

/// <summary>Whether a text wraps its words at the rectangle's width or runs past it.</summary>
public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}
