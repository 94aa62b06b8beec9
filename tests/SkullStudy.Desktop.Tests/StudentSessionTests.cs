namespace SkullStudy.Desktop.Tests;

/// <summary>
/// A student's first session, end to end in the real window against the embedded service: log in (a new local
/// account), choose a nickname, reach the model, then study it (select, isolate, orbit, the menu, search, the
/// exploded view, an animation, the drawing board). Driven by xdotool, checked by the log and by screenshots:
/// a change on screen is a share of a control's or the model's pixels that differ from the screenshot before.
/// </summary>
public class StudentSessionTests
{
    private const string Password = "Bone-Study-7";

    [SkippableFact]
    public void AStudentLogsInChoosesANicknameAndReachesTheModel()
    {
        Needs.Session();
        using var s = Scenario.Begin("student");
        var login = ScreenMap.Of(AppScenes.LoginScene);

        // The user name field has the focus from the start; Tab moves to the password, Enter logs in.
        string start = s.Shot("01-login");
        Assert.True(ImageTool.UniqueColours(start) > 50, "The login screen looks empty");
        var userBox = login.Box("Canvas/Login Panel/Username");
        var emptyField = ImageTool.MeanColour(start, userBox.x, userBox.y, userBox.width, userBox.height);
        s.X.Type("ada.lovelace@school.example");
        s.X.Key("Tab");
        s.X.Type(Password);
        s.ShotWhenChanged("02-typed", (userBox.x, userBox.y, userBox.width, userBox.height), emptyField, atLeast: 0.5);
        int before = s.App.LineCount;
        s.X.Key("Return");

        // An e-mail-shaped name logs in with its local part; the embedded service asks, then makes the account.
        s.CreateAccount("ada.lovelace", Password, before);
        Assert.Contains(s.App.Lines, l => l.Contains("\"username\":\"ada.lovelace\"", StringComparison.Ordinal));
        Assert.Contains(s.App.Lines, l => l.Contains("\"success\":\"true\"", StringComparison.Ordinal));
        var messageBox = login.Box("Canvas/Message Panel");
        string loggedIn = s.Shot("03-logged-in");
        Assert.True(ImageTool.UniqueColours(loggedIn) > 50);

        // No nickname yet: the message panel offers one.
        s.X.Click(login.Centre("Canvas/Message Panel/Choose Nickname"));
        var aliasBox = login.Box("Canvas/Alias Panel/Alias");
        string aliasOpen = s.ShotWhenChanged("04-alias-panel", (aliasBox.x, aliasBox.y, aliasBox.width, aliasBox.height),
            ImageTool.MeanColour(loggedIn, aliasBox.x, aliasBox.y, aliasBox.width, aliasBox.height), atLeast: 1);
        Assert.True(ImageTool.UniqueColours(aliasOpen) > 50);

        // Enter in the field asks the service whether the name is free; the confirm button then appears.
        before = s.App.LineCount;
        s.X.Type("Skully");
        s.X.Key("Return");
        s.App.WaitForLine("GET /api/nicknames", Scenario.Reply, before);
        var confirmBox = login.Box("Canvas/Alias Panel/Confirm");
        s.ShotWhenChanged("05-nickname-checked", (confirmBox.x, confirmBox.y, confirmBox.width, confirmBox.height),
            ImageTool.MeanColour(aliasOpen, confirmBox.x, confirmBox.y, confirmBox.width, confirmBox.height));

        before = s.App.LineCount;
        s.X.Click(login.Centre("Canvas/Alias Panel/Confirm"));
        s.App.WaitForLine("POST /api/nickname ", Scenario.Reply, before);
        s.App.WaitForLine($"Scene \"{AppScenes.GameScene}\" built", Scenario.Reply, before);
        string model = s.ShotWhenChanged("06-model", (messageBox.x, messageBox.y, messageBox.width, messageBox.height),
            ImageTool.MeanColour(aliasOpen, messageBox.x, messageBox.y, messageBox.width, messageBox.height));
        Assert.NotEqual((1, 1), PngFile.Size(model));

        StudyTheModel(s, model);

        // The password never reaches the printed log nor the log file.
        Assert.DoesNotContain(s.App.Lines, l => l.Contains(Password, StringComparison.Ordinal));
        Assert.True(File.Exists(s.App.LogFile));
        string logText = File.ReadAllText(s.App.LogFile);
        Assert.Contains("Done running log in function", logText);
        Assert.DoesNotContain(Password, logText);
    }

