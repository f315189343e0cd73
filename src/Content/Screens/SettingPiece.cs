using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>
/// The settings card: music, sound and vibration switches, and the key map of the desktop controls, each action with
/// its two keys as buttons and its gamepad control beside them, and under them the fixed keys of the work machines.
/// </summary>
public static class SettingPiece
{
    const float RowHeight = 58f;

    public static void Build(SceneObject root)
    {
        root.rectTransform!.Stretch();
        var holder = UiKit.Fill(root.transform, "holder");
        var card = Card.Build(holder.transform, "SETTINGS", ToyPalette.Grape, new Vector2(0f, 30f), new Vector2(660f, 1140f));

        // The switch rows start clear of the title ribbon (its lower edge is 118 below the card's top).
        var (music, musicOff) = SwitchRow(card, "Music", "Music", Icons.Note, ToyPalette.Sky, -180f);
        var (sound, soundOff) = SwitchRow(card, "Sound", "Sound", Icons.Speaker, ToyPalette.Orange, -280f);
        var (vibrate, vibrateOff) = SwitchRow(card, "Vibrate", "Vibration", Icons.Vibrate, ToyPalette.Grass, -380f);
        KeyMapRows(card);
        var close = UiKit.Button(card, "Close", ToyPalette.Tomato, UiKit.TopRight, new Vector2(-40f, -40f), new Vector2(100f, 100f), icon: Icons.Close);
        holder.SetActive(false);
        root.AddComponent<UISetting>(s =>
        {
            s.holder = holder;
            s.toggleMusic = music;
            s.toggleSound = sound;
            s.toggleVibrate = vibrate;
            s.buttonClose = close;
            s.escapeButton = close;
            s.imageMusic = musicOff;
            s.imageSound = soundOff;
            s.imageVibrate = vibrateOff;
        });
    }

    /// <summary>
    /// The machines' keys: the lever and its button follow the driving keys, with a fixed second key each, and the
    /// forks have fixed keys of their own. Nothing else in the game names them.
    /// </summary>
    static readonly (string caption, string keys)[] MachineKeyRows =
    [
        ("Work lever", "steer keys, drive key / S"),
        ("Lever button", "handbrake key / Enter"),
        ("Forks up / down", "E / Q or Pg Up / Pg Down"),
    ];

