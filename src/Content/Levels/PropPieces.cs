/*
 * Registers builders for a tree and a street lamp under prefab paths; each fills the root it is
 * given with shapes and one solid box, so Register must run before Roadside instantiates its
 * trees.
 */
using System.Numerics;

namespace Wheelhouse.Content.Levels;

/// <summary>Small props levels place by path: "Prop/Tree", "Prop/StreetLamp".</summary>
static class PropPieces
{
    public const string TreePath = "Prop/Tree";

    public static void Register()
    {
        Assets.RegisterPrefab(TreePath, Tree);
        Assets.RegisterPrefab("Prop/StreetLamp", StreetLamp);
    }

    static void Tree(SceneObject root)
    {
        ToyProps.Tree(Vector3.Zero, 1f, root.transform);
        // Centred at half its 2.2 height, the box stands on y = 0.
        root.AddComponent<BoxCollider>(c => { c.center = new Vector3(0f, 1.1f, 0f); c.size = new Vector3(0.5f, 2.2f, 0.5f); });
    }

    static void StreetLamp(SceneObject root)
    {
        var t = root.transform;
        var pole = Color.Hex("#37474F");
        Shapes.Cylinder(t, "Pole", new Vector3(0f, 2.2f, 0f), new Vector3(0.16f, 4.4f, 0.16f), pole);
        // The quarter turn about Y swings the 1.1 length from Z to X, 0.55 either side of the
        // pole.
        Shapes.Box(t, "Arm", new Vector3(0f, 4.35f, 0f), new Vector3(0.1f, 0.1f, 1.1f), pole, new Vector3(0f, 90f, 0f));
        Shapes.Box(t, "Lamp", new Vector3(0f, 4.25f, 0f), new Vector3(0.5f, 0.16f, 0.3f), Color.Hex("#FFF3B0"));
        // Covers the pole from 0 to 4.4; the arm's ends reach beyond it and block nothing.
        root.AddComponent<BoxCollider>(c => { c.center = new Vector3(0f, 2.2f, 0f); c.size = new Vector3(0.2f, 4.4f, 0.2f); });
    }
}
