
namespace Wheelhouse.Vehicles;

/// <summary>
/// The desktop's way to work the steering wheel: left/right (A/D, left stick) turn it, up/W (or the right trigger)
/// holds it, R (gamepad Y) toggles drive and reverse; Space stays the handbrake.
/// </summary>
public static class DriverKeys
{
    const float TriggerThreshold = 0.2f;

    public static bool SteerLeft => Input.GetKey(Key.Left) || Input.GetKey(Key.A);
    public static bool SteerRight => Input.GetKey(Key.Right) || Input.GetKey(Key.D);
    public static bool SteerLeftPressed => Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A);
    public static bool SteerRightPressed => Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D);

    /// <summary>The left stick across, -1 full left .. +1 full right, with its dead zone taken out.</summary>
    public static float StickSteer => KeySteering.StickValue(Input.GetPadAxis(PadAxis.LeftX));

    public static bool Hold =>
        Input.GetKey(Key.Up) || Input.GetKey(Key.W) || Input.GetPadAxis(PadAxis.RightTrigger) > TriggerThreshold;

    /// <summary>The keys that hold the wheel went down this frame: the keyboard's touch on the wheel.</summary>
    public static bool HoldPressed => Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.W);

    public static bool ToggleDirection =>
        Input.GetKeyDown(Key.R) || Input.GetPadButtonDown(PadButton.North);
}
