namespace Wheelhouse.Engine.Core;

/// <summary>Frame and fixed-step time of one running app. Game code reads it through <see cref="Time"/>.</summary>
public sealed class Clock
{
    public const float FixedStep = 0.02f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public float GameTime { get; private set; }
    public float UnscaledTime { get; private set; }
    public float FixedTime { get; private set; }
    public int FrameCount { get; private set; }
    public float FixedDeltaTime { get; set; } = FixedStep;
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public int MaxStepsPerFrame { get; set; } = 8;
    public bool InFixedStep { get; internal set; }

    float accumulator;

    /// <summary>How far the clock is into the next fixed step, 0..1 (for smoothing drawn poses between steps).</summary>
    public float FixedStepFraction => FixedDeltaTime > 0f ? Math.Clamp(accumulator / FixedDeltaTime, 0f, 1f) : 0f;

    /// <summary>Starts a frame that lasted <paramref name="realSeconds"/>; returns how many fixed steps it owes.</summary>
    public int BeginFrame(float realSeconds)
    {
        realSeconds = Math.Clamp(realSeconds, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = realSeconds;
        UnscaledTime += realSeconds;
        DeltaTime = realSeconds * TimeScale;
        GameTime += DeltaTime;
        FrameCount++;
        accumulator += DeltaTime;
        int steps = 0;
        while (accumulator >= FixedDeltaTime - 1e-6f && steps < MaxStepsPerFrame)
        {
            accumulator -= FixedDeltaTime;
            steps++;
        }
        if (steps == MaxStepsPerFrame) accumulator = Math.Min(accumulator, FixedDeltaTime);
        return steps;
    }

    internal void AdvanceFixed() => FixedTime += FixedDeltaTime;
}
