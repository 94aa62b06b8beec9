using SkullStudy.Platform;

namespace SkullStudy.Desktop;

/// <summary>
/// Real glyph metrics for layout and best fit: widths measured on the 64-pixel atlas and scaled linearly to the
/// size asked (layout units in, layout units out), cached per string because best fit measures the same words
/// at many sizes.
/// </summary>
internal sealed class UIFontMetrics : IFontMetrics
{
    public const float LineFactor = 1.2f;

    private readonly UIFontSet fonts;
    private readonly Dictionary<string, float> regular = new();
    private readonly Dictionary<string, float> bold = new();

    public UIFontMetrics(UIFontSet fonts) => this.fonts = fonts;

    public float MeasureWidth(string text, float fontSize) => MeasureWidth(text, fontSize, FontStyle.Normal);

    public float MeasureWidth(string text, float fontSize, FontStyle style)
    {
        if (string.IsNullOrEmpty(text)) return 0;
        var cache = style == FontStyle.Bold ? bold : regular;
        if (!cache.TryGetValue(text, out float w))
        {
            if (cache.Count > 20000) cache.Clear();
            w = fonts.MeasureLine(style, text, 1f);
            cache[text] = w;
        }
        return w * fontSize;
    }

    public float LineHeight(float fontSize) => LineFactor * fontSize;
}
