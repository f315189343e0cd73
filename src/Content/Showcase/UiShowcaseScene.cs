/*
 * Builds the settings panel in code under one canvas, from the title at the top to the volume bar
 * at the bottom. Node and Fill create the objects, and Panel and Text give them an image or a
 * label. The play button and the switches react through listeners added here. The bars, their
 * read-outs and the button's pulse are handed at the end to a ShowcaseMotion component, which
 * updates them each frame. The click sound and the round sprites are generated too, so no asset is
 * loaded here for them.
 */
using System.Numerics;
using static Wheelhouse.Content.Showcase.UiBuild;
using static Wheelhouse.Content.Screens.Kit.UiKit;

namespace Wheelhouse.Content.Showcase;

/// <summary>A settings-style panel with every UI control, laid out on the reference canvas.</summary>
public static class UiShowcaseScene
{
    public const string Name = "UiShowcase";

    public static void Build(Scene scene)
    {
        var canvasObject = new SceneObject("Canvas", ui: true);
        canvasObject.AddComponent<Canvas>();
        var root = canvasObject.transform;

        Panel(Fill(root, "Dim"), Color.Black.WithAlpha(0.35f));

        var panel = Node(root, "Panel", new Vector2(0.5f), new Vector2(0f, -10f), new Vector2(620f, 900f));
        Panel(panel, ToyPalette.Cream, 44f);
        panel.AddComponent<Shadow>(s => { s.effectDistance = new Vector2(0f, -14f); s.softness = 28f; s.effectColor = Color.Black.WithAlpha(0.35f); });
        var p = panel.transform;

        // This and the rows below are anchored to the panel's top centre, so a more negative y is
        // further down. The offsets are fixed by hand: making one row taller means moving those
        // beneath it.
        var ribbon = Node(p, "Title", new Vector2(0.5f, 1f), new Vector2(0f, 0f), new Vector2(480f, 120f));
        Panel(ribbon, ToyPalette.Orange, 60f);
        ribbon.AddComponent<Shadow>(s => { s.effectDistance = new Vector2(0f, -8f); s.softness = 12f; s.effectColor = ToyPalette.OrangeDark.WithAlpha(0.6f); });
        var title = Text(Fill(ribbon.transform, "Text", 16f), "Workshop", 64f, Color.White, bold: true);
        title.outlineColor = ToyPalette.OrangeDark;

        var badge = Node(p, "Badge", new Vector2(1f, 1f), new Vector2(-30f, -10f), new Vector2(120f, 120f));
        // The disc sprite is white and takes its colour from the image's tint. The corner radius
        // is 0 because the sprite already gives the round shape.
        Panel(badge, Color.Hex("#FF4F6D"), 0f, ShapeSprites.Disc("Disc", 128));
        badge.AddComponent<Shadow>(s => { s.effectDistance = new Vector2(3f, -6f); s.effectColor = Color.Black.WithAlpha(0.25f); });
        badge.transform.localEulerAngles = new Vector3(0f, 0f, -14f);
        var badgeText = Text(Fill(badge.transform, "Text", 12f), "NEW", 36f, Color.White, bold: true);
        badgeText.outlineColor = Color.Hex("#B8233F");

        // Captured by the click listener below, so the count lives as long as that listener and
        // starts at zero with each Build.
        int presses = 0;
        var counter = Text(Node(p, "Presses", new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(540f, 50f)),
            "Tap the button!", 34f, ToyPalette.Slate);
        // The sample rate must equal the one used inside ClickSound; a different number would
        // change the pop's pitch and length.
        var click = new AudioClip("Pop", ClickSound(), 22050);
        var speaker = panel.AddComponent<AudioSource>();

        var button = Node(p, "PlayButton", new Vector2(0.5f, 1f), new Vector2(0f, -240f), new Vector2(420f, 120f));
        var face = Panel(button, ToyPalette.Grass, 36f);
        button.AddComponent<Shadow>(s => { s.effectDistance = new Vector2(0f, -10f); s.softness = 4f; s.effectColor = ToyPalette.GrassDark; });
        var play = button.AddComponent<Button>(b => b.targetGraphic = face);
        var playText = Text(Fill(button.transform, "Text"), "PLAY", 56f, Color.White, bold: true);
        playText.sceneObject.AddComponent<Shadow>(s => { s.effectDistance = new Vector2(0f, -4f); s.effectColor = ToyPalette.GrassDark.WithAlpha(0.8f); });
        play.onClick.AddListener(() =>
        {
            presses++;
            counter.text = presses == 1 ? "Pressed once" : $"Pressed {presses} times";
            speaker.PlayOneShot(click);
        });

        var soundRow = Row(p, "SoundRow", -380f, "Sound");
        MakeSwitch(soundRow.transform, true);
        var musicRow = Row(p, "MusicRow", -470f, "Music");
        MakeSwitch(musicRow.transform, false);

        var barRow = Node(p, "FuelBar", new Vector2(0.5f, 1f), new Vector2(-80f, -590f), new Vector2(380f, 56f));
        Panel(barRow, ToyPalette.Steel, 28f);
        // Filled horizontally by fillAmount, which ShowcaseMotion sets every frame. The inset of 6
        // leaves the grey track visible as a border.
        var fill = Fill(barRow.transform, "Fill", 6f).AddComponent<Image>(i =>
        {
            i.color = ToyPalette.Sun; i.cornerRadius = 22f; i.type = ImageType.Filled; i.fillMethod = FillMethod.Horizontal;
        });
        var fuelText = Text(Node(p, "Label", new Vector2(0.5f, 1f), new Vector2(-80f, -645f), new Vector2(380f, 44f)), "Fuel", 30f, ToyPalette.Slate);

        // One sprite serves both the grey track and the coloured fill, so their edges match
        // exactly. At size 256 the outer radius is 127 and the inner one 127 * 0.7 = 88.9.
        var ringSprite = ShapeSprites.Ring("Ring", 256, 0.3f);
        var ring = Node(p, "Charge", new Vector2(0.5f, 1f), new Vector2(200f, -610f), new Vector2(150f, 150f));
        Panel(ring, ToyPalette.Steel, 0f, ringSprite);
        var radial = Fill(ring.transform, "Fill").AddComponent<Image>(i =>
        {
            i.sprite = ringSprite; i.color = ToyPalette.Sky; i.type = ImageType.Filled; i.fillMethod = FillMethod.Radial360;
        });
        // The starting text is replaced on the first update, as are the captions of the fuel and
        // volume bars.
        var chargeText = Text(Fill(ring.transform, "Text", 30f), "0%", 30f, ToyPalette.Ink, bold: true);

        var scroll = Node(p, "VolumeBar", new Vector2(0.5f, 1f), new Vector2(0f, -760f), new Vector2(520f, 44f));
        Panel(scroll, ToyPalette.Steel, 22f);
        var handle = Fill(scroll.transform, "Handle");
        var handleImage = Panel(handle, ToyPalette.Orange, 22f);
        var bar = scroll.AddComponent<Scrollbar>(s =>
        {
            s.direction = ScrollDirection.LeftToRight; s.size = 0.25f; s.handleRect = handle.rectTransform; s.targetGraphic = handleImage;
        });
        // Set after the callback has assigned the handle and size. ShowcaseMotion only reads this
        // value, so it starts out showing "Volume 40%".
        bar.value = 0.4f;
        var volumeText = Text(Node(p, "Label", new Vector2(0.5f, 1f), new Vector2(0f, -815f), new Vector2(520f, 44f)), "Volume", 30f, ToyPalette.Slate);

        // Added last because it needs references to controls made above. A reference left unset is
        // skipped by ShowcaseMotion without an error, so a bar that stands still may simply be
        // missing here.
        canvasObject.AddComponent<ShowcaseMotion>(m =>
        {
            m.pulse = button.transform; m.bar = fill; m.radial = radial; m.barText = fuelText; m.radialText = chargeText; m.scrollText = volumeText; m.scrollbar = bar;
        });
    }

