namespace SkullStudy.Platform;

/// <summary>One graphic in drawing order, placed on the screen (pixels, origin bottom left).</summary>
internal readonly record struct UIDrawItem(Graphic graphic, Rect rect, Rect clip, float pixelScale, Canvas canvas, int depth);

/// <summary>
/// Walks the shown canvases in drawing order (ascending sorting order, then creation order; within a canvas,
/// parents before children and earlier siblings before later ones) and lists every enabled graphic with its
/// screen rectangle and the clipping rectangle of the scroll viewports and masks above it.
/// Shared by the event system's ray casts and the renderer, so what is hit is what is drawn.
/// </summary>
internal static class UITree
{
    public static void Collect(Engine engine, List<UIDrawItem> items)
    {
        items.Clear();
        var screen = new Rect(0, 0, engine.Screen.width, engine.Screen.height);
        foreach (var canvas in EventSystem.For(engine).ShownRootCanvases())
        {
            var frame = UILayout.RootFrame(canvas);
            Visit(canvas.sceneObject, frame, screen, canvas, items);
        }
    }

    private static void Visit(SceneObject obj, in UILayout.Frame frame, Rect clip, Canvas canvas, List<UIDrawItem> items)
    {
        if (!obj.activeSelf || obj.destroyed) return;
        var rect = frame.ScreenRect;
        var comps = obj.Components;
        bool clips = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Graphic g && g.enabled) items.Add(new UIDrawItem(g, rect, clip, frame.PixelScale, canvas, items.Count));
            else if (c is RectMask2D m && m.enabled) clips = true;
        }
        var t = obj.transform;
        if (t.childCount == 0) return;
        if (t is RectTransform rt && rt.clipMarks > 0) clips = true;
        var childClip = clips ? clip.Intersect(rect) : clip;
        for (int i = 0; i < t.childCount; i++)
        {
            if (t.GetChild(i) is not RectTransform child) continue;
            var childFrame = UILayout.ChildFrame(frame, child);
            Visit(child.sceneObject, childFrame, childClip, canvas, items);
        }
    }
}
