/*
 * Pins the contents of the static catalogue: table sizes, group codes, key order, part order and
 * description texts. AllTables joins the thirteen tables, and AllPages flattens them into pages
 * followed by their parts; the tests that count or compare across the catalogue build on these
 * two. Other tests look up single tables and keys directly. Adding, moving or retexting a page
 * therefore usually means updating several numbers here together.
 */
using static SkullStudy.Page;

namespace SkullStudy.Tests.Catalogue;

public class TheBookTests
{
    /// <summary>
    /// The sacrum table is added by hand because it belongs to neither the landmark tables nor the
    /// bone tables.
    /// </summary>
    public static IEnumerable<OrderedDictionary<string, Page>> AllTables() =>
        new[] { TheBook.sacrum }.Concat(CatalogueTables.LandmarkTables).Concat(CatalogueTables.BoneTables);

    /// <summary>
    /// Yields each page and then its parts. One level is enough, since parts have no part list of
    /// their own.
    /// </summary>
    private static IEnumerable<Page> AllPages() =>
        AllTables().SelectMany(t => t.Values).SelectMany(p => p.Parts.Prepend(p));

    /// <summary>
    /// Each row holds a field name, its page count, the total of parts over all its pages, and the
    /// main group and subgroup that its pages must carry. Using nameof turns a renamed field into a
    /// compile error.
    /// </summary>
    public static TheoryData<string, int, int, mainGroup, subGroup1> TableShapes => new()
    {
        { nameof(TheBook.sacrum), 8, 0, mainGroup.Sacrum, subGroup1.None },
        { nameof(TheBook.anteriorCranialLandmarks), 19, 0, mainGroup.CranialLandmarks, subGroup1.AnteriorCranialLandmarks },
        { nameof(TheBook.lateralCranialLandmarks), 12, 0, mainGroup.CranialLandmarks, subGroup1.LateralCranialLandmarks },
        { nameof(TheBook.posteriorCranialLandmarks), 5, 0, mainGroup.CranialLandmarks, subGroup1.PosteriorCranialLandmarks },
        { nameof(TheBook.superiorCranialLandmarks), 6, 0, mainGroup.CranialLandmarks, subGroup1.SuperiorCranialLandmarks },
        { nameof(TheBook.inferiorCranialLandmarks), 20, 0, mainGroup.CranialLandmarks, subGroup1.InferiorCranialLandmarks },
        { nameof(TheBook.TransverseCrossSection), 21, 0, mainGroup.CranialLandmarks, subGroup1.TransverseCrossSection },
        { nameof(TheBook.facialBones), 13, 56, mainGroup.IndividualBones, subGroup1.FacialBones },
        { nameof(TheBook.occiput), 20, 0, mainGroup.IndividualBones, subGroup1.Occiput },
        { nameof(TheBook.sphenoid), 19, 0, mainGroup.IndividualBones, subGroup1.Sphenoid },
        { nameof(TheBook.temporalLeft), 16, 0, mainGroup.IndividualBones, subGroup1.TemporalLeft },
        { nameof(TheBook.temporalRight), 16, 0, mainGroup.IndividualBones, subGroup1.TemporalRight },
        { nameof(TheBook.vault), 3, 20, mainGroup.IndividualBones, subGroup1.Vault },
    };

