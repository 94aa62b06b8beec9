namespace SkullStudy.Tests.Progress;

/// <summary>The app's progress clock in tests: real time moved by a shift the test sets, in UTC.</summary>
internal sealed class TestClock(TimeSpan shift = default) : TimeProvider
{
    public TimeSpan shift = shift;

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.UtcNow + shift;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
