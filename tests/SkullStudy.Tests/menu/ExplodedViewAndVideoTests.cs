/*
 * Tests the exploded view and the animation panel through a loaded menu scene. Some steps press
 * the real buttons through onClick and others call the component directly, so both the wiring and
 * the methods are covered. The class shares the registry tests' collection and so does not run in
 * parallel with them.
 */
using SkullStudy.Platform;

namespace SkullStudy.Tests.Menu;

[Collection(Catalogue.RegistryStatics.Name)]
public class ExplodedViewAndVideoTests
{
    /// <summary>
    /// All three rows end in "normal": leaving the exploded view does not return to the mode it was
    /// entered from.
    /// </summary>
    [Theory]
    [InlineData(ModelPieceInformation.ModelMode.Normal, "normal")]
    [InlineData(ModelPieceInformation.ModelMode.Sacrum, "normal")]
    [InlineData(ModelPieceInformation.ModelMode.Transcross, "normal")]
    public void ExplodingTwiceFromAViewEndsInTheNormalView(ModelPieceInformation.ModelMode from, string after)
    {
        using var scene = MenuScene.Load();
        scene.Zoom.SetSkullMode(from);
        scene.menu.mainMenu!.transform.Find("Explode Btn")!.sceneObject.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal("exploded", scene.View);
        Assert.True(scene.Anim.cranialLandmarksExd!.activeSelf);
        Assert.True(scene.Anim.individualBonesExd!.activeSelf);

        // Explode is a toggle, so this second call, made without the button, switches the view off
        // again.
        scene.Anim.Explode();
        Assert.Equal(after, scene.View);
        Assert.False(scene.Anim.cranialLandmarksExd!.activeSelf);
        Assert.False(scene.Anim.individualBonesExd!.activeSelf);
    }

    [Fact]
    public void ResettingTheExplosionActsOnlyWhenTheExplodedViewIsTheOnlyOneOn()
    {
        using var scene = MenuScene.Load();
        // Nothing is exploded yet, so this call must leave the normal view alone; the later one
        // has something to undo.
        scene.Anim.ResetExplosion();
        Assert.Equal("normal", scene.View);
        scene.Anim.Explode();
        scene.Anim.ResetExplosion();
        Assert.Equal("normal", scene.View);
    }

    [Fact]
    public void TheExplodedSetsStartHidden()
    {
        using var scene = MenuScene.Load();
        Assert.False(scene.Anim.exploded);
        Assert.False(scene.Anim.cranialLandmarksExd!.activeSelf);
        Assert.Same(scene.Zoom, scene.Anim.zrmRef);
    }

    [Fact]
    public void EachAnimationButtonShowsItsAnimationAndMarksItself()
    {
        using var scene = MenuScene.Load();
        var video = scene.menu.skullAnimations!.GetComponent<VideoManager>()!;
        var buttons = video.animBtnsHolder!.transform;
        Assert.Equal(10, buttons.childCount);
        Assert.All(video.animations, a => Assert.NotNull(a));
        Assert.Equal(10, video.animations.Select(a => a!.name).Distinct().Count());

        // Button numbers run from 1 to 10, while child positions, the animations array and
        // prevAnimNum count from 0. "Anim 3 Btn" is child 2 and shows animations[2].
        for (int k = 1; k <= 10; k++)
        {
            var btn = buttons.GetChild(k - 1).sceneObject;
            Assert.Equal($"Anim {k} Btn", btn.name);
            btn.GetComponent<Button>()!.onClick.Invoke();
            Assert.Equal(k - 1, video.prevAnimNum);
            // Checking all ten each time proves that the previous animation is hidden and its
            // button's colour restored.
            for (int j = 0; j < 10; j++)
            {
                Assert.Equal(j == k - 1, video.animations[j]!.activeSelf);
                Color32 colour = buttons.GetChild(j).sceneObject.GetComponent<Image>()!.color;
                Assert.Equal(j == k - 1 ? video.hightlightClr : video.white, colour);
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(-1)]
    public void AnAnimationNumberOutsideOneToTenIsRefused(int number)
    {
        using var scene = MenuScene.Load();
        var video = scene.menu.skullAnimations!.GetComponent<VideoManager>()!;
        int before = video.prevAnimNum;
        // A refused number is logged and leaves prevAnimNum as it was.
        video.SwitchVideoTo(number);
        Assert.Contains("VideoManager : SwitchVideoTo : No animation number " + number, scene.host.LogLines);
        Assert.Equal(before, video.prevAnimNum);
    }

    [Fact]
    public void AnOpenAnimationMovesItsPiecesAndRestartsFromRest()
    {
        using var scene = MenuScene.Load();
        scene.menu.ToggleSkullAnimations();
        var video = scene.menu.skullAnimations!.GetComponent<VideoManager>()!;
        var jaw = video.animations[0]!.GetComponent<LoopAnimation>()!;
        var moving = jaw.motions[0].target;
        // The rest pose has to be read before the scene is stepped, because the animation then
        // turns this same transform.
        var rest = moving.localRotation;
        scene.Step(50);
        Assert.NotEqual(rest, moving.localRotation);
        Assert.True(jaw.elapsed > 0.5f);
        // Pressing the button of the animation already showing restarts it: the clock returns to
        // zero and the piece to its exact rest rotation.
        video.animBtnsHolder!.transform.GetChild(0).sceneObject.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(0f, jaw.elapsed);
        Assert.Equal(rest, moving.localRotation);
    }
}
