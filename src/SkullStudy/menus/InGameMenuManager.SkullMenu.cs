using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

public sealed partial class InGameMenuManager
{
    public enum SkullMenu
    {
        None = 0,
        CranialLandmarks = 1,
        IndividualBones = 2,
        Sacrum = 3,
    }

    public SkullMenu currentMenu = SkullMenu.None;
    public Page.subGroup2 currentSubMenu = Page.subGroup2.None;
    public int currentTier = 1;
    public bool initializeMainContent = true;
    public float counter;
    public SceneObject? skullMainMenu;
    public SceneObject? skullSubMenu1;
    public SceneObject? viewportContent;
    public SceneObject? returnToSubMenu1Btn, returnToSubMenu2Btn, returnToSubMenu3Btn, returnToSubMenu4Btn;
    public SceneObject? returnToSubMenu1BtnShadow, returnToSubMenu2BtnShadow, returnToSubMenu3BtnShadow, returnToSubMenu4BtnShadow;
    public SceneObject? returnToSubMenu1Txt, returnToSubMenu2Txt, returnToSubMenu3Txt, returnToSubMenu4Txt;
    public float currentResY = 768f;
    public float padding = 0.75f;
    public float angularity = -0.5f;
    public float scaleFactor = 1.5f;
    public float desiredHeight = 0.14285715f;
    public float bulgeRoom = 0.25f;

    /// <summary>Finds the skull-menu objects when the model scene starts.</summary>
    internal void FindSkullMenuObjects()
    {
    }

    /// <summary>The skull menu's start state: level 1, tabs 2 to 4 hidden.</summary>
    internal void SetSkullMenuStartState()
    {
    }

    /// <summary>The delayed first build, once per frame in the model scene.</summary>
    internal void SkullMenuFrameStep()
    {
    }

    public void ToggleCranialLandmarksMenu() { }
    public void ToggleIndividualBonesMenu() { }
    public void ToggleSacrumMenu() { }
    public void AddContentToMainSubMenu() { }
    public void AddContentToCLM() { }
    public void AddContentToIBM() { }
    public void AddContentToSM() { }
    public void AddContentToACL() { }
    public void AddContentToLCL() { }
    public void AddContentToPCL() { }
    public void AddContentToSCL() { }
    public void AddContentToIFCL() { }
    public void AddContentToTCS() { }
    public void AddContentToFB() { }
    public void AddContentToOcciput() { }
    public void AddContentToSphenoid() { }
    public void AddContentToTL() { }
    public void AddContentToTR() { }
    public void AddContentToVault() { }
    public void AddContentToFbEthmoid() { }
    public void AddContentToFbMandible() { }
    public void AddContentToFbML() { }
    public void AddContentToFbMR() { }
    public void AddContentToFbNB() { }
    public void AddContentToFbPL() { }
    public void AddContentToFbPR() { }
    public void AddContentToFbVomer() { }
    public void AddContentToFbZL() { }
    public void AddContentToFbZR() { }
    public void AddContentToVaultFrontal() { }
    public void AddContentToVaultPL() { }
    public void AddContentToVaultPR() { }

    public void AddContent(int menuNum, int currentMenuNum, Page.subGroup2 cSubMenu, OrderedDictionary<string, Page>? dictContent,
        List<string>? strContent, List<Page>? pageContent, string rtnBtn1Txt, string rtnBtn2Txt, string rtnBtn3Txt,
        Vector2 skullSubMenuOffset)
    {
    }

    public void CreateMainContent(Transform parent) { }
    public void CreateContent(List<string> content, Transform parent) { }
    public void CreateContent(OrderedDictionary<string, Page> content, Transform parent) { }
    public void CreateContent(List<Page> content, Transform parent) { }
    public void AssignButtonItsFunction(SceneObject button, Page? objInfo) { }
    public void CallFindAndSelectObj(string name, Page? objInfo) { }
    public void DestroyAllContent(Transform parent) { }
    public void ReturnToPrevMenuBtn() { }
    public void ReturnToMainSubMenu() { }
    public void ReturnToSubMenu2() { }
    public void ReturnToSubMenu3() { }
    public void ResetReturnToSubMenuBtns() { }

    public static string FormatString(string origStr) => origStr;
    public static string FormatStringAddUnderscore(string origStr) => origStr;
    public static string FormatStringAddBtn(string origStr) => origStr + "_btn";
    public static string FormatStringRemoveBtn(string origStr) => origStr.Length >= 4 ? origStr[..^4] : "";
}
