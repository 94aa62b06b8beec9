namespace SkullStudy;

/// <summary>
/// Login-derived flags that other subsystems read. The quiz component exposes the admin flag as its own
/// <c>loggedOnAsAdmin</c> and forwards here, so the accounts code does not depend on the quiz.
/// </summary>
public static class AccountState
{
    /// <summary>The logged-in user is in the admin list (shows the admin-mode button; the service checks uploads itself).</summary>
    public static bool loggedOnAsAdmin;
}
