using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The menu component on "Canvas": panels and fades here; the skull menu tree, the scroll wheel and the search in
/// the partial files beside it.
/// </summary>
public sealed partial class InGameMenuManager : Component
{
    public MouseClickManager? mouseManRef;
    public ZoomAndRotationManager? zrmRef;
    public AnimationManager? animManRef;
    public The3VAvud? the3vAvudRef;
    public QuizManager? qmRef;
    public SceneObject? mainMenu;
    public SceneObject? infoBox;
    public SceneObject? helpBox;
    public SceneObject? contextMenu;
    public SceneObject? isolateBtn;
    public SceneObject? highlightBtn;
    public SceneObject? unHighlightBtn;
    public SceneObject? removeBtn;
    public SceneObject? contextMenu2;
    public SceneObject? removeResetBtn;
    public SceneObject? highlightResetBtn;
    public SceneObject? searchBar;
    public SceneObject? searchBox;
    public SceneObject? skullAnimations;
    public List<SceneObject> blurObjs = new();
    public List<SceneObject>? tempBlurObjs;

    public void ToggleInfoBox(Page? info, bool changeInfo)
    {
    }

    public void ToggleContextMenu()
    {
    }

    public bool GetContextMenuState() => contextMenu != null && contextMenu.activeSelf;

    public void ToggleIsolateBtnText(bool showIsolate)
    {
    }

    public void ToggleRemoveBtn()
    {
    }

    public bool GetRemoveBtnState() => removeBtn != null && removeBtn.activeSelf;

    public bool GetHighlightBtnState() => highlightBtn != null && highlightBtn.activeSelf;

    public void ToggleHighlightBtns()
    {
    }

    public void ToggleHighlightResetBtn()
    {
    }

    public void ToggleRemoveResetBtn()
    {
    }

    public bool GetHighlightResetBtnState() => highlightBtn != null && highlightResetBtn != null && highlightResetBtn.activeSelf;

    public bool GetRemoveResetBtnState() => removeResetBtn != null && removeResetBtn.activeSelf;

    public void ToggleHelpMenu()
    {
    }

    public void ToggleOffMainMenu()
    {
    }

    public void ToggleSkullAnimations()
    {
    }

    public bool GetSkullAnimationsActive() => skullAnimations != null && skullAnimations.activeSelf;

    public void UIFade(bool on)
    {
    }

    public void ToggleBlurEffects()
    {
    }

    public void ToggleTempBlurEffects()
    {
    }

    public void LoadMainMenuScene() => Engine.Scenes.LoadScene(AppScenes.MainMenuScene);

    public void LoadQuizScene() => Engine.Scenes.LoadScene(AppScenes.QuizScene);
}
