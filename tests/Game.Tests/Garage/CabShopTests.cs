/*
 * Works the cab shop through its tabs, rows, pages and action button, and checks the profile, the
 * preview and the pool afterwards. OpenShop enters from the HUD; SelectTab, a tap on a row and
 * Press then follow the path of a player, each with a frame for the shop to catch up. Families are
 * numbered by tab: 0 steering, 1 trinket, 2 dash, 3 shifter, 4 sticker. Within a family, item
 * numbers start at 1 and 0 stands for the cab's default piece, so item n is entry n - 1 of its
 * catalog list.
 */
using Wheelhouse.Tests.Screens;

namespace Wheelhouse.Tests.Garage;

public sealed class CabShopTests
{
    /// <summary>The cab shop opened from the HUD, its rows made and started.</summary>
    static (ScreenRun run, UICustomizeVehicles shop) OpenShop(Action<UserData>? profile = null, int testRewardShop = 0)
    {
        // The hook runs after the level is set, so a test can choose another level. The profile
        // has to be complete here, as the shop builds its rows and its first preview from it.
        var run = new ScreenRun(s => s.TestRewardShop = testRewardShop, p => { p.MapLevel = 5; profile?.Invoke(p); });
        run.Open<UIInGame>().Customize();
        run.App.Frame();
        run.App.Frame();
        return (run, run.H.UI.Get<UICustomizeVehicles>()!);
    }

    /// <summary>
    /// Rows of other tabs are included even when they are hidden, so a test can look at a family
    /// without opening its tab.
    /// </summary>
    static List<item> Rows(UICustomizeVehicles shop, int family) =>
        shop.sceneObject.GetComponentsInChildren<item>(includeInactive: true).Where(r => r.m_indexPage == family).ToList();

    /// <summary>
    /// Single fails on a missing row and also on one that was made twice.
    /// </summary>
    static item Row(UICustomizeVehicles shop, int family, int number) => Rows(shop, family).Single(r => r.m_index == number);

    /// <summary>The item numbers whose preview pieces are showing, per family.</summary>
    static int[] Previewed(UICustomizeVehicles shop, int family) =>
        (shop.spawnedObjects[family] ?? new()).Where(kv => kv.Value.activeSelf).Select(kv => kv.Key).ToArray();

    /// <summary>
    /// The tap is handled before the frame, which gives the shop time to change its list, preview
    /// and action button.
    /// </summary>
    static void SelectTab(ScreenRun run, UICustomizeVehicles shop, int family)
    {
        run.Tap(shop.holder!.GetComponent<TabControl>()!.tabs[family]);
        run.App.Frame();
    }

    /// <summary>
    /// The state is also the index of its button in btnBuy. Checking it first makes a wrong offer
    /// fail here and not as a tap on a hidden button.
    /// </summary>
    static void Press(ScreenRun run, UICustomizeVehicles shop, int state)
    {
        Assert.Equal(state, shop.shownState);
        run.Tap(shop.btnBuy[state]!);
        run.App.Frame();
    }

    [Fact]
    public void A_fresh_profile_previews_steering_wheel_1_the_default_of_the_rest_and_shows_plain_cash()
    {
        var (run, shop) = OpenShop(p => p.playerCash = 12345);
        using var _ = run;
        // With nothing fitted, the open tab previews its first item for sale, while the other
        // families show the default piece, number 0.
        Assert.Equal([1], Previewed(shop, 0));
        for (int f = 1; f < 5; f++) Assert.Equal([0], Previewed(shop, f));
        Assert.Equal(1, shop.currenitemIndex);
        Assert.Equal(UICustomizeVehicles.BuyState, shop.shownState);
        Assert.Equal(run.H.Manager.customizeVehiclesItemParamList.SteeringItemList[0].costItem, shop.currentCost);
        // The cash is written in plain digits on opening; after the ad below it changes to the
        // shortened form of GetPrettyCurrency.
        Assert.Equal("12345", shop.playerCash!.text);
        // The default piece has no row: it comes back through unequipping, not by being chosen.
        Assert.DoesNotContain(shop.sceneObject.GetComponentsInChildren<item>(includeInactive: true), r => r.m_index == 0);

        run.Net.ReportRewardedReady();
        run.Tap(shop.addCoin!);
        run.FinishRewarded(watched: true);
        Assert.Equal(12345 + UICustomizeVehicles.AdCash, run.Profile.playerCash);
        Assert.Equal(GameHelper.GetPrettyCurrency(run.Profile.playerCash), shop.playerCash.text);
        run.H.AssertNoErrors();
    }

