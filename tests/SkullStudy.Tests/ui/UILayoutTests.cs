/*
 * Checks the layout arithmetic that turns anchors, pivot, offsets and scale into screen
 * rectangles, and the canvas scaler that sets how many pixels a layout unit covers. Each test
 * builds a UiScene of a chosen screen size, sets RectTransform or CanvasScaler properties, and
 * reads the result through UILayout. GetScreenRect answers in pixels and GetLayoutRect in layout
 * units; the two agree only while the scale factor is 1.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.UI;

public class UILayoutTests
{
    // Parent rectangle: (100, 50) to (500, 250) on a 1366 × 768 screen (one unit = one pixel).
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, scale -> x, y, w, h
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 1f, 100f, 50f, 400f, 200f)] // stretch, no offsets
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -10f, 1f, 110f, 55f, 380f, 190f)] // stretch, inset
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 30f, 40f, 1f, 110f, 70f, 30f, 40f)] // bottom-left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -5f, -5f, 30f, 40f, 1f, 465f, 205f, 30f, 40f)] // top-right corner
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 1f, 250f, 125f, 100f, 50f)] // centred
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 0f, 0f, 40f, 20f, 1f, 100f, 230f, 40f, 20f)] // top-left, pivot top
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 2f, 200f, 100f, 200f, 100f)] // scale about pivot
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 100f, 50f, 0.5f, 100f, 50f, 50f, 25f)] // scale about the corner pivot
    [InlineData(0.25f, 0f, 0.75f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 1f, 200f, 50f, 200f, 100f)] // anchor fractions
    public void PlacesRectanglesByAnchorsOffsetsPivotAndScale(float minX, float minY, float maxX, float maxY,
        float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY, float scale,
        float x, float y, float w, float h)
    {
        using var ui = new UiScene();
        var parent = ui.Place("Parent", 100, 50, 400, 200);
        var child = SceneObject.CreateUI("Child", parent.transform).rectTransform;
        child.anchorMin = new Vector2(minX, minY);
        child.anchorMax = new Vector2(maxX, maxY);
        child.pivot = new Vector2(pivotX, pivotY);
        child.anchoredPosition = new Vector2(posX, posY);
        child.sizeDelta = new Vector2(sizeX, sizeY);
        child.localScale = new Vector3(scale, scale, 1);

        // The size is the anchor span plus sizeDelta, and the pivot sits at its fraction of the
        // anchor span plus anchoredPosition. For the inset case the width is 400 - 20 = 380 and
        // the pivot is at x 300, so the left edge is 300 - 190 = 110. Scale then grows the
        // rectangle about the pivot: 250 to 350 doubled about 300 starts at 200.
        var r = UILayout.GetScreenRect(child);

        Assert.Equal(x, r.x, 3);
        Assert.Equal(y, r.y, 3);
        Assert.Equal(w, r.width, 3);
        Assert.Equal(h, r.height, 3);
    }

    [Fact]
    public void OffsetsMatchTheAnchoredPositionAndSize()
    {
        using var ui = new UiScene();
        var rt = SceneObject.CreateUI("Content", ui.Canvas.transform).rectTransform;
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = Vector2.Zero;

        // Moving the lower edge leaves the upper one at the anchor. The height becomes 0 - (-300)
        // = 300, and with the pivot at the top the anchored position stays zero.
        rt.offsetMin = new Vector2(0, -300);

        Assert.Equal(new Vector2(0, 300), rt.sizeDelta);
        Assert.Equal(Vector2.Zero, rt.anchoredPosition);
        var r = UILayout.GetScreenRect(rt);
        // The anchors lie on the top edge, so the bottom is 768 - 300 = 468.
        Assert.Equal(468f, r.y, 3);
        Assert.Equal(1366f, r.width, 3);
    }

    [Theory]
    [InlineData(1366, 768, 1f)]
    [InlineData(2732, 1536, 2f)]
    [InlineData(1920, 1152, 1.5f)]
    public void OneLayoutUnitIsScreenHeightOver768Pixels(int width, int height, float factor)
    {
        using var ui = new UiScene(width, height);
        var panel = ui.Place("Panel", 10, 20, 100, 50);

        // Height alone decides the factor: 1152 / 768 is 1.5, although 1920 / 1366 is only about
        // 1.41.
        Assert.Equal(factor, ui.Canvas.GetComponent<CanvasScaler>()!.scaleFactor, 4);
        var r = UILayout.GetScreenRect(panel.rectTransform);
        Assert.Equal(new Rect(10 * factor, 20 * factor, 100 * factor, 50 * factor), r);
        var full = UILayout.GetLayoutRect(ui.Canvas.rectTransform);
        Assert.Equal(768f, full.height, 3);
    }

    [Theory]
    [InlineData(1366, 768, 1366, 768)]
    [InlineData(1280, 800, 1366, 853.75)] // 16:10: taller, never narrower
    [InlineData(1024, 768, 1366, 1024.5)] // 4:3
    [InlineData(2560, 1080, 1820.44, 768)] // ultra-wide: wider, never shorter
    public void AnExpandingCanvasIsNeverSmallerThanItsReference(int width, int height, float layoutWidth, float layoutHeight)
    {
        using var ui = new UiScene(width, height);
        // Expanding uses the smaller of the two ratios. At 1280 × 800 that is 1280 / 1366 = 0.937,
        // which makes the layout 1366 wide and 800 / 0.937 = 853.75 tall. At 2560 × 1080 the
        // height ratio 1.40625 is smaller, so the width grows to 1820.44.
        ui.Canvas.GetComponent<CanvasScaler>()!.expand = true;
        var full = UILayout.GetLayoutRect(ui.Canvas.rectTransform);
        // Precision 0 compares values rounded to whole units, since the expected sizes are
        // themselves rounded.
        Assert.Equal(layoutWidth, full.width, 0);
        Assert.Equal(layoutHeight, full.height, 0);
    }

    [Fact]
    public void ReferenceResolutionOfTheScreenMakesOneUnitOnePixel()
    {
        using var ui = new UiScene(1920, 1080);
        // The factor becomes 1080 / 1080 = 1, so the canvas rectangle equals the screen in pixels.
        ui.Canvas.GetComponent<CanvasScaler>()!.referenceResolution = new Vector2(1920, 1080);

        var r = UILayout.GetScreenRect(ui.Canvas.rectTransform);

        Assert.Equal(new Rect(0, 0, 1920, 1080), r);
    }
}
