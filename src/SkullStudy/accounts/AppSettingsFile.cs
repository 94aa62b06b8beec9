using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The app's settings file, "settings.json" in its data folder, for what the owner of a computer sets once by hand:
/// for now the user names that are admins on the app's own service, such as <c>{ "admins": ["teacher"] }</c>.
/// A missing file is no settings; an unreadable one is said in the log and counts as none.
/// </summary>
public sealed class AppSettingsFile
{
    public const string FileName = "settings.json";

    public List<string> admins = new();

    public static AppSettingsFile Read(DataFolder folder, Log log)
    {
        string path = folder.Combine(FileName);
        if (!File.Exists(path)) return new AppSettingsFile();
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write($"AppSettingsFile : Read : {path} cannot be read: {ex.Message}");
            return new AppSettingsFile();
        }
        if (!JsonRecords.TryFromJson(text, out AppSettingsFile? settings, out string error))
        {
            log.Write($"AppSettingsFile : Read : {path} is not a settings file ({error}); going on without its settings");
            return new AppSettingsFile();
        }
        settings!.admins = settings.admins?.Where(a => !string.IsNullOrWhiteSpace(a)).Select(a => a.Trim()).ToList() ?? new List<string>();
        return settings;
    }
}
