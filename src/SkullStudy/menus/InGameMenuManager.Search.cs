using System.Collections;
using System.Numerics;
using System.Text;
using SkullStudy.Platform;

namespace SkullStudy;

public sealed partial class InGameMenuManager
{
    public const string SearchContentTemplate = "Prefabs/Search Content Btn";
    public const string NoResultsLabel = "No Results";
    public const string NoResultsPath = "None";
    public const string InvalidSearchText = "Invalid Search";
    public const string CouldntFindText = "Couldn't find: ";

    private const float CenterBandMin = 0.931f;
    private const float CenterBandMax = 1.05f;

    /// <summary>Shortened piece names a selection may pass, and the menu labels they stand for.</summary>
    private static readonly Dictionary<string, string> searchAbbreviations = new(StringComparer.Ordinal)
    {
        ["int pterygoid plate"] = "internal pterygoid plate",
        ["post clinoid process"] = "posterior clinoid process",
    };

    public TouchScreenKeyboard? keyboard;
    public OrderedDictionary<string, string>? allSearchOptions;
    public SceneObject? currentSelectedSearchBtn;
    public Color32 white = new(255, 255, 255, 255);
    public Color32 searchSelectedColor = new(255, 164, 0, 255);
    public Routine? searchRoutine;

    /// <summary>The search input, once per frame in both scenes while the search bar is shown.</summary>
    internal void SearchFrameStep()
    {
        if (searchBar == null || !searchBar.activeInHierarchy) return;
        var field = searchBar.GetComponent<InputField>();
        if (field == null) return;
        switch (Input.platform)
        {
            case PlatformKind.IPhonePlayer:
            case PlatformKind.Android:
                PhoneKeyboardStep(field, dropAfterSearch: Input.platform == PlatformKind.IPhonePlayer);
                break;
            default:
                if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)) SearchForAllObjsContaining();
                // A list collapsed after a choice opens again as the student goes back to the bar or types.
                else if (field.isFocused && searchBox != null && !searchBox.activeSelf
                         && (!searchFieldWasFocused || Input.inputString.Length > 0 || Input.GetKeyDown(KeyCode.Backspace)))
                    searchBox.SetActive(true);
                break;
        }
        searchFieldWasFocused = field.isFocused;
    }

    private bool searchFieldWasFocused;

    /// <summary>
    /// Phones type into the on-screen keyboard: it opens when the bar takes the focus, and its text is searched
    /// when it reports done. Android keeps the handle, so a finished keyboard searches again each frame while the
    /// bar keeps the focus.
    /// </summary>
    private void PhoneKeyboardStep(InputField field, bool dropAfterSearch)
    {
        if (keyboard == null && field.isFocused) keyboard = Input.OpenKeyboard("");
        if (keyboard != null && keyboard.done && !keyboard.wasCanceled)
        {
            // The keyboard is where phone typing lands; the bar shows it and the search reads the bar.
            if (field.text != keyboard.text) field.text = keyboard.text;
            SearchForAllObjsContaining();
            if (dropAfterSearch) keyboard = null;
        }
        if (!field.isFocused) keyboard = null;
    }

    /// <summary>
    /// The name matches and the pieces whose Latin name holds the text ("foramen ovale", "os frontale"), together in
    /// registry order and each once.
    /// </summary>
    private static List<ModelPieceInformation> WithLatinMatches(The3VAvud registry, List<ModelPieceInformation> byName, string text)
    {
        var named = new HashSet<ModelPieceInformation>(byName, ReferenceEqualityComparer.Instance);
        return registry.allModelInformation
            .Where(e => named.Contains(e) || (e.IsInitialized && PageTexts.LatinContains(e.modelInfo, text)))
            .ToList();
    }

    /// <summary>
    /// Shows or hides the search bar and the result box together (a box collapsed after a choice goes with the
    /// bar); a shown bar starts empty with the keyboard focus, a shown box with "No Results".
    /// </summary>
    public void ToggleSearchBar()
    {
        bool open = searchBar != null ? !searchBar.activeSelf : searchBox != null && !searchBox.activeSelf;
        searchBar?.SetActive(open);
        searchBox?.SetActive(open);
        // Lit while the bar is open, also after a choice has folded its list away.
        LightButton("Search Btn", open);
        ShowSearchMessage("");
        if (searchBar != null && open)
        {
            // The field owns what its label shows, so the field is cleared along with the label.
            var field = searchBar.GetComponent<InputField>();
            field?.SetTextWithoutNotify("");
            var label = searchBar.transform.Find("Text")?.sceneObject.GetComponent<Text>();
            if (label != null) label.text = "";
            field?.ActivateInputField();
        }
        if (searchBox != null && open) SetSearchScrollView(new OrderedDictionary<string, string>());
    }

    /// <summary>Whether the search bar is open.</summary>
    public bool GetSearchBarActive() => searchBar != null && searchBar.activeSelf;

    /// <summary>Lists every model piece whose name contains the bar's text, numbered in registry order.</summary>
    public void SearchForAllObjsContaining()
    {
        var field = searchBar?.GetComponent<InputField>();
        if (field == null)
        {
            Debug.Log("InGameMenuManager : SearchForAllObjsContaining : No search bar");
            return;
        }
        string text = field.text;
        searchBox?.SetActive(true);
        if (InvalidSearch(text))
        {
            StartRoutine(DisplayInvalidSearch());
            SetSearchScrollView(new OrderedDictionary<string, string>());
            return;
        }
        text = text.ToLowerInvariant();
        var registry = the3vAvudRef ?? Engine.FindComponent<The3VAvud>();
        var found = registry?.GetAllModelsContainingName(FormatStringReverse(text)) ?? new List<ModelPieceInformation>();
        if (registry != null) found = WithLatinMatches(registry, found, text);
        if (found.Count == 0)
        {
            StartRoutine(DisplayCouldntFind(text));
            return;
        }
        ShowSearchMessage("");
        var paths = found.Select(FirstHierarchyPath).ToList();
        var labels = ResultLabels(paths);
        var results = new OrderedDictionary<string, string>();
        for (int k = 0; k < found.Count; k++)
            results[(k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + ". " + labels[k]] = paths[k];
        SetSearchScrollView(results);
    }

    /// <summary>The path of an entry's primary object; worked out here when the entry has not been initialized yet.</summary>
    private static string FirstHierarchyPath(ModelPieceInformation entry)
    {
        if (entry.hierarchyPaths is { Length: > 0 } paths && !string.IsNullOrEmpty(paths[0])) return paths[0];
        var first = entry.modelObjs.FirstOrDefault(SceneObject.Exists);
        return first == null ? "" : The3VAvud.GetObjsHierarchyPath(first);
    }

    /// <summary>
    /// The result labels of a list of paths: each piece's name without its view suffix; a name that comes more
    /// than once says which view (or, without a view suffix, which group) it belongs to, as "Foramen Magnum
    /// (inferior)".
    /// </summary>
    public static List<string> ResultLabels(IReadOnlyList<string> paths)
    {
        var names = paths.Select(p => CutViewSuffix(ShortenHierarchyPath(p, 1))).ToList();
        var counts = names.GroupBy(n => n, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.Count(), StringComparer.Ordinal);
        var labels = new List<string>(names.Count);
        for (int i = 0; i < names.Count; i++)
        {
            if (counts[names[i]] < 2) labels.Add(names[i]);
            else labels.Add(names[i] + " (" + Qualifier(paths[i]) + ")");
        }
        // Two of the same view in different groups: the group tells them apart.
        var again = labels.GroupBy(n => n, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key).ToHashSet(StringComparer.Ordinal);
        for (int i = 0; i < labels.Count; i++)
            if (again.Contains(labels[i])) labels[i] = names[i] + " (" + GroupOf(paths[i]) + ")";
        return labels;
    }

    private static string Qualifier(string path)
    {
        string name = path[(path.LastIndexOf('/') + 1)..];
        foreach (var (suffix, view) in ViewWords)
            if (name.EndsWith(suffix, StringComparison.Ordinal)) return view;
        return GroupOf(path);
    }

    private static string GroupOf(string path)
    {
        var names = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        string group = names.Length >= 2 ? names[^2] : "";
        if (group.EndsWith(SkullModelFactory.Exploded, StringComparison.Ordinal)) return "exploded";
        return FormatString(group).ToLowerInvariant();
    }

    private static readonly (string suffix, string view)[] ViewWords =
    [
        ("_ant", "anterior"), ("_lat", "lateral"), ("_post", "posterior"), ("_sup", "superior"), ("_inf", "inferior"), ("_trans", "cross-section"),
    ];

    /// <summary>A result label without its view suffix (" Ant", " Lat", " Post", " Sup", " Inf", " Trans").</summary>
    private static string CutViewSuffix(string label)
    {
        if (label.EndsWith(" Ant", StringComparison.Ordinal) || label.EndsWith(" Lat", StringComparison.Ordinal)) return label[..^4];
        if (label.EndsWith(" Post", StringComparison.Ordinal)) return label[..^5];
        if (label.EndsWith(" Sup", StringComparison.Ordinal) || label.EndsWith(" Inf", StringComparison.Ordinal)) return label[..^4];
        if (label.EndsWith(" Trans", StringComparison.Ordinal)) return label[..^6];
        return label;
    }

    /// <summary>The same cut on a lower-case name; "" when it has no view suffix.</summary>
    private static string CutLowerViewSuffix(string name)
    {
        if (name.EndsWith(" ant", StringComparison.Ordinal) || name.EndsWith(" lat", StringComparison.Ordinal)) return name[..^4];
        if (name.EndsWith(" post", StringComparison.Ordinal)) return name[..^5];
        if (name.EndsWith(" sup", StringComparison.Ordinal) || name.EndsWith(" inf", StringComparison.Ordinal)) return name[..^4];
        if (name.EndsWith(" trans", StringComparison.Ordinal)) return name[..^6];
        return "";
    }

    private SceneObject? SearchScrollView => searchBox?.transform.Find("Search Scroll View")?.sceneObject;

    /// <summary>The parent of the result entries: child 0 (the viewport) of the list, its child 0.</summary>
    private RectTransform? SearchContent
    {
        get
        {
            var view = SearchScrollView?.transform;
            if (view == null || view.childCount == 0 || view.GetChild(0).childCount == 0) return null;
            return view.GetChild(0).GetChild(0) as RectTransform;
        }
    }

    /// <summary>Fills the result list from an ordered map of label to hierarchy path.</summary>
    public void SetSearchScrollView(OrderedDictionary<string, string> searchResults)
    {
        var scrollView = SearchScrollView;
        var content = SearchContent;
        if (scrollView == null || content == null)
        {
            Debug.Log("InGameMenuManager : SetSearchScrollView : No Search Scroll View under the search box");
            return;
        }
        DestroyAllContent(content);

        allSearchOptions = new OrderedDictionary<string, string>();
        if (searchResults.Count == 0) allSearchOptions[NoResultsLabel] = NoResultsPath;
        else
            foreach (var pair in searchResults) allSearchOptions[pair.Key] = pair.Value;

        int n = allSearchOptions.Count;
        var viewRect = scrollView.rectTransform;
        float h = currentResY * (viewRect.anchorMax.Y - viewRect.anchorMin.Y);
        content.anchoredPosition = Vector2.Zero;
        content.offsetMin = new Vector2(0, -h * desiredHeight * n);

        float e = 1f / n;
        float inset = (e - e / (padding + 1f)) * 0.5f;
        int i = 0;
        var labels = new List<Text>(n);
        foreach (var pair in allSearchOptions)
        {
            var entry = Engine.Resources.Instantiate(SearchContentTemplate, content);
            if (entry == null) return;
            entry.name = pair.Key + "_btn";
            if (entry.transform.childCount > 0)
            {
                var label = entry.transform.GetChild(0).sceneObject.GetComponent<Text>();
                if (label != null)
                {
                    label.text = pair.Key;
                    labels.Add(label);
                }
            }
            if (entry.transform.parent != content) entry.transform.SetParent(content, false);
            var rect = entry.rectTransform;
            rect.anchorMin = new Vector2(0, 1 - e * (i + 1) + inset);
            rect.anchorMax = new Vector2(1, 1 - (inset + e * i));
            rect.offsetMin = Vector2.Zero;
            rect.offsetMax = Vector2.Zero;
            SearchAssignBtnFunction(entry);
            i++;
        }
        // One size for the whole list: a long label shrinks the others with it rather than standing out small.
        UiKit.EqualiseFittedSizes(labels, Theme.TextBody);
    }

    /// <summary>A result entry selects its piece by the path stored under its label, then takes the highlight.</summary>
    public void SearchAssignBtnFunction(SceneObject btn)
    {
        var button = btn.GetComponent<Button>();
        if (button == null) return;
        button.onClick.AddListener(() =>
        {
            string label = btn.transform.childCount > 0
                ? btn.transform.GetChild(0).sceneObject.GetComponent<Text>()?.text ?? ""
                : "";
            if (allSearchOptions == null || !allSearchOptions.TryGetValue(label, out string? path))
            {
                Debug.Log("InGameMenuManager : SearchAssignBtnFunction : No search option named " + label);
                return;
            }
            // "No Results" names no piece: looking "None" up would only switch the view to the whole skull.
            if (path == NoResultsPath) return;
            var selector = mouseManRef ?? Engine.FindComponent<MouseClickManager>();
            if (selector != null) StartRoutine(selector.CallSelectObjAndUpdateMenus(path));
            // The list makes way for the model; typing in the bar brings it back.
            if (!InQuizScene) StartRoutine(CollapseSearchList());
        });
        button.onClick.AddListener(() => HighlightSelectedSearchBtn(btn));
    }

    /// <summary>Marks a result entry; the previously marked one (if it still exists) goes back to white.</summary>
    public void HighlightSelectedSearchBtn(SceneObject btn)
    {
        if (SceneObject.Exists(currentSelectedSearchBtn))
        {
            if (currentSelectedSearchBtn == btn) return;
            var old = currentSelectedSearchBtn!.GetComponent<Image>();
            if (old != null) old.color = white;
        }
        currentSelectedSearchBtn = btn;
        var image = btn.GetComponent<Image>();
        if (image != null) image.color = searchSelectedColor;
    }

    /// <summary>Fills the search box's dropdown with "None" and the labels; choosing one selects its piece.</summary>
    public void SetSearchDropdown(OrderedDictionary<string, string> searchOptions)
    {
        var dropdown = searchBox?.transform.Find("Search Dropdown")?.sceneObject.GetComponent<Dropdown>();
        if (dropdown == null)
        {
            Debug.Log("InGameMenuManager : SetSearchDropdown : No Search Dropdown under the search box");
            return;
        }
        dropdown.ClearOptions();
        var texts = new List<string> { NoResultsPath };
        texts.AddRange(searchOptions.Keys);
        dropdown.AddOptions(texts);
        allSearchOptions = new OrderedDictionary<string, string> { [NoResultsPath] = NoResultsPath };
        foreach (var pair in searchOptions) allSearchOptions[pair.Key] = pair.Value;

        // The old handlers go before the value moves, so that filling the list selects nothing by itself.
        dropdown.onValueChanged.RemoveAllListeners();
        dropdown.value = 1;
        dropdown.onValueChanged.AddListener(index =>
        {
            if (allSearchOptions == null || index < 0 || index >= allSearchOptions.Count) return;
            var selector = mouseManRef ?? Engine.FindComponent<MouseClickManager>();
            if (selector != null) StartRoutine(selector.CallSelectObjAndUpdateMenus(allSearchOptions.GetAt(index).Value));
        });
    }

    /// <summary>
    /// Finds the entry of a selected piece in the list the skull menu shows and scrolls the wheel until it sits in
    /// the middle. <paramref name="objName"/> is the piece's name as <see cref="FormatString"/> gives it.
    /// </summary>
    public void SearchForObjInCurrentMenu(string objName)
    {
        if (Engine.Scenes.activeSceneName == AppScenes.QuizScene || InvalidSearch(objName)) return;
        if (viewportContent == null) return;
        objName = objName.ToLowerInvariant();
        string alt = CutLowerViewSuffix(objName);
        searchAbbreviations.TryGetValue(objName, out string? expansion);

        var content = viewportContent.transform;
        for (int i = 0; i < content.childCount; i++)
        {
            var entry = content.GetChild(i);
            if (entry.sceneObject.destroyed || entry.childCount == 0) continue;
            string label = (entry.GetChild(0).sceneObject.GetComponent<Text>()?.text ?? "").ToLowerInvariant();
            if (label.Contains('-', StringComparison.Ordinal)) label = FormatStringRemoveDash(label);
            bool match = label.Contains(objName, StringComparison.Ordinal)
                         || (alt.Length > 0 && label.Contains(alt, StringComparison.Ordinal))
                         || (expansion != null && label.Contains(expansion, StringComparison.Ordinal));
            if (!match) continue;
            if (searchRoutine != null) StopRoutine(searchRoutine);
            searchRoutine = null;
            searchRoutine = StartRoutine(CenterSearchObjBtn(FormatStringAddBtn(FormatStringReverse(objName)), content));
            return;
        }
    }

    /// <summary>
    /// Brings the entry named <paramref name="objName"/> into the middle of the wheel: it glides there in a quarter
    /// of a second, however far down the list it is. <paramref name="currentViewport"/> is the scroll content
    /// that holds the entries.
    /// </summary>
    public IEnumerator CenterSearchObjBtn(string objName, Transform currentViewport)
    {
        var target = Engine.Find(objName);
        var targetWheel = target?.GetComponent<Content>();
        var content = currentViewport as RectTransform;
        if (target == null || targetWheel == null || content == null)
        {
            Debug.Log("CenterSearchObjBtn : Unable to find - " + objName);
            yield break;
        }
        if (InCenterBand(targetWheel.currentPos))
        {
            yield return null;
            yield break;
        }
        yield return GlideWheel(CentredY(target, FindScrollRectOf(content)), null);
    }

    private static bool InCenterBand(float pos) => pos >= CenterBandMin && pos <= CenterBandMax;

    private static ScrollRect? FindScrollRectOf(RectTransform content)
    {
        for (var t = content.parent; t != null; t = t.parent)
        {
            var scroll = t.sceneObject.GetComponent<ScrollRect>();
            if (scroll != null && scroll.content == content) return scroll;
        }
        return null;
    }

    /// <summary>Seconds a search message stays beside the field.</summary>
    public const float SearchMessageSeconds = 2.5f;

    /// <summary>Shows "Invalid Search" beside the typed text for a moment; the text itself is left as typed.</summary>
    public IEnumerator DisplayInvalidSearch() => SearchMessageFor(InvalidSearchText);

    /// <summary>Shows "Couldn't find: " and the searched text beside the typed text for a moment.</summary>
    public IEnumerator DisplayCouldntFind(string name) => SearchMessageFor(CouldntFindText + name);

    private IEnumerator SearchMessageFor(string message)
    {
        ShowSearchMessage(message);
        yield return new WaitForSeconds(SearchMessageSeconds);
        if (SearchMessage == message) ShowSearchMessage("");
    }

    private Text? SearchMessageText => searchBar?.transform.Find(SearchPanelBuilder.MessageName)?.sceneObject.GetComponent<Text>();

    /// <summary>The message shown beside the search field, "" when none.</summary>
    public string SearchMessage => SearchMessageText?.text ?? "";

    /// <summary>Puts a message at the right of the bar; the typed text makes room for it rather than running under it.</summary>
    private void ShowSearchMessage(string message)
    {
        var label = SearchMessageText;
        if (label == null) return;
        label.text = message;
        var typed = searchBar?.GetComponent<InputField>()?.textComponent;
        if (typed == null) return;
        float room = message.Length == 0 ? Theme.SpaceS : MathF.Min(label.preferredWidth, UILayout.GetLayoutRect(label.rectTransform).width) + Theme.SpaceM;
        typed.rectTransform.offsetMax = new Vector2(-room, typed.rectTransform.offsetMax.Y);
    }

    /// <summary>After a result is chosen, the list folds away at the end of the frame so the model is in view.</summary>
    private IEnumerator CollapseSearchList()
    {
        yield return WaitForEndOfFrame.Instance;
        searchBox?.SetActive(false);
    }

    /// <summary>Each space becomes "_", every other character lower case: "Infraorbital Foramen" gives "infraorbital_foramen".</summary>
    public static string FormatStringReverse(string origStr)
    {
        var sb = new StringBuilder(origStr.Length);
        foreach (char c in origStr) sb.Append(c == ' ' ? '_' : char.ToLowerInvariant(c));
        return sb.ToString();
    }

    /// <summary>Each "-" becomes a space, every other character lower case.</summary>
    public static string FormatStringRemoveDash(string origStr)
    {
        var sb = new StringBuilder(origStr.Length);
        foreach (char c in origStr) sb.Append(c == '-' ? ' ' : char.ToLowerInvariant(c));
        return sb.ToString();
    }

    /// <summary>The last <paramref name="numBackSlashes"/> names of a hierarchy path, each through <see cref="FormatString"/>, joined by " : ".</summary>
    public static string ShortenHierarchyPath(string path, int numBackSlashes)
    {
        var names = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        int take = Math.Clamp(numBackSlashes, 0, names.Length);
        return string.Join(" : ", names.Skip(names.Length - take).Select(FormatString));
    }

    /// <summary>True for "", " " and any text with two spaces in a row.</summary>
    public static bool InvalidSearch(string origStr) => origStr is "" or " " || origStr.Contains("  ", StringComparison.Ordinal);
}
