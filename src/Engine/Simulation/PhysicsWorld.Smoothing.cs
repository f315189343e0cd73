using System.Numerics;

namespace Wheelhouse.Engine.Simulation;

/// <summary>Pose smoothing: interpolated bodies are drawn between their last two step poses, and put back before the next steps.</summary>
public sealed partial class PhysicsWorld
{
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
}

internal sealed class PhysicsPoseSmoothing(PhysicsWorld world) : IEngineSystem
{
    public void Run(App app) => world.ShowSmoothedPoses(app.Clock.FixedStepFraction);
}

internal sealed class PhysicsPoseRestore(PhysicsWorld world) : IEngineSystem
{
    public void Run(App app) => world.RestorePhysicsPoses();
}
