using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Keeps a user-interface rectangle over the main camera's view, wherever the view is put (the quiz gives the model a
/// smaller view while a question is edited), inset by <see cref="inset"/> layout units on each side and by
/// <see cref="top"/> and <see cref="bottom"/> more at the top and the bottom, clear of the controls there.
/// </summary>
public sealed class CameraViewArea : Component
{
    public float inset;
    public float top;
    public float bottom;

    protected override void Update() => Fit();

    public void Fit()
    {
        var camera = Camera.Main(Engine);
        var rect = sceneObject.rectTransform;
        var parent = rect.parentRect;
        if (camera == null || parent == null) return;
        var outer = UILayout.GetScreenRect(parent);
        var view = camera.pixelRect;
        if (outer.width <= 0 || outer.height <= 0) return;
        rect.anchorMin = new Vector2((view.x - outer.x) / outer.width, (view.y - outer.y) / outer.height);
        rect.anchorMax = new Vector2((view.xMax - outer.x) / outer.width, (view.yMax - outer.y) / outer.height);
        rect.offsetMin = new Vector2(inset, inset + bottom);
        rect.offsetMax = new Vector2(-inset, -inset - top);
    }
}
