using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Keeps a piece that rises above the transverse cut out of the way while the cut model is shown: its renderer and
/// collider switch off (its own shown flag is left to isolation and removal), so the student looks down into the
/// cranial fossae unobstructed.
/// </summary>
public sealed class HiddenInCutView : Component
{
    /// <summary>The cut model ("cranium_cut"); while it is shown this piece is neither drawn nor hit.</summary>
    public SceneObject? cutModel;

    private bool hidden;

    protected override void Update()
    {
        bool cutShown = cutModel != null && SceneObject.Exists(cutModel) && cutModel.activeInHierarchy;
        if (cutShown == hidden) return;
        hidden = cutShown;
        var r = GetComponent<MeshRenderer>();
        if (r != null) r.enabled = !hidden;
        var c = GetComponent<Collider>();
        if (c != null) c.enabled = !hidden;
    }
}
