/*
 * Eases the camera's x toward the target plus offset on each physics step, while y and z are
 * pinned to constants. SmoothDamp works on whole vectors and carries its speed from step to step
 * in velocity.
 */
using System.Numerics;

namespace Wheelhouse.Camera;

/// <summary>A side-on follow camera: only x follows the target, with critically damped smoothing.</summary>
public sealed class CameraFollowSmoth : Behaviour
{
    const float StartX = -2.2f, FixedY = 0f, FixedZ = -15.7f;

    public Transform? target;
    public Vector3 offset;
    /// <summary>Smoothing time in seconds.</summary>
    public float daming;
    public Vector3 velocity;

    protected override void FixedUpdate()
    {
        if (target == null || target.position.X < StartX) return;
        var p = SmoothDamp(transform.position, target.position + offset, ref velocity, daming, Time.fixedDeltaTime);
        transform.position = new Vector3(p.X, FixedY, FixedZ);
    }

    /// <summary>Critically damped approach toward <paramref name="goal"/> over about <paramref name="smoothTime"/> seconds.</summary>
    internal static Vector3 SmoothDamp(Vector3 current, Vector3 goal, ref Vector3 velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(1e-4f, smoothTime);
        float omega = 2f / smoothTime, x = omega * dt;
        // Approximates exp(-x): x = 0.2 gives 0.8189 against 0.8187.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - goal;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        var result = goal + (change + temp) * decay;
        // A positive dot product means the step went past the goal: from 0 toward 10, a result of
        // 10.5 gives 10 * 0.5 > 0, so it stops at 10.
        if (Vector3.Dot(goal - current, result - goal) > 0f)
        {
            result = goal;
            velocity = Vector3.Zero;
        }
        return result;
    }
}
