/*
 * Assembles the driving HUD under a hidden holder and gives the controls to a UIInGame component
 * on the root. Cash and level texts are kept current by ProfileNumberLabel components, while the
 * coin count, its bar and the ready badge are passed to UIInGame to update. SideButton and
 * ReadyBadge make the repeated and composite widgets. BannerAnimation supplies the root's animator
 * with clips that find the banner by its path, so object names in Build and that path have to
 * agree.
 */
using System.Globalization;
using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>
/// The driving HUD: cash at the top left, settings and restart at the top right, garage and cab buttons down the
/// left, the coin game with its counter down the right, and a level banner that slides away on the first touch.
/// The lower half stays clear for the cab view and its wheel.
/// </summary>
public static class HudPiece
{
    public static void Build(SceneObject root)
    {
        root.rectTransform!.Stretch();
        var holder = UiKit.Fill(root.transform, "holder");
        var h = holder.transform;

        var cash = UiKit.Counter(h, "Cash", Icons.Cash, "0", UiKit.TopLeft, new Vector2(150f, -64f), 250f, out _);
        // Keeps the component's default reading and formatting, whereas the level label below
        // replaces both.
        cash.sceneObject.AddComponent<ProfileNumberLabel>();

        var banner = UiKit.Node(h, "LevelBanner", UiKit.Top, new Vector2(0f, -200f), new Vector2(360f, 120f));
        UiKit.Panel(banner.transform, "Plate", UiKit.Center, Vector2.Zero, new Vector2(360f, 120f), ToyPalette.Sky, 40f);
        var level = UiKit.Text(banner.transform, "Level", "LEVEL 1", 60f, ToyPalette.White, UiKit.Center, new Vector2(0f, 6f), new Vector2(320f, 90f), ToyPalette.SkyDark);
        level.sceneObject.AddComponent<ProfileNumberLabel>(l =>
        {
            // MapLevel counts from zero, so a profile at 0 shows LEVEL 1.
            l.read = static p => p.MapLevel + 1;
            // Writes straight into the given character buffer and returns how many characters were
            // used. For 12 the prefix fills 6 places and the digits 2, so it returns 8. The buffer
            // must hold at least the prefix, or CopyTo throws.
            l.format = static (n, room) =>
            {
                "LEVEL ".CopyTo(room);
                // If the digits do not fit, TryFormat sets digits to 0 and the result is the bare
                // prefix.
                n.TryFormat(room[6..], out int digits, default, CultureInfo.InvariantCulture);
                return 6 + digits;
            };
        });

        var settings = UiKit.Button(h, "Settings", ToyPalette.Grape, UiKit.TopRight, new Vector2(-78f, -74f), new Vector2(116f, 116f), icon: Icons.Gear);
        var restart = UiKit.Button(h, "Restart", ToyPalette.Orange, UiKit.TopRight, new Vector2(-78f, -206f), new Vector2(116f, 116f), icon: Icons.Restart);

        var garage = SideButton(h, "Garage", "Garage", ToyPalette.Tomato, Icons.Garage, UiKit.TopLeft, new Vector2(86f, -210f));
        var customize = SideButton(h, "Customize", "Cab", ToyPalette.Sky, Icons.Wheel, UiKit.TopLeft, new Vector2(86f, -382f));
        var daily = SideButton(h, "DailyReward", "Daily", ToyPalette.Grape, Icons.Gift, UiKit.TopLeft, new Vector2(86f, -554f));
        // Starts hidden on its own account, so showing the holder does not reveal it; UIInGame
        // gets the reference below.
        daily.sceneObject.SetActive(false);

        var spin = SideButton(h, "Spin", "Spin", ToyPalette.Sun, Icons.Spin, UiKit.TopRight, new Vector2(-86f, -382f));
        // Placed to clear the Spin button's caption: that ends at -382 - 68 - 28 = -478, and the
        // meter's top is at -506 + 22 = -484.
        var meter = UiKit.Node(h, "CoinMeter", UiKit.TopRight, new Vector2(-86f, -506f), new Vector2(150f, 44f));
        meter.AddComponent<Image>(i => { i.color = ToyPalette.Ink.WithAlpha(0.8f); i.cornerRadius = 22f; i.raycastTarget = false; });
        var fill = UiKit.Flat(meter.transform, "Fill", UiKit.Center, Vector2.Zero, new Vector2(138f, 32f), ToyPalette.Sun, 16f);
        fill.raycastTarget = false;
        // With a horizontal fill, fillAmount from 0 to 1 reveals that share of the bar without
        // resizing it. The bar is 138 by 32 inside a 150 by 44 meter, leaving a margin of 6 all
        // round.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        UiKit.Icon(meter.transform, "Coin", Icons.Coin, UiKit.Left, new Vector2(4f, 0f), 54f);
        var coins = UiKit.Text(meter.transform, "Count", "0/0", 32f, ToyPalette.White, UiKit.Center, new Vector2(12f, 0f), new Vector2(110f, 40f), ToyPalette.Ink);
        var ready = ReadyBadge(spin.transform);

        holder.SetActive(false);
        // The animator goes on the root because the clips' path starts at "holder", one level
        // below it.
        var animator = root.AddComponent<Animator>(a => a.controller = BannerAnimation());
        root.AddComponent<UIInGame>(s =>
        {
            s.holder = holder;
            s.m_animator = animator;
            s.btn_ResetGame = restart;
            s.btn_SettingtGame = settings;
            s.btn_Garage = garage;
            s.btn_Customize = customize;
            s.btn_spin = spin;
            s.btn_dailyreward = daily;
            s.m_coin = coins;
            s.m_fill = fill;
            s.m_ready = ready;
        });
    }

