namespace SkullStudy.Platform;

/// <summary>
/// Deterministic stand-in metrics for hosts without a font: every character is 0.52 × size wide (bold 0.56 ×),
/// a line is 1.2 × size tall. Good enough for best-fit sizing to be exact in tests.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public const float CharWidth = 0.52f;
    public const float BoldCharWidth = 0.56f;
    public const float LineFactor = 1.2f;

    public static readonly ApproximateFontMetrics Instance = new();

    public float MeasureWidth(string text, float fontSize) => text.Length * CharWidth * fontSize;

    public float MeasureWidth(string text, float fontSize, FontStyle style) =>
        text.Length * (style == FontStyle.Bold ? BoldCharWidth : CharWidth) * fontSize;

    public float LineHeight(float fontSize) => LineFactor * fontSize;

    /// <summary>The metrics registered for an engine, or these.</summary>
    public static IFontMetrics For(Engine? engine) => engine?.Services.Get<IFontMetrics>() ?? Instance;
}
