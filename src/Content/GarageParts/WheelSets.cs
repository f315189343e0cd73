using System.Numerics;
using Wheelhouse.Content.Vehicles;

namespace Wheelhouse.Content.GarageParts;

/// <summary>
/// Wheel sets: four wheels at a vehicle's wheel points, in wheel-collider order (front left, front right, rear
/// left, rear right), so each wheel follows its collider. The stock set and the garage's six designs.
/// </summary>
static class WheelSets
{
    public static readonly string[] Names = ["FrontLeft", "FrontRight", "RearLeft", "RearRight"];

    /// <summary>Where the wheel centres sit, from the vehicle's origin on the ground.</summary>
    public static Vector3[] Points(VehicleDesign d)
    {
        float halfBase = d.Wheelbase * 0.5f, halfTrack = d.Track * 0.5f;
        return [new(-halfTrack, d.WheelRadius, halfBase), new(halfTrack, d.WheelRadius, halfBase),
                new(-halfTrack, d.WheelRadius, -halfBase), new(halfTrack, d.WheelRadius, -halfBase)];
    }

    /// <summary>The vehicle's own wheels: plain tyres with a pale hub.</summary>
    public static SceneObject?[] Stock(Transform set, VehicleDesign d)
    {
        var points = Points(d);
        var meshes = new SceneObject?[4];
        for (int i = 0; i < 4; i++)
        {
            var wheel = new SceneObject(Names[i], set);
            wheel.transform.localPosition = points[i];
            float dia = d.WheelRadius * 2f;
            Shapes.Cylinder(wheel.transform, "Tyre", Vector3.Zero, new Vector3(dia, d.WheelWidth, dia), d.Tyre, new Vector3(0f, 0f, 90f));
            float side = Side(i) * (d.WheelWidth * 0.5f + 0.01f);
            Shapes.Cylinder(wheel.transform, "Hub", new Vector3(side, 0f, 0f), new Vector3(dia * 0.55f, 0.04f, dia * 0.55f), d.Hub, new Vector3(0f, 0f, 90f));
            Shapes.Box(wheel.transform, "Spoke", new Vector3(side * 1.05f, 0f, 0f), new Vector3(0.05f, dia * 0.5f, 0.08f), d.Tyre);
            meshes[i] = wheel;
        }
        return meshes;
    }

    /// <summary>The outward side of wheel <paramref name="i"/>: −1 for the left wheels, +1 for the right.</summary>
    static float Side(int i) => i % 2 == 0 ? -1f : 1f;

    /// <summary>A garage wheel set of design <paramref name="w"/>, sized to the vehicle.</summary>
    public static void Build(SceneObject root, VehicleDesign d, WheelDesign w)
    {
        var points = Points(d);
        float radius = d.WheelRadius, width = d.WheelWidth * (w.Chunky ? 1.3f : 1f);
        var tyre = new Material(w.Tyre, "Tyre");
        var rim = new Material(w.Rim, "Rim");
        var accent = new Material(w.Accent, "Accent");
        var hub = new Material(w.Hub, "Hub");
        if (w.Name == "Neon Blue") accent.emission = w.Accent * 0.8f;
        for (int i = 0; i < 4; i++)
        {
            var wheel = new SceneObject(Names[i], root.transform);
            wheel.transform.localPosition = points[i] + new Vector3(0f, radius - d.WheelRadius, 0f);
            var t = wheel.transform;
            float dia = radius * 2f, side = Side(i), face = width * 0.5f;
            Disc(t, "Tyre", 0f, dia, width, tyre);
            if (w.Chunky)
                for (int k = 0; k < 12; k++)
                {
                    float a = k * 30f * MathF.PI / 180f;
                    Shapes.Box(t, "Tread" + k, new Vector3(0f, MathF.Sin(a) * radius, MathF.Cos(a) * radius), new Vector3(width * 1.04f, 0.12f, 0.16f), tyre, new Vector3(-k * 30f, 0f, 0f));
                }
            float rimDia = dia * w.RimSize;
            if (w.Name == "Whitewall") Disc(t, "Whitewall", side * (face + 0.005f), rimDia * 1.3f, 0.02f, new Material(Color.White, "Whitewall"));
            Disc(t, "AccentRing", side * (face + 0.01f), rimDia * 1.06f, 0.025f, accent);
            Disc(t, "Rim", side * (face + 0.02f), rimDia, 0.03f, rim);
            for (int k = 0; k < w.Spokes; k++)
                Shapes.Box(t, "Spoke" + k, new Vector3(side * (face + 0.04f), 0f, 0f), new Vector3(0.03f, rimDia * 0.92f, w.Spokes > 8 ? 0.03f : 0.07f), rim, new Vector3(k * 180f / w.Spokes, 0f, 0f));
            Disc(t, "HubCap", side * (face + 0.055f), rimDia * 0.34f, 0.03f, hub);
        }
    }

    static void Disc(Transform t, string name, float x, float diameter, float thickness, Material m) =>
        Primitive.Create(name, Mesh.Cylinder, m, t, new Vector3(x, 0f, 0f), new Vector3(diameter, thickness, diameter), new Vector3(0f, 0f, 90f));
}
