/*
 * Checks how the player's profile is stored, read back and repaired. Game.Data.Load reads the JSON
 * under "UserData", falls back to defaults member by member, and then keeps returning the same
 * object. A stored profile therefore has to be set before the first load. Changes live in memory
 * until a pause, a level reload or a quit writes them; StoreOnDisk shows what really reached the
 * file. Unreadable text is moved to a file of its own and play starts from defaults.
 */
using System.Text.Json;

namespace Wheelhouse.Tests.Core;

public class ProfileTests
{
    /// <summary>
    /// The test compares this list in order with the stored JSON, so adding, removing or moving a
    /// saved field means changing it too. The odd spellings are the stored keys; a corrected one
    /// would no longer match existing profiles.
    /// </summary>
    static readonly string[] Members =
    [
        "MapLevel", "currentItemSteerings", "currentItemTrinkets", "currentItemDash", "currentItemShifters",
        "currentItemStickers", "firstTimeWithDraw", "lastTimePlayGame", "incomePerMin", "playerCash", "playerCoin",
        "playerCoinGacha", "playCoinCurrent", "currentMap", "hasUnlockMap", "soundOn", "musicOn", "vibrateOn",
        "removeAds", "isSpawnFreeItem", "isFirstClaim", "isShowDailyReward", "isSpinHome", "isTutorialLevel4",
        "dailyBonus", "coinList", "indexCoin", "playerGaragesBusData", "playerGaragesContainerrData",
        "playerGaragesCraneData", "playerGaragesFireFightData", "playerGaragesVanData", "customizeVehicles",
        "myListRandomItem", "isTutorailGaragas", "isTutorailCustomize", "keyBindings",
    ];

    static readonly string[] Garages =
        ["playerGaragesBusData", "playerGaragesContainerrData", "playerGaragesCraneData", "playerGaragesFireFightData", "playerGaragesVanData"];

    [Fact]
    public void First_load_writes_the_defaults_at_once_in_field_order_and_is_loaded_only_once()
    {
        using var h = new GameHarness();
        var profile = Game.Data.Load<UserData>();

        using var doc = JsonDocument.Parse(h.Store.GetString("UserData"));
        var root = doc.RootElement;
        Assert.Equal(Members, root.EnumerateObject().Select(m => m.Name));
        Assert.Equal([2, 7, 10, 13, 15], root.GetProperty("coinList").EnumerateArray().Select(e => e.GetInt32()));
        Assert.Equal(-1, root.GetProperty("dailyBonus").GetProperty("currentIndex").GetInt32());
        Assert.True(root.GetProperty("soundOn").GetBoolean() && root.GetProperty("musicOn").GetBoolean() && root.GetProperty("vibrateOn").GetBoolean());
        // A new garage holds only empty arrays and zero numbers; the message names the garage and
        // member that break this.
        foreach (var garage in Garages)
            foreach (var member in root.GetProperty(garage).EnumerateObject())
                Assert.True(member.Value.ValueKind == JsonValueKind.Array ? member.Value.GetArrayLength() == 0 : member.Value.GetInt32() == 0, $"{garage}.{member.Name}");

        // The store is changed behind the loaded profile: the second load returns the same object,
        // with MapLevel 0 and not 9.
        h.Store.SetString("UserData", "{\"MapLevel\":9}");
        Assert.Same(profile, Game.Data.Load<UserData>());
        Assert.Equal(0, profile.MapLevel);
    }

