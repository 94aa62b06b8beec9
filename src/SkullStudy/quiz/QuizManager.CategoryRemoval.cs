using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Removing a category in the editor. One without questions goes at once; one that holds questions first asks
/// whether to move them to another category or remove them too, so no question is left where nobody reaches it.
/// </summary>
public sealed partial class QuizManager
{
    /// <summary>The question asked before removing a category that holds questions; children "Remove Category Txt",
    /// "Move To Dropdown", "Move Questions Btn", "Remove Questions Btn", "Cancel Remove Btn".</summary>
    public SceneObject? removeCategoryPrompt;

    /// <summary>The category the open question is about; none while it is closed.</summary>
    public string? categoryToRemove;

    private readonly List<string> moveTargets = new();

    /// <summary>Removes the chosen category, asking first what becomes of its questions when it holds any.</summary>
    public void RemoveCategory()
    {
        string? name = ChosenCategory();
        if (name == null) return;
        int held = DetermineQuestionsNumberInCategory(name);
        if (held == 0 || removeCategoryPrompt == null)
        {
            RemoveCategoryNamed(name, moveTo: null, removeQuestions: false);
            return;
        }

        categoryToRemove = name;
        int alone = allQuestions.Count(q => q.applicableCategories.Count == 1 && q.applicableCategories.ContainsKey(name));
        string what = held == 1 ? "1 question" : held + " questions";
        int elsewhere = held - alone;
        string detail = elsewhere == 0 ? "" : elsewhere == held ? " Each is in another category too and stays there."
            : elsewhere == 1 ? " 1 of them is in another category too and stays there."
            : " " + elsewhere + " of them are in another category too and stay there.";
        SetText(removeCategoryPrompt, "Remove Category Txt", "\"" + name + "\" holds " + what + "." + detail);

        moveTargets.Clear();
        moveTargets.AddRange(allCategories.Where(c => c != name));
        var targets = FindDeep(removeCategoryPrompt, "Move To Dropdown")?.GetComponent<Dropdown>();
        if (targets != null)
        {
            SetOptions(targets, moveTargets.Count > 0 ? moveTargets : ["No other category"]);
            // Offered first: a category of the same group, so the questions stay where students look for them.
            string? group = GroupPrefixes.FirstOrDefault(p => name.StartsWith(p, StringComparison.Ordinal));
            int sameGroup = group == null ? -1 : moveTargets.FindIndex(c => c.StartsWith(group, StringComparison.Ordinal));
            targets.SetValueWithoutNotify(Math.Max(0, sameGroup));
            targets.RefreshShownValue();
            targets.interactable = moveTargets.Count > 0;
        }
        var move = FindDeep(removeCategoryPrompt, "Move Questions Btn")?.GetComponent<Button>();
        if (move != null) move.interactable = moveTargets.Count > 0;
        removeCategoryPrompt.SetActive(true);
    }

    /// <summary>"Move them": the questions take the category chosen in the prompt instead, then the category goes.</summary>
    public void MoveQuestionsAndRemoveCategory()
    {
        if (categoryToRemove == null) return;
        int chosen = FindDeep(removeCategoryPrompt!, "Move To Dropdown")?.GetComponent<Dropdown>()?.value ?? 0;
        if (chosen < 0 || chosen >= moveTargets.Count) return;
        RemoveCategoryNamed(categoryToRemove, moveTargets[chosen], removeQuestions: false);
    }

    /// <summary>"Remove them too": the questions in no other category go with it; the others only lose it.</summary>
    public void RemoveCategoryWithQuestions()
    {
        if (categoryToRemove != null) RemoveCategoryNamed(categoryToRemove, moveTo: null, removeQuestions: true);
    }

    public void CloseRemoveCategoryPrompt()
    {
        categoryToRemove = null;
        removeCategoryPrompt?.SetActive(false);
    }

    private void RemoveCategoryNamed(string name, string? moveTo, bool removeQuestions)
    {
        CloseRemoveCategoryPrompt();
        int index = allCategories.IndexOf(name);
        if (index < 0) return;
        if (removeQuestions)
            allQuestions.RemoveAll(q => q.applicableCategories.Count == 1 && q.applicableCategories.ContainsKey(name));
        foreach (var q in allQuestions)
        {
            if (!q.applicableCategories.Remove(name)) continue;
            if (moveTo != null) q.applicableCategories.TryAdd(moveTo, 0);
        }
        allCategories.RemoveAt(index);
        UpdateAllQuestionsCategoryNumbers();
        Debug.Log("QuizManager : RemoveCategory : " + name + (moveTo != null ? " (its questions moved to " + moveTo + ")"
            : removeQuestions ? " (with the questions in no other category)" : ""));

        var dropdown = DropdownOf(categoryDropdown);
        // The category the questions went to is the one shown next, so the move can be seen.
        int next = moveTo != null ? allCategories.IndexOf(moveTo) : Math.Min(index, allCategories.Count - 1);
        UpdateCategoriesDropdown();
        dropdown?.SetValueWithoutNotify(Math.Max(0, next));
        dropdown?.RefreshShownValue();
        UpdateQuestionsDropdown();
        RefreshOpenQuestionInput();
    }

    private static void SetText(SceneObject parent, string childName, string value)
    {
        var text = FindDeep(parent, childName)?.GetComponent<Text>();
        if (text != null) text.text = value;
    }
}
