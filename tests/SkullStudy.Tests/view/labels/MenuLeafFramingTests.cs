using System.Globalization;
using System.Text;
using SkullStudy.Platform;
using SkullStudy.Tests.Menu;

namespace SkullStudy.Tests.View.Labels;

/// <summary>
/// Every structure chosen from the skull menu is framed where the student sees it: measured by ray casts through
/// the model camera, the chosen piece shows a clear share of its surface, whatever its record's view preset hides.
/// </summary>
[Collection(Catalogue.RegistryStatics.Name)]
public class MenuLeafFramingTests
{
    /// <summary>The structures of the skull menu: every entry of its lists that selects a piece.</summary>
    private const int Leaves = 241;

    [Fact]
    public void EveryMenuLeafOnceChosenShowsAClearShareOfItsPiece()
    {
        using var scene = MenuScene.Load();
        var shown = new List<(float share, string what)>();
        foreach (var path in SkullMenuTreeTests.Lists.Select(row => (string)row[0]).Append("sacrum"))
        {
            Reopen(scene, path);
            var ids = scene.EntryIds;
            foreach (var id in ids)
            {
                Reopen(scene, path);
                scene.Choose(id);
                scene.Step(2);
                // An entry that opens a list of its own is a group, not a structure.
                if (!scene.EntryIds.SequenceEqual(ids)) continue;
                var piece = scene.Mouse.selectedObj;
                float share = piece == null ? -1f : PieceVisibility.VisibleShare(scene.Zoom.rotationCamera!, piece);
                shown.Add((share, $"{path}/{id} in the {scene.View} view ({(piece == null ? "nothing selected" : piece.name)})"));
            }
        }

        Assert.Equal(Leaves, shown.Count);
        var poor = shown.Where(s => s.share < PieceVisibility.ClearShare).OrderBy(s => s.share).ToList();
        var report = new StringBuilder().Append(poor.Count).AppendLine(" menu structures are hidden once chosen:");
        foreach (var (share, what) in poor) report.Append("  ").Append(share.ToString("0.000", CultureInfo.InvariantCulture)).Append("  ").AppendLine(what);
        Assert.True(poor.Count == 0, report.ToString());
    }

    private static void Reopen(MenuScene scene, string path)
    {
        scene.Tab(1).GetComponent<Button>()!.onClick.Invoke();
        scene.Open(path);
    }

    [Fact]
    public void APieceInTwoHalvesIsPinnedOnBoneTheStudentSees()
    {
        using var scene = MenuScene.Load();
        scene.Open("individual_bones/sphenoid");
        // One plate on each side of the skull: the middle of the piece's box lies between them, on other bone.
        scene.Choose("external_pterygoid_plate");
        scene.Step(2);

        var piece = scene.Mouse.selectedObj!;
        var dot = UILayout.GetScreenRect(InGameMenuManager.FindBelow(scene.Engine.Find("Canvas")!, "Pin Dot")!.rectTransform);
        Assert.True(Physics.Raycast(scene.Camera, new System.Numerics.Vector3(dot.centerX, dot.centerY, 0), out var hit));
        Assert.Same(piece, hit.sceneObject);
    }
}
