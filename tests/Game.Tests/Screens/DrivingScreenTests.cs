
/*
 * Checks the screens used while driving: the HUD and its counter, the trips to shops and back, the
 * in-play ad countdown and the lever hints. A test sets the profile and remote settings before the
 * run starts, opens a screen, feeds input or ad events, and runs frames so that the game can
 * react. Time is simulated by the run, so waits are exact amounts of game time. Hints and the
 * countdown depend on the level number, so the MapLevel chosen in a test matters.
 */
namespace Wheelhouse.Tests.Screens;

public class DrivingScreenTests
{
    /// <summary>
    /// The price is 7, the coinList entry at indexCoin 0. With 3 coins the counter shows the coins,
    /// 3/7. From 7 coins up the game is ready and the rows follow the coins in the machine: 0 gives
    /// 0/7, 2 gives 2/7, and 9 is capped to 7/7.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "3/7", 3f / 7f, false)]
    [InlineData(7, 0, "0/7", 0f, true)]
    [InlineData(9, 2, "2/7", 2f / 7f, true)]
    // Coins left in the machine past its price read as a full counter.
    [InlineData(12, 9, "7/7", 1f, true)]
    public void The_coin_counter_counts_towards_the_next_coin_game_and_says_when_it_can_be_played(int coins, int gachaCoins, string text, float fill, bool ready)
    {
        using var run = new ScreenRun(profile: p => { p.MapLevel = 3; p.playerCoin = coins; p.playerCoinGacha = gachaCoins; p.coinList = [7, 10]; p.indexCoin = 0; });
        var hud = run.Open<UIInGame>();
        Assert.Equal(text, hud.m_coin!.text);
        Assert.Equal(fill, hud.m_fill!.fillAmount, 4);
        Assert.Equal(ready, hud.m_ready!.activeSelf);
    }

