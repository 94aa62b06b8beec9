using System.Numerics;
using System.Runtime.InteropServices;
using SkullStudy.Platform;
using RL = Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;
using RRect = Raylib_cs.Rectangle;
using RTexture = Raylib_cs.Texture2D;

namespace SkullStudy.Desktop;

/// <summary>
/// The interface's drawing calls of one frame, recorded instead of drawn, so that a frame that would draw exactly
/// what the last one drew can be recognised and shown again from a texture (<see cref="UILayerCache"/>). Every call
/// of the interface goes through here; <see cref="Replay"/> makes the Raylib calls. Two lists are kept and swapped,
/// so recording allocates nothing once they have grown.
/// </summary>
internal sealed class UIDrawList
{
    private List<UIDrawOp> ops = new(512);
    private List<UIDrawOp> last = new(512);
    private int width, height;
    private int sx, sy, sw = -1, sh;

    /// <summary>The calls recorded since <see cref="Begin"/>.</summary>
    public ReadOnlySpan<UIDrawOp> Ops => CollectionsMarshal.AsSpan(ops);

    /// <summary>Starts a frame's recording on a screen of the given size (pixels); the previous frame's is kept to compare with.</summary>
    public void Begin(int screenWidth, int screenHeight)
    {
        (ops, last) = (last, ops);
        ops.Clear();
        width = screenWidth;
        height = screenHeight;
        NoScissor();
    }

    /// <summary>Whether this frame's calls are those of the previous frame, one for one.</summary>
    public bool SameAsLast()
    {
        var now = CollectionsMarshal.AsSpan(ops);
        var before = CollectionsMarshal.AsSpan(last);
        if (now.Length != before.Length) return false;
        for (int i = 0; i < now.Length; i++)
            if (!now[i].Same(before[i])) return false;
        return true;
    }

    /// <summary>Clips the calls that follow to a rectangle in Raylib pixels (origin top left).</summary>
    public void Scissor(int x, int y, int w, int h) => (sx, sy, sw, sh) = (x, y, Math.Max(0, w), Math.Max(0, h));

    // All four are compared: an unclipped call keeps no trace of an earlier scissor.
    public void NoScissor() => (sx, sy, sw, sh) = (0, 0, -1, 0);

    // ---- Recording ----

    public void Rectangle(RRect r, RColor c) => Add(new UIDrawOp { kind = UIDrawKind.Rectangle, rect = r, color = c }, r, 1);

    public void RoundedRectangle(RRect r, float roundness, int segments, RColor c) =>
        Add(new UIDrawOp { kind = UIDrawKind.RoundedRectangle, rect = r, a = roundness, segments = segments, color = c }, r, 1);

    public void RectangleLines(RRect r, float thick, RColor c) =>
        Add(Hollow(new UIDrawOp { kind = UIDrawKind.RectangleLines, rect = r, a = thick, color = c }, r, thick + 2), r, 1);

    // A rounded corner's arc reaches into the box by less than its radius.
    public void RoundedRectangleLines(RRect r, float roundness, int segments, float thick, RColor c) =>
        Add(Hollow(new UIDrawOp { kind = UIDrawKind.RoundedRectangleLines, rect = r, a = roundness, segments = segments, b = thick, color = c },
            r, 2 * thick + 2 + roundness * MathF.Min(r.Width, r.Height) / 2), r, thick + 1);

    /// <summary>An outline touches only a band along its box's edges: the inside, this far in, is left alone.</summary>
    private static UIDrawOp Hollow(UIDrawOp op, RRect box, float band)
    {
        op.hx0 = (int)MathF.Ceiling(box.X + band);
        op.hy0 = (int)MathF.Ceiling(box.Y + band);
        op.hx1 = (int)MathF.Floor(box.X + box.Width - band);
        op.hy1 = (int)MathF.Floor(box.Y + box.Height - band);
        return op;
    }

    public void VerticalGradient(int x, int y, int w, int h, RColor top, RColor bottom)
    {
        var r = new RRect(x, y, w, h);
        Add(new UIDrawOp { kind = UIDrawKind.VerticalGradient, rect = r, color = top, color2 = bottom }, r, 0);
    }

    /// <summary>A slate box of scissored clears, in framebuffer pixels (origin bottom left); a clear writes opaque pixels.</summary>
    public void Slate(int x, int y, int w, int h, RColor top, RColor bottom)
    {
        var op = new UIDrawOp
        {
            kind = UIDrawKind.Slate, rect = new RRect(x, y, w, h),
            color = new RColor(top.R, top.G, top.B, (byte)255), color2 = new RColor(bottom.R, bottom.G, bottom.B, (byte)255),
        };
        Add(op, new RRect(x, height - y - h, w, h), 0);
    }

    public void Ellipse(int cx, int cy, float rx, float ry, RColor c) =>
        Add(new UIDrawOp { kind = UIDrawKind.Ellipse, from = new Vector2(cx, cy), a = rx, b = ry, color = c }, new RRect(cx - rx, cy - ry, 2 * rx, 2 * ry), 1);

