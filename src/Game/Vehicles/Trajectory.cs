using System.Numerics;

namespace Wheelhouse.Vehicles;

/// <summary>A path held as the world positions of its direct children, in child order, taken at creation.</summary>
public sealed class Trajectory : Component
{
    public List<Vector3> points = new();

    protected override void Awake()
    {
        foreach (var child in transform.Children) points.Add(child.position);
    }
}

/// <summary>Marks one point of a <see cref="Trajectory"/>.</summary>
public sealed class TrajectoryPoint : Component;
