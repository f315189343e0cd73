/*
 * Supplies the larger pictures for the reward screens, the spin button, the gift tile and the tap
 * marker. The properties and methods pass a recipe to Icons.Make, which paints it on first use and
 * keeps it in the store shared with the icons; the "reward_" prefix keeps the names apart. Methods
 * with a parameter put it in the name, so each value gets a picture of its own. The private
 * helpers add layers to the painter they receive and return it, which lets calls be nested: the
 * innermost is painted first and lies at the bottom.
 */
using static Wheelhouse.Content.Screens.Art.Sdf;

namespace Wheelhouse.Content.Screens.Art;

/// <summary>The pictures of the reward screens: day gifts, money piles, the prize wheel and the capsule machine.</summary>
public static class RewardArt
{
    static readonly Color Edge = ToyPalette.Ink;
    static readonly Color Note = ToyPalette.Money, NoteDark = ToyPalette.GrassDark;

    /// <summary>
    /// The field is read-only but its entries are not. WheelFace reads them while painting, so a
    /// later change would not reach faces already stored.
    /// </summary>
    public static readonly Color[] WheelColours =
        [ToyPalette.Tomato, ToyPalette.Sun, ToyPalette.Sky, ToyPalette.Grass, ToyPalette.Grape, ToyPalette.Orange, Color.Hex("#FF6FB5"), Color.Hex("#35D0C7")];

    static Painter Banknote(Painter p, float cx, float cy, float tilt, float scale = 1f) => p
        .Outlined(Rotate(Box(cx, cy, 0.26f * scale, 0.15f * scale, 0.03f), cx, cy, tilt), Note, Edge, 0.03f)
        .Fill(Rotate(Circle(cx, cy, 0.07f * scale), cx, cy, tilt), NoteDark);

    /// <summary>
    /// The inner ring's radius follows r, for example 0.109 for a coin of 0.16, while the line
    /// widths stay the same for all coin sizes.
    /// </summary>
    static Painter CoinAt(Painter p, float cx, float cy, float r) => p
        .Outlined(Circle(cx, cy, r), ToyPalette.Sun, ToyPalette.SunDark, 0.025f)
        .Fill(Ring(cx, cy, r * 0.68f, 0.018f), ToyPalette.SunDark);

    /// <summary>
    /// The scale changes only the sack; neck, tie and mark stay put. The sack's top lies at 0.64 -
    /// 0.26 * scale, so below a scale of about 0.69 it would sink past the neck's lower edge at
    /// 0.46 and come apart from it.
    /// </summary>
    static Painter Bag(Painter p, float scale) => p
        .Outlined(Union(Ellipse(0.5f, 0.64f, 0.3f * scale, 0.26f * scale), Polygon(0.4f, 0.36f, 0.6f, 0.36f, 0.56f, 0.46f, 0.44f, 0.46f)), Color.Hex("#D9A066"), Edge, 0.035f)
        .Fill(Box(0.5f, 0.44f, 0.12f, 0.03f, 0.02f), ToyPalette.Tomato)
        .Fill(Grow(Box(0.5f, 0.66f, 0.03f, 0.1f), 0.01f), Color.Hex("#8D5A2B"));

