
/*
 * Plays through the win screen: its payouts, the bonus needle, replay, and the hand-over to a coin
 * game or the next level. The tests start from a shared helper that opens the screen over a
 * profile at level 3 with 1000 cash, then press buttons or call the screen's methods and let
 * frames run. Results are read from the profile, the number of scene loads, the sounds played and
 * the texts shown. Time has to be run forward by hand, because the panel, the buttons and the coin
 * flight come after delays.
 */
namespace Wheelhouse.Tests.Screens;

public class WinScreenTests
{
    /// <summary>
    /// The caller's profile changes run after the defaults, so they can override level and cash.
    /// The caller must dispose the returned run.
    /// </summary>
    static (ScreenRun run, UIWin win) Win(Action<RemoteConfig>? settings = null, Action<UserData>? profile = null)
    {
        var run = new ScreenRun(settings, p =>
        {
            p.MapLevel = 3;
            p.playerCash = 1000;
            profile?.Invoke(p);
        });
        return (run, run.Open<UIWin>());
    }

    [Fact]
    public void Continue_pays_exactly_70_counts_in_plain_digits_and_starts_the_next_level()
    {
        var (run, win) = Win();
        using var _ = run;
        Assert.Equal("1k", win.labelCash!.text);
        run.App.RunSeconds(UIWin.PanelDelay + UIWin.NextButtonDelay + 0.1f);
        run.Press(win, "Next");
        // The 70 is in the profile as soon as the button is pressed; the count-up that follows
        // only changes the text.
        Assert.Equal(1070, run.Profile.playerCash);
        Assert.False(ObjectOf(win, "Next").activeSelf);

        var seen = new List<string> { win.userCoinTxt!.text };
        int countStart = -1;
        // The condition doubles as a recorder: it notes the text at each check and the first frame
        // where it differs from the opening text, and ends the run once a scene load is seen.
        run.App.RunUntil(() =>
        {
            if (countStart < 0 && win.userCoinTxt.text != seen[0]) countStart = Time.frameCount;
            seen.Add(win.userCoinTxt.text);
            return run.SceneLoads > 0;
        }, 5f);
        Assert.Equal(1, run.SceneLoads);
        Assert.Contains("1070", seen);
        // The count-up ticks from its first frame.
        var tick = Assert.Single(run.H.Sounds, s => s.Clip == CoinFlight.CountSound);
        Assert.InRange(tick.Frame, countStart - 1, countStart + 1);
        // The abbreviated opening text is left out because it does not parse as a number. An
        // abbreviation later in the count would make the parse throw and fail the test.
        Assert.All(seen.Where(t => t != "1k"), t => Assert.InRange(int.Parse(t, System.Globalization.CultureInfo.InvariantCulture), 1000, 1070));
        Assert.Equal(4, run.Profile.MapLevel);
        Assert.Equal(1070, run.Profile.playerCash);
        run.H.AssertNoErrors();
    }

    [Fact]
    public void Claim_pays_350_only_after_the_rewarded_video_was_watched()
    {
        var (run, win) = Win();
        using var _ = run;
        run.Net.ReportRewardedReady();
        run.App.RunSeconds(UIWin.PanelDelay + 0.1f);

        run.Press(win, "Claim");
        Assert.Equal(1, run.Net.Count("ShowRewardedVideo"));
        // A video closed early pays nothing and leaves the claim open, so a second video can still
        // earn the 350, which is five times the plain 70.
        run.FinishRewarded(watched: false);
        Assert.Equal(1000, run.Profile.playerCash);

        run.Net.ReportRewardedReady();
        run.Press(win, "Claim");
        run.FinishRewarded(watched: true);
        Assert.Equal(1350, run.Profile.playerCash);

        run.App.RunSeconds(0.5f);
        // Once the claim is paid, neither continuing nor adding cash again may pay a second time.
        // The level still moves on from 3 to 4.
        win.NextGame();
        win.AddCash();
        Assert.Equal(1350, run.Profile.playerCash);
        run.App.RunSeconds(4f);
        Assert.Equal(4, run.Profile.MapLevel);
    }

    [Fact]
    public void Replay_plays_the_level_again_unpaid()
    {
        var (run, win) = Win();
        using var _ = run;
        run.Press(win, "Replay");
        Assert.Equal(1, run.SceneLoads);
        Assert.Equal((1000, 3), (run.Profile.playerCash, run.Profile.MapLevel));
    }

