using System.Collections;
using SkullStudy.Platform;

namespace SkullStudy;

public sealed partial class MouseClickManager
{
    public void FindAndSelectObj(string objName, Page? objInfo)
    {
    }

    public void FindAndSelectObj(string pathToObj)
    {
    }

    public void FindAndSelectObjAndUpdateMenus(string pathToObj)
    {
    }

    public IEnumerator CallSelectObjAndUpdateMenus(string path)
    {
        yield return WaitForEndOfFrame.Instance;
        FindAndSelectObjAndUpdateMenus(path);
    }

    public IEnumerator CallSelectObj(SceneObject obj, bool switching, bool update)
    {
        yield return WaitForEndOfFrame.Instance;
        SelectObj(obj, switching, update, false);
    }

    public IEnumerator SetMenuObjSelectingToFalse()
    {
        yield return WaitForEndOfFrame.Instance;
        menuObjSelecting = false;
    }

    public void SwitchSelectedObjToAlt(SceneObject? obj)
    {
    }

    public void SwitchSelectedObjToAlt()
    {
    }

    public string RemoveUnderscoreFromString(string origStr) => origStr.Replace("_", "", StringComparison.Ordinal).ToLowerInvariant();
}
