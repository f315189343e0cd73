using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Wheelhouse.Engine.Simulation;

/// <summary>Rigid bodies, wheels and joints entering and leaving the world, and bodies following their transforms.</summary>
public sealed partial class PhysicsWorld
{
    internal void AddBody(Rigidbody rb)
    {
        if (rb.body != null) return;
        var t = rb.transform;
        var b = rb.keptBody ?? NewBody();
        Keep(rb, null);
        b.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.Position = t.position + Vector3.Transform(rb.centerOfMass, t.rotation);
        b.Orientation = t.rotation;
        b.Tag = rb;
        b.SetActivationState(true);
        rb.Configure(b);
        rb.writtenPosition = rb.previousPosition = t.position;
        rb.writtenRotation = rb.previousRotation = t.rotation;
        bodies.Add(rb);
        rb.sceneObject.GetComponentsInChildren(false, nearColliders);
        foreach (var c in nearColliders)
            if (c.inWorld && FindBody(c) == rb) { Detach(c); Attach(c, rb); }
        nearColliders.Clear();
        rb.sceneObject.GetComponentsInChildren(false, nearWheels);
        foreach (var w in nearWheels)
            if (w.inWorld && FindBody(w) == rb) MoveWheel(w, rb);
        nearWheels.Clear();
        RefreshMass(rb);
    }

    /// <summary>Keeps, or stops keeping, a body's parked Jitter body, counting those kept.</summary>
    void Keep(Rigidbody rb, Jitter2.Dynamics.RigidBody? parked)
    {
        if (rb.keptBody != null) parkedBodies--;
        if (parked != null) parkedBodies++;
        rb.keptBody = parked;
    }

    /// <summary>A Jitter body with room in its stores, parked: static and without shapes, as a body out of the world is kept.</summary>
    Jitter2.Dynamics.RigidBody NewBody()
    {
        var b = World.CreateRigidBody();
        JitterRoom.GiveBody(b, moving: true);
        b.MotionType = MotionType.Static;
        return b;
    }

    /// <summary>
    /// Takes the body out of the world: its colliders move to the body above, or stand alone, and its Jitter body is
    /// kept, parked, for when it comes back, so switching bodies off and on in play allocates nothing.
    /// </summary>
    internal void RemoveBody(Rigidbody rb)
    {
        if (rb.body == null) return;
        reattach.Clear();
        reattach.AddRange(rb.colliders);
        foreach (var c in reattach) Detach(c);
        nearWheels.Clear();
        nearWheels.AddRange(rb.wheels);
        var removed = rb.body;
        rb.Detached();
        Park(removed);
        Keep(rb, removed);
        bodies.Remove(rb);
        foreach (var c in reattach)
        {
            if (c.isActiveAndEnabled && !c.sceneObject.PendingDestroy) Attach(c, FindBody(c));
            else Unregister(c);
        }
        foreach (var w in nearWheels) MoveWheel(w, w.isActiveAndEnabled && !w.sceneObject.PendingDestroy ? FindBody(w) : null);
        nearWheels.Clear();
        reattach.Clear();
    }

    /// <summary>Parks a body out of play, as removing it would leave things: no joints, no contacts, not moving.</summary>
    void Park(Jitter2.Dynamics.RigidBody b)
    {
        foreach (var constraint in b.Constraints) parting.Add(constraint);
        foreach (var constraint in parting) World.Remove(constraint);
        parting.Clear();
        b.MotionType = MotionType.Static;
        b.Tag = null;
    }

    internal void ApplyMotionType(Rigidbody rb)
    {
        var b = rb.body!;
        if (rb.isKinematic)
        {
            b.MotionType = MotionType.Kinematic;
            b.Velocity = JVector.Zero;
            b.AngularVelocity = JVector.Zero;
        }
        else
        {
            b.MotionType = MotionType.Dynamic;
            b.Velocity = JVector.Zero;
            b.AngularVelocity = JVector.Zero;
            rb.massDirty = true;
            RefreshMass(rb);
            // The body keeps exactly the pose its transform shows.
            var t = rb.transform;
            b.Position = t.position + Vector3.Transform(rb.centerOfMass, t.rotation);
            b.Orientation = t.rotation;
            rb.writtenPosition = rb.previousPosition = t.position;
            rb.writtenRotation = rb.previousRotation = t.rotation;
        }
        b.SetActivationState(true);
    }

    /// <summary>The nearest body in the world on the object or above it.</summary>
    internal static Rigidbody? FindBody(Component c) => FindBody(c.transform);

    internal static Rigidbody? FindBody(Transform start)
    {
        for (var t = start; t != null; t = t.parent)
        {
            var rb = t.sceneObject.GetComponent<Rigidbody>();
            if (rb?.body != null) return rb;
        }
        return null;
    }

    void TakeMovedTransform(Rigidbody rb)
    {
        var t = rb.transform;
        var pos = t.position;
        var rot = t.rotation;
        if (pos == rb.writtenPosition && rot == rb.writtenRotation) return;
        var b = rb.body!;
        b.Position = pos + Vector3.Transform(rb.centerOfMass, rot);
        b.Orientation = rot;
        b.SetActivationState(true);
        rb.writtenPosition = rb.previousPosition = pos;
        rb.writtenRotation = rb.previousRotation = rot;
    }

    /// <summary>Gives a kinematic body the velocities that carry it to its transform's pose within the step.</summary>
    static void FollowTransform(Rigidbody rb, float dt)
    {
        var b = rb.body!;
        var t = rb.transform;
        var rot = t.rotation;
        var target = t.position + Vector3.Transform(rb.centerOfMass, rot);
        var delta = target - (Vector3)b.Position;
        var turn = VehicleMath.AxisAngle(rot * Quaternion.Conjugate(b.Orientation));
        if (delta.Length() > TeleportDistance)
        {
            b.Position = target;
            b.Orientation = rot;
            b.Velocity = JVector.Zero;
            b.AngularVelocity = JVector.Zero;
            return;
        }
        bool still = delta.LengthSquared() < 1e-12f && turn.LengthSquared() < 1e-12f;
        b.Velocity = still ? JVector.Zero : delta / dt;
        b.AngularVelocity = still ? JVector.Zero : turn / dt;
        if (!still) b.SetActivationState(true);
    }

    static void FollowTransform(Collider c)
    {
        var t = c.transform;
        var pos = t.position;
        var rot = t.rotation;
        if (pos == c.syncedPosition && rot == c.syncedRotation) return;
        c.syncedPosition = pos;
        c.syncedRotation = rot;
        c.staticBody!.Position = pos;
        c.staticBody.Orientation = rot;
    }

    // ---- wheels and joints ----

    internal void AddWheel(WheelCollider w)
    {
        if (w.inWorld) return;
        w.inWorld = true;
        MoveWheel(w, FindBody(w));
    }

    internal void RemoveWheel(WheelCollider w)
    {
        if (!w.inWorld) return;
        MoveWheel(w, null);
        w.inWorld = false;
    }

    void MoveWheel(WheelCollider w, Rigidbody? rb)
    {
        w.attachedRigidbody?.wheels.Remove(w);
        w.attachedRigidbody = rb;
        if (rb != null) { rb.wheels.Add(w); rb.WakeUp(); }
    }

    internal void AddJoint(HingeJoint j) { if (!joints.Contains(j)) joints.Add(j); }
    internal void RemoveJoint(HingeJoint j) => joints.Remove(j);
}
