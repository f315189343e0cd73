/*
 * Checks the hinge joint that couples a trailer to a towing body, and the queries that ask the
 * world what a ray, a volume or a particle's path meets. The joint tests share the Trailer builder
 * and join or release the trailer by setting connectedBody, which takes effect as steps run. The
 * ray and overlap tests place boxes and query them directly, without a step. Particle hits return
 * their answer at once, but their callbacks wait for the next step.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Tests.Simulation;

[Collection(AllocationCounting.Name)]
public class JointAndQueryTests
{
    /// <summary>A 400 kg two-wheeled trailer whose hitch is 2.5 m in front of its axle.</summary>
    static (Rigidbody body, HingeJoint hinge) Trailer(Vector3 position)
    {
        // The trailer starts kinematic and its hinge has no connected body, so it stands still
        // until a test sets connectedBody and clears isKinematic. The caller picks a height that
        // suits wheels of radius 0.4 m.
        var root = new SceneObject("Trailer");
        root.transform.position = position;
        var shell = new SceneObject("Box", root.transform);
        shell.transform.localPosition = new Vector3(0f, 0.4f, 0f);
        shell.AddComponent<BoxCollider>(b => b.size = new Vector3(1.6f, 0.8f, 3f));
        var body = root.AddComponent<Rigidbody>(r => { r.mass = 400f; r.isKinematic = true; });
        foreach (var x in new[] { -0.8f, 0.8f })
        {
            var w = new SceneObject("Wheel", root.transform);
            w.transform.localPosition = new Vector3(x, 0f, -0.5f);
            w.AddComponent<WheelCollider>(c => { c.radius = 0.4f; c.suspensionSpring = new JointSpring(20000f, 2500f, 0.5f); });
        }
        var hinge = root.AddComponent<HingeJoint>(h => { h.anchor = new Vector3(0f, 0.3f, 2f); h.axis = Vector3.UnitY; });
        return (body, hinge);
    }

    /// <summary>
    /// A trailer hitched in play, after the code warm-up and a collection (which lets the runtime drop its weakly held
    /// per-class caches), costs the joint's own parts and nothing more: the library's joint types were set up with the
    /// world, and the caches its constraints are made through are kept.
    /// </summary>
    [Fact]
    public async Task HitchingInPlayAfterACollectionAllocatesOnlyTheJointsOwnParts()
    {
        // Warming the engine code first keeps one-time costs of first use out of the measurement
        // below.
        await CodeWarmUp.Start(CodeWarmUp.Engine);
        using var scene = new PhysicsScene();
        scene.Ground();
        var (_, hinge) = Trailer(new Vector3(0f, 0.45f, 0f));
        var truck = PhysicsScene.Box("Truck", new Vector3(0f, 1f, 3.5f), new Vector3(1.8f, 1.2f, 3f), kinematic: true);
        // The steps put both bodies in the world before the hitching, so that their own setup is
        // not counted as part of the joint's cost.
        scene.Steps(5);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        hinge.connectedBody = truck;
        // The reading starts after connectedBody is set, because the joint is made during the step
        // that follows. IsConnected then proves that the measured step really did that work.
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Steps(1);
        Assert.True(hinge.IsConnected);
        // The joint, its two constraints and its list of them.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 320);
    }

    [Fact]
    public void TrailerOnAHingeFollowsTheTowingBodyAndStaysPutOnceReleased()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var (trailer, hinge) = Trailer(new Vector3(0f, 0.45f, 0f));
        // The truck's rear face is at 3.5 - 1.5 = 2, the same z as the trailer's hitch anchor, so
        // the joint starts without a gap to pull shut.
        var truck = PhysicsScene.Box("Truck", new Vector3(0f, 1f, 3.5f), new Vector3(1.8f, 1.2f, 3f), kinematic: true);
        scene.Steps(5);
        hinge.connectedBody = truck;
        trailer.isKinematic = false;
        scene.Steps(10);
        Assert.True(hinge.IsConnected);
        // The truck moves 250 × 0.08 = 20 m, from z 3.5 to 23.5. The trailer began 3.5 m behind
        // it, so a gap under 4.5 m means the hinge held.
        for (int i = 0; i < 250; i++)
        {
            truck.transform.position += new Vector3(0f, 0f, 0.08f);
            scene.Steps(1);
        }
        Assert.True(trailer.transform.position.Z > 15f, $"trailer followed to {trailer.transform.position}");
        Assert.True(truck.transform.position.Z - trailer.transform.position.Z < 4.5f);

        hinge.connectedBody = null;
        scene.Steps(5);
        Assert.False(hinge.IsConnected);
        // The truck drives another 8 m without the trailer. The two seconds after that let the
        // trailer roll out, so that the parked position is taken once it should be at rest.
        for (int i = 0; i < 100; i++)
        {
            truck.transform.position += new Vector3(0f, 0f, 0.08f);
            scene.Steps(1);
        }
        scene.Seconds(2f);
        var parked = trailer.transform.position;
        scene.Seconds(2f);
        Assert.True(Vector3.Distance(parked, trailer.transform.position) < 0.05f, $"moved from {parked} to {trailer.transform.position}");
        Assert.True(truck.transform.position.Z - parked.Z > 8f, "left behind");
    }

    [Fact]
    public void RaycastHitsTheNearestColliderAndCanIgnoreABodyALayerOrTriggers()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var near = PhysicsScene.Box("Near", new Vector3(0f, 1f, 5f), Vector3.One, kinematic: true);
        PhysicsScene.StaticBox("Far", new Vector3(0f, 1f, 10f), Vector3.One);
        // The zone lies nearest to the origin, from z 1.5 to 2.5, so the first cast also proves
        // that triggers are passed over unless queryTriggers is set.
        var zone = PhysicsScene.StaticBox("Zone", new Vector3(0f, 1f, 2f), Vector3.One, trigger: true);
        var origin = new Vector3(0f, 1f, 0f);

        Assert.True(Physics.Raycast(origin, Vector3.UnitZ, out var hit, 100f));
        Assert.Equal("Near", hit.collider.name);
        Assert.Equal(4.5f, hit.distance, 2);
        Assert.Equal(new Vector3(0f, 1f, 4.5f), hit.point);
        Assert.Equal(-1f, hit.normal.Z, 3);
        Assert.Same(near, hit.rigidbody);

        Assert.True(Physics.Raycast(origin, Vector3.UnitZ, out hit, 100f, ignoreBody: near));
        Assert.Equal("Far", hit.collider.name);
        near.sceneObject.layer = 8;
        // The mask has every bit set but bit 8, the layer just given to the near box, so the ray
        // goes on to the far one.
        Assert.True(Physics.Raycast(origin, Vector3.UnitZ, out hit, 100f, layerMask: ~(1 << 8)));
        Assert.Equal("Far", hit.collider.name);
        // A 3 m ray ends before the near box's face at 4.5, so the trigger is the only thing in
        // reach: nothing by default, the zone when triggers are asked for.
        Assert.False(Physics.Raycast(origin, Vector3.UnitZ, out _, 3f));
        Assert.True(Physics.Raycast(origin, Vector3.UnitZ, out hit, 3f, queryTriggers: true));
        Assert.Same(zone, hit.collider);

        var all = Physics.RaycastAll(origin, Vector3.UnitZ, 100f);
        // The order matters here: the nearer hit comes first. The zone is left out and layer 8 is
        // included by default.
        Assert.Equal(["Near", "Far"], all.Select(h => h.collider.name));
    }

    [Fact]
    public void OverlapsFindTheCollidersInsideTheVolume()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.StaticBox("A", new Vector3(0f, 0f, 0f), Vector3.One);
        PhysicsScene.StaticBox("B", new Vector3(3f, 0f, 0f), Vector3.One);
        PhysicsScene.StaticBox("T", new Vector3(0f, 0f, 3f), Vector3.One, trigger: true);
        // The sphere reaches from x 0.4 to 2.0, so it overlaps A, which ends at 0.5, and misses B,
        // which starts at 2.5.
        Assert.Equal(["A"], Physics.OverlapSphere(new Vector3(1.2f, 0f, 0f), 0.8f).Select(c => c.name));
        // The second vector holds half extents: 1.5 ± 1.2 covers x 0.3 to 2.7 and meets both
        // boxes, while a full width of 1.2 would meet neither. The names are sorted so that the
        // test does not depend on the order of the result.
        Assert.Equal(["A", "B"], Physics.OverlapBox(new Vector3(1.5f, 0f, 0f), new Vector3(1.2f, 0.5f, 0.5f)).Select(c => c.name).Order());
        Assert.Empty(Physics.OverlapSphere(new Vector3(0f, 0f, 3f), 1f));
        Assert.Single(Physics.OverlapSphere(new Vector3(0f, 0f, 3f), 1f, queryTriggers: true));
    }

    [Fact]
    public void ParticleSegmentsReportHitsToBothSidesOncePerStep()
    {
        using var scene = new PhysicsScene();
        var fire = PhysicsScene.StaticBox("Fire", new Vector3(0f, 0f, 5f), Vector3.One);
        var fireLog = fire.sceneObject.AddComponent<ContactLog>();
        PhysicsScene.StaticBox("Wall", new Vector3(5f, 0f, 0f), Vector3.One);
        var hose = new SceneObject("Hose");
        var hoseLog = hose.AddComponent<ContactLog>();
        // The segment crosses the fire's front face at z 4.5, so each of the three calls is a hit.
        // They must still merge into one event for each side when the step runs.
        for (int i = 0; i < 3; i++)
            Assert.True(Physics.ParticleSegment(hose, new Vector3(0f, 0f, 4f), new Vector3(0f, 0f, 4.8f), out var hit));
        Assert.False(Physics.ParticleStep(hose, Vector3.Zero, new Vector3(0f, 10f, 0f), 0.02f, out _));
        Assert.Empty(fireLog.Events);
        scene.Steps(1);
        Assert.Equal(["particle Hose"], fireLog.Events);
        Assert.Equal(["particle Fire"], hoseLog.Events);
        // A second step without new segments must add nothing, which shows that reported hits are
        // cleared and not sent again.
        scene.Steps(1);
        Assert.Single(fireLog.Events);
    }
}
