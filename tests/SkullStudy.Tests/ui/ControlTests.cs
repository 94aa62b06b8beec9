/*
 * Exercises buttons, toggles, toggle groups and sliders through simulated input and through their
 * properties. Each test builds a UiScene, adds listeners that count or collect events, then
 * compares these with the control's final state. The collected lists matter as much as the values,
 * since they show which changes were silent.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.UI;

public class ControlTests
{
    [Fact]
    public void ButtonClicksOnPressAndReleaseOverItOnly()
    {
        using var ui = new UiScene();
        var button = ui.MakeButton("Btn", 100, 100, 200, 50);
        var label = ui.Place("Label", 0, 0, 200, 50);
        // Keeping the local placement makes the label cover the whole button, so the click at
        // (150, 120) hits the label first and has to be passed up to its parent.
        label.transform.SetParent(button.transform, false);
        label.AddComponent<Text>().text = "OK";
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        ui.Host.Click(150, 120); // on the label: the button above it handles the click
        Assert.Equal(1, clicks);
        Assert.Same(button.sceneObject, ui.Events.currentSelectedGameObject);

        // The press lands on the button but the release is far outside it, so no click is counted.
        ui.Host.Drag(new Vector2(150, 120), new Vector2(600, 600), frames: 3);
        Assert.Equal(1, clicks);

        button.interactable = false;
        ui.Host.Click(150, 120);
        Assert.Equal(1, clicks);

        button.interactable = true;
        ui.Host.Tap(150, 120);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void ButtonTintsItsImageByState()
    {
        using var ui = new UiScene();
        var button = ui.MakeButton("Btn", 0, 0, 100, 100);
        // Parks the mouse away from the button first, so that the Normal state does not depend on
        // where the pointer starts.
        ui.Host.MoveMouse(500, 500);
        ui.Host.Step();
        Assert.Equal(SelectionState.Normal, button.currentSelectionState);

        ui.Host.MoveMouse(50, 50);
        ui.Host.Step();
        Assert.Equal(SelectionState.Highlighted, button.currentSelectionState);
        Assert.Equal(button.highlightedColor, button.image!.tintColor);

        ui.Host.SetMouseButton(0, true);
        ui.Host.Step();
        Assert.Equal(SelectionState.Pressed, button.currentSelectionState);

        // The mouse button is still down here. Disabling overrides the pressed state and changes
        // the tint at once, without another step.
        button.interactable = false;
        Assert.Equal(button.disabledColor, button.image.tintColor);
    }

    [Fact]
    public void ToggleRaisesOnEveryChangeExceptWithoutNotify()
    {
        using var ui = new UiScene();
        var toggle = ui.Panel("Toggle", 0, 0, 40, 40).sceneObject.AddComponent<Toggle>();
        var check = ui.Panel("Check", 5, 5, 30, 30, toggle.transform);
        toggle.graphic = check;
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);

        ui.Host.Click(20, 20);
        Assert.True(toggle.isOn);
        Assert.True(check.enabled);
        toggle.isOn = true; // no change, no event
        // Silent to listeners, but the check mark still follows the value. It also makes the next
        // assignment a real change, which is why a second true is collected.
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(check.enabled);
        toggle.isOn = true;
        ui.Host.Click(20, 20);

        Assert.Equal(new[] { true, true, false }, seen);
        Assert.False(toggle.isOn);
    }

    [Fact]
    public void ToggleGroupKeepsOneOn()
    {
        using var ui = new UiScene();
        var group = ui.Canvas.AddComponent<ToggleGroup>();
        var a = ui.Panel("A", 0, 0, 10, 10).sceneObject.AddComponent<Toggle>();
        var b = ui.Panel("B", 20, 0, 10, 10).sceneObject.AddComponent<Toggle>();
        a.group = group;
        b.group = group;

        // Switching b on switches a off through the group, which then refuses to let b go off by
        // itself.
        a.isOn = true;
        b.isOn = true;
        Assert.False(a.isOn);
        b.isOn = false; // the last one on stays on
        Assert.True(b.isOn);
    }

    [Fact]
    public void SliderClampsRoundsAndRaises()
    {
        using var ui = new UiScene();
        var slider = ui.Panel("Slider", 100, 0, 200, 20).sceneObject.AddComponent<Slider>();
        var fill = ui.Place("Fill", 100, 0, 200, 20).rectTransform;
        fill.SetParent(slider.transform, false);
        fill.Stretch(0, 0, 1, 1);
        slider.fillRect = fill;
        slider.minValue = 0;
        slider.maxValue = 100;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        // The repeated 40 raises nothing, 250 is clamped to 100 before it is raised, and the
        // silent 10 only moves the fill, to 10 / 100 = 0.1 of the width. With whole numbers on,
        // 20.6 is rounded to 21.
        slider.value = 40;
        slider.value = 40;
        slider.value = 250;
        slider.SetValueWithoutNotify(10);
        Assert.Equal(new Vector2(0.1f, 1), fill.anchorMax);
        slider.wholeNumbers = true;
        slider.value = 20.6f;

        Assert.Equal(new[] { 40f, 100f, 21f }, seen);
    }

    [Fact]
    public void SliderFollowsAPressAndDrag()
    {
        using var ui = new UiScene();
        var slider = ui.Panel("Slider", 100, 0, 200, 20).sceneObject.AddComponent<Slider>();
        slider.maxValue = 100;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        // The slider spans x 100 to 300, so the press gives (150 - 100) / 200 = 25% and the end of
        // the drag 75%. The first event must come from the press itself.
        ui.Host.Drag(new Vector2(150, 10), new Vector2(250, 10), frames: 2);

        Assert.Equal(75f, slider.value, 3);
        Assert.Equal(25f, seen[0], 3);
        Assert.Equal(75f, seen[^1], 3);
    }
}
