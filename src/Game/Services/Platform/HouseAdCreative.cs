using System.Numerics;

namespace Wheelhouse.Services.Platform;

/// <summary>
/// One look of the house ad: its backdrop, words and picture, and how the picture moves. Every look is built once
/// under the ad and shown in turn; <see cref="Animate"/> runs each frame it shows and only moves what it built.
/// Places are in the ad's canvas units (720 wide, 1280 high), the picture centred a little above the middle.
/// </summary>
public abstract class HouseAdCreative
{
    protected static readonly Vector2 Top = new(0.5f, 1f), Middle = new(0.5f, 0.55f), Centre = new(0.5f, 0.5f);

    /// <summary>The looks in the order they take turns.</summary>
    public static HouseAdCreative[] All() => [new GarageCreative(), new CabShopCreative(), new CapsuleMachineCreative(), new NewRoadsCreative()];

    /// <summary>The impression's instance name when this look plays.</summary>
    public abstract string Name { get; }
    public abstract Color Backdrop { get; }
    public SceneObject Root { get; private set; } = null!;

    public void Build(Transform parent)
    {
        Root = OverlayUi.Rect(parent, GetType().Name, Vector2.Zero, Vector2.One);
        Compose(Root.transform);
    }

    protected abstract void Compose(Transform t);

    /// <param name="seconds">Real time since the ad appeared.</param>
    public abstract void Animate(float seconds);

    protected static void Words(Transform t, string title, string tagline, Color taglineColor, string pitch, string pitch2)
    {
        OverlayUi.Text(t, "Title", title, 68, OverlayUi.Paper, Top, Top, new(0, -240), new(680, 90), bold: true);
        OverlayUi.Text(t, "Tagline", tagline, 36, taglineColor, Top, Top, new(0, -325), new(680, 50));
        OverlayUi.Text(t, "Pitch", pitch, 34, OverlayUi.Paper, Top, Top, new(0, -880), new(660, 50));
        OverlayUi.Text(t, "Pitch2", pitch2, 34, OverlayUi.Paper, Top, Top, new(0, -930), new(660, 50));
    }

    protected static Image Dot(Transform t, string name, Color color, Vector2 at, float size, Vector2? anchor = null) =>
        OverlayUi.Panel(t, name, color, anchor ?? Centre, anchor ?? Centre, at, new(size, size), corner: size / 2, raycastTarget: false);

    protected static Image Box(Transform t, string name, Color color, Vector2 at, Vector2 size, float corner = 0f, Vector2? anchor = null) =>
        OverlayUi.Panel(t, name, color, anchor ?? Centre, anchor ?? Centre, at, size, corner, raycastTarget: false);

    /// <summary>A group whose children are placed from its centre, at <paramref name="at"/> from the picture's centre.</summary>
    protected static Transform Group(Transform t, string name, Vector2 at) =>
        OverlayUi.Rect(t, name, Middle, Middle, at, new(720, 500)).transform;

    protected static void Place(Component c, Vector2 at) => c.rectTransform.anchoredPosition = at;
    protected static void Place(Transform t, Vector2 at) => ((RectTransform)t).anchoredPosition = at;
    protected static void Size(Component c, Vector2 size) => c.rectTransform.sizeDelta = size;

    /// <summary>0 to 1 over <paramref name="length"/> seconds from <paramref name="from"/>, eased.</summary>
    protected static float Step(float seconds, float from, float length, Ease ease) =>
        Easing.Evaluate(ease, Math.Clamp((seconds - from) / length, 0f, 1f));

    /// <summary>A point <paramref name="radius"/> from the centre at <paramref name="turn"/> radians: a bolt on a turning wheel.</summary>
    protected static Vector2 Round(Vector2 centre, float radius, float turn) => centre + radius * new Vector2(MathF.Cos(turn), MathF.Sin(turn));
}
