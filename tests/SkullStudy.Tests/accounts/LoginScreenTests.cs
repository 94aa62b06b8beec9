/*
 * Plays the login scene as a student would, with typed text, Tab, Enter and clicks, and reads the
 * results from the panels. The login panel leads to a message panel, by way of the create panel
 * when the name is new, and from there to the game scene, offline study or the alias panel, where
 * a nickname is checked and then submitted. LogInThroughTheScreen, LogInAndOpenTheAliasPanel and
 * Check carry a test to the stage it needs. Requests finish over several frames, so outcomes are
 * awaited with StepUntil before anything is asserted.
 */
using SkullStudy.Platform;

namespace SkullStudy.Tests.Accounts;

[Collection(AccountsCollection.Name)]
public sealed class LoginScreenTests : SceneTestBase
{
    private const string Canvas = "Canvas";

    private LoginScreen Screen => host.Engine.FindComponent<LoginScreen>()!;
    private InputField PasswordField => Part<InputField>(Canvas, "Login Panel/Password");
    private Text MessageText => Part<Text>(Canvas, "Message Panel/Message/Text");
    private SceneObject MessageConfirm => Part(Canvas, "Message Panel/Confirm");
    private InputField AliasField => Part<InputField>(Canvas, "Alias Panel/Alias");
    private Text AliasMessage => Part<Text>(Canvas, "Alias Panel/Message");

    private void OpenLoginScene()
    {
        host.Load(AppScenes.LoginScene);
        host.Step();
    }

    private SceneObject CreatePanel => Part(Canvas, "Create Panel");

    /// <summary>
    /// Types the credentials with Tab between the fields and Enter to finish, then waits for the outcome; a new name
    /// is asked about first, and answered with the password typed again and Enter.
    /// </summary>
    private void LogInThroughTheScreen(string user, string password, bool newAccount = false)
    {
        // Needs the login scene freshly opened, because the typing relies on the user name field
        // having the focus from the start.
        Type(user);
        Press(KeyCode.Tab);
        Type(password);
        Press(KeyCode.Return);
        Assert.Equal(LoginScreen.LoggingInText, MessageText.text);
        if (newAccount)
        {
            StepUntil(() => CreatePanel.activeSelf, "the question about a new account");
            Assert.Equal($"No account named {user.Split('@')[0]} on this computer.\nCreate it?", Part<Text>(Canvas, "Create Panel/Message").text);
            Type(password);
            Press(KeyCode.Return);
            Assert.Equal(LoginScreen.CreatingText, MessageText.text);
        }
        // The confirm button is hidden while a request runs, so its appearance marks the end of
        // the login, whether it succeeded or not.
        StepUntil(() => MessageConfirm.activeInHierarchy, "the login outcome");
    }

    [Fact]
    public void ARefusedLoginShowsTheServicesMessageAndReturnsWithAnEmptyPassword()
    {
        // Creates the account with the right password first; otherwise the wrong one would lead to
        // the question about a new account instead of a refusal.
        Assert.True(LogInAs("jdoe", "Right-Password-1"));
        WebHelper.LogOut();
        OpenLoginScene();

        LogInThroughTheScreen("jdoe", "Wrong-Password-2");
        Assert.StartsWith("Unknown user name or wrong password.", MessageText.text, StringComparison.Ordinal);
        Assert.False(Part(Canvas, "Message Panel/Choose Nickname").activeSelf);
        // Sixteen dots, one for each character of "Wrong-Password-2": the password stays in the
        // field until the message is confirmed, and only then is it emptied.
        Assert.Equal("••••••••••••••••", PasswordField.displayText);

        Press(KeyCode.Return);
        Assert.True(Part(Canvas, "Login Panel").activeSelf);
        Assert.False(Part(Canvas, "Message Panel").activeSelf);
        Assert.Equal("", PasswordField.text);
        Assert.Equal(AppScenes.LoginScene, ActiveScene);
        // The Enter that closed the message must not also count as Enter in the login panel and
        // start another login in the following frames.
        host.Step(3);
        Assert.False(WebHelper.loggingIn);
    }

