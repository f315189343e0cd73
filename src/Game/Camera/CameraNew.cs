using System.Numerics;

namespace Wheelhouse.Camera;

/// <summary>
/// The level camera. It rides on its own rigid body and, each physics step, sets that body's velocities so it
/// closes on a pose <see cref="topDownDistance"/> behind the followed vehicle along the <see cref="topDownAngle"/>
/// view, turning toward new angles at the <see cref="smothcam"/> rate.
/// </summary>
public sealed class CameraNew : Behaviour
{
    public NewCarController? carController;
    public float topDownDistance = 8f;
    public Vector3 topDownAngle = new(45f, 0f, 0f);
    public float topDownSpeed = 50f;
    public float smothcam;
    public Rigidbody? cameraBody;
    public Quaternion currentRotation = Quaternion.Identity;

    protected override void Start()
    {
        cameraBody = GetComponentInChildren<Rigidbody>(true) ?? sceneObject.AddComponent<Rigidbody>();
        cameraBody.isKinematic = false;
        cameraBody.useGravity = false;
        cameraBody.drag = 0f;
        cameraBody.angularDrag = 0f;
    }

    protected override void FixedUpdate()
    {
        var target = carController != null ? carController.getRigidbody() : null;
        if (target == null || cameraBody == null) return;
        cameraBody.interpolation = target.interpolation;
        var p = transform.position;
        var q = transform.rotation;
        var (position, rotation) = TargetPose(target.position);
        float k = Gain(topDownSpeed, Time.fixedDeltaTime);
        if (Quaternion.Dot(q, rotation) < 0f) q = Quaternion.Negate(q);
        var (axis, angle) = AxisAngle(rotation * Quaternion.Inverse(q));
        cameraBody.velocity = k * (position - p);
        cameraBody.angularVelocity = axis * (angle * k);
    }

    /// <summary>Puts the camera on its target pose at once.</summary>
    public void resetCamera()
    {
        var target = carController != null ? carController.getRigidbody() : null;
        if (target == null) return;
        var (position, rotation) = TargetPose(target.position);
        if (cameraBody != null)
        {
            cameraBody.position = position;
            cameraBody.rotation = rotation;
        }
        transform.SetPositionAndRotation(position, rotation);
    }

    (Vector3 position, Quaternion rotation) TargetPose(Vector3 anchor)
    {
        var wanted = EulerMath.FromEuler(topDownAngle);
        currentRotation = Quaternion.Slerp(currentRotation, wanted, Math.Clamp(smothcam * Time.fixedDeltaTime, 0f, 1f));
        return (anchor + Vector3.Transform(-Vector3.UnitZ, currentRotation) * topDownDistance, currentRotation);
    }

    /// <summary>The convergence rate per second, never more than one whole error per step and never negative.</summary>
    internal static float Gain(float speed, float step) => speed < 0f ? 0f : MathF.Min(speed, 1f / step);

    /// <summary>The rotation as a unit axis and an angle in radians (0..π); the zero axis for no rotation.</summary>
    internal static (Vector3 axis, float angle) AxisAngle(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        if (q.W < 0f) q = Quaternion.Negate(q);
        float s = MathF.Sqrt(MathF.Max(0f, 1f - q.W * q.W));
        if (s < 1e-6f) return (Vector3.Zero, 0f);
        return (new Vector3(q.X, q.Y, q.Z) / s, 2f * MathF.Acos(Math.Clamp(q.W, -1f, 1f)));
    }
}
