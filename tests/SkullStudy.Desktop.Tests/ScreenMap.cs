using SkullStudy.Platform;

namespace SkullStudy.Desktop.Tests;

/// <summary>
/// Where a control of a scene stands in the window, taken from the scene's own layout: the scene is built headless
/// at the window's size and the control's rectangle is read back, so the tests click what the layout says rather
/// than pixel positions copied by hand.
/// </summary>
internal sealed class ScreenMap
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, ScreenMap> Built = new();

    private readonly Dictionary<string, Rect> rects = new();
    private readonly List<(int x, int y, string piece)> pieces = new();
    private readonly int height;

    private ScreenMap(int height) => this.height = height;

    /// <summary>
    /// The layout after <paramref name="frames"/> frames (some panels fill in over the first second), optionally
    /// after the same input the window gets (<paramref name="prepare"/>, named by <paramref name="state"/>), for
    /// panels that move with what is shown in them.
    /// </summary>
    public static ScreenMap Of(string scene, int frames = 1, string state = "", Action<HeadlessHost>? prepare = null,
        Action<HeadlessHost>? beforeLoad = null, int width = 1366, int height = 768)
    {
        lock (Gate)
        {
            string key = $"{scene}@{width}x{height}+{frames}/{state}";
            if (Built.TryGetValue(key, out var map)) return map;
            map = new ScreenMap(height);
            string data = AppProcess.TempDir();
            using (var host = new HeadlessHost(width, height))
            {
                AppScenes.RegisterAll(host.Engine);
                // Never the user's own data folder; the app's bank is the one its service hands out.
                DataFolder.Use(host.Engine, data);
                File.Copy(StarterBank, Path.Combine(data, "Questions.quest"));
                beforeLoad?.Invoke(host);
                Assert.True(host.Load(scene), $"The scene \"{scene}\" could not be built");
                host.Step(frames);
                if (prepare != null)
                {
                    prepare(host);
                    host.Step(30);
                }
                foreach (var root in host.Engine.Roots) map.Collect(root.transform, "");
                map.ProbeModel(host.Engine, width, height);
            }
            Built[key] = map;
            return map;
        }
    }

    /// <summary>The bank the embedded service hands out until an admin uploads one.</summary>
    public static string StarterBank => Path.Combine(AppContext.BaseDirectory, "StarterBank.quest");

    private void Collect(Transform t, string prefix)
    {
        string path = prefix.Length == 0 ? t.sceneObject.name : prefix + "/" + t.sceneObject.name;
        if (t is RectTransform rt) rects.TryAdd(path, UILayout.GetScreenRect(rt));
        foreach (var child in t.Children) Collect(child, path);
    }

    /// <summary>Model pieces under a grid of points of the main camera's view, as the camera stands at the start.</summary>
    private void ProbeModel(Engine engine, int width, int height)
    {
        var camera = Camera.Main(engine);
        if (camera == null) return;
        for (int y = height / 8; y < height; y += height / 8)
            for (int x = width / 8; x < width; x += width / 16)
            {
                var at = new System.Numerics.Vector2(x, y);
                bool overUi = EventSystem.For(engine).RaycastAll(at).Count > 0;
                if (!overUi && Physics.Raycast(engine, camera.ScreenPointToRay(at), out var hit))
                    pieces.Add((x, height - y, hit.sceneObject.name));
            }
    }

    /// <summary>A point of the window (origin top left) where a model piece stands and no control covers it.</summary>
    public (int x, int y, string piece)? PieceNear(int x, int y) =>
        pieces.Count == 0 ? null : pieces.MinBy(p => (p.x - x) * (p.x - x) + (p.y - y) * (p.y - y));

    public bool Has(string path) => rects.ContainsKey(path);

    /// <summary>The one control named <paramref name="name"/> below the object named <paramref name="under"/>.</summary>
    public string Find(string under, string name)
    {
        var found = rects.Keys.Where(k => k.EndsWith("/" + name, StringComparison.Ordinal) && k.Contains("/" + under + "/", StringComparison.Ordinal)).ToList();
        Assert.True(found.Count == 1, $"{found.Count} controls \"{name}\" below \"{under}\": {string.Join(", ", found)}");
        return found[0];
    }

    public (int x, int y) Centre(string under, string name) => Centre(Find(under, name));

    /// <summary>The centre of a control in window pixels, origin top left (what xdotool takes).</summary>
    public (int x, int y) Centre(string path)
    {
        if (!rects.TryGetValue(path, out var r))
            Assert.Fail($"No control \"{path}\". Known: {string.Join(", ", rects.Keys.Where(k => k.Count(c => c == '/') <= 2).Take(60))}");
        return ((int)MathF.Round(r.centerX), (int)MathF.Round(height - r.centerY));
    }

    /// <summary>The rectangle in window pixels, origin top left.</summary>
    public (int x, int y, int width, int height) Box(string path)
    {
        var r = rects[path];
        return ((int)r.x, (int)(height - r.yMax), (int)r.width, (int)r.height);
    }
}
