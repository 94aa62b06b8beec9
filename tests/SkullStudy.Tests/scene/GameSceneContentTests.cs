/*
 * Checks the loaded model scene against the registry and against the shape that picking expects of
 * its pieces. One test goes from the log to the registry entries and resolves each hierarchy path
 * to an object. The other goes from the colliders to their root and looks at the object that
 * carries them.
 */
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;

namespace SkullStudy.Tests.Scene;

/// <summary>The real model scene's content against the registry: every entry initialised, every path there.</summary>
[Collection(RegistryStatics.Name)]
public class GameSceneContentTests
{
    [Fact]
    public void EveryRegistryEntryFindsItsObjectsAndItsPage()
    {
        using var scene = new GameSceneHarness();
        Assert.DoesNotContain(scene.Host.LogLines, l => l.Contains("Not Initialized") || l.Contains("No Model Info For"));

        var roots = scene.Engine.Roots;
        foreach (var entry in scene.Registry.allModelInformation)
        {
            Assert.NotEmpty(entry.hierarchyPaths);
            Assert.False(entry.modelInfo == null || entry.modelInfo.IsNotFound, entry.modelNameFormatted);
            foreach (string path in entry.hierarchyPaths)
            {
                // Paths start with a slash, so the empty first part is dropped:
                // "/cranium_overview/sacrum" gives "cranium_overview". Single below then fails on
                // a missing root and on two roots of the same name.
                string rootName = path.Split('/', StringSplitOptions.RemoveEmptyEntries)[0];
                var root = roots.Single(r => r.name == rootName);
                Assert.True(ModelObjectPaths.Resolve(root, path) != null, $"{entry.modelNameFormatted}: {path}");
            }
        }
    }

    [Fact]
    public void EveryPieceATapCanReachHasARendererAndEveryGroupOnlyAShell()
    {
        using var scene = new GameSceneHarness();
        foreach (var root in new[] { "cranium_overview", "cranium_cut" })
        {
            foreach (var collider in scene.Engine.FindAllComponents<Collider>(includeHidden: true))
            {
                var obj = collider.sceneObject;
                if (obj.transform.root.sceneObject.name != root) continue;
                Assert.True(obj.GetComponent<MeshRenderer>() != null, obj.name);
                // A collider on an object with children would let a tap select a whole group, so
                // colliders belong on leaves.
                Assert.Equal(0, obj.transform.childCount);
            }
        }
    }
}
