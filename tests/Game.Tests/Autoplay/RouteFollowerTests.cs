using System.Numerics;

namespace Wheelhouse.Tests.Autoplay;

public sealed class RouteFollowerTests
{
    [Theory]
    [InlineData(0, 1, 0f)]
    [InlineData(1, 1, 45f)]
    [InlineData(-1, 0, -90f)]
    [InlineData(0, -1, 180f)]
    public void Heading_error_is_positive_to_the_right(float x, float z, float expected) =>
        Assert.Equal(expected, RouteFollower.HeadingError(Vector3.UnitZ, new Vector3(x, 5, z)), 3);

    [Fact]
    public void Steers_toward_the_waypoint_and_moves_on_once_it_is_reached_or_passed()
    {
        var route = new List<Waypoint> { new(new(0, 0, 20), false), new(new(20, 0, 20), false), new(new(20, 0, 40), false) };
        var f = new RouteFollower();
        var (wheel, reverse) = f.Steer(route, Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(0f, wheel, 3);
        Assert.False(reverse);

        (wheel, _) = f.Steer(route, new Vector3(0, 0, 18), Vector3.UnitZ);
        Assert.Equal(1, f.index);
        Assert.Equal(RouteFollower.MaxWheelAngle, wheel);

        // Overshot the corner to the far side of the second waypoint: it counts as passed.
        f.Steer(route, new Vector3(25, 0, 22), Vector3.UnitX);
        Assert.Equal(2, f.index);
        f.Steer(route, new Vector3(20, 0, 40), Vector3.UnitZ);
        Assert.Equal(2, f.index);
    }

    [Fact]
    public void Backing_up_mirrors_the_wheel()
    {
        var route = new List<Waypoint> { new(new(5, 0, -20), true) };
        var (wheel, reverse) = new RouteFollower().Steer(route, Vector3.Zero, Vector3.UnitZ);
        Assert.True(reverse);
        // Backing up with the target behind and to the left of the tail (at +x): the wheel turns right, as at the
        // wheel of a real car, so the tail swings toward it.
        Assert.Equal(RouteFollower.HeadingError(-Vector3.UnitZ, new Vector3(5, 0, -20)) * -RouteFollower.Gain, wheel, 3);
        Assert.True(wheel > 0f);
    }
}
