using System.Numerics;

namespace Wheelhouse.Content.Screens;

/// <summary>The settings card: music, sound and vibration switches, and the keys of the desktop controls.</summary>
public static class SettingPiece
{
    static readonly (string action, string keys)[] KeyMap =
    [
        ("Drive", "hold Up / W"),
        ("Steer", "Left Right / A D"),
        ("Forward / reverse", "R"),
        ("Handbrake", "hold Space"),
        ("Work lever", "drag the knob"),
        ("Full screen", "F11"),
    ];

    public static void Build(SceneObject root)
    {
        root.rectTransform!.Stretch();
        var holder = UiKit.Fill(root.transform, "holder");
        var card = Card.Build(holder.transform, "SETTINGS", ToyPalette.Grape, new Vector2(0f, 40f), new Vector2(620f, 950f));

        var (music, musicOff) = SwitchRow(card, "Music", "Music", Icons.Note, ToyPalette.Sky, -180f);
        var (sound, soundOff) = SwitchRow(card, "Sound", "Sound", Icons.Speaker, ToyPalette.Orange, -310f);
        var (vibrate, vibrateOff) = SwitchRow(card, "Vibrate", "Vibration", Icons.Vibrate, ToyPalette.Grass, -440f);

        var keys = UiKit.Node(card, "Keys", UiKit.Top, new Vector2(0f, -710f), new Vector2(540f, 370f));
        keys.AddComponent<Image>(i => { i.color = ToyPalette.Ink.WithAlpha(0.08f); i.cornerRadius = 28f; i.raycastTarget = false; });
        UiKit.Text(keys.transform, "Heading", "CONTROLS", 34f, ToyPalette.SlateDark, UiKit.Top, new Vector2(0f, -30f), new Vector2(500f, 44f));
        for (int i = 0; i < KeyMap.Length; i++)
        {
            float y = -84f - i * 48f;
            UiKit.Text(keys.transform, "Action" + i, KeyMap[i].action, 30f, ToyPalette.Ink, UiKit.Top, new Vector2(-120f, y), new Vector2(250f, 44f), align: TextAlign.Left);
            UiKit.Text(keys.transform, "Keys" + i, KeyMap[i].keys, 30f, ToyPalette.GrapeDark, UiKit.Top, new Vector2(130f, y), new Vector2(250f, 44f), align: TextAlign.Right);
        }

        var close = UiKit.Button(card, "Close", ToyPalette.Tomato, UiKit.TopRight, new Vector2(-40f, -40f), new Vector2(100f, 100f), icon: Icons.Close);
        holder.SetActive(false);
        root.AddComponent<UISetting>(s =>
        {
            s.holder = holder;
            s.toggleMusic = music;
            s.toggleSound = sound;
            s.toggleVibrate = vibrate;
            s.buttonClose = close;
            s.imageMusic = musicOff;
            s.imageSound = soundOff;
            s.imageVibrate = vibrateOff;
        });
    }

    /// <summary>An icon tile with its "off" slash, a caption and a sliding switch named <paramref name="name"/>.</summary>
    static (Toggle toggle, Image off) SwitchRow(Transform card, string name, string caption, Sprite icon, Color colour, float y)
    {
        var row = UiKit.Node(card, name + "Row", UiKit.Top, new Vector2(0f, y), new Vector2(540f, 110f));
        var tile = UiKit.Panel(row.transform, "Tile", UiKit.Left, new Vector2(55f, 0f), new Vector2(104f, 104f), colour, 30f, 8f);
        UiKit.Icon(tile.transform, "Icon", icon, UiKit.Center, Vector2.Zero, 76f);
        var off = UiKit.Icon(tile.transform, "Off", Icons.Close, UiKit.Center, Vector2.Zero, 92f);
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
