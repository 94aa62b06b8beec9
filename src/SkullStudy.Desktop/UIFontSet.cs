using System.Numerics;
using SkullStudy.Platform;
using RL = Raylib_cs.Raylib;
using RFont = Raylib_cs.Font;

namespace SkullStudy.Desktop;

/// <summary>
/// The user interface's TTF fonts, found among the system's fonts. Each face is rasterised (anti-aliased, by
/// stb_truetype) once per pixel size it is drawn at, so small text stays crisp instead of being scaled down from
/// one big atlas; a 64-pixel atlas serves measuring and sizes past the cache. Needs the window's GL context.
/// </summary>
internal sealed class UIFontSet : IDisposable
{
    public const int BaseSize = 64;
    private const int LargestAtlas = 160;

    private static readonly string[] RegularNames = { "DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf" };
    private static readonly string[] BoldNames = { "DejaVuSans-Bold.ttf", "NotoSans-Bold.ttf", "LiberationSans-Bold.ttf" };

    /// <summary>Atlases kept at once; a window being resized walks through many sizes.</summary>
    private const int MaxAtlases = 40;

    private readonly Dictionary<(FontStyle, int), RFont> atlases = new();
    private readonly Dictionary<(FontStyle, int), long> lastUsed = new();
    private long frame;
    private readonly int[] codepoints = BuildCodepoints();

    public UIFontSet()
    {
        RegularPath = FindFont(bold: false);
        BoldPath = FindFont(bold: true) ?? RegularPath;
        if (RegularPath == null)
            Debug.Log("UIRenderer : Fonts : no TrueType font found (looked for DejaVuSans, NotoSans, LiberationSans, Segoe UI, Arial); set SKULLSTUDY_FONT to a .ttf file");
    }

    /// <summary>Counts the atlases loaded and released, so that a picture drawn with an earlier atlas is known to be stale.</summary>
    public int Generation { get; private set; }

    public string? RegularPath { get; }
    public string? BoldPath { get; }

    /// <summary>The atlas for a style at a pixel size (rounded), and the scale to draw it with.</summary>
    public RFont Get(FontStyle style, float pixelSize, out float drawSize)
    {
        int size = Math.Clamp((int)MathF.Round(pixelSize), 4, LargestAtlas);
        drawSize = pixelSize > LargestAtlas ? pixelSize : size;
        return Atlas(style, size);
    }

    /// <summary>The measuring atlas of a style.</summary>
    public RFont Base(FontStyle style) => Atlas(style, BaseSize);

    /// <summary>Releases the atlases used longest ago once there are too many; call between frames.</summary>
    public void BeginFrame()
    {
        frame++;
        if (atlases.Count <= MaxAtlases) return;
        foreach (var key in lastUsed.Where(kv => kv.Key.Item2 != BaseSize).OrderBy(kv => kv.Value)
                     .Take(atlases.Count - MaxAtlases).Select(kv => kv.Key).ToList())
        {
            Unload(atlases[key]);
            Generation++;
            atlases.Remove(key);
            lastUsed.Remove(key);
        }
    }

    private RFont Atlas(FontStyle style, int size)
    {
        lastUsed[(style, size)] = frame;
        if (atlases.TryGetValue((style, size), out var f)) return f;
        string? path = style == FontStyle.Bold ? BoldPath : RegularPath;
        f = path == null ? RL.GetFontDefault() : RL.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (path != null && f.GlyphCount == 0) f = RL.GetFontDefault();
        RL.SetTextureFilter(f.Texture, Raylib_cs.TextureFilter.Bilinear);
        atlases[(style, size)] = f;
        Generation++;
        return f;
    }

