/*
 * Builds the capsule machine screen and wires it to a UIGacha component on the root. Build lays
 * out the rays, title, machine, three capsule places and buttons, hides the holder, creates the
 * component and then connects the buttons to its methods. Machine, HeapOfCapsules and Path make
 * the standing scenery and the point lists that coins and capsules travel along, while Capsule
 * describes the prefab for a rolled-out capsule. The clip methods address objects by path, so
 * their strings must match the node names. Things that come in threes are indexed left, middle,
 * right.
 */
using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>
/// The capsule machine: a glass globe heaped with jiggling capsules on a red stand with a coin slot, a counter and
/// a turning handle; the coin pile beside it feeds the slot. Once the handle turns the stand slides away, three
/// capsules roll out under light rays, and the chosen one pops open on its prize. A close button leaves at any time.
/// </summary>
public static class GachaPiece
{
    /// <summary>
    /// A capsule is built 100 wide and shown at 1.6 times that, 160. The spawn points and names get
    /// the factor through their scale, but the tap buttons are not under a scaled parent and
    /// multiply by it themselves.
    /// </summary>
    const float CapsuleSize = 100f, RowScale = 1.6f;
    static readonly Vector2 RowAt = new(0f, 140f);
    static readonly Color[] CapsuleColours = [ToyPalette.Tomato, ToyPalette.Sky, ToyPalette.Sun, ToyPalette.Grape, ToyPalette.Grass, ToyPalette.Orange];

