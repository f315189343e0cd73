/*
 * Builds an animated house ad out of plain boxes and dots. Compose makes the picture and keeps the
 * moving images in fields; Animate then works out their size, place and colour from the elapsed
 * seconds alone, with no state carried from frame to frame. Compose therefore has to run before
 * Animate, which uses those fields unchecked.
 */
using System.Numerics;

namespace Wheelhouse.Services.Platform;

/// <summary>The cab shop: the driver's view of a dashboard, stickers popping on one by one and a trinket bobbing on its string.</summary>
public sealed class CabShopCreative : HouseAdCreative
{
    static readonly Color Dash = Color.Hex("#3A3F4A");
    /// <summary>
    /// The row count sizes the stickers array and both loops, so a new row is all a new sticker
    /// needs; row order is the order of appearance.
    /// </summary>
    static readonly (Vector2 at, Color color, float size)[] StickerLooks =
    [
        (new(-270, -95), Color.Hex("#F4D35E"), 70f), (new(250, -90), Color.Hex("#E76F51"), 62f), (new(-200, -190), Color.Hex("#9B5DE5"), 56f),
        (new(290, -185), Color.Hex("#4CC9F0"), 60f),
    ];
    /// <summary>
    /// The fixed upper end of the string, from which Animate measures.
    /// </summary>
    const float StringTop = 186f, StringX = -190f;

    readonly Image[] stickers = new Image[StickerLooks.Length];
    Image hangString = null!, trinket = null!, hub = null!;

    public override string Name => "cab_shop_promo";
    public override Color Backdrop { get; } = Color.Hex("#23867C");

    protected override void Compose(Transform t)
    {
        Words(t, "MY CAB", "Steering wheels, trinkets, stickers.", Color.Hex("#FFD166"),
            "Fit out your cab in the cab shop", "and every drive feels like home!");
        var view = Group(t, "View", Vector2.Zero);
        Box(view, "Windscreen", Color.Hex("#BFE3F5"), new(0, 70), new(640, 240), 34);
        Dot(view, "Hill", Color.Hex("#8CCB73"), new(-150, -10), 200);
        Dot(view, "Hill", Color.Hex("#7DBE6A"), new(120, -30), 240);
        Dot(view, "Sun", OverlayUi.Accent, new(210, 120), 70);
        hangString = Box(view, "String", OverlayUi.Paper, new(StringX, StringTop), new(4, 90));
        trinket = Dot(view, "Trinket", Color.Hex("#F15BB5"), new(StringX, StringTop - 90), 46);
        // The dashboard runs the width of the screen, however wide.
        OverlayUi.Panel(t, "Dashboard", Dash, new(0f, 0.55f), new(1f, 0.55f), new(0, -145), new(0, 210), raycastTarget: false);
        var dash = Group(t, "Dash", Vector2.Zero);
        // Made with zero size, so a sticker stays unseen until Animate grows it.
        for (int i = 0; i < stickers.Length; i++)
            stickers[i] = Box(dash, "Sticker", StickerLooks[i].color, StickerLooks[i].at, Vector2.Zero, StickerLooks[i].size * 0.3f);
        Dot(dash, "Rim", OverlayUi.Ink, new(0, -130), 260);
        Dot(dash, "Hole", Dash, new(0, -130), 200);
        Box(dash, "Spoke", OverlayUi.Ink, new(0, -130), new(215, 26), 10);
        Box(dash, "LowerSpoke", OverlayUi.Ink, new(0, -180), new(26, 100), 10);
        hub = Dot(dash, "Hub", OverlayUi.Accent, new(0, -130), 66);
    }

    public override void Animate(float seconds)
    {
        for (int i = 0; i < stickers.Length; i++)
        {
            // The start value rises by 0.55 per sticker: 0.5, 1.05, 1.6 and 2.15 for the four
            // rows.
            float size = StickerLooks[i].size * Step(seconds, 0.5f + i * 0.55f, 0.35f, Ease.OutBack);
            Size(stickers[i], new Vector2(size, size));
        }
        // On a spring: a bob that dies away after the ad appears, then a gentle sway.
        float stretch = 90f + 28f * MathF.Sin(seconds * 6f) * MathF.Exp(-seconds * 0.6f) + 6f * MathF.Sin(seconds * 2.2f);
        // At 0 seconds both sines are 0 and the length is 90; the swings add at most 28 and 6, so
        // it stays between 56 and 124.
        Size(hangString, new Vector2(4f, stretch));
        // Placed by its middle, so the upper end stays put: at length 90 the middle is at 186 - 45
        // = 141 and the trinket at 96.
        Place(hangString, new Vector2(StringX, StringTop - stretch / 2f));
        Place(trinket, new Vector2(StringX, StringTop - stretch));
        // The sine is shifted from -1..1 to 0..1, so the blend runs the whole way between the two
        // colours, about every 2.1 seconds.
        hub.color = Color.Lerp(OverlayUi.Accent, OverlayUi.Paper, 0.5f + 0.5f * MathF.Sin(seconds * 3f));
    }
}