    /// <summary>A square icon button with its caption on a tab beneath.</summary>
    static Button SideButton(Transform parent, string name, string caption, Color face, Sprite icon, Vector2 anchor, Vector2 position)
    {
        var button = UiKit.Button(parent, name, face, anchor, position, new Vector2(136f, 136f), icon: icon);
        // A child of the button, so it is hidden along with it, as with Daily. Centred 8 below the
        // button's lower edge and 40 high, it sticks out by 28, which leaves 8 of the 36 between
        // stacked side buttons.
        var tab = UiKit.Node(button.transform, "Caption", UiKit.Bottom, new Vector2(0f, -8f), new Vector2(132f, 40f));
        tab.AddComponent<Image>(i => { i.color = ToyPalette.Ink.WithAlpha(0.85f); i.cornerRadius = 20f; i.raycastTarget = false; });
        UiKit.Text(tab.transform, "Label", caption, 28f, ToyPalette.White, UiKit.Center, Vector2.Zero, new Vector2(124f, 36f));
        return button;
    }

    /// <summary>A glowing "READY!" tag over the coin game's button, for when the coins picked up can pay for a game.</summary>
    static SceneObject ReadyBadge(Transform spin)
    {
        var badge = UiKit.Node(spin, "Ready", UiKit.Top, new Vector2(0f, 2f), new Vector2(132f, 46f));
        // Must be on the badge before Pulse, which looks up its Graphic once in Awake and does
        // nothing if there is none. Pulse then drives this image's alpha between 0.45 and 1; the
        // label is a separate object and keeps its own.
        badge.AddComponent<Image>(i => { i.color = ToyPalette.Tomato; i.cornerRadius = 23f; i.raycastTarget = false; });
        badge.AddComponent<Pulse>();
        UiKit.Text(badge.transform, "Label", "READY!", 28f, ToyPalette.White, UiKit.Center, Vector2.Zero, new Vector2(124f, 40f), ToyPalette.TomatoDark);
        badge.SetActive(false);
        return badge;
    }

    /// <summary>The banner bobs gently until the first touch ("Exit"), then lifts away and hides.</summary>
    static AnimatorController BannerAnimation()
    {
        // Must match the names given in Build, counted from the object holding the animator.
        const string banner = "holder/LevelBanner";
        // One loop takes 1.4 seconds: scale 1 at the start, 1.06 at 0.7 and back to 1, so the
        // repeat has no jump.
        var idle = new AnimationClip("Idle", loop: true).Scale(Anim.Pulse(1f, 1.06f, 1.4f), banner);
        // Movement and shrinking both last 0.45 seconds. The Active track holds 1 until 0.44 and
        // reaches 0 at 0.45, so the banner is switched off just as the motion ends; an earlier key
        // would cut it short.
        var exit = new AnimationClip("Exit")
            .Track(AnimatedProperty.PositionY, Anim.Linear(0f, 160f, 0.45f), banner)
            .Scale(Anim.Linear(1f, 0.6f, 0.45f), banner)
            .Track(AnimatedProperty.Active, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.44f, 1f), new Keyframe(0.45f, 0f)), banner);
        // Idle plays by default and loops until the bool "Exit" becomes true. No transition back
        // to Idle is added here.
        return new AnimatorController().Add(idle, isDefault: true).Add(exit).WhenBool("Exit", true, "Exit");
    }
}
