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

    private RunningService? embedded;

    public IReadOnlyList<(string label, string url)> Endpoints { get; private set; } = Array.Empty<(string, string)>();
    public string QuestionServerBaseUrl { get; private set; } = "";

    /// <summary>Connects; the reason in words a student can act on when no service can be used, else null.</summary>
    public async Task<string?> StartAsync(string? serviceUrl, DataFolder data, Log log)
    {
        serviceUrl ??= Environment.GetEnvironmentVariable(ServiceUrlVariable);
        if (!string.IsNullOrWhiteSpace(serviceUrl))
        {
            string? refusal = WebClient.CheckUrl(serviceUrl);
            if (refusal != null && Uri.TryCreate(serviceUrl, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttp)
                return $"The service address {serviceUrl} starts with http://, so your password would cross the network unencrypted. " +
                    "Ask your teacher for its https:// address.";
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
                // Admins of the app's own service: the owner's settings file, or `user grant-admin` on its database.
                AdminUsers = AppSettingsFile.Read(data, log).admins,
                LocalMode = true,
                Log = log.Write,
            }).ConfigureAwait(false);
        }
        catch (Exception ex)
        {
            return $"The app's own account service could not start: {ex.Message}";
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
