using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Wheelhouse.Engine.Simulation;

/// <summary>Angle limits of a hinge in degrees, measured from the pose at which the joint was connected.</summary>
public struct JointLimits(float min, float max)
{
    public float min = min;
    public float max = max;
}

/// <summary>
/// Hinges this object's <see cref="Rigidbody"/> to <see cref="connectedBody"/> about <see cref="axis"/> through
/// <see cref="anchor"/> (both in local space). Without a connected body the joint does nothing; setting or clearing it
/// at run time hitches or releases at the next physics step.
/// </summary>
public sealed class HingeJoint : Behaviour
{
    Rigidbody? connected;
    Vector3 anchorPoint, hingeAxis = Vector3.UnitX;
    bool limited;
    JointLimits range = new(-45f, 45f);
    bool dirty = true;
    Jitter2.Dynamics.Constraints.HingeJoint? joint;
    RigidBody? builtOwn, builtOther;

    public Rigidbody? connectedBody { get => connected; set { connected = value; dirty = true; } }
    public Vector3 anchor { get => anchorPoint; set { anchorPoint = value; dirty = true; } }
    public Vector3 axis { get => hingeAxis; set { hingeAxis = value; dirty = true; } }
    public bool useLimits { get => limited; set { limited = value; dirty = true; } }
    public JointLimits limits { get => range; set { range = value; dirty = true; } }

    /// <summary>Whether the joint currently holds the two bodies together.</summary>
    public bool IsConnected => joint != null && joint.HingeAngle.IsValid;

    /// <summary>Current hinge angle in degrees.</summary>
    public float angle => IsConnected ? joint!.HingeAngle.Angle.Degree : 0f;

    protected internal override void OnEnable()
    {
        dirty = true;
        PhysicsWorld.Current.AddJoint(this);
    }

    protected internal override void OnDisable()
    {
        Disconnect();
        PhysicsWorld.Current.RemoveJoint(this);
    }

    internal void Sync(PhysicsWorld world)
    {
        var own = sceneObject.GetComponent<Rigidbody>()?.body;
        var other = connected is { IsDestroyed: false } ? connected.body : null;
        bool wanted = own != null && other != null && own != other;
        bool current = IsConnected && own == builtOwn && other == builtOther;
        if (!dirty && wanted == current) return;
        dirty = false;
        Disconnect();
        if (!wanted) return;
        var t = transform;
        var centre = t.TransformPoint(anchorPoint);
        var direction = t.TransformDirection(hingeAxis);
        direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitX;
        joint = limited
            ? new Jitter2.Dynamics.Constraints.HingeJoint(world.World, own!, other!, centre, direction,
                AngularLimit.FromDegree(range.min, range.max), JointDrive.None)
            : new Jitter2.Dynamics.Constraints.HingeJoint(world.World, own!, other!, centre, direction, JointDrive.None);
        builtOwn = own;
        builtOther = other;
        own!.SetActivationState(true);
        other!.SetActivationState(true);
    }

    void Disconnect()
    {
        if (IsConnected)
        {
            joint!.Remove();
            if (builtOwn is { IsValid: true }) builtOwn.SetActivationState(true);
            if (builtOther is { IsValid: true }) builtOther.SetActivationState(true);
        }
        joint = null;
        builtOwn = builtOther = null;
    }
}
