using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Choosing what a quiz draws from: the bank's categories sorted into four groups by the start of their names,
/// each group shown as a grid of toggles under its main-category button, and the selection those toggles build.
/// </summary>
public sealed partial class QuizManager
{
    public const string ToggleTemplatePath = "Prefabs/Toggle Prefab";

    public List<string> sContentUnderStructures = new();
    public List<string> sContentUnderLandmarks = new();
    public List<string> sContentUnderAnimations = new();
    public List<string> sContentUnderPostTest = new();

    /// <summary>The chosen categories, once each, in the order they were chosen; it lives as long as the scene.</summary>
    public List<string> selectedContentNames = new();

    public SceneObject? categoryContentsHolder;
    public float columnSpacing = 0.3f;
    public float rowSpacing = 0.07f;
    public float rowPosOffset = 0.8f;
    public int categoriesPerColumn = 10;

    /// <summary>Image colour of the pressed main-category button; channels above 1 draw as 1.</summary>
    public Color selectedColor = new(255f, 255f, 255f, 50f);
    public Color transparentWhite = new(255f, 255f, 255f, 0f);

    private static readonly string[] GroupPrefixes = MainCategories.Names;

    partial void OnBankReloaded()
    {
        ArrangeCategoriesUnderMainCategories();
        SpawnStructureCategories();
    }

    /// <summary>Each category joins the first group whose prefix it starts with (case-sensitive); the rest join none.</summary>
    public void ArrangeCategoriesUnderMainCategories()
    {
        sContentUnderStructures = new List<string>();
        sContentUnderLandmarks = new List<string>();
        sContentUnderAnimations = new List<string>();
        sContentUnderPostTest = new List<string>();
        var groups = GroupLists();
        foreach (string category in allCategories)
        {
            for (int g = 0; g < GroupPrefixes.Length; g++)
            {
                if (!category.StartsWith(GroupPrefixes[g], StringComparison.Ordinal)) continue;
                groups[g].Add(category);
                break;
            }
        }
    }

    public void SpawnStructureCategories() => ShowGroup(0, sContentUnderStructures, "No Structure Categories");

    public void SpawnLandmarkCategories() => ShowGroup(1, sContentUnderLandmarks, "No Landmark Categories");

    public void SpawnAnimationsCategories() => ShowGroup(2, sContentUnderAnimations, "No Animation Categories");

    public void SpawnPostTestCategories() => ShowGroup(3, sContentUnderPostTest, "No Post Test Categories");

    private void ShowGroup(int group, List<string> list, string placeholder)
    {
        for (int b = 0; b < 4; b++)
        {
            var button = setupQuizUI == null ? null : FindDeep(setupQuizUI, "Category " + (b + 1) + " Btn");
            var image = button?.GetComponent<Image>();
            if (image != null) image.color = b == group ? selectedColor : transparentWhite;
        }
        // The placeholder is an ordinary toggle: choosing it selects a name that matches no question.
        if (list.Count == 0) list.Add(placeholder);
        SpawnNArrangeCategories(list);
    }

    /// <summary>
    /// One toggle per name, in columns of <see cref="categoriesPerColumn"/>, showing the current selection. More
    /// names than the columns that fit across the holder can take make the columns longer; a holder that is the
    /// content of a scroll view then grows to hold them, and scrolls.
    /// </summary>
    /// <summary>Layout units kept free on each side of a toggle within its column.</summary>
    private const float ColumnGap = 8f;

