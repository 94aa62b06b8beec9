using System.Net;
using System.Net.Http.Headers;

namespace SkullStudy.Platform;

/// <summary>
/// The engine's HTTP client: one cookie container for the whole run (so a service session follows every request),
/// a time-out, a size limit on every reply, and completion observed on the main loop. Plain HTTP is only sent to
/// loopback addresses, so a password in a form never crosses a network in the clear.
/// </summary>
/// <remarks>
/// A reply is read as it arrives and refused the moment it passes its request's limit (or when its declared length
/// already does), so what a server sends can never take more memory than the caller allowed for.
/// </remarks>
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

    /// <summary>The reply size a request allows unless its caller gives another (bytes).</summary>
    public const long DefaultReplyLimit = 512 * 1024;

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

    /// <summary>A GET; a reply longer than <paramref name="maxReplyBytes"/> ends it as a failure.</summary>
    public WebRequest Get(string url, long maxReplyBytes = DefaultReplyLimit) =>
        Send(new WebRequest("GET", url), () => new HttpRequestMessage(HttpMethod.Get, url), maxReplyBytes);

    /// <summary>A GET whose body is written to a file, only when the request succeeded.</summary>
    public WebRequest GetToFile(string url, string filePath, long maxReplyBytes = DefaultReplyLimit)
    {
        var r = new WebRequest("GET", url) { filePath = filePath };
        return Send(r, () => new HttpRequestMessage(HttpMethod.Get, url), maxReplyBytes);
    }

    /// <summary>A URL-encoded form POST (UTF-8), fields in order.</summary>
    public WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, long maxReplyBytes = DefaultReplyLimit)
    {
        var list = fields.ToList();
        return Send(new WebRequest("POST", url), () => new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new FormUrlEncodedContent(list),
        }, maxReplyBytes);
    }

    /// <summary>A POST of a JSON document (UTF-8).</summary>
    public WebRequest PostJson(string url, string json, long maxReplyBytes = DefaultReplyLimit) =>
        Send(new WebRequest("POST", url), () => new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = new StringContent(json, System.Text.Encoding.UTF8, "application/json"),
        }, maxReplyBytes);

    public WebRequest PostMultipart(string url, MultipartForm form, long maxReplyBytes = DefaultReplyLimit)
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
        }, maxReplyBytes);
    }

    private WebRequest Send(WebRequest request, Func<HttpRequestMessage> make, long maxReplyBytes)
    {
        string? refusal = CheckUrl(request.url);
        if (refusal != null)
        {
            Track(request, Task.FromResult(new WebRequest.Outcome(refusal, 0, null, false)));
        }
        else
        {
            var client = http;
            var limit = timeout;
            string? file = request.filePath;
            long max = Math.Max(0, maxReplyBytes);
            Track(request, Task.Run(() => Run(client, make, limit, max, file)));
        }
        return request;
    }

    /// <summary>Watches a request's work; the frame hook completes the request once the work has ended.</summary>
    internal void Track(WebRequest request, Task<WebRequest.Outcome> work)
    {
        request.task = work;
        pending.Add(request);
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
        long maxReplyBytes, string? filePath)
    {
        using var cts = new CancellationTokenSource(limit);
        bool sent = false;
        try
        {
            using var message = make();
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cts.Token)
                .ConfigureAwait(false);
            sent = true;
            byte[]? body = await ReadLimited(response.Content, maxReplyBytes, cts.Token).ConfigureAwait(false);
            int code = (int)response.StatusCode;
            if (body == null)
                return new WebRequest.Outcome(TooLarge(maxReplyBytes), code, null, true);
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

    /// <summary>The reply is larger than a request allows.</summary>
    public static string TooLarge(long maxReplyBytes) => $"The reply is larger than the {maxReplyBytes} bytes this request allows";

    /// <summary>The whole body, or null as soon as it (or its declared length) passes the limit.</summary>
    private static async Task<byte[]?> ReadLimited(HttpContent content, long max, CancellationToken token)
    {
        long? declared = content.Headers.ContentLength;
        if (declared > max) return null;
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        if (declared is long exact)
        {
            // Told the length: one buffer of that size, and not a byte more is taken.
            var whole = new byte[exact];
            int filled = 0;
            while (filled < whole.Length)
            {
                int n = await stream.ReadAsync(whole.AsMemory(filled), token).ConfigureAwait(false);
                if (n == 0) throw new HttpRequestException("The reply ended before its declared length");
                filled += n;
            }
            return whole;
        }
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        while (true)
        {
            int n = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (n == 0) return buffer.ToArray();
            if (buffer.Length + n > max) return null;
            buffer.Write(chunk, 0, n);
        }
    }

    private void Poll()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var r = pending[i];
            if (r.task == null || !r.task.IsCompleted) continue;
            pending.RemoveAt(i--);
            var outcome = r.task.IsCompletedSuccessfully
                ? r.task.Result
                : new WebRequest.Outcome("Request failed: " + (r.task.Exception?.GetBaseException().Message ?? "cancelled"), 0, null, false);
            try
            {
                r.Complete(outcome);
            }
            catch (Exception ex)
            {
                // A request must end, or whoever waits on it waits for ever and no retry follows.
                r.Complete(new WebRequest.Outcome("The reply could not be taken: " + ex.Message, outcome.status, null, outcome.sent));
            }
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
