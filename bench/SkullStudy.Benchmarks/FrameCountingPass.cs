using SkullStudy.Desktop;
using SkullStudy.Platform;

namespace SkullStudy.Benchmarks;

/// <summary>Wraps a drawing pass and counts the bytes its Draw allocates on the main thread, while counting is on.</summary>
internal sealed class FrameCountingPass : IDrawPass
{
    private readonly IDrawPass inner;

    public FrameCountingPass(IDrawPass inner) => this.inner = inner;

    public IDrawPass Inner => inner;

    public string Name => inner.GetType().Name;
    public bool counting;
    public long bytes;

    /// <summary>Set to leave the pass out of the frame (the baseline draws no user interface).</summary>
    public bool skip;

    public void Attach(Engine engine) => inner.Attach(engine);

    public void Draw(Engine engine)
    {
        if (skip) return;
        long before = GC.GetAllocatedBytesForCurrentThread();
        inner.Draw(engine);
        if (counting) bytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void Dispose() => inner.Dispose();
}
