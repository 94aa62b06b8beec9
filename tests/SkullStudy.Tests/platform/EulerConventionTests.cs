using System.Numerics;
using SkullStudy.Platform;

namespace SkullStudy.Tests.Platform;

public class EulerConventionTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tol, $"expected {expected}, got {actual}");
    }

    // Hand-worked: Ry turns +z toward +x, a positive pitch turns +z toward -y, Rz turns +x toward +y,
    // and z is turned first, then x, then y.
    [Theory]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(90, 90, 0, 1, 0, 0, 0, 0, -1)]   // Rx first would give +y
    [InlineData(0, 90, 90, 1, 0, 0, 0, 1, 0)]    // Rz first: +x -> +y, then Ry keeps it
    [InlineData(0, 90, 90, 0, 1, 0, 0, 0, 1)]     // +y -> -x by Rz, then -x -> +z by Ry
    [InlineData(0, 180, 0, 0, 0, 1, 0, 0, -1)]
    public void AnglesTurnVectorsAsWorkedByHand(float ex, float ey, float ez, float vx, float vy, float vz, float wx, float wy, float wz)
    {
        var q = Euler.ToQuaternion(ex, ey, ez);
        Near(new Vector3(wx, wy, wz), Vector3.Transform(new Vector3(vx, vy, vz), q));
    }

    [Fact]
    public void NormalPresetPositionLooksAtTheModelCentre()
    {
        var q = Euler.ToQuaternion(6.8f, 31f, 0f);
        Near(new Vector3(-2.1479f, 0.4973f, -3.5748f), Vector3.Transform(new Vector3(0, 0, -4.2f), q));

        var stored = new Vector3(-2.147943f, 0.2972966f, -3.574778f);
        Near(stored, Vector3.Transform(new Vector3(0, 0, -4.2f), q) + new Vector3(0, -0.2f, 0));
        // Looking along its forward, the camera's view centre 4.2 ahead is the point the preset orbits.
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        Near(new Vector3(0, -0.2f, 0), stored + forward * 4.2f);
        Assert.True(forward.Y < 0, "a positive pitch looks down");
    }

    [Theory]
    [InlineData(6.8f, 31f, 0f)]
    [InlineData(30f, 45f, 10f)]
    [InlineData(340f, 200f, 350f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(80f, 300f, 120f)]
    public void AnglesComeBackFromTheirRotation(float x, float y, float z)
    {
        var back = Euler.FromQuaternion(Euler.ToQuaternion(x, y, z));
        for (int i = 0; i < 3; i++)
        {
            float want = new[] { x, y, z }[i], got = new[] { back.X, back.Y, back.Z }[i];
            float diff = MathF.Abs(Euler.Wrap360(got - want + 180f) - 180f);
            Assert.True(diff < 1e-2f, $"axis {i}: expected {want}, got {got}");
        }
    }

    [Fact]
    public void HandBuiltRotationsReadBackAsTheirAngles()
    {
        Near(new Vector3(0, 90, 0), Euler.FromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2)), 1e-3f);
        Near(new Vector3(30, 0, 0), Euler.FromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 6)), 1e-3f);
        // Yaw 90 after pitch 30: Ry(90) * Rx(30).
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 6);
        Near(new Vector3(30, 90, 0), Euler.FromQuaternion(q), 1e-3f);
    }
}
