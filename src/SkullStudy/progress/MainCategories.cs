namespace SkullStudy;

/// <summary>The four main categories a bank category belongs to by the start of its name.</summary>
public static class MainCategories
{
    public static readonly string[] Names = ["Structures", "Landmarks", "Animations", "Post Test"];

    /// <summary>The main category of a bank category (case-sensitive prefix), or "" when it has none.</summary>
    public static string Of(string category)
    {
        foreach (string name in Names)
            if (category.StartsWith(name, StringComparison.Ordinal)) return name;
        return "";
    }

    /// <summary>
    /// The main category a question was asked under: that of the first of its categories in the selection, else of
    /// the first of its categories that has one.
    /// </summary>
    public static string OfQuestion(MultiChoiceQuestion question, IReadOnlyCollection<string> selected)
    {
        foreach (string category in question.applicableCategories.Keys)
            if (selected.Contains(category) && Of(category) is { Length: > 0 } main) return main;
        foreach (string category in question.applicableCategories.Keys)
            if (Of(category) is { Length: > 0 } main) return main;
        return "";
    }
}
