/*
 * Builds sprites from recipes of layered distance shapes. Each property hands a fixed name and a
 * recipe to Make, which returns the stored sprite or runs the recipe on a fresh Painter,
 * rasterises it and stores the result. Coordinates are fractions of the picture with y down, and
 * layers are painted in call order, so later ones cover earlier ones. The name is the only key,
 * and the reward pictures go through Make as well, so a name has to be unique across all the
 * classes that use it.
 */
using static Wheelhouse.Content.Screens.Art.Sdf;

namespace Wheelhouse.Content.Screens.Art;

/// <summary>The screens' pictures, painted once on first use and shared.</summary>
public static class Icons
{
    /// <summary>
    /// The size used when a caller passes none. Shapes are given in fractions of the picture, so
    /// another size changes the sharpness and not the layout.
    /// </summary>
    const int Size = 128;
    /// <summary>
    /// Guarded by locking the dictionary itself. Entries are never removed, and names are compared
    /// case by case, so "Coin" and "coin" would be two pictures.
    /// </summary>
    static readonly Dictionary<string, Sprite> made = new(StringComparer.Ordinal);
    static readonly Color Edge = ToyPalette.Ink;

    /// <summary>
    /// The picture <paramref name="name"/>, painted at <paramref name="size"/> pixels square the first time it is asked
    /// for; painted once per process and shared by every app (tests run several at once).
    /// </summary>
    internal static Sprite Make(string name, Action<Painter> paint, int size = Size)
    {
        // The size plays no part in the lookup: asking for a known name at another size returns
        // the sprite as it was first painted.
        lock (made)
            if (made.TryGetValue(name, out var known)) return known;
        // Painted outside the lock, so a screen never waits while the warm-up paints another picture; should both
        // paint the same one at once, the first to finish is kept.
        var painter = new Painter(size);
        // If the recipe throws, nothing has been stored yet, so the next request for the name
        // tries again.
        paint(painter);
        // Paint reads the texture's pixels at once, so the costly work is done before the sprite
        // becomes visible to other threads.
        var sprite = new Sprite("icon_" + name, painter.Paint("icon_" + name));
        // TryAdd fails when another thread stored the name in the meantime. Returning the stored
        // sprite and dropping this one keeps a single shared instance per name.
        lock (made) return made.TryAdd(name, sprite) ? sprite : made[name];
    }

    /// <summary>
    /// A star with one tip up reaches 0.2 above its centre but only about 0.16 below it. Placing
    /// the centre at 0.52 makes it span 0.32 to 0.68, the middle of the coin.
    /// </summary>
    public static Sprite Coin => Make("coin", p => p
        .Outlined(Circle(0.5f, 0.5f, 0.42f), ToyPalette.Sun, ToyPalette.SunDark, 0.05f)
        .Fill(Ring(0.5f, 0.5f, 0.31f, 0.04f), ToyPalette.SunDark)
        .Fill(Star(0.5f, 0.52f, 0.2f, 0.09f), ToyPalette.Cream));

    /// <summary>
    /// All three layers turn about the picture's centre by the same angle, so the note's parts stay
    /// aligned.
    /// </summary>
    public static Sprite Cash => Make("cash", p => p
        .Outlined(Rotate(Box(0.5f, 0.5f, 0.4f, 0.25f, 0.06f), 0.5f, 0.5f, -12f), ToyPalette.Money, ToyPalette.GrassDark, 0.045f)
        .Fill(Rotate(Circle(0.5f, 0.5f, 0.12f), 0.5f, 0.5f, -12f), ToyPalette.GrassDark)
        .Fill(Rotate(Circle(0.5f, 0.5f, 0.07f), 0.5f, 0.5f, -12f), ToyPalette.Money));

    /// <summary>
    /// Turns the note about its own centre, so cx and cy place it whatever the angle. Returns the
    /// painter it was given, with two layers for the outline and face and one for the mark.
    /// </summary>
    static Painter Bill(Painter p, float cx, float cy, float angle) => p
        .Outlined(Rotate(Box(cx, cy, 0.3f, 0.17f, 0.04f), cx, cy, angle), ToyPalette.Money, ToyPalette.GrassDark, 0.04f)
        .Fill(Rotate(Circle(cx, cy, 0.08f), cx, cy, angle), ToyPalette.GrassDark);

    /// <summary>The small money reward: one banknote.</summary>
    public static Sprite CashSmall => Make("cash_small", p => Bill(p, 0.5f, 0.5f, -12f));

