using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Wheelhouse.Engine.Simulation;

/// <summary>
/// The app's physics: one Jitter world stepped once per fixed step (two substeps, deterministic, on the calling
/// thread). Before the step, kinematic bodies and static colliders take their transforms' poses; after it, dynamic
/// bodies write theirs back and the trigger, contact and particle callbacks are raised.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem, IDisposable
{
    internal const float DefaultFriction = 0.6f;
    const float TeleportDistance = 5f;

    static App? cachedApp;
    static PhysicsWorld? cachedWorld;

    readonly List<Rigidbody> bodies = new();
    readonly List<Collider> staticColliders = new();
    readonly List<Collider> triggers = new();
    readonly List<HingeJoint> joints = new();
    readonly List<Collider> reattach = new();
    readonly Dictionary<ulong, Collider> shapeOwners = new();
    readonly World.WorldStep subStep;
    int particleSegments;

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
        World.BroadPhaseFilter = new TriggerPairFilter();
        Events = new ContactEvents(this);
        Queries = new PhysicsQueries(this);
        subStep = OnSubStep;
        World.PreSubStep += subStep;
    }

    /// <summary>The physics world of <paramref name="app"/>, created on first use.</summary>
    public static PhysicsWorld Of(App app)
    {
        if (cachedApp == app && cachedWorld != null) return cachedWorld;
        var world = app.GetSystem<PhysicsWorld>();
        if (world == null)
        {
            world = new PhysicsWorld();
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
        BeforeStep(dt);
        World.Step(dt, false);
        AfterStep();
        StepCount++;
        Events.Collect();
        particleSegments = 0;
        Events.Dispatch();
    }

    internal bool ParticleSegment(SceneObject emitter, Vector3 from, Vector3 to, out RaycastHit hit, int layerMask)
    {
        hit = default;
        if (particleSegments >= Physics.MaxParticleSegmentsPerStep) return false;
        particleSegments++;
        var path = to - from;
        float length = path.Length();
        if (length < 1e-6f) return false;
        if (!Queries.Raycast(from, path, out hit, length, layerMask, FindBody(emitter.transform), true)) return false;
        Events.AddParticleHit(emitter, hit.collider);
        return true;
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

    // ---- bodies ----

    internal void AddBody(Rigidbody rb)
    {
        if (rb.body != null) return;
        var t = rb.transform;
        var b = World.CreateRigidBody();
        b.Position = t.position + Vector3.Transform(rb.centerOfMass, t.rotation);
        b.Orientation = t.rotation;
        b.Tag = rb;
        b.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        rb.Configure(b);
        rb.writtenPosition = rb.previousPosition = t.position;
        rb.writtenRotation = rb.previousRotation = t.rotation;
        bodies.Add(rb);
        foreach (var c in rb.GetComponentsInChildren<Collider>())
            if (c.inWorld && FindBody(c) == rb) { Detach(c); Attach(c, rb); }
        foreach (var w in rb.GetComponentsInChildren<WheelCollider>())
            if (w.inWorld && FindBody(w) == rb) MoveWheel(w, rb);
        RefreshMass(rb);
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (rb.body == null) return;
        reattach.Clear();
        reattach.AddRange(rb.colliders);
        foreach (var c in reattach) Detach(c);
        var wheels = rb.wheels.ToArray();
        var removed = rb.body;
        rb.Detached();
        World.Remove(removed);
        bodies.Remove(rb);
        foreach (var c in reattach)
        {
            if (c.isActiveAndEnabled && !c.sceneObject.PendingDestroy) Attach(c, FindBody(c));
            else Unregister(c);
        }
        foreach (var w in wheels) MoveWheel(w, w.isActiveAndEnabled && !w.sceneObject.PendingDestroy ? FindBody(w) : null);
        reattach.Clear();
    }

    internal void ApplyMotionType(Rigidbody rb)
    {
        var b = rb.body!;
        if (rb.isKinematic)
        {
            b.MotionType = MotionType.Kinematic;
            b.Velocity = JVector.Zero;
            b.AngularVelocity = JVector.Zero;
        }
        else
        {
            b.MotionType = MotionType.Dynamic;
            b.Velocity = JVector.Zero;
            b.AngularVelocity = JVector.Zero;
            rb.massDirty = true;
            RefreshMass(rb);
            // The body keeps exactly the pose its transform shows.
            var t = rb.transform;
            b.Position = t.position + Vector3.Transform(rb.centerOfMass, t.rotation);
            b.Orientation = t.rotation;
            rb.writtenPosition = rb.previousPosition = t.position;
            rb.writtenRotation = rb.previousRotation = t.rotation;
        }
        b.SetActivationState(true);
    }

    /// <summary>The nearest body in the world on the object or above it.</summary>
    internal static Rigidbody? FindBody(Component c) => FindBody(c.transform);

    internal static Rigidbody? FindBody(Transform start)
    {
        for (var t = start; t != null; t = t.parent)
        {
            var rb = t.sceneObject.GetComponent<Rigidbody>();
            if (rb?.body != null) return rb;
        }
        return null;
    }

    void TakeMovedTransform(Rigidbody rb)
    {
        var t = rb.transform;
        var pos = t.position;
        var rot = t.rotation;
        if (pos == rb.writtenPosition && rot == rb.writtenRotation) return;
        var b = rb.body!;
        b.Position = pos + Vector3.Transform(rb.centerOfMass, rot);
        b.Orientation = rot;
        b.SetActivationState(true);
        rb.writtenPosition = rb.previousPosition = pos;
        rb.writtenRotation = rb.previousRotation = rot;
    }

    /// <summary>Draws interpolated bodies between their last two step poses.</summary>
    internal void ShowSmoothedPoses(float fraction)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.interpolation != RigidbodyInterpolation.Interpolate || rb.isKinematic) continue;
            var t = rb.transform;
            if (t.position != rb.writtenPosition || t.rotation != rb.writtenRotation) continue;
            t.SetPositionAndRotation(Vector3.Lerp(rb.previousPosition, rb.writtenPosition, fraction),
                Quaternion.Slerp(rb.previousRotation, rb.writtenRotation, fraction));
            rb.drawnPosition = t.position;
            rb.drawnRotation = t.rotation;
            rb.showsDrawnPose = true;
        }
    }

    /// <summary>Puts the physics poses back before the frame's steps, unless game code moved the object since.</summary>
    internal void RestorePhysicsPoses()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.showsDrawnPose) continue;
            rb.showsDrawnPose = false;
            var t = rb.transform;
            if (t.position != rb.drawnPosition || t.rotation != rb.drawnRotation) continue;
            t.SetPositionAndRotation(rb.writtenPosition, rb.writtenRotation);
            rb.writtenPosition = t.position;
            rb.writtenRotation = t.rotation;
        }
    }

    /// <summary>Gives a kinematic body the velocities that carry it to its transform's pose within the step.</summary>
    static void FollowTransform(Rigidbody rb, float dt)
    {
        var b = rb.body!;
        var t = rb.transform;
        var rot = t.rotation;
        var target = t.position + Vector3.Transform(rb.centerOfMass, rot);
        var delta = target - (Vector3)b.Position;
        var turn = VehicleMath.AxisAngle(rot * Quaternion.Conjugate(b.Orientation));
        if (delta.Length() > TeleportDistance)
        {
            b.Position = target;
            b.Orientation = rot;
            b.Velocity = JVector.Zero;
            b.AngularVelocity = JVector.Zero;
            return;
        }
        bool still = delta.LengthSquared() < 1e-12f && turn.LengthSquared() < 1e-12f;
        b.Velocity = still ? JVector.Zero : delta / dt;
        b.AngularVelocity = still ? JVector.Zero : turn / dt;
        if (!still) b.SetActivationState(true);
    }

    static void FollowTransform(Collider c)
    {
        var t = c.transform;
        var pos = t.position;
        var rot = t.rotation;
        if (pos == c.syncedPosition && rot == c.syncedRotation) return;
        c.syncedPosition = pos;
        c.syncedRotation = rot;
        c.staticBody!.Position = pos;
        c.staticBody.Orientation = rot;
    }

    // ---- colliders ----

    internal void AddCollider(Collider c)
    {
        if (c.inWorld) return;
        c.inWorld = true;
        if (c.isTrigger) triggers.Add(c);
        Attach(c, FindBody(c));
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.inWorld) return;
        Detach(c);
        Unregister(c);
    }

    internal void RebuildCollider(Collider c)
    {
        var rb = c.attachedRigidbody;
        Detach(c);
        triggers.Remove(c);
        if (c.isTrigger) triggers.Add(c);
        Attach(c, rb);
    }

    void Unregister(Collider c)
    {
        c.inWorld = false;
        triggers.Remove(c);
        Events.ColliderRemoved(c);
    }

    void Attach(Collider c, Rigidbody? rb)
    {
        var t = c.transform;
        var shape = new ColliderShape(c.CreateShape(Collider.AbsScale(t.lossyScale)), c);
        c.shape = shape;
        c.attachedRigidbody = rb;
        if (rb != null)
        {
            SetShapePose(c, rb, force: true);
            rb.body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            rb.colliders.Add(c);
            rb.massDirty = true;
            rb.WakeUp();
        }
        else
        {
            var b = World.CreateRigidBody();
            c.syncedPosition = t.position;
            c.syncedRotation = t.rotation;
            b.Position = c.syncedPosition;
            b.Orientation = c.syncedRotation;
            b.Tag = c;
            b.Friction = DefaultFriction;
            shape.Translation = c.center * Collider.AbsScale(t.lossyScale);
            shape.Transformation = JMatrix.CreateFromQuaternion(c.ShapeRotation);
            b.AddShape(shape, MassInertiaUpdateMode.Preserve);
            b.MotionType = MotionType.Static;
            c.staticBody = b;
            staticColliders.Add(c);
        }
        shapeOwners[shape.ShapeId] = c;
    }

    void Detach(Collider c)
    {
        var shape = c.shape;
        if (shape == null) return;
        shapeOwners.Remove(shape.ShapeId);
        if (c.staticBody != null)
        {
            World.Remove(c.staticBody);
            c.staticBody = null;
            staticColliders.Remove(c);
        }
        else if (c.attachedRigidbody is { } rb)
        {
            if (rb.body != null)
            {
                rb.body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                rb.massDirty = true;
                rb.WakeUp();
            }
            rb.colliders.Remove(c);
        }
        c.shape = null;
        c.attachedRigidbody = null;
    }

    internal Collider? ColliderOfShape(ulong shapeId) => shapeOwners.GetValueOrDefault(shapeId);

    /// <summary>Places a body's collider shape where its transform is, relative to the centre of mass.</summary>
    static bool SetShapePose(Collider c, Rigidbody rb, bool force)
    {
        var bodyTransform = rb.transform;
        var inverse = Quaternion.Conjugate(bodyTransform.rotation);
        var t = c.transform;
        var point = t.TransformPoint(c.center);
        var local = Vector3.Transform(point - bodyTransform.position, inverse) - rb.centerOfMass;
        var turn = inverse * t.rotation * c.ShapeRotation;
        if (!force && Vector3.DistanceSquared(local, c.syncedPosition) < 1e-10f
            && Vector4.DistanceSquared(AsVector(turn), AsVector(c.syncedRotation)) < 1e-12f) return false;
        c.syncedPosition = local;
        c.syncedRotation = turn;
        c.shape!.Translation = local;
        c.shape.Transformation = JMatrix.CreateFromQuaternion(turn);
        return true;
    }

    static Vector4 AsVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    static void UpdateShapePoses(Rigidbody rb)
    {
        bool moved = false;
        for (int i = 0; i < rb.colliders.Count; i++) moved |= SetShapePose(rb.colliders[i], rb, force: false);
        if (moved) rb.WakeUp();
    }

    /// <summary>Mass from the body's setting, inertia and (unless set) centre of mass from its solid colliders.</summary>
    static void RefreshMass(Rigidbody rb)
    {
        rb.massDirty = false;
        var b = rb.body!;
        if (!rb.HasExplicitCenter) rb.SetComputedCenter(VolumeCentre(rb));
        var t = rb.transform;
        b.Position = t.position + Vector3.Transform(rb.centerOfMass, t.rotation);
        for (int i = 0; i < rb.colliders.Count; i++) SetShapePose(rb.colliders[i], rb, force: true);
        if (rb.isKinematic) return;
        var inertia = JSymmetricMatrix.Zero;
        float volume = 0f;
        foreach (var c in rb.colliders)
        {
            if (c.isTrigger) continue;
            c.shape!.CalculateMassInertia(out var shapeInertia, out _, out var shapeMass);
            inertia += shapeInertia;
            volume += shapeMass;
        }
        float mass = rb.mass;
        inertia = volume > 1e-9f ? inertia * (mass / volume) : JSymmetricMatrix.Identity * (0.1f * mass);
        b.SetMassInertia(inertia, mass);
    }

    static Vector3 VolumeCentre(Rigidbody rb)
    {
        var bodyTransform = rb.transform;
        var inverse = Quaternion.Conjugate(bodyTransform.rotation);
        Vector3 sum = Vector3.Zero;
        float volume = 0f;
        foreach (var c in rb.colliders)
        {
            if (c.isTrigger) continue;
            c.shape!.OriginalShape.CalculateMassInertia(out _, out _, out var v);
            var point = Vector3.Transform(c.transform.TransformPoint(c.center) - bodyTransform.position, inverse);
            sum += point * v;
            volume += v;
        }
        return volume > 1e-9f ? sum / volume : Vector3.Zero;
    }

    // ---- wheels and joints ----

    internal void AddWheel(WheelCollider w)
    {
        if (w.inWorld) return;
        w.inWorld = true;
        MoveWheel(w, FindBody(w));
    }

    internal void RemoveWheel(WheelCollider w)
    {
        if (!w.inWorld) return;
        MoveWheel(w, null);
        w.inWorld = false;
    }

    void MoveWheel(WheelCollider w, Rigidbody? rb)
    {
        w.attachedRigidbody?.wheels.Remove(w);
        w.attachedRigidbody = rb;
        if (rb != null) { rb.wheels.Add(w); rb.WakeUp(); }
    }

    internal void AddJoint(HingeJoint j) { if (!joints.Contains(j)) joints.Add(j); }
    internal void RemoveJoint(HingeJoint j) => joints.Remove(j);
}

/// <summary>Keeps trigger shapes out of contact generation: they never push anything.</summary>
internal sealed class TriggerPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        !(a is ColliderShape { Owner.isTrigger: true } || b is ColliderShape { Owner.isTrigger: true });
}

internal sealed class PhysicsPoseSmoothing(PhysicsWorld world) : IEngineSystem
{
    public void Run(App app) => world.ShowSmoothedPoses(app.Clock.FixedStepFraction);
}

internal sealed class PhysicsPoseRestore(PhysicsWorld world) : IEngineSystem
{
    public void Run(App app) => world.RestorePhysicsPoses();
}
