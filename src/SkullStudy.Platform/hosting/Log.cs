namespace SkullStudy.Platform;

/// <summary>
/// The debug log of one engine: lines go to standard error, to an optional file, and stay readable by tests.
/// Registered secrets are masked before a line is stored anywhere, so a password can never reach a sink. The file is
/// the owner's alone and rotates: past <see cref="maxFileBytes"/> it becomes "NAME.1" (the older "NAME.2"), so the
/// log never holds more than <see cref="filesKept"/> files.
/// </summary>
public sealed class Log
{
    private readonly List<string> lines = new();
    private readonly List<string> secrets = new();
    private readonly object gate = new();
    private StreamWriter? file;
    private string? filePath;
    private long fileBytes;

    /// <summary>Size at which the log file rotates (a setting; 2 MiB unless changed before <see cref="OpenFile"/>).</summary>
    public long maxFileBytes = 2 * 1024 * 1024;

    /// <summary>The current file and the rotated ones together.</summary>
    public int filesKept = 3;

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
            if (file != null) WriteToFile(line);
        }
    }

    private void WriteToFile(string line)
    {
        long size = System.Text.Encoding.UTF8.GetByteCount(line) + 1;
        if (fileBytes > 0 && fileBytes + size > maxFileBytes) Rotate();
        file?.WriteLine(line);
        file?.Flush();
        fileBytes += size;
    }

    /// <summary>NAME.1 becomes NAME.2 and so on, NAME becomes NAME.1, and a new NAME starts; the oldest goes.</summary>
    private void Rotate()
    {
        if (filePath == null) return;
        file?.Dispose();
        file = null;
        try
        {
            for (int i = filesKept - 1; i >= 1; i--)
            {
                string older = i == 1 ? filePath : $"{filePath}.{i - 1}";
                string target = $"{filePath}.{i}";
                if (File.Exists(older)) File.Move(older, target, overwrite: true);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Another process holds a file: go on appending to the current one rather than lose lines.
            Console.Error.WriteLine($"Log : Rotate : {ex.Message}");
        }
        Open(filePath);
    }

    private void Open(string path)
    {
        OwnerOnly.PrepareFile(path);
        file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        fileBytes = file.BaseStream.Length;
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

    /// <summary>Also append every line to a file (the log file in the data folder), readable by its owner only.</summary>
    public void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            OwnerOnly.CreateFolder(Path.GetDirectoryName(path)!);
            filePath = path;
            Open(path);
        }
    }

    public void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            filePath = null;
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