    /// <summary>The picture of calendar day <paramref name="day"/> (0 … 6): the gifts grow from a note to a chest.</summary>
    public static Sprite Day(int day) => Icons.Make("reward_day" + day, p =>
    {
        // Runs only while the picture is being painted, not on each call of Day.
        switch (day)
        {
            case 0: Banknote(p, 0.5f, 0.52f, -10f); break;
            // The inner call runs first, so the note at (0.44, 0.58) lies beneath the one at
            // (0.56, 0.44).
            case 1: Banknote(Banknote(p, 0.44f, 0.58f, 8f), 0.56f, 0.44f, -12f); break;
            case 2: CoinAt(CoinAt(CoinAt(p, 0.34f, 0.62f, 0.16f), 0.66f, 0.62f, 0.16f), 0.5f, 0.4f, 0.18f); break;
            // Four nested calls: two notes first, then two coins over their lower corners.
            case 3: CoinAt(CoinAt(Banknote(Banknote(p, 0.44f, 0.5f, 10f), 0.56f, 0.4f, -8f), 0.3f, 0.7f, 0.14f), 0.7f, 0.7f, 0.14f); break;
            case 4: CoinAt(Bag(p, 0.9f), 0.76f, 0.76f, 0.13f); break;
            case 5: CoinAt(CoinAt(Bag(p, 1f), 0.22f, 0.78f, 0.12f), 0.8f, 0.78f, 0.12f); break;
            // Day 6 and any number outside 0 to 5 get the chest. Each such number still has its
            // own name, so it is painted and stored separately.
            default:
                p.Outlined(Box(0.5f, 0.62f, 0.36f, 0.2f, 0.04f), Color.Hex("#B86B2E"), Edge, 0.035f)
                    .Outlined(Union(Box(0.5f, 0.38f, 0.36f, 0.08f, 0.04f), Ellipse(0.5f, 0.32f, 0.36f, 0.1f)), Color.Hex("#D9853B"), Edge, 0.035f)
                    .Fill(Box(0.5f, 0.5f, 0.36f, 0.03f), ToyPalette.Sun)
                    .Outlined(Box(0.5f, 0.5f, 0.06f, 0.08f, 0.02f), ToyPalette.Sun, Edge, 0.025f);
                // The coins follow the lid so that they lie on top of it.
                CoinAt(CoinAt(p, 0.3f, 0.26f, 0.08f), 0.62f, 0.22f, 0.09f);
                break;
        }
    });

    /// <summary>Money rewards, small to big.</summary>
    public static Sprite Money(int size) => Day(size switch { 0 => 1, 1 => 3, _ => 6 });

    /// <summary>The face of the prize wheel: coloured slices with a white seam, piece 0's slice straight up.</summary>
    public static Sprite WheelFace(int pieces) => Icons.Make("reward_wheel" + pieces, p =>
    {
        // Eight pieces give 45 degrees each. With zero pieces this float division yields infinity
        // without throwing, the loops do not run, and only the bare disc is painted.
        float span = 360f / pieces;
        p.Fill(Circle(0.5f, 0.5f, 0.5f), ToyPalette.GrapeDark);
        p.Fill(Circle(0.5f, 0.5f, 0.465f), ToyPalette.White);
        for (int i = 0; i < pieces; i++)
        {
            // Stepping back half a slice puts the middle of piece 0 straight up: with eight pieces
            // it runs from -22.5 to 22.5 degrees.
            float from = i * span - span * 0.5f;
            // Up to eight pieces have a colour each; the remainder keeps larger counts inside the
            // array.
            var colour = WheelColours[i % WheelColours.Length];
            // Sector tests angles from 0 to 360, so a slice across the top has to be painted in
            // two parts, here 337.5 to 360 and 0 to 22.5. Only piece 0 starts below zero.
            if (from < 0f)
            {
                p.Fill(Sector(0.5f, 0.5f, 0.45f, from + 360f, 360f), colour);
                p.Fill(Sector(0.5f, 0.5f, 0.45f, 0f, from + span), colour);
            }
            else p.Fill(Sector(0.5f, 0.5f, 0.45f, from, from + span), colour);
        }
        // A pass of its own after the slices; drawn in the first loop, a seam would be half
        // covered by the next slice.
        for (int i = 0; i < pieces; i++)
        {
            float a = (i * span - span * 0.5f) * MathF.PI / 180f;
            // Sine for x and minus cosine for y turn an angle counted clockwise from up into
            // picture coordinates with y down. The length of 0.45 matches the slices.
            p.Fill(Line(0.5f, 0.5f, 0.5f + 0.45f * MathF.Sin(a), 0.5f - 0.45f * MathF.Cos(a), 0.008f), ToyPalette.White);
        }
        for (int i = 0; i < pieces * 2; i++)
        {
            float a = i * span * 0.5f * MathF.PI / 180f;
            // Two dots per piece: even ones sit at a slice's middle, odd ones at a seam. At 0.483
            // with a radius of 0.012 they stay within the rim between 0.465 and 0.5.
            p.Fill(Circle(0.5f + 0.483f * MathF.Sin(a), 0.5f - 0.483f * MathF.Cos(a), 0.012f), i % 2 == 0 ? ToyPalette.Sun : ToyPalette.Cream);
        }
    }, 512);

