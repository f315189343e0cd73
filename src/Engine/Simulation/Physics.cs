using System.Numerics;

namespace Wheelhouse.Engine.Simulation;

/// <summary>
/// Scene queries and settings of the running app's physics world. Layer masks are bit masks of
/// <see cref="SceneObject.layer"/>; triggers are skipped unless <c>queryTriggers</c> is set.
/// </summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 2;
    public const int AllLayers = ~0;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>At most this many particle segments are tested per physics step; the rest are ignored.</summary>
    public const int MaxParticleSegmentsPerStep = 512;

    static PhysicsWorld World => PhysicsWorld.Current;

    public static Vector3 gravity { get => World.Gravity; set => World.Gravity = value; }

    /// <summary>
    /// Makes ahead, for the bodies and colliders under <paramref name="root"/> that are switched off, what they need in
    /// the world, so that switching them on later in play allocates nothing (for a level's goal zones and the notes a
    /// cash bundle throws, while it loads).
    /// </summary>
    public static void PrepareColliders(SceneObject root) => World.PrepareColliders(root);

    /// <summary>The nearest collider along the ray, ignoring the colliders of <paramref name="ignoreBody"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, Rigidbody? ignoreBody = null, bool queryTriggers = false) =>
        World.Queries.Raycast(origin, direction, out hit, maxDistance, layerMask, ignoreBody, queryTriggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        World.Queries.Raycast(origin, direction, out _, maxDistance, layerMask, null, false);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false) =>
        World.Queries.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggers);

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool queryTriggers = false) =>
        World.Queries.OverlapSphere(center, radius, layerMask, queryTriggers);

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers, bool queryTriggers = false) =>
        World.Queries.OverlapBox(center, halfExtents, orientation, layerMask, queryTriggers);

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => OverlapBox(center, halfExtents, Quaternion.Identity);

    /// <summary>
    /// Tests one particle's path of this step against the colliders (triggers included). On a hit, the hit object's
    /// components get OnParticleCollision(emitter) and the emitter's components get OnParticleCollision(hit object)
    /// after the next physics step, once per pair and step. Returns whether the particle hit something.
    /// </summary>
    public static bool ParticleSegment(SceneObject emitter, Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = DefaultRaycastLayers) =>
        World.ParticleSegment(emitter, from, to, out hit, layerMask);

    /// <summary><see cref="ParticleSegment"/> for a particle at <paramref name="position"/> moving at <paramref name="velocity"/> for <paramref name="seconds"/>.</summary>
    public static bool ParticleStep(SceneObject emitter, Vector3 position, Vector3 velocity, float seconds, out RaycastHit hit, int layerMask = DefaultRaycastLayers) =>
        World.ParticleSegment(emitter, position, position + velocity * seconds, out hit, layerMask);
}