    /// <summary>
    /// Width of one line at a size, from the 64-pixel atlas's advances scaled linearly (what layout measures).
    /// Raylib truncates each glyph's advance to whole pixels at the atlas size, which squeezes 12–16 pixel text
    /// by 5 % or more; drawing rounds each scaled advance instead (<paramref name="snapped"/>), so glyphs sit on
    /// whole pixels, stay crisp, and the line keeps about the width layout measured.
    /// </summary>
    public float MeasureLine(FontStyle style, string text, float size, bool snapped = false)
    {
        if (text.Length == 0) return 0;
        float k = size / BaseSize;
        float w = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            float a = Advance(style, rune.Value) * k;
            w += snapped ? MathF.Round(a) : a;
        }
        return w;
    }

    /// <summary>Draws one line with its top left at a point, glyph by glyph on whole pixels (see <see cref="MeasureLine"/>).</summary>
    public void DrawLine(FontStyle style, string text, Vector2 topLeft, float pixelSize, Raylib_cs.Color color)
    {
        if (text.Length == 0) return;
        var atlas = Get(style, pixelSize, out float drawSize);
        float k = pixelSize / BaseSize;
        float x = MathF.Round(topLeft.X);
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp != ' ' && cp != 0xA0) RL.DrawTextCodepoint(atlas, cp, new Vector2(x, topLeft.Y), drawSize, color);
            x += MathF.Round(Advance(style, cp) * k);
        }
    }

    private readonly Dictionary<(FontStyle, int), float> advances = new();

    /// <summary>A glyph's advance in pixels of the 64-pixel atlas.</summary>
    private float Advance(FontStyle style, int codepoint)
    {
        if (advances.TryGetValue((style, codepoint), out float a)) return a;
        var font = Base(style);
        var glyph = RL.GetGlyphInfo(font, codepoint);
        a = glyph.AdvanceX > 0 ? glyph.AdvanceX : RL.GetGlyphAtlasRec(font, codepoint).Width + glyph.OffsetX;
        if (a <= 0) a = BaseSize * 0.5f;
        // Raylib scales the default font's small atlas; keep the fallback in proportion.
        if (font.BaseSize != BaseSize && font.BaseSize > 0) a *= (float)BaseSize / font.BaseSize;
        advances[(style, codepoint)] = a;
        return a;
    }

    public void Dispose()
    {
        foreach (var f in atlases.Values) Unload(f);
        atlases.Clear();
        lastUsed.Clear();
    }

    private static void Unload(RFont f)
    {
        if (f.Texture.Id != RL.GetFontDefault().Texture.Id) RL.UnloadFont(f);
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        void Range(int a, int b)
        {
            for (int c = a; c <= b; c++) list.Add(c);
        }
        Range(32, 126); // Basic Latin
        Range(160, 0x133); // Latin-1 Supplement and most of Latin Extended-A
        Range(0x135, 383);
        // Greek and basic Cyrillic: names and nicknames in those scripts read as letters, not "?".
        Range(0x391, 0x3A1);
        Range(0x3A3, 0x3C9);
        Range(0x400, 0x45F);
        Range(0x2010, 0x204F); // General Punctuation: dashes, quotes, bullet, ellipsis
        Range(0x2190, 0x2193); // arrows
        list.Add(0x20AC);
        list.Add(0x2122);
        list.Add(0x2713);
        return list.ToArray();
    }

    private static string? FindFont(bool bold)
    {
        var env = Environment.GetEnvironmentVariable(bold ? "SKULLSTUDY_FONT_BOLD" : "SKULLSTUDY_FONT");
        if (!string.IsNullOrEmpty(env) && File.Exists(env)) return env;
        foreach (var name in bold ? BoldNames : RegularNames)
            foreach (var root in new[] { "/usr/share/fonts", "/usr/local/share/fonts" })
            {
                var hit = FindUnder(root, name);
                if (hit != null) return hit;
            }
        string[] fixedPaths = bold
            ? new[]
            {
                @"C:\Windows\Fonts\segoeuib.ttf", @"C:\Windows\Fonts\arialbd.ttf",
                "/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf",
            }
            : new[]
            {
                @"C:\Windows\Fonts\segoeui.ttf", @"C:\Windows\Fonts\arial.ttf",
                "/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf",
            };
        foreach (var p in fixedPaths)
            if (File.Exists(p)) return p;
        return null;
    }

    private static string? FindUnder(string root, string fileName)
    {
        if (!Directory.Exists(root)) return null;
        try
        {
            foreach (var f in Directory.EnumerateFiles(root, fileName, new EnumerationOptions
                     { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive }))
                return f;
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return null;
    }
}
