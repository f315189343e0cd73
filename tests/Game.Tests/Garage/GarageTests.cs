/*
 * Runs the garage shop inside a live game and checks what tapping, buying, unequipping, paging and
 * leaving do to the screen, the profile and the vehicles. OpenGarage builds the run and enters the
 * shop from the HUD; Stand then finds the display stand of one vehicle, and Press or a direct call
 * works its action buttons. Rows on the pages, buttons on the stand and the saved garage record
 * must agree after an action, so the tests compare them with one another and with the catalog held
 * by the manager. The run owns the game, so a test disposes it through a using declaration.
 */
using Wheelhouse.Tests.Screens;
using V = Wheelhouse.Garage.SpawnItemCustomize.ItemVehicles;
using T = Wheelhouse.Garage.SpawnItemCustomize.TypeVehicles;

namespace Wheelhouse.Tests.Garage;

public sealed class GarageTests
{
    /// <summary>The garage opened from the HUD, its first frame run.</summary>
    static (ScreenRun run, UIGarageCustomize garage) OpenGarage(Action<UserData>? profile = null, Action<RemoteConfig>? settings = null)
    {
        // The level is set before the caller's profile action runs, so a test can still override
        // it.
        var run = new ScreenRun(settings, p => { p.MapLevel = 3; profile?.Invoke(p); });
        run.Open<UIInGame>().Garage();
        run.App.Frame();
        run.App.Frame();
        return (run, run.H.UI.Get<UIGarageCustomize>()!);
    }

    /// <summary>
    /// Looks through PointModel instead of the active scene, so a stand on a page that is not
    /// showing is found too. First throws if no stand serves the vehicle.
    /// </summary>
    static SpawnPointGarage Stand(UIGarageCustomize g, V vehicle) =>
        g.PointModel.Select(o => o!.GetComponent<SpawnPointGarage>()!).First(s => s.itemVehicles == vehicle);

    /// <summary>
    /// The state number doubles as the index of its button. The click goes straight to the button,
    /// so the active check is what proves a player could see it; the frame afterwards lets the
    /// purchase reach the rows and labels.
    /// </summary>
    static void Press(ScreenRun run, SpawnPointGarage stand, int state)
    {
        var button = stand.btnBuy[state]!;
        Assert.True(button.isActiveAndEnabled);
        button.OnPointerClick(new PointerEventData());
        run.App.Frame();
    }

    /// <summary>
    /// Builds the message a stand receives when a row is tapped. With the defaults it describes an
    /// item that is not owned, not fitted and sold for cash.
    /// </summary>
    static ItemActiveGarage Tap(V vehicle, T type, int item, int cost, bool equip = false, bool buy = false, bool reward = false) =>
        new() { IDitemVehicles = (int)vehicle, IDtypeVehicles = (int)type, indexItem = item, costItem = cost, isEquip = equip, isBuy = buy, isReward = reward };

    /// <summary>
    /// The rows also fix the order in which the conditions win. A fitted ad item gives 1 and not 4,
    /// and an owned item gives 0 even with no cash, so fitted and owned are decided before the ad
    /// and the price of 900.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, 0, 1)]    // fitted: Unequip
    [InlineData(true, true, true, 0, 1)]
    [InlineData(false, false, true, 0, 0)]   // owned: Equip
    [InlineData(true, false, false, 5000, 4)] // an ad item not yet owned: Watch ad, cash or not
    [InlineData(false, false, false, 5000, 3)] // affordable: Buy
    [InlineData(false, false, false, 0, 2)]  // too dear: Not enough cash
    public void A_tapped_item_offers_the_one_action_its_state_calls_for(bool reward, bool equip, bool buy, int cash, int state)
    {
        var (run, g) = OpenGarage(p => p.playerCash = cash);
        using var _ = run;
        var stand = Stand(g, V.Bus);
        stand.ItemActionGarage(Tap(V.Bus, T.wheelsItem, 3, 900, equip, buy, reward));
        Assert.Equal(state, stand.m_activeStt);
        // Collects the indexes of the active buttons, so a second button left on fails as surely
        // as the wrong one.
        Assert.Equal([state], Enumerable.Range(0, 5).Where(i => stand.btnBuy[i]!.sceneObject.activeSelf));
    }

    [Fact]
    public void The_card_under_preview_keeps_its_frame_when_the_ad_over_the_garage_is_closed()
    {
        var (run, _) = OpenGarage();
        using var __ = run;
        // The garage has selected a row by itself at this point. The reference is kept because
        // closing the ad takes a real tap, which could move or clear the selection.
        var first = EventSystem.current.currentSelectedGameObject;
        Assert.NotNull(first?.GetComponent<itemVehicles>());
        var ad = HouseAd.Show(HouseAdKind.Interstitial, 0.2f, 0f, autoClose: false, static _ => { }, static _ => { });
        run.App.RunSeconds(0.5f);
        run.Tap(ad.CloseButton);
        Assert.False(ad.sceneObject.activeInHierarchy);
        Assert.Same(first, EventSystem.current.currentSelectedGameObject);
        Assert.True(first!.GetComponent<itemVehicles>()!.selectButton!.activeSelf);
    }