    [Theory]
    [InlineData("pointer")]
    [InlineData("key")]
    [InlineData("pad trigger")]
    [InlineData("key held since before")]
    public void Touching_the_screen_or_taking_the_wheel_from_the_keyboard_slides_the_hud_away_and_ends_the_garage_hint(string how)
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 4);
        if (how == "key held since before")
        {
            // The key goes down before the HUD exists, so there is no fresh press for it to
            // notice. The HUD must still slide away, and the hint is not shown at all.
            run.H.Platform.Queue(s => s.SetKey(Key.Up, true));
            run.App.RunFrames(2);
        }
        var hud = run.Open<UIInGame>();
        Assert.Equal(how != "key held since before", run.IsShown<UITutorailGarages>());
        run.H.Platform.Queue(s =>
        {
            if (how == "key") s.SetKey(Key.Up, true);
            else if (how == "pad trigger") s.SetPadAxis(PadAxis.RightTrigger, 1f);
            else if (how == "pointer") s.SetPointer(true);
        });
        // The release is queued as a step of its own; put in the same step as the press, it would
        // cancel it before the game could read it.
        run.H.Platform.Queue(s => { s.SetKey(Key.Up, false); s.SetPointer(false); s.SetPadAxis(PadAxis.RightTrigger, 0f); });
        run.App.RunFrames(3);
        Assert.True(hud.m_animator!.GetBool("Exit"));
        Assert.False(run.IsShown<UITutorailGarages>());
        // The flag is set in the held-key case too, where the hint never appeared.
        Assert.True(run.Profile.isTutorailGaragas);
    }

    [Fact]
    public void A_tap_on_a_screen_over_the_level_leaves_the_garage_hint_for_when_it_closes()
    {
        // Level 4 is where the garage hint shows, and the tap below lands while the daily screen
        // covers it.
        using var run = new ScreenRun(s => s.DailyRewardMode = 1, p => p.MapLevel = 4);
        run.Open<UIInGame>();
        Assert.True(run.IsShown<UITutorailGarages>());
        var daily = run.Open<UIDailyReward>();
        run.H.Platform.Queue(s => s.SetPointer(true));
        run.H.Platform.Queue(s => s.SetPointer(false));
        run.App.RunFrames(3);
        // The flag would end the hint for good, so a tap meant for the covering screen must not
        // set it.
        Assert.False(run.Profile.isTutorailGaragas);

        daily.Hide();
        run.App.RunFrames(2);
        Assert.True(run.IsShown<UITutorailGarages>());
    }

    [Fact]
    public void A_coin_picked_up_while_driving_moves_the_counter_at_once()
    {
        using var run = new ScreenRun(profile: p => { p.MapLevel = 3; p.playerCoin = 3; p.coinList = [7, 10]; p.indexCoin = 0; });
        var hud = run.Open<UIInGame>();
        // Only the profile changes and nothing is told to refresh; the HUD has to pick up the new
        // value within one frame.
        run.Profile.playerCoin++;
        run.App.Frame();
        Assert.Equal("4/7", hud.m_coin!.text);
        Assert.Equal(4f / 7f, hud.m_fill!.fillAmount, 4);
    }

    [Theory]
    [InlineData("Restart")]
    [InlineData("Settings")]
    [InlineData("Garage")]
    [InlineData("Customize")]
    [InlineData("Spin")]
    [InlineData("DailyReward")]
    public void Hud_buttons_ask_for_an_interstitial_only_when_the_switch_is_on(string button)
    {
        foreach (int on in new[] { 0, 1 })
        {
            using var run = new ScreenRun(s => { s.ShowInterButton = on; s.DailyRewardMode = 1; }, p => p.MapLevel = 3);
            var hud = run.Open<UIInGame>();
            // Counted after the HUD is open, so an ad request made on the way in is not blamed on
            // the button.
            int before = run.AdCalls;
            run.Press(hud, button);
            Assert.Equal(on == 1 ? before + 1 : before, run.AdCalls);
        }
    }

    [Fact]
    public void The_daily_button_keeps_its_content_state_unless_the_daily_reward_is_on()
    {
        // The first run is disposed at the end of this statement, before the second starts, so the
        // two games do not overlap.
        using (var off = new ScreenRun(s => s.DailyRewardMode = 0, p => p.MapLevel = 3))
            Assert.False(ScreenRun.ButtonOf(off.Open<UIInGame>(), "DailyReward").sceneObject.activeSelf);
        using var on = new ScreenRun(s => s.DailyRewardMode = 1, p => p.MapLevel = 3);
        Assert.True(ScreenRun.ButtonOf(on.Open<UIInGame>(), "DailyReward").sceneObject.activeSelf);
    }

    [Fact]
    public void Spin_opens_the_configured_coin_game_and_leaves_driving()
    {
        using var run = new ScreenRun(s => s.TestRewardLuckiSpin = 1, p => p.MapLevel = 3);
        var hud = run.Open<UIInGame>();
        run.Press(hud, "Spin");
        Assert.True(run.IsShown<UIGacha>());
        Assert.True(run.H.Manager.isShowButtonRewardGacha);
        // Records that the coin game was entered from the HUD; it is cleared again once the game
        // is closed.
        Assert.True(run.Profile.isSpinHome);
        Assert.False(run.IsShown<UIInGame>());
    }

    [Fact]
    public void Closing_the_coin_game_opened_from_the_hud_goes_back_to_driving()
    {
        using var run = new ScreenRun(s => s.TestRewardLuckiSpin = 1, p => p.MapLevel = 3);
        run.Press(run.Open<UIInGame>(), "Spin");
        run.H.UI.Get<UIGacha>()!.Hide();
        run.App.Frame();
        // The return must happen in the same scene; a reload could also bring the HUD back but
        // would restart the level.
        Assert.Equal(0, run.SceneLoads);
        Assert.True(run.IsShown<UIInGame>());
        Assert.False(run.Profile.isSpinHome);
    }

    [Theory]
    [InlineData("Garage")]
    [InlineData("Customize")]
    public void Closing_the_garage_or_the_cab_shop_goes_back_to_driving(string button)
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 3);
        // The cab screen depends on the vehicle of the current stage, so its type is looked up
        // instead of named.
        var cab = LevelManager.CabViewType(LevelManager.StagecurrentVehicle)!;
        bool CabShown() => run.H.UI.ActiveElements.Any(e => e.GetType() == cab && !e.IsDestroyed);
        run.Press(run.Open<UIInGame>(), button);
        Assert.False(CabShown());
        // The reference is taken while the shop is open, because it is needed after Back to see
        // that the shop was destroyed.
        UIElement shop = button == "Garage" ? run.H.UI.Get<UIGarageCustomize>()! : run.H.UI.Get<UICustomizeVehicles>()!;

        run.Press(shop, "Back");
        run.App.Frame();

        Assert.True(shop.IsDestroyed);
        Assert.True(run.IsShown<UIInGame>());
        Assert.True(CabShown());
    }

    [Fact]
    public void A_level_hint_stays_under_a_screen_with_the_backdrop()
    {
        using var run = new ScreenRun(p => { }, p => p.MapLevel = 1);
        var daily = run.Open<UIDailyReward>();
        var hint = run.Open<UITutorialLevel2>();
        // Siblings are drawn in order, so the lower index lies underneath. The hint is opened last
        // and would land on top if it were simply appended.
        Assert.True(hint.transform.GetSiblingIndex() < daily.transform.GetSiblingIndex());
    }

    [Fact]
    public void Settings_switch_the_profile_and_closing_brings_the_hud_back()
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 3);
        var hud = run.Open<UIInGame>();
        run.Press(hud, "Settings");
        var settings = run.H.UI.Get<UISetting>()!;
        Assert.True(run.IsShown<UISetting>());
        Assert.False(run.IsShown<UIInGame>());

        settings.toggleMusic!.OnPointerClick(new PointerEventData());
        settings.toggleVibrate!.OnPointerClick(new PointerEventData());
        Assert.False(run.Profile.musicOn);
        Assert.False(run.Profile.vibrateOn);
        Assert.True(run.Profile.soundOn);
        // The image is the mark for switched off: opaque for music, which was just turned off, and
        // transparent for sound, which is still on.
        Assert.Equal(1f, settings.imageMusic!.color.a);
        Assert.Equal(0f, settings.imageSound!.color.a);

        run.Press(settings, "Close");
        Assert.False(run.IsShown<UISetting>());
        Assert.True(run.IsShown<UIInGame>());
        // Settings are only hidden on closing, unlike the garage and the cab shop, which are
        // destroyed.
        Assert.False(settings.IsDestroyed);
    }

    [Fact]
    public void The_interstitial_countdown_reads_5_to_1_then_asks_for_the_ad()
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 5);
        run.Net.ReportInterstitialReady();
        var countdown = run.Open<UICountDownInter>();
        var texts = new List<string>();
        run.App.RunUntil(() =>
        {
            // Adds a text only when it differs from the last one, so many frames of the same
            // second give one entry. The destroyed check comes first so that the label is not read
            // after the countdown has gone.
            if (!countdown.IsDestroyed && (texts.Count == 0 || texts[^1] != countdown.countdownText!.text)) texts.Add(countdown.countdownText!.text);
            return countdown.IsDestroyed;
        }, 6f);
        Assert.Equal(["Ads in 5 Seconds", "Ads in 4 Seconds", "Ads in 3 Seconds", "Ads in 2 Seconds", "Ads in 1 Seconds"], texts);
        Assert.Equal(1, run.Net.Count("ShowInterstitial"));
        Assert.InRange(run.App.Clock.UnscaledTime, 5f, 6f);
    }

    [Theory]
    [InlineData("driving", true)]
    [InlineData("won", false)]
    [InlineData("in the garage", false)]
    [InlineData("at the free gift", false)]
    public void The_interstitial_countdown_runs_while_the_level_is_played_and_not_on_the_win_screen_or_in_a_shop(string where, bool counted)
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 5);
        run.Net.ReportInterstitialReady();
        if (where == "won") GameManager.Instance.ChangeStateEnd();
        if (where == "in the garage") OverDriving.Open<UIGarageCustomize>();
        if (where == "at the free gift") run.Open<UIFreeGift>();
        // The countdown lasts five seconds and ends with the period, so four seconds before the
        // end it has been up for about one.
        run.App.RunSeconds(LevelManager.InterPeriod - 4f);
        Assert.Equal(counted, run.IsShown<UICountDownInter>());
    }

    [Fact]
    public void A_rewarded_video_starts_the_in_play_ad_period_afresh()
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 5);
        run.Net.ReportInterstitialReady();
        run.App.RunSeconds(LevelManager.InterPeriod - 10f);
        run.Net.ReportRewardedClosed();
        // Ten seconds were left and eight pass, which leaves two on the old period, well inside
        // its five-second countdown.
        run.App.RunSeconds(8f); // the old period's countdown would be up now
        Assert.False(run.IsShown<UICountDownInter>());
        // Together with the eight seconds above this makes InterPeriod minus 4 since the video
        // closed, about one second into the new countdown.
        run.App.RunSeconds(LevelManager.InterPeriod - 4f - 8f);
        Assert.True(run.IsShown<UICountDownInter>());
    }

    [Fact]
    public void A_countdown_up_when_a_shop_opens_waits_for_the_visit_and_counts_afresh_back_on_the_road()
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 5);
        run.Net.ReportInterstitialReady();
        run.App.RunSeconds(LevelManager.InterPeriod - 4f);
        Assert.True(run.IsShown<UICountDownInter>());

        var garage = OverDriving.Open<UIGarageCustomize>()!;
        // Taken after the garage has opened, so only ads shown during the visit count.
        int shown = run.Net.Count("ShowInterstitial");
        // Longer than a whole countdown, so one that was merely hidden would have run out and
        // shown its ad.
        run.App.RunSeconds(8f);
        Assert.False(run.IsShown<UICountDownInter>());
        Assert.Equal(shown, run.Net.Count("ShowInterstitial"));

        garage.Hide();
        OverDriving.Back();
        run.App.RunFrames(2);
        Assert.True(run.IsShown<UICountDownInter>());
    }

    [Fact]
    public void An_interstitial_that_closes_while_the_countdown_is_up_cancels_the_countdown()
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 5);
        run.Net.ReportInterstitialReady();
        run.Open<UICountDownInter>();
        run.Net.ReportInterstitialClosed();
        // Six seconds outlast the five-second countdown, so an uncancelled one would have asked
        // for its ad by now.
        run.App.RunSeconds(6f);
        Assert.False(run.IsShown<UICountDownInter>());
        Assert.Equal(0, run.Net.Count("ShowInterstitial"));
    }

    /// <summary>
    /// MapLevel counts from 0, so 4 and 12 are levels 5 and 13.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    public void At_levels_5_and_13_the_tow_lever_hint_hides_while_held_and_returns_with_its_second_picture(int mapLevel)
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = mapLevel);
        // This flag is static and outlives a run, so it is cleared here and again at the end to
        // keep it from leaking into other tests.
        PlayerTrigger.isDone = false;
        var lever = run.Open<UIControllTowTruck>();
        Assert.True(run.IsShown<UITutorialLevel4>());
        // The lever's own animation is off while the hint is up; on a level without the hint it
        // stays enabled.
        Assert.False(lever.m_animator!.enabled);
        var hint = run.H.UI.Get<UITutorialLevel4>()!;
        run.App.Frame();
        Assert.True(hint.state1!.activeSelf);

        lever.m_Joystick!.joystickHeld = true;
        run.App.RunFrames(2);
        Assert.False(run.IsShown<UITutorialLevel4>());
        Assert.True(run.Profile.isTutorialLevel4);

        lever.m_Joystick.joystickHeld = false;
        // Stands for the car being hooked. The joystick takes the flag over into its own isDone,
        // and the hint then comes back with its second picture.
        PlayerTrigger.isDone = true;
        run.App.RunFrames(2);
        Assert.True(lever.m_Joystick.isDone);
        Assert.True(run.IsShown<UITutorialLevel4>());
        // Fetched again because the hint was taken down in between and the earlier reference may
        // no longer be the one on screen.
        var again = run.H.UI.Get<UITutorialLevel4>()!;
        Assert.True(again.state2!.activeSelf);
        Assert.False(again.state1!.activeSelf);

        // Held again with the car hooked: hidden, not made and destroyed anew every frame.
        lever.m_Joystick.joystickHeld = true;
        run.App.RunFrames(2);
        Assert.False(run.IsShown<UITutorialLevel4>());
        lever.m_Joystick.joystickHeld = false;
        run.App.RunFrames(2);
        Assert.True(run.IsShown<UITutorialLevel4>());

        // Activating the lever ends the hint even though nobody is holding it.
        lever.m_Joystick.isActive = true;
        run.App.RunFrames(2);
        Assert.False(run.IsShown<UITutorialLevel4>());
        PlayerTrigger.isDone = false;
        run.H.AssertNoErrors();
    }

    /// <summary>
    /// At MapLevel 9 the level hint is shown and the hand stays hidden; at 10 there is no hint and
    /// the hand appears. Holding the lever leaves the hand hidden in both cases.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_lever_screens_own_hand_wiggles_until_the_lever_is_held_and_stands_aside_for_a_level_hint(int mapLevel, bool handShown)
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = mapLevel);
        var lever = run.Open<UIControllPalma>();
        var hand = lever.m_Joystick!.transform.Find("Hand")!.sceneObject;
        run.App.Frame();
        Assert.Equal(handShown, hand.activeSelf);
        Assert.Equal(!handShown, run.IsShown<UITutorialLevel5>());

        lever.m_Joystick.joystickHeld = true;
        run.App.Frame();
        Assert.False(hand.activeSelf);
        run.H.AssertNoErrors();
    }

    [Fact]
    public void Away_from_level_5_the_tow_lever_shows_no_hint()
    {
        using var run = new ScreenRun(profile: p => p.MapLevel = 6);
        var lever = run.Open<UIControllTowTruck>();
        lever.m_Joystick!.joystickHeld = true;
        run.App.RunFrames(2);
        Assert.False(run.IsShown<UITutorialLevel4>());
        // Holding the lever must not mark the hint as done on a level that never showed it, or it
        // would be lost for level 5.
        Assert.False(run.Profile.isTutorialLevel4);
        Assert.True(lever.m_animator!.enabled);
    }
}
