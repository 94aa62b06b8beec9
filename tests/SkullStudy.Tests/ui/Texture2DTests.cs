/*
 * Checks Texture2D's pixel order and its record of rows waiting for upload, which TakeDirtyRows
 * hands out once and then clears.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.UI;

public class Texture2DTests
{
    [Fact]
    public void PixelsAreRowMajorFromTheBottomAndUploadsTrackDirtyRows()
    {
        var tex = new Texture2D(4, 3);
        // A new texture starts with all its rows dirty.
        Assert.True(tex.TakeDirtyRows(out int a, out int b));
        Assert.Equal((0, 2), (a, b));
        Assert.False(tex.TakeDirtyRows(out _, out _));

        var px = tex.GetPixels32();
        // Index 1 + 2 × 4 = 9 is column 1 of row 2.
        px[1 + 2 * 4] = new Color32(255, 0, 0, 255);
        tex.SetPixels32(px);
        tex.SetPixel(9, 9, new Color32(1, 1, 1, 1)); // outside: ignored
        // Ranges applied before the next take merge into one, here rows 1 to 2.
        tex.Apply(2, 1);
        tex.Apply(2, 2);

        Assert.Equal(new Color32(255, 0, 0, 255), tex.GetPixel(1, 2));
        Assert.True(tex.TakeDirtyRows(out a, out b));
        Assert.Equal((1, 2), (a, b));
        Assert.Equal(2, tex.version);

        var sprite = Sprite.Create(tex, new Rect(0, 0, 4, 3), new Vector2(0.5f, 0.5f));
        Assert.Same(tex, sprite.texture);
    }
}
