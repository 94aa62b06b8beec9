/*
 * Checks how the service is exposed to the network. ListenAddresses.Parse is called directly to
 * see which addresses are accepted, and live services then show that the embedded one stays on
 * loopback and that the session cookie is marked secure when the student's connection is HTTPS.
 * That holds both for a certificate in the service itself and for a trusted proxy that reports
 * HTTPS in its headers.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace SkullStudy.Service.Tests;

public sealed class HostingTests
{
    /// <summary>
    /// A null refusal means the address is accepted; otherwise it is a fragment of the expected
    /// message. Plain HTTP off loopback is refused even with a certificate at hand, since the
    /// certificate does nothing for an http address, and HTTPS is refused without one.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:0", false, null)]
    [InlineData("http://localhost:5080", false, null)]
    [InlineData("http://[::1]:5080", false, null)]
    [InlineData("https://0.0.0.0:8443", true, null)]
    [InlineData("https://*:8443", true, null)]
    [InlineData("http://0.0.0.0:5080", true, "Refusing plain HTTP")]
    [InlineData("http://*:80", true, "Refusing plain HTTP")]
    [InlineData("http://192.168.1.20:5080", true, "Refusing plain HTTP")]
    [InlineData("https://0.0.0.0:8443", false, "needs a certificate")]
    [InlineData("http://school.example:80", false, "rather than a host name")]
    [InlineData("ftp://127.0.0.1:21", false, "is not an address")]
    public void PlainHttpIsServedOnLoopbackOnly(string url, bool haveCertificate, string? refusal)
    {
        if (refusal is null)
        {
            Assert.Single(ListenAddresses.Parse([url], haveCertificate));
            return;
        }
        var error = Assert.Throws<InvalidOperationException>(() => ListenAddresses.Parse([url], haveCertificate));
        Assert.Contains(refusal, error.Message);
    }

    [Fact]
    public async Task TheEmbeddedServiceListensOnLoopbackAndListsTheAppsLabels()
    {
        string directory = Directory.CreateTempSubdirectory("skullstudy-embedded-").FullName;
        // The service calls Log from its own threads while the test reads the list, so both sides
        // take the same lock.
        var lines = new List<string>();
        try
        {
            // Declared inside the try block, the service is disposed before the finally block
            // deletes the directory it works in.
            await using var service = await EmbeddedService.StartAsync(new EmbeddedServiceOptions
            {
                DataDirectory = directory,
                AdminUsers = ["teacher"],
                Log = line => { lock (lines) lines.Add(line); },
            });

            Assert.StartsWith("http://127.0.0.1:", service.BaseUrl);
            Assert.EndsWith("/", service.BaseUrl);
            Assert.Equal(service.BaseUrl + "questions/", service.QuestionServerBaseUrl);
            // Labels are compared exactly and in order; the log-in request below relies on Log In
            // being the first endpoint.
            Assert.Equal(["Log In", "Nickname Check", "Set Nickname", "Send User Data", "Sever Date-Time", "Send Session Info",
                "Send Results", "My Results", "Log Out"],
                service.Endpoints.Select(e => e.label));
            Assert.All(service.Endpoints, e => Assert.StartsWith(service.BaseUrl + "api/", e.url));

            using var client = new HttpClient();
            var reply = await ServiceHarness.ReadJsonAsync(await ServiceHarness.PostFormAsync(client, service.Endpoints[0].url, ("username", "ada"), ("password", "first"), ("create", "true")));
            Assert.Equal("Welcome! A new local account was created for ada.", reply.GetProperty("msg").GetString());
            Assert.Equal("ok", await client.GetStringAsync(service.BaseUrl + "health"));
            lock (lines) Assert.Contains(lines, l => l.Contains("POST /api/login", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public async Task OverHttpsTheSessionCookieIsSecure()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // The PKCS#12 bytes carry the private key along with the certificate, and a TLS server
        // cannot do without that key.
        using var certificate = X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);

        await using var service = await ServiceHarness.StartAsync(certificate: certificate);
        Assert.StartsWith("https://127.0.0.1:", service.Service.BaseUrl);
        await service.AddAccountAsync("ada", "correct horse");
        var (response, reply) = await service.LogInAsync(service.NewClient(), "ada", "correct horse");

        Assert.Equal("true", reply.GetProperty("success").GetString());
        Assert.Contains("secure", Assert.Single(response.Headers.GetValues("Set-Cookie")), StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData(true, "203.0.113.7", true)]
    [InlineData(false, "127.0.0.1", false)]
    public async Task BehindATrustedProxyTheStudentsAddressAndHttpsCountAndFromAnyoneElseTheHeadersAreIgnored(bool trusted, string address, bool secure)
    {
        await using var service = await ServiceHarness.StartAsync(trustedProxies: trusted ? [IPAddress.Loopback] : []);
        await service.AddAccountAsync("ada", "correct horse");
        var client = service.NewClient();
        client.DefaultRequestHeaders.Add("X-Forwarded-For", "203.0.113.7");
        client.DefaultRequestHeaders.Add("X-Forwarded-Proto", "https");

        // The wrong password is there to produce a log line with the address the service believes
        // in. One failure is too few to lock, so the next log-in goes through.
        await service.LogInAsync(client, "ada", "wrong horse");
        await service.WaitForLogAsync("Log-in refused for ada from " + address);
        var (response, _) = await service.LogInAsync(client, "ada", "correct horse");

        Assert.Equal(secure, Assert.Single(response.Headers.GetValues("Set-Cookie")).Contains("secure", StringComparison.OrdinalIgnoreCase));
    }
}
