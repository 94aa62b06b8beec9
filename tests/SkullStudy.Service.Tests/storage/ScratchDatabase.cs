namespace SkullStudy.Service.Tests;

/// <summary>
/// A fresh, empty database of one kind for one test, and stores on it, each opened as another service instance
/// would open it. Disposing closes the stores and removes the database.
/// </summary>
public abstract class ScratchDatabase : IAsyncDisposable
{
    private readonly List<SqlServiceStore> stores = [];

    /// <summary>The SQLite folder, when this is SQLite.</summary>
    public virtual string? DataDirectory => null;

    /// <summary>The Npgsql connection string (no password: that comes from PGPASSWORD), when this is PostgreSQL.</summary>
    public virtual string? Postgres => null;

    /// <summary>A new store on this database, its schema not yet brought up to date.</summary>
    internal SqlServiceStore Open()
    {
        var store = Create();
        lock (stores) stores.Add(store);
        return store;
    }

    /// <summary>A new store on this database, ready for use.</summary>
    internal SqlServiceStore OpenInitialised()
    {
        var store = Open();
        store.Initialise();
        return store;
    }

    private protected abstract SqlServiceStore Create();

    protected abstract ValueTask RemoveAsync();

    public async ValueTask DisposeAsync()
    {
        lock (stores)
        {
            foreach (var store in stores) store.Dispose();
            stores.Clear();
        }
        await RemoveAsync();
        GC.SuppressFinalize(this);
    }
}
