/*
 * Turns an item number into a picture: each public painter hands ItemIcon.Make a name and a
 * delegate that draws on a Painter, and the number picks shapes and colours by remainder and
 * division. Numbers start at 1, and the shapes are placed in fractions of the picture with y down.
 * Paint goes on from back to front, so the order of the fills matters. Dash shares Dials and
 * DashNeedles with the cab's dash piece, which lays moving needles over a panel painted without
 * them, so the two must agree on positions and colours.
 */
using System.Numerics;
using static Wheelhouse.Content.Screens.Art.Sdf;

namespace Wheelhouse.Content.Catalog;

/// <summary>The pictures of the cab items, painted when first shown: every item number has its own look.</summary>
public static class CabIcons
{
    static readonly Color Edge = ToyPalette.Ink;
    /// <summary>
    /// The count and order matter, since items pick their hue by arithmetic on the number. With
    /// eight entries, an offset of 4 gives a different hue and a step of 3 visits all of them
    /// before repeating.
    /// </summary>
    static readonly Color[] Hues =
    [
        Color.Hex("#E53935"), Color.Hex("#1E88E5"), Color.Hex("#43A047"), Color.Hex("#FDD835"),
        Color.Hex("#8E24AA"), Color.Hex("#FB8C00"), Color.Hex("#00ACC1"), Color.Hex("#F06292"),
    ];

    /// <summary>
    /// Wraps an index of either sign into the table. The remainder of a negative number is negative
    /// in C#, so the length is added and the remainder taken again: -1 gives 7, and 10 gives 2.
    /// </summary>
    static Color Hue(int i) => Hues[((i % Hues.Length) + Hues.Length) % Hues.Length];

    /// <summary>Steering wheel n: rim colour, spoke count and hub badge vary; every fourth has a flat-bottomed sport rim.</summary>
    public static Sprite Steering(int n, int size = ItemIcon.Size) => ItemIcon.Make("steering_" + n, p =>
    {
        Color[] rims = [Color.Hex("#2B2B30"), Color.Hex("#8D5A3B"), Color.Hex("#C62828"), Color.Hex("#1565C0"),
            Color.Hex("#ECEFF1"), Color.Hex("#5D4037"), Color.Hex("#424242"), Color.Hex("#D4A017")];
        // Repeats after eight wheels, so 9 has the rim colour of 1. A number of 0 would give index
        // -1 and throw.
        var rim = rims[(n - 1) % rims.Length];
        // Two to four spokes: wheel 1 has three, wheel 2 four and wheel 3 two.
        int spokes = 2 + (n % 3);
        bool sport = n % 4 == 0;
        Shape ring = Ring(0.5f, 0.5f, 0.36f, 0.1f);
        // Takes a slice off the bottom of the ring, as y 0.9 is near the lower edge.
        if (sport) ring = Cut(ring, Box(0.5f, 0.9f, 0.3f, 0.05f));
        var spokeShapes = new List<Shape>();
        for (int i = 0; i < spokes; i++)
        {
            // The first spoke points straight down because y grows downwards. Three spokes stand
            // at 90, 210 and 330 degrees, so the other two rise to the sides. Their length of 0.34
            // ends within the rim's band, which joins them to it.
            float a = (90f + i * 360f / spokes) * MathF.PI / 180f;
            spokeShapes.Add(Line(0.5f, 0.5f, 0.5f + MathF.Cos(a) * 0.34f, 0.5f + MathF.Sin(a) * 0.34f, 0.085f));
        }
        // Joined into one shape so that the dark edge follows the whole silhouette and draws no
        // seams where the spokes meet the rim and hub.
        var wheel = Union(ring, Union(spokeShapes.ToArray()), Circle(0.5f, 0.5f, 0.13f));
        // The grown copy goes first and the wheel covers its middle, which leaves a border 0.035
        // wide.
        p.Fill(Grow(wheel, 0.035f), Edge).Fill(wheel, rim)
         .Fill(Intersect(Ring(0.5f, 0.5f, 0.36f, 0.03f), Sector(0.5f, 0.5f, 0.5f, 300f, 360f)), ToyPalette.White.WithAlpha(0.5f))
         .Outlined(Circle(0.5f, 0.5f, 0.09f), Hue(n + 3), Edge, 0.025f)
         .Fill(Star(0.5f, 0.5f, 0.05f, 0.022f), ToyPalette.White);
    }, size);

