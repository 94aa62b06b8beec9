using System.Numerics;
using Raylib_cs;
using FontStyle = SkullStudy.Platform.FontStyle;
using RColor = Raylib_cs.Color;

namespace SkullStudy.Desktop.Tests;

/// <summary>A frame is shown again from the texture only if it records exactly the calls of the one before.</summary>
public class UIDrawListTests
{
    private static readonly RColor Ivory = new(226, 216, 194, 255), Teal = new(78, 188, 150, 255);

    /// <summary>A small interface: a panel, a caption, a sprite and a clipped list, with one thing changed by name.</summary>
    private static void Frame(UIDrawList list, string change = "")
    {
        list.Begin(1366, 768);
        list.RoundedRectangle(new Rectangle(10, 10, 300, 200), 0.1f, 8, change == "colour" ? Teal : Ivory);
        list.TextLine(change == "bold" ? FontStyle.Bold : FontStyle.Normal, change == "text" ? "Orbit" : "Nasion",
            new Vector2(20, change == "position" ? 21 : 20), 16, 60, 16, change == "atlas" ? 2 : 1, Ivory);
        var board = new Raylib_cs.Texture2D { Id = 7, Width = 64, Height = 64, Mipmaps = 1 };
        list.Texture(board, change == "painted" ? 4 : 3, new Rectangle(0, 0, 64, 64), new Rectangle(400, 300, 64, 64), Ivory);
        if (change == "scissor") list.Scissor(10, 220, 300, 99);
        else list.Scissor(10, 220, 300, 100);
        list.Rectangle(new Rectangle(12, 230, 280, 40), Ivory);
        list.NoScissor();
        if (change == "caret") list.Rectangle(new Rectangle(90, 22, 2, 18), Ivory);
    }

    [Fact]
    public void TheSameCallsAgainAreTheSameFrame()
    {
        var list = new UIDrawList();
        Frame(list);
        Frame(list);
        Assert.True(list.SameAsLast());
    }

    [Theory]
    [InlineData("colour")]
    [InlineData("text")]
    [InlineData("bold")]
    [InlineData("position")]
    [InlineData("atlas")]
    [InlineData("painted")]
    [InlineData("scissor")]
    [InlineData("caret")]
    public void AnyChangeToWhatIsDrawnMakesAnotherFrame(string change)
    {
        var list = new UIDrawList();
        Frame(list);
        Frame(list, change);
        Assert.False(list.SameAsLast());
        // And back: the frame after the change differs from it too.
        Frame(list);
        Assert.False(list.SameAsLast());
    }

    [Fact]
    public void ACallsRectangleIsClippedToItsScissorAndTheScreen()
    {
        var list = new UIDrawList();
        list.Begin(800, 600);
        list.Scissor(100, 100, 200, 50);
        list.Rectangle(new Rectangle(0, 0, 800, 600), Ivory);
        list.NoScissor();
        list.Rectangle(new Rectangle(700, 500, 300, 300), Ivory);
        // A slate box is given in framebuffer pixels, origin bottom left: 40 rows at the bottom are the screen's last.
        list.Slate(0, 0, 800, 40, Ivory, Teal);
        var ops = list.Ops;
        Assert.Equal((100, 100, 300, 150), (ops[0].x0, ops[0].y0, ops[0].x1, ops[0].y1));
        Assert.Equal((699, 499, 800, 600), (ops[1].x0, ops[1].y0, ops[1].x1, ops[1].y1));
        Assert.Equal((0, 560, 800, 600), (ops[2].x0, ops[2].y0, ops[2].x1, ops[2].y1));
    }
}
