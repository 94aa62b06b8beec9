using System.Data.Common;
using System.Globalization;
using Microsoft.Data.Sqlite;
using SkullStudy.Platform;

namespace SkullStudy.Service;

/// <summary>
/// The default store: one SQLite file in WAL mode next to the service, a pooled connection per call.
/// </summary>
internal sealed class SqliteServiceStore : SqlServiceStore
{
    public const string FileName = "skullstudy.db";

    private readonly string connectionString;

    public SqliteServiceStore(string dataDirectory)
    {
        OwnerOnly.CreateFolder(dataDirectory);
        DatabasePath = Path.Combine(dataDirectory, FileName);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = DatabasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            ForeignKeys = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    public string DatabasePath { get; }

    protected override IReadOnlyList<string> Migrations => SqliteSchema.Migrations;

    protected override DbConnection OpenConnection()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    protected override ValueTask<DbConnection> OpenConnectionAsync() => ValueTask.FromResult(OpenConnection());

    protected override void PrepareDatabase(DbConnection connection) => Execute(connection, null, "PRAGMA journal_mode=WAL;");

    /// <summary>
    /// The file is the owner's alone before SQLite writes to it: SQLite gives the -wal and -shm files the database
    /// file's mode, so this covers all three (and tightens a database an older version left open).
    /// </summary>
    protected override void PrepareFiles()
    {
        OwnerOnly.PrepareFile(DatabasePath);
        foreach (string companion in new[] { "-wal", "-shm" }) OwnerOnly.RestrictFile(DatabasePath + companion);
    }

    // Every transaction begins IMMEDIATE, which already holds every other writer of the file off.
    protected override Task LockAsync(DbConnection connection, DbTransaction transaction, string name) => Task.CompletedTask;

    protected override bool IsUniqueViolation(DbException e) => e is SqliteException { SqliteErrorCode: 19 }; // SQLITE_CONSTRAINT

    protected override object TimeValue(DateTimeOffset time) => time.UtcDateTime.ToString("O", CultureInfo.InvariantCulture);

    protected override DateTimeOffset ReadTime(DbDataReader reader, int ordinal) =>
        DateTimeOffset.Parse(reader.GetString(ordinal), CultureInfo.InvariantCulture);

    /// <summary>Closes the pooled connections of this file (only), so the folder can be moved or deleted.</summary>
    public override void Dispose()
    {
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }
}
