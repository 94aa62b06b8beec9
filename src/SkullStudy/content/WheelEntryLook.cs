using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The look of a skull-menu wheel entry. The wheel paints an entry's image and its label in one colour (white in
/// the middle, grey elsewhere), so the image is a rounded outline with a faint fill drawn from a sprite: the
/// colour tints the outline and the label alike and the label stays readable on the menu's dark panel. The
/// wheel colours follow the theme: the teal accent in the middle, light grey elsewhere.
/// </summary>
public static class WheelEntryLook
{
    public const int FrameWidth = 320, FrameHeight = 64;
    private const float Radius = 14f, Border = 2.5f, FillAlpha = 0.16f;

    public static readonly Color32 MiddleColor = Theme.Accent;
    public static readonly Color32 RestColor = Theme.TextSecondary;
    public static readonly Color32 RestTextColor = Theme.TextPrimary.WithAlpha(0.85f);

    /// <summary>A white rounded outline with a faint white fill, anti-aliased, to be tinted by the image colour.</summary>
    public static Sprite MakeFrame()
    {
        var tex = new Texture2D(FrameWidth, FrameHeight, TextureFormat.ARGB32, false);
        var half = new Vector2(FrameWidth / 2f, FrameHeight / 2f);
        var pixels = new Color32[FrameWidth * FrameHeight];
        for (int y = 0; y < FrameHeight; y++)
        for (int x = 0; x < FrameWidth; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f) - half;
            float d = RoundedBoxDistance(p, half - new Vector2(Radius + 0.5f), Radius);
            float outer = Math.Clamp(0.5f - d, 0f, 1f);
            float inner = Math.Clamp(0.5f - (d + Border), 0f, 1f);
            float alpha = outer - inner + inner * FillAlpha;
            pixels[x + y * FrameWidth] = new Color32(255, 255, 255, (byte)MathF.Round(alpha * 255f));
        }
        tex.SetPixels32(pixels);
        tex.Apply();
        return Sprite.Create(tex, new Rect(0, 0, FrameWidth, FrameHeight), new Vector2(0.5f, 0.5f));
    }

    /// <summary>Gives an entry made from the template its frame and its themed wheel colours.</summary>
    public static SceneObject Dress(SceneObject entry, Sprite frame)
    {
        var image = entry.GetComponent<Image>();
        if (image != null)
        {
            image.sprite = frame;
            image.color = RestColor;
            image.outlineColor = null;
        }
        var wheel = entry.GetComponent<Content>() ?? entry.AddComponent<Content>();
        wheel.highlightClr = MiddleColor;
        wheel.normalClr = RestColor;
        wheel.txtNormalClr = RestTextColor;
        return entry;
    }

    private static float RoundedBoxDistance(Vector2 p, Vector2 inner, float radius)
    {
        var q = Vector2.Abs(p) - inner;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}
