
namespace Wheelhouse.Tests.Autoplay;

public sealed class AutopilotRunTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Autopilot_wins_the_level_through_the_wheel_alone(int level)
    {
        using var game = new GameHarness();
        LaunchOptions.Current = new LaunchOptions { Autoplay = true, Level = level, Levels = 1 };
        game.App.Scenes.LoadNow(GameScene.Name);
        Assert.True(game.App.RunUntil(() => game.App.QuitRequested, 200f));
        Assert.Contains(Log.Recent, l => l.StartsWith($"won level {level} in ", StringComparison.Ordinal));
        Assert.Equal(0, game.App.ExitCode);
        game.AssertNoErrors();
    }
}
