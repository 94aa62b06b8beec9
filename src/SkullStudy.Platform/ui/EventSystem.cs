using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>
/// The pointer and keyboard side of the user interface, one per engine (<see cref="For"/>). Right after input is
/// sampled each frame it: reports scroll views moved by code; hands the primary mouse button or a one-finger touch
/// to the controls (a press and a release on the same control is a click; a drag goes to the scroll view or slider
/// under the press, a scroll view only after the drag threshold, which cancels the click); sends the wheel to the
/// scroll view under the pointer; and gives typing, Backspace and Enter to the focused input field (Enter on a
/// selected button clicks it). Ray casts see only shown graphics with raycastTarget, topmost first, clipped by
/// scroll viewports.
/// </summary>
public sealed class EventSystem
{
    private readonly Engine engine;
    private readonly List<Canvas> canvases = new();
    private readonly List<Selectable> selectables = new();
    private readonly List<ScrollRect> scrollRects = new();
    private readonly List<UIDrawItem> items = new();
    private readonly List<UIDrawItem> drawItems = new();
    private readonly List<Canvas> shownRoots = new();
    // Copies of the registries to walk while callbacks may register or unregister controls (no garbage per frame).
    private readonly List<ScrollRect> scrollScratch = new();
    private readonly List<Selectable> selectableScratch = new();
    private long canvasCounter;

    private bool held;
    private bool heldByTouch;
    private Vector2 pressPosition;
    private Vector2 lastPosition;
    private SceneObject? pressObject;
    private IDragHandler? dragHandler;
    private bool dragging;
    private bool eligibleForClick;
    private Selectable? hovered;

    private EventSystem(Engine engine)
    {
        this.engine = engine;
        engine.AddPreUpdateHook(Process);
        engine.AddFrameHook(NotifyScrollViews);
    }

    /// <summary>The event system of an engine, made and hooked into its frame on first use.</summary>
    public static EventSystem For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Looked up first, and made in a method of its own: a capturing factory here would cost a closure per call,
        // and this runs many times a frame.
        return engine.Services.Get<EventSystem>() ?? Make(engine);

