/*
 * Pins the default, stored and not-found states of a catalogue page, and the numbers and names of
 * its group codes. The codes are checked both as integers and as text because other tests here
 * compare them as numbers and object names are derived from their text.
 */
using static SkullStudy.Page;

namespace SkullStudy.Tests.Catalogue;

public class PageTests
{
    [Fact]
    public void DefaultPageReadsEmptyWithAllCodesZero()
    {
        var page = new Page();
        Assert.Equal("Empty", page.myName);
        Assert.Equal("No Info", page.myInfo);
        // The codes start at 0 and are not negative, so a sum of 0 means that each of the four is
        // 0.
        Assert.Equal(0, (int)page.myMainG + (int)page.mySubG1 + (int)page.mySubG2 + (int)page.mySubG3);
        Assert.Null(page.subG3List);
    }

    [Fact]
    public void FullConstructorStoresItsArgumentsAndAnAbsentPartListReadsAsNoParts()
    {
        var page = new Page(mainGroup.IndividualBones, subGroup1.Vault, subGroup2.Frontal, subGroup3.Glabella,
            "Glabella", "text", null);
        Assert.Equal((mainGroup.IndividualBones, subGroup1.Vault, subGroup2.Frontal, subGroup3.Glabella),
            (page.myMainG, page.mySubG1, page.mySubG2, page.mySubG3));
        Assert.Equal(("Glabella", "text"), (page.myName, page.myInfo));
        Assert.Null(page.subG3List);
        // The raw list stays null while Parts reads as empty, so code that loops over Parts needs
        // no null check.
        Assert.Empty(page.Parts);
    }

    [Theory]
    [InlineData(typeof(mainGroup), 4)]
    [InlineData(typeof(subGroup1), 13)]
    [InlineData(typeof(subGroup2), 147)]
    [InlineData(typeof(subGroup3), 78)]
    public void GroupEnumsAreContiguousThirtyTwoBitCodes(Type enumType, int count)
    {
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(enumType));
        // The values must be exactly 0 to count - 1, such as 0, 1, 2, 3 for mainGroup. A gap or a
        // second name for one value fails.
        Assert.Equal(Enumerable.Range(0, count), Enum.GetValuesAsUnderlyingType(enumType).Cast<int>().ToArray());
    }

    /// <summary>
    /// Spellings are fixed as they stand, including "SellaTurcica" at 63 and "SellaTurica" at 103.
    /// Changing a subGroup3 name would also change the object name made from it.
    /// </summary>
    [Theory]
    [InlineData(typeof(subGroup3), 42, "AlaOfTheVomer")]
    [InlineData(typeof(subGroup3), 8, "Lower1stBicuspid")]
    [InlineData(typeof(subGroup3), 77, "NasalStructure")]
    [InlineData(typeof(subGroup2), 58, "CristaGallioftheEthmoidBone")]
    [InlineData(typeof(subGroup2), 63, "SellaTurcica")]
    [InlineData(typeof(subGroup2), 103, "SellaTurica")]
    [InlineData(typeof(subGroup2), 146, "Promontory")]
    [InlineData(typeof(subGroup1), 6, "TransverseCrossSection")]
    [InlineData(typeof(mainGroup), 3, "Sacrum")]
    public void ValueNamesAreAvailableAsText(Type enumType, int value, string name) =>
        Assert.Equal(name, Enum.ToObject(enumType, value).ToString());

    [Fact]
    public void NotFoundPageIsFreshEachTime()
    {
        var a = Page.NotFound();
        var b = Page.NotFound();
        // A shared instance would let a change made through one entry show up in another.
        Assert.NotSame(a, b);
        Assert.Equal(("Le Null Error", "????????????"), (a.myName, a.myInfo));
        Assert.Equal((mainGroup.None, subGroup1.None, subGroup2.None, subGroup3.None),
            (a.myMainG, a.mySubG1, a.mySubG2, a.mySubG3));
        Assert.Null(a.subG3List);
        Assert.True(a.IsNotFound);
    }
}
