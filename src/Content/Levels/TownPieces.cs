using System.Numerics;

namespace Wheelhouse.Content.Levels;

/// <summary>
/// The town's bigger furniture that levels place by path: parked cars in a few paints ("Prop/ParkedCar/Red"),
/// shipping containers ("Prop/Container/Blue"), a tower crane for a building site, a striped road barrier, a
/// traffic cone, a hydrant and a loading ramp. Each solid one carries a collider round its body.
/// </summary>
static class TownPieces
{
    static readonly Dictionary<string, Color> CarPaints = new()
    {
        ["Red"] = Color.Hex("#E53935"), ["Blue"] = Color.Hex("#1E88E5"), ["White"] = Color.Hex("#ECEFF1"),
        ["Green"] = Color.Hex("#43A047"), ["Yellow"] = Color.Hex("#FDD835"),
    };
    static readonly Dictionary<string, Color> ContainerPaints = new()
    {
        ["Blue"] = Color.Hex("#1565C0"), ["Red"] = Color.Hex("#C62828"), ["Orange"] = Color.Hex("#EF6C00"),
        ["Green"] = Color.Hex("#2E7D32"), ["Grey"] = Color.Hex("#78909C"),
    };
    static readonly Color Glass = Color.Hex("#2E4A6B"), Tyre = Color.Hex("#2B2B2E"), Steel = Color.Hex("#37474F"), Crane = Color.Hex("#FFB300");

    public static void Register()
    {
        foreach (var (name, paint) in CarPaints) Assets.RegisterPrefab("Prop/ParkedCar/" + name, root => ParkedCar(root, paint));
        foreach (var (name, paint) in ContainerPaints) Assets.RegisterPrefab("Prop/Container/" + name, root => Container(root, paint));
        Assets.RegisterPrefab("Prop/TowerCrane", TowerCrane);
        Assets.RegisterPrefab("Prop/Barrier", Barrier);
        Assets.RegisterPrefab("Prop/TrafficCone", root => { ToyProps.TrafficCone(Vector3.Zero, root.transform); Solid(root, new(0f, 0.4f, 0f), new(0.5f, 0.8f, 0.5f)); });
        Assets.RegisterPrefab("Prop/Hydrant", root => { ToyProps.Hydrant(Vector3.Zero, root.transform); Solid(root, new(0f, 0.45f, 0f), new(0.45f, 0.9f, 0.45f)); });
        Assets.RegisterPrefab("Prop/LoadingRamp", LoadingRamp);
    }

    /// <summary>A small hatchback standing at the kerb, facing +Z.</summary>
    static void ParkedCar(SceneObject root, Color paint)
    {
        var t = root.transform;
        Shapes.Box(t, "Body", new(0f, 0.55f, 0f), new(1.75f, 0.65f, 3.9f), paint);
        Shapes.Box(t, "Cabin", new(0f, 1.15f, -0.25f), new(1.6f, 0.6f, 2.1f), Glass);
        Shapes.Box(t, "Roof", new(0f, 1.47f, -0.25f), new(1.55f, 0.08f, 2.0f), paint);
        Shapes.Box(t, "BumperF", new(0f, 0.35f, 1.98f), new(1.7f, 0.2f, 0.1f), Steel);
        Shapes.Box(t, "BumperR", new(0f, 0.35f, -1.98f), new(1.7f, 0.2f, 0.1f), Steel);
        foreach (float x in new[] { -0.55f, 0.55f })
        {
            Shapes.Box(t, "Head", new(x, 0.62f, 1.96f), new(0.34f, 0.14f, 0.04f), Color.Hex("#FFF6C8"));
            Shapes.Box(t, "Tail", new(x, 0.62f, -1.96f), new(0.3f, 0.14f, 0.04f), Color.Hex("#E8342E"));
        }
        foreach (var (x, z) in new[] { (-0.82f, 1.25f), (0.82f, 1.25f), (-0.82f, -1.25f), (0.82f, -1.25f) })
            Shapes.Cylinder(t, "Wheel", new(x, 0.33f, z), new(0.66f, 0.24f, 0.66f), Tyre, new(0f, 0f, 90f));
        Solid(root, new(0f, 0.75f, 0f), new(1.8f, 1.5f, 4f));
    }

