/*
 * Moves each collider's shape between being attached, to a Rigidbody's Jitter body or to a static
 * body, and being parked on the collider as keptShape and keptBody. AddCollider finds the body and
 * calls Attach; RemoveCollider calls Detach, then Unregister; RebuildCollider runs Detach and
 * Attach around a fresh shape. Attach and Detach keep shapeOwners, staticColliders and the
 * Rigidbody's collider list matched, while inWorld and triggers are left to their callers.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Wheelhouse.Engine.Simulation;

/// <summary>
/// Colliders entering, leaving and being rebuilt: a body's compound shape, or a static body of their own. A collider
/// that leaves keeps its shape and static body for when it comes back, and one switched off in a level can have them
/// made while the level loads (<see cref="PrepareColliders"/>), so switching colliders on in play allocates nothing.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Makes ahead, for the bodies and colliders under <paramref name="root"/> that are out of the world, their Jitter
    /// bodies and shapes and room in the world's lists, and tops up the room and spares of the world's own stores that
    /// the scene's bodies took.
    /// </summary>
    internal void PrepareColliders(SceneObject root)
    {
        JitterRoom.GiveWorld(World);
        int colliders = 0;
        foreach (var c in root.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            if (c.inWorld) continue;
            colliders++;
            if (c.keptShape == null)
            {
                // Attach reuses the parked shape only if this recorded scale still equals the
                // transform's, so the two are set together.
                c.shapeScale = Collider.AbsScale(c.transform.lossyScale);
                c.keptShape = new ColliderShape(c.CreateShape(c.shapeScale), c);
            }
            // A collider below a Rigidbody joins that body instead, so a static body would go
            // unused.
            if (c.keptBody == null && !UnderRigidbody(c.transform)) c.keptBody = NewStaticBody(c);
        }
        foreach (var rb in root.GetComponentsInChildren<Rigidbody>(includeInactive: true))
        {
            if (rb.body != null) continue;
            if (rb.keptBody == null) Keep(rb, NewBody());
            rb.sceneObject.GetComponentsInChildren(true, nearColliders);
            if (rb.colliders.Capacity < nearColliders.Count) rb.colliders.Capacity = nearColliders.Count;
            nearColliders.Clear();
        }
        bodies.EnsureCapacity(bodies.Count + parkedBodies);
        staticColliders.EnsureCapacity(staticColliders.Count + colliders);
        triggers.EnsureCapacity(triggers.Count + colliders);
        shapeOwners.EnsureCapacity(shapeOwners.Count + colliders);
    }

    static bool UnderRigidbody(Transform start)
    {
        for (var t = start; t != null; t = t.parent)
            if (t.sceneObject.GetComponent<Rigidbody>() != null) return true;
        return false;
    }

    Jitter2.Dynamics.RigidBody NewStaticBody(Collider c)
    {
        var b = World.CreateRigidBody();
        JitterRoom.GiveBody(b, moving: false);
        b.Tag = c;
        b.Friction = DefaultFriction;
        b.MotionType = MotionType.Static;
        return b;
    }

    /// <summary>Lets go of what a destroyed body or collider kept.</summary>
    void ForgetKept(Component destroyed)
    {
        if (destroyed is Rigidbody { keptBody: { } parked } rb)
        {
            World.Remove(parked);
            Keep(rb, null);
        }
        if (destroyed is not Collider c) return;
        c.keptShape = null;
        if (c.keptBody != null) World.Remove(c.keptBody);
        c.keptBody = null;
    }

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
        // Read before Detach, which clears attachedRigidbody.
        var rb = c.attachedRigidbody;
        Detach(c);
        // Detach has just parked the old shape; left there, Attach would reuse it whenever the
        // scale is unchanged, and nothing would be rebuilt.
        c.keptShape = null;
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
        var scale = Collider.AbsScale(t.lossyScale);
        // The comparison is exact: a shape parked at scale (1, 1, 1) is dropped if the collider
        // returns at (2, 1, 1).
        var shape = c.keptShape != null && c.shapeScale == scale ? c.keptShape : new ColliderShape(c.CreateShape(scale), c);
        c.keptShape = null;
        c.shapeScale = scale;
        c.shape = shape;
        c.attachedRigidbody = rb;
        if (rb != null)
        {
            // A static body parked from earlier is still in the Jitter world, so it is removed
            // once a Rigidbody takes the collider.
            if (c.keptBody != null) World.Remove(c.keptBody);
            c.keptBody = null;
            // Forced because the synced pose may still match from an earlier attachment while a
            // newly made shape has not been posed.
            SetShapePose(c, rb, force: true);
            // Preserve skips the mass update here; massDirty makes the next BeforeStep run
            // RefreshMass once, however many colliders changed.
            rb.body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            rb.colliders.Add(c);
            rb.massDirty = true;
            rb.WakeUp();
        }
        else
        {
            var b = c.keptBody ?? NewStaticBody(c);
            c.keptBody = null;
            // For a static collider the synced pose is the world pose; for one on a Rigidbody it
            // is the offset from the centre of mass.
            c.syncedPosition = t.position;
            c.syncedRotation = t.rotation;
            b.Position = c.syncedPosition;
            b.Orientation = c.syncedRotation;
            // The static body's pose carries no scale, so the offset does: a centre of (0, 1, 0)
            // at scale 2 lies 2 units up.
            shape.Translation = c.center * Collider.AbsScale(t.lossyScale);
            shape.Transformation = JMatrix.CreateFromQuaternion(c.ShapeRotation);
            b.AddShape(shape, MassInertiaUpdateMode.Preserve);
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
        // The emptied static body stays in the Jitter world, parked for the next Attach.
        if (c.staticBody != null)
        {
            c.staticBody.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            c.keptBody = c.staticBody;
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
        c.keptShape = shape;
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
        // With an unrotated body at (10, 0, 0), a collider centre at (10, 2, 0) and a centre of
        // mass of (0, 0.5, 0), the offset is (0, 1.5, 0).
        var local = Vector3.Transform(point - bodyTransform.position, inverse) - rb.centerOfMass;
        var turn = inverse * t.rotation * c.ShapeRotation;
        // Offsets within 1e-5 units count as unmoved, so rounding noise does not make
        // UpdateShapePoses wake a sleeping body.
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
        // The |= operator does not short-circuit, so later colliders are still placed after one
        // has moved.
        for (int i = 0; i < rb.colliders.Count; i++) moved |= SetShapePose(rb.colliders[i], rb, force: false);
        if (moved) rb.WakeUp();
    }
}
