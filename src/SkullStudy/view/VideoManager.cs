using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>Shows one of the ten animation objects of the animations panel and marks its button.</summary>
public sealed class VideoManager : Component
{
    public SceneObject?[] animations = new SceneObject?[10];
    public SceneObject? animBtnsHolder;
    public SceneObject? animationHolder;
    public int prevAnimNum = -1;
    public Color32 white = new(255, 255, 255, 255);
    public Color32 hightlightClr = new(255, 174, 0, 192);
    public SceneObject? videoPlayer;

    public void SwitchVideoTo(int videoNum)
    {
    }

    public void ToggleAnimationHolder()
    {
    }
}
