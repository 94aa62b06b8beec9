/*
 * Gives a test its own temporary folder for SQLite stores, deleted after the base class has
 * disposed them.
 */
namespace SkullStudy.Service.Tests;

public sealed class SqliteScratch : ScratchDatabase
{
    private readonly string directory = Directory.CreateTempSubdirectory("skullstudy-store-").FullName;

    public override string? DataDirectory => directory;

    private protected override SqlServiceStore Create() => new SqliteServiceStore(directory);

    protected override ValueTask RemoveAsync()
    {
        // A folder that is still held open or denied is left behind rather than failing the test.
        try { Directory.Delete(directory, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        return ValueTask.CompletedTask;
    }
}
