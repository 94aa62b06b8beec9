using System.Numerics;

namespace SkullStudy.Platform;

/// <summary>
/// A scroll view. The content is anchored to the top of the viewport with its pivot at the top: its anchored y is
/// 0 at the top of the list and grows as the list scrolls down. Dragging (after the drag threshold) and the wheel
/// move it, clamped to [0, content height − viewport height]; code may set any position. Every change of the
/// content's anchored position or size, by the user or by code, raises <see cref="onValueChanged"/> with the
/// normalized position (changes by code are seen once per frame). The viewport clips the content, for drawing
/// and for hit testing.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler
{
    private RectTransform? viewportField;
    private RectTransform? clipMarked;
    private Vector2 lastPosition;
    private Vector2 lastSize;
    private bool hasLast;
    private bool draggingNow;

    public RectTransform? content;
    public bool vertical = true;
    public bool horizontal;

    /// <summary>Layout units moved per wheel notch.</summary>
    public float scrollSensitivity = 40f;

    /// <summary>Keep moving after a drag is released, slowing down.</summary>
    public bool inertia = true;

    /// <summary>Share of the velocity left after one second.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Content velocity in layout units per second (while coasting after a drag).</summary>
    public Vector2 velocity;

    public UIEvent<Vector2> onValueChanged { get; } = new();

    /// <summary>When (engine time) a drag, the wheel or coasting after a drag last moved the content; -1 before that.</summary>
    public double lastUserMoveTime { get; private set; } = -1;

    /// <summary>The clipping rectangle the content moves in; the scroll view's own when not set.</summary>
    public RectTransform? viewport
    {
        get => viewportField;
        set
        {
            viewportField = value;
            UpdateClipMark();
        }
    }

    public bool isDragging => draggingNow;

    private RectTransform ViewRect => viewportField ?? sceneObject.rectTransform;

    /// <summary>Content height minus viewport height (0 when the content is shorter).</summary>
    public float verticalScrollRange => content == null ? 0 : MathF.Max(0, ContentSize.Y - ViewSize.Y);

    public float horizontalScrollRange => content == null ? 0 : MathF.Max(0, ContentSize.X - ViewSize.X);

    /// <summary>1 at the top of the list, 0 at the bottom.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            if (content == null) return 1;
            float range = verticalScrollRange;
            return range <= 0 ? 1 : 1 - content.anchoredPosition.Y / range;
        }
        set
        {
            if (content == null) return;
            var p = content.anchoredPosition;
            p.Y = (1 - value) * verticalScrollRange;
            content.anchoredPosition = p;
            NotifyIfChanged();
        }
    }

    /// <summary>0 at the left end, 1 at the right end.</summary>
    public float horizontalNormalizedPosition
    {
        get
        {
            if (content == null) return 0;
            float range = horizontalScrollRange;
            return range <= 0 ? 0 : -content.anchoredPosition.X / range;
        }
        set
        {
            if (content == null) return;
            var p = content.anchoredPosition;
            p.X = -value * horizontalScrollRange;
            content.anchoredPosition = p;
            NotifyIfChanged();
        }
    }

    public Vector2 normalizedPosition => new(horizontalNormalizedPosition, verticalNormalizedPosition);

    private Vector2 ContentSize
    {
        get
        {
            var r = UILayout.GetLayoutRect(content!);
            return new Vector2(r.width, r.height);
        }
    }

    private Vector2 ViewSize
    {
        get
        {
            var r = UILayout.GetLayoutRect(ViewRect);
            return new Vector2(r.width, r.height);
        }
    }

    public void StopMovement() => velocity = Vector2.Zero;

    protected override void Awake()
    {
        UpdateClipMark();
        var engine = sceneObject.engine ?? Engine.Current;
        if (engine != null) EventSystem.For(engine).Register(this);
    }

    protected override void OnDestroy()
    {
        if (clipMarked != null) clipMarked.clipMarks--;
        clipMarked = null;
        var engine = sceneObject.engine;
        if (engine != null) EventSystem.For(engine).Unregister(this);
    }

    private void UpdateClipMark()
    {
        if (sceneObject == null) return;
        var target = ViewRect;
        if (target == clipMarked) return;
        if (clipMarked != null) clipMarked.clipMarks--;
        clipMarked = target;
        target.clipMarks++;
    }

    /// <summary>Raises the event when the content moved or changed size since the last look.</summary>
    internal void NotifyIfChanged()
    {
        if (content == null || content.sceneObject.destroyed)
        {
            hasLast = false;
            return;
        }
        var pos = content.anchoredPosition;
        var size = content.sizeDelta;
        if (hasLast && pos == lastPosition && size == lastSize) return;
        bool first = !hasLast;
        hasLast = true;
        lastPosition = pos;
        lastSize = size;
        if (!first || pos != Vector2.Zero) onValueChanged.Invoke(normalizedPosition);
    }

    /// <summary>Moves the content by layout units, clamped to the scroll range, and raises the event.</summary>
    internal bool MoveBy(Vector2 units)
    {
        if (content == null) return false;
        var p = content.anchoredPosition;
        var old = p;
        if (vertical) p.Y = Math.Clamp(p.Y + units.Y, 0, verticalScrollRange);
        if (horizontal) p.X = Math.Clamp(p.X + units.X, -horizontalScrollRange, 0);
        if (p != old) content.anchoredPosition = p;
        NotifyIfChanged();
        return p != old;
    }

    /// <summary>Coasting after a drag; run by the event system before the components' frame step.</summary>
    internal void Coast(float dt)
    {
        if (draggingNow || !inertia || content == null || dt <= 0) return;
        if (velocity.LengthSquared() < 1f)
        {
            velocity = Vector2.Zero;
            return;
        }
        var before = content.anchoredPosition;
        if (MoveBy(velocity * dt)) MarkUserMove();
        var after = content.anchoredPosition;
        if (vertical && (after.Y - before.Y) * velocity.Y <= 0) velocity.Y = 0;
        if (horizontal && (after.X - before.X) * velocity.X <= 0) velocity.X = 0;
        velocity *= MathF.Pow(Math.Clamp(decelerationRate, 0f, 1f), dt);
    }

    private float UnitsPerPixel()
    {
        float s = UILayout.GetPixelScale(content ?? ViewRect);
        return s > 0 ? 1f / s : 1f;
    }

    bool IDragHandler.dragsImmediately => false;

    void IDragHandler.OnBeginDrag(PointerEventData e)
    {
        draggingNow = true;
        velocity = Vector2.Zero;
    }

    void IDragHandler.OnDrag(PointerEventData e)
    {
        if (content == null) return;
        var units = e.delta * UnitsPerPixel();
        if (!horizontal) units.X = 0;
        if (!vertical) units.Y = 0;
        if (MoveBy(units)) MarkUserMove();
        float dt = (sceneObject.engine ?? Engine.Current)?.Time.deltaTime ?? 0;
        if (dt > 0) velocity = Vector2.Lerp(velocity, units / dt, Math.Clamp(dt * 10f, 0f, 1f));
    }

    void IDragHandler.OnEndDrag(PointerEventData e)
    {
        draggingNow = false;
        if (!inertia) velocity = Vector2.Zero;
    }

    void IScrollHandler.OnScroll(PointerEventData e)
    {
        if (content == null) return;
        // A notch away from the user scrolls towards the top: the anchored y shrinks.
        float units = -e.scrollDelta * scrollSensitivity;
        if (vertical ? MoveBy(new Vector2(0, units)) : horizontal && MoveBy(new Vector2(-units, 0))) MarkUserMove();
    }

    private void MarkUserMove() => lastUserMoveTime = (sceneObject.engine ?? Engine.Current)?.Time.time ?? 0;
}
