using System.Text;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Where the objects of each default registry entry sit in the model, derived from the catalogue: entry i of
/// <see cref="The3VAvud"/>'s default table pairs with the catalogue location at position i, because both follow
/// catalogue order. Each entry lists its normal-variant path first and then, where the model has one, the
/// exploded twin under "cranial_landmarks_exploded" or "individual_bones_exploded". The cut model's objects are
/// not listed here; a scene builder that shows a structure in the cut skull adds those objects itself.
/// </summary>
public static class ModelObjectPaths
{
    public const string RootName = "cranium_overview";
    public const string LandmarksGroup = "cranial_landmarks";
    public const string BonesGroup = "individual_bones";
    public const string SacrumGroup = "sacrum";
    public const string ExplodedSuffix = "_exploded";

    private static readonly string[][] paths = Build();

    /// <summary>The number of default entries the paths cover (269).</summary>
    public static int Count => paths.Length;

    /// <summary>The candidate paths of entry <paramref name="entryIndex"/>, normal variant first.</summary>
    public static IReadOnlyList<string> For(int entryIndex) => paths[entryIndex];

    /// <summary>
    /// The object name of a part, made from its group-code name: "_" before every character after the first that
    /// is its own upper-case form (capitals, digits, other non-letters), then all lower case:
    /// "CribriformPlate" gives "cribriform_plate", "Lower1stBicuspid" gives "lower_1st_bicuspid".
    /// </summary>
    public static string FormatStringAddUnderscore(string text)
    {
        var sb = new StringBuilder(text.Length + 8);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (i > 0 && char.ToUpperInvariant(c) == c) sb.Append('_');
            sb.Append(char.ToLowerInvariant(c));
        }
        return sb.ToString();
    }

    /// <summary>
    /// The object at a root path ("/cranium_overview/a/b") below <paramref name="root"/>, which must carry the
    /// path's first name; hidden objects are found too. Absent when any step is missing.
    /// </summary>
    public static SceneObject? Resolve(SceneObject root, string path)
    {
        if (!SceneObject.Exists(root)) return null;
        string prefix = "/" + root.name;
        if (path == prefix) return root;
        if (!path.StartsWith(prefix + "/", StringComparison.Ordinal)) return null;
        var found = root.transform.Find(path[(prefix.Length + 1)..]);
        return found == null || found.sceneObject.destroyed ? null : found.sceneObject;
    }

    private static string[][] Build()
    {
        var list = new List<string[]>(269);
        string root = "/" + RootName;
        string landmarks = root + "/" + LandmarksGroup, bones = root + "/" + BonesGroup;

        // The fifteen group entries.
        list.Add([landmarks, landmarks + ExplodedSuffix]);
        list.Add([bones, bones + ExplodedSuffix]);
        list.Add([root + "/" + SacrumGroup]);
        foreach (string key in TheBook.cranialLandmarks) list.Add(Twins(LandmarksGroup, key));
        foreach (string key in TheBook.individualBones) list.Add(Twins(BonesGroup, key));

        foreach (string key in TheBook.sacrum.Keys) list.Add([root + "/" + SacrumGroup + "/" + key]);

        for (int g = 0; g < TheBook.cranialLandmarks.Count; g++)
            foreach (string key in CatalogueTables.LandmarkTables[g].Keys)
                list.Add(Twins(LandmarksGroup, TheBook.cranialLandmarks[g] + "/" + key));

        for (int g = 0; g < TheBook.individualBones.Count; g++)
        {
            string group = TheBook.individualBones[g];
            foreach (var (key, bone) in CatalogueTables.BoneTables[g])
            {
                list.Add(Twins(BonesGroup, group + "/" + key));
                foreach (var part in bone.Parts)
                    list.Add(Twins(BonesGroup, group + "/" + key + "/" + FormatStringAddUnderscore(part.mySubG3.ToString())));
            }
        }
        return list.ToArray();

        static string[] Twins(string topGroup, string rest) =>
        [
            "/" + RootName + "/" + topGroup + "/" + rest,
            "/" + RootName + "/" + topGroup + ExplodedSuffix + "/" + rest,
        ];
    }
}
