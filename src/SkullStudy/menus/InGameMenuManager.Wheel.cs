using System.Collections;
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

public sealed partial class InGameMenuManager
{
    /// <summary>The user is dragging the wheel; cleared as soon as the drag ends.</summary>
    public bool scrolling;

    /// <summary>The entry last reported in the middle of the wheel (by <see cref="Content.CheckIfOnScreen"/>).</summary>
    public SceneObject? currentMiddleBtn;

    /// <summary>The entry last selected from the middle.</summary>
    public SceneObject? prevMiddleBtn;

    /// <summary>Seconds the wheel must be still after the user turned it before it settles on an entry.</summary>
    public const float WheelRestDelay = 0.12f;

    /// <summary>Seconds the wheel takes to glide to an entry (settling, or centring a selected piece).</summary>
    public const float WheelGlideSeconds = 0.25f;

    private double seenUserMove = -1;
    private bool settling;
    private float settleFrom;
    private Routine? wheelGlide;

    public void ToggleScrolling(bool isScrolling) => scrolling = isScrolling;

    /// <summary>Selects the model piece of the middle entry (its name without "_btn", with its page when it has one).</summary>
    public void SelectCenteredBtn()
    {
        prevMiddleBtn = currentMiddleBtn;
        if (!SceneObject.Exists(prevMiddleBtn)) return;
        entryPages.TryGetValue(prevMiddleBtn!, out var page);
        CallFindAndSelectObj(FormatStringRemoveBtn(prevMiddleBtn!.name), page);
    }

    private ScrollRect? SkullScroll => skullSubMenu1?.GetComponent<ScrollRect>();

    /// <summary>
    /// Once per frame in the model scene. While the user turns the wheel (a drag, its coasting, the mouse wheel)
    /// entries only light up as they pass the middle; once it comes to rest it glides to the nearest entry (the
    /// next one in the direction it was turned, for a short turn) and that entry's piece is selected. So the piece
    /// selected is always the entry in the middle, and the camera does not jump through every entry on the way.
    /// </summary>
    internal void WheelFrameStep()
    {
        var scroll = SkullScroll;
        var content = viewportContent?.rectTransform;
        if (scroll == null || content == null) return;
        if (scroll.isDragging) scrolling = true;
        else if (Input.touchCount == 0) scrolling = false;

        if (scroll.lastUserMoveTime > seenUserMove)
        {
            if (!settling) settleFrom = LastRestY(content);
            seenUserMove = scroll.lastUserMoveTime;
            settling = true;
            StopWheelGlides();
        }
        if (!settling || scroll.isDragging || scroll.velocity.LengthSquared() > 100f || Time.time - scroll.lastUserMoveTime < WheelRestDelay)
            return;
        settling = false;
        var entry = RestingEntry(content.anchoredPosition.Y, settleFrom);
        if (entry != null) SettleOn(entry, scroll);
    }

    // Apart from the frame step, whose every call would otherwise allocate the closure.
    private void SettleOn(SceneObject entry, ScrollRect scroll) =>
        wheelGlide = StartRoutine(GlideWheel(CentredY(entry, scroll), () => SelectAtRest(entry)));

    private float lastRestY;

    private float LastRestY(RectTransform content) =>
        wheelGlide == null && searchRoutine is not { isDone: false } ? content.anchoredPosition.Y : lastRestY;

    /// <summary>Where the wheel comes to rest: the entry nearest its position, moved on by one for a short turn.</summary>
    private SceneObject? RestingEntry(float y, float from)
    {
        SceneObject? nearest = null, fromEntry = null;
        float best = float.MaxValue, bestFrom = float.MaxValue;
        var live = currentEntries.Where(SceneObject.Exists).ToList();
        foreach (var e in live)
        {
            var w = e.GetComponent<Content>();
            if (w == null) continue;
            float c = (w.minY + w.maxY) / 2f;
            if (MathF.Abs(c - y) < best) (best, nearest) = (MathF.Abs(c - y), e);
            if (MathF.Abs(c - from) < bestFrom) (bestFrom, fromEntry) = (MathF.Abs(c - from), e);
        }
        if (nearest == null || nearest != fromEntry || live.Count < 2) return nearest;
        var wheel = nearest.GetComponent<Content>()!;
        float slot = (wheel.maxY - wheel.minY) / (1f / desiredHeight + 1f);
        if (MathF.Abs(y - from) < slot * 0.1f) return nearest;
        int k = live.IndexOf(nearest) + (y > from ? 1 : -1);
        return live[Math.Clamp(k, 0, live.Count - 1)];
    }

    /// <summary>The scroll position that puts an entry in the middle of the view, within the list's range.</summary>
    private static float CentredY(SceneObject entry, ScrollRect? scroll)
    {
        var w = entry.GetComponent<Content>()!;
        float y = (w.minY + w.maxY) / 2f;
        return scroll == null ? y : Math.Clamp(y, 0, scroll.verticalScrollRange);
    }

    private void SelectAtRest(SceneObject entry)
    {
        if (!SceneObject.Exists(entry)) return;
        currentMiddleBtn = entry;
        string id = FormatStringRemoveBtn(entry.name);
        var selected = mouseManRef?.selectedObj;
        // Turned back to the entry whose piece is selected: nothing new to select.
        if (entry == prevMiddleBtn && selected != null && selected.name == id) return;
        SelectCenteredBtn();
    }

    private void StopWheelGlides()
    {
        if (wheelGlide != null) StopRoutine(wheelGlide);
        wheelGlide = null;
        if (searchRoutine != null) StopRoutine(searchRoutine);
        searchRoutine = null;
    }

    /// <summary>Glides the wheel to a scroll position, easing in and out, then runs <paramref name="done"/>.</summary>
    private IEnumerator GlideWheel(float target, Action? done)
    {
        var content = viewportContent?.rectTransform;
        if (content == null) yield break;
        SkullScroll?.StopMovement();
        float from = content.anchoredPosition.Y;
        lastRestY = target;
        for (float t = 0; t < WheelGlideSeconds;)
        {
            t += Time.deltaTime;
            float u = Math.Clamp(t / WheelGlideSeconds, 0f, 1f);
            float eased = u * u * (3f - 2f * u);
            content.anchoredPosition = new Vector2(0, from + (target - from) * eased);
            if (u >= 1f) break;
            yield return null;
        }
        content.anchoredPosition = new Vector2(0, target);
        wheelGlide = null;
        done?.Invoke();
    }
}
