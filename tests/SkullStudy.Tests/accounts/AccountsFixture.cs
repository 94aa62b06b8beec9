using System.Collections;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Accounts;

/// <summary>The account client keeps process-wide state, so its tests run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AccountsCollection
{
    public const string Name = "Accounts";
}

/// <summary>A fresh run's account state and a headless host with a component to own the routines.</summary>
public abstract class AccountsTestBase : IDisposable
{
    protected readonly HeadlessHost host = new();
    protected readonly RoutineOwner owner;

    private readonly (IReadOnlyList<(string label, string url)> endpoints, string questions, string? problem) saved =
        (AppConnections.endpoints, AppConnections.questionServerBaseUrl, AppConnections.startupProblem);

    protected AccountsTestBase()
    {
        ResetAccounts();
        AppConnections.Apply([], "");
        owner = new SceneObject("Routine Owner").AddComponent<RoutineOwner>();
    }

    internal static void ResetAccounts()
    {
        WebHelper.Reset();
        LogOutPanel.singleton = false;
        LogOutPanel.logOutScript = null;
        LoginScreen.urlLabels.Clear();
        LoginScreen.urls.Clear();
        LoginScreen.debug = true;
    }

    protected static void UseTable(params (string label, string url)[] table)
    {
        LoginScreen.urlLabels.Clear();
        LoginScreen.urls.Clear();
        foreach (var (label, url) in table)
        {
            LoginScreen.urlLabels.Add(label);
            LoginScreen.urls.Add(url);
        }
    }

    /// <summary>The host's start-up hand-over, as the desktop app makes it.</summary>
    protected static void UseConnections(IReadOnlyList<(string label, string url)> endpoints, string? problem = null) =>
        AppConnections.Apply(endpoints, "", problem);

    /// <summary>Steps frames until the condition holds; web replies land on the thread pool, so frames are paced.</summary>
    protected void StepUntil(Func<bool> done, string what, int maxFrames = 1500)
    {
        for (int i = 0; i < maxFrames && !done(); i++)
        {
            host.Step();
            Thread.Sleep(4);
        }
        Assert.True(done(), $"Gave up waiting for: {what}");
    }

    /// <summary>Sets a busy flag, starts the request and waits for the request to clear it, as the screens do.</summary>
    protected void Run(Func<IEnumerator> request, Func<bool> busy, Action setBusy)
    {
        setBusy();
        owner.StartRoutine(request());
        StepUntil(() => !busy(), "the request to clear its busy flag");
    }

    public virtual void Dispose()
    {
        WebClient.For(host.Engine).WaitForPending(TimeSpan.FromSeconds(5));
        host.Dispose();
        ResetAccounts();
        AppConnections.Apply(saved.endpoints, saved.questions, saved.problem);
        GC.SuppressFinalize(this);
    }

    public sealed class RoutineOwner : Component
    {
    }
}
