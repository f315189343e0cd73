using System.Globalization;

namespace Wheelhouse.RenderBench;

/// <summary>What one run draws: a scene as it stands, or a level played by the autopilot; how many frames, how big a window.</summary>
sealed record BenchOptions
{
    public const string Usage = "usage: RenderBench [--scene NAME | --level N] [--frames N] [--window WxH] [--spend] [--reference] [--blame]";

    public string Scene { get; init; } = ShowcaseScene.Name;
    /// <summary>Plays this level from a fresh profile with the autopilot, from its first frame until the next level loads.</summary>
    public int? Level { get; init; }
    public int? Frames { get; init; }
    /// <summary>The frames measured at most: a level usually ends well before its default.</summary>
    public int FrameCount => Frames ?? (Level != null ? 6000 : 600);
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>Also draws every frame twice more in the bare raylib loop, unlit and lit, to compare with.</summary>
    public bool Reference { get; init; }
    /// <summary>Also names what allocated in the game's frames (see FrameBench --blame).</summary>
    public bool Blame { get; init; }
    /// <summary>The autopilot shops in the garage and the cab shop, as on the game's command line.</summary>
    public bool Spend { get; init; }

    public static BenchOptions Parse(string[] args)
    {
        var s = new BenchOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string Value() => i + 1 < args.Length ? args[++i] : throw new FormatException($"{args[i]} expects a value");
            int Count() => int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0
                ? n : throw new FormatException($"{args[i - 1]} expects a positive whole number");
            switch (args[i])
            {
                case "--scene": s = s with { Scene = Value() }; break;
                case "--level": s = s with { Level = Count() }; break;
                case "--frames": s = s with { Frames = Count() }; break;
                case "--window":
                    var size = Value().Split('x');
                    if (size.Length != 2 || !int.TryParse(size[0], out int w) || !int.TryParse(size[1], out int h) || w <= 0 || h <= 0)
                        throw new FormatException("--window expects WxH, as in 540x960");
                    s = s with { Width = w, Height = h };
                    break;
                case "--reference": s = s with { Reference = true }; break;
                case "--blame": s = s with { Blame = true }; break;
                case "--spend": s = s with { Spend = true }; break;
                default: throw new FormatException($"unknown option '{args[i]}'");
            }
        }
        return s;
    }
}
