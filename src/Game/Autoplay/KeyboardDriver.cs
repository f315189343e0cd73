namespace Wheelhouse.Autoplay;

/// <summary>
/// Drives the way a player at a keyboard does, with the digital keys alone (Up, Left, Right, R, Space): it holds Up,
/// holds a steering key through a real turn and lets it go once the wheel is round far enough, taps for small
/// corrections, and taps R to change direction. What it does comes a fifth of a second after what it saw.
/// </summary>
public sealed class KeyboardDriver : IWheelDriver
{
    public const float ReactionSeconds = 0.2f;
    /// <summary>Wheel degrees wanted up to which a correction is a tap rather than a held key.</summary>
    public const float TapBelow = 50f;
    /// <summary>Wheel degrees wanted below which the driver leaves the keys alone.</summary>
    public const float DeadBand = 8f;
    public const float ShortestTap = 0.05f, LongestTap = 0.15f, TapGap = 0.15f;
    /// <summary>How long a tap on R waits to be seen before the driver would tap it again.</summary>
    const float ShiftWait = 0.6f;

    [Flags]
    enum Keys : byte { None = 0, Up = 1, Left = 2, Right = 4, Shift = 8, Brake = 16 }

    /// <summary>Each key the driver works, by the action it does: it presses the player's first key for that action.</summary>
    static readonly (Keys flag, ControlAction action)[] Bindings =
    [
        (Keys.Up, ControlAction.Drive), (Keys.Left, ControlAction.SteerLeft), (Keys.Right, ControlAction.SteerRight),
        (Keys.Shift, ControlAction.DriveReverse), (Keys.Brake, ControlAction.Handbrake),
    ];

    /// <summary>Decisions waiting out the reaction time, oldest first, in a ring.</summary>
    readonly (float at, Keys keys)[] pending = new (float, Keys)[256];
    int first, count;
    float tapUntil = float.NegativeInfinity, nextTapAt = float.NegativeInfinity, shiftedAt = float.NegativeInfinity;
    Keys tapKey, held;

    static VirtualKeys Keyboard => App.Current.VirtualKeys;

    public void Drive(SteeringWheel wheel, float wheelTarget, bool reverse)
    {
        float now = Time.time;
        Remember(now, Decide(wheel, wheelTarget, reverse, now));
        Press(Due(now - ReactionSeconds));
    }

    public void LetGo()
    {
        first = count = 0;
        tapUntil = float.NegativeInfinity;
        Press(Keys.None);
    }

    public void GiveWayToScreens() => LetGo();

    Keys Decide(SteeringWheel wheel, float target, bool reverse, float now)
    {
        var keys = Keys.Up;
        if (reverse != wheel.isBtn_R)
        {
            if (now - shiftedAt < ShiftWait) return Keys.None;
            shiftedAt = now;
            return Keys.Shift;
        }
        if (now < tapUntil) return keys | tapKey;
        var toward = target > 0f ? Keys.Right : Keys.Left;
        float wanted = MathF.Abs(target);
        if (wanted > TapBelow)
        {
            // A real turn: hold the key until the wheel is round as far as wanted, then let it run back a little.
            float reached = target > 0f ? wheel.wheelAngle : -wheel.wheelAngle;
            return reached < wanted ? keys | toward : keys;
        }
        if (wanted > DeadBand && now >= nextTapAt)
        {
            tapKey = toward;
            tapUntil = now + Math.Clamp(wanted / KeySteering.TurnSpeed, ShortestTap, LongestTap);
            nextTapAt = tapUntil + TapGap;
            return keys | toward;
        }
        return keys;
    }

    void Remember(float now, Keys keys)
    {
        if (count == pending.Length) { first = (first + 1) % pending.Length; count--; }
        pending[(first + count) % pending.Length] = (now, keys);
        count++;
    }

    /// <summary>The newest decision at least <see cref="ReactionSeconds"/> old, or the keys held while none is due yet.</summary>
    Keys Due(float seenBy)
    {
        var keys = held;
        while (count > 0 && pending[first].at <= seenBy)
        {
            keys = pending[first].keys;
            first = (first + 1) % pending.Length;
            count--;
        }
        return keys;
    }

    void Press(Keys keys)
    {
        held = keys;
        foreach (var (flag, action) in Bindings) Keyboard.Set(KeyMap.Get(action, 0), (keys & flag) != 0);
    }
}
