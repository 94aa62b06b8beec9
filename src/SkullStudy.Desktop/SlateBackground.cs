using Raylib_cs;

namespace SkullStudy.Desktop;

/// <summary>
/// The slate behind everything, drawn cheaply: the whole rectangle is cleared to the lower colour, and its upper part
/// gets the soft gradient from the top colour down to it as horizontal bands, each a scissored clear of one colour.
/// An 8-bit gradient this gentle changes by one level every few rows anyway, so bands one level apart look the same as
/// a shaded rectangle, which costs a software rasterizer a blended fragment program per pixel.
/// Call it inside BeginDrawing; it leaves the scissor test off.
/// </summary>
internal static class SlateBackground
{
    /// <summary>The share of the height, from the top, that the gradient spans.</summary>
    public const float GradientShare = 0.5f;

    /// <summary>Fills a rectangle given in framebuffer pixels (origin bottom left, as GL's).</summary>
    public static void Fill(int x, int y, int width, int height, Color top, Color bottom)
    {
        if (width <= 0 || height <= 0) return;
        // What was batched before is drawn first: a clear takes effect at once.
        Rlgl.DrawRenderBatchActive();
        bool whole = x <= 0 && y <= 0 && width >= Raylib.GetRenderWidth() && height >= Raylib.GetRenderHeight();
        if (!whole)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, width, height);
        }
        Raylib.ClearBackground(bottom);
        int span = (int)MathF.Ceiling(height * GradientShare);
        int bands = Bands(span, top, bottom);
        Rlgl.EnableScissorTest();
        for (int i = 0; i < bands; i++)
        {
            var (from, rows) = Band(i, bands, span);
            // Rows count down from the top edge; GL's scissor counts up from the bottom.
            Rlgl.Scissor(x, y + height - from - rows, width, rows);
            Raylib.ClearBackground(BandColour(i, bands, top, bottom));
        }
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// How many bands a gradient over this many rows takes: one per level of the channel that changes most, from the
    /// top colour to the bottom one, so that neighbouring bands differ by at most one level in any channel (never
    /// more bands than rows; none when there is nothing to shade).
    /// </summary>
    public static int Bands(int rows, Color top, Color bottom)
    {
        int levels = Math.Max(Math.Abs(top.R - bottom.R), Math.Max(Math.Abs(top.G - bottom.G), Math.Abs(top.B - bottom.B)));
        return levels == 0 ? 0 : Math.Clamp(levels + 1, 0, Math.Max(0, rows));
    }

    /// <summary>The first row (from the top) and the number of rows of band <paramref name="i"/> of <paramref name="bands"/> over <paramref name="rows"/> rows.</summary>
    public static (int from, int rows) Band(int i, int bands, int rows)
    {
        int from = rows * i / bands, to = rows * (i + 1) / bands;
        return (from, to - from);
    }

    /// <summary>The colour of band <paramref name="i"/>: the first is the top colour, the last the bottom one, evenly between.</summary>
    public static Color BandColour(int i, int bands, Color top, Color bottom)
    {
        float t = bands <= 1 ? 0f : i / (float)(bands - 1);
        static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
        return new Color(Mix(top.R, bottom.R, t), Mix(top.G, bottom.G, t), Mix(top.B, bottom.B, t), (byte)255);
    }
}