    /// <summary>The average money reward: a fan of three banknotes.</summary>
    public static Sprite CashAverage => Make("cash_average", p =>
    {
        // The lowest note comes first; each following one is painted over it, higher up and turned
        // 18 degrees further clockwise.
        Bill(p, 0.46f, 0.6f, -24f);
        Bill(p, 0.5f, 0.5f, -6f);
        Bill(p, 0.54f, 0.42f, 12f);
    });

    /// <summary>The big money reward: a money bag with banknotes peeking out.</summary>
    public static Sprite CashBig => Make("cash_big", p =>
    {
        Bill(p, 0.5f, 0.26f, 8f);
        // The sack and its neck are joined before outlining. Outlined one by one, the second
        // outline would cut across the first fill.
        p.Outlined(Union(Circle(0.5f, 0.64f, 0.28f), Polygon(0.36f, 0.4f, 0.64f, 0.4f, 0.58f, 0.3f, 0.42f, 0.3f)), Color.Hex("#C8A165"), Edge, 0.04f)
         .Fill(Box(0.5f, 0.4f, 0.14f, 0.025f), Color.Hex("#8D6E3B"))
         .Fill(Star(0.5f, 0.66f, 0.12f, 0.05f), ToyPalette.Sun);
    });

    /// <summary>
    /// The box keeps the part of the ring above y 0.5, which forms the shackle. The body is painted
    /// last and starts at 0.42, so it hides the shackle's cut ends.
    /// </summary>
    public static Sprite Padlock => Make("padlock", p => p
        .Fill(Grow(Intersect(Ring(0.5f, 0.42f, 0.2f, 0.09f), Box(0.5f, 0.3f, 0.3f, 0.2f)), 0.03f), Edge)
        .Fill(Intersect(Ring(0.5f, 0.42f, 0.2f, 0.09f), Box(0.5f, 0.3f, 0.3f, 0.2f)), ToyPalette.Slate)
        .Outlined(Box(0.5f, 0.64f, 0.3f, 0.22f, 0.06f), ToyPalette.Sun, Edge, 0.04f)
        .Fill(Circle(0.5f, 0.62f, 0.05f), Edge));

    /// <summary>
    /// The smaller, lighter star is shifted up and left by 0.04, which reads as a highlight.
    /// StarEmpty repeats the large star's numbers, so the two line up when one replaces the other.
    /// </summary>
    public static Sprite Star5 => Make("star", p => p
        .Outlined(Star(0.5f, 0.54f, 0.44f, 0.2f), ToyPalette.Sun, ToyPalette.SunDark, 0.045f)
        .Fill(Star(0.46f, 0.5f, 0.2f, 0.09f), Color.Hex("#FFE37A")));

    public static Sprite StarEmpty => Make("star_empty", p => p
        .Outlined(Star(0.5f, 0.54f, 0.44f, 0.2f), Color.Hex("#D7DCE8"), ToyPalette.SlateDark, 0.045f));

    public static Sprite Gear => Make("gear", p =>
    {
        var teeth = new List<Shape> { Circle(0.5f, 0.5f, 0.3f) };
        // Each tooth starts at the top, spanning y 0.06 to 0.26, and is turned about the gear's
        // centre. The disc begins at 0.2, so tooth and disc overlap and leave no gap.
        for (int i = 0; i < 8; i++) teeth.Add(Rotate(Box(0.5f, 0.16f, 0.07f, 0.1f, 0.03f), 0.5f, 0.5f, i * 45f));
        // The hole is cut after the union so that it goes through everything. The outline grows
        // inwards as well, narrowing the clear hole from a radius of 0.12 to 0.08.
        p.Outlined(Cut(Union(teeth.ToArray()), Circle(0.5f, 0.5f, 0.12f)), ToyPalette.White, Edge, 0.04f);
    });

    /// <summary>
    /// Both dark outlines go down before both white fills; otherwise the arrowhead's outline would
    /// run across the white arc. Angles count clockwise from up, so removing 300 to 360 opens the
    /// ring at the upper left.
    /// </summary>
    public static Sprite Restart => Make("restart", p => p
        .Fill(Grow(Cut(Ring(0.5f, 0.53f, 0.27f, 0.11f), Sector(0.5f, 0.53f, 0.5f, 300f, 360f)), 0.035f), Edge)
        .Fill(Grow(Polygon(0.42f, 0.1f, 0.66f, 0.25f, 0.42f, 0.4f), 0.035f), Edge)
        .Fill(Cut(Ring(0.5f, 0.53f, 0.27f, 0.11f), Sector(0.5f, 0.53f, 0.5f, 300f, 360f)), ToyPalette.White)
        .Fill(Polygon(0.42f, 0.1f, 0.66f, 0.25f, 0.42f, 0.4f), ToyPalette.White));

