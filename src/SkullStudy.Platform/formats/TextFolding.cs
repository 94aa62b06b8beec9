using System.Text;

namespace SkullStudy.Platform;

/// <summary>
/// The comparison key of a name that people read: compatibility forms folded (NFKC, so full-width "Ｓｋｕｌｌｙ" and
/// mathematical letters read as "Skully"), case folded, spaces trimmed and runs of spaces made one. Two names with the
/// same key look alike to a reader, so the app and the service both compare nicknames by it.
/// </summary>
public static class TextFolding
{
    public static string Key(string text)
    {
        string folded = (text ?? "").Normalize(NormalizationForm.FormKC).ToLowerInvariant();
        // The few case foldings that lower-casing leaves out, for the scripts a class is likely to type.
        folded = folded.Replace("ς", "σ", StringComparison.Ordinal).Replace("ß", "ss", StringComparison.Ordinal);
        return CollapseSpaces(folded.Normalize(NormalizationForm.FormKC));
    }

    /// <summary>Trimmed, with every run of white space made a single space.</summary>
    public static string CollapseSpaces(string text)
    {
        var builder = new StringBuilder(text.Length);
        bool space = false;
        foreach (char c in text.Trim())
        {
            if (char.IsWhiteSpace(c))
            {
                space = true;
                continue;
            }
            if (space) builder.Append(' ');
            space = false;
            builder.Append(c);
        }
        return builder.ToString();
    }
}
