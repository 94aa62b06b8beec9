/*
 * Turns the event system's draw items into recorded 2D calls once a frame, then lets the layer
 * cache replay them or reuse its texture. Draw opens the draw list, texture cache and font set for
 * the frame, sends each item down the image or text path, and evicts unused textures last. The
 * drawing helpers rely on the screen height and current scissor that Draw sets, so they belong
 * inside it. Line breaks of wrapped text are kept between frames, while image geometry is worked
 * out again each time.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using SkullStudy.Platform;
using RColor = Raylib_cs.Color;
using RRect = Raylib_cs.Rectangle;

namespace SkullStudy.Desktop;

/// <summary>
/// Draws the user interface over the 3D pass, inside BeginDrawing: every shown canvas in sorting order, each
/// graphic where the event system would hit it (same traversal), clipped by scroll viewports with scissor
/// rectangles. Engine screen y grows upwards and Raylib's downwards; <see cref="Top"/> converts, nowhere else.
/// Create it after the window exists (it loads fonts into GL textures) and call <see cref="Attach"/> once per
/// engine before its first frame so that layout measures with the real font from the start.
/// Nothing is drawn here directly: the calls are recorded in a <see cref="UIDrawList"/>, and
/// <see cref="UILayerCache"/> shows them from a texture again when they are those of the last frame.
/// </summary>
internal sealed class UIRenderer : IDrawPass
{
    private UIFontSet? fonts;
    private UIFontMetrics? metrics;
    private readonly UITextureCache textures = new();
    private readonly UIDrawList draw = new();
    private readonly UILayerCache layer = new();
    /// <summary>
    /// Reused for the single line of an input field, so its contents last only until the next field
    /// is drawn.
    /// </summary>
    private readonly List<string> fieldLine = new();
    /// <summary>
    /// Keys are held weakly: an entry goes once its Text is collected, so nothing has to be removed
    /// by hand.
    /// </summary>
    private readonly ConditionalWeakTable<Text, WrappedText> wrapped = new();
    private float screenHeight;
    /// <summary>
    /// The clip last recorded, null for the whole screen. SetScissor leaves out a change that
    /// equals it, so it must keep in step with what the draw list was told.
    /// </summary>
    private Rect? scissor;

    public UIRenderer()
    {
    }

    /// <summary>Registers the real font metrics in the engine's services.</summary>
    public void Attach(Engine engine)
    {
        EnsureFonts();
        // Draw comes through here every frame, so the service is written only when it holds
        // another object.
        if (engine.Services.Get<IFontMetrics>() != metrics) engine.Services.Set<IFontMetrics>(metrics!);
    }

    public void Draw(Engine engine)
    {
        Attach(engine);
        // Top reads this, so it is set before any rectangle is converted.
        screenHeight = engine.Screen.height;
        draw.Begin(engine.Screen.width, engine.Screen.height);
        textures.BeginFrame();
        fonts!.BeginFrame();
        var items = EventSystem.For(engine).CollectDrawItems();
        var screen = new Rect(0, 0, engine.Screen.width, engine.Screen.height);
        float time = (float)engine.Time.time;
        foreach (var item in items)
        {
            // Cut to the screen first, so that a clip equal to the screen means no clipping: it is
            // passed on as null, which also keeps DrawBox's unclipped gradient path open.
            var clip = item.clip.Intersect(screen);
            if (clip.width <= 0 || clip.height <= 0) continue;
            var visible = item.rect.Intersect(clip);
            if (visible.width <= 0 || visible.height <= 0) continue;
            SetScissor(clip == screen ? null : clip);
            switch (item.graphic)
            {
                case Image img:
                    DrawImage(img, item);
                    break;
                case Text txt:
                    DrawText(txt, item, time);
                    break;
            }
        }
        // Ends the last item's clip, so the next frame starts from null again.
        SetScissor(null);
        layer.Draw(draw, fonts, engine.Screen.width, engine.Screen.height);
        // Must follow the replay above, since the recorded calls refer to GPU copies that eviction
        // may unload.
        textures.EvictUnused();
    }

    private void EnsureFonts()
    {
        // The metrics are made together with the fonts, so non-null fonts also mean non-null
        // metrics.
        if (fonts != null) return;
        fonts = new UIFontSet();
        metrics = new UIFontMetrics(fonts);
    }

    // ---- Coordinates: engine rectangles (origin bottom left) to Raylib's (origin top left) ----

    private float Top(Rect r) => screenHeight - r.yMax;

    /// <summary>
    /// Only y changes: on a screen 600 high, a rectangle at y 100 with height 50 has yMax 150 and
    /// lands at y 450.
    /// </summary>
    private RRect ToRaylib(Rect r) => new(r.x, Top(r), r.width, r.height);

    private void SetScissor(Rect? clip)
    {
        if (clip == scissor) return;
        scissor = clip;
        if (clip is { } c)
        {
            // Edges round outwards so that partly covered pixels stay visible: x from 10.3 to 20.2
            // becomes 10 to 21, a width of 11.
            int x0 = (int)MathF.Floor(c.x), x1 = (int)MathF.Ceiling(c.xMax);
            int top = (int)MathF.Floor(Top(c)), bottom = (int)MathF.Ceiling(screenHeight - c.y);
            draw.Scissor(x0, top, x1 - x0, bottom - top);
        }
        else
        {
            draw.NoScissor();
        }
    }

    private static RColor ToRaylib(Color c)
    {
        Color32 b = c;
        return new RColor(b.r, b.g, b.b, b.a);
    }

    // ---- Images ----

    private void DrawImage(Image img, in UIDrawItem item)
    {
        var color = img.drawColor;
        var rect = item.rect;
        // A sprite takes precedence over the shape, and the fill's alpha threshold does not apply
        // to it.
        if (img.sprite != null)
        {
            DrawSprite(img, rect, color);
        }
        else if (color.a >= 0.5f / 255f)
        {
            // (A fill that rounds to nothing, as the hit areas of composite controls, is not drawn at all.)
            switch (img.shape)
            {
                case ImageShape.Ellipse:
                    draw.Ellipse((int)MathF.Round(rect.centerX), (int)MathF.Round(screenHeight - rect.centerY),
                        rect.width / 2, rect.height / 2, ToRaylib(color));
                    break;
                case ImageShape.CheckMark:
                    DrawCheck(rect, ToRaylib(color));
                    break;
                case ImageShape.ArrowDown:
                    DrawChevron(rect, ToRaylib(color));
                    break;
                case ImageShape.LineRising:
                case ImageShape.LineFalling:
                    DrawDiagonal(rect, img.shape == ImageShape.LineRising, MathF.Max(1f, img.outlineWidth * item.pixelScale), ToRaylib(color));
                    break;
                default:
                    DrawBox(rect, img.cornerRadius * item.pixelScale, color, img.gradientBottomColor);
                    break;
            }
        }
        // Independent of the fill: a rectangle whose fill is transparent, or that shows a sprite,
        // still gets its outline, recorded later and so on top.
        if (img.outlineColor is { } outline && outline.a > 0 && img.shape == ImageShape.Rectangle)
        {
            float thick = MathF.Max(1f, img.outlineWidth * item.pixelScale);
            float radius = img.cornerRadius * item.pixelScale;
            var r = ToRaylib(rect);
            var oc = ToRaylib(outline * img.tintColor);
            if (radius > 0.5f) draw.RoundedRectangleLines(Inset(r, thick / 2), Roundness(r, radius), Segments(radius), thick, oc);
            else draw.RectangleLines(r, thick, oc);
        }
        var dropdown = img.GetComponent<Dropdown>();
        if (dropdown != null && dropdown.showArrow && dropdown.targetGraphic == img)
        {
            // The arrow is centred half the box's height from the right edge. A box 200 by 30
            // gives s = min(9.6, 40) = 9.6, so the arrow is 9.6 wide and 5.76 high.
            float s = MathF.Min(rect.height * 0.32f, rect.width * 0.2f);
            var arrow = new Rect(rect.xMax - rect.height * 0.5f - s * 0.5f, rect.centerY - s * 0.3f, s, s * 0.6f);
            DrawChevron(arrow, ToRaylib(dropdown.arrowColor * img.tintColor));
        }
    }

    private static RRect Inset(RRect r, float d) => new(r.X + d, r.Y + d, MathF.Max(0, r.Width - 2 * d), MathF.Max(0, r.Height - 2 * d));

    /// <summary>
    /// Raylib takes rounding as a share of half the shorter side, from 0 to 1: radius 8 on a 100 by
    /// 40 box gives 16 / 40 = 0.4, and any radius from 20 up gives 1. An empty box gives 0 instead
    /// of dividing by zero.
    /// </summary>
    private static float Roundness(RRect r, float radius)
    {
        float shorter = MathF.Min(r.Width, r.Height);
        return shorter <= 0 ? 0 : Math.Clamp(2 * radius / shorter, 0f, 1f);
    }

    /// <summary>
    /// Larger corners get more segments: radius 15 gives 10, while anything below 10.5 stays at 6
    /// and anything from 36 up stays at 24.
    /// </summary>
    private static int Segments(float radius) => Math.Clamp((int)(radius / 1.5f), 6, 24);

    private void DrawBox(Rect rect, float radius, Color color, Color? bottom)
    {
        var r = ToRaylib(rect);
        // Slate takes engine coordinates, with y from the bottom, unlike the other calls here; it
        // is used only for square boxes while no scissor is set.
        if (bottom is { } b && scissor == null && radius <= 0.5f)
        {
            // Engine pixels are framebuffer pixels, origin bottom left as GL's.
            int x0 = (int)MathF.Round(rect.x), y0 = (int)MathF.Round(rect.y);
            // Sizes come from the rounded edges, not from a rounded width, so boxes that share an
            // edge meet without gap or overlap: 10.4 to 20.6 becomes 10 to 21.
            draw.Slate(x0, y0, (int)MathF.Round(rect.xMax) - x0, (int)MathF.Round(rect.yMax) - y0, ToRaylib(color), ToRaylib(b));
            return;
        }
        if (bottom is { } clipped)
        {
            draw.VerticalGradient((int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width),
                (int)MathF.Round(r.Height), ToRaylib(color), ToRaylib(clipped));
            return;
        }
        var c = ToRaylib(color);
        if (radius > 0.5f) draw.RoundedRectangle(r, Roundness(r, radius), Segments(radius), c);
        else draw.Rectangle(r, c);
    }

    /// <summary>
    /// Works in Raylib's downward y, so m, with the largest y, is the low corner of the tick. The
    /// circle there fills the notch between the two line ends.
    /// </summary>
    private void DrawCheck(Rect rect, RColor c)
    {
        float s = MathF.Min(rect.width, rect.height);
        float cx = rect.centerX, cy = screenHeight - rect.centerY;
        float thick = MathF.Max(2f, s * 0.14f);
        var a = new Vector2(cx - s * 0.32f, cy + s * 0.02f);
        var m = new Vector2(cx - s * 0.08f, cy + s * 0.26f);
        var e = new Vector2(cx + s * 0.34f, cy - s * 0.24f);
        draw.Line(a, m, thick, c);
        draw.Line(m, e, thick, c);
        draw.Circle(m, thick / 2, c);
    }

    private void DrawDiagonal(Rect rect, bool rising, float thick, RColor c)
    {
        float top = Top(rect), bottom = screenHeight - rect.y;
        var from = new Vector2(rect.x, rising ? bottom : top);
        var to = new Vector2(rect.xMax, rising ? top : bottom);
        draw.Line(from, to, thick, c);
    }

    /// <summary>
    /// Two arms run from the top corners to the middle of the bottom edge; as in DrawCheck, a
    /// circle closes the joint.
    /// </summary>
    private void DrawChevron(Rect rect, RColor c)
    {
        float top = Top(rect), bottom = screenHeight - rect.y;
        float thick = MathF.Max(1.5f, rect.height * 0.28f);
        var l = new Vector2(rect.x, top);
        var m = new Vector2(rect.centerX, bottom);
        var r = new Vector2(rect.xMax, top);
        draw.Line(l, m, thick, c);
        draw.Line(m, r, thick, c);
        draw.Circle(m, thick / 2, c);
    }

    private void DrawSprite(Image img, Rect rect, Color color)
    {
        var sprite = img.sprite!;
        var tex = sprite.texture;
        // Changed rows are uploaded here, while recording. The version goes into the call because
        // the GPU handle stays the same when only the pixels change.
        var gpu = textures.Get(tex, out int version);
        var sr = sprite.rect;
        // Sprite rectangles count y from the bottom, but the GPU copy has its top row first: in a
        // texture 64 high, a sprite from y 0 to 16 is read from row 48.
        var source = new RRect(sr.x, tex.height - sr.yMax, sr.width, sr.height);
        var dest = rect;
        if (img.preserveAspect && sr.width > 0 && sr.height > 0 && rect.width > 0 && rect.height > 0)
        {
            // The smaller ratio fits both sides: a 100 by 50 sprite in a 200 by 200 box gets k = 2
            // and is drawn 200 by 100, with 50 free above and below.
            float k = MathF.Min(rect.width / sr.width, rect.height / sr.height);
            float w = sr.width * k, h = sr.height * k;
            dest = new Rect(rect.centerX - w / 2, rect.centerY - h / 2, w, h);
        }
        draw.Texture(gpu, version, source, ToRaylib(dest), ToRaylib(color));
    }

    // ---- Texts ----

    private void DrawText(Text txt, in UIDrawItem item, float time)
    {
        var color = txt.drawColor;
        var field = txt.ownerInputField;
        // The caret blinks, shown for the first 0.55 of each second.
        bool caret = field != null && field.isFocused && !field.readOnly && !field.destroyedFlag && (time % 1.0f) < 0.55f;
        // A focused field that is empty still has to go on, to show its caret.
        if ((color.a <= 0 || txt.text.Length == 0) && !caret) return;
        var m = metrics!;
        var f = fonts!;
        float scale = item.pixelScale;
        var rect = item.rect;
        int layoutSize = txt.bestFitSize;
        float px = layoutSize * scale;
        f.Get(txt.fontStyle, px, out float drawSize);
        var style = txt.fontStyle;
        var rc = ToRaylib(color);
        float lineH = m.LineHeight(px);
        float step = lineH * txt.lineSpacing;

        List<string> lines;
        if (field != null)
        {
            // One line; when it is wider than the field, the end (where the caret is) stays in view.
            string shown = txt.text;
            float avail = rect.width;
            float width = f.MeasureLine(style, shown, px, snapped: true);
            while (width > avail && shown.Length > 0)
            {
                // Drops one leading character and measures the rest again; an empty string ends
                // the loop even if the field has no width.
                shown = shown.Substring(1);
                width = f.MeasureLine(style, shown, px, snapped: true);
            }
            lines = fieldLine;
            lines.Clear();
            lines.Add(shown);
        }
        else
        {
            // Lines are broken in layout units, hence the unscaled size and the divided width: 300
            // pixels at scale 1.5 wrap at 200.
            lines = Wrapped(txt, layoutSize, rect.width / scale, m);
        }

        int count = lines.Count;
        // Drops whole lines from the end until the block fits, with half a pixel of tolerance; the
        // first line stays even if it is too tall.
        if (txt.verticalOverflow == VerticalWrapMode.Truncate && field == null)
        {
            while (count > 1 && TextLayout.BlockHeight(count, px, txt.lineSpacing, m) > rect.height + 0.5f) count--;
        }
        float block = TextLayout.BlockHeight(count, px, txt.lineSpacing, m);
        // The alignment counts through a three by three grid row by row: 5 gives column 2 and row
        // 1, so right and vertically centred.
        int col = (int)txt.alignment % 3, row = (int)txt.alignment / 3;
        float top = row switch
        {
            0 => Top(rect),
            1 => Top(rect) + (rect.height - block) / 2,
            _ => Top(rect) + rect.height - block,
        };
        // Glyphs fill about one font size of the 1.2 line; centre them in it.
        float glyphOffset = (lineH - drawSize) * 0.5f;
        float lastRight = rect.x, lastTop = top;
        for (int i = 0; i < count; i++)
        {
            string line = lines[i];
            float w = f.MeasureLine(style, line, px, snapped: true);
            float x = col switch
            {
                0 => rect.x,
                1 => rect.x + (rect.width - w) / 2,
                _ => rect.xMax - w,
            };
            float y = top + i * step;
            if (color.a > 0) draw.TextLine(style, line, new Vector2(x, MathF.Round(y + glyphOffset)), px, w, drawSize, f.Generation, rc);
            lastRight = x + w;
            lastTop = y;
        }
        if (caret)
        {
            float h = drawSize * 1.1f;
            float cy = lastTop + (lineH - h) * 0.5f;
            // One pixel after the text, but held inside the right edge so that a full field still
            // shows the caret.
            float cx = MathF.Min(MathF.Round(lastRight + 1), rect.xMax - 1);
            var caretColor = color.a > 0 ? rc : new RColor(230, 230, 230, 255);
            draw.Rectangle(new RRect(cx, cy, MathF.Max(1f, MathF.Round(scale * 1.5f)), h), caretColor);
        }
    }

    /// <summary>The text's lines, broken again only when its text, size, width or style changed since the last frame.</summary>
    private List<string> Wrapped(Text txt, int size, float width, UIFontMetrics m)
    {
        bool wrap = txt.horizontalOverflow == HorizontalWrapMode.Wrap;
        if (!wrapped.TryGetValue(txt, out var w))
        {
            w = new WrappedText();
            wrapped.AddOrUpdate(txt, w);
        }
        // A new entry has valid unset, so it is filled even if its defaults happen to match. Width
        // is compared exactly, so any resize breaks the lines again.
        if (!w.valid || !string.Equals(w.text, txt.text, StringComparison.Ordinal) || w.size != size || w.width != width || w.wrap != wrap
            || w.style != txt.fontStyle)
        {
            TextLayout.WrapInto(w.lines, txt.text, size, width, wrap, m, txt.fontStyle, out _);
            (w.text, w.size, w.width, w.wrap, w.style, w.valid) = (txt.text, size, width, wrap, txt.fontStyle, true);
        }
        // This is the cache's own list, refilled in place on the next change: callers may read it
        // but must not alter it.
        return w.lines;
    }

    private sealed class WrappedText
    {
        public readonly List<string> lines = new();
        public string? text;
        public int size;
        public float width;
        public bool wrap, valid;
        public FontStyle style;
    }

    /// <summary>
    /// Call while the window is open, since unloading textures needs its GL context. The fonts are
    /// null if neither Attach nor Draw ever ran.
    /// </summary>
    public void Dispose()
    {
        if (layer.Frames > 0)
            Debug.Log($"UIRenderer : Cache : {layer.Frames} frames, drawn into the texture {layer.Redraws}, straight onto the frame {layer.DirectFrames}");
        layer.Dispose();
        textures.Dispose();
        fonts?.Dispose();
    }
}
