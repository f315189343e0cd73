/*
 * Declares the command-line options and converts one argument list into a LaunchOptions record.
 * Parse puts the options on a root command and lets the library run the custom parsers, which
 * report a bad value with AddError and return null. It then leaves by one of three ways: an error
 * line with the usage status, the parser's own help or version action, or the filled record with
 * status 0. The static option objects are both what the root command is given and the keys by
 * which Parse reads the values back.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Wheelhouse.Desktop;

/// <summary>The program's command line, turned into the game's <see cref="LaunchOptions"/>.</summary>
static class LaunchArguments
{
    /// <summary>The exit status of a command line that cannot be used.</summary>
    public const int UsageError = 2;

    static readonly Option<string> DataDir = new("--data-dir") { HelpName = "DIR", Description = "Where the profile, settings cache and logs live (default ~/.local/share/wheelhouse, on Windows %LOCALAPPDATA%\\wheelhouse).", CustomParser = Text };
    /// <summary>
    /// Null means the option was not given; a typed 0 is refused by the minimum of 1, so the two
    /// cannot be confused.
    /// </summary>
    static readonly Option<int?> Level = new("--level") { HelpName = "N", Description = "Start at level N; a profile short of it moves there, an earlier level is played once.", CustomParser = r => WholeNumber(r, 1) };
    static readonly Option<(int, int)?> Window = new("--window") { HelpName = "WxH", Description = "Window size in pixels (default: the last run's, at first 540x960).", CustomParser = WindowSize };
    static readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Start full screen (F11 switches, Esc leaves)." };
    static readonly Option<bool> Headless = new("--headless") { Description = "Run without a window on the simulated clock." };
    static readonly Option<bool> Autoplay = new("--autoplay") { Description = "Let the autopilot play through the player's controls." };
    /// <summary>
    /// Nullable so that Parse can tell an absent option from a chosen driver and fall back to the
    /// record's default.
    /// </summary>
    static readonly Option<AutoplayDriver?> Driver = new("--driver") { HelpName = "pointer|keyboard", Description = "The autopilot's controls: the on-screen ones (default), or only the keys with a human's reaction time.", CustomParser = DriverKind };
    static readonly Option<bool> Spend = new("--spend") { Description = "The autopilot also shops in the garage and the cab shop." };
    static readonly Option<int?> Levels = new("--levels") { HelpName = "N", Description = "Stop after N won levels.", CustomParser = r => WholeNumber(r, 1) };
    /// <summary>
    /// When this limit stops the run, Runner exits with 1 if --levels was given too, since the
    /// wanted wins were not reached in time, and otherwise with 0. A quit requested by the game
    /// replaces that status.
    /// </summary>
    static readonly Option<float?> Seconds = new("--seconds") { HelpName = "S", Description = "Stop after S seconds.", CustomParser = PositiveSeconds };
    static readonly Option<string> Screenshot = new("--screenshot") { HelpName = "FILE", Description = "Write the last frame to FILE (PNG) before quitting.", CustomParser = Text };
    static readonly Option<string> RemoteConfig = new("--remote-config") { HelpName = "URL|FILE", Description = "Fetch the remote settings from this http(s) address or file.", CustomParser = Text };
    /// <summary>
    /// The minimum is the lowest int, so zero and negative seeds are accepted and only text that is
    /// not an int fails.
    /// </summary>
    static readonly Option<int?> Seed = new("--seed") { HelpName = "N", Description = "Seed the game's random numbers.", CustomParser = r => WholeNumber(r, int.MinValue) };
    static readonly Option<string> Scene = new("--scene") { HelpName = "NAME", Description = "Open this scene instead of the start-up scene.", CustomParser = Text };
    static readonly Option<bool> CheckLevels = new("--check-levels") { Description = "Check every level file and exit." };

    static RootCommand Root()
    {
        var root = new RootCommand("Wheelhouse: drive mission vehicles, work machines and spend your earnings in the garage.");
        // A new option needs three edits: its field, this list so that the parser recognises it,
        // and the record built in Parse.
        foreach (var o in new Option[] { DataDir, Level, Window, Fullscreen, Headless, Autoplay, Driver, Spend, Levels, Seconds, Screenshot, RemoteConfig, Seed, Scene, CheckLevels })
            root.Add(o);
        return root;
    }

    /// <summary>
    /// The options to run with, or null and the exit status once help or the version has been written to
    /// <paramref name="output"/> (0) or one line saying what is wrong to <paramref name="error"/> (<see cref="UsageError"/>).
    /// </summary>
    public static (LaunchOptions? options, int exitCode) Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var root = Root();
        var result = root.Parse(args);
        // Tested before the action, so a bad command line ends here with a single line even if it
        // has several errors. For "--level 0" the line reads "wheelhouse: --level expects a whole
        // number of at least 1, not '0' (see --help)".
        if (result.Errors.Count > 0)
        {
            error.WriteLine($"wheelhouse: {result.Errors[0].Message} (see --help)");
            return (null, UsageError);
        }
        // Root sets no action of its own, so an ordinary run finds null here and goes on to the
        // options.
        if (result.Action != null)
        {
            // --help or --version: the parser's own action writes the text.
            return (null, result.Invoke(new InvocationConfiguration { Output = output, Error = error }));
        }
        // Read ahead of the record because GetFullPath throws on null. The path is made absolute
        // now, against the directory the program was started in.
        var screenshot = result.GetValue(Screenshot);
        // Supplies the driver to use when --driver is absent.
        var defaults = new LaunchOptions();
        return (defaults with
        {
            DataDir = result.GetValue(DataDir),
            Level = result.GetValue(Level),
            Window = result.GetValue(Window),
            Fullscreen = result.GetValue(Fullscreen),
            Headless = result.GetValue(Headless),
            Autoplay = result.GetValue(Autoplay),
            Driver = result.GetValue(Driver) ?? defaults.Driver,
            Spend = result.GetValue(Spend),
            Levels = result.GetValue(Levels),
            Seconds = result.GetValue(Seconds),
            Screenshot = screenshot == null ? null : Path.GetFullPath(screenshot),
            RemoteConfig = result.GetValue(RemoteConfig),
            Seed = result.GetValue(Seed),
            Scene = result.GetValue(Scene),
            CheckLevels = result.GetValue(CheckLevels),
        }, 0);
    }

    /// <summary>
    /// Gives an empty string when there is no token, which the number, size and driver parsers then
    /// refuse with their usual message.
    /// </summary>
    static string Token(ArgumentResult r) => r.Tokens.Count > 0 ? r.Tokens[0].Value : "";

    /// <summary>
    /// Lets parsers shared by several options name the one at fault.
    /// </summary>
    static string OptionName(ArgumentResult r) => (r.Parent as OptionResult)?.Option.Name ?? "the option";

    /// <summary>A text value; another option in its place means the value was left out.</summary>
    static string? Text(ArgumentResult r)
    {
        // Only a leading double dash is refused: "--headless" is an error, while "-old" passes. A
        // file whose name does start that way can be given as "./--name".
        var v = Token(r);
        if (!v.StartsWith("--", StringComparison.Ordinal)) return v;
        r.AddError($"{OptionName(r)} needs a value, not the option '{v}'");
        return null;
    }

    /// <summary>
    /// Accepts a sign and surrounding spaces but no decimals or group separators. "3.5",
    /// "99999999999" (too large for an int) and a number below the minimum all end in the same
    /// error.
    /// </summary>
    static int? WholeNumber(ArgumentResult r, int min)
    {
        var v = Token(r);
        if (int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= min) return n;
        r.AddError($"{OptionName(r)} expects a whole number of at least {min}, not '{v}'");
        return null;
    }

    /// <summary>
    /// Invariant culture keeps the point as decimal separator on every system, and exponents work:
    /// "1e2" is 100. NaN fails the comparison with zero, and a number too large for a float parses
    /// as infinity, so that is ruled out separately.
    /// </summary>
    static float? PositiveSeconds(ArgumentResult r)
    {
        var v = Token(r);
        if (float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s > 0f && !float.IsInfinity(s)) return s;
        r.AddError($"--seconds expects a positive number, not '{v}'");
        return null;
    }

    /// <summary>
    /// Returns width, then height. "1280x720" and "1280X720" both give (1280, 720); "1280" and
    /// "1280x720x2" fail on the number of parts, and "199x720" on the range, whose ends 200 and
    /// 8192 are allowed.
    /// </summary>
    static (int, int)? WindowSize(ArgumentResult r)
    {
        var v = Token(r);
        var parts = v.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int h)
            && w is >= 200 and <= 8192 && h is >= 200 and <= 8192)
            return (w, h);
        r.AddError($"--window expects WIDTHxHEIGHT (200 to 8192 each), not '{v}'");
        return null;
    }

    /// <summary>
    /// Matches the exact lower-case words, so "Keyboard" is refused. The null returned then never
    /// reaches the default driver, because Parse stops at the error first.
    /// </summary>
    static AutoplayDriver? DriverKind(ArgumentResult r)
    {
        var v = Token(r);
        if (v == "pointer") return AutoplayDriver.Pointer;
        if (v == "keyboard") return AutoplayDriver.Keyboard;
        r.AddError($"--driver expects pointer or keyboard, not '{v}'");
        return null;
    }
}
