namespace SkullStudy.Platform;

/// <summary>
/// Measures text for layout and best fit. Sizes and results are in the same unit (layout units when the layout
/// asks). The desktop backend registers real glyph metrics in <see cref="Engine.Services"/>; without one the
/// layout uses <see cref="ApproximateFontMetrics"/>.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Width of one line of text (no line breaks) at the given size.</summary>
    float MeasureWidth(string text, float fontSize);

    /// <summary>Distance between the tops of two lines at the given size, before line spacing.</summary>
    float LineHeight(float fontSize);

    float MeasureWidth(string text, float fontSize, FontStyle style) => MeasureWidth(text, fontSize);
}
