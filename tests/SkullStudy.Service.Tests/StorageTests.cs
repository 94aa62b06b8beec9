/*
 * Checks what the service's SQLite store leaves on disk: no readable secrets, data that outlives a
 * restart, and file modes closed to other users. Each test starts a service on a temporary
 * directory, stops it by leaving its "await using" scope, and then looks at the files or starts a
 * second service on them. The directory is deleted in a finally block, after the services and
 * connections that use it are disposed.
 */
using System.Text;
using Microsoft.Data.Sqlite;

namespace SkullStudy.Service.Tests;

public sealed class StorageTests
{
    [Fact]
    public async Task TheDatabaseFilesHoldNoPasswordOrSessionTokenInTheClear()
    {
        const string password = "Plain-Text-Pa55word";
        string token;
        string directory;
        await using (var service = await ServiceHarness.StartAsync(localMode: true, dataDirectory: Directory.CreateTempSubdirectory("skullstudy-db-").FullName))
        {
            directory = service.DataDirectory;
            var client = service.NewClient();
            // The form with "create" set makes the account; the log-in after it leaves the client
            // with the session cookie whose value is searched for below.
            await ServiceHarness.PostFormAsync(client, service.Url("Log In"), ("username", "ada"), ("password", password), ("create", "true"));
            await service.LogInAsync(client, "ada", password);
            token = service.SessionCookie(client);

            // The trailing * also takes in the files SQLite keeps beside the database, such as the
            // write-ahead log, where fresh writes can sit before they reach the main file. Without
            // the NotEmpty check, a wrong file name would let the loop pass having read nothing.
            var files = Directory.GetFiles(directory, SqliteServiceStore.FileName + "*");
            Assert.NotEmpty(files);
            foreach (string file in files) AssertAbsent(ReadShared(file), password, token);
            var stored = await service.Store.FindAccountAsync("ada");
            Assert.NotEqual(password, stored!.passwordHash);
        }
        try
        {
            // The second search runs after the service has stopped, since closing the database can
            // move pages from the write-ahead log into the main file.
            foreach (string file in Directory.GetFiles(directory, SqliteServiceStore.FileName + "*")) AssertAbsent(await File.ReadAllBytesAsync(file), password, token);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public async Task ARestartKeepsAccountsAndBanksAndTheSchemaVersion()
    {
        string directory = Directory.CreateTempSubdirectory("skullstudy-db-").FullName;
        try
        {
            // The first service is disposed before the second starts, so what the second one knows
            // must have come from the disk.
            await using (var first = await ServiceHarness.StartAsync(dataDirectory: directory))
            {
                await first.AddAccountAsync("ada", "correct horse");
                await first.Store.AddBankAsync(1f, "ada", first.Clock.GetUtcNow(), "00", [1, 2, 3]);
            }
            await using var second = await ServiceHarness.StartAsync(dataDirectory: directory);
            Assert.Equal("true", (await second.LogInAsync(second.NewClient(), "ada", "correct horse")).reply.GetProperty("success").GetString());
            Assert.Equal([1, 2, 3], (await second.Store.LatestBankAsync())!.content);

            // Pooling is off so that disposing the connection really closes the file; a pooled one
            // would keep it open while the directory is being deleted.
            using var connection = new SqliteConnection($"Data Source={Path.Combine(directory, SqliteServiceStore.FileName)};Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT group_concat(version) FROM schema_version;";
            // With three migrations the expected text is "1,2,3". Comparing the whole list catches
            // a version that is missing, and also one recorded twice because the second start ran
            // a migration again.
            Assert.Equal(string.Join(',', Enumerable.Range(1, SqliteSchema.Migrations.Length)), command.ExecuteScalar());
            command.CommandText = "PRAGMA journal_mode;";
            // WAL mode is stored in the database file itself, so this separate connection sees
            // what the service set.
            Assert.Equal("wal", command.ExecuteScalar());
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task TheDatabaseAndItsFolderAreTheOwnersAlone()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix file modes only.");
        string parent = Directory.CreateTempSubdirectory("skullstudy-db-").FullName;
        // The service has to create this folder itself. The temporary parent is already made for
        // its owner alone, so checking the parent's mode would prove nothing about the service.
        string directory = Path.Combine(parent, "Service");
        try
        {
            await using (var service = await ServiceHarness.StartAsync(dataDirectory: directory))
            {
                await service.AddAccountAsync("ada", "correct horse");
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(directory));
                // The file name sits in both tuples only so that a failure tells which file has
                // the wrong mode.
                foreach (string file in Directory.GetFiles(directory, SqliteServiceStore.FileName + "*"))
                    Assert.Equal((file, UnixFileMode.UserRead | UnixFileMode.UserWrite), (file, File.GetUnixFileMode(file)));
            }

            // A database an older version left readable by everyone is tightened on the next start.
            string database = Path.Combine(directory, SqliteServiceStore.FileName);
            // This turns mode 0600 into 0644 while no service is running, so only the next start
            // can bring it back to 0600.
            File.SetUnixFileMode(database, File.GetUnixFileMode(database) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            await using (await ServiceHarness.StartAsync(dataDirectory: directory))
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(database));
        }
        finally
        {
            Directory.Delete(parent, recursive: true);
        }
    }

    /// <summary>
    /// Reads a file the running service still has open for writing. The wide sharing flags matter
    /// on Windows, where an open that refuses to share with writers would fail.
    /// </summary>
    private static byte[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>
    /// Searches the raw bytes for each secret as UTF-8 and as UTF-16, because text in either
    /// encoding would be readable in the file; -1 means not found.
    /// </summary>
    private static void AssertAbsent(byte[] bytes, params string[] secrets)
    {
        foreach (string secret in secrets)
        {
            Assert.Equal(-1, bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(secret)));
            Assert.Equal(-1, bytes.AsSpan().IndexOf(Encoding.Unicode.GetBytes(secret)));
        }
    }
}
