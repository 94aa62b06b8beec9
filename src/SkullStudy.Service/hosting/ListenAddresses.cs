/*
 * Parse takes each configured URL through the pattern, resolves its host and port, then applies
 * the scheme rules. The first URL that fails throws, so the caller gets a complete list or none.
 * Messages quote the URL, since they are meant for whoever configured it.
 */
using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;

namespace SkullStudy.Service;

/// <summary>
/// Turns the configured URLs into listen endpoints, refusing plain HTTP on anything but loopback (passwords
/// travel in the log-in form) and HTTPS without a certificate.
/// </summary>
internal static partial class ListenAddresses
{
    public static IReadOnlyList<ListenEndpoint> Parse(IReadOnlyList<string> urls, bool haveCertificate)
    {
        if (urls.Count == 0) throw new InvalidOperationException("No address to listen on.");
        var endpoints = new List<ListenEndpoint>();
        foreach (string raw in urls)
        {
            string url = raw.Trim();
            var match = UrlPattern().Match(url);
            if (!match.Success) throw new InvalidOperationException($"'{url}' is not an address of the form http(s)://HOST:PORT.");
            bool https = match.Groups["scheme"].Value.Equals("https", StringComparison.OrdinalIgnoreCase);
            var address = Host(match.Groups["host"].Value, url);
            // Without a port, https gets 443 and http gets 80. Five digits fit an int, so 99999
            // parses and is then refused by the range check; 0 passes, and the embedded service
            // relies on that for a free port.
            int port = match.Groups["port"].Success ? int.Parse(match.Groups["port"].Value, CultureInfo.InvariantCulture) : (https ? 443 : 80);
            if (port > 65535) throw new InvalidOperationException($"'{url}' has no valid port.");
            if (!https && !IPAddress.IsLoopback(address))
                throw new InvalidOperationException($"Refusing plain HTTP on '{url}': passwords travel in the log-in form. Use https:// with a certificate, or a loopback address.");
            if (https && !haveCertificate)
                throw new InvalidOperationException($"'{url}' needs a certificate: give one with --cert PATH (a PKCS#12 file).");
            endpoints.Add(new ListenEndpoint(address, port, https));
        }
        return endpoints;
    }

    private static IPAddress Host(string host, string url)
    {
        // Any is not loopback, so a wildcard host is accepted only with https.
        if (host is "*" or "+") return IPAddress.Any;
        if (host.Equals("localhost", StringComparison.OrdinalIgnoreCase)) return IPAddress.Loopback;
        // Brackets are stripped before parsing, so "[::1]" becomes ::1.
        if (IPAddress.TryParse(host.Trim('[', ']'), out var address)) return address;
        throw new InvalidOperationException($"'{url}': give an IP address, '*' or 'localhost' rather than a host name.");
    }

    /// <summary>
    /// A host outside brackets cannot contain a colon, so IPv6 needs them; a single trailing slash
    /// is allowed, but no path.
    /// </summary>
    [GeneratedRegex(@"^(?<scheme>https?)://(?<host>\[[0-9A-Fa-f:.]+\]|[^:/\[\]]+)(:(?<port>\d{1,5}))?/?$", RegexOptions.IgnoreCase)]
    private static partial Regex UrlPattern();
}