    /// <summary>Trinket n: a charm hanging from its string.</summary>
    public static Sprite Trinket(int n, int size = ItemIcon.Size) => ItemIcon.Make("trinket_" + n, p =>
    {
        p.Fill(Line(0.5f, 0.04f, 0.5f, 0.34f, 0.025f), ToyPalette.Slate);
        // Used by the last charm only; trinket 8 gets Hue(10), the third colour.
        var c = Hue(n + 2);
        // Eight charms, one for each trinket sold; a ninth would repeat the first.
        switch ((n - 1) % 8)
        {
            case 0: p.Outlined(Polygon(0.5f, 0.3f, 0.74f, 0.72f, 0.26f, 0.72f), Color.Hex("#2ECC71"), Edge).Fill(Box(0.5f, 0.8f, 0.05f, 0.07f), Color.Hex("#8D6E63")); break;
            case 1:
                p.Outlined(Rotate(Box(0.38f, 0.58f, 0.14f, 0.14f, 0.04f), 0.38f, 0.58f, -12f), ToyPalette.White, Edge)
                 .Outlined(Rotate(Box(0.64f, 0.62f, 0.14f, 0.14f, 0.04f), 0.64f, 0.62f, 14f), Color.Hex("#E53935"), Edge)
                 .Fill(Circle(0.38f, 0.58f, 0.025f), Edge).Fill(Circle(0.6f, 0.58f, 0.025f), ToyPalette.White).Fill(Circle(0.68f, 0.66f, 0.025f), ToyPalette.White);
                break;
            // Two circles and a triangle are united before outlining, so no edge shows inside the
            // heart.
            case 2: p.Outlined(Union(Circle(0.4f, 0.5f, 0.13f), Circle(0.6f, 0.5f, 0.13f), Polygon(0.28f, 0.56f, 0.72f, 0.56f, 0.5f, 0.82f)), Color.Hex("#FF4D6D"), Edge); break;
            case 3: p.Outlined(Star(0.5f, 0.6f, 0.26f, 0.12f), ToyPalette.Sun, Edge); break;
            case 4:
                p.Outlined(Union(Ellipse(0.5f, 0.66f, 0.22f, 0.14f), Circle(0.42f, 0.44f, 0.11f)), Color.Hex("#FFD54F"), Edge)
                 .Fill(Polygon(0.3f, 0.44f, 0.2f, 0.47f, 0.3f, 0.5f), ToyPalette.Orange).Fill(Circle(0.4f, 0.42f, 0.022f), Edge);
                break;
            case 5:
                p.Outlined(Circle(0.5f, 0.6f, 0.22f), ToyPalette.White, Edge)
                 .Fill(Polygon(0.5f, 0.5f, 0.58f, 0.56f, 0.55f, 0.66f, 0.45f, 0.66f, 0.42f, 0.56f), Edge);
                break;
            case 6:
                p.Fill(Line(0.5f, 0.34f, 0.36f, 0.56f, 0.025f), ToyPalette.GrassDark).Fill(Line(0.5f, 0.34f, 0.64f, 0.6f, 0.025f), ToyPalette.GrassDark)
                 .Outlined(Circle(0.36f, 0.64f, 0.12f), Color.Hex("#D81B60"), Edge).Outlined(Circle(0.64f, 0.68f, 0.12f), Color.Hex("#D81B60"), Edge);
                break;
            default: p.Outlined(Polygon(0.5f, 0.32f, 0.72f, 0.5f, 0.5f, 0.86f, 0.28f, 0.5f), c, Edge).Fill(Polygon(0.5f, 0.36f, 0.6f, 0.5f, 0.5f, 0.6f, 0.4f, 0.5f), ToyPalette.White.WithAlpha(0.6f)); break;
        }
    }, size);

    /// <summary>Dash n: a gauge panel; face, bezel, needle and tick style vary, every other sixteen with a second dial, and past 32 the panel is coloured.</summary>
    /// <param name="needles">False leaves the needles off, for a panel whose needles move on their own.</param>
    public static Sprite Dash(int n, int size = ItemIcon.Size, bool needles = true) => ItemIcon.Make("dash_" + n + (needles ? "" : "_bare"), p =>
    {
        Color[] faces = [Color.Hex("#12151B"), Color.Hex("#F5F1E6"), Color.Hex("#0D2A4A"), Color.Hex("#1B3A1E")];
        Color[] bezels = [Color.Hex("#B0B8C4"), Color.Hex("#E0B84C"), Color.Hex("#2B2B30"), Color.Hex("#C0392B")];
        // The face changes with each item and the bezel with every fourth, so the 16 pairs run out
        // at dash 16. From 17 the second dial, and from 33 the panel colour, keep later dashes
        // apart: 1, 17 and 33 share face and bezel.
        var face = faces[(n - 1) % 4];
        var bezel = bezels[((n - 1) / 4) % 4];
        var needle = Hue(n);
        // Picks ticks that show against the face by its summed brightness. Only the cream face
        // passes 1.5, at about 2.8, and gets dark ticks; the others stay near 0.5 or below.
        var tick = face.r + face.g + face.b > 1.5f ? Edge : ToyPalette.White;
        var (main, second) = Dials(n);
        p.Outlined(Box(0.5f, 0.5f, 0.46f, 0.34f, 0.08f), n <= 32 ? ToyPalette.SlateDark : ToyPalette.Shade(Hue(n + 1)), Edge, 0.03f);
        Gauge(p, main.X, main.Y, main.Z, face, bezel, tick, needles ? needle : null, 200f + n * 7f);
        // Painted after the main dial, which it overlaps. Its needle hue is four along from the
        // main one, and DashNeedles repeats both choices, so change them together.
        if (second is { } s) Gauge(p, s.X, s.Y, s.Z, face, bezel, tick, needles ? Hue(n + 4) : null, 120f);
    }, size);

