/*
 * Covers the dropdown's value rules and its pop-up list. MakeDropdown builds one with three
 * options; the tests then set its value directly or click at screen points, and check the events
 * raised, the caption and whether the list is open.
 */
using SkullStudy.Platform;

namespace SkullStudy.Tests.UI;

public class DropdownTests
{
    /// <summary>
    /// The options are added before any test attaches a listener, so filling the list cannot show
    /// up among the recorded events.
    /// </summary>
    private static Dropdown MakeDropdown(UiScene ui)
    {
        var img = ui.Panel("Dropdown", 100, 600, 200, 30);
        var dd = img.sceneObject.AddComponent<Dropdown>();
        dd.captionText = UiScene.Place("Label", img.transform, 0, 0, 200, 30).AddComponent<Text>();
        dd.AddOptions(new List<string> { "None", "Frontal", "Parietal" });
        return dd;
    }

    [Fact]
    public void ValueRaisesClampsAndShowsTheCaption()
    {
        using var ui = new UiScene();
        var dd = MakeDropdown(ui);
        var seen = new List<int>();
        dd.onValueChanged.AddListener(seen.Add);
        Assert.Equal("None", dd.captionText!.text);

        // The repeated 1 raises nothing, and 9 is clamped to the last index, 2, before it is
        // raised. The silent 0 still updates the caption.
        dd.value = 1;
        dd.value = 1;
        dd.value = 9;
        dd.SetValueWithoutNotify(0);

        Assert.Equal(new[] { 1, 2 }, seen);
        Assert.Equal("None", dd.captionText.text);

        dd.ClearOptions();
        // With no options left, any index falls back to 0 and the caption goes blank.
        dd.value = 2;
        Assert.Equal(0, dd.value);
        Assert.Equal("", dd.captionText.text);
    }

    [Fact]
    public void ClickOpensTheListAndClickingAnOptionChoosesIt()
    {
        using var ui = new UiScene();
        var dd = MakeDropdown(ui);
        var seen = new List<int>();
        dd.onValueChanged.AddListener(seen.Add);

        ui.Host.Click(150, 615);
        Assert.True(dd.IsExpanded);
        // The list opens below: items 30 units tall from y 600 - 4 downwards.
        var item = ui.Host.Engine.Find("Item 2: Parietal")!;
        var r = UILayout.GetScreenRect(item.rectTransform);
        // Makes sure the item is the topmost hit at its centre, so the click below reaches it and
        // not something drawn over it.
        Assert.Equal("Item 2: Parietal", ui.Events.RaycastAll(new System.Numerics.Vector2(r.centerX, r.centerY))[0].sceneObject.name);
        ui.Host.Click(r.centerX, r.centerY);

        Assert.False(dd.IsExpanded);
        Assert.Equal(2, dd.value);
        Assert.Equal(new[] { 2 }, seen);
        Assert.Equal("Parietal", dd.captionText!.text);
    }

    [Fact]
    public void ClickOutsideClosesTheListWithoutChoosing()
    {
        using var ui = new UiScene();
        var dd = MakeDropdown(ui);
        int changes = 0;
        dd.onValueChanged.AddListener(_ => changes++);

        ui.Host.Click(150, 615);
        ui.Host.Click(1000, 100);

        Assert.False(dd.IsExpanded);
        Assert.Equal(0, changes);
        // Closing removes the list object from the scene; it is not just hidden.
        Assert.Null(ui.Host.Engine.Find("Dropdown List"));
    }
}
