using System.Numerics;

namespace Wheelhouse.Content.Vehicles;

/// <summary>
/// The chevron line on the road ahead of a vehicle (behind it in reverse). Each curve starts at the tip of its guidance
/// arrow, bends through a point straight ahead of the body and ends at a marker the arrow swings with the steering wheel.
/// </summary>
static class GuidanceLine
{
    const float Lift = 0.02f, Height = 0.2f, Tip = 1.5f, Bend = 5f, Reach = 10f, HalfWidth = 0.55f;
    static readonly Lazy<Texture> Chevrons = new(ToyTextures.Chevrons);

    public static void Build(Transform vehicle, SceneObject arrowUp, SceneObject arrowDown)
    {
        var o = new SceneObject("GuidanceLine", vehicle);
        var line = o.AddComponent<LineRenderer>(l =>
        {
            l.startColor = Color.Bytes(120, 240, 255, 235);
            l.endColor = Color.Bytes(120, 255, 170, 120);
            l.material = new Material("Guidance") { mainTexture = Chevrons.Value, mainTextureScale = new Vector2(-6f, 1f) };
        });
        // The chevron art points back along u: the flipped scale points it ahead, and it scrolls ahead too.
        o.AddComponent<ScrollLine>(l => l.speed = new Vector2(1.5f, 0f));
        var (up1, up2, up3) = Markers(vehicle, arrowUp.transform, "Up", 1f);
        var (down1, down2, down3) = Markers(vehicle, arrowDown.transform, "Down", -1f);
        var side = Marker(arrowUp.transform, "PointDistance", new Vector3(HalfWidth, Lift, Tip));
        o.AddComponent<DrawLineController>(d =>
        {
            d.lineRenderer = line;
            (d.Point1Up, d.Point2Up, d.Point3Up) = (up1, up2, up3);
            (d.Point1Down, d.Point2Down, d.Point3Down) = (down1, down2, down3);
            d.PointDistance = side;
        });
        o.AddComponent<GuidanceMarkers>(m => { m.vehicle = vehicle; m.markers = [up1, up2, up3, down1, down2, down3]; m.height = Height; });
        o.AddComponent<DirectionArrows>(a => { a.forward = arrowUp.transform.Find("Shape")?.sceneObject; a.backward = arrowDown.transform.Find("Shape")?.sceneObject; });
    }

    static (Transform, Transform, Transform) Markers(Transform vehicle, Transform arrow, string suffix, float direction)
    {
        var start = Marker(arrow, "Point1" + suffix, new Vector3(0f, Lift, direction * Tip));
        var bend = Marker(vehicle, "Point2" + suffix, arrow.localPosition + new Vector3(0f, Lift, direction * Bend));
        var end = Marker(arrow, "Point3" + suffix, new Vector3(0f, Lift, direction * Reach));
        return (start, bend, end);
    }

    static Transform Marker(Transform parent, string name, Vector3 at)
    {
        var marker = new SceneObject(name, parent);
        marker.transform.localPosition = at;
        return marker.transform;
    }
}
