/*
 * Holds one ray hit, looking up its body and transform through the collider on each read.
 */
using System.Numerics;

namespace Wheelhouse.Engine.Simulation;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider collider;

    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;
    /// <summary>
    /// Requires a non-null collider; a default hit has none.
    /// </summary>
    public readonly Transform transform => collider.transform;
}
