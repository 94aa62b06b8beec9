using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The landmark markers that lie on a bone: the shown markers whose host bone is the bone of the piece (its main
/// part) or of any bone part under it (a bone group), in the same variant of the model (assembled or exploded).
/// A removed or isolated bone takes these with it, so no suture is left floating where the bone was.
/// </summary>
public static class BoneMarkers
{
    public static List<SceneObject> On(SceneObject piece, SceneObject? skull)
    {
        var found = new List<SceneObject>();
        if (skull == null || !SceneObject.Exists(piece)) return found;
        var bones = BonesOf(piece);
        if (bones.Count == 0) return found;
        bool exploded = The3VAvud.GetObjsHierarchyPath(piece).Contains(SkullModelFactory.Exploded, StringComparison.Ordinal);
        var markers = skull.transform.Find(exploded ? SkullModelFactory.Landmarks + SkullModelFactory.Exploded : SkullModelFactory.Landmarks);
        if (markers == null) return found;
        foreach (var p in markers.sceneObject.GetComponentsInChildren<PieceBone>(includeInactive: false))
        {
            if (p.kind == PieceKind.Bone || !bones.Contains(p.bone) || !p.sceneObject.activeInHierarchy) continue;
            found.Add(p.sceneObject);
        }
        return found;
    }

    /// <summary>The bones a piece stands for: its own when it is a bone's main part, and every bone below it.</summary>
    private static HashSet<string> BonesOf(SceneObject piece)
    {
        var bones = new HashSet<string>(StringComparer.Ordinal);
        var own = piece.GetComponent<PieceBone>();
        if (own != null)
        {
            bool mainPart = piece.name == CraniumRegions.MainPart(own.bone) || piece.name == own.bone || piece.name == own.bone + "_bone";
            if (own.kind == PieceKind.Bone && mainPart) bones.Add(own.bone);
            return bones;
        }
        foreach (var p in piece.GetComponentsInChildren<PieceBone>(includeInactive: true))
            if (p.kind == PieceKind.Bone) bones.Add(p.bone);
        return bones;
    }
}