    public static Sprite Garage => Make("garage", p => p
        .Outlined(Polygon(0.1f, 0.45f, 0.5f, 0.12f, 0.9f, 0.45f, 0.9f, 0.88f, 0.1f, 0.88f), ToyPalette.Tomato, Edge, 0.04f)
        .Fill(Box(0.5f, 0.67f, 0.27f, 0.21f, 0.02f), ToyPalette.Cream)
        .Fill(Box(0.5f, 0.56f, 0.27f, 0.018f), ToyPalette.Slate)
        .Fill(Box(0.5f, 0.66f, 0.27f, 0.018f), ToyPalette.Slate)
        .Fill(Box(0.5f, 0.76f, 0.27f, 0.018f), ToyPalette.Slate));

    /// <summary>
    /// The spokes start at the centre and end inside the rim, which spans radii 0.28 to 0.40. The
    /// hub comes last and covers the place where they meet.
    /// </summary>
    public static Sprite Wheel => Make("wheel", p => p
        .Outlined(Ring(0.5f, 0.5f, 0.34f, 0.12f), ToyPalette.SlateDark, Edge, 0.03f)
        .Fill(Line(0.5f, 0.5f, 0.2f, 0.58f, 0.1f), ToyPalette.Slate)
        .Fill(Line(0.5f, 0.5f, 0.8f, 0.58f, 0.1f), ToyPalette.Slate)
        .Fill(Line(0.5f, 0.5f, 0.5f, 0.82f, 0.1f), ToyPalette.Slate)
        .Outlined(Circle(0.5f, 0.5f, 0.11f), ToyPalette.Tomato, Edge, 0.03f));

    public static Sprite Spin => Make("spin", p =>
    {
        // One colour per slice: the loop below runs to six, so both have to change together.
        Color[] colours = [ToyPalette.Tomato, ToyPalette.Sun, ToyPalette.Grass, ToyPalette.Sky, ToyPalette.Grape, ToyPalette.Orange];
        p.Fill(Circle(0.5f, 0.5f, 0.44f), Edge);
        // Slices start at 0 and end at 360, so none crosses the straight-up direction, where
        // Sector's angles wrap. Their radius of 0.4 leaves a dark rim of the 0.44 disc.
        for (int i = 0; i < 6; i++) p.Fill(Sector(0.5f, 0.5f, 0.4f, i * 60f, (i + 1) * 60f), colours[i]);
        p.Outlined(Circle(0.5f, 0.5f, 0.09f), ToyPalette.White, Edge, 0.03f);
    });

    /// <summary>
    /// The ribbon follows both boxes because it has to cover their outlines; it runs from the lid's
    /// top at y 0.29 down to 0.91.
    /// </summary>
    public static Sprite Gift => Make("gift", p => p
        .Outlined(Box(0.5f, 0.64f, 0.34f, 0.25f, 0.04f), ToyPalette.Grape, Edge, 0.04f)
        .Outlined(Box(0.5f, 0.38f, 0.4f, 0.09f, 0.04f), ToyPalette.Grape, Edge, 0.04f)
        .Fill(Box(0.5f, 0.6f, 0.07f, 0.31f), ToyPalette.Sun)
        .Outlined(Ellipse(0.37f, 0.22f, 0.11f, 0.07f), ToyPalette.Sun, Edge, 0.03f)
        .Outlined(Ellipse(0.63f, 0.22f, 0.11f, 0.07f), ToyPalette.Sun, Edge, 0.03f));

    public static Sprite Video => Make("video", p => p
        .Outlined(Box(0.5f, 0.5f, 0.4f, 0.3f, 0.08f), ToyPalette.White, Edge, 0.04f)
        .Fill(Polygon(0.42f, 0.34f, 0.66f, 0.5f, 0.42f, 0.66f), ToyPalette.Tomato));

