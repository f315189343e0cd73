using System.Numerics;

namespace Wheelhouse.Content.Cabs;

/// <summary>
/// Every cab item piece, "Item/{family}/{n}" for the stock piece 0 and each item the catalog sells, and the same
/// pieces again as the reward screens' display models "item/{family}/{n}". Each piece fills its anchor: the sold
/// ones show the item's own picture, painted large; the trinkets hang on a string that swings, and the dash panels'
/// needles follow the speed.
/// </summary>
static class CabItemPieces
{
    const int WheelPixels = 384, PiecePixels = 192;

    public static void Register()
    {
        One(CabItems.Steering, 0, StockSteering);
        One(CabItems.Trinket, 0, StockTrinket);
        One(CabItems.Dash, 0, StockDash);
        One(CabItems.Shifter, 0, StockShifter);
        One(CabItems.Sticker, 0, StockSticker);
        Sold(CabItems.Steering, CabCatalog.Steerings, Steering);
        Sold(CabItems.Trinket, CabCatalog.Trinkets, Trinket);
        Sold(CabItems.Dash, CabCatalog.Dashes, Dash);
        Sold(CabItems.Shifter, CabCatalog.Shifters, Shifter);
        Sold(CabItems.Sticker, CabCatalog.Stickers, Sticker);
    }

    static void Sold(string family, int count, Action<SceneObject, int> build)
    {
        for (int n = 1; n <= count; n++)
        {
            int item = n;
            One(family, item, root => build(root, item));
        }
    }

    static void One(string family, int item, Action<SceneObject> build)
    {
        Assets.RegisterPrefab(CabItems.PathOf(family, item), build);
        Assets.RegisterPrefab("item" + CabItems.PathOf(family, item)["Item".Length..], build);
    }

    /// <summary>
    /// Steering wheel n, a little larger than its anchor so its rim sits where the cab's own wheel's does. The player
    /// grips the picture, as they do the cab's own wheel.
    /// </summary>
    static void Steering(SceneObject root, int n)
    {
        Fill(root);
        var wheel = Picture(root, "Wheel", CabIcons.Steering(n, WheelPixels));
        wheel.rectTransform!.anchorMin = new Vector2(-0.06f);
        wheel.rectTransform.anchorMax = new Vector2(1.06f);
        wheel.GetComponent<Image>()!.raycastTarget = true;
    }

    /// <summary>Trinket n on its string, hung from the top of its anchor and swinging with the road.</summary>
    static void Trinket(SceneObject root, int n)
    {
        Fill(root);
        var charm = Hanger(root);
        Picture(charm, "Charm", CabIcons.Trinket(n, PiecePixels));
    }

    /// <summary>Dash panel n with live needles on its dials.</summary>
    static void Dash(SceneObject root, int n)
    {
        Fill(root);
        var panel = Picture(root, "Panel", CabIcons.Dash(n, PiecePixels, needles: false));
        panel.rectTransform!.anchorMin = new Vector2(-0.2f);
        panel.rectTransform.anchorMax = new Vector2(1.2f);
        var (main, second) = CabIcons.Dials(n);
        var (mainColor, secondColor) = CabIcons.DashNeedles(n);
        Needle(panel, main, mainColor);
        if (second is { } s) Needle(panel, s, secondColor);
    }

    static void Needle(SceneObject panel, Vector3 dial, Color color)
    {
        // Dial centres are painted with y down; anchors count y up.
        var pivot = new SceneObject("NeedlePivot", panel.transform);
        pivot.rectTransform!.anchorMin = pivot.rectTransform.anchorMax = new Vector2(dial.X, 1f - dial.Y);
        pivot.rectTransform.sizeDelta = Vector2.Zero;
        var needle = new SceneObject("Needle", pivot.transform);
        needle.rectTransform!.anchorMin = needle.rectTransform.anchorMax = new Vector2(0.5f);
        needle.rectTransform.pivot = new Vector2(0.5f, 0f);
        needle.rectTransform.sizeDelta = new Vector2(dial.Z * 24f, dial.Z * 120f);
        needle.AddComponent<Image>(i => { i.color = color; i.cornerRadius = dial.Z * 10f; i.raycastTarget = false; });
        var cap = new SceneObject("Cap", panel.transform);
        cap.rectTransform!.anchorMin = cap.rectTransform.anchorMax = new Vector2(dial.X, 1f - dial.Y);
        cap.rectTransform.sizeDelta = new Vector2(dial.Z * 36f);
        cap.AddComponent<Image>(i => { i.color = Color.Hex("#D8DEE6"); i.cornerRadius = dial.Z * 18f; i.raycastTarget = false; });
        panel.AddComponent<SpeedGauge>(g => g.needle = pivot.transform);
    }

