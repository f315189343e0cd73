using System.Numerics;

namespace Wheelhouse.Content.Levels;

/// <summary>
/// Walks every stage's autopilot route the way its vehicle drives it, from where the vehicle stands (or where its
/// last stage left it) through the route and the backing up: the body must stay on a road's asphalt, keep clear of
/// every solid thing of the built level, of the other vehicles and trailers, and of the bystanders the vehicle would
/// lose the level on, and the route must reach the stage's goal.
/// </summary>
static class RouteCheck
{
    const float Step = 0.5f;
    /// <summary>Room kept between the body's side and anything solid.</summary>
    const float Margin = 0.4f;
    /// <summary>How far the body's side may hang over the asphalt's edge, onto the kerb.</summary>
    const float KerbOverhang = 0.3f;
    /// <summary>Things whose underside is higher than this pass over the tallest vehicle.</summary>
    const float Headroom = 4.2f;
    /// <summary>Trailers' bodies, as the trailer piece builds them: behind the kingpin that is their origin.</summary>
    static readonly Vector2 TrailerHalfSize = new(1.2f, 3.75f);
    const float TrailerCentreBehind = 4.25f;
    static readonly Vector2 BrokenDownHalfSize = new(0.9f, 2.0f);
    /// <summary>These vehicles take no notice of bystanders.</summary>
    static readonly string[] IgnoreBystanders = ["Forklift", "LadderTruck", "Plane"];

    readonly record struct RoadSegment(Vector2 A, Vector2 B, float HalfWidth, bool First, bool Last);

