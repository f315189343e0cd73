/*
 * Recomputes a body's mass properties when BeforeStep finds massDirty set, so several changes
 * between steps cost one refresh. Triggers add nothing to centre or inertia, though their shapes
 * are placed again too. A kinematic body gets its pose but no new mass.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Wheelhouse.Engine.Simulation;

/// <summary>Mass, inertia and centre of mass of a body from its colliders.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Mass from the body's setting, inertia and (unless set) centre of mass from its solid colliders.</summary>
    static void RefreshMass(Rigidbody rb)
    {
        rb.massDirty = false;
        var b = rb.body!;
        // Comes first because the body position and shape offsets below are measured from this
        // centre.
        if (!rb.HasExplicitCenter) rb.SetComputedCenter(VolumeCentre(rb));
        var t = rb.transform;
        b.Position = t.position + Vector3.Transform(rb.centerOfMass, t.rotation);
        for (int i = 0; i < rb.colliders.Count; i++) SetShapePose(rb.colliders[i], rb, force: true);
        if (rb.isKinematic) return;
        var inertia = JSymmetricMatrix.Zero;
        float volume = 0f;
        foreach (var c in rb.colliders)
        {
            if (c.isTrigger) continue;
            c.shape!.CalculateMassInertia(out var shapeInertia, out _, out var shapeMass);
            inertia += shapeInertia;
            volume += shapeMass;
        }
        float mass = rb.mass;
        // The summed shape masses serve as volume: 2 with a body mass of 10 scales the inertia by
        // 5. Without solid volume, a multiple of the identity avoids dividing by zero.
        inertia = volume > 1e-9f ? inertia * (mass / volume) : JSymmetricMatrix.Identity * (0.1f * mass);
        b.SetMassInertia(inertia, mass);
    }

    static Vector3 VolumeCentre(Rigidbody rb)
    {
        var bodyTransform = rb.transform;
        var inverse = Quaternion.Conjugate(bodyTransform.rotation);
        Vector3 sum = Vector3.Zero;
        float volume = 0f;
        foreach (var c in rb.colliders)
        {
            if (c.isTrigger) continue;
            c.shape!.OriginalShape.CalculateMassInertia(out _, out _, out var v);
            var point = Vector3.Transform(c.transform.TransformPoint(c.center) - bodyTransform.position, inverse);
            sum += point * v;
            volume += v;
        }
        // Volumes 1 at x = 0 and 3 at x = 4 give x = 3.
        return volume > 1e-9f ? sum / volume : Vector3.Zero;
    }
}
