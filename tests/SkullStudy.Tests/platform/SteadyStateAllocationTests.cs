using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Platform;

/// <summary>
/// Once "Game Scene" has settled, a frame allocates nothing, at rest and while the model is turned with the mouse:
/// no garbage, so no collector pauses while studying.
/// </summary>
[Collection(RegistryStatics.Name)]
public class SteadyStateAllocationTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void SettledGameSceneFramesAllocateNothing(bool orbiting, bool pinned)
    {
        RegistryStatics.Reset();
        QuizManager.quizInProgress = false;
        using var host = new HeadlessHost();
        AppScenes.RegisterAll(host.Engine);
        host.Load(AppScenes.GameScene);
        host.Step(120);
        // A piece framed and pinned with its name: the pin follows it every frame.
        if (pinned)
        {
            host.Engine.FindComponent<MouseClickManager>()!.SelectAndFrame("/cranium_overview/cranial_landmarks/anterior_cranial_landmarks/nasion");
            host.Step(120);
        }
        // A drag over the model's side of the screen, away from the panels: the first moves settle the drag too.
        float x = 900, y = 300;
        if (orbiting)
        {
            host.MoveMouse(x, y);
            host.Step();
            host.SetMouseButton(0, true);
            for (int i = 0; i < 30; i++) Frame();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{allocated} bytes in 300 frames ({allocated / 300.0:F1} per frame)");

        void Frame()
        {
            if (orbiting)
            {
                x += 0.5f;
                host.MoveMouse(x, y);
            }
            host.Step();
        }
    }
}
