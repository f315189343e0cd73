/*
 * Follows pausing from each of its triggers, the pause key and the loss of window focus, to the
 * ways out of it: resume, settings and back, restart and quit. Playing sets up the common start, a
 * level with the steering wheel out and the HUD shown. Time.timeScale is the state to watch, at 0
 * while paused and 1 when play goes on. The pause key does other work first when it can: it leaves
 * full screen or closes the screen on top.
 */
namespace Wheelhouse.Tests.Screens;

public class PauseTests
{
    static ScreenRun Playing()
    {
        var run = new ScreenRun(null, p => p.MapLevel = 3);
        LevelManager.Instance.SpawnSteeringWheel();
        run.H.UI.Get<UIInGame>()!.Show();
        run.App.RunFrames(2);
        return run;
    }

    [Fact]
    public void Escape_pauses_play_with_the_clock_stopped_and_the_music_held_and_escape_again_resumes_it()
    {
        using var run = Playing();
        var music = AudioManager.instance!.m_BgmSource!;
        Assert.True(music.isPlaying);

        run.H.TapKey(Key.Escape);
        Assert.True(run.IsShown<UIPause>());
        Assert.Equal(0f, Time.timeScale);
        Assert.False(music.isPlaying);
        float clock = Time.time;
        run.H.Platform.Queue(s => s.SetKey(Key.Up, true));
        // Thirty frames still run while paused, so an unchanged Time.time shows a stopped clock
        // rather than an idle app. The held key must not reach the wheel either.
        run.App.RunFrames(30);
        Assert.Equal(clock, Time.time);
        Assert.Equal(0f, SteeringWheel.instance!.ValueHolder);
        // The key is let go before resuming, so that no throttle is held when play goes on.
        run.H.Platform.Queue(s => s.SetKey(Key.Up, false));
        run.App.Frame();

        run.H.TapKey(Key.Escape);
        Assert.False(run.IsShown<UIPause>());
        Assert.Equal(1f, Time.timeScale);
        Assert.True(music.isPlaying);
    }

    [Fact]
    public void In_full_screen_escape_only_leaves_full_screen_and_the_next_escape_pauses()
    {
        using var run = Playing();
        Screen.fullScreen = true;
        run.H.TapKey(Key.Escape);
        Assert.False(Screen.fullScreen);
        Assert.False(run.IsShown<UIPause>());

        run.H.TapKey(Key.Escape);
        Assert.True(run.IsShown<UIPause>());
    }

    [Fact]
    public void Losing_the_window_pauses_play_and_saves_the_profile()
    {
        using var run = Playing();
        // The new amount is only in memory at this point, so finding it on disk afterwards proves
        // that losing focus wrote the profile.
        run.Profile.playerCash = 4321;
        run.H.Platform.Queue(s => s.Focused = false);
        run.App.Frame();
        Assert.True(run.IsShown<UIPause>());
        Assert.Contains("4321", run.H.StoreOnDisk().GetString(nameof(UserData)));
    }

    [Fact]
    public void Escape_closes_the_screen_on_top_instead_of_pausing()
    {
        using var run = Playing();
        run.Press(run.H.UI.Get<UIInGame>()!, "Settings");
        Assert.True(run.IsShown<UISetting>());

        run.H.TapKey(Key.Escape);
        Assert.False(run.IsShown<UISetting>());
        Assert.False(run.IsShown<UIPause>());
        Assert.True(run.IsShown<UIInGame>());
    }

    [Fact]
    public void Settings_opened_from_the_pause_screen_come_back_to_it_with_the_cab_left_as_it_was()
    {
        using var run = Playing();
        var wheel = SteeringWheel.instance!;
        run.H.TapKey(Key.Escape);
        run.Press(run.H.UI.Get<UIPause>()!, "Settings");
        Assert.True(run.IsShown<UISetting>());

        run.H.TapKey(Key.Escape);
        Assert.False(run.IsShown<UISetting>());
        Assert.True(run.IsShown<UIPause>());
        // Being the same instance and not destroyed shows that the trip through settings neither
        // removed nor rebuilt the wheel.
        Assert.Same(wheel, SteeringWheel.instance);
        Assert.False(wheel.IsDestroyed);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void A_remapped_pause_key_pauses_and_is_named_restart_reloads_the_level_on_a_running_clock_and_quit_ends_the_game()
    {
        using var run = Playing();
        // Null is the result expected from a binding that is accepted; the key press that follows
        // proves it took effect.
        Assert.Null(KeyMap.Bind(ControlAction.Pause, 0, Key.F1));
        run.H.TapKey(Key.F1);
        Assert.Equal("F1 to resume", run.H.UI.Get<UIPause>()!.resumeHint!.text);
        run.Press(run.H.UI.Get<UIPause>()!, "Restart");
        run.App.RunFrames(2);
        Assert.Equal(1, run.SceneLoads);
        // Pausing had set the scale to 0, and a level reloaded with it still there would stand
        // frozen.
        Assert.Equal(1f, Time.timeScale);

        // Quitting gets a game of its own, as the first has already been restarted. Both are
        // disposed when the test ends, the second one first.
        using var second = Playing();
        second.H.TapKey(Key.Escape);
        second.Press(second.H.UI.Get<UIPause>()!, "Quit");
        Assert.True(second.App.QuitRequested);
    }
}
