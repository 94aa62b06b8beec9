using SkullStudy.Platform;

namespace SkullStudy.Tests.Menu;

/// <summary>
/// A headless "Game Scene" with its skull menu built (about one second after the start). When the registered
/// scene has no menu component, the menu is built alone on a bare canvas, so that the tree can be walked.
/// </summary>
internal sealed class MenuScene : IDisposable
{
    private readonly bool bare;

    private MenuScene(HeadlessHost host, InGameMenuManager menu, bool bare)
    {
        this.host = host;
        this.menu = menu;
        this.bare = bare;
    }

    public readonly HeadlessHost host;
    public readonly InGameMenuManager menu;

    public Engine Engine => host.Engine;

    public static MenuScene Load()
    {
        Catalogue.RegistryStatics.Reset();
        QuizManager.quizInProgress = false;
        var host = new HeadlessHost();
        AppScenes.RegisterAll(host.Engine);
        host.Load(AppScenes.GameScene);
        var menu = host.Engine.FindComponent<InGameMenuManager>();
        bool bare = menu == null;
        if (menu == null)
        {
            var canvas = SceneObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            SkullMenuBuilder.Build(canvas.transform);
            menu = canvas.AddComponent<InGameMenuManager>();
            menu.FindSkullMenuObjects();
            menu.SetSkullMenuStartState();
        }
        var scene = new MenuScene(host, menu, bare);
        for (int i = 0; i < 200 && menu.initializeMainContent; i++) scene.Step();
        return scene;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            if (bare) menu.SkullMenuFrameStep();
        }
    }

    public Camera Camera => Camera.Main(Engine)!;
    public MouseClickManager Mouse => Camera.Main(Engine)!.GetComponent<MouseClickManager>()!;
    public ZoomAndRotationManager Zoom => Camera.Main(Engine)!.GetComponent<ZoomAndRotationManager>()!;
    public AnimationManager Anim => Engine.Find(ModelObjectPaths.RootName)!.GetComponent<AnimationManager>()!;
    public The3VAvud Registry => Engine.FindComponent<The3VAvud>()!;

    /// <summary>Which view the model shows: "normal", "sacrum", "cut", "exploded", or a mix that names each part shown.</summary>
    public string View
    {
        get
        {
            var shown = new List<string>();
            if (Zoom.skullActive && !Zoom.GetCutSkullActive()) shown.Add("normal");
            if (Zoom.sacrumActive) shown.Add("sacrum");
            if (Zoom.GetCutSkullActive()) shown.Add("cut");
            if (Anim.exploded) shown.Add("exploded");
            return string.Join("+", shown);
        }
    }

    /// <summary>The object at a root path, shown or hidden.</summary>
    public SceneObject At(string path) => ModelObjectPaths.Resolve(Engine.Find(ModelObjectPaths.RootName)
        ?? throw new InvalidOperationException("No model"), path) ?? throw new InvalidOperationException("No " + path);

    /// <summary>Walks the menu from level 1 along a path of ids ("individual_bones/vault").</summary>
    public void Open(string path)
    {
        foreach (var id in path.Split('/', StringSplitOptions.RemoveEmptyEntries)) Choose(id);
    }

    public Transform ContentRoot => menu.viewportContent!.transform;

    public List<string> EntryIds =>
        ContentRoot.Children.Select(c => InGameMenuManager.FormatStringRemoveBtn(c.name)).ToList();

    public SceneObject Entry(string id) =>
        ContentRoot.Find(InGameMenuManager.FormatStringAddBtn(id))?.sceneObject
        ?? throw new InvalidOperationException($"No entry {id} in [{string.Join(", ", EntryIds)}]");

    /// <summary>Clicks an entry of the list shown, as its button does.</summary>
    public void Choose(string id)
    {
        Entry(id).GetComponent<Button>()!.onClick.Invoke();
    }

    public string EntryLabel(string id) => Entry(id).transform.GetChild(0).sceneObject.GetComponent<Text>()!.text;

    public SceneObject Tab(int level) => level switch
    {
        1 => menu.returnToSubMenu1Btn!, 2 => menu.returnToSubMenu2Btn!, 3 => menu.returnToSubMenu3Btn!,
        _ => menu.returnToSubMenu4Btn!,
    };

    public SceneObject Shadow(int level) => level switch
    {
        1 => menu.returnToSubMenu1BtnShadow!, 2 => menu.returnToSubMenu2BtnShadow!, 3 => menu.returnToSubMenu3BtnShadow!,
        _ => menu.returnToSubMenu4BtnShadow!,
    };

    public SceneObject Label(int level) => level switch
    {
        1 => menu.returnToSubMenu1Txt!, 2 => menu.returnToSubMenu2Txt!, 3 => menu.returnToSubMenu3Txt!,
        _ => menu.returnToSubMenu4Txt!,
    };

    /// <summary>The tab labels that a person sees: the text of each shown label object of a shown tab, "" otherwise.</summary>
    public string[] VisibleTabLabels => Enumerable.Range(1, 4)
        .Select(l => Tab(l).activeSelf && Label(l).activeSelf ? Label(l).GetComponent<Text>()!.text : "")
        .ToArray();

    public bool[] TabsShown => Enumerable.Range(1, 4).Select(l => Tab(l).activeSelf).ToArray();

    public bool[] ShadowsShown => Enumerable.Range(1, 4).Select(l => Tab(l).activeSelf && Shadow(l).activeSelf).ToArray();

    public float MenuLeftEdge => menu.skullSubMenu1!.rectTransform.anchorMin.X;

    public void Dispose() => host.Dispose();
}
