
/*
 * Checks the pool of rewards still to be won, and the draws made from it, directly on the manager
 * without a reward screen. The pool is a list of name and one-based number pairs kept in the
 * profile. ChooseList and RandomItemNew pick from it without changing it, while
 * SpawnModelNameAndIndex grants a reward and takes an item, but not money, out of it. Most tests
 * replace the pool with a few entries through SetPool, and random draws are repeated so that the
 * outcome does not hang on one of them.
 */
namespace Wheelhouse.Tests.Economy;

public sealed class RewardDrawTests
{
    static ListRandomItem Entry(string name, int index) => new() { StringName = name, IndexItem = index };

    /// <summary>
    /// The caller disposes of the harness. Loading the scene also fills the pool of the new
    /// profile, so a test that needs certain entries calls SetPool afterwards.
    /// </summary>
    static (GameHarness h, GameManager m) NewGame()
    {
        var h = new GameHarness();
        h.LoadGame();
        return (h, h.Manager);
    }

    /// <summary>
    /// Empties and refills the profile's own list and does not swap it for another; with no entries
    /// given the pool is left empty.
    /// </summary>
    static void SetPool(GameManager m, params ListRandomItem[] entries)
    {
        m.userData.myListRandomItem.Clear();
        m.userData.myListRandomItem.AddRange(entries);
    }

    /// <summary>
    /// Joins name and number, as in "Cash Big 3", so that lists can be compared and sorted as text.
    /// </summary>
    static string[] Names(IEnumerable<ListRandomItem> list) => list.Select(r => r.StringName + " " + r.IndexItem).ToArray();

    [Fact]
    public void A_new_pool_lists_every_drawn_catalog_entry_in_fill_order_then_the_money()
    {
        var (h, m) = NewGame();
        using var _ = h;
        var pool = m.userData.myListRandomItem;
        var cab = m.customizeVehiclesItemParamList;
        // The five cab families fill the start of the pool, so this sum is also the index of the
        // first vehicle entry.
        int cabCount = cab.SteeringItemList.Count + cab.TrinketItemList.Count + cab.DashItemList.Count + cab.ShifterItemList.Count + cab.StickerItemList.Count;
        Assert.Equal("Steering Item 1", Names(pool)[0]);
        Assert.Equal("Bus Color 1", Names(pool)[cabCount]);
        Assert.Equal(["Cash Small 1", "Cash Average 2", "Cash Big 3"], Names(pool)[^3..]);
        Assert.DoesNotContain(pool, r => r.StringName.Contains("Wheel", StringComparison.Ordinal));
        // Rewards are identified by name and number together, so a duplicate pair would make a won
        // item ambiguous.
        Assert.Equal(pool.Count, pool.Select(r => (r.StringName, r.IndexItem)).Distinct().Count());
        h.AssertNoErrors();
    }

    [Fact]
    public void Winning_crane_body_2_owns_fits_and_takes_it_out_of_the_pool_while_money_stays()
    {
        var (h, m) = NewGame();
        using var _ = h;
        var crane = m.userData.playerGaragesCraneData;
        int before = m.userData.myListRandomItem.Count;

        // Winning a part does three things: it adds the number to the owned list, fits it, and
        // removes its entry.
        m.SpawnModelNameAndIndex("Crane Body", 2);
        Assert.Equal([2], crane.DataItemBody);
        Assert.Equal(2, crane.CurrentsDataItemBody);
        Assert.DoesNotContain(m.userData.myListRandomItem, r => r.StringName == "Crane Body" && r.IndexItem == 2);
        Assert.Equal(before - 1, m.userData.myListRandomItem.Count);

        int cash = m.userData.playerCash;
        m.SpawnModelNameAndIndex("Cash Average", 2);
        m.SpawnModelNameAndIndex("Cash Big", 3);
        // An unknown name is passed over: the cash below rises by 4500 for the two money rewards
        // together, and the pool keeps its size.
        m.SpawnModelNameAndIndex("Nothing Such", 1);
        Assert.Equal(cash + 4500, m.userData.playerCash);
        Assert.Equal(before - 1, m.userData.myListRandomItem.Count);

        // Once the body is won two entries are left, so a draw of three returns those two and does
        // not repeat one to fill up.
        SetPool(m, Entry("Crane Body", 1), Entry("Cash Small", 1), Entry("Cash Big", 3));
        m.SpawnModelNameAndIndex("Crane Body", 1);
        for (int i = 0; i < 20; i++)
        {
            m.ChooseList(3);
            Assert.Equal(["Cash Big 3", "Cash Small 1"], Names(m.pickedItems).Order());
        }
    }

    [Fact]
    public void A_capsule_draw_from_a_pool_of_three_gives_all_three_and_leaves_the_pool_alone()
    {
        var (h, m) = NewGame();
        using var _ = h;
        SetPool(m, Entry("Dash Item", 4), Entry("Van Cargo", 1), Entry("Cash Big", 3));
        // The contents of a draw are compared sorted, and the order is collected apart. A pool of
        // three can come out in six orders, so 40 draws with a single order would mean that
        // nothing is shuffled.
        var orders = new HashSet<string>();
        for (int i = 0; i < 40; i++)
        {
            m.ChooseList(3);
            Assert.Equal(["Cash Big 3", "Dash Item 4", "Van Cargo 1"], Names(m.pickedItems).Order());
            orders.Add(string.Join(",", Names(m.pickedItems)));
        }
        Assert.True(orders.Count > 1);
        Assert.Equal(3, m.userData.myListRandomItem.Count);
    }

