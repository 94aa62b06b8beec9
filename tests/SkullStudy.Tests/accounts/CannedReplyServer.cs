using System.Net;
using System.Net.Sockets;
using System.Text;

namespace SkullStudy.Tests.Accounts;

/// <summary>A loopback server that answers every request with one fixed status and body: replies no real service sends.</summary>
public sealed class CannedReplyServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly int status;
    private readonly byte[] body;

    public CannedReplyServer(int status, string body)
    {
        this.status = status;
        this.body = Encoding.UTF8.GetBytes(body);
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Url = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(Url);
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Url { get; }

    /// <summary>How many requests arrived.</summary>
    public int Requests => requests;

    private int requests;

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            Interlocked.Increment(ref requests);
            context.Response.StatusCode = status;
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }

    public void Dispose() => listener.Close();
}
