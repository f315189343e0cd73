using System.Numerics;

namespace Wheelhouse.Autoplay;

/// <summary>
/// Drives with a virtual finger on the on-screen wheel: it takes hold of the rim, drags round it to the angle wanted
/// and taps the drive/reverse lever.
/// </summary>
public sealed class PointerDriver(PlayerView view) : IWheelDriver
{
    /// <summary>Where on the wheel the finger rests, as a share of the wheel's half width.</summary>
    const float GripRadius = 0.6f;
    /// <summary>Kept short of the bottom of the wheel, where the wheel's angle reading flips.</summary>
    const float MaxFingerAngle = 175f;
    const float RegripAngle = 3f;

    enum Phase { Free, Holding, ShiftPress, ShiftRelease }

    Phase phase;
    float fingerAngle;
    int pressedAt;

    static VirtualPointer Finger => App.Current.VirtualPointer;

    public void Drive(SteeringWheel wheel, float wheelTarget, bool reverse)
    {
        switch (phase)
        {
            case Phase.Free:
                if (reverse != wheel.isBtn_R) { PressButton(wheel); break; }
                // Take hold of a centred wheel, so the finger's place on the rim and the wheel's angle agree.
                if (MathF.Abs(wheel.wheelAngle) <= RegripAngle && view.Reaches(wheel.sceneObject, FingerPoint(wheel, 0f))) Grip(wheel);
                break;
            case Phase.Holding:
                // A press that something else took (an overlay fading out) is let go and tried again.
                bool missed = !wheel.wheelBeingHeld && Time.frameCount - pressedAt > 2;
                if (missed || reverse != wheel.isBtn_R || OutOfReach(wheel, wheelTarget)) { LetGo(); break; }
                Turn(wheel, wheelTarget);
                break;
            case Phase.ShiftPress:
                Finger.Release();
                phase = Phase.ShiftRelease;
                break;
            case Phase.ShiftRelease:
                phase = Phase.Free;
                break;
        }
    }

    public void LetGo()
    {
        if (Finger.IsDown) Finger.Release();
        phase = Phase.Free;
    }

    public void GiveWayToScreens() => phase = Phase.Free;

    void Grip(SteeringWheel wheel)
    {
        fingerAngle = 0f;
        Finger.Press(FingerPoint(wheel, fingerAngle));
        pressedAt = Time.frameCount;
        phase = Phase.Holding;
    }

    /// <summary>Drags the finger round the wheel by the angle still missing; the wheel turns with it.</summary>
    void Turn(SteeringWheel wheel, float target)
    {
        fingerAngle = Math.Clamp(fingerAngle + target - wheel.wheelAngle, -MaxFingerAngle, MaxFingerAngle);
        Finger.MoveTo(FingerPoint(wheel, fingerAngle));
    }

    /// <summary>The finger is at the end of its travel and the wheel still short of where it should be.</summary>
    bool OutOfReach(SteeringWheel wheel, float target) =>
        MathF.Abs(fingerAngle) >= MaxFingerAngle && MathF.Abs(target - wheel.wheelAngle) > 20f;

    void PressButton(SteeringWheel wheel)
    {
        if (wheel.btn_DR == null || !view.CanPress(wheel.btn_DR)) return;
        Finger.Press(UiLayout.ScreenCenter(wheel.btn_DR.rectTransform));
        phase = Phase.ShiftPress;
    }

    /// <summary>A point on the wheel <paramref name="degrees"/> clockwise from its top, in screen pixels.</summary>
    static Vector2 FingerPoint(SteeringWheel wheel, float degrees)
    {
        var rect = wheel.wheelTR ?? wheel.rectTransform;
        var centre = UiLayout.ScreenCenter(rect);
        var (_, size) = UiLayout.ScreenRect(rect);
        float radius = MathF.Min(size.X, size.Y) * 0.5f * GripRadius;
        float a = degrees * (MathF.PI / 180f);
        return centre + new Vector2(MathF.Sin(a), MathF.Cos(a)) * radius;
    }
}
