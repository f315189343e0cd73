/*
 * SmoothPath measures its curve once, when built, into a table of running lengths; Evaluate
 * searches that table to turn a share of the length into a segment and a place on it. PathTween
 * builds its curve only in Startup, because the first point depends on where the transform stands
 * once the delay is over. Tween runs Startup before the first Apply, so the path exists by the
 * time Apply sets the position.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Tweening;

/// <summary>
/// A Catmull-Rom curve through points, walked at even speed: <see cref="Evaluate"/> takes the share of the
/// length travelled.
/// </summary>
public sealed class SmoothPath
{
    const int SamplesPerSegment = 16;
    readonly Vector3[] points;
    readonly float[] lengthAt;

    public SmoothPath(IReadOnlyList<Vector3> through)
    {
        if (through.Count == 0) throw new ArgumentException("a path needs at least one point");
        points = through.ToArray();
        int segments = Math.Max(0, points.Length - 1);
        lengthAt = new float[segments * SamplesPerSegment + 1];
        var previous = points[0];
        for (int i = 1; i < lengthAt.Length; i++)
        {
            // Entry i is the end of a sample step: with 16 samples, entry 16 is segment 0 at t = 1
            // and entry 17 is segment 1 at t = 1/16.
            var p = OnSegment((i - 1) / SamplesPerSegment, (float)((i - 1) % SamplesPerSegment + 1) / SamplesPerSegment);
            lengthAt[i] = lengthAt[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }

    public float Length => lengthAt[^1];

    /// <summary>The point <paramref name="share"/> (0..1) of the way along the path by length.</summary>
    public Vector3 Evaluate(float share)
    {
        if (points.Length == 1 || Length <= 0f) return share <= 0f ? points[0] : points[^1];
        float d = Math.Clamp(share, 0f, 1f) * Length;
        int lo = 0, hi = lengthAt.Length - 1;
        // Keeps lengthAt[lo] <= d <= lengthAt[hi] until the two are neighbours; the point is then
        // interpolated between them.
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (lengthAt[mid] <= d) lo = mid; else hi = mid;
        }
        float span = lengthAt[hi] - lengthAt[lo];
        float sample = lo + (span > 0f ? (d - lengthAt[lo]) / span : 0f);
        // At the full length the division gives one past the last segment; the limit keeps the
        // last one, with t = 1.
        int segment = Math.Min((int)(sample / SamplesPerSegment), points.Length - 2);
        return OnSegment(segment, sample / SamplesPerSegment - segment);
    }

    /// <summary>
    /// Runs from points[segment] at t = 0 to the next point at t = 1; at either end of the path the
    /// missing neighbour is replaced by the end point itself.
    /// </summary>
    Vector3 OnSegment(int segment, float t)
    {
        var p1 = points[segment];
        var p2 = points[segment + 1];
        var p0 = segment > 0 ? points[segment - 1] : p1;
        var p3 = segment + 2 < points.Length ? points[segment + 2] : p2;
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}

/// <summary>
/// Moves a transform along a smooth curve from where it is through the given points. Its points and curve are its
/// own, so it is not pooled.
/// </summary>
sealed class PathTween : Tween
{
    readonly Transform transform;
    readonly Vector3[] waypoints;
    readonly bool local;
    SmoothPath? path;

    PathTween(Transform transform, IEnumerable<Vector3> waypoints, float duration, bool local)
    {
        // Must come before the target is assigned, since Reset clears it.
        Reset(duration, Ease.OutQuad);
        this.transform = transform;
        this.waypoints = waypoints.ToArray();
        this.local = local;
        target = transform;
    }

    internal static TweenHandle Start(Transform transform, IEnumerable<Vector3> waypoints, float duration, bool local) =>
        App.Current.Tweens.Start(new PathTween(transform, waypoints, duration, local));

    internal override bool Recyclable => false;

    Vector3 Position { get => local ? transform.localPosition : transform.position; set { if (local) transform.localPosition = value; else transform.position = value; } }

    private protected override void Startup()
    {
        var start = Position;
        var through = new List<Vector3>(waypoints.Length + 1);
        // A first waypoint within 0.0001 units of the start stands in for it, avoiding a near-zero
        // segment; with no waypoints the start alone satisfies SmoothPath's need for a point.
        if (waypoints.Length == 0 || Vector3.DistanceSquared(start, waypoints[0]) > 1e-8f) through.Add(start);
        through.AddRange(waypoints);
        path = new SmoothPath(through);
    }

    /// <summary>
    /// Evaluate clamps the share, so a back ease stops at the path's ends instead of overshooting
    /// them.
    /// </summary>
    private protected override void Apply(float position) => Position = path!.Evaluate(Progress(position));
}
