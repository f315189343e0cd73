using System.Numerics;

namespace Wheelhouse.Content.Cabs;

/// <summary>The stock cab items (item number 0 of each family), drawn on the dashboard.</summary>
static class CabItemPieces
{
    public static void Register()
    {
        Assets.RegisterPrefab(CabItems.PathOf(CabItems.Trinket, 0), Trinket);
        Assets.RegisterPrefab(CabItems.PathOf(CabItems.Dash, 0), Dash);
        Assets.RegisterPrefab(CabItems.PathOf(CabItems.Shifter, 0), Shifter);
        Assets.RegisterPrefab(CabItems.PathOf(CabItems.Sticker, 0), Sticker);
    }

    /// <summary>A little pine-tree air freshener on a string.</summary>
    static void Trinket(SceneObject root)
    {
        Fill(root);
        Part(root, "String", new(60, 95), new(4, 50), Color.Hex("#D0D0D0"), 2f);
        Part(root, "Tree", new(60, 50), new(46, 56), Color.Hex("#2ECC71"), 10f);
        Part(root, "Trunk", new(60, 18), new(12, 14), Color.Hex("#8D6E63"), 3f);
    }

    /// <summary>A round speed gauge whose needle swings round its pin with the speed.</summary>
    static void Dash(SceneObject root)
    {
        Fill(root);
        Part(root, "Bezel", new(60, 60), new(120, 120), Color.Hex("#B0B8C4"), 60f);
        Part(root, "Face", new(60, 60), new(104, 104), Color.Hex("#12151B"), 52f);
        var pivot = Part(root, "NeedlePivot", new(60, 60), new(6, 6), Color.Clear, 0f);
        Part(pivot, "Needle", new(3, 15), new(6, 36), Color.Hex("#FF5252"), 3f);
        Part(root, "Pin", new(60, 60), new(14, 14), Color.Hex("#E0E0E0"), 7f);
        root.AddComponent<SpeedGauge>(g => g.needle = pivot.transform);
    }

    /// <summary>A chrome gear-stick boot next to the lever.</summary>
    static void Shifter(SceneObject root)
    {
        Fill(root);
        Part(root, "Boot", new(60, 40), new(70, 50), Color.Hex("#1B1D22"), 16f);
        Part(root, "Ring", new(60, 62), new(54, 10), Color.Hex("#C9D1D9"), 5f);
    }

    /// <summary>
    /// A star decal stuck on the dashboard at a slant: flat, with no disc round it, so it reads as a sticker and not as
    /// a button to press (presses go through it to whatever lies under).
    /// </summary>
    static void Sticker(SceneObject root)
    {
        Fill(root);
        var label = new SceneObject("Star", root.transform);
        label.rectTransform!.Anchor(Vector2.Zero, new Vector2(60, 60), new Vector2(90, 90));
        label.transform.localEulerAngles = new Vector3(0f, 0f, -14f);
        label.AddComponent<Label>(l => { l.text = "★"; l.fontSize = 64f; l.color = Color.Hex("#FFC83D").WithAlpha(0.85f); });
    }

    static void Fill(SceneObject root) => root.rectTransform?.Stretch();

    static SceneObject Part(SceneObject root, string name, Vector2 centre, Vector2 size, Color color, float radius)
    {
        var o = new SceneObject(name, root.transform);
        o.rectTransform!.Anchor(Vector2.Zero, centre, size);
        o.AddComponent<Image>(i => { i.color = color; i.cornerRadius = radius; i.raycastTarget = false; });
        return o;
    }
}
