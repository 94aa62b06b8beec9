/*
 * Loads a scene, walks to one panel by its path and compares screen rectangles. The panel must lie
 * within the screen, its direct children must have a size and lie within the panel, and no two of
 * them may overlap unless Alternatives lists the pair. Controls nested deeper than the direct
 * children are not measured.
 */
using SkullStudy.Platform;

namespace SkullStudy.Tests.Accounts;

/// <summary>The dialogs' controls sit inside their panels, inside the screen, and never on top of each other.</summary>
[Collection(AccountsCollection.Name)]
public sealed class AccountsLayoutTests : AccountsTestBase
{
    [Theory]
    [InlineData(AppScenes.LoginScene, "Canvas/Login Panel")]
    [InlineData(AppScenes.LoginScene, "Canvas/Message Panel")]
    [InlineData(AppScenes.LoginScene, "Canvas/Alias Panel")]
    [InlineData(AppScenes.LoginScene, "Canvas/Create Panel")]
    [InlineData(AppScenes.GameScene, "Canvas/Log Out Panel/Start Panel/Background Panel")]
    [InlineData(AppScenes.GameScene, "Canvas/Log Out Panel/Warning Panel/Background Panel")]
    [InlineData(AppScenes.GameScene, "Canvas/Log Out Panel/Success Panel/Background Panel")]
    public void ControlsLieInsideTheirPanelWithoutOverlapping(string scene, string panelPath)
    {
        AppScenes.RegisterAll(host.Engine);
        // Gives the game scene a builder that makes just a canvas with the log-out panel, which is
        // all that the GameScene cases look at.
        host.Engine.Scenes.Register(AppScenes.GameScene, _ => LogOutPanelBuilder.Build(UiKit.Canvas("Canvas").transform));
        host.Load(scene);
        // Splits at the first slash only: "Canvas/Login Panel" gives the root "Canvas" and the
        // path "Login Panel", while deeper paths keep their remaining slashes for Find.
        string[] parts = panelPath.Split('/', 2);
        var panel = host.Engine.Roots.Single(r => r.name == parts[0]).transform.Find(parts[1])!.sceneObject;
        var screen = new Rect(0, 0, host.Engine.Screen.width, host.Engine.Screen.height);
        var box = UILayout.GetScreenRect(panel.rectTransform);
        Assert.True(Inside(box, screen), $"{panelPath} leaves the screen");

        var rects = panel.transform.Children.Select(c => (c.name, rect: UILayout.GetScreenRect(c.sceneObject.rectTransform))).ToList();
        foreach (var (name, rect) in rects)
        {
            Assert.True(rect.width > 0 && rect.height > 0, $"{name} has no size");
            Assert.True(Inside(rect, box), $"{name} leaves {panelPath}");
        }
        // Each pair is compared once, in child order, so an entry in Alternatives must name the
        // earlier child first to be found.
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
                Assert.False(Overlap(rects[i].rect, rects[j].rect) && !Alternatives.Contains((rects[i].name, rects[j].name)),
                    $"{rects[i].name} overlaps {rects[j].name}");
    }

    /// <summary>Controls that share a place because the screen never shows both at once.</summary>
    private static readonly HashSet<(string, string)> Alternatives = [("Choose Nickname", "Study Offline")];

    private static bool Inside(Rect a, Rect b) =>
        a.x >= b.x - 0.5f && a.y >= b.y - 0.5f && a.xMax <= b.xMax + 0.5f && a.yMax <= b.yMax + 0.5f;

    /// <summary>
    /// Rectangles must intrude by more than half a unit to count: with a ending at x = 100, a
    /// neighbour starting at 99.6 still passes, because 99.6 is not below 99.5.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.x < b.xMax - 0.5f && b.x < a.xMax - 0.5f && a.y < b.yMax - 0.5f && b.y < a.yMax - 0.5f;
}