    /// <summary>
    /// Makes a white strip with its caption at the left and returns it, so that the caller can put
    /// a control at the right.
    /// </summary>
    static SceneObject Row(Transform panel, string name, float y, string caption)
    {
        var row = Node(panel, name, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(520f, 80f));
        Panel(row, Color.White, 24f);
        Text(Node(row.transform, "Caption", new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(260f, 60f)), caption, 38f, ToyPalette.Ink, bold: true, TextAlign.Left);
        return row;
    }

    /// <summary>A pill switch: grey with the knob left when off, green with the knob right when on.</summary>
    static void MakeSwitch(Transform row, bool on)
    {
        var sw = Node(row, "Switch", new Vector2(1f, 0.5f), new Vector2(-80f, 0f), new Vector2(116f, 60f));
        var back = Panel(sw, Color.Hex("#CFCBDD"), 30f);
        Panel(Node(sw.transform, "Knob", new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(48f, 48f)), Color.White, 24f);
        // Covers the whole off-state with a green pill and a second knob. Switching only shows or
        // hides this object; neither knob moves.
        var onPart = Fill(sw.transform, "On");
        var onImage = Panel(onPart, ToyPalette.Grass, 30f);
        Panel(Node(onPart.transform, "Knob", new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(48f, 48f)), Color.White, 24f);
        var toggle = sw.AddComponent<Toggle>(t => { t.targetGraphic = back; t.graphic = onImage; });
        // Sets the starting state without raising the event, so the SetActive call at the end is
        // what brings the picture into line. Without that call a switch built as off would keep
        // its green cover active.
        toggle.SetIsOnWithoutNotify(on);
        // The whole on-state (pill and its knob) shows with the toggle.
        toggle.onValueChanged.AddListener(onPart.SetActive);
        onPart.SetActive(on);
    }

    /// <summary>A short, soft "pop": a falling sine with a quick fade.</summary>
    static float[] ClickSound()
    {
        const int rate = 22050;
        // Integer division gives 1837 samples, about 83 milliseconds.
        var s = new float[rate / 12];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)rate;
            // Because f is multiplied by t again, the phase is 900t - 5000t², and the pitch heard
            // falls twice as fast as f: from 900 Hz to about 67 Hz at the end, while f itself only
            // reaches about 483.
            float f = 900f - 5000f * t;
            // Starts at zero because the sine does, and by the last sample the fade has cut the
            // peak from 0.5 to about 0.012, so the sound ends without an audible step.
            s[i] = 0.5f * MathF.Sin(2f * MathF.PI * f * t) * MathF.Exp(-t * 45f);
        }
        return s;
    }
}