        static EventSystem Make(Engine engine) => engine.Services.GetOrAdd(() => new EventSystem(engine));
    }

    /// <summary>The event system of the engine running on this thread, or absent outside a frame.</summary>
    public static EventSystem? current => Engine.Current is { } e ? For(e) : null;

    /// <summary>Pixels the pointer must move from the press before a scroll view takes the drag.</summary>
    public float dragThreshold = 10f;

    /// <summary>The selected control's object (the focused one), or absent.</summary>
    public SceneObject? currentSelectedGameObject { get; private set; }

    /// <summary>The input field that has the keyboard focus, or absent.</summary>
    public InputField? focusedInputField
    {
        get
        {
            var f = Alive(currentSelectedGameObject)?.GetComponent<InputField>();
            return f != null && f.isFocused ? f : null;
        }
    }

    /// <summary>True while a press that started on a control is being dragged.</summary>
    public bool isDragging => dragging;

    /// <summary>Selects an object (or nothing); the control that loses the selection ends its edit.</summary>
    public void SetSelectedGameObject(SceneObject? obj)
    {
        if (obj != null && obj.destroyed) obj = null;
        var old = Alive(currentSelectedGameObject);
        if (old == obj) return;
        currentSelectedGameObject = obj;
        if (old != null)
            foreach (var s in old.GetComponents<Selectable>())
            {
                s.OnDeselected();
                s.UpdateTint();
            }
        if (obj != null)
            foreach (var s in obj.GetComponents<Selectable>()) s.UpdateTint();
    }

    /// <summary>Every raycast target under a screen point (pixels, origin bottom left), topmost first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var results = new List<RaycastResult>();
        RaycastAll(screenPoint, results);
        return results;
    }

    /// <summary>The same into a list the caller keeps (cleared first), so that a per-frame caller allocates nothing.</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        UITree.Collect(engine, items);
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var it = items[i];
            if (Hits(it, screenPoint))
                results.Add(new RaycastResult(it.graphic.sceneObject, it.graphic, it.depth, it.canvas.sortingOrder));
        }
    }

    /// <summary>True when the mouse (or the first touch, while there is one) is over any raycast target.</summary>
    public bool IsPointerOverGameObject() => TopmostAt(PointerPosition()) != null;

    /// <summary>True when a screen point is over any raycast target.</summary>
    public bool IsPointerOverGameObject(Vector2 screenPoint) => TopmostAt(screenPoint) != null;

    /// <summary>The topmost raycast target's object at a screen point, or absent.</summary>
    public SceneObject? TopmostAt(Vector2 screenPoint)
    {
        UITree.Collect(engine, items);
        for (int i = items.Count - 1; i >= 0; i--)
            if (Hits(items[i], screenPoint)) return items[i].graphic.sceneObject;
        return null;
    }

    private static bool Hits(in UIDrawItem it, Vector2 p) =>
        it.graphic.raycastTarget && it.rect.Contains(p.X, p.Y) && it.clip.Contains(p.X, p.Y);

    private Vector2 PointerPosition()
    {
        var input = engine.Input;
        if (input.touchCount > 0) return input.GetTouch(0).position;
        var m = input.mousePosition;
        return new Vector2(m.X, m.Y);
    }

    internal void Register(Canvas c)
    {
        c.creationIndex = canvasCounter++;
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    internal void Register(Selectable s)
    {
        if (!selectables.Contains(s)) selectables.Add(s);
    }

    internal void Unregister(Selectable s)
    {
        selectables.Remove(s);
        if (hovered == s) hovered = null;
    }

    internal void Register(ScrollRect s)
    {
        if (!scrollRects.Contains(s)) scrollRects.Add(s);
    }

    internal void Unregister(ScrollRect s) => scrollRects.Remove(s);

    /// <summary>Top-level canvases that are shown, in drawing order, in a list reused by the next call.</summary>
    internal List<Canvas> ShownRootCanvases()
    {
        var list = shownRoots;
        list.Clear();
        foreach (var c in canvases)
            if (c.enabled && !c.destroyedFlag && c.sceneObject.activeInHierarchy && c.isRootCanvas) list.Add(c);
        list.Sort(static (a, b) => a.sortingOrder != b.sortingOrder
            ? a.sortingOrder.CompareTo(b.sortingOrder)
            : a.creationIndex.CompareTo(b.creationIndex));
        return list;
    }

    /// <summary>
    /// All graphics in drawing order with their screen placement (for the renderer), in a list reused by the next
    /// call: read it before the next frame.
    /// </summary>
    internal List<UIDrawItem> CollectDrawItems()
    {
        UITree.Collect(engine, drawItems);
        return drawItems;
    }

    private static List<T> Snapshot<T>(List<T> from, List<T> into)
    {
        into.Clear();
        into.AddRange(from);
        return into;
    }

    // ---- The frame ----

    private void NotifyScrollViews()
    {
        var list = Snapshot(scrollRects, scrollScratch);
        for (int i = 0; i < list.Count; i++)
            if (IsLive(list[i])) list[i].NotifyIfChanged();
    }

    // A hidden scroll view reports a change made while it was hidden once it is shown again.
    private static bool IsLive(ScrollRect s) => !s.destroyedFlag && s.enabled && s.sceneObject.activeInHierarchy;

    private void Process()
    {
        var input = engine.Input;
        float dt = engine.Time.deltaTime;
        var scrolls = Snapshot(scrollRects, scrollScratch);
        for (int i = 0; i < scrolls.Count; i++)
        {
            var s = scrolls[i];
            if (!IsLive(s)) continue;
            s.NotifyIfChanged();
            s.Coast(dt);
        }
        ProcessPointer(input);
        ProcessWheel(input);
        ProcessKeyboard(input);
        var controls = Snapshot(selectables, selectableScratch);
        for (int i = 0; i < controls.Count; i++)
            if (!controls[i].destroyedFlag) controls[i].UpdateTint();
    }

    private void ProcessPointer(Input input)
    {
        bool touchNow = input.touchCount > 0;
        Touch touch = touchNow ? input.GetTouch(0) : default;
        Vector2 mouse = new(input.mousePosition.X, input.mousePosition.Y);

        if (held)
        {
            bool release;
            Vector2 pos;
            if (heldByTouch)
            {
                pos = touchNow ? touch.position : lastPosition;
                release = !touchNow || touch.phase is TouchPhase.Ended or TouchPhase.Canceled;
            }
            else
            {
                pos = mouse;
                release = input.GetMouseButtonUp(0) || !input.GetMouseButton(0);
            }
            Move(pos);
            if (release) Release(pos);
        }

        if (!held)
        {
            if (touchNow && touch.phase == TouchPhase.Began)
            {
                Press(touch.position, byTouch: true);
            }
            else if (!touchNow && input.GetMouseButtonDown(0))
            {
                Press(mouse, byTouch: false);
                if (!input.GetMouseButton(0)) Release(mouse);
            }
        }

        // Hover follows the mouse; fingers do not hover.
        Selectable? over = null;
        if (!touchNow && !heldByTouch && input.mousePresent)
            over = FindUp<Selectable>(TopmostAt(mouse));
        if (over != hovered)
        {
            if (hovered != null) hovered.hovered = false;
            hovered = over;
            if (over != null) over.hovered = true;
        }
    }

    private PointerEventData MakeEvent(Vector2 pos, SceneObject? over) => new()
    {
        position = pos,
        delta = pos - lastPosition,
        pressPosition = pressPosition,
        dragging = dragging,
        isTouch = heldByTouch,
        pointerCurrentRaycast = over,
    };

    private void Press(Vector2 pos, bool byTouch)
    {
        held = true;
        heldByTouch = byTouch;
        pressPosition = pos;
        lastPosition = pos;
        dragging = false;
        eligibleForClick = true;
        var over = TopmostAt(pos);
        var e = MakeEvent(pos, over);

        // Pressing anything but the selected control takes the selection away from it.
        var selectTarget = FindUp<Selectable>(over);
        if (selectTarget?.sceneObject != Alive(currentSelectedGameObject)) SetSelectedGameObject(null);

        // The pressed control is the nearest one that takes presses, else the nearest that takes clicks; a click
        // needs the release over that same control.
        var down = FindUpWithObject<IPointerDownHandler>(over, out var downObj);
        FindUpWithObject<IPointerClickHandler>(over, out var clickObj);
        pressObject = downObj ?? clickObj;
        dragHandler = FindUp<IDragHandler>(over);
        down?.OnPointerDown(e);
    }

    private void Move(Vector2 pos)
    {
        if (dragHandler != null && IsDead(dragHandler)) dragHandler = null;
        if (dragHandler != null)
        {
            if (!dragging)
            {
                bool start = dragHandler.dragsImmediately
                    ? pos != lastPosition
                    : Vector2.Distance(pos, pressPosition) >= dragThreshold;
                if (start)
                {
                    dragging = true;
                    var dragObj = ((Component)dragHandler).sceneObject;
                    if (pressObject != null && pressObject != dragObj)
                    {
                        // The drag belongs to a scroll view: the control pressed inside it gets no click.
                        FindOn<IPointerUpHandler>(pressObject)?.OnPointerUp(MakeEvent(pos, null));
                        pressObject = null;
                        eligibleForClick = false;
                    }
                    var begin = MakeEvent(pos, null);
                    begin.delta = Vector2.Zero;
                    dragHandler.OnBeginDrag(begin);
                    // The first movement past the threshold counts, so that the content follows the finger.
                    begin.delta = pos - pressPosition;
                    begin.dragging = true;
                    if (begin.delta != Vector2.Zero) dragHandler.OnDrag(begin);
                    lastPosition = pos;
                    return;
                }
            }
            else if (pos != lastPosition)
            {
                var e = MakeEvent(pos, null);
                if (dragHandler != null && !IsDead(dragHandler)) dragHandler.OnDrag(e);
            }
        }
        lastPosition = pos;
    }

    private void Release(Vector2 pos)
    {
        var over = TopmostAt(pos);
        var e = MakeEvent(pos, over);
        var pressed = Alive(pressObject);
        if (pressed != null) FindOn<IPointerUpHandler>(pressed)?.OnPointerUp(e);
        var click = FindUpWithObject<IPointerClickHandler>(over, out var clickObj);
        if (eligibleForClick && pressed != null && clickObj == pressed && click != null && !IsDead(click))
            click.OnPointerClick(e);
        if (dragging && dragHandler != null && !IsDead(dragHandler)) dragHandler.OnEndDrag(e);
        held = false;
        heldByTouch = false;
        pressObject = null;
        dragHandler = null;
        dragging = false;
    }

    private void ProcessWheel(Input input)
    {
        float notches = input.GetAxis("Mouse ScrollWheel") / Input.WheelAxisScale;
        if (notches == 0) return;
        var pos = PointerPosition();
        var handler = FindUp<IScrollHandler>(TopmostAt(pos));
        handler?.OnScroll(new PointerEventData { position = pos, scrollDelta = notches });
    }

    private void ProcessKeyboard(Input input)
    {
        var selected = Alive(currentSelectedGameObject);
        if (selected == null) return;
        var field = selected.GetComponent<InputField>();
        if (field != null && field.isFocused)
        {
            field.ProcessKeyboard(input);
            return;
        }
        if (!input.GetKeyDown(KeyCode.Return) && !input.GetKeyDown(KeyCode.KeypadEnter)) return;
        if (!selected.activeInHierarchy) return;
        FindOn<ISubmitHandler>(selected)?.OnSubmit();
    }

    // ---- Finding handlers: the object hit, then its ancestors ----

    private static SceneObject? Alive(SceneObject? o) => o != null && !o.destroyed ? o : null;

    private static bool IsDead(object handler) => handler is Component c && (c.destroyedFlag || c.sceneObject.destroyed);

    private static T? FindOn<T>(SceneObject obj) where T : class
    {
        foreach (var c in obj.Components)
            if (c is T t && c.enabled && !c.destroyedFlag) return t;
        return null;
    }

    private static T? FindUp<T>(SceneObject? start) where T : class => FindUpWithObject<T>(start, out _);

    private static T? FindUpWithObject<T>(SceneObject? start, out SceneObject? owner) where T : class
    {
        for (var t = start?.transform; t != null; t = t.parent)
        {
            var found = FindOn<T>(t.sceneObject);
            if (found != null)
            {
                owner = t.sceneObject;
                return found;
            }
        }
        owner = null;
        return null;
    }
}
