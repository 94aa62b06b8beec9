/*
 * Drives the registry component through small scenes on a headless host and checks its lookups,
 * its start-up behaviour and its debug output. Scene tests register a factory that builds a
 * registry, then call Load and Step before reading the component back from the engine. Lookup
 * tests need no scene and build a registry by hand from a few entries. The static lists of
 * rotations and modes outlive a host, so tests that assert on them call RegistryStatics.Reset
 * first.
 */
using System.Numerics;
using SkullStudy.Platform;
using static SkullStudy.ModelPieceInformation;

namespace SkullStudy.Tests.Catalogue;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which matters because the registry's
/// static lists are shared by the whole process.
/// </summary>
[Collection(RegistryStatics.Name)]
public class The3VAvudTests
{
    /// <summary>
    /// The setup callback runs inside the scene factory, right after the component is attached, so
    /// its edits to the entries are in place before anything is asserted.
    /// </summary>
    private static The3VAvud AddRegistry(Action<The3VAvud>? setup = null)
    {
        var registry = new SceneObject("The 3V Avud Holder").AddComponent<The3VAvud>();
        setup?.Invoke(registry);
        return registry;
    }

    /// <summary>
    /// Call this again after each Load, because every scene factory here builds a registry of its
    /// own.
    /// </summary>
    private static The3VAvud Registry(HeadlessHost host) => host.Engine.FindComponent<The3VAvud>()!;

