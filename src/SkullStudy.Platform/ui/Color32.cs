namespace SkullStudy.Platform;

/// <summary>A colour of four 8-bit channels: red, green, blue and alpha.</summary>
public record struct Color32(byte r, byte g, byte b, byte a)
{
    public static Color32 Lerp(Color32 from, Color32 to, float t) => Color.Lerp(from, to, t);

    public override string ToString() => $"RGBA({r}, {g}, {b}, {a})";
}
