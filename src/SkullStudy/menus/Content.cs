using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The wheel behaviour of one skull-menu entry: it grows, bulges left and lights up as it passes the middle of the
/// list. The menu build sets its window and shape settings.
/// </summary>
public sealed class Content : Component
{
    public float xRightBound;
    public float scaleAmount;
    public float angularity;
    public float minY;
    public float maxY;
    public RectTransform? parentObj;
    public float currentPos;
    public RectTransform? thisObj;
    public Color32 highlightClr = new(255, 255, 255, 255);
    public Color32 normalClr = new(49, 49, 49, 255);
    public Color32 txtNormalClr = new(49, 49, 29, 150);

    protected override void Awake() => thisObj ??= sceneObject.transform as RectTransform;

    /// <summary>Recomputes the entry's place on the wheel from the content's scroll position.</summary>
    public void CheckIfOnScreen()
    {
    }

    public void ChangeScale(float amount)
    {
    }

    public void ChangeX(float amount)
    {
    }

    /// <summary>Runs <see cref="CheckIfOnScreen"/> on the wheel behaviour of each live entry, in order.</summary>
    public static void RepositionBulge(IEnumerable<SceneObject> dexEntries)
    {
        foreach (var entry in dexEntries)
        {
            if (!SceneObject.Exists(entry)) continue;
            entry.GetComponent<Content>()?.CheckIfOnScreen();
        }
    }
}
