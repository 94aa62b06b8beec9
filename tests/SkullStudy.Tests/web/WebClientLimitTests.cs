/*
 * Sends requests through the platform's web client to a loopback server that answers with a sized,
 * overstated or unending reply, and checks how each request ends. Wait alternates short sleeps
 * with engine steps, so that network work and the engine both advance until the request is done.
 * The last test skips the server and tracks a task that has already failed. The stop token ends
 * replies that would otherwise stay open.
 */
using System.Net;
using SkullStudy.Platform;
using WebClient = SkullStudy.Platform.WebClient;
using WebRequest = SkullStudy.Platform.WebRequest;

namespace SkullStudy.Tests.Web;

/// <summary>
/// Replies larger than a request allows end it as a failure while it reads, whatever the server declares, and a
/// request whose work fails still completes, so whoever waits on it goes on.
/// </summary>
public sealed class WebClientLimitTests : IDisposable
{
    /// <summary>
    /// 65,536 bytes. The "exact" rows below spell out this number and the next one, so they must
    /// change with it.
    /// </summary>
    private const int Limit = 64 * 1024;
    private readonly CancellationTokenSource stop = new();
    private readonly HeadlessHost host = new();
    private readonly LoopbackServer server;

    /// <summary>
    /// Field initialisers run before this body, so the stop token exists before the server can call
    /// Answer.
    /// </summary>
    public WebClientLimitTests() => server = new LoopbackServer(Answer);

    private string Url => server.Url;

    /// <summary>
    /// "/exact/N": N bytes with their length; "/declared": claims 10 GB and sends a little, then waits;
    /// "/endless": chunked, never ends.
    /// </summary>
    private async Task Answer(HttpListenerContext context)
    {
        var response = context.Response;
        // At 16 KB a block, four blocks fill the limit exactly and the fifth takes an endless
        // reply past it.
        var block = new byte[16 * 1024];
        string path = context.Request.Url!.AbsolutePath;
        if (path.StartsWith("/exact/", StringComparison.Ordinal))
        {
            int n = int.Parse(path["/exact/".Length..], System.Globalization.CultureInfo.InvariantCulture);
            response.ContentLength64 = n;
            await response.OutputStream.WriteAsync(new byte[n], stop.Token);
        }
        else
        {
            if (path == "/declared") response.ContentLength64 = 10L * 1024 * 1024 * 1024;
            else response.SendChunked = true;
            while (!stop.IsCancellationRequested)
            {
                await response.OutputStream.WriteAsync(block, stop.Token);
                // Only one block is sent, well under the limit, so the refusal has to come from
                // the declared length and not from counting bytes.
                if (path == "/declared") await Task.Delay(Timeout.Infinite, stop.Token);
            }
        }
        response.Close();
    }

    private WebRequest Wait(WebRequest request)
    {
        var web = WebClient.For(host.Engine);
        // Gives up after 2000 sleeps of 5 ms, at least 10 seconds, so a request that hangs fails
        // the test instead of blocking it.
        for (int i = 0; i < 2000 && !request.isDone; i++)
        {
            Thread.Sleep(5);
            host.Step();
        }
        Assert.True(request.isDone, "The request never completed");
        Assert.Equal(0, web.PendingCount);
        return request;
    }

    /// <summary>
    /// The limit is inclusive: 65,536 bytes are taken and 65,537 refused.
    /// </summary>
    [Theory]
    [InlineData("exact/" + "65536", true)]
    [InlineData("exact/" + "65537", false)]
    [InlineData("declared", false)]
    [InlineData("endless", false)]
    public void AReplyPastItsLimitIsRefusedWhileItIsRead(string path, bool taken)
    {
        var request = Wait(WebClient.For(host.Engine).Get(Url + path, Limit));

        if (taken)
        {
            Assert.Null(request.error);
            Assert.Equal(Limit, request.data!.Length);
        }
        else
        {
            Assert.Equal(WebClient.TooLarge(Limit), request.error);
            // A refused reply leaves no partial content behind.
            Assert.Null(request.data);
            Assert.Null(request.text);
        }
    }

    [Fact]
    public void EveryRequestHasALimitEvenWhenItsCallerGivesNone()
    {
        var request = Wait(WebClient.For(host.Engine).Get(Url + "endless"));
        Assert.Equal(WebClient.TooLarge(WebClient.DefaultReplyLimit), request.error);
    }

    [Fact]
    public void ARequestWhoseWorkFailsCompletesAsAFailureAndItsRoutineGoesOn()
    {
        var web = WebClient.For(host.Engine);
        var request = new WebRequest("GET", Url);
        bool resumed = false;
        IEnumerator<object?> Waiter()
        {
            // The routine stays suspended here until the request completes, so resumed shows that
            // a failure wakes it too.
            yield return request;
            resumed = true;
        }
        var owner = new SceneObject("Owner").AddComponent<ProbeComponent>();
        host.Step();
        owner.StartRoutine(Waiter());
        web.Track(request, Task.FromException<WebRequest.Outcome>(new OutOfMemoryException("no room")));
        host.Step(2);

        Assert.True(request.isDone);
        Assert.True(resumed);
        Assert.Equal("Request failed: no room", request.error);
    }

    private sealed class ProbeComponent : Component
    {
    }

    public void Dispose()
    {
        // Cancelled first, so replies still writing or waiting end before the server closes.
        stop.Cancel();
        host.Dispose();
        server.Dispose();
    }
}
