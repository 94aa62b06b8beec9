using Raylib_cs;

namespace SkullStudy.Desktop;

/// <summary>
/// The slate behind everything, drawn cheaply: the whole rectangle is cleared to the lower colour, and its upper part
/// gets the soft gradient from the top colour down to it as horizontal bands, each a scissored clear of one colour.
/// The bands are the runs of rows an 8-bit gradient gives the same colour anyway, so the picture is that of a shaded
/// rectangle, which costs a software rasterizer a blended fragment program per pixel.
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
        Rlgl.EnableScissorTest();
        foreach (var band in Bands((int)MathF.Ceiling(height * GradientShare), top, bottom))
        {
            // The last rows already have the lower colour.
            if (Same(band.colour, bottom)) continue;
            // Rows count down from the top edge; GL's scissor counts up from the bottom.
            Rlgl.Scissor(x, y + height - band.from - band.rows, width, band.rows);
            Raylib.ClearBackground(band.colour);
        }
        Rlgl.DisableScissorTest();
    }

    // Raylib's colour has no typed equality: Equals would box both colours, every row of every frame.
    private static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    /// <summary>A run of rows of one colour, counted from the top.</summary>
    public readonly record struct Band(int from, int rows, Color colour);

    /// <summary>The colour of a row of a vertical gradient over <paramref name="rows"/> rows, at the row's middle, rounded.</summary>
    public static Color RowColour(int row, int rows, Color top, Color bottom)
    {
        float t = (row + 0.5f) / rows;
        static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
        return new Color(Mix(top.R, bottom.R, t), Mix(top.G, bottom.G, t), Mix(top.B, bottom.B, t), (byte)255);
    }

    /// <summary>The gradient's rows, top first, grouped into runs of the same colour (nothing is allocated).</summary>
    public static BandEnumerator Bands(int rows, Color top, Color bottom) => new(rows, top, bottom);

    public struct BandEnumerator(int rows, Color top, Color bottom)
    {
        private int next;

        public Band Current { get; private set; }

        public readonly BandEnumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            if (next >= rows) return false;
            int from = next;
            var colour = RowColour(from, rows, top, bottom);
            while (++next < rows && Same(RowColour(next, rows, top, bottom), colour)) { }
            Current = new Band(from, next - from, colour);
            return true;
        }
    }
}
