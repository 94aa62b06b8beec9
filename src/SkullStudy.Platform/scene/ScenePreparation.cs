namespace SkullStudy.Platform;

/// <summary>
/// Work that a scene needs before it can be built and that can run off the main thread (a model's geometry, say),
/// with the progress it reports (0 to 1). It runs once: starting it again, or from several scenes that share it, does
/// nothing more. Start and read it from the main thread; the work itself runs on the thread pool and must touch no
/// scene object.
/// </summary>
public sealed class ScenePreparation
{
    private readonly Action<Action<float>> work;
    private readonly object gate = new();
    private Task? task;
    private float progress;

    /// <param name="caption">What the loading screen says while it runs ("Preparing the skull model").</param>
    /// <param name="work">The work; it reports its progress through the callback it is given.</param>
    public ScenePreparation(string caption, Action<Action<float>> work)
    {
        Caption = caption;
        this.work = work;
    }

    public string Caption { get; }

    /// <summary>Whether it has finished (well or not).</summary>
    public bool IsDone => task is { IsCompleted: true };

    /// <summary>How far it is, from 0 to 1; 1 once done.</summary>
    public float Progress => IsDone ? 1f : Volatile.Read(ref progress);

    /// <summary>The failure when the work threw; the scene is then built all the same (and does that work itself).</summary>
    public Exception? Failure => task is { IsFaulted: true } t ? t.Exception?.GetBaseException() : null;

    /// <summary>Starts the work on the thread pool unless it has started already.</summary>
    public void Start()
    {
        lock (gate) task ??= Task.Run(() => work(Report));
    }

    /// <summary>Starts the work if need be and blocks until it has finished (hosts that draw nothing meanwhile).</summary>
    public void Wait()
    {
        Start();
        try
        {
            task!.Wait();
        }
        catch (AggregateException)
        {
            // Kept in Failure; the scene's own build then does what is missing.
        }
    }

    private void Report(float value) => Volatile.Write(ref progress, Math.Clamp(value, 0f, 1f));
}
