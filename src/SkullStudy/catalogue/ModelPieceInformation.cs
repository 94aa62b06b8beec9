using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// One selectable structure of the model: the scene objects that show it in each model variant, their hierarchy
/// paths, its catalogue page, and the display mode and camera view to use when it is chosen from a menu.
/// Initialized once when its scene starts; read-only afterwards.
/// </summary>
public class ModelPieceInformation
{
    /// <summary>Display modes; the camera component interprets them.</summary>
    public enum ModelMode
    {
        Normal = 0, Sacrum = 1, Exploded = 2, Transcross = 3, SkullIsolated = 4, SacrumIsolated = 5, Animation = 6,
        Video = 7,
    }

    /// <summary>Display name of the entry, e.g. "Cribriform Plate"; used in log lines.</summary>
    public string modelNameFormatted;
    /// <summary>The objects that show this structure, one per model variant; element 0 is the primary one.</summary>
    public SceneObject[] modelObjs = [];
    /// <summary>Item i is the hierarchy path of item i of <see cref="modelObjs"/>; empty until initialized.</summary>
    public string[] hierarchyPaths = [];
    /// <summary>The catalogue page (or a not-found page); absent until initialized.</summary>
    public Page? modelInfo;
    public ModelMode modelMode;
    /// <summary>Camera position of the view preset; recorded, not used to place the camera.</summary>
    public Vector3 modelPosition;
    /// <summary>Camera rotation (Euler degrees) to apply when the structure is chosen from a menu.</summary>
    public Vector3 modelRotation;
    public float camZoom = -4.2f;
    /// <summary>-1 means none.</summary>
    public int animationNum = -1;
    /// <summary>-1 means none.</summary>
    public int videoNum = -1;
    /// <summary>Ancestors of the first model object, nearest first, the root last.</summary>
    public List<SceneObject> parents = new();

    public ModelPieceInformation(string name, ModelMode mode, Vector3 pos, Vector3 rot)
    {
        modelNameFormatted = name;
        modelMode = mode;
        modelPosition = pos;
        modelRotation = rot;
    }

    /// <summary>True once <see cref="Initialize"/> has found the primary object and given the entry a page.</summary>
    public bool IsInitialized => modelInfo != null;

    /// <summary>Builds the paths and finds the page. An entry without its primary object stays uninitialized.</summary>
    public void Initialize()
    {
        if (modelObjs == null || modelObjs.Length == 0 || !SceneObject.Exists(modelObjs[0]))
        {
            hierarchyPaths = [];
            modelInfo = null;
            parents.Clear();
            Debug.Log(modelNameFormatted + ": Not Initialized");
            return;
        }

        hierarchyPaths = new string[modelObjs.Length];
        UpdateModelHierarchyPath();
        modelInfo = FindModelInfoPage();
        if (modelInfo.IsNotFound)
            Debug.Log("No Model Info For: " + modelNameFormatted + "\nHierarchy: " + hierarchyPaths[0]);
    }

    /// <summary>
    /// Fills <see cref="parents"/> from the first object and the path of every object. A missing further object
    /// gets an empty path, which no lookup matches.
    /// </summary>
    public void UpdateModelHierarchyPath()
    {
        if (hierarchyPaths.Length != modelObjs.Length) hierarchyPaths = new string[modelObjs.Length];
        // Cleared so that a repeated initialization does not list the ancestors twice.
        parents.Clear();
        for (int i = 0; i < modelObjs.Length; i++)
        {
            var obj = modelObjs[i];
            if (!SceneObject.Exists(obj))
            {
                hierarchyPaths[i] = "";
                continue;
            }
            string path = "/" + obj.name;
            for (var t = obj.transform.parent; t != null; t = t.parent)
            {
                if (i == 0) parents.Add(t.sceneObject);
                path = "/" + t.name + path;
            }
            hierarchyPaths[i] = path;
        }
    }

