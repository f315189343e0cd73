/*
 * Copies the state of the mouse, keyboard and gamepad 0 into the `InputState` that
 * `RaylibPlatform.PollInput` hands over. The static tables pair engine identifiers with raylib
 * ones and are built once; `Poll` walks all three on each call and writes every entry, held or
 * not. Supporting another key, button or axis therefore means adding a pair to a table, not
 * changing `Poll`.
 */
using System.Numerics;
using Raylib_cs;

namespace Wheelhouse.Engine.Raylib;

using RL = Raylib_cs.Raylib;

/// <summary>Reads the mouse (the first touch on the desktop), keyboard and first gamepad into the engine's input state.</summary>
static class RaylibInput
{
    static readonly (Key key, KeyboardKey raylib)[] Keys = BuildKeys();
    static readonly (PadButton button, GamepadButton raylib)[] Buttons =
    [
        (PadButton.South, GamepadButton.RightFaceDown), (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft), (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftBumper, GamepadButton.LeftTrigger1), (PadButton.RightBumper, GamepadButton.RightTrigger1),
        (PadButton.Start, GamepadButton.MiddleRight), (PadButton.Select, GamepadButton.MiddleLeft),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
    ];
    static readonly (PadAxis axis, GamepadAxis raylib)[] Axes =
    [
        (PadAxis.LeftX, GamepadAxis.LeftX), (PadAxis.LeftY, GamepadAxis.LeftY), (PadAxis.RightX, GamepadAxis.RightX),
        (PadAxis.RightY, GamepadAxis.RightY), (PadAxis.LeftTrigger, GamepadAxis.LeftTrigger), (PadAxis.RightTrigger, GamepadAxis.RightTrigger),
    ];

    public static void Poll(InputState input)
    {
        var m = RL.GetMousePosition();
        // Raylib counts Y down from the top edge and the engine counts it up from the bottom: in a
        // window 720 high, a mouse Y of 100 becomes 620.
        input.PointerPosition = new Vector2(m.X, RL.GetScreenHeight() - m.Y);
        input.SetPointer(RL.IsMouseButtonDown(MouseButton.Left));
        input.Scroll = RL.GetMouseWheelMove();
        input.Focused = RL.IsWindowFocused() && !RL.IsWindowMinimized();
        foreach (var (key, raylib) in Keys) input.SetKey(key, RL.IsKeyDown(raylib));

        bool pad = RL.IsGamepadAvailable(0);
        input.GamepadConnected = pad;
        // Without a pad each button is still written, as up, so one held when the pad is unplugged
        // does not stay down.
        foreach (var (button, raylib) in Buttons) input.SetPadButton(button, pad && RL.IsGamepadButtonDown(0, raylib));
        foreach (var (axis, raylib) in Axes)
        {
            // The second test of `pad` below matters for triggers: remapping the 0 used for a
            // missing pad would give (0 + 1) * 0.5 = 0.5, a half-pulled trigger.
            float v = pad ? RL.GetGamepadAxisMovement(0, raylib) : 0f;
            // Raylib reports triggers -1 (released) to 1 (pulled); the engine reads them 0..1.
            if (axis is PadAxis.LeftTrigger or PadAxis.RightTrigger) v = pad ? (v + 1f) * 0.5f : 0f;
            input.SetPadAxis(axis, v);
        }
    }

    static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>();
        // These loops need both enums to number letters, digits and function keys consecutively in
        // the same order; with i = 3 the digit loop pairs `Alpha0 + 3` with `Zero + 3`.
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        list.AddRange([
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape), (Key.Tab, KeyboardKey.Tab),
            (Key.Backspace, KeyboardKey.Backspace), (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
        ]);
        return list.ToArray();
    }
}
