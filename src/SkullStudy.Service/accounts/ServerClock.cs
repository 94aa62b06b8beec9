using System.Globalization;

namespace SkullStudy.Service;

/// <summary>The clock text of the replies. The app stores and returns it unparsed, so one fixed UTC form is enough.</summary>
internal static class ServerClock
{
    public static string Text(TimeProvider time) =>
        time.GetUtcNow().UtcDateTime.ToString("yyyy'-'MM'-'dd' 'HH':'mm':'ss", CultureInfo.InvariantCulture);
}
