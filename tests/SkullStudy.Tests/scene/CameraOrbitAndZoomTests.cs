/*
 * Drives the orbit and zoom of the model camera through a headless scene and reads back the
 * angles, the slider and the camera position. Each test builds its own GameSceneHarness, which
 * starts at pitch 6.8, yaw 31 and slider −4.2. Mouse, wheel and touch input goes in through the
 * host and takes effect as frames are stepped, while slider writes and direct calls on the zoom
 * manager are checked without a step. The slider holds the negative of the camera distance, and
 * the camera keeps that distance between 2 and 4.4 even where the slider goes further.
 */
using System.Numerics;
using SkullStudy.Platform;
using SkullStudy.Tests.Catalogue;
using static SkullStudy.ModelPieceInformation;

namespace SkullStudy.Tests.Scene;

/// <summary>
/// xUnit runs classes of one collection one after another, so these scenes never run beside those
/// of DisplayModeTests, which names the same collection.
/// </summary>
[Collection(RegistryStatics.Name)]
public class CameraOrbitAndZoomTests
{
    /// <summary>
    /// Measures from the preset's pivot, which sits at the x and y offsets and not at the origin;
    /// it does not fit a camera that orbits a selected piece.
    /// </summary>
    private static float DistanceFromPivot(GameSceneHarness s) =>
        Vector3.Distance(s.Camera.transform.position, new Vector3(s.Zoom.xPosOffset, s.Zoom.yPosOffset, 0));

    [Fact]
    public void TheSceneStartsInTheSkullPresetAtTheSlidersDistance()
    {
        using var s = new GameSceneHarness();
        Assert.Equal(6.8f, s.Zoom.rotationXAxis, 4);
        Assert.Equal(31f, s.Zoom.rotationYAxis, 4);
        Assert.Equal(-4.2f, s.Slider.value, 4);
        // The preset stored with the normal view: R·(0, 0, −4.2) + (0, −0.2, 0).
        var p = s.Camera.transform.position;
        // With pitch 6.8 and yaw 31, the height is 4.2 × sin 6.8° − 0.2 = 0.297. The horizontal
        // reach, 4.2 × cos 6.8° = 4.170, splits into −4.170 × sin 31° for x and −4.170 × cos 31°
        // for z.
        Assert.Equal(-2.147943f, p.X, 3);
        Assert.Equal(0.2972966f, p.Y, 3);
        Assert.Equal(-3.574778f, p.Z, 3);
        Assert.False(s.Zoom.sacrumActive);
        Assert.False(s.Zoom.GetCutSkullActive());
    }

    [Fact]
    public void AMouseDragOverTheModelOrbitsAndTheReleaseEndsIt()
    {
        using var s = new GameSceneHarness();
        var from = s.EmptySpace();
        // The expected turn is 26.25 degrees, so the yaw ends at 57.25; the number of frames has
        // no part in the sum.
        s.Host.Drag(from, from + new Vector2(200, 0), frames: 10);

        // 200 pixels of "Mouse X" at distance 4.2: 25 × (200/16) × 4.2 × 0.02 degrees.
        Assert.Equal(31f + 25f * (200f / 16f) * 4.2f * 0.02f, s.Zoom.rotationYAxis, 2);
        Assert.False(s.Zoom.mouseRotate);
        Assert.Equal(4.2f, DistanceFromPivot(s), 3);
        // The position is compared exactly, so even a small turn left over after the release fails
        // the test.
        var before = s.Camera.transform.position;
        s.Host.MoveMouse(from.X + 400, from.Y);
        s.Host.Step(2);
        Assert.Equal(before, s.Camera.transform.position);
    }

    [Fact]
    public void ADragAcrossTheWindowTurnsTheSkullAboutHalfATurn()
    {
        using var s = new GameSceneHarness();
        var from = s.EmptySpace();
        // At the same rate, 1366 pixels give 25 × 85.375 × 4.2 × 0.02, about 179 degrees.
        s.Host.Drag(from, from + new Vector2(1366, 0), frames: 20);
        float turned = s.Zoom.rotationYAxis - 31f;
        Assert.InRange(turned, 160f, 200f);
    }

