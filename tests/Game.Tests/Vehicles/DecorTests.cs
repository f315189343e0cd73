/*
 * Checks the small helpers around the vehicles: the guidance curve and its line, trajectories, the
 * spawner and the money note. The curve is tested as plain arithmetic, while the others run as
 * components in a SceneRig, or in a MissionRig where a vehicle and level are needed. Components
 * are set up first and then driven by frames, so timings are in app time.
 */
using System.Numerics;

namespace Wheelhouse.Tests.Vehicles;

public sealed class DecorTests
{
    /// <summary>
    /// Ten units ahead and then ten to the right, a corner for which the curve's points are easy to
    /// work out by hand.
    /// </summary>
    static readonly Vector3 P1 = new(0, 0, 0), P2 = new(0, 0, 10), P3 = new(10, 0, 10);

    /// <summary>
    /// Twelve steps give 13 points, both ends included. With 24 steps the rounded running sum
    /// passes 1 before the last point, so the curve ends at 23/24, about 0.8 units short of P3.
    /// </summary>
    [Theory]
    [InlineData(24f, 24)]
    [InlineData(12f, 13)]
    public void Guidance_curve_point_count_follows_the_single_precision_running_sum(float steps, int expected)
    {
        var points = new List<Vector3>();
        GuidanceCurve.Sample(P1, P2, P3, steps, points);
        Assert.Equal(expected, points.Count);
        Assert.Equal(P1, points[0]);
        var last = points[^1];
        if (expected == 13) Assert.True(Vector3.Distance(last, P3) < 1e-4f);
        else Assert.True(Vector3.Distance(last, P3) > 0.1f);
        // Halfway along, the curve is a quarter of P1, half of P2 and a quarter of P3, which gives
        // (2.5, 0, 7.5).
        var mid = new Vector3(2.5f, 0, 7.5f);
        Assert.True(Vector3.Distance(points[(int)steps / 2], mid) < 1e-4f);
    }

    [Fact]
    public void Guidance_curve_with_no_steps_is_empty()
    {
        // The list starts with a leftover point, so an empty result shows that Sample clears it
        // even with no steps.
        var points = new List<Vector3> { Vector3.One };
        GuidanceCurve.Sample(P1, P2, P3, 0f, points);
        Assert.Empty(points);
    }

    [Fact]
    public void Trajectory_keeps_its_childrens_world_positions_in_order()
    {
        using var rig = new SceneRig();
        Trajectory? path = null;
        // Start-up of the components is held back until the block ends, when the children are all
        // in place.
        using (rig.App.Lifecycle.Defer())
        {
            var root = new SceneObject("Path");
            root.transform.position = new Vector3(10, 0, 0);
            // The offsets are out of order on purpose: the points must follow the order of the
            // children, not their position.
            foreach (var z in new[] { 3f, 1f, 2f })
            {
                var c = new SceneObject("P", root.transform);
                c.transform.localPosition = new Vector3(0, 0, z);
                c.AddComponent<TrajectoryPoint>();
            }
            path = root.AddComponent<Trajectory>();
        }
        Assert.Equal([new(10, 0, 3), new(10, 0, 1), new(10, 0, 2)], path.points);
    }

    [Fact]
    public void Spawner_drops_a_piece_after_each_interval_and_stands_still_when_off()
    {
        using var rig = new SceneRig();
        var piece = new Prefab("Prop/Crate", o => o.tag = "Spawned");
        var spot = new SceneObject("Spot");
        spot.transform.position = new Vector3(4, 1, 2);
        spot.transform.eulerAngles = new Vector3(0, 90, 0);
        var spawner = spot.AddComponent<SpawnObject>(s => { s.spawnObjects = [piece]; s.interval = 0.5f; });
        // Two seconds would hold four intervals, yet the timer must not even start while spawning
        // is off.
        rig.App.RunSeconds(2f);
        Assert.Equal(0f, spawner.timeDelta);
        Assert.Empty(SceneObject.FindWithTag("Spawned"));

        spawner.spawn = true;
        // Pieces are due at 0.5 s and 1.0 s; the extra 0.1 s keeps frame rounding from hiding the
        // second.
        rig.App.RunSeconds(1.1f);
        var spawned = SceneObject.FindWithTag("Spawned");
        Assert.Equal(2, spawned.Count);
        Assert.All(spawned, o => Assert.Equal(new Vector3(4, 1, 2), o.transform.position));
        // The spot is turned by 90 degrees, but the pieces take only its position.
        Assert.All(spawned, o => Assert.Equal(Quaternion.Identity, o.transform.rotation));
    }

    [Fact]
    public void Money_note_that_never_touches_its_target_rests_near_it_and_stays_on()
    {
        using var rig = new SceneRig();
        var target = new SceneObject("Wallet") { tag = "Target" };
        target.transform.position = new Vector3(300, 900, 0);
        var note = new SceneObject("Note");
        note.transform.position = new Vector3(100, 100, 0);
        var money = note.AddComponent<rfmoney>(m => m.xscale = 1.5f);
        rig.App.Frame();
        Assert.Same(target, money.target);
        // The note first heads for a point 101 to 250 units left of its start and 160 to 299 units
        // above it, so the checks are ranges.
        Assert.InRange(money.pos.X - 100, -250, -101);
        Assert.InRange(money.pos.Y - 100, 160, 299);

        rig.App.RunSeconds(4.5f);
        // By now the note rests at that first point and has not yet turned to the target.
        Assert.False(money.findtarget);
        Assert.True(Vector3.Distance(note.transform.position, money.pos) <= 0.5f);

        rig.App.RunSeconds(4f);
        Assert.True(money.findtarget);
        Assert.True(Vector3.Distance(note.transform.position, target.transform.position) <= 0.5f);
        // Nothing here has a collider, so no touch can end the note; it arrives within half a unit
        // and stays active.
        Assert.True(note.activeSelf);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), note.transform.localScale);
    }

    [Fact]
    public void The_guidance_line_stands_down_while_its_vehicle_works_its_machine()
    {
        using var rig = new MissionRig();
        var truck = rig.Vehicle<TowTruck>();
        var line = new SceneObject("GuidanceLine", truck.transform);
        var renderer = line.AddComponent<LineRenderer>();
        var marks = new Transform[3];
        for (int i = 0; i < 3; i++) (marks[i] = new SceneObject("Mark" + i, truck.transform).transform).localPosition = new Vector3(0, 0, 2 + i * 3);
        line.AddComponent<DrawLineController>(d =>
        {
            // The same marks serve the Up and the Down set, so the test does not depend on which
            // set the line uses.
            d.lineRenderer = renderer;
            (d.Point1Up, d.Point2Up, d.Point3Up) = (marks[0], marks[1], marks[2]);
            (d.Point1Down, d.Point2Down, d.Point3Down) = (marks[0], marks[1], marks[2]);
        });
        rig.Levels.currentVehicle = truck;
        rig.App.RunFrames(2);
        Assert.True(renderer.enabled);

        // This flag alone switches the line off while the truck stays the current vehicle, and
        // clearing it brings the line back.
        rig.Levels.isJoystick = true;
        rig.App.Frame();
        Assert.False(renderer.enabled);
        rig.Levels.isJoystick = false;
        rig.App.Frame();
        Assert.True(renderer.enabled);
    }
}
