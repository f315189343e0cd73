/*
 * Turns a LevelFile into scene objects under a given root and fills the Level component with its
 * stages. Build places each object through Place and records it by name; Board, MachineJobs.Wire
 * and ToState then receive that dictionary, so placing must be finished before they run. An object
 * whose content is missing never enters the dictionary, and the lookups here skip it or yield
 * null. Hiding follows linking and planting, and the stages are added last, in file order.
 */
using System.Numerics;

namespace Wheelhouse.Content.Levels;

/// <summary>Builds a checked level file into its object tree: ground, roads, props, vehicles, zones, coins, and the <see cref="Level"/> with its stages.</summary>
static class LevelBuilder
{
    public static void Build(SceneObject root, LevelFile file)
    {
        var level = root.AddComponent<Level>();
        var start = new SceneObject("PointStart", root.transform);
        start.transform.localPosition = file.PointStart.Position;
        start.transform.localEulerAngles = file.PointStart.Rotation;
        level.PointStart = start.transform;
        Scenery.Ground(root.transform, file.Ground);

        var built = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        // Gathered before any placing, so that each road is built knowing all the others,
        // including those later in the file.
        var roads = file.Objects.Where(o => o.Kind == ObjectKind.Road).ToList();
        foreach (var o in file.Objects)
        {
            var placed = Place(root.transform, o, roads, file.FileName);
            if (placed == null) continue;
            // LevelReader refuses duplicate names, so an entry is not overwritten for a file it
            // has read.
            built[o.Name] = placed;
        }
        // A bus may come before its passenger in the file, so this waits until the loop has placed
        // both.
        Board(file, built);
        MachineJobs.Wire(file, built);
        Roadside.Plant(root.transform, file);
        // Deactivate last so every object is built (and its components created) before any is hidden.
        foreach (var o in file.Objects)
            if (!o.Active && built.TryGetValue(o.Name, out var hidden)) hidden.SetActive(false);

        for (int i = 0; i < file.Stages.Count; i++)
        {
            var state = ToState(file.Stages[i], built);
            state.route = AddRoute(root.transform, i, file.Stages[i]);
            level.states.Add(state);
        }
    }

    /// <summary>The way through a stage that the guidance leads along and the autopilot drives, kept as points on the ground.</summary>
    static StageRoute? AddRoute(Transform root, int stage, StageData s)
    {
        // A stage with neither kind of point gets no route object, and its state.route stays null.
        if (s.Route.Count == 0 && s.BackUp.Count == 0) return null;
        return new SceneObject("Route" + stage, root).AddComponent<StageRoute>(r =>
        {
            r.stage = stage;
            // The file's pair is (x, z) held in a Vector2, so Y becomes z: [3, 7] is (3, 0, 7) in
            // the root's space, then turned into world space. Forward points are added before the
            // backing-up ones, and the flag tells them apart.
            foreach (var p in s.Route) r.waypoints.Add(new Waypoint(root.TransformPoint(new Vector3(p.X, 0f, p.Y)), false));
            foreach (var p in s.BackUp) r.waypoints.Add(new Waypoint(root.TransformPoint(new Vector3(p.X, 0f, p.Y)), true));
        });
    }

