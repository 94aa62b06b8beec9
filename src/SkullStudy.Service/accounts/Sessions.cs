using System.Security.Cryptography;
using System.Text;

namespace SkullStudy.Service;

/// <summary>
/// Session cookies. The cookie holds 256 random bits; the store keeps only their SHA-256, so a copy of the
/// database opens no session. The cookie is HttpOnly, SameSite=Strict, and Secure whenever the request came over HTTPS.
/// </summary>
internal sealed class Sessions(IServiceStore store, TimeProvider time)
{
    public const string CookieName = "skullstudy_session";
    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(12);

    public async Task StartAsync(HttpContext http, Account account)
    {
        string token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        var now = time.GetUtcNow();
        await store.AddSessionAsync(Hash(token), account.id, now, now + Lifetime);
        http.Response.Cookies.Append(CookieName, token, new CookieOptions
        {
            HttpOnly = true,
            SameSite = SameSiteMode.Strict,
            Secure = http.Request.IsHttps,
            Path = "/",
            MaxAge = Lifetime,
        });
    }

    /// <summary>Ends the session this request carries (if any) on the service and tells the client to drop its cookie.</summary>
    public async Task<bool> EndAsync(HttpContext http)
    {
        http.Response.Cookies.Delete(CookieName, new CookieOptions { HttpOnly = true, SameSite = SameSiteMode.Strict, Secure = http.Request.IsHttps, Path = "/" });
        if (!TryToken(http, out string token)) return false;
        return await store.EndSessionAsync(Hash(token));
    }

    /// <summary>The account whose live session this request carries, or null.</summary>
    public async Task<Account?> CurrentAsync(HttpContext http)
    {
        if (!TryToken(http, out string token)) return null;
        return await store.FindSessionAccountAsync(Hash(token), time.GetUtcNow());
    }

    private static bool TryToken(HttpContext http, out string token)
    {
        token = http.Request.Cookies.TryGetValue(CookieName, out var value) ? value ?? "" : "";
        return token.Length is > 0 and <= 100;
    }

    private static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