    /// <summary>The model scene's controls, each used as a student would, each checked by what changed on screen.</summary>
    private static void StudyTheModel(Scenario s, string first)
    {
        var game = ScreenMap.Of(AppScenes.GameScene, frames: 90);
        var modelArea = (x: 500, y: 120, w: 480, h: 520);
        var menuBox = Box(game, "Canvas/Skull Main Menu/Sub Menu 1");

        // The skull menu fills in a second after the scene starts.
        string shot = s.ShotWhenChangedFrom("07-menu-filled", first, menuBox, 0.02);

        // The menu, before any selection moves it: a main group opens its list, the first tab goes back.
        s.X.Click(game.Centre("Canvas/Skull Main Menu/Sub Menu 1/Viewport/Content/individual_bones_btn"));
        // The list's entries change (the tabs are marked by their borders alone, so little else does).
        string bones = s.ShotWhenChangedFrom("08-menu-individual-bones", shot, menuBox, 0.02);
        Assert.True(ImageTool.ChangedShare(shot, bones, Box(game, "Canvas/Skull Main Menu/RtnSub2 Txt")) > 0.03,
            "The second tab's label did not appear");
        // The first tab lies under the second; its caption is the part that shows.
        s.X.Click(game.Centre("Canvas/Skull Main Menu/RtnSub1 Btn/Caption"));
        shot = s.ShotWhenChangedFrom("09-menu-top", bones, menuBox, 0.02);

        // Right-click a piece: the info box opens and the piece lights up where it stands.
        var piece = game.PieceNear(700, 380);
        Assert.True(piece != null, "No model piece under the camera's view");
        var (px, py, name) = piece!.Value;
        s.X.Click(px, py, button: 3);
        shot = s.ShotWhenChangedFrom("10-selected-" + name, shot, Box(game, "Canvas/Info Box"), 0.05);
        Assert.True(ImageTool.ChangedShare(first, shot, (px - 6, py - 6, 12, 12)) > 0.2, $"{name} at ({px}, {py}) is not highlighted");

        // Isolate shows the piece alone; the same button brings the skull back. The context menu sits under the
        // info box, whose height follows the description as the real font lays it out: found on the screenshot,
        // in a column through the button's left part, by the colour of the toolbar's buttons.
        var isolateBox = game.Box("Canvas/Context Menu/Isolate Btn");
        var help = game.Box("Canvas/Main Menu/Help Btn");
        var isolate = (x: isolateBox.x + 10, y: Scenario.FindButtonInColumn(shot, isolateBox.x + 10, 90, 600, (help.x + 12, help.y + 12)));
        s.X.Click(isolate);
        string isolated = s.ShotWhenChangedFrom("11-isolated", shot, modelArea, 0.05);
        s.X.Click(isolate);
        shot = s.ShotWhenChangedFrom("12-deisolated", isolated, modelArea, 0.05);

        // A drag with the primary button turns the skull.
        s.X.Drag((px, py), (px + 220, py + 40));
        shot = s.ShotWhenChangedFrom("13-orbited", shot, modelArea, 0.05);

        // Search: the bar opens, Enter lists the pieces whose names hold the text.
        s.X.Click(game.Centre("Canvas/Main Menu/Search Btn"));
        shot = s.ShotWhenChangedFrom("14-search-open", shot, Box(game, "Canvas/Search Bar"), 0.05);
        s.X.Click(game.Centre("Canvas/Search Bar"));
        s.X.Type("bone");
        s.X.Key("Return");
        shot = s.ShotWhenChangedFrom("15-search-results", shot, Box(game, "Canvas/Search Box/Search Scroll View"), 0.03);
        s.X.Click(game.Centre("Canvas/Main Menu/Search Btn"));
        shot = s.ShotWhenChangedFrom("16-search-closed", shot, Box(game, "Canvas/Search Box/Search Scroll View"), 0.03);

        // The exploded view pulls the bones apart, and puts them back.
        s.X.Click(game.Centre("Canvas/Main Menu/Explode Btn"));
        string exploded = s.ShotWhenChangedFrom("17-exploded", shot, modelArea, 0.05);
        s.X.Click(game.Centre("Canvas/Main Menu/Explode Btn"));
        shot = s.ShotWhenChangedFrom("18-assembled", exploded, modelArea, 0.05);

        // The panel opens on the first animation; another one takes its place. "Back to the model" closes it.
        s.X.Click(game.Centre("Canvas/Main Menu/Video Btn"));
        var holder = Box(game, "Canvas/Skull Animations/Animation Holder");
        shot = s.ShotWhenChangedFrom("19-animations", shot, holder, 0.05);
        s.X.Click(game.Centre("Canvas/Skull Animations/Anim Btns Holder/Anim 3 Btn"));
        shot = s.ShotWhenChangedFrom("20-animation-3", shot, holder, 0.05);
        s.X.Click(game.Centre("Canvas/Back Btn"));
        shot = s.ShotWhenChangedFrom("21-animations-closed", shot, holder, 0.05);

        // The drawing board: a drag paints a stroke where it went.
        s.X.Click(game.Centre("Canvas/Main Menu/Draw Btn"));
        shot = s.Shot("22-board");
        s.X.Drag((600, 300), (900, 420));
        shot = s.ShotWhenChangedFrom("23-drawn", shot, (740, 350, 20, 20), 0.2);
        s.X.Click(game.Centre("Canvas/Main Menu/Draw Btn"));
        shot = s.ShotWhenChangedFrom("24-board-closed", shot, (740, 350, 20, 20), 0.2);

        LogOut(s, game, shot);
    }

