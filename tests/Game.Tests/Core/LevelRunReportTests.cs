/*
 * Runs with a target of two levels and checks that each win logs one line and that the app asks to
 * quit, with exit code 0, only after the second.
 */
namespace Wheelhouse.Tests.Core;

public sealed class LevelRunReportTests
{
    [Fact]
    public void A_won_level_is_reported_once_and_the_run_ends_when_enough_are_won()
    {
        using var game = new GameHarness();
        LaunchOptions.Current = new LaunchOptions { Levels = 2 };
        game.LoadGame();
        // The logged time covers this one second of play, hence "1.0"; the half second after the
        // win would expose a repeated report.
        game.App.RunSeconds(1f);
        game.Manager.ChangeStateEnd();
        game.App.RunSeconds(0.5f);
        Assert.Single(Log.Recent, l => l.StartsWith("won level 1 in 1.0", StringComparison.Ordinal));
        Assert.False(game.App.QuitRequested);

        game.ReloadGame();
        game.Manager.ChangeStateEnd();
        game.App.Frame();
        Assert.Equal(2, Log.Recent.Count(l => l.StartsWith("won level ", StringComparison.Ordinal)));
        Assert.True(game.App.QuitRequested);
        Assert.Equal(0, game.App.ExitCode);
        game.AssertNoErrors();
    }
}
