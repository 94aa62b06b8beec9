/*
 * Runs the inherited store tests, each on a fresh PostgreSQL schema.
 */
namespace SkullStudy.Service.Tests;

public sealed class PostgresStoreTests : StoreContract
{
    private protected override async Task<ScratchDatabase> FreshDatabaseAsync() => await PostgresScratch.CreateAsync();
}
