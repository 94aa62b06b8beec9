namespace SkullStudy.Platform;

/// <summary>
/// One asked-for picture of the window. The app asks through <see cref="ScreenCapture.Request"/>; the host takes
/// it with <see cref="ScreenCapture.TakePending"/> after drawing a frame, writes the PNG and calls
/// <see cref="Complete"/>. Everything happens on the main loop.
/// </summary>
public sealed class ScreenCaptureRequest
{
    internal ScreenCaptureRequest(string path) => this.path = path;

    /// <summary>Where the PNG goes (a full path).</summary>
    public string path { get; }

    /// <summary>The host has handled the request, well or not.</summary>
    public bool done { get; private set; }

    public bool succeeded { get; private set; }

    /// <summary>Why the picture was not saved, when it was not.</summary>
    public string? error { get; private set; }

    /// <summary>The host reports the outcome; only the first report counts.</summary>
    public void Complete(bool ok, string? errorText = null)
    {
        if (done) return;
        done = true;
        succeeded = ok;
        error = ok ? null : errorText ?? "the picture could not be written";
    }
}
