using System.Numerics;

namespace Wheelhouse.Content.Levels;

/// <summary>
/// Fills the land along a level's streets (roads with kerbs): a row of trees beyond the kerbs and houses turned toward
/// the road further out; open paving without kerbs, such as an airfield's, is left bare.
/// A spot is used only when it keeps clear of every road, every placed object and every autopilot route, so the
/// scenery never stands where a level is driven. Trees and houses are solid, untagged obstacles like any other prop.
/// </summary>
static class Roadside
{
    const float TreeSpacing = 10f, TreeSetback = 4.5f, TreeRadius = 2f;
    const float HouseSpacing = 16f, HouseSetback = 12f, HouseRadius = 7.5f;
    const float ObjectClearance = 4f, RouteClearance = 6f, GroundMargin = 4f;
    const float HouseDepth = 9f, HouseWidth = 12f, StoreyHeight = 3.2f;

    readonly record struct Segment(Vector2 A, Vector2 B, float HalfWidth);

    public static void Plant(Transform root, LevelFile file)
    {
        var roads = new List<Segment>();
        var streets = new List<Segment>();
        var routes = new List<Segment>();
        foreach (var o in file.Objects)
            if (o.Kind == ObjectKind.Road)
                for (int i = 0; i + 1 < o.Points.Count; i++)
                {
                    var segment = new Segment(o.Points[i], o.Points[i + 1], o.Width * 0.5f);
                    roads.Add(segment);
                    if (o.Kerbs) streets.Add(segment);
                }
        foreach (var s in file.Stages)
        {
            AddPath(routes, s.Route);
            AddPath(routes, s.BackUp);
        }
        var spots = new List<(Vector2 at, float radius)>();
        foreach (var o in file.Objects)
            if (o.Kind is not (ObjectKind.Road or ObjectKind.Marker or ObjectKind.CameraZone))
                spots.Add((new Vector2(o.Place.Position.X, o.Place.Position.Z), MathF.Max(o.Size.X, o.Size.Z) * 0.5f));

        var group = new SceneObject("Roadside", root).transform;
        var half = file.Ground.Size * 0.5f - new Vector2(GroundMargin);
        var planted = new List<(Vector2 at, float radius)>();
        bool Free(Vector2 p, float radius) =>
            MathF.Abs(p.X) < half.X - radius && MathF.Abs(p.Y) < half.Y - radius
            && roads.TrueForAll(r => Distance(p, r) >= r.HalfWidth + radius + 1f)
            && routes.TrueForAll(r => Distance(p, r) >= radius + RouteClearance)
            && spots.TrueForAll(s => Vector2.Distance(p, s.at) >= s.radius + radius + ObjectClearance)
            && planted.TrueForAll(s => Vector2.Distance(p, s.at) >= s.radius + radius + 0.5f);

        int n = 0;
        foreach (var road in streets)
            foreach (var (p, facing) in Stations(road, HouseSpacing, HouseSetback))
            {
                if (!Free(p, HouseRadius)) continue;
                int k = ++n;
                // The house's street side is its local −X face, which a yaw of h turns to (−cos h, sin h).
                float heading = MathF.Atan2(facing.Y, -facing.X) * EulerMath.Rad2Deg;
                int floors = 2 + k % 2;
                var size = new Vector3(HouseDepth, StoreyHeight * floors, HouseWidth);
                var house = ToyProps.Building(new Vector3(p.X, 0f, p.Y), size, ToyPalette.Buildings[k % ToyPalette.Buildings.Length], floors, heading, group);
                house.AddComponent<BoxCollider>(c => { c.center = new Vector3(0f, size.Y * 0.5f, 0f); c.size = size; });
                planted.Add((p, HouseRadius));
            }
        foreach (var road in streets)
            foreach (var (station, facing) in Stations(road, TreeSpacing, TreeSetback))
            {
                float jitter = Wobble(++n) * 1.5f;
                var p = station - facing * jitter + new Vector2(facing.Y, -facing.X) * jitter;
                if (!Free(p, TreeRadius)) continue;
                var tree = Assets.Instantiate(PropPieces.TreePath, group)!;
                tree.transform.localPosition = new Vector3(p.X, 0f, p.Y);
                tree.transform.localScale = new Vector3(0.95f + 0.25f * Wobble(n * 7));
                planted.Add((p, TreeRadius));
            }
    }

    /// <summary>Spots every <paramref name="spacing"/> along both sides of a road, <paramref name="setback"/> beyond its edge, with the way back to the road.</summary>
    static IEnumerable<(Vector2 at, Vector2 towardRoad)> Stations(Segment road, float spacing, float setback)
    {
        var along = road.B - road.A;
        float length = along.Length();
        if (length < 1e-3f) yield break;
        var dir = along / length;
        var left = new Vector2(-dir.Y, dir.X);
        for (float d = spacing * 0.5f; d < length; d += spacing)
            foreach (float side in Sides)
                yield return (road.A + dir * d + left * side * (road.HalfWidth + setback), -left * side);
    }

    static readonly float[] Sides = [1f, -1f];

    static void AddPath(List<Segment> into, IReadOnlyList<Vector2> points)
    {
        for (int i = 0; i + 1 < points.Count; i++) into.Add(new Segment(points[i], points[i + 1], 0f));
        if (points.Count == 1) into.Add(new Segment(points[0], points[0], 0f));
    }

    static float Distance(Vector2 p, Segment s)
    {
        var ab = s.B - s.A;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - s.A, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p, s.A + ab * t);
    }

    /// <summary>A steady pseudo-random number in −1..1 for the n-th spot, so a level looks the same on every load.</summary>
    static float Wobble(int n)
    {
        uint h = (uint)n * 2654435761u;
        h ^= h >> 15;
        return (h % 2001) / 1000f - 1f;
    }
}
