using System.Collections;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>Turns taps and right-clicks on the model into a selection: flash, info box, context menu, menus.</summary>
public sealed partial class MouseClickManager : Component
{
    public bool mcmDebug;
    public bool menuObjSelecting;
    public bool inIsolationMode;
    public Touch[] fingerTouches = Array.Empty<Touch>();
    public InGameMenuManager? gameMenuManRef;
    public ZoomAndRotationManager? zrManRef;
    public The3VAvud? the3vAvudRef;
    public QuizManager? quizManRef;
    public SceneObject? selectedObj;
    public List<string> selectedObjAlts = new();
    public Routine? flashRoutine;
    public Material? origMatSettings;
    public Material? origMatSettings2;
    public SceneObject? mainSkull;
    public Color highlightColor = new(0.30588236f, 0.7372549f, 0.5882353f, 1f);
    public Color highlightColor2 = new(0.30588236f, 0.7372549f, 0.5882353f, 1f);
    public bool skipUnselection;

    public void SelectObj(SceneObject objToSelect, bool switchingToAlt, bool updateMenu, bool searchSelecting)
    {
    }

    public void UnselectObj()
    {
    }

    public Page FindObjInfoAndUpdateMenus(SceneObject obj, string tag, bool updateMenu) => Page.NotFound();

    public void DisplayObjInfo(Page? objInfo)
    {
    }

    public IEnumerator Flash(MeshRenderer objRen)
    {
        yield break;
    }

    public SceneObject? GetCurrentSelectedObj() => selectedObj;

    public void SkipUnselection() => skipUnselection = true;

    public IEnumerator DisplayTextBriefly(SceneObject text)
    {
        yield break;
    }
}
