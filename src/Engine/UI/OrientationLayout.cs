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
/// only come and go whenever the window crosses between the two, resizing included. A placement may ask for a wider
/// window than the rest; placed twice, a rectangle takes the last placement whose window shape is reached.
/// </summary>
public sealed class OrientationLayout : Behaviour
{
    readonly List<(RectTransform rect, RectPlacement portrait, RectPlacement landscape, float from)> placements = new();
    readonly List<SceneObject> portraitOnly = new(), landscapeOnly = new();
    /// <summary>The width-to-height ratio last laid out for; NaN until the first time.</summary>
    float appliedRatio = float.NaN;

    /// <summary>How many times wider than tall the window must be for the wide arrangement; 1 takes any window wider than tall.</summary>
    public float wideFrom = 1f;

    /// <summary>A window wider than tall.</summary>
    public static bool IsLandscape(Vector2 screen) => screen.X > screen.Y;

    /// <summary>
    /// Moves <paramref name="rect"/> to <paramref name="landscape"/> in a wide window, or only in one more than
    /// <paramref name="from"/> times wider than tall; its placement now is the portrait one.
    /// </summary>
    public OrientationLayout Place(RectTransform rect, RectPlacement landscape, float? from = null)
    {
        var portrait = RectPlacement.Of(rect);
        foreach (var p in placements)
            if (p.rect == rect) portrait = p.portrait;
        placements.Add((rect, portrait, landscape, from ?? float.NaN));
        appliedRatio = float.NaN;
        return this;
    }

    public OrientationLayout PortraitOnly(SceneObject o)
    {
        portraitOnly.Add(o);
        appliedRatio = float.NaN;
        return this;
    }

    public OrientationLayout LandscapeOnly(SceneObject o)
    {
        landscapeOnly.Add(o);
        appliedRatio = float.NaN;
        return this;
    }

    protected internal override void OnEnable() => Apply();

    protected internal override void Update() => Apply();

    float From(float from) => float.IsNaN(from) ? wideFrom : from;

    /// <summary>The window went across the shape of some arrangement since the last layout.</summary>
    bool Crossed(float ratio)
    {
        if (float.IsNaN(appliedRatio)) return true;
        if (ratio > wideFrom != appliedRatio > wideFrom) return true;
        foreach (var p in placements)
        {
            float from = From(p.from);
            if (ratio > from != appliedRatio > from) return true;
        }
        return false;
    }

    void Apply()
    {
        var screen = App.Current.Platform.ScreenSize;
        float ratio = screen.Y > 0f ? screen.X / screen.Y : 1f;
        if (!Crossed(ratio)) return;
        appliedRatio = ratio;
        foreach (var p in placements) p.portrait.ApplyTo(p.rect);
        foreach (var p in placements)
            if (ratio > From(p.from)) p.landscape.ApplyTo(p.rect);
        bool landscape = ratio > wideFrom;
        foreach (var o in portraitOnly) o.SetActive(!landscape);
        foreach (var o in landscapeOnly) o.SetActive(landscape);
    }
}