    static SceneObject? Place(Transform root, LevelObject o, IReadOnlyList<LevelObject> roads, string fileName)
    {
        // Marker is the one kind without an arm of its own; it falls to the last one and becomes a
        // bare object that only holds a name and a place.
        SceneObject? placed = o.Kind switch
        {
            ObjectKind.Road => Scenery.Road(root, o, roads),
            ObjectKind.Vehicle => Vehicle(root, o),
            ObjectKind.Bystander => Bystanders.Build(root, o),
            ObjectKind.Passenger => Bystanders.Waiting(root, o),
            ObjectKind.Piece => Assets.Instantiate(o.Piece, root),
            ObjectKind.Box or ObjectKind.Cylinder or ObjectKind.Cone or ObjectKind.Sphere => Scenery.Prop(root, o),
            ObjectKind.Zone => Scenery.Zone(root, o),
            ObjectKind.Coin => Scenery.Coin(root, o),
            ObjectKind.CameraZone => Scenery.CameraZone(root, o),
            ObjectKind.BrokenDown => BrokenDownCar.Build(root, o),
            ObjectKind.TargetSpot => JobPieces.TargetSpot(root, o),
            ObjectKind.Fire => JobPieces.Fire(root, o),
            ObjectKind.MountPoint => JobPieces.MountPoint(root, o),
            ObjectKind.KillZone => JobPieces.KillZone(root, o),
            ObjectKind.Trailer => JobPieces.Trailer(root, o),
            ObjectKind.Load => JobPieces.Load(root, o),
            ObjectKind.Money => MoneyPieces.Bundle(root, o),
            _ => new SceneObject(o.Name, root),
        };
        // Missing content costs the level this one object, not the whole build: the caller sees
        // null and leaves the name unrecorded.
        if (placed == null)
        {
            Log.Warn($"{fileName}: object '{o.Name}': content '{o.Piece}' is missing; the object is left out");
            return null;
        }
        placed.name = o.Name;
        // A road is laid out from its points, so the position and rotation in its entry are not
        // applied here.
        if (o.Kind != ObjectKind.Road)
        {
            // A broken-down car hangs from the lifting eye on its roof; the file says where it stands.
            placed.transform.localPosition = o.Place.Position + (o.Kind == ObjectKind.BrokenDown ? new Vector3(0f, BrokenDownCar.RoofHeight, 0f) : Vector3.Zero);
            placed.transform.localEulerAngles = o.Place.Rotation;
        }
        // A tag given in the file is applied to every kind. Without one, the five kinds listed
        // keep whatever tag their own construction gave them, while the rest are set to
        // "Untagged". Writing "Untagged" in the file counts as giving none.
        if (o.Tag != "Untagged" || o.Kind is not (ObjectKind.Vehicle or ObjectKind.Piece or ObjectKind.Bystander or ObjectKind.BrokenDown or ObjectKind.Trailer)) placed.tag = o.Tag;
        return placed;
    }

    /// <summary>Tells each bus or taxi who waits at its stop, and each waiting passenger where to walk.</summary>
    static void Board(LevelFile file, Dictionary<string, SceneObject> built)
    {
        foreach (var o in file.Objects)
        {
            if (!built.TryGetValue(o.Name, out var placed)) continue;
            // This must stay ahead of the passenger test below: a waiting passenger carries no
            // Passenger of its own, so that test's continue would skip it before its target was
            // set.
            if (o.WalkTo != null && placed.GetComponent<WomanBusInput>() is { } walker && built.TryGetValue(o.WalkTo, out var to))
                walker.target = to.transform;
            if (o.Passenger == null || !built.TryGetValue(o.Passenger, out var p) || p.GetComponent<WomanBusInput>() is not { } passenger) continue;
            // Bus and Taxi each have their own womanBus field, hence the two cases; any other
            // controller, or none, is left alone.
            switch (placed.GetComponent<NewCarController>())
            {
                case Bus bus: bus.womanBus = passenger; break;
                case Taxi taxi: taxi.womanBus = passenger; break;
            }
        }
    }

    static SceneObject? Vehicle(Transform root, LevelObject o)
    {
        var placed = Assets.Instantiate(Vehicles.VehiclePieces.Folder + o.Piece, root);
        // A null piece passes through untouched, so that Place can log it. The two flags are set
        // only where a Truck component exists.
        var truck = placed?.GetComponent<Truck>();
        if (truck != null)
        {
            truck.isImportCarbin = o.IsImportCarbin;
            truck.isExportCarbin = o.IsExportCarbin;
        }
        return placed;
    }

    static State ToState(StageData s, Dictionary<string, SceneObject> built)
    {
        // No name and the name of an object that was left out both give null, so a stage may lack
        // its vehicle or goal even though the reader checked the names.
        SceneObject? Get(string? name) => name != null && built.TryGetValue(name, out var o) ? o : null;
        // Left-out objects are dropped here, so the list can be shorter than the names, but it
        // keeps their order.
        List<SceneObject> All(IReadOnlyList<string> names) => names.Select(Get).OfType<SceneObject>().ToList();
        return new State
        {
            titleStartState = Get(s.TitlePoint)?.transform,
            VehiclesListLocal = Get(s.Vehicle)?.GetComponent<NewCarController>(),
            TitleStartStage = s.Title,
            dirCamera = s.CameraDistance,
            RotatecurCamera = s.CameraAngle,
            Joystickname = s.Joystick,
            isJoystick = s.IsJoystick,
            isUpCurVehicles = s.DriveForward,
            endStatePoint = Get(s.Goal),
            OutLineActive = Get(s.Outline),
            ActiveObjects = All(s.Show),
            DeactiveObjects = All(s.Hide),
        };
    }
}
