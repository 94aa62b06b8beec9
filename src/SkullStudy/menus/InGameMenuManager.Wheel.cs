using SkullStudy.Platform;

namespace SkullStudy;

public sealed partial class InGameMenuManager
{
    public bool scrolling;
    public SceneObject? currentMiddleBtn;
    public SceneObject? prevMiddleBtn;

    public void ToggleScrolling(bool isScrolling) => scrolling = isScrolling;

    public void SelectCenteredBtn()
    {
    }

    /// <summary>Selects a newly centred wheel entry, once per frame in the model scene.</summary>
    internal void WheelFrameStep()
    {
    }
}
