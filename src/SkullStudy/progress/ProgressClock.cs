using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The wall clock of the progress features (when a run was finished, what is due today). The host may set a
/// <see cref="TimeProvider"/> in the engine's services; tests set a fixed one.
/// </summary>
public static class ProgressClock
{
    public static TimeProvider For(Engine engine) => engine.Services.Get<TimeProvider>() ?? TimeProvider.System;

    public static DateTimeOffset Now(Engine engine) => For(engine).GetUtcNow();

    /// <summary>The end of the local day that holds <paramref name="now"/>: a question due before it is due today.</summary>
    public static DateTimeOffset EndOfDay(DateTimeOffset now, TimeZoneInfo zone)
    {
        var local = TimeZoneInfo.ConvertTime(now, zone);
        var midnight = new DateTimeOffset(local.Date.AddDays(1), zone.GetUtcOffset(local.Date.AddDays(1)));
        return midnight;
    }
}
