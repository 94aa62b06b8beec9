using BenchmarkDotNet.Attributes;
using Raylib_cs;
using SkullStudy;
using SkullStudy.Desktop;
using SkullStudy.Platform;
using Color = SkullStudy.Platform.Color;
using Texture2D = SkullStudy.Platform.Texture2D;

namespace SkullStudy.Benchmarks;

/// <summary>
/// One brush dab (radius 10) on a 1920 × 1080 drawing board, painted and uploaded to the GPU texture through the
/// app's own texture cache, in a hidden window of its own. The baseline paints the same dab into the whole pixel
/// array and uploads every row; the board paints in place and uploads only the dab's rows, and a stroke's segment
/// between two frames likewise goes up once. Needs a display (bench/run provides Xvfb when there is none).
/// </summary>
[MemoryDiagnoser]
public class DrawingDabBenchmark
{
    private const int Width = 1920, Height = 1080, Radius = 10;
    private Texture2D texture = null!;
    private UITextureCache cache = null!;
    private int dab;

    [GlobalSetup]
    public void Setup()
    {
        if (!StartupPaths.HasDisplay) throw new InvalidOperationException("The dab's upload needs a display (DISPLAY).");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "SkullStudy dab benchmark");
        texture = new Texture2D(Width, Height, TextureFormat.ARGB32, false);
        cache = new UITextureCache();
        Upload(); // the first, whole upload happens here, as when the board is first shown
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        cache.Dispose();
        Raylib.CloseWindow();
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

    /// <summary>A fast drag's frame: the brush run 200 pixels on from the last dab, its rows uploaded once.</summary>
    [Benchmark]
    public int StrokeSegment()
    {
        var (cx, cy) = NextPoint();
        TextureDrawManager.Segment(texture, cx, cy, cx + 160, cy + 120, Radius, Color.red);
        return Upload();
    }

    private static void Put(Color32[] pixels, int x, int y, Color32 c)
    {
        int index = x + y * Width;
        if (index >= 0 && index < pixels.Length) pixels[index] = c;
    }

    /// <summary>The marked rows go to the GPU texture, as the user-interface pass sends them when it draws the board.</summary>
    private int Upload()
    {
        cache.BeginFrame();
        return (int)cache.Get(texture).Id;
    }
}