    /// <summary>Log out: the panel asks, the user data and the session go to the service, and the login screen returns.</summary>
    internal static void LogOut(Scenario s, ScreenMap game, string shot, string step = "25")
    {
        int n = int.Parse(step, System.Globalization.CultureInfo.InvariantCulture);
        string Name(int k, string what) => $"{n + k:00}-{what}";
        s.X.Click(game.Centre("Canvas/Main Menu/Log Out Btn"));
        var ask = Box(game, "Canvas/Log Out Panel/Start Panel/Background Panel");
        shot = s.ShotWhenChangedFrom(Name(0, "log-out-asked"), shot, ask, 0.2);
        int before = s.App.LineCount;
        s.X.Click(game.Centre("Canvas/Log Out Panel/Start Panel/Background Panel/Yes"));
        s.App.WaitForLine("POST /api/userdata", Scenario.Reply, before);
        s.App.WaitForLine("POST /api/session", Scenario.Reply, before);
        // The success panel's one button is the accent colour (teal); while the requests run no button shows.
        var done = Box(game, "Canvas/Log Out Panel/Success Panel/Background Panel/Log Out");
        s.App.WaitUntil(() =>
        {
            shot = s.Shot(Name(1, "log-out-saved"));
            var (r, g, _) = ImageTool.MeanColour(shot, done.x, done.y, done.w, done.h);
            return g > r + 50;
        }, Scenario.Reply, "the success panel's button");
        s.X.Click(game.Centre("Canvas/Log Out Panel/Success Panel/Background Panel/Log Out"));
        var login = ScreenMap.Of(AppScenes.LoginScene);
        s.ShotWhenChangedFrom(Name(2, "logged-out"), shot, Box(login, "Canvas/Login Panel/Log In Btn"), 0.3);
    }

    private static (int x, int y, int w, int h) Box(ScreenMap map, string path)
    {
        var b = map.Box(path);
        return (b.x, b.y, b.width, b.height);
    }
}
