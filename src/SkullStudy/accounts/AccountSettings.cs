namespace SkullStudy;

/// <summary>
/// The accounts' view of the connections the host set up at start-up (<see cref="AppConnections"/>: the embedded
/// service or a school's): the endpoint labels the requests look up and the endpoint table.
/// </summary>
public static class AccountSettings
{
    public const string LogInLabel = "Log In";
    public const string NicknameCheckLabel = "Nickname Check";
    public const string SetNicknameLabel = "Set Nickname";
    public const string SendUserDataLabel = "Send User Data";
    public const string ServerTimeLabel = "Sever Date-Time";
    public const string SendSessionLabel = "Send Session Info";

    /// <summary>Ends the session on the service; a service without it simply answers 404, which changes nothing.</summary>
    public const string LogOutLabel = "Log Out";

    public static List<string> Labels => AppConnections.endpoints.Select(e => e.label).ToList();

    public static List<string> Addresses => AppConnections.endpoints.Select(e => e.url).ToList();
}