    public static void Build(SceneObject root)
    {
        var holder = UiKit.VeiledHolder(root);
        var h = holder.transform;

        // Two sets of rays turn against each other at different speeds. They are created first so
        // that everything else is drawn over them, and the second starts fully transparent.
        var light = UiKit.Icon(h, "Light", RewardArt.Rays, UiKit.Center, RowAt, 760f);
        light.sceneObject.AddComponent<BurstSpin>(b => b.degreesPerSecond = 14f);
        var light1 = UiKit.Icon(h, "Light1", RewardArt.Rays, UiKit.Center, RowAt, 620f);
        light1.sceneObject.AddComponent<BurstSpin>(b => b.degreesPerSecond = -20f);
        light1.color = light1.color.WithAlpha(0f);

        var title = UiKit.Panel(h, "ChooseTitle", UiKit.Top, new Vector2(0f, -190f), new Vector2(520f, 116f), ToyPalette.Grape, 36f);
        UiKit.Text(title.transform, "Title", "CHOOSE ONE!", 56f, ToyPalette.White, UiKit.Center, Vector2.Zero, new Vector2(480f, 96f), ToyPalette.GrapeDark);
        // The title clips name no child path, so they scale the object that holds the animator.
        // Using the parent of what Panel returns makes the whole panel shrink and grow, not just
        // its face.
        var titleRoot = title.transform.parent!.sceneObject;
        var titleAnimator = titleRoot.AddComponent<Animator>(a => a.controller = TitleClips());

        var (machinePanel, machine, handle, counter, slotPath, pile, pileCount) = Machine(h);

        var row = UiKit.Node(h, "Capsules", UiKit.Center, RowAt, new Vector2(10f));
        var names = UiKit.Node(h, "GiftNames", UiKit.Center, RowAt + new Vector2(0f, -200f), new Vector2(10f));
        names.transform.localScale = new Vector3(RowScale);
        // These four arrays run in parallel: index 0 is the left capsule, 1 the middle and 2 the
        // right.
        var spawns = new Transform?[3];
        var panels = new RectTransform?[3];
        var labels = new Label?[3];
        var paths = new List<Transform>[3];
        for (int k = 0; k < 3; k++)
        {
            // All three spawn points sit at the centre of the row. The sideways spread comes from
            // the path points, which are children of the spawn point and so are scaled with it.
            var spawn = UiKit.Node(row.transform, "PointSpawn" + k, UiKit.Center, Vector2.Zero, new Vector2(10f));
            spawn.transform.localScale = new Vector3(RowScale);
            spawns[k] = spawn.transform;
            // Gives -SideOffset, 0 and SideOffset for k = 0, 1 and 2. The path ends at this x,
            // which the spawn point's scale turns into 1.6 times as much on screen.
            float x = (k - 1) * UIGacha.SideOffset;
            // Out of the stand's chute below, up in an arc, and down into place.
            paths[k] = Path(spawn.transform, "Roll" + k, new(0f, -260f), new(x * 0.4f, -40f), new(x * 0.9f, 30f), new(x, 0f));

            var panel = UiKit.Node(names.transform, "Name" + k, UiKit.Center, new Vector2(x, 0f), new Vector2(150f, 44f));
            panel.AddComponent<Image>(i => { i.color = ToyPalette.Ink.WithAlpha(0.8f); i.cornerRadius = 22f; i.raycastTarget = false; });
            labels[k] = UiKit.Text(panel.transform, "Label", "", 22f, ToyPalette.White, UiKit.Center, Vector2.Zero, new Vector2(150f, 44f), ToyPalette.Ink);
            // Anchors on the panel's corners with a zero sizeDelta give the label exactly the
            // panel's size at any width, so the 150 by 44 passed above no longer counts.
            labels[k]!.rectTransform.anchorMin = Vector2.Zero;
            labels[k]!.rectTransform.anchorMax = Vector2.One;
            labels[k]!.rectTransform.sizeDelta = Vector2.Zero;
            panel.SetActive(false);
            panels[k] = panel.rectTransform;
        }
        // The name label follows its panel's width as the chosen one widens.
        var buttons = new Button?[3];
        // A separate loop, so that the buttons come after the row and the names and lie over them.
        // Each centre repeats the path's end with RowScale multiplied in, which puts the ring
        // round the capsule where it comes to rest.
        for (int k = 0; k < 3; k++)
        {
            var tap = UiKit.Node(h, "Capsule", UiKit.Center, RowAt + new Vector2((k - 1) * UIGacha.SideOffset * RowScale, 0f), new Vector2(CapsuleSize * RowScale));
            // A glowing ring round each capsule says it can be picked.
            tap.AddComponent<Image>(i => i.sprite = TapRingArt.Ring);
            // The ring is a plain picture, so hover and press should not tint it.
            buttons[k] = tap.AddComponent<Button>(b => b.transition = SelectableTransition.None);
            tap.SetActive(false);
        }
        var hint = UiKit.Icon(h, "ChooseOne", Icons.Hand, UiKit.Center, RowAt + new Vector2(40f, -110f), 110f).sceneObject;
        hint.AddComponent<Pulse>();
        hint.SetActive(false);

        // The buttons at the bottom start hidden and share the space by state. OPEN ALL spans 380
        // to 500 above the bottom edge and CONTINUE 272 to 368, so these two can stand together,
        // while CLAIM spans 360 to 480 and would overlap both.
        var claim = UiKit.Button(h, "ClaimGift", ToyPalette.Grass, UiKit.Bottom, new Vector2(0f, 420f), new Vector2(400f, 120f), "CLAIM", fontSize: 54f);
        claim.sceneObject.SetActive(false);
        var twoMore = UiKit.Button(h, "TwoMore", ToyPalette.Orange, UiKit.Bottom, new Vector2(0f, 440f), new Vector2(440f, 120f), "OPEN ALL", Icons.Video, 48f);
        twoMore.sceneObject.SetActive(false);
        var next = UiKit.Button(h, "Next", ToyPalette.Sky, UiKit.Bottom, new Vector2(0f, 320f), new Vector2(320f, 96f), "CONTINUE", fontSize: 40f);
        next.sceneObject.SetActive(false);
        var moreCoins = UiKit.Button(h, "MoreCoins", ToyPalette.Grass, UiKit.Bottom, new Vector2(0f, 330f), new Vector2(420f, 116f), "+10 COINS", Icons.Video, 44f);
        moreCoins.sceneObject.SetActive(false);
        // Always there, so a player short of coins who will not watch the video can still leave.
        var leave = UiKit.Button(h, "Leave", ToyPalette.Tomato, UiKit.TopRight, new Vector2(-70f, -64f), new Vector2(96f, 96f), icon: Icons.Close);

        holder.SetActive(false);
        var screen = root.AddComponent<UIGacha>(s =>
        {
            s.holder = holder;
            s.m_coinPiece = UiKit.FlyingCoin(70f);
            s.m_giftPiece = Capsule();
            s.ImgLigt = light;
            s.ImgLigt1 = light1;
            s.rotateCapsule = handle;
            s.m_animation = machine;
            s.ChangePoint = machinePanel;
            s.PointCoin = slotPath.parent!.sceneObject;
            s.waypoints = slotPath.points;
            // The order differs from the arrays: waypoints2 is the middle path, waypoints3 the
            // right one and waypoints4 the left one. Spawn points, labels and buttons stay left to
            // right.
            s.waypoints2 = paths[1];
            s.waypoints3 = paths[2];
            s.waypoints4 = paths[0];
            s.coinReward = pileCount;
            s.coinCapsule = counter;
            s.pointSpawn = spawns;
            s.pointSpawnModelGift = panels;
            s.ButtonGift = buttons;
            s.nameGift = labels;
            s.ButtonClaim = claim;
            s.ButtonReward2Gift = twoMore;
            s.ButtonRewardCoin = moreCoins;
            // Despite the field's name this is the coin pile standing in the scene, not a prefab.
            s.m_preafabsCoin = pile;
            s.imgChooseOne = hint;
            s.btn_nextgame = next;
            s.m_chooseTitle = titleAnimator;
            s.escapeButton = leave;
        });
        // Listeners are added after the component exists because they need its instance. OpenGift1
        // to OpenGift3 belong to left, middle and right.
        buttons[0]!.onClick.AddListener(screen.OpenGift1);
        buttons[1]!.onClick.AddListener(screen.OpenGift2);
        buttons[2]!.onClick.AddListener(screen.OpenGift3);
        claim.onClick.AddListener(screen.OpenButton);
        twoMore.onClick.AddListener(screen.Open2GiftEnd);
        next.onClick.AddListener(screen.ButtonNotks);
        // The close button calls the same method as CONTINUE, so both ways out run the same code.
        leave.onClick.AddListener(screen.ButtonNotks);
        moreCoins.onClick.AddListener(() => screen.PushCoinReward(UILuckySpin.CoinsPerAd));
    }