    [Fact]
    public void A_profile_from_an_older_version_keeps_defaults_for_new_fields_and_ignores_dropped_ones()
    {
        using var h = new GameHarness();
        // The stored dailyBonus has only isFirst, so its currentIndex must keep its own default of
        // -1. Defaults apply inside nested objects, not just at the top level.
        h.Store.SetString("UserData", "{\"MapLevel\":7,\"playerCash\":420,\"someRetiredField\":true,\"dailyBonus\":{\"isFirst\":true}}");

        var profile = Game.Data.Load<UserData>();

        Assert.Equal(7, profile.MapLevel);
        Assert.Equal(420, profile.playerCash);
        Assert.True(profile.soundOn);
        Assert.Equal([2, 7, 10, 13, 15], profile.coinList);
        Assert.True(profile.dailyBonus.isFirst);
        Assert.Equal(-1, profile.dailyBonus.currentIndex);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"MapLevel\":")]
    [InlineData("")]
    public void Garbage_under_UserData_starts_from_defaults_with_one_log_line(string stored)
    {
        using var h = new GameHarness();
        h.Store.SetString("UserData", stored);

        var profile = Game.Data.Load<UserData>();

        Assert.Equal(0, profile.MapLevel);
        Assert.Equal([2, 7, 10, 13, 15], profile.coinList);
        Assert.Single(Log.Recent, l => l.Contains("UserData", StringComparison.Ordinal));
        // The rejected text is kept unchanged in a separate file, even when it is empty, so a
        // player's damaged profile is not lost.
        var aside = Assert.Single(Directory.GetFiles(h.DataDir, "UserData.corrupt-*"));
        Assert.Equal(stored, File.ReadAllText(aside));
        // Loading and playing on shows that the defaults are complete enough for the whole game,
        // not only for the reader.
        h.LoadGame();
        h.App.RunSeconds(0.5f);
        h.AssertNoErrors();
    }

    [Fact]
    public void Nulls_and_wrong_types_in_a_stored_profile_keep_the_defaults_of_those_members_only()
    {
        using var h = new GameHarness();
        // Bad values are dropped one at a time: listDash [null,0,"x"] becomes [0], listSteering
        // [1,null,2] becomes [1,2], and the random items keep only the one real object.
        h.Store.SetString("UserData", """
            {"MapLevel":3,"playerCash":"lots","playerCoin":12,"coinList":null,"dailyBonus":null,"playerGaragesBusData":null,
             "customizeVehicles":{"listDash":[null,0,"x"],"listSteering":[1,null,2]},
             "myListRandomItem":[null,{"StringName":"Cash Big","IndexItem":3},7]}
            """);
        // No daily screen to start the calendar, so its default stays in sight.
        RemoteConfig.instance.DailyRewardMode = 0;

        h.LoadGame();
        h.App.RunSeconds(0.5f);

        var p = h.Profile;
        // The text in playerCash leaves that member at 0, while its neighbours keep their stored 3
        // and 12.
        Assert.Equal((3, 0, 12), (p.MapLevel, p.playerCash, p.playerCoin));
        Assert.Equal([2, 7, 10, 13, 15], p.coinList);
        Assert.Equal(-1, p.dailyBonus.currentIndex);
        Assert.NotNull(p.playerGaragesBusData.DataItemWheel);
        Assert.Equal([0], p.customizeVehicles.listDash);
        Assert.Equal([1, 2], p.customizeVehicles.listSteering);
        Assert.Equal(["Cash Big"], p.myListRandomItem.Select(r => r.StringName));
        // The pause saves the repaired profile, so the file now holds the default coin list in
        // place of the null.
        h.App.SetPaused(true);
        Assert.Contains("\"coinList\":[2,7,10,13,15]", h.StoreOnDisk().GetString("UserData"));
        h.AssertNoErrors();
    }

    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("{\"UserData\":{\"string\":5}}")]
    [InlineData("[]")]
    public void An_unreadable_store_is_kept_aside_and_a_new_player_starts(string text)
    {
        using var h = new GameHarness();
        // The broken text goes straight into the file; the shared store is dropped afterwards so
        // that the next use reads it from disk and not from memory.
        File.WriteAllText(Path.Combine(h.DataDir, "store.json"), text);
        KeyValueStore.ResetShared();

        h.LoadGame();
        h.App.RunSeconds(0.5f);

        Assert.Equal((0, 10), (h.Profile.MapLevel, h.Profile.playerCash));
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(h.DataDir, "store.json.corrupt-*"))));
        h.AssertNoErrors();
        // A change that survives a restart proves that the fresh store can be written after the
        // broken file was set aside.
        h.Profile.MapLevel = 4;
        h.Restart();
        Assert.Equal(4, Game.Data.Load<UserData>().MapLevel);
    }

    [Fact]
    public void Time_since_last_play_starts_at_zero_and_counts_whole_minutes()
    {
        using var h = new GameHarness();
        h.App.WallClock.Set(new DateTime(2026, 12, 31, 23, 30, 0));
        var profile = new UserData();

        Assert.Equal(0, profile.GetValidTimeShowIncome());
        Assert.Equal("2026-12-31 23:30:00", profile.lastTimePlayGame);

        // 90.5 minutes from 23:30 ends at 01:00:30 in the next year: the count crosses midnight
        // and the year, and the half minute is cut off.
        h.App.WallClock.Advance(TimeSpan.FromMinutes(90.5));
        Assert.Equal(90, profile.GetValidTimeShowIncome());

        // A date in this other form is not counted from: it lies more than nine days before the
        // clock, yet the result is 0. Afterwards the member holds text that DateText can read.
        profile.lastTimePlayGame = "22/12/2026 7:05:36 PM";
        Assert.Equal(0, profile.GetValidTimeShowIncome());
        Assert.True(DateText.TryRead(profile.lastTimePlayGame, out _));
    }

    [Fact]
    public void Pause_writes_the_profile_to_disk_and_quit_clears_the_free_gift_flag()
    {
        using var h = new GameHarness();
        h.LoadGame();
        h.Profile.playerCoin = 33;

        h.App.SetPaused(true);
        Assert.Contains("\"playerCoin\":33", h.StoreOnDisk().GetString("UserData"));

        // The quit saves the latest coins but clears this flag, so the next run can offer the free
        // gift again.
        h.Profile.isSpawnFreeItem = true;
        h.Profile.playerCoin = 34;
        h.Restart();
        var profile = Game.Data.Load<UserData>();
        Assert.Equal(34, profile.playerCoin);
        Assert.False(profile.isSpawnFreeItem);
    }

    [Fact]
    public void A_new_level_or_a_retry_writes_the_profile_without_waiting_for_a_pause()
    {
        using var h = new GameHarness();
        h.LoadGame();
        h.Profile.MapLevel = 2;
        // The new level is still only in memory here; this check shows that the reload below is
        // what writes it.
        Assert.DoesNotContain("\"MapLevel\":2", h.StoreOnDisk().GetString("UserData"));

        h.ReloadGame();

        Assert.Contains("\"MapLevel\":2", h.StoreOnDisk().GetString("UserData"));
    }

    [Fact]
    public void A_second_run_reads_the_profile_of_the_first()
    {
        using var h = new GameHarness();
        h.LoadGame();
        h.App.RunSeconds(3f);
        h.Profile.MapLevel = 2;
        h.Profile.playerCash = 1234;
        h.AssertNoErrors();

        h.Restart();
        h.LoadGame();
        Assert.Equal(2, h.Profile.MapLevel);
        Assert.Equal(1234, h.Profile.playerCash);
    }
}
