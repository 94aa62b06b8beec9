/*
 * Builds the log-out layer under a canvas and connects its buttons to the LogOutPanel component.
 * State makes one card per stage and hands back its buttons; Build wires them last, because the
 * listeners are methods of the component. Confirming on the start card calls ConfirmLogout,
 * confirming on the other two calls FinishLogOut, and both ways of staying share CancelLogout.
 */
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The log-out dialog that every model scene puts on its canvas: a dim full-screen layer with the start, warning
/// and success states. The panel hides itself when made and registers as the scene's <see cref="LogOutPanel.logOutScript"/>.
/// </summary>
public static class LogOutPanelBuilder
{
    private const float Width = 480;
    private const float Height = 248;
    private const float ButtonWidth = 190;

    public static LogOutPanel Build(Transform canvas)
    {
        var root = SceneObject.CreateUI("Log Out Panel", canvas);
        root.rectTransform.Stretch(0, 0, 1, 1);
        root.AddComponent(new Image { color = UiKit.ScrimColor });

        var start = State(root.transform, "Start Panel", LogOutPanel.StartTitle, LogOutPanel.StartDescription, Theme.TextPrimary,
            "Yes", "Yes, log out", "No", "No, stay");
        var warning = State(root.transform, "Warning Panel", "Your progress could not be saved",
            "The account service could not be reached or did not accept your progress. You can log out anyway, "
            + "or stay and try again later.", Theme.Warning, "Log Out Anyway", "Log out anyway", "Stay", "Stay");
        var success = State(root.transform, "Success Panel", "Your progress is saved",
            "Your progress and this session were saved. See you next time!", Theme.Accent, "Log Out", "Log out", null, null);

        var panel = root.AddComponent(new LogOutPanel());
        start.primary.onClick.AddListener(panel.ConfirmLogout);
        // The "!" holds because a secondary name was passed for this card and for the warning
        // card. The success card passes null, gets no second button and so has no cancel listener.
        start.secondary!.onClick.AddListener(panel.CancelLogout);
        warning.primary.onClick.AddListener(panel.FinishLogOut);
        warning.secondary!.onClick.AddListener(panel.CancelLogout);
        success.primary.onClick.AddListener(panel.FinishLogOut);
        return panel;
    }

    private static (Button primary, Button? secondary) State(Transform parent, string name, string title, string text,
        Color titleColor, string primaryName, string primaryLabel, string? secondaryName, string? secondaryLabel)
    {
        var group = UiKit.Group(name, parent);
        var box = UiKit.Dialog("Background Panel", group.transform, Width, Height).transform;

        var heading = UiKit.Label("Title", box, title, Theme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Normal, titleColor);
        heading.fontStyle = FontStyle.Bold;
        UiKit.Row(heading.sceneObject, Theme.SpaceL, 28);
        var body = UiKit.Label("Description", box, text, Theme.TextBody, TextAnchor.MiddleCenter);
        // The text takes the height left over: 248 less both SpaceL margins, the 28 of the
        // heading, the button row and the gaps of SpaceS and SpaceM. A change of Height therefore
        // goes to the text.
        UiKit.Row(body.sceneObject, Theme.SpaceL + 28 + Theme.SpaceS,
            Height - 2 * Theme.SpaceL - 28 - Theme.SpaceS - Theme.ButtonHeight - Theme.SpaceM);

        // The secondary name alone decides the layout. Two buttons stand at 0.72 and 0.28,
        // mirrored about the middle and 0.44 * 480 = 211 apart, so a ButtonWidth of 190 leaves
        // about 21 between them; a single button goes to 0.5.
        bool pair = secondaryName != null;
        var primary = UiKit.Button(primaryName, box, primaryLabel, kind: UiButtonKind.Primary);
        UiKit.BottomBox(primary.sceneObject, pair ? 0.72f : 0.5f, Theme.SpaceL, ButtonWidth);
        Button? secondary = null;
        if (pair)
        {
            secondary = UiKit.Button(secondaryName!, box, secondaryLabel!);
            UiKit.BottomBox(secondary.sceneObject, 0.28f, Theme.SpaceL, ButtonWidth);
        }
        return (primary, secondary);
    }
}
