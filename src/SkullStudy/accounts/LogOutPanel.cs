using System.Collections;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The log-out dialog of the model scenes: asks, saves the user data and the session record in that order, says
/// whether that worked, and on the student's word clears the login and returns to "Login Screen". Each scene's own
/// panel registers itself as <see cref="logOutScript"/> when it is made, so the menu can always reach it.
/// </summary>
public sealed class LogOutPanel : Component
{
    public const string StartTitle = "Are you sure you want to log out?";
    public const string StartDescription =
        "The application will attempt to save your progress, and you will be asked if you still want to log out if it fails.";
    public const string SavingText = "Attempting to save your progress...";
    public const string SendingSessionText = "Attempting to send session information...";
    public const string OfflineDescription =
        "You are studying offline, so nothing is sent now: quizzes taken under your user name wait on this computer until you next log in with the same password.";

    /// <summary>Single-instance mode: the first panel lives across scene loads and later ones remove themselves.</summary>
    public static bool singleton;

    /// <summary>The panel of the running scene (or the kept one in single-instance mode); none between scenes.</summary>
    public static LogOutPanel? logOutScript;

    private SceneObject? startPanel;
    private SceneObject? warningPanel;
    private SceneObject? successPanel;
    private Text? title;
    private Text? description;
    private SceneObject? yesBtn;
    private SceneObject? noBtn;

    /// <summary>Set when the menu's "log out and exit" opened the panel: finishing ends the app.</summary>
    internal bool quitWhenFinished;

    protected override void Awake()
    {
        if (singleton && logOutScript != null && logOutScript != this && SceneObject.Exists(logOutScript.sceneObject))
        {
            sceneObject.SetActive(false);
            SceneObject.Destroy(sceneObject);
            return;
        }
        logOutScript = this;
        if (singleton) KeepAcrossScenes();
        startPanel = Part("Start Panel");
        warningPanel = Part("Warning Panel");
        successPanel = Part("Success Panel");
        title = Part("Start Panel/Background Panel/Title")?.GetComponent<Text>();
        description = Part("Start Panel/Background Panel/Description")?.GetComponent<Text>();
        yesBtn = Part("Start Panel/Background Panel/Yes");
        noBtn = Part("Start Panel/Background Panel/No");
        sceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (logOutScript == this) logOutScript = null;
    }

    private SceneObject? Part(string path) => transform.Find(path)?.sceneObject;

    /// <summary>A panel under a scene's canvas goes with that canvas, so a kept one moves to a canvas of its own.</summary>
    private void KeepAcrossScenes()
    {
        var holder = UiKit.Canvas("Log Out Canvas", sortingOrder: 100);
        transform.SetParent(holder.transform, false);
        Engine.DontDestroyOnLoad(holder);
    }

    /// <summary>
    /// The menu's "log out and exit": opens the panel so the progress is saved first, and the app ends when the
    /// student finishes there. False when no panel is reachable; the caller then ends the app itself.
    /// </summary>
    public static bool LogOutAndQuit()
    {
        var panel = logOutScript;
        if (panel == null || !SceneObject.Exists(panel.sceneObject)) return false;
        panel.LogOut();
        panel.quitWhenFinished = true;
        return true;
    }

    public void LogOut()
    {
        quitWhenFinished = false;
        sceneObject.SetActive(true);
        transform.SetAsLastSibling();
        startPanel?.SetActive(true);
        warningPanel?.SetActive(false);
        successPanel?.SetActive(false);
        yesBtn?.SetActive(true);
        noBtn?.SetActive(true);
        if (title != null) title.text = StartTitle;
        if (description != null) description.text = WebHelper.StudyingOffline ? OfflineDescription : StartDescription;
    }

    /// <summary>Offline there is nothing to send: "Yes" goes straight back to the login screen.</summary>
    public void ConfirmLogout()
    {
        if (WebHelper.StudyingOffline) FinishLogOut();
        else StartRoutine(WaitForLogOut());
    }

    /// <summary>The panel is open and still asks whether to log out, so it can be closed without logging out.</summary>
    public bool CanCancel => sceneObject.activeInHierarchy && (startPanel?.activeSelf ?? false) && (noBtn?.activeSelf ?? false);

    public void CancelLogout()
    {
        quitWhenFinished = false;
        sceneObject.SetActive(false);
    }

    public void FinishLogOut()
    {
        WebHelper.LogOut();
        if (quitWhenFinished) Engine.Quit();
        else Engine.Scenes.LoadScene(AppScenes.LoginScene);
    }

    private IEnumerator WaitForLogOut()
    {
        if (description != null) description.text = SavingText;
        yesBtn?.SetActive(false);
        noBtn?.SetActive(false);
        // A quiz run still on its way goes before the session ends; one that cannot waits in the data folder.
        yield return ResultsCourier.For(Engine).WaitUntilSent();

        WebHelper.sendingInfo = true;
        StartRoutine(WebHelper.SendUserInfo());
        while (WebHelper.sendingInfo) yield return WaitForEndOfFrame.Instance;
        if (!WebHelper.InfoSendSuccess)
        {
            startPanel?.SetActive(false);
            warningPanel?.SetActive(true);
            yield break;
        }

        if (description != null) description.text = SendingSessionText;
        WebHelper.sendingInfo = true;
        StartRoutine(WebHelper.RetrieveCurrentTime());
        while (WebHelper.sendingInfo) yield return WaitForEndOfFrame.Instance;

        WebHelper.sendingInfo = true;
        StartRoutine(WebHelper.SendTimestamp());
        while (WebHelper.sendingInfo) yield return WaitForEndOfFrame.Instance;

        startPanel?.SetActive(false);
        (WebHelper.InfoSendSuccess ? successPanel : warningPanel)?.SetActive(true);
    }
}
