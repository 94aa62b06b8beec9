using SkullStudy.Platform;

namespace SkullStudy.Desktop.Tests.Scene;

/// <summary>
/// The study loop in the real window, with instant X input: a search result is framed and pinned with its name, a
/// resting pointer names a piece, Esc closes the search, + zooms, Ctrl+Z brings a removed piece back.
/// </summary>
public class StudyLoopWindowTests
{
    private static bool Teal((double r, double g, double b) c) => c.g > c.r + 40 && c.g > 100;

    [SkippableFact]
    public void ASearchResultIsFramedAndPinnedWithItsNameAndEscClosesTheSearch()
    {
        Needs.Session();
        var map = ScreenMap.Of(AppScenes.GameScene, frames: 90);
        using var s = Scenario.Begin("framed", null, "--scene", AppScenes.GameScene);
        var bar = map.Box("Canvas/Search Bar");
        string start = s.Shot("01-start");

        // The bar takes the focus as it opens: the typing goes straight in, Return searches.
        s.X.Tap(map.Centre("Main Menu", "Search Btn"));
        s.ShotWhenChangedFrom("02-search-open", start, bar, 0.2);
        s.X.Type("foramen magnum");
        s.X.TapKey("Return");
        var list = map.Box("Canvas/Search Box/Search Scroll View");
        string listed = s.ShotWhenChangedFrom("03-results", start, (list.x, list.y, list.width, 60), 0.2);

        // The first result: the camera turns to it and centres it, its name is pinned beside it, the list folds.
        s.X.Tap((list.x + list.width / 2, list.y + 36));
        string framed = s.ShotWhenChangedFrom("04-framed", listed, (list.x, list.y + 80, list.width, 200), 0.3);
        var panels = ScreenMap.Of(AppScenes.GameScene, frames: 90, state: "framed", prepare: h =>
            h.Engine.FindComponent<MouseClickManager>()!.SelectAndFrame("/cranium_overview/cranial_landmarks/inferior_cranial_landmarks/foramen_magnum_inf"));
        // The pin's dot sits on bone the student sees (the rim, for an opening), at its end of the leader line.
        var dot = panels.Box(panels.Find("Piece Label Layer", "Pin Dot"));
        s.App.WaitUntil(() => Teal(ImageTool.MeanColour(framed = s.Shot("05-pinned"), dot.x + dot.width / 2 - 3, dot.y + dot.height / 2 - 3, 6, 6)),
            Scenario.Reply, "the pin's dot on the framed piece");
        var label = panels.Box(panels.Find("Piece Label Layer", "Pin Label"));
        Assert.True(ImageTool.ChangedShare(start, framed, label) > 0.2, "the pinned name stands beside the piece");

        // Esc closes the search bar that is still open.
        s.X.TapKey("Escape");
        s.ShotWhenChangedFrom("06-search-closed", framed, bar, 0.2);
    }

    [SkippableFact]
    public void ARestingPointerNamesAPiecePlusZoomsAndCtrlZBringsBackARemovedPiece()
    {
        Needs.Session();
        var map = ScreenMap.Of(AppScenes.GameScene, frames: 90);
        using var s = Scenario.Begin("hover-keys", null, "--scene", AppScenes.GameScene);
        var piece = map.PieceNear(683, 384);
        Assert.True(piece != null, "No piece in the middle of the view");
        var at = (piece!.Value.x, piece.Value.y);

        // The screen without a name, then the pointer comes to rest on the piece.
        s.X.MoveTo(at.x + 60, at.y - 200);
        string resting = s.Shot("01-elsewhere");
        s.X.MoveTo(at.x, at.y);
        var beside = (at.x + 10, at.y + 10, 180, 36);
        string named = s.ShotWhenChangedFrom("02-hover-name", resting, beside, 0.1);
        s.X.MoveTo(at.x + 60, at.y - 200);
        s.ShotWhenChangedFrom("03-moved-away", named, beside, 0.1);

        // "+" zooms in: the model grows.
        string before = s.Shot("04-before-zoom");
        s.X.TapKey("plus");
        s.X.TapKey("plus");
        s.ShotWhenChangedFrom("05-zoomed", before, (500, 150, 360, 450), 0.05);

        // Right-click the piece, remove it, then Ctrl+Z: it is back.
        s.X.Tap(at, button: 3);
        // The context menu sits under the info box, whose height follows the description as the real font lays it
        // out: found on the screenshot, in a column through the button's right part, by the toolbar buttons' colour.
        var info = map.Box("Canvas/Info Box");
        string selected = s.ShotWhenChangedFrom("06-selected", before, info, 0.05);
        var removeBox = map.Box("Canvas/Context Menu/Remove Btn");
        var help = map.Box("Canvas/Main Menu/Help Btn");
        int removeX = removeBox.x + removeBox.width - 10;
        s.X.Tap((removeX, Scenario.FindButtonInColumn(selected, removeX, 90, 600, (help.x + 12, help.y + 12))));
        var around = (at.x - 20, at.y - 20, 40, 40);
        // The info box closes with the removal (a flashing piece would change the pixels around it on its own).
        string removed = s.ShotWhenChangedFrom("07-removed", selected, (info.x, info.y, info.width, 60), 0.05);
        Assert.True(ImageTool.ChangedShare(selected, removed, around) > 0.2, "the removed piece is gone");
        s.X.TapKey("ctrl+z");
        s.ShotWhenChangedFrom("08-undone", removed, around, 0.2);
    }
}
