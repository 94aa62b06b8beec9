namespace SkullStudy.Platform;

/// <summary>The visual state of a control, which picks the tint of its target graphic.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