    [Fact]
    public void Buying_a_container_body_charges_its_own_price_fits_it_and_takes_it_out_of_the_pool()
    {
        var (run, g) = OpenGarage(p => p.playerCash = 50000);
        using var _ = run;
        g.NextPage();
        run.App.Frame();
        g.Page[1]!.GetComponent<TabControl>()!.Select(1);
        run.App.Frame();
        var row = g.Page[1]!.GetComponentsInChildren<itemVehicles>(includeInactive: true)
            .First(r => r.m_typeVehicles == T.bodyItem && r.m_index == 3);
        // Row numbers start at 1 and the catalog list at 0, so row 3 is entry 2.
        var entry = run.H.Manager.customizeVehiclesItem.containerItem.bodyItem[2];
        row.OnClick();
        var stand = Stand(g, V.Container);
        // Buy is offered only if 50000 covers the catalog price, so a dearer entry would stop the
        // test here.
        Assert.Equal(SpawnPointGarage.BuyState, stand.m_activeStt);

        Press(run, stand, SpawnPointGarage.BuyState);
        var record = run.Profile.playerGaragesContainerrData;
        Assert.Equal(50000 - entry.costItem, run.Profile.playerCash);
        Assert.Equal([3], record.DataItemBody);
        Assert.Equal(3, record.CurrentsDataItemBody);
        Assert.True(row.isBuy && row.isEquip);
        // A pool entry is identified by name and index together; index 3 alone may belong to
        // another vehicle or part.
        Assert.DoesNotContain(run.Profile.myListRandomItem, r => r.StringName == "Container Body" && r.IndexItem == 3);
        Assert.Equal(GameHelper.GetPrettyCurrency(run.Profile.playerCash), g.playerCash!.text);
        run.H.AssertNoErrors();
    }

    [Fact]
    public void A_limited_row_shows_its_tag_instead_of_a_price_and_charges_its_own()
    {
        var (run, g) = OpenGarage(p => p.playerCash = 50000);
        using var _ = run;
        var limited = g.Page[0]!.GetComponentsInChildren<itemVehicles>(includeInactive: true).First(r => r.m_itemType == ItemType.Limited);
        // The price is looked up among the bus colours, so the first limited row on the page has
        // to be a colour row. The next check compares the two prices.
        var entry = run.H.Manager.customizeVehiclesItem.busItem.colorItem[limited.m_index - 1];
        Assert.Equal(entry.costItem, limited.m_costValue);
        Assert.False(limited.normalItem!.activeSelf);
        Assert.True(limited.limitedItem!.activeSelf);
        limited.OnClick();
        Press(run, Stand(g, V.Bus), SpawnPointGarage.BuyState);
        Assert.Equal(50000 - entry.costItem, run.Profile.playerCash);
        Assert.False(limited.limitedItem.activeSelf);
    }

    [Fact]
    public void A_bought_colour_leaves_the_pool_and_unequipping_it_shows_and_stores_the_stock_paint()
    {
        var (run, g) = OpenGarage(p => p.playerCash = 50000);
        using var _ = run;
        var stand = Stand(g, V.Bus);
        // No row is involved: the stand is handed a colour at 300 directly, and BuyItem acts on
        // that last message.
        stand.ItemActionGarage(Tap(V.Bus, T.colorItem, 4, 300));
        stand.BuyItem();
        // Textures are indexed by the item number itself, because slot 0 holds the stock paint; no
        // minus one here, unlike the catalog list.
        Assert.Same(stand.newColor[4], stand.defaulMaterial!.mainTexture);
        Assert.DoesNotContain(run.Profile.myListRandomItem, r => r.StringName == "Bus Color" && r.IndexItem == 4);

        stand.UnEquiItem();
        Assert.Same(stand.newColor[0], stand.defaulMaterial.mainTexture);
        // Fitted and owned are stored apart: unequipping sets the current colour to 0, while
        // colour 4 stays in the owned list.
        Assert.Equal(0, run.Profile.playerGaragesBusData.CurrentsDataItemColor);
        Assert.Equal([4], run.Profile.playerGaragesBusData.DataItemColor);
    }

