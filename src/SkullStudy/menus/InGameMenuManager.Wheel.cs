using SkullStudy.Platform;

namespace SkullStudy;

public sealed partial class InGameMenuManager
{
    /// <summary>The user is dragging the wheel; only then does a newly centred entry select its piece.</summary>
    public bool scrolling;

    /// <summary>The entry last reported in the middle of the wheel (by <see cref="Content.CheckIfOnScreen"/>).</summary>
    public SceneObject? currentMiddleBtn;

    /// <summary>The entry last selected from the middle.</summary>
    public SceneObject? prevMiddleBtn;

    public void ToggleScrolling(bool isScrolling) => scrolling = isScrolling;

    /// <summary>Selects the first model piece of the middle entry's id (its name without "_btn").</summary>
    public void SelectCenteredBtn()
    {
        prevMiddleBtn = currentMiddleBtn;
        if (!SceneObject.Exists(prevMiddleBtn)) return;
        CallFindAndSelectObj(FormatStringRemoveBtn(prevMiddleBtn!.name), null);
    }

    /// <summary>Selects a newly centred wheel entry, once per frame in the model scene.</summary>
    internal void WheelFrameStep()
    {
        // A mouse drag of the wheel counts as scrolling it, as a finger drag over it does for the camera component.
        if (skullSubMenu1 != null && skullSubMenu1.GetComponent<ScrollRect>() is { isDragging: true }) scrolling = true;
        // An entry destroyed by a menu rebuild counts as none.
        var current = SceneObject.Exists(currentMiddleBtn) ? currentMiddleBtn : null;
        var previous = SceneObject.Exists(prevMiddleBtn) ? prevMiddleBtn : null;
        if (current != previous && scrolling) SelectCenteredBtn();
    }
}
