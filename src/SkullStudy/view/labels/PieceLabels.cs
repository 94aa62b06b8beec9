using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Names on the model itself. A piece chosen from the menu, a search result or a stored path is pinned: its name
/// stands beside it with a leader line that follows it as the model turns, and a small piece gets a ring so it is
/// seen at any zoom. With the mouse, resting the pointer on a piece names it after a short pause (touch has no
/// hover, so no name then). Lives in the model scene after the camera's components, so it follows this frame's
/// camera.
/// </summary>
public sealed partial class PieceLabels : Component
{
    public Camera? viewCamera;
    public The3VAvud? registry;
    public MouseClickManager? selection;

    /// <summary>The pinned piece, or none.</summary>
    public SceneObject? pinned;

    /// <summary>
    /// Labels stay inside the camera's own view (the quiz scene's model half) instead of between the model scene's
    /// side columns.
    /// </summary>
    public bool areaIsCameraView;

    /// <summary>Panels that lie over the top of the camera's view: labels stand below those shown.</summary>
    public List<RectTransform> overTheView = new();

    /// <summary>Below this size on screen (pixels) a pinned piece gets a ring round it.</summary>
    public float smallPieceRadius = 28f;

    private RectTransform? canvasRect;
    private Image? ring, dot, line;
    private Image? labelPanel;
    private Text? labelText;
    private float pinRadius;
    private Vector2 pinSize;

    /// <summary>The labels of the scene, if it has them.</summary>
    public static PieceLabels? For(Engine engine) => engine.FindComponent<PieceLabels>();

    protected override void Start()
    {
        viewCamera ??= Camera.Main(Engine);
        registry ??= Engine.FindComponent<The3VAvud>();
        selection ??= viewCamera?.GetComponent<MouseClickManager>();
        var canvas = Engine.Find("Canvas");
        if (canvas == null) return;
        canvasRect = canvas.rectTransform;
        var root = UiKit.Group("Piece Label Layer", canvas.transform);
        // Under every panel: a name on the model never covers a control.
        root.transform.SetSiblingIndex(0);
        BuildPin(root.transform);
        BuildHover(root.transform);
    }

    private void BuildPin(Transform root)
    {
        line = Shape("Leader Line", root, ImageShape.LineRising, Theme.Accent);
        line.outlineWidth = 2f;
        ring = Shape("Pin Ring", root, ImageShape.Rectangle, new Color(0, 0, 0, 0));
        ring.outlineColor = Theme.Accent;
        ring.outlineWidth = 2.5f;
        dot = Shape("Pin Dot", root, ImageShape.Ellipse, Theme.Accent);
        labelPanel = UiKit.Panel("Pin Label", root, Theme.PanelRaised);
        labelPanel.raycastTarget = false;
        labelPanel.outlineColor = Theme.Accent;
        labelPanel.cornerRadius = Theme.CornerRadius * 0.7f;
        labelText = UiKit.Label("Text", labelPanel.transform, "", Theme.TextBody, TextAnchor.MiddleCenter, FontStyle.Bold);
        UiKit.Fill(labelText.sceneObject);
        ShowPin(false);
    }

    private static Image Shape(string name, Transform parent, ImageShape shape, Color color)
    {
        var image = UiKit.Overlay(name, parent, color);
        image.shape = shape;
        var r = image.rectTransform;
        r.anchorMin = r.anchorMax = Vector2.Zero;
        r.pivot = Vector2.Zero;
        return image;
    }

    private bool pinnedForQuiz;

    /// <summary>The panel the pin belongs to (a quiz review's card): hidden, it takes the pin with it.</summary>
    private SceneObject? pinnedWhile;

    /// <summary>The point of the pinned piece the pin marks, in the piece's own space; none for its middle.</summary>
    private Vector3? pinLocal;

    /// <summary>
    /// Pins <paramref name="piece"/> with its name; another pinned piece lets go. A quiz hides pins (a question
    /// must not name its answer) unless the pin was asked for while it runs (<paramref name="keepDuringQuiz"/>).
    /// </summary>
    public void Pin(SceneObject piece, bool keepDuringQuiz = false, Vector3? pointOnPiece = null, SceneObject? whileShown = null)
    {
        pinned = piece;
        pinnedForQuiz = keepDuringQuiz;
        pinnedWhile = whileShown;
        pinLocal = pointOnPiece is { } p ? piece.transform.InverseTransformPoint(p) : null;
        if (labelText != null)
        {
            labelText.text = InfoBoxText.NameOf(piece, registry);
            // Measured once here, not every frame the pin follows its piece.
            pinSize = new Vector2(labelText.preferredWidth + 2 * Theme.SpaceM, Theme.ButtonHeight - 6);
        }
        var r = piece.GetComponent<MeshRenderer>();
        pinRadius = r == null ? 0 : r.worldBounds.extents.Length();
    }

    public void Unpin()
    {
        pinned = null;
        pinnedWhile = null;
        ShowPin(false);
    }

    /// <summary>The text of the pinned label, "" when nothing is pinned.</summary>
    public string PinnedText => pinned != null && labelText != null ? labelText.text : "";

    protected override void Update()
    {
        PinStep();
        HoverStep();
    }

    /// <summary>Layout units per screen pixel on the canvas.</summary>
    private float UnitsPerPixel => canvasRect == null ? 1f : 1f / MathF.Max(0.0001f, UILayout.GetPixelScale(canvasRect));

