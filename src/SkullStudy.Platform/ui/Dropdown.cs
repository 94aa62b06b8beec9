using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>
/// A choice of one option from a list. <see cref="captionText"/> shows the chosen option. A click opens the list
/// of options on top of everything (its own canvas); clicking an option chooses it, clicking anywhere else closes
/// the list. Every change of <see cref="value"/> raises <see cref="onValueChanged"/>, except through
/// <see cref="SetValueWithoutNotify"/>; with no options the value stays 0.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>One option of a dropdown.</summary>
    public sealed class OptionData
    {
        public string text = "";

        public OptionData()
        {
        }

        public OptionData(string text) => this.text = text ?? "";
    }

    private int valueField;
    private SceneObject? list;

    public List<OptionData> options { get; set; } = new();

    public UIEvent<int> onValueChanged { get; } = new();

    public Text? captionText;

    /// <summary>Sorting order of the open list's canvas.</summary>
    public int listSortingOrder = 30000;

    /// <summary>Options visible at once; more scroll.</summary>
    public int maxVisibleOptions = 8;

    /// <summary>Height of one option in layout units (0: the dropdown's own height).</summary>
    public float itemHeight;

    public Color listColor = new(0.15f, 0.17f, 0.2f, 0.98f);
    public Color itemColor = new(1, 1, 1, 0.04f);
    public Color itemHighlightColor = new(0.306f, 0.737f, 0.588f, 0.35f);
    public Color itemTextColor = new(0.95f, 0.95f, 0.95f, 1f);
    public float listCornerRadius = 6f;

    /// <summary>The drawn chevron at the right end of the dropdown (the renderer draws it; off to draw none).</summary>
    public bool showArrow = true;

    public Color arrowColor = new(0.9f, 0.9f, 0.9f, 1f);

    public int value
    {
        get => valueField;
        set => Set(value, true);
    }

    /// <summary>True while the list of options is open.</summary>
    public bool IsExpanded => SceneObject.Exists(list);

    public void SetValueWithoutNotify(int input) => Set(input, false);

    private void Set(int input, bool notify)
    {
        if (options.Count == 0) return;
        int v = Math.Clamp(input, 0, options.Count - 1);
        if (v == valueField) return;
        valueField = v;
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(v);
    }

    public void ClearOptions()
    {
        options.Clear();
        valueField = 0;
        RefreshShownValue();
    }

    public void AddOptions(List<string> texts)
    {
        foreach (var t in texts) options.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void AddOptions(List<OptionData> more)
    {
        options.AddRange(more);
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's text in the caption (empty with no options).</summary>
    public void RefreshShownValue()
    {
        if (captionText == null) return;
        captionText.text = options.Count == 0 ? "" : options[Math.Clamp(valueField, 0, options.Count - 1)].text;
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) Show();
    }

    void ISubmitHandler.OnSubmit()
    {
        if (IsInteractable()) Show();
    }

    protected override void OnDestroy()
    {
        Hide();
        base.OnDestroy();
    }

    /// <summary>Opens the list of options below the dropdown (above it when there is no room below).</summary>
    public void Show()
    {
        if (IsExpanded || !IsInteractable()) return;
        var engine = sceneObject.engine ?? Engine.Current;
        if (engine == null) return;
        var previous = Engine.Current;
        Engine.Current = engine;
        try
        {
            list = BuildList(engine);
        }
        finally
        {
            Engine.Current = previous;
        }
    }

    public void Hide()
    {
        if (list != null && !list.destroyed) SceneObject.DestroyImmediate(list);
        list = null;
    }

    private SceneObject BuildList(Engine engine)
    {
        var own = UILayout.GetScreenRect(rectTransform);
        var ownCanvas = rootCanvasOf();
        var root = SceneObject.CreateUI("Dropdown List");
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = listSortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        var ownScaler = ownCanvas?.GetComponent<CanvasScaler>();
        if (ownScaler != null)
        {
            scaler.referenceResolution = ownScaler.referenceResolution;
            scaler.matchHeight = ownScaler.matchHeight;
            scaler.expand = ownScaler.expand;
        }
        root.AddComponent(new DropdownListWatcher(this));
        float sf = scaler.scaleFactor;

        // A transparent blocker over the whole screen closes the list on a click outside it.
        var blocker = SceneObject.CreateUI("Blocker", root.transform);
        blocker.rectTransform.Stretch(0, 0, 1, 1);
        blocker.AddComponent<Image>().color = Color.clear;
        var blockerBtn = blocker.AddComponent<Button>();
        blockerBtn.useColorTint = false;
        blockerBtn.onClick.AddListener(Hide);

        float unitsPerPixel = 1f / sf;
        float itemH = itemHeight > 0 ? itemHeight : MathF.Max(20f, own.height * unitsPerPixel);
        int visible = Math.Clamp(options.Count, 1, Math.Max(1, maxVisibleOptions));
        const float pad = 4f;
        float listH = visible * itemH + 2 * pad;
        float listW = own.width * unitsPerPixel;
        float x = own.x * unitsPerPixel;
        float below = own.y * unitsPerPixel - listH;
        float screenH = engine.Screen.height * unitsPerPixel;
        float y = below >= 0 || own.yMax * unitsPerPixel + listH > screenH ? Math.Max(0, below) : own.yMax * unitsPerPixel;

        var panel = SceneObject.CreateUI("List", root.transform);
        var prt = panel.rectTransform;
        prt.anchorMin = Vector2.Zero;
        prt.anchorMax = Vector2.Zero;
        prt.pivot = Vector2.Zero;
        prt.anchoredPosition = new Vector2(x, y);
        prt.sizeDelta = new Vector2(listW, listH);
        var panelImg = panel.AddComponent<Image>();
        panelImg.color = listColor;
        panelImg.cornerRadius = listCornerRadius;

        var viewport = SceneObject.CreateUI("Viewport", panel.transform);
        var vrt = viewport.rectTransform;
        vrt.Stretch(0, 0, 1, 1);
        vrt.offsetMin = new Vector2(0, pad);
        vrt.offsetMax = new Vector2(0, -pad);

        var content = SceneObject.CreateUI("Content", viewport.transform);
        var crt = content.rectTransform;
        crt.anchorMin = new Vector2(0, 1);
        crt.anchorMax = new Vector2(1, 1);
        crt.pivot = new Vector2(0.5f, 1);
        crt.anchoredPosition = Vector2.Zero;
        crt.sizeDelta = new Vector2(0, options.Count * itemH);

        var scroll = panel.AddComponent<ScrollRect>();
        scroll.viewport = vrt;
        scroll.content = crt;
        scroll.horizontal = false;
        scroll.inertia = false;

        int fontSize = captionText?.fontSize ?? 16;
        for (int i = 0; i < options.Count; i++)
        {
            int index = i;
            var item = SceneObject.CreateUI($"Item {i}: {options[i].text}", content.transform);
            var irt = item.rectTransform;
            irt.anchorMin = new Vector2(0, 1);
            irt.anchorMax = new Vector2(1, 1);
            irt.pivot = new Vector2(0.5f, 1);
            irt.anchoredPosition = new Vector2(0, -i * itemH);
            irt.sizeDelta = new Vector2(-2 * pad, itemH);
            var img = item.AddComponent<Image>();
            img.color = i == valueField ? itemHighlightColor : itemColor;
            img.cornerRadius = 4f;
            var btn = item.AddComponent<Button>();
            // Hover brightens the faint item background.
            btn.highlightedColor = new Color(1f, 1f, 1f, 5f);
            btn.pressedColor = new Color(0.8f, 0.8f, 0.8f, 7f);
            btn.onClick.AddListener(() => Choose(index));
            var label = SceneObject.CreateUI("Item Label", item.transform);
            label.rectTransform.Stretch(0, 0, 1, 1);
            label.rectTransform.offsetMin = new Vector2(10, 0);
            label.rectTransform.offsetMax = new Vector2(-10, 0);
            var t = label.AddComponent<Text>();
            t.text = options[i].text;
            t.fontSize = fontSize;
            t.color = itemTextColor;
            t.alignment = TextAnchor.MiddleLeft;
            t.horizontalOverflow = HorizontalWrapMode.Overflow;
            t.raycastTarget = false;
        }

        // Bring the chosen option into view.
        float viewH = listH - 2 * pad;
        float maxScroll = MathF.Max(0, options.Count * itemH - viewH);
        crt.anchoredPosition = new Vector2(0, Math.Clamp(valueField * itemH - viewH * 0.5f + itemH * 0.5f, 0, maxScroll));
        return root;
    }

    private Canvas? rootCanvasOf()
    {
        Canvas? found = null;
        for (Transform? t = transform; t != null; t = t.parent)
        {
            var c = t.sceneObject.GetComponent<Canvas>();
            if (c != null) found = c;
        }
        return found;
    }

    private void Choose(int index)
    {
        Hide();
        value = index;
    }

    /// <summary>Closes the open list when its dropdown is hidden or destroyed, or on Escape.</summary>
    private sealed class DropdownListWatcher : Component
    {
        private readonly Dropdown owner;

        public DropdownListWatcher(Dropdown owner) => this.owner = owner;

        protected override void Update()
        {
            if (owner.destroyedFlag || !owner.sceneObject.activeInHierarchy || Input.GetKeyDown(KeyCode.Escape))
            {
                if (owner.destroyedFlag) SceneObject.DestroyImmediate(sceneObject);
                else owner.Hide();
            }
        }
    }
}
