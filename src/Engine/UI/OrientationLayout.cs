using System.Numerics;

namespace Wheelhouse.Engine.UI;

/// <summary>
/// Where a rectangle sits: anchors, pivot, position and size, as a <see cref="RectTransform"/> holds them, and how much
/// it is scaled about its pivot.
/// </summary>
public readonly record struct RectPlacement(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta,
    float scale = 1f)
{
    /// <summary>Centred on <paramref name="position"/> from a single <paramref name="anchor"/> point of the parent.</summary>
    public static RectPlacement At(Vector2 anchor, Vector2 position, Vector2 size) => new(anchor, anchor, new Vector2(0.5f), position, size);

    public static RectPlacement Of(RectTransform r) => new(r.anchorMin, r.anchorMax, r.pivot, r.anchoredPosition, r.sizeDelta, r.localScale.X);

    public void ApplyTo(RectTransform r)
    {
        r.anchorMin = anchorMin;
        r.anchorMax = anchorMax;
        r.pivot = pivot;
        r.anchoredPosition = anchoredPosition;
        r.sizeDelta = sizeDelta;
        r.localScale = new Vector3(scale);
    }
}

/// <summary>
/// Two arrangements of one UI tree: the one it was built with, for a window taller than wide, and another for a
/// window wider than tall. Rectangles move to their landscape placements and objects shown in one arrangement
/// only come and go whenever the window crosses between the two, resizing included.
/// </summary>
public sealed class OrientationLayout : Behaviour
{
    readonly List<(RectTransform rect, RectPlacement portrait, RectPlacement landscape)> placements = new();
    readonly List<SceneObject> portraitOnly = new(), landscapeOnly = new();
    bool? appliedLandscape;

    /// <summary>How many times wider than tall the window must be for the wide arrangement; 1 takes any window wider than tall.</summary>
    public float wideFrom = 1f;

    /// <summary>A window wider than tall.</summary>
    public static bool IsLandscape(Vector2 screen) => screen.X > screen.Y;

    /// <summary>Moves <paramref name="rect"/> to <paramref name="landscape"/> in a wide window; its placement now is the portrait one.</summary>
    public OrientationLayout Place(RectTransform rect, RectPlacement landscape)
    {
        placements.Add((rect, RectPlacement.Of(rect), landscape));
        appliedLandscape = null;
        return this;
    }

    public OrientationLayout PortraitOnly(SceneObject o)
    {
        portraitOnly.Add(o);
        appliedLandscape = null;
        return this;
    }

    public OrientationLayout LandscapeOnly(SceneObject o)
    {
        landscapeOnly.Add(o);
        appliedLandscape = null;
        return this;
    }

    protected internal override void OnEnable() => Apply();

    protected internal override void Update() => Apply();

    void Apply()
    {
        var screen = App.Current.Platform.ScreenSize;
        bool landscape = screen.X > screen.Y * wideFrom;
        if (appliedLandscape == landscape) return;
        appliedLandscape = landscape;
        foreach (var (rect, portrait, wide) in placements) (landscape ? wide : portrait).ApplyTo(rect);
        foreach (var o in portraitOnly) o.SetActive(!landscape);
        foreach (var o in landscapeOnly) o.SetActive(landscape);
    }
}
