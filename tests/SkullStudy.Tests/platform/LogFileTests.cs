/*
 * Checks how Log rotates its file by size, and which Unix permissions Log and DataFolder give to
 * what they create or find. Each test works in its own temporary folder and closes the log before
 * it reads the files back.
 */
using System.Runtime.Versioning;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Platform;

/// <summary>The log file: bounded by rotation, and like the data folder the owner's alone.</summary>
public sealed class LogFileTests : IDisposable
{
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    /// <summary>
    /// On Unix a folder needs the execute bit before its owner can enter it, so this is 0700 beside
    /// the file's 0600.
    /// </summary>
    private const UnixFileMode OwnerFolder = OwnerFile | UnixFileMode.UserExecute;

    /// <summary>
    /// xUnit creates a new instance for each test, so no test sees another's files; Dispose removes
    /// the folder afterwards.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("skullstudy-log-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void TheFileRotatesAndKeepsThreeFilesWithTheNewestLines()
    {
        string path = Path.Combine(root, "Logs", "skullstudy.log");
        // Each line below is 49 characters and a line end, so 100 lines come to about 5000 bytes,
        // more than three files of 1000 can hold.
        var log = new Log { echoToStandardError = false, maxFileBytes = 1000 };
        log.OpenFile(path);
        for (int i = 0; i < 100; i++) log.Write($"line {i:000} " + new string('.', 40));
        log.CloseFile();

        var files = Directory.GetFiles(Path.GetDirectoryName(path)!).Order().ToArray();
        Assert.Equal([path, path + ".1", path + ".2"], files);
        Assert.All(files, f => Assert.True(new FileInfo(f).Length <= 1000, f));
        Assert.EndsWith("line 099 " + new string('.', 40), File.ReadAllLines(path)[^1]);
        // Every line is whole in some file, and the newest ones are all there.
        var kept = files.Reverse().SelectMany(File.ReadAllLines).ToList();
        Assert.Equal(Enumerable.Range(100 - kept.Count, kept.Count).Select(i => $"line {i:000} " + new string('.', 40)), kept);
    }

    [Fact]
    public void AReopenedFileGoesOnCountingFromItsSize()
    {
        string path = Path.Combine(root, "app.log");
        // That is 991 bytes; the next line's 22 characters would pass 1000, so the old text must
        // move to ".1" first. A count starting from zero would have appended instead.
        File.WriteAllText(path, new string('x', 990) + "\n");
        var log = new Log { echoToStandardError = false, maxFileBytes = 1000 };
        log.OpenFile(path);
        log.Write("this line does not fit");
        log.CloseFile();
        Assert.Equal(["this line does not fit"], File.ReadAllLines(path));
        Assert.Equal(991, new FileInfo(path + ".1").Length);
    }

    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void TheDataFolderItsLogFolderAndItsLogAreTheOwnersAlone()
    {
        // Skip.If throws to end the test here, because the file mode calls below are not supported
        // on Windows.
        Skip.If(OperatingSystem.IsWindows(), "Unix file modes only.");
        var data = new DataFolder(Path.Combine(root, "data"));
        string path = data.Combine("Logs/skullstudy.log");
        var log = new Log { echoToStandardError = false };
        log.OpenFile(path);
        log.Write("hello");
        log.CloseFile();

        Assert.Equal(OwnerFolder, File.GetUnixFileMode(data.path));
        Assert.Equal(OwnerFolder, File.GetUnixFileMode(Path.GetDirectoryName(path)!));
        Assert.Equal(OwnerFile, File.GetUnixFileMode(path));

        // A log an older version left readable by everyone is tightened when it is opened again.
        File.SetUnixFileMode(path, OwnerFile | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        log.OpenFile(path);
        log.CloseFile();
        Assert.Equal(OwnerFile, File.GetUnixFileMode(path));
    }

    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void AFolderChosenBySettingIsLeftAsItWasWhenItExists()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix file modes only.");
        string chosen = Path.Combine(root, "shared");
        Directory.CreateDirectory(chosen, OwnerFolder | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);
        // Constructing the folder is the whole action under test: group access set beforehand must
        // survive it, whereas a folder that did not exist yet ends up as the owner's alone.
        _ = new DataFolder(chosen);
        Assert.Equal(OwnerFolder | UnixFileMode.GroupRead | UnixFileMode.GroupExecute, File.GetUnixFileMode(chosen));
    }
}
