using System.Numerics;

namespace Wheelhouse.Content.TestRig;

/// <summary>A camera module for the rig's orbit camera: trackball drags may roll the view; this keeps the horizon level.</summary>
sealed class LevelHorizon : CameraModule
{
    public override void OnUpdate()
    {
        if (motor == null) return;
        var forward = motor.forward;
        if (MathF.Abs(forward.Y) < 0.99f) motor.rotation = EulerMath.LookRotation(forward, Vector3.UnitY);
    }
}
