using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// What the info box says about a page: its title and its description. The one place that decides it, so a fuller
/// source of descriptions plugs in here.
/// </summary>
public static class InfoBoxText
{
    /// <summary>
    /// The page's display name; for the not-found page (a piece the catalogue does not know) the piece's own name,
    /// formatted, or "" without a piece.
    /// </summary>
    public static string Title(Page page, SceneObject? piece = null)
    {
        if (!page.IsNotFound) return page.myName;
        return piece == null ? "" : InGameMenuManager.FormatString(piece.name);
    }

    /// <summary>
    /// The page's description with its Latin name, from the catalogue or the teaching texts that stand in for its
    /// placeholders; "" when it has none ("?", "No Info" and blank texts stand for none).
    /// </summary>
    public static string Description(Page page)
    {
        if (page.IsNotFound) return "";
        string text = PageTexts.InfoText(page);
        return IsDescription(text) ? text : "";
    }

    /// <summary>Whether a text is a real description rather than a placeholder.</summary>
    public static bool IsDescription(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return false;
        string t = text.Trim();
        return t != "?" && t != "No Info" && !t.All(c => c == '?');
    }

    /// <summary>The name a piece goes by on screen (labels, hover names): its page's title, else its own name.</summary>
    public static string NameOf(SceneObject piece, The3VAvud? registry)
    {
        var page = registry?.FindExactModelInfo(piece)?.modelInfo;
        return page == null || page.IsNotFound ? InGameMenuManager.FormatString(piece.name) : page.myName;
    }
}
