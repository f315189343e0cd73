namespace Wheelhouse.FrameBench;

/// <summary>What one benchmark run plays: how many measured frames and reloads, which level, whether the autopilot drives.</summary>
public sealed record BenchSettings
{
    public int Frames { get; init; } = 3000;
    public int Reloads { get; init; } = 5;
    public int? Level { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>Holds the accelerator key and swings the steering keys left and right while measuring.</summary>
    public bool Drive { get; init; }
    /// <summary>Also lists the types allocated while measuring (sampled by the runtime about every 100 KB).</summary>
    public bool SampleTypes { get; init; }
    public bool Blame { get; init; }
    /// <summary>The autopilot also shops in the garage and the cab shop.</summary>
    public bool Spend { get; init; }
    /// <summary>Opens each screen the HUD reaches, and the pause screen, before the frames of play.</summary>
    public bool Opens { get; init; }
}
