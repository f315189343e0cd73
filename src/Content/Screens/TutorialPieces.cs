using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>
/// The five level hints: a caption plate and a hand acting out the move over the control it is about. They take
/// no presses, so the player can follow them straight away.
/// </summary>
public static class TutorialPieces
{
    /// <summary>Where the cab view's wheel sits on the canvas (bottom centre).</summary>
    static readonly Vector2 WheelAt = new(0f, 390f);
    /// <summary>Where the work-machine lever sits (bottom right).</summary>
    static readonly Vector2 LeverAt = new(-170f, 250f);
    /// <summary>The caption plate's centre, from the canvas centre: its lower edge clears the cab's dashboard (560 high with the banner band).</summary>
    static readonly Vector2 CaptionAt = new(0f, 40f);
    /// <summary>Narrow enough to stay between the HUD's button columns.</summary>
    static readonly Vector2 CaptionSize = new(400f, 170f);
    /// <summary>In a wide window the car sits mid-screen: the plate goes low between the cab's corner pods, over the road behind it.</summary>
    static readonly RectPlacement WideCaption = RectPlacement.At(UiKit.Bottom, new Vector2(0f, 200f), CaptionSize);
    /// <summary>A window barely wider than tall has no room between the pods: the plate stands just above them instead.</summary>
    static readonly RectPlacement SquareishCaption = RectPlacement.At(UiKit.Bottom, new Vector2(0f, 625f), CaptionSize);
    /// <summary>How much wider than tall the window must be for the plate to fit between the pods.</summary>
    const float CaptionBetweenPodsFrom = 1.25f;
    /// <summary>The wheel and the drive lever in a wide window's corner pods.</summary>
    static readonly (Vector2 anchor, Vector2 at) WideWheel = (UiKit.BottomLeft, new(210f, 370f)), WideLever = (UiKit.BottomRight, new(-95f, 375f));

    public static void Level1(SceneObject root) => Hint<UITutorialLevel1>(root, "HOLD THE WHEEL\nTO DRIVE", Icons.Wheel, UiKit.Bottom, WheelAt, Press(), WideWheel);

    public static void Level2(SceneObject root) => Hint<UITutorialLevel2>(root, "DRAG LEFT\nAND RIGHT\nTO STEER", Icons.Wheel, UiKit.Bottom, WheelAt, Sweep(), WideWheel);

    public static void Level3(SceneObject root) => Hint<UITutorialLevel3>(root, "TAP THE LEVER\nTO REVERSE", Icons.Reverse, UiKit.BottomRight, new Vector2(-110f, 390f), Press(), WideLever);

    public static void Level5(SceneObject root) => Hint<UITutorialLevel5>(root, "MOVE THE LEVER\nTO AIM\nTHE HOSE", Icons.Drop, UiKit.BottomRight, LeverAt, Sweep());

    /// <summary>Level 5's tow job: first work the crane lever, then press the button to hook the car.</summary>
    public static void Level4(SceneObject root)
    {
        root.rectTransform!.Stretch();
        var holder = UiKit.Fill(root.transform, "holder");
        var first = Step(holder.transform, "State1", "MOVE THE LEVER\nTO SWING\nTHE CRANE", Icons.Lever, UiKit.BottomRight, LeverAt, Sweep());
        var second = Step(holder.transform, "State2", "PRESS THE\nBUTTON TO SET\nTHE CAR DOWN", Icons.Hook, UiKit.BottomRight, new Vector2(-110f, 470f), Press());
        holder.SetActive(false);
        root.AddComponent<UITutorialLevel4>(s => { s.holder = holder; s.state1 = first; s.state2 = second; });
    }

    /// <summary>Where the HUD's garage and cab buttons sit (top left column).</summary>
    static readonly Vector2 GarageButtonAt = new(86f, -210f), CabButtonAt = new(86f, -382f);

    public static void Garages(SceneObject root) =>
        ButtonHint<UITutorailGarages>(root, "NEW PAINT AND WHEELS\nIN THE GARAGE", Icons.Garage, GarageButtonAt);

