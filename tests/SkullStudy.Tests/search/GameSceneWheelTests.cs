using System.Numerics;
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;
using SkullStudy.Tests.Scene;

namespace SkullStudy.Tests.Search;

/// <summary>The wheel, the middle-entry selection, the centring and the drawing board on the real model scene.</summary>
[Collection(RegistryStatics.Name)]
public class GameSceneWheelTests
{
    /// <summary>The real scene with the skull menu built and the anterior cranial landmarks listed.</summary>
    private static GameSceneHarness LandmarkList()
    {
        var s = new GameSceneHarness();
        s.Host.StepSeconds(1.2f);
        s.Menu.ToggleCranialLandmarksMenu();
        s.Menu.AddContentToACL();
        s.Host.Step();
        return s;
    }

    private static float Slot(GameSceneHarness s)
    {
        var view = s.Menu.skullSubMenu1!.rectTransform;
        return s.Menu.currentResY * (view.anchorMax.Y - view.anchorMin.Y) * s.Menu.desiredHeight;
    }

    private static RectTransform Content(GameSceneHarness s) => s.Menu.viewportContent!.rectTransform;

    private static SceneObject Entry(GameSceneHarness s, int k) => Content(s).GetChild(k).sceneObject;

    /// <summary>Moves the list by code in steps of at most a quarter slot, as a slow drag would.</summary>
    private static void GlideTo(GameSceneHarness s, float y)
    {
        var content = Content(s);
        float from = content.anchoredPosition.Y;
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(y - from) / (Slot(s) / 4)));
        for (int i = 1; i <= steps; i++)
        {
            content.anchoredPosition = new Vector2(0, from + (y - from) * i / steps);
            s.Host.Step();
        }
    }

    [Theory]
    // entry, scroll position in slots, currentPos, scale, left anchor, right anchor, in the middle
    [InlineData(0, 0f, 1f, 1.5f, 0.268333f, 0.841667f, true)]
    [InlineData(0, 0.25f, 0.9375f, 1.46875f, 0.26557f, 0.848399f, true)]
    [InlineData(0, 0.5f, 0.875f, 1.4375f, 0.262714f, 0.855359f, false)]
    [InlineData(1, 0f, 0.75f, 1.375f, 0.256736f, 0.870011f, false)]
    [InlineData(2, 0f, 0.5f, 1.25f, 0.24395f, 0.902661f, false)]
    [InlineData(3, 1.5f, 0.625f, 1.3125f, 0.250443f, 0.885736f, false)]
    [InlineData(4, 4f, 1f, 1.5f, 0.268333f, 0.841667f, true)]
    [InlineData(4, 4.2f, 0.95f, 1.475f, 0.26613f, 0.847035f, true)]
    public void AMenuEntryGrowsAndBulgesAsItPassesTheMiddle(int k, float slots, float pos, float scale, float left,
        float right, bool middle)
    {
        using var s = LandmarkList();
        GlideTo(s, slots * Slot(s));

        var entry = Entry(s, k);
        var wheel = entry.GetComponent<Content>()!;
        Assert.Equal(pos, wheel.currentPos, 3);
        Assert.Equal(new Vector3(scale, 1, scale), entry.transform.localScale, new Vector3Comparer(1e-3f));
        Assert.Equal(left, entry.rectTransform.anchorMin.X, 3);
        Assert.Equal(right, entry.rectTransform.anchorMax.X, 3);
        // The scene's template gives its entries the theme's wheel colours.
        Assert.Equal(middle ? wheel.highlightClr : wheel.normalClr, (Color32)entry.GetComponent<Image>()!.color);
        Color32 label = entry.transform.GetChild(0).sceneObject.GetComponent<Text>()!.color;
        Assert.Equal(middle ? wheel.highlightClr : wheel.txtNormalClr, label);
        if (middle) Assert.Same(entry, s.Menu.currentMiddleBtn);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }

    /// <summary>
    /// However the wheel is turned, once it rests an entry sits exactly in the middle, its piece is the one
    /// selected, and nothing was selected on the way. "drag": a slow drag of a slot and a half; "fling": a quick
    /// one that coasts on; "wheel": two notches of the mouse wheel; "nudge": one notch, less than half a slot.
    /// </summary>
    [Theory]
    [InlineData("drag")]
    [InlineData("fling")]
    [InlineData("wheel")]
    [InlineData("nudge")]
    public void WhenTheWheelComesToRestTheEntryInTheMiddleIsTheSelectedPiece(string how)
    {
        using var s = LandmarkList();
        var view = UILayout.GetScreenRect(s.Menu.skullSubMenu1!.rectTransform);
        float slotPixels = Slot(s) * s.Engine.Screen.height / 768f;
        var start = new Vector2(view.centerX, view.centerY - 60);
        float before = Content(s).anchoredPosition.Y;
        s.Host.MoveMouse(start.X, start.Y);
        s.Host.Step();

        if (how is "drag" or "fling")
        {
            int steps = how == "drag" ? 24 : 4;
            s.Host.SetMouseButton(0, true);
            s.Host.Step();
            for (int i = 1; i <= steps; i++)
            {
                s.Host.MoveMouse(start.X, start.Y + slotPixels * 1.5f * i / steps);
                s.Host.Step();
            }
            Assert.True(s.Menu.scrolling, "dragging the wheel scrolls it");
            Assert.Null(s.Selection.selectedObj);
            s.Host.SetMouseButton(0, false);
            s.Host.Step();
            Assert.False(s.Menu.scrolling, "the flag clears as soon as the drag ends");
        }
        else
        {
            s.Host.Wheel(how == "wheel" ? -2 : -1);
            s.Host.Step();
        }
        s.Host.StepSeconds(8f);

        float y = Content(s).anchoredPosition.Y;
        Assert.True(y > before, "the list moved on");
        var middle = s.Menu.currentMiddleBtn!;
        var wheel = middle.GetComponent<Content>()!;
        Assert.Equal((wheel.minY + wheel.maxY) / 2f, y, 2);
        Assert.Equal(InGameMenuManager.FormatStringRemoveBtn(middle.name), s.Selection.selectedObj?.name);
        if (how == "fling") Assert.True(y - before > 1.5f * Slot(s), "a fling coasts on past where the finger left it");
    }

    [Fact]
    public void MovedByCodeTheWheelMarksANewMiddleEntryButSelectsNothing()
    {
        using var s = LandmarkList();
        GlideTo(s, 5 * Slot(s));
        s.Host.StepSeconds(1f);
        Assert.Same(Entry(s, 5), s.Menu.currentMiddleBtn);
        Assert.Null(s.Selection.selectedObj);
    }

    [Fact]
    public void EveryEntryIsDrawnInsideTheListWhereverTheWheelStands()
    {
        using var s = LandmarkList();
        var view = UILayout.GetScreenRect(s.Menu.skullSubMenu1!.rectTransform);
        for (float slots = 0; slots <= 6; slots += 0.5f)
        {
            GlideTo(s, slots * Slot(s));
            foreach (var entry in Content(s).Children)
            {
                var r = UILayout.GetScreenRect(entry.sceneObject.rectTransform);
                Assert.True(r.x >= view.x - 0.5f && r.xMax <= view.xMax + 0.5f, $"{entry.name} spans {r.x:0}..{r.xMax:0}, the list {view.x:0}..{view.xMax:0}");
            }
        }
    }

    [Fact]
    public void TheCentringOfAnEntryThatCannotReachTheMiddleStopsAtTheEndOfTheList()
    {
        using var s = LandmarkList();
        int last = Content(s).childCount - 1;
        var wheel = Entry(s, last).GetComponent<Content>()!;
        // A window beyond the list's end: however far the list scrolls, this entry never comes into the middle.
        wheel.minY += 30 * Slot(s);
        wheel.maxY += 30 * Slot(s);

        // As the selection asks for it: the piece's name as the menu formats it.
        s.Menu.SearchForObjInCurrentMenu(InGameMenuManager.FormatString(InGameMenuManager.FormatStringRemoveBtn(Entry(s, last).name)));
        s.Host.StepSeconds(0.5f);

        Assert.True(s.Menu.searchRoutine!.isDone);
        var scroll = s.Menu.skullSubMenu1!.GetComponent<ScrollRect>()!;
        Assert.Equal(scroll.verticalScrollRange, Content(s).anchoredPosition.Y, 2);
    }

    [Fact]
    public void SelectingAPieceOnTheModelCentresItsEntry()
    {
        using var s = LandmarkList();
        var piece = s.VisiblePiece();
        s.RightClick(s.ScreenPointOf(piece));
        // Within half a second, wherever the entry was in the list.
        s.Host.StepSeconds(0.5f);

        Assert.Same(piece, s.Selection.selectedObj);
        var middle = s.Menu.currentMiddleBtn!;
        Assert.Equal(piece.name + "_btn", middle.name);
        Assert.InRange(middle.GetComponent<Content>()!.currentPos, 0.931f, 1.05f);
    }

    [Fact]
    public void TheDrawButtonOpensAFreshBoardOverTheModelThatPaintsRedAndBlocksOrbiting()
    {
        using var s = new GameSceneHarness();
        var board = s.Engine.FindAllComponents<TextureDrawManager>(includeHidden: true).Single();
        Assert.False(board.sceneObject.activeSelf);
        Assert.Equal(BrushRadiusFor(s.Engine.Screen), board.adjustedBushSize);

        var p = s.EmptySpace();
        s.ClickUi("Draw Btn");
        Assert.True(board.sceneObject.activeSelf);
        float yaw = s.Zoom.rotationYAxis;
        s.Host.Drag(p, p + new Vector2(80, 0), frames: 8);
        var texture = board.drawingBoard!.sprite!.texture;
        Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixel((int)p.X + 40, (int)p.Y));
        Assert.Equal(yaw, s.Zoom.rotationYAxis);

        s.ClickUi("Draw Btn");
        Assert.False(board.sceneObject.activeSelf);
        s.ClickUi("Draw Btn");
        Assert.NotSame(texture, board.drawingBoard.sprite!.texture);
        Assert.Equal(default, board.drawingBoard.sprite.texture.GetPixel((int)p.X + 40, (int)p.Y));
    }

    private static int BrushRadiusFor(Screen screen) =>
        (int)Math.Round(Math.Max(screen.width, screen.height) / screen.dpi * 2f, MidpointRounding.ToEven);
}
