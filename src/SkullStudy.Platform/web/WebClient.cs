using System.Net;
using System.Net.Http.Headers;

namespace SkullStudy.Platform;

/// <summary>
/// The engine's HTTP client: one cookie container for the whole run (so a service session follows every request),
/// a time-out, and completion observed on the main loop. Plain HTTP is only sent to loopback addresses, so a
/// password in a form never crosses a network in the clear.
/// </summary>
public sealed class WebClient : IDisposable
{
    private readonly List<WebRequest> pending = new();
    private HttpClient http;
    private HttpClientHandler handler;

    private WebClient(Engine engine)
    {
        (handler, http) = MakeClient(new CookieContainer());
        engine.AddFrameHook(Poll);
    }

    public static WebClient For(Engine engine) => engine.Services.Get<WebClient>() ?? Make(engine);

    // Apart, so that the capturing factory costs a closure only when the client is made.
    private static WebClient Make(Engine engine) => engine.Services.GetOrAdd(() => new WebClient(engine));

    /// <summary>Time-out of every request (a setting; 15 seconds unless changed).</summary>
    public TimeSpan timeout = TimeSpan.FromSeconds(15);

    public int PendingCount => pending.Count;

    public CookieContainer Cookies => handler.CookieContainer;

    /// <summary>
    /// Forgets every cookie (the service session): used on log-out. Requests already under way (the log-out's own)
    /// finish with the old cookies; the old client goes once they have.
    /// </summary>
    public void ClearCookies()
    {
        var old = http;
        (handler, http) = MakeClient(new CookieContainer());
        var inFlight = pending.Select(r => r.task).OfType<Task>().ToArray();
        if (inFlight.Length == 0) old.Dispose();
        else Task.WhenAll(inFlight).ContinueWith(_ => old.Dispose(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private static (HttpClientHandler, HttpClient) MakeClient(CookieContainer cookies)
    {
        var h = new HttpClientHandler { CookieContainer = cookies, UseCookies = true, AllowAutoRedirect = false };
        var c = new HttpClient(h) { Timeout = Timeout.InfiniteTimeSpan };
        return (h, c);
    }

    public WebRequest Get(string url) => Send(new WebRequest("GET", url), () => new HttpRequestMessage(HttpMethod.Get, url));

    /// <summary>A GET whose body is written to a file, only when the request succeeded.</summary>
    public WebRequest GetToFile(string url, string filePath)
    {
        var r = new WebRequest("GET", url) { filePath = filePath };
        return Send(r, () => new HttpRequestMessage(HttpMethod.Get, url));
    }

    /// <summary>A URL-encoded form POST (UTF-8), fields in order.</summary>
    public WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var list = fields.ToList();
        return Send(new WebRequest("POST", url), () => new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new FormUrlEncodedContent(list),
        });
    }

    public WebRequest PostMultipart(string url, MultipartForm form)
    {
        var parts = form.parts.ToList();
        return Send(new WebRequest("POST", url), () =>
        {
            var content = new MultipartFormDataContent();
            foreach (var p in parts)
            {
                if (p.bytes == null)
                {
                    content.Add(new StringContent(p.value ?? ""), p.name);
                }
                else
                {
                    var b = new ByteArrayContent(p.bytes);
                    b.Headers.ContentType = MediaTypeHeaderValue.Parse(p.contentType ?? "application/octet-stream");
                    content.Add(b, p.name, p.fileName ?? "file");
                }
            }
            return new HttpRequestMessage(HttpMethod.Post, url) { Content = content };
        });
    }

    private WebRequest Send(WebRequest request, Func<HttpRequestMessage> make)
    {
        string? refusal = CheckUrl(request.url);
        if (refusal != null)
        {
            request.task = Task.FromResult(new WebRequest.Outcome(refusal, 0, null, false));
        }
        else
        {
            var client = http;
            var limit = timeout;
            string? file = request.filePath;
            request.task = Task.Run(() => Run(client, make, limit, file));
        }
        pending.Add(request);
        return request;
    }

    /// <summary>Why a URL may not be requested, or absent when it may.</summary>
    public static string? CheckUrl(string url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return "Cannot resolve destination host: no valid address";
        if (uri.Scheme == Uri.UriSchemeHttps) return null;
        if (uri.Scheme != Uri.UriSchemeHttp) return $"Unsupported protocol: {uri.Scheme}";
        return uri.IsLoopback ? null : "Refused: plain HTTP is only allowed to this computer (use HTTPS)";
    }

    private static async Task<WebRequest.Outcome> Run(HttpClient client, Func<HttpRequestMessage> make, TimeSpan limit,
        string? filePath)
    {
        using var cts = new CancellationTokenSource(limit);
        bool sent = false;
        try
        {
            using var message = make();
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseContentRead, cts.Token)
                .ConfigureAwait(false);
            sent = true;
            byte[] body = await response.Content.ReadAsByteArrayAsync(cts.Token).ConfigureAwait(false);
            int code = (int)response.StatusCode;
            if (code >= 400)
                return new WebRequest.Outcome($"HTTP/1.1 {code} {response.ReasonPhrase}", code, body, true);
            if (filePath != null) await File.WriteAllBytesAsync(filePath, body, cts.Token).ConfigureAwait(false);
            return new WebRequest.Outcome(null, code, body, true);
        }
        catch (OperationCanceledException)
        {
            return new WebRequest.Outcome("Request timeout", 0, null, sent);
        }
        catch (HttpRequestException ex)
        {
            return new WebRequest.Outcome(ex.InnerException?.Message ?? ex.Message, 0, null, sent);
        }
        catch (Exception ex)
        {
            return new WebRequest.Outcome(ex.Message, 0, null, sent);
        }
    }

    private void Poll()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var r = pending[i];
            if (r.task == null || !r.task.IsCompleted) continue;
            pending.RemoveAt(i--);
            r.Complete(r.task.IsCompletedSuccessfully ? r.task.Result : new WebRequest.Outcome("Request failed", 0, null, false));
        }
    }

    /// <summary>Blocks until every pending request has finished and is completed (tests and shutdown only).</summary>
    public void WaitForPending(TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        foreach (var r in pending.ToArray())
        {
            var left = until - DateTime.UtcNow;
            if (left <= TimeSpan.Zero) break;
            r.task?.Wait(left);
        }
        Poll();
    }

    public void Dispose() => http.Dispose();
}