    public static void Check(LevelFile file, SceneObject built, LevelFaults faults)
    {
        var roads = Roads(file);
        var solids = new List<Footprint>();
        var bystanders = new List<Footprint>();
        foreach (var box in built.GetComponentsInChildren<BoxCollider>(true))
        {
            if (box.sceneObject.CompareTag("Human")) bystanders.Add(Footprint.Of(box));
            else if (!box.isTrigger && box.attachedRigidbody == null && !box.sceneObject.CompareTag("Ground"))
            {
                var f = Footprint.Of(box);
                if (f.Bottom < Headroom) solids.Add(f);
            }
        }
        var byName = file.Objects.ToDictionary(o => o.Name, StringComparer.Ordinal);
        // Where each vehicle stands when a stage begins: at its start until it has been driven.
        var standing = new Dictionary<string, (Vector2 at, float heading)>(StringComparer.Ordinal);
        var trailersTaken = new HashSet<string>(StringComparer.Ordinal);
        // Broken-down cars stand in the road until their crane stage lifts them away.
        var carsLifted = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < file.Stages.Count; i++)
        {
            var stage = file.Stages[i];
            var vehicle = byName[stage.Vehicle];
            if (stage.IsJoystick && stage.Goal != null && byName[stage.Goal] is { Kind: ObjectKind.TargetSpot, BrokenDown: { } lifted }) carsLifted.Add(lifted);
            if (stage.Route.Count + stage.BackUp.Count == 0) continue;
            var design = VehicleCatalog.All.First(d => d.Name == vehicle.Piece);
            float half = design.BodySize.X * 0.5f;
            var path = new List<Vector2> { standing.TryGetValue(vehicle.Name, out var was) ? was.at : Flat(vehicle.Place.Position) };
            path.AddRange(stage.Route);
            path.AddRange(stage.BackUp);
            var others = Others(file, vehicle, standing, trailersTaken, carsLifted);
            bool watchBystanders = Array.IndexOf(IgnoreBystanders, vehicle.Piece) < 0;
            for (int leg = 0; leg + 1 < path.Count; leg++)
            {
                string field = $"stages[{i}]." + (leg < stage.Route.Count ? $"route[{leg}]" : $"backUp[{leg - stage.Route.Count}]");
                Leg(path[leg], path[leg + 1], half, field, file.Ground.Size * 0.5f, roads, solids, others, watchBystanders ? bystanders : [], file.FileName, faults);
            }
            if (stage.Goal != null && byName[stage.Goal] is { Kind: ObjectKind.Zone, Tag: not "DropSpot" } goal && !Reaches(path, goal))
                faults.Add(file.FileName, $"stages[{i}].route", $"never reaches its goal '{goal.Name}'");
            var last = path[^1] - path[^2];
            standing[vehicle.Name] = (path[^1], MathF.Atan2(last.X, last.Y));
            if (vehicle.Trailer != null) trailersTaken.Add(vehicle.Trailer);
        }
    }

    static void Leg(Vector2 from, Vector2 to, float half, string field, Vector2 groundHalf, List<RoadSegment> roads, List<Footprint> solids,
        List<Footprint> others, List<Footprint> bystanders, string fileName, LevelFaults faults)
    {
        float length = Vector2.Distance(from, to);
        int steps = Math.Max(1, (int)MathF.Ceiling(length / Step));
        bool offRoad = false, offGround = false;
        // Each thing too near is reported once per leg, where the leg comes nearest it.
        var nearest = new Dictionary<string, (float gap, Vector2 at, bool bystander)>(StringComparer.Ordinal);
        for (int k = 0; k <= steps; k++)
        {
            var p = Vector2.Lerp(from, to, k / (float)steps);
            if (!offGround && (MathF.Abs(p.X) + half > groundHalf.X || MathF.Abs(p.Y) + half > groundHalf.Y))
            {
                offGround = true;
                faults.Add(fileName, field, $"runs off the edge of the ground at ({p.X:0.#}, {p.Y:0.#})");
            }
            if (!offRoad && !OnRoad(p, half, roads))
            {
                offRoad = true;
                faults.Add(fileName, field, $"leaves the road at ({p.X:0.#}, {p.Y:0.#})");
            }
            foreach (var (thing, bystander) in solids.Concat(others).Select(f => (f, false)).Concat(bystanders.Select(f => (f, true))))
            {
                float gap = thing.Distance(p) - half;
                if (gap < Margin && (!nearest.TryGetValue(thing.Name, out var was) || gap < was.gap)) nearest[thing.Name] = (gap, p, bystander);
            }
        }
        foreach (var (name, (gap, p, bystander)) in nearest)
            faults.Add(fileName, field, bystander
                ? $"runs into the bystander '{name}' at ({p.X:0.#}, {p.Y:0.#})"
                : $"passes {MathF.Max(0f, gap):0.0} m from '{name}' at ({p.X:0.#}, {p.Y:0.#})");
    }

    /// <summary>The vehicles, trailers and broken-down cars standing in the way of <paramref name="driven"/> while it drives this stage.</summary>
    static List<Footprint> Others(LevelFile file, LevelObject driven, Dictionary<string, (Vector2 at, float heading)> standing, HashSet<string> trailersTaken,
        HashSet<string> carsLifted)
    {
        var list = new List<Footprint>();
        foreach (var o in file.Objects)
        {
            if (o == driven || o.Name == driven.Trailer) continue;
            float heading = o.Place.Rotation.Y * (MathF.PI / 180f);
            if (o.Kind == ObjectKind.Vehicle)
            {
                var size = VehicleCatalog.All.First(d => d.Name == o.Piece).BodySize;
                // A vehicle driven in an earlier stage stands where its route ended, along its last leg.
                var (at, facing) = standing.TryGetValue(o.Name, out var moved) ? moved : (Flat(o.Place.Position), heading);
                list.Add(new Footprint(o.Name, at, new Vector2(size.X, size.Z) * 0.5f, facing, 0f));
            }
            else if (o.Kind == ObjectKind.Trailer && !trailersTaken.Contains(o.Name))
                list.Add(new Footprint(o.Name, Flat(o.Place.Position) - new Vector2(MathF.Sin(heading), MathF.Cos(heading)) * TrailerCentreBehind, TrailerHalfSize, heading, 0f));
            // Its trigger lets a vehicle drive through it, which a player sees as a crash that never happens.
            else if (o.Kind == ObjectKind.BrokenDown && !carsLifted.Contains(o.Name))
                list.Add(new Footprint(o.Name, Flat(o.Place.Position), BrokenDownHalfSize, heading, 0f));
        }
        return list;
    }

    static bool Reaches(List<Vector2> path, LevelObject zone)
    {
        var box = new Footprint(zone.Name, Flat(zone.Place.Position), new Vector2(zone.Size.X, zone.Size.Z) * 0.5f, zone.Place.Rotation.Y * (MathF.PI / 180f), 0f);
        for (int leg = 0; leg + 1 < path.Count; leg++)
        {
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(path[leg], path[leg + 1]) / Step));
            for (int k = 0; k <= steps; k++)
                if (box.Contains(Vector2.Lerp(path[leg], path[leg + 1], k / (float)steps))) return true;
        }
        return path.Count == 1 && box.Contains(path[0]);
    }

    static List<RoadSegment> Roads(LevelFile file)
    {
        var list = new List<RoadSegment>();
        foreach (var road in file.Objects)
            if (road.Kind == ObjectKind.Road)
                for (int i = 0; i + 1 < road.Points.Count; i++)
                    list.Add(new RoadSegment(road.Points[i], road.Points[i + 1], road.Width * 0.5f, i == 0, i + 2 == road.Points.Count));
        return list;
    }

    /// <summary>
    /// Whether a body of half-width <paramref name="half"/> centred on <paramref name="p"/> stays on the asphalt: a
    /// strip along each segment, rounded at the joints, cut square at a road's two ends.
    /// </summary>
    static bool OnRoad(Vector2 p, float half, List<RoadSegment> roads)
    {
        foreach (var r in roads)
        {
            var ab = r.B - r.A;
            float lengthSquared = ab.LengthSquared();
            float t = lengthSquared < 1e-6f ? 0f : Vector2.Dot(p - r.A, ab) / lengthSquared;
            if ((r.First && t < 0f) || (r.Last && t > 1f)) continue;
            if (Vector2.Distance(p, r.A + ab * Math.Clamp(t, 0f, 1f)) + half <= r.HalfWidth + KerbOverhang) return true;
        }
        return false;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
