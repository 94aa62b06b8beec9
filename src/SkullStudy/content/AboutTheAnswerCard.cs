/*
 * Lays out a panel with an accent bar and three labels, and hands the two labels that start empty
 * to an AboutTheAnswer component on the panel's own object. The caller gets that component back
 * and sees nothing until its object is activated.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>The review panel's "About the answer" card: a caption, the piece's name and its page text.</summary>
public static class AboutTheAnswerCard
{
    /// <summary>Builds the card hidden, filling the given fractions of the parent.</summary>
    public static AboutTheAnswer Build(Transform parent, Vector2 anchorMin, Vector2 anchorMax)
    {
        var card = UiKit.Panel(AboutTheAnswer.ObjectName, parent, Theme.PanelRaised);
        UiKit.Place(card.sceneObject, anchorMin, anchorMax, Vector2.Zero, Vector2.Zero);
        var accent = UiKit.Overlay("Accent", card.transform, Theme.Accent);
        accent.cornerRadius = 2;
        // Both anchors have x = 0, so the offsets alone give the bar its width of 4, while its
        // height follows the card's, less SpaceM at each end.
        UiKit.Place(accent.sceneObject, new Vector2(0, 0), new Vector2(0, 1), new Vector2(Theme.SpaceS, Theme.SpaceM),
            new Vector2(Theme.SpaceS + 4, -Theme.SpaceM));

        var caption = UiKit.Label("Caption", card.transform, AboutTheAnswer.HeadingText, Theme.TextSmall, TextAnchor.MiddleLeft,
            FontStyle.Bold, Theme.Accent);
        UiKit.TopStrip(caption.sceneObject, Theme.SpaceS + 2, 20, 24, Theme.SpaceM);
        var name = UiKit.FittedLabel("Name Txt", card.transform, "", Theme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold);
        UiKit.TopStrip(name.sceneObject, 30, 32, 24, Theme.SpaceM);
        var info = UiKit.FittedLabel("Info Txt", card.transform, "", Theme.TextBody, TextAnchor.UpperLeft, FontStyle.Normal,
            Theme.TextPrimary);
        info.lineSpacing = 1.15f;
        // Fills the card below the name: that strip ends at 30 + 32 = 62, so 68 leaves a gap of 6.
        // Moving either strip means changing this number too.
        UiKit.Place(info.sceneObject, new Vector2(0, 0), new Vector2(1, 1), new Vector2(24, Theme.SpaceM), new Vector2(-Theme.SpaceM, -68));

        var about = card.sceneObject.AddComponent<AboutTheAnswer>();
        about.nameTxt = name;
        about.infoTxt = info;
        card.sceneObject.SetActive(false);
        return about;
    }
}
