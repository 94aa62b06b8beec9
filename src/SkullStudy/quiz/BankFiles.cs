using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The two bank files below the data folder, and the one way they are written: beside the old file first, then
/// moved over it, so a write that fails half-way never leaves a damaged bank where a good one was.
/// </summary>
internal static class BankFiles
{
    public const string CacheFile = "/Questions.quest";
    public const string SaveFolder = "/QuizQuestions/";
    public const string SaveFile = "/QuizQuestions/Questions.quest";

    /// <summary>Suffix of the file a bank is written to before it replaces the real one.</summary>
    public const string PendingSuffix = ".part";

    /// <summary>Files shorter than this hold no bank (the empty cache, for instance).</summary>
    public const int MinimumBankBytes = 30;

    public static string CachePath(Engine engine) => DataFolder.For(engine).Combine(CacheFile);

    public static string SavePath(Engine engine) => DataFolder.For(engine).Combine(SaveFile);

    public static string SaveFolderPath(Engine engine) => DataFolder.For(engine).Combine(SaveFolder);

    /// <summary>Reads a bank file; a file too large to be a bank is refused before it is read. Throws on I/O failure.</summary>
    public static bool TryRead(string path, out BankContents? bank, out string error)
    {
        long length = new FileInfo(path).Length;
        if (length > BankStream.MaxStreamBytes)
        {
            bank = null;
            error = $"The file is {length} bytes long, more than a bank may be.";
            return false;
        }
        return BankStream.TryRead(File.ReadAllBytes(path), out bank, out error);
    }

    /// <summary>Writes the bytes beside <paramref name="path"/> and then moves them over it. Throws on failure,
    /// after removing what it wrote; the file at <paramref name="path"/> is then as it was.</summary>
    public static void Replace(string path, byte[] bytes)
    {
        string pending = path + PendingSuffix;
        try
        {
            using (var stream = new FileStream(pending, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(pending, path, overwrite: true);
        }
        catch
        {
            TryDelete(pending);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
