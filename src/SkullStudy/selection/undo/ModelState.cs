using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The model as the student arranged it: the view, the selected and the isolated piece, what is removed (in the
/// groups each removal hid together), what is highlighted, and where the camera stands. One step of the undo
/// history goes back to one of these.
/// </summary>
public sealed record ModelState(
    ModelView view,
    SceneObject? selected,
    SceneObject? isolated,
    IReadOnlyList<List<SceneObject>> removed,
    IReadOnlyList<SceneObject> highlighted,
    CameraPose pose,
    string action);
