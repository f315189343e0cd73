using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Wheelhouse.Engine.Simulation;

/// <summary>
/// The app's physics: one Jitter world stepped once per fixed step (two substeps, deterministic, on the calling
/// thread). Before the step, kinematic bodies and static colliders take their transforms' poses; after it, dynamic
/// bodies write theirs back and the trigger, contact and particle callbacks are raised.
/// </summary>
public sealed partial class PhysicsWorld : IEngineSystem, IDisposable
{
    internal const float DefaultFriction = 0.6f;
    const float TeleportDistance = 5f;

    // The last world asked for on this thread, so a lookup per collider or query costs a comparison.
    [ThreadStatic] static App? cachedApp;
    [ThreadStatic] static PhysicsWorld? cachedWorld;

    readonly List<Rigidbody> bodies = new();
    readonly List<Collider> staticColliders = new();
    readonly List<Collider> triggers = new();
    readonly List<HingeJoint> joints = new();
    readonly List<Collider> reattach = new(), nearColliders = new();
    readonly List<WheelCollider> nearWheels = new();
    readonly List<Jitter2.Dynamics.Constraints.Constraint> parting = new();
    /// <summary>Bodies out of the world that keep a parked Jitter body: the room the body list keeps for them.</summary>
    int parkedBodies;
    readonly Dictionary<ulong, Collider> shapeOwners = new();
    readonly World.WorldStep subStep;

    internal World World { get; } = new();
    internal ContactEvents Events { get; }
    internal PhysicsQueries Queries { get; }
    internal IReadOnlyList<Rigidbody> Bodies => bodies;
    internal IReadOnlyList<Collider> Triggers => triggers;

    /// <summary>Physics steps taken so far.</summary>
    public int StepCount { get; private set; }

    PhysicsWorld()
    {
        World.SubstepCount = 2;
        World.SolveMode = SolveMode.Deterministic;
        World.Gravity = new JVector(0f, -9.81f, 0f);
        MakeContactStores();
        JitterRoom.GiveWorld(World);
        World.BroadPhaseFilter = new TriggerPairFilter();
        Events = new ContactEvents(this);
        Queries = new PhysicsQueries(this);
        subStep = OnSubStep;
        World.PreSubStep += subStep;
    }

    /// <summary>
    /// Jitter makes some of its stores the first time moving bodies touch or are jointed, and a part of its contact
    /// table for each share of body pairs as the first pair of that share meets: a heap of boxes meeting once, far below
    /// everything, two of them hinged, makes them with the world, and sets up and compiles the library's joint code, so
    /// that touching in play allocates nothing, and hitching little more than the joint itself.
    /// </summary>
    void MakeContactStores()
    {
        const int Boxes = 12;
        var heap = new Jitter2.Dynamics.RigidBody[Boxes];
        for (int i = 0; i < Boxes; i++)
        {
            heap[i] = World.CreateRigidBody();
            heap[i].AddShape(new Jitter2.Collision.Shapes.BoxShape(1f));
            heap[i].Position = new JVector(0.05f * i, -10000f, 0f);
        }
        _ = new Jitter2.Dynamics.Constraints.HingeJoint(World, heap[0], heap[1], heap[0].Position, JVector.UnitY,
            Jitter2.Dynamics.Constraints.AngularLimit.FromDegree(-45f, 45f), Jitter2.Dynamics.Constraints.JointDrive.None);
        World.Step(Clock.FixedStep, false);
        foreach (var box in heap) World.Remove(box);
    }

    /// <summary>The physics world of <paramref name="app"/>, created on first use.</summary>
    public static PhysicsWorld Of(App app)
    {
        if (cachedApp == app && cachedWorld != null) return cachedWorld;
        var world = app.GetSystem<PhysicsWorld>();
        if (world == null)
        {
            world = new PhysicsWorld();
            app.Lifecycle.ComponentDestroyed += world.ForgetKept;
            app.AddSystem(SystemStage.AfterInput, new PhysicsPoseRestore(world));
            app.AddSystem(SystemStage.PhysicsStep, world);
            app.AddSystem(SystemStage.BeforeDraw, new PhysicsPoseSmoothing(world));
        }
        cachedApp = app;
        cachedWorld = world;
        return world;
    }

    internal static PhysicsWorld Current => Of(App.Current);

    public Vector3 Gravity
    {
        get => World.Gravity;
        set
        {
            World.Gravity = value;
            foreach (var rb in bodies) rb.WakeUp();
        }
    }

    public void Dispose()
    {
        World.Dispose();
        if (cachedWorld == this) { cachedWorld = null; cachedApp = null; }
    }

    /// <summary>One physics step of the fixed length.</summary>
    public void Run(App app)
    {
        float dt = app.Clock.FixedDeltaTime;
        if (dt <= 0f) return;
        // Named apart for the benchmarks' blame: the poses handed in, the library's step, the pairs found, the callbacks.
        long mark = AllocationWatch.Begin();
        BeforeStep(dt);
        mark = AllocationWatch.Next(mark, this, "poses");
        World.Step(dt, false);
        mark = AllocationWatch.Next(mark, this, "step");
        AfterStep();
        StepCount++;
        Events.Collect();
        mark = AllocationWatch.Next(mark, this, "pairs");
        particleSegments = 0;
        Events.Dispatch();
        AllocationWatch.End(mark, this, "callbacks");
    }

    void BeforeStep(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.massDirty) RefreshMass(rb);
            if (rb.isKinematic) FollowTransform(rb, dt);
            else TakeMovedTransform(rb);
            if (rb.wheels.Count > 0) VehicleMath.SettleToSleep(rb);
            UpdateShapePoses(rb);
        }
        for (int i = 0; i < staticColliders.Count; i++) FollowTransform(staticColliders[i]);
        for (int i = 0; i < joints.Count; i++) joints[i].Sync(this);
    }

    void AfterStep()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var b = rb.body!;
            rb.previousPosition = rb.writtenPosition;
            rb.previousRotation = rb.writtenRotation;
            if (rb.isKinematic || !b.IsActive) continue;
            Quaternion rot = b.Orientation;
            var origin = (Vector3)b.Position - Vector3.Transform(rb.centerOfMass, rot);
            var t = rb.transform;
            t.SetPositionAndRotation(origin, rot);
            rb.writtenPosition = t.position;
            rb.writtenRotation = t.rotation;
        }
    }

    void OnSubStep(TimeStep step)
    {
        float h = step.SubstepDt;
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.wheels.Count > 0 && VehicleMath.Driving(rb)) VehicleMath.Drive(this, rb, h);
        }
    }
}

/// <summary>Keeps trigger shapes out of contact generation: they never push anything.</summary>
internal sealed class TriggerPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        !(a is ColliderShape { Owner.isTrigger: true } || b is ColliderShape { Owner.isTrigger: true });
}
