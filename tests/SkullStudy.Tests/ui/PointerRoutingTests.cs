/*
 * Checks that pointer, touch and key input reaches the right element. Each test lays out a small
 * UiScene, plays input through the host, and looks at the events received, the raycast hits or the
 * scroll position.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.UI;

public class PointerRoutingTests
{
    [Fact]
    public void EventTriggerGetsPressAndEveryDragStepFromTheFirstMove()
    {
        using var ui = new UiScene();
        var board = ui.Panel("Drawing Board", 0, 0, 1366, 768);
        var trigger = board.sceneObject.AddComponent<EventTrigger>();
        var points = new List<Vector2>();
        trigger.onPointerDown.AddListener(e => points.Add(e.position));
        trigger.onDrag.AddListener(e => points.Add(e.position));

        // Four pixels over two frames makes steps of two pixels. Even the first such small move
        // must be reported, so no drag threshold may swallow it.
        ui.Host.Drag(new Vector2(100, 100), new Vector2(104, 100), frames: 2);

        Assert.Equal(new[] { new Vector2(100, 100), new Vector2(102, 100), new Vector2(104, 100) }, points);
    }

    [Fact]
    public void EnterClicksTheSelectedButton()
    {
        using var ui = new UiScene();
        var confirm = ui.MakeButton("Confirm", 0, 0, 100, 40);
        int clicks = 0;
        confirm.onClick.AddListener(() => clicks++);

        // Nothing is selected yet, so Enter has no target. After Select, the keypad's Enter works
        // as a click.
        ui.Host.PressKey(KeyCode.Return);
        Assert.Equal(0, clicks);
        confirm.Select();
        ui.Host.PressKey(KeyCode.KeypadEnter);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void NestedViewportsClipToTheirIntersection()
    {
        using var ui = new UiScene();
        // The outer view covers x 0 to 200 and the inner one 100 to 400, so only 100 to 200 is
        // visible. The item fills the inner content: x 150 hits it, while 250 is inside the inner
        // view but cut off by the outer.
        var outer = ui.MakeScroll(0, 0, 200, 200, 200);
        var inner = ui.MakeScroll(100, 0, 300, 100, 100, outer.content!);
        var item = ui.Panel("Item", 0, 0, 300, 100, inner.content!);
        item.rectTransform.Stretch(0, 0, 1, 1);

        Assert.Contains(ui.Events.RaycastAll(new Vector2(150, 50)), r => r.sceneObject.name == "Item");
        Assert.DoesNotContain(ui.Events.RaycastAll(new Vector2(250, 50)), r => r.sceneObject.name == "Item");
    }

    [Fact]
    public void OneFingerDragScrollsAList()
    {
        using var ui = new UiScene();
        var scroll = ui.MakeScroll(0, 300, 200, 100, 400);
        // The finger goes from 310 to 370 in three moves of 20, which scrolls the content by 60.
        // With 400 units of content in a view of 100, that stays within the scroll range. The
        // final step lets the end of the touch finish the drag.
        ui.Host.SetTouches(HeadlessHost.MakeTouch(100, 310, TouchPhase.Began));
        ui.Host.Step();
        for (int y = 330; y <= 370; y += 20)
        {
            ui.Host.SetTouches(HeadlessHost.MakeTouch(100, y, TouchPhase.Moved, 0, 20));
            ui.Host.Step();
        }
        ui.Host.SetTouches(HeadlessHost.MakeTouch(100, 370, TouchPhase.Ended));
        ui.Host.Step();

        Assert.Equal(60f, scroll.content!.anchoredPosition.Y, 3);
        Assert.False(ui.Events.isDragging);
    }
}
