using SkullStudy.Platform;

namespace SkullStudy;

public sealed partial class ZoomAndRotationManager
{
    public bool skullActive = true;
    public bool sacrumActive = true;
    public bool prevWasSkull = true;
    public SceneObject? cutSkull;
    public List<SceneObject> tempSkullPieces = new();

    public void ToggleSkull()
    {
    }

    public void ToggleSacrum()
    {
    }

    public void ToggleCutSkull()
    {
    }

    public bool GetSkullActive() => skullActive;

    public bool GetSacrumActive() => sacrumActive;

    public bool GetCutSkullActive() => cutSkull != null && cutSkull.activeSelf;

    public void ToggleSkullPieces(bool toggleOff, int skullSet)
    {
    }

    public void ToggleTransverseView()
    {
    }

    public void DefaultRotationSkull()
    {
    }

    public void DefaultRotationCutSkull()
    {
    }

    public void ResetCutSkull()
    {
    }

    public void ResetSkullPositioning()
    {
    }

    public void SetSkullMode(ModelPieceInformation.ModelMode mode)
    {
    }

    public bool SkullModeNeedsChanged(ModelPieceInformation.ModelMode mode) => false;

    public void EnterAdminMode()
    {
    }

    public void ExitAdminMode()
    {
    }
}
