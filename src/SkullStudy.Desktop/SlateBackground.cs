using System.Numerics;
using Raylib_cs;

namespace SkullStudy.Desktop;

/// <summary>
/// The slate behind everything, drawn cheaply: the rectangle is cleared to the lower colour, and its upper part gets
/// the soft gradient from the top colour down to it as one unblended rectangle with a colour at each corner. A software
/// rasterizer shades that in one call, reading nothing back; the interpolated colour steps one level at a time, so the
/// picture shows no bands. (A shaded, blended rectangle over the whole height, or a scissored clear per run of rows,
/// each cost about a tenth of the 3D pass's frame.)
/// Call it inside BeginDrawing (or a texture's drawing); it leaves the scissor test and the depth test off, the viewport
/// on the whole target, blending on (in the mode it found) and the matrices as it found them.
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
        // The target drawn into: the window, or a texture the interface is kept in.
        int renderW = Rlgl.GetFramebufferWidth(), renderH = Rlgl.GetFramebufferHeight();
        bool whole = x <= 0 && y <= 0 && width >= renderW && height >= renderH;
        if (!whole)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, width, height);
        }
        Raylib.ClearBackground(bottom);
        int rows = GradientRows(height);
        if (rows > 0 && !Same(top, bottom))
        {
            Matrix4x4 projection = Rlgl.GetMatrixProjection(), modelView = Rlgl.GetMatrixModelview();
            Rlgl.Viewport(x, y, width, height);
            // The rectangle's own pixels, origin top left.
            Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, width, height, 0, -1, 1));
            Rlgl.SetMatrixModelView(Matrix4x4.Identity);
            Rlgl.DisableDepthTest();
            Rlgl.DisableColorBlend();
            Raylib.DrawRectangleGradientV(0, 0, width, rows, top, bottom);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            Rlgl.SetMatrixProjection(projection);
            Rlgl.SetMatrixModelView(modelView);
            Rlgl.Viewport(0, 0, renderW, renderH);
        }
        Rlgl.DisableScissorTest();
    }

    /// <summary>The rows, from the top, that the gradient covers in a rectangle of this height.</summary>
    public static int GradientRows(int height) => (int)MathF.Ceiling(height * GradientShare);

    // Raylib's colour has no typed equality: Equals would box both colours.
    private static bool Same(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    /// <summary>The colour of a row of a vertical gradient over <paramref name="rows"/> rows, at the row's middle, rounded.</summary>
    public static Color RowColour(int row, int rows, Color top, Color bottom)
    {
        float t = (row + 0.5f) / rows;
        static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
        return new Color(Mix(top.R, bottom.R, t), Mix(top.G, bottom.G, t), Mix(top.B, bottom.B, t), (byte)255);
    }
}
