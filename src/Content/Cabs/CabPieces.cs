using System.Numerics;

namespace Wheelhouse.Content.Cabs;

/// <summary>
/// The cab views ("GameUI/UIVehicles…"): a dashboard across the bottom of the portrait screen with the big steering
/// wheel, the drive/reverse lever with its "D" and "R" lamps, the hit-point bar and the anchors of the cab items.
/// In a window wider than tall the dashboard gives way to two pods in the bottom corners, the wheel and its items on
/// the left and the lever, the hit points and the rest on the right, so the road keeps the middle of the screen.
/// Each cab family has its own dashboard colours.
/// </summary>
public static class CabPieces
{
    const float DashHeight = 470f;
    /// <summary>The corner pods of a wide window, shorter than the portrait dashboard.</summary>
    const float PodHeight = 420f, RightPodWidth = 330f;
    /// <summary>Room under the dashboard that the bottom banner takes, so it never covers the wheel or the lever.</summary>
    public const float BannerBand = 90f;
    static readonly Vector2 BottomLeft = Vector2.Zero, BottomRight = new(1f, 0f);

    sealed record Style(Color Dash, Color Trim, Color Accent);

    static readonly Style Police = new(Color.Hex("#1F2A3C"), Color.Hex("#31425E"), Color.Hex("#2F7BFF"));
    static readonly Style Truck = new(Color.Hex("#3A2A22"), Color.Hex("#5B4335"), Color.Hex("#FF8A3D"));
    static readonly Style Bus = new(Color.Hex("#263238"), Color.Hex("#37474F"), Color.Hex("#FFB300"));
    static readonly Style Camp = new(Color.Hex("#23352A"), Color.Hex("#355040"), Color.Hex("#66BB6A"));
    static readonly Style Fire = new(Color.Hex("#3A1D1D"), Color.Hex("#5C2B2B"), Color.Hex("#FF5252"));
    static readonly Style Fork = new(Color.Hex("#33302A"), Color.Hex("#4D483F"), Color.Hex("#FFD000"));
    static readonly Style Plane = new(Color.Hex("#20262E"), Color.Hex("#2F3944"), Color.Hex("#4FC3F7"));

    /// <summary>Registers every cab view and tells <paramref name="listed"/> each screen class.</summary>
    public static void Register(Action<Type> listed)
    {
        Dressed<UIVehiclesPolice>(listed, Police, (v, a) => v.m_animator = a);
        Dressed<UIVehiclesTruck>(listed, Truck, (v, a) => v.m_animator = a);
        Dressed<UIVehiclesBus>(listed, Bus);
        Dressed<UIVehiclesCamp>(listed, Camp);
        Dressed<UIVehiclesFireTruck>(listed, Fire);
        Dressed<UIVehiclesTaxi>(listed, Police);
        Dressed<UIVehiclesForklift>(listed, Fork, arrows: true);
        Plain<UIVehiclesPlane>(listed, Plane);
        Plain<UIVehiclesCaravan>(listed, Camp);
        Plain<UIVehiclesFarm>(listed, Truck);
        Plain<UIVehiclesRace>(listed, Fire);
        CabItemPieces.Register();
    }

    static void Dressed<T>(Action<Type> listed, Style style, Action<T, Animator>? animate = null, bool arrows = false) where T : UIVehiclesDressed, new()
    {
        listed(typeof(T));
        Assets.RegisterPrefab(GameUI.FolderPath + typeof(T).Name, root =>
        {
            var parts = BuildDashboard(root, style);
            Animator? animator = animate != null ? root.AddComponent<Animator>() : null;
            AxisInputUIArrows? pad = arrows ? ForkArrows(parts, style) : null;
            root.AddComponent<T>(v =>
            {
                v.m_SteeringWheel = parts.Wheel;
                v.DefaulSteering = parts.WheelPicture;
                v.pointSpawnSteering = parts.SteeringAnchor;
                v.pointSpawnTrinket = Anchor(parts, "TrinketPoint", new(110, 420), RectPlacement.At(BottomLeft, new(470, 330), new(120, 120)));
                v.pointSpawnDash = Anchor(parts, "DashPoint", new(120, 250), RectPlacement.At(BottomLeft, new(470, 130), new(120, 120)));
                v.pointSpawnShifter = Anchor(parts, "ShifterPoint", new(600, 60), RectPlacement.At(BottomRight, new(-245, 80), new(120, 120)));
                v.pointSpawnSticker = Anchor(parts, "StickerPoint", new(470, 420), RectPlacement.At(BottomRight, new(-245, 270), new(120, 120)));
                v.hpBar = parts.HpBar;
                v.hpFill = parts.HpFill;
                if (animator != null) animate!(v, animator);
                if (v is UIVehiclesForklift fork) fork.m_AxisInputUIArrows = pad;
                v.holder = parts.Dash.sceneObject;
            });
            parts.Dash.sceneObject.SetActive(false);
        });
    }

