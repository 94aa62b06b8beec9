namespace SkullStudy.Service;

/// <summary>The app's endpoint labels, exactly as it looks them up, with the paths that answer them (and the log-out).</summary>
internal static class EndpointTable
{
    public static readonly IReadOnlyList<(string label, string path)> Paths =
    [
        ("Log In", AccountEndpoints.LogInPath),
        ("Nickname Check", AccountEndpoints.NicknamesPath),
        ("Set Nickname", AccountEndpoints.SetNicknamePath),
        ("Send User Data", AccountEndpoints.UserDataPath),
        ("Sever Date-Time", AccountEndpoints.TimePath),
        ("Send Session Info", AccountEndpoints.SessionInfoPath),
        ("Send Results", ResultsEndpoints.ResultsPath),
        ("My Results", ResultsEndpoints.ResultsPath),
        ("Log Out", AccountEndpoints.LogOutPath),
    ];

    public static IReadOnlyList<(string label, string url)> For(string baseUrl) =>
        Paths.Select(p => (p.label, baseUrl + p.path)).ToArray();
}
