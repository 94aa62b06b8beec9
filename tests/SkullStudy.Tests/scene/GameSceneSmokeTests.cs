/*
 * Loads the model scene and checks that its log mentions no exception or failure, that the zoom
 * and selection components hold their references, and that the camera starts at distance 4.2.
 */
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Scene;

[Collection(RegistryStatics.Name)]
public class GameSceneSmokeTests
{
    [Fact]
    public void TheSceneBuildsAndStartsWithoutErrors()
    {
        using var scene = new GameSceneHarness();
        // Printed before the assertions, so the whole log is in the output when one of them fails.
        foreach (var line in scene.Host.LogLines) Console.WriteLine(line);
        Assert.DoesNotContain(scene.Host.LogLines, l => l.Contains("Exception") || l.Contains("failed"));
        Assert.NotNull(scene.Zoom.zoomSlider);
        Assert.NotNull(scene.Selection.the3vAvudRef);
        Assert.Equal(4.2f, scene.Zoom.distance, 3);
    }
}
