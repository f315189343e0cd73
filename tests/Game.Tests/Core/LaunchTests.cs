
/*
 * Checks what Game.Launch sets up: one launcher object that outlives scene reloads, a list of
 * tasks run on each frame, and a clock in Unix seconds. The tests drive the app by hand through a
 * GameHarness, so a task or the clock is checked only after App.Frame has been stepped.
 */
namespace Wheelhouse.Tests.Core;

public class LaunchTests
{
    static int Launchers(App app) => app.Scenes.AllObjects(true).Count(o => o.name == Game.LauncherName);

    [Fact]
    public void Launch_makes_one_persistent_launcher_and_reloads_keep_the_same_profile()
    {
        using var h = new GameHarness();
        Game.Launch();
        Game.Launch();
        Assert.Equal(1, Launchers(h.App));
        Assert.True(Game.IsLaunched);

        h.LoadGame();
        var profile = h.Manager.userData;
        // The manager must hold the very object the data store hands out; a copy would let changes
        // made through one miss the other.
        Assert.Same(Game.Data.Load<UserData>(), profile);
        h.ReloadGame();
        Assert.Equal(1, Launchers(h.App));
        Assert.Same(profile, h.Manager.userData);
        Assert.Equal(60, h.App.TargetFrameRate);
        Assert.True(h.App.NeverSleep);
    }

    [Fact]
    public void Tasks_run_every_frame_in_order_and_are_held_once()
    {
        using var h = new GameHarness();
        Game.Launch();
        var calls = new List<string>();
        Action a = () => calls.Add("a"), b = () => calls.Add("b");
        Game.Update.AddTask(a);
        Game.Update.AddTask(b);
        // The second add of a changes nothing: the frame gives a, b rather than a, b, a.
        Game.Update.AddTask(a);

        h.App.Frame();
        Assert.Equal(["a", "b"], calls);

        Game.Update.RemoveTask(a);
        h.App.Frame();
        Assert.Equal(["a", "b", "b"], calls);
        Game.Update.RemoveAllTask();
        h.App.Frame();
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void The_clock_starts_at_the_current_unix_time()
    {
        using var h = new GameHarness();
        Game.Launch();
        h.App.Frame();
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // Two seconds either way absorb the cut to whole seconds and the time between the frame
        // and this reading.
        Assert.InRange(Game.Update.Current, now - 2, now + 2);
    }
}
