/*
 * Plays the capsule machine from coins going in to a claimed gift and the way out. Machine sets up
 * the profile; WinEntry and FromHud then stand for the two ways in, and the way in decides whether
 * leaving loads the scene again or goes back to the level. UntilCapsulesReady has to come before
 * OpenAndClaim, because the capsules become pressable some time after the coins start to drop. Two
 * counters matter throughout: playerCoin is what the player owns and playerCoinGacha is what lies
 * in the machine.
 */
using Wheelhouse.Tests.Screens;

namespace Wheelhouse.Tests.Economy;

public class GachaTests
{
    /// <summary>The capsule machine with the price at 10 coins (index 2 of the default list).</summary>
    static ScreenRun Machine(int coins, int inMachine = 0, bool fromHud = false, int indexCoin = 2) =>
        new(null, p =>
        {
            p.MapLevel = 5;
            p.playerCoin = coins;
            p.playerCoinGacha = inMachine;
            p.indexCoin = indexCoin;
            p.isSpinHome = fromHud;
        });

    /// <summary>
    /// Enters as after a win: CheckCoin is called directly, and the frame lets the screen take up
    /// its first state.
    /// </summary>
    static UIGacha WinEntry(ScreenRun run)
    {
        var gacha = run.H.UI.Get<UIGacha>()!;
        gacha.CheckCoin();
        run.App.Frame();
        return gacha;
    }

    /// <summary>
    /// Enters as from the HUD: the screen is shown first, then the manager's flag is set, and the
    /// frame after that lets the screen act on it.
    /// </summary>
    static UIGacha FromHud(ScreenRun run)
    {
        var gacha = run.H.UI.Get<UIGacha>()!;
        gacha.Show();
        run.H.Manager.isShowButtonRewardGacha = true;
        run.App.Frame();
        return gacha;
    }

    /// <summary>
    /// Waits for all capsule buttons at once; 15 seconds of game time is the limit, and running out
    /// of it fails the test here and not at a later press.
    /// </summary>
    static void UntilCapsulesReady(ScreenRun run, UIGacha gacha) =>
        Assert.True(run.App.RunUntil(() => gacha.ButtonGift.All(b => b!.sceneObject.activeSelf), 15f), "the capsules never became pressable");

    /// <summary>
    /// The claim button appears some time after the capsule is pressed, so it is awaited before the
    /// press. The capsule index is also the index of its gift in pickedItems.
    /// </summary>
    static void OpenAndClaim(ScreenRun run, UIGacha gacha, int capsule)
    {
        run.Press(gacha, "Capsule", capsule);
        Assert.True(run.App.RunUntil(() => gacha.ButtonClaim!.sceneObject.activeSelf, 3f));
        run.Press(gacha, "ClaimGift");
    }

    [Fact]
    public void A_win_with_12_coins_puts_all_twelve_in_and_the_claim_pays_the_price_of_10()
    {
        using var run = Machine(coins: 12);
        var gacha = WinEntry(run);
        Assert.Equal("0/10", gacha.coinCapsule!.text);
        Assert.Equal("12", gacha.coinReward!.text);

        run.App.RunSeconds(1.5f);
        int early = run.Profile.playerCoinGacha;
        // After 1.5 s a few coins are in but far from 12, which shows that they drop in one after
        // another.
        Assert.InRange(early, 1, 4);
        UntilCapsulesReady(run, gacha);
        Assert.Equal(12, run.Profile.playerCoinGacha);
        // The label stops at the price although 12 coins are in.
        Assert.Equal("10/10", gacha.coinCapsule!.text);
        Assert.Equal(3, gacha.giftObjects.Count);
        Assert.Equal(3, run.H.Manager.pickedItems.Count);
        Assert.True(gacha.CountRotateCapsuleDone >= 1);

        var gift = run.H.Manager.pickedItems[1];
        int pool = run.Profile.myListRandomItem.Count;
        OpenAndClaim(run, gacha, 1);
        Assert.True(gacha.isOpenGift2);
        // The claim takes the price out of the machine, 12 - 10 = 2, and moves the price one step
        // on, from index 2 to 3.
        Assert.Equal(2, run.Profile.playerCoinGacha);
        Assert.Equal(3, run.Profile.indexCoin);
        Assert.Equal(RewardModels.Find(gift.StringName)!.Title, gacha.nameGift[1]!.text);
        Assert.DoesNotContain(" Item", gacha.nameGift[1]!.text);
        // A money gift stays in the pool for later draws, while an item is taken out, so the
        // expected size depends on what was drawn.
        Assert.Equal(RewardModels.Find(gift.StringName)!.IsMoney ? pool : pool - 1, run.Profile.myListRandomItem.Count);
        // The player's own coins are still untouched at this point; they drop to the machine's 2
        // when the screen is left with Next.
        Assert.Equal(12, run.Profile.playerCoin);

        Assert.True(run.App.RunUntil(() => gacha.btn_nextgame!.sceneObject.activeSelf, 3f));
        // Kept in a local because the harness reads GameManager.Instance on each access, and Next
        // loads the scene again.
        var manager = run.H.Manager;
        run.Press(gacha, "Next");
        Assert.Equal(2, run.Profile.playerCoin);
        Assert.Equal(1, run.SceneLoads);
        Assert.True(manager.isRewardGacha);
        run.H.AssertNoErrors();
    }

