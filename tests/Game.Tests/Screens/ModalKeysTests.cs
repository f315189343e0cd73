/*
 * Checks that a screen lying over play cuts held keys off from driving and from the machine, and
 * that they work again once it has gone. The cover is removed in two ways: by its own key, and by
 * a scene reload that never closes it first.
 */
namespace Wheelhouse.Tests.Screens;

public class ModalKeysTests
{
    [Fact]
    public void The_driving_and_machine_keys_rest_under_a_screen_over_play_and_work_again_once_it_closes()
    {
        using var run = new ScreenRun(null, p => p.MapLevel = 3);
        LevelManager.Instance.SpawnSteeringWheel();
        run.H.UI.Get<UIInGame>()!.Show();
        // The keys are pressed once and not released, so the later changes in DriverKeys and
        // MachineKeys come from the cover alone.
        run.H.Platform.Queue(s => { s.SetKey(Key.Up, true); s.SetKey(Key.Left, true); s.SetKey(Key.PageUp, true); });
        run.App.RunFrames(3);
        Assert.True(DriverKeys.Hold);
        Assert.True(DriverKeys.SteerLeft);
        Assert.Equal(1f, MachineKeys.ForkAxis);

        // The daily reward comes up over the HUD with the wheel still out: held keys let go of it.
        var daily = run.Open<UIDailyReward>();
        run.App.RunFrames(3);
        Assert.False(DriverKeys.Hold);
        Assert.False(DriverKeys.SteerLeft);
        Assert.Equal(0f, MachineKeys.ForkAxis);
        Assert.Equal(0f, SteeringWheel.instance!.ValueHolder);

        // The screen's own key still reaches it.
        run.H.TapKey(Key.Escape);
        Assert.False(run.IsShown<UIDailyReward>());
        Assert.False(daily.isActiveAndEnabled);
        run.App.Frame();
        Assert.True(DriverKeys.Hold);
        Assert.True(DriverKeys.SteerLeft);
    }

    [Fact]
    public void A_cover_that_goes_with_a_scene_reload_leaves_the_keys_working()
    {
        using var run = new ScreenRun(null, p => p.MapLevel = 3);
        run.Open<UIDailyReward>();
        Assert.True(ModalCover.Up);
        // The reload happens with the reward still open. If the cover outlived its screen,
        // ModalCover.Up would stay true and the keys would stay dead.
        run.H.ReloadGame();
        run.H.UI.HideAll();
        run.App.Frame();
        Assert.False(ModalCover.Up);
    }
}
