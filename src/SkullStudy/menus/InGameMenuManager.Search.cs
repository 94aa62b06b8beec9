using System.Collections;
using SkullStudy.Platform;

namespace SkullStudy;

public sealed partial class InGameMenuManager
{
    public TouchScreenKeyboard? keyboard;
    public OrderedDictionary<string, string>? allSearchOptions;
    public SceneObject? currentSelectedSearchBtn;
    public Color32 white = new(255, 255, 255, 255);
    public Color32 searchSelectedColor = new(255, 164, 0, 255);
    public Routine? searchRoutine;

    /// <summary>The search input, once per frame in both scenes while the search bar is shown.</summary>
    internal void SearchFrameStep()
    {
    }

    public void ToggleSearchBar() { }
    public void SearchForAllObjsContaining() { }
    public void SetSearchScrollView(OrderedDictionary<string, string> searchResults) { }
    public void SearchAssignBtnFunction(SceneObject btn) { }
    public void HighlightSelectedSearchBtn(SceneObject btn) { }
    public void SetSearchDropdown(OrderedDictionary<string, string> searchOptions) { }
    public void SearchForObjInCurrentMenu(string objName) { }

    public IEnumerator CenterSearchObjBtn(string objName, Transform currentViewport)
    {
        yield break;
    }

    public IEnumerator DisplayInvalidSearch()
    {
        yield break;
    }

    public IEnumerator DisplayCouldntFind(string name)
    {
        yield break;
    }

    public static string FormatStringReverse(string origStr) => origStr;
    public static string FormatStringRemoveDash(string origStr) => origStr;
    public static string ShortenHierarchyPath(string path, int numBackSlashes) => path;
    public static bool InvalidSearch(string origStr) => origStr is "" or " " || origStr.Contains("  ", StringComparison.Ordinal);
}
