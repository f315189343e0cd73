/*
 * Lays out the rig's overlay canvas and connects it to the vehicle selector. Build creates the
 * labels and hands two of them to the SelectVehicle it is given, which owns what they show from
 * then on. The joystick is wired to no vehicle here: its direction goes only to JoystickReading,
 * which polls it on each update and rewrites the label when it changes.
 */
using System.Numerics;

namespace Wheelhouse.Content.TestRig;

/// <summary>The rig's screen: which vehicle has the keys, the keys of the one selected, and a stand-alone joystick with its reading.</summary>
static class RigScreen
{
    public static void Build(SelectVehicle select)
    {
        var canvas = new SceneObject("RigCanvas", ui: true);
        canvas.AddComponent<Canvas>();
        canvas.rectTransform!.Stretch();
        var t = canvas.transform;
        UiKit.Flat(t, "Bar", UiKit.Top, new(0f, -60f), new(700f, 90f), ToyPalette.Ink.WithAlpha(0.6f), 24f).raycastTarget = false;
        select.text = UiKit.Text(t, "Current", "Current vehicle:", 34f, Color.White, UiKit.Top, new(0f, -45f), new(680f, 50f));
        UiKit.Text(t, "Keys", "1-9 vehicle  arrows drive  R reset  O/C doors  PgUp/PgDn forks", 20f, ToyPalette.Cream, UiKit.Top, new(0f, -85f), new(690f, 30f));
        var help = UiKit.Node(t, "TelehandlerKeys", UiKit.Top, new(0f, -135f), new(640f, 40f));
        UiKit.Text(help.transform, "Text", "PgUp/PgDn boom   Home/End tilt   L/K telescope", 22f, ToyPalette.Sun, UiKit.Center, Vector2.Zero, new(640f, 40f));
        // Passes the whole node rather than its label, so the selector holds the telehandler help
        // as one object.
        select.uiText = help;

        var pad = UiKit.Node(t, "Joystick", UiKit.BottomLeft, new(150f, 170f), new(200f, 200f));
        // A radius of 100 on a 200 square makes the pad a circle; the handle does the same with 35
        // on 70. Keep each radius at half its side when resizing.
        pad.AddComponent<Image>(i => { i.color = ToyPalette.Ink.WithAlpha(0.5f); i.cornerRadius = 100f; });
        var handle = UiKit.Flat(pad.transform, "Handle", UiKit.Center, Vector2.Zero, new(70f, 70f), ToyPalette.Tomato, 35f);
        // Leaves pointer hits to the pad beneath, which carries the JoystickController.
        handle.raycastTarget = false;
        var reading = UiKit.Text(t, "Reading", "(0.00, 0.00)", 22f, Color.White, UiKit.BottomLeft, new(150f, 40f), new(260f, 30f));
        var stick = pad.AddComponent<JoystickController>(j => { j.joystickBackground = pad.rectTransform; j.joystickHandle = handle.rectTransform; });
        canvas.AddComponent<JoystickReading>(r => { r.joystick = stick; r.label = reading; });
    }

    /// <summary>Prints the stand-alone joystick's direction under it.</summary>
    sealed class JoystickReading : Behaviour
    {
        public JoystickController? joystick;
        public Label? label;
        /// <summary>
        /// NaN equals nothing, itself included, so the first update with both references set always
        /// writes the label.
        /// </summary>
        Vector2 shown = new(float.NaN);

        protected override void Update()
        {
            if (joystick == null || label == null || joystick.currentDirection == shown) return;
            shown = joystick.currentDirection;
            // The invariant culture keeps a decimal point on every system: (0.5, -0.25) prints as
            // (0.50, -0.25).
            label.text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({shown.X:0.00}, {shown.Y:0.00})");
        }
    }
}
