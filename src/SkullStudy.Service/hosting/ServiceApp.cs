/*
 * Turns ServiceSettings into a running web service. StartAsync calls Build, which parses the
 * listen addresses, sets up logging and Kestrel, opens the store, registers the shared singletons
 * and maps the routes; StartAsync then binds the ports and wraps the app in a RunningService. The
 * store is opened here and handed to the container as a ready instance, so code that abandons or
 * stops the app must dispose it separately.
 */
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace SkullStudy.Service;

/// <summary>Builds and starts the service from its settings; the embedded and the standalone start both come here.</summary>
internal static class ServiceApp
{
    /// <summary>
    /// Has no leading slash, so it can be appended to a base URL that ends in "/"; the route
    /// mapping adds its own.
    /// </summary>
    public const string HealthPath = "health";

    public static WebApplication Build(ServiceSettings settings)
    {
        // Addresses are parsed before the store is opened, so a bad one fails without touching the
        // database.
        var listen = ListenAddresses.Parse(settings.Urls, settings.Certificate is not null);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = [],
            ContentRootPath = AppContext.BaseDirectory,
            EnvironmentName = Environments.Production,
        });

        // The default providers go first, so lines reach either the sink or the console, not both.
        builder.Logging.ClearProviders();
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
        // The longer category prefix wins over "Microsoft", so start and stop messages still
        // appear at Information.
        builder.Logging.AddFilter("Microsoft.Hosting.Lifetime", LogLevel.Information);
        if (settings.LogSink is { } sink) builder.Logging.AddProvider(new SinkLoggerProvider(sink));
        else builder.Logging.AddSimpleConsole(o => { o.SingleLine = true; o.TimestampFormat = "HH:mm:ss "; });

        // The slim builder leaves Kestrel's HTTPS configuration out, so it is added when an https
        // address needs it.
        if (listen.Any(e => e.https)) builder.WebHost.UseKestrelHttpsConfiguration();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // The account forms are tiny; the upload raises its own limit.
            kestrel.Limits.MaxRequestBodySize = 64 * 1024;
            foreach (var endpoint in listen)
                kestrel.Listen(endpoint.address, endpoint.port, options =>
                {
                    if (endpoint.https) options.UseHttps(settings.Certificate!);
                });
        });

        var store = ServiceStores.Open(settings.DataDirectory, settings.PostgresConnection);
        builder.Services.AddSingleton(settings);
        builder.Services.AddSingleton(settings.Time);
        builder.Services.AddSingleton<IServiceStore>(store);
        builder.Services.AddSingleton<PasswordHashing>();
        builder.Services.AddSingleton<LoginThrottle>();
        builder.Services.AddSingleton<LoginCheck>();
        builder.Services.AddSingleton<Sessions>();
        builder.Services.AddSingleton<BankShelf>();
        builder.Services.ConfigureHttpJsonOptions(o => o.SerializerOptions.DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull);

        var app = builder.Build();
        try
        {
            // Resolving the singleton here runs its constructor now instead of at the first
            // request.
            app.Services.GetRequiredService<BankShelf>(); // a bad starter bank fails here, before anything listens
        }
        catch
        {
            store.Dispose();
            throw;
        }
        // Runs first in the pipeline, so the steps after it see the client's address and scheme
        // instead of the proxy's.
        if (settings.TrustedProxies.Count > 0) app.UseForwardedHeaders(ProxyHeaders(settings.TrustedProxies));
        app.UseRequestLog();
        if (listen.Any(e => e.https)) app.UseHsts();
        app.MapGet("/" + HealthPath, () => TypedResults.Text("ok"));
        app.MapAccounts();
        app.MapQuestionServer();
        app.MapResults();
        app.MapTeacher();
        return app;
    }

    private static ForwardedHeadersOptions ProxyHeaders(IReadOnlyList<System.Net.IPAddress> proxies)
    {
        var options = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto };
        // The defaults trust loopback; clearing both lists leaves only the configured proxies
        // believed.
        options.KnownIPNetworks.Clear();
        options.KnownProxies.Clear();
        foreach (var proxy in proxies) options.KnownProxies.Add(proxy);
        return options;
    }

    public static async Task<RunningService> StartAsync(ServiceSettings settings, CancellationToken ct = default)
    {
        var app = Build(settings);
        var store = app.Services.GetRequiredService<IServiceStore>();
        try
        {
            await app.StartAsync(ct);
        }
        catch
        {
            await app.DisposeAsync();
            store.Dispose();
            throw;
        }
        var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses ?? [];
        string first = addresses.FirstOrDefault() ?? throw new InvalidOperationException("The service started without an address.");
        return new RunningService(app, first.TrimEnd('/') + "/");
    }
}
