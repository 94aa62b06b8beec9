using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// On the skull model ("cranium_overview"): switches between the assembled skull and the exploded skull, whose
/// pieces are two separate sets of objects under the model.
/// </summary>
public sealed class AnimationManager : Component
{
    public const string LandmarksExplodedName = "cranial_landmarks_exploded";
    public const string BonesExplodedName = "individual_bones_exploded";

    public ZoomAndRotationManager? zrmRef;
    public SceneObject? cranialLandmarksExd;
    public SceneObject? individualBonesExd;
    public bool exploded;

    protected override void Start()
    {
        if (Engine.Scenes.activeSceneName == AppScenes.QuizScene)
            zrmRef = Engine.Find("Model Camera")?.GetComponent<ZoomAndRotationManager>();
        else
            zrmRef = Camera.Main(Engine)?.sceneObject.GetComponent<ZoomAndRotationManager>();
        cranialLandmarksExd = transform.Find(LandmarksExplodedName)?.sceneObject;
        individualBonesExd = transform.Find(BonesExplodedName)?.sceneObject;
        cranialLandmarksExd?.SetActive(false);
        individualBonesExd?.SetActive(false);
        exploded = false;
    }

    /// <summary>Switches between the assembled and the exploded skull, closing the cut and sacrum views first.</summary>
    public void Explode()
    {
        if (Engine.Scenes.activeSceneName == AppScenes.GameScene)
        {
            var mouse = Camera.Main(Engine)?.sceneObject.GetComponent<MouseClickManager>();
            if (mouse != null && mouse.inIsolationMode) return;
        }
        if (zrmRef != null)
        {
            if (zrmRef.GetCutSkullActive()) zrmRef.ToggleTransverseView();
            if (zrmRef.sacrumActive) zrmRef.ToggleSacrum();
            else zrmRef.ToggleSkull();
        }
        ToggleExplodedSkull();
    }

    /// <summary>Flips the exploded sets only.</summary>
    public void ToggleExplodedSkull()
    {
        bool show = !exploded;
        cranialLandmarksExd?.SetActive(show);
        individualBonesExd?.SetActive(show);
        exploded = show;
    }

    /// <summary>Leaves the exploded view when it is the only view on; in every other state nothing happens.</summary>
    public void ResetExplosion()
    {
        if (zrmRef == null) return;
        if (!zrmRef.GetCutSkullActive() && !zrmRef.sacrumActive && !zrmRef.skullActive && exploded) Explode();
    }
}
