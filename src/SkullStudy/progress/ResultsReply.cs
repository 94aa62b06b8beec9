namespace SkullStudy;

/// <summary>The service's reply to "Send Results": whether the run is stored (also when it was already).</summary>
public sealed class ResultsReply
{
    public string? success;
    public string msg = "";
    public string run_id = "";
    public string at = "";
    public int stored;
}