    /// <summary>
    /// Points of a path, kept as children of <paramref name="parent"/> so they move with it. They sit at local
    /// positions rather than anchored ones: the moves along a path work in transform positions.
    /// </summary>
    static List<Transform> Path(Transform parent, string name, params Vector2[] at)
    {
        // The list keeps the order of the arguments, which is the order of travel, and the index
        // ends each name, as in Roll0_0 to Roll0_3. No points give an empty list.
        var points = new List<Transform>(at.Length);
        for (int i = 0; i < at.Length; i++)
        {
            var point = UiKit.Node(parent, name + "_" + i, UiKit.Center, Vector2.Zero, new Vector2(4f)).transform;
            point.localPosition = new Vector3(at[i], 0f);
            points.Add(point);
        }
        return points;
    }

    /// <summary>The machine on its panel: globe, stand, slot, counter, handle, and the coin pile with its path to the slot.</summary>
    static (RectTransform panel, Animator machine, Transform handle, Label counter, (Transform parent, List<Transform> points) slotPath, SceneObject pile, Label pileCount)
        Machine(Transform h)
    {
        // The machine, the coin pile and the coin path are all children of this panel, so moving
        // it as ChangePoint takes them along together.
        var panel = UiKit.Node(h, "ChangePoint", UiKit.Center, new Vector2(0f, 70f), new Vector2(640f, 900f));
        var p = panel.transform;
        var machineObject = UiKit.Node(p, "Machine", UiKit.Center, new Vector2(0f, 40f), new Vector2(460f, 760f));
        // The animator sits on the machine alone, so Replay rocks the globe and stand while the
        // coin pile, a sibling, keeps still.
        var machine = machineObject.AddComponent<Animator>(a => a.controller = MachineClips());
        var m = machineObject.transform;

        UiKit.Flat(m, "Shadow", UiKit.Bottom, new Vector2(0f, 6f), new Vector2(440f, 40f), ToyPalette.Ink.WithAlpha(0.35f), 20f).raycastTarget = false;
        var stand = UiKit.Panel(m, "Stand", UiKit.Bottom, new Vector2(0f, 160f), new Vector2(400f, 300f), ToyPalette.Tomato, 44f, 16f);
        var s = stand.transform;
        UiKit.Flat(s, "Chute", UiKit.Bottom, new Vector2(-90f, 40f), new Vector2(130f, 90f), ToyPalette.Ink, 30f).raycastTarget = false;
        UiKit.Flat(s, "ChuteLip", UiKit.Bottom, new Vector2(-90f, 34f), new Vector2(140f, 22f), ToyPalette.TomatoDark, 11f).raycastTarget = false;
        var display = UiKit.Flat(s, "Display", UiKit.Top, new Vector2(0f, -76f), new Vector2(240f, 70f), ToyPalette.Ink, 20f);
        display.raycastTarget = false;
        var counter = UiKit.Text(display.transform, "Counter", "0/10", 44f, ToyPalette.Sun, UiKit.Center, Vector2.Zero, new Vector2(220f, 64f));
        UiKit.Flat(s, "Slot", UiKit.Center, new Vector2(100f, -10f), new Vector2(70f, 16f), ToyPalette.Ink, 8f).raycastTarget = false;
        UiKit.Icon(s, "SlotCoin", Icons.Coin, UiKit.Center, new Vector2(100f, 24f), 44f);
        var handle = UiKit.Icon(s, "Handle", RewardArt.Handle, UiKit.Center, new Vector2(100f, -80f), 110f).transform;

        // The globe's lower edge is 545 - 220 = 325 above the machine's bottom and the stand ends
        // at 310. The neck, reaching from 280 to 330, closes that gap.
        var globe = UiKit.Node(m, "Globe", UiKit.Bottom, new Vector2(0f, 545f), new Vector2(440f, 440f));
        var g = globe.transform;
        UiKit.Flat(g, "Neck", UiKit.Bottom, new Vector2(0f, -20f), new Vector2(200f, 50f), ToyPalette.TomatoDark, 20f).raycastTarget = false;
        UiKit.Flat(g, "Inside", UiKit.Center, Vector2.Zero, new Vector2(420f, 420f), Color.Hex("#BFE6FF").WithAlpha(0.35f), 210f).raycastTarget = false;
        // Must come between the inside and the glass, so that the capsules are drawn behind the
        // glass but in front of the tinted back.
        HeapOfCapsules(g);
        UiKit.Icon(g, "Glass", RewardArt.Globe, UiKit.Center, Vector2.Zero, 440f);
        UiKit.Panel(g, "Cap", UiKit.Top, new Vector2(0f, 34f), new Vector2(170f, 70f), ToyPalette.Tomato, 34f, 10f);
        UiKit.Icon(g, "Knob", Icons.Star5, UiKit.Top, new Vector2(0f, 80f), 70f);

        var pile = UiKit.Node(p, "CoinPile", UiKit.Bottom, new Vector2(-250f, 230f), new Vector2(150f, 170f));
        // Integer division and remainder make two rows of three. Coins 0 to 2 sit at x = -34, 0,
        // 34 and y = 40, and coins 3 to 5 at x = -17, 17, 51 and y = 76, half a step to the right.
        for (int i = 0; i < 6; i++)
            UiKit.Icon(pile.transform, "Coin" + i, Icons.Coin, UiKit.Bottom, new Vector2((i % 3 - 1) * 34f + (i / 3) * 17f, 40f + (i / 3) * 36f), 72f);
        var pileCount = UiKit.Text(pile.transform, "Count", "0", 48f, ToyPalette.White, UiKit.Bottom, new Vector2(0f, 0f), new Vector2(150f, 56f), ToyPalette.Ink);

        // Has the panel's size and centre, so the path points are in panel coordinates. The path
        // starts at the pile's x of -250 and ends at the slot's x of 100, a little above the slot.
        // If the pile or the slot moves, these points have to move too.
        var coins = UiKit.Node(p, "PointCoin", UiKit.Center, Vector2.Zero, new Vector2(640f, 900f));
        // From the pile up over the stand and down into the slot.
        var path = Path(coins.transform, "CoinPath", new(-250f, -120f), new(-205f, 40f), new(30f, 10f), new(100f, -175f));
        return (panel.rectTransform!, machine, handle, counter, (coins.transform, path), pile, pileCount);
    }

