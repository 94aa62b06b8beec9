namespace SkullStudy;

/// <summary>
/// The correspondence between the key lists of <see cref="TheBook"/> and its tables: key i of a key list names
/// table i. The same key texts are the names of the model's group objects.
/// </summary>
public static class CatalogueTables
{
    /// <summary>The six landmark tables, in the order of <see cref="TheBook.cranialLandmarks"/>.</summary>
    public static readonly IReadOnlyList<OrderedDictionary<string, Page>> LandmarkTables =
    [
        TheBook.anteriorCranialLandmarks, TheBook.lateralCranialLandmarks, TheBook.posteriorCranialLandmarks,
        TheBook.superiorCranialLandmarks, TheBook.inferiorCranialLandmarks, TheBook.TransverseCrossSection,
    ];

    /// <summary>The six bone tables, in the order of <see cref="TheBook.individualBones"/>.</summary>
    public static readonly IReadOnlyList<OrderedDictionary<string, Page>> BoneTables =
    [
        TheBook.facialBones, TheBook.occiput, TheBook.sphenoid, TheBook.temporalLeft, TheBook.temporalRight,
        TheBook.vault,
    ];

    /// <summary>The table that a key of either key list names, or absent for any other text.</summary>
    public static OrderedDictionary<string, Page>? TableFor(string key)
    {
        int i = TheBook.cranialLandmarks.IndexOf(key);
        if (i >= 0) return LandmarkTables[i];
        i = TheBook.individualBones.IndexOf(key);
        return i >= 0 ? BoneTables[i] : null;
    }
}
