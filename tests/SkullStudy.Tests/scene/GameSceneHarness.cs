/*
 * Boots the model scene in a headless host and gives tests its objects, screen points and clicks.
 * The constructor resets shared static state before it registers and loads the scenes, then steps
 * two frames. The handle properties look their object up anew at each read, and the point helpers
 * turn objects into screen positions that the click helpers pass to the host. Disposing the
 * harness disposes the host, so a single using in the test covers both.
 */
using System.Numerics;
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Scene;

/// <summary>The real model scene in a headless host, with the handles the scene tests drive and read.</summary>
internal sealed class GameSceneHarness : IDisposable
{
    public const string LandmarksPath = "/cranium_overview/cranial_landmarks/anterior_cranial_landmarks";

    public GameSceneHarness()
    {
        // Static state outlives a harness, so it is cleared before the load; a quiz flag left set
        // by an earlier test would otherwise still hold while this scene starts.
        RegistryStatics.Reset();
        QuizManager.quizInProgress = false;
        Host = new HeadlessHost();
        AppScenes.RegisterAll(Host.Engine);
        Host.Load(AppScenes.GameScene);
        Host.Step(2);
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    /// <summary>
    /// The null-forgiving marks here and below check nothing at run time: a missing object or
    /// component shows up only as a null reference where it is used.
    /// </summary>
    public Camera Camera => Camera.Main(Engine)!;
    public ZoomAndRotationManager Zoom => Camera.GetComponent<ZoomAndRotationManager>()!;
    public MouseClickManager Selection => Camera.GetComponent<MouseClickManager>()!;
    public InGameMenuManager Menu => Engine.Find("Canvas")!.GetComponent<InGameMenuManager>()!;
    public The3VAvud Registry => Engine.FindComponent<The3VAvud>()!;
    public Slider Slider => Zoom.zoomSlider!;
    public SceneObject Skull => Engine.Find("cranium_overview")!;

    public SceneObject Canvas => Engine.Find("Canvas")!;

    /// <summary>Any object below the canvas by name, shown or hidden.</summary>
    public SceneObject Ui(string name) => InGameMenuManager.FindBelow(Canvas, name)
                                          ?? throw new InvalidOperationException($"No {name} under the canvas");

    public Vector2 ScreenPointOf(SceneObject obj)
    {
        var renderer = obj.GetComponent<MeshRenderer>()!;
        // Projects the centre of the world bounds, not the transform's position, and drops the
        // depth. The object must carry a MeshRenderer.
        var p = Camera.WorldToScreenPoint(renderer.worldBounds.center);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 CentreOf(SceneObject uiObject)
    {
        var r = UILayout.GetScreenRect(uiObject.rectTransform);
        return new Vector2(r.centerX, r.centerY);
    }

    /// <summary>A shown piece under <paramref name="groupPath"/> with a description that the camera sees unobstructed.</summary>
    public SceneObject VisiblePiece(string groupPath = LandmarksPath, bool needsDescription = true)
    {
        var group = Engine.FindByPath(groupPath)!;
        var events = EventSystem.For(Engine);
        foreach (var child in group.transform.Children)
        {
            var obj = child.sceneObject;
            if (obj.GetComponent<MeshRenderer>() == null) continue;
            var info = Registry.FindExactModelInfo(obj);
            // With needsDescription, a piece without a page or with "?" as its text is passed
            // over; without it, a registry entry is enough.
            if (info == null || (needsDescription && (info.modelInfo == null || info.modelInfo.myInfo == "?"))) continue;
            var p = ScreenPointOf(obj);
            // A control over the point would take the click, so the piece does not count as
            // reachable there.
            if (events.RaycastAll(p).Count > 0) continue;
            // The ray must hit this very piece, since its centre may lie behind another one.
            if (Physics.Raycast(Camera, new Vector3(p, 0), out var hit) && hit.sceneObject == obj) return obj;
        }
        throw new InvalidOperationException("No visible piece under " + groupPath);
    }

    /// <summary>A screen point over the model area that hits neither a control nor a piece.</summary>
    public Vector2 EmptySpace()
    {
        // Scans column by column in steps of 25 pixels, x from 450 to 925 and y from 120 to 595,
        // and returns the first free point, so an unchanged scene and view give the same result
        // again.
        var events = EventSystem.For(Engine);
        for (float x = 450; x < 950; x += 25)
        for (float y = 120; y < 600; y += 25)
        {
            var p = new Vector2(x, y);
            if (events.RaycastAll(p).Count == 0 && !Physics.Raycast(Camera, new Vector3(p, 0), out _)) return p;
        }
        throw new InvalidOperationException("No empty space found");
    }

    public void RightClick(Vector2 p) => Host.Click(p.X, p.Y, 1);

    public void ClickUi(string name)
    {
        var p = CentreOf(Ui(name));
        Host.Click(p.X, p.Y);
    }

    /// <summary>A click in the middle of a control, as the pointer gives it.</summary>
    public void Click(SceneObject control)
    {
        var p = CentreOf(control);
        Host.Click(p.X, p.Y);
    }

    public void Dispose() => Host.Dispose();
}
