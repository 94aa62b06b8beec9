using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// The loading screen, shown while a scene waits for its preparation (the skull model, the first time) or for a build
/// known to be slow: the backdrop, and a card with what is being made, a progress bar and its share in per cent. A
/// slow build with nothing to report shows a bar that sweeps.
/// </summary>
public static class LoadingSceneBuilder
{
    public const float CardWidth = 420;
    public const float CardHeight = 132;

    public static void Build(Engine engine, ScenePreparation? preparation)
    {
        var canvas = UiKit.Canvas("Canvas");
        var root = canvas.transform;
        UiKit.Backdrop("Background", root);
        var card = UiKit.Dialog("Loading Panel", root, CardWidth, CardHeight).transform;

        var caption = UiKit.Label("Caption", card, (preparation?.Caption ?? "Loading") + "...", Theme.TextTitle,
            TextAnchor.MiddleCenter);
        UiKit.Row(caption.sceneObject, Theme.SpaceL, 28);

        var track = UiKit.Overlay("Track", card, Theme.Field);
        track.cornerRadius = 4;
        track.outlineColor = Theme.PanelBorder;
        UiKit.Row(track.sceneObject, Theme.SpaceL + 28 + Theme.SpaceM, 10, Theme.SpaceL + Theme.SpaceS);
        var fill = UiKit.Overlay("Fill", track.transform, Theme.Accent);
        fill.cornerRadius = 4;
        UiKit.Place(fill.sceneObject, Vector2.Zero, new Vector2(0, 1), Vector2.Zero, Vector2.Zero);

        var share = UiKit.Label("Share", card, "", Theme.TextSmall, TextAnchor.MiddleCenter, FontStyle.Normal,
            Theme.TextSecondary);
        UiKit.Row(share.sceneObject, Theme.SpaceL + 28 + Theme.SpaceM + 10 + Theme.SpaceS, 20);

        canvas.AddComponent(new LoadingScreen { preparation = preparation, fill = fill.rectTransform, shareText = share });
        Debug.Log("Loading screen shown");
    }
}
