using static SkullStudy.Page;

namespace SkullStudy;

/// <summary>
/// The teaching texts the catalogue lacks: a description for every bone, part, group and sacrum page whose record
/// has none, the Latin name of each structure, and corrections of placeholders in shown descriptions. The
/// catalogue's records stay as they are (stored paths, tests and debug output rely on them); the info box and
/// the quiz review read through here. The texts themselves are in the partial files beside this one.
/// </summary>
public static partial class PageTexts
{
    /// <summary>A page is known by its four group codes and its name (the sacrum's group page and its bone page share codes).</summary>
    private readonly record struct PageId(mainGroup main, subGroup1 group, subGroup2 structure, subGroup3 part, string name)
    {
        public static PageId Of(Page page) => new(page.myMainG, page.mySubG1, page.mySubG2, page.mySubG3, page.myName);
    }

    private static readonly Lazy<Dictionary<PageId, PageText>> table = new(Build);

    /// <summary>The table's entry for a page, or null when it has none.</summary>
    public static PageText? For(Page? page) =>
        page != null && table.Value.TryGetValue(PageId.Of(page), out var text) ? text : null;

    /// <summary>The Latin name of the page's structure, or "" when it has none.</summary>
    public static string Latin(Page? page) => For(page)?.latin ?? "";

    /// <summary>
    /// The description to show: the record's own, unless it is a placeholder or holds one, and the table has a
    /// text for the page. Stays "?" (nothing to show) for a page that neither has.
    /// </summary>
    public static string Description(Page? page)
    {
        if (page == null) return "?";
        string own = page.myInfo;
        if (!NeedsText(page)) return own;
        return For(page)?.description ?? own;
    }

    /// <summary>The description with the Latin name as its first line, as the info box shows it.</summary>
    public static string InfoText(Page? page)
    {
        string description = Description(page);
        if (description == "?") return description;
        string latin = Latin(page);
        return latin.Length == 0 ? description : "Latin: " + latin + "\n" + description;
    }

    /// <summary>True when the page's Latin name holds the (lower-case) text.</summary>
    public static bool LatinContains(Page? page, string lowerText) =>
        lowerText.Length > 0 && Latin(page).Contains(lowerText, StringComparison.OrdinalIgnoreCase);

    /// <summary>A record's description that says nothing: "?", empty, "No Info", its own name, or one with a "(?)" in it.</summary>
    public static bool NeedsText(Page page)
    {
        string info = page.myInfo.Trim();
        return info is "?" or "" or "No Info" || info.Contains("(?)", StringComparison.Ordinal)
               || string.Equals(info, page.myName.Trim(), StringComparison.OrdinalIgnoreCase);
    }

    private static Dictionary<PageId, PageText> Build()
    {
        var t = new Table();
        AddGroups(t);
        AddSacrum(t);
        AddLandmarks(t);
        AddFacialBones(t);
        AddOcciput(t);
        AddSphenoid(t);
        AddTemporal(t);
        AddVault(t);
        return t.entries;
    }

    /// <summary>Collects the entries; every helper resolves its page through the catalogue, so a wrong key fails at once.</summary>
    private sealed class Table
    {
        public readonly Dictionary<PageId, PageText> entries = new();

        public void Add(Page page, string latin, string? description) => entries.Add(PageId.Of(page), new PageText(latin, description));

        /// <summary>A page of a catalogue table, by its key.</summary>
        public void Key(OrderedDictionary<string, Page> tableOf, string key, string latin, string? description) =>
            Add(tableOf[key], latin, description);

        /// <summary>A part of a bone, by the part's display name.</summary>
        public void Part(Page bone, string partName, string latin, string description) =>
            Add(bone.Parts.Single(p => p.myName == partName), latin, description);

        /// <summary>
        /// A page on both sides: the keys <paramref name="key"/> + "_l" and "_r"; "{side}" in the text reads
        /// "left" or "right".
        /// </summary>
        public void Sides(OrderedDictionary<string, Page> tableOf, string key, string latin, string description)
        {
            Key(tableOf, key + "_l", latin, Side(description, "left"));
            Key(tableOf, key + "_r", latin, Side(description, "right"));
        }

        /// <summary>A pair of temporal pages, one in each temporal table.</summary>
        public void Temporal(string key, string latin, string description)
        {
            Key(TheBook.temporalLeft, key + "_l", latin, Side(description, "left"));
            Key(TheBook.temporalRight, key + "_r", latin, Side(description, "right"));
        }

        /// <summary>A part of a paired bone on both sides: its names are <paramref name="partName"/> + " Left" and " Right".</summary>
        public void SideParts(OrderedDictionary<string, Page> tableOf, string boneKey, string partName, string latin, string description)
        {
            Part(tableOf[boneKey + "_l"], partName + " Left", latin, Side(description, "left"));
            Part(tableOf[boneKey + "_r"], partName + " Right", latin, Side(description, "right"));
        }

        /// <summary>A group page, which the registry builds afresh for each group object.</summary>
        public void Group(mainGroup main, subGroup1 group, string name, string latin, string description) =>
            entries.Add(new PageId(main, group, subGroup2.None, subGroup3.None, name), new PageText(latin, description));

        private static string Side(string text, string side) =>
            text.Replace("{side}", side, StringComparison.Ordinal)
                .Replace("{Side}", char.ToUpperInvariant(side[0]) + side[1..], StringComparison.Ordinal);
    }
}
