/*
 * Pins down the driving arithmetic by calling DriveMath and GearBox directly, with no app or
 * scene. The DriveMath results depend only on their arguments, so single calls are enough. GearBox
 * carries its gear and revs from step to step, so those tests repeat Step until the values settle.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Vehicles;

public class DriveMathTests
{
    /// <summary>
    /// A wheel angle of 140 is limited to 115 before the direction sets the sign, while -60 lies
    /// within the limit and is only mirrored.
    /// </summary>
    [Theory]
    [InlineData(-1f, 140f, -115f)]
    [InlineData(1f, 140f, 115f)]
    [InlineData(1f, -60f, -60f)]
    [InlineData(-1f, -60f, 60f)]
    public void GuidanceArrowFollowsTheWheelMirroredInReverse(float direction, float wheelAngle, float yaw) =>
        Assert.Equal(yaw, DriveMath.ArrowYaw(direction, wheelAngle));

    [Fact]
    public void SpeedCapKeepsDirectionAndStopsAtZero()
    {
        // The length is 50 m/s, about 112 mph, so a cap of 20 cuts it and a cap of 200 leaves it
        // alone.
        var v = new Vector3(30f, 0f, 40f);
        var capped = DriveMath.CapSpeed(v, 20f, SpeedType.MPH);
        Assert.Equal(20f / DriveMath.MetresPerSecondToMph, capped.Length(), 4);
        Assert.Equal(0f, Vector3.Cross(v, capped).Length(), 3);
        Assert.Equal(20f / 3.6f, DriveMath.CapSpeed(v, 20f, SpeedType.KPH).Length(), 4);
        Assert.Equal(Vector3.Zero, DriveMath.CapSpeed(v, 0f, SpeedType.MPH));
        Assert.Equal(v, DriveMath.CapSpeed(v, 200f, SpeedType.MPH));
        // The value 7 matches no speed unit, and then even a cap of 0 changes nothing.
        Assert.Equal(v, DriveMath.CapSpeed(v, 0f, (SpeedType)7));
    }

    /// <summary>
    /// A change of 4 degrees with helper 0.5 turns by 2. Changes of 10 degrees or more give 0, and
    /// so does 359 to 1, since the plain difference is 358.
    /// </summary>
    [Theory]
    [InlineData(10f, 14f, 0.5f, 2f)]
    [InlineData(359f, 1f, 1f, 0f)]
    [InlineData(20f, 30f, 1f, 0f)]
    [InlineData(30f, 20.5f, 1f, -9.5f)]
    public void SteerHelperTurnsBySmallYawChangesOnly(float oldYaw, float yaw, float helper, float turn) =>
        Assert.Equal(turn, DriveMath.SteerHelperTurn(oldYaw, yaw, helper), 4);

    [Fact]
    public void PositiveTurnAboutUpMatchesAPositiveYaw()
    {
        var turned = DriveMath.RotateAboutUp(Vector3.UnitZ, 90f);
        Assert.Equal(1f, turned.X, 4);
        Assert.Equal(0f, turned.Z, 4);
    }

    /// <summary>
    /// Each call moves torque by 10 times the control value. Slip at or over 0.8 lowers it, as in
    /// 10 to 0, but a negative torque rises even then: -3 + 5 = 2. The rise stops at 100, so 95
    /// does not become 105.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, -10f)]
    [InlineData(1f, 0.8f, 10f, 0f)]
    [InlineData(1f, 0.5f, 95f, 100f)]
    [InlineData(0.5f, 1f, -3f, 2f)]
    public void TractionControlCutsTorqueOnlyWhileSlipping(float tc, float slip, float torque, float expected) =>
        Assert.Equal(expected, DriveMath.AdjustTorque(torque, slip, 0.8f, tc, 100f));

    [Fact]
    public void GearsClimbWithSpeedAndRevsStayInRange()
    {
        var box = new GearBox();
        for (int i = 0; i < 200; i++) box.Step(0.95f, 5, 1f, 0.02f);
        // With five gears, 0.95 falls in the fifth band, which is gear 4 counted from 0, and 0.05
        // falls in gear 0.
        Assert.Equal(4, box.GearNum);
        Assert.InRange(box.Revs, 0.9f, 1.0001f);
        for (int i = 0; i < 200; i++) box.Step(0.05f, 5, 1f, 0.02f);
        Assert.Equal(0, box.GearNum);
        Assert.InRange(box.Revs, 0f, 0.3f);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_stop_with_no_top_speed_reads_as_idling_and_the_revs_come_back(float ratio)
    {
        var box = new GearBox();
        for (int i = 0; i < 200; i++) box.Step(0.95f, 5, 1f, 0.02f);
        for (int i = 0; i < 200; i++) box.Step(ratio, 5, 1f, 0.02f);
        Assert.Equal(0, box.GearNum);
        Assert.InRange(box.Revs, 0f, 0.3f);
        // A NaN kept in the smoothed revs would spoil each later step, so climbing again shows
        // that none stayed behind.
        for (int i = 0; i < 200; i++) box.Step(0.95f, 5, 1f, 0.02f);
        Assert.InRange(box.Revs, 0.9f, 1.0001f);
    }
}
