using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Wheelhouse.Engine.Simulation;

/// <summary>
/// The wheel model: per substep, a ray per wheel finds the ground, the spring and damper push the body up, and the
/// tyres act as friction constraints solved together for all wheels of the body: sideways slip is cancelled, the
/// brake (and a little rolling resistance) cancels rolling up to its torque, the motor adds drive, and the sum stays
/// inside each tyre's grip ellipse. Gravity of the coming substep is included, so braked vehicles hold on slopes.
/// </summary>
internal static class VehicleMath
{
    const int Iterations = 4;
    const float RollingResistance = 0.015f;
    const float BumpStopStiffness = 10f;

    const float RestSpeed = 0.02f;
    const int RestSteps = 50;

    /// <summary>
    /// Puts a wheeled body to sleep after it has stood still for about a second with no drive. Every velocity change
    /// asks Jitter to keep a body awake, and gravity reaches the velocity one step late, so it goes in stages: gravity
    /// off (the wheels still hold the body), then the wheels stop pushing, then the body sleeps.
    /// </summary>
    public static void SettleToSleep(Rigidbody rb)
    {
        var b = rb.body!;
        bool still = b.IsActive && !rb.isKinematic
            && ((Vector3)b.Velocity).LengthSquared() < RestSpeed * RestSpeed
            && ((Vector3)b.AngularVelocity).LengthSquared() < RestSpeed * RestSpeed;
        foreach (var w in rb.wheels) still &= w.motorTorque == 0f;
        rb.restSteps = still ? rb.restSteps + 1 : 0;
        b.AffectedByGravity = rb.useGravity && rb.restSteps < RestSteps;
        if (rb.restSteps >= RestSteps + 2) b.SetActivationState(false);
    }

    /// <summary>Whether the wheels act on the body this step.</summary>
    public static bool Driving(Rigidbody rb) => !rb.isKinematic && rb.body!.IsActive && rb.restSteps <= RestSteps;

    public static void Drive(PhysicsWorld world, Rigidbody rb, float h)
    {
        var body = rb.body!;
        var gravityStep = rb.useGravity ? world.Gravity * h : Vector3.Zero;
        var wheels = rb.wheels;
        for (int i = 0; i < wheels.Count; i++) Suspend(world, rb, wheels[i], h);
        for (int k = 0; k < Iterations; k++)
            for (int i = 0; i < wheels.Count; i++)
                if (wheels[i].isGrounded) Grip(body, wheels[i], gravityStep, k == 0);
        for (int i = 0; i < wheels.Count; i++) Finish(body, wheels[i], h);
    }

    static void Suspend(PhysicsWorld world, Rigidbody rb, WheelCollider w, float h)
    {
        ref var c = ref w.contact;
        var t = w.transform;
        var rot = t.rotation;
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var top = t.TransformPoint(w.center);
        float travel = MathF.Max(0f, w.suspensionDistance);
        float radius = MathF.Max(1e-3f, w.radius);
        if (!w.isActiveAndEnabled
            || !world.Queries.Raycast(top, -up, out var ray, travel + radius, Physics.DefaultRaycastLayers, rb, false))
        {
            w.isGrounded = false;
            w.compression = 0f;
            w.hit = default;
            c.load = 0f;
            return;
        }
        w.isGrounded = true;
        var normal = ray.normal.LengthSquared() > 1e-8f ? Vector3.Normalize(ray.normal) : up;
        float x = travel - (ray.distance - radius);
        w.compression = Math.Clamp(x, 0f, travel);

        var forward = Vector3.Transform(Vector3.UnitZ, rot * w.SteerRotation);
        forward -= normal * Vector3.Dot(normal, forward);
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.Normalize(Vector3.Cross(Vector3.Transform(Vector3.UnitX, rot), normal));
        c.forward = forward;
        c.side = Vector3.Cross(normal, forward);
        c.up = up;
        c.point = ray.point + up * w.forceAppPointDistance;
        c.ground = ray.rigidbody is { isKinematic: false } g ? g : null;

        var spring = w.suspensionSpring;
        float compressionSpeed = -Vector3.Dot(RelativeVelocity(rb.body!, c.ground, c.point), up);
        float force = spring.spring * (x - spring.targetPosition * travel) + spring.damper * compressionSpeed;
        if (x > travel) force += BumpStopStiffness * spring.spring * (x - travel);
        force = MathF.Max(0f, force);
        // The ground pushes back along its normal; any sideways share is the tyre's job, below.
        c.load = force * MathF.Max(0f, Vector3.Dot(up, normal));
        Push(rb.body!, c.ground, normal * (c.load * h), c.point);

        var arm = c.point - (Vector3)rb.body!.Position;
        c.massForward = EffectiveMass(rb.body, arm, forward);
        c.massSide = EffectiveMass(rb.body, arm, c.side);
        c.drive = w.motorTorque / radius * h;
        c.brakeLimit = (w.brakeTorque / radius + RollingResistance * c.load) * h;
        c.appliedForward = c.appliedSide = c.brakeImpulse = c.requestedForward = 0f;
        c.step = h;

        w.hit = new WheelHit
        {
            point = ray.point,
            normal = normal,
            forwardDir = forward,
            sidewaysDir = c.side,
            force = force,
            collider = ray.collider,
        };
    }

