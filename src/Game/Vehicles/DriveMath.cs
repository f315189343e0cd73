using System.Numerics;

namespace Wheelhouse.Vehicles;

/// <summary>The arithmetic of one driving step, kept apart from the physics so it can be checked on its own.</summary>
public static class DriveMath
{
    public const float MetresPerSecondToMph = 2.23693629f;
    public const float MetresPerSecondToKph = 3.6f;
    public const float ArrowLimit = 115f;

    /// <summary>The velocity limited to <paramref name="topSpeed"/> in the unit of <paramref name="unit"/>.</summary>
    public static Vector3 CapSpeed(Vector3 velocity, float topSpeed, SpeedType unit)
    {
        float factor = unit switch
        {
            SpeedType.MPH => MetresPerSecondToMph,
            SpeedType.KPH => MetresPerSecondToKph,
            _ => 0f,
        };
        if (factor == 0f) return velocity;
        float speed = velocity.Length();
        if (speed * factor <= topSpeed) return velocity;
        return speed > 1e-5f ? velocity / speed * (topSpeed / factor) : Vector3.Zero;
    }

    /// <summary>Yaw of the guidance arrow for the wheel angle, mirrored in reverse and limited to ±115 degrees.</summary>
    public static float ArrowYaw(float direction, float wheelAngle) => Math.Clamp(direction * wheelAngle, -ArrowLimit, ArrowLimit);

    /// <summary>
    /// Degrees to turn the direction of travel by when the body's yaw went from <paramref name="oldYaw"/> to
    /// <paramref name="yaw"/>; 0 for a jump of 10 degrees or more (a spin or the 0/360 seam).
    /// </summary>
    public static float SteerHelperTurn(float oldYaw, float yaw, float steerHelper) =>
        MathF.Abs(oldYaw - yaw) < 10f ? (yaw - oldYaw) * steerHelper : 0f;

    /// <summary>Turns <paramref name="v"/> about the world up axis, the same way a positive yaw turns a transform.</summary>
    public static Vector3 RotateAboutUp(Vector3 v, float degrees) => Vector3.Transform(v, EulerMath.FromEuler(0f, degrees, 0f));

    /// <summary>Angle in degrees between two vectors; 0 when either has no length.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float d = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (d < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / d, -1f, 1f)) * EulerMath.Rad2Deg;
    }

    /// <summary>The working torque after one traction-control adjustment for a wheel's forward slip.</summary>
    public static float AdjustTorque(float currentTorque, float forwardSlip, float slipLimit, float tractionControl, float fullTorque)
    {
        if (forwardSlip >= slipLimit && currentTorque >= 0f) return currentTorque - 10f * tractionControl;
        return MathF.Min(currentTorque + 10f * tractionControl, fullTorque);
    }
}
