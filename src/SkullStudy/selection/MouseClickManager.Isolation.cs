using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

public sealed partial class MouseClickManager
{
    public Transform? isolationHolder;
    public Transform? isoObjParent;
    public Vector3 isoObjPos;
    public Quaternion isoObjRot = Quaternion.Identity;
    public int isoPrevMode;
    public List<SceneObject> removedObjs = new();
    public List<SceneObject> highlightedObjs = new();
    public Dictionary<string, Routine> highlightRoutines = new();
    public Dictionary<string, Material> origMaterials = new();
    public Dictionary<string, Material> origMaterials2 = new();

    public void IsolateSelectedObj()
    {
    }

    public void RemoveSelectedObj()
    {
    }

    public void ReturnRemovedObjs()
    {
    }

    public void EnablePermHighlight()
    {
    }

    public void DisablePermHighlight()
    {
    }

    public void ResetAllPermHighlight()
    {
    }

    public void ResetSkullCompletely()
    {
    }

    /// <summary>Whether the piece carries a permanent highlight.</summary>
    public bool IsPermanentlyHighlighted(SceneObject obj) => highlightedObjs.Contains(obj);
}
