/*
 * Holds the part designs the garage sells, one fixed list per vehicle and family, and draws their
 * icons. GarageCatalog asks a design for its Icon, which runs the Draw delegate with the design's
 * own two colours and caches the sprite by name. Drawings use a unit square with y pointing down,
 * and boxes are given as centre and half extents. Shapes are laid in painter's order, so a later
 * one covers an earlier one, and most drawings start from a shared base such as Chassis or Roof.
 */
using static Wheelhouse.Content.Screens.Art.Sdf;

namespace Wheelhouse.Content.Catalog;

/// <summary>
/// A garage body, attachment or cargo piece: its name and colours, and how its picture is drawn (side view,
/// front to the right). The 3D piece of the same item number is built from the same colours.
/// </summary>
public sealed record PartDesign(string Name, Color Main, Color Trim, Action<Painter, Color, Color> Draw)
{
    /// <summary>
    /// Shared by the drawings whatever the design's own colours: Edge for outlines, Dark for
    /// running gear and small details, Chrome for the crane's hook block.
    /// </summary>
    static readonly Color Edge = ToyPalette.Ink, Dark = Color.Hex("#2B2D33"), Chrome = Color.Hex("#D5DBE2");

    /// <summary>
    /// The key, such as Container_Body_Reefer, is also the cache key: Draw runs only on the first
    /// request, and later ones get the same sprite. Names must therefore differ within a vehicle
    /// and family, and a copy with new colours but the same Name would still show the picture made
    /// first.
    /// </summary>
    public Sprite Icon(string vehicle, string family) => GarageIcons.Part(vehicle + "_" + family + "_" + Name, p => Draw(p, Main, Trim));

    /// <summary>
    /// The frame's top edge is at y 0.705 (0.74 - 0.035), and the bodies drawn on it end at 0.70 or
    /// higher, so they seem to rest on it. Keep new bodies to that limit or they will cover the
    /// frame and wheels.
    /// </summary>
    static void Chassis(Painter p) => p.Fill(Box(0.5f, 0.74f, 0.4f, 0.035f), Dark)
        .Outlined(Circle(0.25f, 0.78f, 0.07f), Dark, Edge, 0.02f).Outlined(Circle(0.75f, 0.78f, 0.07f), Dark, Edge, 0.02f);

    /// <summary>
    /// The position in the list is the item number less one, and it also sets price and kind: Gold
    /// Express, at index 3, is the Limited one.
    /// </summary>
    public static readonly IReadOnlyList<PartDesign> ContainerBodies =
    [
        new("Reefer", Color.Hex("#F4F6F8"), Color.Hex("#2F80ED"), (p, m, t) =>
        {
            Chassis(p);
            p.Outlined(Box(0.5f, 0.48f, 0.4f, 0.22f, 0.02f), m, Edge, 0.025f).Fill(Box(0.5f, 0.5f, 0.4f, 0.04f), t)
             .Outlined(Box(0.84f, 0.34f, 0.05f, 0.07f, 0.01f), Color.Hex("#B0BEC5"), Edge, 0.02f);
        }),
        new("Tanker", Color.Hex("#C9D1D9"), Color.Hex("#FF9F1C"), (p, m, t) =>
        {
            Chassis(p);
            // A corner radius equal to the half height (0.18) turns the box into a capsule with
            // round ends.
            p.Outlined(Box(0.5f, 0.5f, 0.4f, 0.18f, 0.18f), m, Edge, 0.025f).Fill(Box(0.5f, 0.5f, 0.4f, 0.025f), t)
             .Fill(Box(0.5f, 0.3f, 0.06f, 0.03f), Dark);
        }),
        new("Timber", Color.Hex("#A1683A"), Color.Hex("#5D4037"), (p, m, t) =>
        {
            Chassis(p);
            // Logs are stacked upwards at y 0.62, 0.52 and 0.42; each is 0.09 high, which leaves a
            // gap of 0.01 for the outlines.
            for (int i = 0; i < 3; i++) p.Outlined(Box(0.5f, 0.62f - i * 0.1f, 0.38f, 0.045f, 0.045f), m, Edge, 0.02f).Fill(Circle(0.86f, 0.62f - i * 0.1f, 0.03f), Color.Hex("#E3B77D"));
            // The posts come last so that they stand in front of the logs.
            p.Fill(Box(0.14f, 0.5f, 0.02f, 0.18f), t).Fill(Box(0.86f, 0.5f, 0.02f, 0.18f), t);
        }),
        new("Gold Express", Color.Hex("#E9B949"), Color.Hex("#7B1FA2"), (p, m, t) =>
        {
            Chassis(p);
            p.Outlined(Box(0.5f, 0.48f, 0.4f, 0.22f, 0.02f), m, Edge, 0.025f).Fill(Star(0.5f, 0.48f, 0.13f, 0.06f), t);
        }),
    ];

