/*
 * Checks how the chase camera closes on its car at zero, negative, huge and slow follow speeds.
 * Each test builds a rig with one car, lets Follow place the camera well away from it, then runs
 * physics steps and compares the camera's position with its start or with the expected resting
 * place. The pure helpers Gain and AxisAngle are also checked directly, without a rig.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Camera;

public class CameraNewTests
{
    static CameraNew Follow(DriveRig rig, float speed)
    {
        var o = new SceneObject("Camera");
        o.transform.position = new Vector3(30f, 20f, -30f);
        var cam = o.AddComponent<CameraNew>(c =>
        {
            c.carController = rig.Cars["Police"];
            c.topDownSpeed = speed;
            c.smothcam = 1000f;
        });
        // This frame runs before the camera is returned, so the start positions the tests record
        // come after it.
        rig.H.App.Frame();
        return cam;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    public void NoSpeedFreezesTheView(float speed)
    {
        using var rig = new DriveRig("Police");
        var cam = Follow(rig, speed);
        var start = cam.transform.position;
        rig.Steps(10);
        Assert.Equal(Vector3.Zero, cam.cameraBody!.velocity);
        Assert.Equal(Vector3.Zero, cam.cameraBody.angularVelocity);
        Assert.True(Vector3.Distance(start, cam.transform.position) < 1e-3f);
    }

    [Fact]
    public void AnyFasterSpeedArrivesInOneStepWithoutOvershoot()
    {
        using var rig = new DriveRig("Police");
        var cam = Follow(rig, 5000f);
        rig.Steps(3);
        var car = rig.Cars["Police"].getRigidbody().position;
        // The resting place is 8 units from the car along a 45 degree pitch, so about 5.66 units
        // each vertically and horizontally.
        var expected = car + Vector3.Transform(-Vector3.UnitZ, EulerMath.FromEuler(45f, 0f, 0f)) * 8f;
        Assert.True(Vector3.Distance(expected, cam.transform.position) < 0.05f, $"{cam.transform.position} vs {expected}");
        // Gain is capped at one over the step: 1 / 0.02 = 50, which covers the whole distance in
        // one step. Negative speeds give 0, and 3 passes through unchanged.
        Assert.Equal(50f, CameraNew.Gain(5000f, 0.02f));
        Assert.Equal(0f, CameraNew.Gain(-1f, 0.02f));
        Assert.Equal(3f, CameraNew.Gain(3f, 0.02f));
    }

    [Fact]
    public void SlowSpeedsApproachGraduallyAndTurnTheShortWay()
    {
        // A negated quaternion is the same rotation, but read naively it gives 330 degrees the
        // other way; the result must still be 30 degrees about +Y.
        var (axis, angle) = CameraNew.AxisAngle(Quaternion.Negate(EulerMath.FromEuler(0f, 30f, 0f)));
        Assert.Equal(30f * EulerMath.Deg2Rad, angle, 4);
        Assert.Equal(1f, axis.Y, 4);

        using var rig = new DriveRig("Police");
        var cam = Follow(rig, 5f);
        var start = cam.transform.position;
        rig.Steps(5);
        var car = rig.Cars["Police"].getRigidbody().position;
        var target = car + Vector3.Transform(-Vector3.UnitZ, EulerMath.FromEuler(45f, 0f, 0f)) * 8f;
        float before = Vector3.Distance(start, target), after = Vector3.Distance(cam.transform.position, target);
        // Speed 5 over 0.02 s steps closes a tenth of the gap each time, so five steps leave about
        // 0.9^5 = 0.59 of it.
        Assert.InRange(after / before, 0.5f, 0.75f);
    }
}