    /// <summary>
    /// The same union is written twice, grown for the outline and plain for the fill. Change both
    /// copies alike, or the outline no longer follows the note.
    /// </summary>
    public static Sprite Note => Make("note", p => p
        .Fill(Grow(Union(Ellipse(0.33f, 0.74f, 0.13f, 0.1f), Ellipse(0.71f, 0.66f, 0.13f, 0.1f),
            Line(0.44f, 0.72f, 0.44f, 0.22f, 0.06f), Line(0.82f, 0.64f, 0.82f, 0.16f, 0.06f), Line(0.44f, 0.24f, 0.82f, 0.16f, 0.1f)), 0.03f), Edge)
        .Fill(Union(Ellipse(0.33f, 0.74f, 0.13f, 0.1f), Ellipse(0.71f, 0.66f, 0.13f, 0.1f),
            Line(0.44f, 0.72f, 0.44f, 0.22f, 0.06f), Line(0.82f, 0.64f, 0.82f, 0.16f, 0.06f), Line(0.44f, 0.24f, 0.82f, 0.16f, 0.1f)), ToyPalette.White));

    /// <summary>
    /// The sector keeps the part of each ring from 45 to 135 degrees, which faces right. Its radius
    /// of 0.5 is beyond both rings, so only the angles trim them.
    /// </summary>
    public static Sprite Speaker => Make("speaker", p => p
        .Outlined(Union(Box(0.26f, 0.5f, 0.1f, 0.12f, 0.02f), Polygon(0.28f, 0.38f, 0.54f, 0.16f, 0.54f, 0.84f, 0.28f, 0.62f)), ToyPalette.White, Edge, 0.035f)
        .Fill(Intersect(Ring(0.5f, 0.5f, 0.2f, 0.06f), Sector(0.5f, 0.5f, 0.5f, 45f, 135f)), ToyPalette.White)
        .Fill(Intersect(Ring(0.5f, 0.5f, 0.34f, 0.06f), Sector(0.5f, 0.5f, 0.5f, 45f, 135f)), ToyPalette.White));

    public static Sprite Vibrate => Make("vibrate", p => p
        .Outlined(Box(0.5f, 0.5f, 0.17f, 0.32f, 0.06f), ToyPalette.White, Edge, 0.035f)
        .Fill(Box(0.5f, 0.47f, 0.11f, 0.22f, 0.02f), ToyPalette.Sky)
        .Fill(Line(0.18f, 0.35f, 0.18f, 0.65f, 0.05f), ToyPalette.White)
        .Fill(Line(0.82f, 0.35f, 0.82f, 0.65f, 0.05f), ToyPalette.White));

    public static Sprite Hand => Make("hand", p =>
    {
        // The fingers, palm and thumb become one shape first, so the outline runs around the whole
        // hand and not between its parts.
        var hand = Union(Line(0.42f, 0.14f, 0.42f, 0.56f, 0.15f), Box(0.56f, 0.7f, 0.24f, 0.2f, 0.12f),
            Line(0.56f, 0.5f, 0.56f, 0.62f, 0.13f), Line(0.7f, 0.54f, 0.7f, 0.64f, 0.13f), Line(0.34f, 0.66f, 0.22f, 0.52f, 0.13f));
        p.Outlined(hand, ToyPalette.Cream, Edge, 0.04f);
    });

    public static Sprite Arrow => Make("arrow", p => p
        .Outlined(Polygon(0.12f, 0.38f, 0.56f, 0.38f, 0.56f, 0.18f, 0.9f, 0.5f, 0.56f, 0.82f, 0.56f, 0.62f, 0.12f, 0.62f), ToyPalette.Sun, Edge, 0.04f));

    /// <summary>
    /// Arrow mirrored: each x is 1 minus the x there, for example 0.9 becomes 0.1. The reversed
    /// point order is harmless, as Polygon finds its inside by counting edge crossings.
    /// </summary>
    public static Sprite ArrowLeft => Make("arrow_left", p => p
        .Outlined(Polygon(0.88f, 0.38f, 0.44f, 0.38f, 0.44f, 0.18f, 0.1f, 0.5f, 0.44f, 0.82f, 0.44f, 0.62f, 0.88f, 0.62f), ToyPalette.Sun, Edge, 0.04f));

    public static Sprite Close => Make("close", p => p
        .Fill(Grow(Union(Line(0.28f, 0.28f, 0.72f, 0.72f, 0.14f), Line(0.72f, 0.28f, 0.28f, 0.72f, 0.14f)), 0.035f), Edge)
        .Fill(Union(Line(0.28f, 0.28f, 0.72f, 0.72f, 0.14f), Line(0.72f, 0.28f, 0.28f, 0.72f, 0.14f)), ToyPalette.White));

