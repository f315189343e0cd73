
/*
 * Holds the shared colours as static fields, grouped by where they are shown, and derives a
 * matching edge colour on request. No field reads another, so their order is free and changing one
 * leaves the rest as they are. Shade multiplies red, green and blue by 0.68 and keeps alpha: a
 * white face gives a 0.68 grey, and a translucent face gives an equally translucent edge.
 */
namespace Wheelhouse.Content;

/// <summary>The game's toy-box colours: screens, the start-up overlay, the town and its vehicles.</summary>
public static class ToyPalette
{
    // Screens
    public static readonly Color Ink = Color.Hex("#26324A");
    public static readonly Color White = Color.Hex("#FFFFFF");
    public static readonly Color Cream = Color.Hex("#FFF7E6");
    public static readonly Color Sky = Color.Hex("#3FA9F5");
    /// <summary>
    /// The Dark partners are set by hand, not worked out by Shade: Shade would take Sky's red from
    /// 63 to about 43, while this one has 31. Changing a face colour therefore means choosing its
    /// partner again.
    /// </summary>
    public static readonly Color SkyDark = Color.Hex("#1F6FB8");
    public static readonly Color Grass = Color.Hex("#5BD158");
    public static readonly Color GrassDark = Color.Hex("#2E9A3A");
    public static readonly Color Sun = Color.Hex("#FFC928");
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
    /// The fourth fraction is alpha: at 0.72, ordinary blending lets 28 per cent of what lies
    /// behind show through.
    /// </summary>
    public static readonly Color Dim = new(0.06f, 0.08f, 0.16f, 0.72f);

    // The start-up and loading overlay at dusk
    public static readonly Color Night = Color.Hex("#14213D");
    public static readonly Color Dusk = Color.Hex("#23395B");
    public static readonly Color Charcoal = Color.Hex("#2B2D31");
    public static readonly Color Amber = Color.Hex("#FCA311");
    public static readonly Color Steel = Color.Hex("#C9CED6");

    // The town
    public static readonly Color Asphalt = Color.Hex("#4A4E57");
    public static readonly Color LaneWhite = Color.Hex("#F4F4F0");
    public static readonly Color LaneYellow = Color.Bytes(252, 204, 64);
    public static readonly Color Lawn = Color.Bytes(126, 196, 92);
    public static readonly Color Pavement = Color.Bytes(214, 208, 198);
    public static readonly Color Kerb = Color.Hex("#FAFAFA");
    public static readonly Color KerbRed = Color.Hex("#E53935");
    public static readonly Color Trunk = Color.Bytes(134, 94, 62);
    public static readonly Color Leaves = Color.Bytes(72, 166, 84);
    public static readonly Color LeavesLight = Color.Bytes(104, 190, 96);
    public static readonly Color ConeOrange = Color.Bytes(250, 120, 40);
    public static readonly Color Lamp = Color.Bytes(255, 238, 170);
    public static readonly Color Metal = Color.Bytes(150, 156, 166);
    public static readonly Color Goal = Color.Bytes(80, 230, 140);
    public static readonly Color Gold = Color.Hex("#FFC93C");
    /// <summary>
    /// The readonly fixes only the array reference; its elements can still be overwritten, and that
    /// would change them for everyone who reads the list. An index has to stay below Length, which
    /// is 5 here.
    /// </summary>
    public static readonly Color[] Buildings =
    [
        Color.Bytes(244, 204, 168), Color.Bytes(172, 204, 236), Color.Bytes(236, 176, 186),
        Color.Bytes(250, 232, 160), Color.Bytes(190, 226, 196),
    ];

    // Toy vehicles
    public static readonly Color TruckRed = Color.Bytes(226, 62, 52);
    public static readonly Color CargoWhite = Color.Bytes(226, 228, 222);
    public static readonly Color Stripe = Color.Bytes(48, 120, 220);
    public static readonly Color PoliceBlue = Color.Bytes(36, 78, 196);
    public static readonly Color BusYellow = Color.Bytes(252, 196, 44);
    /// <summary>
    /// VehicleCatalog has its own private Glass, a different blue, so a change here does not reach
    /// the windows of the mission vehicles.
    /// </summary>
    public static readonly Color Glass = Color.Bytes(70, 110, 150);
    public static readonly Color Tyre = Color.Bytes(40, 40, 46);
    public static readonly Color Hub = Color.Bytes(205, 208, 214);
    public static readonly Color Chassis = Color.Bytes(58, 58, 66);

    /// <summary>The darker edge under a face of <paramref name="face"/>, for the toy-like raised look.</summary>
    public static Color Shade(Color face) => new(face.r * 0.68f, face.g * 0.68f, face.b * 0.68f, face.a);
}
