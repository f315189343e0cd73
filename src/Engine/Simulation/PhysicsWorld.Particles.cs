using System.Numerics;

namespace Wheelhouse.Engine.Simulation;

/// <summary>Particle ray casts: each step a capped number of particle path segments are cast against the world.</summary>
public sealed partial class PhysicsWorld
{
    int particleSegments;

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
}
