using System.Globalization;

namespace Wheelhouse.Core;

/// <summary>How the autopilot works the driving controls: the on-screen wheel with a finger, or the keys.</summary>
public enum AutoplayDriver { Pointer, Keyboard }

/// <summary>The command line of the desktop game.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public int? Level { get; init; }
    public (int width, int height) Window { get; init; } = (540, 960);
    public bool Fullscreen { get; init; }
    public bool Headless { get; init; }
    public bool Autoplay { get; init; }
    public AutoplayDriver Driver { get; init; } = AutoplayDriver.Pointer;
    public int? Levels { get; init; }
    public float? Seconds { get; init; }
    public string? Screenshot { get; init; }
    public string? RemoteConfig { get; init; }
    public int? Seed { get; init; }
    public string? Scene { get; init; }

    /// <summary>What this run was started with; defaults when nothing was parsed (tests).</summary>
    public static LaunchOptions Current { get; set; } = new();

    public const string Usage =
        "usage: wheelhouse [--data-dir DIR] [--level N] [--window WxH] [--fullscreen] [--headless] [--autoplay]\n" +
        "                  [--driver pointer|keyboard] [--levels N] [--seconds S] [--screenshot FILE] [--remote-config URL|FILE] [--seed N] [--scene NAME]";

    /// <summary>Parses the arguments; an unknown or malformed option gives an error text instead.</summary>
    public static (LaunchOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"{a} needs a value");
                return args[++i];
            }
            int Int(int min)
            {
                var v = Value();
                if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < min)
                    throw new FormatException($"{a} expects a whole number of at least {min}, not '{v}'");
                return n;
            }
            try
            {
                switch (a)
                {
                    case "--data-dir": o = o with { DataDir = Value() }; break;
                    case "--level": o = o with { Level = Int(1) }; break;
                    case "--window": o = o with { Window = ParseSize(Value()) }; break;
                    case "--fullscreen": o = o with { Fullscreen = true }; break;
                    case "--headless": o = o with { Headless = true }; break;
                    case "--autoplay": o = o with { Autoplay = true }; break;
                    case "--driver":
                        var d = Value();
                        o = o with { Driver = d switch
                        {
                            "pointer" => AutoplayDriver.Pointer,
                            "keyboard" => AutoplayDriver.Keyboard,
                            _ => throw new FormatException($"--driver expects pointer or keyboard, not '{d}'"),
                        } };
                        break;
                    case "--levels": o = o with { Levels = Int(1) }; break;
                    case "--seconds":
                        var s = Value();
                        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float sec) || !(sec > 0f) || float.IsInfinity(sec))
                            throw new FormatException($"--seconds expects a positive number, not '{s}'");
                        o = o with { Seconds = sec };
                        break;
                    case "--screenshot": o = o with { Screenshot = Path.GetFullPath(Value()) }; break;
                    case "--remote-config": o = o with { RemoteConfig = Value() }; break;
                    case "--seed": o = o with { Seed = Int(int.MinValue) }; break;
                    case "--scene": o = o with { Scene = Value() }; break;
                    default: return (null, $"unknown option '{a}'");
                }
            }
            catch (FormatException e)
            {
                return (null, e.Message);
            }
        }
        return (o, null);
    }

    static (int, int) ParseSize(string v)
    {
        var parts = v.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int h)
            && w >= 200 && h >= 200 && w <= 8192 && h <= 8192)
            return (w, h);
        throw new FormatException($"--window expects WIDTHxHEIGHT (200 to 8192 each), not '{v}'");
    }
}