    [Fact]
    public void Leaving_without_opening_a_capsule_keeps_the_coins_picked_up()
    {
        using var run = Machine(coins: 12);
        var gacha = WinEntry(run);
        UntilCapsulesReady(run, gacha);
        gacha.ButtonNotks();
        run.App.Frame();
        // Without a claim no price is charged, so both counters stay at 12 even though the level
        // starts again.
        Assert.Equal((12, 12), (run.Profile.playerCoin, run.Profile.playerCoinGacha));
        Assert.Equal(1, run.SceneLoads);
    }

    [Fact]
    public void The_price_stays_at_its_last_step()
    {
        // Index 4 is the last price step. The claim leaves 5 of the 20 coins, so 15 were charged,
        // and the index must not run past the end of the list.
        using var run = Machine(coins: 20, indexCoin: 4);
        var gacha = WinEntry(run);
        UntilCapsulesReady(run, gacha);
        OpenAndClaim(run, gacha, 0);
        Assert.Equal(4, run.Profile.indexCoin);
        Assert.Equal(5, run.Profile.playerCoinGacha);
    }

    [Fact]
    public void From_the_hud_only_the_coins_not_yet_in_go_in_and_the_level_goes_on()
    {
        // Of the 12 coins 5 are in already, so 7 more go in and the machine ends at 12, not 17.
        // After the claim 12 - 10 = 2 remain, and leaving copies that to the player.
        using var run = Machine(coins: 12, inMachine: 5, fromHud: true);
        var gacha = FromHud(run);
        UntilCapsulesReady(run, gacha);
        Assert.Equal(12, run.Profile.playerCoinGacha);
        OpenAndClaim(run, gacha, 2);
        Assert.Equal(2, run.Profile.playerCoinGacha);
        gacha.ButtonNotks();
        Assert.Equal(2, run.Profile.playerCoin);
        // A visit from the HUD interrupts a level, so leaving must not load the scene, and the
        // flag is cleared so that it does not affect a later visit.
        Assert.Equal(0, run.SceneLoads);
        Assert.False(run.Profile.isSpinHome);
        Assert.True(run.IsShown<UIInGame>());
    }

    [Fact]
    public void Below_the_price_coins_by_ad_add_to_the_players_own()
    {
        using var run = Machine(coins: 4, fromHud: true);
        var gacha = FromHud(run);
        Assert.Equal("4/10", gacha.coinCapsule!.text);
        run.Net.ReportRewardedReady();
        run.Press(gacha, "MoreCoins");
        run.FinishRewarded(watched: true);
        UntilCapsulesReady(run, gacha);
        // The ad adds 10 to the player's 4, so 14 go in; after the price of 10 the player leaves
        // with the same 4 as before.
        Assert.Equal(14, run.Profile.playerCoinGacha);
        OpenAndClaim(run, gacha, 0);
        gacha.ButtonNotks();
        Assert.Equal(4, run.Profile.playerCoin);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Below_the_price_a_player_who_will_not_watch_the_video_can_leave_by_the_close_button_or_the_back_key(bool backKey)
    {
        using var run = Machine(coins: 4, fromHud: true);
        var gacha = FromHud(run);
        // TapKey presses and releases the key and runs three frames, so the back key is handled
        // before the checks.
        if (backKey) run.H.TapKey(Key.Escape);
        else run.Press(gacha, "Leave");
        run.App.Frame();
        Assert.False(run.IsShown<UIGacha>());
        Assert.True(run.IsShown<UIInGame>());
        // The 4 coins are neither lost nor moved into the machine.
        Assert.Equal((4, 0, 0), (run.Profile.playerCoin, run.Profile.playerCoinGacha, run.SceneLoads));
    }

    [Fact]
    public void Two_more_after_an_ad_grant_the_other_capsules_and_the_machine_closes()
    {
        using var run = Machine(coins: 10);
        var gacha = WinEntry(run);
        UntilCapsulesReady(run, gacha);
        var gifts = run.H.Manager.pickedItems.ToList();
        // Read before the first claim, so the sum below covers the gifts of all three capsules.
        int cash = run.Profile.playerCash;
        OpenAndClaim(run, gacha, 0);
        // The price went up to 13 with the claim; the coins are not offered a top-up for it on this visit.
        run.App.RunFrames(3);
        Assert.False(gacha.ButtonRewardCoin!.sceneObject.activeSelf);
        run.Net.ReportRewardedReady();
        run.Press(gacha, "TwoMore");
        run.FinishRewarded(watched: true);
        Assert.False(gacha.btn_nextgame!.sceneObject.activeSelf);
        foreach (var gift in gifts.Where(g => !RewardModels.Find(g.StringName)!.IsMoney))
            Assert.DoesNotContain(run.Profile.myListRandomItem, r => r.StringName == gift.StringName && r.IndexItem == gift.IndexItem);
        // Adds up the Cash of items as well as of money, which relies on an item's Cash being 0.
        Assert.Equal(cash + gifts.Sum(g => RewardModels.Find(g.StringName)!.Cash), run.Profile.playerCash);
        // Next is not pressed here: the machine closes by itself after the delay and loads the
        // level.
        run.App.RunSeconds(UIGacha.TwoMoreHideDelay + 0.5f);
        Assert.Equal(1, run.SceneLoads);
        run.H.AssertNoErrors();
    }
}
