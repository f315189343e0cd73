
/*
 * Lets the autopilot play whole levels in a headless game and judges the run by its quit request,
 * exit code and log. The launch options are set before the game scene is loaded, so they are in
 * place when it starts. The condition given to RunUntil does two jobs: it samples the keys, the
 * wheel or the camera, and it ends the run once the game asks to quit.
 */
namespace Wheelhouse.Tests.Autoplay;

public sealed class AutopilotRunTests
{
    [Theory]
    [InlineData(1, AutoplayDriver.Pointer)]
    [InlineData(2, AutoplayDriver.Pointer)]
    [InlineData(3, AutoplayDriver.Pointer)]
    [InlineData(4, AutoplayDriver.Pointer)]
    [InlineData(14, AutoplayDriver.Pointer)]
    [InlineData(1, AutoplayDriver.Keyboard)]
    [InlineData(2, AutoplayDriver.Keyboard)]
    [InlineData(3, AutoplayDriver.Keyboard)]
    [InlineData(4, AutoplayDriver.Keyboard)]
    [InlineData(12, AutoplayDriver.Keyboard)]
    public void Autopilot_wins_the_level_through_the_players_controls_alone_without_a_wreck(int level, AutoplayDriver driver)
    {
        using var game = new GameHarness();
        LaunchOptions.Current = new LaunchOptions { Autoplay = true, Driver = driver, Level = level, Levels = 1 };
        game.App.Scenes.LoadNow(GameScene.Name);
        int keyFrames = 0, fingerOnWheelFrames = 0;
        game.App.RunUntil(() =>
        {
            if (game.App.VirtualKeys.IsHeld(Key.Up)) keyFrames++;
            var wheel = SteeringWheel.instance;
            // Frames with Up down are left out, so a wheel that reads as held while the keys drive
            // is not taken for a finger.
            if (wheel != null && wheel.wheelBeingHeld && !game.App.Input.KeyHeld(Key.Up)) fingerOnWheelFrames++;
            return game.App.QuitRequested;
        }, 200f);
        // The run may also stop at the limit of 200 s, so the quit request is checked first and
        // the last log lines go into the message.
        Assert.True(game.App.QuitRequested, $"the run did not end by {game.App.Clock.UnscaledTime} s: " + string.Join(" | ", Log.Recent.TakeLast(5)));
        Assert.Contains(Log.Recent, l => l.StartsWith($"won level {level} in ", StringComparison.Ordinal));
        Assert.DoesNotContain(Log.Recent, l => l.Contains(" wrecked against ", StringComparison.Ordinal));
        Assert.Equal(0, game.App.ExitCode);
        if (driver == AutoplayDriver.Keyboard)
        {
            // A floor on key frames shows that the keys did the driving; a pointer run must have
            // none.
            Assert.True(keyFrames > 300, $"the keys were held for {keyFrames} frames only");
            Assert.Equal(0, fingerOnWheelFrames);
        }
        else Assert.Equal(0, keyFrames);
        game.AssertNoErrors();
    }

    [Fact]
    public void The_camera_keeps_its_heading_all_through_level_1()
    {
        using var game = new GameHarness();
        LaunchOptions.Current = new LaunchOptions { Autoplay = true, Level = 1, Levels = 1 };
        game.App.Scenes.LoadNow(GameScene.Name);
        float widest = 0f;
        game.App.RunUntil(() =>
        {
            if (App.FindObjectOfType<CameraNew>() is { } camera)
            {
                float yaw = camera.transform.eulerAngles.Y;
                // Yaw runs from 0 to 360, so a slight turn the other way reads close to 360: at
                // 357 the smaller of 357 and 3 is taken, 3 degrees off.
                widest = MathF.Max(widest, MathF.Min(yaw, 360f - yaw));
            }
            return game.App.QuitRequested;
        }, 200f);
        Assert.True(game.App.QuitRequested, "the run did not end");
        Assert.InRange(widest, 0f, 5f);
    }
}
