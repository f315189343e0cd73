namespace Wheelhouse.Autoplay;

/// <summary>The autopilot's hands on the driving controls: they turn the wheel toward an angle and pick the direction.</summary>
public interface IWheelDriver
{
    /// <summary>One frame of driving: hold the accelerator, turn the wheel toward <paramref name="wheelAngle"/>, drive or back up.</summary>
    void Drive(SteeringWheel wheel, float wheelAngle, bool reverse);

    /// <summary>Hands off the controls; the next <see cref="Drive"/> takes hold afresh.</summary>
    void LetGo();

    /// <summary>The screens have taken the finger for a tap: hands off the controls, leaving the finger to them.</summary>
    void GiveWayToScreens();
}
