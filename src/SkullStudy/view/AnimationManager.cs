using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>Switches between the assembled skull and the exploded skull.</summary>
public sealed class AnimationManager : Component
{
    public ZoomAndRotationManager? zrmRef;
    public SceneObject? cranialLandmarksExd;
    public SceneObject? individualBonesExd;
    public bool exploded;

    public void Explode()
    {
    }

    public void ToggleExplodedSkull()
    {
    }

    public void ResetExplosion()
    {
    }
}