    [Fact]
    public void PitchStopsAtTheLimitsAndYawRunsOn()
    {
        using var s = new GameSceneHarness();
        var from = s.EmptySpace();
        s.Host.Drag(from, from + new Vector2(0, -800), frames: 5);
        Assert.Equal(90f, s.Zoom.rotationXAxis, 3);
        // From 90 to −90 is 180 degrees. At the yaw's rate 800 pixels give only 105, so one drag
        // would not reach the lower limit.
        s.Host.Drag(from, from + new Vector2(0, 800), frames: 5);
        s.Host.Drag(from, from + new Vector2(0, 800), frames: 5);
        Assert.Equal(-90f, s.Zoom.rotationXAxis, 3);

        // Each drag adds 78.75 degrees, about 787 in all, so a yaw wrapped at 360 could not pass
        // the check below.
        for (int i = 0; i < 10; i++) s.Host.Drag(from, from + new Vector2(600, 0), frames: 3);
        Assert.True(s.Zoom.rotationYAxis > 360f + 31f, $"yaw {s.Zoom.rotationYAxis}");
    }

    [Theory]
    [InlineData("Main Menu")]
    [InlineData("Zoom Slider")]
    public void ADragThatStartsOnAMenuDoesNotOrbit(string control)
    {
        using var s = new GameSceneHarness();
        var at = s.CentreOf(s.Ui(control));
        // The drag is vertical, so an orbit started by mistake would show in the pitch first.
        s.Host.Drag(at, at + new Vector2(0, -120), frames: 5);
        Assert.Equal(31f, s.Zoom.rotationYAxis, 4);
        Assert.Equal(6.8f, s.Zoom.rotationXAxis, 4);
    }

    [Fact]
    public void AOneFingerDragOrbitsAndTheLiftEndsIt()
    {
        using var s = new GameSceneHarness();
        var p = s.EmptySpace();
        // The touch gets a frame of its own to begin in, before any movement arrives.
        s.Host.SetTouches(HeadlessHost.MakeTouch(p.X, p.Y, TouchPhase.Began));
        s.Host.Step();
        for (int i = 1; i <= 4; i++)
        {
            // Position and dx must agree: each frame moves the finger 20 pixels, worth 2.625
            // degrees, and four of them turn the yaw to 41.5.
            s.Host.SetTouches(HeadlessHost.MakeTouch(p.X + 20 * i, p.Y, TouchPhase.Moved, dx: 20));
            s.Host.Step();
        }
        Assert.True(s.Zoom.manuallyRotate);
        s.Host.SetTouches(HeadlessHost.MakeTouch(p.X + 80, p.Y, TouchPhase.Ended));
        s.Host.Step();
        Assert.False(s.Zoom.manuallyRotate);
        Assert.Equal(31f + 4 * 25f * (20f / 16f) * 4.2f * 0.02f, s.Zoom.rotationYAxis, 2);
    }

    [Fact]
    public void TheSliderMovesTheCameraAtOnceAndPlacementsClampTheDistance()
    {
        using var s = new GameSceneHarness();
        s.Slider.value = -3f;
        Assert.Equal(3f, s.Zoom.distance, 4);
        Assert.Equal(3f, DistanceFromPivot(s), 3);

        // A slider with a wider range than the camera's: the slider keeps its value, the camera stops at the limits.
        s.Slider.minValue = -6f;
        s.Slider.maxValue = 0f;
        // Distance 5 is cut to 4.4, and distance 1 further down is raised to 2, so slider and
        // camera disagree while the slider is outside the camera's range.
        s.Slider.value = -5f;
        Assert.Equal(4.4f, s.Zoom.distance, 4);
        Assert.Equal(-5f, s.Slider.value, 4);
        s.Slider.value = -1f;
        Assert.Equal(2f, s.Zoom.distance, 4);
        Assert.Equal(-1f, s.Slider.value, 4);

        // The widened slider still has room above −2, so the button's step of 0.1 shows in its
        // value while the distance stays at its lower limit.
        s.Slider.value = -2f;
        s.Zoom.ZoomIn();
        Assert.Equal(-1.9f, s.Slider.value, 4);
        Assert.Equal(2f, s.Zoom.distance, 4);
    }

