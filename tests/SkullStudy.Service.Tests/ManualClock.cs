namespace SkullStudy.Service.Tests;

/// <summary>A server clock that moves only when a test moves it.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private DateTimeOffset now = start;

    public static ManualClock Default() => new(new DateTimeOffset(2026, 3, 14, 9, 26, 53, TimeSpan.Zero));

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(TimeSpan by) => now += by;
}
