using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy;

/// <summary>
/// Keeps the loading screen's bar up to date: the preparation's progress and its share in per cent, or, with nothing
/// to report, a short bar sweeping across the track so that the screen never looks frozen.
/// </summary>
public sealed class LoadingScreen : Component
{
    public ScenePreparation? preparation;
    public RectTransform? fill;
    public Text? shareText;

    private int shownPercent = -1;

    private const float SweepWidth = 0.3f;
    private const float SweepSeconds = 1.4f;

    protected override void Start() => Show();

    protected override void Update() => Show();

    private void Show()
    {
        if (fill == null) return;
        if (preparation == null)
        {
            float t = (float)(Time.time % SweepSeconds) / SweepSeconds;
            float start = -SweepWidth + t * (1f + SweepWidth);
            fill.anchorMin = new Vector2(Math.Clamp(start, 0f, 1f), 0);
            fill.anchorMax = new Vector2(Math.Clamp(start + SweepWidth, 0f, 1f), 1);
            return;
        }
        float p = preparation.Progress;
        fill.anchorMin = Vector2.Zero;
        fill.anchorMax = new Vector2(p, 1);
        int percent = (int)MathF.Floor(p * 100f);
        if (shareText != null && percent != shownPercent) shareText.text = $"{percent} %";
        shownPercent = percent;
    }
}
