using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>The skull menu of the model scene: "Skull Main Menu" with its scroll view and breadcrumb tabs.</summary>
public static class SkullMenuBuilder
{
    public static SceneObject Build(Transform canvas)
    {
        var root = SceneObject.CreateUI("Skull Main Menu", canvas);
        var sub = SceneObject.CreateUI("Sub Menu 1", root.transform);
        var viewport = SceneObject.CreateUI("Viewport", sub.transform);
        SceneObject.CreateUI("Content", viewport.transform);
        for (int i = 1; i <= 4; i++)
        {
            var tab = SceneObject.CreateUI($"RtnSub{i} Btn", root.transform);
            SceneObject.CreateUI($"RtnSub{i} Btn Shadow", tab.transform);
            SceneObject.CreateUI($"RtnSub{i} Txt", root.transform);
        }
        return root;
    }
}
