namespace SkullStudy.Platform;

/// <summary>
/// The debug log as app code writes to it. Lines go to the log of the engine running on this thread
/// (each host sets it), or to standard error when no engine runs, as in plain unit tests.
/// </summary>
public static class Debug
{
    public static void Log(string message)
    {
        var engine = Engine.Current;
        if (engine != null) engine.Log.Write(message);
        else Console.Error.WriteLine(message);
    }

    public static void Log(object? message) => Log(message?.ToString() ?? "Null");
}
