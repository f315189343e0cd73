/*
 * Builds levels and vehicles through Assets and checks the objects that result, in an app whose
 * current scene is empty. Some tests instantiate a shipped level by LevelContent.PathOf, look up
 * the component of interest and run a few frames where physics or scripts must act first. Tests
 * that need a special layout hand JSON to BuildLevel, which serves it as level 1 from a temporary
 * content root. The game scene is not loaded, so a test adds such things as the magnet or the
 * joystick itself.
 */
using System.Numerics;

namespace Wheelhouse.Content.Tests.Levels;

public sealed class LevelPiecesTests : IDisposable
{
    readonly App app;

    public LevelPiecesTests()
    {
        Log.EchoToConsole = false;
        app = new App(new HeadlessPlatform());
        ContentCatalog.RegisterAll(app);
        app.Scenes.Register("Empty", _ => { });
        app.Scenes.LoadNow("Empty");
    }

    public void Dispose() => app.Shutdown();

    [Theory]
    [InlineData(1, "Police")]
    [InlineData(2, "Police")]
    [InlineData(3, "Truck")]
    [InlineData(4, "Truck")]
    [InlineData(5, "TowTruck")]
    [InlineData(6, "Bus")]
    [InlineData(7, "Taxi")]
    [InlineData(8, "PickupTruck")]
    [InlineData(9, "LadderTruck")]
    [InlineData(10, "Palma")]
    [InlineData(11, "Plane")]
    [InlineData(12, "Forklift")]
    [InlineData(21, "TowTruck")]
    public void EveryLevelFileBuildsItsStagesVehiclesAndGoals(int number, string vehicle)
    {
        var root = Assets.Instantiate(LevelContent.PathOf(number))!;
        var level = root.GetComponent<Level>()!;
        Assert.NotNull(level.PointStart);
        Assert.NotEmpty(level.states);
        foreach (var stage in level.states)
        {
            Assert.Equal(vehicle, stage.VehiclesListLocal!.name);
            Assert.Equal(vehicle, stage.VehiclesListLocal.StageType);
            Assert.NotNull(stage.titleStartState);
            var goal = stage.endStatePoint!;
            // A machine stage's goal is its job: the spot the crane sets the car on, or the first fire.
            if (stage.isJoystick) Assert.True(goal.GetComponent<PlayerTrigger>() != null || goal.CompareTag("Fire"), goal.name);
            else
            {
                Assert.False(goal.activeSelf);
                Assert.Contains(goal.tag, new[] { "State1b", "StateEnd", "DropSpot" });
            }
        }
        // Passing true takes in inactive children too, so coins that start hidden are also found.
        Assert.Contains(root.GetComponentsInChildren<Collider>(true), c => c.isTrigger && c.sceneObject.name.StartsWith("Coin", StringComparison.Ordinal));
        Assert.Empty(app.Lifecycle.Errors);
        Assert.DoesNotContain(Log.Recent, l => l.StartsWith("warning:", StringComparison.Ordinal) || l.StartsWith("error:", StringComparison.Ordinal));
    }