    [Theory]
    [InlineData(false, 0.1f)]
    [InlineData(true, 0.2f)]
    public void OneWheelNotchZoomsATenthAndTwiceInAdminMode(bool admin, float step)
    {
        using var s = new GameSceneHarness();
        // The zoom manager reads the admin flag through qmRef, so a bare QuizManager is enough to
        // switch the step from 0.1 to 0.2.
        var quiz = new SceneObject("Quiz Stand-in").AddComponent<QuizManager>();
        quiz.adminMode = admin;
        s.Zoom.qmRef = quiz;
        s.Host.MoveMouse(683, 384);
        s.Host.Wheel(1);
        s.Host.Step();
        Assert.Equal(-4.2f + step, s.Slider.value, 4);
        Assert.Equal(4.2f - step, DistanceFromPivot(s), 3);
    }

    [Fact]
    public void TheWheelOverAListScrollsTheListWithoutZooming()
    {
        using var s = new GameSceneHarness();
        s.Host.StepSeconds(1.2f); // the skull menu's first build
        var list = s.Ui("Sub Menu 1");
        var at = s.CentreOf(list);
        s.Host.MoveMouse(at.X, at.Y);
        s.Host.Wheel(-2);
        s.Host.Step();
        // Two notches over the model would have moved the slider by 0.2, far beyond this
        // tolerance.
        Assert.Equal(-4.2f, s.Slider.value, 4);
    }

