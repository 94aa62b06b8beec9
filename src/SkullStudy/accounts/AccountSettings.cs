using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Where the account service lives and who the admins are. Taken from the command line or the environment at
/// start-up; with no address given, the desktop host starts the embedded service and hands its endpoints over.
/// </summary>
public static class AccountSettings
{
    public const string ServiceUrlVariable = "SKULLSTUDY_SERVICE_URL";
    public const string AdminsVariable = "SKULLSTUDY_ADMINS";

    public const string LogInLabel = "Log In";
    public const string NicknameCheckLabel = "Nickname Check";
    public const string SetNicknameLabel = "Set Nickname";
    public const string SendUserDataLabel = "Send User Data";
    public const string ServerTimeLabel = "Sever Date-Time";
    public const string SendSessionLabel = "Send Session Info";

    /// <summary>The six endpoints and their paths below a service's base address.</summary>
    public static readonly IReadOnlyList<(string label, string path)> ServicePaths =
    [
        (LogInLabel, "/api/login"),
        (NicknameCheckLabel, "/api/nicknames"),
        (SetNicknameLabel, "/api/nickname"),
        (SendUserDataLabel, "/api/userdata"),
        (ServerTimeLabel, "/api/time"),
        (SendSessionLabel, "/api/session"),
    ];

    /// <summary>The question server's path below a service's base address.</summary>
    public const string QuestionServerPath = "/questions";

    private static readonly List<string> labelList = new();
    private static readonly List<string> addressList = new();
    private static readonly HashSet<string> admins = new(StringComparer.Ordinal);

    public static IReadOnlyList<string> Labels => labelList;
    public static IReadOnlyList<string> Addresses => addressList;
    public static IReadOnlyCollection<string> AdminUserNames => admins;

    /// <summary>The question server's base address that goes with the endpoint table ("" until configured).</summary>
    public static string questionServerBaseUrl = "";

    /// <summary>
    /// Reads the settings: the service address from the option, else from SKULLSTUDY_SERVICE_URL; the admin names
    /// from the option, else from SKULLSTUDY_ADMINS (a comma list). With no address, <paramref name="useEmbeddedService"/>
    /// is true and the host must start the embedded service and call <see cref="UseEndpoints"/>.
    /// </summary>
    public static bool TryConfigure(string? serviceUrlOption, string? adminsOption, out bool useEmbeddedService,
        out string error)
    {
        SetAdmins(FirstGiven(adminsOption, Environment.GetEnvironmentVariable(AdminsVariable)));
        string? url = FirstGiven(serviceUrlOption, Environment.GetEnvironmentVariable(ServiceUrlVariable));
        useEmbeddedService = url == null;
        error = "";
        if (url == null) return true;
        if (!TryUseServiceBase(url, out error)) return false;
        return true;
    }

    /// <summary>Points all six labels and the question server at a service's base address.</summary>
    public static bool TryUseServiceBase(string baseUrl, out string error)
    {
        string trimmed = baseUrl.Trim().TrimEnd('/');
        error = CheckAddress(trimmed) ?? "";
        if (error.Length > 0) return false;
        var table = ServicePaths.Select(p => (p.label, trimmed + p.path)).ToList();
        if (!TryUseEndpoints(table, out error)) return false;
        questionServerBaseUrl = trimmed + QuestionServerPath;
        return true;
    }

    /// <summary>Replaces the endpoint table (the embedded service's, for instance). Every address must be usable.</summary>
    public static bool TryUseEndpoints(IEnumerable<(string label, string url)> endpoints, out string error)
    {
        var table = endpoints.ToList();
        foreach (var (label, url) in table)
        {
            string? refusal = CheckAddress(url);
            if (refusal == null) continue;
            error = $"The address for \"{label}\" cannot be used: {refusal}";
            return false;
        }
        labelList.Clear();
        addressList.Clear();
        foreach (var (label, url) in table)
        {
            labelList.Add(label);
            addressList.Add(url);
        }
        error = "";
        return true;
    }

    /// <summary>Like <see cref="TryUseEndpoints"/>, but a refused address is an error for the host to report.</summary>
    public static void UseEndpoints(IEnumerable<(string label, string url)> endpoints)
    {
        if (!TryUseEndpoints(endpoints, out string error)) throw new ArgumentException(error, nameof(endpoints));
    }

    /// <summary>Why an address may not be used, or absent: HTTPS anywhere, plain HTTP only to this computer.</summary>
    public static string? CheckAddress(string url) => WebClient.CheckUrl(url);

    /// <summary>The admin user names, compared exactly; blanks are dropped.</summary>
    public static void SetAdmins(string? commaList)
    {
        admins.Clear();
        if (commaList == null) return;
        foreach (string name in commaList.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            admins.Add(name);
    }

    public static bool IsAdmin(string username) => admins.Contains(username);

    /// <summary>Back to an empty table and no admins (tests).</summary>
    internal static void Reset()
    {
        labelList.Clear();
        addressList.Clear();
        admins.Clear();
        questionServerBaseUrl = "";
    }

    private static string? FirstGiven(string? a, string? b) =>
        !string.IsNullOrWhiteSpace(a) ? a.Trim() : !string.IsNullOrWhiteSpace(b) ? b.Trim() : null;
}