    [Fact]
    public void A_free_gift_draws_a_part_of_the_stage_vehicle_then_one_of_each_cab_family_with_fallbacks()
    {
        var (h, m) = NewGame();
        using var _ = h;
        // Container Body is the truck's one part here; Van Cargo belongs to another vehicle and
        // must not be the first pick. Stickers are left out on purpose.
        SetPool(m, Entry("Container Body", 3), Entry("Van Cargo", 2), Entry("Steering Item", 5), Entry("Trinket Item", 1),
            Entry("Dash Item", 2), Entry("Shifter Item", 7), Entry("Cash Small", 1));

        m.RandomItemNew("Truck", 6);
        // The sixth pick is left out of the comparison, as with no sticker in the pool it may be
        // any entry.
        Assert.Equal(["Container Body 3", "Steering Item 5", "Trinket Item 1", "Dash Item 2", "Shifter Item 7"], Names(m.pickedItemFreeGift)[..5]);
        Assert.Equal(6, m.pickedItemFreeGift.Count);
        Assert.Equal(6, m.ItemFreeGift.Count);
        Assert.All(m.ItemFreeGift, Assert.NotNull);

        // No stickers left and no part of the bus's own: those picks come from the whole pool.
        var firstPicks = new HashSet<string>();
        var stickerPicks = new HashSet<string>();
        for (int i = 0; i < 60; i++)
        {
            // Cleared before each round so that indexes 0 and 5 belong to the draw just made.
            m.pickedItemFreeGift.Clear();
            m.RandomItemNew("Bus", 3);
            firstPicks.Add(Names(m.pickedItemFreeGift)[0]);
            stickerPicks.Add(Names(m.pickedItemFreeGift)[5]);
        }
        // Seven entries can come up; four different ones in 60 rounds show that the fallback
        // reaches across the pool and is not stuck on one entry.
        Assert.True(firstPicks.Count >= 4, string.Join(", ", firstPicks));
        Assert.True(stickerPicks.Count >= 4, string.Join(", ", stickerPicks));
    }

    [Fact]
    public void Icons_stay_in_step_with_the_picks_when_a_pick_has_no_catalog_entry()
    {
        var (h, m) = NewGame();
        using var _ = h;
        // One valid pick, one number beyond the catalog, one unknown name and one money reward, in
        // that order.
        m.pickedItemFreeGift.AddRange([Entry("Sticker Item", 1), Entry("Sticker Item", 999), Entry("Old Reward", 1), Entry("Cash Big", 3)]);
        m.PushDataSpawn();
        Assert.Equal(4, m.ItemFreeGift.Count);
        Assert.Same(m.customizeVehiclesItemParamList.StickerItemList[0].icon, m.ItemFreeGift[0]);
        // A pick without an icon gets a null in its place. Leaving it out would shift the later
        // icons onto the wrong picks.
        Assert.Null(m.ItemFreeGift[1]);
        Assert.Null(m.ItemFreeGift[2]);
        // Numbers start at 1 and lists at 0, so Cash Big 3 takes money[2].
        Assert.Same(m.money[2], m.ItemFreeGift[3]);
    }

    [Fact]
    public void An_empty_family_makes_no_pool_entries()
    {
        var (h, m) = NewGame();
        using var _ = h;
        // An empty catalog with a single van cargo: the families without items must neither fail
        // nor leave placeholder entries.
        m.customizeVehiclesItem = new CustomizeVehiclesItem();
        m.customizeVehiclesItem.vanItem.cargoItem.Add(new CargoItem());
        SetPool(m);
        m.AddListItemShopGarageLuckiSpin();
        Assert.Equal(["Van Cargo 1"], Names(m.userData.myListRandomItem));
    }

    [Fact]
    public void A_pool_saved_before_there_were_items_gets_its_items_once()
    {
        using var h = new GameHarness();
        // Written before the game loads, as the profile is read from the store then. That is why
        // this test does not use NewGame.
        h.Store.SetString("UserData", """
            {"MapLevel":4,"myListRandomItem":[{"StringName":"Cash Small","IndexItem":1},{"StringName":"Cash Average","IndexItem":2},{"StringName":"Cash Big","IndexItem":3}]}
            """);
        h.LoadGame();
        var pool = h.Profile.myListRandomItem;
        int full = pool.Count;
        Assert.True(full > 100);
        Assert.Equal(["Cash Small 1", "Cash Average 2", "Cash Big 3"], Names(pool)[^3..]);

        // Everything won: the pool holds money alone again, and stays that way.
        foreach (var r in pool.Where(r => !r.StringName.StartsWith("Cash", StringComparison.Ordinal)).ToList())
            h.Manager.SpawnModelNameAndIndex(r.StringName, r.IndexItem);
        Assert.Equal(3, pool.Count);
        h.ReloadGame();
        // The pool is down to the same three money entries as the old save, yet loading it must
        // not fill it again. It is read from the profile anew because the scene was loaded again.
        Assert.Equal(3, h.Profile.myListRandomItem.Count);
        h.AssertNoErrors();
    }
}