    [Fact]
    public void Rows_are_laid_out_in_fixed_pages_of_eight()
    {
        var (run, shop) = OpenShop();
        using var _ = run;
        // The page of a row is the position of its parent among the sticker pages, counted from 0.
        int Page(item r) => shop.contentItemsStickers.IndexOf(r.transform.parent);
        var stickers = Rows(shop, 4);
        Assert.Single(stickers, r => r.m_index == 16);
        // Items 16 and 17 stand on either side of a page edge: (16 - 1) / 8 gives page 1 and (17 -
        // 1) / 8 gives page 2.
        Assert.Equal(1, Page(Row(shop, 4, 16)));
        Assert.Equal(2, Page(Row(shop, 4, 17)));
        Assert.Equal([8, 8, 8], Enumerable.Range(0, 3).Select(p => stickers.Count(r => Page(r) == p)));
        // Counts the children that are switched on, so a page padded with hidden rows would not
        // pass as full.
        Assert.Equal([8, 8, 8, 8, 8], shop.contentItemsDash.Select(page => page!.Children.Count(c => c.sceneObject.activeSelf)));
    }

    [Fact]
    public void Buying_a_wheel_charges_its_price_fits_it_takes_it_out_of_the_pool_and_leaves_other_families_alone()
    {
        // Trinket 2 is owned and fitted beforehand, so the test can tell whether buying a wheel
        // disturbs another family.
        var (run, shop) = OpenShop(p => { p.playerCash = 50000; p.customizeVehicles.listTrinket.Add(2); p.currentItemTrinkets = 2; });
        using var _ = run;
        // Goes to the trinkets and back so that both tabs have been shown before the purchase,
        // with steering as the open one.
        SelectTab(run, shop, 1);
        SelectTab(run, shop, 0);
        var entry = run.H.Manager.customizeVehiclesItemParamList.SteeringItemList[2];
        var row = Row(shop, 0, 3);
        run.Tap(row.GetComponent<Button>()!);
        // A tap on a row changes the preview at once, before anything is paid.
        Assert.Equal([3], Previewed(shop, 0));
        Press(run, shop, UICustomizeVehicles.BuyState);

        Assert.Equal(50000 - entry.costItem, run.Profile.playerCash);
        Assert.Contains(3, run.Profile.customizeVehicles.listSteering);
        Assert.Equal(3, run.Profile.currentItemSteerings);
        // A bought item must leave the reward pool, or it could still be drawn as a gift.
        Assert.DoesNotContain(run.Profile.myListRandomItem, r => r.StringName == "Steering Item" && r.IndexItem == 3);
        Assert.True(row.isBuy && row.isEquip && row.euipButton!.activeSelf);
        // The purchase also fits the wheel, so the button on offer turns from buying to removing.
        Assert.Equal(UICustomizeVehicles.UnequipState, shop.shownState);
        var trinket = Row(shop, 1, 2);
        Assert.True(trinket.isEquip && trinket.euipButton!.activeSelf);
        Assert.Equal(2, run.Profile.currentItemTrinkets);
    }

