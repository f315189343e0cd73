/*
 * Builds the level-complete screen and hands its parts to UIWin. Build lays out the panel, reward
 * and buttons under a holder it leaves inactive, and calls BuildScale for the bonus scale and
 * Intro for the opening animation. Intro's tracks and Chime reach the stars, the burst and the
 * bonus panel by child name under the panel, so the names used in Build, Intro and Chime must stay
 * in step.
 */
using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>
/// The level-complete screen: a ribbon and three popping stars over a sunburst, the reward, the bonus scale with
/// its swinging needle and the claim button, then the continue button; the cash counter waits at the top left for
/// the flying coins.
/// </summary>
public static class WinPiece
{
    /// <summary>Edges of the bonus scale's fields along the needle's path, and their multipliers.</summary>
    static readonly (float from, float to, int times)[] Fields =
        [(-260f, -135f, 5), (-135f, -50f, 3), (-50f, 45f, 2), (45f, 145f, 3), (145f, 260f, 5)];

    public static void Build(SceneObject root)
    {
        var holder = UiKit.VeiledHolder(root);
        var h = holder.transform;
        var cash = UiKit.CashCounter(h, out var cashIcon);

        var panel = UiKit.Node(h, "Panel", UiKit.Center, new Vector2(0f, 90f), new Vector2(640f, 900f));
        var p = panel.transform;
        var burst = UiKit.Icon(p, "Burst", Icons.Burst, UiKit.Top, new Vector2(0f, -190f), 520f);
        burst.sceneObject.AddComponent<BurstSpin>();
        UiKit.Panel(p, "Card", UiKit.Center, new Vector2(0f, -60f), new Vector2(600f, 720f), ToyPalette.Cream, 48f, 14f);
        var ribbon = UiKit.Panel(p, "Ribbon", UiKit.Top, new Vector2(0f, -70f), new Vector2(560f, 120f), ToyPalette.Grass, 36f);
        UiKit.Text(ribbon.transform, "Title", "LEVEL COMPLETE!", 54f, ToyPalette.White, UiKit.Center, Vector2.Zero, new Vector2(520f, 96f), ToyPalette.GrassDark);

        // Intro's tracks and Chime look these names up, so a renamed star would lose its pop and
        // its sound. The middle star is larger and sits 20 units higher than its neighbours.
        string[] stars = ["Star1", "Star2", "Star3"];
        Vector2[] starAt = [new(-150f, -200f), new(0f, -180f), new(150f, -200f)];
        for (int i = 0; i < 3; i++)
        {
            var star = UiKit.Icon(p, stars[i], Icons.Star5, UiKit.Top, starAt[i], i == 1 ? 150f : 124f);
            star.sceneObject.AddComponent<StarUI>();
        }

        var reward = UiKit.Node(p, "Reward", UiKit.Center, new Vector2(0f, 120f), new Vector2(420f, 100f));
        UiKit.Icon(reward.transform, "Icon", Icons.Cash, UiKit.Left, new Vector2(50f, 0f), 96f);
        UiKit.Text(reward.transform, "Amount", "+" + UIWin.ContinuePayout, 72f, ToyPalette.GrassDark, UiKit.Center, new Vector2(40f, 0f), new Vector2(300f, 96f), ToyPalette.White);
        // A small node without a picture at the same spot as the reward row; UIWin takes it as
        // bubblePos.
        var bubble = UiKit.Node(p, "CoinBurst", UiKit.Center, new Vector2(0f, 120f), new Vector2(10f, 10f));

        var luckiSpin = UiKit.Node(p, "BonusPanel", UiKit.Center, new Vector2(0f, -150f), new Vector2(580f, 330f));
        var needle = BuildScale(luckiSpin.transform, out var claim, out var bonus);

        var replay = UiKit.Button(h, "Replay", ToyPalette.Orange, UiKit.Bottom, new Vector2(-250f, 215f), new Vector2(116f, 116f), icon: Icons.Restart);
        var next = UiKit.Button(h, "Next", ToyPalette.Sky, UiKit.Bottom, new Vector2(60f, 215f), new Vector2(420f, 120f), "CONTINUE", fontSize: 50f);
        // Switched off separately from the holder, so opening the holder alone does not show it;
        // the continue button has to be activated on its own.
        next.sceneObject.SetActive(false);

        var coin = UiKit.FlyingCoin();

        holder.SetActive(false);
        // The animator sits on the panel, so the clip's unnamed scale track resizes the card with
        // all its children, while the cash counter and the replay and continue buttons, which hang
        // on the holder, keep their size.
        var animator = panel.AddComponent<Animator>(a => a.controller = Intro());
        root.AddComponent<UIWin>(s =>
        {
            s.holder = holder;
            s.btn_nextgame = next;
            s.btn_resetgame = replay;
            s.btn_clam2 = claim;
            s.userCoinTxt = cash;
            s.labelCash = cash;
            s.text1Stage = bonus;
            s.luckiSpin = luckiSpin;
            s.m_animator = animator;
            s.m_CurrencyPiece = coin;
            s.target = cashIcon;
            s.bubblePos = bubble;
            s.needleRect = needle;
        });
        // Must share the object with UIWin, because RatingAsk looks for UIWin on its own object to
        // read HasPaid before it asks.
        root.AddComponent<RatingAsk>();
    }

