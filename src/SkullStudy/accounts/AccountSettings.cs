namespace SkullStudy;

/// <summary>
/// The accounts' view of the connections the host set up at start-up (<see cref="AppConnections"/>: the embedded
/// service or a school's): the endpoint labels the requests look up, the endpoint table and the admin names.
/// </summary>
public static class AccountSettings
{
    public const string LogInLabel = "Log In";
    public const string NicknameCheckLabel = "Nickname Check";
    public const string SetNicknameLabel = "Set Nickname";
    public const string SendUserDataLabel = "Send User Data";
    public const string ServerTimeLabel = "Sever Date-Time";
    public const string SendSessionLabel = "Send Session Info";

    public static List<string> Labels => AppConnections.endpoints.Select(e => e.label).ToList();

    public static List<string> Addresses => AppConnections.endpoints.Select(e => e.url).ToList();

    /// <summary>Whether a user name is in the admin list, compared exactly (it only shows the admin-mode button;
    /// the service checks an upload's rights itself).</summary>
    public static bool IsAdmin(string username) => AppConnections.adminUsers.Contains(username, StringComparer.Ordinal);
}
