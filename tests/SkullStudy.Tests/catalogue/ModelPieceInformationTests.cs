/*
 * Tests how a model entry finds its catalogue page and describes its place in the model tree. An
 * entry starts with its objects only; Initialize then fills its parents, paths and page from them,
 * so the tests call it before reading these or calling HaveSameParents and DebugPageInfo.
 * ModelTree builds the objects from path strings, and a HeadlessHost is held for the length of
 * each test that needs objects or reads the log. Failed lookups show up as log lines, and as a
 * not-found page when the entry had an object to start from.
 */
using System.Numerics;
using SkullStudy.Platform;
using static SkullStudy.Page;

namespace SkullStudy.Tests.Catalogue;

public class ModelPieceInformationTests
{
    private const string Root = "/cranium_overview";

    [Fact]
    public void ConstructorSetsItsArgumentsAndTheDefaults()
    {
        var entry = new ModelPieceInformation("Pterion", ModelPieceInformation.ModelMode.Exploded, new Vector3(1, 2, 3), new Vector3(4, 5, 6));
        Assert.Equal(("Pterion", ModelPieceInformation.ModelMode.Exploded), (entry.modelNameFormatted, entry.modelMode));
        Assert.Equal((new Vector3(1, 2, 3), new Vector3(4, 5, 6)), (entry.modelPosition, entry.modelRotation));
        Assert.Equal((-4.2f, -1, -1), (entry.camZoom, entry.animationNum, entry.videoNum));
        // The lists are empty rather than null before Initialize, while the page is null, so only
        // the page needs a null check.
        Assert.Empty(entry.parents);
        Assert.Empty(entry.modelObjs);
        Assert.Empty(entry.hierarchyPaths);
        Assert.Null(entry.modelInfo);
    }

    /// <summary>
    /// Underscores go wherever they stand, and digits are kept. This form lets an object name match
    /// a group code name: "cribriform_plate" and "CribriformPlate" both reduce to
    /// "cribriformplate".
    /// </summary>
    [Theory]
    [InlineData("cribriform_plate", "cribriformplate")]
    [InlineData("Ethmoid_Bone", "ethmoidbone")]
    [InlineData("__A_b__", "ab")]
    [InlineData("lower_1st_bicuspid", "lower1stbicuspid")]
    [InlineData("", "")]
    public void RemoveUnderscoreFromStringDropsUnderscoresAndLowerCases(string text, string expected) =>
        Assert.Equal(expected, new ModelPieceInformation("x", default, default, default).RemoveUnderscoreFromString(text));

