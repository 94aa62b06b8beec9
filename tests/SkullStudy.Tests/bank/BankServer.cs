using System.Net;
using System.Net.Sockets;
using System.Text;

namespace SkullStudy.Tests.Bank;

/// <summary>
/// A question server for tests on a free loopback port: serves canned bank bytes at the download path and takes
/// uploads at the upload path, publishing the uploaded file part so that the upload check reads it back.
/// </summary>
internal sealed class BankServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Task loop;
    private readonly object gate = new();

    public BankServer()
    {
        int port = FreePort();
        BaseUrl = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(BaseUrl);
        listener.Start();
        loop = Task.Run(Serve);
    }

    public string BaseUrl { get; }

    /// <summary>What the download (and check) path serves.</summary>
    public byte[] bank = [];
    public int bankStatus = 200;

    /// <summary>When set, the download claims this length (more than it sends): a reply too large to take.</summary>
    public long declaredBankLength;
    public int uploadStatus = 200;

    /// <summary>The upload's reply body; a plain word unless set.</summary>
    public string? uploadReply;

    /// <summary>Whether a successful upload replaces <see cref="bank"/>.</summary>
    public bool publishUploads = true;

    /// <summary>Keeps every download waiting until the server is disposed: a server that never answers.</summary>
    public bool holdDownloads;
    private readonly ManualResetEventSlim released = new();

    /// <summary>Uploads wait until <see cref="ReleaseUploads"/> (or the end of the server) while this is reset.</summary>
    private readonly ManualResetEventSlim uploadsOpen = new(initialState: true);

    /// <summary>Keeps uploads waiting for an answer until <see cref="ReleaseUploads"/>.</summary>
    public void HoldUploads() => uploadsOpen.Reset();

    public void ReleaseUploads() => uploadsOpen.Set();

    public int bankRequests;
    public byte[]? uploadedFile;
    public string uploadedBody = "";
    public string? uploadCookie;

    /// <summary>A loopback URL with nobody listening: the server is down.</summary>
    public static string DownUrl() => $"http://127.0.0.1:{FreePort()}/";

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception) when (!listener.IsListening)
            {
                return;
            }
            catch (HttpListenerException)
            {
                return;
            }
            try
            {
                Handle(context);
            }
            catch (Exception)
            {
                // A test that ended early closed the connection; nothing to report.
            }
        }
    }

    private void Handle(HttpListenerContext context)
    {
        var request = context.Request;
        string path = request.Url!.AbsolutePath.TrimStart('/');
        int status = 404;
        byte[] body = [];
        if (holdDownloads && request.HttpMethod == "GET") released.Wait();
        if (request.HttpMethod == "POST") uploadsOpen.Wait();
        lock (gate)
        {
            if (request.HttpMethod == "GET" && path == QuestionServer.BankPath)
            {
                bankRequests++;
                status = bankStatus;
                body = bank;
            }
            else if (request.HttpMethod == "POST" && path == QuestionServer.UploadPath)
            {
                using var copy = new MemoryStream();
                request.InputStream.CopyTo(copy);
                byte[] raw = copy.ToArray();
                uploadedBody = Encoding.Latin1.GetString(raw);
                uploadCookie = request.Headers["Cookie"];
                uploadedFile = FilePart(raw, request.ContentType ?? "");
                status = uploadStatus;
                if (status == 200 && publishUploads && uploadedFile != null) bank = uploadedFile;
                body = Encoding.UTF8.GetBytes(uploadReply ?? (status == 200 ? "Upload received" : "Refused"));
            }
        }
        context.Response.StatusCode = status;
        context.Response.ContentLength64 = request.HttpMethod == "GET" && declaredBankLength > 0 ? declaredBankLength : body.Length;
        context.Response.OutputStream.Write(body);
        context.Response.Close();
    }

    /// <summary>The bytes of the part that carries a file name, from a multipart body.</summary>
    private static byte[]? FilePart(byte[] raw, string contentType)
    {
        int at = contentType.IndexOf("boundary=", StringComparison.Ordinal);
        if (at < 0) return null;
        string boundary = "--" + contentType[(at + "boundary=".Length)..].Trim('"');
        string text = Encoding.Latin1.GetString(raw);
        int name = text.IndexOf("filename=", StringComparison.Ordinal);
        if (name < 0) return null;
        int start = text.IndexOf("\r\n\r\n", name, StringComparison.Ordinal) + 4;
        int end = text.IndexOf("\r\n" + boundary, start, StringComparison.Ordinal);
        return end < start ? null : raw[start..end];
    }

    public void Dispose()
    {
        released.Set();
        uploadsOpen.Set();
        listener.Stop();
        listener.Close();
        try
        {
            loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
    }
}
