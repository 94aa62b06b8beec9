namespace SkullStudy.Service;

/// <summary>A started service. Dispose it to stop listening and close the database.</summary>
public sealed class RunningService : IAsyncDisposable
{
    private readonly WebApplication app;
    private int disposed;

    internal RunningService(WebApplication app, string baseUrl)
    {
        this.app = app;
        BaseUrl = baseUrl;
        Endpoints = EndpointTable.For(baseUrl);
        QuestionServerBaseUrl = baseUrl + QuestionServerEndpoints.BasePath;
    }

    /// <summary>Scheme, host and port, ending in "/", such as "http://127.0.0.1:41234/".</summary>
    public string BaseUrl { get; }

    /// <summary>The account and results endpoints by the labels the app looks up ("Log In", "Nickname Check", ...).</summary>
    public IReadOnlyList<(string label, string url)> Endpoints { get; }

    /// <summary>The question server's base URL, ending in "/"; the bank paths go below it.</summary>
    public string QuestionServerBaseUrl { get; }

    internal IServiceProvider Services => app.Services;

    internal Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) != 0) return;
        var store = app.Services.GetRequiredService<IServiceStore>();
        await app.StopAsync();
        await app.DisposeAsync();
        store.Dispose(); // registered as an instance, so the container leaves it open

    }
}
