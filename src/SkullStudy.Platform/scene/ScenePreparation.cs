namespace SkullStudy.Platform;

/// <summary>
/// Work that a scene needs before it can be built and that can run off the main thread (a model's geometry, say),
/// with the progress it reports (0 to 1). It runs once: starting it again, or from several scenes that share it, does
/// nothing more. Start and read it from the main thread; the work itself runs on the thread pool and must touch no
/// scene object.
/// <para>
/// Work that makes meshes (<see cref="OfMeshes"/>) hands them over, and the steps a host added
/// (<see cref="AddMeshStep"/>: a renderer's reduced copies and uploads, say) then run on each of them in the background,
/// the largest first, while the scene is built and shown: they never hold the scene up, so their results must be
/// picked up by whoever needs them once they are ready. They leave one core to the main thread. When a scene already
/// waits for the work as it ends, the steps are left out: they would only slow that scene's build and first frames,
/// whose own needs (the meshes it draws) are met as it draws them.
/// </para>
/// </summary>
public sealed class ScenePreparation
{
    private readonly Func<Action<float>, IReadOnlyList<Mesh>> work;
    private readonly object gate = new();
    private readonly List<Action<Mesh>> meshSteps = new();
    private IReadOnlyList<Mesh> made = Array.Empty<Mesh>();
    private Task? task;
    private Task? steps;
    private float progress;
    private volatile bool awaited;

    /// <param name="caption">What the loading screen says while it runs ("Preparing the skull model").</param>
    /// <param name="work">The work; it reports its progress through the callback it is given.</param>
    public ScenePreparation(string caption, Action<Action<float>> work)
        : this(caption, report =>
        {
            work(report);
            return Array.Empty<Mesh>();
        })
    {
    }

    private ScenePreparation(string caption, Func<Action<float>, IReadOnlyList<Mesh>> work)
    {
        Caption = caption;
        this.work = work;
    }

    /// <summary>A preparation whose work returns the meshes it made, for the mesh steps to run on (each mesh once).</summary>
    public static ScenePreparation OfMeshes(string caption, Func<Action<float>, IReadOnlyList<Mesh>> work) => new(caption, work);

    public string Caption { get; }

    /// <summary>Whether it has finished (well or not).</summary>
    public bool IsDone => task is { IsCompleted: true };

    /// <summary>How far it is, from 0 to 1; 1 once done.</summary>
    public float Progress => IsDone ? 1f : Volatile.Read(ref progress);

    /// <summary>The failure when the work threw; the scene is then built all the same (and does that work itself).</summary>
    public Exception? Failure => task is { IsFaulted: true } t ? t.Exception?.GetBaseException() : null;

    /// <summary>
    /// Adds a step run on the thread pool on every mesh the work makes, once the work is done; a step must be safe to
    /// run on several meshes at once and must touch no scene object. One added after the work has started runs on its
    /// own once it is done. A step that throws ends the steps; it never fails the preparation, since a step's result is
    /// only a head start.
    /// </summary>
    public void AddMeshStep(Action<Mesh> step)
    {
        lock (gate)
        {
            if (task == null)
            {
                meshSteps.Add(step);
                return;
            }
        }
        task.ContinueWith(_ =>
        {
            if (!awaited) RunSteps(made, [step]);
        }, TaskScheduler.Default);
    }

    /// <summary>The mesh steps' run once the work is done (null before), for hosts and tests that wait for it.</summary>
    public Task? MeshSteps => Volatile.Read(ref steps);

    /// <summary>Tells it that a scene waits for it (the loading screen shows): its mesh steps are then left out.</summary>
    internal void MarkAwaited() => awaited = true;

    /// <summary>Starts the work on the thread pool unless it has started already.</summary>
    public void Start()
    {
        lock (gate) task ??= Task.Run(Run);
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

    private void Run()
    {
        var meshes = work(Report);
        made = meshes;
        Action<Mesh>[] added;
        lock (gate) added = meshSteps.ToArray();
        if (added.Length > 0 && meshes.Count > 0 && !awaited) Volatile.Write(ref steps, Task.Run(() => RunSteps(meshes, added)));
    }

    private static void RunSteps(IReadOnlyList<Mesh> meshes, Action<Mesh>[] steps)
    {
        // The largest first, so that no big mesh starts last and keeps the others waiting.
        var order = meshes.OrderByDescending(m => m.triangleCount).ToArray();
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        Parallel.ForEach(order, options, mesh =>
        {
            foreach (var step in steps) step(mesh);
        });
    }

    private void Report(float value) => Volatile.Write(ref progress, Math.Clamp(value, 0f, 1f));
}
