using System.Numerics;

namespace Wheelhouse.Content.Vehicles;

/// <summary>
/// The chevron line on the road ahead of a vehicle (behind it in reverse). Each curve starts at the tip of its guidance
/// arrow, bends through a point straight ahead of the body and ends at a marker the arrow swings with the steering wheel.
/// </summary>
static class GuidanceLine
{
    const float Lift = 0.02f, Height = 0.2f, Tip = 1.5f, Bend = 5f, Reach = 10f, HalfWidth = 0.55f;
    public static readonly Lazy<Texture> Chevrons = new(PaintChevrons);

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

    /// <summary>Chevrons pointing along u over a faint band, with soft edges across v.</summary>
    static Texture PaintChevrons()
    {
        const int w = 64, h = 32;
        var pixels = new Color[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float u = (x + 0.5f) / w, v = (y + 0.5f) / h;
                float across = MathF.Abs(v - 0.5f) * 2f;
                float edge = Math.Clamp((1f - across) * 6f, 0f, 1f);
                float phase = u - across * 0.35f;
                phase -= MathF.Floor(phase);
                float chevron = phase is > 0.15f and < 0.5f && across < 0.8f ? 1f : 0f;
                float alpha = (0.25f + 0.75f * chevron) * edge;
                pixels[y * w + x] = new Color(1f, 1f, 1f, alpha);
            }
        return new Texture("Chevrons", w, h, pixels) { Repeat = true };
    }
}
