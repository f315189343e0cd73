using System.Numerics;

namespace Wheelhouse.Autoplay;

/// <summary>
/// Follows a route of waypoints the way a driver looks ahead: aim at the current waypoint, move on once it is
/// reached or passed, and turn the heading error into a steering-wheel angle (mirrored when backing up).
/// </summary>
public sealed class RouteFollower
{
    /// <summary>Wheel degrees per degree of heading error.</summary>
    public const float Gain = 4f;
    /// <summary>Kept below half a turn so the finger never crosses the bottom of the wheel.</summary>
    public const float MaxWheelAngle = 170f;
    public float reachRadius = 3.5f;

    public int index { get; private set; }

    public void Restart() => index = 0;

    /// <summary>Advances past reached waypoints and answers the wheel angle and direction for this moment.</summary>
    public (float wheelAngle, bool reverse) Steer(IReadOnlyList<Waypoint> route, Vector3 position, Vector3 forward)
    {
        if (route.Count == 0) return (0f, false);
        while (index < route.Count - 1 && Reached(route, position)) index++;
        var target = route[index];
        var heading = target.reverse ? -forward : forward;
        float error = HeadingError(heading, target.point - position);
        float wheel = Math.Clamp(error * Gain, -MaxWheelAngle, MaxWheelAngle);
        return (target.reverse ? -wheel : wheel, target.reverse);
    }

    bool Reached(IReadOnlyList<Waypoint> route, Vector3 position)
    {
        var to = Flat(route[index].point - position);
        if (to.Length() < reachRadius) return true;
        if (index == 0) return false;
        var leg = Flat(route[index].point - route[index - 1].point);
        return Vector2.Dot(to, leg) < 0f;
    }

    /// <summary>Degrees from <paramref name="heading"/> to <paramref name="toTarget"/> on the ground; positive is to the right.</summary>
    public static float HeadingError(Vector3 heading, Vector3 toTarget)
    {
        var h = Flat(heading);
        var t = Flat(toTarget);
        if (h.LengthSquared() < 1e-8f || t.LengthSquared() < 1e-8f) return 0f;
        float delta = Yaw(t) - Yaw(h);
        while (delta > 180f) delta -= 360f;
        while (delta < -180f) delta += 360f;
        return delta;
    }

    static float Yaw(Vector2 v) => MathF.Atan2(v.X, v.Y) * (180f / MathF.PI);

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
