namespace SkullStudy;

/// <summary>The endpoint table: static so that the log-out panel in another scene uses the login scene's table.</summary>
public sealed partial class LoginScreen
{
    public static List<string> urlLabels = new();
    public static List<string> urls = new();

    /// <summary>Enables the diagnostic log lines of the login screen and of the web client.</summary>
    public static bool debug = true;

    /// <summary>The index of the first label equal to this one (ordinal), or -1.</summary>
    public static int GetURLIndex(string label)
    {
        for (int i = 0; i < urlLabels.Count; i++)
            if (string.Equals(urlLabels[i], label, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The address for a label, or "" when the table has none (the request then fails cleanly).</summary>
    public static string GetURL(string label)
    {
        int i = GetURLIndex(label);
        return i >= 0 && i < urls.Count ? urls[i] ?? "" : "";
    }

    /// <summary>Replaces the static table with this component's settings, in order.</summary>
    private void FillEndpointTable()
    {
        urls.Clear();
        urlLabels.Clear();
        urls.AddRange(addresses);
        urlLabels.AddRange(labels);
    }
}