    public void SpawnNArrangeCategories(List<string> names)
    {
        if (categoryContentsHolder == null)
        {
            Debug.Log("Quiz Manager : SpawnNArrangeCategories : categoryContentsHolder == null");
            return;
        }
        DestroyCategories();
        int perColumn = Math.Max(1, categoriesPerColumn);
        int fitColumns = Math.Max(1, (int)MathF.Floor(1f / columnSpacing + 1e-4f));
        if (names.Count > fitColumns * perColumn) perColumn = (names.Count + fitColumns - 1) / fitColumns;
        // The holder's height in views of its viewport: the rows below the tenth add their steps to it.
        float topGap = 1f - rowPosOffset;
        float bottomGap = rowPosOffset - rowSpacing * (categoriesPerColumn - 1);
        float views = MathF.Max(1f, topGap + rowSpacing * (perColumn - 1) + bottomGap);
        var scroll = ScrollOf(categoryContentsHolder);
        if (scroll != null)
        {
            var content = categoryContentsHolder.rectTransform;
            content.anchorMin = new Vector2(0f, 1f - views);
            content.anchorMax = Vector2.One;
            content.pivot = new Vector2(0.5f, 1f);
            content.sizeDelta = Vector2.Zero;
            content.anchoredPosition = Vector2.Zero;
        }
        else
        {
            views = 1f;
        }
        // Each column takes an equal share of the holder, the first at its left edge: one column of long names has
        // the whole width, three share it, and no name runs under the next column. The anchors stay where the
        // columns are counted; only the toggle's width and the point it hangs from follow the share.
        int columns = Math.Max(1, (names.Count + perColumn - 1) / perColumn);
        float holderWidth = UILayout.GetLayoutRect(categoryContentsHolder.rectTransform).width;
        float share = holderWidth / columns;
        var labels = new List<Text>(names.Count);
        for (int i = 0; i < names.Count; i++)
        {
            string name = names[i];
            var copy = Engine.Resources.Instantiate(ToggleTemplatePath, categoryContentsHolder.transform);
            if (copy == null) break;
            copy.name = name;
            var label = copy.transform.Find("Label")?.sceneObject.GetComponent<Text>();
            if (label != null)
            {
                label.text = name;
                labels.Add(label);
            }
            if (copy.transform.parent != categoryContentsHolder.transform)
                copy.transform.SetParent(categoryContentsHolder.transform, false);

            int column = 1 + i / perColumn;
            int row = i % perColumn;
            float y = views == 1f ? rowPosOffset - rowSpacing * row : 1f - (topGap + rowSpacing * row) / views;
            var anchor = new Vector2(columnSpacing * column, y);
            var rect = copy.rectTransform;
            rect.anchorMin = anchor;
            rect.anchorMax = anchor;
            if (share > 2 * ColumnGap)
            {
                float width = share - 2 * ColumnGap;
                float left = share * (column - 1) + ColumnGap;
                rect.sizeDelta = new Vector2(width, rect.sizeDelta.Y);
                rect.pivot = new Vector2((anchor.X * holderWidth - left) / width, rect.pivot.Y);
            }
            rect.anchoredPosition = Vector2.Zero;
            copy.transform.localScale = Vector3.One;

            var toggle = copy.GetComponent<Toggle>();
            if (toggle == null) continue;
            toggle.SetIsOnWithoutNotify(selectedContentNames.Contains(name));
            toggle.onValueChanged.AddListener(on => UpdateQuizContentSelection(on, name));
        }
        // One grid, one text size: the size the longest name needs.
        StandardizeTextSizes(labels);
    }

    /// <summary>The scroll view whose content the holder is, if it is one.</summary>
    private static ScrollRect? ScrollOf(SceneObject holder)
    {
        for (var t = holder.transform.parent; t != null; t = t.parent)
        {
            var scroll = t.sceneObject.GetComponent<ScrollRect>();
            if (scroll != null) return scroll.content == holder.rectTransform ? scroll : null;
        }
        return null;
    }

    /// <summary>Removes every toggle under the holder, last first; the removal lands at the end of the frame.</summary>
    public void DestroyCategories()
    {
        if (categoryContentsHolder == null) return;
        var holder = categoryContentsHolder.transform;
        for (int i = holder.childCount - 1; i >= 0; i--)
        {
            var child = holder.GetChild(i).sceneObject;
            // Taken out of the holder at once, so the new toggles are its only children from now on.
            child.SetActive(false);
            child.transform.SetParent(null, false);
            SceneObject.Destroy(child);
        }
    }

    public void UpdateQuizContentSelection(bool add, string categoryName)
    {
        if (add)
        {
            if (!selectedContentNames.Contains(categoryName)) selectedContentNames.Add(categoryName);
        }
        else
        {
            selectedContentNames.Remove(categoryName);
        }
    }
}