    /// <summary>Capsules heaped in the lower half of the globe, each wobbling and settling a little after the screen opens.</summary>
    static void HeapOfCapsules(Transform globe)
    {
        // Resting places measured from the globe's centre, from y = -140 at the bottom up to 95.
        Vector2[] at = [new(-120, -120), new(-40, -140), new(50, -135), new(130, -110), new(-150, -40), new(-70, -60), new(20, -70),
            new(100, -45), new(160, 10), new(-100, 20), new(-10, 5), new(70, 30), new(-45, 80), new(35, 95)];
        for (int i = 0; i < at.Length; i++)
        {
            // Starts 24 above the resting place. The dropDistance below has the same value, so
            // change the two together.
            var capsule = UiKit.Node(globe, "Heap" + i, UiKit.Center, at[i] + new Vector2(0f, 24f), new Vector2(84f));
            // Steps of 47 degrees give neighbours clearly different tilts without random numbers:
            // 0, 47, 94 and so on, with i = 8 wrapping from 376 to 16.
            capsule.transform.localEulerAngles = new Vector3(0f, 0f, (i * 47) % 360);
            // Cycles through the six colours, so among fourteen capsules the first two colours
            // appear three times and the others twice.
            var colour = CapsuleColours[i % CapsuleColours.Length];
            UiKit.Icon(capsule.transform, "Bottom", RewardArt.CapsuleBottom, UiKit.Center, Vector2.Zero, 84f);
            UiKit.Icon(capsule.transform, "Top", RewardArt.CapsuleTop, UiKit.Center, Vector2.Zero, 84f).color = colour;
            capsule.AddComponent<CapsuleVibra>(c => c.dropDistance = 24f);
            // A different speed value for each capsule, from 0 to 22.1, keeps the heap from
            // wobbling in step.
            capsule.AddComponent<VibrasionCap>(v => { v.amount = 6f; v.speed = i * 1.7f; });
        }
    }

