using System.Numerics;
using System.Runtime.InteropServices;

namespace Wheelhouse.Vehicles.Decor;

/// <summary>
/// The curved guidance line on the ground: forward from the front markers in drive, backward from the rear
/// markers in reverse. Every line hides itself for the rest of the level once <see cref="isActive"/> is cleared.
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

    protected override void Start()
    {
        isActive = true;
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
        bool up = NewCarController.isUP;
        Point1 = up ? Point1Up : Point1Down;
        Point2 = up ? Point2Up : Point2Down;
        Point3 = up ? Point3Up : Point3Down;
        if (Point1 == null || Point2 == null || Point3 == null || lineRenderer == null) return;
        GuidanceCurve.Sample(Point1.position, Point2.position, Point3.position, verteCOunt, points);
        lineRenderer.SetPositions(CollectionsMarshal.AsSpan(points));
    }
}