    /// <summary>
    /// The page for the first model object, decided by the names on its path: its depth below the root picks the
    /// rule (group, second-level group or sacrum page, table page, part of a bone).
    /// </summary>
    public Page FindModelInfoPage()
    {
        if (modelObjs == null || modelObjs.Length == 0 || !SceneObject.Exists(modelObjs[0])) return Page.NotFound();
        string p = modelObjs[0].name;
        switch (parents.Count)
        {
            case 1:
                return p switch
                {
                    "cranial_landmarks" or "cranial_landmarks_exploded" =>
                        GroupPage(Page.mainGroup.CranialLandmarks, Page.subGroup1.None, "Cranial Landmarks", "Cranial Landmarks"),
                    "individual_bones" or "individual_bones_exploded" =>
                        GroupPage(Page.mainGroup.IndividualBones, Page.subGroup1.None, "Individual Bones", "Individual Bones"),
                    "sacrum" => GroupPage(Page.mainGroup.Sacrum, Page.subGroup1.None, "Sacrum", "Sacrum"),
                    _ => Page.NotFound(),
                };
            case 2:
            {
                string a1 = parents[0].name;
                if (IsLandmarksGroup(a1) && TheBook.cranialLandmarks.Contains(p))
                    return GroupPage(Page.mainGroup.CranialLandmarks, LandmarkGroup(p), LandmarkGroupName(p), "?");
                if (IsBonesGroup(a1) && TheBook.individualBones.Contains(p))
                    return GroupPage(Page.mainGroup.IndividualBones, BoneGroup(p), BoneGroupName(p), "?");
                if (a1 == "sacrum") return Lookup(TheBook.sacrum, p);
                return Page.NotFound();
            }
            case 3:
            {
                string a1 = parents[0].name, a2 = parents[1].name;
                if (IsLandmarksGroup(a2) && TheBook.cranialLandmarks.Contains(a1)
                    || IsBonesGroup(a2) && TheBook.individualBones.Contains(a1))
                    return Lookup(CatalogueTables.TableFor(a1), p);
                return Page.NotFound();
            }
            case 4:
            {
                string a1 = parents[0].name, a2 = parents[1].name, a3 = parents[2].name;
                if (!IsBonesGroup(a3) || !TheBook.individualBones.Contains(a2)) return Page.NotFound();
                var bone = Lookup(CatalogueTables.TableFor(a2), a1);
                string wanted = RemoveUnderscoreFromString(p);
                foreach (var part in bone.Parts)
                    if (part.mySubG3.ToString().ToLowerInvariant() == wanted) return part;
                return Page.NotFound();
            }
            default:
                return Page.NotFound();
        }
    }

    /// <summary>
    /// True when every model object has <paramref name="otherObj"/>'s name and its ancestors, walked upwards,
    /// have the names in <see cref="parents"/>, in order and as many.
    /// </summary>
    public bool HaveSameParents(SceneObject otherObj)
    {
        foreach (var obj in modelObjs)
            if (obj == null || obj.name != otherObj.name) return false;
        int i = 0;
        for (var t = otherObj.transform.parent; t != null; t = t.parent, i++)
            if (i >= parents.Count || parents[i].name != t.name) return false;
        return i == parents.Count;
    }

    /// <summary>The text without "_" and in lower case ("Cribriform_Plate" gives "cribriformplate").</summary>
    public string RemoveUnderscoreFromString(string origStr)
    {
        var chars = new char[origStr.Length];
        int n = 0;
        foreach (char c in origStr)
            if (c != '_') chars[n++] = char.ToLowerInvariant(c);
        return new string(chars, 0, n);
    }

    /// <summary>Writes the entry's page and the number of ancestors to the debug log.</summary>
    public void DebugPageInfo()
    {
        var page = modelInfo ?? Page.NotFound();
        string text = "~~~~~~~~~~~~~~~~~~~~~~~~~~\nName: " + page.myName + "\nInfo: " + page.myInfo
                      + "\nMain Group: " + page.myMainG + "\nSub Group 1: " + page.mySubG1
                      + "\nSub Group 2: " + page.mySubG2 + "\nSub Group 3: " + page.mySubG3
                      + "\nNum Parents: " + parents.Count;
        if (page.subG3List != null) text += "SG3 List Count: " + page.subG3List.Count;
        Debug.Log(text + "\n~~~~~~~~~~~~~~~~~~~~~~~~~~");
    }

    public override string ToString() => modelNameFormatted;

    private static bool IsLandmarksGroup(string name) => name is "cranial_landmarks" or "cranial_landmarks_exploded";

    private static bool IsBonesGroup(string name) => name is "individual_bones" or "individual_bones_exploded";

    private static Page Lookup(OrderedDictionary<string, Page>? table, string key) =>
        table != null && table.TryGetValue(key, out var page) ? page : Page.NotFound();

    // Group pages are made afresh for each entry, so no two entries share one.
    private static Page GroupPage(Page.mainGroup main, Page.subGroup1 group, string name, string info) =>
        new(main, group, Page.subGroup2.None, Page.subGroup3.None, name, info, null);

    private static Page.subGroup1 LandmarkGroup(string key) => (Page.subGroup1)(TheBook.cranialLandmarks.IndexOf(key) + 1);

    private static Page.subGroup1 BoneGroup(string key) => (Page.subGroup1)(TheBook.individualBones.IndexOf(key) + 7);

    private static string LandmarkGroupName(string key) => key switch
    {
        "anterior_cranial_landmarks" => "Anterior Cranial Landmark",
        "lateral_cranial_landmarks" => "Lateral Cranial Landmarks",
        "posterior_cranial_landmarks" => "Posterior Cranial Landmarks",
        "superior_cranial_landmarks" => "Superior Cranial Landmarks",
        "inferior_cranial_landmarks" => "Inferior Cranial Landmarks",
        _ => "Interior Cranial Landmarks",
    };

    private static string BoneGroupName(string key) => key switch
    {
        "facial_bones" => "Facial Bones",
        "occiput" => "Occiput",
        "sphenoid" => "Sphenoid",
        "temporal_l" => "Temporal L",
        "temporal_r" => "Temporal R",
        _ => "Vault",
    };
}
