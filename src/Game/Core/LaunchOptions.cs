namespace Wheelhouse.Core;

/// <summary>How this run of the game was started: the desktop program fills it from its command line.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public int? Level { get; init; }
    /// <summary>The window's size; none given means the size of the last run (540 × 960 at first).</summary>
    public (int width, int height)? Window { get; init; }
    public bool Fullscreen { get; init; }
    public bool Headless { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>Which controls the autopilot plays through.</summary>
    public AutoplayDriver Driver { get; init; } = AutoplayDriver.Pointer;
    /// <summary>The autopilot also shops in the garage and the cab shop.</summary>
    public bool Spend { get; init; }
    public int? Levels { get; init; }
    public float? Seconds { get; init; }
    /// <summary>An absolute path.</summary>
    public string? Screenshot { get; init; }
    public string? RemoteConfig { get; init; }
    public int? Seed { get; init; }
    public string? Scene { get; init; }
    /// <summary>Check every level file and exit instead of playing.</summary>
    public bool CheckLevels { get; init; }

    /// <summary>What this run was started with; defaults when nothing was parsed (tests).</summary>
    /// <summary>The class-wide values, one set per app.</summary>
    sealed class PerAppValues
    {
        public LaunchOptions Current = new();
    }

    static PerAppValues PerApp => ServiceRegistry.Current.Get<PerAppValues>();

    public static LaunchOptions Current { get => PerApp.Current; set => PerApp.Current = value; }
}

public enum AutoplayDriver
{
    /// <summary>The on-screen controls, as a touch or mouse player uses them.</summary>
    Pointer,
    /// <summary>Only the digital keys, with a human's reaction time.</summary>
    Keyboard,
}