    /// <summary>
    /// The new distance is the old one times the spread before over the spread after. Doubling the
    /// spread asks for 1.5 and is held at 2; halving it asks for 6 and is held at 4.4.
    /// </summary>
    [Theory]
    [InlineData(300f, 301f, 3f * 300 / 301)] // a slow pinch zooms too: no dead band
    [InlineData(300f, 330f, 3f * 300 / 330)]
    [InlineData(300f, 270f, 3f * 300 / 270)]
    [InlineData(300f, 600f, 2f)]              // as near as the zoom goes
    [InlineData(300f, 150f, 4.4f)]            // as far as it goes
    public void APinchScalesTheDistanceByTheChangeOfTheFingersSpread(float spreadBefore, float spreadAfter, float distance)
    {
        using var s = new GameSceneHarness();
        s.Slider.value = -3f;
        // The second finger moves along x from (500 + spreadBefore) to (500 + spreadAfter).
        s.Host.SetTouches(
            HeadlessHost.MakeTouch(500, 300, TouchPhase.Stationary, fingerId: 0),
            HeadlessHost.MakeTouch(500 + spreadAfter, 300, TouchPhase.Moved, dx: spreadAfter - spreadBefore, fingerId: 1));
        // Only one frame is given, so the earlier spread has to come from the moving finger's
        // position less its dx.
        s.Host.Step();
        Assert.Equal(-distance, s.Slider.value, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void TheSamePinchZoomsAsFarAtAnyFrameRateAndADoubleTapIsNoPinch(int frames)
    {
        using var s = new GameSceneHarness();
        s.Slider.value = -3f;
        // The fingers spread from 300 to 360 pixels apart, in as many frames as a slower or faster screen gives.
        for (int i = 1; i <= frames; i++)
        {
            float step = 60f / frames;
            s.Host.SetTouches(HeadlessHost.MakeTouch(500, 300, TouchPhase.Moved, fingerId: 0),
                HeadlessHost.MakeTouch(800 + step * i, 300, TouchPhase.Moved, dx: step, fingerId: 1));
            s.Host.Step();
        }
        // The ratios of the frames multiply out: 300/330 × 330/360 is again 300/360, so every
        // frame count ends at −2.5.
        Assert.Equal(-3f * 300 / 360, s.Slider.value, 3);

        float before = s.Slider.value;
        // Counted as a pinch, the change from 380 to 400 pixels would move the slider to −2.375; a
        // tap count of 2 on one finger is enough to prevent it.
        s.Host.SetTouches(HeadlessHost.MakeTouch(500, 300, TouchPhase.Moved, tapCount: 2, fingerId: 0),
            HeadlessHost.MakeTouch(900, 300, TouchPhase.Moved, dx: 20, fingerId: 1));
        s.Host.Step();
        Assert.Equal(before, s.Slider.value, 4);
    }

    [Fact]
    public void TheZoomButtonsStepTheSliderAndOrbitPlacementFollows()
    {
        using var s = new GameSceneHarness();
        s.ClickUi("Zoom In Btn");
        Assert.Equal(-4.1f, s.Slider.value, 4);
        Assert.Equal(4.1f, s.Zoom.distance, 4);
        s.ClickUi("Zoom Out Btn");
        s.ClickUi("Zoom Out Btn");
        Assert.Equal(-4.3f, s.Slider.value, 4);
        Assert.Equal(4.3f, DistanceFromPivot(s), 3);
        Assert.Equal(6.8f, s.Zoom.rotationXAxis, 4); // the clicks did not orbit
    }

    [Fact]
    public void AutomaticRotationTurnsTheSkullIgnoresDragsAndStopsAtTheFirstZoomButton()
    {
        using var s = new GameSceneHarness();
        s.Zoom.autoRotate = true;
        s.Host.StepSeconds(1f);
        // Automatic rotation turns the skull object and leaves the camera's yaw alone. The
        // comparison is to whole degrees.
        Assert.Equal(25f, s.Skull.transform.eulerAngles.Y, 0);

        var from = s.EmptySpace();
        s.Host.Drag(from, from + new Vector2(200, 0), frames: 4);
        Assert.Equal(31f, s.Zoom.rotationYAxis, 4);

        s.Zoom.ZoomIn();
        Assert.False(s.Zoom.autoRotate);
        float angle = s.Skull.transform.eulerAngles.Y;
        s.Host.Step(10);
        Assert.Equal(angle, s.Skull.transform.eulerAngles.Y, 4);
    }

    [Fact]
    public void AStoredViewpointPlacesTheNormalModeCameraPointTwoLower()
    {
        using var s = new GameSceneHarness();
        var rot = new Vector3(20f, 120f, 0f);
        // Both calls get the same rotation and zoom, so the positions can differ only by the
        // offset that belongs to the mode. The zoom is given as a slider value, hence negative.
        s.Zoom.SetCameraPosRotZoom(ModelMode.Sacrum, rot, -3.5f);
        var other = s.Camera.transform.position;
        s.Zoom.SetCameraPosRotZoom(ModelMode.Normal, rot, -3.5f);
        var normal = s.Camera.transform.position;
        Assert.Equal(other.X, normal.X, 4);
        Assert.Equal(other.Y - 0.2f, normal.Y, 4);
        Assert.Equal(3.5f, s.Zoom.distance, 4);
        Assert.Equal(120f, s.Zoom.rotationYAxis, 4);

        s.Zoom.SetCameraPosRotZoom(ModelMode.Normal, new Vector3(400f, 0, 0), -3f);
        Assert.Equal(40f, s.Zoom.rotationXAxis, 4); // wrapped once, inside the limits
    }

    /// <summary>
    /// One turn of 360 is taken off or added before the limits apply: 400 becomes 40, but 800
    /// becomes 440 and stops at 90.
    /// </summary>
    [Theory]
    [InlineData(45f, 45f)]
    [InlineData(120f, 90f)]
    [InlineData(-120f, -90f)]
    [InlineData(400f, 40f)]
    [InlineData(-400f, -40f)]
    [InlineData(800f, 90f)]
    public void ClampingAngleWrapsOnceThenClamps(float angle, float expected) =>
        Assert.Equal(expected, ZoomAndRotationManager.ClampingAngle(angle, -90f, 90f), 4);

    [Fact]
    public void ZoomingOutPastHalfTheSlidersMinimumSwitchesTheMenuBlurOff()
    {
        using var s = new GameSceneHarness();
        var blur = s.Menu.blurObjs;
        Assert.NotEmpty(blur);
        Assert.All(blur, o => Assert.False(o.activeSelf));
        s.Menu.UIFade(true);
        s.Zoom.blurOn = true;
        s.Slider.value = -2.1f;
        s.Host.Step();
        Assert.True(s.Zoom.blurOn); // -2.1 is nearer than half the minimum (-2.2)

        // The threshold itself counts: at exactly −2.2, half of −4.4, the next frame clears the
        // flag, and the objects in blurObjs are then active.
        s.Slider.value = -2.2f;
        s.Host.Step();
        Assert.False(s.Zoom.blurOn);
        Assert.All(blur, o => Assert.True(o.activeSelf));
        Assert.Equal(1f, s.Ui("Help Btn").GetComponent<Image>()!.color.a, 4);
    }
}
