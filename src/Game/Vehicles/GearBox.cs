namespace Wheelhouse.Vehicles;

/// <summary>
/// Gears and engine revs derived from the speed ratio, for sound and gauges; driving does not depend on them. The car's
/// `m_GearNum` and `m_GearFactor` live here.
/// With the wheel let go the top speed is 0 and the ratio is not a number: the engine then reads as idling, so one
/// stop does not leave the revs undefined for good.
/// </summary>
public struct GearBox
{
    public int GearNum;
    public float GearFactor;
    public float Revs;

    public void Step(float speedRatio, int gears, float revRangeBoundary, float frameTime)
    {
        float r = float.IsFinite(speedRatio) ? MathF.Abs(speedRatio) : 0f;
        float lower = (float)GearNum / gears, upper = (GearNum + 1f) / gears;
        float target = lower == upper ? 0f : Math.Clamp((r - lower) / (upper - lower), 0f, 1f);
        GearFactor += (target - GearFactor) * Math.Clamp(5f * frameTime, 0f, 1f);
        float q = (float)GearNum / gears;
        Revs = Lerp(Lerp(0f, revRangeBoundary, 1f - (1f - q) * (1f - q)), Lerp(revRangeBoundary, 1f, q), GearFactor);
        if (GearNum > 0 && r < (float)GearNum / gears) GearNum--;
        else if (r > (GearNum + 1f) / gears && GearNum < gears - 1) GearNum++;
    }

    static float Lerp(float a, float b, float k) => b * k + (1f - k) * a;
}
