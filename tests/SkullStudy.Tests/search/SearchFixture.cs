using System.Numerics;
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Search;

/// <summary>
/// A small model scene for the search and the wheel: a canvas with the menu component, the search panels, a
/// skull-menu wheel of numbered entries laid out as the menu builds its levels, and a registry of a few pieces.
/// </summary>
internal sealed class SearchFixture : IDisposable
{
    public const string SceneName = "Search Fixture";

    /// <summary>Registry order; the foramina are listed in this order.</summary>
    public static readonly string[] PiecePaths =
    [
        "/cranium_overview/cranial_landmarks/anterior_cranial_landmarks/glabella_ant",
        "/cranium_overview/cranial_landmarks/anterior_cranial_landmarks/infraorbital_foramen_l_ant",
        "/cranium_overview/cranial_landmarks/lateral_cranial_landmarks/mental_foramen_r_lat",
        "/cranium_overview/cranial_landmarks/posterior_cranial_landmarks/mastoid_foramen_post",
        "/cranium_overview/cranial_landmarks/superior_cranial_landmarks/parietal_foramen_sup",
        "/cranium_overview/cranial_landmarks/inferior_cranial_landmarks/foramen_magnum_inf",
        "/cranium_overview/cranial_landmarks/transverse_cross_section/jugular_foramen_trans",
        "/cranium_overview/individual_bones/sphenoid/foramen_ovale_l",
    ];

    public readonly HeadlessHost host;
    public InGameMenuManager menu = null!;
    public The3VAvud registry = null!;
    public RectTransform wheelContent = null!;
    public ScrollRect wheel = null!;
    public readonly List<SceneObject> wheelEntries = new();
    private readonly int entryCount;

    public SearchFixture(int wheelEntryCount = 9, string sceneName = SceneName)
    {
        RegistryStatics.Reset();
        entryCount = wheelEntryCount;
        host = new HeadlessHost();
        host.Engine.Scenes.Register(sceneName, _ => Build());
        host.Load(sceneName);
        host.Step();
        // The menu hides the search panels when the scene starts; these tests work with them open.
        menu.searchBar?.SetActive(true);
        menu.searchBox?.SetActive(true);
        Content.RepositionBulge(wheelEntries);
    }

    /// <summary>Height of one wheel slot in layout units (the wheel spans the canvas height).</summary>
    public float Slot => menu.currentResY * menu.desiredHeight;

    public InputField Field => menu.searchBar!.GetComponent<InputField>()!;

    public Transform ResultContent =>
        menu.searchBox!.transform.Find("Search Scroll View")!.GetChild(0).GetChild(0);

    public List<string> ResultLabels() =>
        ResultContent.Children.Where(c => !c.sceneObject.destroyed)
            .Select(c => c.GetChild(0).sceneObject.GetComponent<Text>()!.text).ToList();

    public SceneObject Result(int index) => ResultContent.GetChild(index).sceneObject;

    public Content Wheel(int entry) => wheelEntries[entry].GetComponent<Content>()!;

    /// <summary>Gives a wheel entry another id and label, as the menu names entries of real pieces.</summary>
    public void Rename(int entry, string id, string label)
    {
        wheelEntries[entry].name = id + "_btn";
        wheelEntries[entry].transform.GetChild(0).sceneObject.GetComponent<Text>()!.text = label;
    }

    /// <summary>Steps frames until the running centring ends (at most the given number).</summary>
    public int StepUntilCentringEnds(int maxFrames = 600)
    {
        int frames = 0;
        while (menu.searchRoutine is { isDone: false } && frames < maxFrames)
        {
            host.Step();
            frames++;
        }
        return frames;
    }

    /// <summary>Puts the wheel at a scroll position in one frame.</summary>
    public void JumpTo(float y)
    {
        wheelContent.anchoredPosition = new Vector2(0, y);
        host.Step();
    }

