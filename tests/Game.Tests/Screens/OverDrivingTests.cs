
/*
 * Compares two ways into the daily reward screen while a cab is out. Opened from the HUD button,
 * it takes the cab and HUD away, and leaving it brings them back together with the title screen.
 * Shown directly, it returns to the cab and HUD without the title.
 */
namespace Wheelhouse.Tests.Screens;

public sealed class OverDrivingTests
{
    [Fact]
    public void The_daily_reward_from_the_hud_leaves_driving_and_hands_it_back_while_the_levels_own_showing_keeps_the_cab()
    {
        using var run = new ScreenRun(s => s.DailyRewardMode = 1, p => p.MapLevel = 3);
        var cab = LevelManager.CabViewType(LevelManager.StagecurrentVehicle)!;
        // Matches the exact type, since the cab's screen is known only at run time.
        bool CabShown() => run.H.UI.ActiveElements.Any(e => e.GetType() == cab && !e.IsDestroyed);
        LevelManager.Instance.SpawnSteeringWheel();
        run.Press(run.Open<UIInGame>(), "DailyReward");
        Assert.False(CabShown());
        Assert.False(run.IsShown<UIInGame>());

        run.Press(run.H.UI.Get<UIDailyReward>()!, "Leave");
        Assert.True(CabShown());
        Assert.True(run.IsShown<UIInGame>());
        Assert.True(run.IsShown<UITitleStart>());

        run.H.UI.HideAll();
        LevelManager.Instance.SpawnSteeringWheel();
        run.Press(run.Open<UIDailyReward>(), "Leave");
        Assert.True(CabShown());
        Assert.True(run.IsShown<UIInGame>());
        Assert.False(run.IsShown<UITitleStart>());
    }
}
