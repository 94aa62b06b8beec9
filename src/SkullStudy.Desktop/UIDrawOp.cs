using System.Numerics;
using SkullStudy.Platform;
using RColor = Raylib_cs.Color;
using RRect = Raylib_cs.Rectangle;
using RTexture = Raylib_cs.Texture2D;

namespace SkullStudy.Desktop;

/// <summary>What one interface drawing call draws.</summary>
internal enum UIDrawKind : byte
{
    Rectangle,
    RoundedRectangle,
    RectangleLines,
    RoundedRectangleLines,
    VerticalGradient,
    /// <summary>A slate gradient box drawn as scissored clears; <see cref="UIDrawOp.rect"/> is in framebuffer pixels (origin bottom left).</summary>
    Slate,
    Ellipse,
    Line,
    Circle,
    Texture,
    TextLine,
}

/// <summary>
/// One recorded drawing call of the interface, with everything its pixels depend on (geometry, colours, text and
/// style, the texture and its content version, the font atlas generation, the scissor), so that two frames whose
/// calls compare equal draw the same picture. Coordinates are Raylib's (origin top left) unless the kind says else.
/// </summary>
internal struct UIDrawOp
{
    public UIDrawKind kind;
    public RRect rect;
    public RRect source;
    public Vector2 from, to;
    public float a, b;
    public int segments;
    public RColor color, color2;
    public string? text;
    public FontStyle style;
    public RTexture texture;
    /// <summary>The texture's content version, or the font atlas generation of a text line.</summary>
    public int version;
    /// <summary>The scissor rectangle in Raylib pixels; width below zero when there is none.</summary>
    public int sx, sy, sw, sh;
    /// <summary>The pixels the call may touch, clipped to the scissor (Raylib pixels, origin top left).</summary>
    public int x0, y0, x1, y1;
    /// <summary>For an outline, the inside it leaves untouched (hx1 &lt;= hx0 when there is none): no tile wholly in it is composited.</summary>
    public int hx0, hy0, hx1, hy1;

    public readonly bool Same(in UIDrawOp o) =>
        kind == o.kind && Same(rect, o.rect) && Same(source, o.source) && from == o.from && to == o.to && a == o.a && b == o.b
        && segments == o.segments && Same(color, o.color) && Same(color2, o.color2) && string.Equals(text, o.text, StringComparison.Ordinal)
        && style == o.style && texture.Id == o.texture.Id && texture.Width == o.texture.Width && texture.Height == o.texture.Height && version == o.version
        && sx == o.sx && sy == o.sy && sw == o.sw && sh == o.sh;

    // Raylib's structs have no typed equality: Equals would box them.
    private static bool Same(RRect p, RRect q) => p.X == q.X && p.Y == q.Y && p.Width == q.Width && p.Height == q.Height;

    private static bool Same(RColor p, RColor q) => p.R == q.R && p.G == q.G && p.B == q.B && p.A == q.A;
}
