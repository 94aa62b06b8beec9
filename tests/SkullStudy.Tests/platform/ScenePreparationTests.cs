/*
 * Steers preparations with events so that tests decide when background work ends, then steps a
 * headless host and looks at the active scene. Scenes registers a plain "Start" and a "Model" that
 * depends on a preparation, and records what was built and how often the loading screen appeared.
 * MeshSteps does the same for follow-up work on the meshes a preparation returns. In both, release
 * must be set before the held work can go on, and scene changes are checked after a step of the
 * host.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Platform;

/// <summary>
/// A scene whose preparation runs off the main thread: the loading screen stands in while it runs and frames go on;
/// the scene follows once it is done; hosts that draw nothing meanwhile wait and build at once; a failed preparation
/// still leads to the scene.
/// </summary>
public class ScenePreparationTests
{
    /// <summary>
    /// One host with its scenes and a preparation that stays blocked until release is set. The
    /// built list and the counter are filled by the scene callbacks, so tests can tell a built
    /// scene from one merely asked for.
    /// </summary>
    private sealed class Scenes : IDisposable
    {
        public readonly HeadlessHost host = new();
        public readonly ManualResetEventSlim release = new();
        public readonly List<string> built = new();
        public ScenePreparation? shownFor;
        public int loadingScreens;
        public readonly ScenePreparation preparation;

        public Scenes(bool background, bool fail = false)
        {
            preparation = new ScenePreparation("Making the model", report =>
            {
                // Reported before blocking, so a test can wait for 0.25 and find it unchanged.
                report(0.25f);
                // The time limit keeps a failing test from holding the worker for good.
                release.Wait(TimeSpan.FromSeconds(30));
                // Thrown after the release, so that a failure too comes at a moment the test
                // picks.
                if (fail) throw new InvalidOperationException("no geometry");
            });
            var scenes = host.Engine.Scenes;
            scenes.prepareInBackground = background;
            scenes.Register("Start", _ => built.Add("Start"));
            scenes.Register("Model", _ => { new SceneObject("model"); built.Add("Model"); }, preparation);
            scenes.SetLoadingScreen((_, p) =>
            {
                new SceneObject("loading");
                shownFor = p;
                loadingScreens++;
            });
            host.Load("Start");
        }

        public void WaitUntilDone()
        {
            release.Set();
            // Watches the preparation alone; the scene follows in a later step, which callers make
            // themselves.
            SpinWait.SpinUntil(() => preparation.IsDone, TimeSpan.FromSeconds(30));
        }

        public void Dispose()
        {
            // Frees a worker still blocked before the host goes away; setting the event twice does
            // no harm.
            release.Set();
            host.Dispose();
        }
    }

    [Fact]
    public void TheLoadingScreenStandsInUntilThePreparationIsDoneAndTheSceneFollows()
    {
        using var s = new Scenes(background: true);
        s.host.Engine.Scenes.LoadScene("Model");
        s.host.Step();

        Assert.Equal(SceneManager.LoadingSceneName, s.host.Engine.Scenes.activeSceneName);
        Assert.Equal("Model", s.host.Engine.Scenes.Waiting);
        Assert.Same(s.preparation, s.shownFor);
        Assert.NotNull(s.host.Engine.Find("loading"));
        // The value comes from another thread, so the first step may end before it has arrived.
        SpinWait.SpinUntil(() => s.preparation.Progress > 0, TimeSpan.FromSeconds(30));
        Assert.Equal(0.25f, s.preparation.Progress);
        // Frames go on while it runs, and the scene is not built.
        s.host.Step(5);
        Assert.DoesNotContain("Model", s.built);

        s.WaitUntilDone();
        s.host.Step();
        Assert.Equal("Model", s.host.Engine.Scenes.activeSceneName);
        Assert.Null(s.host.Engine.Scenes.Waiting);
        Assert.Null(s.host.Engine.Find("loading"));
        Assert.NotNull(s.host.Engine.Find("model"));
        // The work itself reported no more than 0.25; finishing brings the progress to 1.
        Assert.Equal(1f, s.preparation.Progress);
        // Six frames passed while waiting, yet the loading screen was built a single time.
        Assert.Equal(1, s.loadingScreens);
    }

    [Fact]
    public void AFinishedPreparationBuildsTheSceneAtOnceWithNoLoadingScreen()
    {
        using var s = new Scenes(background: true);
        // Started by hand, before any scene asks for it, so the work is over when the load comes.
        s.preparation.Start();
        s.WaitUntilDone();
        s.host.Engine.Scenes.LoadScene("Model");
        s.host.Step();
        Assert.Equal("Model", s.host.Engine.Scenes.activeSceneName);
        Assert.Equal(0, s.loadingScreens);
    }

    [Fact]
    public void WithoutBackgroundPreparationALoadWaitsAndBuildsInTheSameFrame()
    {
        using var s = new Scenes(background: false);
        // Must come before the step: without background preparation the step itself waits for the
        // work, and a closed event would hold it until the 30 seconds run out.
        s.release.Set();
        s.host.Engine.Scenes.LoadScene("Model");
        s.host.Step();
        Assert.Equal("Model", s.host.Engine.Scenes.activeSceneName);
        Assert.Equal(0, s.loadingScreens);
        Assert.True(s.preparation.IsDone);
    }

    [Fact]
    public void AFailedPreparationIsLoggedAndTheSceneIsBuiltAllTheSame()
    {
        using var s = new Scenes(background: true, fail: true);
        s.host.Engine.Scenes.LoadScene("Model");
        s.host.Step();
        s.WaitUntilDone();
        // The exception is kept in Failure and logged, and this step still builds the scene.
        s.host.Step();
        Assert.Equal("Model", s.host.Engine.Scenes.activeSceneName);
        Assert.IsType<InvalidOperationException>(s.preparation.Failure);
        Assert.True(s.host.LogContains("Preparing \"Model\" failed: InvalidOperationException: no geometry"));
    }

    [Fact]
    public void ASceneAskedForAgainWhileWaitingIsBuiltOnceAndAnotherSceneTakesOver()
    {
        using var s = new Scenes(background: true);
        s.host.Engine.Scenes.LoadScene("Model");
        s.host.Step();
        // Asked for while "Model" still waits; it takes the place of the waiting scene.
        s.host.Engine.Scenes.LoadScene("Start");
        s.host.Step();
        Assert.Equal("Start", s.host.Engine.Scenes.activeSceneName);
        Assert.Null(s.host.Engine.Scenes.Waiting);
        s.WaitUntilDone();
        // The abandoned preparation has now finished, and extra frames give it the chance to bring
        // "Model" in wrongly.
        s.host.Step(3);
        Assert.Equal("Start", s.host.Engine.Scenes.activeSceneName);
        Assert.DoesNotContain("Model", s.built);
    }

    /// <summary>
    /// A preparation with two separate holds: the optional workGate stops the work that yields the
    /// meshes, and release stops the step that follows on each mesh. Leaving out the gate lets the
    /// work finish at once.
    /// </summary>
    private sealed class MeshSteps
    {
        /// <summary>
        /// Two boxes have the same shape but are separate objects, so a step that skipped one of
        /// them is noticed.
        /// </summary>
        public readonly Mesh[] meshes = [Primitives.Box(Vector3.One), Primitives.Sphere(), Primitives.Box(Vector3.One)];
        /// <summary>
        /// Steps run away from the test's thread, so they need a collection that takes concurrent
        /// additions.
        /// </summary>
        public readonly System.Collections.Concurrent.ConcurrentBag<Mesh> stepped = new();
        public readonly ManualResetEventSlim release = new();
        public readonly ScenePreparation preparation;

        public MeshSteps(ManualResetEventSlim? workGate = null)
        {
            preparation = ScenePreparation.OfMeshes("Making the model", _ =>
            {
                workGate?.Wait(TimeSpan.FromSeconds(30));
                return meshes;
            });
            preparation.AddMeshStep(m =>
            {
                release.Wait(TimeSpan.FromSeconds(30));
                stepped.Add(m);
            });
        }
    }

    [Fact]
    public async Task MeshStepsRunOnEveryMeshOnceTheWorkIsDoneWithoutHoldingTheSceneUp()
    {
        var s = new MeshSteps();
        var late = new System.Collections.Concurrent.ConcurrentBag<Mesh>();
        // Returns with the work done although the first step is still blocked, which is what lets
        // a scene be built early.
        s.preparation.Wait();
        Assert.True(s.preparation.IsDone);
        Assert.Empty(s.stepped); // still held by the step, and the scene could be built
        s.preparation.AddMeshStep(late.Add); // added after the work: it runs on its own
        s.release.Set();
        await s.preparation.MeshSteps!.WaitAsync(TimeSpan.FromSeconds(30));
        // The bag keeps no useful order, so both sides are sorted by object identity; a mesh
        // missing or handled twice would break the match.
        Assert.Equal(s.meshes.OrderBy(RuntimeHelpers.GetHashCode), s.stepped.OrderBy(RuntimeHelpers.GetHashCode));
        // The awaited task is not relied on for the late step, so its count is polled.
        SpinWait.SpinUntil(() => late.Count == s.meshes.Length, TimeSpan.FromSeconds(30));
        Assert.Equal(s.meshes.Length, late.Distinct().Count());
    }

    [Fact]
    public void MeshStepsAreLeftOutWhenASceneAlreadyWaitsForTheWork()
    {
        using var work = new ManualResetEventSlim();
        var s = new MeshSteps(work);
        // Opened beforehand, so that an empty list at the end means the steps were left out and
        // not merely held.
        s.release.Set();
        using var host = new HeadlessHost();
        host.Engine.Scenes.prepareInBackground = true;
        host.Engine.Scenes.SetLoadingScreen((_, _) => { });
        host.Engine.Scenes.Register("Model", _ => { }, s.preparation);
        host.Engine.Scenes.LoadScene("Model");
        // Puts the scene in waiting before the work is let go; the order matters, since a waiting
        // scene is the reason to leave the steps out.
        host.Step();
        Assert.Equal("Model", host.Engine.Scenes.Waiting);
        work.Set();
        SpinWait.SpinUntil(() => s.preparation.IsDone, TimeSpan.FromSeconds(30));
        host.Step(2);
        Assert.Equal("Model", host.Engine.Scenes.activeSceneName);
        Assert.Null(s.preparation.MeshSteps);
        Assert.Empty(s.stepped);
    }

    [Fact]
    public void ABuildThatWasSlowGetsOneFrameOfTheLoadingScreenTheNextTime()
    {
        using var host = new HeadlessHost();
        var scenes = host.Engine.Scenes;
        scenes.prepareInBackground = true;
        int screens = 0;
        // Starts as something other than null, so the later check shows that the loading screen
        // really was handed null.
        ScenePreparation? given = new("unused", _ => { });
        scenes.SetLoadingScreen((_, p) => { screens++; given = p; });
        scenes.Register("Quick", _ => { });
        // Sleeps half as long again as the limit for a slow build, leaving no doubt about which
        // side it falls on.
        scenes.Register("Slow", _ => Thread.Sleep(TimeSpan.FromSeconds(SceneManager.SlowBuildSeconds * 1.5)));
        // The first load has no earlier build time to go by, so no loading screen appears.
        host.Load("Slow");
        Assert.Equal(0, screens);
        host.Load("Quick");

        scenes.LoadScene("Slow");
        // The slow build is known by now: this step shows the loading screen, and the next one
        // builds the scene.
        host.Step();
        Assert.Equal(1, screens);
        Assert.Null(given);
        Assert.Equal(SceneManager.LoadingSceneName, scenes.activeSceneName);
        host.Step();
        Assert.Equal("Slow", scenes.activeSceneName);
    }
}