    public static readonly IReadOnlyList<PartDesign> CraneBodies =
    [
        new("Heavy Lift", Color.Hex("#FFC300"), Color.Hex("#2B2D33"), (p, m, t) => Boom(p, m, t, -30f, lattice: true)),
        new("Telescopic", Color.Hex("#E53935"), Color.Hex("#ECEFF1"), (p, m, t) => Boom(p, m, t, -22f, lattice: false)),
        new("Twin Arm", Color.Hex("#1E88E5"), Color.Hex("#FFC300"), (p, m, t) => { Boom(p, m, t, -18f, false); Boom(p, ToyPalette.Shade(m), t, -40f, false); }),
        new("Sky Hook", Color.Hex("#F4F6F8"), Color.Hex("#FF6D00"), (p, m, t) => Boom(p, m, t, -48f, lattice: true)),
    ];

    /// <summary>
    /// Draws a whole crane: base, arm, optional bracing, cable and hook. The angle is in degrees,
    /// and a negative one raises the arm because y points down. Twin Arm calls this twice; the
    /// second call repaints the same base and puts its steeper arm in front of the first.
    /// </summary>
    static void Boom(Painter p, Color m, Color t, float angle, bool lattice)
    {
        p.Outlined(Box(0.3f, 0.72f, 0.16f, 0.08f, 0.02f), t, Edge, 0.025f);
        // The arm is laid flat from x 0.23 to 0.87 and then turned about the pivot (0.3, 0.64),
        // near its left end.
        var arm = Rotate(Box(0.55f, 0.6f, 0.32f, 0.05f, 0.015f), 0.3f, 0.64f, angle);
        p.Fill(Grow(arm, 0.025f), Edge).Fill(arm, m);
        // Each brace is placed on the flat arm and turned about the same pivot by the same angle,
        // so the bracing stays on the arm at any tilt.
        if (lattice)
            for (int i = 0; i < 5; i++)
                p.Fill(Rotate(Line(0.32f + i * 0.11f, 0.56f, 0.38f + i * 0.11f, 0.64f, 0.012f), 0.3f, 0.64f, angle), Edge);
        float a = angle * MathF.PI / 180f;
        // Follows the arm 0.55 out from the pivot, just short of its end at 0.57. At -30 degrees
        // the tip is near (0.78, 0.37). The distance and pivot must change together with the arm's
        // box.
        float tipX = 0.3f + MathF.Cos(a) * 0.55f, tipY = 0.64f + MathF.Sin(a) * 0.55f;
        // The cable is drawn from unrotated points, so it hangs straight down whatever the arm's
        // angle.
        p.Fill(Line(tipX, tipY, tipX, tipY + 0.2f, 0.012f), Edge).Outlined(Box(tipX, tipY + 0.23f, 0.03f, 0.025f), Chrome, Edge, 0.015f);
    }

