/*
 * Runs the inherited store tests, each on a fresh SQLite folder.
 */
namespace SkullStudy.Service.Tests;

public sealed class SqliteStoreTests : StoreContract
{
    private protected override Task<ScratchDatabase> FreshDatabaseAsync() => Task.FromResult<ScratchDatabase>(new SqliteScratch());
}
