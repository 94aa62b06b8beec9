using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>
/// Places rectangles on the screen. A top-level canvas covers the screen: its rectangle is screen size / scale
/// factor layout units. Each child is placed in its parent's rectangle by anchors, offsets and pivot, then scaled
/// by its local scale about its pivot (the scale carries over to its children). Screen rectangles are in pixels
/// with the origin at the bottom left.
/// </summary>
public static class UILayout
{
    /// <summary>The rectangle in screen pixels.</summary>
    public static Rect GetScreenRect(RectTransform rect) => FrameOf(rect).ScreenRect;

    /// <summary>The rectangle in its parent's layout units, before its own scale (its size is the layout size).</summary>
    public static Rect GetLayoutRect(RectTransform rect) => FrameOf(rect).local;

    /// <summary>Screen pixels per layout unit at this rectangle (vertical), including the scales above it.</summary>
    public static float GetPixelScale(RectTransform rect) => MathF.Abs(FrameOf(rect).scale.Y);

    /// <summary>A screen point in the rectangle's layout units (the space of <see cref="GetLayoutRect"/>).</summary>
    public static Vector2 ScreenToLayout(RectTransform rect, Vector2 screenPoint)
    {
        var f = FrameOf(rect);
        return new Vector2(Div(screenPoint.X - f.origin.X, f.scale.X), Div(screenPoint.Y - f.origin.Y, f.scale.Y));
    }

    /// <summary>True when the screen point lies inside the rectangle.</summary>
    public static bool Contains(RectTransform rect, Vector2 screenPoint) =>
        GetScreenRect(rect).Contains(screenPoint.X, screenPoint.Y);

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;

    internal readonly record struct Frame(Rect local, Vector2 origin, Vector2 scale)
    {
        public Rect ScreenRect
        {
            get
            {
                float x0 = origin.X + local.x * scale.X, x1 = origin.X + local.xMax * scale.X;
                float y0 = origin.Y + local.y * scale.Y, y1 = origin.Y + local.yMax * scale.Y;
                return Rect.MinMax(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1));
            }
        }

        public float PixelScale => MathF.Abs(scale.Y);
    }

    internal static Frame FrameOf(RectTransform rect)
    {
        var canvas = rect.sceneObject.GetComponent<Canvas>();
        if (canvas != null && canvas.isRootCanvas) return RootFrame(canvas);
        if (rect.parent is RectTransform parent) return ChildFrame(FrameOf(parent), rect);
        // A user-interface object outside any canvas: laid out as if it were a canvas covering the screen.
        return RootFrame(rect.sceneObject, null);
    }

    internal static Frame RootFrame(Canvas canvas) => RootFrame(canvas.sceneObject, canvas);

    private static Frame RootFrame(SceneObject obj, Canvas? canvas)
    {
        var screen = (obj.engine ?? Engine.Current)?.Screen;
        float w = screen?.width ?? 1366, h = screen?.height ?? 768;
        float sf = canvas?.scaleFactor ?? CanvasScaler.ScaleFor(screen, CanvasScaler.DefaultReference, true);
        return new Frame(new Rect(0, 0, w / sf, h / sf), Vector2.Zero, new Vector2(sf, sf));
    }

    internal static Frame ChildFrame(in Frame parent, RectTransform child)
    {
        var r = child.RectIn(parent.local);
        var s3 = child.localScale;
        var k = new Vector2(s3.X, s3.Y);
        if (k == Vector2.One) return new Frame(r, parent.origin, parent.scale);
        var pivot = child.pivot;
        var p = new Vector2(r.x + pivot.X * r.width, r.y + pivot.Y * r.height);
        var origin = parent.origin + parent.scale * p * (Vector2.One - k);
        return new Frame(r, origin, parent.scale * k);
    }
}
