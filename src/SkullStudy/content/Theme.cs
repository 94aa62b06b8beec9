using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The one look of every screen: palette, type scale, spacing scale and corner radius. Panels take their colours
/// and sizes from here so that no screen mixes two styles.
/// </summary>
public static class Theme
{
    // Palette
    public static readonly Color Accent = Color.FromBytes(78, 188, 150);            // selection highlight teal
    public static readonly Color AccentDark = Color.FromBytes(50, 140, 110);
    public static readonly Color SearchHighlight = Color.FromBytes(255, 164, 0);
    public static readonly Color WheelGrey = Color.FromBytes(49, 49, 49);
    public static readonly Color White = Color.FromBytes(255, 255, 255);
    public static readonly Color BackgroundTop = Color.FromBytes(38, 44, 56);
    public static readonly Color BackgroundBottom = Color.FromBytes(18, 21, 28);
    // Panels are opaque, set off by their border: a see-through panel costs a blend of every pixel it covers.
    public static readonly Color Panel = Color.FromBytes(24, 28, 36);
    public static readonly Color PanelRaised = Color.FromBytes(36, 42, 54);
    public static readonly Color PanelBorder = Color.FromBytes(255, 255, 255, 28);
    public static readonly Color Button = Color.FromBytes(48, 56, 72);
    public static readonly Color ButtonHover = Color.FromBytes(62, 72, 92);
    public static readonly Color Field = Color.FromBytes(14, 17, 23);
    public static readonly Color TextPrimary = Color.FromBytes(236, 239, 244);
    public static readonly Color TextSecondary = Color.FromBytes(170, 178, 192);
    public static readonly Color TextOnAccent = Color.FromBytes(10, 24, 20);
    public static readonly Color Warning = Color.FromBytes(240, 110, 90);
    public static readonly Color Bone = Color.FromBytes(226, 216, 194);

    // Landmark colours by kind: they stand out against bone and against each other.
    public static readonly Color LandmarkPoint = Color.FromBytes(232, 76, 86);
    public static readonly Color LandmarkSuture = Color.FromBytes(66, 135, 245);
    public static readonly Color LandmarkForamen = Color.FromBytes(250, 190, 40);
    public static readonly Color LandmarkRegion = Color.FromBytes(176, 118, 224, 150);

    // Type scale (layout units)
    public const int TextSmall = 14;
    public const int TextBody = 16;
    public const int TextTitle = 20;
    public const int TextHeading = 28;

    // Spacing scale (layout units)
    public const float SpaceXS = 4;
    public const float SpaceS = 8;
    public const float SpaceM = 16;
    public const float SpaceL = 24;

    public const float CornerRadius = 10;
    public const float ButtonHeight = 40;
}
