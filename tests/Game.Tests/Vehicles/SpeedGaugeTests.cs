
/*
 * Checks that the gauge's needle tracks the speed of whichever vehicle LevelManager.currentVehicle
 * holds, moving in a straight line from restAngle at zero to fullAngle at fullScaleMph.
 */
namespace Wheelhouse.Tests.Vehicles;

public sealed class SpeedGaugeTests
{
    [Fact]
    public void The_needle_rests_at_a_standstill_and_swings_round_as_the_driven_vehicle_speeds_up()
    {
        using var rig = new DriveRig("Police");
        var levels = new SceneObject("LevelManager").AddComponent<LevelManager>();
        var needle = new SceneObject("Needle").transform;
        var gauge = new SceneObject("Gauge").AddComponent<SpeedGauge>(g => g.needle = needle);
        rig.Seconds(0.5f);
        levels.currentVehicle = rig.Cars["Police"];
        rig.Seconds(0.5f);
        Assert.Equal(gauge.restAngle, Angle(needle), 6f);

        rig.Hold();
        rig.Seconds(4f);
        float expected = gauge.restAngle + (gauge.fullAngle - gauge.restAngle) * rig.Cars["Police"].CurrentSpeed / gauge.fullScaleMph;
        Assert.True(rig.Cars["Police"].CurrentSpeed > 5f);
        Assert.Equal(expected, Angle(needle), 5f);
    }

    static float Angle(Transform t)
    {
        // Euler angles can read back as 0 to 360, so 350 becomes -10 here and compares with signed
        // gauge angles.
        float z = t.localEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }
}
