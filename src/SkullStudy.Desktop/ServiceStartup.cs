using SkullStudy.Platform;
using SkullStudy.Service;

namespace SkullStudy.Desktop;

/// <summary>
/// Connects the app to its companion service: a school's service when an address is given (--service or
/// SKULLSTUDY_SERVICE_URL), else the embedded one started in this process on a free loopback port.
/// </summary>
internal sealed class ServiceStartup : IAsyncDisposable
{
    public const string ServiceUrlVariable = "SKULLSTUDY_SERVICE_URL";
    public const string AdminsVariable = "SKULLSTUDY_ADMINS";

    private RunningService? embedded;

    public IReadOnlyList<(string label, string url)> Endpoints { get; private set; } = Array.Empty<(string, string)>();
    public string QuestionServerBaseUrl { get; private set; } = "";
    public IReadOnlyList<string> AdminUsers { get; private set; } = Array.Empty<string>();

    /// <summary>Admin user names from the setting (comma separated); "admin" when none is set.</summary>
    public static IReadOnlyList<string> ReadAdmins() =>
        (Environment.GetEnvironmentVariable(AdminsVariable) ?? "admin")
        .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public async Task<string?> StartAsync(string? serviceUrl, DataFolder data, Log log)
    {
        AdminUsers = ReadAdmins();
        serviceUrl ??= Environment.GetEnvironmentVariable(ServiceUrlVariable);
        if (!string.IsNullOrWhiteSpace(serviceUrl))
        {
            string? refusal = WebClient.CheckUrl(serviceUrl);
            if (refusal != null) return $"The service address {serviceUrl} cannot be used: {refusal}";
            Endpoints = ServiceAddresses.Endpoints(serviceUrl);
            QuestionServerBaseUrl = ServiceAddresses.QuestionServer(serviceUrl);
            log.Write($"Using the companion service at {serviceUrl}");
            return null;
        }
        try
        {
            embedded = await EmbeddedService.StartAsync(new EmbeddedServiceOptions
            {
                DataDirectory = data.Combine("Service"),
                AdminUsers = AdminUsers,
                LocalMode = true,
                Log = log.Write,
            }).ConfigureAwait(false);
        }
        catch (Exception ex)
        {
            return $"The embedded service could not start: {ex.Message}";
        }
        Endpoints = embedded.Endpoints;
        QuestionServerBaseUrl = embedded.QuestionServerBaseUrl;
        log.Write($"Embedded companion service running at {embedded.BaseUrl}");
        return null;
    }

    public async ValueTask DisposeAsync()
    {
        if (embedded != null) await embedded.DisposeAsync().ConfigureAwait(false);
    }
}
