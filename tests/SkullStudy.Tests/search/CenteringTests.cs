/*
 * Checks how the scroll wheel of menu entries brings the entry of a selected piece into the
 * middle. Each test builds a SearchFixture, may scroll it to a starting entry, calls
 * SearchForObjInCurrentMenu with a name, and steps frames until the centring routine ends. The
 * scroll position, the entry's currentPos and the state of searchRoutine tell the outcome. A null
 * searchRoutine means that no centring was started.
 */
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Search;

[Collection(RegistryStatics.Name)]
public class CenteringTests
{
    /// <summary>
    /// One seventh of 768, about 109.71 units, is the distance between entries. Entry n is in the
    /// middle when the content has moved n slots, so entry 5 needs about 548.6.
    /// </summary>
    private const float Slot = 768f * 0.14285715f;

    [Theory]
    [InlineData(0, 5)]
    [InlineData(7, 2)]
    [InlineData(0, 8)]
    public void ASelectedPiecesEntryIsScrolledIntoTheMiddle(int from, int target)
    {
        using var f = new SearchFixture();
        f.ScrollTo(from * Slot);
        f.host.Step();

        f.menu.SearchForObjInCurrentMenu($"Entry {target}");
        Assert.NotNull(f.menu.searchRoutine);
        f.StepUntilCentringEnds();
        // One more frame after the routine ends lets the entry positions and the middle button
        // catch up with the final scroll position.
        f.host.Step();

        Assert.True(f.menu.searchRoutine!.isDone);
        Assert.InRange(f.Wheel(target).currentPos, 0.931f, 1.05f);
        Assert.Same(f.wheelEntries[target], f.menu.currentMiddleBtn);
        Assert.Equal(target * Slot, f.wheelContent.anchoredPosition.Y, 1);
    }

    [Fact]
    public void ACentringWhoseTargetIsAlreadyInTheMiddleEndsWithoutMoving()
    {
        using var f = new SearchFixture();
        f.ScrollTo(3 * Slot);
        f.host.Step();

        f.menu.SearchForObjInCurrentMenu("Entry 3");
        f.StepUntilCentringEnds();
        Assert.True(f.menu.searchRoutine!.isDone);
        // Compared without a tolerance, because a centring with nothing to do must not shift the
        // content even slightly.
        Assert.Equal(3 * Slot, f.wheelContent.anchoredPosition.Y);
    }

    [Theory]
    [InlineData(0, 8, true)]
    [InlineData(6, 0, false)]
    public void ACentringThatCannotReachItsTargetStopsAtTheEndOfTheList(int from, int target, bool down)
    {
        using var f = new SearchFixture();
        f.ScrollTo(from * Slot);
        f.host.Step();
        // A window beyond the scroll range: the entry can never come into the middle.
        var wheel = f.Wheel(target);
        // Twenty slots, about 2194 units, up or down puts the window out of reach of any scrolling
        // this list allows.
        float shift = (down ? 1 : -1) * 20 * Slot;
        wheel.minY += shift;
        wheel.maxY += shift;
        // Clears the last position, so the entry does not already count as being in the middle,
        // where currentPos lies between 0.931 and 1.05.
        wheel.currentPos = 0;

        f.menu.SearchForObjInCurrentMenu($"Entry {target}");
        int frames = f.StepUntilCentringEnds(2000);

        // It glides as far as the list goes, in a quarter of a second.
        Assert.True(f.menu.searchRoutine!.isDone, "the centring never ended");
        Assert.True(frames <= 20, $"took {frames} frames");
        float y = f.wheelContent.anchoredPosition.Y;
        Assert.Equal(down ? f.wheel.verticalScrollRange : 0, y, 2);
    }

    [Fact]
    public void ANewMatchStopsTheRunningCentring()
    {
        using var f = new SearchFixture();
        f.menu.SearchForObjInCurrentMenu("Entry 8");
        var first = f.menu.searchRoutine!;
        // Three frames keep the first centring on its way without finishing it, so the second
        // search has something to stop.
        f.host.Step(3);

        f.menu.SearchForObjInCurrentMenu("Entry 1");
        Assert.Equal(RoutineState.Stopped, first.state);
        Assert.NotSame(first, f.menu.searchRoutine);
    }

    /// <summary>
    /// Entry 6 is renamed to the id and label of the case, then searched for by the name of the
    /// selected piece. The name and label differ by a view suffix, an abbreviation or a dash, and
    /// the match must still be found.
    /// </summary>
    [Theory]
    [InlineData("Glabella Ant", "glabella_ant", "Glabella")]
    [InlineData("Int Pterygoid Plate", "int_pterygoid_plate", "Internal Pterygoid Plate")]
    [InlineData("Fronto Nasal Suture", "fronto_nasal_suture", "Fronto-Nasal Suture")]
    public void ViewSuffixesAbbreviationsAndDashesStillFindTheEntry(string selected, string id, string label)
    {
        using var f = new SearchFixture();
        f.Rename(6, id, label);

        f.menu.SearchForObjInCurrentMenu(selected);
        f.StepUntilCentringEnds();
        f.host.Step();
        Assert.InRange(f.Wheel(6).currentPos, 0.931f, 1.05f);
    }

    /// <summary>
    /// The last case has two spaces, so it must not match although Entry 1 exists. No routine may
    /// start for any of these names, and the wheel stays at zero.
    /// </summary>
    [Theory]
    [InlineData("Zygomatic Arch")]
    [InlineData("")]
    [InlineData("Entry  1")]
    public void APieceWithoutAnEntryOrAnInvalidNameLeavesTheWheelWhereItIs(string selected)
    {
        using var f = new SearchFixture();
        f.menu.SearchForObjInCurrentMenu(selected);
        f.host.Step(5);
        Assert.Null(f.menu.searchRoutine);
        Assert.Equal(0, f.wheelContent.anchoredPosition.Y);
    }

    /// <summary>
    /// Entry 5 exists in this fixture too, so it is the scene name alone that prevents the
    /// centring.
    /// </summary>
    [Fact]
    public void TheQuizSceneNeverCentres()
    {
        using var f = new SearchFixture(sceneName: AppScenes.QuizScene);
        f.menu.SearchForObjInCurrentMenu("Entry 5");
        Assert.Null(f.menu.searchRoutine);
    }
}
