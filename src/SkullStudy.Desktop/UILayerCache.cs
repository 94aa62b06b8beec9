using Raylib_cs;
using RRect = Raylib_cs.Rectangle;

namespace SkullStudy.Desktop;

/// <summary>
/// Keeps the interface drawn in a texture of the screen's size and shows it again while a frame records the same
/// calls as the last (the interface at rest, and while the model turns, draws the same thing frame after frame;
/// a software rasterizer would fill every glyph and panel again). The texture holds premultiplied colour: calls
/// blend colour with source alpha and alpha with one, and the texture is composited with one / one minus source
/// alpha, which gives the picture of drawing straight onto the frame. Only the screen tiles some call touched are
/// composited, as a few rectangles that never cover a pixel twice. While the calls change frame after frame (an
/// animation, a progress bar), they are drawn straight onto the frame instead, which costs no more than before.
/// </summary>
internal sealed class UILayerCache : IDisposable
{
    /// <summary>Set to 1 to draw the interface straight onto every frame (to compare pictures, or to rule the cache out).</summary>
    public const string DirectVariable = "SKULLSTUDY_UI_DIRECT";

    // GL's blend factors and equation, which Raylib takes as numbers.
    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, FuncAdd = 0x8006;

    private readonly bool direct = Environment.GetEnvironmentVariable(DirectVariable) == "1";
    private RenderTexture2D target;
    private bool hasTarget, valid;
    private int width, height;
    private readonly UIScreenTiles tiles = new();
    private int changedStreak;

    /// <summary>Frames shown, frames drawn into the texture, frames drawn straight onto the frame (for tests and benchmarks).</summary>
    public long Frames { get; private set; }
    public long Redraws { get; private set; }
    public long DirectFrames { get; private set; }

    /// <summary>Draws the frame's recorded interface onto the frame, from the texture when nothing changed.</summary>
    public void Draw(UIDrawList list, UIFontSet fonts, int screenWidth, int screenHeight)
    {
        Frames++;
        if (direct || screenWidth <= 0 || screenHeight <= 0)
        {
            list.Replay(fonts);
            return;
        }
        bool differs = !list.SameAsLast();
        changedStreak = differs ? changedStreak + 1 : 0;
        if (changedStreak >= 2)
        {
            list.Replay(fonts);
            valid = false;
            DirectFrames++;
            return;
        }
        if (EnsureTarget(screenWidth, screenHeight) || differs || !valid)
        {
            Render(list, fonts);
            tiles.Mark(list.Ops, width, height);
            valid = true;
            Redraws++;
        }
        Composite();
    }

    /// <summary>Creates the texture, again when the window's size changed; true when it is new.</summary>
    private bool EnsureTarget(int w, int h)
    {
        if (hasTarget && w == width && h == height) return false;
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(w, h);
        hasTarget = true;
        (width, height) = (w, h);
        valid = false;
        return true;
    }

    private void Render(UIDrawList list, UIFontSet fonts)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        list.Replay(fonts);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    private void Composite()
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (int i = 0; i < tiles.Count; i++)
        {
            var (x, y, w, h) = tiles[i];
            // The texture's rows run bottom up (GL's order): a negative height reads them top down.
            var source = new RRect(x, height - y - h, w, -h);
            Raylib.DrawTexturePro(target.Texture, source, new RRect(x, y, w, h), System.Numerics.Vector2.Zero, 0, Color.White);
        }
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        hasTarget = false;
    }
}