    [Fact]
    public void The_page_arrows_stop_at_both_ends()
    {
        var (run, g) = OpenGarage();
        using var _ = run;
        g.PrevPage();
        Assert.Equal(0, g.currentScrollList);
        Assert.False(g.btn_prev!.sceneObject.activeSelf);
        // Eight steps must be at least the page count, or the last one would not push against the
        // end.
        for (int i = 0; i < 8; i++) g.NextPage();
        Assert.Equal(g.Page.Count - 1, g.currentScrollList);
        Assert.False(g.btn_next!.sceneObject.activeSelf);
        Assert.True(g.btn_prev.sceneObject.activeSelf);
        Assert.Equal([g.Page.Count - 1], Enumerable.Range(0, g.Page.Count).Where(i => g.Page[i]!.activeSelf && g.PointModel[i]!.activeSelf));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_rows_sell_from_the_variant_the_remote_setting_chooses(int testRewardShop, bool adRows)
    {
        var (run, g) = OpenGarage(settings: s => s.TestRewardShop = testRewardShop);
        using var _ = run;
        // The rows placed in the lists; the longer variant's spare rows made ahead wait asleep beside them.
        var rows = g.Page[0]!.GetComponentsInChildren<itemVehicles>(includeInactive: true)
            .Where(r => r.m_typeVehicles == T.colorItem && r.transform.parent!.sceneObject.GetComponent<SpawnItemCustomize>() != null).ToList();
        // The manager's list is already the variant chosen by the setting, so a row built from the
        // other variant would show up as a wrong count or in the ad check below.
        Assert.Equal(run.H.Manager.customizeVehiclesItem.busItem.colorItem.Count, rows.Count);
        Assert.Equal(adRows, rows.Any(r => r.isReward));
        Assert.DoesNotContain(g.Page[0]!.GetComponentsInChildren<itemVehicles>(includeInactive: true), r => r.m_typeVehicles == T.bodyItem);
    }

    [Fact]
    public void Back_dresses_the_mission_vehicles_in_what_is_fitted_and_returns_to_driving()
    {
        var (run, g) = OpenGarage();
        using var _ = run;
        // The truck exists before Back is pressed, so leaving the garage has to dress a vehicle
        // already in the scene.
        var truck = Assets.Instantiate("Vehicle/Truck")!.GetComponent<Truck>()!;
        run.App.Frame();
        // Written straight to the record after the truck was made, with four different numbers so
        // that a part read from the wrong field would show.
        var record = run.Profile.playerGaragesContainerrData;
        (record.CurrentsDataItemWheel, record.CurrentsDataItemColor, record.CurrentsDataItemBody, record.CurrentsDataItemAttachments) = (2, 5, 3, 1);

        run.Press(g, "Back");
        run.App.Frame();
        Assert.Equal("2", truck.wheelController!.name);
        // The mesh list must point into the new wheel set, or the truck would go on turning the
        // hidden stock wheels.
        Assert.Same(truck.wheelController.transform.GetChild(0).sceneObject, truck.m_WheelMeshes[0]);
        Assert.Same(truck.newColor[5], truck.defaulMaterial!.mainTexture);
        Assert.False(truck.DefaultBody!.activeSelf);
        Assert.False(truck.VanAttachment!.activeSelf);
        Assert.True(truck.spawnedObjects[GarageVehicle.BodyOrCargoPage]![3].activeInHierarchy);
        Assert.True(truck.spawnedObjects[GarageVehicle.AttachmentPage]![1].activeInHierarchy);
        // Reads the stored profile, not the one in memory, so this proves that leaving the garage
        // saves.
        Assert.Contains("\"CurrentsDataItemBody\":3", run.H.StoreOnDisk().GetString("UserData"));
        Assert.True(g.IsDestroyed);
        Assert.True(run.IsShown<UIInGame>());
        Assert.DoesNotContain(App.Current.Scenes.ActiveScene.RootObjects, o => o.name.StartsWith("Stand", StringComparison.Ordinal) && !o.IsDestroyed);
        run.H.AssertNoErrors();
    }

    [Fact]
    public void Parts_past_the_catalog_leave_the_stock_parts_on_the_vehicle_and_the_stand()
    {
        var (run, g) = OpenGarage(p =>
        {
            // Both numbers are in the profile before the game starts, as they would be in a loaded
            // save.
            p.playerGaragesContainerrData.CurrentsDataItemWheel = 99;
            p.playerGaragesContainerrData.CurrentsDataItemBody = 42;
        });
        using var _ = run;
        var truck = Assets.Instantiate("Vehicle/Truck")!.GetComponent<Truck>()!;
        Assert.Same(truck.DefaultWheel, truck.wheelController);
        Assert.True(truck.DefaultWheel!.activeSelf);
        Assert.True(truck.DefaultBody!.activeSelf);

        g.NextPage();
        run.App.Frame();
        var stand = Stand(g, V.Container);
        Assert.True(stand.DefaultParts[0]!.activeSelf);
        Assert.True(stand.DefaultParts[1]!.activeSelf);
        // The missing parts must be passed over without an exception, not just end up looking
        // right.
        Assert.Empty(run.App.Lifecycle.Errors);
    }
}
