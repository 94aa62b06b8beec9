namespace SkullStudy;

/// <summary>
/// A clock that runs as another clock does, moved to another day: the app's "--date" shows what spaced review
/// would bring back on that day, without waiting for it.
/// </summary>
public sealed class ShiftedClock(TimeProvider inner, TimeSpan shift) : TimeProvider
{
    /// <summary>Today's time of day on <paramref name="day"/>, in the local time zone of <paramref name="inner"/>.</summary>
    public static ShiftedClock ToDay(TimeProvider inner, DateOnly day)
    {
        var now = inner.GetLocalNow();
        return new ShiftedClock(inner, day.ToDateTime(TimeOnly.MinValue) - now.Date);
    }

    public override DateTimeOffset GetUtcNow() => inner.GetUtcNow() + shift;

    public override TimeZoneInfo LocalTimeZone => inner.LocalTimeZone;
}
