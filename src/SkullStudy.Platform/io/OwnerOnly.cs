namespace SkullStudy.Platform;

/// <summary>
/// Folders and files that only their owner may read: the data folder, the log, the service's database. On Unix the
/// modes are 0700 and 0600; on Windows the per-user folders are private already, so nothing changes there.
/// </summary>
public static class OwnerOnly
{
    private const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder (and missing parents) owner-only; an existing folder is left as it is.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else Directory.CreateDirectory(path, FolderMode);
    }

    /// <summary>Takes group and other rights away from a folder that belongs to the app alone.</summary>
    public static void RestrictFolder(string path)
    {
        if (OperatingSystem.IsWindows() || !Directory.Exists(path)) return;
        var mode = File.GetUnixFileMode(path);
        if ((mode & ~FolderMode) != 0) File.SetUnixFileMode(path, mode & FolderMode);
    }

    /// <summary>Makes the file if it is missing (empty) and leaves it readable and writable by its owner only.</summary>
    public static void PrepareFile(string path)
    {
        if (!File.Exists(path))
        {
            var options = new FileStreamOptions { Mode = System.IO.FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.ReadWrite };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = FileMode;
            try
            {
                using (new FileStream(path, options)) { }
            }
            catch (IOException) when (File.Exists(path))
            {
                // Made by another process in the meantime: restrict that one below.
            }
        }
        RestrictFile(path);
    }

    public static void RestrictFile(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path)) return;
        if (File.GetUnixFileMode(path) != FileMode) File.SetUnixFileMode(path, FileMode);
    }
}
