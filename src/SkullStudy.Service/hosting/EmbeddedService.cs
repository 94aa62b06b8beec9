namespace SkullStudy.Service;

/// <summary>Starts the service inside the desktop app, on 127.0.0.1 with a free port, so the app works with no set-up.</summary>
public static class EmbeddedService
{
    public static Task<RunningService> StartAsync(EmbeddedServiceOptions options, CancellationToken ct = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentException.ThrowIfNullOrWhiteSpace(options.DataDirectory);
        var settings = new ServiceSettings
        {
            DataDirectory = options.DataDirectory,
            Urls = ["http://127.0.0.1:0"],
            AdminUsers = options.AdminUsers,
            LocalMode = options.LocalMode,
            StarterBankPath = options.StarterBankPath,
            LogSink = options.Log,
        };
        return ServiceApp.StartAsync(settings, ct);
    }
}
