using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Wheelhouse.Engine.Simulation;

/// <summary>
/// A body moved by physics (dynamic) or by its transform (kinematic). Its origin is the object's transform; the
/// centre of mass sits at <see cref="centerOfMass"/> in local space. Colliders on the object and its children are its
/// shape. Changing anything wakes it.
/// </summary>
public sealed class Rigidbody : Component
{
    float bodyMass = 1f, linearDrag, rotationalDrag = 0.05f;
    bool kinematic, gravity = true, explicitCenter;
    Vector3 center, storedVelocity, storedAngularVelocity;
    RigidbodyConstraints frozen;

    internal RigidBody? body;
    /// <summary>While out of the world: the Jitter body it had, or one made for it ahead, parked for when it comes back.</summary>
    internal RigidBody? keptBody;
    internal readonly List<Collider> colliders = new();
    internal readonly List<WheelCollider> wheels = new();
    internal bool massDirty;
    internal Vector3 writtenPosition;
    internal Quaternion writtenRotation;
    internal Vector3 previousPosition, drawnPosition;
    internal Quaternion previousRotation, drawnRotation;
    internal bool showsDrawnPose;
    internal int restSteps;

    public float mass
    {
        get => bodyMass;
        set { bodyMass = MathF.Max(1e-4f, value); massDirty = true; WakeUp(); }
    }

    /// <summary>Kinematic bodies follow their transform and push dynamic ones; switching keeps the pose exactly.</summary>
    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            kinematic = value;
            if (body != null) PhysicsWorld.Current.ApplyMotionType(this);
        }
    }

    public bool useGravity
    {
        get => gravity;
        set { gravity = value; if (body != null) body.AffectedByGravity = value; WakeUp(); }
    }

    /// <summary>Linear drag per second (0 = none).</summary>
    public float drag { get => linearDrag; set { linearDrag = MathF.Max(0f, value); ApplyDamping(); } }
    public float angularDrag { get => rotationalDrag; set { rotationalDrag = MathF.Max(0f, value); ApplyDamping(); } }

    /// <summary>Centre of mass in local space; by default the volume centre of the colliders.</summary>
    public Vector3 centerOfMass
    {
        get => center;
        set { center = value; explicitCenter = true; massDirty = true; WakeUp(); }
    }

    public void ResetCenterOfMass() { explicitCenter = false; massDirty = true; WakeUp(); }

    internal bool HasExplicitCenter => explicitCenter;
    internal void SetComputedCenter(Vector3 value) => center = value;

    public Vector3 worldCenterOfMass => body != null ? (Vector3)body.Position : transform.TransformPoint(center);

    public Vector3 velocity
    {
        get => body != null ? body.Velocity : storedVelocity;
        set
        {
            storedVelocity = value;
            if (body == null || kinematic) return;
            // Holding a sleeping body still (as parked vehicles are, every step) must not wake it.
            if (!body.IsActive && value == Vector3.Zero) return;
            body.Velocity = value;
            body.SetActivationState(true);
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 angularVelocity
    {
        get => body != null ? body.AngularVelocity : storedAngularVelocity;
        set
        {
            storedAngularVelocity = value;
            if (body == null || kinematic) return;
            // Holding a sleeping body still (as parked vehicles are, every step) must not wake it.
            if (!body.IsActive && value == Vector3.Zero) return;
            body.AngularVelocity = value;
            body.SetActivationState(true);
        }
    }

    /// <summary>Smooths the drawn pose between physics steps; game code still reads the physics pose during updates.</summary>
    public RigidbodyInterpolation interpolation { get; set; }

    public RigidbodyConstraints constraints
    {
        get => frozen;
        set { frozen = value; if (body != null) body.AllowedMotion = AllowedMotion(value); WakeUp(); }
    }

    /// <summary>World position of the body's origin (its transform).</summary>
    public Vector3 position
    {
        get => transform.position;
        set { transform.position = value; WakeUp(); }
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set { transform.rotation = value; WakeUp(); }
    }

    /// <summary>Moves a kinematic body to the pose over the next physics step (dynamic bodies are placed there).</summary>
    public void MovePosition(Vector3 target) => position = target;
    public void MoveRotation(Quaternion target) => rotation = target;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Movable) return;
        body!.ApplyImpulse(Impulse(force, mode));
    }

    /// <summary>A force applied at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (!Movable) return;
        body!.ApplyImpulse(Impulse(force, mode), (JVector)worldPoint);
    }

    public void AddRelativeForce(Vector3 localForce, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(localForce, transform.rotation), mode);

    /// <summary>A torque about world axes (newton-metres for <see cref="ForceMode.Force"/>).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Movable) return;
        float dt = Time.fixedDeltaTime;
        var change = mode switch
        {
            ForceMode.Force => VehicleMath.ApplyInverseInertia(body!, torque * dt),
            ForceMode.Impulse => VehicleMath.ApplyInverseInertia(body!, torque),
            ForceMode.Acceleration => torque * dt,
            _ => torque,
        };
        body!.AngularVelocity += (JVector)change;
        body.SetActivationState(true);
    }

    public void AddRelativeTorque(Vector3 localTorque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(localTorque, transform.rotation), mode);

    /// <summary>Velocity of the body at a world point, turning included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (body == null) return Vector3.Zero;
        return (Vector3)body.Velocity + Vector3.Cross(body.AngularVelocity, worldPoint - (Vector3)body.Position);
    }

    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(transform.TransformPoint(localPoint));

    public void WakeUp() => body?.SetActivationState(true);
    public void Sleep() { if (body != null && body.IsActive) body.SetActivationState(false); }
    public bool IsSleeping() => body != null && !body.IsActive;

    protected internal override void OnEnable() => PhysicsWorld.Current.AddBody(this);
    protected internal override void OnDisable() => PhysicsWorld.Current.RemoveBody(this);

    bool Movable => body != null && !kinematic;

    JVector Impulse(Vector3 v, ForceMode mode) => mode switch
    {
        ForceMode.Force => v * Time.fixedDeltaTime,
        ForceMode.Acceleration => v * (Time.fixedDeltaTime * bodyMass),
        ForceMode.Impulse => v,
        _ => v * bodyMass,
    };

    /// <summary>Copies the settings onto a freshly created Jitter body.</summary>
    internal void Configure(RigidBody b)
    {
        body = b;
        b.AffectedByGravity = gravity;
        b.AllowedMotion = AllowedMotion(frozen);
        b.Friction = PhysicsWorld.DefaultFriction;
        ApplyDamping();
        if (!kinematic)
        {
            b.Velocity = storedVelocity;
            b.AngularVelocity = storedAngularVelocity;
        }
        massDirty = true;
    }

    internal void Detached()
    {
        if (body != null && !kinematic) { storedVelocity = body.Velocity; storedAngularVelocity = body.AngularVelocity; }
        body = null;
    }

    void ApplyDamping()
    {
        if (body == null) return;
        float dt = Clock.FixedStep;
        body.Damping = (linearDrag * dt / (1f + linearDrag * dt), rotationalDrag * dt / (1f + rotationalDrag * dt));
        body.SetActivationState(true);
    }

    static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