    [Fact]
    public void AnEmailShapedNameLogsInWithItsLocalPartAndReenteringMovesOn()
    {
        OpenLoginScene();
        LogInThroughTheScreen("ada.l@school.example", "Her-Password-9", newAccount: true);
        Assert.Equal(LoginScreen.LoggedInText + "\nWelcome! A new local account was created for ada.l.", MessageText.text);
        Assert.Equal("ada.l", WebHelper.myInfo!.username);
        Assert.True(Part(Canvas, "Message Panel/Choose Nickname").activeSelf);

        // Holds on to the field because Enter replaces the scene, after which a lookup by path
        // would search the game scene.
        var password = PasswordField;
        Press(KeyCode.Return);
        Assert.Equal("", password.text);
        Assert.Equal(AppScenes.GameScene, ActiveScene);

        // Coming back while logged in shows the login scene for one frame; the next frame moves on
        // without asking for the password again.
        host.Engine.Scenes.LoadScene(AppScenes.LoginScene);
        host.Step();
        Assert.Equal(AppScenes.LoginScene, ActiveScene);
        host.Step();
        Assert.Equal(AppScenes.GameScene, ActiveScene);
        Assert.Contains("Already logged in, moving on to scene \"Game Scene\".", host.LogLines);

        // The password must not turn up in the host's log, the service's log or the files that are
        // searched.
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Her-Password-9", StringComparison.Ordinal));
        Assert.DoesNotContain(serviceLog, l => l.Contains("Her-Password-9", StringComparison.Ordinal));
        Assert.Empty(FilesContaining("Her-Password-9"));
    }

    [Fact]
    public void TabOnlyMovesBetweenTheTwoFieldsAndEnterInEitherLogsIn()
    {
        OpenLoginScene();
        var events = EventSystem.For(host.Engine);
        Assert.Equal("Username", events.currentSelectedGameObject?.name);
        Press(KeyCode.Tab);
        Assert.Equal("Password", events.currentSelectedGameObject?.name);
        Press(KeyCode.Tab);
        Assert.Equal("Username", events.currentSelectedGameObject?.name);
        // With a control selected that is neither of the two fields, Tab has to leave the
        // selection where it is.
        Part<Button>(Canvas, "Login Panel/Quit Btn").Select();
        Press(KeyCode.Tab);
        Assert.Equal("Quit Btn", events.currentSelectedGameObject?.name);

        Part<InputField>(Canvas, "Login Panel/Username").ActivateInputField();
        Type("jdoe");
        // Enter is pressed in the user name field with the password still blank, so the login
        // starts and ends on the request to enter both.
        Press(KeyCode.Return);
        Assert.True(Part(Canvas, "Message Panel").activeSelf);
        StepUntil(() => MessageConfirm.activeInHierarchy, "the login outcome");
        Assert.Equal("Please enter your user name and password.", MessageText.text);
    }

    [Fact]
    public void AMistypedNameIsAskedAboutAndBackLeavesNoAccountBehind()
    {
        OpenLoginScene();
        Type("adaa");
        Press(KeyCode.Tab);
        Type("Her-Password-9");
        Press(KeyCode.Return);
        StepUntil(() => CreatePanel.activeSelf, "the question about a new account");
        Assert.False(Part(Canvas, "Message Panel").activeSelf);
        Assert.Equal(LoginScreen.TypeAgainNote, Part<Text>(Canvas, "Create Panel/Note").text);

        // One character differs from the first entry, so the panel stays open with a new note and
        // an emptied field, and no account is made.
        Type("Her-Password-8");
        Press(KeyCode.Return);
        Assert.Equal(LoginScreen.PasswordsDifferNote, Part<Text>(Canvas, "Create Panel/Note").text);
        Assert.Equal("", Part<InputField>(Canvas, "Create Panel/Password Again").text);
        Assert.True(CreatePanel.activeSelf);

        ClickOn(Part(Canvas, "Create Panel/Back Btn"));
        Assert.True(Part(Canvas, "Login Panel").activeSelf);
        Assert.Equal("adaa", Part<InputField>(Canvas, "Login Panel/Username").text);
        Assert.Equal("", PasswordField.text);
        // Logging in without leave to create must fail, and the reply must still offer to create
        // the name, which shows that Back left no account.
        Assert.False(LogInAs("adaa", "Her-Password-9", create: false));
        Assert.Equal("true", WebHelper.myInfo!.can_create);
    }

    [Fact]
    public async Task AnUnreachableServiceOffersStudyingOffline()
    {
        await service.DisposeAsync();
        OpenLoginScene();
        // No question about a new account is expected here, even though the name is unknown,
        // because only a service that answers can report that.
        LogInThroughTheScreen("ada", "Her-Password-9");
        Assert.EndsWith("\n\n" + LoginScreen.OfflineOffer, MessageText.text);
        Assert.StartsWith($"The account service at {new Uri(service.BaseUrl).Authority} cannot be reached: ", MessageText.text);

        var password = PasswordField;
        ClickOn(Part(Canvas, "Message Panel/Study Offline"));
        host.Step(2);
        Assert.Equal(AppScenes.GameScene, ActiveScene);
        Assert.True(WebHelper.StudyingOffline);
        Assert.False(WebHelper.LoggedIn);
        Assert.Equal("", password.text);
    }

