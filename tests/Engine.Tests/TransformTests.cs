/*
 * Checks Transform's angles, look-at, parenting and point conversion on poses simple enough to
 * work out by hand. Near compares vectors by distance, while SameAngles compares Euler angles axis
 * by axis around the circle. Many expected values rest on one fact of this left-handed, Y-up
 * world: a yaw of 90 degrees turns +Z to +X and +X to -Z.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Tests;

public class TransformTests : EngineFixture
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    static void SameAngles(Vector3 expected, Vector3 actual)
    {
        // DeltaAngle measures the shortest way round, so 359.999 and 0 count as equal where a
        // plain subtraction would not.
        foreach (var (e, a) in new[] { (expected.X, actual.X), (expected.Y, actual.Y), (expected.Z, actual.Z) })
            Assert.True(MathF.Abs(EulerMath.DeltaAngle(e, a)) < 0.01f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// At a pitch of 90 or 270, yaw and roll turn about the same axis and many triples give one
    /// rotation; those cases use zero roll, which reading back must return.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 5)]
    [InlineData(45, 315, 270)]
    [InlineData(80, 10, 190)]
    [InlineData(300, 359, 1)]
    [InlineData(90, 30, 0)]
    [InlineData(270, 45, 0)]
    public void Euler_angles_round_trip_within_0_to_360(float x, float y, float z)
    {
        var t = new SceneObject("t").transform;
        t.localEulerAngles = new Vector3(x, y, z);
        var back = t.localEulerAngles;
        // InRange includes its upper end, so the limit sits just below 360 to rule out 360 itself.
        foreach (var a in new[] { back.X, back.Y, back.Z }) Assert.InRange(a, 0f, 360f - 1e-4f);
        SameAngles(new Vector3(x, y, z), back);
    }

    [Fact]
    public void Euler_axes_match_the_left_handed_world()
    {
        var t = new SceneObject("t").transform;
        t.eulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.forward);
        t.eulerAngles = new Vector3(90, 0, 0);
        Near(-Vector3.UnitY, t.forward);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_and_keeps_up_upward()
    {
        var t = new SceneObject("t").transform;
        t.position = new Vector3(1, 0, 1);
        t.LookAt(new Vector3(2, 0, 2));
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), t.forward);
        SameAngles(new Vector3(0, 45, 0), t.eulerAngles);
        Assert.True(t.up.Y > 0.99f);

        // A target at the transform's own position gives no direction, so the rotation must stay
        // as it was.
        t.LookAt(t.position);
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), t.forward);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_asked_not_to()
    {
        var parent = new SceneObject("parent").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child").transform;
        child.position = new Vector3(1, 2, 3);
        child.eulerAngles = new Vector3(0, 30, 0);

        child.SetParent(parent);
        Near(new Vector3(1, 2, 3), child.position);
        SameAngles(new Vector3(0, 30, 0), child.eulerAngles);
        // The parent's scale is 2, so keeping a world scale of 1 takes a local scale of 0.5.
        Near(Vector3.One, child.lossyScale);

        var other = new SceneObject("other").transform;
        other.localPosition = new Vector3(1, 0, 0);
        other.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(1, 0, 0), other.localPosition);
        // The local (1, 0, 0) is scaled to (2, 0, 0), turned to (0, 0, -2) and moved by the
        // parent's position to (10, 0, -2).
        Near(new Vector3(10, 0, -2), other.position);
    }

    [Fact]
    public void TransformPoint_applies_scale_rotation_and_position_and_inverts()
    {
        var t = new SceneObject("t").transform;
        t.position = new Vector3(10, 0, 0);
        t.eulerAngles = new Vector3(0, 90, 0);
        t.localScale = new Vector3(2, 2, 2);
        Near(new Vector3(10, 0, -2), t.TransformPoint(Vector3.UnitX));
        // A direction is only rotated, so neither the scale of 2 nor the position of 10 shows in
        // the result.
        Near(new Vector3(0, 0, -1), t.TransformDirection(Vector3.UnitX));
        var p = new Vector3(3, -4, 5);
        Near(p, t.InverseTransformPoint(t.TransformPoint(p)));

        var child = new SceneObject("c", t).transform;
        child.localPosition = new Vector3(0, 0, 1);
        // The local (0, 0, 1) doubles to (0, 0, 2), turns to (2, 0, 0) and moves to (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.position);
        t.position = Vector3.Zero;
        // The child's world position was read before the parent moved, so a cached value that was
        // not refreshed would still give 12.
        Near(new Vector3(2, 0, 0), child.position);
    }
}
