using System.Numerics;
using System.Runtime.InteropServices;

namespace Wheelhouse.Vehicles.Decor;

/// <summary>
/// The curved guidance line on the ground: forward from the front markers in drive, backward from the rear
/// markers in reverse. On a stage with a route, the line bends from the vehicle toward where the route goes on, so it
/// leads along the road; without one it ends at the marker that swings with the steering wheel.
/// Every line hides itself for the rest of the level once <see cref="isActive"/> is cleared, and while its vehicle is on
/// a machine stage.
/// </summary>
public sealed class DrawLineController : Behaviour
{
    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public bool isActive;
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    public static bool isActive { get => PerApp.isActive; set => PerApp.isActive = value; }

    public Transform? Point1Up, Point2Up, Point3Up;
    public Transform? Point1Down, Point2Down, Point3Down;
    public Transform? PointDistance;
    public LineRenderer? lineRenderer;
    public float verteCOunt = 24f;
    public Transform? Point1, Point2, Point3;
    public float distance;

    readonly List<Vector3> points = new();
    NewCarController? vehicle;
    LevelManager? levels;

    protected override void Start()
    {
        isActive = true;
        vehicle = GetComponentInParent<NewCarController>();
        levels = App.FindObjectOfType<LevelManager>();
        if (Point1Up != null && PointDistance != null) distance = Vector3.Distance(Point1Up.position, PointDistance.position);
        if (lineRenderer == null) return;
        lineRenderer.startWidth = 2f * distance;
        lineRenderer.endWidth = 2f * distance;
    }

    protected override void Update()
    {
        if (!isActive)
        {
            sceneObject.SetActive(false);
            return;
        }
        // While the vehicle works its machine it goes nowhere, so the line would only point down the road behind it.
        bool working = levels is { IsDestroyed: false, isJoystick: true } && levels.currentVehicle == vehicle;
        if (lineRenderer != null) lineRenderer.enabled = !working;
        if (working) return;
        bool up = NewCarController.isUP;
        Point1 = up ? Point1Up : Point1Down;
        Point2 = up ? Point2Up : Point2Down;
        Point3 = up ? Point3Up : Point3Down;
        if (Point1 == null || Point2 == null || Point3 == null || lineRenderer == null) return;
        var end = Point3.position;
        if (RouteAhead(up, Vector3.Distance(Point1.position, end)) is { } ahead) end = new Vector3(ahead.X, end.Y, ahead.Z);
        GuidanceCurve.Sample(Point1.position, Point2.position, end, verteCOunt, points);
        lineRenderer.SetPositions(CollectionsMarshal.AsSpan(points));
    }

    /// <summary>Where the stage's route goes on, <paramref name="reach"/> metres ahead, while it runs the way the vehicle is set to drive.</summary>
    Vector3? RouteAhead(bool forward, float reach)
    {
        if (vehicle == null || levels is not { IsDestroyed: false, level: { } level } || levels.currentVehicle != vehicle) return null;
        if ((uint)levels.stageCur >= (uint)level.states.Count || level.states[levels.stageCur].route is not { } route) return null;
        var ahead = route.PointAhead(vehicle.transform.position, reach);
        return route.BacksUpHere == forward ? null : ahead;
    }
}
