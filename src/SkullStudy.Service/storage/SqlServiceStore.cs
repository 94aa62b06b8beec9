using System.Data.Common;
using System.Globalization;

namespace SkullStudy.Service;

/// <summary>
/// The store's queries, written once for SQLite and PostgreSQL. Both providers read "@name" parameters, and
/// booleans, 64-bit integers, doubles, text and byte arrays travel the same way through both, so only what really
/// differs is left to each database's store: opening a connection, the schema steps and the lock they run under,
/// how a time is kept, and how a broken unique key is reported.
/// </summary>
internal abstract partial class SqlServiceStore : IServiceStore
{
    /// <summary>The volume an account starts with; written by the insert, so no schema default has to agree.</summary>
    public const float DefaultSoundVolume = 0.5f;

    /// <summary>The database's schema steps in order. Never edit a shipped step: add one.</summary>
    protected abstract IReadOnlyList<string> Migrations { get; }

    protected abstract DbConnection OpenConnection();

    protected abstract ValueTask<DbConnection> OpenConnectionAsync();

    /// <summary>Runs once on the connection that upgrades the schema, before its transaction (SQLite's journal mode).</summary>
    protected virtual void PrepareDatabase(DbConnection connection)
    {
    }

    /// <summary>Runs before the first connection opens (SQLite's file modes).</summary>
    protected virtual void PrepareFiles()
    {
    }

    /// <summary>
    /// Holds off every other instance that takes the lock of the same name until <paramref name="transaction"/> ends,
    /// so a check and the write it decides run as one step across instances.
    /// </summary>
    protected abstract Task LockAsync(DbConnection connection, DbTransaction transaction, string name);

    protected abstract bool IsUniqueViolation(DbException e);

    /// <summary>A time as this database keeps it in its time columns.</summary>
    protected abstract object TimeValue(DateTimeOffset time);

    protected abstract DateTimeOffset ReadTime(DbDataReader reader, int ordinal);

    public abstract void Dispose();

    /// <summary>
    /// Brings the schema up to date in one transaction under a lock, recording each step reached in
    /// schema_version, so instances that start together neither race nor apply a step twice.
    /// </summary>
    public void Initialise()
    {
        PrepareFiles();
        using var connection = OpenConnection();
        PrepareDatabase(connection);
        using var transaction = connection.BeginTransaction();
        LockAsync(connection, transaction, "schema").GetAwaiter().GetResult();
        Execute(connection, transaction, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL);");
        object? max = Scalar(connection, transaction, "SELECT MAX(version) FROM schema_version;");
        int reached = max is null or DBNull ? 0 : Convert.ToInt32(max, CultureInfo.InvariantCulture);
        for (int step = reached; step < Migrations.Count; step++)
        {
            Execute(connection, transaction, Migrations[step]);
            Execute(connection, transaction, "INSERT INTO schema_version (version) VALUES (@v);", ("@v", step + 1));
        }
        transaction.Commit();
    }

    /// <summary>The schema steps this database has recorded, in order (for checks and the operator).</summary>
    public IReadOnlyList<int> SchemaVersions()
    {
        using var connection = OpenConnection();
        using var command = Command(connection, null, "SELECT version FROM schema_version ORDER BY version;");
        using var reader = command.ExecuteReader();
        var versions = new List<int>();
        while (reader.Read()) versions.Add(Convert.ToInt32(reader.GetValue(0), CultureInfo.InvariantCulture));
        return versions;
    }

    protected static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql, params (string name, object? value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    protected static int Execute(DbConnection connection, DbTransaction? transaction, string sql, params (string name, object? value)[] parameters)
    {
        using var command = Command(connection, transaction, sql, parameters);
        return command.ExecuteNonQuery();
    }

    protected static object? Scalar(DbConnection connection, DbTransaction? transaction, string sql, params (string name, object? value)[] parameters)
    {
        using var command = Command(connection, transaction, sql, parameters);
        return command.ExecuteScalar();
    }

    protected static async Task<int> ExecuteAsync(DbConnection connection, DbTransaction? transaction, string sql, params (string name, object? value)[] parameters)
    {
        await using var command = Command(connection, transaction, sql, parameters);
        return await command.ExecuteNonQueryAsync();
    }

    /// <summary>The first column of the first row as a 64-bit integer; null when there is no row or it is NULL.</summary>
    protected static async Task<long?> ScalarLongAsync(DbConnection connection, DbTransaction? transaction, string sql, params (string name, object? value)[] parameters)
    {
        await using var command = Command(connection, transaction, sql, parameters);
        object? value = await command.ExecuteScalarAsync();
        return value is null or DBNull ? null : Convert.ToInt64(value, CultureInfo.InvariantCulture);
    }

    /// <summary>The rows of a query, each read by <paramref name="read"/>.</summary>
    protected static async Task<List<T>> RowsAsync<T>(DbConnection connection, string sql, Func<DbDataReader, T> read, params (string name, object? value)[] parameters)
    {
        await using var command = Command(connection, null, sql, parameters);
        await using var reader = await command.ExecuteReaderAsync();
        var rows = new List<T>();
        while (await reader.ReadAsync()) rows.Add(read(reader));
        return rows;
    }
}
