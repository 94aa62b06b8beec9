using System.Globalization;
using Npgsql;

namespace SkullStudy.Benchmarks;

/// <summary>
/// The processor time of a local PostgreSQL server: its postmaster and every process it started (the connections'
/// back ends and its own workers), read from /proc. Found through the server's data folder, so it needs a server
/// on this machine that this user may read; elsewhere there is none and the figure is left out.
/// </summary>
internal sealed class PostgresProcesses
{
    private const double TicksPerSecond = 100; // USER_HZ on Linux

    private readonly int postmaster;

    private PostgresProcesses(int postmaster) => this.postmaster = postmaster;

    public static async Task<PostgresProcesses?> FindAsync(string connectionString)
    {
        try
        {
            await using var connection = new NpgsqlConnection(new NpgsqlConnectionStringBuilder(connectionString) { Pooling = false }.ToString());
            await connection.OpenAsync();
            await using var command = new NpgsqlCommand("SHOW data_directory;", connection);
            string folder = (string)(await command.ExecuteScalarAsync())!;
            string first = (await File.ReadAllLinesAsync(Path.Combine(folder, "postmaster.pid")))[0];
            return new PostgresProcesses(int.Parse(first, CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is NpgsqlException or IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }

    public TimeSpan ProcessorTime()
    {
        long ticks = 0;
        foreach (string folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), out int pid)) continue;
            string stat;
            try
            {
                stat = File.ReadAllText(Path.Combine(folder, "stat"));
            }
            catch (IOException)
            {
                continue; // gone meanwhile
            }
            // "pid (name) state ppid ... utime stime ...": the name may hold spaces, so count from its closing bracket.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            int parent = int.Parse(fields[1], CultureInfo.InvariantCulture);
            if (pid != postmaster && parent != postmaster) continue;
            ticks += long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        }
        return TimeSpan.FromSeconds(ticks / TicksPerSecond);
    }
}