    [Fact]
    public void AServiceAddressRefusedAtStartIsExplainedOnTheLoginScreen()
    {
        // The problem is handed over before the scene loads, with no endpoints, so the message
        // must be showing after the first frame, without a login attempt.
        const string problem = "The service address http://10.1.2.3:5080/ starts with http://, so your password would cross the network unencrypted.";
        UseConnections([], problem);
        OpenLoginScene();
        Assert.True(Part(Canvas, "Message Panel").activeSelf);
        Assert.Equal(problem + "\n\n" + LoginScreen.OfflineOffer, MessageText.text);
        Assert.True(Part(Canvas, "Message Panel/Study Offline").activeSelf);
        Assert.False(Part(Canvas, "Message Panel/Choose Nickname").activeSelf);

        // OK still leads to the login panel: the student may try, and is offered offline again.
        ClickOn(MessageConfirm);
        Assert.True(Part(Canvas, "Login Panel").activeSelf);
    }

    private void LogInAndOpenTheAliasPanel(params string[] taken)
    {
        TakeNicknames(taken);
        OpenLoginScene();
        LogInThroughTheScreen("ada", "Her-Password-9", newAccount: true);
        var info = WebHelper.myInfo!;
        // Local accounts carry no profile; these are what a school's account would hold.
        info.firstname = "Ada";
        info.lastname = "Lovelace";
        info.email = "ada.l@school.example";
        ClickOn(Part(Canvas, "Message Panel/Choose Nickname"));
        Assert.True(Part(Canvas, "Alias Panel").activeSelf);
        Assert.Equal("", PasswordField.text);
    }

    /// <summary>
    /// Empties the field before typing, so the check sees only this alias, and waits until
    /// checkingName falls. The field is read-only during the check and must accept typing again
    /// afterwards.
    /// </summary>
    private void Check(string alias)
    {
        AliasField.text = "";
        Type(alias);
        ClickOn(Part(Canvas, "Alias Panel/Check Btn"));
        StepUntil(() => !Screen.checkingName, "the nickname check");
        Assert.False(AliasField.readOnly);
    }

    [Theory]
    [InlineData("ab", LoginScreen.ShortNickname, false)]
    [InlineData("", LoginScreen.BlankNickname, false)]
    [InlineData("Ada Lovelace", LoginScreen.NameAsNickname, false)]
    [InlineData("LovelaceAda", LoginScreen.NameAsNickname, false)]
    [InlineData("ada.l", LoginScreen.NameAsNickname, false)]
    [InlineData("skully", LoginScreen.NicknameInUse, false)]
    [InlineData("bonehead", LoginScreen.NicknameInUse, false)]
    [InlineData("Jaw Bone", LoginScreen.GoodNickname, true)]
    [InlineData("Cranium Kid", LoginScreen.GoodNickname, true)]
    public void TheNicknameCheckAppliesTheRulesThenTheNamesInUse(string alias, string message, bool confirm)
    {
        LogInAndOpenTheAliasPanel("Skully", "Bone Head", "Jawbone");
        Check(alias);
        Assert.Equal(message, AliasMessage.text);
        Assert.Equal(confirm, Part(Canvas, "Alias Panel/Confirm").activeSelf);
    }

    [Fact]
    public void ASpecialCharacterTypedAtTheEndGoesAtOnceButOnePastedInsideStays()
    {
        LogInAndOpenTheAliasPanel();
        Type("Skull");
        // Here the character arrives as the last one in the field and is removed at once. "Sk!ull"
        // arrives in one piece and ends in a letter, so its inner character stays.
        Type("!");
        Assert.Equal("Skull", AliasField.text);
        AliasField.text = "";
        Type("Sk!ull");
        Assert.Equal("Sk!ull", AliasField.text);
    }

