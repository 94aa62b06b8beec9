/*
 * Checks how the search menu's wheel reshapes its entries as the list scrolls, and which entry
 * counts as the middle one. Each test builds its own SearchFixture, moves the list with ScrollTo
 * or JumpTo, then reads the entry's wheel component, its transform and the menu's middle-button
 * fields. The xUnit collection keeps these tests from running in parallel with others that share
 * it.
 */
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Search;

[Collection(RegistryStatics.Name)]
public class WheelTests
{
    /// <summary>
    /// One seventh of the 768-unit height, about 109.714 units. Scrolling by one Slot brings the
    /// next entry to the middle.
    /// </summary>
    private const float Slot = 768f * 0.14285715f;

    /// <summary>
    /// currentPos falls from 1 to 0 over four slots, and the scale is 1 + currentPos / 2: at y 20,
    /// 1 - 20 / 438.857 = 0.95443, which gives 1.47721. Multiplying the anchor span by the scale
    /// about its centre gives the drawn span: 0.268333..0.841667 times 1.5 is 0.125..0.985. The
    /// right end comes to 0.985 in the other rows too, so only the left edge bulges.
    /// </summary>
    [Theory]
    // entry, scroll y, currentPos, scale, left anchor, right anchor, in the middle (drawn scaled, the entry spans
    // from its bulge to the list's right edge less a margin)
    [InlineData(0, 0f, 1f, 1.5f, 0.268333f, 0.841667f, true)]
    [InlineData(0, 20f, 0.95443f, 1.47721f, 0.266327f, 0.846555f, true)]
    [InlineData(0, Slot * 0.5f, 0.875f, 1.4375f, 0.262714f, 0.855359f, false)]
    [InlineData(0, -200f, 0.54427f, 1.27214f, 0.246262f, 0.896519f, false)]
    [InlineData(1, 0f, 0.75f, 1.375f, 0.256736f, 0.870011f, false)]
    [InlineData(1, Slot, 1f, 1.5f, 0.268333f, 0.841667f, true)]
    [InlineData(1, Slot * 1.25f, 0.9375f, 1.46875f, 0.26557f, 0.848399f, true)]
    public void AnEntryGrowsAndBulgesLeftAsItNearsTheMiddle(int entry, float y, float pos, float scale, float left,
        float right, bool middle)
    {
        using var f = new SearchFixture();
        f.ScrollTo(y);

        var wheel = f.Wheel(entry);
        var rect = f.wheelEntries[entry].rectTransform;
        Assert.Equal(pos, wheel.currentPos, 4);
        Assert.Equal(scale, f.wheelEntries[entry].transform.localScale.X, 4);
        Assert.Equal(scale, f.wheelEntries[entry].transform.localScale.Z, 4);
        Assert.Equal(1f, f.wheelEntries[entry].transform.localScale.Y);
        Assert.Equal(left, rect.anchorMin.X, 4);
        Assert.Equal(right, rect.anchorMax.X, 4);
        Assert.Equal(System.Numerics.Vector2.Zero, rect.offsetMin);
        Assert.Equal(System.Numerics.Vector2.Zero, rect.offsetMax);

        Color image = f.wheelEntries[entry].GetComponent<Image>()!.color;
        Color label = f.wheelEntries[entry].transform.GetChild(0).sceneObject.GetComponent<Text>()!.color;
        Assert.Equal(middle ? new Color32(255, 255, 255, 255) : new Color32(49, 49, 49, 255), (Color32)image);
        Assert.Equal(middle ? new Color32(255, 255, 255, 255) : new Color32(49, 49, 29, 150), (Color32)label);
        if (middle) Assert.Same(f.wheelEntries[entry], f.menu.currentMiddleBtn);
    }

    /// <summary>
    /// Entry 0 is centred at y 0, and its window reaches four slots either way: 3 - 7 = -4 slots
    /// for minY and +4 for maxY.
    /// </summary>
    [Fact]
    public void TheSlotWindowsFollowTheMenuLayout()
    {
        using var f = new SearchFixture();
        // Entry k sits in slot k + 3 of a list with three empty slots above and below.
        Assert.Equal(Slot * (3 - 1 / 0.14285715f), f.Wheel(0).minY, 3);
        Assert.Equal(Slot * 4, f.Wheel(0).maxY, 3);
        Assert.Equal(-Slot * 15, ((RectTransform)f.wheelContent).offsetMin.Y, 2);
    }

    [Fact]
    public void AtTheExactEdgeOfItsWindowAnEntryKeepsItsShape()
    {
        using var f = new SearchFixture();
        f.ScrollTo(0);
        float pos = f.Wheel(1).currentPos;
        var anchors = f.wheelEntries[1].rectTransform.anchorMin;

        // The bounds themselves lie outside the window. Were the shape worked out there,
        // currentPos would drop to 0; it must stay exactly as y 0 left it.
        f.JumpTo(f.Wheel(1).minY);
        Assert.Equal(pos, f.Wheel(1).currentPos);
        Assert.Equal(anchors, f.wheelEntries[1].rectTransform.anchorMin);
        f.JumpTo(f.Wheel(1).maxY);
        Assert.Equal(pos, f.Wheel(1).currentPos);
    }

    [Fact]
    public void ScrollingByCodeMarksTheMiddleEntryButSelectsNothing()
    {
        using var f = new SearchFixture();
        f.ScrollTo(Slot);
        f.host.Step();
        Assert.Same(f.wheelEntries[1], f.menu.currentMiddleBtn);

        // Even with the flag raised by a control, a list moved by code is not a turn of the wheel.
        f.menu.ToggleScrolling(true);
        f.ScrollTo(Slot * 2);
        f.host.Step(30);
        Assert.Same(f.wheelEntries[2], f.menu.currentMiddleBtn);
        Assert.Null(f.menu.prevMiddleBtn);
        Assert.False(f.menu.scrolling);
    }

    [Fact]
    public void ADestroyedMiddleEntryCountsAsNone()
    {
        using var f = new SearchFixture();
        f.ScrollTo(Slot);
        f.menu.ToggleScrolling(true);
        f.host.Step();
        SceneObject.DestroyImmediate(f.wheelEntries[1]);
        // Cleared after the destruction, so a value found after the next step could only have been
        // written by that step.
        f.menu.prevMiddleBtn = null;
        f.host.Step();
        Assert.Null(f.menu.prevMiddleBtn);
    }
}
