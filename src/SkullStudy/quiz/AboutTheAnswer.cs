using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The review's teaching card: under a wrongly answered question it shows the page of the question's piece (its
/// name, Latin name and description) as "About the answer", while the question's setup shows that piece selected
/// on the model. A question that names no piece (an animation) hides the card.
/// </summary>
public sealed class AboutTheAnswer : Component
{
    public const string HeadingText = "About the answer";
    public const string ObjectName = "About The Answer";

    public The3VAvud? the3vAvudRef;
    public Text? nameTxt;
    public Text? infoTxt;

    /// <summary>The page on show, or none while the card is hidden.</summary>
    public Page? shownPage;

    public void Show(MultiChoiceQuestion question)
    {
        var page = PageOf(question.selectedSkullPieceName);
        string text = PageTexts.InfoText(page);
        shownPage = page != null && text != "?" ? page : null;
        sceneObject.SetActive(shownPage != null);
        if (shownPage == null) return;
        if (nameTxt != null) nameTxt.text = shownPage.myName;
        if (infoTxt != null) infoTxt.text = text;
    }

    /// <summary>The catalogue page of the piece at a hierarchy path: the last registry entry that holds the path.</summary>
    public Page? PageOf(string path)
    {
        if (string.IsNullOrEmpty(path) || path == "None") return null;
        the3vAvudRef ??= Engine.Find("The 3V Avud Holder")?.GetComponent<The3VAvud>();
        if (the3vAvudRef == null) return null;
        Page? page = null;
        foreach (var entry in the3vAvudRef.allModelInformation)
            if (entry.IsInitialized && entry.hierarchyPaths != null && Array.IndexOf(entry.hierarchyPaths, path) >= 0)
                page = entry.modelInfo;
        return page;
    }
}