    /// <summary>The needle colour of dash n's main dial and of its second dial.</summary>
    public static (Color main, Color second) DashNeedles(int n) => (Hue(n), Hue(n + 4));

    /// <summary>Where dash n's dials sit (centre x, centre y with y down, radius, all 0..1); every other sixteen have a second dial.</summary>
    public static (Vector3 main, Vector3? second) Dials(int n)
    {
        // Whole-number division makes blocks of 16: dashes 1 to 16 give 0, 17 to 32 give 1 and so
        // a second dial, and 33 to 40 give 2, back to one.
        bool twin = ((n - 1) / 16) % 2 == 1;
        return twin ? (new Vector3(0.4f, 0.5f, 0.3f), new Vector3(0.77f, 0.55f, 0.16f)) : (new Vector3(0.5f, 0.5f, 0.38f), null);
    }

    /// <summary>
    /// Draws one dial, with its parts scaled by the radius r. Angles are in degrees, anticlockwise
    /// from the right, because the sine is subtracted from a y that grows downwards. A null needle
    /// leaves out both the needle and its cap.
    /// </summary>
    static void Gauge(Painter p, float cx, float cy, float r, Color face, Color bezel, Color tick, Color? needle, float angle)
    {
        p.Outlined(Circle(cx, cy, r), bezel, Edge, 0.025f).Fill(Circle(cx, cy, r * 0.84f), face);
        // Nine ticks span 270 degrees in eight steps of 33.75: from 225 at the lower left, over 90
        // at the top for i = 4, to -45 at the lower right.
        for (int i = 0; i <= 8; i++)
        {
            float a = (225f - i * 33.75f) * MathF.PI / 180f;
            p.Fill(Line(cx + MathF.Cos(a) * r * 0.62f, cy - MathF.Sin(a) * r * 0.62f, cx + MathF.Cos(a) * r * 0.76f, cy - MathF.Sin(a) * r * 0.76f, r * 0.06f), tick);
        }
        float na = angle * MathF.PI / 180f;
        // The cap goes on after the needle to cover its root. The needle ends at 0.7 of the
        // radius, among the ticks, which run from 0.62 to 0.76.
        if (needle is { } n) p.Fill(Line(cx, cy, cx + MathF.Cos(na) * r * 0.7f, cy - MathF.Sin(na) * r * 0.7f, r * 0.08f), n).Fill(Circle(cx, cy, r * 0.12f), bezel);
    }

