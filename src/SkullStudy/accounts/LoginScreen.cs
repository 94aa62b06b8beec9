/*
 * Takes a student from typed credentials to the next scene by switching between the login,
 * message, new-account and alias panels. StartLogIn shows the message panel and runs the LogIn
 * routine, which puts the credentials in WebHelper's static members, starts its request and waits
 * frame by frame until the busy flag drops. The outcome is then read back from WebHelper and
 * decides which panel or buttons appear. CheckAlias and SubmitAlias use the same raise, start and
 * wait pattern for nicknames, and shut each other out through checkingName.
 */
using System.Collections;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The login scene: credentials in "Login Panel", the outcome in "Message Panel", the nickname in "Alias Panel",
/// then on to <see cref="postLoginScene"/>. A student whose record has no nickname is offered the alias panel
/// from the message panel ("Choose Nickname") before moving on; one with a nickname goes straight on.
/// </summary>
public sealed partial class LoginScreen : Component
{
    public const string LoggingInText = "Attempting to log you in...";
    public const string LoggedInText = "Successfully logged in!";

    public string postLoginScene = "Game Scene";
    /// <summary>
    /// Paired with addresses by position: GetURL finds the label's index and reads the address at
    /// that same index, so both lists must keep the same order. A label with no address at its
    /// index yields "".
    /// </summary>
    public List<string> labels = new();
    public List<string> addresses = new();

    public SceneObject? logInPanel;
    public SceneObject? logInDialog;
    public SceneObject? aliasPanel;

    /// <summary>"Create Panel": offered when the app's own service has no account of the typed name.</summary>
    public SceneObject? createPanel;

    /// <summary>A nickname check or submission runs; either keeps the other from starting.</summary>
    public bool checkingName;

    private InputField? usernameField;
    private InputField? passwordField;
    private Text? messageText;
    private Button? messageConfirm;
    private Button? chooseNicknameBtn;
    private Button? studyOfflineBtn;
    private Text? createMessage;
    private InputField? passwordAgainField;
    private Text? createNote;
    private InputField? aliasField;
    private Text? aliasMessage;
    private Button? aliasConfirm;
    /// <summary>
    /// Frame in which CloseDialog last ran, compared in Update with the current frame. The initial
    /// -1 equals no frame count, so Enter works before any message has been closed.
    /// </summary>
    private long dialogClosedFrame = -1;

    /// <summary>
    /// The table is static and outlives this component, so it is cleared and refilled for each
    /// login screen instead of growing with every visit.
    /// </summary>
    protected override void Awake() => FillEndpointTable();

    protected override void Start()
    {
        logInPanel = Engine.Find("Login Panel");
        logInDialog = Engine.Find("Message Panel");
        aliasPanel = Engine.Find("Alias Panel");
        createPanel = Engine.Find("Create Panel");
        // Needs the panel fields assigned above. A panel that was not found leaves its controls
        // null, which the null checks throughout the class then skip.
        FindControls();

        if (WebHelper.LoggedIn)
        {
            if (debug) Debug.Log($"Already logged in, moving on to scene \"{postLoginScene}\".");
            // Start carries on after this call, so the panels are still put in their initial
            // state.
            LoadScene();
        }
        logInDialog?.SetActive(false);
        aliasPanel?.SetActive(false);
        createPanel?.SetActive(false);
        usernameField?.ActivateInputField();
        // Must come after the panels are reset: it hides the login panel and reopens the message
        // panel that was closed a few lines up.
        if (AppConnections.startupProblem is { } problem) ShowStartupProblem(problem);
    }

    private void FindControls()
    {
        usernameField = Child<InputField>(logInPanel, "Username");
        passwordField = Child<InputField>(logInPanel, "Password");
        messageText = Child<Text>(logInDialog, "Message/Text");
        messageConfirm = Child<Button>(logInDialog, "Confirm");
        chooseNicknameBtn = Child<Button>(logInDialog, "Choose Nickname");
        aliasField = Child<InputField>(aliasPanel, "Alias");
        aliasMessage = Child<Text>(aliasPanel, "Message");
        aliasConfirm = Child<Button>(aliasPanel, "Confirm");
        studyOfflineBtn = Child<Button>(logInDialog, "Study Offline");
        createMessage = Child<Text>(createPanel, "Message");
        passwordAgainField = Child<InputField>(createPanel, "Password Again");
        createNote = Child<Text>(createPanel, "Note");
    }

    private static T? Child<T>(SceneObject? panel, string path) where T : class =>
        panel?.transform.Find(path)?.sceneObject.GetComponent<T>();