    static void Plain<T>(Action<Type> listed, Style style) where T : UIVehicles, new()
    {
        listed(typeof(T));
        Assets.RegisterPrefab(GameUI.FolderPath + typeof(T).Name, root =>
        {
            var parts = BuildDashboard(root, style);
            root.AddComponent<T>(v =>
            {
                v.m_SteeringWheel = parts.Wheel;
                v.hpBar = parts.HpBar;
                v.hpFill = parts.HpFill;
                v.holder = parts.Dash.sceneObject;
            });
            parts.Dash.sceneObject.SetActive(false);
        });
    }

    /// <param name="Dash">The dashboard across the whole width.</param>
    /// <param name="Controls">The portrait-wide middle of the dashboard that carries the wheel, the lever and the cab items;
    /// the whole dashboard in a wide window.</param>
    /// <param name="Layout">Moves the controls to the corner pods in a wide window.</param>
    sealed record Parts(Transform Dash, Transform Controls, OrientationLayout Layout, SteeringWheel Wheel, SceneObject WheelPicture, Transform SteeringAnchor, SceneObject HpBar, Image HpFill);

    static Parts BuildDashboard(SceneObject root, Style style)
    {
        root.rectTransform!.Stretch();
        var layout = root.AddComponent<OrientationLayout>();
        var dash = new SceneObject("Dashboard", root.transform);
        dash.rectTransform!.anchorMin = Vector2.Zero;
        dash.rectTransform.anchorMax = new Vector2(1f, 0f);
        dash.rectTransform.pivot = new Vector2(0.5f, 0f);
        dash.rectTransform.anchoredPosition = new Vector2(0f, BannerBand);
        dash.rectTransform.sizeDelta = new Vector2(0f, DashHeight);
        var band = Panel(root.transform, "BannerBand", style.Dash, 0f);
        band.rectTransform!.anchorMin = Vector2.Zero;
        band.rectTransform.anchorMax = new Vector2(1f, 0f);
        band.rectTransform.pivot = new Vector2(0.5f, 0f);
        band.rectTransform.sizeDelta = new Vector2(0f, BannerBand);
        var back = Panel(dash.transform, "Back", style.Dash, 0f);
        back.rectTransform!.Stretch();
        layout.PortraitOnly(back);
        var top = Panel(back.transform, "DashTop", style.Trim, 24f);
        top.rectTransform!.anchorMin = new Vector2(0f, 1f);
        top.rectTransform.anchorMax = new Vector2(1f, 1f);
        top.rectTransform.pivot = new Vector2(0.5f, 1f);
        top.rectTransform.anchoredPosition = new Vector2(0f, 18f);
        top.rectTransform.sizeDelta = new Vector2(40f, 54f);
        var accent = Panel(back.transform, "AccentLine", style.Accent, 3f);
        accent.rectTransform!.anchorMin = new Vector2(0f, 1f);
        accent.rectTransform.anchorMax = new Vector2(1f, 1f);
        accent.rectTransform.anchoredPosition = new Vector2(0f, -40f);
        accent.rectTransform.sizeDelta = new Vector2(-40f, 6f);
        CornerPods(dash.transform, layout, style);
        // A window wider than the portrait canvas widens the dashboard, not the spacing of its controls.
        var controls = new SceneObject("Controls", dash.transform).rectTransform!;
        controls.anchorMin = new Vector2(0.5f, 0f);
        controls.anchorMax = new Vector2(0.5f, 1f);
        controls.pivot = new Vector2(0.5f, 0f);
        controls.sizeDelta = new Vector2(720f, 0f);
        layout.Place(controls, new RectPlacement(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0f), Vector2.Zero, Vector2.Zero));

