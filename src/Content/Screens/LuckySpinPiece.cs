/*
 * Builds the lucky-spin screen from the Pieces table, which fills both the drawn slices and the
 * SpinWheel's own list, so amounts and chances match what is shown. Build sets up the portrait
 * arrangement, then WideLayout registers other placements for the four blocks that move in a wide
 * window. The finished parts are handed to UILuckySpin once the holder is hidden.
 */
using System.Globalization;
using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>
/// The lucky spin: a prize wheel of eight money slices with bulbs round its rim under a pointer, the round spin
/// button on its hub, the coin progress, the coins-by-ad button and a close button.
/// </summary>
public static class LuckySpinPiece
{
    /// <summary>The wheel's slices clockwise from the top: money and how often it comes up.</summary>
    public static readonly (int amount, float chance)[] Pieces =
        [(100, 20f), (300, 14f), (150, 20f), (500, 9f), (200, 18f), (1000, 5f), (250, 12f), (2000, 2f)];

    /// <summary>
    /// The stand, glow and face sizes follow from this, but the amounts and icons sit at fixed
    /// distances of 185 and 122 from the centre, inside the radius of 270, and need adjusting with
    /// it.
    /// </summary>
    const float WheelSize = 540f;

    /// <summary>
    /// In a window 4:3 or wider the wheel, larger, stands left of the middle under its title, and the coin progress
    /// and the coins-by-ad button stand beside it on the right.
    /// </summary>
    static void WideLayout(SceneObject root, SceneObject stand, SceneObject ribbon, SceneObject progress, SceneObject byAd)
    {
        // The stand is 600 wide, so at 1.12 it spans about -636 to 36; the 420-wide progress pill
        // at 420 starts at 210, which keeps the two sides apart.
        const float wheelX = -300f, sideX = 420f, wheelScale = 1.12f;
        var layout = root.AddComponent<OrientationLayout>(l => l.wideFrom = ShopColumns.WideFrom);
        // Sizes are read from the rectangles as they stand, so the blocks must already have their
        // portrait sizes when this is called.
        layout.Place(stand.rectTransform!, RectPlacement.At(UiKit.Center, new Vector2(wheelX, -30f), stand.rectTransform!.sizeDelta) with { scale = wheelScale });
        layout.Place(ribbon.rectTransform!, RectPlacement.At(UiKit.Top, new Vector2(wheelX, -130f), ribbon.rectTransform!.sizeDelta));
        layout.Place(progress.rectTransform!, RectPlacement.At(UiKit.Center, new Vector2(sideX, 60f), progress.rectTransform!.sizeDelta));
        layout.Place(byAd.rectTransform!, RectPlacement.At(UiKit.Center, new Vector2(sideX, -70f), byAd.rectTransform!.sizeDelta));
    }

