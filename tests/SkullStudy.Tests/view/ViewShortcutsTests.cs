/*
 * Presses number keys in a headless game scene and checks the angles, cut-skull state and zoom
 * that the camera ends up with.
 */
using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.View;

[Collection(Catalogue.RegistryStatics.Name)]
public class ViewShortcutsTests
{
    [Theory]
    [InlineData(KeyCode.Alpha3, 80f, -0.6350001f, false)]
    [InlineData(KeyCode.Alpha9, -1.6f, 179.26f, false)]
    [InlineData(KeyCode.Alpha0, 100f, 0f, true)]
    public void ANumberKeyTurnsTheCameraToItsView(KeyCode key, float pitch, float yaw, bool cut)
    {
        using var host = new HeadlessHost();
        AppScenes.RegisterAll(host.Engine);
        host.Load(AppScenes.GameScene);
        host.Step(2);
        var zrm = host.Engine.FindComponent<ZoomAndRotationManager>()!;
        host.PressKey(key);
        Assert.Equal(yaw, zrm.rotationYAxis, 3);
        // The expected pitch is clamped to the camera's own limits, so a row may name a pitch
        // outside them.
        Assert.Equal(Math.Clamp(pitch, zrm.yMinLimit, zrm.yMaxLimit), zrm.rotationXAxis, 3);
        Assert.Equal(cut, zrm.GetCutSkullActive());
        Assert.Equal(-4.2f, zrm.zoomSlider!.value, 3);
    }
}
