/*
 * Checks which enter and exit callbacks the physics engine delivers as colliders begin and stop
 * touching, both for triggers and for solid contacts. A typical test opens a PhysicsScene, puts a
 * ContactLog on the objects it watches, advances whole steps and compares the recorded strings,
 * whose order is the order of delivery. The scene is opened before any object is made, since the
 * static helpers take no scene argument. Closing it at the end of the test also fails the test if
 * a callback threw. Two tests measure allocation while prepared objects are switched on.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Tests.Simulation;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests do not overlap with
/// the other classes that carry this name.
/// </summary>
[Collection(AllocationCounting.Name)]
public class ContactTests
{
    /// <summary>
    /// The neighbour spans x 2.5 to 4.5 and the zone x -3 to 3, so the two static colliders overlap
    /// from the start and must still log nothing. The car, 0.9 m to either side of x = 0, passes
    /// clear of the neighbour.
    /// </summary>
    [Fact]
    public void TriggerReportsOneEnterAndOneExitForAVehicleDrivingThroughAndNoneForAStaticNeighbour()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var zone = PhysicsScene.StaticBox("Zone", new Vector3(0f, 1f, 12f), new Vector3(6f, 2f, 3f), trigger: true);
        var zoneLog = zone.sceneObject.AddComponent<ContactLog>();
        PhysicsScene.StaticBox("Neighbour", new Vector3(3.5f, 1f, 12f), new Vector3(2f, 2f, 2f));
        var car = PhysicsScene.Car(new Vector3(0f, 0.6f, 0f));
        // This log sits on the root with the Rigidbody, while the box collider is on the child
        // "Body". It therefore also proves that a child collider's events reach the body's object.
        var carLog = car.Body.sceneObject.AddComponent<ContactLog>();
        car.Motor(400f);
        scene.Seconds(6f);
        // The car's box reaches 2 m behind its origin, so past z = 20 its tail is at 18 or more,
        // well beyond the zone's far face at 13.5, and the exit is due.
        Assert.True(car.Position.Z > 20f);
        Assert.Equal(["trigger enter Body", "trigger exit Body"], zoneLog.Events);
        Assert.Equal(["trigger enter Zone", "trigger exit Zone"], carLog.Events);
    }

    [Fact]
    public void KinematicBodyMovedByItsTransformTriggersAStaticZone()
    {
        using var scene = new PhysicsScene();
        var zone = PhysicsScene.StaticBox("Zone", new Vector3(0f, 0f, 5f), new Vector3(2f), trigger: true);
        var log = zone.sceneObject.AddComponent<ContactLog>();
        var hook = PhysicsScene.Box("Hook", Vector3.Zero, new Vector3(0.5f), kinematic: true);
        // The hook travels 10 m in steps of 0.1 m, far less than its own 0.5 m, so it cannot skip
        // the zone. It overlaps while its centre is between z 3.75 and 6.25, and ends outside.
        for (int i = 0; i < 100; i++) { hook.transform.position += new Vector3(0f, 0f, 0.1f); scene.Steps(1); }
        Assert.Equal(["trigger enter Hook", "trigger exit Hook"], log.Events);
    }

    [Fact]
    public void ContactBeginCarriesAPointOnTheTouchedSurfaceWithNormalsAwayFromTheOtherSide()
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground(top: 1f);
        var groundLog = ground.sceneObject.AddComponent<ContactLog>();
        var box = PhysicsScene.Box("Box", new Vector3(2f, 3f, 0f), Vector3.One, mass: 5f);
        var boxLog = box.sceneObject.AddComponent<ContactLog>();
        // The box drops from y = 3 onto a floor whose top is at 1, which leaves time for the first
        // touch and for settling. A bounce that was reported as a second enter would break the
        // counts of one.
        scene.Seconds(2f);
        Assert.Equal(1, groundLog.Count("collision enter Box"));
        Assert.Equal(1, boxLog.Count("collision enter Ground"));
        var onGround = groundLog.FirstPoints[0];
        Assert.InRange(onGround.point.Y, 0.97f, 1.03f);
        // The box is 1 m wide and centred at x = 2, so a touched point lies between 1.5 and 2.5,
        // with 0.05 m allowed on either side.
        Assert.InRange(onGround.point.X, 1.45f, 2.55f);
        // The two sides get opposite normals for the same touch: the ground's points down, away
        // from the box, and the box's points up, away from the ground.
        Assert.Equal(-1f, onGround.normal.Y, 2);
        Assert.Equal(1f, boxLog.FirstPoints[0].normal.Y, 2);
    }

    [Fact]
    public void ObjectDestroyedMidContactGetsExactlyOneExit()
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground();
        var groundLog = ground.sceneObject.AddComponent<ContactLog>();
        // The zone reaches from y -1 to 2, so it overlaps the ground as well as the box. The exact
        // lists below hold only if that static pair stays silent.
        var zone = PhysicsScene.StaticBox("Zone", new Vector3(0f, 0.5f, 0f), new Vector3(3f), trigger: true);
        var zoneLog = zone.sceneObject.AddComponent<ContactLog>();
        var box = PhysicsScene.Box("Box", new Vector3(0f, 0.5f, 0f), Vector3.One);
        scene.Seconds(1f);
        Assert.Equal(["trigger enter Box"], zoneLog.Events);
        Assert.Equal(["collision enter Box"], groundLog.Events);
        SceneObject.Destroy(box.sceneObject);
        // Running a full second after the destruction, not one step, also catches an exit that is
        // sent twice.
        scene.Seconds(1f);
        Assert.Equal(["trigger enter Box", "trigger exit Box"], zoneLog.Events);
        Assert.Equal(["collision enter Box", "collision exit Box"], groundLog.Events);
    }

    /// <summary>A level's goal zone starts switched off; its stage switches it on in play, and later off again.</summary>
    [Fact]
    public void AZoneSwitchedOffAtLoadAndPreparedComesOnWithoutAllocatingAndStillSeesTheEntry()
    {
        using var scene = new PhysicsScene();
        // Another zone already in the world, as a level has, so the world's lists have room.
        PhysicsScene.StaticBox("Other", new Vector3(20f, 0f, 0f), new Vector3(3f), trigger: true);
        var level = new SceneObject("Level");
        var zone = new SceneObject("Zone", level.transform);
        zone.SetActive(false);
        zone.transform.position = new Vector3(0f, 0f, 4f);
        zone.AddComponent<BoxCollider>(b => { b.size = new Vector3(3f); b.isTrigger = true; });
        var zoneLog = zone.AddComponent<ContactLog>();
        var box = PhysicsScene.Box("Box", Vector3.Zero, Vector3.One);
        box.useGravity = false;
        // These steps bring the box and the other zone into the world, so the count taken next is
        // a settled baseline that does not yet include the body prepared for the switched-off
        // zone.
        scene.Steps(3);
        var world = PhysicsWorld.Of(scene.App).World;
        int bodies = world.RigidBodies.Count;
        Physics.PrepareColliders(level);

        // The second round shows that switching the zone off does not throw away what was
        // prepared: coming on again must also cost nothing and report a new entry.
        for (int round = 0; round < 2; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            zone.SetActive(true);
            // The counter is read while the arguments are evaluated, before the assertion itself
            // runs, so only SetActive is measured.
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            // The zone covers z 2.5 to 5.5. At z = 4 the box is inside it, and back at the origin
            // its face at 0.5 is clear, so the next round begins with a fresh entry.
            box.transform.position = new Vector3(0f, 0f, 4f);
            scene.Steps(3);
            Assert.Equal(round + 1, zoneLog.Count("trigger enter Box"));
            zone.SetActive(false);
            box.transform.position = Vector3.Zero;
            scene.Steps(3);
        }
        // The body kept for the zone goes with it.
        SceneObject.Destroy(level);
        scene.Steps(1);
        Assert.Equal(bodies, world.RigidBodies.Count);
    }

    /// <summary>
    /// The notes a cash bundle throws: moving bodies with triggers, switched off at load. Prepared, they come on in
    /// play without allocating, time and again, still see what they meet, and leave no Jitter body when destroyed.
    /// </summary>
    [Fact]
    public void APreparedBodySwitchedOnInPlayAllocatesNothingAndLeavesNoBodyWhenDestroyed()
    {
        using var scene = new PhysicsScene();
        var zone = PhysicsScene.StaticBox("Zone", new Vector3(0f, 0f, 4f), new Vector3(3f), trigger: true);
        var zoneLog = zone.sceneObject.AddComponent<ContactLog>();
        // With the floor's top at -3, the 1 m weight comes to rest with its centre at -2.5, after
        // falling half a metre from -2. The range checked below follows from this.
        var ground = scene.Ground(-3f);
        // A body of the level's own, already in play.
        PhysicsScene.Box("Crate", new Vector3(-10f, -2.5f, 0f), Vector3.One);
        var effect = new SceneObject("Effect");
        var note = new SceneObject("Note", effect.transform);
        note.SetActive(false);
        note.AddComponent<Rigidbody>(r => { r.isKinematic = true; r.useGravity = false; });
        note.AddComponent<BoxCollider>(b => { b.size = Vector3.One; b.isTrigger = true; });
        var weight = new SceneObject("Weight", effect.transform);
        weight.SetActive(false);
        weight.transform.position = new Vector3(10f, -2f, 0f);
        var falling = weight.AddComponent<Rigidbody>();
        weight.AddComponent<BoxCollider>(b => b.size = Vector3.One);
        scene.Steps(3);
        var world = PhysicsWorld.Of(scene.App).World;
        // The count is taken before preparing, so it leaves out the bodies of the note and the
        // weight. Destroying the effect has to bring the world back to this number.
        int bodies = world.RigidBodies.Count;
        Physics.PrepareColliders(effect);

        for (int round = 0; round < 2; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            note.SetActive(true);
            weight.SetActive(true);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            note.transform.position = new Vector3(0f, 0f, 4f);
            scene.Seconds(1f);
            Assert.Equal(round + 1, zoneLog.Count("trigger enter Note"));
            Assert.InRange(weight.transform.position.Y, -2.55f, -2.45f);
            Assert.True(falling.IsSleeping() || falling.velocity.Length() < 0.05f, "the weight rests on the ground");
            note.SetActive(false);
            weight.SetActive(false);
            // Both objects are moved back while inactive, so the second round repeats the same
            // entry and the same fall.
            note.transform.position = Vector3.Zero;
            weight.transform.position = new Vector3(10f, -2f, 0f);
            scene.Steps(3);
        }
        Assert.Equal(["trigger enter Note", "trigger exit Note", "trigger enter Note", "trigger exit Note"], zoneLog.Events);
        SceneObject.Destroy(effect);
        scene.Steps(1);
        Assert.Equal(bodies, world.RigidBodies.Count);
        GC.KeepAlive(ground);
    }

    [Fact]
    public void DeactivatedObjectExitsOnceAndEntersAgainWhenReactivated()
    {
        using var scene = new PhysicsScene();
        var zone = PhysicsScene.StaticBox("Zone", Vector3.Zero, new Vector3(3f), trigger: true);
        var zoneLog = zone.sceneObject.AddComponent<ContactLog>();
        var box = PhysicsScene.Box("Box", Vector3.Zero, Vector3.One);
        box.useGravity = false;
        var boxLog = box.sceneObject.AddComponent<ContactLog>();
        scene.Steps(3);
        box.sceneObject.SetActive(false);
        scene.Steps(3);
        // Both logs must show the exit, including the one on the box, although its own object is
        // inactive by then.
        Assert.Equal(["trigger enter Box", "trigger exit Box"], zoneLog.Events);
        Assert.Equal(["trigger enter Zone", "trigger exit Zone"], boxLog.Events);
        box.sceneObject.SetActive(true);
        scene.Steps(3);
        Assert.Equal(2, zoneLog.Count("trigger enter Box"));
    }

    [Fact]
    public void DisabledTriggerStopsReportingLikeACollectedCoin()
    {
        using var scene = new PhysicsScene();
        var coin = PhysicsScene.StaticBox("Coin", Vector3.Zero, new Vector3(1f), trigger: true);
        var coinLog = coin.sceneObject.AddComponent<ContactLog>();
        var box = PhysicsScene.Box("Box", new Vector3(0f, 0f, -3f), new Vector3(0.5f));
        box.useGravity = false;
        box.velocity = new Vector3(0f, 0f, 2f);
        // The box's front face has 2.25 m to go at 2 m/s, so the entry comes after a little over a
        // second, within the 3 seconds given. The run stops as soon as something is logged.
        scene.App.RunUntil(() => coinLog.Events.Count > 0, 3f);
        // Only the collider is disabled and its object stays active. The box is still inside at
        // this moment, so a trigger that went on reporting could add a second enter.
        coin.enabled = false;
        scene.Seconds(3f);
        Assert.Equal(1, coinLog.Count("trigger enter Box"));
        Assert.True(Vector3.Distance(box.transform.position, Vector3.Zero) > 1f, "the trigger never pushed the box");
    }

    /// <summary>Hides the zone it enters, the way a reached goal does.</summary>
    sealed class ZoneTaker : Behaviour
    {
        public int Enters, Exits;
        /// <summary>
        /// Deactivating the zone from inside the callback changes the scene while the step's
        /// contacts are still being reported, which is the case the test below is about.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) { Enters++; other.sceneObject.SetActive(false); }
        protected internal override void OnTriggerExit(Collider other) => Exits++;
    }

    [Fact]
    public void AZoneHiddenByItsFirstEnterIsNotEnteredAgainByAnotherColliderOfTheSameBodyInTheSameStepAndExitsOnce()
    {
        using var scene = new PhysicsScene();
        PhysicsScene.StaticBox("Zone", Vector3.Zero, new Vector3(4f, 2f, 1f), trigger: true);
        var body = PhysicsScene.Box("Cab", new Vector3(-0.6f, 0f, -3f), new Vector3(0.5f));
        var bed = new SceneObject("Bed", body.transform);
        // The cab is at x -0.6 and the bed at -0.6 + 1.2 = 0.6. Both have the same depth and size,
        // so they reach the zone's front face in the same step and give two candidate entries.
        bed.transform.localPosition = new Vector3(1.2f, 0f, 0f);
        bed.AddComponent<BoxCollider>(b => b.size = new Vector3(0.5f));
        var taker = body.sceneObject.AddComponent<ZoneTaker>();
        body.useGravity = false;
        body.velocity = new Vector3(0f, 0f, 2f);
        scene.Seconds(4f);
        Assert.Equal((1, 1), (taker.Enters, taker.Exits));
    }
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(6, 2)]
    public void AContactLostForAStepOrTwoIsStillOneContact(int stepsApart, int contacts)
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground();
        var log = ground.sceneObject.AddComponent<ContactLog>();
        var box = PhysicsScene.Box("Box", new Vector3(0f, 0.5f, 0f), Vector3.One);
        scene.Seconds(1f);
        var rest = box.position;
        for (int i = 0; i < stepsApart; i++)
        {
            // The box is lifted 2 m afresh before each step with its speed cleared, so it stays
            // clear of the ground for exactly the given number of steps.
            box.position = rest + new Vector3(0f, 2f, 0f);
            box.velocity = Vector3.Zero;
            scene.Steps(1);
        }
        box.position = rest;
        box.velocity = Vector3.Zero;
        scene.Seconds(1f);
        Assert.Equal(contacts, log.Count("collision enter Box"));
        // The box ends up resting on the ground, so the last contact is still open and there is
        // one exit fewer than enters. A gap of 1 or 2 steps gives 1 enter and no exit, and a gap
        // of 6 gives 2 enters and 1 exit.
        Assert.Equal(contacts - 1, log.Count("collision exit Box"));
    }
}
