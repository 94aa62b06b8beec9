/*
 * Starts the real service inside the test process and gives tests what they need to drive and
 * inspect it. StartAsync builds the harness first, because the service's settings need its folder,
 * clock and log queue, and then starts the service on a port the system picks. Tests obtain
 * clients from NewClient or LoggedInClientAsync, find addresses by label through Url, and may go
 * past HTTP to the service's own store. Disposal closes the clients, then the service, then
 * removes the data folder if the harness made it.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;

namespace SkullStudy.Service.Tests;

/// <summary>One service on 127.0.0.1 with a free port, a fresh data folder, a manual clock and a captured log.</summary>
internal sealed class ServiceHarness : IAsyncDisposable
{
    /// <summary>
    /// The service appends from its own threads while a test reads, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> log = new();
    /// <summary>
    /// Keeps each client's cookie jar, which HttpClient itself does not expose, and doubles as the
    /// list of clients to dispose.
    /// </summary>
    private readonly Dictionary<HttpClient, CookieContainer> clients = new();

    /// <summary>
    /// True only when StartAsync made the folder. A folder passed in by a test outlives the
    /// harness, so a second service can be started on the same data.
    /// </summary>
    private readonly bool ownsDirectory;

    private ServiceHarness(string dataDirectory, bool ownsDirectory, ManualClock clock)
    {
        DataDirectory = dataDirectory;
        this.ownsDirectory = ownsDirectory;
        Clock = clock;
    }

    public string DataDirectory { get; }
    public X509Certificate2? TrustedCertificate { get; private set; }
    public ManualClock Clock { get; }
    /// <summary>
    /// Null until StartAsync has assigned it, so nothing that reads it, such as Url, Store or
    /// NewClient, may run earlier.
    /// </summary>
    public RunningService Service { get; private set; } = null!;
    /// <summary>
    /// Each read copies the queue, so the result is a snapshot that later log lines do not join.
    /// </summary>
    public IReadOnlyCollection<string> LogLines => log.ToArray();
    /// <summary>
    /// The store registered in the running service, so tests see what its endpoints wrote without
    /// going through HTTP.
    /// </summary>
    internal IServiceStore Store => Service.Services.GetRequiredService<IServiceStore>();

    /// <summary>The service's limits with a short slow-down, so slowed attempts do not stretch the run.</summary>
    public static readonly ThrottleLimits TestThrottle = ThrottleLimits.Default with { SlowDown = TimeSpan.FromMilliseconds(20) };

    /// <summary>One empty bank file for the whole run, outside every data folder (a test may want to see its folder made).</summary>
    private static readonly Lazy<string> EmptyStarter = new(() =>
    {
        // Runs once, on first use, and later harnesses share the file. Lazy makes that hold even
        // when test classes start in parallel.
        string path = Path.Combine(Directory.CreateTempSubdirectory("skullstudy-starter-").FullName, "empty-starter.quest");
        File.WriteAllBytes(path, SkullStudy.Platform.BankStream.Write(new SkullStudy.Platform.BankContents(0f, [], [])));
        return path;
    });

    /// <summary>
    /// Port 0 lets the system choose a free port, so several harnesses can run at once; the actual
    /// address is read from Service.BaseUrl. A certificate switches the address to https and is
    /// also the one NewClient accepts.
    /// </summary>
    public static async Task<ServiceHarness> StartAsync(bool localMode = false, string[]? admins = null, string? starterBank = null,
        long maxUploadBytes = ServiceSettings.DefaultMaxUploadBytes, string? dataDirectory = null, X509Certificate2? certificate = null,
        int keepBanks = ServiceSettings.DefaultKeepBankVersions, IReadOnlyList<IPAddress>? trustedProxies = null)
    {
        var harness = new ServiceHarness(dataDirectory ?? Directory.CreateTempSubdirectory("skullstudy-service-").FullName, dataDirectory is null, ManualClock.Default());
        harness.TrustedCertificate = certificate;
        // The app's starter bank now ships next to the service; tests start from an empty bank unless they pass one.
        starterBank ??= EmptyStarter.Value;
        harness.Service = await ServiceApp.StartAsync(new ServiceSettings
        {
            DataDirectory = harness.DataDirectory,
            Urls = [certificate is null ? "http://127.0.0.1:0" : "https://127.0.0.1:0"],
            Certificate = certificate,
            LocalMode = localMode,
            AdminUsers = admins ?? ["teacher"],
            StarterBankPath = starterBank,
            MaxUploadBytes = maxUploadBytes,
            KeepBankVersions = keepBanks,
            Throttle = TestThrottle,
            TrustedProxies = trustedProxies ?? [],
            Time = harness.Clock,
            LogSink = harness.log.Enqueue,
        });
        return harness;
    }

    /// <summary>
    /// A client with its own cookie jar, as one install of the app; <paramref name="from"/> is the loopback address it
    /// connects from (127.0.0.x), so the service sees separate computers.
    /// </summary>
    public HttpClient NewClient(string? from = null)
    {
        // The jar is made here and not left to the handler, so SessionCookie can look into it
        // later.
        var jar = new CookieContainer();
        var handler = new SocketsHttpHandler { CookieContainer = jar, UseCookies = true };
        if (from is not null)
        {
            // Port 0 leaves the local port open; only the source address is fixed.
            var local = new IPEndPoint(IPAddress.Parse(from), 0);
            handler.ConnectCallback = async (context, ct) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    // The bind must come before the connect, or the system would choose the source
                    // address itself.
                    socket.Bind(local);
                    await socket.ConnectAsync(context.DnsEndPoint, ct);
                    // From here the stream owns the socket and closes it; until then the catch
                    // block has to.
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            };
        }
        // Replaces the usual certificate check with a comparison of hashes: the harness's
        // certificate passes, while a different or absent one does not.
        if (TrustedCertificate is { } trusted)
            handler.SslOptions.RemoteCertificateValidationCallback = (_, certificate, _, _) => certificate?.GetCertHashString() == trusted.GetCertHashString();
        var client = new HttpClient(handler)
        {
            BaseAddress = new Uri(Service.BaseUrl),
        };
        clients.Add(client, jar);
        return client;
    }

    /// <summary>
    /// The client must come from NewClient, or the lookup throws. The value is the one the jar
    /// would send to the service's base address.
    /// </summary>
    public string SessionCookie(HttpClient client) =>
        clients[client].GetCookies(new Uri(Service.BaseUrl))[Sessions.CookieName]?.Value ?? throw new Xunit.Sdk.XunitException("No session cookie.");

    /// <summary>
    /// Single throws on an unknown or doubled label, so a misspelt label fails at once.
    /// </summary>
    public string Url(string label) => Service.Endpoints.Single(e => e.label == label).url;

    /// <summary>
    /// Writes the account straight to the store, with the password hashed as the service expects
    /// it, so tests need no sign-up request. A null result fails the test here and not at a later
    /// log-in.
    /// </summary>
    internal async Task AddAccountAsync(string name, string password, bool admin = false, AccountProfile? profile = null)
    {
        var added = await Store.AddAccountAsync(name, AccountNames.Key(name), new PasswordHashing().Hash(password), admin,
            profile ?? AccountProfile.Empty, Clock.GetUtcNow());
        Assert.NotNull(added);
    }

    public static Task<HttpResponseMessage> PostFormAsync(HttpClient client, string url, params (string name, string value)[] fields) =>
        client.PostAsync(url, new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.name, f.value))));

    public async Task<(HttpResponseMessage response, JsonElement reply)> LogInAsync(HttpClient client, string name, string password)
    {
        // The session cookie from the reply lands in the client's jar, so later requests by the
        // same client carry it.
        var response = await PostFormAsync(client, Url("Log In"), ("username", name), ("password", password));
        return (response, await ReadJsonAsync(response));
    }

    /// <summary>A logged-in client (the account is made first).</summary>
    public async Task<HttpClient> LoggedInClientAsync(string name, string password = "correct horse", bool admin = false)
    {
        await AddAccountAsync(name, password, admin);
        // The log-in reply is checked but not returned. A test that needs its history_id has to
        // log in again through LogInAsync.
        var client = NewClient();
        var (_, reply) = await LogInAsync(client, name, password);
        Assert.Equal("true", reply.GetProperty("success").GetString());
        return client;
    }

    public static async Task<JsonElement> ReadJsonAsync(HttpResponseMessage response)
    {
        Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);
        using var document = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        // The clone outlives the document, which is disposed when this method returns.
        return document.RootElement.Clone();
    }

    public async Task<string> WaitForLogAsync(string fragment)
    {
        // Polls up to 200 times, 50 ms apart, so it gives up after about ten seconds. Lines logged
        // before the call count too.
        for (int i = 0; i < 200; i++)
        {
            var line = log.FirstOrDefault(l => l.Contains(fragment, StringComparison.Ordinal));
            if (line is not null) return line;
            await Task.Delay(50);
        }
        throw new Xunit.Sdk.XunitException($"No log line with '{fragment}' arrived.");
    }

    public async ValueTask DisposeAsync()
    {
        // The order matters: connections close before the service stops, and the service stops
        // before its folder is deleted. Files still held or protected merely leave the folder
        // behind and do not fail the test.
        foreach (var client in clients.Keys) client.Dispose();
        await Service.DisposeAsync();
        if (ownsDirectory) try { Directory.Delete(DataDirectory, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
