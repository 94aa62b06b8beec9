namespace SkullStudy;

/// <summary>Which view of the model is on, as the undo history records it.</summary>
public enum ModelView
{
    Skull,
    Sacrum,
    CutFromSkull,
    CutFromSacrum,
    Exploded,
}