    [Fact]
    public void AStalledCarIsSolidWhereItStandsUntilTheHookLiftsIt()
    {
        var root = Assets.Instantiate(LevelContent.PathOf(13))!;
        var car = root.GetComponentInChildren<TrigerVehiError>()!;
        app.RunFrames(2);
        // A point 3 m to the side of the car, 0.6 m up. It is taken once, so both rays run along
        // the same line.
        var side = car.transform.position with { X = car.transform.position.X + 3f, Y = 0.6f };
        // A ray of 3 m back along x ends at the car's own x. A hit counts only on the car or its
        // children, so another collider in the way reads as not blocking.
        bool Blocks() => Physics.Raycast(side, -Vector3.UnitX, out var hit, 3f) && hit.collider!.transform.IsChildOf(car.transform);
        Assert.True(Blocks());

        // The magnet tag marks it as the hook; the kinematic body without gravity keeps it in
        // place while its trigger box overlaps the car.
        var magnet = new SceneObject("Magnet") { tag = TrigerVehiError.MagnetTag };
        magnet.transform.position = car.transform.position;
        magnet.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.size = new Vector3(0.5f); });
        magnet.AddComponent<Rigidbody>(r => { r.isKinematic = true; r.useGravity = false; });
        app.RunFrames(4);
        Assert.Same(magnet.transform, car.transform.parent);
        Assert.False(Blocks());
    }

    [Fact]
    public void TheCranesHookSpotLiesOnTheGroundStraightBelowTheHookAndWaitsForTheCraneStage()
    {
        var root = Assets.Instantiate(LevelContent.PathOf(21))!;
        var hook = root.GetComponentInChildren<HookSpot>()!;
        app.RunFrames(30);
        Assert.False(hook.spot!.activeSelf);
        // The spot needs three things: joystick mode on, the crane's own joystick name as the
        // current one, and a Joystick in the scene. With just the first two it must stay hidden,
        // as the next check shows.
        LevelManager.Instance.isJoystick = true;
        LevelManager.StagecurrentJoystick = hook.crane!.nameJoystick;
        app.RunFrames(2);
        Assert.False(hook.spot.activeSelf);
        new SceneObject("Lever").AddComponent<Joystick>();
        app.RunFrames(2);
        Assert.True(hook.spot.activeSelf);
        var spot = hook.spot.transform.position;
        // On the ground or barely above it; the next line compares x and z only, so the height of
        // the hook does not count.
        Assert.InRange(spot.Y, 0f, 0.15f);
        Assert.True(Vector2.Distance(new Vector2(hook.transform.position.X, hook.transform.position.Z), new Vector2(spot.X, spot.Z)) < 0.05f);
    }

    [Fact]
    public void TheBusLevelsPassengerWaitsForTheBusAndWalksToItsStop()
    {
        var root = Assets.Instantiate(LevelContent.PathOf(6))!;
        var bus = root.GetComponentInChildren<Bus>()!;
        Assert.NotNull(bus.OutputPoint);
        Assert.NotNull(bus.vfx_active);
        var passenger = bus.womanBus!;
        Assert.Equal("Commuter", passenger.name);
        // No frame has run yet, so this checks the passenger as built: standing still, with a
        // target to walk to.
        Assert.False(passenger.isMoving);
        var stop = passenger.target!.sceneObject;
        Assert.Equal(("BusStop", "State1b"), (stop.name, stop.tag));
        Assert.Single(SceneObject.FindWithTag("PointEndBus"));
    }

    [Fact]
    public void EveryVehiclePieceHasFourWheelsAndItsLooks()
    {
        // Walks the reader's own list of names, so a vehicle added there is tested without a
        // change here.
        foreach (var name in LevelReader.VehicleNames)
        {
            var car = Assets.Instantiate("Vehicle/" + name)!.GetComponent<NewCarController>()!;
            Assert.Equal(name, car.StageType);
            Assert.Equal(4, car.colWheels);
            Assert.All(car.m_WheelColliders, w => Assert.NotNull(w));
            Assert.All(car.m_WheelMeshes, m => Assert.NotNull(m));
            Assert.NotNull(car.m_box);
            Assert.True(car.m_activeObject!.activeSelf);
            Assert.False(car.m_dieObject!.activeSelf);
            Assert.Equal("Player", car.tag);
            var line = car.GetComponentInChildren<DrawLineController>()!;
            Assert.All(new[] { line.Point1Up, line.Point2Up, line.Point3Up, line.Point1Down, line.Point2Down, line.Point3Down, line.PointDistance }, p => Assert.NotNull(p));
            Assert.NotNull(line.lineRenderer);
        }
    }

    [Fact]
    public void ABrokenLevelFileLogsOneClearLineAndCountsAsMissing()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wheelhouse-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "levels"));
        // A copy of the real level 1 with one number turned into a string. It is read before
        // ContentRoot moves to the temporary folder. If the text to replace were gone, the width
        // would stay valid and the Null check below would fail.
        File.WriteAllText(Path.Combine(folder, "levels", "level-1.json"), File.ReadAllText(LevelPieces.FileOf(1)).Replace("\"width\": 9", "\"width\": \"wide\""));
        Assets.ContentRoot = folder;
        try
        {
            Assert.Null(Assets.Load<Prefab>("Level/1"));
            // No level-2.json exists under the new root, so a missing file and a broken one give
            // the same null.
            Assert.Null(Assets.Load<Prefab>("Level/2"));
            Assert.Contains("error: level-1.json: objects[0].width: expected a number", Log.Recent);
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// The road runs north to a bend at (0, 20) and then east, 9 wide. Kerb centres on the asphalt
    /// are looked for with 4.4 and not 4.5 as half-width, which leaves 0.1 m of tolerance. Round
    /// the outside a piece must lie about 4.7 m from the bend point, 0.2 m past the edge: (-3.3,
    /// 23.3) would do.
    /// </summary>
    [Fact]
    public void KerbsStayOffTheAsphaltAtABendAndRoundItsOutside()
    {
        var root = BuildLevel("""
            {
              "pointStart": { "position": [0, 10, -20] },
              "ground": { "size": [200, 200] },
              "objects": [
                { "name": "Road", "kind": "road", "points": [[0, -40], [0, 20], [40, 20]], "width": 9, "kerbs": true },
                { "name": "Police", "kind": "vehicle", "piece": "Police", "position": [0, 0, -30] },
                { "name": "Title", "kind": "marker" },
                { "name": "Goal", "kind": "zone", "tag": "StateEnd", "position": [30, 1.5, 20], "size": [6, 3, 6], "active": false }
              ],
              "stages": [ { "vehicle": "Police", "titlePoint": "Title", "goal": "Goal" } ]
            }
            """);
        var kerbs = root.transform.Find("Road")!.sceneObject.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.sceneObject.name == "Kerb").Select(r => r.transform.position).ToList();
        // The asphalt: the north leg (x within ±4.5 up to z 20), the east leg (z within 20 ± 4.5 from x 0) and the disc at the bend.
        bool OnAsphalt(System.Numerics.Vector3 p) =>
            (MathF.Abs(p.X) < 4.4f && p.Z < 20f) || (MathF.Abs(p.Z - 20f) < 4.4f && p.X > 0f)
            || System.Numerics.Vector2.Distance(new(p.X, p.Z), new(0f, 20f)) < 4.4f;
        Assert.True(!kerbs.Any(OnAsphalt), string.Join(" ", kerbs.Where(OnAsphalt)));
        // The outside of the right turn is the north-west corner: kerb pieces on the arc round the bend point.
        Assert.Contains(kerbs, p => p.X < -1f && p.Z > 21f && MathF.Abs(System.Numerics.Vector2.Distance(new(p.X, p.Z), new(0f, 20f)) - 4.7f) < 0.1f);
    }

    /// <summary>
    /// Writes the JSON as level-1.json and instantiates it from there. The folder can go as soon as
    /// the object tree exists, but ContentRoot keeps its path, so a test that needs another level
    /// file afterwards must set the root again.
    /// </summary>
    static SceneObject BuildLevel(string json)
    {
        var folder = Path.Combine(Path.GetTempPath(), "wheelhouse-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "levels"));
        File.WriteAllText(Path.Combine(folder, "levels", "level-1.json"), json);
        Assets.ContentRoot = folder;
        try { return Assets.Instantiate("Level/1")!; }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void RoadsideSceneryLinesTheRoadButKeepsOffTheRoadTheRouteAndThePlacedObjects()
    {
        const string json = """
            {
              "pointStart": { "position": [0, 10, -20], "rotation": [30, 0, 0] },
              "ground": { "size": [200, 200] },
              "objects": [
                { "name": "Road", "kind": "road", "points": [[0, -80], [0, 80]], "width": 9, "kerbs": true },
                { "name": "Police", "kind": "vehicle", "piece": "Police", "position": [0, 0, -70] },
                { "name": "Barn", "kind": "box", "position": [-14, 1, 0], "size": [6, 2, 6] },
                { "name": "Title", "kind": "marker", "position": [0, 3, 10] },
                { "name": "Goal", "kind": "zone", "tag": "StateEnd", "position": [30, 1.5, 40], "size": [6, 3, 6], "active": false }
              ],
              "stages": [ { "vehicle": "Police", "titlePoint": "Title", "goal": "Goal", "show": ["Goal"], "route": [[0, 0], [0, 40], [30, 40]] } ]
            }
            """;
        var root = BuildLevel(json);
        // The scenery comes as direct children of one Roadside object; requiring a tree and a
        // building also keeps the loop below from passing on an empty list.
        var scenery = root.transform.Find("Roadside")!.Children.Select(c => c.sceneObject).ToList();
        Assert.Contains(scenery, o => o.name == "Tree");
        Assert.Contains(scenery, o => o.name == "Building");
        foreach (var o in scenery)
        {
            var p = o.transform.position;
            // Half the road's width, 4.5, plus 2 m: an object within 6.5 m of the centre line
            // fails.
            Assert.True(MathF.Abs(p.X) > 4.5f + 2f, $"{o.name} at {p} stands on the road");
            // The last leg of the route runs from (0, 40) to (30, 40); the box round it reaches 2
            // m past its ends and 6 m to each side.
            Assert.False(p.X > -2f && p.X < 32f && MathF.Abs(p.Z - 40f) < 6f, $"{o.name} at {p} stands on the driven route");
            // A circle of 6 m round the barn's centre; its 6 by 6 footprint has corners 4.2 m out,
            // so about 1.8 m stays free beyond them.
            Assert.True(MathF.Sqrt((p.X + 14f) * (p.X + 14f) + p.Z * p.Z) > 6f, $"{o.name} at {p} stands in the barn");
            Assert.NotNull(o.GetComponent<Collider>());
        }
    }
}
