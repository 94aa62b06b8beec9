namespace SkullStudy;

/// <summary>The button styles of the theme: one look per role, so no screen mixes two styles for the same role.</summary>
public enum UiButtonKind
{
    /// <summary>The ordinary dark button with light text.</summary>
    Normal,
    /// <summary>The one action a panel leads with: teal with dark text.</summary>
    Primary,
    /// <summary>A text-only button (close, back) that takes the panel's own background.</summary>
    Quiet,
}