    static void Grip(RigidBody body, WheelCollider w, Vector3 gravityStep, bool first)
    {
        ref var c = ref w.contact;
        var v = RelativeVelocity(body, c.ground, c.point) + gravityStep;
        float forwardSpeed = Vector3.Dot(v, c.forward);
        float sideSpeed = Vector3.Dot(v, c.side);
        if (first) { c.firstForwardSpeed = forwardSpeed; c.firstSideSpeed = sideSpeed; }

        float side = c.appliedSide - sideSpeed * c.massSide;
        c.brakeImpulse = Math.Clamp(c.brakeImpulse - forwardSpeed * c.massForward, -c.brakeLimit, c.brakeLimit);
        float along = c.drive + c.brakeImpulse;
        c.requestedForward = along;

        // Grip ellipse: the tyre transmits at most load × friction in each direction.
        float gripForward = MathF.Max(1e-6f, w.forwardFriction), gripSide = MathF.Max(1e-6f, w.sidewaysFriction);
        float ex = along / gripForward, ey = side / gripSide;
        float reach = MathF.Sqrt(ex * ex + ey * ey);
        float limit = c.load * c.step;
        if (reach > limit)
        {
            float s = limit / reach;
            along *= s;
            side *= s;
        }
        float dForward = along - c.appliedForward, dSide = side - c.appliedSide;
        c.appliedForward = along;
        c.appliedSide = side;
        c.brakeImpulse = along - c.drive;
        Push(body, c.ground, c.forward * dForward + c.side * dSide, c.point);
    }

    static void Finish(RigidBody body, WheelCollider w, float h)
    {
        ref var c = ref w.contact;
        float radius = MathF.Max(1e-3f, w.radius);
        if (w.isGrounded)
        {
            float limit = MathF.Max(1e-4f, c.load * h * MathF.Max(1e-6f, w.forwardFriction));
            float slip = Math.Clamp((c.requestedForward - c.appliedForward) / limit, -1f, 1f);
            var v = RelativeVelocity(body, c.ground, c.point);
            float rolling = Vector3.Dot(v, c.forward);
            w.hit.forwardSlip = slip;
            w.hit.sidewaysSlip = c.firstSideSpeed / MathF.Max(1f, MathF.Abs(c.firstForwardSpeed));
            w.spinSpeed = slip < -0.5f && w.brakeTorque > 0f ? 0f : (rolling + MathF.Max(0f, slip) * 10f * MathF.Sign(w.motorTorque)) / radius;
        }
        else
        {
            float inertia = MathF.Max(1e-3f, 0.5f * w.mass * radius * radius);
            w.spinSpeed += w.motorTorque / inertia * h;
            float stop = w.brakeTorque / inertia * h;
            w.spinSpeed = MathF.Abs(w.spinSpeed) <= stop ? 0f : w.spinSpeed - MathF.CopySign(stop, w.spinSpeed);
            w.spinSpeed *= MathF.Max(0f, 1f - w.wheelDampingRate * h);
        }
        w.spinAngle = (w.spinAngle + w.spinSpeed * h) % (2f * MathF.PI);
    }

    static Vector3 RelativeVelocity(RigidBody body, Rigidbody? ground, Vector3 point)
    {
        var v = PointVelocity(body, point);
        if (ground?.body != null) v -= PointVelocity(ground.body, point);
        return v;
    }

    static Vector3 PointVelocity(RigidBody b, Vector3 point) =>
        (Vector3)b.Velocity + Vector3.Cross(b.AngularVelocity, point - (Vector3)b.Position);

    static void Push(RigidBody body, Rigidbody? ground, Vector3 impulse, Vector3 point)
    {
        Kick(body, impulse, point);
        if (ground?.body is { } g)
        {
            g.SetActivationState(true);
            Kick(g, -impulse, point);
        }
    }

    /// <summary>Changes the velocities directly: Jitter's own impulse call keeps a body from ever falling asleep.</summary>
    static void Kick(RigidBody b, Vector3 impulse, Vector3 point)
    {
        b.Velocity = (Vector3)b.Velocity + impulse / b.Mass;
        b.AngularVelocity = (Vector3)b.AngularVelocity + ApplyInverseInertia(b, Vector3.Cross(point - (Vector3)b.Position, impulse));
    }

    /// <summary>Mass the body shows to an impulse along <paramref name="direction"/> at the arm <paramref name="arm"/> from its centre.</summary>
    static float EffectiveMass(RigidBody b, Vector3 arm, Vector3 direction)
    {
        var turn = Vector3.Cross(arm, direction);
        float k = 1f / b.Mass + Vector3.Dot(turn, ApplyInverseInertia(b, turn));
        return k > 1e-9f ? 1f / k : 0f;
    }

    /// <summary>World inverse inertia times a vector.</summary>
    public static Vector3 ApplyInverseInertia(RigidBody b, Vector3 v)
    {
        var q = b.Orientation;
        JVector local = JVector.ConjugatedTransform((JVector)v, q);
        var inverse = b.InverseInertia;
        local = JVector.Transform(local, inverse);
        return JVector.Transform(local, q);
    }

    /// <summary>The rotation as axis × angle (radians), the short way round.</summary>
    public static Vector3 AxisAngle(Quaternion q)
    {
        if (q.W < 0f) q = Quaternion.Negate(q);
        var axis = new Vector3(q.X, q.Y, q.Z);
        float s = axis.Length();
        if (s < 1e-7f) return axis * 2f;
        float angle = 2f * MathF.Atan2(s, q.W);
        return axis * (angle / s);
    }
}