    /// <summary>
    /// A capsule: first its closed shell (which wobbles, and splits on "Open"), then its opened look (rays and the
    /// two halves apart) around the prize that the machine puts in after them.
    /// </summary>
    static Prefab Capsule() => new("Capsule", c =>
    {
        c.rectTransform!.Anchor(UiKit.Center, Vector2.Zero, new Vector2(CapsuleSize));
        // Picked once and used for both looks, so the lid keeps its colour when the capsule opens.
        // As an array index the result has to stay below Length.
        var colour = CapsuleColours[Rand.Range(0, CapsuleColours.Length)];
        var closed = UiKit.Node(c.transform, "Closed", UiKit.Center, Vector2.Zero, new Vector2(CapsuleSize));
        // Two nested nodes keep two motions apart: the Roll clip turns Closed while the wobble
        // works on Shell. CapsuleClips finds Closed, Shell, Top and Bottom by these names, so a
        // rename here must be made there too.
        var shell = UiKit.Node(closed.transform, "Shell", UiKit.Center, Vector2.Zero, new Vector2(CapsuleSize));
        shell.AddComponent<VibrasionCap>(v => { v.amount = 8f; v.speed = Rand.Range(0f, 6f); });
        UiKit.Icon(shell.transform, "Bottom", RewardArt.CapsuleBottom, UiKit.Center, Vector2.Zero, CapsuleSize);
        UiKit.Icon(shell.transform, "Top", RewardArt.CapsuleTop, UiKit.Center, Vector2.Zero, CapsuleSize).color = colour;
        UiKit.Icon(shell.transform, "Mark", Icons.Star5, UiKit.Center, new Vector2(0f, 6f), 30f);

        var opened = UiKit.Node(c.transform, "Opened", UiKit.Center, Vector2.Zero, new Vector2(CapsuleSize));
        var rays = UiKit.Icon(opened.transform, "Rays", RewardArt.Rays, UiKit.Center, Vector2.Zero, CapsuleSize * 2f);
        rays.sceneObject.AddComponent<BurstSpin>(b => b.degreesPerSecond = 40f);
        var top = UiKit.Icon(opened.transform, "Top", RewardArt.CapsuleTop, UiKit.Center, new Vector2(-30f, 46f), CapsuleSize * 0.8f);
        top.color = colour;
        top.transform.localEulerAngles = new Vector3(0f, 0f, 24f);
        UiKit.Icon(opened.transform, "Bottom", RewardArt.CapsuleBottom, UiKit.Center, new Vector2(0f, -40f), CapsuleSize * 0.8f);
        opened.SetActive(false);

        c.AddComponent<Animator>(a => a.controller = CapsuleClips());
        // Added switched off, so it does nothing until other code enables it.
        c.AddComponent<CapsuleOpen>(o => o.enabled = false);
    });

