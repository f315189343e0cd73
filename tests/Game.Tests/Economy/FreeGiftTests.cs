/*
 * Drives the free gift screen from its opening to a taken tile or to leaving, in a headless game.
 * Gift prepares the profile and the stage vehicle, then opens the screen; the picks are read from
 * the manager's pickedItemFreeGift and compared by position with the tiles on the screen. Take
 * plays one rewarded ad through to its end, after which the tests check the pool, the cash, the
 * fitted item and the scene loads. The caller of Gift owns the returned run and must dispose of
 * it.
 */
using Wheelhouse.Tests.Screens;

namespace Wheelhouse.Tests.Economy;

public class FreeGiftTests
{
    /// <summary>
    /// The vehicle is renamed before the screen opens because the first pick is expected to follow
    /// that name; an empty string keeps the level's own vehicle. The profile hook runs after the
    /// defaults, so a test can override level 6 and the 1000 cash.
    /// </summary>
    static (ScreenRun run, UIFreeGift gift) Gift(string vehicle = "", Action<UserData>? profile = null)
    {
        var run = new ScreenRun(null, p =>
        {
            p.MapLevel = 6;
            p.playerCash = 1000;
            profile?.Invoke(p);
        });
        if (vehicle != "") LevelManager.Instance.currentVehicle!.sceneObject.name = vehicle;
        return (run, run.Open<UIFreeGift>());
    }

    static List<itemFreeGift> Tiles(UIFreeGift gift) => gift.GetComponentsInChildren<itemFreeGift>();

    /// <summary>
    /// The ad has to be reported ready before the click, and a frame runs between the click and the
    /// end of the ad so that the screen can react to the press.
    /// </summary>
    static void Take(ScreenRun run, itemFreeGift tile)
    {
        run.Net.ReportRewardedReady();
        tile.m_btn!.OnPointerClick(new PointerEventData());
        run.App.Frame();
        run.FinishRewarded(watched: true);
    }

    [Fact]
    public void The_fire_truck_is_offered_a_fire_truck_part_then_one_of_each_cab_family()
    {
        var (run, gift) = Gift("Palma");
        using var _ = run;
        var picks = run.H.Manager.pickedItemFreeGift;
        // Six picks are one part for the vehicle at index 0 and five cab items at indexes 1 to 5,
        // in a fixed family order.
        Assert.Equal(6, picks.Count);
        Assert.Equal(6, Tiles(gift).Count);
        Assert.StartsWith("Fire Fight", picks[0].StringName);
        Assert.Equal(["Steering Item", "Trinket Item", "Dash Item", "Shifter Item", "Sticker Item"], picks.Skip(1).Select(p => p.StringName));
        Assert.All(Tiles(gift), t => Assert.NotNull(t.m_Image!.sprite));
        Assert.StartsWith("Fire Truck", Tiles(gift)[0].m_title!.text);
        Assert.Equal(["Steering Wheel", "Charm", "Dash", "Shifter", "Sticker"], Tiles(gift).Skip(1).Select(t => t.m_title!.text));
        Assert.False(gift.notks!.sceneObject.activeSelf);
        // The leave button is hidden at first, so the extra 0.1 s carries the clock just past the
        // delay.
        run.App.RunSeconds(UIFreeGift.LeaveDelay + 0.1f);
        Assert.True(gift.notks!.sceneObject.activeSelf);
    }

    [Fact]
    public void Several_tiles_are_taken_each_behind_its_own_ad()
    {
        var (run, gift) = Gift("Truck");
        using var _ = run;
        // A copy, so that the comparisons after the ads still see the picks as they were drawn.
        var picks = run.H.Manager.pickedItemFreeGift.ToList();
        var tiles = Tiles(gift);

        run.Net.ReportRewardedReady();
        tiles[1].m_btn!.OnPointerClick(new PointerEventData());
        run.App.Frame();
        run.FinishRewarded(watched: false);
        // An ad broken off grants nothing: the entry stays in the pool and the tile can be pressed
        // again, which the next Take relies on.
        Assert.Contains(run.Profile.myListRandomItem, r => r.StringName == picks[1].StringName && r.IndexItem == picks[1].IndexItem);
        Assert.True(tiles[1].m_btn!.interactable);

        Take(run, tiles[1]);
        Take(run, tiles[3]);
        foreach (int k in new[] { 1, 3 })
        {
            Assert.DoesNotContain(run.Profile.myListRandomItem, r => r.StringName == picks[k].StringName && r.IndexItem == picks[k].IndexItem);
            Assert.False(tiles[k].m_btn!.interactable);
            Assert.Same(tiles[k].complete, tiles[k].m_bg!.sprite);
            Assert.False(tiles[k].ads!.activeSelf);
        }
        // Index 1 is the steering pick, so taking it must also fit it in the cab.
        Assert.Equal(picks[1].IndexItem, run.Profile.currentItemSteerings);
        Assert.Contains(run.H.Sounds, s => s.Clip.EndsWith("upgrade", StringComparison.Ordinal));
        Assert.True(tiles[0].m_btn!.interactable);
        run.H.AssertNoErrors();
    }

    [Fact]
    public void A_tile_that_fell_back_to_money_pays_cash_and_the_money_stays_in_the_pool()
    {
        var (run, gift) = Gift(profile: p =>
        {
            // With money alone in the pool, neither the vehicle part nor any cab family can be
            // met, so each pick falls back to one of these two entries.
            p.myListRandomItem.Clear();
            p.myListRandomItem.Add(new ListRandomItem { StringName = RewardModels.CashSmall, IndexItem = 1 });
            p.myListRandomItem.Add(new ListRandomItem { StringName = RewardModels.CashBig, IndexItem = 3 });
        });
        using var _ = run;
        var pick = run.H.Manager.pickedItemFreeGift[0];
        Take(run, Tiles(gift)[0]);
        Assert.Equal(1000 + RewardModels.Find(pick.StringName)!.Cash, run.Profile.playerCash);
        // Both entries are still there after the payout, unlike an item, which leaves the pool
        // once won.
        Assert.Equal(2, run.Profile.myListRandomItem.Count);
    }

    [Fact]
    public void Leaving_without_taking_grants_nothing_and_starts_the_level_afresh()
    {
        var (run, gift) = Gift();
        using var _ = run;
        // Counted after the screen has opened, so the later comparison covers what leaving does
        // and not the draw.
        int pool = run.Profile.myListRandomItem.Count;
        run.App.RunSeconds(UIFreeGift.LeaveDelay + 0.1f);
        run.Press(gift, "Leave");
        run.App.RunSeconds(0.5f);
        Assert.Equal(1, run.SceneLoads);
        Assert.Equal((1000, pool), (run.Profile.playerCash, run.Profile.myListRandomItem.Count));
    }
}
