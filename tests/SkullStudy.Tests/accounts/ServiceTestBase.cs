using System.Collections.Concurrent;
using SkullStudy.Platform;
using SkullStudy.Service;

namespace SkullStudy.Tests.Accounts;

/// <summary>The real companion service on loopback, in a fresh data folder, with its endpoints in the app's table.</summary>
public abstract class ServiceTestBase : AccountsTestBase, IAsyncLifetime
{
    protected readonly string dataDir = Directory.CreateTempSubdirectory("skullstudy-accounts-").FullName;
    protected readonly ConcurrentQueue<string> serviceLog = new();
    protected RunningService service = null!;

    public async Task InitializeAsync()
    {
        service = await EmbeddedService.StartAsync(new EmbeddedServiceOptions
        {
            DataDirectory = dataDir,
            LocalMode = true,
            AdminUsers = ["teacher"],
            Log = serviceLog.Enqueue,
        });
        UseConnections(service.Endpoints);
        UseTable(service.Endpoints.ToArray());
        DataFolder.Use(host.Engine, dataDir);
        host.Engine.Log.OpenFile(Path.Combine(dataDir, "Logs", "skullstudy.log"));
    }

    public async Task DisposeAsync()
    {
        host.Engine.Log.CloseFile();
        await service.DisposeAsync();
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
            // A file the database still holds open goes with the temp folder's own clean-up.
        }
    }

    /// <summary>Logs in straight through the client, asking the app's own service to make the account when it has none.</summary>
    protected bool LogInAs(string user, string password, bool create = true)
    {
        Engine.Current = host.Engine;
        WebHelper.Username = user;
        WebHelper.Password = password;
        WebHelper.CreateAccount = create;
        Run(WebHelper.LogIn, () => WebHelper.loggingIn, () => WebHelper.loggingIn = true);
        return WebHelper.LoggedIn;
    }

    protected bool SetNickname(string nickname)
    {
        Run(() => WebHelper.SendNickname(nickname), () => WebHelper.sendingInfo, () => WebHelper.sendingInfo = true);
        return WebHelper.InfoSendSuccess;
    }

    /// <summary>Students who took these nicknames, each in a session of their own that ends again.</summary>
    protected void TakeNicknames(params string[] taken)
    {
        for (int i = 0; i < taken.Length; i++)
        {
            Assert.True(LogInAs($"other{i}", "other-password"));
            Assert.True(SetNickname(taken[i]));
            WebHelper.LogOut();
        }
    }

    /// <summary>Every file below the data folder that contains the text.</summary>
    protected List<string> FilesContaining(string text)
    {
        host.Engine.Log.CloseFile();
        var hits = new List<string>();
        foreach (string file in Directory.EnumerateFiles(dataDir, "*", SearchOption.AllDirectories))
        {
            byte[] bytes;
            try
            {
                using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                bytes = copy.ToArray();
            }
            catch (IOException)
            {
                continue;
            }
            if (System.Text.Encoding.UTF8.GetString(bytes).Contains(text, StringComparison.Ordinal)
                || System.Text.Encoding.Unicode.GetString(bytes).Contains(text, StringComparison.Ordinal))
                hits.Add(file);
        }
        return hits;
    }
}