    public static readonly IReadOnlyList<PartDesign> FireFightBodies =
    [
        new("Chrome Tank", Color.Hex("#DDE3EA"), Color.Hex("#C8102E"), (p, m, t) =>
        {
            Chassis(p);
            p.Outlined(Box(0.5f, 0.52f, 0.4f, 0.17f, 0.17f), m, Edge, 0.025f).Fill(Box(0.5f, 0.52f, 0.4f, 0.03f), t)
             .Fill(Ellipse(0.36f, 0.44f, 0.12f, 0.03f), ToyPalette.White.WithAlpha(0.7f));
        }),
        new("Rescue Lockers", Color.Hex("#C8102E"), Color.Hex("#D5DBE2"), (p, m, t) =>
        {
            Chassis(p);
            p.Outlined(Box(0.5f, 0.5f, 0.4f, 0.2f, 0.02f), m, Edge, 0.025f);
            // Four doors 0.16 wide stand 0.2 apart, from x 0.12 to 0.88, which keeps them inside
            // the body's 0.1 to 0.9.
            for (int i = 0; i < 4; i++) p.Fill(Box(0.2f + i * 0.2f, 0.5f, 0.08f, 0.15f, 0.01f), t).Fill(Box(0.2f + i * 0.2f, 0.5f, 0.04f, 0.01f), Dark);
        }),
        new("Foam Tender", Color.Hex("#FFD000"), Color.Hex("#2B2D33"), (p, m, t) =>
        {
            Chassis(p);
            p.Outlined(Box(0.5f, 0.52f, 0.4f, 0.18f, 0.06f), m, Edge, 0.025f);
            // Each stripe turns about its own centre, so the spacing of 0.15 is kept; turning them
            // about one common point would scatter them.
            for (int i = 0; i < 5; i++) p.Fill(Rotate(Box(0.2f + i * 0.15f, 0.52f, 0.035f, 0.16f), 0.2f + i * 0.15f, 0.52f, 35f), t);
        }),
        new("Crash Tender", Color.Hex("#B5E61D"), Color.Hex("#F4F6F8"), (p, m, t) =>
        {
            Chassis(p);
            p.Outlined(Box(0.5f, 0.5f, 0.4f, 0.2f, 0.1f), m, Edge, 0.025f).Fill(Box(0.5f, 0.56f, 0.4f, 0.035f), t)
             .Outlined(Circle(0.7f, 0.26f, 0.06f), Dark, Edge, 0.02f);
        }),
    ];

    public static readonly IReadOnlyList<PartDesign> ContainerAttachments =
    [
        new("Air Horns", Color.Hex("#D5DBE2"), Color.Hex("#E53935"), (p, m, t) =>
        {
            Roof(p);
            Horn(p, 0.5f, 0.4f, m);
            // The second horn is lower and further right and overlaps the first, so it is drawn
            // later and in a shaded colour to tell them apart.
            Horn(p, 0.56f, 0.52f, ToyPalette.Shade(m));
            p.Outlined(Box(0.5f, 0.6f, 0.08f, 0.04f, 0.01f), t, Edge, 0.02f);
        }),
        new("Light Bar", Color.Hex("#2B2D33"), Color.Hex("#FFE066"), (p, m, t) =>
        {
            Roof(p);
            p.Outlined(Box(0.5f, 0.44f, 0.34f, 0.06f, 0.03f), m, Edge, 0.025f);
            // The lamps run from x 0.26 to 0.74, centred on the bar.
            for (int i = 0; i < 5; i++) p.Fill(Circle(0.26f + i * 0.12f, 0.44f, 0.035f), t);
        }),
        new("Wind Deflector", Color.Hex("#1E88E5"), Color.Hex("#FFFFFF"), (p, m, t) =>
        {
            Roof(p);
            // The polygon takes x, y pairs and is widest at the roof. At the stripe's height, y
            // 0.4, it spans about 0.26 to 0.74, so the stripe from 0.3 to 0.7 stays inside.
            p.Outlined(Polygon(0.2f, 0.56f, 0.8f, 0.56f, 0.7f, 0.3f, 0.3f, 0.3f), m, Edge, 0.025f).Fill(Box(0.5f, 0.4f, 0.2f, 0.02f), t);
        }),
        new("Twin Stacks", Color.Hex("#D5DBE2"), Color.Hex("#2B2D33"), (p, m, t) =>
        {
            Roof(p);
            // The pipes end at y 0.58, exactly the roof's top edge.
            foreach (float x in new[] { 0.3f, 0.7f }) p.Outlined(Box(x, 0.36f, 0.05f, 0.22f, 0.03f), m, Edge, 0.025f).Fill(Box(x, 0.16f, 0.05f, 0.025f), t);
        }),
    ];

    /// <summary>
    /// Base for roof-mounted parts. Its top edge is at y 0.58, and it is drawn first so that the
    /// parts overlap it.
    /// </summary>
    static void Roof(Painter p) => p.Outlined(Box(0.5f, 0.72f, 0.4f, 0.14f, 0.04f), Color.Hex("#8E9AB3"), Edge, 0.025f);

    /// <summary>A trumpet horn seen from the side, its bell to the right.</summary>
    static void Horn(Painter p, float x, float y, Color m) =>
        p.Outlined(Union(Polygon(x - 0.3f, y - 0.03f, x + 0.18f, y - 0.1f, x + 0.18f, y + 0.1f, x - 0.3f, y + 0.03f), Box(x + 0.21f, y, 0.04f, 0.12f, 0.015f)), m, Edge, 0.03f);

