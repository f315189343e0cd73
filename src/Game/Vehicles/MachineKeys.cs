using System.Numerics;

namespace Wheelhouse.Vehicles;

/// <summary>
/// The keyboard's way to work a machine's controls, so a player without a mouse can finish every job: the steer keys
/// move the lever joystick across, the drive key and Down (or S) move it forward and back, the handbrake key or Enter
/// presses its button, and Page Up / Page Down (or E / Q) hold the fork arrows. Like the driving keys, they rest
/// while the clock is stopped, the settings screen waits for a key or a cover is over play.
/// </summary>
public static class MachineKeys
{
    static bool Live => DriverKeys.Live;

    /// <summary>The lever as the keys push it: each axis -1, 0 or +1.</summary>
    public static Vector2 Lever
    {
        get
        {
            if (!Live) return Vector2.Zero;
            float x = (KeyMap.Held(ControlAction.SteerRight) ? 1f : 0f) - (KeyMap.Held(ControlAction.SteerLeft) ? 1f : 0f);
            bool back = Input.GetKey(Key.Down) || Input.GetKey(Key.S);
            float y = (KeyMap.Held(ControlAction.Drive) ? 1f : 0f) - (back ? 1f : 0f);
            return new Vector2(x, y);
        }
    }

    public static bool PressPressed =>
        Live && (KeyMap.Pressed(ControlAction.Handbrake) || Input.GetKeyDown(Key.Enter));

    /// <summary>+1 while a fork-raising key is held, -1 while a lowering one is, else 0.</summary>
    public static float ForkAxis
    {
        get
        {
            if (!Live) return 0f;
            bool up = Input.GetKey(Key.PageUp) || Input.GetKey(Key.E);
            bool down = Input.GetKey(Key.PageDown) || Input.GetKey(Key.Q);
            return (up ? 1f : 0f) - (down ? 1f : 0f);
        }
    }
}
