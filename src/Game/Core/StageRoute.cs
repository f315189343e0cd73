using System.Numerics;

namespace Wheelhouse.Core;

/// <summary>One point of a stage route on the ground, and whether the vehicle backs up to it.</summary>
public readonly record struct Waypoint(Vector3 point, bool reverse);

/// <summary>
/// The way through one stage of a level along its roads, as the level file draws it: the autopilot drives along it,
/// and the guidance chevrons and the edge arrow lead along it, so neither ever points through a building.
/// </summary>
public sealed class StageRoute : Component
{
    /// <summary>How many legs past the current one a vehicle may be found on, so a route that doubles back is not skipped.</summary>
    const int LegsLookedAhead = 2;

    public int stage;
    public List<Waypoint> waypoints = new();

    /// <summary>The leg (from waypoint <c>leg</c> to the next) the vehicle was last nearest; guidance only moves on.</summary>
    public int leg { get; private set; }

    /// <summary>Whether the route backs up along the leg the vehicle was last found on.</summary>
    public bool BacksUpHere => waypoints.Count > 0 && waypoints[Math.Min(leg + 1, waypoints.Count - 1)].reverse;

    /// <summary>
    /// The point <paramref name="distance"/> metres on along the route from where it passes nearest
    /// <paramref name="position"/> (from the position itself while it is short of the route's start), on the ground;
    /// the route's last point once that is nearer.
    /// </summary>
    public Vector3 PointAhead(Vector3 position, float distance)
    {
        if (waypoints.Count == 0) return position;
        if (waypoints.Count == 1) return waypoints[0].point;
        var p = Flat(position);
        int last = Math.Min(waypoints.Count - 2, leg + LegsLookedAhead);
        float best = float.MaxValue, bestT = 0f;
        int bestLeg = leg;
        for (int i = leg; i <= last; i++)
        {
            var (a, b) = (Flat(waypoints[i].point), Flat(waypoints[i + 1].point));
            float t = Along(p, a, b);
            float d = Vector2.DistanceSquared(p, Vector2.Lerp(a, b, t));
            // On a tie (a leg that doubles back over the last one) the later leg is where the vehicle is going.
            if (d <= best) (best, bestT, bestLeg) = (d, t, i);
        }
        leg = bestLeg;
        // Short of the start, the way ahead runs from the vehicle to the route's first point.
        bool beforeStart = leg == 0 && bestT <= 0f;
        var at = beforeStart
            ? new Vector3(position.X, waypoints[0].point.Y, position.Z)
            : Vector3.Lerp(waypoints[leg].point, waypoints[leg + 1].point, bestT);
        for (int i = beforeStart ? -1 : leg; i < waypoints.Count - 1; i++)
        {
            var end = waypoints[i + 1].point;
            float left = Vector3.Distance(at, end);
            if (distance <= left) return Vector3.Lerp(at, end, left > 1e-6f ? distance / left : 1f);
            distance -= left;
            at = end;
        }
        return at;
    }

    static float Along(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float length = ab.LengthSquared();
        return length < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f);
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
