
namespace Wheelhouse.Autoplay;

/// <summary>The way through one stage of a level, as the level file draws it; the autopilot drives along it.</summary>
public sealed class StageRoute : Component
{
    public int stage;
    public List<Waypoint> waypoints = new();
}
