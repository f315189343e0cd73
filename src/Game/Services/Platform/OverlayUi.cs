/*
 * Builds user interface objects in code from a shared palette. Canvas makes the root; Rect makes a
 * placed child, and Panel and Text each add one component to such a child. Button combines them: a
 * panel, a click handler and a caption stretched over it.
 */
using System.Numerics;

namespace Wheelhouse.Services.Platform;

/// <summary>Small builders for screens made in code: the service layers' own (ads, banners, consent) and the start-up screens.</summary>
public static class OverlayUi
{
    public static readonly Color Ink = Color.Hex("#1B2A3A");
    public static readonly Color Paper = Color.Hex("#F6F1E7");
    public static readonly Color Accent = Color.Hex("#F2A33A");
    public static readonly Color Sky = Color.Hex("#2F6FA8");

    /// <summary>A root canvas kept across scene loads; pressing its controls leaves the game's selection alone.</summary>
    public static SceneObject Canvas(string name, int sortingOrder)
    {
        var root = new SceneObject(name, ui: true);
        root.AddComponent<Canvas>(c => c.sortingOrder = sortingOrder);
        // Has to sit on the root, because OverlaySelection recognises an overlay's control by
        // looking for this component on the root of the selected object.
        root.AddComponent<OverlaySelection>();
        App.DontDestroyOnLoad(root);
        return root;
    }

    /// <summary>
    /// With equal anchors, size is the actual size. With anchors apart, it is added to the span
    /// between them, so anchors from zero to one with the default size fill the parent.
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

    /// <summary>A panel; a raycast target blocks the pointer from what lies beneath it.</summary>
    public static Image Panel(Transform parent, string name, Color color, Vector2 anchorMin, Vector2 anchorMax, Vector2 position = default, Vector2 size = default, float corner = 0f, bool raycastTarget = true)
    {
        var o = Rect(parent, name, anchorMin, anchorMax, position, size);
        return o.AddComponent<Image>(i => { i.color = color; i.cornerRadius = corner; i.raycastTarget = raycastTarget; });
    }

    public static Label Text(Transform parent, string name, string text, float fontSize, Color color, Vector2 anchorMin, Vector2 anchorMax, Vector2 position = default, Vector2 size = default, bool bold = false)
    {
        var o = Rect(parent, name, anchorMin, anchorMax, position, size);
        return o.AddComponent<Label>(l => { l.text = text; l.fontSize = fontSize; l.color = color; l.bold = bold; });
    }

    /// <summary>
    /// One anchor serves as both minimum and maximum, so the button keeps its given size whatever
    /// the parent's.
    /// </summary>
    public static Button Button(Transform parent, string name, string caption, Color color, Vector2 anchor, Vector2 position, Vector2 size, Action onClick, Color? captionColor = null)
    {
        // Corner and caption scale with the height: a button 60 high gets a corner of 18 and a
        // font size of 27.
        var image = Panel(parent, name, color, anchor, anchor, position, size, corner: size.Y * 0.3f);
        // The button shares the panel's object, so the image that is drawn is also its target
        // graphic.
        var button = image.sceneObject.AddComponent<Button>(b => b.targetGraphic = image);
        button.onClick.AddListener(onClick);
        Text(image.transform, "Caption", caption, size.Y * 0.45f, captionColor ?? Ink, Vector2.Zero, Vector2.One, bold: true);
        return button;
    }
}