    /// <summary>
    /// The edges belong to the lower bonus: x -50 and 45 still give 2, while half a unit further
    /// out gives 3. The text is 70 times the multiplier, so 3 shows 210.
    /// </summary>
    [Theory]
    [InlineData(-50f, 2, "140")]
    [InlineData(-50.5f, 3, "210")]
    [InlineData(45f, 2, "140")]
    [InlineData(45.5f, 3, "210")]
    [InlineData(-200f, 5, "350")]
    public void The_needle_shows_the_bonus_under_it(float x, int multiplier, string bonus)
    {
        var (run, win) = Win();
        using var _ = run;
        // Stops the screen's running tweens, so that the position set next is the one the bonus is
        // worked out from.
        Tween.Kill(win);
        win.needleRect!.anchoredPosition = win.needleRect.anchoredPosition with { X = x };
        win.GetValue();
        Assert.Equal((multiplier, bonus), ((int)win.currentValue, win.text1Stage!.text));
    }

    [Fact]
    public void The_needle_swings_from_end_to_end()
    {
        var (run, win) = Win();
        using var _ = run;
        float min = 0, max = 0;
        // The condition never holds, so this samples the needle for the full 10.5 seconds to catch
        // both ends of the swing.
        run.App.RunUntil(() =>
        {
            min = MathF.Min(min, win.needleRect!.anchoredPosition.X);
            max = MathF.Max(max, win.needleRect.anchoredPosition.X);
            return false;
        }, 10.5f);
        Assert.InRange(max, 230f, 235f);
        Assert.InRange(min, -235f, -225f);
    }

    [Theory]
    [InlineData(7, 1, true)]
    [InlineData(6, 1, false)]
    public void Enough_coins_open_the_coin_game_instead_of_the_next_level(int coins, int coinGame, bool opens)
    {
        // The price is the entry of the coin list at the current index, here 7. Having exactly 7
        // coins is enough and 6 is not, and the level counter goes up in both cases.
        var (run, win) = Win(s => s.TestRewardLuckiSpin = coinGame, p => { p.playerCoin = coins; p.coinList = [7, 10]; p.indexCoin = 0; });
        using var _ = run;
        win.ResetNext();
        run.App.Frame();
        Assert.Equal(4, run.Profile.MapLevel);
        Assert.Equal(opens, run.IsShown<UIGacha>());
        // While the coin game is open the scene load is held back; it comes when that game is
        // closed.
        Assert.Equal(opens ? 0 : 1, run.SceneLoads);
        if (opens) Assert.Equal(7, run.Profile.playCoinCurrent);
    }

    [Fact]
    public void Closing_the_coin_game_after_a_win_starts_the_next_level()
    {
        var (run, win) = Win(s => s.TestRewardLuckiSpin = 1, p => { p.playerCoin = 7; p.coinList = [7, 10]; p.indexCoin = 0; });
        using var _ = run;
        win.ResetNext();
        run.App.Frame();
        run.H.UI.Get<UIGacha>()!.Hide();
        run.App.Frame();
        Assert.Equal(1, run.SceneLoads);
    }

    [Fact]
    public void Without_a_coin_game_the_win_screen_hides_and_the_next_level_starts()
    {
        // The 9 coins cover the price of 7, so it is the setting 2, which opens neither coin game,
        // that sends the player straight on.
        var (run, win) = Win(s => s.TestRewardLuckiSpin = 2, p => { p.playerCoin = 9; p.coinList = [7]; });
        using var _ = run;
        win.ResetNext();
        Assert.False(run.IsShown<UIWin>());
        Assert.False(run.IsShown<UIGacha>() || run.IsShown<UILuckySpin>());
        run.App.Frame();
        Assert.Equal(1, run.SceneLoads);
    }

    [Fact]
    public void A_payout_of_nothing_still_flies_ten_coins_and_counts()
    {
        var (run, win) = Win();
        using var _ = run;
        // Start and end amounts are equal, so the coins fly and the text ends in plain digits, but
        // the counting sound must stay silent.
        win.ShowCoinFxMoveToUserCoinText(1000, 1000);
        run.App.RunSeconds(CoinFlight.BurstDelay + 0.05f);
        // The coins were made with the screen and wait, asleep, under the burst point until they fly.
        var coins = win.bubblePos!.GetComponentsInChildren<FlyingCoin>();
        Assert.Equal(CoinFlight.CoinCount, coins.Count);
        run.App.RunSeconds(0.6f);
        Assert.Contains(run.H.Sounds, s => s.Clip == "filppaper");
        run.App.RunSeconds(2f);
        Assert.Equal("1000", win.userCoinTxt!.text);
        Assert.DoesNotContain(run.H.Sounds, s => s.Clip == CoinFlight.CountSound);
        Assert.All(coins, c => Assert.True(c.transform.localScale.X < 1f));
    }

    static SceneObject ObjectOf(UIWin win, string name) => ScreenRun.ButtonOf(win, name).sceneObject;
}