    /// <summary>
    /// The key map panel: a row per action with its caption, its two key buttons and its gamepad control, then the
    /// machines' keys.
    /// </summary>
    static void KeyMapRows(Transform card)
    {
        var panel = UiKit.Node(card, "Keys", UiKit.Top, new Vector2(0f, -762f), new Vector2(600f, 630f));
        panel.AddComponent<Image>(i => { i.color = ToyPalette.Ink.WithAlpha(0.08f); i.cornerRadius = 28f; i.raycastTarget = false; });
        var p = panel.transform;
        UiKit.Text(p, "Heading", "CONTROLS", 32f, ToyPalette.SlateDark, UiKit.Top, new Vector2(-40f, -30f), new Vector2(300f, 44f));
        UiKit.Text(p, "PadHeading", "pad", 24f, ToyPalette.SlateDark, UiKit.Top, new Vector2(245f, -34f), new Vector2(100f, 36f));
        var actions = KeyMap.Actions;
        var buttons = new Button[actions.Length * KeyMap.Slots];
        var labels = new Label[buttons.Length];
        for (int a = 0; a < actions.Length; a++)
        {
            float y = -80f - a * RowHeight;
            UiKit.Text(p, "Action" + a, KeyMap.Describe(actions[a]), 28f, ToyPalette.Ink, UiKit.Top, new Vector2(-185f, y), new Vector2(210f, 44f), align: TextAlign.Left);
            for (int slot = 0; slot < KeyMap.Slots; slot++)
            {
                int i = a * KeyMap.Slots + slot;
                buttons[i] = UiKit.Button(p, $"Key{a}_{slot}", slot == 0 ? ToyPalette.Sky : ToyPalette.Slate, UiKit.Top,
                    new Vector2(-15f + slot * 140f, y), new Vector2(130f, 52f), "-", fontSize: 28f);
                labels[i] = buttons[i].GetComponentInChildren<Label>(includeInactive: true)!;
            }
            UiKit.Text(p, "Pad" + a, KeyMap.PadName(actions[a]), 24f, ToyPalette.GrapeDark, UiKit.Top, new Vector2(245f, y), new Vector2(100f, 40f));
        }
        for (int m = 0; m < MachineKeyRows.Length; m++)
        {
            float y = -465f - m * 36f;
            var (caption, keys) = MachineKeyRows[m];
            UiKit.Text(p, "Machine" + m, caption, 24f, ToyPalette.Ink, UiKit.Top, new Vector2(-185f, y), new Vector2(210f, 36f), align: TextAlign.Left);
            UiKit.Text(p, "MachineKeys" + m, keys, 24f, ToyPalette.GrapeDark, UiKit.Top, new Vector2(100f, y), new Vector2(360f, 36f), align: TextAlign.Left);
        }
        var status = UiKit.Text(p, "Status", KeyMapPanel.Hint, 26f, ToyPalette.GrapeDark, UiKit.Top, new Vector2(0f, -418f), new Vector2(570f, 40f));
        var defaults = UiKit.Button(p, "Defaults", ToyPalette.Orange, UiKit.Top, new Vector2(-120f, -590f), new Vector2(250f, 58f), "Default keys", fontSize: 28f);
        UiKit.Text(p, "FullScreen", "F11 full screen", 24f, ToyPalette.SlateDark, UiKit.Top, new Vector2(150f, -590f), new Vector2(250f, 40f));
        panel.AddComponent<KeyMapPanel>(k =>
        {
            k.keyButtons = buttons;
            k.keyLabels = labels;
            k.status = status;
            k.buttonDefaults = defaults;
        });
    }

    /// <summary>An icon tile with its "off" slash, a caption and a sliding switch named <paramref name="name"/>.</summary>
    static (Toggle toggle, Image off) SwitchRow(Transform card, string name, string caption, Sprite icon, Color colour, float y)
    {
        var row = UiKit.Node(card, name + "Row", UiKit.Top, new Vector2(0f, y), new Vector2(540f, 96f));
        var tile = UiKit.Panel(row.transform, "Tile", UiKit.Left, new Vector2(55f, 0f), new Vector2(92f, 92f), colour, 28f, 8f);
        UiKit.Icon(tile.transform, "Icon", icon, UiKit.Center, Vector2.Zero, 68f);
        var off = UiKit.Icon(tile.transform, "Off", Icons.Close, UiKit.Center, Vector2.Zero, 84f);
        off.color = ToyPalette.Tomato.WithAlpha(0f);
        UiKit.Text(row.transform, "Caption", caption, 42f, ToyPalette.Ink, UiKit.Left, new Vector2(240f, 0f), new Vector2(240f, 60f), align: TextAlign.Left);

        var track = UiKit.Node(row.transform, name, UiKit.Right, new Vector2(-80f, 0f), new Vector2(150f, 74f));
        var background = track.AddComponent<Image>(i => { i.color = ToyPalette.Slate; i.cornerRadius = 37f; });
        var handle = UiKit.Node(track.transform, "Handle", UiKit.Center, new Vector2(-38f, 0f), new Vector2(62f, 62f));
        handle.AddComponent<Image>(i => { i.color = ToyPalette.White; i.cornerRadius = 31f; i.raycastTarget = false; });
        var toggle = track.AddComponent<Toggle>(t => t.targetGraphic = background);
        track.AddComponent<SwitchToggle>(s =>
        {
            s.uiHandleRectTransform = handle.rectTransform;
            s.backgroundActiveColor = ToyPalette.Grass;
            s.handleActiveColor = ToyPalette.Cream;
        });
        return (toggle, off);
    }
}
