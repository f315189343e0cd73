/*
 * Spins the lucky wheel and follows the coins, the price step, the cash and the way out. Wheel
 * sets up the profile and opens the screen, and the tests then press its buttons and run the
 * clock. A spin is not charged at the press: the coin count changes when the wheel has stopped, so
 * the tests wait for that change to find the moment of the payout. Whether the screen then loads
 * the next level or returns to driving depends on isSpinHome.
 */
using Wheelhouse.Tests.Screens;

namespace Wheelhouse.Tests.Economy;

public class LuckySpinTests
{
    /// <summary>
    /// Upper limit for waiting on a spin: about four seconds of turning and some slack.
    /// </summary>
    const float SpinSeconds = 4.5f;

    /// <summary>The wheel after a win, with the price at 10 coins and 1000 cash.</summary>
    static (ScreenRun run, UILuckySpin spin) Wheel(int coins, int indexCoin = 2, bool fromHud = false)
    {
        var run = new ScreenRun(s => s.TestRewardLuckiSpin = 0, p =>
        {
            p.MapLevel = 3;
            p.playerCash = 1000;
            p.playerCoin = coins;
            p.indexCoin = indexCoin;
            p.isSpinHome = fromHud;
        });
        return (run, run.Open<UILuckySpin>());
    }

    static Button SpinButton(UILuckySpin s) => s.uiSpinButton!;

    [Fact]
    public void Opening_with_40_coins_keeps_25_and_shows_the_progress_to_the_price()
    {
        var (run, spin) = Wheel(40);
        using var _ = run;
        // Opening cuts the coins to the cap of 25, and the progress label is cut to the price, so
        // it reads 10/10 and not 25/10.
        Assert.Equal(25, run.Profile.playerCoin);
        Assert.Equal("Progress: 10/10", spin.textIn!.text);
        Assert.Equal("1k", spin.userCoinTxt!.text);
        Assert.True(SpinButton(spin).interactable);
    }

    [Fact]
    public void Coins_by_ad_make_a_spin_affordable_and_never_pass_25()
    {
        var (run, spin) = Wheel(8);
        using var _ = run;
        Assert.False(SpinButton(spin).interactable);
        // The button swaps its sprite with its state: xamSprite while the coins fall short,
        // gocSprite once a spin is affordable.
        Assert.Same(spin.xamSprite, ((Image)SpinButton(spin).targetGraphic!).sprite);

        run.Net.ReportRewardedReady();
        run.Press(spin, "MoreCoins");
        run.FinishRewarded(watched: false);
        Assert.Equal(8, run.Profile.playerCoin);

        run.Net.ReportRewardedReady();
        run.Press(spin, "MoreCoins");
        run.FinishRewarded(watched: true);
        // 8 + 10 = 18 passes the price of 10, so the button must wake up without the screen being
        // opened again.
        Assert.Equal(18, run.Profile.playerCoin);
        Assert.True(SpinButton(spin).interactable);
        Assert.Same(spin.gocSprite, ((Image)SpinButton(spin).targetGraphic!).sprite);

        run.Net.ReportRewardedReady();
        run.Press(spin, "MoreCoins");
        run.FinishRewarded(watched: true);
        // 18 + 10 would be 28, so the cap applies to coins from an ad too.
        Assert.Equal(25, run.Profile.playerCoin);
        Assert.Equal("Progress: 10/10", spin.textIn!.text);
    }

    [Fact]
    public void A_spin_pays_the_price_then_the_piece_at_once_and_counts_up_before_the_next_level()
    {
        var (run, spin) = Wheel(18);
        using var _ = run;
        run.Press(spin, "SpinWheel");
        Assert.False(SpinButton(spin).interactable);
        // While the wheel turns, another press, leaving or an ad cannot cut in.
        spin.Spin();
        Assert.Equal(18, run.Profile.playerCoin);
        Assert.False(spin.btn_back!.interactable);
        Assert.False(spin.uiFreeSpinButton!.interactable);

        // The first change in the coins marks the payout. The result is not checked here, as a
        // wheel that never stopped would fail the coin check below.
        run.App.RunUntil(() => run.Profile.playerCoin != 18, SpinSeconds);
        int won = spin.valueSpin;
        Assert.Contains(won, LuckySpinPieceAmounts);
        // The price of 10 comes off, 18 - 10 = 8, the price index goes up one step, and the cash
        // is stored at once, before the label has counted up.
        Assert.Equal(8, run.Profile.playerCoin);
        Assert.Equal(3, run.Profile.indexCoin);
        Assert.Equal(1000 + won, run.Profile.playerCash);
        // 8 coins against the next price of 13: no second spin.
        Assert.False(SpinButton(spin).interactable);
        Assert.Equal("Progress: 8/13", spin.textIn!.text);

        var seen = new List<string>();
        // The condition doubles as a recorder of the cash label while the clock runs. Loading the
        // next level destroys the screen, hence the check before its label is read.
        run.App.RunUntil(() => { seen.Add(spin.IsDestroyed ? "" : spin.userCoinTxt!.text); return run.SceneLoads > 0; }, 6f);
        Assert.Equal(1, run.SceneLoads);
        // The full sum in plain digits must have been on show before the level changed, unlike the
        // shortened "1k" at the opening.
        Assert.Contains((1000 + won).ToString(System.Globalization.CultureInfo.InvariantCulture), seen);
        // Checked again after the count-up, which must not pay a second time.
        Assert.Equal(1000 + won, run.Profile.playerCash);
        run.H.AssertNoErrors();
    }