    public static readonly IReadOnlyList<PartDesign> FireFightAttachments =
    [
        new("Twin Cannons", Color.Hex("#D5DBE2"), Color.Hex("#C8102E"), (p, m, t) =>
        {
            Roof(p);
            // Each barrel turns about its own x, so both tilt alike, with the right end up.
            foreach (float x in new[] { 0.34f, 0.64f }) p.Outlined(Rotate(Box(x + 0.1f, 0.42f, 0.14f, 0.035f, 0.02f), x, 0.5f, -25f), m, Edge, 0.02f).Outlined(Circle(x, 0.54f, 0.05f), t, Edge, 0.02f);
        }),
        new("Ladder Rack", Color.Hex("#ECEFF1"), Color.Hex("#2B2D33"), (p, m, t) =>
        {
            Roof(p);
            // Rails and rungs are joined into one shape before it is grown, so the outline runs
            // round the whole ladder; outlining the pieces singly would draw edges across the
            // joints. The rungs span y 0.40 to 0.54, the centre lines of the two rails.
            var ladder = Union(Box(0.5f, 0.4f, 0.42f, 0.025f), Box(0.5f, 0.54f, 0.42f, 0.025f),
                Union(Enumerable.Range(0, 8).Select(i => Box(0.15f + i * 0.1f, 0.47f, 0.015f, 0.07f)).ToArray()));
            p.Fill(Grow(ladder, 0.025f), Edge).Fill(ladder, m).Fill(Box(0.5f, 0.6f, 0.36f, 0.025f), t);
        }),
        new("Beacon Bar", Color.Hex("#2B2D33"), Color.Hex("#FF1744"), (p, m, t) =>
        {
            Roof(p);
            p.Outlined(Box(0.5f, 0.5f, 0.36f, 0.05f, 0.02f), m, Edge, 0.02f);
            // The exact float comparison works because x is the very literal from the array, not a
            // computed value; the middle beacon is blue and the outer two take the trim colour.
            foreach (float x in new[] { 0.26f, 0.5f, 0.74f }) p.Outlined(Ellipse(x, 0.42f, 0.07f, 0.07f), x == 0.5f ? Color.Hex("#2F7BFF") : t, Edge, 0.02f);
        }),
        new("Searchlights", Color.Hex("#37474F"), Color.Hex("#FFF59D"), (p, m, t) =>
        {
            Roof(p);
            foreach (float x in new[] { 0.3f, 0.7f }) p.Outlined(Box(x, 0.46f, 0.1f, 0.09f, 0.03f), m, Edge, 0.02f).Fill(Circle(x, 0.46f, 0.065f), t);
        }),
    ];

    public static readonly IReadOnlyList<PartDesign> VanAttachments =
    [
        new("Surf Rack", Color.Hex("#00BCD4"), Color.Hex("#FFEB3B"), (p, m, t) =>
        {
            Roof(p);
            p.Outlined(Ellipse(0.5f, 0.48f, 0.42f, 0.06f), m, Edge, 0.02f).Fill(Box(0.5f, 0.48f, 0.36f, 0.012f), t)
             .Outlined(Ellipse(0.5f, 0.36f, 0.38f, 0.05f), t, Edge, 0.02f);
        }),
        new("Bull Bar", Color.Hex("#2B2D33"), Color.Hex("#D5DBE2"), (p, m, t) =>
        {
            // This part sits at the front rather than on top, so a plain vehicle block replaces
            // Roof. The bar's arms reach back to x 0.64, inside the block's right edge at 0.68,
            // which joins the two.
            p.Outlined(Box(0.4f, 0.62f, 0.28f, 0.16f, 0.05f), Color.Hex("#8E9AB3"), Edge, 0.025f);
            // The same three lines appear twice, grown for the outline and then at true size for
            // the fill, so a change to one set must be made in the other.
            p.Fill(Grow(Union(Line(0.76f, 0.36f, 0.76f, 0.84f, 0.05f), Line(0.76f, 0.4f, 0.64f, 0.4f, 0.05f), Line(0.76f, 0.7f, 0.64f, 0.7f, 0.05f)), 0.02f), Edge)
             .Fill(Union(Line(0.76f, 0.36f, 0.76f, 0.84f, 0.05f), Line(0.76f, 0.4f, 0.64f, 0.4f, 0.05f), Line(0.76f, 0.7f, 0.64f, 0.7f, 0.05f)), m)
             .Fill(Circle(0.76f, 0.55f, 0.04f), t);
        }),
        new("Rally Lamps", Color.Hex("#2B2D33"), Color.Hex("#FFF176"), (p, m, t) =>
        {
            Roof(p);
            p.Fill(Box(0.5f, 0.54f, 0.38f, 0.02f), m);
            // Lamps 0.15 across at a spacing of 0.18 leave 0.03 between them for the outlines.
            for (int i = 0; i < 4; i++) p.Outlined(Circle(0.23f + i * 0.18f, 0.44f, 0.075f), m, Edge, 0.02f).Fill(Circle(0.23f + i * 0.18f, 0.44f, 0.05f), t);
        }),
        new("Kayak", Color.Hex("#FF7043"), Color.Hex("#263238"), (p, m, t) =>
        {
            Roof(p);
            p.Outlined(Ellipse(0.5f, 0.44f, 0.44f, 0.07f), m, Edge, 0.02f).Fill(Ellipse(0.5f, 0.42f, 0.1f, 0.03f), t)
             .Fill(Line(0.2f, 0.32f, 0.8f, 0.36f, 0.02f), Color.Hex("#8D6E63"));
        }),
    ];

