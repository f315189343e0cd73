/*
 * Runs the built game with --check-levels and a fresh folder name that is never created here, so a
 * folder found there afterwards must come from the game.
 */
namespace Wheelhouse.Desktop.Tests;

public sealed class CheckLevelsCommandTests
{
    [Fact]
    public void The_shipped_levels_pass_the_check_with_no_output_and_status_0_and_nothing_is_played()
    {
        var data = Path.Combine(Path.GetTempPath(), "wheelhouse-check-" + Guid.NewGuid().ToString("N"));
        using var game = HeadlessGame.Start(["--check-levels", "--data-dir", data]);

        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal("", game.Output.Trim());
        Assert.False(Directory.Exists(data), "the check opened a data folder");
    }
}
