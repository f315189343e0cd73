using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

/// <summary>Small helpers for building UI trees in code: a rectangle child, a panel, a label.</summary>
public static class UiBuild
{
    public static SceneObject Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent, ui: true);
        o.rectTransform!.Anchor(anchor, position, size);
        return o;
    }

    public static SceneObject Stretched(string name, Transform parent, float inset = 0f)
    {
        var o = new SceneObject(name, parent, ui: true);
        o.rectTransform!.Stretch(inset);
        return o;
    }

    public static Image Panel(SceneObject o, Color color, float cornerRadius = 0f, Sprite? sprite = null) =>
        o.AddComponent<Image>(i => { i.color = color; i.cornerRadius = cornerRadius; i.sprite = sprite; });

    public static Label Text(SceneObject o, string text, float size, Color color, bool bold = false, TextAlign align = TextAlign.Center) =>
        o.AddComponent<Label>(l => { l.text = text; l.fontSize = size; l.color = color; l.bold = bold; l.alignment = align; });
}
