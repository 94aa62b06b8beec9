/*
 * Pins three things about model paths: how a group code name becomes an object name, which paths
 * each default entry lists, and how a path is resolved to an object in a tree. The first two are
 * pure lookups checked against literal rows; the last runs on a small tree built by ModelTree
 * under a headless host.
 */
using SkullStudy.Platform;

namespace SkullStudy.Tests.Catalogue;

public class ModelObjectPathsTests
{
    [Theory]
    [InlineData("CribriformPlate", "cribriform_plate")]
    [InlineData("Lower1stBicuspid", "lower_1st_bicuspid")]
    [InlineData("Lower2ndMolar", "lower_2nd_molar")]
    [InlineData("FacialSurfaceL", "facial_surface_l")]
    [InlineData("AlaOfTheVomer", "ala_of_the_vomer")]
    [InlineData("A", "a")]
    [InlineData("", "")]
    public void PartObjectNamesComeFromGroupCodeNames(string code, string objectName) =>
        Assert.Equal(objectName, ModelObjectPaths.FormatStringAddUnderscore(code));

    /// <summary>
    /// A null exploded path marks an entry with a single path, as in the sacrum rows. Where a twin
    /// exists, only the group directly below the root gains "_exploded"; the names after it stay
    /// the same.
    /// </summary>
    [Theory]
    [InlineData(0, "/cranium_overview/cranial_landmarks", "/cranium_overview/cranial_landmarks_exploded")]
    [InlineData(2, "/cranium_overview/sacrum", null)]
    [InlineData(8, "/cranium_overview/cranial_landmarks/transverse_cross_section", "/cranium_overview/cranial_landmarks_exploded/transverse_cross_section")]
    [InlineData(14, "/cranium_overview/individual_bones/vault", "/cranium_overview/individual_bones_exploded/vault")]
    [InlineData(15, "/cranium_overview/sacrum/sacrum_bone", null)]
    [InlineData(23, "/cranium_overview/cranial_landmarks/anterior_cranial_landmarks/glabella_ant", "/cranium_overview/cranial_landmarks_exploded/anterior_cranial_landmarks/glabella_ant")]
    [InlineData(105, "/cranium_overview/cranial_landmarks/transverse_cross_section/optic_canal_trans", "/cranium_overview/cranial_landmarks_exploded/transverse_cross_section/optic_canal_trans")]
    [InlineData(106, "/cranium_overview/individual_bones/facial_bones/ethmoid", "/cranium_overview/individual_bones_exploded/facial_bones/ethmoid")]
    [InlineData(109, "/cranium_overview/individual_bones/facial_bones/ethmoid/ethmoid_bone", "/cranium_overview/individual_bones_exploded/facial_bones/ethmoid/ethmoid_bone")]
    [InlineData(119, "/cranium_overview/individual_bones/facial_bones/mandible/lower_1st_bicuspid", "/cranium_overview/individual_bones_exploded/facial_bones/mandible/lower_1st_bicuspid")]
    [InlineData(268, "/cranium_overview/individual_bones/vault/parietal_r/sagittal_margin_r", "/cranium_overview/individual_bones_exploded/vault/parietal_r/sagittal_margin_r")]
    public void EachDefaultEntryHasItsNormalPathThenItsExplodedTwin(int entry, string normal, string? exploded)
    {
        // Entries are numbered from 0, so 268 in the last row is the final one.
        Assert.Equal(269, ModelObjectPaths.Count);
        Assert.Equal(exploded == null ? [normal] : [normal, exploded], ModelObjectPaths.For(entry));
    }

    [Fact]
    public void ResolveFindsHiddenObjectsBelowTheNamedRootOnly()
    {
        using var host = new HeadlessHost();
        var tree = new ModelTree();
        var pterion = tree.At("/cranium_overview/cranial_landmarks_exploded/lateral_cranial_landmarks/pterion");
        var root = tree.Root();
        // The group is hidden, not the piece, so the piece is inactive only through its ancestor.
        // Resolve must still return that same object.
        root.transform.Find("cranial_landmarks_exploded")!.sceneObject.SetActive(false);
        Assert.Same(pterion, ModelObjectPaths.Resolve(root, The3VAvud.GetObjsHierarchyPath(pterion)));
        Assert.Same(root, ModelObjectPaths.Resolve(root, "/cranium_overview"));
        // This name starts with the root's name as plain text, so a simple prefix test would
        // accept it. Names have to match whole.
        Assert.Null(ModelObjectPaths.Resolve(root, "/cranium_overviewx/cranial_landmarks_exploded"));
        Assert.Null(ModelObjectPaths.Resolve(root, "/other/cranial_landmarks_exploded"));
        // Only the exploded branch was built, so the normal group is absent and the result is
        // null, not the twin.
        Assert.Null(ModelObjectPaths.Resolve(root, "/cranium_overview/cranial_landmarks"));
    }
}
