using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Menu;

[Collection(Catalogue.RegistryStatics.Name)]
public class SkullMenuLayoutTests
{
    /// <summary>
    /// A list of n entries has n + 6 slots with the first entry in slot 3 (pad 3 above and below); a list shorter
    /// than the view gets more below, so that it can open with its first entry at the top of the view.
    /// </summary>
    [Theory]
    [InlineData("", 3, 10)]
    [InlineData("cranial_landmarks", 6, 12)]
    [InlineData("sacrum", 8, 14)]
    [InlineData("cranial_landmarks/anterior_cranial_landmarks", 19, 25)]
    [InlineData("individual_bones/facial_bones/palatine_l", 1, 10)]
    [InlineData("individual_bones/facial_bones/ethmoid", 7, 13)]
    public void EachLevelIsLaidOutInSlotsOfOneSeventhOfTheView(string path, int n, int slots)
    {
        using var scene = MenuScene.Load();
        foreach (var id in path.Split('/', StringSplitOptions.RemoveEmptyEntries)) scene.Choose(id);
        var menu = scene.menu;
        var view = menu.skullSubMenu1!.rectTransform;
        float h = 768f * (view.anchorMax.Y - view.anchorMin.Y);
        float slot = h * menu.desiredHeight;

        var content = menu.viewportContent!.rectTransform;
        // Opened with the first entry in the top slot of the view, not in the middle under an empty half.
        Assert.Equal(3 * slot, content.anchoredPosition.Y, 3);
        var first = UILayout.GetLayoutRect(content.GetChild(0).sceneObject.rectTransform);
        var shown = UILayout.GetLayoutRect(menu.skullSubMenu1!.transform.GetChild(0) as RectTransform ?? view);
        Assert.InRange(shown.yMax - first.yMax, 0f, slot * 0.5f);
        Assert.Equal(slot * slots, content.sizeDelta.Y, 3);
        Assert.Equal(content.anchoredPosition.Y, content.offsetMax.Y, 3);

        Assert.Equal(n, content.childCount);
        float e = 1f / slots;
        float inset = (e - e / 1.75f) * 0.5f;
        for (int k = 0; k < n; k++)
        {
            int i = 3 + k;
            var entry = content.GetChild(k).sceneObject;
            var rect = entry.rectTransform;
            // The x anchors are the wheel's: the entries near the middle bulge out (WheelTests).
            Assert.Equal(1 - e * (i + 1) + inset, rect.anchorMin.Y);
            Assert.Equal(1 - (inset + e * i), rect.anchorMax.Y);
            Assert.Equal(Vector2.Zero, rect.offsetMin);
            Assert.Equal(Vector2.Zero, rect.offsetMax);
            var wheel = entry.GetComponent<Content>()!;
            Assert.Equal(slot * (i - 7), wheel.minY, 2);
            Assert.Equal(slot * (i + 1), wheel.maxY, 2);
            Assert.Equal((0.25f, 1.5f, -0.5f), (wheel.xRightBound, wheel.scaleAmount, wheel.angularity));
            Assert.Same(content, wheel.parentObj);
        }
    }

    [Fact]
    public void TheDefaultSlotShareTruncatesToThreePadSlots()
    {
        float reciprocal = 1f / 0.14285715f;
        Assert.Equal(6.9999995f, reciprocal);
        Assert.Equal(6, (int)reciprocal);
    }

    [Fact]
    public void TheFirstBuildWaitsAboutOneSecond()
    {
        using var host = new HeadlessHost();
        var canvas = SceneObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        SkullMenuBuilder.Build(canvas.transform);
        var menu = canvas.AddComponent<InGameMenuManager>();
        int frames = 0;
        while (menu.initializeMainContent && frames < 500)
        {
            host.Step();
            frames++;
        }
        Assert.InRange(frames, 60, 62);
        Assert.Equal(3, menu.viewportContent!.transform.childCount);
        Assert.Equal(0f, menu.counter);
        Assert.Equal(0.05f, menu.skullSubMenu1!.rectTransform.anchorMin.X);
    }
}
