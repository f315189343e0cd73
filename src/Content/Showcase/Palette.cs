
/*
 * Holds fixed colours as static fields, each built from red, green and blue values of 0 to 255
 * when the type is initialised. The single colours can be read in any order, as none is derived
 * from another. The one array, of building colours, is meant to be read by index.
 */
namespace Wheelhouse.Content.Showcase;

/// <summary>The bright, clean colours of the toy town.</summary>
static class Palette
{
    public static readonly Color Asphalt = Color.Bytes(78, 82, 94);
    public static readonly Color LaneWhite = Color.Bytes(246, 246, 240);
    public static readonly Color LaneYellow = Color.Bytes(252, 204, 64);
    public static readonly Color Grass = Color.Bytes(126, 196, 92);
    public static readonly Color Pavement = Color.Bytes(214, 208, 198);
    public static readonly Color Kerb = Color.Bytes(238, 236, 230);
    public static readonly Color TruckRed = Color.Bytes(226, 62, 52);
    public static readonly Color CargoWhite = Color.Bytes(226, 228, 222);
    public static readonly Color Stripe = Color.Bytes(48, 120, 220);
    public static readonly Color PoliceBlue = Color.Bytes(36, 78, 196);
    public static readonly Color BusYellow = Color.Bytes(252, 196, 44);
    public static readonly Color Glass = Color.Bytes(70, 110, 150);
    public static readonly Color Tyre = Color.Bytes(40, 40, 46);
    public static readonly Color Hub = Color.Bytes(205, 208, 214);
    public static readonly Color Chassis = Color.Bytes(58, 58, 66);
    public static readonly Color Trunk = Color.Bytes(134, 94, 62);
    public static readonly Color Leaves = Color.Bytes(72, 166, 84);
    public static readonly Color LeavesLight = Color.Bytes(104, 190, 96);
    public static readonly Color ConeOrange = Color.Bytes(250, 120, 40);
    public static readonly Color Lamp = Color.Bytes(255, 238, 170);
    public static readonly Color Metal = Color.Bytes(150, 156, 166);
    public static readonly Color Goal = Color.Bytes(80, 230, 140);
    public static readonly Color Gold = Color.Bytes(255, 200, 40);
    /// <summary>
    /// Readonly fixes the reference only: writing to an element would change the colour for every
    /// reader. The five entries have indices 0 to 4, so a running counter has to be wrapped with
    /// Length; a counter of 7, for example, wraps to 2, the pink.
    /// </summary>
    public static readonly Color[] Buildings =
    [
        Color.Bytes(244, 204, 168), Color.Bytes(172, 204, 236), Color.Bytes(236, 176, 186),
        Color.Bytes(250, 232, 160), Color.Bytes(190, 226, 196),
    ];
}
