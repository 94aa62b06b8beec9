/*
 * Builds the log-in scene's canvas and ties it to one LoginScreen component. Build lays down the
 * backdrop and title, then four panels, whose builders return through out parameters the controls
 * that need a listener. After that it adds the component with its labels and addresses and
 * attaches the callbacks. The remaining fields and texts, such as the user name and password, are
 * not handed over here and can be told apart by their object names. This code neither shows nor
 * hides a panel, so the one to be seen first is not chosen here.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The scene "Login Screen": a backdrop with the app's name, and the panels the login component drives
/// ("Login Panel", "Message Panel", "Create Panel", "Alias Panel"), wired to its callbacks.
/// </summary>
public static class LoginSceneBuilder
{
    private const float PanelWidth = 440;
    private const float ButtonWidth = 180;

    public static void Build(Engine e)
    {
        var canvas = UiKit.Canvas("Canvas");
        var root = canvas.transform;
        UiKit.Backdrop("Background", root);
        BuildTitle(root);
        BuildLoginPanel(root, out var logIn, out var quit);
        BuildMessagePanel(root, out var confirm, out var chooseNickname, out var studyOffline);
        BuildCreatePanel(root, out var create, out var back);
        BuildAliasPanel(root, out var alias, out var check, out var aliasConfirm, out var later);

        // Added once the panels are in the tree and before the wiring, which needs the instance
        // for its method references.
        var screen = canvas.AddComponent(new LoginScreen
        {
            labels = AccountSettings.Labels,
            addresses = AccountSettings.Addresses,
        });
        logIn.onClick.AddListener(screen.BeginLogIn);
        quit.onClick.AddListener(screen.Quit);
        confirm.onClick.AddListener(screen.CloseDialog);
        chooseNickname.onClick.AddListener(screen.OpenAliasPanel);
        studyOffline.onClick.AddListener(screen.StudyOffline);
        create.onClick.AddListener(screen.CreateAccount);
        back.onClick.AddListener(screen.BackToLogIn);
        // The field passes its text to the listener, which drops it because the component's
        // methods take no argument. The first runs on a change of the value, the second when
        // editing ends.
        alias.onValueChanged.AddListener(_ => screen.PreventSpecialCharacters());
        alias.onEndEdit.AddListener(_ => screen.OnAliasEndEdit());
        check.onClick.AddListener(screen.StartNameCheck);
        aliasConfirm.onClick.AddListener(screen.StartNameSubmission);
        // "Not now" goes straight to LoadScene, past the name check and the submission.
        later.onClick.AddListener(screen.LoadScene);
    }

    private static void BuildTitle(Transform root)
    {
        var title = UiKit.Label("Title", root, "SkullStudy", Theme.TextHeading, TextAnchor.MiddleCenter);
        title.fontStyle = FontStyle.Bold;
        UiKit.Row(title.sceneObject, 96, 40);
        var subtitle = UiKit.Label("Subtitle", root, "The anatomy of the human skull, in 3D", Theme.TextBody,
            TextAnchor.MiddleCenter, FontStyle.Normal, Theme.TextSecondary);
        // Repeats the title's top of 96 and height of 40 to start just below it, so a change to
        // the title's row has to be made here too.
        UiKit.Row(subtitle.sceneObject, 96 + 40 + Theme.SpaceXS, 24);
    }

    private static void BuildLoginPanel(Transform root, out Button logIn, out Button quit)
    {
        var panel = UiKit.Dialog("Login Panel", root, PanelWidth, 332).transform;
        // A running offset from the panel's top edge: after a row is placed, its height and the
        // gap below are added. The heading starts at SpaceL and the user name at SpaceL + 28 +
        // SpaceM, so a row put in between pushes the later ones down by itself.
        float top = Theme.SpaceL;
        var heading = UiKit.Label("Heading", panel, "Log in with your student account", Theme.TextTitle, TextAnchor.MiddleCenter);
        UiKit.Row(heading.sceneObject, top, 28);
        top += 28 + Theme.SpaceM;

        var username = UiKit.InputField("Username", panel, "User name or school e-mail");
        UiKit.Row(username.sceneObject, top, Theme.ButtonHeight);
        top += Theme.ButtonHeight + Theme.SpaceS + Theme.SpaceXS;
        var password = UiKit.InputField("Password", panel, "Password", password: true);
        UiKit.Row(password.sceneObject, top, Theme.ButtonHeight);
        top += Theme.ButtonHeight + Theme.SpaceS;

        var hint = UiKit.Label("Hint", panel, "Tab moves between the fields, Enter logs you in.", Theme.TextSmall,
            TextAnchor.MiddleLeft, FontStyle.Normal, Theme.TextSecondary);
        UiKit.Row(hint.sceneObject, top, 20);

        logIn = UiKit.Button("Log In Btn", panel, "Log in", kind: UiButtonKind.Primary);
        // Of a width of 440, 0.72 and 0.28 lie 0.44 * 440 = 193.6 apart, which leaves about 14
        // between two buttons of 180. A wider button or a narrower panel soon makes them touch.
        UiKit.BottomBox(logIn.sceneObject, 0.72f, Theme.SpaceL, ButtonWidth);
        quit = UiKit.Button("Quit Btn", panel, "Quit");
        UiKit.BottomBox(quit.sceneObject, 0.28f, Theme.SpaceL, ButtonWidth);
    }

    private static void BuildMessagePanel(Transform root, out Button confirm, out Button chooseNickname, out Button studyOffline)
    {
        const float height = 248;
        var panel = UiKit.Dialog("Message Panel", root, PanelWidth, height).transform;
        var message = SceneObject.CreateUI("Message", panel);
        // The holder gets the space between the top margin and the button row, worked out from
        // height so that the two stay in step. The label inside stretches over the holder and
        // needs no position of its own.
        UiKit.Row(message, Theme.SpaceL, height - 2 * Theme.SpaceL - Theme.ButtonHeight - Theme.SpaceM);
        var text = UiKit.Label("Text", message.transform, "", Theme.TextBody, TextAnchor.MiddleCenter);
        text.rectTransform.Stretch(0, 0, 1, 1);
        // A service's message can be long: it shrinks to fit rather than being cut off.
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = Theme.TextSmall - 2;
        text.resizeTextMaxSize = Theme.TextBody;

        confirm = UiKit.Button("Confirm", panel, "OK", kind: UiButtonKind.Primary);
        UiKit.BottomBox(confirm.sceneObject, 0.72f, Theme.SpaceL, ButtonWidth);
        chooseNickname = UiKit.Button("Choose Nickname", panel, "Choose nickname");
        UiKit.BottomBox(chooseNickname.sceneObject, 0.28f, Theme.SpaceL, ButtonWidth);
        // In the same place: a student is offered a nickname only when logged in, studying offline only when not.
        studyOffline = UiKit.Button("Study Offline", panel, "Study offline");
        UiKit.BottomBox(studyOffline.sceneObject, 0.28f, Theme.SpaceL, ButtonWidth);
    }

    /// <summary>"Create Panel": a name without an account on this computer, and the password typed a second time.</summary>
    private static void BuildCreatePanel(Transform root, out Button create, out Button back)
    {
        // Rows are stacked from the top while the buttons hang from the bottom edge, so nothing
        // adjusts the panel to its content. Another row, or a higher one, needs the same amount
        // added here or it runs into the buttons.
        const float height = 280;
        var panel = UiKit.Dialog("Create Panel", root, PanelWidth, height).transform;
        float top = Theme.SpaceL;
        var heading = UiKit.Label("Heading", panel, "A new account?", Theme.TextTitle, TextAnchor.MiddleCenter);
        UiKit.Row(heading.sceneObject, top, 28);
        top += 28 + Theme.SpaceS;
        // Empty here, as is the note further down: both texts have to be set at run time. The row
        // stays 44 high whatever the length, hence the shrinking font.
        var message = UiKit.Label("Message", panel, "", Theme.TextBody, TextAnchor.MiddleCenter);
        message.resizeTextForBestFit = true;
        message.resizeTextMinSize = Theme.TextSmall - 2;
        message.resizeTextMaxSize = Theme.TextBody;
        UiKit.Row(message.sceneObject, top, 44);
        top += 44 + Theme.SpaceS;
        // Takes the repeat alone; the first entry of the password is in the field on "Login
        // Panel".
        var again = UiKit.InputField("Password Again", panel, "The same password again", password: true);
        UiKit.Row(again.sceneObject, top, Theme.ButtonHeight);
        top += Theme.ButtonHeight + Theme.SpaceS;
        var note = UiKit.Label("Note", panel, "", Theme.TextSmall, TextAnchor.MiddleCenter, FontStyle.Normal, Theme.TextSecondary);
        UiKit.Row(note.sceneObject, top, 36);

        create = UiKit.Button("Create Btn", panel, "Create account", kind: UiButtonKind.Primary);
        UiKit.BottomBox(create.sceneObject, 0.72f, Theme.SpaceL, ButtonWidth);
        back = UiKit.Button("Back Btn", panel, "Back");
        UiKit.BottomBox(back.sceneObject, 0.28f, Theme.SpaceL, ButtonWidth);
    }

    private static void BuildAliasPanel(Transform root, out InputField alias, out Button check, out Button confirm,
        out Button later)
    {
        const float height = 336;
        // 40 wider than the other panels, 480 in all, which makes room for the longer button
        // captions below.
        var panel = UiKit.Dialog("Alias Panel", root, PanelWidth + 40, height).transform;
        float top = Theme.SpaceL;
        var heading = UiKit.Label("Heading", panel, "Choose a nickname", Theme.TextTitle, TextAnchor.MiddleCenter);
        UiKit.Row(heading.sceneObject, top, 28);
        top += 28 + Theme.SpaceS;
        var about = UiKit.Label("About", panel,
            "Other students see your nickname, not your name. Use letters, digits and spaces.", Theme.TextSmall,
            TextAnchor.MiddleCenter, FontStyle.Normal, Theme.TextSecondary);
        UiKit.Row(about.sceneObject, top, 36);
        top += 36 + Theme.SpaceS;

        alias = UiKit.InputField("Alias", panel, "Your nickname");
        alias.characterLimit = 32;
        var aliasRect = alias.rectTransform;
        UiKit.Row(aliasRect.sceneObject, top, Theme.ButtonHeight);
        // Row has laid the field across the panel; its right edge now moves left by the 120 of the
        // Check button and a gap of SpaceS. The 120 must equal the width given to the button
        // below.
        aliasRect.offsetMax = new Vector2(aliasRect.offsetMax.X - 120 - Theme.SpaceS, aliasRect.offsetMax.Y);
        check = UiKit.Button("Check Btn", panel, "Check");
        var checkRect = check.rectTransform;
        // With anchors and pivot all in the top right corner, the position is that of the button's
        // own top right corner: SpaceL in from the side and top down, negative because y points
        // up. It uses the same top as the field, so it has to run before top moves on.
        checkRect.anchorMin = checkRect.anchorMax = new Vector2(1, 1);
        checkRect.pivot = new Vector2(1, 1);
        checkRect.anchoredPosition = new Vector2(-Theme.SpaceL, -top);
        checkRect.sizeDelta = new Vector2(120, Theme.ButtonHeight);
        top += Theme.ButtonHeight + Theme.SpaceS;

        var message = UiKit.Label("Message", panel, "", Theme.TextBody, TextAnchor.MiddleCenter, FontStyle.Normal, Theme.TextPrimary);
        UiKit.Row(message.sceneObject, top, 48);

        confirm = UiKit.Button("Confirm", panel, "Use this nickname", kind: UiButtonKind.Primary);
        // Buttons of 200 on a panel of 480 have centres 0.44 * 480 = 211 apart, which leaves about
        // 11 between them.
        UiKit.BottomBox(confirm.sceneObject, 0.72f, Theme.SpaceL, ButtonWidth + 20);
        later = UiKit.Button("Later Btn", panel, "Not now");
        UiKit.BottomBox(later.sceneObject, 0.28f, Theme.SpaceL, ButtonWidth + 20);
    }
}
