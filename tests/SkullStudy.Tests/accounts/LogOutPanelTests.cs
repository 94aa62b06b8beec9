/*
 * Drives the log-out dialog by clicking through loaded scenes: a student logs in, the game scene
 * loads, the panel opens, and Yes starts saving the session. Saving ends on a success or a warning
 * panel, whose button logs out and then returns to the login scene or requests a quit.
 * LoggedInWithThePanelOpen has to run before ConfirmAndWait; the tests change the service or the
 * record around those two steps. Two further tests follow which panel the static
 * LogOutPanel.logOutScript refers to as scenes change.
 */
using SkullStudy.Platform;

namespace SkullStudy.Tests.Accounts;

[Collection(AccountsCollection.Name)]
public sealed class LogOutPanelTests : SceneTestBase
{
    private const string Panel = "Log Out Panel";
    private const string Canvas = "Canvas";

    /// <summary>
    /// Takes a path below the log-out panel and must find hidden parts too, since the tests read
    /// activeSelf on panels that are not showing.
    /// </summary>
    private SceneObject Of(string path) => Part(Canvas, Panel + "/" + path);

    /// <summary>Logged in, in the model scene, with the panel opened the way the menu opens it.</summary>
    private LogOutPanel LoggedInWithThePanelOpen()
    {
        Assert.True(LogInAs("jdoe", "student-password"));
        host.Load(AppScenes.GameScene);
        host.Step();
        var panel = LogOutPanel.logOutScript;
        Assert.NotNull(panel);
        Assert.False(panel.sceneObject.activeSelf);
        panel.LogOut();
        host.Step();
        AssertStartState();
        return panel;
    }

    /// <summary>
    /// Holds for the first opening and for a reopening after a failed save, so LogOut has to undo
    /// what the earlier attempt left showing.
    /// </summary>
    private void AssertStartState()
    {
        Assert.True(Of("Start Panel").activeInHierarchy);
        Assert.False(Of("Warning Panel").activeSelf);
        Assert.False(Of("Success Panel").activeSelf);
        Assert.True(Of("Start Panel/Background Panel/Yes").activeSelf);
        Assert.True(Of("Start Panel/Background Panel/No").activeSelf);
        Assert.Equal(LogOutPanel.StartTitle, Of("Start Panel/Background Panel/Title").GetComponent<Text>()!.text);
        Assert.Equal(LogOutPanel.StartDescription, Of("Start Panel/Background Panel/Description").GetComponent<Text>()!.text);
    }

