/*
 * Checks the table of default model entries that the The3VAvud constructor fills in: the camera
 * presets and how often they are used, the totals by mode, sample entries by index, and the order
 * against the catalogue. An entry's index is its identity here, so inserting or moving one shifts
 * the rows that follow. The counts back each other up, since the presets' uses and the entries
 * without a view add up to the full list.
 */
using System.Numerics;
using static SkullStudy.ModelPieceInformation;

namespace SkullStudy.Tests.Catalogue;

public class The3VAvudDefaultsTests
{
    /// <summary>
    /// Built once and shared by the tests, which only read it; a test that changed an entry could
    /// upset the others.
    /// </summary>
    private static readonly List<ModelPieceInformation> Entries = new The3VAvud().allModelInformation;

    /// <summary>
    /// Each row holds a preset's field name, its position and rotation as text, and how many
    /// entries use that exact pair.
    /// </summary>
    public static TheoryData<string, string, string, int> Presets => new()
    {
        { nameof(The3VAvud.normalViewPosAndRot), "(-2.147943, 0.2972966, -3.574778)", "(6.8, 31, 0)", 89 },
        { nameof(The3VAvud.normalAltViewPosAndRot), "(2.04922, 0.3482101, -3.624936)", "(7.5, -29.48, 0)", 17 },
        { nameof(The3VAvud.topViewpPosAndRot), "(0.008081201, 3.936193, -0.7292769)", "(80, -0.6350001, 0)", 8 },
        { nameof(The3VAvud.bottomViewpPosAndRot), "(-0.009034948, -4.382714, -0.3805475)", "(-84.8, 1.36, 0)", 20 },
        { nameof(The3VAvud.bottomAltViewpPosAndRot), "(0.0289501, -4.336192, 0.7287471)", "(-100, 2.274994, 0)", 10 },
        { nameof(The3VAvud.leftSideViewpPosAndRot), "(4.166903, -0.06807484, -0.5094202)", "(1.8, -83.03001, 0)", 14 },
        { nameof(The3VAvud.rightSideViewpPosAndRot), "(-4.146091, 0.1733562, -0.5572575)", "(5.1, 82.345, 0)", 28 },
        { nameof(The3VAvud.frontViewpPosAndRot), "(-0.01722171, -0.09738477, -4.198711)", "(1.4, 0.235, 0)", 11 },
        { nameof(The3VAvud.backViewpPosAndRot), "(-0.05422955, -0.3172708, 4.198012)", "(-1.6, 179.26, 0)", 34 },
        { nameof(The3VAvud.transcrossViewPosAndRot), "(0, 4.136192, 0.7293221)", "(100, 0, 0)", 34 },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void PresetsHoldTheirSinglePrecisionValuesAndTheirUses(string field, string position, string rotation, int uses)
    {
        // Reads the public static field by name. Element 0 is the position and element 1 the
        // rotation.
        var preset = (Vector3[])typeof(The3VAvud).GetField(field)!.GetValue(null)!;
        Assert.Equal(2, preset.Length);
        Assert.Equal((position, rotation), (The3VAvud.VectorText(preset[0]), The3VAvud.VectorText(preset[1])));
        // Both vectors must match exactly. The uses in the rows add up to 265, and the four
        // entries with zero vectors bring that to 269.
        Assert.Equal(uses, Entries.Count(e => e.modelPosition == preset[0] && e.modelRotation == preset[1]));
    }

    [Fact]
    public void TheConstructorAddsTheDefaultEntries()
    {
        Assert.Equal(269, Entries.Count);
        Assert.Equal(4, Entries.Count(e => e.modelPosition == Vector3.Zero && e.modelRotation == Vector3.Zero));
        var byMode = Entries.GroupBy(e => e.modelMode).ToDictionary(g => g.Key, g => g.Count());
        // The four modes add up to the whole list: 182 + 45 + 34 + 8 = 269.
        Assert.Equal(new Dictionary<ModelMode, int>
        {
            [ModelMode.Normal] = 182, [ModelMode.Exploded] = 45, [ModelMode.Transcross] = 34, [ModelMode.Sacrum] = 8,
        }, byMode);
        // The last 0 is the number of model objects: the constructor attaches none, so they have
        // to be assigned afterwards.
        Assert.All(Entries, e => Assert.Equal((-4.2f, -1, -1, 0), (e.camZoom, e.animationNum, e.videoNum, e.modelObjs.Length)));
        // Each instance gets its own list, so adding to one does not reach another.
        Assert.NotSame(Entries, new The3VAvud().allModelInformation);
    }

    [Theory]
    [InlineData(0, "Cranial Landmarks", ModelMode.Normal, nameof(The3VAvud.normalViewPosAndRot))]
    [InlineData(15, "Sacrum Bone", ModelMode.Sacrum, nameof(The3VAvud.normalViewPosAndRot))]
    [InlineData(107, "Cribriform Plate", ModelMode.Exploded, nameof(The3VAvud.frontViewpPosAndRot))]
    [InlineData(108, "Crista Galli", ModelMode.Transcross, nameof(The3VAvud.transcrossViewPosAndRot))]
    [InlineData(109, "Ethmoid Bone", ModelMode.Exploded, nameof(The3VAvud.frontViewpPosAndRot))]
    [InlineData(148, "Palatine Process Right", ModelMode.Normal, nameof(The3VAvud.bottomAltViewpPosAndRot))]
    [InlineData(195, "Anterior Clinical Process", ModelMode.Exploded, nameof(The3VAvud.backViewpPosAndRot))]
    [InlineData(214, "Carotid Canal Left", ModelMode.Exploded, null)]
    [InlineData(227, "Stylomastoid Foramen Left", ModelMode.Exploded, null)]
    [InlineData(230, "Carotid Canal Right", ModelMode.Exploded, null)]
    [InlineData(243, "Stylomastoid Foramen Right", ModelMode.Exploded, null)]
    [InlineData(247, "Ethmoid Notch", ModelMode.Exploded, nameof(The3VAvud.rightSideViewpPosAndRot))]
    [InlineData(268, "Sagittal Margin Right", ModelMode.Normal, nameof(The3VAvud.topViewpPosAndRot))]
    public void EntriesCarryTheirModeAndView(int index, string name, ModelMode mode, string? preset)
    {
        var e = Entries[index];
        // A null preset stands for zero position and zero rotation; its four rows are the four
        // zero entries counted above.
        var view = preset == null ? [Vector3.Zero, Vector3.Zero] : (Vector3[])typeof(The3VAvud).GetField(preset)!.GetValue(null)!;
        Assert.Equal((name, mode, view[0], view[1]), (e.modelNameFormatted, e.modelMode, e.modelPosition, e.modelRotation));
    }

    [Fact]
    public void EntriesFollowCatalogueOrder()
    {
        // Entry 15 onwards pairs with the catalogue's pages in order; one entry keeps the model's spelling.
        var pages = new[] { TheBook.sacrum }.Concat(CatalogueTables.LandmarkTables).Concat(CatalogueTables.BoneTables)
            .SelectMany(t => t.Values).SelectMany(p => p.Parts.Prepend(p)).Select(p => p.myName).ToList();
        // Entries 0 to 14 are left out of the pairing, which leaves 254. In the page list a bone
        // comes directly before its parts, so ethmoid is entry 106 and its first three parts are
        // 107 to 109.
        var names = Entries.Skip(15).Select(e => e.modelNameFormatted).ToList();
        // Must come before the comparison below, which indexes both lists with one counter and
        // would otherwise overrun or miss extra pages.
        Assert.Equal(pages.Count, names.Count);
        // Adding 15 turns the list position back into the entry number, so position 180 is
        // reported as entry 195.
        var differing = Enumerable.Range(0, names.Count).Where(i => names[i] != pages[i]).Select(i => (i + 15, names[i], pages[i]));
        Assert.Equal([(195, "Anterior Clinical Process", "Anterior Clinoid Process")], differing);
    }
}
