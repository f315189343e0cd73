using System.Numerics;
using Wheelhouse.Engine;

namespace Wheelhouse.Pieces;

/// <summary>The settings card: music, sound and vibration switches, and the keys of the desktop controls.</summary>
public static class SettingPiece
{
    static readonly (string action, string keys)[] KeyMap =
    [
        ("Drive", "hold Up / W"),
        ("Steer", "Left Right / A D"),
        ("Forward / reverse", "R"),
        ("Work lever", "drag the knob"),
        ("Full screen", "F11"),
    ];

    public static void Build(SceneObject root)
    {
        root.rectTransform!.Stretch();
        var holder = Ui.Fill(root.transform, "holder");
        var card = Card.Build(holder.transform, "SETTINGS", Palette.Grape, new Vector2(0f, 20f), new Vector2(620f, 1000f));

        var (music, musicOff) = SwitchRow(card, "Music", "Music", Icons.Note, Palette.Sky, -180f);
        var (sound, soundOff) = SwitchRow(card, "Sound", "Sound", Icons.Speaker, Palette.Orange, -310f);
        var (vibrate, vibrateOff) = SwitchRow(card, "Vibrate", "Vibration", Icons.Vibrate, Palette.Grass, -440f);

        var keys = Ui.Node(card, "Keys", Ui.Top, new Vector2(0f, -700f), new Vector2(540f, 320f));
        keys.AddComponent<Image>(i => { i.color = Palette.Ink.WithAlpha(0.08f); i.cornerRadius = 28f; i.raycastTarget = false; });
        Ui.Text(keys.transform, "Heading", "CONTROLS", 34f, Palette.SlateDark, Ui.Top, new Vector2(0f, -30f), new Vector2(500f, 44f));
        for (int i = 0; i < KeyMap.Length; i++)
        {
            float y = -84f - i * 52f;
            Ui.Text(keys.transform, "Action" + i, KeyMap[i].action, 30f, Palette.Ink, Ui.Top, new Vector2(-120f, y), new Vector2(250f, 44f), align: TextAlign.Left);
            Ui.Text(keys.transform, "Keys" + i, KeyMap[i].keys, 30f, Palette.GrapeDark, Ui.Top, new Vector2(130f, y), new Vector2(250f, 44f), align: TextAlign.Right);
        }

        var close = Ui.Button(card, "Close", Palette.Tomato, Ui.TopRight, new Vector2(-40f, -40f), new Vector2(100f, 100f), icon: Icons.Close);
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
        var row = Ui.Node(card, name + "Row", Ui.Top, new Vector2(0f, y), new Vector2(540f, 110f));
        var tile = Ui.Panel(row.transform, "Tile", Ui.Left, new Vector2(55f, 0f), new Vector2(104f, 104f), colour, 30f, 8f);
        Ui.Icon(tile.transform, "Icon", icon, Ui.Center, Vector2.Zero, 76f);
        var off = Ui.Icon(tile.transform, "Off", Icons.Close, Ui.Center, Vector2.Zero, 92f);
        off.color = Palette.Tomato.WithAlpha(0f);
        Ui.Text(row.transform, "Caption", caption, 42f, Palette.Ink, Ui.Left, new Vector2(240f, 0f), new Vector2(240f, 60f), align: TextAlign.Left);

        var track = Ui.Node(row.transform, name, Ui.Right, new Vector2(-80f, 0f), new Vector2(150f, 74f));
        var background = track.AddComponent<Image>(i => { i.color = Palette.Slate; i.cornerRadius = 37f; });
        var handle = Ui.Node(track.transform, "Handle", Ui.Center, new Vector2(-38f, 0f), new Vector2(62f, 62f));
        handle.AddComponent<Image>(i => { i.color = Palette.White; i.cornerRadius = 31f; i.raycastTarget = false; });
        var toggle = track.AddComponent<Toggle>(t => t.targetGraphic = background);
        track.AddComponent<SwitchToggle>(s =>
        {
            s.uiHandleRectTransform = handle.rectTransform;
            s.backgroundActiveColor = Palette.Grass;
            s.handleActiveColor = Palette.Cream;
        });
        return (toggle, off);
    }
}