    [Fact]
    public void The_wheel_ticks_at_every_piece_it_passes_not_just_twice_a_second()
    {
        var (run, spin) = Wheel(18);
        using var _ = run;
        run.Press(spin, "SpinWheel");
        run.App.RunUntil(() => run.Profile.playerCoin != 18, SpinSeconds);
        int ticks = run.H.Sounds.Count(s => s.Clip == "SpinTick");
        // The wheel turns several times round its eight pieces in four seconds.
        Assert.True(ticks > 2 * SpinSeconds, $"{ticks} ticks");
    }

    /// <summary>
    /// Taken from the wheel's own pieces, so the test follows a change of the amounts.
    /// </summary>
    static readonly int[] LuckySpinPieceAmounts = Content.Screens.LuckySpinPiece.Pieces.Select(p => p.amount).ToArray();

    [Fact]
    public void The_price_stays_at_the_last_step_after_more_spins()
    {
        var (run, spin) = Wheel(25, indexCoin: 4);
        using var _ = run;
        // A price of 2 at every step keeps both charges affordable: 25 - 2 - 2 = 21. Starting at
        // the last index, 4, neither charge may push it further.
        run.Profile.coinList = [2, 2, 2, 2, 2];
        spin.UpdateCoin(-2);
        spin.UpdateCoin(-2);
        Assert.Equal(4, run.Profile.indexCoin);
        Assert.Equal(21, run.Profile.playerCoin);
    }

    [Fact]
    public void An_ad_after_an_affordable_start_does_not_make_one_press_pay_twice()
    {
        // The 10 coins make a spin affordable before the ad, and the ad raises them to 20, which
        // would cover the price of 10 twice.
        var (run, spin) = Wheel(10);
        using var _ = run;
        run.Net.ReportRewardedReady();
        run.Press(spin, "MoreCoins");
        run.FinishRewarded(watched: true);
        Assert.Equal(20, run.Profile.playerCoin);

        run.Press(spin, "SpinWheel");
        run.App.RunUntil(() => run.Profile.playerCoin != 20, SpinSeconds);
        // Runs on past the first payout so that a second one would show up in the coins, the price
        // index or the cash.
        run.App.RunSeconds(0.5f);
        Assert.Equal((10, 3), (run.Profile.playerCoin, run.Profile.indexCoin));
        Assert.Equal(1000 + spin.valueSpin, run.Profile.playerCash);
    }

    [Fact]
    public void A_paid_spin_from_the_hud_pays_and_goes_back_to_the_level_and_the_next_win_goes_on_to_the_next_level()
    {
        // The spin leaves 12 - 10 = 2 coins, too few for the next price, and the screen then
        // closes by itself. The wait below covers the spin and the count-up.
        var (run, spin) = Wheel(12, fromHud: true);
        using var _ = run;
        run.Press(spin, "SpinWheel");
        Assert.True(run.App.RunUntil(() => !run.IsShown<UILuckySpin>(), SpinSeconds + 6f));
        run.App.Frame();
        Assert.Equal(0, run.SceneLoads);
        Assert.Equal(1000 + spin.valueSpin, run.Profile.playerCash);
        Assert.False(run.Profile.isSpinHome);
        Assert.True(run.IsShown<UIInGame>());

        // The next win's wheel left by its close button starts the next level.
        var next = run.Open<UILuckySpin>();
        run.Press(next, "Leave");
        Assert.Equal(1, run.SceneLoads);
    }

    [Fact]
    public void Leaving_a_hud_visit_goes_back_to_driving()
    {
        // 3 coins are below the price, so this visit ends without a spin.
        var (run, spin) = Wheel(3, fromHud: true);
        using var _ = run;
        run.Press(spin, "Leave");
        run.App.Frame();
        Assert.Equal(0, run.SceneLoads);
        Assert.False(run.Profile.isSpinHome);
        Assert.True(run.IsShown<UIInGame>());
        Assert.False(run.IsShown<UILuckySpin>());
    }
}