    static void Shifter(SceneObject root, int n)
    {
        Fill(root);
        // Towards the wheel, so the knob stands beside the drive lever rather than over its lamps.
        var knob = Picture(root, "Knob", CabIcons.Shifter(n, PiecePixels));
        knob.rectTransform!.anchorMin = new Vector2(-0.35f, 0f);
        knob.rectTransform.anchorMax = new Vector2(0.6f, 0.95f);
    }

    /// <summary>Sticker n, stuck on at its own slant.</summary>
    static void Sticker(SceneObject root, int n)
    {
        Fill(root);
        var decal = Picture(root, "Decal", CabIcons.Sticker(n, PiecePixels));
        decal.rectTransform!.anchorMin = new Vector2(0.15f, 0.05f);
        decal.rectTransform.anchorMax = new Vector2(0.85f, 0.75f);
        decal.transform.localEulerAngles = new Vector3(0f, 0f, (n % 2 == 0 ? 1f : -1f) * (8f + (n * 5) % 11));
    }

    /// <summary>The cab's own wheel, as the shop shows it when no wheel item is fitted.</summary>
    static void StockSteering(SceneObject root)
    {
        Fill(root);
        Picture(root, "Wheel", WheelArt.Wheel);
    }

    /// <summary>A little pine-tree air freshener on a string.</summary>
    static void StockTrinket(SceneObject root)
    {
        Fill(root);
        var charm = Hanger(root);
        Part(charm, "String", new(60, 95), new(4, 50), Color.Hex("#D0D0D0"), 2f);
        Part(charm, "Tree", new(60, 50), new(46, 56), Color.Hex("#2ECC71"), 10f);
        Part(charm, "Trunk", new(60, 18), new(12, 14), Color.Hex("#8D6E63"), 3f);
    }

    /// <summary>A round speed gauge whose needle swings round its pin with the speed.</summary>
    static void StockDash(SceneObject root)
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
    static void StockShifter(SceneObject root)
    {
        Fill(root);
        Part(root, "Boot", new(60, 40), new(70, 50), Color.Hex("#1B1D22"), 16f);
        Part(root, "Ring", new(60, 62), new(54, 10), Color.Hex("#C9D1D9"), 5f);
    }

    /// <summary>
    /// A star decal stuck on the dashboard at a slant: flat, with no disc round it, so it reads as a sticker and not as
    /// a button to press (presses go through it to whatever lies under).
    /// </summary>
    static void StockSticker(SceneObject root)
    {
        Fill(root);
        var label = new SceneObject("Star", root.transform);
        label.rectTransform!.Anchor(Vector2.Zero, new Vector2(60, 60), new Vector2(90, 90));
        label.transform.localEulerAngles = new Vector3(0f, 0f, -14f);
        label.AddComponent<Label>(l => { l.text = "★"; l.fontSize = 64f; l.color = Color.Hex("#FFC83D").WithAlpha(0.85f); });
    }

    static void Fill(SceneObject root) => root.rectTransform?.Stretch();

    /// <summary>A frame the size of the anchor, turning about the top middle, where the string is tied.</summary>
    static SceneObject Hanger(SceneObject root)
    {
        var hanger = new SceneObject("Hanger", root.transform);
        hanger.rectTransform!.Stretch();
        hanger.rectTransform.pivot = new Vector2(0.5f, 1f);
        hanger.AddComponent<Swing>();
        return hanger;
    }

    static SceneObject Picture(SceneObject root, string name, Sprite sprite)
    {
        var o = new SceneObject(name, root.transform);
        o.rectTransform!.Stretch();
        o.AddComponent<Image>(i => { i.sprite = sprite; i.preserveAspect = true; i.raycastTarget = false; });
        return o;
    }

    static SceneObject Part(SceneObject root, string name, Vector2 centre, Vector2 size, Color color, float radius)
    {
        var o = new SceneObject(name, root.transform);
        o.rectTransform!.Anchor(Vector2.Zero, centre, size);
        o.AddComponent<Image>(i => { i.color = color; i.cornerRadius = radius; i.raycastTarget = false; });
        return o;
    }
}
