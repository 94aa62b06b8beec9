/*
 * Checks which graphics a raycast finds at a screen point and in what order. The tests stack
 * panels in a UiScene and compare the names of the hits, topmost first. The last test asks the
 * event system whether the pointer is over the UI, an answer that is read after a host step.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.UI;

public class RaycastTests
{
    [Fact]
    public void ReportsTopmostFirst_LaterSiblingsChildrenAndHigherCanvases()
    {
        using var ui = new UiScene();
        var back = ui.Panel("Back", 0, 0, 400, 400);
        var front = ui.Panel("Front", 100, 100, 200, 200);
        // Created after Front but still below it: a child is drawn with its parent, so the order
        // of the siblings Back and Front decides. The point (160, 160) lies inside all four
        // panels.
        var child = ui.Panel("Child of Back", 150, 150, 20, 20, back.transform);
        var overlay = SceneObject.CreateUI("Overlay");
        overlay.AddComponent<Canvas>().sortingOrder = 5;
        overlay.AddComponent<CanvasScaler>();
        var top = ui.Panel("Top", 0, 0, 1000, 1000, overlay.transform);

        var names = ui.Events.RaycastAll(new Vector2(160, 160)).Select(r => r.sceneObject.name).ToList();

        Assert.Equal(new[] { "Top", "Front", "Child of Back", "Back" }, names);
        Assert.Same(top, ui.Events.RaycastAll(new Vector2(160, 160))[0].graphic);
        _ = front;
        _ = child;
    }

    /// <summary>
    /// All the panels cover the same square, so only their state can keep them out of the result.
    /// The last one is active itself and drops out because its parent is switched off.
    /// </summary>
    [Fact]
    public void SkipsHiddenDisabledAndNonTargetGraphics()
    {
        using var ui = new UiScene();
        ui.Panel("Shown", 0, 0, 100, 100);
        ui.Panel("Hidden", 0, 0, 100, 100).sceneObject.SetActive(false);
        ui.Panel("Disabled", 0, 0, 100, 100).enabled = false;
        ui.Panel("No Target", 0, 0, 100, 100).raycastTarget = false;
        var holder = ui.Place("Hidden Parent", 0, 0, 100, 100);
        ui.Panel("Under Hidden Parent", 0, 0, 100, 100, holder.transform);
        holder.SetActive(false);

        var names = ui.Events.RaycastAll(new Vector2(50, 50)).Select(r => r.sceneObject.name);

        Assert.Equal(new[] { "Shown" }, names);
    }

    [Fact]
    public void ScrollViewportClipsHitsOfItsContent()
    {
        using var ui = new UiScene();
        var scroll = ui.MakeScroll(0, 300, 200, 100, 400);
        // Content spans y 0..400 below the viewport's top (screen 400 down to 0); the item at content y 150..200.
        var item = SceneObject.CreateUI("Item", scroll.content!);
        var irt = item.rectTransform;
        irt.anchorMin = new Vector2(0, 1);
        irt.anchorMax = new Vector2(1, 1);
        irt.pivot = new Vector2(0.5f, 1);
        irt.anchoredPosition = new Vector2(0, -150);
        irt.sizeDelta = new Vector2(0, 50);
        item.AddComponent<Image>();

        // The item spans screen y 200 to 250, so 225 is on it but below the viewport's lower edge
        // at 300.
        Assert.DoesNotContain(ui.Events.RaycastAll(new Vector2(50, 225)), r => r.sceneObject == item);

        scroll.content!.anchoredPosition = new Vector2(0, 120); // item now at screen 330..380, inside the view
        // Raising the content by 120 lifts the item to screen y 320 to 370, so 350 now hits it
        // within the viewport.
        Assert.Equal("Item", ui.Events.RaycastAll(new Vector2(50, 350))[0].sceneObject.name);
    }

    [Fact]
    public void PointerOverUiFollowsTheMouseAndTheFirstTouch()
    {
        using var ui = new UiScene();
        ui.Panel("Panel", 0, 0, 100, 100);

        ui.Host.MoveMouse(50, 50);
        ui.Host.Step();
        Assert.True(ui.Events.IsPointerOverGameObject());

        ui.Host.MoveMouse(500, 500);
        ui.Host.Step();
        Assert.False(ui.Events.IsPointerOverGameObject());

        // The mouse is still at (500, 500), off the panel, so the answer can turn true only
        // because of the touch.
        ui.Host.SetTouches(HeadlessHost.MakeTouch(20, 20, TouchPhase.Began));
        ui.Host.Step();
        Assert.True(ui.Events.IsPointerOverGameObject());
    }
}