    /// <summary>Moves the wheel as a drag would, at most half a slot per frame, letting the scroll view report each move.</summary>
    public void ScrollTo(float y)
    {
        float from = wheelContent.anchoredPosition.Y;
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(y - from) / (Slot * 0.5f)));
        for (int i = 1; i <= steps; i++)
        {
            wheelContent.anchoredPosition = new Vector2(0, i == steps ? y : from + (y - from) * i / steps);
            host.Step();
        }
    }

    private void Build()
    {
        var model = new ModelTree();
        var entries = PiecePaths.Select(p => model.Entry(PieceName(p), p)).ToList();
        registry = new SceneObject("The 3V Avud Holder").AddComponent<The3VAvud>();
        registry.allModelInformation = entries;

        new SceneObject("Main Camera").AddComponent<MouseClickManager>();

        var canvasObj = SceneObject.CreateUI("Canvas");
        canvasObj.AddComponent<Canvas>();
        canvasObj.AddComponent<CanvasScaler>();
        menu = canvasObj.AddComponent<InGameMenuManager>();
        SearchPanelBuilder.Build(canvasObj.transform);
        menu.searchBar = canvasObj.transform.Find("Search Bar")!.sceneObject;
        menu.searchBox = canvasObj.transform.Find("Search Box")!.sceneObject;
        menu.the3vAvudRef = registry;
        menu.mouseManRef = host.Engine.FindComponent<MouseClickManager>();
        BuildWheel(canvasObj.transform);
        // This level stands in for the menu's own first build.
        menu.initializeMainContent = false;
    }

    private static string PieceName(string path) => InGameMenuManager.FormatString(path[(path.LastIndexOf('/') + 1)..]);

    /// <summary>The wheel of one menu level: three empty slots above and below the entries.</summary>
    private void BuildWheel(Transform canvas)
    {
        var skullMenu = SceneObject.CreateUI("Skull Main Menu", canvas);
        skullMenu.rectTransform.Stretch(0, 0, 1, 1);
        var sub = SceneObject.CreateUI("Sub Menu 1", skullMenu.transform);
        sub.rectTransform.Stretch(0.05f, 0, 0.4f, 1);
        var viewport = SceneObject.CreateUI("Viewport", sub.transform);
        viewport.rectTransform.Stretch(0, 0, 1, 1);
        var content = SceneObject.CreateUI("Content", viewport.transform);
        wheelContent = content.rectTransform;
        wheelContent.anchorMin = new Vector2(0, 1);
        wheelContent.anchorMax = new Vector2(1, 1);
        wheelContent.pivot = new Vector2(0.5f, 1);
        wheelContent.sizeDelta = Vector2.Zero;
        wheel = sub.AddComponent<ScrollRect>();
        wheel.viewport = viewport.rectTransform;
        wheel.content = wheelContent;
        wheel.inertia = false;
        menu.skullSubMenu1 = sub;
        menu.viewportContent = content;

        float h = menu.currentResY * (1 - 0);
        int pad = (int)((int)(1 / menu.desiredHeight) / 2f);
        int slots = entryCount + 2 * pad;
        wheelContent.offsetMin = new Vector2(0, -h * menu.desiredHeight * slots);
        float e = 1f / slots;
        float inset = (e - e / (menu.padding + 1)) * 0.5f;
        for (int i = pad; i < pad + entryCount; i++)
        {
            int k = i - pad;
            var entry = SceneObject.CreateUI($"entry_{k}_btn", content.transform);
            entry.AddComponent<Image>();
            entry.AddComponent<Button>();
            SceneObject.CreateUI("Text", entry.transform).AddComponent<Text>().text = $"Entry {k}";
            entry.rectTransform.anchorMin = new Vector2(menu.bulgeRoom, 1 - e * (i + 1) + inset);
            entry.rectTransform.anchorMax = new Vector2(1, 1 - (inset + e * i));
            entry.rectTransform.offsetMin = Vector2.Zero;
            entry.rectTransform.offsetMax = Vector2.Zero;
            var wheelEntry = entry.AddComponent<Content>();
            wheelEntry.parentObj = wheelContent;
            wheelEntry.xRightBound = menu.bulgeRoom;
            wheelEntry.scaleAmount = menu.scaleFactor;
            wheelEntry.angularity = menu.angularity;
            wheelEntry.minY = h * menu.desiredHeight * (i - 1 / menu.desiredHeight);
            wheelEntry.maxY = h * menu.desiredHeight * (i + 1);
            wheelEntries.Add(entry);
        }
        var list = wheelEntries;
        wheel.onValueChanged.AddListener(_ => Content.RepositionBulge(list));
        Content.RepositionBulge(list);
    }

    public void Dispose() => host.Dispose();
}
