namespace SkullStudy.Platform;

/// <summary>
/// The app's per-user data folder. Its place follows the operating system's convention unless a setting
/// (the --data-dir option or the SKULLSTUDY_DATA_DIR environment variable) overrides it. It holds the student's log
/// and account database, so it is made readable by its owner only; the convention's folder is tightened if an older
/// version left it open, a folder chosen by a setting only when the app makes it.
/// </summary>
public sealed class DataFolder
{
    public const string EnvironmentVariable = "SKULLSTUDY_DATA_DIR";

    public DataFolder(string path) : this(path, appsOwnPlace: false)
    {
    }

    private DataFolder(string path, bool appsOwnPlace)
    {
        this.path = System.IO.Path.GetFullPath(path);
        OwnerOnly.CreateFolder(this.path);
        if (appsOwnPlace) OwnerOnly.RestrictFolder(this.path);
    }

    /// <summary>The folder, without a trailing separator; app code appends "/Questions.quest" style names.</summary>
    public string path { get; }

    public static DataFolder For(Engine engine) => engine.Services.GetOrAdd(Default);

    private static DataFolder Default()
    {
        string? fromEnv = Environment.GetEnvironmentVariable(EnvironmentVariable);
        return string.IsNullOrWhiteSpace(fromEnv) ? new DataFolder(ConventionalPath(), appsOwnPlace: true) : new DataFolder(fromEnv);
    }

    public static void Use(Engine engine, string path) => engine.Services.Set(new DataFolder(path));

    /// <summary>The operating system's per-user place for the app's data.</summary>
    public static string ConventionalPath()
    {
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
