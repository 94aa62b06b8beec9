using System.Data.Common;
using Npgsql;

namespace SkullStudy.Service;

/// <summary>
/// The district's store: one PostgreSQL database that several service instances share. Every answer comes from
/// the database, so the instances are interchangeable behind a load balancer. The connection string is Npgsql's;
/// a password missing from it comes from PGPASSWORD or the passfile, as with every PostgreSQL client.
/// </summary>
internal sealed class PostgresServiceStore : SqlServiceStore
{
    private readonly NpgsqlDataSource dataSource;

    public PostgresServiceStore(string connectionString)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        if (string.IsNullOrEmpty(builder.ApplicationName)) builder.ApplicationName = "SkullStudy.Service";
        dataSource = NpgsqlDataSource.Create(builder);
    }

    protected override IReadOnlyList<string> Migrations => PostgresSchema.Migrations;

    protected override DbConnection OpenConnection() => dataSource.OpenConnection();

    protected override async ValueTask<DbConnection> OpenConnectionAsync() => await dataSource.OpenConnectionAsync();

    // An advisory lock per name and schema, so deployments in separate schemas of one database do not wait for each other.
    protected override async Task LockAsync(DbConnection connection, DbTransaction transaction, string name) =>
        await ExecuteAsync(connection, transaction, "SELECT pg_advisory_xact_lock(hashtext('SkullStudy ' || @name || ' ' || current_schema()));", ("@name", name));

    protected override bool IsUniqueViolation(DbException e) => e is PostgresException { SqlState: PostgresErrorCodes.UniqueViolation };

    protected override object TimeValue(DateTimeOffset time) => time.ToUniversalTime();

    protected override DateTimeOffset ReadTime(DbDataReader reader, int ordinal) => reader.GetFieldValue<DateTimeOffset>(ordinal);

    public override void Dispose() => dataSource.Dispose();
}
