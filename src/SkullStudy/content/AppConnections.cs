namespace SkullStudy;

/// <summary>
/// Where the app's accounts and question bank live, as the host found them at start-up (the embedded service or a
/// school's). Kept for the whole run; the login scene and the quiz read it.
/// </summary>
public static class AppConnections
{
    public static IReadOnlyList<(string label, string url)> endpoints = Array.Empty<(string, string)>();
    public static string questionServerBaseUrl = "";

    /// <summary>Why no service can be used in this run (an address refused, the embedded service failed), or null.</summary>
    public static string? startupProblem;

    public static void Apply(IReadOnlyList<(string label, string url)> accountEndpoints, string questionServer, string? problem = null)
    {
        endpoints = accountEndpoints;
        questionServerBaseUrl = questionServer;
        startupProblem = problem;
    }
}
