using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The scene "Login Screen": a backdrop with the app's name, and the three panels the login component drives
/// ("Login Panel", "Message Panel", "Alias Panel"), wired to its callbacks.
/// </summary>
public static class LoginSceneBuilder
{
    private const float PanelWidth = 440;
    private const float ButtonWidth = 180;

    public static void Build(Engine e)
    {
        var canvas = ThemeControls.MakeCanvas("Canvas");
        var root = canvas.transform;
        ThemeControls.MakeBackdrop("Background", root);
        BuildTitle(root);
        BuildLoginPanel(root, out var logIn, out var quit);
        BuildMessagePanel(root, out var confirm, out var chooseNickname);
        BuildAliasPanel(root, out var alias, out var check, out var aliasConfirm, out var later);

        var screen = canvas.AddComponent(new LoginScreen
        {
            labels = AccountSettings.Labels,
            addresses = AccountSettings.Addresses,
        });
        logIn.onClick.AddListener(screen.BeginLogIn);
        quit.onClick.AddListener(screen.Quit);
        confirm.onClick.AddListener(screen.CloseDialog);
        chooseNickname.onClick.AddListener(screen.OpenAliasPanel);
        alias.onValueChanged.AddListener(_ => screen.PreventSpecialCharacters());
        alias.onEndEdit.AddListener(_ => screen.OnAliasEndEdit());
        check.onClick.AddListener(screen.StartNameCheck);
        aliasConfirm.onClick.AddListener(screen.StartNameSubmission);
        later.onClick.AddListener(screen.LoadScene);
    }

    private static void BuildTitle(Transform root)
    {
        var title = ThemeControls.MakeText("Title", root, "SkullStudy", Theme.TextHeading, TextAnchor.MiddleCenter);
        title.fontStyle = FontStyle.Bold;
        ThemeControls.PlaceRow(title.rectTransform, 96, 40);
        var subtitle = ThemeControls.MakeText("Subtitle", root, "The anatomy of the human skull, in 3D", Theme.TextBody,
            TextAnchor.MiddleCenter, Theme.TextSecondary);
        ThemeControls.PlaceRow(subtitle.rectTransform, 96 + 40 + Theme.SpaceXS, 24);
    }

    private static void BuildLoginPanel(Transform root, out Button logIn, out Button quit)
    {
        var panel = ThemeControls.MakePanel("Login Panel", root, PanelWidth, 332).transform;
        float top = Theme.SpaceL;
        var heading = ThemeControls.MakeText("Heading", panel, "Log in with your student account", Theme.TextTitle);
        ThemeControls.PlaceRow(heading.rectTransform, top, 28);
        top += 28 + Theme.SpaceM;

        var username = ThemeControls.MakeInputField("Username", panel, "User name or school e-mail");
        ThemeControls.PlaceRow(username.rectTransform, top, ThemeControls.ControlHeight);
        top += ThemeControls.ControlHeight + Theme.SpaceS + Theme.SpaceXS;
        var password = ThemeControls.MakeInputField("Password", panel, "Password", password: true);
        ThemeControls.PlaceRow(password.rectTransform, top, ThemeControls.ControlHeight);
        top += ThemeControls.ControlHeight + Theme.SpaceS;

        var hint = ThemeControls.MakeText("Hint", panel, "Tab moves between the fields, Enter logs you in.", Theme.TextSmall,
            TextAnchor.MiddleLeft, Theme.TextSecondary);
        ThemeControls.PlaceRow(hint.rectTransform, top, 20);

        logIn = ThemeControls.MakeButton("Log In Btn", panel, "Log in");
        ThemeControls.PlaceBottom(logIn.rectTransform, 0.72f, Theme.SpaceL, ButtonWidth);
        quit = ThemeControls.MakeButton("Quit Btn", panel, "Quit", primary: false);
        ThemeControls.PlaceBottom(quit.rectTransform, 0.28f, Theme.SpaceL, ButtonWidth);
    }

    private static void BuildMessagePanel(Transform root, out Button confirm, out Button chooseNickname)
    {
        var panel = ThemeControls.MakePanel("Message Panel", root, PanelWidth, 216).transform;
        var message = SceneObject.CreateUI("Message", panel);
        ThemeControls.PlaceRow(message.rectTransform, Theme.SpaceL, 216 - 2 * Theme.SpaceL - ThemeControls.ControlHeight - Theme.SpaceM);
        var text = ThemeControls.MakeText("Text", message.transform, "", Theme.TextBody);
        text.rectTransform.Stretch(0, 0, 1, 1);
        // A service's message can be long: it shrinks to fit rather than being cut off.
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = Theme.TextSmall - 2;
        text.resizeTextMaxSize = Theme.TextBody;

        confirm = ThemeControls.MakeButton("Confirm", panel, "OK");
        ThemeControls.PlaceBottom(confirm.rectTransform, 0.72f, Theme.SpaceL, ButtonWidth);
        chooseNickname = ThemeControls.MakeButton("Choose Nickname", panel, "Choose nickname", primary: false);
        ThemeControls.PlaceBottom(chooseNickname.rectTransform, 0.28f, Theme.SpaceL, ButtonWidth);
    }

    private static void BuildAliasPanel(Transform root, out InputField alias, out Button check, out Button confirm,
        out Button later)
    {
        const float height = 336;
        var panel = ThemeControls.MakePanel("Alias Panel", root, PanelWidth + 40, height).transform;
        float top = Theme.SpaceL;
        var heading = ThemeControls.MakeText("Heading", panel, "Choose a nickname", Theme.TextTitle);
        ThemeControls.PlaceRow(heading.rectTransform, top, 28);
        top += 28 + Theme.SpaceS;
        var about = ThemeControls.MakeText("About", panel,
            "Other students see your nickname, not your name. Use letters, digits and spaces.", Theme.TextSmall,
            TextAnchor.MiddleCenter, Theme.TextSecondary);
        ThemeControls.PlaceRow(about.rectTransform, top, 36);
        top += 36 + Theme.SpaceS;

        alias = ThemeControls.MakeInputField("Alias", panel, "Your nickname");
        alias.characterLimit = 32;
        var aliasRect = alias.rectTransform;
        ThemeControls.PlaceRow(aliasRect, top, ThemeControls.ControlHeight);
        aliasRect.offsetMax = new Vector2(aliasRect.offsetMax.X - 120 - Theme.SpaceS, aliasRect.offsetMax.Y);
        check = ThemeControls.MakeButton("Check Btn", panel, "Check", primary: false);
        var checkRect = check.rectTransform;
        checkRect.anchorMin = checkRect.anchorMax = new Vector2(1, 1);
        checkRect.pivot = new Vector2(1, 1);
        checkRect.anchoredPosition = new Vector2(-Theme.SpaceL, -top);
        checkRect.sizeDelta = new Vector2(120, ThemeControls.ControlHeight);
        top += ThemeControls.ControlHeight + Theme.SpaceS;

        var message = ThemeControls.MakeText("Message", panel, "", Theme.TextBody, TextAnchor.MiddleCenter, Theme.TextPrimary);
        ThemeControls.PlaceRow(message.rectTransform, top, 48);

        confirm = ThemeControls.MakeButton("Confirm", panel, "Use this nickname");
        ThemeControls.PlaceBottom(confirm.rectTransform, 0.72f, Theme.SpaceL, ButtonWidth + 20);
        later = ThemeControls.MakeButton("Later Btn", panel, "Not now", primary: false);
        ThemeControls.PlaceBottom(later.rectTransform, 0.28f, Theme.SpaceL, ButtonWidth + 20);
    }
}
