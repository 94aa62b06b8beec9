/*
 * Builds the loading scene with and without a running preparation and reads its caption, bar and
 * percentage. With one, the job reports half and then waits on an event, so the test can inspect
 * that state before it lets the job finish. Without one, the test samples the bar's anchors over
 * 60 frames.
 */
using SkullStudy.Platform;

namespace SkullStudy.Tests.Scene;

/// <summary>The loading screen says what it waits for and its bar follows the preparation, or sweeps when there is none.</summary>
public class LoadingScreenTests
{
    [Fact]
    public void TheBarAndItsShareFollowThePreparation()
    {
        using var host = new HeadlessHost();
        using var release = new ManualResetEventSlim();
        var preparation = new ScenePreparation(SkullModelPreparation.Caption, report =>
        {
            report(0.5f);
            // Keeps the job at one half until the test sets the event; the time limit stops it
            // from waiting for ever.
            release.Wait(TimeSpan.FromSeconds(30));
        });
        host.Engine.Scenes.Register("Loading", e => LoadingSceneBuilder.Build(e, preparation));
        preparation.Start();
        // The job runs alongside the test, so the first report may not be in yet. Loading before
        // it arrives could show 0 % in place of 50 %.
        SpinWait.SpinUntil(() => preparation.Progress > 0, TimeSpan.FromSeconds(30));
        host.Load("Loading");
        host.Step();

        Assert.Equal("Preparing the skull model...", host.Engine.Find("Caption")!.GetComponent<Text>()!.text);
        Assert.Equal(0.5f, host.Engine.Find("Fill")!.rectTransform.anchorMax.X);
        Assert.Equal("50 %", host.Engine.Find("Share")!.GetComponent<Text>()!.text);

        release.Set();
        SpinWait.SpinUntil(() => preparation.IsDone, TimeSpan.FromSeconds(30));
        // The bar takes over the finished progress only when a frame runs.
        host.Step();
        Assert.Equal(1f, host.Engine.Find("Fill")!.rectTransform.anchorMax.X);
        Assert.Equal("100 %", host.Engine.Find("Share")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void WithNothingToReportTheBarSweepsAcrossTheTrack()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register("Loading", e => LoadingSceneBuilder.Build(e, null));
        host.Load("Loading");
        var fill = host.Engine.Find("Fill")!.rectTransform;
        var seen = new HashSet<float>();
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            Assert.InRange(fill.anchorMin.X, 0f, 1f);
            // The right anchor may reach the left one but not pass it, so the bar keeps a width of
            // zero or more even at the ends of the track.
            Assert.InRange(fill.anchorMax.X, fill.anchorMin.X, 1f);
            seen.Add(fill.anchorMin.X);
        }
        // A bar that stands still would leave a single value in the set.
        Assert.True(seen.Count > 10, "The bar stood still");
        Assert.Equal("Loading...", host.Engine.Find("Caption")!.GetComponent<Text>()!.text);
    }
}