    /// <summary>The bonus scale: coloured fields marked x5, x3, x2, x3, x5, the needle over them, and the claim button.</summary>
    static RectTransform BuildScale(Transform panel, out Button claim, out Label bonus)
    {
        UiKit.Text(panel, "Hint", "BONUS", 38f, ToyPalette.Ink, UiKit.Top, new Vector2(0f, -22f), new Vector2(400f, 50f));
        var bar = UiKit.Node(panel, "Scale", UiKit.Top, new Vector2(0f, -132f), new Vector2(540f, 76f));
        bar.AddComponent<Image>(i => { i.color = ToyPalette.Ink; i.cornerRadius = 38f; i.raycastTarget = false; });
        // Each field is centred between its edges and drawn 6 units narrower, which leaves a gap
        // between neighbours. The first runs from -260 to -135, so its centre is -197.5 and its
        // width 125 - 6 = 119. Together the fields span 520 of the bar's 540. The names "x5" and
        // "x3" occur twice, so a field cannot be picked out by name alone.
        foreach (var (from, to, times) in Fields)
        {
            var colour = times switch { 5 => ToyPalette.Grape, 3 => ToyPalette.Orange, _ => ToyPalette.Grass };
            var field = UiKit.Flat(bar.transform, "x" + times, UiKit.Center, new Vector2((from + to) * 0.5f, 0f), new Vector2(to - from - 6f, 60f), colour, 26f);
            field.raycastTarget = false;
            UiKit.Text(field.transform, "Label", "x" + times, 38f, ToyPalette.White, UiKit.Center, Vector2.Zero, new Vector2(to - from - 10f, 56f), ToyPalette.Shade(colour));
        }
        // The needle rides above the fields with its tip on the scale's rim, so the multiplier under it stays readable.
        var needle = UiKit.Icon(bar.transform, "Needle", Icons.Needle, UiKit.Center, new Vector2(-235f, 57f), 64f);

        claim = UiKit.Button(panel, "Claim", ToyPalette.Grass, UiKit.Bottom, new Vector2(0f, 70f), new Vector2(440f, 128f), "140", Icons.Video, 60f);
        // Relies on the button keeping its label at "Face/Label"; a different layout there would
        // fail here while the screen is being built. The label is then made 90 units narrower to
        // leave room for the cash icon at the right of the face.
        bonus = claim.transform.Find("Face/Label")!.sceneObject.GetComponent<Label>()!;
        bonus.sceneObject.rectTransform!.sizeDelta -= new Vector2(90f, 0f);
        UiKit.Icon(claim.transform.Find("Face")!, "Cash", Icons.Cash, UiKit.Right, new Vector2(-62f, 0f), 84f);
        return needle.rectTransform;
    }

    /// <summary>The card pops up, the stars follow one by one with their chime, and the bonus panel grows in.</summary>
    static AnimatorController Intro()
    {
        // The panel overshoots to 1.06 and settles at 0.4, before the first star starts at 0.5.
        // Each chime comes 0.12 after its star's start, as with 0.8 and 0.92 for the second, so
        // moving a star means moving its event too. The bonus panel waits until 2.3, after the
        // last chime at 1.22.
        var clip = new AnimationClip("Intro")
            .Scale(new AnimationCurve(new Keyframe(0f, 0.5f), new Keyframe(0.25f, 1.06f), new Keyframe(0.4f, 1f)))
            .Scale(Anim.Pop(0.5f), "Star1").Scale(Anim.Pop(0.8f), "Star2").Scale(Anim.Pop(1.1f), "Star3")
            .Scale(Anim.Pop(2.3f, 0.5f), "BonusPanel")
            .Scale(Anim.Pop(0.3f, 0.6f), "Burst")
            .Event(0.62f, a => Chime(a, "Star1")).Event(0.92f, a => Chime(a, "Star2")).Event(1.22f, a => Chime(a, "Star3"));
        return new AnimatorController().Add(clip, isDefault: true);
    }

    /// <summary>
    /// Searches from the animator's own object, the panel, which is the stars' direct parent. A
    /// missing star or StarUI gives silence instead of an error.
    /// </summary>
    static void Chime(Animator a, string star) => a.transform.Find(star)?.sceneObject.GetComponent<StarUI>()?.StarSound();
}
