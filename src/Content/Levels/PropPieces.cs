using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse.Pieces.Levels;

/// <summary>Small props levels place by path: "Prop/Tree", "Prop/StreetLamp".</summary>
static class PropPieces
{
    public static void Register()
    {
        Assets.RegisterPrefab("Prop/Tree", Tree);
        Assets.RegisterPrefab("Prop/StreetLamp", StreetLamp);
    }

    static void Tree(SceneObject root)
    {
        var t = root.transform;
        Shapes.Cylinder(t, "Trunk", new Vector3(0f, 1.1f, 0f), new Vector3(0.45f, 2.2f, 0.45f), Color.Hex("#8D5B3A"));
        Shapes.Sphere(t, "Crown", new Vector3(0f, 3f, 0f), new Vector3(2.8f, 2.6f, 2.8f), Color.Hex("#3FA34D"));
        Shapes.Sphere(t, "CrownTop", new Vector3(0.3f, 4f, -0.2f), new Vector3(1.8f, 1.7f, 1.8f), Color.Hex("#58C264"));
        root.AddComponent<BoxCollider>(c => { c.center = new Vector3(0f, 1.1f, 0f); c.size = new Vector3(0.5f, 2.2f, 0.5f); });
    }

    static void StreetLamp(SceneObject root)
    {
        var t = root.transform;
        var pole = Color.Hex("#37474F");
        Shapes.Cylinder(t, "Pole", new Vector3(0f, 2.2f, 0f), new Vector3(0.16f, 4.4f, 0.16f), pole);
        Shapes.Box(t, "Arm", new Vector3(0f, 4.35f, 0f), new Vector3(0.1f, 0.1f, 1.1f), pole, new Vector3(0f, 90f, 0f));
        Shapes.Box(t, "Lamp", new Vector3(0f, 4.25f, 0f), new Vector3(0.5f, 0.16f, 0.3f), Color.Hex("#FFF3B0"));
        root.AddComponent<BoxCollider>(c => { c.center = new Vector3(0f, 2.2f, 0f); c.size = new Vector3(0.2f, 4.4f, 0.2f); });
    }
}
