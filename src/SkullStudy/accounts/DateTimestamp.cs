namespace SkullStudy;

/// <summary>The service's clock, as the "Sever Date-Time" endpoint replies.</summary>
public sealed class DateTimestamp
{
    public string? success;
    public string? msg;
    public string system_time = "";
}
