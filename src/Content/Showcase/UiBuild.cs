using System.Numerics;

namespace Wheelhouse.Content.Showcase;

/// <summary>Small helpers that dress a UI object made with <see cref="UiKit"/>: a panel, a label.</summary>
public static class UiBuild
{
    public static Image Panel(SceneObject o, Color color, float cornerRadius = 0f, Sprite? sprite = null) =>
        o.AddComponent<Image>(i => { i.color = color; i.cornerRadius = cornerRadius; i.sprite = sprite; });

    public static Label Text(SceneObject o, string text, float size, Color color, bool bold = false, TextAlign align = TextAlign.Center) =>
        o.AddComponent<Label>(l => { l.text = text; l.fontSize = size; l.color = color; l.bold = bold; l.alignment = align; });
}
