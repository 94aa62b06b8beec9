namespace SkullStudy;

/// <summary>
/// Where the app's accounts and question bank live, as the host found them at start-up (the embedded service or a
/// school's). Kept for the whole run; the login scene and the quiz read it.
/// </summary>
public static class AppConnections
{
    public static IReadOnlyList<(string label, string url)> endpoints = Array.Empty<(string, string)>();
    public static string questionServerBaseUrl = "";
    public static IReadOnlyList<string> adminUsers = Array.Empty<string>();

    public static void Apply(IReadOnlyList<(string label, string url)> accountEndpoints, string questionServer,
        IReadOnlyList<string> admins)
    {
        endpoints = accountEndpoints;
        questionServerBaseUrl = questionServer;
        adminUsers = admins;
    }
}