    /// <summary>"Roll": the shell turns over twice as it rolls out. "Open": its top springs up and off, its bottom drops.</summary>
    static AnimatorController CapsuleClips()
    {
        // Ends at -720 degrees, two full turns, so the capsule comes to rest upright. It covers
        // 540 degrees in the first 0.5 seconds and the last 180 in 0.3, which slows it down
        // towards the end.
        var roll = new AnimationClip("Roll").Track(AnimatedProperty.RotationZ, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, -540f), new Keyframe(0.8f, -720f)), "Closed");
        // The halves sit at position zero in the shell, so tracks that begin at 0 cause no jump.
        // After one second the lid is 90 up and the bottom 30 down, while the whole shell swells
        // to 1.15 and is back to 1 by 0.3.
        var open = new AnimationClip("Open")
            .Track(AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.25f, 60f), new Keyframe(1f, 90f)), "Closed/Shell/Top")
            .Track(AnimatedProperty.RotationZ, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 40f)), "Closed/Shell/Top")
            .Track(AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, -30f)), "Closed/Shell/Bottom")
            .Scale(new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.15f, 1.15f), new Keyframe(0.3f, 1f)), "Closed");
        return new AnimatorController().Add(roll, isDefault: true).Add(open);
    }

    /// <summary>"Replay": the machine hops and rocks as a coin drops in or the handle turns.</summary>
    static AnimatorController MachineClips()
    {
        // Squash and stretch: at 0.08 the machine is lower and wider, at 0.2 taller and narrower.
        // All three tracks return to rest at 0.35, so the clip leaves no offset behind when it is
        // played again.
        var replay = new AnimationClip("Replay")
            .Track(AnimatedProperty.ScaleY, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.08f, 0.95f), new Keyframe(0.2f, 1.04f), new Keyframe(0.35f, 1f)))
            .Track(AnimatedProperty.ScaleX, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.08f, 1.04f), new Keyframe(0.2f, 0.98f), new Keyframe(0.35f, 1f)))
            .Track(AnimatedProperty.RotationZ, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.1f, 2f), new Keyframe(0.22f, -2f), new Keyframe(0.35f, 0f)));
        // Not marked as default, unlike Roll and Enter, because the machine should move on demand
        // and not as the screen opens.
        return new AnimatorController().Add(replay);
    }

    /// <summary>The title pops in; its "Exit" trigger shrinks it away.</summary>
    static AnimatorController TitleClips()
    {
        var enter = new AnimationClip("Enter").Scale(Anim.Pop(0f, 0.4f));
        // Swells to 1.1 first and then shrinks to 0 at 0.35 seconds, where the title is no longer
        // visible though its object is still there.
        var exit = new AnimationClip("Exit").Scale(new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.1f, 1.1f), new Keyframe(0.35f, 0f)));
        // The trigger and the clip it leads to have the same name, so both strings are "Exit".
        return new AnimatorController().Add(enter, isDefault: true).Add(exit).OnTrigger("Exit", "Exit");
    }
}