    public static readonly IReadOnlyList<PartDesign> VanCargo =
    [
        new("Crates", Color.Hex("#C58B4A"), Color.Hex("#7A4E24"), (p, m, t) => Bed(p, () =>
        {
            // The third crate's lower edge, 0.36 + 0.1, meets the upper edge of the other two,
            // 0.56 - 0.1, so it rests on both.
            foreach (var (x, y) in new[] { (0.34f, 0.56f), (0.62f, 0.56f), (0.48f, 0.36f) })
                p.Outlined(Box(x, y, 0.12f, 0.1f, 0.01f), m, Edge, 0.02f).Fill(Line(x - 0.1f, y - 0.08f, x + 0.1f, y + 0.08f, 0.02f), t);
        })),
        new("Watermelons", Color.Hex("#2E7D32"), Color.Hex("#A5D6A7"), (p, m, t) => Bed(p, () =>
        {
            foreach (var (x, y) in new[] { (0.3f, 0.58f), (0.52f, 0.58f), (0.74f, 0.58f), (0.42f, 0.4f), (0.64f, 0.4f) })
                p.Outlined(Ellipse(x, y, 0.11f, 0.09f), m, Edge, 0.02f).Fill(Ellipse(x, y, 0.02f, 0.07f), t);
        })),
        new("Oil Drums", Color.Hex("#1565C0"), Color.Hex("#ECEFF1"), (p, m, t) => Bed(p, () =>
        {
            foreach (float x in new[] { 0.3f, 0.5f, 0.7f })
                p.Outlined(Box(x, 0.48f, 0.08f, 0.18f, 0.02f), m, Edge, 0.02f).Fill(Box(x, 0.42f, 0.08f, 0.015f), t).Fill(Box(x, 0.56f, 0.08f, 0.015f), t);
        })),
        new("Party Gifts", Color.Hex("#E91E63"), Color.Hex("#FFD600"), (p, m, t) => Bed(p, () =>
        {
            // The third number is the half width; the half height is 0.85 of it, so 0.12 gives
            // 0.102. The ribbons use the same values and so reach the edges of the box.
            foreach (var (x, y, s) in new[] { (0.32f, 0.56f, 0.12f), (0.62f, 0.58f, 0.1f), (0.46f, 0.34f, 0.1f) })
                p.Outlined(Box(x, y, s, s * 0.85f, 0.02f), m, Edge, 0.02f).Fill(Box(x, y, 0.02f, s * 0.85f), t).Fill(Box(x, y, s, 0.02f), t);
        })),
    ];

    /// <summary>
    /// Runs the load's drawing at once and then paints the bed over it. The bed's top edge is at y
    /// 0.68, so loads should end close to that height: anything lower is hidden behind the bed, and
    /// anything much higher seems to float.
    /// </summary>
    static void Bed(Painter p, Action load)
    {
        load();
        p.Outlined(Box(0.5f, 0.74f, 0.42f, 0.06f, 0.02f), Color.Hex("#8E9AB3"), Edge, 0.025f);
    }
}