    [Fact]
    public void AGoodNicknameIsStoredAndTheModelSceneLoadsAndNoCheckStartsMeanwhile()
    {
        LogInAndOpenTheAliasPanel("Skully");
        Check("Cranium Kid");
        var confirm = Part(Canvas, "Alias Panel/Confirm");
        Assert.True(confirm.activeSelf);

        // The screen and the field are fetched now because the polling below still reads the field
        // when the game scene has replaced them.
        var screen = Screen;
        var alias = AliasField;
        screen.StartNameSubmission();
        Assert.True(screen.checkingName);
        // Asks for a check while the submission is under way; it has to be ignored, since both use
        // checkingName to show that they are busy.
        screen.StartNameCheck();
        bool checkRan = false;
        StepUntil(() =>
        {
            // Sampled on each poll and kept once true, so a check that starts and ends before the
            // scene changes is still noticed in any polled frame.
            checkRan |= WebHelper.pullingInfo || alias.readOnly;
            return ActiveScene == AppScenes.GameScene;
        }, "the model scene");
        Assert.False(checkRan);
        Assert.Equal("Cranium Kid", WebHelper.myInfo!.nickname);

        // Fetches the names from the service again, which proves that the nickname was stored
        // there and not only in the local account info.
        Run(WebHelper.UpdateNicknames, () => WebHelper.pullingInfo, () => WebHelper.pullingInfo = true);
        Assert.Contains("Cranium Kid", WebHelper.nicknames);
    }

    [Fact]
    public async Task ANicknameTakenAfterTheCheckShowsTheServicesReason()
    {
        LogInAndOpenTheAliasPanel();
        Check("Cranium Kid");
        Assert.True(Part(Canvas, "Alias Panel/Confirm").activeSelf);

        // Meanwhile a classmate on another computer takes it.
        using (var classmate = new HttpClient())
        {
            var logIn = service.Endpoints.Single(e => e.label == AccountSettings.LogInLabel).url;
            // Creates bob's account and logs him in with one request; the client keeps the session
            // cookie, which the nickname request after it depends on.
            await classmate.PostAsync(logIn, new FormUrlEncodedContent([new("username", "bob"), new("password", "Bob-Password-1"), new("create", "true")]));
            var set = service.Endpoints.Single(e => e.label == AccountSettings.SetNicknameLabel).url;
            // Differs from the student's choice only in case and still has to block it. Asserting
            // success here makes sure that the later refusal comes from the name being taken.
            var reply = await classmate.PostAsync(set, new FormUrlEncodedContent([new("username", "bob"), new("nickname", "CRANIUM KID")]));
            Assert.Contains("\"success\":\"true\"", await reply.Content.ReadAsStringAsync());
        }

        ClickOn(Part(Canvas, "Alias Panel/Confirm"));
        StepUntil(() => !Screen.checkingName, "the submission");
        Assert.Equal("Sorry, this nickname is being used already. Please choose another.", AliasMessage.text);
        Assert.False(Part(Canvas, "Alias Panel/Confirm").activeSelf);
        Assert.Equal(AppScenes.LoginScene, ActiveScene);
    }

    [Fact]
    public async Task ASessionEndedMeanwhileSaysSoInsteadOfBlamingTheConnection()
    {
        LogInAndOpenTheAliasPanel();
        Check("Cranium Kid");
        var cookie = WebClient.For(host.Engine).Cookies.GetAllCookies().Single();
        // With the handler's own cookie store off, only the copied header identifies the session,
        // so this log-out ends the student's session while the client still believes it is logged
        // in.
        using (var elsewhere = new HttpClient(new SocketsHttpHandler { UseCookies = false }))
        {
            elsewhere.DefaultRequestHeaders.Add("Cookie", $"{cookie.Name}={cookie.Value}");
            await elsewhere.PostAsync(service.Endpoints.Single(e => e.label == AccountSettings.LogOutLabel).url, null);
        }

        ClickOn(Part(Canvas, "Alias Panel/Confirm"));
        StepUntil(() => !Screen.checkingName, "the submission");
        Assert.Equal("You are not logged in, or your session has expired. Please log in again.", AliasMessage.text);
    }

    [Fact]
    public async Task ANicknameTheServiceCannotTakeLeavesThePanelOpenWithTheConnectionMessage()
    {
        LogInAndOpenTheAliasPanel();
        Check("Cranium Kid");
        // The service goes away between a passed check and the submission. Confirm has to stay
        // usable so the student can try again, whereas a refused nickname hides it.
        await service.DisposeAsync();
        ClickOn(Part(Canvas, "Alias Panel/Confirm"));
        StepUntil(() => !Screen.checkingName, "the submission");
        Assert.Equal(LoginScreen.NoConnection, AliasMessage.text);
        Assert.True(Part(Canvas, "Alias Panel").activeSelf);
        Assert.True(Part<Button>(Canvas, "Alias Panel/Confirm").interactable);
        Assert.Equal(AppScenes.LoginScene, ActiveScene);
    }
}
