/*
 * Checks that a tap on the banner stays off the controls below it, and that an expanded banner
 * folds while the wheel or a shop needs the space. The tests create the banner directly and run a
 * frame, in which it decides whether it may stay open.
 */
namespace Wheelhouse.Tests.Screens;

/// <summary>A press on the dashboard reaches one control: whatever lies on top takes it, nothing under it sees it.</summary>
public class DashboardPressTests
{
    [Fact]
    public void Folding_the_banner_over_the_lever_leaves_the_gear_alone()
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 3);
        LevelManager.Instance.SpawnSteeringWheel();
        run.App.RunSeconds(0.5f);
        var wheel = SteeringWheel.instance!;
        // The gear is remembered, not assumed, so the check holds whichever gear the level starts
        // in.
        bool reverse = wheel.isBtn_R;
        var banner = HouseBanner.Create("[Test banner]", top: false, expanded: true);
        run.App.Frame();
        run.Tap(banner.FoldButton);
        Assert.False(banner.Expanded);
        Assert.Equal(reverse, wheel.isBtn_R);
        Assert.False(wheel.wheelBeingHeld);
    }

    [Fact]
    public void The_collapsible_banner_stays_folded_while_the_wheel_can_be_driven()
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 3);
        var open = HouseBanner.Create("[Test banner]", top: false, expanded: true);
        run.App.Frame();
        // Without the wheel the same banner stays open, so the fold seen below is due to the
        // wheel.
        Assert.True(open.Expanded);
        open.Destroy();

        LevelManager.Instance.SpawnSteeringWheel();
        run.App.Frame();
        var banner = HouseBanner.Create("[Test banner]", top: false, expanded: true);
        run.App.Frame();
        Assert.False(banner.Expanded);
    }

    [Fact]
    public void The_collapsible_banner_folds_while_a_shop_or_prize_screen_is_up()
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 3);
        foreach (var open in new Action[] { () => run.Open<UIGarageCustomize>(), () => run.Open<UIFreeGift>(), () => run.Open<UIWin>() })
        {
            open();
            var banner = HouseBanner.Create("[Test banner]", top: false, expanded: true);
            run.App.Frame();
            Assert.False(banner.Expanded);
            banner.Destroy();
            // Clears the screen before the next pass, so that one screen cannot fold the banner on
            // behalf of another.
            run.H.UI.HideAll();
            run.App.Frame();
        }
    }
}
