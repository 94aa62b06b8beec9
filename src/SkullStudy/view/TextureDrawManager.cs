using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The drawing board on its own canvas: a screen-sized texture shown over the model view, painted with red dabs
/// at the pointer. Every opening starts from the blank board made when the scene started. A dab writes and uploads
/// only the rows it touches, so its cost follows the brush, not the screen. A drag paints a continuous stroke
/// (see the Strokes part), and strokes can be undone.
/// </summary>
public sealed partial class TextureDrawManager : Component
{
    /// <summary>Brush radius in pixels per inch of the screen's longer side.</summary>
    public float brushSize = 2f;

    /// <summary>Brush radius in texture pixels, worked out when the scene starts.</summary>
    public int adjustedBushSize;

    public Image? drawingBoard;

    /// <summary>The blank board of the scene's start; never painted, copied for every opening.</summary>
    public Sprite? spriteRef;

    public static readonly Color BrushColor = new(1f, 0f, 0f, 1f);

    /// <summary>The three brush sizes offered, as shares of <see cref="adjustedBushSize"/> (the last is the full size).</summary>
    public static readonly float[] BrushScales = [0.3f, 0.6f, 1f];

    /// <summary>The three colours offered: red, a clear blue and white, each plain against bone and background.</summary>
    public static readonly Color[] BrushColors = [BrushColor, new(0.22f, 0.52f, 1f, 1f), new(1f, 1f, 1f, 1f)];

    /// <summary>The colour the next dab paints.</summary>
    public Color brushColor = BrushColor;

    /// <summary>The share of <see cref="adjustedBushSize"/> the next dab paints with.</summary>
    public float brushScale = 1f;

    /// <summary>The radius the next dab paints with, in texture pixels.</summary>
    public int BrushRadiusNow => Math.Max(1, (int)MathF.Round(adjustedBushSize * brushScale));

    /// <summary>Whether the board is open.</summary>
    public bool isOpen => sceneObject.activeSelf;

    protected override void Start()
    {
        if (spriteRef == null) SetUp();
    }

    /// <summary>Closes the board and makes the blank board at the screen's size, with the brush radius for its dpi.</summary>
    private void SetUp()
    {
        sceneObject.SetActive(false);
        int width = Screen.width, height = Screen.height;
        var scaler = GetComponent<CanvasScaler>();
        if (scaler != null) scaler.referenceResolution = new Vector2(width, height);

        var texture = new Texture2D(width, height, TextureFormat.ARGB32, false);
        spriteRef = Sprite.Create(texture, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f));
        if (drawingBoard != null) drawingBoard.sprite = spriteRef;
        adjustedBushSize = BrushRadius(width, height, Screen.dpi, brushSize);
    }

    /// <summary>The longer screen side in inches times the brush size, rounded to the nearest integer, halves to even.</summary>
    public static int BrushRadius(int width, int height, float dpi, float brushSize)
    {
        float inches = MathF.Max(width / dpi, height / dpi);
        return (int)MathF.Round(inches * brushSize, MidpointRounding.ToEven);
    }

    /// <summary>
    /// Paints at the pointer: the first touch on phones, the mouse elsewhere. Within a stroke the brush runs on from
    /// where it last painted, so a fast drag leaves a line rather than separate dabs.
    /// </summary>
    public void Draw()
    {
        var texture = drawingBoard?.sprite?.texture;
        if (texture == null) return;
        Vector2 pointer;
        if (Input.platform is PlatformKind.IPhonePlayer or PlatformKind.Android)
        {
            if (Input.touchCount == 0) return;
            pointer = Input.GetTouch(0).position;
        }
        else
        {
            pointer = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        }
        // The board was made at the screen size of the scene's start; a resized window still paints under the pointer.
        if (Screen.width != texture.width || Screen.height != texture.height)
            pointer *= new Vector2(texture.width / (float)Screen.width, texture.height / (float)Screen.height);
        PaintTo(texture, (int)pointer.X, (int)pointer.Y);
    }

    /// <summary>
    /// Paints a filled circle of radius <paramref name="r"/> pixels at (cx, cy) and uploads the rows it changed.
    /// The part of the circle beyond an edge of the board is left out: a dab at the side edge never shows up at
    /// the opposite side.
    /// </summary>
    public static void Circle(Texture2D tex, int cx, int cy, int r, Color col) => Segment(tex, cx, cy, cx, cy, r, col, null);

    /// <summary>Opens the board on a fresh copy of the blank board, or closes it.</summary>
    public void ToggleDrawingBoard()
    {
        // A toggle before the first frame sets the board up first, so that the start step cannot close it again.
        if (spriteRef == null) SetUp();
        sceneObject.SetActive(!sceneObject.activeSelf);
        EndStroke();
        if (!sceneObject.activeSelf) return;
        ForgetEdits();
        Wipe();
    }

    /// <summary>Wipes the open board: a fresh copy of the blank board takes its place. Undo brings the strokes back.</summary>
    public void Clear()
    {
        EndStroke();
        var before = drawingBoard?.sprite;
        if (!Wipe() || before == null || !HasStrokes) return;
        Record(BoardEdit.Wiped(before));
    }

    /// <summary>Shows a fresh copy of the blank board; false when there is no board to show it on.</summary>
    private bool Wipe()
    {
        if (spriteRef == null || drawingBoard == null) return false;
        var blank = spriteRef.texture;
        var fresh = new Texture2D(blank.width, blank.height, TextureFormat.ARGB32, false);
        fresh.SetPixels32(blank.GetPixels32());
        var rect = drawingBoard.sprite?.rect ?? spriteRef.rect;
        drawingBoard.sprite = Sprite.Create(fresh, rect, new Vector2(0.5f, 0.5f));
        return true;
    }
}
