namespace SkullStudy;

/// <summary>The endpoint labels of the results: they stand in the same endpoint table as the account endpoints.</summary>
public static class ResultsLabels
{
    public const string SendResults = "Send Results";
    public const string MyResults = "My Results";
}
