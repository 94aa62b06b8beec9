using Npgsql;

namespace SkullStudy.Service.Tests;

/// <summary>
/// A schema of its own on the test server named by SKULLSTUDY_TEST_POSTGRES (the password, if the server asks
/// for one, in PGPASSWORD), so tests running at once never see each other's rows. Without that variable the
/// tests that need it are skipped with the reason; under CI they fail instead, since CI starts a server for them.
/// </summary>
public sealed class PostgresScratch : ScratchDatabase
{
    public const string Variable = "SKULLSTUDY_TEST_POSTGRES";

    private readonly string schema = "t_" + Guid.NewGuid().ToString("N");
    private readonly string connectionString;

    private PostgresScratch(string server)
    {
        connectionString = new NpgsqlConnectionStringBuilder(server) { SearchPath = schema, MaxPoolSize = 40 }.ToString();
    }

    public static string? Server => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } value ? value : null;

    public override string? Postgres => connectionString;

    /// <summary>A fresh schema, or a skip that says why there is none.</summary>
    public static async Task<PostgresScratch> CreateAsync()
    {
        string? server = Server;
        if (server is null && string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase))
            throw new Xunit.Sdk.XunitException($"{Variable} is unset under CI: .ci/run starts a PostgreSQL cluster for these tests.");
        Skip.If(server is null, $"No PostgreSQL server: {Variable} is unset (.ci/with-postgres starts a throwaway one and sets it).");
        var scratch = new PostgresScratch(server!);
        await scratch.RunAsync($"CREATE SCHEMA {scratch.schema};");
        return scratch;
    }

    private protected override SqlServiceStore Create() => new PostgresServiceStore(connectionString);

    protected override async ValueTask RemoveAsync()
    {
        await RunAsync($"DROP SCHEMA IF EXISTS {schema} CASCADE;");
    }

    private async Task RunAsync(string sql)
    {
        await using var connection = new NpgsqlConnection(new NpgsqlConnectionStringBuilder(Server) { Pooling = false }.ToString());
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}