        var wheelObject = new SceneObject("SteeringWheel", controls);
        Place(wheelObject, new(330, 235), new(400, 400));
        layout.Place(wheelObject.rectTransform!, RectPlacement.At(BottomLeft, new(210, 215), new(360, 360)));
        var picture = new SceneObject("Wheel", wheelObject.transform);
        picture.rectTransform!.Stretch();
        var image = picture.AddComponent<Image>(i => { i.sprite = WheelArt.Wheel; i.preserveAspect = true; });
        var anchor = new SceneObject("SteeringPoint", wheelObject.transform);
        anchor.rectTransform!.Stretch();

        var (lever, lampD, lampR, toggle) = Lever(controls, layout, style);
        var wheel = wheelObject.AddComponent<SteeringWheel>(w =>
        {
            w.wheel = image;
            w.wheelTR = wheelObject.rectTransform;
            w.btn_DR = toggle;
            w.Gear = lever;
            w.GearPlane = lever;
            w.isPlane = true;
            w.GearVehiclesFloat = -110f;
            w.meshRendererD = lampD;
            w.meshRendererR = lampR;
            w.newMaterialAction = style.Accent;
            w.newMaterialNormal = Color.Hex("#3C4048");
        });
        wheelObject.AddComponent<Image>(i => { i.color = Color.Clear; });

