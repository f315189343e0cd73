using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Wheelhouse.Engine.Simulation;

/// <summary>
/// A collision shape on a scene object. Colliders under a <see cref="Rigidbody"/> (on its object or its children) are
/// that body's compound shape; colliders without one are static and follow their transform. Triggers report enter
/// and exit and never push anything. Disabling the collider or deactivating its object takes it out of the world.
/// </summary>
public abstract class Collider : Behaviour
{
    static int nextId;
    bool trigger;
    Vector3 centerOffset;

    internal readonly int id = Interlocked.Increment(ref nextId);
    internal bool inWorld;
    internal ColliderShape? shape;
    internal Jitter2.Dynamics.RigidBody? staticBody;
    internal Vector3 syncedPosition;
    internal Quaternion syncedRotation;
    // While out of the world: the shape last made for it and, for a static collider, its body with no shape on it, so
    // that coming back, or coming in for the first time once prepared, makes neither anew. Its shape suits the object's
    // scale at the time it was made.
    internal ColliderShape? keptShape;
    internal Vector3 shapeScale;
    internal Jitter2.Dynamics.RigidBody? keptBody;

    public bool isTrigger { get => trigger; set { if (trigger == value) return; trigger = value; Rebuild(); } }

    /// <summary>Centre of the shape in the collider's local space.</summary>
    public Vector3 center { get => centerOffset; set { centerOffset = value; Rebuild(); } }

    /// <summary>The body this collider is part of, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody { get; internal set; }

    /// <summary>The Jitter shape at the origin for this collider's size, with the object's scale applied.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Extra rotation of the shape's own axis (capsules and cylinders point along Y in Jitter).</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    protected internal override void OnEnable() => PhysicsWorld.Current.AddCollider(this);
    protected internal override void OnDisable() => PhysicsWorld.Current.RemoveCollider(this);

    /// <summary>Rebuilds the shape after a size change.</summary>
    protected void Rebuild()
    {
        keptShape = null;
        if (inWorld) PhysicsWorld.Current.RebuildCollider(this);
    }

    internal static Vector3 AbsScale(Vector3 s) => new(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z));
}

/// <summary>The Jitter shape of one collider, placed relative to the body that carries it.</summary>
internal sealed class ColliderShape(RigidBodyShape inner, Collider owner)
    : TransformedShape(inner, Jitter2.LinearMath.JVector.Zero)
{
    public readonly Collider Owner = owner;
}
