namespace SkullStudy.Platform;

/// <summary>
/// The app's per-user data folder. Its place follows the operating system's convention unless a setting
/// (the --data-dir option or the SKULLSTUDY_DATA_DIR environment variable) overrides it.
/// </summary>
public sealed class DataFolder
{
    public const string EnvironmentVariable = "SKULLSTUDY_DATA_DIR";

    public DataFolder(string path)
    {
        this.path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(this.path);
    }

    /// <summary>The folder, without a trailing separator; app code appends "/Questions.quest" style names.</summary>
    public string path { get; }

    public static DataFolder For(Engine engine) => engine.Services.GetOrAdd(() => new DataFolder(DefaultPath()));

    public static void Use(Engine engine, string path) => engine.Services.Set(new DataFolder(path));

    public static string DefaultPath()
    {
        string? fromEnv = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return fromEnv;
        if (OperatingSystem.IsWindows())
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "SkullStudy");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return System.IO.Path.Combine(home, "Library", "Application Support", "SkullStudy");
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return System.IO.Path.Combine(string.IsNullOrEmpty(xdg) ? System.IO.Path.Combine(home, ".local", "share") : xdg, "SkullStudy");
    }

    /// <summary>A file or folder below the data folder; the relative name may start with "/".</summary>
    public string Combine(string relative) => System.IO.Path.Combine(path, relative.TrimStart('/', '\\'));
}
