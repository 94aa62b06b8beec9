using System.Diagnostics.Tracing;

namespace SkullStudy.Benchmarks;

/// <summary>
/// Which types the allocations are, from the runtime's allocation-tick events (one sample about every 100 KB):
/// enough, over a few thousand frames, to point at the allocating code.
/// </summary>
internal sealed class FrameAllocationTypes : EventListener
{
    private const EventKeywords GCKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, int> samples = new();
    private volatile bool listening;

    public bool Listening
    {
        get => listening;
        set => listening = value;
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GCKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!listening || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        int i = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        if (i < 0 || e.Payload == null) return;
        string type = e.Payload[i] as string ?? "?";
        lock (samples) samples[type] = samples.GetValueOrDefault(type) + 1;
    }

    public IEnumerable<(string type, int samples)> Top(int count)
    {
        lock (samples) return samples.OrderByDescending(kv => kv.Value).Take(count).Select(kv => (kv.Key, kv.Value)).ToList();
    }
}
