using Raylib_cs;

namespace SkullStudy.Desktop;

/// <summary>
/// The slate behind everything, drawn cheaply: the whole rectangle is cleared to the lower colour (a clear of the
/// whole window is a plain fill, where a shaded rectangle costs a software rasterizer a fragment program per pixel),
/// and only its upper part gets the soft gradient from the top colour down to it.
/// Call it inside BeginDrawing; it leaves the scissor test off.
/// </summary>
internal static class SlateBackground
{
    /// <summary>The share of the height, from the top, that the gradient spans.</summary>
    public const float GradientShare = 0.5f;

    /// <summary>Fills a rectangle given in framebuffer pixels (origin bottom left, as GL's) and in raylib's 2D units (origin top left).</summary>
    public static void Fill(int x, int y, int width, int height, Rectangle drawn, Color top, Color bottom)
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
        Rlgl.DisableScissorTest();
        int h = (int)MathF.Ceiling(drawn.Height * GradientShare);
        Raylib.DrawRectangleGradientV((int)MathF.Floor(drawn.X), (int)MathF.Floor(drawn.Y), (int)MathF.Ceiling(drawn.Width) + 1, h, top, bottom);
        Rlgl.DrawRenderBatchActive();
    }
}
