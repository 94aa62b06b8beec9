namespace SkullStudy.Platform;

/// <summary>
/// The debug log of one engine: lines go to standard error, to an optional file, and stay readable by tests.
/// Registered secrets are masked before a line is stored anywhere, so a password can never reach a sink.
/// </summary>
public sealed class Log
{
    private readonly List<string> lines = new();
    private readonly List<string> secrets = new();
    private readonly object gate = new();
    private TextWriter? file;

    /// <summary>Write each line to standard error as well (on by default; tests may turn it off).</summary>
    public bool echoToStandardError = true;

    /// <summary>Optional extra sink, for example standard output in headless runs.</summary>
    public TextWriter? extraSink;

    public IReadOnlyList<string> Lines
    {
        get { lock (gate) return lines.ToArray(); }
    }

    public void Write(string message)
    {
        string line = Mask(message ?? "");
        lock (gate)
        {
            lines.Add(line);
            if (echoToStandardError) Console.Error.WriteLine(line);
            extraSink?.WriteLine(line);
            file?.WriteLine(line);
            file?.Flush();
        }
    }

    /// <summary>Never let this text appear in the log (a password, a cookie value).</summary>
    public void RegisterSecret(string? secret)
    {
        if (string.IsNullOrEmpty(secret) || secret.Length < 2) return;
        lock (gate) if (!secrets.Contains(secret)) secrets.Add(secret);
    }

    public void ForgetSecrets()
    {
        lock (gate) secrets.Clear();
    }

    public bool Contains(string fragment)
    {
        lock (gate) return lines.Exists(l => l.Contains(fragment, StringComparison.Ordinal));
    }

    public void Clear()
    {
        lock (gate) lines.Clear();
    }

    /// <summary>Also append every line to a file (the log file in the data folder).</summary>
    public void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        }
    }

    public void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private string Mask(string message)
    {
        lock (gate)
        {
            foreach (string s in secrets)
                if (message.Contains(s, StringComparison.Ordinal)) message = message.Replace(s, "********", StringComparison.Ordinal);
        }
        return message;
    }
}
