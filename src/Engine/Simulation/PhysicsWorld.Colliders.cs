using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Wheelhouse.Engine.Simulation;

/// <summary>Colliders entering, leaving and being rebuilt: a body's compound shape, or a static body of their own.</summary>
public sealed partial class PhysicsWorld
{
    internal void AddCollider(Collider c)
    {
        if (c.inWorld) return;
        c.inWorld = true;
        if (c.isTrigger) triggers.Add(c);
        Attach(c, FindBody(c));
    }

    internal void RemoveCollider(Collider c)
    {
        if (!c.inWorld) return;
        Detach(c);
        Unregister(c);
    }

    internal void RebuildCollider(Collider c)
    {
        var rb = c.attachedRigidbody;
        Detach(c);
        triggers.Remove(c);
        if (c.isTrigger) triggers.Add(c);
        Attach(c, rb);
    }

    void Unregister(Collider c)
    {
        c.inWorld = false;
        triggers.Remove(c);
        Events.ColliderRemoved(c);
    }

    void Attach(Collider c, Rigidbody? rb)
    {
        var t = c.transform;
        var shape = new ColliderShape(c.CreateShape(Collider.AbsScale(t.lossyScale)), c);
        c.shape = shape;
        c.attachedRigidbody = rb;
        if (rb != null)
        {
            SetShapePose(c, rb, force: true);
            rb.body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            rb.colliders.Add(c);
            rb.massDirty = true;
            rb.WakeUp();
        }
        else
        {
            var b = World.CreateRigidBody();
            c.syncedPosition = t.position;
            c.syncedRotation = t.rotation;
            b.Position = c.syncedPosition;
            b.Orientation = c.syncedRotation;
            b.Tag = c;
            b.Friction = DefaultFriction;
            shape.Translation = c.center * Collider.AbsScale(t.lossyScale);
            shape.Transformation = JMatrix.CreateFromQuaternion(c.ShapeRotation);
            b.AddShape(shape, MassInertiaUpdateMode.Preserve);
            b.MotionType = MotionType.Static;
            c.staticBody = b;
            staticColliders.Add(c);
        }
        shapeOwners[shape.ShapeId] = c;
    }

    void Detach(Collider c)
    {
        var shape = c.shape;
        if (shape == null) return;
        shapeOwners.Remove(shape.ShapeId);
        if (c.staticBody != null)
        {
            World.Remove(c.staticBody);
            c.staticBody = null;
            staticColliders.Remove(c);
        }
        else if (c.attachedRigidbody is { } rb)
        {
            if (rb.body != null)
            {
                rb.body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                rb.massDirty = true;
                rb.WakeUp();
            }
            rb.colliders.Remove(c);
        }
        c.shape = null;
        c.attachedRigidbody = null;
    }

    internal Collider? ColliderOfShape(ulong shapeId) => shapeOwners.GetValueOrDefault(shapeId);

    /// <summary>Places a body's collider shape where its transform is, relative to the centre of mass.</summary>
    static bool SetShapePose(Collider c, Rigidbody rb, bool force)
    {
        var bodyTransform = rb.transform;
        var inverse = Quaternion.Conjugate(bodyTransform.rotation);
        var t = c.transform;
        var point = t.TransformPoint(c.center);
        var local = Vector3.Transform(point - bodyTransform.position, inverse) - rb.centerOfMass;
        var turn = inverse * t.rotation * c.ShapeRotation;
        if (!force && Vector3.DistanceSquared(local, c.syncedPosition) < 1e-10f
            && Vector4.DistanceSquared(AsVector(turn), AsVector(c.syncedRotation)) < 1e-12f) return false;
        c.syncedPosition = local;
        c.syncedRotation = turn;
        c.shape!.Translation = local;
        c.shape.Transformation = JMatrix.CreateFromQuaternion(turn);
        return true;
    }

    static Vector4 AsVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    static void UpdateShapePoses(Rigidbody rb)
    {
        bool moved = false;
        for (int i = 0; i < rb.colliders.Count; i++) moved |= SetShapePose(rb.colliders[i], rb, force: false);
        if (moved) rb.WakeUp();
    }
}
