using System.Numerics;

namespace Wheelhouse.Content.Vehicles;

/// <summary>
/// Holds the guidance line's markers at one height over the vehicle's base, so that the body's pitch under braking
/// and acceleration never dips the far end of the line into the road. Runs before the line is rebuilt each frame.
/// </summary>
[ExecutionOrder(-10)]
sealed class GuidanceMarkers : Behaviour
{
    public Transform vehicle = null!;
    public Transform[] markers = [];
    public float height;

    protected override void Update()
    {
        float y = vehicle.position.Y + height;
        foreach (var marker in markers)
        {
            var p = marker.position;
            marker.position = new Vector3(p.X, y, p.Z);
        }
    }
}
