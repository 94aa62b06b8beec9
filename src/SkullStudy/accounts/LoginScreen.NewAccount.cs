namespace SkullStudy;

/// <summary>
/// The ways on from the login panel besides a plain log-in: a new account on the app's own service (asked for, with
/// the password typed twice), and studying offline when no service can be reached or used.
/// </summary>
public sealed partial class LoginScreen
{
    public const string CreatingText = "Creating your account...";
    public const string TypeAgainNote = "Type the same password again to make the account, or go back to change the name.";
    public const string PasswordsDifferNote = "The two passwords are not the same. Type it again, or go back.";
    public const string OfflineOffer =
        "You can study offline: the model, and quizzes with the questions saved on this computer. Nothing is sent.";

    private void OfferNewAccount(string question)
    {
        logInDialog?.SetActive(false);
        createPanel?.SetActive(true);
        // The service's question, its two sentences on lines of their own so that "Create it?" stands out.
        SetText(createMessage, question.Replace(". ", ".\n", StringComparison.Ordinal));
        SetText(createNote, TypeAgainNote);
        passwordAgainField?.SetTextWithoutNotify("");
        passwordAgainField?.ActivateInputField();
    }

    /// <summary>"Create account" (or Enter in the second password field): makes the account when both entries agree.</summary>
    public void CreateAccount()
    {
        if (createPanel == null || !createPanel.activeInHierarchy) return;
        string again = passwordAgainField?.text ?? "";
        passwordAgainField?.SetTextWithoutNotify("");
        if (again != (passwordField?.text ?? ""))
        {
            SetText(createNote, PasswordsDifferNote);
            passwordAgainField?.ActivateInputField();
            return;
        }
        WebHelper.CreateAccount = true;
        StartLogIn(CreatingText);
    }

    /// <summary>"Back" on the new-account question: the login panel again, to correct the name.</summary>
    public void BackToLogIn()
    {
        passwordAgainField?.SetTextWithoutNotify("");
        createPanel?.SetActive(false);
        ClearPassword();
        logInPanel?.SetActive(true);
        usernameField?.ActivateInputField();
    }

    /// <summary>"Study offline": the model scene without a login; nothing is sent until the next log-in.</summary>
    public void StudyOffline()
    {
        ClearPassword();
        WebHelper.StudyOffline();
        logInDialog?.SetActive(false);
        LoadScene();
    }

    /// <summary>The transport's reason, with what could not be reached: "Connection refused" alone says too little.</summary>
    private static string Unreachable(string reason)
    {
        string where = Uri.TryCreate(GetURL(AccountSettings.LogInLabel), UriKind.Absolute, out var uri) ? " at " + uri.Authority : "";
        return $"The account service{where} cannot be reached: {reason}";
    }

    /// <summary>No service can be used in this run: say why on screen, where a student who double-clicked looks.</summary>
    private void ShowStartupProblem(string problem)
    {
        logInPanel?.SetActive(false);
        logInDialog?.SetActive(true);
        SetText(messageText, problem + "\n\n" + OfflineOffer);
        messageConfirm?.sceneObject.SetActive(true);
        messageConfirm?.Select();
        chooseNicknameBtn?.sceneObject.SetActive(false);
        studyOfflineBtn?.sceneObject.SetActive(true);
    }
}