    /// <summary>A twenty-foot shipping container with ribbed sides, its doors at −Z.</summary>
    static void Container(SceneObject root, Color paint)
    {
        var t = root.transform;
        var size = new Vector3(2.44f, 2.6f, 6.06f);
        Shapes.Box(t, "Box", new(0f, size.Y * 0.5f, 0f), size, paint);
        var rib = ToyPalette.Shade(paint);
        for (int i = 0; i < 9; i++)
            Shapes.Box(t, "Rib", new(0f, size.Y * 0.5f, -size.Z * 0.5f + 0.4f + i * (size.Z - 0.8f) / 8f), new(size.X + 0.04f, size.Y - 0.1f, 0.1f), rib);
        Shapes.Box(t, "DoorSeam", new(0f, size.Y * 0.5f, -size.Z * 0.5f - 0.02f), new(0.05f, size.Y - 0.2f, 0.03f), Steel);
        Solid(root, new(0f, size.Y * 0.5f, 0f), size);
    }

    /// <summary>A building site's tower crane: a lattice mast, a jib reaching over +Z and a counterweight behind.</summary>
    static void TowerCrane(SceneObject root)
    {
        var t = root.transform;
        Shapes.Box(t, "Base", new(0f, 0.4f, 0f), new(3f, 0.8f, 3f), Color.Hex("#9E9E9E"));
        Shapes.Box(t, "Mast", new(0f, 11f, 0f), new(1.4f, 21f, 1.4f), Crane);
        for (int i = 0; i < 10; i++)
            Shapes.Box(t, "Brace", new(0f, 1.6f + i * 2f, 0f), new(1.5f, 0.12f, 1.5f), Steel);
        Shapes.Box(t, "Cab", new(0f, 21.8f, 0.6f), new(1.8f, 1.6f, 1.8f), Color.Hex("#ECEFF1"));
        Shapes.Box(t, "Jib", new(0f, 23f, 9f), new(1f, 1f, 20f), Crane);
        Shapes.Box(t, "CounterJib", new(0f, 23f, -4.5f), new(1f, 0.8f, 7f), Crane);
        Shapes.Box(t, "Counterweight", new(0f, 22.2f, -7f), new(1.8f, 1.6f, 2f), Color.Hex("#616161"));
        Shapes.Box(t, "Cable", new(0f, 19f, 14f), new(0.06f, 8f, 0.06f), Steel);
        Shapes.Box(t, "Load", new(0f, 14.6f, 14f), new(1.2f, 0.8f, 3f), Color.Hex("#8D6E63"));
        Solid(root, new(0f, 5f, 0f), new(3f, 10f, 3f));
    }

    /// <summary>A red and white striped barrier on two feet, across +X.</summary>
    static void Barrier(SceneObject root)
    {
        var t = root.transform;
        for (int i = 0; i < 6; i++)
            Shapes.Box(t, "Stripe", new(-1.25f + i * 0.5f, 0.75f, 0f), new(0.5f, 0.3f, 0.12f), i % 2 == 0 ? ToyPalette.KerbRed : Color.White);
        foreach (float x in new[] { -1.2f, 1.2f })
        {
            Shapes.Box(t, "Leg", new(x, 0.38f, 0f), new(0.1f, 0.76f, 0.1f), Steel);
            Shapes.Box(t, "Foot", new(x, 0.05f, 0f), new(0.2f, 0.1f, 0.9f), Steel);
        }
        Shapes.Box(t, "Lamp", new(-1.2f, 1f, 0f), new(0.18f, 0.18f, 0.18f), Color.Hex("#FFB300"));
        Solid(root, new(0f, 0.5f, 0f), new(3f, 1f, 0.6f));
    }

    /// <summary>A steel loading ramp sloping up toward +Z to a dock's height, for the look of a yard; nothing drives on it.</summary>
    static void LoadingRamp(SceneObject root)
    {
        var t = root.transform;
        Shapes.Box(t, "Plate", new(0f, 0.55f, 0f), new(3f, 0.12f, 4.2f), Color.Hex("#90A4AE"), new(-15f, 0f, 0f));
        for (int i = 0; i < 6; i++)
            Shapes.Box(t, "Tread", new(0f, 0.2f + i * 0.16f, -1.6f + i * 0.62f), new(2.9f, 0.04f, 0.08f), Color.Hex("#FFB300"), new(-15f, 0f, 0f));
        Solid(root, new(0f, 0.55f, 0f), new(3f, 1.1f, 4f));
    }

    static void Solid(SceneObject root, Vector3 centre, Vector3 size) =>
        root.AddComponent<BoxCollider>(c => { c.center = centre; c.size = size; });
}
