using System.Numerics;

namespace Wheelhouse.Tests.Core;

public class StageRouteTests
{
    /// <summary>North 10 m, east 10 m, then back west over the same ground in reverse.</summary>
    static StageRoute Route()
    {
        var route = new SceneObject("Route").AddComponent<StageRoute>();
        route.waypoints.AddRange([
            new(new Vector3(0, 0, 0), false), new(new Vector3(0, 0, 10), false), new(new Vector3(10, 0, 10), false),
            new(new Vector3(2, 0, 10), true)]);
        return route;
    }

    [Theory]
    [InlineData(0f, 5f, 3f, 0f, 8f)] // along the first leg
    [InlineData(0f, 5f, 8f, 3f, 10f)] // round the corner
    [InlineData(-4f, 5f, 3f, 0f, 8f)] // off to the side: from the nearest point of the route
    [InlineData(0f, -6f, 8f, 0f, 2f)] // short of the start: from the vehicle onto the route
    [InlineData(0f, 5f, 100f, 2f, 10f)] // past the end: the last point
    public void The_point_ahead_follows_the_route_from_its_nearest_point(float x, float z, float distance, float ax, float az)
    {
        using var rig = new Vehicles.ControlRig();
        var ahead = Route().PointAhead(new Vector3(x, 0.7f, z), distance);
        Assert.Equal(ax, ahead.X, 3);
        Assert.Equal(az, ahead.Z, 3);
    }

    [Fact]
    public void Once_round_a_leg_that_doubles_back_the_route_leads_on_and_says_it_backs_up()
    {
        using var rig = new Vehicles.ControlRig();
        var route = Route();
        route.PointAhead(new Vector3(0, 0, 9), 1f);
        Assert.False(route.BacksUpHere);
        route.PointAhead(new Vector3(9.5f, 0, 10), 1f);
        var ahead = route.PointAhead(new Vector3(6, 0, 10), 2f);
        Assert.True(route.BacksUpHere);
        Assert.Equal(4f, ahead.X, 3);
    }
}
