/*
 * Builds the whole showcase in code. Build places the vehicles first, because the truck's
 * transform is then needed to attach the exhaust smoke and to place the main camera. The goal
 * position likewise feeds both the marker and the end of the guidance line. The two cameras divide
 * the scene by layer: the main one leaves out the preview layer and the small one draws nothing
 * else. Many positions are worked out from the road constants, but some props repeat measurements
 * made elsewhere by hand.
 */
using System.Numerics;
using static Wheelhouse.Content.Parts;

namespace Wheelhouse.Content.Showcase;

/// <summary>
/// A street of the toy town seen from a follow camera: a truck, a police car with an outline, a bus, a glowing goal
/// marker with a guidance line leading to it, smoke, sparkles, a water jet and a coin burst, and a small preview
/// camera drawing one layer into the lower right corner. The lower part of the screen is left for the cab panel.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    const int PreviewLayer = ObjectLayers.Preview;
    /// <summary>
    /// The road is 200 long with its middle at z = 60. LaneX is the distance of a lane's middle
    /// from the centre line: positive for the truck's lane, negative for the oncoming one.
    /// </summary>
    const float RoadWidth = 9f, RoadStart = -40f, RoadEnd = 160f, LaneX = 2.2f;

    /// <summary>
    /// Painted on first use and then kept, so building the scene again reuses the same texture.
    /// </summary>
    static readonly Lazy<Texture> RoadTexture = new(ToyTextures.Road);
    
    public static void Build(Scene scene)
    {
        Daylight.Apply();
        Street();
        var truck = ToyVehicles.Truck(new Vector3(LaneX, 0f, 0f), 0f);
        // Vehicles face +Z at heading 0, so 180 makes this one and the bus face the truck from the
        // opposite lane.
        var police = ToyVehicles.Police(new Vector3(-LaneX, 0f, 12f), 180f);
        police.AddComponent<Outline>(o => { o.OutlineColor = Color.Bytes(255, 214, 64); o.OutlineWidth = 4f; });
        ToyVehicles.Bus(new Vector3(-LaneX, 0f, 30f), 180f);
        Effects(truck.transform);
        var goal = new Vector3(LaneX, 0f, 34f);
        GoalMarker(goal);
        // The line starts 4 ahead of the truck's origin and stops 2 short of the goal's centre.
        // The control point lies across the centre line, which makes the line swing out and back.
        GuidanceLine(new Vector3(LaneX, 0f, 4f), new Vector3(-0.8f, 0f, 17f), goal - new Vector3(0f, 0f, 2f));
        FollowCamera(truck.transform);
        Preview();
    }

    static void Street()
    {
        var t = Group("Street", Vector3.Zero, 0f).transform;
        float length = RoadEnd - RoadStart, middle = (RoadStart + RoadEnd) * 0.5f;
        // Lies 0.02 below the road so that the two flat surfaces do not flicker where they
        // overlap.
        Add(t, "Ground", Mesh.Plane, Paint(ToyPalette.Lawn, "Grass"), new(0f, -0.02f, middle), new(500f, 1f, 500f), shadows: false);
        // One texture tile stands for 9 m, so the length is divided by the road width: 200 / 9
        // gives about 22.2 repeats, which keeps the markings in proportion. This relies on the
        // texture being set to repeat. The offset moves the dashes along by a quarter of a tile.
        var asphalt = new Material("Road")
        {
            mainTexture = RoadTexture.Value,
            mainTextureScale = new Vector2(1f, length / RoadWidth),
            mainTextureOffset = new Vector2(0f, 0.25f),
        };
        Add(t, "Road", Mesh.Plane, asphalt, new(0f, 0f, middle), new(RoadWidth, 1f, length), shadows: false);
        var kerb = Paint(ToyPalette.Kerb, "Kerb");
        var pavement = Paint(ToyPalette.Pavement, "Pavement");
        foreach (float side in new[] { -1f, 1f })
        {
            // The kerb spans 4.5 to 4.9 from the centre line, starting at the road's edge, and the
            // pavement carries on from 4.9 to 8.9. The pavement's top is at 0.14, the height at
            // which trees, lamps and the hydrant are placed, so change them together.
            Add(t, "Kerb", Mesh.Box, kerb, new(side * (RoadWidth * 0.5f + 0.2f), 0.09f, middle), new(0.4f, 0.18f, length), shadows: false);
            Add(t, "Pavement", Mesh.Box, pavement, new(side * (RoadWidth * 0.5f + 2.4f), 0.07f, middle), new(4f, 0.14f, length), shadows: false);
        }
        for (int i = 0; i < 12; i++)
        {
            // Rows run from z = -16 to 116. Trees and lamps swap places between the two sides by
            // the half step of 6, so each tree faces a lamp across the road. The remainders vary
            // tree size in a cycle of three.
            float z = -16f + i * 12f;
            ToyProps.Tree(new Vector3(-7.6f, 0.14f, z), 0.9f + 0.15f * (i % 3));
            ToyProps.Tree(new Vector3(7.6f, 0.14f, z + 6f), 1.0f + 0.12f * ((i + 1) % 3));
            ToyProps.StreetLamp(new Vector3(-5.6f, 0.14f, z + 6f), 90f);
            ToyProps.StreetLamp(new Vector3(5.6f, 0.14f, z), -90f);
        }
        for (int i = 0; i < 10; i++)
        {
            float z = -20f + i * 16f;
            var colour = ToyPalette.Buildings[i % ToyPalette.Buildings.Length];
            // Two places further on in the colour list, so a pair of facing buildings does not
            // share an entry as long as the list has more than two.
            var other = ToyPalette.Buildings[(i + 2) % ToyPalette.Buildings.Length];
            ToyProps.Building(new Vector3(-16f, 0f, z), new Vector3(10f, 7f + 3f * (i % 3), 13f), colour, 2 + i % 3, 180f);
            ToyProps.Building(new Vector3(16f, 0f, z + 8f), new Vector3(10f, 6f + 4f * ((i + 1) % 3), 13f), other, 2 + (i + 1) % 3, 0f);
        }
        // The cones stand near the lane's outer edge and leave a gap from 32 to 38 around the goal
        // at z = 34.
        foreach (float z in new[] { 27f, 29.5f, 32f, 38f, 40.5f })
            ToyProps.TrafficCone(new Vector3(LaneX + 2.1f, 0f, z));
        ToyProps.Hydrant(new Vector3(6.4f, 0.14f, 19f));
    }

    static void Effects(Transform truck)
    {
        var smoke = new SceneObject("ExhaustSmoke", truck, ui: false);
        // Just above the truck's exhaust pipe, whose top is at 2.6 + 0.75 = 3.35 in the same local
        // space. Move this whenever the pipe in ToyVehicles.Truck moves.
        smoke.transform.localPosition = new Vector3(1.15f, 3.4f, 1.05f);
        smoke.transform.localEulerAngles = new Vector3(-90f, 0f, 0f);
        smoke.AddComponent<ParticleSystem>(ParticlePresets.Smoke);

        var jet = new SceneObject("HydrantJet");
        jet.transform.position = new Vector3(6.1f, 0.8f, 19f);
        jet.transform.eulerAngles = new Vector3(-50f, -90f, 0f);
        jet.AddComponent<ParticleSystem>(ParticlePresets.WaterJet);

        var coin = new SceneObject("Coin");
        coin.transform.position = new Vector3(-LaneX, 1.4f, 21f);
        // The quarter turn stands the flat cylinder on its edge. Spin turns about the world's up
        // axis, so the tilted face still rotates upright. The burst hangs from the unturned parent
        // and does not spin with it.
        var coinFace = Primitive.Create("Face", Mesh.Cylinder, Glow(ToyPalette.Gold, 0.25f, "Coin"), coin.transform,
            Vector3.Zero, new Vector3(1.1f, 0.14f, 1.1f), new Vector3(90f, 0f, 0f));
        coinFace.AddComponent<Spin>(s => s.degreesPerSecond = 150f);
        var burst = new SceneObject("CoinBurst", coin.transform, ui: false);
        burst.transform.localEulerAngles = new Vector3(-90f, 0f, 0f);
        // playOnAwake is set after the preset so that it overrides whatever the preset chose.
        // Replay looks for the particle system on its own object, so both must stay on this one.
        burst.AddComponent<ParticleSystem>(p => { ParticlePresets.CoinBurst(p); p.playOnAwake = true; });
        burst.AddComponent<Replay>(r => r.interval = 1.6f);
    }

    static void GoalMarker(Vector3 at)
    {
        var t = Group("Goal", at, 0f).transform;
        Add(t, "Pad", Mesh.Cylinder, Glow(ToyPalette.Goal.WithAlpha(0.6f), 0.5f, "GoalPad"), new(0f, 0.03f, 0f), new(3.6f, 0.04f, 3.6f), shadows: false);
        // Centred at half its height of 3.2, so that it stands on the ground.
        Add(t, "Beam", Mesh.Cylinder, Glow(ToyPalette.Goal.WithAlpha(0.28f), 0.8f, "GoalBeam"), new(0f, 1.6f, 0f), new(3.2f, 3.2f, 3.2f), shadows: false);
        var sparkles = new SceneObject("Sparkles", t, ui: false);
        sparkles.transform.localPosition = new Vector3(0f, 1.2f, 0f);
        sparkles.AddComponent<ParticleSystem>(ParticlePresets.Sparkles);
    }

    /// <summary>A quadratic curve from <paramref name="start"/> bent towards <paramref name="control"/> to <paramref name="end"/>.</summary>
    static void GuidanceLine(Vector3 start, Vector3 control, Vector3 end)
    {
        var o = new SceneObject("GuidanceLine");
        const int steps = 24;
        var points = new Vector3[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float s = i / (float)steps;
            // Blending the two blends gives the quadratic curve. At s = 0.5 the weights are 0.25,
            // 0.5 and 0.25, so with the points passed by Build x is 0.55 - 0.4 + 0.55 = 0.7.
            // Counting to steps inclusive puts both end points on the line.
            points[i] = Vector3.Lerp(Vector3.Lerp(start, control, s), Vector3.Lerp(control, end, s), s);
        }
        o.AddComponent<LineRenderer>(l =>
        {
            l.SetPositions(points);
            l.startWidth = 1.4f;
            l.endWidth = 1.0f;
            l.startColor = Color.Bytes(120, 240, 255, 235);
            l.endColor = Color.Bytes(120, 255, 170, 150);
            // The line gets its own material because ScrollLine shifts that material's texture
            // offset every frame; a shared one would slide on its other users too.
            l.material = new Material("Guidance") { mainTexture = Vehicles.GuidanceLine.Chevrons.Value, mainTextureScale = new Vector2(18f, 1f) };
        });
        o.AddComponent<ScrollLine>();
    }

    static void FollowCamera(Transform target)
    {
        var o = new SceneObject("MainCamera") { tag = SceneCamera.MainCameraTag };
        // Placed once from the target's current position and not parented to it. The position must
        // be set before LookAt, which aims from where the camera stands.
        o.transform.position = target.position + new Vector3(-3.8f, 12f, -15f);
        o.transform.LookAt(target.position + new Vector3(-0.7f, 0f, 7f));
        o.AddComponent<SceneCamera>(c =>
        {
            c.fieldOfView = 55f;
            c.cullingMask = LayerMask.Everything & ~(1 << PreviewLayer);
            c.farClipPlane = 400f;
        });
    }

    /// <summary>A police car turning on a stand far away, seen only by a small camera in the lower right corner.</summary>
    static void Preview()
    {
        // Beyond the main camera's far plane of 400, in addition to being masked out by layer.
        var stand = new Vector3(1000f, 0f, 0f);
        var car = ToyVehicles.Police(stand, 0f, PreviewLayer);
        car.AddComponent<Spin>(s => s.degreesPerSecond = 40f);
        var o = new SceneObject("PreviewCamera") { layer = PreviewLayer };
        o.transform.position = stand + new Vector3(0f, 3.2f, -6.5f);
        o.transform.LookAt(stand + new Vector3(0f, 0.7f, 0f));
        o.AddComponent<SceneCamera>(c =>
        {
            c.depth = 1f;
            // Fractions of the screen: 0.64 to 0.97 across and 0.03 to 0.20 up, leaving a margin
            // of 0.03 at the right and bottom edges.
            c.rect = new Rect(0.64f, 0.03f, 0.33f, 0.17f);
            c.cullingMask = 1 << PreviewLayer;
            c.clearFlags = CameraClearFlags.SolidColor;
            c.backgroundColor = Color.Bytes(228, 240, 250);
            c.fieldOfView = 40f;
        });
    }
}