    public void Line(Vector2 from, Vector2 to, float thick, RColor c)
    {
        var box = new RRect(MathF.Min(from.X, to.X), MathF.Min(from.Y, to.Y), MathF.Abs(to.X - from.X), MathF.Abs(to.Y - from.Y));
        Add(new UIDrawOp { kind = UIDrawKind.Line, from = from, to = to, a = thick, color = c }, box, thick + 1);
    }

    public void Circle(Vector2 centre, float radius, RColor c) =>
        Add(new UIDrawOp { kind = UIDrawKind.Circle, from = centre, a = radius, color = c },
            new RRect(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius), 1);

    /// <summary>A texture's rectangle stretched over another; <paramref name="version"/> counts the texture's uploads.</summary>
    public void Texture(RTexture texture, int version, RRect source, RRect dest, RColor tint) =>
        Add(new UIDrawOp { kind = UIDrawKind.Texture, texture = texture, version = version, source = source, rect = dest, color = tint }, dest, 1);

    /// <summary>One line of text with its top left at a point; width and height bound its glyphs for the screen tiles.</summary>
    public void TextLine(FontStyle style, string text, Vector2 topLeft, float pixelSize, float lineWidth, float lineHeight, int atlasGeneration, RColor c)
    {
        if (text.Length == 0) return;
        var op = new UIDrawOp
        {
            kind = UIDrawKind.TextLine, text = text, style = style, from = topLeft, a = pixelSize, version = atlasGeneration, color = c,
        };
        // Glyphs may reach a little past their advances and the line box (italic overhangs, descenders).
        Add(op, new RRect(topLeft.X, topLeft.Y, lineWidth, lineHeight), 2 + pixelSize * 0.25f);
    }

    private void Add(UIDrawOp op, RRect box, float margin)
    {
        (op.sx, op.sy, op.sw, op.sh) = (sx, sy, sw, sh);
        float left = box.X - margin, top = box.Y - margin, right = box.X + box.Width + margin, bottom = box.Y + box.Height + margin;
        if (sw >= 0)
        {
            left = MathF.Max(left, sx);
            top = MathF.Max(top, sy);
            right = MathF.Min(right, sx + sw);
            bottom = MathF.Min(bottom, sy + sh);
        }
        op.x0 = Math.Clamp((int)MathF.Floor(left), 0, width);
        op.y0 = Math.Clamp((int)MathF.Floor(top), 0, height);
        op.x1 = Math.Clamp((int)MathF.Ceiling(right), op.x0, width);
        op.y1 = Math.Clamp((int)MathF.Ceiling(bottom), op.y0, height);
        ops.Add(op);
    }

    // ---- Drawing ----

    /// <summary>Makes this frame's calls into the current target (the screen or a texture of the screen's size).</summary>
    public void Replay(UIFontSet fonts)
    {
        bool clipped = false;
        int cx = 0, cy = 0, cw = -1, ch = 0;
        foreach (ref readonly var op in CollectionsMarshal.AsSpan(ops))
        {
            if (op.sw != cw || (op.sw >= 0 && (op.sx != cx || op.sy != cy || op.sh != ch)))
            {
                if (clipped) RL.EndScissorMode();
                (cx, cy, cw, ch) = (op.sx, op.sy, op.sw, op.sh);
                clipped = cw >= 0;
                if (clipped) RL.BeginScissorMode(cx, cy, cw, ch);
            }
            Draw(op, fonts);
        }
        if (clipped) RL.EndScissorMode();
    }

    private static void Draw(in UIDrawOp op, UIFontSet fonts)
    {
        switch (op.kind)
        {
            case UIDrawKind.Rectangle:
                RL.DrawRectangleRec(op.rect, op.color);
                break;
            case UIDrawKind.RoundedRectangle:
                RL.DrawRectangleRounded(op.rect, op.a, op.segments, op.color);
                break;
            case UIDrawKind.RectangleLines:
                RL.DrawRectangleLinesEx(op.rect, op.a, op.color);
                break;
            case UIDrawKind.RoundedRectangleLines:
                RL.DrawRectangleRoundedLinesEx(op.rect, op.a, op.segments, op.b, op.color);
                break;
            case UIDrawKind.VerticalGradient:
                RL.DrawRectangleGradientV((int)op.rect.X, (int)op.rect.Y, (int)op.rect.Width, (int)op.rect.Height, op.color, op.color2);
                break;
            case UIDrawKind.Slate:
                SlateBackground.Fill((int)op.rect.X, (int)op.rect.Y, (int)op.rect.Width, (int)op.rect.Height, op.color, op.color2);
                break;
            case UIDrawKind.Ellipse:
                RL.DrawEllipse((int)op.from.X, (int)op.from.Y, op.a, op.b, op.color);
                break;
            case UIDrawKind.Line:
                RL.DrawLineEx(op.from, op.to, op.a, op.color);
                break;
            case UIDrawKind.Circle:
                RL.DrawCircleV(op.from, op.a, op.color);
                break;
            case UIDrawKind.Texture:
                RL.DrawTexturePro(op.texture, op.source, op.rect, Vector2.Zero, 0, op.color);
                break;
            case UIDrawKind.TextLine:
                fonts.DrawLine(op.style, op.text!, op.from, op.a, op.color);
                break;
        }
    }
}
