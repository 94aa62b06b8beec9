using Microsoft.AspNetCore.Http.Features;

namespace SkullStudy.Service;

/// <summary>Reads a request's form, turning a malformed or cut-off body into null instead of an exception.</summary>
internal static class FormInput
{
    public static async Task<IFormCollection?> ReadAsync(HttpRequest request)
    {
        if (!request.HasFormContentType) return null;
        try
        {
            return await request.ReadFormAsync(request.HttpContext.RequestAborted);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or BadHttpRequestException or OperationCanceledException)
        {
            return null;
        }
    }

    public static string? Text(IFormCollection form, string name) => form.TryGetValue(name, out var values) ? values.ToString() : null;

    /// <summary>Raises this request's body limit (the server default stays small for the account forms).</summary>
    public static void AllowBody(HttpContext http, long bytes)
    {
        var feature = http.Features.Get<IHttpMaxRequestBodySizeFeature>();
        if (feature is { IsReadOnly: false }) feature.MaxRequestBodySize = bytes;
    }
}
