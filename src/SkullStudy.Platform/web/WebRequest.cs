namespace SkullStudy.Platform;

/// <summary>
/// One HTTP request. The work runs on the thread pool; its outcome is copied into these fields on the main loop
/// (by <see cref="WebClient"/>'s frame hook), so app code only ever sees it between frames. A routine can wait on it.
/// </summary>
public sealed class WebRequest : IYieldCondition
{
    internal Task<Outcome>? task;
    internal string? filePath;
    private string? textValue;

    internal WebRequest(string method, string url)
    {
        this.method = method;
        this.url = url;
    }

    public string method { get; }
    public string url { get; }
    public bool isDone { get; private set; }

    /// <summary>Absent on success; the transport's error text, or "HTTP/1.1 404 Not Found" for an error status.</summary>
    public string? error { get; private set; }

    public long responseCode { get; private set; }

    /// <summary>The body as UTF-8 text, decoded when first asked for (a bank download is never needed as text).</summary>
    public string? text => textValue ??= data == null ? null : System.Text.Encoding.UTF8.GetString(data);

    public byte[]? data { get; private set; }
    public float uploadProgress { get; private set; }
    public float downloadProgress { get; private set; }

    public bool KeepWaiting => !isDone;

    internal void Complete(Outcome outcome)
    {
        error = outcome.error;
        responseCode = outcome.status;
        data = outcome.body;
        textValue = null;
        uploadProgress = outcome.sent ? 1f : 0f;
        downloadProgress = outcome.body != null ? 1f : 0f;
        isDone = true;
    }

    internal readonly record struct Outcome(string? error, long status, byte[]? body, bool sent);
}