    /// <summary>The wheel's hub.</summary>
    public static Sprite WheelHub => Icons.Make("reward_hub", p => p
        .Outlined(Circle(0.5f, 0.5f, 0.4f), ToyPalette.Sun, Edge, 0.05f)
        .Fill(Star(0.5f, 0.52f, 0.24f, 0.11f), ToyPalette.Cream));

    /// <summary>The pointer over the wheel's top, pointing down.</summary>
    public static Sprite WheelPointer => Icons.Make("reward_pointer", p => p
        .Outlined(Union(Polygon(0.26f, 0.3f, 0.74f, 0.3f, 0.5f, 0.92f), Circle(0.5f, 0.3f, 0.24f)), ToyPalette.Tomato, Edge, 0.05f)
        .Fill(Circle(0.5f, 0.3f, 0.09f), ToyPalette.Cream));

    /// <summary>Light rays for behind a prize.</summary>
    public static Sprite Rays => Icons.Make("reward_rays", p =>
    {
        // Each ray is 14 degrees wide in a step of 30, leaving gaps of 16. The last ends at 344,
        // so none crosses the wrap at the top.
        for (int i = 0; i < 12; i++)
            p.Fill(Sector(0.5f, 0.5f, 0.5f, i * 30f, i * 30f + 14f), Color.Hex("#FFF4C2").WithAlpha(0.55f));
        // Covers the point where the rays meet with a soft glow.
        p.Fill(Circle(0.5f, 0.5f, 0.16f), Color.Hex("#FFFBEA").WithAlpha(0.6f));
    }, 256);

    /// <summary>The top of a capsule, white so the screen can tint it.</summary>
    public static Sprite CapsuleTop => Icons.Make("reward_capsule_top", p => p
        .Fill(Intersect(Circle(0.5f, 0.5f, 0.46f), Box(0.5f, 0.27f, 0.5f, 0.25f)), Edge)
        .Fill(Intersect(Circle(0.5f, 0.5f, 0.42f), Box(0.5f, 0.27f, 0.5f, 0.25f)), ToyPalette.White)
        .Fill(Ellipse(0.36f, 0.28f, 0.1f, 0.06f), Color.White.WithAlpha(0.8f)), 256);

    /// <summary>The bottom of a capsule, a pearly white shell.</summary>
    public static Sprite CapsuleBottom => Icons.Make("reward_capsule_bottom", p => p
        .Fill(Intersect(Circle(0.5f, 0.5f, 0.46f), Box(0.5f, 0.75f, 0.5f, 0.25f)), Edge)
        .Fill(Intersect(Circle(0.5f, 0.5f, 0.42f), Box(0.5f, 0.75f, 0.5f, 0.25f)), Color.Hex("#F3F6FB"))
        .Fill(Intersect(Ring(0.5f, 0.5f, 0.36f, 0.03f), Box(0.5f, 0.78f, 0.5f, 0.2f)), Color.Hex("#D5DCE8")), 256);

    /// <summary>The glass globe of the capsule machine: clear with a bright rim and a shine.</summary>
    public static Sprite Globe => Icons.Make("reward_globe", p => p
        .Fill(Circle(0.5f, 0.5f, 0.49f), Color.Hex("#DDF3FF").WithAlpha(0.35f))
        .Fill(Ring(0.5f, 0.5f, 0.47f, 0.02f), Color.White.WithAlpha(0.85f))
        .Fill(Intersect(Ring(0.5f, 0.5f, 0.38f, 0.035f), Sector(0.5f, 0.5f, 0.5f, 280f, 340f)), Color.White.WithAlpha(0.7f))
        .Fill(Ellipse(0.68f, 0.26f, 0.05f, 0.03f), Color.White.WithAlpha(0.8f)), 512);

    /// <summary>The machine's turning handle: a knob with a bar across it.</summary>
    public static Sprite Handle => Icons.Make("reward_handle", p => p
        .Outlined(Circle(0.5f, 0.5f, 0.36f), ToyPalette.Cream, Edge, 0.05f)
        .Outlined(Box(0.5f, 0.5f, 0.42f, 0.09f, 0.08f), ToyPalette.Tomato, Edge, 0.04f)
        .Outlined(Circle(0.5f, 0.5f, 0.1f), ToyPalette.Sun, Edge, 0.03f));
}

