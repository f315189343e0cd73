
namespace Wheelhouse.Vehicles;

/// <summary>
/// The desktop's way to work the steering wheel, through the player's <see cref="KeyMap"/>: the steer keys (or the
/// left stick) turn it, the drive key (or the right trigger) holds it, the drive/reverse key (gamepad Y) toggles
/// direction and the handbrake key (gamepad A) holds the rear wheels. A stopped clock (the pause screen, an ad), a
/// settings screen waiting for a key to bind and a cover over play (<see cref="ModalCover"/>) take no driving keys.
/// </summary>
public static class DriverKeys
{
    const float TriggerThreshold = 0.2f;

    internal static bool Live => Time.timeScale > 0f && !KeyMap.KeysTaken && !ModalCover.Up;

    public static bool SteerLeft => Live && KeyMap.Held(ControlAction.SteerLeft);
    public static bool SteerRight => Live && KeyMap.Held(ControlAction.SteerRight);
    public static bool SteerLeftPressed => Live && KeyMap.Pressed(ControlAction.SteerLeft);
    public static bool SteerRightPressed => Live && KeyMap.Pressed(ControlAction.SteerRight);

    /// <summary>The left stick across, -1 full left .. +1 full right, with its dead zone taken out.</summary>
    public static float StickSteer => Live ? KeySteering.StickValue(Input.GetPadAxis(PadAxis.LeftX)) : 0f;

    public static bool Hold =>
        Live && (KeyMap.Held(ControlAction.Drive) || Input.GetPadAxis(PadAxis.RightTrigger) > TriggerThreshold);

    /// <summary>The keys that hold the wheel went down this frame: the keyboard's touch on the wheel.</summary>
    public static bool HoldPressed => Live && KeyMap.Pressed(ControlAction.Drive);

    public static bool ToggleDirection =>
        Live && (KeyMap.Pressed(ControlAction.DriveReverse) || Input.GetPadButtonDown(PadButton.North));

    /// <summary>1 while the handbrake is held, else 0.</summary>
    public static float Handbrake =>
        Live && (KeyMap.Held(ControlAction.Handbrake) || Input.GetPadButton(PadButton.South)) ? 1f : 0f;

    /// <summary>The pause key or the gamepad's Start went down: read even while the clock is stopped, so it can resume.</summary>
    public static bool PausePressed =>
        !KeyMap.KeysTaken && (KeyMap.Pressed(ControlAction.Pause) || Input.GetPadButtonDown(PadButton.Start));
}
