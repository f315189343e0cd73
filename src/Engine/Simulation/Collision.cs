using System.Numerics;

namespace Wheelhouse.Engine.Simulation;

/// <summary>One point where two colliders touch; the normal points from the other collider toward this one.</summary>
public readonly record struct ContactPoint(Vector3 point, Vector3 normal, float separation);

/// <summary>
/// What a contact callback is told: the other collider and the touching points, first point first. The physics
/// world keeps one per touching pair and side, so do not hold on to it after the callback.
/// </summary>
public sealed class Collision
{
    readonly List<ContactPoint> points = new(4);

    public Collision(Collider collider, IReadOnlyList<ContactPoint> contacts, Vector3 relativeVelocity)
    {
        this.collider = collider;
        points.AddRange(contacts);
        this.relativeVelocity = relativeVelocity;
    }

    internal Collision() => collider = null!;

    /// <summary>The other collider.</summary>
    public Collider collider { get; private set; }
    public SceneObject sceneObject => collider.sceneObject;
    public Transform transform => collider.transform;
    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody? rigidbody { get; private set; }
    public IReadOnlyList<ContactPoint> contacts => points;
    public int contactCount => points.Count;
    public ContactPoint GetContact(int index) => points[index];
    /// <summary>This side's velocity minus the other's, when the contact began.</summary>
    public Vector3 relativeVelocity { get; private set; }

    internal void Reset(Collider other, Rigidbody? otherBody, Vector3 velocity)
    {
        collider = other;
        rigidbody = otherBody;
        relativeVelocity = velocity;
        points.Clear();
    }

    internal void Add(ContactPoint p) => points.Add(p);
    internal void ClearContacts() => points.Clear();
}