    /// <summary>
    /// Accepts either outcome, so the caller must assert which panel it expected. Yes has to be
    /// hidden as soon as the click returns, which keeps a second click from starting another save.
    /// </summary>
    private void ConfirmAndWait()
    {
        ClickOn(Of("Start Panel/Background Panel/Yes"));
        Assert.False(Of("Start Panel/Background Panel/Yes").activeSelf);
        StepUntil(() => Of("Success Panel").activeSelf || Of("Warning Panel").activeSelf, "the outcome of saving");
        Assert.False(WebHelper.sendingInfo);
        Assert.False(Of("Start Panel").activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithTheServiceReachableSavingEndsOnTheSuccessPanel(bool exitAfterwards)
    {
        LoggedInWithThePanelOpen();
        // The panel is already open here, so this call only changes the ending: the final button
        // then requests a quit and the game scene stays, instead of the login scene loading.
        if (exitAfterwards) Assert.True(LogOutPanel.LogOutAndQuit());
        ConfirmAndWait();
        Assert.True(Of("Success Panel").activeSelf);
        Assert.NotEqual("", WebHelper.myInfo!.logged_out);
        Assert.Contains("Successfully saved session information", host.LogLines);

        ClickOn(Of("Success Panel/Background Panel/Log Out"));
        Assert.False(WebHelper.LoggedIn);
        Assert.Contains("Cleared user info", host.LogLines);
        Assert.Equal(exitAfterwards, host.Engine.QuitRequested);
        Assert.Equal(exitAfterwards ? AppScenes.GameScene : AppScenes.LoginScene, ActiveScene);
    }

    [Theory]
    [InlineData("Success Panel/Background Panel/Log Out", false)]
    [InlineData("Warning Panel/Background Panel/Log Out Anyway", true)]
    public async Task AfterTheWholeLogOutTheOldCookieOpensNothing(string finish, bool refusedRecord)
    {
        LoggedInWithThePanelOpen();
        // The cookie is copied before the log-out, so that it can be replayed once the client has
        // finished with it.
        var cookie = WebClient.For(host.Engine).Cookies.GetAllCookies().Single();
        if (refusedRecord) WebHelper.myInfo!.history_id += 1000; // the record fails, so only the log-out request ends it
        ConfirmAndWait();
        ClickOn(Of(finish));
        // The click does not wait for the web request it starts, so the replay must wait until the
        // service has had its answer out.
        WebClient.For(host.Engine).WaitForPending(TimeSpan.FromSeconds(10));

        using var replay = new HttpClient(new SocketsHttpHandler { UseCookies = false });
        replay.DefaultRequestHeaders.Add("Cookie", $"{cookie.Name}={cookie.Value}");
        var response = await replay.GetAsync(service.Endpoints.Single(e => e.label == AccountSettings.NicknameCheckLabel).url);
        Assert.Equal(System.Net.HttpStatusCode.Unauthorized, response.StatusCode);
    }

    [Fact]
    public void StudyingOfflineTheLogOutSendsNothingAndGoesStraightBack()
    {
        // Every label in the table points at this counting server, so a count of zero at the end
        // proves that no account request went out, whichever label it would have used.
        using var server = new CannedReplyServer(200, "{\"success\":\"true\"}");
        UseTable(service.Endpoints.Select(e => (e.label, server.Url)).ToArray());
        WebHelper.StudyOffline();
        host.Load(AppScenes.GameScene);
        host.Step();
        var panel = LogOutPanel.logOutScript!;
        panel.LogOut();
        Assert.Equal(LogOutPanel.OfflineDescription, Of("Start Panel/Background Panel/Description").GetComponent<Text>()!.text);
        ClickOn(Of("Start Panel/Background Panel/Yes"));
        host.Step(3);
        Assert.Equal(AppScenes.LoginScene, ActiveScene);
        Assert.False(WebHelper.StudyingOffline);
        Assert.Equal(0, server.Requests);
    }

    [Fact]
    public async Task WithTheServiceGoneAfterLoginSavingEndsOnTheWarningPanel()
    {
        var panel = LoggedInWithThePanelOpen();
        await service.DisposeAsync();
        ConfirmAndWait();
        Assert.True(Of("Warning Panel").activeSelf);
        Assert.DoesNotContain(host.LogLines, l => l.Contains("retrieving server time", StringComparison.Ordinal));
        // The warning has to wait for the student: some frames later the scene and the login are
        // unchanged, so saving can be tried again.
        host.Step(5);
        Assert.Equal(AppScenes.GameScene, ActiveScene);
        Assert.True(WebHelper.LoggedIn);

        panel.LogOut();
        AssertStartState();
        panel.CancelLogout();
        panel.LogOut();
        ConfirmAndWait();
        ClickOn(Of("Warning Panel/Background Panel/Log Out Anyway"));
        Assert.Equal(AppScenes.LoginScene, ActiveScene);
        Assert.False(WebHelper.LoggedIn);
    }

    [Fact]
    public void ARefusedSessionRecordAfterAcceptedUserDataEndsOnTheWarningPanel()
    {
        LoggedInWithThePanelOpen();
        // Shifting the history id makes the service refuse the session record while it still
        // accepts the user data sent before it. The log line proves the first half succeeded, and
        // half a save must still end on the warning.
        WebHelper.myInfo!.history_id += 1000;
        ConfirmAndWait();
        Assert.True(Of("Warning Panel").activeSelf);
        Assert.Contains("Successfully saved user data", host.LogLines);
    }

    [Fact]
    public void CancellingBeforeYesSendsNothingAndKeepsTheStudentLoggedIn()
    {
        LoggedInWithThePanelOpen();
        ClickOn(Of("Start Panel/Background Panel/No"));
        Assert.False(Part(Canvas, Panel).activeSelf);
        host.Step(3);
        Assert.True(WebHelper.LoggedIn);
        Assert.DoesNotContain("Successfully saved user data", host.LogLines);
        Assert.Equal(AppScenes.GameScene, ActiveScene);
    }

    [Fact]
    public void EachSceneRegistersItsOwnPanelAndAPanellessSceneLeavesNone()
    {
        host.Load(AppScenes.GameScene);
        var first = LogOutPanel.logOutScript;
        Assert.NotNull(first);
        host.Load(AppScenes.GameScene);
        Assert.NotNull(LogOutPanel.logOutScript);
        Assert.NotSame(first, LogOutPanel.logOutScript);
        host.Load(AppScenes.MainMenuScene);
        Assert.Null(LogOutPanel.logOutScript);
        Assert.False(LogOutPanel.LogOutAndQuit());
    }

    [Fact]
    public void InSingleInstanceModeTheFirstPanelOutlivesSceneLoadsAndLaterOnesGo()
    {
        // In this mode the first panel survives the scene changes and the one built by the second
        // game scene is removed, so a search that includes hidden components finds exactly one.
        LogOutPanel.singleton = true;
        host.Load(AppScenes.GameScene);
        var first = LogOutPanel.logOutScript!;
        host.Load(AppScenes.MainMenuScene);
        host.Load(AppScenes.GameScene);
        host.Step();
        Assert.Same(first, LogOutPanel.logOutScript);
        Assert.True(SceneObject.Exists(first.sceneObject));
        Assert.Single(host.Engine.FindAllComponents<LogOutPanel>(includeHidden: true));
        // Unlike the case above, where no panel was registered, this returns true and also opens
        // the hidden panel.
        Assert.True(LogOutPanel.LogOutAndQuit());
        Assert.True(first.sceneObject.activeInHierarchy);
    }
}
