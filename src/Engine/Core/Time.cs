namespace Wheelhouse.Engine.Core;

/// <summary>The running app's clock, named the way game code reads it.</summary>
public static class Time
{
    static Clock C => App.Current.Clock;

    /// <summary>Scaled seconds of this frame, or the fixed step inside a physics step.</summary>
    public static float deltaTime => C.InFixedStep ? C.FixedDeltaTime * C.TimeScale : C.DeltaTime;
    public static float unscaledDeltaTime => C.UnscaledDeltaTime;
    public static float fixedDeltaTime { get => C.FixedDeltaTime; set => C.FixedDeltaTime = value; }
    public static float time => C.InFixedStep ? C.FixedTime : C.GameTime;
    public static float fixedTime => C.FixedTime;
    public static float unscaledTime => C.UnscaledTime;
    public static float realtimeSinceStartup => C.UnscaledTime;
    public static float timeScale { get => C.TimeScale; set => C.TimeScale = Math.Max(0f, value); }
    public static int frameCount => C.FrameCount;
}
