namespace SkullStudy.Service;

/// <summary>The addresses of a running service (embedded or a school's), worked out from its base URL.</summary>
public static class ServiceAddresses
{
    /// <summary>The account and results endpoints by the labels the app looks them up with.</summary>
    public static IReadOnlyList<(string label, string url)> Endpoints(string baseUrl) => EndpointTable.For(WithSlash(baseUrl));

    /// <summary>The question server's base URL (ends in "/").</summary>
    public static string QuestionServer(string baseUrl) => WithSlash(baseUrl) + QuestionServerEndpoints.BasePath;

    private static string WithSlash(string url) => url.EndsWith('/') ? url : url + "/";
}
