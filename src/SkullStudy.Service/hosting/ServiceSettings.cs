using System.Security.Cryptography.X509Certificates;

namespace SkullStudy.Service;

/// <summary>Everything one running service is configured with, embedded or standalone.</summary>
internal sealed class ServiceSettings
{
    public const long DefaultMaxUploadBytes = 16L * 1024 * 1024;
    public const int DefaultKeepBankVersions = 20;

    /// <summary>Folder of the SQLite database; unset when the store is PostgreSQL.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>An Npgsql connection string for a database that several instances share; unset for SQLite.</summary>
    public string? PostgresConnection { get; init; }

    /// <summary>Addresses to listen on, such as "http://127.0.0.1:0" or "https://0.0.0.0:8443".</summary>
    public IReadOnlyList<string> Urls { get; init; } = ["http://127.0.0.1:0"];

    /// <summary>User names that are admins whatever their account says (compared ignoring case).</summary>
    public IReadOnlyList<string> AdminUsers { get; init; } = [];

    /// <summary>A user name without an account gets one on its first log-in (one person's own machine).</summary>
    public bool LocalMode { get; init; }

    /// <summary>The bank served until an admin uploads one; a valid empty bank when unset and none ships.</summary>
    public string? StarterBankPath { get; init; }

    /// <summary>Required for any https address.</summary>
    public X509Certificate2? Certificate { get; init; }

    public long MaxUploadBytes { get; init; } = DefaultMaxUploadBytes;

    /// <summary>How many uploaded bank versions are kept (the newest); older ones are deleted after an upload.</summary>
    public int KeepBankVersions { get; init; } = DefaultKeepBankVersions;

    public ThrottleLimits Throttle { get; init; } = ThrottleLimits.Default;

    /// <summary>
    /// Reverse proxies (a district's load balancer) whose X-Forwarded-For and X-Forwarded-Proto are believed, so the
    /// log-in throttle counts the student's address rather than the proxy's and cookies are Secure behind HTTPS.
    /// Headers from anyone else are ignored.
    /// </summary>
    public IReadOnlyList<System.Net.IPAddress> TrustedProxies { get; init; } = [];

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Where log lines go; null logs to the console.</summary>
    public Action<string>? LogSink { get; init; }

    /// <summary>An admin by its account, or by a name in <see cref="AdminUsers"/>.</summary>
    public bool IsAdmin(Account account) => account.isAdmin || IsAdminName(account.userName);

    public bool IsAdminName(string userName)
    {
        string key = AccountNames.Key(userName);
        return AdminUsers.Any(admin => AccountNames.Key(admin) == key);
    }
}
