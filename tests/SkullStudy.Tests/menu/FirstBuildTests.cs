/*
 * Selects a landmark before the menu's delayed first build and checks that the build keeps that
 * piece's 19-entry list.
 */
using SkullStudy.Tests.Catalogue;
using SkullStudy.Tests.Scene;

namespace SkullStudy.Tests.Menu;

[Collection(RegistryStatics.Name)]
public class FirstBuildTests
{
    [Fact]
    public void APieceChosenBeforeTheFirstBuildKeepsItsListAndLevelOneIsNotLaidOverIt()
    {
        using var s = new GameSceneHarness();
        var nasion = s.Engine.FindByPath(GameSceneHarness.LandmarksPath + "/nasion")!;
        s.Selection.SelectObj(nasion, false, true, false);
        // The first build comes after about 60 frames, so 90 frames run past it.
        s.Host.Step(90);
        var names = s.Menu.viewportContent!.transform.Children.Select(c => c.name).ToList();
        Assert.Contains("nasion_btn", names);
        Assert.DoesNotContain("cranial_landmarks_btn", names);
        Assert.Equal(19, names.Count);
    }
}
