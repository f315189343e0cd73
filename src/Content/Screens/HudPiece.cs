using System.Globalization;
using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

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
        var holder = Ui.Fill(root.transform, "holder");
        var h = holder.transform;

        var cash = Ui.Counter(h, "Cash", Icons.Cash, "0", Ui.TopLeft, new Vector2(150f, -64f), 250f, out _);
        cash.sceneObject.AddComponent<ProfileNumberLabel>();

        var banner = Ui.Node(h, "LevelBanner", Ui.Top, new Vector2(0f, -200f), new Vector2(360f, 120f));
        Ui.Panel(banner.transform, "Plate", Ui.Center, Vector2.Zero, new Vector2(360f, 120f), Palette.Sky, 40f);
        var level = Ui.Text(banner.transform, "Level", "LEVEL 1", 60f, Palette.White, Ui.Center, new Vector2(0f, 6f), new Vector2(320f, 90f), Palette.SkyDark);
        level.sceneObject.AddComponent<ProfileNumberLabel>(l =>
        {
            l.read = static p => p.MapLevel + 1;
            l.format = static n => "LEVEL " + n.ToString(CultureInfo.InvariantCulture);
        });

        var settings = Ui.Button(h, "Settings", Palette.Grape, Ui.TopRight, new Vector2(-78f, -74f), new Vector2(116f, 116f), icon: Icons.Gear);
        var restart = Ui.Button(h, "Restart", Palette.Orange, Ui.TopRight, new Vector2(-78f, -206f), new Vector2(116f, 116f), icon: Icons.Restart);

        var garage = SideButton(h, "Garage", "Garage", Palette.Tomato, Icons.Garage, Ui.TopLeft, new Vector2(86f, -210f));
        var customize = SideButton(h, "Customize", "Cab", Palette.Sky, Icons.Wheel, Ui.TopLeft, new Vector2(86f, -382f));
        var daily = SideButton(h, "DailyReward", "Daily", Palette.Grape, Icons.Gift, Ui.TopLeft, new Vector2(86f, -554f));
        daily.sceneObject.SetActive(false);

        var spin = SideButton(h, "Spin", "Spin", Palette.Sun, Icons.Spin, Ui.TopRight, new Vector2(-86f, -382f));
        var meter = Ui.Node(h, "CoinMeter", Ui.TopRight, new Vector2(-86f, -506f), new Vector2(150f, 44f));
        meter.AddComponent<Image>(i => { i.color = Palette.Ink.WithAlpha(0.8f); i.cornerRadius = 22f; i.raycastTarget = false; });
        var fill = Ui.Flat(meter.transform, "Fill", Ui.Center, Vector2.Zero, new Vector2(138f, 32f), Palette.Sun, 16f);
        fill.raycastTarget = false;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        Ui.Icon(meter.transform, "Coin", Icons.Coin, Ui.Left, new Vector2(4f, 0f), 54f);
        var coins = Ui.Text(meter.transform, "Count", "0/0", 32f, Palette.White, Ui.Center, new Vector2(12f, 0f), new Vector2(110f, 40f), Palette.Ink);

        holder.SetActive(false);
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
        });
    }

    /// <summary>A square icon button with its caption on a tab beneath.</summary>
    static Button SideButton(Transform parent, string name, string caption, Color face, Sprite icon, Vector2 anchor, Vector2 position)
    {
        var button = Ui.Button(parent, name, face, anchor, position, new Vector2(136f, 136f), icon: icon);
        var tab = Ui.Node(button.transform, "Caption", Ui.Bottom, new Vector2(0f, -8f), new Vector2(132f, 40f));
        tab.AddComponent<Image>(i => { i.color = Palette.Ink.WithAlpha(0.85f); i.cornerRadius = 20f; i.raycastTarget = false; });
        Ui.Text(tab.transform, "Label", caption, 28f, Palette.White, Ui.Center, Vector2.Zero, new Vector2(124f, 36f));
        return button;
    }

    /// <summary>The banner bobs gently until the first touch ("Exit"), then lifts away and hides.</summary>
    static AnimatorController BannerAnimation()
    {
        const string banner = "holder/LevelBanner";
        var idle = new AnimationClip("Idle", loop: true).Scale(Anim.Pulse(1f, 1.06f, 1.4f), banner);
        var exit = new AnimationClip("Exit")
            .Track(AnimatedProperty.PositionY, Anim.Linear(0f, 160f, 0.45f), banner)
            .Scale(Anim.Linear(1f, 0.6f, 0.45f), banner)
            .Track(AnimatedProperty.Active, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.44f, 1f), new Keyframe(0.45f, 0f)), banner);
        return new AnimatorController().Add(idle, isDefault: true).Add(exit).WhenBool("Exit", true, "Exit");
    }
}
