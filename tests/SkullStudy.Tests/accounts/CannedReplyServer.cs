using System.Net;
using System.Text;
using SkullStudy.Tests.Web;

namespace SkullStudy.Tests.Accounts;

/// <summary>A loopback server that answers every request with one fixed status and body: replies no real service sends.</summary>
public sealed class CannedReplyServer : IDisposable
{
    private readonly LoopbackServer server;
    private readonly int status;
    private readonly byte[] body;

    public CannedReplyServer(int status, string body)
    {
        this.status = status;
        this.body = Encoding.UTF8.GetBytes(body);
        server = new LoopbackServer(AnswerAsync);
    }

    public string Url => server.Url;

    /// <summary>How many requests arrived.</summary>
    public int Requests => requests;

    private int requests;

    private async Task AnswerAsync(HttpListenerContext context)
    {
        Interlocked.Increment(ref requests);
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        await context.Response.OutputStream.WriteAsync(body);
        context.Response.Close();
    }

    public void Dispose() => server.Dispose();
}
