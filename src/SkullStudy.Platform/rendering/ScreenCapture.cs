namespace SkullStudy.Platform;

/// <summary>
/// Pictures of the window asked for by the app. The engine has no drawing of its own, so a request only waits
/// here until a host that draws takes it (<see cref="TakePending"/>), writes the file and reports back on the
/// request. Hosts that never draw (headless runs) leave requests pending; the app decides how long to wait.
/// </summary>
public static class ScreenCapture
{
    /// <summary>Asks for a PNG of the next drawn frame at <paramref name="path"/>; a newer request replaces an older one.</summary>
    public static ScreenCaptureRequest Request(Engine engine, string path)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentException.ThrowIfNullOrEmpty(path);
        var queue = engine.Services.GetOrAdd(() => new Pending());
        queue.request?.Complete(false, "replaced by a newer request");
        var request = new ScreenCaptureRequest(Path.GetFullPath(path));
        queue.request = request;
        return request;
    }

    /// <summary>The request waiting for a picture, taken off the queue, or absent.</summary>
    public static ScreenCaptureRequest? TakePending(Engine engine)
    {
        var queue = engine.Services.Get<Pending>();
        if (queue?.request == null) return null;
        var request = queue.request;
        queue.request = null;
        return request;
    }

    /// <summary>Drops a request that is still waiting (the app gave up on it).</summary>
    public static void Cancel(Engine engine, ScreenCaptureRequest request)
    {
        var queue = engine.Services.Get<Pending>();
        if (queue != null && ReferenceEquals(queue.request, request)) queue.request = null;
        request.Complete(false, "cancelled");
    }

    private sealed class Pending
    {
        public ScreenCaptureRequest? request;
    }
}