    [Fact]
    public void Unequip_previews_the_default_piece_and_stores_0()
    {
        var (run, shop) = OpenShop(p => { p.customizeVehicles.listSteering.Add(4); p.currentItemSteerings = 4; });
        using var _ = run;
        Assert.Equal([4], Previewed(shop, 0));
        run.Tap(Row(shop, 0, 4).GetComponent<Button>()!);
        Press(run, shop, UICustomizeVehicles.UnequipState);
        // 0 means that nothing is fitted. The wheel stays previewable, but the shop falls back to
        // the default piece and offers no action, which is state -1.
        Assert.Equal(0, run.Profile.currentItemSteerings);
        Assert.Equal([0], Previewed(shop, 0));
        Assert.Equal(-1, shop.shownState);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100000)]
    public void A_reward_row_offers_the_ad_whatever_the_cash_and_after_it_is_owned_fitted_and_out_of_the_pool(int cash)
    {
        var (run, shop) = OpenShop(p => p.playerCash = cash, testRewardShop: 1);
        using var _ = run;
        SelectTab(run, shop, 2);
        // Which dash is a reward row is read from the row itself, so the test does not depend on a
        // certain number.
        var row = Rows(shop, 2).First(r => r.m_itemType == ItemType.Reward);
        run.Tap(row.GetComponent<Button>()!);
        run.Net.ReportRewardedReady();
        Press(run, shop, UICustomizeVehicles.RewardState);
        run.FinishRewarded(watched: true);
        run.App.Frame();

        Assert.Contains(row.m_index, run.Profile.customizeVehicles.listDash);
        Assert.Equal(row.m_index, run.Profile.currentItemDash);
        Assert.DoesNotContain(run.Profile.myListRandomItem, r => r.StringName == "Dash Item" && r.IndexItem == row.m_index);
        Assert.Equal(cash, run.Profile.playerCash);

        // Once another dash is fitted, the one the ad paid for is fitted again, never sold again.
        var other = Rows(shop, 2).First(r => r.m_index != row.m_index && r.m_itemType != ItemType.Reward);
        // Ownership is given by hand in two places: the profile's list and the isBuy of the row,
        // which was built before the list changed.
        run.Profile.customizeVehicles.listDash.Add(other.m_index);
        other.isBuy = true;
        run.Tap(other.GetComponent<Button>()!);
        Press(run, shop, UICustomizeVehicles.EquipState);
        run.Tap(row.GetComponent<Button>()!);
        // With another dash fitted the reward row is owned but not in use, so it offers fitting
        // and not a second ad.
        Assert.Equal(UICustomizeVehicles.EquipState, shop.shownState);
    }

    [Fact]
    public void Another_tab_offers_the_action_of_its_own_previewed_item_never_the_last_tabs()
    {
        var (run, shop) = OpenShop(p =>
        {
            p.playerCash = 50000;
            p.customizeVehicles.listTrinket.Add(5);
            p.currentItemTrinkets = 5;
        });
        using var _ = run;
        // The first tab offers a purchase, so the change to the trinket tab has to replace both
        // the state and the item number.
        Assert.Equal(UICustomizeVehicles.BuyState, shop.shownState);

        SelectTab(run, shop, 1);
        Assert.Equal(1, shop.currentScrollList);
        Assert.Equal(5, shop.currenitemIndex);
        Assert.Equal(UICustomizeVehicles.UnequipState, shop.shownState);
        // The fitted item's row is selected as well, so that the highlight agrees with the preview
        // and the button.
        Assert.Same(Row(shop, 1, 5).sceneObject, EventSystem.current.currentSelectedGameObject);
        Assert.Equal([5], Previewed(shop, 1));

        SelectTab(run, shop, 3);
        Assert.Equal([1], Previewed(shop, 3));
        Assert.Equal(UICustomizeVehicles.BuyState, shop.shownState);
        // The price has to come from the shifter list; a cost left over from the steering tab
        // would charge the wrong sum.
        Assert.Equal(run.H.Manager.customizeVehiclesItemParamList.ShifterItemList[0].costItem, shop.currentCost);
    }

    [Fact]
    public void Opened_with_a_wheel_fitted_from_a_later_page_the_shop_offers_to_remove_it()
    {
        var (run, shop) = OpenShop(p =>
        {
            // Wheel 18 is on the third page, as (18 - 1) / 8 = 2, so it is out of view when the
            // shop opens on the first one.
            p.customizeVehicles.listSteering.Add(18);
            p.currentItemSteerings = 18;
        });
        using var _ = run;
        Assert.Equal([18], Previewed(shop, 0));
        Assert.Equal(UICustomizeVehicles.UnequipState, shop.shownState);
        Assert.Same(Row(shop, 0, 18).sceneObject, EventSystem.current.currentSelectedGameObject);
    }

    [Fact]
    public void Page_buttons_stop_at_both_ends_and_move_the_scroller()
    {
        var (run, shop) = OpenShop();
        using var _ = run;
        SelectTab(run, shop, 2);
        var scroller = shop.scrollList[2]!;
        // btnDash[0] goes back and btnDash[1] goes forward; on the first page there is nothing to
        // go back to.
        Assert.False(shop.btnDash[0]!.sceneObject.activeSelf);
        // Seven presses against five pages: the index must stop at 4. The handler is invoked
        // directly, so the presses need neither frames nor a visible button.
        for (int i = 0; i < 7; i++) shop.btnDash[1]!.onClick.Invoke();
        Assert.Equal(4, shop.currentItemIndexDash);
        // The scroll position runs from 0 at the first page to 1 at the last.
        Assert.Equal(1f, scroller.scrollPos);
        // Gives the scroller time to arrive before the forward button and the last row, number 40,
        // are checked.
        run.App.RunSeconds(1.5f);
        Assert.False(shop.btnDash[1]!.sceneObject.activeSelf);
        Assert.True(Rows(shop, 2).Single(r => r.m_index == 40).GetComponent<Button>()!.IsInteractable());
        for (int i = 0; i < 7; i++) shop.btnDash[0]!.onClick.Invoke();
        Assert.Equal(0, shop.currentItemIndexDash);
        Assert.Equal(0f, scroller.scrollPos);
    }

    [Fact]
    public void Opening_the_shop_puts_its_hint_away_for_good()
    {
        var (run, shop) = OpenShop(p => p.MapLevel = 2);
        using var _ = run;
        // Opening the shop is enough to set this flag; nothing has to be bought.
        Assert.True(run.Profile.isTutorailCustomize);
        run.Press(shop, "Back");
        // Raises the level and runs the hint check by hand, so the stored flag is what keeps the
        // hint away.
        run.Profile.MapLevel = 3;
        run.H.Manager.TutorialLevel();
        Assert.False(run.IsShown<UITutorailCustomize>());
    }

    [Fact]
    public void Back_shows_the_fitted_wheel_in_the_cab_view_instead_of_the_cabs_own()
    {
        var (run, shop) = OpenShop(p => { p.playerCash = 50000; p.MapLevel = 3; });
        using var _ = run;
        run.Tap(Row(shop, 0, 2).GetComponent<Button>()!);
        Press(run, shop, UICustomizeVehicles.BuyState);
        run.Press(shop, "Back");
        run.App.Frame();

        // Destroyed elements are skipped, and Single requires exactly one living cab view after
        // the shop has closed.
        var cab = (UIVehiclesDressed)run.H.UI.ActiveElements.Single(e => e is UIVehiclesDressed && !e.IsDestroyed);
        Assert.False(cab.DefaulSteering!.activeSelf);
        // The fitted piece is named after its item number. Exactly one child is expected, so a
        // piece left over from before would fail the test.
        Assert.Equal(["2"], cab.pointSpawnSteering!.Children.Select(c => c.sceneObject.name));
        run.H.AssertNoErrors();
    }
}
