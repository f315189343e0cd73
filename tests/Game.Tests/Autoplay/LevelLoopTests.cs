/*
 * Starts the game through GameStart, once with a file of remote settings and once without, and
 * steps it frame by frame until it asks to quit. The log then shows which levels were won, and the
 * profile read back after a restart shows what was kept.
 */
using System.Text.Json;

namespace Wheelhouse.Tests.Autoplay;

/// <summary>
/// The autopilot plays from level to level as the desktop build does with --headless --autoplay --levels 4: from the
/// start-up scene, through every win screen, coin game hand-over, prompt and ad, until the run ends by itself.
/// </summary>
public sealed class LevelLoopTests
{
    const int Levels = 4;

    [Theory]
    [InlineData("{\"TestRewardLuckiSpin\": 2, \"DailyRewardMode\": 0}")]
    [InlineData(null)]
    public void Four_levels_are_won_paid_and_saved(string? remoteSettings)
    {
        using var game = new GameHarness();
        string? file = null;
        if (remoteSettings != null)
        {
            file = Path.Combine(game.DataDir, "remote.json");
            File.WriteAllText(file, remoteSettings);
        }
        LaunchOptions.Current = new LaunchOptions { Headless = true, Autoplay = true, Levels = Levels, RemoteConfig = file };
        Assert.True(GameStart.Start(game.App));

        var mainThread = MainThreadDispatcher.For(game.App);
        // The cap of 900 s of game time turns a run that is stuck into a failure with its last log
        // lines.
        while (!game.App.QuitRequested && game.App.Clock.UnscaledTime < 900f)
        {
            // Work still outstanding is given up to 30 real seconds before each frame, so that
            // game time does not run far ahead of it.
            mainThread.WaitForOutstanding(TimeSpan.FromSeconds(30));
            game.App.Frame();
        }

        Assert.True(game.App.QuitRequested, "the run did not end: " + string.Join(" | ", Log.Recent.TakeLast(5)));
        Assert.Equal(0, game.App.ExitCode);
        var won = Log.Recent.Where(l => l.StartsWith("won level ", StringComparison.Ordinal)).ToList();
        // Cut after " in ", since the rest varies from run to run. The numbers must be 1, 2, 3, 4
        // in that order, so a level won twice or left out fails.
        Assert.Equal(Enumerable.Range(1, Levels).Select(n => $"won level {n} in "), won.Select(l => l[..(l.IndexOf(" in ", StringComparison.Ordinal) + 4)]));
        if (file != null) Assert.Contains("remote settings: applied 2 keys: TestRewardLuckiSpin, DailyRewardMode", Log.Recent);
        game.AssertNoErrors();

        game.Restart();
        using var profile = JsonDocument.Parse(game.StoreOnDisk().GetString("UserData"));
        Assert.Equal(Levels, profile.RootElement.GetProperty("MapLevel").GetInt32());
        // A lower bound: 10 and one continue payout for each of the four levels, as a run may earn
        // more.
        Assert.True(profile.RootElement.GetProperty("playerCash").GetInt32() >= 10 + Levels * UIWin.ContinuePayout);
    }
}
