using System.Numerics;

namespace Wheelhouse.Content.Levels;

/// <summary>
/// The broken-down vehicle of a tow job ("VehicleError"): a dented saloon with its bonnet up and hazard lights,
/// hung from a lifting eye on its roof. The object's origin is that eye, so the tow hook's magnet carries it from
/// there; the level places it standing on the ground.
/// </summary>
static class BrokenDownCar
{
    public const string Tag = "VehicleError";
    public const float RoofHeight = 1.45f;
    static readonly Color Paint = Color.Hex("#5B7DB1"), Glass = Color.Hex("#2E4A6B"), Tyre = Color.Hex("#2B2B2E"), Hazard = Color.Hex("#FFA000");

    public static SceneObject Build(Transform root, LevelObject o)
    {
        var car = new SceneObject(o.Name, root) { tag = Tag };
        var t = car.transform;
        Shapes.Box(t, "Body", new(0f, -1.0f, 0f), new(1.75f, 0.6f, 4.0f), o.Color == Color.White ? Paint : o.Color);
        Shapes.Box(t, "Cabin", new(0f, -0.4f, -0.2f), new(1.6f, 0.6f, 2.0f), Glass);
        Shapes.Box(t, "Roof", new(0f, -0.08f, -0.2f), new(1.55f, 0.1f, 1.9f), o.Color == Color.White ? Paint : o.Color);
        Shapes.Box(t, "Bonnet", new(0f, -0.35f, 1.35f), new(1.6f, 0.06f, 1.1f), Paint, new(-35f, 0f, 0f));
        Shapes.Cylinder(t, "Eye", new(0f, 0.02f, 0f), new(0.3f, 0.12f, 0.3f), Color.Hex("#C9D1D9"));
        foreach (var (x, z) in new[] { (-0.8f, 1.3f), (0.8f, 1.3f), (-0.8f, -1.3f), (0.8f, -1.3f) })
            Shapes.Cylinder(t, "Wheel", new(x, -RoofHeight + 0.34f, z), new(0.68f, 0.26f, 0.68f), Tyre, new(0f, 0f, 90f));
        foreach (float x in new[] { -0.62f, 0.62f })
        {
            Shapes.Box(t, "HazardFront", new(x, -0.95f, 2.01f), new(0.3f, 0.14f, 0.04f), Hazard);
            Shapes.Box(t, "HazardRear", new(x, -0.95f, -2.01f), new(0.3f, 0.14f, 0.04f), Hazard);
        }
        var smoke = new SceneObject("Steam", t);
        smoke.transform.localPosition = new(0f, -0.6f, 1.5f);
        smoke.transform.localEulerAngles = new(-90f, 0f, 0f);
        smoke.AddComponent<ParticleSystem>(ParticlePresets.Smoke);

        car.AddComponent<Rigidbody>(b => { b.isKinematic = true; b.useGravity = false; });
        // Reaches a little above the roof, into the magnet's pull.
        car.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.center = new(0f, -0.6f, 0f); c.size = new(1.8f, 1.5f, 4.0f); });
        // Solid where it stands, so a driver cannot pass through it; the hook takes this away as it lifts the car.
        var standing = new SceneObject("Standing", t);
        standing.AddComponent<BoxCollider>(c => { c.center = new(0f, -0.95f, 0f); c.size = new(1.75f, 1.0f, 4.0f); });
        car.AddComponent<Outline>(l => { l.OutlineColor = Color.Hex("#FFD23F"); l.enabled = false; });
        car.AddComponent<TrigerVehiError>(e => e.standing = standing);
        return car;
    }
}
