/*
 * Builds the small UI scenes that the UI tests act on: a headless host, a scaled canvas, and
 * helpers that add rectangles, images, buttons and scroll views to it. The helpers build on one
 * another, from Place through Panel to MakeButton and MakeScroll, and fall back to the canvas when
 * no parent is given. The scene owns its host, so a test keeps it in a using declaration to have
 * the host disposed.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.UI;

/// <summary>A headless host with one full-screen canvas; at 1366 × 768 one layout unit is one pixel.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 1366, int height = 768)
    {
        Host = new HeadlessHost(width, height);
        Canvas = SceneObject.CreateUI("Canvas");
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<CanvasScaler>();
    }

    public HeadlessHost Host { get; }
    public SceneObject Canvas { get; }
    public EventSystem Events => EventSystem.For(Host.Engine);

    /// <summary>A rectangle at a fixed place: lower-left corner and size in layout units, anchored bottom left.</summary>
    public static SceneObject Place(string name, Transform parent, float x, float y, float w, float h)
    {
        var o = SceneObject.CreateUI(name, parent);
        var rt = o.rectTransform;
        // With both anchors and the pivot at zero, anchoredPosition is the lower-left corner
        // measured from the parent's, and sizeDelta is the full size.
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(w, h);
        return o;
    }

    public SceneObject Place(string name, float x, float y, float w, float h) => Place(name, Canvas.transform, x, y, w, h);

    public Image Panel(string name, float x, float y, float w, float h, Transform? parent = null) =>
        Place(name, parent ?? Canvas.transform, x, y, w, h).AddComponent<Image>();

    public Button MakeButton(string name, float x, float y, float w, float h, Transform? parent = null)
    {
        var img = Panel(name, x, y, w, h, parent);
        // The button shares its object with the image, so both have the same rectangle.
        return img.sceneObject.AddComponent<Button>();
    }

    /// <summary>A vertical scroll view at (x, y, w, h) whose content is <paramref name="contentHeight"/> tall.</summary>
    public ScrollRect MakeScroll(float x, float y, float w, float h, float contentHeight, Transform? parent = null)
    {
        var view = Panel("Scroll View", x, y, w, h, parent);
        var viewport = SceneObject.CreateUI("Viewport", view.transform);
        viewport.rectTransform.Stretch(0, 0, 1, 1);
        var content = SceneObject.CreateUI("Content", viewport.transform);
        var crt = content.rectTransform;
        // The content hangs from the viewport's top edge: Y 0 shows its start, and raising Y
        // scrolls down.
        crt.anchorMin = new Vector2(0, 1);
        crt.anchorMax = new Vector2(1, 1);
        crt.pivot = new Vector2(0.5f, 1);
        crt.anchoredPosition = Vector2.Zero;
        // A zero width delta keeps the content as wide as the viewport.
        crt.sizeDelta = new Vector2(0, contentHeight);
        var scroll = view.sceneObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport.rectTransform;
        scroll.content = crt;
        // Without inertia the content stops where a drag leaves it, so tests can expect exact
        // positions.
        scroll.inertia = false;
        return scroll;
    }

    public void Dispose() => Host.Dispose();
}
