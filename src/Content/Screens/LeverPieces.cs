/*
 * Puts together the on-screen controls of two work machines with one generic builder, to which the
 * public methods pass the screen's behaviour type, the joystick's name and the wording. Build lays
 * out the plate and the lever, then the optional press button, and only then adds the components
 * that refer to them. One Joystick is shared by the hand, the press cue, the panel link and the
 * screen behaviour, so they all follow the same state. The holder is hidden before the screen
 * behaviour is added last.
 */
using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>
/// The work-machine screens: a lever joystick at the bottom right (knob named "Knob") with its press button
/// ("Press") above it, and a hand that wiggles over the knob until the player first uses it (or a level hint shows the move).
/// </summary>
public static class LeverPieces
{
    public static void TowTruck(SceneObject root) =>
        Build<UIControllTowTruck>(root, Vehicles.MachineParts.TowJoystick, Icons.Hook, "TOW CRANE", "Swing it over the car,\nthen over the bay", "aim", "set down");

    /// <summary>
    /// The empty press job is what leaves out the press button, its ring and its cue; the drop icon
    /// then shows on the plate alone.
    /// </summary>
    public static void Palma(SceneObject root) =>
        Build<UIControllPalma>(root, Vehicles.MachineParts.HoseJoystick, Icons.Drop, "WATER CANNON", "Sweep the hose\nacross the fires", "sweep", "");

    /// <summary>
    /// A plate at the bottom left naming the machine the lever works, its job and the keys that work it, where the
    /// cab's wheel was.
    /// </summary>
    static void ControlPlate(Transform parent, Sprite icon, string machine, string job, string leverJob, string pressJob)
    {
        // Panel returns its face, not its root, so the contents below are placed on a face 330 by
        // 200, the 210 height less the lip of 10.
        var plate = UiKit.Panel(parent, "ControlPlate", UiKit.BottomLeft, new Vector2(200f, 270f), new Vector2(330f, 210f), ToyPalette.Ink, 26f);
        UiKit.Icon(plate.transform, "Icon", icon, UiKit.Left, new Vector2(56f, 42f), 72f);
        UiKit.Text(plate.transform, "Machine", machine, 30f, ToyPalette.Sun, UiKit.Left, new Vector2(200f, 48f), new Vector2(220f, 44f));
        UiKit.Text(plate.transform, "Job", job, 22f, ToyPalette.Cream, UiKit.Center, new Vector2(0f, -18f), new Vector2(310f, 64f));
        var keys = UiKit.Text(plate.transform, "Keys", "", 18f, ToyPalette.Sky, UiKit.Center, new Vector2(0f, -74f), new Vector2(316f, 30f));
        // WriteKeys comes last because the label and both job texts must be set before it runs;
        // the label itself starts empty.
        plate.sceneObject.AddComponent<LeverKeysLabel>(k => { k.label = keys; k.leverJob = leverJob; k.pressJob = pressJob; k.WriteKeys(); });
    }

    /// <summary>
    /// A further screen type also needs its own case in the switch at the end, or it gets its
    /// holder but no joystick and no animator.
    /// </summary>
    static void Build<T>(SceneObject root, string joystickName, Sprite pressIcon, string machine, string job, string leverJob, string pressJob) where T : UIElement, new()
    {
        bool withPress = pressJob.Length > 0;
        root.rectTransform!.Stretch();
        var holder = UiKit.Fill(root.transform, "holder");
        ControlPlate(holder.transform, pressIcon, machine, job, leverJob, pressJob);
        var pad = UiKit.Node(holder.transform, "Lever", UiKit.BottomRight, new Vector2(-170f, 250f), new Vector2(260f, 260f));
        var background = pad.AddComponent<Image>(i => { i.color = ToyPalette.Ink.WithAlpha(0.55f); i.cornerRadius = 130f; });
        // Flat leaves raycastTarget alone, unlike Panel and Icon, so decoration laid over the
        // lever has to give up the pointer here.
        UiKit.Flat(pad.transform, "Groove", UiKit.Center, Vector2.Zero, new Vector2(200f, 200f), ToyPalette.White.WithAlpha(0.18f), 100f).raycastTarget = false;
        var knob = UiKit.Node(pad.transform, "Knob", UiKit.Center, Vector2.Zero, new Vector2(120f, 120f));
        var thumb = knob.AddComponent<Image>(i => { i.color = ToyPalette.Tomato; i.cornerRadius = 60f; });
        UiKit.Flat(knob.transform, "Shine", UiKit.Center, new Vector2(-14f, 16f), new Vector2(48f, 36f), Color.White.WithAlpha(0.35f), 18f).raycastTarget = false;

        Button? press = null;
        Image? ring = null;
        if (withPress)
        {
            // The ring shares the button's centre and is made first, so it lies beneath; at 186
            // against 150 it shows 18 units all round.
            ring = UiKit.Flat(holder.transform, "PressGlow", UiKit.BottomRight, new Vector2(-110f, 470f), new Vector2(186f, 186f), ToyPalette.Sun, 93f);
            ring.raycastTarget = false;
            press = UiKit.Button(holder.transform, "Press", ToyPalette.Grass, UiKit.BottomRight, new Vector2(-110f, 470f), new Vector2(150f, 150f), icon: pressIcon);
        }

        var hand = UiKit.Icon(pad.transform, "Hand", Icons.Hand, UiKit.Center, new Vector2(30f, -50f), 130f);
        // The track finds its target by the name "Hand" under the pad, where the animator sits, so
        // renaming the hand breaks the wiggle. The curve begins and ends at 0, so the loop joins
        // without a jump.
        var wiggle = new AnimationClip("Wiggle", loop: true)
            .Track(AnimatedProperty.PositionX, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, -50f), new Keyframe(1.2f, 50f), new Keyframe(1.6f, 0f)), "Hand");
        var animator = pad.AddComponent<Animator>(a => a.controller = new AnimatorController().Add(wiggle, isDefault: true));

        var joystick = pad.AddComponent<Joystick>(j =>
        {
            j.joystickTR = pad.rectTransform;
            j.background = background;
            j.thumb = thumb;
            j.thumbTR = knob.rectTransform;
            j.movementAreaRadius = 80f;
            j.deadzoneRadius = 6f;
            j.nameJoystick = joystickName;
            j.btn_press = press;
        });
        if (press != null)
        {
            // The group sits on the button alone; the ring is a sibling, so fading or swelling the
            // button does not touch it.
            var fade = press.sceneObject.AddComponent<CanvasGroup>();
            press.sceneObject.AddComponent<PressCue>(c => { c.joystick = joystick; c.fade = fade; c.ring = ring; });
        }
        // This goes on the hand itself because LeverHand switches off its own object; the animator
        // is passed along since disabling it is the second signal to hide.
        hand.sceneObject.AddComponent<LeverHand>(h => { h.joystick = joystick; h.wiggle = animator; });
        root.AddComponent<MachinePanelLink>(l => l.joystick = joystick);
        holder.SetActive(false);
        root.AddComponent<T>(s =>
        {
            s.holder = holder;
            switch (s)
            {
                case UIControllTowTruck tow: tow.m_Joystick = joystick; tow.m_animator = animator; break;
                case UIControllPalma palma: palma.m_Joystick = joystick; palma.m_animator = animator; break;
            }
        });
    }
}
