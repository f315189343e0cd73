/*
 * Tests the command line at two levels. Most tests call LaunchArguments.Parse in-process through
 * the local Parse helper, which captures both writers as strings, and compare options, exit code
 * and text. The last one starts the built program, to show that those exit codes reach the
 * operating system.
 */
using System.Text.RegularExpressions;

namespace Wheelhouse.Desktop.Tests;

public class LaunchArgumentsTests
{
    static (LaunchOptions? options, int exitCode, string output, string error) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var (options, exitCode) = LaunchArguments.Parse(args, output, error);
        return (options, exitCode, output.ToString(), error.ToString());
    }

    [Fact]
    public void Every_option_reaches_the_options_record()
    {
        // The capital X in 800X600 shows that the separator's case does not matter, and -7 that a
        // value may begin with a dash.
        var (o, _, _, error) = Parse("--data-dir", "d", "--level", "3", "--window", "800X600", "--fullscreen", "--headless",
            "--autoplay", "--driver", "keyboard", "--spend", "--levels", "2", "--seconds", "1.5", "--screenshot", "shot.png",
            "--remote-config", "https://example.test/rc.json", "--seed", "-7", "--scene", "Showcase", "--check-levels");

        Assert.Equal("", error);
        // Compared by value, so an option that was dropped or stored in the wrong property fails
        // the test. The screenshot is expected as a full path, resolved against the current
        // directory.
        Assert.Equal(new LaunchOptions
        {
            DataDir = "d", Level = 3, Window = (800, 600), Fullscreen = true, Headless = true, Autoplay = true,
            Driver = AutoplayDriver.Keyboard, Spend = true, Levels = 2, Seconds = 1.5f, Screenshot = Path.GetFullPath("shot.png"),
            RemoteConfig = "https://example.test/rc.json", Seed = -7, Scene = "Showcase", CheckLevels = true,
        }, o);
    }

    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var (o, exitCode, _, _) = Parse();
        Assert.Equal(new LaunchOptions(), o);
        Assert.Equal(0, exitCode);
    }

    [Theory]
    [InlineData("--bogus", "'--bogus'")]
    [InlineData("stray", "'stray'")]
    [InlineData("--level", "--level")]
    [InlineData("--level 0", "--level expects a whole number of at least 1, not '0'")]
    [InlineData("--levels many", "--levels expects a whole number of at least 1, not 'many'")]
    [InlineData("--seed 1.5", "--seed expects a whole number")]
    [InlineData("--seconds -1", "--seconds expects a positive number, not '-1'")]
    [InlineData("--seconds Infinity", "--seconds expects a positive number")]
    [InlineData("--window 100x900", "--window expects WIDTHxHEIGHT (200 to 8192 each), not '100x900'")]
    [InlineData("--window 800", "--window expects WIDTHxHEIGHT")]
    [InlineData("--driver wheel", "--driver expects pointer or keyboard, not 'wheel'")]
    [InlineData("--data-dir --headless", "--data-dir")]
    public void A_bad_command_line_says_what_is_wrong_in_one_line_and_exits_2(string args, string said)
    {
        // Splitting on spaces turns "--level 0" into two arguments, so no value in these cases can
        // contain a space. "--level" alone tests a missing value, and "--data-dir --headless" that
        // a following option is not taken as one.
        var (o, exitCode, output, error) = Parse(args.Split(' '));

        Assert.Null(o);
        Assert.Equal(LaunchArguments.UsageError, exitCode);
        Assert.Equal("", output);
        var line = Assert.Single(error.TrimEnd().Split('\n'));
        Assert.StartsWith("wheelhouse: ", line);
        Assert.Contains(said, line);
    }

    [Fact]
    public void Help_lists_every_option_with_a_description_and_exits_0()
    {
        var (o, exitCode, output, _) = Parse("--help");

        Assert.Null(o);
        Assert.Equal(0, exitCode);
        // Kept by hand: a new option is checked here only once it is added to this list.
        string[] options = ["--data-dir", "--level", "--window", "--fullscreen", "--headless", "--autoplay", "--driver", "--spend",
            "--levels", "--seconds", "--screenshot", "--remote-config", "--seed", "--scene", "--check-levels", "--help", "--version"];
        var lines = output.Split('\n');
        foreach (var option in options)
        {
            // The option must stand alone, with no word character or dash after it, so "--level"
            // does not also match the line for "--levels". Single then demands exactly one help
            // line per option.
            var line = Assert.Single(lines, l => Regex.IsMatch(l, $@"(^|[ ,]){Regex.Escape(option)}(?![-\w])"));
            // A description is recognised by its column: at least two spaces after some text, then
            // a word.
            Assert.Matches(@"\S\s{2,}\w", line.Trim());
        }
    }

    [Fact]
    public void The_program_exits_0_for_help_and_version_and_2_for_an_unknown_option()
    {
        Assert.Equal(0, GameProcess.Run(TimeSpan.FromSeconds(30), "--help").exitCode);
        var (versionExit, version) = GameProcess.Run(TimeSpan.FromSeconds(30), "--version");
        Assert.Equal(0, versionExit);
        Assert.Matches(@"^\d+\.\d+", version.Trim());
        // Run returns standard output followed by standard error, so the message is found
        // whichever stream carries it.
        var (badExit, said) = GameProcess.Run(TimeSpan.FromSeconds(30), "--no-such-option");
        Assert.Equal(2, badExit);
        Assert.Contains("--no-such-option", said);
    }
}
