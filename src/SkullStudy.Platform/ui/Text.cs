namespace SkullStudy.Platform;

/// <summary>
/// A text drawn in its rectangle. Sizes are in layout units. With best fit the text is drawn at the largest whole
/// size from <see cref="resizeTextMinSize"/> to <see cref="resizeTextMaxSize"/> at which its wrapped lines fit the
/// rectangle; <see cref="bestFitSize"/> reports that size (the font size when best fit is off).
/// </summary>
public sealed class Text : Graphic
{
    private string textValue = "";
    private FitKey fitKey;
    private int fitSize = -1;

    public int fontSize = 14;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public FontStyle fontStyle = FontStyle.Normal;
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10;
    public int resizeTextMaxSize = 40;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;

    /// <summary>Line step as a multiple of the font's line height.</summary>
    public float lineSpacing = 1f;

    /// <summary>Set when an input field shows its text through this one (drawn on one line, tail first).</summary>
    internal InputField? ownerInputField;

    public string text
    {
        get => textValue;
        set => textValue = value ?? "";
    }

    /// <summary>The size the text is drawn at: the best-fit choice, or <see cref="fontSize"/> without best fit.</summary>
    public int bestFitSize
    {
        get
        {
            if (!resizeTextForBestFit || transform is not RectTransform rt) return fontSize;
            var rect = UILayout.GetLayoutRect(rt);
            var metrics = Metrics;
            var key = new FitKey(textValue, fontSize, resizeTextMinSize, resizeTextMaxSize, fontStyle, lineSpacing,
                horizontalOverflow, verticalOverflow, rect.width, rect.height, metrics);
            if (fitSize >= 0 && key == fitKey) return fitSize;
            fitKey = key;
            fitSize = ChooseBestFit(rect.width, rect.height, metrics);
            return fitSize;
        }
    }

    /// <summary>Width of the longest line without wrapping, at the font size, in layout units.</summary>
    public float preferredWidth
    {
        get
        {
            var m = Metrics;
            float w = 0;
            foreach (var line in TextLayout.Wrap(textValue, fontSize, 0, false, m, fontStyle))
                w = MathF.Max(w, m.MeasureWidth(line, fontSize, fontStyle));
            return w;
        }
    }

    /// <summary>Height of the text wrapped at the rectangle's width, at the font size, in layout units.</summary>
    public float preferredHeight
    {
        get
        {
            var m = Metrics;
            float width = transform is RectTransform rt ? UILayout.GetLayoutRect(rt).width : 0;
            var lines = TextLayout.Wrap(textValue, fontSize, width, horizontalOverflow == HorizontalWrapMode.Wrap, m, fontStyle);
            return TextLayout.BlockHeight(lines.Count, fontSize, lineSpacing, m);
        }
    }

    internal IFontMetrics Metrics => ApproximateFontMetrics.For(sceneObject.engine ?? Engine.Current);

    private int ChooseBestFit(float width, float height, IFontMetrics metrics)
    {
        int max = Math.Max(1, resizeTextMaxSize);
        int min = Math.Clamp(resizeTextMinSize, 1, max);
        var lines = new List<string>();
        bool wrap = horizontalOverflow == HorizontalWrapMode.Wrap;
        for (int size = max; size > min; size--)
        {
            TextLayout.WrapInto(lines, textValue, size, width, wrap, metrics, fontStyle, out bool fitsWidth);
            if (wrap && !fitsWidth) continue;
            if (verticalOverflow == VerticalWrapMode.Truncate &&
                TextLayout.BlockHeight(lines.Count, size, lineSpacing, metrics) > height + 0.001f) continue;
            return size;
        }
        return min;
    }

    private readonly record struct FitKey(string text, int fontSize, int min, int max, FontStyle style, float spacing,
        HorizontalWrapMode h, VerticalWrapMode v, float width, float height, IFontMetrics? metrics);
}
