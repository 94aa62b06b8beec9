using Raylib_cs;

namespace SkullStudy.Desktop;

/// <summary>
/// A vertical gradient filled as horizontal bands, each cleared in its own colour through the scissor. Clearing is a
/// plain fill, where a shaded rectangle costs a software rasterizer a fragment program per pixel; with one band per
/// step of the largest colour channel's change the bands are the same 8-bit colours a shaded gradient gives.
/// Call it inside BeginDrawing, with no scissor of its own pending; it leaves the scissor test off.
/// </summary>
internal static class GradientBands
{
    /// <summary>Fills a rectangle in framebuffer pixels (origin bottom left, as GL's) from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static void Fill(int x, int y, int width, int height, Color top, Color bottom)
    {
        if (width <= 0 || height <= 0) return;
        int steps = Math.Max(Math.Max(Math.Abs(top.R - bottom.R), Math.Abs(top.G - bottom.G)), Math.Max(Math.Abs(top.B - bottom.B), Math.Abs(top.A - bottom.A)));
        int bands = Math.Clamp(steps + 1, 1, height);
        // What was batched before is drawn first: a clear takes effect at once.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        for (int i = 0; i < bands; i++)
        {
            // Band 0 at the top; its colour is the gradient's at the band's middle.
            int bandTop = y + height - i * height / bands, bandBottom = y + height - (i + 1) * height / bands;
            float t = bands == 1 ? 0f : (i + 0.5f) / bands;
            Rlgl.Scissor(x, bandBottom, width, bandTop - bandBottom);
            Raylib.ClearBackground(Lerp(top, bottom, t));
        }
        Rlgl.DisableScissorTest();
    }

    internal static Color Lerp(Color a, Color b, float t) => new(
        (byte)MathF.Round(a.R + (b.R - a.R) * t), (byte)MathF.Round(a.G + (b.G - a.G) * t),
        (byte)MathF.Round(a.B + (b.B - a.B) * t), (byte)MathF.Round(a.A + (b.A - a.A) * t));
}
