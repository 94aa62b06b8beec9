using System.Diagnostics;
using System.Globalization;

namespace SkullStudy.Desktop.Tests;

/// <summary>Pixel questions about screenshots, answered by ImageMagick (installed by the CI script).</summary>
internal static class ImageTool
{
    public static bool Available => Run("-version") != null;

    /// <summary>How many distinct colours the image holds.</summary>
    public static int UniqueColours(string png) =>
        int.Parse(Run(png, "-format", "%k", "info:")!.Trim(), CultureInfo.InvariantCulture);

    /// <summary>The mean colour of a rectangle (pixels, origin top left) as 0..255 values.</summary>
    public static (double r, double g, double b) MeanColour(string png, int x, int y, int w, int h)
    {
        string? s = Run(png, "-crop", $"{w}x{h}+{x}+{y}", "+repage", "-scale", "1x1!", "-format", "%[fx:255*r] %[fx:255*g] %[fx:255*b]", "info:");
        var p = s!.Trim().Split(' ');
        return (double.Parse(p[0], CultureInfo.InvariantCulture), double.Parse(p[1], CultureInfo.InvariantCulture),
            double.Parse(p[2], CultureInfo.InvariantCulture));
    }

    /// <summary>The share (0..1) of pixels of a rectangle (origin top left) that differ clearly between two images.</summary>
    public static double ChangedShare(string before, string after, (int x, int y, int w, int h) box)
    {
        string? s = Run(before, after, "-compose", "difference", "-composite", "-crop", $"{box.w}x{box.h}+{box.x}+{box.y}",
            "+repage", "-colorspace", "gray", "-threshold", "8%", "-format", "%[fx:mean]", "info:");
        return double.Parse(s!.Trim(), CultureInfo.InvariantCulture);
    }

    /// <summary>The largest difference of one colour channel between two images of the same size (0..255).</summary>
    public static int MaxChannelDifference(string a, string b) =>
        int.Parse(Run(a, b, "-compose", "difference", "-composite", "-format",
            "%[fx:round(255*max(maxima.r,max(maxima.g,maxima.b)))]", "info:")!.Trim(), CultureInfo.InvariantCulture);

    /// <summary>The pixels of a column from y0 down to y1 (origin top left), as 0..255 values.</summary>
    public static (int r, int g, int b)[] Column(string png, int x, int y0, int y1) => Pixels(png, $"1x{y1 - y0}+{x}+{y0}");

    /// <summary>The pixels of a row from x0 right to x1 (origin top left), as 0..255 values.</summary>
    public static (int r, int g, int b)[] Row(string png, int y, int x0, int x1) => Pixels(png, $"{x1 - x0}x1+{x0}+{y}");

    private static (int r, int g, int b)[] Pixels(string png, string crop)
    {
        string? s = Run(png, "-crop", crop, "+repage", "-depth", "8", "txt:-");
        var list = new List<(int, int, int)>();
        foreach (string line in s!.Split('\n'))
        {
            int open = line.IndexOf('('), close = line.IndexOf(')');
            if (line.StartsWith('#') || open < 0 || close < open) continue;
            var v = line[(open + 1)..close].Split(',');
            list.Add((int.Parse(v[0], CultureInfo.InvariantCulture), int.Parse(v[1], CultureInfo.InvariantCulture),
                int.Parse(v[2], CultureInfo.InvariantCulture)));
        }
        return list.ToArray();
    }

    private static string? Run(params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo("convert") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(30_000);
            return p.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
