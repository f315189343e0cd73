/*
 * Builds UI objects under a given parent, each from one call. Rect makes the object and places it;
 * Panel and Text call Rect and add an Image or a Label to the result. Button puts a Panel and a
 * Text together and wires the click, so a change to Rect reaches them all.
 */
using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

/// <summary>Short builders for screens made in code.</summary>
internal static class StartupUi
{
    /// <summary>
    /// Equal anchors make size the actual size; anchors set apart stretch the rectangle with its
    /// parent, and size is then added to that span. The zero defaults therefore fill the anchored
    /// area exactly.
    /// </summary>
    public static SceneObject Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position = default, Vector2 size = default)
    {
        var o = new SceneObject(name, parent, ui: true);
        var r = o.rectTransform!;
        r.anchorMin = anchorMin;
        r.anchorMax = anchorMax;
        r.anchoredPosition = position;
        r.sizeDelta = size;
        return o;
    }

    public static Image Panel(Transform parent, string name, Color color, Vector2 anchorMin, Vector2 anchorMax, Vector2 position = default, Vector2 size = default, float corner = 0f) =>
        Rect(parent, name, anchorMin, anchorMax, position, size).AddComponent<Image>(i =>
        {
            i.color = color;
            i.cornerRadius = corner;
            // Off by default so that decoration does not catch clicks; a caller that wants hits
            // turns it on afterwards, as Button does.
            i.raycastTarget = false;
        });

    public static Label Text(Transform parent, string name, string text, float fontSize, Color color, Vector2 anchorMin, Vector2 anchorMax, Vector2 position = default, Vector2 size = default, bool bold = false) =>
        Rect(parent, name, anchorMin, anchorMax, position, size).AddComponent<Label>(l =>
        {
            l.text = text;
            l.fontSize = fontSize;
            l.color = color;
            l.bold = bold;
        });

    /// <summary>
    /// Uses one anchor for both corners, so size is literal. Corner and caption scale with the
    /// height: 60 high gives a radius of 18 and a font size of 25.2.
    /// </summary>
    public static Button Button(Transform parent, string name, string caption, Color color, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var image = Panel(parent, name, color, anchor, anchor, position, size, corner: size.Y * 0.3f);
        image.raycastTarget = true;
        var button = image.sceneObject.AddComponent<Button>(b => b.targetGraphic = image);
        button.onClick.AddListener(onClick);
        Text(image.transform, "Caption", caption, size.Y * 0.42f, StartupPalette.Asphalt, Vector2.Zero, Vector2.One, bold: true);
        return button;
    }
}

/// <summary>
/// Holds the same six values as the palette in Wheelhouse.Content; a colour changed in one place
/// stays unchanged in the other.
/// </summary>
internal static class StartupPalette
{
    public static readonly Color Night = Color.Hex("#14213D");
    public static readonly Color Dusk = Color.Hex("#23395B");
    public static readonly Color Asphalt = Color.Hex("#2B2D31");
    public static readonly Color Amber = Color.Hex("#FCA311");
    public static readonly Color Cream = Color.Hex("#F5EFE0");
    public static readonly Color Steel = Color.Hex("#C9CED6");
}