    [Fact]
    public void TheWholeModelResolvesEveryEntryToItsPage()
    {
        RegistryStatics.Reset();
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register("Game Scene", _ =>
        {
            var tree = new ModelTree();
            for (int i = 0; i < ModelObjectPaths.Count; i++)
                foreach (var path in ModelObjectPaths.For(i)) tree.At(path);
            var root = tree.Root();
            // With this branch switched off before the assignment, finding the objects must not
            // depend on the whole tree being active.
            root.transform.Find("individual_bones_exploded")!.sceneObject.SetActive(false);
            AddRegistry(r => r.AssignModelObjects(root));
        });
        host.Load("Game Scene");
        host.Step();

        // An entry without objects logs a "Not Initialized" line, so an empty log means that all
        // entries received theirs.
        Assert.Empty(host.LogLines);
        var entries = Registry(host).allModelInformation;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            Assert.Equal(ModelObjectPaths.For(i), e.hierarchyPaths);
            Assert.False(e.modelInfo!.IsNotFound, e.modelNameFormatted);
            // Entries 0 to 14 and entry 195 may be titled differently from their page, but they
            // must still resolve to one.
            if (i >= 15 && i != 195) Assert.Equal(e.modelNameFormatted, e.modelInfo.myName);
            // A lookup returns the last entry holding a path, so this would also fail if two
            // entries shared an object.
            foreach (var obj in e.modelObjs) Assert.Same(e, Registry(host).FindExactModelInfo(obj));
        }
        // Entry 108 resolves to a part inside the ethmoid page, not to the page itself; index 1 is
        // "Crista Galli".
        Assert.Same(TheBook.facialBones["ethmoid"].Parts[1], entries[108].modelInfo);
        Assert.Equal(269, The3VAvud.allModelRotations.Count);
    }

    [Fact]
    public void FindExactModelInfoTakesTheLastEntryWithTheObjectsPath()
    {
        using var host = new HeadlessHost();
        var tree = new ModelTree();
        const string path = "/cranium_overview/cranial_landmarks/lateral_cranial_landmarks/pterion";
        var first = tree.Entry("Pterion", path);
        var second = tree.Entry("Pterion Again", path);
        var never = tree.Entry("Pterion Unstarted", path);
        var registry = new The3VAvud { allModelInformation = [first, second, never] };
        // The third entry is left uninitialized on purpose: though last in the list with the same
        // path, it must not win over the second.
        first.Initialize();
        second.Initialize();

        Assert.Same(second, registry.FindExactModelInfo(tree.At(path)));
        // The object's name is the same but its parents differ, so a match needs the full path.
        var elsewhere = tree.At("/cranium_overview/pterion");
        Assert.Null(registry.FindExactModelInfo(elsewhere));
        Assert.Null(registry.FindExactModelInfo(null));
        Assert.Null(new The3VAvud { allModelInformation = [never] }.FindExactModelInfo(tree.At(path)));
    }

    [Fact]
    public void NameLookupsListEachMatchingEntryOnceInOrder()
    {
        using var host = new HeadlessHost();
        var tree = new ModelTree();
        var both = tree.Entry("Basion", "/a/basion", "/b/basion");
        var other = tree.Entry("Opisthion", "/a/opisthion");
        var inf = tree.Entry("Basion Inf", "/a/basion_inf");
        // The "None" entry has no objects, and the lookups must pass over it without failing.
        var registry = new The3VAvud { allModelInformation = [both, other, inf, new ModelPieceInformation("None", default, default, default)] };

        // Names are compared with the scene objects' names, case included, and not with the
        // titles. The first entry has two objects called "basion" yet is listed once.
        Assert.Equal([both], registry.GetAllModelsWithName("basion"));
        Assert.Empty(registry.GetAllModelsWithName("Basion"));
        Assert.Equal([both, inf], registry.GetAllModelsContainingName("basion"));
        Assert.Equal([both, other, inf], registry.GetAllModelsContainingName("o"));
        Assert.Empty(registry.GetAllModelsContainingName("ION"));
    }

    [Fact]
    public void HierarchyPathNamesEveryObjectFromTheRootDown()
    {
        using var host = new HeadlessHost();
        var ethmoid = new ModelTree().At("/cranium_overview/individual_bones/facial_bones/ethmoid");
        Assert.Equal("/cranium_overview/individual_bones/facial_bones/ethmoid", The3VAvud.GetObjsHierarchyPath(ethmoid));
        Assert.Equal("/alone", The3VAvud.GetObjsHierarchyPath(new SceneObject("alone")));
    }

    [Fact]
    public void EntriesWithoutObjectsAreReportedWhenTheSceneStarts()
    {
        RegistryStatics.Reset();
        using var host = new HeadlessHost();
        // Entry 1 gets a list holding only a null and the others get no list; both cases count as
        // not initialized, hence 269 log lines.
        host.Engine.Scenes.Register("Game Scene", _ => AddRegistry(r => r.AssignModelObjects((_, i) => i == 1 ? [null] : null)));
        host.Load("Game Scene");
        host.Step();
        Assert.Equal(269, host.LogLines.Count);
        Assert.Equal("Cranial Landmarks: Not Initialized", host.LogLines[0]);
        Assert.Equal("Sagittal Margin Right: Not Initialized", host.LogLines[^1]);
    }

    /// <summary>
    /// A model scene records its rotations and modes in the static lists, and a quiz scene copies
    /// them back by index. Positions are not carried over.
    /// </summary>
    [Fact]
    public void TheQuizSceneTakesTheFirstModelScenesRotationsAndModes()
    {
        RegistryStatics.Reset();
        using var host = new HeadlessHost();
        var turned = new Vector3(1, 2, 3);
        host.Engine.Scenes.Register("Game Scene", _ => AddRegistry(r =>
        {
            r.allModelInformation[3].modelRotation = turned;
            r.allModelInformation[3].modelMode = ModelMode.Video;
        }));
        host.Engine.Scenes.Register("Other Model Scene", _ => AddRegistry(r => r.allModelInformation[3].modelMode = ModelMode.Sacrum));
        host.Engine.Scenes.Register("Quiz Scene", _ => AddRegistry(r =>
        {
            r.allModelInformation[3].modelPosition = Vector3.One;
            r.allModelInformation.Add(new ModelPieceInformation("Extra", ModelMode.Animation, default, Vector3.UnitX));
        }));

        host.Load("Game Scene");
        host.Step();
        Assert.Equal((turned, ModelMode.Video), (The3VAvud.allModelRotations[3], The3VAvud.allModelModes[3]));
        host.Load("Quiz Scene");
        host.Step();
        var quiz = Registry(host).allModelInformation;
        // The rotation and mode come from the first scene, while the position set by the quiz
        // factory survives.
        Assert.Equal((turned, ModelMode.Video, Vector3.One), (quiz[3].modelRotation, quiz[3].modelMode, quiz[3].modelPosition));
        // The lists hold fewer items than this registry: the extra entry keeps its own values.
        Assert.Equal((Vector3.UnitX, ModelMode.Animation), (quiz[269].modelRotation, quiz[269].modelMode));
        Assert.Equal(269, The3VAvud.allModelModes.Count);

        // A second model scene appends a full set; the quiz still reads the first.
        host.Load("Other Model Scene");
        host.Step();
        Assert.Equal(538, The3VAvud.allModelModes.Count);
        // The second set starts at index 269, so its entry 3 sits at 272.
        Assert.Equal(ModelMode.Sacrum, The3VAvud.allModelModes[269 + 3]);
        host.Load("Quiz Scene");
        host.Step();
        Assert.Equal(ModelMode.Video, Registry(host).allModelInformation[3].modelMode);
    }

    [Fact]
    public void AQuizSceneBeforeAnyModelSceneKeepsItsOwnValues()
    {
        RegistryStatics.Reset();
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register("Quiz Scene", _ => AddRegistry());
        host.Load("Quiz Scene");
        host.Step();
        var quiz = Registry(host).allModelInformation;
        // With nothing recorded, entry 85 keeps its built-in values, and the quiz scene adds
        // nothing to the lists.
        Assert.Equal((The3VAvud.transcrossViewPosAndRot[1], ModelMode.Transcross), (quiz[85].modelRotation, quiz[85].modelMode));
        Assert.Empty(The3VAvud.allModelRotations);
        Assert.Empty(The3VAvud.allModelModes);
    }

    [Fact]
    public void TheDebugFlagWritesEveryEntryOnce()
    {
        RegistryStatics.Reset();
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register("Game Scene", _ => AddRegistry(r =>
        {
            // Cutting the list to two entries shows that the printed number is the position in the
            // list: catalogue entry 268 is written as 1.
            r.allModelInformation = [r.allModelInformation[0], r.allModelInformation[268]];
            r.allModelInformation[1].animationNum = 4;
        }));
        host.Load("Game Scene");
        host.Step();
        // Lines logged up to here are counted so that they can be skipped below.
        int before = host.LogLines.Count;
        Registry(host).outputEverythingToDebugLogOnce = true;
        // Three steps with one expected dump prove that the flag is cleared once it has been
        // served.
        host.Step(3);

        Assert.False(Registry(host).outputEverythingToDebugLogOnce);
        Assert.Equal(
        [
            "0.\nModel Name: Cranial Landmarks\nModel Mode: Normal\nModel Position: (-2.147943, 0.2972966, -3.574778)"
            + "\nModel Rotation: (6.8, 31, 0)\nAnimation Num: -1\nVideo Num: -1\n",
            "1.\nModel Name: Sagittal Margin Right\nModel Mode: Normal\nModel Position: (0.008081201, 3.936193, -0.7292769)"
            + "\nModel Rotation: (80, -0.6350001, 0)\nAnimation Num: 4\nVideo Num: -1\n",
        ], host.LogLines.Skip(before));
    }
}
