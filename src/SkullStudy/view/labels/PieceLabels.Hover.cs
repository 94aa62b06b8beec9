using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

public sealed partial class PieceLabels
{
    /// <summary>Seconds the pointer must rest on a piece before its name shows.</summary>
    public float hoverDelay = 0.45f;

    private Image? hoverPanel;
    private Text? hoverText;
    private Vector2 restingAt;
    private double restingSince;
    private bool hoverLooked;
    private Matrix4x4 lastView, hoveredPose;

    /// <summary>The piece the pointer rests on, whose name shows beside the pointer; none while nothing shows.</summary>
    public SceneObject? hovered { get; private set; }

    private void BuildHover(Transform root)
    {
        hoverPanel = UiKit.Panel("Hover Name", root, Theme.Panel.WithAlpha(0.95f));
        hoverPanel.raycastTarget = false;
        hoverPanel.cornerRadius = Theme.CornerRadius * 0.6f;
        hoverText = UiKit.Label("Text", hoverPanel.transform, "", Theme.TextSmall, TextAnchor.MiddleCenter, FontStyle.Bold);
        UiKit.Fill(hoverText.sceneObject);
        hoverPanel.sceneObject.SetActive(false);
    }

    private void HoverStep()
    {
        var input = Input;
        var m = input.mousePosition;
        var pointer = new Vector2(m.X, m.Y);
        bool still = Vector2.Distance(pointer, restingAt) <= 3f;
        bool busy = input.touchCount > 0 || !input.mousePresent || input.platform is PlatformKind.IPhonePlayer or PlatformKind.Android
                    || input.GetMouseButton(0) || input.GetMouseButton(1) || input.GetMouseButton(2)
                    || input.GetAxis("Mouse ScrollWheel") != 0 || QuizManager.quizInProgress;
        // A still pointer over a moving view (a preset, an orbit, an explosion) is over another piece by now:
        // the rest starts again once the view stops, so the name never outlives what it named.
        bool viewMoved = ViewMoved();
        if (!still || busy || viewMoved)
        {
            restingAt = pointer;
            restingSince = Time.time;
            hoverLooked = false;
            HideHover();
            return;
        }
        if (hoverLooked || Time.time - restingSince < hoverDelay) return;
        hoverLooked = true;
        var piece = PieceUnder(pointer);
        if (piece == null || piece == pinned) return;
        ShowHover(piece, pointer);
    }

    /// <summary>Whether the camera or the named piece moved since the last frame.</summary>
    private bool ViewMoved()
    {
        var view = viewCamera == null ? Matrix4x4.Identity : viewCamera.viewMatrix * viewCamera.projectionMatrix;
        bool moved = view != lastView;
        lastView = view;
        if (hovered != null)
            moved |= !hovered.activeInHierarchy || hovered.transform.localToWorldMatrix != hoveredPose;
        return moved;
    }

    /// <summary>The model piece under a screen point that no control covers.</summary>
    private SceneObject? PieceUnder(Vector2 point)
    {
        if (viewCamera == null || !viewCamera.pixelRect.Contains(point.X, point.Y)) return null;
        if (EventSystem.For(Engine).IsPointerOverGameObject(point)) return null;
        return Physics.Raycast(viewCamera, new Vector3(point, 0), out var hit) ? hit.sceneObject : null;
    }

    private void ShowHover(SceneObject piece, Vector2 pointerPx)
    {
        if (hoverPanel == null || hoverText == null) return;
        hovered = piece;
        hoveredPose = piece.transform.localToWorldMatrix;
        hoverText.text = InfoBoxText.NameOf(piece, registry);
        float k = UnitsPerPixel;
        var size = new Vector2(hoverText.preferredWidth + 2 * Theme.SpaceS + 4, 28);
        var c = canvasRect == null ? new Rect(0, 0, 1366, 768) : UILayout.GetLayoutRect(canvasRect);
        // Below and right of the pointer, where the pointer's own arrow does not cover it.
        var at = pointerPx * k + new Vector2(14, -14 - size.Y);
        at.X = Math.Clamp(at.X, 0, MathF.Max(0, c.width - size.X));
        at.Y = Math.Clamp(at.Y, 0, MathF.Max(0, c.height - size.Y));
        Put(hoverPanel.rectTransform, at, size);
        hoverPanel.sceneObject.SetActive(true);
    }

    private void HideHover()
    {
        hovered = null;
        if (hoverPanel != null && hoverPanel.sceneObject.activeSelf) hoverPanel.sceneObject.SetActive(false);
    }
}
