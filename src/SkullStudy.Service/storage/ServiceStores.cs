namespace SkullStudy.Service;

/// <summary>Opens the store a service or an operator's command is pointed at, its schema brought up to date.</summary>
internal static class ServiceStores
{
    /// <summary>SQLite in <paramref name="dataDirectory"/>, or PostgreSQL through <paramref name="postgres"/>; exactly one is given.</summary>
    public static SqlServiceStore Open(string? dataDirectory, string? postgres)
    {
        if (dataDirectory is not null && postgres is not null)
            throw new InvalidOperationException("Give either a data folder (SQLite) or a PostgreSQL connection, not both.");
        SqlServiceStore store = postgres is not null ? new PostgresServiceStore(postgres)
            : dataDirectory is not null ? new SqliteServiceStore(dataDirectory)
            : throw new InvalidOperationException("No store: give a data folder (SQLite) or a PostgreSQL connection.");
        try
        {
            store.Initialise();
            return store;
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }
}
