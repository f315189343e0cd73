/*
 * Checks the daily reward calendar: when a level start opens it, what each claim pays and when it
 * may open again. Each test builds a ScreenRun with the free gift off and the wall clock set to a
 * fixed morning, then moves the clock by hand. StartLevel follows the route that applies the daily
 * rules, while Open brings the screen up directly. The profile carries the state between steps:
 * dailyBonus.currentIndex is the day to pay, counted from zero, and lastTimePlayGame is the moment
 * the day is counted from.
 */
using Wheelhouse.Tests.Screens;

namespace Wheelhouse.Tests.Economy;

public class DailyRewardTests
{
    static readonly DateTime Morning = new(2026, 12, 24, 9, 0, 0);

    /// <summary>A game on <see cref="Morning"/> with no free gift, so level starts come down to the daily rules.</summary>
    static ScreenRun Run(Action<UserData>? profile = null)
    {
        var run = new ScreenRun(s => s.TestFreeGift = 0, p =>
        {
            p.playerCash = 1000;
            // The test's own settings run after the common ones, so they can override the starting
            // cash of 1000.
            profile?.Invoke(p);
        });
        run.App.WallClock.Set(Morning);
        return run;
    }

    /// <summary>
    /// A closed calendar can still be listed for a while, so destroyed ones are passed over; null
    /// means none is open.
    /// </summary>
    static UIDailyReward? Shown(ScreenRun run) =>
        run.H.UI.ActiveElements.OfType<UIDailyReward>().FirstOrDefault(d => !d.IsDestroyed);

    static void StartLevel(ScreenRun run)
    {
        run.H.ReloadGame();
        run.App.Frame();
    }

    [Fact]
    public void A_new_player_meets_the_calendar_at_the_second_level_on_day_1_with_the_first_claim()
    {
        // Level 0 is a new player's first, and it must start without the calendar; raising it to 1
        // is what lets the calendar open.
        using var run = Run(p => p.MapLevel = 0);
        StartLevel(run);
        Assert.Null(Shown(run));

        run.Profile.MapLevel = 1;
        StartLevel(run);
        var daily = Shown(run);
        Assert.NotNull(daily);
        Assert.Equal(0, run.Profile.dailyBonus.currentIndex);
        Assert.True(ScreenRun.ButtonOf(daily!, "ClaimFirst").sceneObject.activeSelf);
        Assert.False(ScreenRun.ButtonOf(daily!, "ClaimByAd").sceneObject.activeSelf);
        Assert.Equal("100", daily!.textLabel!.text);

        var tiles = daily.GetComponentsInChildren<ItemDailyBonus>();
        Assert.Equal(7, tiles.Count);
        Assert.Equal(["Day 1", "Day 7"], new[] { tiles[0].dayIndex!.text, tiles[6].dayIndex!.text });
        Assert.True(tiles[0].activeObject!.activeSelf);
        Assert.False(tiles[1].activeObject!.activeSelf);

        int before = run.Profile.playerCash;
        run.Press(daily, "ClaimFirst");
        // Day 1 pays the 100 shown on the label and moves the index from 0 to 1.
        Assert.Equal(before + 100, run.Profile.playerCash);
        Assert.Equal(1, run.Profile.dailyBonus.currentIndex);
        Assert.True(run.Profile.isFirstClaim);
        // The screen stays open while the coins fly, so the normal claim has to be out of action
        // or the next day could be taken at once.
        Assert.False(ScreenRun.ButtonOf(daily, "ClaimDay").interactable);
        Assert.True(tiles[0].completeObject!.activeSelf, "the day just paid shows its tick while the coins fly");
        // Five seconds is enough for the coins to land and the screen to close itself back to the
        // HUD.
        run.App.RunSeconds(5f);
        Assert.True(daily.IsDestroyed);
        Assert.True(run.IsShown<UIInGame>());
        run.H.AssertNoErrors();
    }

