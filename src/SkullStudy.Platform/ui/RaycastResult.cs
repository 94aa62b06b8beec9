namespace SkullStudy.Platform;

/// <summary>One graphic under a screen point. Higher depth is drawn later (on top).</summary>
public readonly record struct RaycastResult(SceneObject sceneObject, Graphic graphic, int depth, int sortingOrder);
