namespace SkullStudy.Service.Tests;

/// <summary>A server clock that moves only when a test moves it.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private DateTimeOffset now = start;

    public static ManualClock Default() => new(new DateTimeOffset(2026, 3, 14, 9, 26, 53, TimeSpan.Zero));

    /// <summary>The service's local time zone: UTC unless a test puts the service elsewhere.</summary>
    public TimeZoneInfo zone = TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => zone;

    public void Advance(TimeSpan by) => now += by;
}