    /// <summary>Shifter n: a gear knob on its stick.</summary>
    public static Sprite Shifter(int n, int size = ItemIcon.Size) => ItemIcon.Make("shifter_" + n, p =>
    {
        var c = Hue(n + 5);
        // The base and stick come first so that the knob chosen below lies over the stick.
        p.Outlined(Ellipse(0.5f, 0.86f, 0.26f, 0.07f), Color.Hex("#1B1D22"), Edge, 0.03f)
         .Outlined(Box(0.5f, 0.66f, 0.05f, 0.2f, 0.02f), Color.Hex("#C9D1D9"), Edge, 0.03f);
        switch ((n - 1) % 8)
        {
            case 0: p.Outlined(Circle(0.5f, 0.34f, 0.2f), Color.Hex("#1B1D22"), Edge).Fill(Circle(0.44f, 0.28f, 0.05f), ToyPalette.White.WithAlpha(0.5f)); break;
            case 1: p.Outlined(Circle(0.5f, 0.34f, 0.2f), Edge, Edge).Fill(Circle(0.5f, 0.34f, 0.09f), ToyPalette.White).Fill(Box(0.5f, 0.34f, 0.02f, 0.05f), Edge); break;
            case 2: p.Outlined(Box(0.5f, 0.34f, 0.14f, 0.22f, 0.06f), Color.Hex("#8D5A3B"), Edge).Fill(Box(0.5f, 0.26f, 0.14f, 0.02f), Color.Hex("#5D3A22")); break;
            case 3: p.Outlined(Polygon(0.5f, 0.1f, 0.7f, 0.34f, 0.5f, 0.56f, 0.3f, 0.34f), Color.Hex("#7FE3FF").WithAlpha(0.95f), Edge); break;
            case 4: p.Outlined(Union(Box(0.5f, 0.22f, 0.24f, 0.07f, 0.04f), Box(0.5f, 0.34f, 0.06f, 0.12f)), Color.Hex("#E53935"), Edge); break;
            case 5: p.Outlined(Circle(0.5f, 0.34f, 0.2f), Color.Hex("#E9B949"), Edge).Fill(Star(0.5f, 0.34f, 0.1f, 0.045f), ToyPalette.White); break;
            case 6: p.Outlined(Ellipse(0.5f, 0.32f, 0.16f, 0.22f), c, Edge).Fill(Ellipse(0.45f, 0.25f, 0.04f, 0.07f), ToyPalette.White.WithAlpha(0.5f)); break;
            default:
                p.Outlined(Circle(0.5f, 0.34f, 0.2f), ToyPalette.White, Edge);
                // Three upright bars at x 0.42, 0.5 and 0.58, joined by a crossbar halfway up,
                // make the gear pattern.
                for (int g = 0; g < 3; g++) p.Fill(Line(0.42f + g * 0.08f, 0.26f, 0.42f + g * 0.08f, 0.36f, 0.025f), Edge);
                p.Fill(Line(0.42f, 0.31f, 0.58f, 0.31f, 0.025f), Edge);
                break;
        }
    }, size);

    /// <summary>Sticker n: one of eight shapes in one of two colour schemes, with a white die-cut edge.</summary>
    public static Sprite Sticker(int n, int size = ItemIcon.Size) => ItemIcon.Make("sticker_" + n, p =>
    {
        int shape = (n - 1) % 8;
        // The step of 3 gives eight neighbouring stickers eight different hues. The same shape
        // comes back eight numbers later one hue further on: stickers 1, 9 and 17 are stars with
        // hues 3, 4 and 5.
        var c = Hue(n * 3 + (n - 1) / 8);
        Shape s = shape switch
        {
            0 => Star(0.5f, 0.53f, 0.4f, 0.18f),
            1 => Union(Circle(0.36f, 0.42f, 0.17f), Circle(0.64f, 0.42f, 0.17f), Polygon(0.2f, 0.5f, 0.8f, 0.5f, 0.5f, 0.86f)),
            2 => Polygon(0.58f, 0.08f, 0.26f, 0.56f, 0.48f, 0.56f, 0.4f, 0.92f, 0.76f, 0.4f, 0.54f, 0.4f),
            3 => Circle(0.5f, 0.5f, 0.38f),
            4 => Union(Ellipse(0.5f, 0.64f, 0.2f, 0.16f), Circle(0.3f, 0.38f, 0.08f), Circle(0.44f, 0.28f, 0.08f), Circle(0.58f, 0.28f, 0.08f), Circle(0.72f, 0.38f, 0.08f)),
            5 => Polygon(0.5f, 0.1f, 0.7f, 0.4f, 0.62f, 0.4f, 0.78f, 0.9f, 0.22f, 0.9f, 0.38f, 0.4f, 0.3f, 0.4f),
            6 => Union(Polygon(0.5f, 0.08f, 0.66f, 0.42f, 0.6f, 0.9f, 0.4f, 0.9f, 0.34f, 0.42f), Ellipse(0.5f, 0.72f, 0.22f, 0.18f)),
            _ => Box(0.5f, 0.5f, 0.36f, 0.26f, 0.1f),
        };
        // Largest first: a faint dark rim shows 0.015 wide outside a white border of 0.045, with
        // the colour on top.
        p.Fill(Grow(s, 0.06f), Edge.WithAlpha(0.35f)).Fill(Grow(s, 0.045f), ToyPalette.White).Fill(s, c);
        // The face and the stripe below are added after the colour fill, which would otherwise
        // hide them.
        if (shape == 3)
            p.Fill(Circle(0.38f, 0.42f, 0.05f), Edge).Fill(Circle(0.62f, 0.42f, 0.05f), Edge)
             .Fill(Intersect(Ring(0.5f, 0.52f, 0.2f, 0.05f), Sector(0.5f, 0.52f, 0.3f, 110f, 250f)), Edge);
        if (shape == 7)
            p.Fill(Box(0.5f, 0.5f, 0.26f, 0.05f), ToyPalette.White);
    }, size);
}