    /// <summary>
    /// The columns are the path, then the expected page name, info text, main group and first
    /// subgroup, the groups as integers. A path that leads to no page expects the not-found page
    /// with both groups 0.
    /// </summary>
    [Theory]
    // Directly below the root: the three top groups (exploded twins too), made afresh.
    [InlineData(Root + "/cranial_landmarks", "Cranial Landmarks", "Cranial Landmarks", 1, 0)]
    [InlineData(Root + "/cranial_landmarks_exploded", "Cranial Landmarks", "Cranial Landmarks", 1, 0)]
    [InlineData(Root + "/individual_bones_exploded", "Individual Bones", "Individual Bones", 2, 0)]
    [InlineData(Root + "/sacrum", "Sacrum", "Sacrum", 3, 0)]
    [InlineData(Root + "/skull", "Le Null Error", "????????????", 0, 0)]
    // Second-level groups and the sacrum pages.
    [InlineData(Root + "/cranial_landmarks/anterior_cranial_landmarks", "Anterior Cranial Landmark", "?", 1, 1)]
    [InlineData(Root + "/cranial_landmarks_exploded/transverse_cross_section", "Interior Cranial Landmarks", "?", 1, 6)]
    [InlineData(Root + "/individual_bones/temporal_l", "Temporal L", "?", 2, 10)]
    [InlineData(Root + "/individual_bones_exploded/vault", "Vault", "?", 2, 12)]
    [InlineData(Root + "/individual_bones/anterior_cranial_landmarks", "Le Null Error", "????????????", 0, 0)]
    [InlineData(Root + "/sacrum/promontory", "Promontory", "?", 3, 0)]
    [InlineData(Root + "/sacrum/coccyx", "Le Null Error", "????????????", 0, 0)]
    // Table pages: the group object picks the table.
    [InlineData(Root + "/cranial_landmarks/lateral_cranial_landmarks/coronal_suture", "Coronal Suture", null, 1, 2)]
    [InlineData(Root + "/cranial_landmarks/superior_cranial_landmarks/coronal_suture", "Coronal Suture", null, 1, 4)]
    [InlineData(Root + "/individual_bones/occiput/basion", "Basion", "?", 2, 8)]
    [InlineData(Root + "/cranial_landmarks/occiput/basion", "Le Null Error", "????????????", 0, 0)]
    [InlineData(Root + "/individual_bones/occiput/basion_inf", "Le Null Error", "????????????", 0, 0)]
    // Parts of a bone, matched on the group-code name without underscores or case.
    [InlineData(Root + "/individual_bones/facial_bones/ethmoid/cribriform_plate", "Cribriform Plate", "?", 2, 7)]
    [InlineData(Root + "/individual_bones_exploded/facial_bones/ethmoid/Ethmoid_Bone", "Ethmoid Bone", "?", 2, 7)]
    [InlineData(Root + "/individual_bones/facial_bones/ethmoid/ETHMOIDBONE", "Ethmoid Bone", "?", 2, 7)]
    [InlineData(Root + "/individual_bones/facial_bones/mandible/lower_1st_bicuspid", "Lower 1st Bicuspid", "?", 2, 7)]
    [InlineData(Root + "/individual_bones/facial_bones/inferior_concha/cribriform_plate", "Le Null Error", "????????????", 0, 0)]
    [InlineData(Root + "/cranial_landmarks/lateral_cranial_landmarks/coronal_suture/part", "Le Null Error", "????????????", 0, 0)]
    // Too deep, or the root itself.
    [InlineData(Root + "/individual_bones/facial_bones/ethmoid/cribriform_plate/x", "Le Null Error", "????????????", 0, 0)]
    [InlineData("/cribriform_plate", "Le Null Error", "????????????", 0, 0)]
    public void FindModelInfoPageFollowsTheNamesOnThePath(string path, string name, string? info, int main, int group)
    {
        using var host = new HeadlessHost();
        var entry = new ModelTree().Entry("e", path);
        // The page lookup happens inside this call; modelInfo is null until then.
        entry.Initialize();
        Assert.Equal(name, entry.modelInfo!.myName);
        // A null in the row means the info text is not checked, which the landmark table rows use.
        if (info != null) Assert.Equal(info, entry.modelInfo.myInfo);
        // The group numbers tell apart pages with the same name: "Coronal Suture" must give
        // subgroup 2 on the lateral path and 4 on the superior one.
        Assert.Equal((main, group), ((int)entry.modelInfo.myMainG, (int)entry.modelInfo.mySubG1));
        Assert.Equal(path, entry.hierarchyPaths[0]);
    }

    [Fact]
    public void PagesComeFromTheCatalogueAndExplodedTwinsShareThem()
    {
        using var host = new HeadlessHost();
        var tree = new ModelTree();
        // Makes a new entry on each call, so when two calls return the same page it comes from the
        // catalogue and not from something the entry kept.
        Page Find(string path)
        {
            var entry = tree.Entry("e", path);
            entry.Initialize();
            return entry.modelInfo!;
        }
        var lateral = TheBook.lateralCranialLandmarks["pterion"];
        Assert.Same(lateral, Find(Root + "/cranial_landmarks/lateral_cranial_landmarks/pterion"));
        Assert.Same(lateral, Find(Root + "/cranial_landmarks_exploded/lateral_cranial_landmarks/pterion"));
        // The position in Parts counts: ethmoid_bone must be the third part, after the cribriform
        // plate and the crista galli.
        Assert.Same(TheBook.facialBones["ethmoid"].Parts[2], Find(Root + "/individual_bones/facial_bones/ethmoid/ethmoid_bone"));
        Assert.Same(TheBook.facialBones["ethmoid"], Find(Root + "/individual_bones/facial_bones/ethmoid"));
        // A top group's page is a new object on each lookup, so unlike catalogue pages it cannot
        // be recognised by reference.
        Assert.NotSame(Find(Root + "/sacrum"), Find(Root + "/sacrum"));
    }

    [Fact]
    public void InitializeBuildsParentsNearestFirstAndEveryPath()
    {
        using var host = new HeadlessHost();
        var entry = new ModelTree().Entry("Pterion",
            Root + "/cranial_landmarks/lateral_cranial_landmarks/pterion",
            Root + "/cranial_landmarks_exploded/lateral_cranial_landmarks/pterion");
        entry.Initialize();
        // Parents follow the first object only, which is why the normal group appears here and its
        // exploded twin does not. The root is included as the last one.
        Assert.Equal(["lateral_cranial_landmarks", "cranial_landmarks", "cranium_overview"], entry.parents.Select(p => p.name));
        // Paths run parallel to modelObjs, so the same index gives an object and its path.
        Assert.Equal(entry.modelObjs.Select(The3VAvud.GetObjsHierarchyPath), entry.hierarchyPaths);
        Assert.Equal(Root + "/cranial_landmarks_exploded/lateral_cranial_landmarks/pterion", entry.hierarchyPaths[1]);
        // Initializing again must not append to what is there: the parents stay at three instead
        // of growing to six.
        entry.Initialize();
        Assert.Equal(3, entry.parents.Count);
        Assert.Empty(host.LogLines);
    }

