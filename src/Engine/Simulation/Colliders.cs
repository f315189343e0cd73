using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Wheelhouse.Engine.Simulation;

/// <summary>A box collider: <see cref="size"/> is the full extent in local space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 extent = Vector3.One;

    public Vector3 size { get => extent; set { extent = value; Rebuild(); } }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Max(extent * scale, new Vector3(1e-3f));
        return new BoxShape(s.X, s.Y, s.Z);
    }
}

/// <summary>A sphere collider; the radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    float r = 0.5f;

    public float radius { get => r; set { r = value; Rebuild(); } }

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(MathF.Max(1e-3f, r * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
}

/// <summary>Which local axis a capsule or cylinder runs along.</summary>
public enum ColliderAxis { X = 0, Y = 1, Z = 2 }

/// <summary>Shared size and axis of the round colliders.</summary>
public abstract class RoundCollider : Collider
{
    float r = 0.5f, h = 2f;
    ColliderAxis axis = ColliderAxis.Y;

    public float radius { get => r; set { r = value; Rebuild(); } }
    /// <summary>Full height, end to end.</summary>
    public float height { get => h; set { h = value; Rebuild(); } }
    public ColliderAxis direction { get => axis; set { axis = value; Rebuild(); } }

    internal override Quaternion ShapeRotation => axis switch
    {
        ColliderAxis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
        ColliderAxis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        _ => Quaternion.Identity,
    };

    /// <summary>Scaled radius and height for the shape's axis.</summary>
    protected (float radius, float height) Scaled(Vector3 scale)
    {
        float along = axis switch { ColliderAxis.X => scale.X, ColliderAxis.Z => scale.Z, _ => scale.Y };
        float across = axis switch
        {
            ColliderAxis.X => MathF.Max(scale.Y, scale.Z),
            ColliderAxis.Z => MathF.Max(scale.X, scale.Y),
            _ => MathF.Max(scale.X, scale.Z),
        };
        return (MathF.Max(1e-3f, r * across), MathF.Max(1e-3f, h * along));
    }
}

/// <summary>A capsule: a cylinder with half-sphere ends; <see cref="RoundCollider.height"/> includes the ends.</summary>
public sealed class CapsuleCollider : RoundCollider
{
    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (radius, height) = Scaled(scale);
        return new CapsuleShape(radius, MathF.Max(1e-3f, height - 2 * radius));
    }
}

/// <summary>A cylinder with flat ends, for props such as barrels and posts.</summary>
public sealed class CylinderCollider : RoundCollider
{
    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (radius, height) = Scaled(scale);
        return new CylinderShape(height, radius);
    }
}
