using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse.Pieces.Levels;

/// <summary>A bystander: a small standing figure whose trigger, tagged "Human", loses the level when touched.</summary>
static class Bystanders
{
    static readonly Color Skin = Color.Hex("#F1C27D"), Trousers = Color.Hex("#37474F");

    public static SceneObject Build(Transform root, LevelObject o)
    {
        var figure = new SceneObject(o.Name, root) { tag = "Human" };
        figure.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.center = new Vector3(0f, 0.9f, 0f); c.size = new Vector3(0.9f, 1.8f, 0.9f); });
        var shirt = o.Color == Color.White ? Color.Hex("#E53935") : o.Color;
        var t = figure.transform;
        Shapes.Box(t, "LegL", new Vector3(-0.12f, 0.4f, 0f), new Vector3(0.18f, 0.8f, 0.22f), Trousers);
        Shapes.Box(t, "LegR", new Vector3(0.12f, 0.4f, 0f), new Vector3(0.18f, 0.8f, 0.22f), Trousers);
        Shapes.Box(t, "Body", new Vector3(0f, 1.1f, 0f), new Vector3(0.5f, 0.65f, 0.3f), shirt);
        Shapes.Box(t, "ArmL", new Vector3(-0.33f, 1.05f, 0f), new Vector3(0.14f, 0.6f, 0.16f), shirt, new Vector3(0f, 0f, -8f));
        Shapes.Box(t, "ArmR", new Vector3(0.33f, 1.05f, 0f), new Vector3(0.14f, 0.6f, 0.16f), shirt, new Vector3(0f, 0f, 8f));
        Shapes.Sphere(t, "Head", new Vector3(0f, 1.62f, 0f), new Vector3(0.34f, 0.34f, 0.34f), Skin);
        return figure;
    }
}