    public static void Customize(SceneObject root) =>
        ButtonHint<UITutorailCustomize>(root, "DRESS UP YOUR CAB\nINSIDE", Icons.Wheel, CabButtonAt);

    /// <summary>A hint whose pointer, shown a second later, taps a HUD button.</summary>
    static void ButtonHint<T>(SceneObject root, string caption, Sprite control, Vector2 button) where T : UITutorialHint, new()
    {
        root.rectTransform!.Stretch();
        var holder = UiKit.Fill(root.transform, "holder");
        var step = Step(holder.transform, "Hint", caption, control, UiKit.TopLeft, button, Press());
        var pointer = step.transform.Find("Spot")!.sceneObject;
        pointer.SetActive(false);
        holder.SetActive(false);
        root.AddComponent<T>(s => { s.holder = holder; s.active = pointer; });
    }

    static void Hint<T>(SceneObject root, string caption, Sprite control, Vector2 anchor, Vector2 at, AnimatorController hand,
        (Vector2 anchor, Vector2 at)? wide = null)
        where T : UITutorialLevel, new()
    {
        root.rectTransform!.Stretch();
        var holder = UiKit.Fill(root.transform, "holder");
        Step(holder.transform, "Hint", caption, control, anchor, at, hand, wide);
        holder.SetActive(false);
        root.AddComponent<T>(s => s.holder = holder);
    }

    /// <param name="wide">Where the hand goes in a wide window, when its control moves there.</param>
    static SceneObject Step(Transform parent, string name, string caption, Sprite control, Vector2 anchor, Vector2 at, AnimatorController hand,
        (Vector2 anchor, Vector2 at)? wide = null)
    {
        var step = UiKit.Fill(parent, name);
        var layout = step.AddComponent<OrientationLayout>();
        var plate = UiKit.Node(step.transform, "Caption", UiKit.Center, CaptionAt, CaptionSize);
        plate.AddComponent<Image>(i => { i.color = ToyPalette.Ink.WithAlpha(0.82f); i.cornerRadius = 44f; i.raycastTarget = false; });
        UiKit.Icon(plate.transform, "Picture", control, UiKit.Left, new Vector2(62f, 0f), 92f);
        UiKit.Text(plate.transform, "Text", caption, 33f, ToyPalette.White, UiKit.Center, new Vector2(50f, 0f), new Vector2(290f, 160f), ToyPalette.Ink);

        layout.Place(plate.rectTransform!, SquareishCaption).Place(plate.rectTransform!, WideCaption, CaptionBetweenPodsFrom);
        var spot = UiKit.Node(step.transform, "Spot", anchor, at, new Vector2(200f, 200f));
        if (wide is var (wideAnchor, wideAt)) layout.Place(spot.rectTransform!, RectPlacement.At(wideAnchor, wideAt, new Vector2(200f, 200f)));
        var ring = UiKit.Icon(spot.transform, "Ring", Icons.Burst, UiKit.Center, Vector2.Zero, 200f);
        ring.color = ToyPalette.Sun.WithAlpha(0.85f);
        var handIcon = UiKit.Icon(spot.transform, "Hand", Icons.Hand, UiKit.Center, new Vector2(30f, -50f), 150f);
        handIcon.sceneObject.AddComponent<Animator>(a => a.controller = hand);
        step.AddComponent<Image>(i => { i.color = Color.Clear; i.raycastTarget = false; });
        return step;
    }

    /// <summary>The hand presses down and lifts, again and again.</summary>
    static AnimatorController Press() => new AnimatorController().Add(new AnimationClip("Press", loop: true)
        .Scale(new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.35f, 0.82f), new Keyframe(0.7f, 0.82f), new Keyframe(1.1f, 1f))), isDefault: true);

    /// <summary>The hand slides left and right, as if dragging.</summary>
    static AnimatorController Sweep() => new AnimatorController().Add(new AnimationClip("Sweep", loop: true)
        .Track(AnimatedProperty.PositionX, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.6f, -110f), new Keyframe(1.4f, 110f), new Keyframe(2f, 0f))), isDefault: true);
}
