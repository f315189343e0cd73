using System.Numerics;

namespace Wheelhouse.Content.Levels;

/// <summary>
/// Standing figures: bystanders, whose trigger, tagged "Human", loses the level when touched; passengers waiting at a
/// stop, who walk to the bus or taxi once it has picked them up; and the passenger "WomanBus" that walks off to the
/// stop's end point after the drop-off.
/// </summary>
static class Bystanders
{
    public const string PassengerPath = "WomanBus";
    static readonly Color Skin = Color.Hex("#F1C27D"), Trousers = Color.Hex("#37474F"), Hair = Color.Hex("#5D4037");

    public static void Register() => Assets.RegisterPrefab(PassengerPath, Passenger);

    public static SceneObject Build(Transform root, LevelObject o)
    {
        var figure = new SceneObject(o.Name, root) { tag = "Human" };
        figure.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.center = new Vector3(0f, 0.9f, 0f); c.size = new Vector3(0.9f, 1.8f, 0.9f); });
        Figure(figure.transform, o.Color == Color.White ? Color.Hex("#E53935") : o.Color, Trousers);
        return figure;
    }

    /// <summary>A passenger waiting at a stop; <see cref="LevelBuilder"/> gives it the object it walks to.</summary>
    public static SceneObject Waiting(Transform root, LevelObject o)
    {
        var figure = new SceneObject(o.Name, root);
        Figure(figure.transform, o.Color == Color.White ? Color.Hex("#1E88E5") : o.Color, Trousers);
        Shapes.Box(figure.transform, "Bag", new Vector3(0.36f, 0.85f, 0.05f), new Vector3(0.14f, 0.36f, 0.3f), Color.Hex("#8D6E63"));
        var animator = figure.AddComponent<Animator>();
        var sparkle = Vehicles.Effects.Sparkle(root);
        figure.AddComponent<WomanBusInput>(w => { w.animator = animator; w.vfx_active = sparkle; });
        return figure;
    }

    static void Passenger(SceneObject root)
    {
        Figure(root.transform, Color.Hex("#8E24AA"), Color.Hex("#EC407A"));
        Shapes.Box(root.transform, "Hair", new Vector3(0f, 1.6f, -0.08f), new Vector3(0.36f, 0.42f, 0.24f), Hair);
        var animator = root.AddComponent<Animator>();
        root.AddComponent<WomanBus>(w => w.animator = animator);
    }

    static void Figure(Transform t, Color shirt, Color legs)
    {
        Shapes.Box(t, "LegL", new Vector3(-0.12f, 0.4f, 0f), new Vector3(0.18f, 0.8f, 0.22f), legs);
        Shapes.Box(t, "LegR", new Vector3(0.12f, 0.4f, 0f), new Vector3(0.18f, 0.8f, 0.22f), legs);
        Shapes.Box(t, "Body", new Vector3(0f, 1.1f, 0f), new Vector3(0.5f, 0.65f, 0.3f), shirt);
        Shapes.Box(t, "ArmL", new Vector3(-0.33f, 1.05f, 0f), new Vector3(0.14f, 0.6f, 0.16f), shirt, new Vector3(0f, 0f, -8f));
        Shapes.Box(t, "ArmR", new Vector3(0.33f, 1.05f, 0f), new Vector3(0.14f, 0.6f, 0.16f), shirt, new Vector3(0f, 0f, 8f));
        Shapes.Sphere(t, "Head", new Vector3(0f, 1.62f, 0f), new Vector3(0.34f, 0.34f, 0.34f), Skin);
    }
}