    public static void Build(SceneObject root)
    {
        var holder = UiKit.VeiledHolder(root);
        var h = holder.transform;
        var cash = UiKit.CashCounter(h, out var cashIcon);
        var ribbon = UiKit.Panel(h, "Ribbon", UiKit.Top, new Vector2(0f, -170f), new Vector2(520f, 110f), ToyPalette.Orange, 36f);
        UiKit.Text(ribbon.transform, "Title", "LUCKY SPIN", 58f, ToyPalette.White, UiKit.Center, Vector2.Zero, new Vector2(480f, 96f), ToyPalette.OrangeDark);
        var close = UiKit.Button(h, "Leave", ToyPalette.Tomato, UiKit.TopRight, new Vector2(-70f, -64f), new Vector2(96f, 96f), icon: Icons.Close);

        var stand = UiKit.Node(h, "Stand", UiKit.Center, new Vector2(0f, 120f), new Vector2(WheelSize + 60f, WheelSize + 60f));
        var glow = UiKit.Icon(stand.transform, "Glow", RewardArt.Rays, UiKit.Center, Vector2.Zero, WheelSize + 220f);
        glow.sceneObject.AddComponent<BurstSpin>(b => b.degreesPerSecond = 10f);
        var wheelObject = UiKit.Node(stand.transform, "Wheel", UiKit.Center, Vector2.Zero, new Vector2(WheelSize));
        var wheel = wheelObject.AddComponent<SpinWheel>();
        var turning = UiKit.Node(wheelObject.transform, "Turning", UiKit.Center, Vector2.Zero, new Vector2(WheelSize));
        UiKit.Icon(turning.transform, "Face", RewardArt.WheelFace(Pieces.Length), UiKit.Center, Vector2.Zero, WheelSize);
        // With eight pieces each slice spans 45 degrees.
        float span = 360f / Pieces.Length;
        for (int i = 0; i < Pieces.Length; i++)
        {
            var (amount, chance) = Pieces[i];
            var label = amount.ToString(CultureInfo.InvariantCulture);
            var slice = UiKit.Node(turning.transform, "Piece" + i, UiKit.Center, Vector2.Zero, new Vector2(10f));
            // Every slice node sits at the wheel's centre and its contents are offset upwards, so
            // turning the node swings them into place. The minus sign makes the order clockwise:
            // piece 2 is turned by -90 and lands on the right.
            slice.transform.localEulerAngles = new Vector3(0f, 0f, -i * span);
            UiKit.Text(slice.transform, "Amount", label, 40f, ToyPalette.White, UiKit.Center, new Vector2(0f, 185f), new Vector2(150f, 50f), ToyPalette.Ink);
            // 1000 and 2000 get the third money picture, 300 and 500 the second, and smaller
            // amounts the plain cash icon.
            UiKit.Icon(slice.transform, "Icon", amount >= 1000 ? RewardArt.Money(2) : amount >= 300 ? RewardArt.Money(1) : Icons.Cash, UiKit.Center, new Vector2(0f, 122f), 72f);
            // Pieces are added in the order they are drawn, so an index means the same slice in
            // both. The eight chances add up to 100.
            wheel.pieces.Add(new WheelPiece { Icon = Icons.Cash, Label = label, Amount = amount, Chance = chance });
        }
        // Only the inner node is given as the part to turn; the pointer, the glow and the spin
        // button hang on the stand, outside it.
        wheel.wheel = turning.transform;
        UiKit.Icon(stand.transform, "Pointer", RewardArt.WheelPointer, UiKit.Top, new Vector2(0f, -22f), 110f);

        var spin = UiKit.Button(stand.transform, "SpinWheel", ToyPalette.White, UiKit.Center, Vector2.Zero, new Vector2(180f, 180f), radius: 90f);
        // The locked face says a spin is out of reach; no see-through tint on top of it.
        spin.transition = SelectableTransition.None;
        // UiKit.Button makes its face image the target graphic, which is what this cast relies on.
        var face = (Image)spin.targetGraphic!;
        face.sprite = SpinButtonArt.Ready;
        // The sprite replaces the plain face, so the shine the button builder added is hidden.
        face.transform.Find("Shine")?.sceneObject.SetActive(false);
        spin.sceneObject.GetComponent<Image>()!.color = ToyPalette.GrapeDark;
        UiKit.Text(face.transform, "Label", "SPIN", 50f, ToyPalette.White, UiKit.Center, Vector2.Zero, new Vector2(160f, 70f), ToyPalette.TomatoDark);
        // Every tick is heard: the clip is played as it is, past the half-second limit on repeating an effect by name.
        AudioClip? tick = null;
        wheel.onTick = () =>
        {
            // The clip is loaded at the first tick and kept for later ones; while loading yields
            // null, the tick is silent and the next one tries again.
            tick ??= Assets.Load<AudioClip>(SoundPieces.SfxFolder + "/" + SoundEffects.SpinTick);
            if (tick != null) AudioManager.instance?.PlaySfx(tick, 0.5f);
        };

        var progressPill = UiKit.Node(h, "ProgressPill", UiKit.Center, new Vector2(0f, -195f), new Vector2(420f, 72f));
        progressPill.AddComponent<Image>(i => { i.color = ToyPalette.Ink.WithAlpha(0.78f); i.cornerRadius = 36f; i.raycastTarget = false; });
        UiKit.Icon(progressPill.transform, "Coin", Icons.Coin, UiKit.Left, new Vector2(34f, 0f), 80f);
        var progress = UiKit.Text(progressPill.transform, "Progress", "Progress: 0/10", 38f, ToyPalette.White, UiKit.Center, new Vector2(26f, 0f), new Vector2(340f, 60f), ToyPalette.Ink);

        var byAd = UiKit.Button(h, "MoreCoins", ToyPalette.Grass, UiKit.Bottom, new Vector2(0f, 335f), new Vector2(400f, 112f), "+10 COINS", Icons.Video, 44f);
        // The ribbon variable holds the panel's face, so its parent is passed; moving the face
        // alone would leave the darker base behind.
        WideLayout(root, stand, ribbon.transform.parent!.sceneObject, progressPill, byAd.sceneObject);
        // The ribbon was made before the stand, whose 760-wide glow reaches up behind it in
        // portrait; as last sibling it is drawn over the glow and the pointer.
        ribbon.transform.parent!.SetAsLastSibling();
        var bubble = UiKit.Node(stand.transform, "CoinBurst", UiKit.Center, Vector2.Zero, new Vector2(10f, 10f));

        holder.SetActive(false);
        root.AddComponent<UILuckySpin>(s =>
        {
            s.holder = holder;
            s.textIn = progress;
            s.userCoinTxt = cash;
            s.uiSpinButton = spin;
            s.uiFreeSpinButton = byAd;
            s.btn_back = close;
            // The close button doubles as the escape button, so both fields must point to the same
            // one.
            s.escapeButton = close;
            s.spinWheel = wheel;
            s.xamSprite = SpinButtonArt.Locked;
            s.gocSprite = SpinButtonArt.Ready;
            s.m_CurrencyPiece = UiKit.FlyingCoin();
            s.target = cashIcon;
            s.bubblePos = bubble;
        });
    }
}
