/*
 * Opens screens by hand with autoplay on and notes, through listeners on their buttons, what the
 * autopilot presses. StartRun only sets the options; a test starts the pilot itself with
 * Autopilot.Ensure. The win and lose screens are open before that, while the revive test starts
 * the pilot first and keeps it over several screens, as its choice depends on the revives already
 * used.
 */
using Wheelhouse.Tests.Screens;

namespace Wheelhouse.Tests.Autoplay;

/// <summary>The autopilot on the screens between the driving: which button it presses, and when.</summary>
public sealed class ScreenPilotTests
{
    static ScreenRun StartRun()
    {
        var run = new ScreenRun(profile: p => p.MapLevel = 3);
        LaunchOptions.Current = new LaunchOptions { Autoplay = true };
        return run;
    }

    /// <summary>
    /// Gives back a reader, not a number: the listener and the reader share one captured variable,
    /// so later clicks are seen.
    /// </summary>
    static Func<int> Clicks(UIElement screen, string name)
    {
        int clicks = 0;
        ScreenRun.ButtonOf(screen, name).onClick.AddListener(() => clicks++);
        return () => clicks;
    }

    [Fact]
    public void The_win_screen_waits_for_an_interstitial_over_its_continue_button()
    {
        using var run = StartRun();
        var win = run.Open<UIWin>();
        // Runs past the delays of the panel and its button, so that only the ad is left to hold
        // the press back.
        run.App.RunSeconds(UIWin.PanelDelay + UIWin.NextButtonDelay + 0.5f);
        bool open = true;
        // The ad does not close by itself; its last callback clears the flag that each press on
        // continue records.
        HouseAd.Show(HouseAdKind.Interstitial, 4f, 2f, autoClose: false, static _ => { }, _ => open = false);
        Func<bool> covered = () => open;
        var pressedWhileCovered = new List<bool>();
        ScreenRun.ButtonOf(win, "Next").onClick.AddListener(() => pressedWhileCovered.Add(covered()));
        Autopilot.Ensure();

        run.App.RunSeconds(1.8f);
        Assert.Empty(pressedWhileCovered);
        Assert.True(run.App.RunUntil(() => pressedWhileCovered.Count > 0, 6f), "continue was never pressed");
        // Time for a second press to show itself: the list must hold one entry, made with the ad
        // gone.
        run.App.RunSeconds(1f);
        Assert.Equal([false], pressedWhileCovered);
        run.H.AssertNoErrors();
    }

    [Fact]
    public void The_lose_screen_is_left_by_retry()
    {
        using var run = StartRun();
        var lose = run.Open<UILose>();
        var retry = Clicks(lose, "Retry");
        // A base to compare with, so only a load that follows the pilot's start ends the wait.
        int loads = run.SceneLoads;
        Autopilot.Ensure();

        Assert.True(run.App.RunUntil(() => run.SceneLoads > loads, 3f));
        Assert.Equal(1, retry());
        run.H.AssertNoErrors();
    }

    [Fact]
    public void A_level_is_revived_twice_and_then_given_up()
    {
        using var run = StartRun();
        Autopilot.Ensure();
        var pressed = new List<string>();
        // One screen more than the revives allowed: with two, i = 0 and 1 are revived and i = 2 is
        // declined.
        for (int i = 0; i <= ScreenPilot.MaxRevives; i++)
        {
            var screen = run.Open<UIRevive>();
            ScreenRun.ButtonOf(screen, "Revive").onClick.AddListener(() => pressed.Add("Revive"));
            ScreenRun.ButtonOf(screen, "NoThanks").onClick.AddListener(() => pressed.Add("NoThanks"));
            // Each screen adds one press, so on the second, where i is 1, the wait lasts until the
            // list holds two.
            Assert.True(run.App.RunUntil(() => pressed.Count > i, screen.countdownDuration + 2f), $"nothing pressed on revive screen {i + 1}");
            run.App.RunFrames(2);
        }
        Assert.Equal(["Revive", "Revive", "NoThanks"], pressed);
        run.H.AssertNoErrors();
    }
}
