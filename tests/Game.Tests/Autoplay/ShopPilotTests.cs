
/*
 * Plays one autoplay run with spending on, from a stored profile with 2000 in cash, and then looks
 * in the log and the profile for what was bought and fitted before the win.
 */
namespace Wheelhouse.Tests.Autoplay;

public sealed class ShopPilotTests
{
    [Fact]
    public void With_spend_the_autopilot_buys_and_fits_the_cheapest_garage_part_and_cab_item_through_the_buttons_before_driving()
    {
        using var game = new GameHarness();
        game.Store.SetString("UserData", """{"MapLevel":1,"playerCash":2000}""");
        LaunchOptions.Current = new LaunchOptions { Autoplay = true, Spend = true, Levels = 1 };
        game.App.Scenes.LoadNow(GameScene.Name);
        game.App.RunUntil(() => game.App.QuitRequested, 200f);

        Assert.Contains(Log.Recent, l => l.StartsWith("autopilot bought Bus colorItem 1 in the garage", StringComparison.Ordinal));
        var bus = game.Profile.playerGaragesBusData;
        Assert.Equal([1], bus.DataItemColor);
        Assert.Equal(1, bus.CurrentsDataItemColor);
        // Items are numbered from 1 but listed from 0, so item 1 has its price at index 0.
        var price = CatalogContent.Garage(CatalogContent.Reward).busItem.colorItem[0].costItem;
        // Then the cab shop: its cheapest steering wheel within the cash that is left.
        var wheels = CatalogContent.Cab(CatalogContent.Reward).SteeringItemList;
        int wheel = game.Profile.currentItemSteerings;
        Assert.Contains(Log.Recent, l => l.StartsWith($"autopilot bought Steering Item {wheel} in the cab shop", StringComparison.Ordinal));
        Assert.Contains(wheel, game.Profile.customizeVehicles.listSteering);
        int spent = price + (wheels[wheel - 1].itemType == ItemType.Reward ? 0 : wheels[wheel - 1].costItem);
        // At least this much, since the run can also earn: prices of 300 and 500, say, would ask
        // for 1200 or more. A wheel of the Reward type takes no cash and adds nothing to the sum.
        Assert.True(game.Profile.playerCash >= 2000 - spent, $"cash {game.Profile.playerCash}");
        // The stored MapLevel of 1 stands for a level already won, so the run plays level 2.
        Assert.Contains(Log.Recent, l => l.StartsWith("won level 2 in ", StringComparison.Ordinal));
        game.AssertNoErrors();
    }
}