        var (bar, fill) = HitPointBar(controls, style);
        layout.Place(bar.rectTransform!, RectPlacement.At(BottomRight, new(-175, PodHeight - 30f), new(270, 34)));
        return new Parts(dash.transform, controls, layout, wheel, picture, anchor.transform, bar, fill);
    }

    /// <summary>The rounded pods behind the controls in a wide window: the wheel's on the left, the lever's on the right.</summary>
    static void CornerPods(Transform dash, OrientationLayout layout, Style style)
    {
        var left = Panel(dash, "LeftPod", style.Dash.WithAlpha(0.9f), 48f);
        left.rectTransform!.anchorMin = left.rectTransform.anchorMax = BottomLeft;
        left.rectTransform.pivot = Vector2.Zero;
        left.rectTransform.anchoredPosition = new Vector2(16f, 10f);
        left.rectTransform.sizeDelta = new Vector2(560f, PodHeight);
        var right = Panel(dash, "RightPod", style.Dash.WithAlpha(0.9f), 48f);
        right.rectTransform!.anchorMin = right.rectTransform.anchorMax = BottomRight;
        right.rectTransform.pivot = BottomRight;
        right.rectTransform.anchoredPosition = new Vector2(-16f, 10f);
        right.rectTransform.sizeDelta = new Vector2(RightPodWidth, PodHeight);
        layout.LandscapeOnly(left).LandscapeOnly(right);
    }

    static (SceneObject knob, Image lampD, Image lampR, Button toggle) Lever(Transform dash, OrientationLayout layout, Style style)
    {
        var slot = Panel(dash, "LeverSlot", style.Trim, 30f);
        Place(slot, new(630, 210), new(96, 300));
        layout.Place(slot.rectTransform!, RectPlacement.At(BottomRight, new(-95, 195), new(96, 300)));
        var track = Panel(slot.transform, "Track", Color.Hex("#15171C"), 10f);
        Place(track, new(48, 150), new(20, 230));
        var lampD = Lamp(slot.transform, "D", new(48, 272));
        var lampR = Lamp(slot.transform, "R", new(48, 28));
        var knobHolder = new SceneObject("KnobHolder", slot.transform);
        Place(knobHolder, new(48, 205), new(80, 80));
        var knob = Panel(knobHolder.transform, "Knob", Color.Hex("#E6E9EE"), 40f);
        knob.rectTransform!.Stretch();
        var grip = Panel(knob.transform, "Grip", style.Accent, 12f);
        Place(grip, new(40, 40), new(46, 14));
        var toggle = slot.AddComponent<Button>(b => b.targetGraphic = slot.GetComponent<Image>());
        return (knob, lampD.GetComponent<Image>()!, lampR.GetComponent<Image>()!, toggle);
    }

    static SceneObject Lamp(Transform parent, string letter, Vector2 at)
    {
        var lamp = Panel(parent, "Lamp" + letter, Color.Hex("#3C4048"), 22f);
        Place(lamp, at, new(44, 44));
        var label = new SceneObject("Letter", lamp.transform);
        label.rectTransform!.Stretch();
        label.AddComponent<Label>(l => { l.text = letter; l.fontSize = 30f; l.bold = true; l.color = Color.Hex("#101216"); });
        return lamp;
    }

    static (SceneObject bar, Image fill) HitPointBar(Transform dash, Style style)
    {
        var bar = new SceneObject("HitPoints", dash);
        Place(bar, new(360, DashHeight - 12f), new(300, 34));
        var back = Panel(bar.transform, "Back", Color.Hex("#101216"), 17f);
        back.rectTransform!.Stretch();
        var fillObject = new SceneObject("Fill", bar.transform);
        fillObject.rectTransform!.Stretch(4f);
        var fill = fillObject.AddComponent<Image>(i =>
        {
            i.color = Color.Hex("#4CD964");
            i.type = ImageType.Filled;
            i.fillMethod = FillMethod.Horizontal;
            i.cornerRadius = 13f;
        });
        var label = new SceneObject("Label", bar.transform);
        label.rectTransform!.Stretch();
        label.AddComponent<Label>(l => { l.text = "HP"; l.fontSize = 22f; l.bold = true; l.color = Color.White; });
        return (bar, fill);
    }

    static AxisInputUIArrows ForkArrows(Parts parts, Style style)
    {
        var pad = new SceneObject("ForkArrows", parts.Controls);
        // Side by side over the right of the road view, between the HUD's coin counter and the dashboard; in a wide
        // window one over the other beside the lever's pod, low and clear of the HUD's right-hand column.
        Place(pad, new(600, 566), new(220, 110));
        parts.Layout.Place(pad.rectTransform!, RectPlacement.At(BottomRight, new(-16f - RightPodWidth - 75f, 10f + PodHeight * 0.5f), new(110, 240)));
        var arrows = pad.AddComponent<AxisInputUIArrows>();
        arrows.up = Arrow(pad.transform, "Up", new(165, 55), 90f, "E", style);
        arrows.down = Arrow(pad.transform, "Down", new(55, 55), -90f, "Q", style);
        parts.Layout.Place(arrows.up.rectTransform, RectPlacement.At(Vector2.Zero, new(55, 180), new(100, 100)));
        parts.Layout.Place(arrows.down.rectTransform, RectPlacement.At(Vector2.Zero, new(55, 60), new(100, 100)));
        return arrows;
    }

    /// <summary>A fork arrow, with the key that does the same in its corner for a keyboard player.</summary>
    static ArrowButton Arrow(Transform parent, string name, Vector2 at, float turn, string key, Style style)
    {
        var o = Panel(parent, name, style.Accent, 20f);
        Place(o, at, new(100, 100));
        var glyph = UiKit.Icon(o.transform, "Glyph", Icons.Arrow, UiKit.Center, Vector2.Zero, 76f);
        glyph.raycastTarget = false;
        glyph.transform.localEulerAngles = new Vector3(0f, 0f, turn);
        UiKit.Text(o.transform, "Key", key, 28f, ToyPalette.Ink, UiKit.BottomRight, new Vector2(-17f, 17f), new Vector2(34f, 34f)).raycastTarget = false;
        return o.AddComponent<ArrowButton>();
    }

    static Transform Anchor(Parts parts, string name, Vector2 at, RectPlacement landscape)
    {
        var o = new SceneObject(name, parts.Controls);
        Place(o, at, new(120, 120));
        parts.Layout.Place(o.rectTransform!, landscape);
        return o.transform;
    }

    static SceneObject Panel(Transform parent, string name, Color color, float radius)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<Image>(i => { i.color = color; i.cornerRadius = radius; });
        return o;
    }

    /// <summary>Places a rectangle by its centre, in canvas units from its parent's lower-left corner.</summary>
    static void Place(SceneObject o, Vector2 centre, Vector2 size) => o.rectTransform!.Anchor(Vector2.Zero, centre, size);
}