    /// <summary>
    /// Where labels may stand (layout units): the part of the screen between the skull menu and the right-hand
    /// column, below the toolbar; or the camera's own view.
    /// </summary>
    public Rect ModelArea()
    {
        if (areaIsCameraView && viewCamera != null)
        {
            var v = viewCamera.pixelRect;
            float k = UnitsPerPixel;
            float yMax = v.yMax * k - GameScenePanels.Margin;
            foreach (var panel in overTheView)
                if (panel.sceneObject.activeInHierarchy) yMax = MathF.Min(yMax, UILayout.GetScreenRect(panel).y * k - Theme.SpaceS);
            return Rect.MinMax(v.x * k + GameScenePanels.Margin, v.y * k + 48, MathF.Max(v.x * k + 1, v.xMax * k - GameScenePanels.Margin),
                MathF.Max(49, yMax));
        }
        var c = canvasRect == null ? new Rect(0, 0, 1366, 768) : UILayout.GetLayoutRect(canvasRect);
        float left = SkullMenuBuilder.LeftMargin + SkullMenuBuilder.MenuWidth + GameScenePanels.Margin;
        float right = c.width - GameScenePanels.ColumnWidth - 2 * GameScenePanels.Margin;
        float top = c.height - GameScenePanels.Margin - GameScenePanels.ToolbarHeight - Theme.SpaceS;
        return Rect.MinMax(left, 48, MathF.Max(left + 1, right), MathF.Max(49, top));
    }

    private void PinStep()
    {
        // The pin belongs to the selection; a quiz question must not name its own answer.
        if (pinned != null && (!SceneObject.Exists(pinned) || selection?.selectedObj != pinned || (QuizManager.quizInProgress && !pinnedForQuiz)
                               || (pinnedWhile != null && !pinnedWhile.activeInHierarchy)))
            Unpin();
        if (pinned == null || viewCamera == null || labelPanel == null || labelText == null) return;
        if (!pinned.activeInHierarchy || !TryAnchor(pinned, out var anchorPx, out float radiusPx, out bool hidden))
        {
            ShowPin(false);
            return;
        }
        ShowPin(true);
        float k = UnitsPerPixel;
        var anchor = anchorPx * k;
        var (rect, end) = LabelPlacement.Place(anchor, pinSize, ModelArea());
        Put(labelPanel.rectTransform, new Vector2(rect.x, rect.y), pinSize);

        // The line runs from the piece (the ring's edge for a small one) to the label's nearest lower corner.
        bool small = radiusPx < smallPieceRadius;
        float ringR = small ? MathF.Max(radiusPx + 6, 12) * k : 0;
        var dir = end - anchor;
        float len = dir.Length();
        var start = len > ringR && ringR > 0 ? anchor + dir / len * ringR : anchor;
        PutLine(line!, start, end);
        var dotSize = new Vector2(small ? 5 : 8);
        Put(dot!.rectTransform, anchor - dotSize / 2, dotSize);
        ring!.sceneObject.SetActive(small);
        if (small)
        {
            Put(ring.rectTransform, anchor - new Vector2(ringR), new Vector2(2 * ringR));
            ring.cornerRadius = ringR;
        }
        // Behind other bones the pin dims but stays, so the student sees where the piece lies.
        float a = hidden ? 0.35f : 1f;
        line!.color = Theme.Accent.WithAlpha(a);
        dot.color = Theme.Accent.WithAlpha(a);
        ring.outlineColor = Theme.Accent.WithAlpha(a);
    }

    /// <summary>
    /// The piece's centre on screen (pixels), its radius there, and whether other geometry hides it; false when it
    /// lies behind the camera or off the screen.
    /// </summary>
    private bool TryAnchor(SceneObject piece, out Vector2 point, out float radius, out bool hidden)
    {
        point = default;
        radius = 0;
        hidden = false;
        var r = piece.GetComponent<MeshRenderer>();
        if (r == null || viewCamera == null) return false;
        var bounds = r.worldBounds;
        var at = pinLocal is { } local ? piece.transform.TransformPoint(local) : bounds.center;
        var p = viewCamera.WorldToScreenPoint(at);
        if (p.Z <= viewCamera.nearClipPlane) return false;
        var view = viewCamera.pixelRect;
        point = new Vector2(p.X, p.Y);
        if (!view.Contains(point.X, point.Y)) return false;
        float tan = MathF.Tan(viewCamera.fieldOfView * MathF.PI / 360f);
        radius = MathF.Max(bounds.extents.Length(), pinRadius * 0.2f) / (p.Z * tan) * view.height / 2f;
        if (Physics.Raycast(viewCamera, new Vector3(point, 0), out var hit))
            hidden = hit.sceneObject != piece
                     && hit.distance < Vector3.Distance(viewCamera.transform.position, at) - (pinLocal != null ? 0.01f : bounds.extents.Length());
        return true;
    }

    private void ShowPin(bool shown)
    {
        Show(ring, shown && ring!.sceneObject.activeSelf);
        Show(dot, shown);
        Show(line, shown);
        Show(labelPanel, shown);
    }

    private static void Show(Graphic? g, bool shown)
    {
        if (g != null && g.sceneObject.activeSelf != shown) g.sceneObject.SetActive(shown);
    }

    private static void Put(RectTransform r, Vector2 position, Vector2 size)
    {
        r.anchorMin = r.anchorMax = Vector2.Zero;
        r.pivot = Vector2.Zero;
        r.sizeDelta = size;
        r.anchoredPosition = position;
    }

    /// <summary>A line image between two points: its rectangle spans them, its shape says which diagonal.</summary>
    private static void PutLine(Image image, Vector2 from, Vector2 to)
    {
        var min = Vector2.Min(from, to);
        var size = Vector2.Max(Vector2.Abs(to - from), Vector2.One);
        image.shape = (to.X - from.X) * (to.Y - from.Y) >= 0 ? ImageShape.LineRising : ImageShape.LineFalling;
        Put(image.rectTransform, min, size);
    }
}
