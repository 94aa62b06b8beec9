namespace SkullStudy.Platform;

/// <summary>
/// Line breaking shared by layout, best fit and the renderer, so that what is measured is what is drawn.
/// Lines break at '\n'; with wrapping, words move to the next line when they would pass the width, and a single
/// word wider than the width is broken between characters.
/// </summary>
public static class TextLayout
{
    /// <summary>The lines of a text at a size; <paramref name="maxWidth"/> ≤ 0 or no wrap keeps source lines.</summary>
    public static List<string> Wrap(string text, float fontSize, float maxWidth, bool wrap, IFontMetrics metrics,
        FontStyle style = FontStyle.Normal)
    {
        var lines = new List<string>();
        WrapInto(lines, text, fontSize, maxWidth, wrap, metrics, style, out _);
        return lines;
    }

    /// <summary>
    /// Fills the lines and reports whether every line fitted the width without breaking a word.
    /// </summary>
    public static void WrapInto(List<string> lines, string text, float fontSize, float maxWidth, bool wrap,
        IFontMetrics metrics, FontStyle style, out bool fitsWidth)
    {
        lines.Clear();
        fitsWidth = true;
        text ??= "";
        var paragraphs = text.Replace("\r\n", "\n").Split('\n');
        foreach (var para in paragraphs)
        {
            if (!wrap || maxWidth <= 0)
            {
                lines.Add(para);
                if (maxWidth > 0 && metrics.MeasureWidth(para, fontSize, style) > maxWidth + 0.001f) fitsWidth = false;
                continue;
            }
            if (metrics.MeasureWidth(para, fontSize, style) <= maxWidth + 0.001f)
            {
                lines.Add(para);
                continue;
            }
            var words = para.Split(' ');
            string current = "";
            bool hasCurrent = false;
            foreach (var word in words)
            {
                string candidate = hasCurrent ? current + " " + word : word;
                if (metrics.MeasureWidth(candidate, fontSize, style) <= maxWidth + 0.001f)
                {
                    current = candidate;
                    hasCurrent = true;
                    continue;
                }
                if (hasCurrent) lines.Add(current);
                if (metrics.MeasureWidth(word, fontSize, style) <= maxWidth + 0.001f)
                {
                    current = word;
                    hasCurrent = true;
                    continue;
                }
                // A word wider than the line: break it between characters.
                fitsWidth = false;
                current = "";
                hasCurrent = false;
                int start = 0;
                while (start < word.Length)
                {
                    int len = 1;
                    while (start + len < word.Length &&
                           metrics.MeasureWidth(word.Substring(start, len + 1), fontSize, style) <= maxWidth + 0.001f)
                        len++;
                    string piece = word.Substring(start, len);
                    start += len;
                    if (start < word.Length) lines.Add(piece);
                    else
                    {
                        current = piece;
                        hasCurrent = true;
                    }
                }
            }
            if (hasCurrent) lines.Add(current);
        }
    }

    /// <summary>Height of a block of lines: one full line plus the spaced steps to the others.</summary>
    public static float BlockHeight(int lineCount, float fontSize, float lineSpacing, IFontMetrics metrics)
    {
        if (lineCount <= 0) return 0;
        float lh = metrics.LineHeight(fontSize);
        return lh + (lineCount - 1) * lh * lineSpacing;
    }
}