    [Fact]
    public void AnEntryWithoutItsFirstObjectStaysUninitialized()
    {
        using var host = new HeadlessHost();
        var empty = new ModelPieceInformation("Nasion", default, default, default);
        empty.Initialize();
        var gone = new ModelTree().Entry("Inion", Root + "/cranial_landmarks/posterior_cranial_landmarks/inion_post");
        // The array keeps its slot after this, so the entry still has one element whose object is
        // destroyed. Initialize must treat that like having no object.
        SceneObject.DestroyImmediate(gone.modelObjs[0]);
        gone.Initialize();
        Assert.Equal(["Nasion: Not Initialized", "Inion: Not Initialized"], host.LogLines);
        Assert.All(new[] { empty, gone }, e => Assert.False(e.IsInitialized));
        Assert.Empty(gone.hierarchyPaths);
    }

    [Fact]
    public void AnEntryWithoutAPageLogsItsFirstPath()
    {
        using var host = new HeadlessHost();
        var entry = new ModelTree().Entry("Skull", Root + "/skull");
        entry.Initialize();
        // The log names the entry and its first path, and the entry still receives a page, so
        // later code finds a not-found page rather than null.
        Assert.Equal(["No Model Info For: Skull\nHierarchy: /cranium_overview/skull"], host.LogLines);
        Assert.True(entry.modelInfo!.IsNotFound);
    }

    /// <summary>
    /// The object's own name counts as well as its parents: opisthion in the same group gives
    /// false. The chains must also end together, so an extra ancestor above the root or a missing
    /// root gives false.
    /// </summary>
    [Theory]
    [InlineData("/cranium_overview/occiput_group/basion", true)]
    [InlineData("/cranium_overview/occiput_group/opisthion", false)]
    [InlineData("/cranium_overview/other/basion", false)]
    [InlineData("/elsewhere/occiput_group/basion", false)]
    [InlineData("/extra/cranium_overview/occiput_group/basion", false)]
    [InlineData("/occiput_group/basion", false)]
    public void HaveSameParentsComparesNamesUpToTheRoot(string otherPath, bool expected)
    {
        using var host = new HeadlessHost();
        var tree = new ModelTree();
        var entry = tree.Entry("Basion", "/cranium_overview/occiput_group/basion");
        entry.Initialize();
        Assert.Equal(expected, entry.HaveSameParents(tree.At(otherPath)));
    }

    [Fact]
    public void DebugPageInfoWritesThePageAndItsParts()
    {
        using var host = new HeadlessHost();
        var tree = new ModelTree();
        var part = tree.Entry("Cribriform Plate", Root + "/individual_bones/facial_bones/ethmoid/cribriform_plate");
        var bone = tree.Entry("Vomer", Root + "/individual_bones/facial_bones/vomer");
        part.Initialize();
        bone.Initialize();
        part.DebugPageInfo();
        bone.DebugPageInfo();
        const string rule = "~~~~~~~~~~~~~~~~~~~~~~~~~~";
        // The four parents are ethmoid, facial_bones, individual_bones and cranium_overview.
        Assert.Equal(rule + "\nName: Cribriform Plate\nInfo: ?\nMain Group: IndividualBones\nSub Group 1: FacialBones"
                     + "\nSub Group 2: Ethmoid\nSub Group 3: CribriformPlate\nNum Parents: 4\n" + rule, host.LogLines[0]);
        // The part count follows the parent count with no break, so "3SG3 List Count: 2" reads as
        // 3 parents and then 2 parts. It is written for this bone but not for the part above.
        Assert.Equal(rule + "\nName: Vomer\nInfo: \nMain Group: IndividualBones\nSub Group 1: FacialBones"
                     + "\nSub Group 2: Vomer\nSub Group 3: None\nNum Parents: 3SG3 List Count: 2\n" + rule, host.LogLines[1]);
        // The rule's length belongs to the expected text, and this catches an accidental edit of
        // the constant.
        Assert.Equal(26, rule.Length);
    }
}
