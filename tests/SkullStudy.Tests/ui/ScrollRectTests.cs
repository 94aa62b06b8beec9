/*
 * Drives a ScrollRect built by UiScene with simulated pointer, wheel and script input, then checks
 * the content's anchored Y and the onValueChanged calls. Input takes effect as the headless host
 * steps its frames, so results are read only after Drag, Click or Step has run. The content starts
 * at Y 0 showing its top, and a larger Y means further down the list. Inertia is off unless a test
 * turns it on, which keeps the expected positions exact.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.UI;

public class ScrollRectTests
{
    // A 200 × 100 view at (0, 300) over content 400 tall: the scroll range is 0..300.
    [Fact]
    public void DragMovesTheContentWithinRangeAndRaises()
    {
        using var ui = new UiScene();
        var scroll = ui.MakeScroll(0, 300, 200, 100, 400);
        var seen = new List<Vector2>();
        scroll.onValueChanged.AddListener(seen.Add);

        // Dragging up by 60 raises the content by 60, one event per frame. The normalized value
        // runs from 1 at the top to 0 at the bottom, so 1 - 60 / 300 gives 0.8.
        ui.Host.Drag(new Vector2(100, 320), new Vector2(100, 380), frames: 4);
        Assert.Equal(60f, scroll.content!.anchoredPosition.Y, 3);
        Assert.Equal(4, seen.Count);
        Assert.Equal(0.8f, seen[^1].Y, 3);

        // A 690 unit drag stops at the range's end, 300, and the 890 unit drag back stops at 0.
        ui.Host.Drag(new Vector2(100, 310), new Vector2(100, 1000), frames: 2);
        Assert.Equal(300f, scroll.content.anchoredPosition.Y, 3);
        ui.Host.Drag(new Vector2(100, 390), new Vector2(100, -500), frames: 2);
        Assert.Equal(0f, scroll.content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void WheelScrollsTheViewUnderThePointer()
    {
        using var ui = new UiScene();
        var scroll = ui.MakeScroll(0, 300, 200, 100, 400);
        scroll.scrollSensitivity = 40;
        int changes = 0;
        scroll.onValueChanged.AddListener(_ => changes++);

        ui.Host.MoveMouse(100, 350);
        // Two notches at sensitivity 40 move the content 80 units.
        ui.Host.Wheel(-2); // towards the user: down the list
        ui.Host.Step();
        Assert.Equal(80f, scroll.content!.anchoredPosition.Y, 3);
        ui.Host.Wheel(5);
        ui.Host.Step();
        Assert.Equal(0f, scroll.content.anchoredPosition.Y, 3);

        // The pointer is now outside the view, so this wheel turn must neither move the content
        // nor add a third change.
        ui.Host.MoveMouse(600, 600);
        ui.Host.Wheel(-2);
        ui.Host.Step();
        Assert.Equal(0f, scroll.content.anchoredPosition.Y, 3);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void MovesByCodeRaiseToo_UnclampedAndOncePerChange()
    {
        using var ui = new UiScene();
        var scroll = ui.MakeScroll(0, 300, 200, 100, 400);
        var seen = new List<Vector2>();
        scroll.onValueChanged.AddListener(seen.Add);
        ui.Host.Step();

        // 450 lies beyond the range and is kept: 1 - 450 / 300 gives -0.5. Three steps must still
        // raise a single event.
        scroll.content!.anchoredPosition = new Vector2(0, 450);
        ui.Host.Step(3);
        scroll.verticalNormalizedPosition = 0.5f;
        ui.Host.Step();

        Assert.Equal(2, seen.Count);
        Assert.Equal(-0.5f, seen[0].Y, 3);
        Assert.Equal(150f, scroll.content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void DraggingAButtonInsideTheListScrollsInsteadOfClicking()
    {
        using var ui = new UiScene();
        var scroll = ui.MakeScroll(0, 300, 200, 100, 400);
        var btn = ui.MakeButton("Entry_btn", 0, 0, 200, 400, scroll.content!);
        // The button covers the whole content, so every press in the view lands on it first.
        btn.rectTransform.Stretch(0, 0, 1, 1);
        int clicks = 0;
        btn.onClick.AddListener(() => clicks++);

        ui.Host.Drag(new Vector2(100, 320), new Vector2(100, 370), frames: 5);
        Assert.Equal(0, clicks);
        Assert.Equal(50f, scroll.content!.anchoredPosition.Y, 3);

        ui.Host.Click(100, 350);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void InertiaKeepsTheListMovingAfterRelease()
    {
        using var ui = new UiScene();
        var scroll = ui.MakeScroll(0, 300, 200, 100, 2000);
        scroll.inertia = true;

        ui.Host.Drag(new Vector2(100, 310), new Vector2(100, 390), frames: 4);
        float atRelease = scroll.content!.anchoredPosition.Y;
        ui.Host.Step(30);

        Assert.True(scroll.content.anchoredPosition.Y > atRelease);
        ui.Host.Step(600);
        // The velocity must reach exactly zero, not merely become small.
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }
}
