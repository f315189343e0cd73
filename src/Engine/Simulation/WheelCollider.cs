using System.Numerics;

namespace Wheelhouse.Engine.Simulation;

/// <summary>Spring and damper of a wheel's suspension; <see cref="targetPosition"/> 0 is fully extended, 1 fully compressed.</summary>
public struct JointSpring(float spring, float damper, float targetPosition)
{
    public float spring = spring;
    public float damper = damper;
    public float targetPosition = targetPosition;
}

/// <summary>A wheel's ground contact of the last physics step.</summary>
public struct WheelHit
{
    public Vector3 point;
    public Vector3 normal;
    public Vector3 forwardDir;
    public Vector3 sidewaysDir;
    /// <summary>Suspension force in newtons.</summary>
    public float force;
    /// <summary>0 while the tyre grips; toward +1 when drive spins it, toward -1 when braking skids it.</summary>
    public float forwardSlip;
    /// <summary>Sideways slip speed over travel speed (the tangent of the slip angle).</summary>
    public float sidewaysSlip;
    public Collider collider;
}

/// <summary>
/// A ray-cast wheel on a child of a vehicle's <see cref="Rigidbody"/>. The collider's position (plus
/// <see cref="center"/>) is the wheel centre with the suspension fully compressed; the wheel hangs up to
/// <see cref="suspensionDistance"/> below it along the object's down axis and steers about its up axis (positive
/// <see cref="steerAngle"/> turns right). Suspension and tyre forces act on the body each physics substep.
/// </summary>
public sealed class WheelCollider : Behaviour
{
    float steer, motor, brake;

    public float radius = 0.5f;
    public float suspensionDistance = 0.3f;
    public JointSpring suspensionSpring = new(35000f, 4500f, 0.5f);
    /// <summary>Mass of the wheel in kg; sets how fast it spins up in the air.</summary>
    public float mass = 20f;
    /// <summary>Height above the contact point at which the wheel pushes the body (higher rolls the body less).</summary>
    public float forceAppPointDistance;
    public float wheelDampingRate = 0.25f;
    /// <summary>Tyre grip coefficients along and across the rolling direction.</summary>
    public float forwardFriction = 1f, sidewaysFriction = 1f;
    public Vector3 center;

    internal bool inWorld;
    internal WheelHit hit;
    internal float compression, spinSpeed, spinAngle;
    internal WheelContact contact;

    /// <summary>Degrees about the wheel's up axis.</summary>
    public float steerAngle { get => steer; set { if (steer != value) { steer = value; attachedRigidbody?.WakeUp(); } } }
    /// <summary>Drive torque in newton-metres; negative drives backwards.</summary>
    public float motorTorque { get => motor; set { if (motor != value) { motor = value; attachedRigidbody?.WakeUp(); } } }
    /// <summary>Brake torque in newton-metres (not negative).</summary>
    public float brakeTorque { get => brake; set { value = MathF.Max(0f, value); if (brake != value) { brake = value; attachedRigidbody?.WakeUp(); } } }

    public bool isGrounded { get; internal set; }
    public float rpm => spinSpeed * 60f / (2f * MathF.PI);
    public Rigidbody? attachedRigidbody { get; internal set; }

    /// <summary>The ground contact; false with a zeroed hit (zero normal) when the wheel touches nothing.</summary>
    public bool GetGroundHit(out WheelHit groundHit)
    {
        groundHit = isGrounded ? hit : default;
        return isGrounded;
    }

    /// <summary>Pose of the visible wheel: suspension travel, steering and spin included.</summary>
    public void GetWorldPose(out Vector3 pos, out Quaternion quat)
    {
        var t = transform;
        var rot = t.rotation;
        var up = Vector3.Transform(Vector3.UnitY, rot);
        pos = t.TransformPoint(center) - up * (MathF.Max(0f, suspensionDistance) - compression);
        quat = rot * SteerRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spinAngle);
    }

    internal Quaternion SteerRotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, steer * (MathF.PI / 180f));

    protected internal override void OnEnable() => PhysicsWorld.Current.AddWheel(this);

    protected internal override void OnDisable()
    {
        PhysicsWorld.Current.RemoveWheel(this);
        isGrounded = false;
        hit = default;
    }
}

/// <summary>Working values of one wheel within a substep.</summary>
internal struct WheelContact
{
    public Vector3 point, up, forward, side;
    public Rigidbody? ground;
    public float step, load, massForward, massSide, drive, brakeLimit;
    public float appliedForward, appliedSide, brakeImpulse, requestedForward;
    public float firstForwardSpeed, firstSideSpeed;
}
