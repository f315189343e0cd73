namespace Wheelhouse.Vehicles;

/// <summary>
/// How the arrow keys and the gamepad stick turn the steering wheel, so a driver can aim with them: a held key turns
/// the wheel at a steady rate (the longer the press, the further it turns), the wheel runs back to the centre
/// promptly once the keys are up, and the other key swings it back through the centre at that same quick rate.
/// The stick sets how far the wheel turns, outside a small dead zone.
/// </summary>
public sealed class KeySteering
{
    /// <summary>Degrees per second a held key turns the wheel away from the centre.</summary>
    public const float TurnSpeed = 300f;
    /// <summary>Degrees per second the wheel runs back toward the centre, and through it toward the other side.</summary>
    public const float ReturnSpeed = 1000f;
    public const float StickDeadZone = 0.2f;

    /// <summary>-1 left, +1 right, 0 neither: of the keys held, the one that went down last.</summary>
    public int direction { get; private set; }

    public void ReadKeys(bool left, bool right, bool leftPressed, bool rightPressed)
    {
        if (leftPressed != rightPressed) direction = leftPressed ? -1 : 1;
        if (direction == -1 && !left || direction == 1 && !right || direction == 0) direction = left == right ? 0 : left ? -1 : 1;
    }

    public void Release() => direction = 0;

    /// <summary>A stick reading with the dead zone taken out: 0 inside it, then rising evenly to ±1 at full tilt.</summary>
    public static float StickValue(float raw)
    {
        float size = MathF.Abs(raw);
        if (size <= StickDeadZone) return 0f;
        return MathF.Sign(raw) * MathF.Min((size - StickDeadZone) / (1f - StickDeadZone), 1f);
    }

    /// <summary>The wheel angle after <paramref name="dt"/> seconds of turning toward <paramref name="target"/>.</summary>
    public static float Turn(float angle, float target, float dt)
    {
        bool inward = angle != 0f && (MathF.Sign(target) != MathF.Sign(angle) || MathF.Abs(target) < MathF.Abs(angle));
        if (!inward) return MoveTowards(angle, target, TurnSpeed * dt);
        float stop = MathF.Sign(target) == MathF.Sign(angle) ? target : 0f;
        float travel = MathF.Abs(angle - stop);
        if (travel > ReturnSpeed * dt) return MoveTowards(angle, stop, ReturnSpeed * dt);
        // Through the centre with time to spare: the rest of the frame turns out the other way.
        return MoveTowards(stop, target, TurnSpeed * (dt - travel / ReturnSpeed));
    }

    static float MoveTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;
}
