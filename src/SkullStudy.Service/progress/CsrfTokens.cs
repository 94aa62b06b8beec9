using System.Security.Cryptography;
using System.Text;

namespace SkullStudy.Service;

/// <summary>
/// Keeps the teacher's forms from being sent by another site. Each form carries the value of a random cookie of
/// its own (HttpOnly, SameSite=Strict, only for /teacher), which another site can neither read nor send; a post
/// counts only when the two agree and the browser does not say that the post came from elsewhere.
/// </summary>
internal static class CsrfTokens
{
    public const string CookieName = "skullstudy_csrf";
    public const string FieldName = "csrf";

    /// <summary>The request's token, made and set as a cookie when it has none yet.</summary>
    public static string Issue(HttpContext http)
    {
        if (http.Request.Cookies.TryGetValue(CookieName, out var known) && IsWellFormed(known)) return known!;
        string token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        http.Response.Cookies.Append(CookieName, token, new CookieOptions
        {
            HttpOnly = true,
            SameSite = SameSiteMode.Strict,
            Secure = http.Request.IsHttps,
            Path = "/" + TeacherEndpoints.BasePath,
        });
        return token;
    }

    /// <summary>Whether a posted form may act: same token in the form and the cookie, and not sent from another site.</summary>
    public static bool Accepts(HttpContext http, IFormCollection form)
    {
        var headers = http.Request.Headers;
        string site = headers["Sec-Fetch-Site"].ToString();
        if (site.Length > 0 && site is not ("same-origin" or "none")) return false;
        string origin = headers.Origin.ToString();
        if (origin.Length > 0 && !SameOrigin(origin, http.Request)) return false;
        if (!http.Request.Cookies.TryGetValue(CookieName, out var cookie) || !IsWellFormed(cookie)) return false;
        string sent = FormInput.Text(form, FieldName) ?? "";
        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(cookie!), Encoding.ASCII.GetBytes(sent));
    }

    private static bool SameOrigin(string origin, HttpRequest request) =>
        Uri.TryCreate(origin, UriKind.Absolute, out var uri)
        && string.Equals(uri.Scheme, request.Scheme, StringComparison.OrdinalIgnoreCase)
        && string.Equals(uri.Authority, request.Host.Value, StringComparison.OrdinalIgnoreCase);

    private static bool IsWellFormed(string? token) => token is { Length: 43 } && token.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