    public static Sprite Wrench => Make("wrench", p =>
    {
        // The turn about the head's centre moves the notch's middle from (0.2, 0.2) to about
        // (0.16, 0.3), so it opens the head on its left side.
        var wrench = Cut(Union(Circle(0.3f, 0.3f, 0.19f), Line(0.3f, 0.3f, 0.78f, 0.78f, 0.15f)),
            Rotate(Box(0.2f, 0.2f, 0.07f, 0.16f), 0.3f, 0.3f, -45f));
        p.Outlined(wrench, ToyPalette.White, Edge, 0.04f);
    });

    public static Sprite Lever => Make("lever", p => p
        .Outlined(Ellipse(0.5f, 0.8f, 0.34f, 0.1f), ToyPalette.SlateDark, Edge, 0.035f)
        .Fill(Grow(Line(0.5f, 0.78f, 0.64f, 0.32f, 0.08f), 0.035f), Edge)
        .Fill(Line(0.5f, 0.78f, 0.64f, 0.32f, 0.08f), ToyPalette.Slate)
        .Outlined(Circle(0.65f, 0.28f, 0.12f), ToyPalette.Tomato, Edge, 0.035f));

    /// <summary>
    /// The sector leaves out 0 to 60 degrees, which opens the hook at the upper right. The shank
    /// ends at y 0.5, within the ring's band around 0.48, so the two join.
    /// </summary>
    public static Sprite Hook => Make("hook", p => p
        .Fill(Grow(Union(Line(0.5f, 0.1f, 0.5f, 0.5f, 0.08f), Intersect(Ring(0.5f, 0.64f, 0.16f, 0.08f), Sector(0.5f, 0.64f, 0.4f, 60f, 360f))), 0.035f), Edge)
        .Fill(Union(Line(0.5f, 0.1f, 0.5f, 0.5f, 0.08f), Intersect(Ring(0.5f, 0.64f, 0.16f, 0.08f), Sector(0.5f, 0.64f, 0.4f, 60f, 360f))), ToyPalette.Slate));

    /// <summary>
    /// The tip's lower corners lie 0.23 from the middle at y 0.52, where the circle is about 0.24
    /// wide on each side. They stay inside it, so the outline shows no step.
    /// </summary>
    public static Sprite Drop => Make("drop", p => p
        .Outlined(Union(Circle(0.5f, 0.62f, 0.26f), Polygon(0.27f, 0.52f, 0.5f, 0.1f, 0.73f, 0.52f)), ToyPalette.Sky, Edge, 0.04f)
        .Fill(Ellipse(0.4f, 0.62f, 0.06f, 0.1f), ToyPalette.White));

    public static Sprite Reverse => Make("reverse", p => p
        .Outlined(Circle(0.5f, 0.5f, 0.4f), ToyPalette.Orange, Edge, 0.04f)
        .Fill(Polygon(0.3f, 0.45f, 0.5f, 0.22f, 0.7f, 0.45f), ToyPalette.White)
        .Fill(Polygon(0.3f, 0.55f, 0.5f, 0.78f, 0.7f, 0.55f), ToyPalette.Ink));

    /// <summary>
    /// Both strokes share the point (0.42, 0.72), and their round ends fill the corner between
    /// them.
    /// </summary>
    public static Sprite Check => Make("check", p => p
        .Fill(Grow(Union(Line(0.22f, 0.52f, 0.42f, 0.72f, 0.14f), Line(0.42f, 0.72f, 0.8f, 0.3f, 0.14f)), 0.035f), Edge)
        .Fill(Union(Line(0.22f, 0.52f, 0.42f, 0.72f, 0.14f), Line(0.42f, 0.72f, 0.8f, 0.3f, 0.14f)), ToyPalette.White));

    public static Sprite Burst => Make("burst", p => p
        .Fill(Star(0.5f, 0.5f, 0.5f, 0.36f, 16), Color.Hex("#FFF1B8").WithAlpha(0.9f)));

    /// <summary>A plain white disc, for round fills and dials.</summary>
    public static Sprite Disc => Make("disc", p => p.Fill(Circle(0.5f, 0.5f, 0.5f), Color.White));

    /// <summary>
    /// The outline of 0.05 takes the tips from 0.05 and 0.95 exactly to the picture's edges; a
    /// wider one would be clipped.
    /// </summary>
    public static Sprite Needle => Make("needle", p => p
        .Outlined(Polygon(0.5f, 0.95f, 0.22f, 0.35f, 0.5f, 0.05f, 0.78f, 0.35f), ToyPalette.White, Edge, 0.05f));
}
