
/*
 * Holds the named colours that the icon and reward recipes read while painting, so one value here
 * decides the look of many pictures, and sprites already painted keep the colours they were made
 * with.
 */
namespace Wheelhouse.Content.Screens.Art;

/// <summary>The game's toy-box colours.</summary>
public static class ToyPalette
{
    /// <summary>
    /// Serves as the outline colour in the icons and reward pictures, through their Edge fields.
    /// </summary>
    public static readonly Color Ink = Color.Hex("#26324A");
    public static readonly Color White = Color.Hex("#FFFFFF");
    public static readonly Color Cream = Color.Hex("#FFF7E6");
    public static readonly Color Sky = Color.Hex("#3FA9F5");
    public static readonly Color SkyDark = Color.Hex("#1F6FB8");
    public static readonly Color Grass = Color.Hex("#5BD158");
    public static readonly Color GrassDark = Color.Hex("#2E9A3A");
    public static readonly Color Sun = Color.Hex("#FFC928");
    /// <summary>
    /// Chosen by hand and not computed by Shade: its red is about 0.85 of Sun's, where Shade would
    /// give 0.68.
    /// </summary>
    public static readonly Color SunDark = Color.Hex("#D9921A");
    public static readonly Color Tomato = Color.Hex("#FF5A4E");
    public static readonly Color TomatoDark = Color.Hex("#C2302A");
    public static readonly Color Orange = Color.Hex("#FF9A2E");
    public static readonly Color OrangeDark = Color.Hex("#C9661A");
    public static readonly Color Grape = Color.Hex("#9B5CF2");
    public static readonly Color GrapeDark = Color.Hex("#6431B5");
    public static readonly Color Slate = Color.Hex("#8E9AB3");
    public static readonly Color SlateDark = Color.Hex("#5B6682");
    public static readonly Color Money = Color.Hex("#7BE07A");
    /// <summary>
    /// Given as separate channels to include an alpha of 0.72, so with ordinary blending 28 percent
    /// of what lies behind shows through.
    /// </summary>
    public static readonly Color Dim = new(0.06f, 0.08f, 0.16f, 0.72f);

    /// <summary>The darker edge under a face of <paramref name="face"/>, for the toy-like raised look.</summary>
    public static Color Shade(Color face) => new(face.r * 0.68f, face.g * 0.68f, face.b * 0.68f, face.a);
}
