/*
 * Keeps one animation object active at a time by hiding the last choice before activating the new
 * one, and recolours the matching buttons except in the quiz scene.
 */
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>On the animations panel ("Skull Animations"): shows one of the ten animation objects and marks its button.</summary>
public sealed class VideoManager : Component
{
    public const int AnimationCount = 10;

    public SceneObject?[] animations = new SceneObject?[AnimationCount];
    public SceneObject? animBtnsHolder;
    public SceneObject? animationHolder;
    /// <summary>
    /// Zero-based index shared by the animations and their buttons, while callers count from 1; -1
    /// until a first choice is made.
    /// </summary>
    public int prevAnimNum = -1;
    public Color32 white = new(255, 255, 255, 255);
    public Color32 hightlightClr = new(255, 174, 0, 192);
    public SceneObject? videoPlayer;

    /// <summary>Shows animation <paramref name="videoNum"/> (1 to 10) in place of the one shown; other numbers are refused.</summary>
    public void SwitchVideoTo(int videoNum)
    {
        if (videoNum < 1 || videoNum > animations.Length)
        {
            Debug.Log("VideoManager : SwitchVideoTo : No animation number " + videoNum);
            return;
        }
        bool modelScene = Engine.Scenes.activeSceneName != AppScenes.QuizScene;
        if (prevAnimNum != -1)
        {
            // Hiding comes first so that choosing 3 (index 2) twice turns it off and on again,
            // ending active and highlighted.
            animations[prevAnimNum]?.SetActive(false);
            if (modelScene) SetButtonColour(prevAnimNum, white);
        }
        animations[videoNum - 1]?.SetActive(true);
        prevAnimNum = videoNum - 1;
        if (modelScene) SetButtonColour(prevAnimNum, hightlightClr);
    }

    public void ToggleAnimationHolder()
    {
        if (SceneObject.Exists(animationHolder)) animationHolder!.SetActive(!animationHolder.activeSelf);
    }

    private void SetButtonColour(int index, Color32 colour)
    {
        // Buttons pair with animations by child order, child 0 with animation 1; an index past the
        // last child colours nothing.
        if (!SceneObject.Exists(animBtnsHolder) || index >= animBtnsHolder!.transform.childCount) return;
        var image = animBtnsHolder.transform.GetChild(index).sceneObject.GetComponent<Image>();
        if (image != null) image.color = colour;
    }
}