    /// <summary>
    /// Reads a public static field by name, so no instance is passed. A name that matches no such
    /// field fails here with a null reference.
    /// </summary>
    private static OrderedDictionary<string, Page> Table(string field) =>
        (OrderedDictionary<string, Page>)typeof(TheBook).GetField(field)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(TableShapes))]
    public void EachTableHasItsPagesPartsAndGroupCodes(string field, int pages, int parts, mainGroup main, subGroup1 group)
    {
        var table = Table(field);
        Assert.Equal(pages, table.Count);
        // Parts can be counted on a page whose subG3List is null and then gives zero, as the
        // occiput row shows.
        Assert.Equal(parts, table.Values.Sum(p => p.Parts.Count));
        foreach (var page in table.Values)
        {
            Assert.Equal((main, group, subGroup3.None), (page.myMainG, page.mySubG1, page.mySubG3));
            foreach (var part in page.Parts)
            {
                // A part repeats its page's main group, subgroup and structure code, and only
                // mySubG3 tells it apart from its siblings.
                Assert.Equal((main, group, page.mySubG2), (part.myMainG, part.mySubG1, part.mySubG2));
                Assert.NotEqual(subGroup3.None, part.mySubG3);
                Assert.Null(part.subG3List);
            }
        }
    }

    [Fact]
    public void TheCatalogueHoldsTwoHundredFiftyFourDistinctPages()
    {
        // The sum is 8 sacrum pages, 83 landmark pages and 87 bone pages. The 56 facial and 20
        // vault parts bring the total to 254.
        Assert.Equal(178, AllTables().Sum(t => t.Count));
        Assert.Equal(254, AllPages().Count());
        // Comparing by reference makes a page object that was reused in two places lower the
        // count.
        Assert.Equal(254, AllPages().Distinct(ReferenceEqualityComparer.Instance).Count());
        // Fifteen static fields: two key lists and thirteen tables.
        Assert.Equal(15, typeof(TheBook).GetFields().Length);
    }

    [Fact]
    public void KeyListsNameTheSecondMenuLevelInOrder()
    {
        Assert.Equal(["anterior_cranial_landmarks", "lateral_cranial_landmarks", "posterior_cranial_landmarks",
            "superior_cranial_landmarks", "inferior_cranial_landmarks", "transverse_cross_section"], TheBook.cranialLandmarks);
        Assert.Equal(["facial_bones", "occiput", "sphenoid", "temporal_l", "temporal_r", "vault"], TheBook.individualBones);
        // TableFor turns a second-level menu key into its table. "sacrum" is in neither key list
        // and gives null.
        Assert.Same(TheBook.TransverseCrossSection, CatalogueTables.TableFor("transverse_cross_section"));
        Assert.Same(TheBook.temporalRight, CatalogueTables.TableFor("temporal_r"));
        Assert.Null(CatalogueTables.TableFor("sacrum"));
    }

    [Fact]
    public void FacialBonesEnumerateInInsertionOrder() =>
        Assert.Equal(["ethmoid", "inferior_concha", "lacrimal_l", "lacrimal_r", "mandible", "maxilla_l", "maxilla_r",
            "nasal_bones", "palatine_l", "palatine_r", "vomer", "zygoma_l", "zygoma_r"], TheBook.facialBones.Keys);

    /// <summary>
    /// Part order matters because parts are also picked by index, as with Parts[1] of the ethmoid
    /// in the registry tests.
    /// </summary>
    [Fact]
    public void PartListsKeepTheirOrder()
    {
        Assert.Equal(["Cribriform Plate", "Crista Galli", "Ethmoid Bone", "Middle Concha", "Orbital Plate",
            "Perpendicular Plate", "Superior Concha"], TheBook.facialBones["ethmoid"].Parts.Select(p => p.myName));
        Assert.Equal(subGroup3.EthmoidBone, TheBook.facialBones["ethmoid"].Parts[2].mySubG3);
        // The two maxilla lists are not mirror images: the right one starts with an extra part, so
        // an index on one side need not name the same part on the other.
        Assert.Equal("Anterior Nasal Spine", TheBook.facialBones["maxilla_r"].Parts[0].myName);
        Assert.DoesNotContain(TheBook.facialBones["maxilla_l"].Parts, p => p.myName == "Anterior Nasal Spine");
        Assert.Equal(["Intranasal Suture", "Nasal Structure"], TheBook.facialBones["nasal_bones"].Parts.Select(p => p.myName));
    }

    [Fact]
    public void OneKeyInTwoTablesGivesTwoPages()
    {
        var lateral = TheBook.lateralCranialLandmarks["coronal_suture"];
        var superior = TheBook.superiorCranialLandmarks["coronal_suture"];
        Assert.NotSame(lateral, superior);
        // The numbers match the one-based places of the two keys in TheBook.cranialLandmarks:
        // lateral is second and superior fourth.
        Assert.Equal((2, 4), ((int)lateral.mySubG1, (int)superior.mySubG1));
        Assert.Equal(subGroup2.CoronalSuture, superior.mySubG2);
        foreach (var key in new[] { "sphenobasilar_synchondrosis", "foramen_lacerum", "carotid_canal" })
            Assert.NotSame(TheBook.inferiorCranialLandmarks[key], TheBook.TransverseCrossSection[key]);
    }

    [Fact]
    public void TheTwoSellaTurcicaCodesStayDistinct()
    {
        // Two similarly named structures have separate codes, 103 and 63. ToString returns the
        // enum member's exact spelling, so renaming the member fails this test as well.
        Assert.Equal(103, (int)TheBook.sphenoid["sella_turcica"].mySubG2);
        Assert.Equal("SellaTurica", TheBook.sphenoid["sella_turcica"].mySubG2.ToString());
        Assert.Equal(63, (int)TheBook.TransverseCrossSection["sella_turcica_trans"].mySubG2);
    }

    [Fact]
    public void PagesWithoutPartsHaveNoPartList()
    {
        Assert.All(TheBook.occiput.Values, p => Assert.Null(p.subG3List));
        // The other three of the thirteen facial bones have a null list, not an empty one.
        Assert.Equal(10, TheBook.facialBones.Values.Count(p => p.subG3List != null));
        Assert.All(TheBook.vault.Values, p => Assert.NotNull(p.subG3List));
    }

    [Fact]
    public void EveryStructureCodeIsUsedAndOnlyNasalBonesPartIsUnused()
    {
        var structures = AllPages().Select(p => (int)p.mySubG2).ToHashSet();
        Assert.All(Enumerable.Range(1, 146), v => Assert.Contains(v, structures));
        var parts = AllPages().Select(p => p.mySubG3).Where(v => v != subGroup3.None).ToHashSet();
        // Enum.GetValues sorts by value, so Skip(1) drops None, which the set above leaves out
        // too. Any further code without a page would show up here.
        Assert.Equal([subGroup3.NasalBones], Enum.GetValues<subGroup3>().Skip(1).Where(v => !parts.Contains(v)));
    }

    [Theory]
    [InlineData("glabella_ant", "Area of the frontal bone just above the nasion.")]
    [InlineData("nasion", "At the midpoint of the frontonasal(?) suture.")]
    public void QuotedAnteriorDescriptionsStandWordForWord(string key, string text) =>
        Assert.Equal(text, TheBook.anteriorCranialLandmarks[key].myInfo);

    [Fact]
    public void QuotedDescriptionsStandWordForWord()
    {
        Assert.Equal("Transmits the medulla, spinal dural membranes, cranial nerve XI, and vertebral arteries.",
            TheBook.inferiorCranialLandmarks["foramen_magnum_inf"].myInfo);
        Assert.Equal("At the junction of the coronal and sagittal sutures.", TheBook.superiorCranialLandmarks["bregma"].myInfo);
        Assert.All(TheBook.sacrum.Values.SelectMany(p => p.Parts.Prepend(p)), p => Assert.Equal("?", p.myInfo));
    }

    [Fact]
    public void LandmarksAreDescribedEightFacialBonesAreBlankTheRestUnknown()
    {
        // The whole catalogue splits into 83 described landmarks, 8 blank facial bones and 163
        // pages marked "?".
        var landmarks = CatalogueTables.LandmarkTables.SelectMany(t => t.Values).ToList();
        Assert.Equal(83, landmarks.Count);
        Assert.All(landmarks, p =>
        {
            Assert.True(p.myInfo.Length > 10, p.myName);
            // Counts sentences: "One. Two." loses its last full stop and splits into two pieces.
            // One or two are allowed.
            Assert.InRange(p.myInfo.TrimEnd('.').Split(". ").Length, 1, 2);
        });
        string[] blank = ["maxilla_l", "maxilla_r", "nasal_bones", "palatine_l", "palatine_r", "vomer", "zygoma_l", "zygoma_r"];
        Assert.All(blank, key => Assert.Equal("", TheBook.facialBones[key].myInfo));
        // The blank pages are left out by identity. The query is lazy, so it runs once for the
        // check below and again for the count.
        var rest = AllPages().Except(landmarks).Where(p => !blank.Any(k => ReferenceEquals(TheBook.facialBones[k], p)));
        Assert.All(rest, p => Assert.Equal("?", p.myInfo));
        Assert.Equal(254 - 83 - 8, rest.Count());
    }
}