    protected override void Update()
    {
        // Handled first and always left by the return, so an Enter meant for the new-account
        // question cannot also start a plain log-in below.
        if (createPanel != null && createPanel.activeInHierarchy)
        {
            // Enter in the second password field; on a focused button Enter presses that button instead.
            bool inField = EventSystem.For(Engine).currentSelectedGameObject == passwordAgainField?.sceneObject;
            if (inField && (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))) CreateAccount();
            return;
        }
        if (logInPanel == null || !logInPanel.activeInHierarchy) return;
        var focused = EventSystem.For(Engine).currentSelectedGameObject;
        if (focused == null || !focused.activeInHierarchy) return;
        if (Input.GetKeyDown(KeyCode.Tab))
        {
            if (focused == usernameField?.sceneObject) passwordField?.ActivateInputField();
            else if (focused == passwordField?.sceneObject) usernameField?.ActivateInputField();
        }
        else if ((Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))
            && dialogClosedFrame != Time.frameCount)
        {
            // The Enter that closed the message panel in this frame is not a new log-in.
            BeginLogIn();
        }
    }

    // ---- Logging in ----

    public void BeginLogIn() => StartLogIn(LoggingInText);

    /// <summary>
    /// Shared by BeginLogIn and CreateAccount, which sets WebHelper.CreateAccount beforehand.
    /// Hiding both input panels keeps Update from starting a second log-in while this one runs, and
    /// the message buttons stay hidden until LogIn knows the outcome.
    /// </summary>
    private void StartLogIn(string text)
    {
        SetText(messageText, text);
        logInPanel?.SetActive(false);
        createPanel?.SetActive(false);
        logInDialog?.SetActive(true);
        messageConfirm?.sceneObject.SetActive(false);
        chooseNicknameBtn?.sceneObject.SetActive(false);
        studyOfflineBtn?.sceneObject.SetActive(false);
        StartRoutine(LogIn());
    }

    private IEnumerator LogIn()
    {
        string name = usernameField?.text ?? "";
        // Only the part before the first "@" is the user name: "anna@school" gives "anna", and an
        // entry starting with "@" gives an empty name.
        int at = name.IndexOf('@', StringComparison.Ordinal);
        if (at >= 0) name = name[..at];
        WebHelper.Username = name;
        WebHelper.Password = passwordField?.text ?? "";
        // Raised before the request starts, because the loop below would otherwise end at once and
        // read the result of an earlier attempt.
        WebHelper.loggingIn = true;
        StartRoutine(WebHelper.LogIn());
        while (WebHelper.loggingIn) yield return WaitForEndOfFrame.Instance;
        // Quiz runs that could not be sent before go now, and the student's history comes back; nothing waits for it.
        if (WebHelper.LoggedIn) ResultsCourier.For(Engine).AfterLogIn();

        var info = WebHelper.myInfo;
        if (!WebHelper.LoggedIn && info?.can_create == "true" && createPanel != null)
        {
            // The password field keeps its text here, since CreateAccount compares the second
            // entry with it and this routine reads it again for the new request.
            OfferNewAccount(info.msg);
            yield break;
        }
        // The service's own words: a welcome after success, the reason (a lock, a refusal) otherwise.
        string said = info?.msg ?? "";
        if (WebHelper.LoggedIn) SetText(messageText, said.Length == 0 ? LoggedInText : LoggedInText + "\n" + said);
        else SetText(messageText, WebHelper.ServiceUnreachable ? Unreachable(said) + "\n\n" + OfflineOffer : said);
        if (messageConfirm != null)
        {
            messageConfirm.sceneObject.SetActive(true);
            messageConfirm.Select();
        }
        // Only a successful log-in gets the offer; a missing record counts as having no nickname.
        bool offerNickname = WebHelper.LoggedIn && string.IsNullOrEmpty(info?.nickname);
        chooseNicknameBtn?.sceneObject.SetActive(offerNickname);
        studyOfflineBtn?.sceneObject.SetActive(!WebHelper.LoggedIn && WebHelper.ServiceUnreachable);
    }

    public void CloseDialog()
    {
        // Cleared whichever way the log-in went. After a failure the user name stays, so only the
        // password has to be typed again.
        ClearPassword();
        if (WebHelper.LoggedIn)
        {
            LoadScene();
        }
        else
        {
            logInPanel?.SetActive(true);
            passwordField?.ActivateInputField();
        }
        logInDialog?.SetActive(false);
        dialogClosedFrame = Time.frameCount;
    }

    private void ClearPassword()
    {
        if (passwordField != null) passwordField.text = "";
    }

    // ---- Nickname ----

    /// <summary>"Choose Nickname" on the message panel: the message closes, the alias panel opens empty.</summary>
    public void OpenAliasPanel()
    {
        ClearPassword();
        logInDialog?.SetActive(false);
        if (aliasPanel == null) return;
        aliasPanel.SetActive(true);
        aliasField?.SetTextWithoutNotify("");
        SetText(aliasMessage, "");
        aliasConfirm?.sceneObject.SetActive(false);
        aliasField?.ActivateInputField();
    }

    /// <summary>
    /// Judges the last character only: "ann!" becomes "ann", while "a!nn" is left as it is.
    /// </summary>
    public void PreventSpecialCharacters()
    {
        if (aliasField == null) return;
        string text = aliasField.text;
        if (text.Length == 0) return;
        aliasField.text = WithoutTrailingSpecial(text);
    }

    /// <summary>The alias field's end of edit: only an Enter asks for a check (not a click elsewhere).</summary>
    internal void OnAliasEndEdit()
    {
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)) StartNameCheck();
    }

    public void StartNameCheck()
    {
        if (!checkingName) StartRoutine(CheckAlias());
    }

    private IEnumerator CheckAlias()
    {
        checkingName = true;
        yield return WaitForEndOfFrame.Instance;

        // Locked while the check runs, so the verdict belongs to the text still on screen.
        if (aliasField != null) aliasField.readOnly = true;
        string typed = aliasField?.text ?? "";
        // The lower-case form serves the local rules and the in-use comparison, while the service
        // is asked with the name as typed. "Bo" becomes "bo", whose two characters are refused as
        // too short.
        string alias = typed.ToLowerInvariant();
        string? refusal = LocalRuleRefusal(alias, WebHelper.myInfo);
        bool goodName = refusal == null;
        if (refusal != null) SetText(aliasMessage, refusal);

        WebHelper.pullingInfo = true;
        StartRoutine(WebHelper.UpdateNicknames(typed));
        while (WebHelper.pullingInfo) yield return WaitForEndOfFrame.Instance;

        if (WebHelper.InfoPullSuccess)
        {
            // Runs even after a local refusal, and its message replaces that one: a two-letter
            // name already in use ends up reported as in use, not as too short.
            if (IsInUse(alias, WebHelper.nicknames))
            {
                goodName = false;
                SetText(aliasMessage, NicknameInUse);
            }
            if (goodName) SetText(aliasMessage, GoodNickname);
        }
        else
        {
            Debug.Log("Could not establish a connection to check nickname");
        }

        // Without a connection goodName still holds the local verdict, so a name that passed the
        // local rules can be submitted and SubmitAlias reports what the service says.
        aliasConfirm?.sceneObject.SetActive(goodName);
        checkingName = false;
        if (aliasField != null) aliasField.readOnly = false;
    }

    public void StartNameSubmission()
    {
        if (!checkingName) StartRoutine(SubmitAlias());
    }

    private IEnumerator SubmitAlias()
    {
        checkingName = true;
        yield return WaitForEndOfFrame.Instance;

        if (aliasConfirm != null) aliasConfirm.interactable = false;
        // Sent as typed, with its capitals, unlike the lower-case form that CheckAlias compares.
        string alias = aliasField?.text ?? "";
        WebHelper.sendingInfo = true;
        StartRoutine(WebHelper.SendNickname(alias));
        while (WebHelper.sendingInfo) yield return WaitForEndOfFrame.Instance;

        if (WebHelper.InfoSendSuccess)
        {
            // Keeps the record in memory in step with the service, so readers of myInfo see the
            // nickname without a new log-in.
            if (WebHelper.myInfo != null) WebHelper.myInfo.nickname = alias;
            aliasPanel?.SetActive(false);
            LoadScene();
        }
        else if (WebHelper.SendRefusal.Length > 0)
        {
            // Refused, say because someone took the name since the check: the service's reason, and check again.
            SetText(aliasMessage, WebHelper.SendRefusal);
            // Hidden until CheckAlias accepts a name again, whereas after a lost connection the
            // button stays and the same name can simply be sent once more.
            aliasConfirm?.sceneObject.SetActive(false);
        }
        else
        {
            SetText(aliasMessage, NoConnection);
        }
        checkingName = false;
        if (aliasConfirm != null) aliasConfirm.interactable = true;
    }

    // ---- Leaving ----

    public void LoadScene() => Engine.Scenes.LoadScene(postLoginScene);

    public void Quit() => Engine.Quit();

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.text = value;
    }
}