/// <summary>The round spin button's faces: ready, and locked while a spin costs more coins than the player has.</summary>
public static class SpinButtonArt
{
    /// <summary>
    /// The darker disc reaches down to 1.0 and the face only to 0.94, so a lip shows below it and
    /// the button looks raised.
    /// </summary>
    public static Sprite Ready => Icons.Make("reward_spin_ready", p => p
        .Fill(Circle(0.5f, 0.52f, 0.48f), ToyPalette.TomatoDark)
        .Fill(Circle(0.5f, 0.48f, 0.46f), ToyPalette.Tomato)
        .Fill(Ring(0.5f, 0.48f, 0.4f, 0.025f), ToyPalette.Sun)
        .Fill(Ellipse(0.5f, 0.24f, 0.26f, 0.08f), Color.White.WithAlpha(0.3f)), 256);

    /// <summary>
    /// Uses the same geometry as Ready, so the button does not shift when the faces are swapped;
    /// keep the numbers in step.
    /// </summary>
    public static Sprite Locked => Icons.Make("reward_spin_locked", p => p
        .Fill(Circle(0.5f, 0.52f, 0.48f), ToyPalette.SlateDark)
        .Fill(Circle(0.5f, 0.48f, 0.46f), ToyPalette.Slate)
        .Fill(Ring(0.5f, 0.48f, 0.4f, 0.025f), ToyPalette.Cream.WithAlpha(0.6f))
        .Fill(Ellipse(0.5f, 0.24f, 0.26f, 0.08f), Color.White.WithAlpha(0.2f)), 256);
}

/// <summary>The free gift's tile faces: on offer, and taken.</summary>
public static class GiftTileArt
{
    /// <summary>
    /// The shaded box sits 0.04 lower than the face and shows as a lip along the bottom. Taken
    /// repeats the three boxes, so both tiles line up.
    /// </summary>
    public static Sprite Offered => Icons.Make("reward_tile_offered", p => p
        .Fill(Box(0.5f, 0.52f, 0.48f, 0.46f, 0.12f), ToyPalette.Shade(ToyPalette.Cream))
        .Fill(Box(0.5f, 0.48f, 0.48f, 0.46f, 0.12f), ToyPalette.Cream)
        .Fill(Box(0.5f, 0.48f, 0.44f, 0.42f, 0.1f), Color.Hex("#FFFDF6"))
        .Fill(Circle(0.5f, 0.44f, 0.3f), Color.Hex("#FFE9B0").WithAlpha(0.7f)), 256);

    /// <summary>
    /// The tick's two strokes are joined and painted twice, first grown by 0.02 in dark green as an
    /// outline, then in white.
    /// </summary>
    public static Sprite Taken => Icons.Make("reward_tile_taken", p => p
        .Fill(Box(0.5f, 0.52f, 0.48f, 0.46f, 0.12f), ToyPalette.GrassDark)
        .Fill(Box(0.5f, 0.48f, 0.48f, 0.46f, 0.12f), ToyPalette.Grass)
        .Fill(Box(0.5f, 0.48f, 0.44f, 0.42f, 0.1f), Color.Hex("#8BE38A"))
        .Fill(Grow(Union(Line(0.62f, 0.8f, 0.7f, 0.88f, 0.05f), Line(0.7f, 0.88f, 0.86f, 0.7f, 0.05f)), 0.02f), ToyPalette.GrassDark)
        .Fill(Union(Line(0.62f, 0.8f, 0.7f, 0.88f, 0.05f), Line(0.7f, 0.88f, 0.86f, 0.7f, 0.05f)), ToyPalette.White), 256);
}

/// <summary>A glowing ring that marks something to tap.</summary>
public static class TapRingArt
{
    /// <summary>
    /// Inside this recipe, Ring(...) means the imported distance shape, since C# skips the property
    /// of that name when it is called like a method. The bright thin line is painted over the
    /// middle of the wide faint one.
    /// </summary>
    public static Sprite Ring => Icons.Make("reward_tap_ring", p => p
        .Fill(Ring(0.5f, 0.5f, 0.44f, 0.05f), Color.Hex("#FFF4C2").WithAlpha(0.45f))
        .Fill(Ring(0.5f, 0.5f, 0.44f, 0.02f), Color.White.WithAlpha(0.9f)), 256);
}
