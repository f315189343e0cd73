using System.Numerics;

namespace Wheelhouse.Content.Screens.Kit;

/// <summary>
/// Builds the screens' parts on the 720 × 1280 canvas: raised rounded panels, chunky buttons with a darker base,
/// outlined labels and icons. Only a button's base takes the pointer, so a press anywhere on it counts.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 TopLeft = new(0f, 1f), Top = new(0.5f, 1f), TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f), Center = new(0.5f, 0.5f), Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f), Bottom = new(0.5f, 0f), BottomRight = new(1f, 0f);

    /// <summary>Depth of the darker base under raised faces.</summary>
    public const float Lip = 10f;

    public static SceneObject Node(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent, ui: true);
        o.rectTransform!.Anchor(anchor, position, size);
        return o;
    }

    public static SceneObject Fill(Transform parent, string name, float inset = 0f)
    {
        var o = new SceneObject(name, parent, ui: true);
        o.rectTransform!.Stretch(inset);
        return o;
    }

    public static Image Flat(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius)
    {
        var image = Node(parent, name, anchor, position, size).AddComponent<Image>(i => { i.color = color; i.cornerRadius = radius; });
        return image;
    }

    /// <summary>A raised panel: a darker base, the face on it and a soft shine along its top. Returns the face.</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color face, float radius,
        float lip = Lip)
    {
        var root = Node(parent, name, anchor, position, size);
        root.AddComponent<Image>(i => { i.color = ToyPalette.Shade(face); i.cornerRadius = radius; i.raycastTarget = false; });
        var top = Node(root.transform, "Face", Center, new Vector2(0f, lip * 0.5f), size - new Vector2(0f, lip));
        var image = top.AddComponent<Image>(i => { i.color = face; i.cornerRadius = radius; i.raycastTarget = false; });
        float shineHeight = MathF.Min(size.Y * 0.28f, 44f);
        var shine = Node(top.transform, "Shine", Top, new Vector2(0f, -shineHeight * 0.5f - 6f), new Vector2(size.X - radius * 1.2f - 12f, shineHeight));
        shine.AddComponent<Image>(i => { i.color = Color.White.WithAlpha(0.22f); i.cornerRadius = shineHeight * 0.5f; i.raycastTarget = false; });
        return image;
    }

    public static Label Text(Transform parent, string name, string text, float fontSize, Color color, Vector2 anchor, Vector2 position,
        Vector2 size, Color? outline = null, TextAlign align = TextAlign.Center)
    {
        return Node(parent, name, anchor, position, size).AddComponent<Label>(l =>
        {
            l.text = text;
            l.fontSize = fontSize;
            l.color = color;
            l.bold = true;
            l.alignment = align;
            l.outlineColor = outline ?? Color.Clear;
        });
    }

    public static Image Icon(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, float size)
    {
        return Node(parent, name, anchor, position, new Vector2(size)).AddComponent<Image>(i =>
        {
            i.sprite = sprite;
            i.preserveAspect = true;
            i.raycastTarget = false;
        });
    }

    /// <summary>
    /// A chunky button named <paramref name="name"/>: its base takes the press, its face carries an optional icon
    /// and caption. Icon-only buttons centre the icon; with both, the icon sits left of the caption.
    /// </summary>
    public static Button Button(Transform parent, string name, Color face, Vector2 anchor, Vector2 position, Vector2 size,
        string? caption = null, Sprite? icon = null, float fontSize = 46f, float? radius = null)
    {
        float r = radius ?? MathF.Min(size.X, size.Y) * 0.32f;
        var root = Node(parent, name, anchor, position, size);
        root.AddComponent<Image>(i => { i.color = ToyPalette.Shade(face); i.cornerRadius = r; });
        var faceObject = Node(root.transform, "Face", Center, new Vector2(0f, Lip * 0.5f), size - new Vector2(0f, Lip));
        var faceImage = faceObject.AddComponent<Image>(i => { i.color = face; i.cornerRadius = r; i.raycastTarget = false; });
        var faceSize = size - new Vector2(0f, Lip);
        float shineHeight = MathF.Min(faceSize.Y * 0.3f, 30f);
        Node(faceObject.transform, "Shine", Top, new Vector2(0f, -shineHeight * 0.5f - 5f), new Vector2(MathF.Max(10f, faceSize.X - r * 1.4f), shineHeight))
            .AddComponent<Image>(i => { i.color = Color.White.WithAlpha(0.25f); i.cornerRadius = shineHeight * 0.5f; i.raycastTarget = false; });
        float iconSize = MathF.Min(faceSize.Y * 0.78f, 96f);
        if (icon != null && caption == null) Icon(faceObject.transform, "Icon", icon, Center, Vector2.Zero, iconSize);
        if (icon != null && caption != null)
            Icon(faceObject.transform, "Icon", icon, Left, new Vector2(iconSize * 0.5f + 18f, 0f), iconSize);
        if (caption != null)
        {
            float left = icon != null ? iconSize + 18f : 0f;
            Text(faceObject.transform, "Label", caption, fontSize, ToyPalette.White, Center, new Vector2(left * 0.5f, 0f),
                new Vector2(faceSize.X - left - 24f, faceSize.Y), ToyPalette.Shade(ToyPalette.Shade(face)));
        }
        return root.AddComponent<Button>(b => b.targetGraphic = faceImage);
    }

    /// <summary>A pill with an icon at its left and a number, like the cash counter; returns the number's label.</summary>
    public static Label Counter(Transform parent, string name, Sprite icon, string value, Vector2 anchor, Vector2 position, float width,
        out SceneObject iconObject)
    {
        var pill = Node(parent, name, anchor, position, new Vector2(width, 78f));
        pill.AddComponent<Image>(i => { i.color = ToyPalette.Ink.WithAlpha(0.78f); i.cornerRadius = 39f; i.raycastTarget = false; });
        iconObject = Icon(pill.transform, "Icon", icon, Left, new Vector2(30f, 0f), 92f).sceneObject;
        return Text(pill.transform, "Value", value, 44f, ToyPalette.White, Center, new Vector2(30f, 0f), new Vector2(width - 110f, 70f),
            ToyPalette.Ink);
    }

    /// <summary>
    /// The frame of a full-screen screen: its root stretched over the canvas and its holder (returned) with a dark veil
    /// over the level behind.
    /// </summary>
    public static SceneObject VeiledHolder(SceneObject root)
    {
        root.rectTransform!.Stretch();
        var holder = Fill(root.transform, "holder");
        Veil(holder.transform);
        return holder;
    }

    /// <summary>The cash counter at the top left of a paying screen; returns its number, and its icon the coins fly to.</summary>
    public static Label CashCounter(Transform parent, out SceneObject icon) =>
        Counter(parent, "Cash", Icons.Cash, "0", TopLeft, new Vector2(150f, -64f), 250f, out icon);

    /// <summary>The coin copied for each coin that flies across a screen.</summary>
    public static Prefab FlyingCoin(float size = 84f) => new("Coin", c =>
    {
        c.rectTransform!.Anchor(Center, Vector2.Zero, new Vector2(size));
        c.AddComponent<Image>(i => { i.sprite = Icons.Coin; i.raycastTarget = false; });
        c.AddComponent<FlyingCoin>();
    });

    /// <summary>A dark veil over the whole canvas behind a screen's panel; it swallows presses and rests the driving keys.</summary>
    public static Image Veil(Transform parent, Color? color = null)
    {
        var veil = new SceneObject("Veil", parent, ui: true);
        // Far past the edges, so the veil of a prompt that pops in from small already covers the whole screen.
        veil.rectTransform!.Stretch(-40000f);
        veil.AddComponent<ModalCover>();
        return veil.AddComponent<Image>(i => i.color = color ?? ToyPalette.Dim);
    }
}