    [Fact]
    public void A_claim_on_day_3_keeps_the_calendar_shut_until_a_day_has_passed()
    {
        using var run = Run(p =>
        {
            p.MapLevel = 4;
            p.isFirstClaim = true;
            p.dailyBonus.isFirst = true;
            // Index 2 is day 3, which pays 300: the cash goes from 1000 to 1300 and the index to
            // 3. Tile 1, day 2, already shows its tick.
            p.dailyBonus.currentIndex = 2;
        });
        // The day is counted from this stamp, so it must agree with the clock that Run sets.
        run.Profile.lastTimePlayGame = DateText.Write(Morning);
        var daily = run.Open<UIDailyReward>();
        Assert.Equal("300", daily.textLabel!.text);
        Assert.True(daily.GetComponentsInChildren<ItemDailyBonus>()[1].completeObject!.activeSelf);
        run.Press(daily, "ClaimDay");
        Assert.Equal((1300, 3, true), (run.Profile.playerCash, run.Profile.dailyBonus.currentIndex, run.Profile.isShowDailyReward));
        run.App.RunSeconds(5f);

        // A day is 1440 minutes. 1439 is one minute short and keeps the calendar shut; 1441,
        // further down, is one past and opens it.
        run.App.WallClock.Set(Morning.AddMinutes(1439));
        StartLevel(run);
        Assert.Null(Shown(run));

        // The clock turned back counts as the same day.
        run.App.WallClock.Set(Morning.AddDays(-3));
        StartLevel(run);
        Assert.Null(Shown(run));

        // The HUD still opens it, without the claim.
        var fromHud = run.Open<UIDailyReward>();
        Assert.False(ScreenRun.ButtonOf(fromHud, "ClaimDay").sceneObject.activeSelf);
        run.Press(fromHud, "Leave");
        Assert.True(fromHud.IsDestroyed);
        Assert.True(run.IsShown<UIInGame>());

        run.App.WallClock.Set(Morning.AddMinutes(1441));
        StartLevel(run);
        Assert.NotNull(Shown(run));
        // Opening on a new day clears the mark of the last claim and moves the stamp to the
        // present, so the next day is counted from here.
        Assert.False(run.Profile.isShowDailyReward);
        Assert.Equal(DateText.Write(Morning.AddMinutes(1441)), run.Profile.lastTimePlayGame);
    }

    [Fact]
    public void Past_the_last_day_the_screen_shows_day_7_and_only_the_ad_claim_pays_it_again()
    {
        using var run = Run(p =>
        {
            p.MapLevel = 9;
            p.isFirstClaim = true;
            p.dailyBonus.isFirst = true;
            // Index 7 is one past the seventh tile; opening the screen brings it back to 6, which
            // is day 7 with its 2000.
            p.dailyBonus.currentIndex = 7;
        });
        var daily = run.Open<UIDailyReward>();
        Assert.Equal(6, run.Profile.dailyBonus.currentIndex);
        Assert.Equal("2000", daily.textLabel!.text);
        Assert.False(ScreenRun.ButtonOf(daily, "ClaimDay").sceneObject.activeSelf);

        // A failed ad gives the button back.
        run.Net.ReportRewardedReady();
        run.Press(daily, "ClaimByAd");
        Assert.False(ScreenRun.ButtonOf(daily, "ClaimByAd").interactable);
        run.FinishRewarded(watched: false);
        Assert.True(ScreenRun.ButtonOf(daily, "ClaimByAd").interactable);
        Assert.Equal(1000, run.Profile.playerCash);

        run.Net.ReportRewardedReady();
        run.Press(daily, "ClaimByAd");
        run.FinishRewarded(watched: true);
        // The watched ad pays 2000 on top of 1000 and moves the index to 7 again, so the next
        // opening would come back to day 7 once more.
        Assert.Equal((3000, 7), (run.Profile.playerCash, run.Profile.dailyBonus.currentIndex));
    }

    [Fact]
    public void A_day_that_pays_no_money_shows_its_label_and_still_plays_the_coin_flight()
    {
        using var run = Run(p => p.MapLevel = 2);
        var daily = run.H.UI.Get<UIDailyReward>()!;
        // The day's data and the tile count are changed before Show, so that the label and the
        // tiles come up with them.
        daily.imagesDataBonus[0] = new DataDailyBonus { enumType = EnumTypeBonus.D1, num = 0, numitem = "Surprise" };
        // More tiles asked for than the calendar has days: one tile per day, the last one the special tile.
        daily.num = 12;
        daily.Show();
        run.App.Frame();
        Assert.Equal(7, daily.GetComponentsInChildren<ItemDailyBonus>().Count);
        Assert.Equal("Surprise", daily.textLabel!.text);
        Assert.Equal("Surprise", daily.GetComponentsInChildren<ItemDailyBonus>()[0].totalItem!.text);
        run.Press(daily, "ClaimFirst");
        run.App.RunSeconds(2f);
        // With num at 0 the cash stays at 1000, so the sound is the evidence that the claim still
        // played its effects.
        Assert.Equal(1000, run.Profile.playerCash);
        Assert.Contains(run.H.Sounds, s => s.Clip.EndsWith("filppaper", StringComparison.Ordinal));
    }
}
