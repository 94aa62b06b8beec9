namespace SkullStudy.Desktop.Tests;

/// <summary>
/// A student's first session, end to end in the real window against the embedded service: log in (a new local
/// account), choose a nickname, reach the model. Driven by xdotool, checked by the log and by screenshots.
/// </summary>
public class StudentSessionTests
{
    private const string Password = "Bone-Study-7";

    [Fact]
    public void AStudentLogsInChoosesANicknameAndReachesTheModel()
    {
        if (!Scenario.CanRun) return;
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

        // An e-mail-shaped name logs in with its local part; the embedded service makes the account on first use.
        s.App.WaitForLine("Done running log in function", Scenario.Reply, before);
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

        // The password never reaches the printed log nor the log file.
        Assert.DoesNotContain(s.App.Lines, l => l.Contains(Password, StringComparison.Ordinal));
        Assert.True(File.Exists(s.App.LogFile));
        string logText = File.ReadAllText(s.App.LogFile);
        Assert.Contains("Done running log in function", logText);
        Assert.DoesNotContain(Password, logText);
    }
}
