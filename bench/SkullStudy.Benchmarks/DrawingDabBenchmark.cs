using BenchmarkDotNet.Attributes;
using SkullStudy;
using SkullStudy.Platform;

namespace SkullStudy.Benchmarks;

/// <summary>
/// One brush dab (radius 10) on a 1920 × 1080 drawing board, both ways: the baseline reads the whole pixel array,
/// paints, writes it all back and uploads every row; the board paints in place and uploads only the dab's rows.
/// The upload is a copy of the marked rows into a staging buffer of the same size, as the renderer hands them on.
/// </summary>
[MemoryDiagnoser]
public class DrawingDabBenchmark
{
    private const int Width = 1920, Height = 1080, Radius = 10;
    private Texture2D texture = null!;
    private Color32[] staging = [];
    private int dab;

    [GlobalSetup]
    public void Setup()
    {
        texture = new Texture2D(Width, Height, TextureFormat.ARGB32, false);
        staging = new Color32[Width * Height];
        texture.TakeDirtyRows(out _, out _);
    }

    private (int x, int y) NextPoint()
    {
        dab = (dab + 1) % 64;
        return (200 + dab * 23, 100 + dab * 13);
    }

    [Benchmark(Baseline = true)]
    public int WholeTexture()
    {
        var (cx, cy) = NextPoint();
        var pixels = texture.GetPixels32();
        Color32 red = Color.red;
        for (int i = 0; i <= Radius; i++)
        {
            int h = (int)MathF.Ceiling(MathF.Sqrt(Radius * Radius - i * i));
            for (int j = 0; j <= h; j++)
            {
                Put(pixels, cx + i, cy + j, red);
                Put(pixels, cx - i, cy + j, red);
                Put(pixels, cx + i, cy - j, red);
                Put(pixels, cx - i, cy - j, red);
            }
        }
        texture.SetPixels32(pixels);
        texture.Apply();
        return Upload();
    }

    [Benchmark]
    public int DabRowsOnly()
    {
        var (cx, cy) = NextPoint();
        TextureDrawManager.Circle(texture, cx, cy, Radius, Color.red);
        return Upload();
    }

    private static void Put(Color32[] pixels, int x, int y, Color32 c)
    {
        int index = x + y * Width;
        if (index >= 0 && index < pixels.Length) pixels[index] = c;
    }

    private int Upload()
    {
        if (!texture.TakeDirtyRows(out int yMin, out int yMax)) return 0;
        var source = texture.RawPixels;
        Array.Copy(source, yMin * Width, staging, yMin * Width, (yMax - yMin + 1) * Width);
        return yMax - yMin + 1;
    }
}
