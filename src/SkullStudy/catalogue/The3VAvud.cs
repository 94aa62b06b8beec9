using System.Globalization;
using System.Numerics;
using SkullStudy.Platform;
using static SkullStudy.ModelPieceInformation;

namespace SkullStudy;

/// <summary>
/// The model piece registry, on "The 3V Avud Holder" in the model and quiz scenes: one entry per selectable
/// structure, in registry order. Selection resolves a scene object to its entry; search finds entries by name.
/// The constructor puts in the default entries; the scene builder then gives them their model objects
/// (<see cref="AssignModelObjects(SceneObject)"/>) before the scene starts.
/// </summary>
public partial class The3VAvud : Component
{
    public const string QuizSceneName = "Quiz Scene";

    public List<ModelPieceInformation> allModelInformation = new();

    /// <summary>When set, the next frame writes every entry to the debug log once and clears it.</summary>
    public bool outputEverythingToDebugLogOnce;

    /// <summary>
    /// Rotations and modes of the first model scene's registry, in registry order, handed to the quiz scene.
    /// Process-wide: they outlive scene loads.
    /// </summary>
    public static readonly List<Vector3> allModelRotations = new();
    public static readonly List<ModelMode> allModelModes = new();

    public The3VAvud()
    {
        AddDefaultEntries();
    }

    /// <summary>Initializes every entry in registry order, then shares or takes over the rotations and modes.</summary>
    protected override void Start()
    {
        foreach (var entry in allModelInformation) entry.Initialize();
        DuplicateChanges();
    }

    protected override void Update()
    {
        if (!outputEverythingToDebugLogOnce) return;
        outputEverythingToDebugLogOnce = false;
        OutputAllModelInfo();
    }

    /// <summary>
    /// Gives every entry its model objects: <paramref name="resolver"/> gets the entry and its index and returns
    /// the objects (primary first); missing objects are left out, an empty result leaves the entry without.
    /// </summary>
    public void AssignModelObjects(Func<ModelPieceInformation, int, IEnumerable<SceneObject?>?> resolver)
    {
        for (int i = 0; i < allModelInformation.Count; i++)
        {
            var entry = allModelInformation[i];
            var found = resolver(entry, i);
            entry.modelObjs = found == null ? [] : found.Where(SceneObject.Exists).Select(o => o!).ToArray();
        }
    }

    /// <summary>
    /// Gives the default entries their objects under the model's root object ("cranium_overview"), found by the
    /// paths of <see cref="ModelObjectPaths"/> (normal variant first, then the exploded twin); hidden objects
    /// are found too. Entries past the default table get none.
    /// </summary>
    public void AssignModelObjects(SceneObject modelRoot) =>
        AssignModelObjects((_, i) => i < ModelObjectPaths.Count
            ? ModelObjectPaths.For(i).Select(path => ModelObjectPaths.Resolve(modelRoot, path))
            : null);

    /// <summary>Every entry with an object named exactly <paramref name="modelName"/>, once each, in order.</summary>
    public List<ModelPieceInformation> GetAllModelsWithName(string modelName) =>
        allModelInformation.Where(e => e.modelObjs != null && e.modelObjs.Any(o => o != null && o.name == modelName))
            .ToList();

    /// <summary>Every entry with an object whose name contains <paramref name="modelName"/> (ordinal, case-sensitive).</summary>
    public List<ModelPieceInformation> GetAllModelsContainingName(string modelName) =>
        allModelInformation.Where(e => e.modelObjs != null
                                       && e.modelObjs.Any(o => o != null && o.name.Contains(modelName, StringComparison.Ordinal)))
            .ToList();

    /// <summary>
    /// The entry that holds this very object: same name and one of its paths equal to the object's path.
    /// When several entries match, the last in registry order wins; uninitialized entries never match.
    /// </summary>
    public ModelPieceInformation? FindExactModelInfo(SceneObject? objToFind)
    {
        if (!SceneObject.Exists(objToFind)) return null;
        string path = GetObjsHierarchyPath(objToFind!);
        ModelPieceInformation? match = null;
        foreach (var entry in GetAllModelsWithName(objToFind!.name))
        {
            if (!entry.IsInitialized || entry.hierarchyPaths == null) continue;
            if (Array.IndexOf(entry.hierarchyPaths, path) >= 0) match = entry;
        }
        return match;
    }

    /// <summary>"/root/.../parent/name": every name from the root down, each preceded by "/".</summary>
    public static string GetObjsHierarchyPath(SceneObject obj)
    {
        string path = "/" + obj.name;
        for (var t = obj.transform.parent; t != null; t = t.parent) path = "/" + t.name + path;
        return path;
    }

    /// <summary>
    /// The quiz scene takes the rotations and modes that the first model scene recorded, entry by entry; any
    /// other scene appends its own full set.
    /// </summary>
    public void DuplicateChanges()
    {
        if (Engine.Scenes.activeSceneName == QuizSceneName)
        {
            for (int i = 0; i < allModelInformation.Count; i++)
            {
                if (i < allModelRotations.Count) allModelInformation[i].modelRotation = allModelRotations[i];
                if (i < allModelModes.Count) allModelInformation[i].modelMode = allModelModes[i];
            }
            return;
        }
        foreach (var entry in allModelInformation)
        {
            allModelRotations.Add(entry.modelRotation);
            allModelModes.Add(entry.modelMode);
        }
    }

    /// <summary>One log line per entry: index, name, mode, position, rotation, animation and video numbers.</summary>
    public void OutputAllModelInfo()
    {
        for (int i = 0; i < allModelInformation.Count; i++)
        {
            var e = allModelInformation[i];
            Debug.Log(i + ".\nModel Name: " + e.modelNameFormatted + "\nModel Mode: " + e.modelMode
                      + "\nModel Position: " + VectorText(e.modelPosition) + "\nModel Rotation: " + VectorText(e.modelRotation)
                      + "\nAnimation Num: " + e.animationNum + "\nVideo Num: " + e.videoNum + "\n");
        }
    }

    /// <summary>"(x, y, z)" with each component in its shortest round-trip invariant form, e.g. "(6.8, 31, 0)".</summary>
    public static string VectorText(Vector3 v) =>
        "(" + v.X.ToString(CultureInfo.InvariantCulture) + ", " + v.Y.ToString(CultureInfo.InvariantCulture) + ", "
        + v.Z.ToString(CultureInfo.InvariantCulture) + ")";
}
